using Farmstead.Engine.Core;

namespace Farmstead.Engine.Platform;

/// <summary>An advert of the local stand-in: showing it puts the full-screen overlay over the game.</summary>
public sealed class LocalAdvert : AdvertBase
{
    private readonly EngineHost _host;
    private readonly LocalAdvertOptions _options;
    private LocalAdvertOverlay? _overlay;

    internal LocalAdvert(EngineHost host, LocalAdvertOptions options, AdvertKind kind, string unitId) : base(kind, unitId)
    {
        _host = host;
        _options = options;
    }

    /// <summary>The overlay on screen, or null.</summary>
    public LocalAdvertOverlay? Overlay => _overlay != null && !_overlay.IsDestroyed ? _overlay : null;

    protected override void OnShow()
    {
        if (EngineHost.Current != _host)
        {
            RaiseFailedToShow(new AdvertError(0, "The game that loaded the advert is gone."));
            return;
        }
        _overlay = LocalAdvertOverlay.Open(this, _options);
    }

    // Letting go of an advert that is still up takes it off the screen, silently.
    protected override void OnDestroy()
    {
        if (Overlay is { } overlay) Component.Destroy(overlay.GameObject);
        _overlay = null;
    }

    internal void ReportOpened() => RaiseOpened();
    internal void ReportPaid() => RaisePaid(new AdvertValue(_options.Currency, _options.PaidMicros));
    internal void ReportRewarded() => RaiseRewardEarned(new AdvertReward("reward", 1));
    internal void ReportClosed() => RaiseClosed();
}
