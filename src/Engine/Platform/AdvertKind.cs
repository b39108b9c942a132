namespace Farmstead.Engine.Platform;

/// <summary>The kinds of full-screen advert an advertising SDK serves.</summary>
public enum AdvertKind
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
}
