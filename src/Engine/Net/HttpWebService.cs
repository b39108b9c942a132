/*
 * Sends HTTP requests in the background and reports each ending through the WebRequest handed back
 * at once. Send starts RunAsync without awaiting it; RunAsync performs the exchange and calls
 * Finish on that same request, with the answer or with a failed response. Requests share one
 * client, whose timeout also sets the limit for each exchange.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Farmstead.Engine.Net;

/// <summary>The real service over HttpClient, with a finite timeout so nothing waits for ever.</summary>
public sealed class HttpWebService : IWebService, IDisposable
{
    private readonly HttpClient _client;

    public HttpWebService(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _client = handler == null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = timeout ?? TimeSpan.FromSeconds(10);
    }

    public WebRequest Send(WebRequestSpec spec)
    {
        var request = new WebRequest(spec);
        // The task is dropped, so nobody would see an exception from it; RunAsync therefore turns
        // failures into responses.
        _ = RunAsync(request);
        return request;
    }

    private async Task RunAsync(WebRequest request)
    {
        var spec = request.Spec;
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(spec.Method), spec.Url);
            // A POST without a body still gets empty content, so that its content type is sent;
            // other methods without a body carry none.
            if (spec.Body != null || spec.Method == "POST")
            {
                message.Content = new StringContent(spec.Body ?? "", Encoding.UTF8);
                message.Content.Headers.ContentType = new MediaTypeHeaderValue(spec.ContentType) { CharSet = "utf-8" };
            }
            if (spec.Headers != null)
                foreach (var (key, value) in spec.Headers)
                    message.Headers.TryAddWithoutValidation(key, value);

            // The whole exchange, answer body included, is bounded by the timeout.
            using var limit = new CancellationTokenSource(_client.Timeout);
            using var answer = await _client.SendAsync(message, limit.Token).WaitAsync(limit.Token).ConfigureAwait(false);
            var bytes = await answer.Content.ReadAsByteArrayAsync(limit.Token).WaitAsync(limit.Token).ConfigureAwait(false);
            var text = Encoding.UTF8.GetString(bytes);
            var ok = answer.IsSuccessStatusCode;
            // An error status still keeps its text and bytes: a 404 gives Success false, Status
            // 404 and Error "HTTP 404".
            request.Finish(new WebResponse(ok, (int)answer.StatusCode, text, bytes, ok ? null : $"HTTP {(int)answer.StatusCode}"));
        }
        catch (OperationCanceledException)
        {
            request.Finish(WebResponse.Failed("timed out"));
        }
        catch (Exception e)
        {
            request.Finish(WebResponse.Failed(e.Message));
        }
    }

    public void Dispose() => _client.Dispose();
}
