namespace Farmstead.Game.Online;

/// <summary>A ranking row with the chosen icon, flag and frame; kept for the record format, not used yet.</summary>
[Serializable]
public class ServerRankingData
{
    public string id = "";
    public int level;
    public int gem;
    public int gold;
    public int id_border_icon;
    public int id_flag;
    public int id_icon;
    public string url_icon = "";
}
