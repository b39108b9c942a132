using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Farmstead.Engine.Data;

/// <summary>Plain-record JSON: every public instance field is a key named as the field, base class first, enumerations as integers, culture-invariant.</summary>
public static class JsonRecord
{
    /// <summary>The one set of serializer options every record goes through.</summary>
    internal static readonly JsonSerializerOptions Options = CreateOptions();

    private static readonly JsonWriterOptions PrettyWriter = new()
    {
        Indented = true,
        Encoder = Options.Encoder,
        SkipValidation = false,
    };

    /// <summary>Writes the record (by its runtime type) as compact JSON text.</summary>
    public static string ToJson(object record) => ToJson(record, pretty: false);

    /// <summary>Writes the record (by its runtime type) as JSON text, indented when pretty.</summary>
    public static string ToJson(object record, bool pretty)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        try
        {
            if (!pretty)
            {
                return JsonSerializer.Serialize(record, type, Options);
            }

            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, PrettyWriter))
            {
                JsonSerializer.Serialize(writer, record, type, Options);
            }

            return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            throw new JsonRecordException($"Cannot write {type.FullName} as JSON: {e.Message}", e);
        }
    }

    /// <summary>Reads a new T from JSON text; missing keys keep T's defaults. Throws JsonRecordException on malformed text or a wrong shape.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new JsonRecordException(Describe(typeof(T), e), e);
        }

        if (value is null)
        {
            throw new JsonRecordException($"Cannot read {typeof(T).FullName} from JSON: the text holds null.");
        }

        return value;
    }

    /// <summary>Like FromJson, but reports failure through the return value and error instead of throwing.</summary>
    public static bool TryFromJson<T>(string json, out T? value, out string? error)
    {
        try
        {
            value = FromJson<T>(json);
            error = null;
            return true;
        }
        catch (JsonRecordException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
        catch (ArgumentNullException e)
        {
            value = default;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Reads JSON text over an existing object of a class type: nested plain records are overwritten key by key,
    /// every other field present in the text is replaced, absent keys are left alone. On any error nothing is changed.
    /// </summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        if (type.IsValueType)
        {
            throw new ArgumentException($"Cannot overwrite a {type.FullName} in place: it is a value type.", nameof(target));
        }

        if (!IsPlainRecord(type))
        {
            throw new ArgumentException($"Cannot overwrite a {type.FullName} in place: it is not a plain record.", nameof(target));
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new JsonRecordException(Describe(type, e), e);
        }

        using (document)
        {
            // Every value is read before any is stored, so a bad key half way leaves the target as it was.
            var assignments = new List<Action>();
            Plan(document.RootElement, target, "$", assignments);
            foreach (var assign in assignments)
            {
                assign();
            }
        }
    }

    private static JsonDocumentOptions DocumentOptions => new()
    {
        AllowTrailingCommas = Options.AllowTrailingCommas,
        CommentHandling = Options.ReadCommentHandling,
        MaxDepth = Options.MaxDepth == 0 ? 64 : Options.MaxDepth,
    };

    private static void Plan(JsonElement element, object target, string path, List<Action> assignments)
    {
        var type = target.GetType();
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonRecordException($"Cannot read {type.FullName} from JSON at {path}: expected an object, found {Describe(element.ValueKind)}.");
        }

        var typeInfo = Options.GetTypeInfo(type);
        foreach (var member in element.EnumerateObject())
        {
            var property = FindProperty(typeInfo, member.Name);
            if (property?.Set is null)
            {
                continue;
            }

            var memberPath = path + "." + member.Name;
            var current = property.Get?.Invoke(target);
            if (current is not null && member.Value.ValueKind == JsonValueKind.Object && IsPlainRecord(current.GetType()))
            {
                Plan(member.Value, current, memberPath, assignments);
                continue;
            }

            object? value;
            try
            {
                value = member.Value.Deserialize(property.PropertyType, Options);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                throw new JsonRecordException($"Cannot read {type.FullName} from JSON at {memberPath}: {e.Message}", e);
            }

            var set = property.Set;
            assignments.Add(() => set(target, value));
        }
    }

    private static JsonPropertyInfo? FindProperty(JsonTypeInfo typeInfo, string name)
    {
        foreach (var property in typeInfo.Properties)
        {
            if (string.Equals(property.Name, name, StringComparison.Ordinal))
            {
                return property;
            }
        }

        return null;
    }

    /// <summary>A class the serializer treats as a bag of fields: not a string, collection or value with its own converter.</summary>
    private static bool IsPlainRecord(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(IEnumerable).IsAssignableFrom(type))
        {
            return false;
        }

        return Options.GetTypeInfo(type).Kind == JsonTypeInfoKind.Object;
    }

    private static string Describe(Type type, Exception e)
    {
        if (e is JsonException json && json.LineNumber is { } line)
        {
            var where = string.IsNullOrEmpty(json.Path) ? string.Empty : $" at {json.Path}";
            return $"Cannot read {type.FullName} from JSON{where} (line {line + 1}, byte {json.BytePositionInLine + 1}): {FirstSentence(e.Message)}";
        }

        return $"Cannot read {type.FullName} from JSON: {e.Message}";
    }

    // The serializer repeats path and position at the end of its messages; they are already in ours.
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };

    private static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(JsonRecordContract.Apply);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            WriteIndented = false,
            AllowTrailingCommas = false,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
            UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
            // Player names and translated texts stay readable in the saved text; only characters
            // that matter to HTML are escaped.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }
}
