namespace Farmstead.Game.UI;

/// <summary>
/// What the interface hub and its dialogs ask of features that live elsewhere: the online gift, the daily
/// reward and the product finder. With nothing linked there is no gift and nothing to find.
/// </summary>
public sealed class HubLinks
{
    /// <summary>Called with a product's name once the screen is clear; the world's product finder listens here.</summary>
    public Action<string> Finder { get; set; } = static _ => { };

    /// <summary>The online gift's tap.</summary>
    public Action OnlineGiftTap { get; set; } = static () => { };

    /// <summary>Whether the daily reward has a new day's gift.</summary>
    public Func<bool> DailyGift { get; set; } = static () => false;

    /// <summary>Sends the player's summary to the game backend (no answer awaited).</summary>
    public Action SyncUser { get; set; } = static () => { };

    /// <summary>Fetches the friend list, then, whatever its outcome, the invitations waiting.</summary>
    public Action FriendsThenInvitations { get; set; } = static () => { };

    /// <summary>Tells the analytics hook the level just reached.</summary>
    public Action<int> LevelUpReported { get; set; } = static _ => { };
}
