using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>
/// Asks a standalone server where its records live (<c>brae/cloudRoot</c>); until it has answered, no record is
/// read or written, so nothing goes to a root the server does not keep.
/// </summary>
public sealed class CloudRootClient
{
    private readonly BackendChannel _channel;

    public CloudRootClient(BackendChannel channel) => _channel = channel;

    /// <summary>The root the server named, as <c>brae/cloudRoot</c> answers it.</summary>
    [Serializable]
    private sealed class CloudRootAnswer
    {
        public string cloudRoot = "";
    }

    /// <summary>Asks for the root; ends at once when it is known already.</summary>
    public IEnumerator Routine()
    {
        var state = GameServices.Current.Online;
        if (!state.CloudRootPending) yield break;
        var request = _channel.Send(WebRequestSpec.Get(_channel.BaseAddress + "brae/cloudRoot"), signed: false);
        yield return _channel.Answer(request);
        var response = BackendChannel.Outcome(request);
        if (!response.Success)
        {
            BackendChannel.LogFailure("CloudRoot", response);
            yield break;
        }
        if (JsonRecord.TryFromJson<CloudRootAnswer>(response.Text, out var answer, out _) && answer != null && CloudPath.IsValidSegment(answer.cloudRoot))
        {
            QuillFireBase.RootSegment = answer.cloudRoot;
            state.CloudRootPending = false;
            Log.Info("HalvekServerBase the server keeps its records under " + answer.cloudRoot);
        }
        else Log.Error("HalvekServerBase CloudRoot answer is not a root segment");
    }
}
