using System.Text.Encodings.Web;
using System.Text.Json;
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;

namespace Farmstead.Engine.Net;

/// <summary>
/// The cloud database over the game server's "db/" paths, through the host's web service: every request carries
/// the node's credential or the current token as a bearer token, path segments are checked and percent-encoded,
/// and every answer is handled on the main thread at the start of a frame.
/// </summary>
public sealed class HttpCloudDatabase : ICloudDatabase
{
    private readonly Func<string> _baseAddress;
    private readonly Func<string> _token;
    private readonly Func<IWebService>? _web;
    private readonly List<(WebRequest Request, Action<WebResponse> Answer)> _pending = new();
    private EngineHost? _hooked;

    /// <param name="baseAddress">The server's address, read at each request ("http://127.0.0.1:PORT/").</param>
    /// <param name="token">The signed-in account's bearer token, read at each request.</param>
    /// <param name="web">The web service; the running host's when null.</param>
    public HttpCloudDatabase(Func<string> baseAddress, Func<string> token, Func<IWebService>? web = null)
    {
        _baseAddress = baseAddress ?? throw new ArgumentNullException(nameof(baseAddress));
        _token = token ?? throw new ArgumentNullException(nameof(token));
        _web = web;
    }

    /// <summary>Requests sent and not yet answered.</summary>
    public int PendingCount => _pending.Count;

    public void CheckDependencies(Action<CloudDependencyStatus> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        // Nothing on the device to install: the check is that the game knows where its database is.
        var status = Base() != null ? CloudDependencyStatus.Available : CloudDependencyStatus.UnavailableMisconfigured;
        EngineHost.Require().Post(() => answer(status));
    }

    public CloudReference GetRootReference()
    {
        if (Base() == null) throw new InvalidOperationException("The cloud database has no http or https address.");
        return CloudReference.Root(this);
    }

    public void SetValue(CloudReference node, string value, Action<CloudWriteResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Send(node, "", JsonSerializer.Serialize(value ?? "", BodyOptions), r => done(WriteResult(r)), f => done(CloudWriteResult.Fault(f)));
    }

    public void GetValue(CloudReference node, Action<CloudSnapshot> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Send(node, "/get", null, r => done(Snapshot(r)), f => done(CloudSnapshot.Fault(f)));
    }

    public void RemoveValue(CloudReference node, Action<CloudWriteResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Send(node, "/remove", null, r => done(WriteResult(r)), f => done(CloudWriteResult.Fault(f)));
    }

    // The body is the record's text as one JSON string. The default encoder writes every quote and every
    // non-ASCII letter as a six-character escape, which makes a saved record two thirds larger on the wire; the
    // relaxed one escapes only what JSON needs. The body goes to the server alone, never into a page.
    private static readonly JsonSerializerOptions BodyOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private void Send(CloudReference node, string suffix, string? body, Action<WebResponse> answer, Action<string> refuse)
    {
        var host = EngineHost.Require();
        var address = Base();
        if (address == null)
        {
            host.Post(() => refuse("no http or https address"));
            return;
        }
        if (node.Segments.Count == 0)
        {
            host.Post(() => refuse("the root holds no value"));
            return;
        }
        // The node made its segments by the rule already; encoding keeps the address right whatever comes.
        var url = address + "db/" + node.EncodedPath() + suffix;
        var spec = WebRequestSpec.Post(url, body);
        var token = node.Credential ?? _token() ?? "";
        if (token.Length > 0) spec = spec with { Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token } };
        var request = (_web?.Invoke() ?? host.Web).Send(spec);
        Hook(host);
        _pending.Add((request, answer));
    }

    private void Hook(EngineHost host)
    {
        if (ReferenceEquals(_hooked, host)) return;
        if (_hooked != null)
        {
            _hooked.EarlyFrame -= Poll;
            // Answers meant for the objects of an ended host have nobody left to hear them.
            _pending.Clear();
        }
        _hooked = host;
        host.EarlyFrame += Poll;
    }

    private void Poll()
    {
        if (_pending.Count == 0) return;
        var done = _pending.Where(p => p.Request.IsDone).ToList();
        if (done.Count == 0) return;
        _pending.RemoveAll(p => p.Request.IsDone);
        foreach (var (request, answer) in done) answer(request.Response!);
    }

    private string? Base()
    {
        var text = _baseAddress() ?? "";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return null;
        return text.EndsWith('/') ? text : text + "/";
    }

    private static CloudWriteResult WriteResult(WebResponse r) =>
        r.Success ? CloudWriteResult.Ok : CloudWriteResult.Fault(Reason(r), r.Status);

    private static CloudSnapshot Snapshot(WebResponse r)
    {
        if (!r.Success) return CloudSnapshot.Fault(Reason(r), r.Status);
        try
        {
            using var json = JsonDocument.Parse(r.Text);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("exists", out var exists)
                || exists.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return CloudSnapshot.Fault("the answer is not a cloud value", r.Status);
            if (!exists.GetBoolean()) return CloudSnapshot.Missing();
            if (!root.TryGetProperty("raw", out var raw) || raw.ValueKind != JsonValueKind.String)
                return CloudSnapshot.Fault("the answer has no raw value", r.Status);
            var updated = root.TryGetProperty("updated", out var stamp) && stamp.ValueKind == JsonValueKind.Number && stamp.TryGetInt64(out var ms) ? ms : 0;
            return CloudSnapshot.Value(raw.GetString()!, updated);
        }
        catch (JsonException e)
        {
            return CloudSnapshot.Fault("the answer is not JSON: " + e.Message, r.Status);
        }
    }

    private static string Reason(WebResponse r) =>
        r.Status > 0 ? "HTTP " + r.Status + (r.Text.Length > 0 ? " " + Clip(r.Text) : "") : r.Error ?? "failed";

    private static string Clip(string text) => text.Length <= 200 ? text : text[..200];
}
