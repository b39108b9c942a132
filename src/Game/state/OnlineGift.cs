namespace Farmstead.Game.State;

/// <summary>The online gift's countdown, kept in the player record.</summary>
[Serializable]
public class OnlineGift
{
    /// <summary>Length of every countdown, seconds; the gift widget's authored setting.</summary>
    public static int mTimeGift
    {
        get => GameServices.Running?.State.mTimeGift ?? 300;
        set => GameServices.Current.State.mTimeGift = value;
    }

    /// <summary>Gifts claimed since the last day change.</summary>
    public int mID;

    /// <summary>The clock's day number at the last day reset.</summary>
    public int mDay = -1;

    /// <summary>Game-clock second at which the next gift is ready.</summary>
    public double mTimeEnd;

    /// <summary>On a new day (the clock's day number changed, −1 after a failed sync included) starts a fresh countdown.</summary>
    public void mmmReset()
    {
        if (mDay == QuillSystem.mDayGet) return;
        mID = 0;
        mDay = QuillSystem.mDayGet;
        mTimeEnd = QuillSystem.mTimeSystem + mTimeGift;
    }
}
