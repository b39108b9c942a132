/*
 * Follows the advert service when loads come back empty, using the fake SDK's fill switch and
 * stepped host time. The base constructor has already run the first loads by the time a test body
 * starts, so the counts begin at one attempt of each kind.
 */
using Farmstead.Engine.Platform;

namespace Farmstead.Game.Tests.Adverts;

/// <summary>Loads that find no advert: retried 30 seconds later, and no more after the third failure in a row.</summary>
public sealed class AdvertFailureTests : AdvertHostTest
{
    /// <summary>
    /// Called while the base class builds the services, early enough for the very first loads to
    /// fail.
    /// </summary>
    protected override void Prepare() => Fake.Fill = false;

    [Fact]
    public void A_failed_load_is_retried_every_30_seconds_and_stops_after_the_third_failure()
    {
        Assert.Equal((1, 1), (Fake.LoadsOf(AdvertKind.Rewarded), Fake.LoadsOf(AdvertKind.Interstitial)));
        // Startup has already run 0.3 seconds, so this stops just short of the 30-second retry and
        // the next second crosses it.
        Wait(29.5f);
        Assert.Equal(1, Fake.LoadsOf(AdvertKind.Rewarded));
        Wait(1f);
        Assert.Equal((2, 2), (Fake.LoadsOf(AdvertKind.Rewarded), Fake.LoadsOf(AdvertKind.Interstitial)));
        Wait(30f);
        Assert.Equal(3, Fake.LoadsOf(AdvertKind.Rewarded));
        // Adverts are available again, yet the service has given up and makes no fourth attempt.
        Fake.Fill = true;
        Wait(120f);
        Assert.Equal((3, 3), (Fake.LoadsOf(AdvertKind.Rewarded), Fake.LoadsOf(AdvertKind.Interstitial)));
        Assert.Equal(-1, Ads.isRewardReady());
        Assert.Equal(3, Admob.count_load_reward_admob_fail);
    }

    [Fact]
    public void A_load_that_succeeds_starts_the_failure_count_again()
    {
        Wait(30.5f);
        Assert.Equal(2, Admob.count_load_reward_admob_fail);
        Fake.Fill = true;
        Wait(30f);
        Assert.Equal(0, Admob.count_load_reward_admob_fail);
        Assert.Equal(0, Ads.isRewardReady());
    }

    [Fact]
    public void With_no_advert_the_caller_hears_only_that_none_is_available()
    {
        var heard = new List<string>();
        Ads.showRewardAds(() => heard.Add("show"), () => heard.Add("error"), () => heard.Add("not available"), () => heard.Add("reward"), () => heard.Add("close"));
        Assert.Equal(["not available"], heard);
    }
}
