namespace Farmstead.Desktop;

/// <summary>Where the game keeps the player's files when no --data folder is given.</summary>
public static class UserDataFolder
{
    /// <summary>The system's per-user application data folder plus "Farmstead" (~/.local/share/Farmstead on Linux).</summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            // No home to speak of (a service account): fall back to the XDG default spelled out.
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "Farmstead");
    }

    /// <summary>
    /// Makes the folder readable by its owner only (on Unix; on Windows the per-user folder already is): it holds the
    /// session token and the device secret.
    /// </summary>
    public static void KeepPrivate(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Could not make {folder} private: {e.Message}");
        }
    }
}
