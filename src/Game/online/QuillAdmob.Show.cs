using System.Globalization;
using Farmstead.Engine.Platform;

namespace Farmstead.Game.Online;

public partial class QuillAdmob
{
    /// <summary>
    /// Shows the rewarded advert when it may show, else calls <paramref name="onAdNotAvailable"/>. Each callback is
    /// called at most once, on the advert's event: opened, failed to show, reward earned, closed.
    /// </summary>
    public void showRewardAds(Action? onAdShow, Action? onShowError, Action? onAdNotAvailable, Action? onReward, Action? onAdClose)
    {
        if (isRewardAdsReady() != 0 || rewardedAd is not { } advert)
        {
            onAdNotAvailable?.Invoke();
            return;
        }
        var shown = Once(onAdShow);
        var failed = Once(onShowError);
        var rewarded = Once(onReward);
        var closed = Once(onAdClose);
        var counted = false;
        advert.Opened += () =>
        {
            Log.Info("QuillAdmob Rewarded ad full screen content opened.");
            isAdFullScreenShowing = true;
            shown();
        };
        advert.RewardEarned += _ =>
        {
            Log.Info("Reward to user");
            rewarded();
            if (counted) return;
            counted = true;
            HalvekServerBase.mIns?.mmmAdsCall(0);
        };
        advert.Closed += () =>
        {
            Log.Info("QuillAdmob Rewarded ad full screen content closed.");
            isAdFullScreenShowing = false;
            closed();
            loadRewardAds();
            Closed(AdvertKind.Rewarded);
        };
        advert.FailedToShow += error =>
        {
            Log.Warning("QuillAdmob Rewarded ad failed to open full screen content: " + error.Message);
            failed();
            loadRewardAds();
        };
        advert.Paid += value => Revenue(value, "rewarded");
        advert.Show();
    }

    /// <summary>Shows the interstitial when it may show, else calls <paramref name="onAdNotAvailable"/>; each callback at most once.</summary>
    public void showInterstitialAds(Action? onShowAds, Action? onShowError, Action? onAdNotAvailable, Action? onAdClose)
    {
        if (isInterstitialAdsReady() != 0 || interstitialAd is not { } advert)
        {
            onAdNotAvailable?.Invoke();
            return;
        }
        var shown = Once(onShowAds);
        var failed = Once(onShowError);
        var closed = Once(onAdClose);
        advert.Opened += () =>
        {
            Log.Info("QuillAdmob Interstitial ad full screen content opened.");
            isAdFullScreenShowing = true;
            shown();
        };
        advert.Closed += () =>
        {
            Log.Info("QuillAdmob Interstitial ad full screen content closed.");
            isAdFullScreenShowing = false;
            loadInterstitialAds();
            closed();
            Closed(AdvertKind.Interstitial);
            HalvekServerBase.mIns?.mmmAdsCall(1);
        };
        advert.FailedToShow += error =>
        {
            Log.Warning("QuillAdmob Interstitial ad failed to open full screen content: " + error.Message);
            loadInterstitialAds();
            failed();
        };
        advert.Paid += value => Revenue(value, "interstitial");
        advert.Show();
    }

    /// <summary>App-open adverts are never shown: this only asks whether one is ready.</summary>
    public void showOpenAds() => isOpenAdsReady();

    /// <summary>Logs that the delay is not over and answers 0; no app-open advert is ever loaded or shown.</summary>
    public int isOpenAdsReady()
    {
        Log.Info("Not enough delay time to show open ads");
        return 0;
    }

    // The SDK reports millionths of the currency unit; the revenue event takes whole units.
    private static void Revenue(AdvertValue value, string kind)
    {
        Log.Info("QuillAdmob paid " + value.ValueMicros.ToString(CultureInfo.InvariantCulture) + " micros " + value.CurrencyCode + " for a " + kind + " ad");
        QuillFacebook.mmmLogAdmobRevenue(value.CurrencyCode, (float)value.Units, kind);
    }

    private static Action Once(Action? callback)
    {
        var done = false;
        return () =>
        {
            if (done) return;
            done = true;
            callback?.Invoke();
        };
    }
}
