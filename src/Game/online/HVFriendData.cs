namespace Farmstead.Game.Online;

/// <summary>The friend-list answer, once its bare array is put under <c>listPlayers</c>.</summary>
[Serializable]
public class HVFriendData
{
    public List<HVFriendDataItem> listPlayers = new();
}
