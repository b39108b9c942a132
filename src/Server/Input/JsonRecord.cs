using System.Text.Json;

namespace Farmstead.Server.Input;

/// <summary>Checks that a text other players' games will parse is one JSON object whose every key and string is valid text.</summary>
internal static class JsonRecord
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 64 };

    /// <summary>The parsed object, or null when the text is not a JSON object of valid text.</summary>
    public static JsonDocument? Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Strict);
        }
        catch (JsonException)
        {
            return null;
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object || !IsValidText(document.RootElement))
        {
            document.Dispose();
            return null;
        }
        return document;
    }

    /// <summary>
    /// Whether the UTF-8 text is one JSON object whose every key and string is valid text. Read in one pass
    /// without building the document, as a farm record of a few hundred KB is checked on every save.
    /// </summary>
    public static bool IsObject(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = Strict.MaxDepth });
        byte[]? scratch = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }
            while (reader.Read())
            {
                // Valid UTF-8 cannot hold a lone surrogate, so only an escaped key or string can: unescaping it tells.
                if (reader.ValueIsEscaped && reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                {
                    if (scratch is null || scratch.Length < reader.ValueSpan.Length)
                    {
                        if (scratch is not null)
                        {
                            System.Buffers.ArrayPool<byte>.Shared.Return(scratch);
                        }
                        scratch = System.Buffers.ArrayPool<byte>.Shared.Rent(reader.ValueSpan.Length);
                    }
                    reader.CopyString(scratch);
                }
            }
            // The reader has refused anything after the object but white space.
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        finally
        {
            if (scratch is not null)
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(scratch);
            }
        }
    }

    // An escaped lone surrogate ("\ud800") is well-formed JSON but no text: reading it throws in every client.
    private static bool IsValidText(JsonElement element)
    {
        try
        {
            return Walk(element);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Walk(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    if (!Walk(property.Value))
                    {
                        return false;
                    }
                }
                return true;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (!Walk(item))
                    {
                        return false;
                    }
                }
                return true;
            case JsonValueKind.String:
                _ = element.GetString();
                return true;
            default:
                return true;
        }
    }
}
