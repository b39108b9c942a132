namespace Farmstead.Game.State;

/// <summary>The tabs of the friends dialog.</summary>
public enum EmUIFriendTab
{
    _Friend = 0,
    _FriendAdd = 1,
    _FriendRequest = 2,
    _FriendHelper = 3,
}
