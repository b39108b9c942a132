namespace Farmstead.Server.Wire;

/// <summary>Answer of a cloud read: whether a value exists and its raw JSON form (a quoted string).</summary>
internal sealed class CloudValue
{
    public bool exists;
    public string? raw;

    /// <summary>When the value was last written: Unix milliseconds of the server's clock (0 without a value).</summary>
    public long updated;
}
