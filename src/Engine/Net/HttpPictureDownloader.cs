using System.Net;
using System.Net.Sockets;

namespace Farmstead.Engine.Net;

/// <summary>
/// Pictures over HttpClient: only http and https addresses are followed (redirects too, at most a few), the body is
/// read up to a size cap and no further, and the whole download is bounded by a timeout. With a host rule, the
/// address a host name resolves to is checked at each connection (redirects included): a loopback, private,
/// link-local, shared or multicast address is reached only for a host and port the rule allows.
/// </summary>
public sealed class HttpPictureDownloader : IPictureDownloader, IDisposable
{
    public const int DefaultMaxBytes = 2 * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;

    /// <param name="privateAllowed">
    /// Given a host and port, whether it may be reached at a non-public address; null reaches any address.
    /// </param>
    public HttpPictureDownloader(int maxBytes = DefaultMaxBytes, TimeSpan? timeout = null, HttpMessageHandler? handler = null,
        Func<string, int, bool>? privateAllowed = null)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        MaxBytes = maxBytes;
        _timeout = timeout ?? TimeSpan.FromSeconds(10);
        var sockets = new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 };
        if (privateAllowed != null) sockets.ConnectCallback = (context, cancel) => ConnectAsync(context.DnsEndPoint, privateAllowed, cancel);
        // HttpClient follows redirects only between http and https, and never from https down to http.
        _client = new HttpClient(handler ?? sockets)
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

    private static async ValueTask<Stream> ConnectAsync(DnsEndPoint target, Func<string, int, bool> privateAllowed, CancellationToken cancel)
    {
        var addresses = IPAddress.TryParse(target.Host, out var literal) ? [literal] : await Dns.GetHostAddressesAsync(target.Host, cancel).ConfigureAwait(false);
        var mayBePrivate = privateAllowed(target.Host, target.Port);
        var address = addresses.FirstOrDefault(a => mayBePrivate || IsPublic(a))
            ?? throw new HttpRequestException("the picture's host " + target.Host + " is not a public address");
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(new IPEndPoint(address, target.Port), cancel).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>True for an address on the public internet: not loopback, private, link-local, shared, multicast or unspecified.</summary>
    public static bool IsPublic(IPAddress address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (IPAddress.IsLoopback(address)) return false;
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            var b = address.GetAddressBytes();
            return !(b[0] == 0 || b[0] == 10 || b[0] == 127 || (b[0] == 100 && b[1] >= 64 && b[1] < 128) || (b[0] == 169 && b[1] == 254)
                || (b[0] == 172 && b[1] >= 16 && b[1] < 32) || (b[0] == 192 && b[1] == 168) || b[0] >= 224);
        }
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return false;
        var v6 = address.GetAddressBytes();
        return !(address.Equals(IPAddress.IPv6None) || address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6Multicast
            || (v6[0] & 0xFE) == 0xFC);
    }

    public void Dispose() => _client.Dispose();
}
