namespace Farmstead.Game.UI;

/// <summary>The exit save with every reward still in flight, or still waiting for its claim, credited first, so quitting mid-flight loses nothing.</summary>
public sealed class FlushingExitSave : IExitSave
{
    public FlushingExitSave(IExitSave inner) => Inner = inner;

    public IExitSave Inner { get; }

    public IEnumerator SaveAndWait(float maxSeconds)
    {
        QuillItemManager.mIns?.CreditAllNow();
        UIReward.ClaimPendingNow();
        return Inner.SaveAndWait(maxSeconds);
    }
}
