namespace Farmstead.Game.State;

/// <summary>The timed children of one cage, crop field or old tree.</summary>
[Serializable]
public class QuillDataFactoryCage
{
    /// <summary>Save identity of the building.</summary>
    public int mID_Build;
    public List<QuillDataFactoryCageChild> arrChild = new();

    public QuillDataFactoryCage()
    {
    }

    public QuillDataFactoryCage(int mID_Build_)
    {
        mID_Build = mID_Build_;
    }

    /// <summary>Children that hold something (the animals of a cage).</summary>
    public int mmmAmount()
    {
        var n = 0;
        foreach (var c in arrChild)
            if (!string.IsNullOrEmpty(c.mNameProduct)) n++;
        return n;
    }

    /// <summary>Seconds left of the first child in list order that still has time left; 0 when none runs.</summary>
    public int mmmTimeCount()
    {
        foreach (var c in arrChild)
        {
            var t = c.mmmTime();
            if (t > 0) return t;
        }
        return 0;
    }

    /// <summary>Child i, growing the list with empty children until it exists.</summary>
    public QuillDataFactoryCageChild mmmChild(int i)
    {
        arrChild ??= new List<QuillDataFactoryCageChild>();
        while (arrChild.Count <= i) arrChild.Add(new QuillDataFactoryCageChild());
        return arrChild[i];
    }

    /// <summary>Every running child ends now.</summary>
    public void mmmSpeedUp()
    {
        foreach (var c in arrChild)
            if (c.mTimeEnd > 0) c.mTimeEnd = QuillSystem.mTimeSystem;
    }

    public bool isCompleted() => arrChild.Exists(c => c.isCompleted());

    internal void mmmDataCheck()
    {
        arrChild ??= new List<QuillDataFactoryCageChild>();
        for (var i = 0; i < arrChild.Count; i++)
        {
            arrChild[i] ??= new QuillDataFactoryCageChild();
            arrChild[i].mNameProduct ??= "";
        }
    }
}
