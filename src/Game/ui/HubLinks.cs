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
}
