namespace Farmstead.Game.Online;

/// <summary>One player of a ranking page; <c>custom_data</c> is the profile's JSON text.</summary>
[Serializable]
public class HVRankingDataItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public string custom_data = "";
}
