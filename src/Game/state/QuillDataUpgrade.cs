namespace Farmstead.Game.State;

/// <summary>The store upgrades, and which factory's queue panel is open.</summary>
[Serializable]
public class QuillDataUpgrade
{
    /// <summary>Save identity of the factory whose queue panel is open, −1 when none.</summary>
    public int IDChoose = -1;
    public List<QuillDataUpgradeItem> list = new();

    /// <summary>The entry of that store kind, made and appended when missing; never null.</summary>
    public QuillDataUpgradeItem mmmItems(ObjectMouseDown mID_)
    {
        list ??= new List<QuillDataUpgradeItem>();
        // Asked a few times a second by the farm screen: a plain loop, no closure.
        foreach (var u in list)
            if (u != null && u.mID == mID_) return u;
        var item = new QuillDataUpgradeItem(mID_);
        list.Add(item);
        return item;
    }

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataUpgradeItem>();
        list.RemoveAll(u => u == null);
    }
}
