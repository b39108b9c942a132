using Farmstead.Engine.Data;

namespace Farmstead.Game.Online;

/// <summary>
/// The advert facade every screen calls: readiness (−1 no advert, N seconds still to wait, 0 ready) and showing,
/// both blocked for a player who removed adverts, and the daily rewarded-advert counter. Made in the loading
/// scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public class QuillAdsManager : Component
{
    /// <summary>The preference key of the daily counter.</summary>
    public const string KeyAdData = "adda";

    public static QuillAdsManager? mIns;

    /// <summary>Adverts come from the advert service; when false nothing is ever ready.</summary>
    public bool onlyAdmob = true;

    /// <summary>The wait the free-gem button shows when pressed and the video offers' texts use; the configuration does not change it.</summary>
    public int delayShowRewardAdmob = 180;

    public AD_DATA? mAD_DATA;

    private static IPreferenceStore? Prefs => EngineHost.Current?.Prefs;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        mIns = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns == this) mIns = null;
    }

    /// <summary>The loaded player removed adverts (false without a loaded player).</summary>
    public static bool isRemoveAds
    {
        get => GameData.mPlayer()?.isRemoveAds ?? false;
        set
        {
            if (GameData.mPlayer() is { } player) player.isRemoveAds = value;
        }
    }

    public int isRewardReady() => isRemoveAds || !onlyAdmob ? -1 : QuillAdmob.instance?.isRewardAdsReady() ?? -1;

    public int isInterstitialReady() => isRemoveAds || !onlyAdmob ? -1 : QuillAdmob.instance?.isInterstitialAdsReady() ?? -1;

    /// <summary>Shows a rewarded advert when one is ready; otherwise only <paramref name="onAdNotAvailable"/> is called.</summary>
    public void showRewardAds(Action? onAdShow, Action? onShowError, Action? onAdNotAvailable, Action? onReward, Action? onAdClose)
    {
        if (isRewardReady() != 0 || QuillAdmob.instance is not { } admob)
        {
            onAdNotAvailable?.Invoke();
            return;
        }
        admob.showRewardAds(onAdShow, onShowError, onAdNotAvailable, onReward, onAdClose);
    }

    /// <summary>Shows an interstitial when one is ready; otherwise only <paramref name="onAdNotAvailable"/> is called.</summary>
    public void showIntersitialAds(Action? onShowAds, Action? onShowError, Action? onAdNotAvailable, Action? onAdClose)
    {
        if (isInterstitialReady() != 0 || QuillAdmob.instance is not { } admob)
        {
            onAdNotAvailable?.Invoke();
            return;
        }
        admob.showInterstitialAds(onShowAds, onShowError, onAdNotAvailable, onAdClose);
    }

    /// <summary>The daily counter, read from the preferences on first use (a fresh one when none is stored or it cannot be read); null without the facade.</summary>
    public static AD_DATA? DATA
    {
        get
        {
            if (mIns == null) return null;
            return mIns.mAD_DATA ??= Read();
        }
    }

    public static void mmmDataSave()
    {
        var prefs = Prefs;
        if (mIns?.mAD_DATA is not { } data || prefs == null) return;
        prefs.SetString(KeyAdData, JsonRecord.ToJson(data));
        // Written through at once: a count lost to a crash would give a video back.
        prefs.Save();
    }

    /// <summary>Counts one rewarded advert for today and stores the counter.</summary>
    public static void mmmAD_Reward_Count()
    {
        if (DATA is not { } data) return;
        data.mAD_Reward_Count += 1;
        mmmDataSave();
    }

    /// <summary>Removes adverts for the player and lets the loaded ones go.</summary>
    public void mmmAdsRemove()
    {
        isRemoveAds = true;
        QuillAdmob.instance?.runAdsRemove();
    }

    /// <summary>Whole seconds since <paramref name="lastTime"/> on the game clock; 86400 while the clock is not anchored.</summary>
    public int countTime(double lastTime) => !QuillSystem.isTimeReady ? 86400 : (int)(QuillSystem.mTimeSystem - lastTime);

    public string mmmTimeAgainViewAd() => "";

    public void logAdmob(string message)
    {
    }

    private static AD_DATA Read()
    {
        var text = Prefs?.GetString(KeyAdData, "") ?? "";
        if (text.Length > 0 && JsonRecord.TryFromJson<AD_DATA>(text, out var data, out _) && data != null) return data;
        return new AD_DATA();
    }
}
