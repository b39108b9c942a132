/*
 * Stands in for an advert SDK by queuing load requests and answering them from the host's frame
 * loop. Load only adds an entry to the pending list; Answer, run on each LateFrame, counts the
 * entries down and calls one of their two callbacks. Consent and start-up calls have nothing to
 * wait for, so they post their answer to the host.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>
/// The desktop's advertising SDK: no consent form is needed, loads answer after a short real-time wait (with an
/// advert, or with no fill when told to fail), and an advert shows as a full-screen card over the game with a
/// countdown and a close button (<see cref="LocalAdvertOverlay"/>).
/// </summary>
public sealed class LocalAdvertProvider : IAdvertProvider
{
    private readonly EngineHost _host;
    private readonly List<PendingLoad> _pending = new();

    public LocalAdvertProvider(EngineHost host, LocalAdvertOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        Options = options ?? new LocalAdvertOptions();
        host.LateFrame += Answer;
    }

    public LocalAdvertOptions Options { get; }

    public bool CanRequestAds => true;

    public void RequestConsentUpdate(AdvertConsentRequest request, Action<AdvertError?> done) => _host.Post(() => done(null));

    public void LoadAndShowConsentFormIfRequired(Action<AdvertError?> done) => _host.Post(() => done(null));

    public void Initialize(Action ready)
    {
        Log.Info("LocalAdvertProvider started" + (Options.FailWithNoFill ? "; every load fails with no fill" : ""));
        _host.Post(ready);
    }

    public void Load(AdvertKind kind, string unitId, Action<IAdvert> loaded, Action<AdvertError> failed)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        ArgumentNullException.ThrowIfNull(failed);
        // The wait is copied here, so a later change to LoadSeconds affects only new loads.
        _pending.Add(new PendingLoad(kind, unitId ?? "", loaded, failed, Options.LoadSeconds));
    }

    private void Answer()
    {
        if (_pending.Count == 0) return;
        var dt = _host.Time.UnscaledDeltaTime;
        // Ages every entry before any callback runs, so a load requested from a callback isn't
        // charged for this frame. With a wait of 0.5 and frames of 0.2, Left goes 0.3, 0.1, -0.1
        // and the third frame answers.
        for (var i = 0; i < _pending.Count; i++) _pending[i].Left -= dt;
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.Left > 0) continue;
            // Removed before the callback, so a listener that throws isn't called again; stepping
            // i back keeps the next entry from being skipped.
            _pending.RemoveAt(i--);
            try
            {
                // FailWithNoFill is read when the answer is due, so switching it also affects
                // loads already waiting.
                if (Options.FailWithNoFill) load.Failed(AdvertError.NoFill);
                else load.Loaded(new LocalAdvert(_host, Options, load.Kind, load.UnitId));
            }
            catch (Exception e)
            {
                Log.Exception("LocalAdvertProvider load listener failed", e);
            }
        }
    }

    private sealed class PendingLoad(AdvertKind kind, string unitId, Action<IAdvert> loaded, Action<AdvertError> failed, float left)
    {
        public AdvertKind Kind { get; } = kind;
        public string UnitId { get; } = unitId;
        public Action<IAdvert> Loaded { get; } = loaded;
        public Action<AdvertError> Failed { get; } = failed;
        public float Left { get; set; } = left;
    }
}
