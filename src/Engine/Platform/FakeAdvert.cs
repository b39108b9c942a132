namespace Farmstead.Engine.Platform;

/// <summary>An advert of <see cref="FakeAdvertProvider"/>: showing it only marks it shown; the test plays its events.</summary>
public sealed class FakeAdvert : AdvertBase
{
    private readonly FakeAdvertProvider _provider;

    internal FakeAdvert(FakeAdvertProvider provider, AdvertKind kind, string unitId) : base(kind, unitId) => _provider = provider;

    protected override void OnShow() => _provider.Showed(this);

    public void Open() => RaiseOpened();

    public void Pay(long micros, string currency = "USD") => RaisePaid(new AdvertValue(currency, micros));

    public void EarnReward(double amount = 1) => RaiseRewardEarned(new AdvertReward("reward", amount));

    public void Close() => RaiseClosed();

    public void FailToShow(string message = "The advert could not be shown.") => RaiseFailedToShow(new AdvertError(0, message));

    /// <summary>A whole watch: opened, paid, the reward for a rewarded advert, closed.</summary>
    public void WatchToTheEnd(long micros = 12_500)
    {
        Open();
        Pay(micros);
        if (Kind == AdvertKind.Rewarded) EarnReward();
        Close();
    }
}
