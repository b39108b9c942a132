namespace Farmstead.Game.State;

/// <summary>The friend badges of the loaded player, set by the backend client's friend fetches.</summary>
[Serializable]
public class FriendData
{
    /// <summary>Invitations are waiting.</summary>
    public bool isFriendInvite;

    /// <summary>The player has no friends yet.</summary>
    public bool isFriendFind;

    public static bool isNotice() => isNoticeFriendInvite() || isNoticeFriendFind() || isNoticeFriend();

    /// <summary>Some friend has a gift waiting, or can be sent one while the player holds a gift-time item.</summary>
    public static bool isNoticeFriend()
    {
        // The backend client's friend list, as the game services link it.
        var friends = GameServices.Running?.DataLinks.FriendList();
        if (friends == null) return false;
        var canSend = (GameData.mPlayer()?.mmmItemGetAmount(GameItemType.TimeGift) ?? 0) >= 1;
        foreach (var (haveGift, isSendGift) in friends)
        {
            if (haveGift > 0) return true;
            if (isSendGift > 0 && canSend) return true;
        }
        return false;
    }

    public static bool isNoticeFriendFind() => GameData.mPlayer()?.mFriendData?.isFriendFind ?? false;

    public static bool isNoticeFriendInvite() => GameData.mPlayer()?.mFriendData?.isFriendInvite ?? false;
}
