namespace Farmstead.Server.Wire;

/// <summary>One player of a ranking page; <c>custom_data</c> is the profile JSON text.</summary>
internal sealed class HVRankingDataItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public string custom_data = "";
}
