namespace Farmstead.Desktop;

/// <summary>Finds the content folder: the one named on the command line, or a 'content' folder holding fonts next to the program or above it.</summary>
public static class ContentLocator
{
    /// <summary>The full path of the content folder, or null when none is found (or the named one lacks fonts).</summary>
    public static string? Find(string? named, params string[] searchFrom)
    {
        if (!string.IsNullOrEmpty(named))
        {
            var full = Path.GetFullPath(named);
            return IsContent(full) ? full : null;
        }

        foreach (var start in searchFrom)
        {
            if (string.IsNullOrEmpty(start)) continue;
            for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (IsContent(candidate)) return candidate;
            }
        }
        return null;
    }

    private static bool IsContent(string folder) => Directory.Exists(Path.Combine(folder, "fonts"));
}
