using System.Text.Json;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Http;

/// <summary>Reads a JSON body within the size limit, turning bad or oversized input into a refusal.</summary>
internal static class JsonBody
{
    public const long MaxBytes = 256 * 1024;

    /// <summary>Returns the body, or sets <paramref name="refusal"/> when it is missing, malformed or too large.</summary>
    public static async Task<(T? Value, IResult? Refusal)> ReadAsync<T>(HttpRequest request) where T : class
    {
        if (request.ContentLength > MaxBytes)
        {
            return (null, TooLarge());
        }
        try
        {
            var value = await JsonSerializer.DeserializeAsync<T>(request.Body, WireJson.Options, request.HttpContext.RequestAborted);
            return value is null ? (null, Answer.BadRequest("body must be a JSON value")) : (value, null);
        }
        catch (JsonException)
        {
            return (null, Answer.BadRequest("body is not valid JSON of the expected shape"));
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, TooLarge());
        }
    }

    private static IResult TooLarge() => Answer.Text("body too large", StatusCodes.Status413PayloadTooLarge);
}
