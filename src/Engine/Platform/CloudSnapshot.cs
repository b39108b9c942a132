namespace Farmstead.Engine.Platform;

/// <summary>
/// The answer of a cloud read: a fault (with its reason and, over HTTP, the status), or whether a value exists
/// with its raw JSON form (the stored string as a quoted JSON literal).
/// </summary>
public sealed record CloudSnapshot(bool IsFaulted, bool Exists, string? RawJson, string? Error = null, int Status = 0, long UpdatedMs = 0)
{
    /// <summary>A value, with when it was last written (Unix milliseconds; 0 when the database does not say).</summary>
    public static CloudSnapshot Value(string rawJson, long updatedMs = 0) => new(false, true, rawJson, UpdatedMs: updatedMs);

    public static CloudSnapshot Missing() => new(false, false, null);

    public static CloudSnapshot Fault(string error, int status = 0) => new(true, false, null, error, status);
}
