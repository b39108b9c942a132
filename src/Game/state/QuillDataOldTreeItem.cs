namespace Farmstead.Game.State;

/// <summary>Harvests of one old tree since it was last cleared.</summary>
[Serializable]
public class QuillDataOldTreeItem
{
    public int idBuild;
    public int countHarvest;

    /// <summary>Saved but unused: the fruit timer lives in the tree's timed-children record.</summary>
    public double mTimeEnd;

    public QuillDataOldTreeItem()
    {
    }

    public QuillDataOldTreeItem(int idBuild_)
    {
        idBuild = idBuild_;
    }
}
