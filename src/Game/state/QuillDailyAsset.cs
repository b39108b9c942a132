namespace Farmstead.Game.State;

/// <summary>The daily reward table: the rewards of each day of the cycle.</summary>
[Serializable]
public class QuillDailyAsset
{
    /// <summary>Picture names in the icon atlas.</summary>
    public string mIconGold = "";
    public string mIconGem = "";
    public List<QuillDailyAssetItem> list = new();

    /// <summary>The first entry of that day, or null.</summary>
    public QuillDailyAssetItem? mmmQuillDailyAssetItemGet(int mDayGet)
    {
        foreach (var item in list)
            if (item != null && item.mDay == mDayGet) return item;
        return null;
    }
}
