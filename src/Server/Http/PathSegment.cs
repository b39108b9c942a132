namespace Farmstead.Server.Http;

/// <summary>The rule every id and cloud path segment follows: 1 to 128 ASCII letters, digits, '-' or '_'.</summary>
internal static class PathSegment
{
    public const int MaxLength = 128;

    public static bool IsValid(string? segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Length > MaxLength)
        {
            return false;
        }
        foreach (var c in segment)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_'))
            {
                return false;
            }
        }
        return true;
    }
}
