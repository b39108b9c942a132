using System.Globalization;
using System.Text.Json;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Data;

/// <summary>
/// Preferences kept as one JSON file; Set changes memory, Save writes the whole file atomically.
/// A missing file gives an empty store. A key whose value is not one int, float or string is dropped alone (the
/// file as it was is copied to "name.corrupt"); a file that is not a JSON object at all is set aside as
/// "name.corrupt" and the store starts empty.
/// </summary>
public sealed class PreferenceStore : PreferenceStoreBase
{
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private readonly object _saveGate = new();

    private readonly bool _ownerOnly;

    /// <summary>Opens the store kept in the file at path, reading it now; with <paramref name="ownerOnly"/> the file is written readable by its owner alone (0600).</summary>
    public PreferenceStore(string path, bool ownerOnly = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        _ownerOnly = ownerOnly;
        Load();
    }

    /// <summary>The full path of the file the store lives in.</summary>
    public string FilePath { get; }

    /// <summary>The file could not be read at all and was set aside: everything it held is gone from the store.</summary>
    public bool WasSetAside { get; private set; }

    /// <summary>The keys dropped at load for a value that was not one int, float or string.</summary>
    public IReadOnlyList<string> DroppedKeys { get; private set; } = [];

    /// <summary>Writes the file when something changed; failures are logged and leave the store dirty so a later Save retries.</summary>
    public override void Save()
    {
        lock (_saveGate)
        {
            if (!Table.IsDirty)
            {
                return;
            }

            var (values, version) = Table.Snapshot();
            var folder = Path.GetDirectoryName(FilePath)!;
            // The temporary file sits beside the real one so the final move is a rename on one
            // file system: a crash leaves either the old file or the new one, never half of one.
            var temp = Path.Combine(folder, Path.GetFileName(FilePath) + "." + Guid.NewGuid().ToString("N") + ".tmp");
            try
            {
                Directory.CreateDirectory(folder);
                var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
                if (_ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                using (var stream = new FileStream(temp, options))
                {
                    using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JsonRecord.Options.Encoder }))
                    {
                        Write(writer, values);
                    }

                    stream.Flush(flushToDisk: true);
                }

                File.Move(temp, FilePath, overwrite: true);
                Table.MarkSaved(version);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception("Could not save preferences to " + FilePath, e);
                TryDelete(temp);
            }
        }
    }

    private static void Write(Utf8JsonWriter writer, KeyValuePair<string, PreferenceValue>[] values)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(IntKind, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(FloatKind, value.Float);
                    break;
                case PreferenceKind.Float:
                    // JSON has no NaN or infinity; keep them as their invariant names.
                    writer.WriteString(FloatKind, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(StringKind, value.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("Could not read preferences from " + FilePath, e);
            return;
        }

        if (TryParse(text, out var values, out var dropped, out var problem))
        {
            Table.Load(values);
            if (dropped.Count > 0)
            {
                DroppedKeys = dropped;
                KeepCopy();
                Log.Warning($"Preferences file {FilePath}: dropped {dropped.Count} key(s) with a value that is not one int, float or string: {string.Join(", ", dropped)}.");
                // Written again without them at the next save.
                Table.MarkChanged();
            }
            return;
        }

        WasSetAside = true;
        SetAside(problem);
    }

    private void KeepCopy()
    {
        try
        {
            File.Copy(FilePath, FilePath + ".corrupt", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Could not keep a copy of {FilePath}", e);
        }
    }

    private void SetAside(string problem)
    {
        var corruptPath = FilePath + ".corrupt";
        try
        {
            File.Move(FilePath, corruptPath, overwrite: true);
            Log.Warning($"Preferences file {FilePath} is unreadable ({problem}); moved to {corruptPath} and starting empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"Preferences file {FilePath} is unreadable ({problem}) and could not be moved aside", e);
        }
    }

    private static bool TryParse(string text, out List<KeyValuePair<string, PreferenceValue>> values, out List<string> dropped, out string problem)
    {
        values = [];
        dropped = [];
        problem = string.Empty;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!TryParseValue(entry.Value, out var value))
                {
                    dropped.Add(entry.Name);
                    continue;
                }

                values.Add(new(entry.Name, value));
            }
        }

        return true;
    }

    private static bool TryParseValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var members = element.EnumerateObject();
        if (!members.MoveNext())
        {
            return false;
        }

        var member = members.Current;
        if (members.MoveNext())
        {
            return false;
        }

        var stored = member.Value;
        switch (member.Name)
        {
            case IntKind when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case FloatKind when stored.ValueKind == JsonValueKind.Number && stored.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case FloatKind when stored.ValueKind == JsonValueKind.String
                && float.TryParse(stored.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var special)
                && !float.IsFinite(special):
                value = PreferenceValue.Of(special);
                return true;
            case StringKind when stored.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(stored.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove temporary file {path}: {e.Message}");
        }
    }
}
