namespace Farmstead.Game.State;

/// <summary>
/// The production queue of one factory building: seven slots made one after another. Busy slots are contiguous
/// from slot 0, and each ends its own production time after the one before it.
/// </summary>
[Serializable]
public class QuillDataFactoryItem
{
    public const int SlotCount = 7;

    /// <summary>Save identity of the factory building.</summary>
    public int mID_Build;

    /// <summary>Extra slots bought: slots 0 to mFactoryLevel + 1 are open to the player.</summary>
    public int mFactoryLevel;
    public List<QuillDataFactoryItemIndex> arrFactoryIndex = new();

    /// <summary>A queue with seven empty slots; a stored queue's slots replace them rather than adding to them.</summary>
    public QuillDataFactoryItem()
    {
        PadSlots();
    }

    public QuillDataFactoryItem(int mID_Build_, int mFactoryLevel_)
    {
        mID_Build = mID_Build_;
        mFactoryLevel = mFactoryLevel_;
        PadSlots();
    }

    /// <summary>Slot i, growing the slot list with empty slots until it exists.</summary>
    public QuillDataFactoryItemIndex mmmChild(int i)
    {
        arrFactoryIndex ??= new List<QuillDataFactoryItemIndex>();
        while (arrFactoryIndex.Count <= i) arrFactoryIndex.Add(new QuillDataFactoryItemIndex());
        return arrFactoryIndex[i];
    }

    /// <summary>Queues a product in the first empty slot of the seven; a full queue is left unchanged.</summary>
    public void mmmAddProduct(GameItemType gameItemType, int mTime)
    {
        for (var k = 0; k < SlotCount; k++)
        {
            var slot = mmmChild(k);
            if (slot.mTimeEnd > 0) continue;
            slot.gameItemType = gameItemType;
            slot.mTimeEnd = k == 0 ? QuillSystem.mTimeSystem + mTime : mmmChild(k - 1).mTimeEnd + mTime;
            return;
        }
    }

    /// <summary>Makes sure the seven slots exist: a stored queue with fewer slots gets empty ones appended.</summary>
    internal void PadSlots()
    {
        arrFactoryIndex ??= new List<QuillDataFactoryItemIndex>();
        for (var i = 0; i < arrFactoryIndex.Count; i++) arrFactoryIndex[i] ??= new QuillDataFactoryItemIndex();
        mmmChild(SlotCount - 1);
    }
}
