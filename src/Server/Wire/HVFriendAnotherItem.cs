namespace Farmstead.Server.Wire;

/// <summary>One invitation sender or search result; <c>custom_data</c> is the profile JSON text.</summary>
internal sealed class HVFriendAnotherItem
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public string custom_data = "";
    public long time_from_sync_data;
}
