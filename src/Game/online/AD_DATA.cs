using System.Globalization;

namespace Farmstead.Game.Online;

/// <summary>The daily count of rewarded adverts watched through the video offers, kept in the preferences under "adda".</summary>
[Serializable]
public class AD_DATA
{
    /// <summary>Day of the year the count belongs to; −1 before the first count.</summary>
    public int mDay = -1;
    public int mAD_Reward_Count;
    public int mAD_Reward_MAX = 5;

    /// <summary>A new day of the year starts the count again (it is stored with the next count).</summary>
    public void mmmLoads()
    {
        if (mDay == QuillSystem.mDayOfYear) return;
        mDay = QuillSystem.mDayOfYear;
        mAD_Reward_Count = 0;
    }

    /// <summary>True while today's count is below the day's maximum.</summary>
    public bool isReady()
    {
        mmmLoads();
        return mAD_Reward_Count < mAD_Reward_MAX;
    }

    /// <summary>The count against the maximum, such as "2/5".</summary>
    public string mmmTextCount() =>
        mAD_Reward_Count.ToString(CultureInfo.InvariantCulture) + "/" + mAD_Reward_MAX.ToString(CultureInfo.InvariantCulture);
}
