using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Net;

/// <summary>
/// A request in flight. A routine can yield it and resumes on the main thread once it has ended;
/// <see cref="Response"/> is set by then. It never throws: failures are responses too.
/// </summary>
public sealed class WebRequest : CustomYieldInstruction
{
    private volatile WebResponse? _response;

    public WebRequest(WebRequestSpec spec) => Spec = spec;

    public WebRequestSpec Spec { get; }
    public bool IsDone => _response != null;
    public WebResponse? Response => _response;
    public override bool KeepWaiting => _response == null;

    /// <summary>Called by the service when the request ends, from any thread.</summary>
    public void Finish(WebResponse response) => _response ??= response;
}
