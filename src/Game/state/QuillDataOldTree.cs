namespace Farmstead.Game.State;

/// <summary>The old fruit trees, one entry per old-tree building.</summary>
[Serializable]
public class QuillDataOldTree
{
    public List<QuillDataOldTreeItem> list = new();

    /// <summary>The entry of the building, made and appended when missing; never null.</summary>
    public QuillDataOldTreeItem mmmItems(int idBuild_)
    {
        list ??= new List<QuillDataOldTreeItem>();
        var item = list.Find(t => t != null && t.idBuild == idBuild_);
        if (item != null) return item;
        item = new QuillDataOldTreeItem(idBuild_);
        list.Add(item);
        return item;
    }

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataOldTreeItem>();
        list.RemoveAll(t => t == null);
    }
}
