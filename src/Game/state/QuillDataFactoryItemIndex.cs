namespace Farmstead.Game.State;

/// <summary>One slot of a factory queue: the product and when it is done (0 or less: the slot is empty).</summary>
[Serializable]
public class QuillDataFactoryItemIndex
{
    /// <summary>The product queued here; left as it was when the slot empties.</summary>
    public GameItemType gameItemType;
    public double mTimeEnd;

    public bool isNull() => mTimeEnd <= 0;

    /// <summary>Done once the end is at or before the clock: unlike cages, the end second itself counts.</summary>
    public bool isCompleted() => mTimeEnd > 0 && mTimeEnd <= QuillSystem.mTimeSystem;

    public int mTimeAmount() => SecondsLeft.Of(mTimeEnd);

    public void mmmReset() => mTimeEnd = 0;
}
