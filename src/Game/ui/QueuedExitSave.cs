namespace Farmstead.Game.UI;

/// <summary>The exit save until the cloud save answers: the record is queued through the data hub and nothing is awaited.</summary>
public sealed class QueuedExitSave : IExitSave
{
    public IEnumerator SaveAndWait(float maxSeconds)
    {
        GameData.mIns?.mmmSave();
        yield break;
    }
}
