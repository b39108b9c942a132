namespace Farmstead.Engine.Platform;

/// <summary>How a cloud write or removal ended: success, or a fault with its reason and, over HTTP, the status.</summary>
public sealed record CloudWriteResult(bool Success, string? Error = null, int Status = 0)
{
    public static readonly CloudWriteResult Ok = new(true);

    public static CloudWriteResult Fault(string error, int status = 0) => new(false, error, status);
}
