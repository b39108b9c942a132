namespace Farmstead.Game.State;

/// <summary>The gold mine.</summary>
[Serializable]
public class QuillDataMineral
{
    /// <summary>True until the mine first opens at its unlock level.</summary>
    public bool isNewUnlock = true;

    /// <summary>A dig is running.</summary>
    public bool isExploiting;

    /// <summary>End of the current dig on the game clock.</summary>
    public double mTimeEnd;

    /// <summary>True once the end is strictly before the clock: the end second itself is not yet done.</summary>
    public bool isCompleted() => mTimeEnd > 0 && mTimeEnd < QuillSystem.mTimeSystem;

    /// <summary>Whole seconds left, 0 once the end has passed.</summary>
    public int mmmTimeEndGet() => SecondsLeft.Of(mTimeEnd);
}
