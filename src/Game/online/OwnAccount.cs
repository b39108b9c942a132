namespace Farmstead.Game.Online;

/// <summary>The player's own account id, also while a friend's farm is shown (when <see cref="GameData.USER_ID"/> is the friend's).</summary>
public static class OwnAccount
{
    public static string Id()
    {
        var own = GameData.USER_ID_P;
        if (own.Length > 0) return own;
        return GameData.isPlayerShow ? GameData.USER_ID : GameData.mIns?.mPI_?.mmmUserIDGet() ?? "";
    }
}
