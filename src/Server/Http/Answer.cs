namespace Farmstead.Server.Http;

/// <summary>The few answer shapes the server gives: plain text, JSON text and refusals with a reason.</summary>
internal static class Answer
{
    public const string Ok = "ok";

    public static IResult Text(string text, int status = StatusCodes.Status200OK) =>
        Results.Text(text, "text/plain; charset=utf-8", statusCode: status);

    public static IResult Json(string json) =>
        Results.Text(json, "application/json; charset=utf-8", statusCode: StatusCodes.Status200OK);

    public static IResult BadRequest(string reason) => Text(reason, StatusCodes.Status400BadRequest);

    public static IResult Forbidden(string reason) => Text(reason, StatusCodes.Status403Forbidden);

    public static IResult NotFound(string reason) => Text(reason, StatusCodes.Status404NotFound);

    public static IResult Conflict(string reason) => Text(reason, StatusCodes.Status409Conflict);
}
