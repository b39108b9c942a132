namespace Farmstead.Game.Online;

/// <summary>What the backend client hands on to parts it must not know: the advert service's delays from the configuration.</summary>
public sealed class OnlineLinks
{
    /// <summary>Takes the seconds between full-screen adverts and between rewarded ones.</summary>
    public Action<int, int> AdvertDelays { get; set; } = static (_, _) => { };
}
