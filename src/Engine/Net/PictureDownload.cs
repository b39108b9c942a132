using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Net;

/// <summary>
/// A picture download in flight. A routine can yield it; once done, <see cref="Bytes"/> holds the encoded picture,
/// or is null with <see cref="Error"/> saying why. It never throws.
/// </summary>
public sealed class PictureDownload : CustomYieldInstruction
{
    private volatile Result? _result;

    public PictureDownload(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => _result != null;
    public byte[]? Bytes => _result?.Bytes;
    public string? Error => _result?.Error;
    public override bool KeepWaiting => _result == null;

    /// <summary>Ends the download with the picture's bytes; the first ending wins.</summary>
    public void Succeed(byte[] bytes) => Finish(new Result(bytes, null));

    /// <summary>Ends the download without a picture; the first ending wins.</summary>
    public void Fail(string error) => Finish(new Result(null, error));

    /// <summary>A download that has already failed.</summary>
    public static PictureDownload Failed(string url, string error)
    {
        var d = new PictureDownload(url);
        d.Fail(error);
        return d;
    }

    private void Finish(Result result) => Interlocked.CompareExchange(ref _result, result, null);

    private sealed record Result(byte[]? Bytes, string? Error);
}
