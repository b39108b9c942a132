using System.Text;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Tests.Online;

/// <summary>A web service that answers every request at once from a script by path, and remembers what was asked.</summary>
public sealed class ScriptedWeb : IWebService
{
    /// <summary>Answers by the path after the address ("auth/guest"); null never answers. Unscripted paths get 404.</summary>
    public Func<WebRequestSpec, WebResponse?>? Script { get; set; }

    public List<WebRequestSpec> Sent { get; } = new();

    public WebRequest Send(WebRequestSpec spec)
    {
        Sent.Add(spec);
        var request = new WebRequest(spec);
        var answer = Script != null ? Script(spec) : Status(404, "no such path");
        if (answer != null) request.Finish(answer);
        return request;
    }

    public int Count(string path) => Sent.Count(s => PathOf(s) == path);

    public static string PathOf(WebRequestSpec spec) =>
        Uri.TryCreate(spec.Url, UriKind.Absolute, out var uri) ? uri.AbsolutePath.TrimStart('/') : spec.Url;

    public static WebResponse Ok(string text) => new(true, 200, text, Encoding.UTF8.GetBytes(text), null);

    public static WebResponse Status(int status, string text) => new(false, status, text, Encoding.UTF8.GetBytes(text), "HTTP " + status);
}
