using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>
/// What every area of the backend client shares: the address and key, signing a request with the session's token,
/// waiting for an answer no longer than the client's timeout, logging failures and calling callbacks safely. The
/// requests run as routines on the client's component.
/// </summary>
public sealed class BackendChannel
{
    private readonly HalvekServerBase _client;

    public BackendChannel(HalvekServerBase client) => _client = client;

    /// <summary>Waited between two looks for the data hub.</summary>
    public static readonly WaitForSeconds HubWait = new(0.2f);

    public string BaseAddress => _client.uriServerBase.Length > 0 ? BackendSession.WithSlash(_client.uriServerBase) : BackendSession.BaseAddress;

    public string ApiKey => _client.mKeyFirebase.Length > 0 ? _client.mKeyFirebase : BackendSession.ApiKey;

    public Coroutine Start(IEnumerator routine) => _client.StartCoroutine(routine);

    public WebRequest Send(WebRequestSpec spec, bool signed = true)
    {
        var token = BackendSession.Token;
        if (signed && token.Length > 0)
            spec = spec with { Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token } };
        return EngineHost.Require().Web.Send(spec);
    }

    // The service has a timeout of its own; this one keeps the marks free whatever service stands in.
    public WaitUntil Answer(WebRequest request)
    {
        var deadline = Time.UnscaledTime + _client.mTimeOut;
        return new WaitUntil(() => request.IsDone || Time.UnscaledTime >= deadline);
    }

    public static WebResponse Outcome(WebRequest request) => request.Response ?? WebResponse.Failed("timed out");

    public static void LogFailure(string what, WebResponse response)
    {
        var reason = response.Status > 0 ? response.Status + " " + response.Text : response.Error;
        Log.Error("HalvekServerBase " + what + " Error " + reason);
    }

    // A failing caller must not keep the marks and the steps after it from running.
    public static void Call(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception("HalvekServerBase " + what + " callback failed", e);
        }
    }

    public static string Q(string? value) => Uri.EscapeDataString(value ?? "");

    public static DateTime DeviceNow() => EngineHost.Require().Device.LocalNow;

    public static string NowMs() =>
        QuillSystem.mmmDataTimeToUnixTimeSeconds(DeviceNow()).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
