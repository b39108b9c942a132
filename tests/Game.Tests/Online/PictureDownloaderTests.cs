using System.Net;
using System.Net.Sockets;
using System.Text;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Tests.Online;

/// <summary>The HTTP picture download: which addresses are followed, the size cap and the timeout.</summary>
public sealed class PictureDownloaderTests : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private Func<string, byte[]?> _answer = _ => null;

    public PictureDownloaderTests()
    {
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
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[4096];
                        var n = await stream.ReadAsync(buffer, _stop.Token);
                        var line = Encoding.ASCII.GetString(buffer, 0, n).Split(' ');
                        var reply = _answer(line.Length > 1 ? line[1] : "/");
                        if (reply == null)
                        {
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

    private static byte[] Http(string status, byte[] body, bool withLength = true, string extra = "")
    {
        var head = "HTTP/1.1 " + status + "\r\nContent-Type: image/png\r\nConnection: close\r\n" + extra
            + (withLength ? "Content-Length: " + body.Length + "\r\n" : "") + "\r\n";
        return Encoding.ASCII.GetBytes(head).Concat(body).ToArray();
    }

    private static PictureDownload Wait(PictureDownload download)
    {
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

        Assert.True(download.IsDone);
        Assert.Null(download.Bytes);
        Assert.Contains("http and https", download.Error);
    }

    [Fact]
    public void A_picture_within_the_cap_comes_whole()
    {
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
        _answer = _ => Http("200 OK", new byte[10_000], withLength);
        using var pictures = new HttpPictureDownloader(maxBytes: 4096);

        var download = Wait(pictures.Download(Url("/big.png")));

        Assert.Null(download.Bytes);
        Assert.Contains("larger than 4096", download.Error);
    }

    [Fact]
    public void An_error_status_gives_no_picture()
    {
        _answer = _ => Http("404 Not Found", Encoding.ASCII.GetBytes("nothing here"));
        using var pictures = new HttpPictureDownloader();

        var download = Wait(pictures.Download(Url("/missing.png")));

        Assert.Null(download.Bytes);
        Assert.Equal("HTTP 404", download.Error);
    }

    [Fact]
    public void A_redirect_to_another_scheme_is_not_followed()
    {
        _answer = _ => Http("302 Found", Array.Empty<byte>(), extra: "Location: file:///etc/passwd\r\n");
        using var pictures = new HttpPictureDownloader();

        var download = Wait(pictures.Download(Url("/moved.png")));

        Assert.Null(download.Bytes);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_the_timeout()
    {
        _answer = _ => null;
        using var pictures = new HttpPictureDownloader(timeout: TimeSpan.FromMilliseconds(300));

        var download = Wait(pictures.Download(Url("/hung.png")));

        Assert.Equal("timed out", download.Error);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
