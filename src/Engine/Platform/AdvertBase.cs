using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>The events and show-once rule every advert shares; a provider's advert raises through the protected calls.</summary>
public abstract class AdvertBase : IAdvert
{
    protected AdvertBase(AdvertKind kind, string unitId)
    {
        Kind = kind;
        UnitId = unitId ?? "";
    }

    public AdvertKind Kind { get; }
    public string UnitId { get; }

    /// <summary>Show was called.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool CanShow => !IsShown && !IsDestroyed;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdvertError>? FailedToShow;
    public event Action<AdvertValue>? Paid;
    public event Action<AdvertReward>? RewardEarned;

    public void Show()
    {
        if (!CanShow)
        {
            RaiseFailedToShow(new AdvertError(1, IsDestroyed ? "The advert was destroyed." : "The advert was already shown."));
            return;
        }
        IsShown = true;
        OnShow();
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>Puts the advert on screen; called once, by <see cref="Show"/>.</summary>
    protected abstract void OnShow();

    /// <summary>Frees what the advert holds.</summary>
    protected virtual void OnDestroy() { }

    protected void RaiseOpened() => Raise(nameof(Opened), Opened);
    protected void RaiseClosed() => Raise(nameof(Closed), Closed);
    protected void RaiseFailedToShow(AdvertError error) => Raise(nameof(FailedToShow), FailedToShow, error);
    protected void RaisePaid(AdvertValue value) => Raise(nameof(Paid), Paid, value);
    protected void RaiseRewardEarned(AdvertReward reward) => Raise(nameof(RewardEarned), RewardEarned, reward);

    // A destroyed advert is silent, as an SDK's is; a failing listener is logged and the others still hear.
    private void Raise(string name, Action? handler)
    {
        if (IsDestroyed || handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception("Advert " + name + " listener failed", e); }
        }
    }

    private void Raise<T>(string name, Action<T>? handler, T value)
    {
        if (IsDestroyed || handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<T>)d)(value); }
            catch (Exception e) { Log.Exception("Advert " + name + " listener failed", e); }
        }
    }
}
