namespace Farmstead.Game.State;

/// <summary>The reached level and progress counter of one achievement.</summary>
[Serializable]
public class QuillDataSocialItem
{
    public string mID = "";
    public int level;
    public int countAchire;

    public QuillDataSocialItem()
    {
    }

    public QuillDataSocialItem(string mID_)
    {
        mID = mID_ ?? "";
    }
}
