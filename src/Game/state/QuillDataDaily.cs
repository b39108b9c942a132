namespace Farmstead.Game.State;

/// <summary>The 7-day daily reward cycle.</summary>
[Serializable]
public class QuillDataDaily
{
    /// <summary>The clock's day number on which a new day was last counted.</summary>
    public int mDailySave = -1;

    /// <summary>Days of the cycle already claimed.</summary>
    public int mDayGet;

    /// <summary>Days of the cycle reached.</summary>
    public int mDayActive;

    /// <summary>Starts the cycle again once all seven days are claimed.</summary>
    public void mmmReset()
    {
        if (mDayGet <= 6) return;
        mDayGet = 0;
        mDayActive = 0;
    }
}
