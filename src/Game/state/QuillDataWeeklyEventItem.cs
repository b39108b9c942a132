namespace Farmstead.Game.State;

/// <summary>One milestone of the weekly event.</summary>
[Serializable]
public class QuillDataWeeklyEventItem
{
    /// <summary>The material product rewarded.</summary>
    public string mNameProduct = "";

    /// <summary>Units shown as the reward: 1 on the free track, 3 on the VIP track.</summary>
    public int mAmountGet;

    /// <summary>Tokens needed.</summary>
    public int mAmountItemCollectNeed;

    /// <summary>0 still ahead, 1 reached and waiting to be claimed, 2 claimed.</summary>
    public int inActive;

    public QuillDataWeeklyEventItem()
    {
    }

    public QuillDataWeeklyEventItem(string mNameProduct_, int mAmountGet_, int mAmountItemCollectNeed_)
    {
        mNameProduct = mNameProduct_ ?? "";
        mAmountGet = mAmountGet_;
        mAmountItemCollectNeed = mAmountItemCollectNeed_;
    }
}
