namespace Farmstead.Game.Online;

/// <summary>One friend as the backend sends it; <c>custom_data</c> is the profile wrapped once more as a quoted string.</summary>
[Serializable]
public class HVFriendDataItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public int times;
    public string custom_data = "";

    /// <summary>Gifts from this friend still waiting to be received.</summary>
    public int have_gift;

    /// <summary>1 while a gift can still be sent to this friend today.</summary>
    public int is_send_gift;
    public int times_receive_gift;

    /// <summary>Seconds since this friend's last sync.</summary>
    public long time_from_sync_data;
}
