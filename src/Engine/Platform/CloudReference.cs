namespace Farmstead.Engine.Platform;

/// <summary>
/// A node of a cloud database: the path of segments from the root, and the credential its requests act with (null
/// for the database's own). Segments are 1 to 128 ASCII letters, digits, '-' or '_'; nothing else becomes a path.
/// </summary>
public sealed class CloudReference
{
    public const int MaxSegmentLength = 128;

    private readonly string[] _segments;

    private CloudReference(ICloudDatabase database, string[] segments, string? credential)
    {
        Database = database;
        _segments = segments;
        Credential = credential;
    }

    /// <summary>The root node of a database.</summary>
    public static CloudReference Root(ICloudDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        return new CloudReference(database, Array.Empty<string>(), null);
    }

    public ICloudDatabase Database { get; }

    /// <summary>The segments from the root, in order; empty for the root.</summary>
    public IReadOnlyList<string> Segments => _segments;

    /// <summary>The token the requests of this node are sent with; null uses the database's.</summary>
    public string? Credential { get; }

    /// <summary>The segments joined by '/'.</summary>
    public string Path => string.Join('/', _segments);

    /// <summary>The node one level down; throws <see cref="ArgumentException"/> for a segment outside the rule.</summary>
    public CloudReference Child(string segment)
    {
        if (!IsValidSegment(segment)) throw new ArgumentException("A cloud path segment is 1 to 128 letters, digits, '-' or '_'.", nameof(segment));
        var next = new string[_segments.Length + 1];
        _segments.CopyTo(next, 0);
        next[^1] = segment;
        return new CloudReference(Database, next, Credential);
    }

    /// <summary>The same node, its requests acting with the given token.</summary>
    public CloudReference WithCredential(string? credential) =>
        new(Database, _segments, string.IsNullOrEmpty(credential) ? null : credential);

    public void SetValue(string value, Action<CloudWriteResult> done) => Database.SetValue(this, value ?? "", done);

    public void GetValue(Action<CloudSnapshot> done) => Database.GetValue(this, done);

    public void RemoveValue(Action<CloudWriteResult> done) => Database.RemoveValue(this, done);

    /// <summary>True when the text may stand as one segment of a cloud path.</summary>
    public static bool IsValidSegment(string? segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Length > MaxSegmentLength) return false;
        foreach (var c in segment)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        }
        return true;
    }

    /// <summary>The path percent-encoded segment by segment, for an address.</summary>
    public string EncodedPath() => string.Join('/', _segments.Select(Uri.EscapeDataString));

    public override string ToString() => "/" + Path;
}
