namespace Farmstead.Engine.Platform;

/// <summary>
/// One loaded advert. Show it at most once; it then raises, on the main thread, <see cref="Opened"/> when it
/// covers the screen, <see cref="Paid"/> for its impression, <see cref="RewardEarned"/> (rewarded adverts,
/// once watched long enough) and <see cref="Closed"/> when it is dismissed, or <see cref="FailedToShow"/> instead.
/// </summary>
public interface IAdvert
{
    AdvertKind Kind { get; }

    /// <summary>The advert unit it was loaded for.</summary>
    string UnitId { get; }

    /// <summary>True while the advert can still be shown (loaded, not shown yet, not destroyed).</summary>
    bool CanShow { get; }

    event Action? Opened;
    event Action? Closed;
    event Action<AdvertError>? FailedToShow;
    event Action<AdvertValue>? Paid;
    event Action<AdvertReward>? RewardEarned;

    /// <summary>Shows the advert over the game; a second call, or one after <see cref="Destroy"/>, fails to show.</summary>
    void Show();

    /// <summary>Lets the advert go; it raises nothing more.</summary>
    void Destroy();
}
