namespace Farmstead.Engine.Net;

/// <summary>
/// Pictures over HttpClient: only http and https addresses are followed (redirects too, at most a few), the body is
/// read up to a size cap and no further, and the whole download is bounded by a timeout.
/// </summary>
public sealed class HttpPictureDownloader : IPictureDownloader, IDisposable
{
    public const int DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;

    public HttpPictureDownloader(int maxBytes = DefaultMaxBytes, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        MaxBytes = maxBytes;
        _timeout = timeout ?? TimeSpan.FromSeconds(10);
        // HttpClient follows redirects only between http and https, and never from https down to http.
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>Largest picture accepted, in bytes.</summary>
    public int MaxBytes { get; }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public PictureDownload Download(string url)
    {
        if (!IsAllowed(url)) return PictureDownload.Failed(url ?? "", "only http and https addresses are followed");
        var download = new PictureDownload(url);
        _ = RunAsync(download);
        return download;
    }

    private async Task RunAsync(PictureDownload download)
    {
        using var limit = new CancellationTokenSource(_timeout);
        try
        {
            using var answer = await _client.GetAsync(download.Url, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
            {
                download.Fail("HTTP " + (int)answer.StatusCode);
                return;
            }
            if (answer.Content.Headers.ContentLength is > 0 and var length && length > MaxBytes)
            {
                download.Fail("the picture is larger than " + MaxBytes + " bytes");
                return;
            }
            await using var body = await answer.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, limit.Token).ConfigureAwait(false);
            if (bytes == null) download.Fail("the picture is larger than " + MaxBytes + " bytes");
            else download.Succeed(bytes);
        }
        catch (OperationCanceledException)
        {
            download.Fail("timed out");
        }
        catch (Exception e)
        {
            // Whatever the address or the answer threw (a redirect to an address that is no URI among them) ends the download.
            download.Fail(e.Message);
        }
    }

    // Reads at most MaxBytes; null when there is more, so a hostile address cannot fill the memory.
    private async Task<byte[]?> ReadCapped(Stream body, CancellationToken cancel)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            var n = await body.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (n == 0) return kept.ToArray();
            if (kept.Length + n > MaxBytes) return null;
            kept.Write(buffer, 0, n);
        }
    }

    public void Dispose() => _client.Dispose();
}
