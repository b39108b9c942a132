namespace Farmstead.Engine.Net;

/// <summary>How a request ended: <see cref="Success"/> only when the connection worked and the status was 2xx.</summary>
public sealed record WebResponse(bool Success, int Status, string Text, byte[] Bytes, string? Error)
{
    public static WebResponse Failed(string error, int status = 0) => new(false, status, "", Array.Empty<byte>(), error);
}
