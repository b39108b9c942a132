/*
 * Exercises the advert service and its facade with a fake SDK whose adverts are opened, paid,
 * rewarded, closed or failed by hand. A test shows an advert through the facade, drives the fake's
 * events, then checks the callbacks heard and the readiness code. Waits are measured on the game
 * clock, which WaitSeconds moves without running that much host time. Restart rebuilds the host on
 * the same user folder, so what survives it must have been stored.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;

namespace Farmstead.Game.Tests.Adverts;

/// <summary>The advert service and facade over the fake SDK: readiness, the delay between two shows, the events each callback rides on, the caps.</summary>
public sealed class AdvertServiceTests : AdvertHostTest
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so this starts empty.
    /// </summary>
    private readonly List<string> _heard = new();

    private void ShowRewarded() => Ads.showRewardAds(
        () => _heard.Add("show"), () => _heard.Add("error"), () => _heard.Add("not available"), () => _heard.Add("reward"), () => _heard.Add("close"));

    private void ShowInterstitial() => Ads.showIntersitialAds(
        () => _heard.Add("show"), () => _heard.Add("error"), () => _heard.Add("not available"), () => _heard.Add("close"));

    /// <summary>
    /// Needs an advert that is ready: a refused show leaves the fake with nothing to watch.
    /// </summary>
    private void Watch(AdvertKind kind)
    {
        if (kind == AdvertKind.Rewarded) ShowRewarded();
        else ShowInterstitial();
        Fake.Showing!.WatchToTheEnd();
    }

    /// <summary>
    /// Readiness is -1 when no advert can be shown, 0 when one can be shown now, and otherwise the
    /// seconds left to wait.
    /// </summary>
    private int Ready(AdvertKind kind) => kind == AdvertKind.Rewarded ? Ads.isRewardReady() : Ads.isInterstitialReady();

    [Fact]
    public void After_consent_the_sdk_starts_and_loads_one_advert_of_each_kind_with_the_test_units()
    {
        Assert.Equal(1, Fake.Initializations);
        Assert.True(Fake.LastConsentRequest!.DebugGeographyEea);
        Assert.Equal(new[] { (AdvertKind.Rewarded, QuillAdmob.TestUnitRewarded), (AdvertKind.Interstitial, QuillAdmob.TestUnitInterstitial) }, Fake.Loads);
    }

    [Fact]
    public void Each_callback_runs_once_on_its_own_event_and_the_paid_value_is_reported_in_currency_units()
    {
        using var log = Log.BeginCapture();
        ShowRewarded();
        var advert = Fake.Showing!;
        // Asking for a show calls nothing yet; the callback waits for the SDK to report the advert
        // open.
        Assert.Empty(_heard);

        advert.Open();
        // Open, reward and close are each raised twice to prove that a repeated event does not run
        // its callback again.
        advert.Open();
        advert.Pay(12_500);
        Assert.Equal(["show"], _heard);
        advert.EarnReward();
        advert.EarnReward();
        advert.Close();
        advert.Close();

        Assert.Equal(["show", "reward", "close"], _heard);
        // The paid value arrives in millionths: 12,500 / 1,000,000 = 0.0125.
        Assert.True(log.Contains("QuillFacebook app event AdImpression 0.0125 fb_currency=USD"));
        Assert.False(Admob.isAdFullScreenShowing);
    }

    [Theory]
    [InlineData(AdvertKind.Rewarded)]
    [InlineData(AdvertKind.Interstitial)]
    public void The_first_show_is_allowed_at_once_and_the_next_waits_the_delay_from_the_close(AdvertKind kind)
    {
        Assert.Equal(0, Ready(kind));
        Watch(kind);
        // The next advert was loaded as the last one closed; it waits out the delay.
        Assert.Equal(180, Ready(kind));
        WaitSeconds(60);
        Assert.Equal(120, Ready(kind));
        // A show refused during the wait must not start the delay again; 120 seconds later the
        // advert is ready.
        ShowRewarded();
        if (kind == AdvertKind.Rewarded) Assert.Equal("not available", _heard[^1]);
        WaitSeconds(120);
        Assert.Equal(0, Ready(kind));
    }

    [Theory]
    [InlineData(AdvertKind.Rewarded)]
    [InlineData(AdvertKind.Interstitial)]
    public void The_wait_holds_across_a_restart(AdvertKind kind)
    {
        Watch(kind);
        // The close was at Clock, so 60 seconds on leaves 180 - 60 = 120, and the later restart at
        // 200 is past the delay.
        Restart(Clock + 60);
        Assert.Equal(120, Ready(kind));
        Restart(Clock + 200);
        Assert.Equal(0, Ready(kind));
    }

    [Fact]
    public void A_clock_set_back_never_makes_the_wait_longer_than_the_delay()
    {
        Watch(AdvertKind.Rewarded);
        QuillSystem.mTimeSystem = Clock - 3600;
        // Counted plainly from the close, the wait would be 3600 + 180 seconds; it is capped at
        // the delay and then runs down from the new time.
        Assert.Equal(180, Ads.isRewardReady());
        WaitSeconds(180);
        Assert.Equal(0, Ads.isRewardReady());

        // Set back by a day while the game was closed: still no more than the delay.
        Watch(AdvertKind.Rewarded);
        Restart(QuillSystem.mTimeSystem - 86400);
        Assert.InRange(Ads.isRewardReady(), 1, 180);
        WaitSeconds(180);
        Assert.Equal(0, Ads.isRewardReady());
    }

    [Fact]
    public void The_configured_delay_sets_the_rewarded_wait_but_not_the_facade_delay()
    {
        GameServices.Current.OnlineLinks.AdvertDelays(240, 60);
        Watch(AdvertKind.Rewarded);
        Watch(AdvertKind.Interstitial);
        // The first configured delay governs interstitials and the second rewarded adverts. Each
        // kind keeps its own wait, while the facade's field stays at 180.
        Assert.Equal(60, Ads.isRewardReady());
        Assert.Equal(240, Ads.isInterstitialReady());
        Assert.Equal(180, Ads.delayShowRewardAdmob);
    }

    [Fact]
    public void A_failed_show_calls_the_error_and_loads_again()
    {
        ShowRewarded();
        Fake.Showing!.FailToShow();
        Assert.Equal(["error"], _heard);
        // One load at startup and one to replace the failed advert. No delay follows, since
        // nothing was watched.
        Assert.Equal(2, Fake.LoadsOf(AdvertKind.Rewarded));
        Assert.Equal(0, Ads.isRewardReady());
    }

    [Fact]
    public void A_player_who_removed_adverts_is_never_shown_one()
    {
        QuillAdsManager.isRemoveAds = true;
        // The static switch writes through to the player's own data.
        Assert.True(Player.isRemoveAds);
        Assert.Equal(-1, Ads.isRewardReady());
        Assert.Equal(-1, Ads.isInterstitialReady());
        ShowRewarded();
        ShowInterstitial();
        Assert.Equal(["not available", "not available"], _heard);
        Assert.Empty(Fake.Shown);
    }

    [Fact]
    public void The_daily_count_holds_across_a_restart_and_starts_again_on_a_new_day()
    {
        QuillSystem.mDayOfYear = 69;
        for (var i = 0; i < 5; i++)
        {
            Assert.True(QuillAdsManager.DATA!.isReady());
            QuillAdsManager.mmmAD_Reward_Count();
        }
        Assert.False(QuillAdsManager.DATA!.isReady());
        Assert.Equal("5/5", QuillAdsManager.DATA.mmmTextCount());

        Restart(Clock);
        // The same day is set again before reading, so only the stored count can keep the limit
        // closed.
        QuillSystem.mDayOfYear = 69;
        Assert.False(QuillAdsManager.DATA!.isReady());
        // A different day number is enough to reset the count to 0.
        QuillSystem.mDayOfYear = 70;
        Assert.True(QuillAdsManager.DATA.isReady());
        Assert.Equal("0/5", QuillAdsManager.DATA.mmmTextCount());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    public void A_missing_or_unreadable_daily_count_starts_fresh(string stored)
    {
        // Preferences are written only when the case has text; otherwise the key stays as startup
        // left it.
        if (stored.Length > 0) Host.Prefs.SetString(QuillAdsManager.KeyAdData, stored);
        // Dropping the cached object makes the next read of DATA go back to preferences.
        Ads.mAD_DATA = null;
        var data = QuillAdsManager.DATA!;
        // Day -1 matches no day of the year, so a fresh record cannot pass for today's.
        Assert.Equal((-1, 0, 5), (data.mDay, data.mAD_Reward_Count, data.mAD_Reward_MAX));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("com.example.sideload", true)]
    [InlineData("com.android.vending", false)]
    public void Only_a_store_install_keeps_the_store_units(string installer, bool testUnits)
    {
        Admob.idAndroidReward = "store-reward";
        Admob.idAndroidFull = "store-full";
        // The store ids must be in place first, because this call picks between them and the test
        // units. Only the Play Store's installer name keeps them.
        Admob.SetUnitIds(installer);
        Assert.Equal(testUnits ? QuillAdmob.TestUnitRewarded : "store-reward", Admob.idRewardAdmob);
        Assert.Equal(testUnits ? QuillAdmob.TestUnitInterstitial : "store-full", Admob.idFullAdmob);
    }

    /// <summary>
    /// Minutes get a zero in front even when they have two digits, so 600 seconds reads 010;
    /// seconds are padded to two digits, so 65 gives 01 : 05.
    /// </summary>
    [Theory]
    [InlineData(179, "02 : 59")]
    [InlineData(65, "01 : 05")]
    [InlineData(180, "03 : 00")]
    [InlineData(600, "010 : 00")]
    public void The_free_gem_countdown_reads_as_the_game_writes_it(int seconds, string text) =>
        Assert.Equal(text, QuillAdsFree.TimeText(seconds));
}
