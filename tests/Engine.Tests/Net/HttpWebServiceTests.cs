/*
 * Checks how the web service turns HTTP outcomes into a WebResponse for a coroutine: success,
 * error status, timeout and refused connection. ScriptedHandler stands in for the network in all
 * but the last test, recording each request and answering as the test says. RunToEnd starts a
 * coroutine that yields the request, then steps host frames until the response has been picked up.
 */
using HttpStatusCode = System.Net.HttpStatusCode;
using System.Collections;
using Farmstead.Engine.Core;
using Farmstead.Engine.Net;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Net;

public sealed class HttpWebServiceTests : HostTest
{
    /// <summary>Answers every request with what the test says, recording what was sent.</summary>
    private sealed class ScriptedHandler : HttpMessageHandler
    {
        public Func<HttpRequestMessage, Task<HttpResponseMessage>> Answer = _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        public readonly List<(string Method, string Url, string? Body, string? ContentType, string? Auth)> Seen = new();

        /// <summary>
        /// The body is read before the answer is produced, while the request content is still there
        /// to read. A request without content is recorded with a null body and content type.
        /// </summary>
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            var body = request.Content == null ? null : await request.Content.ReadAsStringAsync(token);
            Seen.Add((request.Method.Method, request.RequestUri!.ToString(), body, request.Content?.Headers.ContentType?.MediaType,
                request.Headers.Authorization?.ToString()));
            return await Answer(request);
        }
    }

    /// <summary>
    /// An empty component, needed only because a coroutine has to be started on one.
    /// </summary>
    private sealed class Runner : Component { }

    /// <summary>
    /// Sends the request from a coroutine and returns its response. The loop ends as soon as the
    /// routine has resumed and stored one; otherwise it gives up after 500 frames and throws, so a
    /// lost request fails the test instead of hanging it.
    /// </summary>
    private WebResponse RunToEnd(IWebService web, WebRequestSpec spec)
    {
        WebResponse? got = null;
        IEnumerator Routine()
        {
            var req = web.Send(spec);
            yield return req;
            got = req.Response;
        }
        new GameObject("r").AddComponent<Runner>().StartCoroutine(Routine());
        for (var i = 0; i < 500 && got == null; i++)
        {
            Host.Frame(0.01f);
            // Host.Frame advances game time only. The sleep gives the asynchronous send real time
            // to finish, at least one second over the whole loop.
            Thread.Sleep(2);
        }
        return got ?? throw new TimeoutException("the routine never resumed");
    }

    [Fact]
    public void A_post_carries_its_body_type_and_headers_and_a_2xx_answer_is_a_success()
    {
        var handler = new ScriptedHandler
        {
            Answer = _ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("ok") }),
        };
        using var web = new HttpWebService(handler: handler);
        // The with expression copies the spec that Post made and replaces its headers, so the
        // content type checked below comes from Post and not from this test.
        var r = RunToEnd(web, WebRequestSpec.Post("http://127.0.0.1:9/brae/x?id=1", "{\"a\":1}") with
        {
            Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer abc" },
        });

        Assert.True(r.Success);
        Assert.Equal("ok", r.Text);
        var seen = Assert.Single(handler.Seen);
        // The recorded content type is the media type alone, so a charset parameter would not
        // disturb this comparison.
        Assert.Equal(("POST", "{\"a\":1}", "application/json", "Bearer abc"), (seen.Method, seen.Body, seen.ContentType, seen.Auth));
    }

    /// <summary>
    /// One client error and one server error, so both families of failing status codes are covered.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound)]
    [InlineData(HttpStatusCode.InternalServerError)]
    public void An_error_status_is_a_failure_with_its_code(HttpStatusCode code)
    {
        var handler = new ScriptedHandler { Answer = _ => Task.FromResult(new HttpResponseMessage(code)) };
        using var web = new HttpWebService(handler: handler);
        var r = RunToEnd(web, WebRequestSpec.Get("http://127.0.0.1:9/x"));
        Assert.False(r.Success);
        Assert.Equal((int)code, r.Status);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_a_timeout_failure()
    {
        // The answer never completes and is not given the cancellation token, so the failure has
        // to come from the service's own time limit and not from the handler giving way.
        var handler = new ScriptedHandler
        {
            Answer = async _ => { await Task.Delay(Timeout.Infinite); return new HttpResponseMessage(); },
        };
        // The limit is 50 ms of real time, well inside the second or more that RunToEnd waits.
        using var web = new HttpWebService(TimeSpan.FromMilliseconds(50), handler);
        var r = RunToEnd(web, WebRequestSpec.Get("http://127.0.0.1:9/slow"));
        Assert.False(r.Success);
        Assert.Equal("timed out", r.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_failure_not_an_exception()
    {
        // No handler is passed, so this request goes through the real network stack.
        using var web = new HttpWebService(TimeSpan.FromSeconds(2));
        // Port 9 (discard) on loopback has nothing listening here.
        var r = RunToEnd(web, WebRequestSpec.Get("http://127.0.0.1:9/none"));
        Assert.False(r.Success);
        // No HTTP answer arrived, so there is no status code to report and it stays 0.
        Assert.Equal(0, r.Status);
    }
}
