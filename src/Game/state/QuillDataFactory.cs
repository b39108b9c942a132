namespace Farmstead.Game.State;

/// <summary>
/// Production state of every timed building: one queue per factory and one timed-children record per cage,
/// crop field or old tree. Every timer is an absolute end on the game clock, so production goes on while the
/// app is closed. Records are found by save identity, made on first use and never removed.
/// </summary>
[Serializable]
public class QuillDataFactory
{
    public List<QuillDataFactoryItem> list = new();
    public List<QuillDataFactoryCage> listCage = new();

    /// <summary>The factory's queue; a building without one gets a new queue with level −1 (one open slot).</summary>
    public QuillDataFactoryItem mmmItems(int mID_Build_)
    {
        list ??= new List<QuillDataFactoryItem>();
        var item = list.Find(f => f.mID_Build == mID_Build_);
        if (item != null) return item;
        item = new QuillDataFactoryItem(mID_Build_, -1);
        list.Add(item);
        return item;
    }

    /// <summary>Seconds until slot 0 of the building's queue ends.</summary>
    public int mmmTime(int mIDBuilding) => mmmTime(mmmItems(mIDBuilding));

    public int mmmTime(QuillDataFactoryItem m)
    {
        var head = m.mmmChild(0);
        return head.mTimeEnd > QuillSystem.mTimeSystem ? SecondsLeft.Of(head.mTimeEnd) : 0;
    }

    /// <summary>
    /// Finishes slot 0 now and moves every later product forward, each ending its catalogue time after the one
    /// before it. No product leaves the queue.
    /// </summary>
    public void mmmTimeSeepUp(int mIDBuilding)
    {
        var queue = mmmItems(mIDBuilding);
        var slots = queue.arrFactoryIndex;
        queue.mmmChild(0).mTimeEnd = QuillSystem.mTimeSystem;
        for (var k = 1; k < slots.Count; k++)
        {
            var slot = slots[k];
            if (!(slot.mTimeEnd > 0)) continue;
            var product = GameData.ProductAsset?.mmmProductDataAssetItemGet(slot.gameItemType);
            if (product == null) continue;
            // The catalogue time itself: the balance time multiplier is not applied here.
            slot.mTimeEnd = slots[k - 1].mTimeEnd + product.time;
        }
    }

    /// <summary>Takes the finished head off the queue: every later slot moves down one, end times unchanged.</summary>
    public void mmmItemCompleted(int mIDBuilding)
    {
        var slots = mmmItems(mIDBuilding).arrFactoryIndex;
        var n = slots.Count;
        if (n == 0) return;
        for (var k = 0; k < n - 1; k++)
        {
            slots[k].gameItemType = slots[k + 1].gameItemType;
            slots[k].mTimeEnd = slots[k + 1].mTimeEnd;
        }
        slots[n - 1].mTimeEnd = 0;
    }

    /// <summary>The building's timed children, made and appended when missing; never null.</summary>
    public QuillDataFactoryCage mmmItemCage(int mID_Build_)
    {
        listCage ??= new List<QuillDataFactoryCage>();
        var cage = listCage.Find(c => c.mID_Build == mID_Build_);
        if (cage != null) return cage;
        cage = new QuillDataFactoryCage(mID_Build_);
        listCage.Add(cage);
        return cage;
    }

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataFactoryItem>();
        listCage ??= new List<QuillDataFactoryCage>();
        list.RemoveAll(f => f == null);
        listCage.RemoveAll(c => c == null);
        foreach (var f in list) f.PadSlots();
        foreach (var c in listCage) c.mmmDataCheck();
    }
}
