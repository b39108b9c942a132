namespace Farmstead.Game.Online;

/// <summary>One inviter or search result; <c>custom_data</c> is the profile's JSON text.</summary>
[Serializable]
public class HVFriendAnotherItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public string custom_data = "";

    /// <summary>Seconds since this player's last sync.</summary>
    public long time_from_sync_data;
}
