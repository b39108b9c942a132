using System.Text.Json;
using Farmstead.Engine.Data;

namespace Farmstead.Game.Online;

/// <summary>
/// The player record kept on this device until the cloud has it: every save queued for the own account is first
/// written here (atomically, readable by the owner alone), and a confirmed save clears it. At the next start the
/// record read from the cloud is weighed against it: the newer of the two is played, the other is kept as a backup.
/// One file per account id in the user data folder's "journal" folder.
/// </summary>
public sealed class RecordJournal
{
    private readonly string _folder;

    private RecordJournal(string folder) => _folder = folder;

    /// <summary>One kept record: the text and when it was written (Unix milliseconds of the device clock).</summary>
    public sealed record Entry(string Text, long WrittenMs);

    /// <summary>What to do with the cloud's record and the kept one.</summary>
    public enum Winner
    {
        /// <summary>Nothing kept, or the cloud already has it: play the cloud's.</summary>
        Cloud,

        /// <summary>The kept record is newer: play it and send it to the cloud first.</summary>
        Journal,
    }

    /// <summary>The journal of the running host, or null without a user data folder.</summary>
    public static RecordJournal? Open()
    {
        var folder = EngineHost.Current?.Options.UserDataDir;
        return string.IsNullOrEmpty(folder) ? null : new RecordJournal(Path.Combine(folder, "journal"));
    }

    private static long Now() => EngineHost.Current?.Device.OffsetNow.ToUnixTimeMilliseconds() ?? 0;

    // Ids keep to the cloud path rule, so one never names a file outside the folder.
    private string? PathOf(string id) => CloudPath.IsValidSegment(id) ? Path.Combine(_folder, id + ".json") : null;

    /// <summary>Keeps <paramref name="text"/> as the newest record of <paramref name="id"/>.</summary>
    public void Write(string id, string text) => Store(id, new Entry(text, Now()));

    /// <summary>The kept record of the id, or null (none, or a file that cannot be read, which is set aside).</summary>
    public Entry? Read(string id)
    {
        var path = PathOf(id);
        if (path == null || !File.Exists(path)) return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String
                && root.TryGetProperty("written", out var written) && written.TryGetInt64(out var ms))
                return new Entry(text.GetString()!, ms);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Exception("RecordJournal could not read " + path, e);
        }
        SetAside(path);
        return null;
    }

    /// <summary>
    /// The cloud confirmed <paramref name="saved"/>: the kept record goes when it is that text; a newer one stays,
    /// stamped now, so it still counts as newer than what the cloud holds.
    /// </summary>
    public void Confirmed(string id, string saved)
    {
        var kept = Read(id);
        if (kept == null) return;
        if (kept.Text == saved) Delete(id);
        else Store(id, kept with { WrittenMs = Math.Max(kept.WrittenMs, Now()) });
    }

    /// <summary>Forgets the kept record of the id.</summary>
    public void Delete(string id)
    {
        var path = PathOf(id);
        if (path == null) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("RecordJournal could not clear " + path, e);
        }
    }

    /// <summary>
    /// Weighs the cloud's record (<paramref name="cloudText"/>, null when there is none, written at
    /// <paramref name="cloudUpdatedMs"/>) against the kept one; the one not played is kept as a backup.
    /// </summary>
    public Winner Resolve(string id, string? cloudText, long cloudUpdatedMs, out string? journalText)
    {
        journalText = null;
        var kept = Read(id);
        if (kept == null) return Winner.Cloud;
        if (kept.Text == cloudText)
        {
            Delete(id);
            return Winner.Cloud;
        }
        if (cloudText == null || kept.WrittenMs > cloudUpdatedMs)
        {
            if (cloudText != null) Backup(id, cloudText, "cloud");
            Log.Warning("RecordJournal the record kept on this device is newer than the cloud's; it goes to the cloud first");
            journalText = kept.Text;
            return Winner.Journal;
        }
        // Saved later on another device: that one is played, this device's is kept aside.
        Backup(id, kept.Text, "device");
        Delete(id);
        Log.Warning("RecordJournal the cloud's record is newer than the one kept on this device; the device's was kept as a backup");
        return Winner.Cloud;
    }

    private void Store(string id, Entry entry)
    {
        var path = PathOf(id);
        if (path == null) return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.Serialize(new Dictionary<string, object> { ["text"] = entry.Text, ["written"] = entry.WrittenMs }), ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("RecordJournal could not keep the record in " + path, e);
        }
    }

    private void Backup(string id, string text, string from)
    {
        var stamp = Now().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(Path.GetDirectoryName(_folder)!, "backups", "player-record-" + id + "-" + from + "-" + stamp + ".txt");
        try
        {
            AtomicFile.Write(path, text, ownerOnly: true);
            Log.Warning("RecordJournal kept the " + from + " record in " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("RecordJournal could not keep a backup in " + path, e);
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".corrupt", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("RecordJournal could not set aside " + path, e);
        }
    }
}
