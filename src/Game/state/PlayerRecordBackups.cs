using System.Globalization;

namespace Farmstead.Game.State;

/// <summary>
/// The unreadable player records kept in the user data folder's "backups" folder, newest last. Only the last
/// few are kept: a record that fails on every start must not fill the disk with copies of itself.
/// </summary>
public static class PlayerRecordBackups
{
    public const string FolderName = "backups";
    public const int Kept = 5;
    private const string Prefix = "player-record-";
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";
    private const int StampLength = 19;

    /// <summary>Writes the text as a new backup, then removes all but the newest <see cref="Kept"/>; the new file's path.</summary>
    public static string Write(string userDataDir, string text)
    {
        var dir = Path.Combine(userDataDir, FolderName);
        Directory.CreateDirectory(dir);
        var stamp = DateTime.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var path = Path.Combine(dir, Prefix + stamp + ".txt");
        for (var n = 1; File.Exists(path); n++) path = Path.Combine(dir, Prefix + stamp + "-" + n.ToString("D3", CultureInfo.InvariantCulture) + ".txt");
        File.WriteAllText(path, text);
        Prune(dir, path);
        return path;
    }

    // Oldest first by the stamp in the name; a stamp repeated within one millisecond carries a counter after it.
    private static string OrderKey(string name)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        return stem.Length == Prefix.Length + StampLength ? stem + "-000" : stem;
    }

    private static void Prune(string dir, string newest)
    {
        var old = new DirectoryInfo(dir).GetFiles(Prefix + "*.txt")
            .Where(f => f.FullName != newest)
            .OrderBy(f => OrderKey(f.Name), StringComparer.Ordinal)
            .ToList();
        for (var i = 0; i < old.Count - (Kept - 1); i++)
        {
            try
            {
                old[i].Delete();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("PlayerRecordBackups could not remove " + old[i].Name + ": " + e.Message);
            }
        }
    }
}
