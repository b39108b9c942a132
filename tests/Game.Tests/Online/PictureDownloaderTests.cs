/*
 * Tests HttpPictureDownloader against a tiny HTTP server that runs inside the test class on a
 * loopback port. The constructor starts the listener and Serve, which answers each connection with
 * whatever the _answer function returns for its path. A test sets _answer first, then starts a
 * download at an address made by Url and blocks in Wait until it ends with either Bytes or an
 * Error. Dispose stops the server after each test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Tests.Online;

/// <summary>The HTTP picture download: which addresses are followed, the size cap and the timeout.</summary>
public sealed class PictureDownloaderTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; Url reads the real number from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Maps a request path to the complete raw reply, headers included. Null means that the
    /// connection stays open without an answer.
    /// </summary>
    private Func<string, byte[]?> _answer = _ => null;

    public PictureDownloaderTests()
    {
        // The listener must be started before Url is used, since the chosen port is known only
        // from then on. Serve is not awaited because it runs until Dispose.
        _listener.Start();
        _ = Serve();
    }

    private string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + path;

    // A small HTTP server: each connection gets the scripted bytes for its path (or, for null, nothing ever).
    private async Task Serve()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Each connection has its own task, so one left hanging does not keep the next
                // from being accepted.
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[4096];
                        var n = await stream.ReadAsync(buffer, _stop.Token);
                        var line = Encoding.ASCII.GetString(buffer, 0, n).Split(' ');
                        // The request starts like "GET /me.png HTTP/1.1", so the second word is
                        // the path. An empty request has no second word and counts as "/".
                        var reply = _answer(line.Length > 1 ? line[1] : "/");
                        if (reply == null)
                        {
                            // Holds the connection open until Dispose cancels the token; closing
                            // it would give the client a broken answer instead of silence.
                            await Task.Delay(Timeout.Infinite, _stop.Token);
                            return;
                        }
                        await stream.WriteAsync(reply, _stop.Token);
                    }
                });
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Builds a raw reply. Without a length the body ends where the connection closes, which Serve
    /// does right after writing. The extra text goes in among the headers as it is, so it must end
    /// with its own line break.
    /// </summary>
    private static byte[] Http(string status, byte[] body, bool withLength = true, string extra = "")
    {
        var head = "HTTP/1.1 " + status + "\r\nContent-Type: image/png\r\nConnection: close\r\n" + extra
            + (withLength ? "Content-Length: " + body.Length + "\r\n" : "") + "\r\n";
        return Encoding.ASCII.GetBytes(head).Concat(body).ToArray();
    }

    private static PictureDownload Wait(PictureDownload download)
    {
        // The bound turns a download that never ends into a failed test. It is far above the
        // timeout tested below, so it does not get in its way.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!download.IsDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(download.IsDone, "the download did not end");
        return download;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("data:image/png;base64,iVBORw0KGgo=")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/picture.png")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_followed(string url)
    {
        using var pictures = new HttpPictureDownloader();
        var download = pictures.Download(url);

        // Checked without Wait: a refused address must be finished as soon as Download returns,
        // with no request made.
        Assert.True(download.IsDone);
        Assert.Null(download.Bytes);
        Assert.Contains("http and https", download.Error);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_a_host_rule_a_private_address_is_reached_only_for_an_allowed_host(bool allowed, bool arrives)
    {
        _answer = _ => Http("200 OK", new byte[] { 1, 2, 3 });
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        // The rule is asked with host and port, and both must match the test server. Without a
        // rule, as in the tests below, the loopback address is reached.
        using var pictures = new HttpPictureDownloader(privateAllowed: (host, p) => allowed && host == "127.0.0.1" && p == port);

        var download = Wait(pictures.Download(Url("/me.png")));

        Assert.Equal(arrives, download.Bytes != null);
        if (!arrives) Assert.Contains("not a public address", download.Error);
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("10.1.2.3", false)]
    [InlineData("172.20.0.1", false)]
    [InlineData("192.168.1.1", false)]
    [InlineData("169.254.169.254", false)]
    [InlineData("100.64.0.1", false)]
    [InlineData("0.0.0.0", false)]
    [InlineData("224.0.0.1", false)]
    [InlineData("::1", false)]
    [InlineData("fe80::1", false)]
    [InlineData("fd00::1", false)]
    [InlineData("::ffff:10.0.0.1", false)]
    [InlineData("93.184.216.34", true)]
    [InlineData("2606:2800:220:1:248:1893:25c8:1946", true)]
    public void Public_addresses_are_told_from_private_ones(string address, bool isPublic)
    {
        Assert.Equal(isPublic, HttpPictureDownloader.IsPublic(IPAddress.Parse(address)));
    }

    [Fact]
    public void A_picture_within_the_cap_comes_whole()
    {
        // The values run from 0 to 255 and start over, so a missing or misplaced piece shows in
        // the comparison. At 3000 bytes the body stays under the cap of 4096.
        var body = Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray();
        _answer = _ => Http("200 OK", body);
        using var pictures = new HttpPictureDownloader(maxBytes: 4096);

        Assert.Equal(body, Wait(pictures.Download(Url("/ok.png"))).Bytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_over_the_cap_is_refused_whether_or_not_it_says_its_length(bool withLength)
    {
        // With a length the header already tells that 10,000 is too much; without one, the excess
        // shows only by counting the bytes as they arrive.
        _answer = _ => Http("200 OK", new byte[10_000], withLength);
        using var pictures = new HttpPictureDownloader(maxBytes: 4096);

        var download = Wait(pictures.Download(Url("/big.png")));

        Assert.Null(download.Bytes);
        Assert.Contains("larger than 4096", download.Error);
    }

    [Fact]
    public void An_error_status_gives_no_picture()
    {
        // The reply has a body, which must not be handed over as if it were a picture.
        _answer = _ => Http("404 Not Found", Encoding.ASCII.GetBytes("nothing here"));
        using var pictures = new HttpPictureDownloader();

        var download = Wait(pictures.Download(Url("/missing.png")));

        Assert.Null(download.Bytes);
        Assert.Equal("HTTP 404", download.Error);
    }

    [Fact]
    public void A_redirect_to_another_scheme_is_not_followed()
    {
        // The first address is a permitted one, so the scheme rule has to hold for the redirect's
        // target as well.
        _answer = _ => Http("302 Found", Array.Empty<byte>(), extra: "Location: file:///etc/passwd\r\n");
        using var pictures = new HttpPictureDownloader();

        var download = Wait(pictures.Download(Url("/moved.png")));

        Assert.Null(download.Bytes);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_the_timeout()
    {
        _answer = _ => null;
        // At 300 milliseconds the downloader gives up long before Wait does, so the error is its
        // own.
        using var pictures = new HttpPictureDownloader(timeout: TimeSpan.FromMilliseconds(300));

        var download = Wait(pictures.Download(Url("/hung.png")));

        Assert.Equal("timed out", download.Error);
    }

    public void Dispose()
    {
        // Cancelling comes first to release the pending accept and any held connection. The token
        // source is disposed last because those tasks still use its token.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
