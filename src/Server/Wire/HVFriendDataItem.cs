namespace Farmstead.Server.Wire;

/// <summary>One friend; <c>custom_data</c> is the profile JSON text wrapped once more as a quoted string.</summary>
internal sealed class HVFriendDataItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public int times;
    public string custom_data = "";
    public int have_gift;
    public int is_send_gift;
    public int times_receive_gift;
    public long time_from_sync_data;
}
