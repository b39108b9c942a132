namespace Farmstead.Game.Online;

/// <summary>Writes a social account into a player record so that the record's account id is that account's.</summary>
public static class SocialProfile
{
    /// <summary>
    /// Sets the provider's id and picture address; the other provider's id (and an Apple id) is cleared, since the
    /// record's account id takes a Facebook id before a Google one and would otherwise keep naming the old account.
    /// </summary>
    public static void Apply(PlayerInfo player, string kind, string id, string? pictureUrl)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (kind == SignInKind.Google)
        {
            player.mID_Google = id ?? "";
            player.mID_FB = "";
            if (pictureUrl != null) player.urlIcGoogle = pictureUrl;
        }
        else if (kind == SignInKind.Facebook)
        {
            player.mID_FB = id ?? "";
            player.mID_Google = "";
            if (pictureUrl != null) player.urlIcFacebook = pictureUrl;
        }
        else
        {
            return;
        }
        player.mID_Apple = "";
    }
}
