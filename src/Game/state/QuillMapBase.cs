namespace Farmstead.Game.State;

/// <summary>An unlocked map area and the ids of the clutter pieces still lying in it.</summary>
[Serializable]
public class QuillMapBase
{
    public int mID_Map;
    public List<int> arrLock = new();

    public QuillMapBase()
    {
    }

    /// <summary>An area with clutter pieces 0 to mAmountGargage − 1 (none for 0 or less).</summary>
    public QuillMapBase(int mID_Map_, int mAmountGargage)
    {
        mID_Map = mID_Map_;
        arrLock = new List<int>();
        for (var i = 0; i < mAmountGargage; i++) arrLock.Add(i);
    }

    public void mmmGarbageDestroy(int idGarbage)
    {
        arrLock ??= new List<int>();
        arrLock.Remove(idGarbage);
    }

    public bool isDestroy(int idGarbage) => arrLock == null || !arrLock.Contains(idGarbage);
}
