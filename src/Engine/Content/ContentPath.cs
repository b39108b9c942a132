namespace Farmstead.Engine.Content;

/// <summary>Checks the form of a content path: relative, forward slashes, no "..", no drive letter, nothing empty.</summary>
internal static class ContentPath
{
    /// <summary>Null when the path is acceptable, otherwise why it is refused.</summary>
    public static string? Problem(string path, bool allowRoot)
    {
        if (path.Length == 0)
        {
            return allowRoot ? null : "it is empty";
        }

        if (path.Contains('\\'))
        {
            return "it contains a backslash";
        }

        if (path.Contains('\0'))
        {
            return "it contains a NUL character";
        }

        if (path.Length >= 2 && char.IsAsciiLetter(path[0]) && path[1] == ':')
        {
            return "it starts with a drive letter";
        }

        // Any other colon would name an alternate data stream on Windows.
        if (path.Contains(':'))
        {
            return "it contains a colon";
        }

        if (path[0] == '/' || Path.IsPathRooted(path))
        {
            return "it is absolute";
        }

        var trimmed = allowRoot && path.EndsWith('/') ? path[..^1] : path;
        foreach (var segment in trimmed.Split('/'))
        {
            if (segment == "..")
            {
                return "it climbs out with \"..\"";
            }

            if (segment.Length == 0 || segment == ".")
            {
                return "it has an empty or \".\" segment";
            }
        }

        return null;
    }
}
