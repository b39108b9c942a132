namespace Farmstead.Game.State;

/// <summary>Achievement progress, keyed by achievement id.</summary>
[Serializable]
public class QuillDataSocial
{
    public List<QuillDataSocialItem> list = new();

    /// <summary>The entry of the achievement (ids compared case-blind), made and appended when missing; never null.</summary>
    public QuillDataSocialItem mmmItem(string mID_)
    {
        list ??= new List<QuillDataSocialItem>();
        var key = (mID_ ?? "").ToLowerInvariant();
        var item = list.Find(s => s != null && (s.mID ?? "").ToLowerInvariant() == key);
        if (item != null) return item;
        item = new QuillDataSocialItem(mID_ ?? "");
        list.Add(item);
        return item;
    }

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataSocialItem>();
        list.RemoveAll(s => s == null);
        foreach (var s in list) s.mID ??= "";
    }
}
