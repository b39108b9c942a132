using System.Text.Json;
using System.Text.Unicode;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Http;

/// <summary>Reads a JSON body within a size limit, turning bad, badly encoded or oversized input into a refusal.</summary>
internal static class JsonBody
{
    /// <summary>Returns the body, or the refusal when it is missing, malformed, not UTF-8 or too large.</summary>
    public static async Task<(T? Value, IResult? Refusal)> ReadAsync<T>(HttpRequest request, int maxBytes = BodyLimits.SmallBytes) where T : class
    {
        var (bytes, refusal) = await ReadBytesAsync(request, maxBytes);
        if (bytes is null)
        {
            return (null, refusal);
        }
        using (bytes)
        {
            try
            {
                var value = JsonSerializer.Deserialize<T>(bytes.Span, WireJson.Options);
                return value is null ? (null, Answer.BadRequest("body must be a JSON value")) : (value, null);
            }
            catch (JsonException)
            {
                return (null, Answer.BadRequest("body is not valid JSON of the expected shape"));
            }
            catch (InvalidOperationException)
            {
                return (null, Answer.BadRequest("body holds text that is not valid Unicode"));
            }
        }
    }

    /// <summary>
    /// The whole body as UTF-8 bytes in a pooled buffer the caller disposes, or the refusal when it is too
    /// large or not valid UTF-8.
    /// </summary>
    public static async Task<(PooledBytes? Bytes, IResult? Refusal)> ReadBytesAsync(HttpRequest request, int maxBytes)
    {
        if (request.ContentLength > maxBytes)
        {
            return (null, await TooLargeAsync(request, maxBytes));
        }
        var buffer = new PooledBytes((int)Math.Min(request.ContentLength ?? 4096, maxBytes) + 1);
        try
        {
            while (true)
            {
                var read = await request.Body.ReadAsync(buffer.Room(1), request.HttpContext.RequestAborted);
                if (read == 0)
                {
                    break;
                }
                buffer.Advance(read);
                if (buffer.Length > maxBytes)
                {
                    buffer.Dispose();
                    return (null, await TooLargeAsync(request, maxBytes));
                }
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            buffer.Dispose();
            return (null, TooLarge(maxBytes));
        }
        catch
        {
            buffer.Dispose();
            throw;
        }
        if (!Utf8.IsValid(buffer.Span))
        {
            buffer.Dispose();
            return (null, Answer.BadRequest("body is not valid UTF-8"));
        }
        return (buffer, null);
    }

    // A client still sending its body would meet a closed connection instead of the answer, so the rest is
    // read and dropped, up to Kestrel's own limit (past that the connection is closed after all).
    private static async Task<IResult> TooLargeAsync(HttpRequest request, int maxBytes)
    {
        var sink = new byte[16 * 1024];
        try
        {
            while (await request.Body.ReadAsync(sink, request.HttpContext.RequestAborted) > 0)
            {
            }
        }
        catch (BadHttpRequestException)
        {
        }
        return TooLarge(maxBytes);
    }

    private static IResult TooLarge(int maxBytes) => Answer.Text(
        $"body too large: this path takes at most {maxBytes / 1024} KB", StatusCodes.Status413PayloadTooLarge);
}
