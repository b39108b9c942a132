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
        // The badges ask for this every second: the search allocates nothing.
        var key = mID_ ?? "";
        foreach (var s in list)
            if (s != null && string.Equals(s.mID ?? "", key, StringComparison.OrdinalIgnoreCase)) return s;
        var item = new QuillDataSocialItem(key);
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
