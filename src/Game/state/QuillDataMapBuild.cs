namespace Farmstead.Game.State;

/// <summary>One object placed on the farm. Records are never removed: a removed object is marked and its record reused.</summary>
[Serializable]
public class QuillDataMapBuild
{
    /// <summary>Save identity: the length of the map list when the object was first placed.</summary>
    public int mID_Build;
    public float mPosX;
    public float mPosY;
    public int mAreaX;
    public int mAreaY;

    /// <summary>Horizontal facing, 1 or −1.</summary>
    public int mLocalScaleX;

    /// <summary>The crop planted on a crop field, else "".</summary>
    public string mIDSeedNote = "";

    /// <summary>Name of the shop item the object was built from.</summary>
    public string mName = "";
    public bool isDeleted;

    public QuillDataMapBuild()
    {
    }

    public QuillDataMapBuild(int mID_Build_, float mPosX_, float mPosY_, int mAreaX_, int mAreaY_, int mLocalScaleX_, string mIDSeedNote_, string mName_)
    {
        mID_Build = mID_Build_;
        mPosX = mPosX_;
        mPosY = mPosY_;
        mAreaX = mAreaX_;
        mAreaY = mAreaY_;
        mLocalScaleX = mLocalScaleX_;
        mIDSeedNote = mIDSeedNote_ ?? "";
        mName = mName_ ?? "";
    }

    /// <summary>Places a new object of the same shop item into this removed record, keeping its identity and name.</summary>
    public void mmmReuse(float mPosX_, float mPosY_, int mAreaX_, int mAreaY_, int mLocalScaleX_, string mIDSeedNote_)
    {
        mPosX = mPosX_;
        mPosY = mPosY_;
        mAreaX = mAreaX_;
        mAreaY = mAreaY_;
        mLocalScaleX = mLocalScaleX_;
        mIDSeedNote = mIDSeedNote_ ?? "";
        isDeleted = false;
    }
}
