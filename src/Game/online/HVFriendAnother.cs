namespace Farmstead.Game.Online;

/// <summary>The invitations or search answer, once its bare array is put under <c>listPlayers</c>.</summary>
[Serializable]
public class HVFriendAnother
{
    public List<HVFriendAnotherItem> listPlayers = new();
}
