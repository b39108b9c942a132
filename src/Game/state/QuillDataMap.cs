namespace Farmstead.Game.State;

/// <summary>The farm map: every object ever placed and every unlocked area with its clutter.</summary>
[Serializable]
public class QuillDataMap
{
    /// <summary>Map expansion step; it scales the price of the next expansion.</summary>
    public int LevelMap = 1;
    public List<QuillDataMapBuild> list = new();
    public List<QuillMapBase> arrQuillMapBase = new();

    public void mmmObjectAdd(int mID_Build, float mPosX_, float mPosY_, int mAreaX_, int mAreaY_, int mLocalScaleX_, string mIDSeedNote_, string mName_)
    {
        list.Add(new QuillDataMapBuild(mID_Build, mPosX_, mPosY_, mAreaX_, mAreaY_, mLocalScaleX_, mIDSeedNote_, mName_));
    }

    /// <summary>The first placed object with that identity, or null.</summary>
    public QuillDataMapBuild? mmmItem(int idBuild) => list.Find(b => b.mID_Build == idBuild);

    public int mmmTotalObject() => list.Count;

    /// <summary>The record of an unlocked area; null while the area is locked.</summary>
    public QuillMapBase? mmmQuillMapBaseGet(int mIDMap) => arrQuillMapBase.Find(m => m.mID_Map == mIDMap);

    public bool isMapBaseLock(int mIDMap) => mmmQuillMapBaseGet(mIDMap) == null;

    /// <summary>Records the area as unlocked with its clutter pieces; an area already unlocked is left as it is.</summary>
    public void mmmMapBaseUnlock(int mIDMap, int mAmountGarbage)
    {
        if (mmmQuillMapBaseGet(mIDMap) != null) return;
        arrQuillMapBase.Add(new QuillMapBase(mIDMap, mAmountGarbage));
    }

    public void mmmMapBaseGarbageDestroy(int mIDMap, int mIDGarbage) => mmmQuillMapBaseGet(mIDMap)?.mmmGarbageDestroy(mIDGarbage);

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataMapBuild>();
        arrQuillMapBase ??= new List<QuillMapBase>();
        list.RemoveAll(b => b == null);
        arrQuillMapBase.RemoveAll(m => m == null);
        foreach (var b in list)
        {
            b.mIDSeedNote ??= "";
            b.mName ??= "";
        }
        foreach (var m in arrQuillMapBase) m.arrLock ??= new List<int>();
    }
}
