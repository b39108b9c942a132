namespace Farmstead.Game.Online;

/// <summary>The rule for ids that become cloud path segments: 1 to 128 ASCII letters, digits, '-' or '_'.</summary>
public static class CloudPath
{
    public const int MaxSegmentLength = 128;

    /// <summary>True when the text may stand as one segment of a cloud path as it is.</summary>
    public static bool IsValidSegment(string? segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Length > MaxSegmentLength) return false;
        foreach (var c in segment)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        }
        return true;
    }
}
