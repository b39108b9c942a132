namespace Farmstead.Engine.Net;

/// <summary>What to send: a method, an absolute address, optional body and headers.</summary>
public sealed record WebRequestSpec(string Method, string Url)
{
    public string? Body { get; init; }
    public string ContentType { get; init; } = "application/json";
    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    public static WebRequestSpec Get(string url) => new("GET", url);
    public static WebRequestSpec Post(string url, string? body = null) => new("POST", url) { Body = body };
}
