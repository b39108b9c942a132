namespace Farmstead.Game.Online;

/// <summary>The player's public summary as the user-data sync sends it; the keys keep this order.</summary>
[Serializable]
public class HVServerBase
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public int times;

    /// <summary>The JSON text of the player's public profile.</summary>
    public string custom_data = "";
    public string os = "";
    public string package_name = "";
    public string createAt = "";
    public string updateAt = "";
    public string activeDate = "";
    public string abTestType = "";
    public int abTestValue;

    /// <summary>The game's API key; the summary is never logged because of it.</summary>
    public string tokenFirebase = "";
}
