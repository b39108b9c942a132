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
}
