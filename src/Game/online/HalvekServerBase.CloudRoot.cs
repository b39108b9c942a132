using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

public partial class HalvekServerBase
{
    /// <summary>The root the server named, as <c>brae/cloudRoot</c> answers it.</summary>
    [Serializable]
    private sealed class CloudRootAnswer
    {
        public string cloudRoot = "";
    }

    /// <summary>
    /// Asks a standalone server where its records live; until it has answered, no record is read or written, so
    /// nothing goes to a root the server does not keep. Ends at once when the root is known already.
    /// </summary>
    public IEnumerator mmmIE_CloudRoot()
    {
        if (!S.CloudRootPending) yield break;
        var request = Send(WebRequestSpec.Get(BaseAddress + "brae/cloudRoot"), signed: false);
        yield return Answer(request);
        var response = Outcome(request);
        if (!response.Success)
        {
            LogFailure("CloudRoot", response);
            yield break;
        }
        if (JsonRecord.TryFromJson<CloudRootAnswer>(response.Text, out var answer, out _) && answer != null && CloudPath.IsValidSegment(answer.cloudRoot))
        {
            QuillFireBase.RootSegment = answer.cloudRoot;
            S.CloudRootPending = false;
            Log.Info("HalvekServerBase the server keeps its records under " + answer.cloudRoot);
        }
        else Log.Error("HalvekServerBase CloudRoot answer is not a root segment");
    }
}
