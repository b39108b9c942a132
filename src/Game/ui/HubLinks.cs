namespace Farmstead.Game.UI;

/// <summary>
/// What the interface hub and its dialogs ask of features that live elsewhere: the advert service, the online
/// gift, the daily reward, the product finder and the review prompt. With nothing linked there is no advert, no
/// gift and nothing to find.
/// </summary>
public sealed class HubLinks
{
    /// <summary>True when a rewarded video can be shown.</summary>
    public Func<bool> RewardReady { get; set; } = static () => false;

    /// <summary>Called with a product's name once the screen is clear; the world's product finder listens here.</summary>
    public Action<string> Finder { get; set; } = static _ => { };

    /// <summary>Opens the in-app review prompt.</summary>
    public Action OpenReview { get; set; } = static () => { };

    /// <summary>The online gift's tap.</summary>
    public Action OnlineGiftTap { get; set; } = static () => { };

    /// <summary>Whether the daily reward has a new day's gift.</summary>
    public Func<bool> DailyGift { get; set; } = static () => false;
}
