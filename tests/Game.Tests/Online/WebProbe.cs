using Farmstead.Engine.Net;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// Stands in for the host's web service: remembers every request, and passes it to the real service, or answers it
/// itself when a script is set (a script answering null never answers at all).
/// </summary>
public sealed class WebProbe : IWebService, IDisposable
{
    public WebProbe(IWebService inner) => Inner = inner;

    /// <summary>The service requests go to when no script answers them.</summary>
    public IWebService Inner { get; set; }

    /// <summary>When set, answers every request in place of the real service; null from it means no answer ever.</summary>
    public Func<WebRequestSpec, WebResponse?>? Script { get; set; }

    public List<WebRequest> Sent { get; } = new();

    public bool Pending => Sent.Any(r => !r.IsDone);

    /// <summary>Whether a request passed to the real service is still on its way (a scripted one never waits on the machine).</summary>
    public bool RealPending => _real.Any(r => !r.IsDone);

    private readonly List<WebRequest> _real = new();

    public WebRequest Send(WebRequestSpec spec)
    {
        WebRequest request;
        if (Script == null)
        {
            request = Inner.Send(spec);
            _real.Add(request);
        }
        else
        {
            request = new WebRequest(spec);
            if (Script(spec) is { } answer) request.Finish(answer);
        }
        Sent.Add(request);
        return request;
    }

    /// <summary>The requests sent to a path such as "brae/synUserData".</summary>
    public List<WebRequest> To(string path) => Sent.Where(r => PathOf(r.Spec) == path).ToList();

    public int Count(string path) => To(path).Count;

    public static string PathOf(WebRequestSpec spec) => new Uri(spec.Url).AbsolutePath.TrimStart('/');

    public static string? Query(WebRequestSpec spec, string key)
    {
        foreach (var pair in new Uri(spec.Url).Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = pair.IndexOf('=');
            if (cut > 0 && Uri.UnescapeDataString(pair[..cut]) == key) return Uri.UnescapeDataString(pair[(cut + 1)..]);
        }
        return null;
    }

    public static WebResponse Ok(string text) => new(true, 200, text, System.Text.Encoding.UTF8.GetBytes(text), null);

    public void Dispose() => (Inner as IDisposable)?.Dispose();
}
