namespace Farmstead.Game.State;

/// <summary>One timed child: an animal of a cage, the crop of a field or the fruit of an old tree.</summary>
[Serializable]
public class QuillDataFactoryCageChild
{
    /// <summary>Empty for a free slot; otherwise the product the slot stands for.</summary>
    public string mNameProduct = "";

    /// <summary>End of the running timer on the game clock; 0 when idle.</summary>
    public double mTimeEnd;

    public QuillDataFactoryCageChild()
    {
    }

    public QuillDataFactoryCageChild(string mNameProduct_, double mTimeEnd_)
    {
        mNameProduct = mNameProduct_ ?? "";
        mTimeEnd = mTimeEnd_;
    }

    /// <summary>Done once the end is strictly before the clock: the end second itself is not yet done.</summary>
    public bool isCompleted() => mTimeEnd > 0 && mTimeEnd < QuillSystem.mTimeSystem;

    public int mmmTime() => SecondsLeft.Of(mTimeEnd);

    public bool isNull() => !(mTimeEnd > 0);
}
