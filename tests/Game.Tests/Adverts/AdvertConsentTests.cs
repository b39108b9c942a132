using Farmstead.Engine.Platform;

namespace Farmstead.Game.Tests.Adverts;

/// <summary>A consent update that fails: the SDK is never started in this run and nothing is ever ready.</summary>
public sealed class AdvertConsentTests : AdvertHostTest
{
    protected override void Prepare() => Fake.ConsentError = new AdvertError(2, "offline");

    [Fact]
    public void A_failed_consent_update_leaves_adverts_off_for_the_run()
    {
        Wait(60f);
        Assert.Equal(0, Fake.Initializations);
        Assert.Empty(Fake.Loads);
        Assert.Equal(-1, Ads.isRewardReady());
        Assert.Equal(-1, Ads.isInterstitialReady());
    }
}
