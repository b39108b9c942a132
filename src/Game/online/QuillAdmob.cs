using System.Globalization;
using Farmstead.Engine.Data;
using Farmstead.Engine.Platform;

namespace Farmstead.Game.Online;

/// <summary>
/// The advertising SDK's wrapper: consent, start-up, loading each kind with its retries, readiness with the least
/// delay between two shows, showing, and reporting each show to the backend and each paid impression as revenue.
/// Made in the loading scene, kept across scene loads; a second copy destroys itself.
/// The time each kind last closed is kept in the preferences, so a restart does not end a wait early.
/// </summary>
public partial class QuillAdmob : Component
{
    public const string TestUnitInterstitial = "ca-app-pub-3940256099942544/1033173712";
    public const string TestUnitRewarded = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>Part of the installer name of the store whose installs use the store build's unit ids.</summary>
    public const string StoreInstaller = "com.android.vending";

    /// <summary>Preference keys of the game-clock time each kind last closed.</summary>
    public const string KeyLastReward = "ads_last_reward";
    public const string KeyLastInterstitial = "ads_last_full";

    /// <summary>Real seconds before a failed load is tried again.</summary>
    public const float RetrySeconds = 30f;

    /// <summary>Elapsed seconds counted for a kind that has never closed: its first show is allowed at once.</summary>
    public const int NeverShown = 86400;

    public static QuillAdmob? instance;

    public string idAndroidFull = TestUnitInterstitial;
    public string idAndroidReward = TestUnitRewarded;
    public string idAndroidBanner = "";
    public string idAndroidOpen = "";
    public string idFullAdmob = "";
    public string idRewardAdmob = "";
    public string idBannerAdmob = "";
    public string idOpenAdmob = "";

    public int delayShowIntersitialAdmob = 180;
    public int delayShowRewardAdmob = 180;
    public int delayShowOpenAdmob = 180;

    /// <summary>Loads of a kind stop once its failures in a row exceed this.</summary>
    public int maxFailedRetryAds = 2;

    public List<string> TEST_DEVICES_LIST = new();

    public IAdvert? interstitialAd;
    public IAdvert? rewardedAd;
    public IAdvert? openAd;

    /// <summary>Consent allows adverts; the SDK is started on the next frame.</summary>
    public bool canInitAdmob;

    public int count_load_full_admob_fail;
    public int count_load_reward_admob_fail;
    public int count_load_openads_admob_fail;

    /// <summary>Game-clock time the kind last closed; 0 = never.</summary>
    public double lastTimeShowInterstitial;
    public double lastTimeShowReward;
    public double lastTimeShowOpen;

    public bool isAdFullScreenShowing;
    public double expireTimeOpenAds;

    private IAdvertProvider? _provider;
    private bool _initialised;

    private static IPreferenceStore? Prefs => EngineHost.Current?.Prefs;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        var host = EngineHost.Current;
        _provider = host?.Adverts;
        SetUnitIds(host?.Device.InstallerName ?? "");
        lastTimeShowReward = ReadStamp(KeyLastReward);
        lastTimeShowInterstitial = ReadStamp(KeyLastInterstitial);
        if (_provider == null) Log.Warning("QuillAdmob: this platform has no advertising SDK; no advert will be ready");
    }

    protected override void Start()
    {
        if (instance == this) StartCoroutine(SetUpRoutine());
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        runAdsRemove();
        instance = null;
    }

    /// <summary>An install that did not come from the store uses the SDK's published test units; then the ids in use are set.</summary>
    public void SetUnitIds(string installer)
    {
        if (!(installer ?? "").Contains(StoreInstaller, StringComparison.Ordinal))
        {
            idAndroidFull = TestUnitInterstitial;
            idAndroidReward = TestUnitRewarded;
        }
        idBannerAdmob = idAndroidBanner;
        idFullAdmob = idAndroidFull;
        idRewardAdmob = idAndroidReward;
        idOpenAdmob = idAndroidOpen;
    }

    /// <summary>The configuration's least delays between two shows (interstitial, rewarded), in seconds.</summary>
    public void SetDelays(int interstitial, int rewarded)
    {
        delayShowIntersitialAdmob = interstitial;
        delayShowRewardAdmob = rewarded;
        Log.Info("QuillAdmob delays: interstitial " + interstitial + " s, rewarded " + rewarded + " s");
    }

    private IEnumerator SetUpRoutine()
    {
        var wait = new WaitForSeconds(0.1f);
        while (QuillAdsManager.mIns == null) yield return wait;
        if (!QuillAdsManager.mIns.onlyAdmob || _provider == null) yield break;
        Log.Info(" >>>> Request consent update...");
        _provider.RequestConsentUpdate(new AdvertConsentRequest(true, TEST_DEVICES_LIST.ToArray()), OnConsentUpdated);
    }

    private void OnConsentUpdated(AdvertError? error)
    {
        if (instance != this || _provider == null) return;
        if (error != null)
        {
            Log.Warning("Update consent error first " + error.Code + "-" + error.Message);
            return;
        }
        _provider.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (instance != this) return;
            if (formError != null)
            {
                Log.Warning("Show consent error second " + formError.Code + "-" + formError.Message);
                return;
            }
            if (!_provider.CanRequestAds) return;
            Log.Info("ready to request ads");
            canInitAdmob = true;
        });
    }

    protected override void Update()
    {
        if (!canInitAdmob) return;
        canInitAdmob = false;
        if (QuillAdsManager.mIns is not { onlyAdmob: true } || _provider == null) return;
        Log.Info("Init only admob");
        _provider.Initialize(() =>
        {
            if (instance != this) return;
            _initialised = true;
            loadRewardAds();
            loadInterstitialAds();
        });
    }

    /// <summary>The app came back to the front: the app-open advert is asked about, which only logs.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus && instance == this) isOpenAdsReady();
    }

    // ---- loading ----

    public void loadRewardAds() => Load(AdvertKind.Rewarded, idRewardAdmob, "Rewarded");

    public void loadInterstitialAds() => Load(AdvertKind.Interstitial, idFullAdmob, "Interstitial");

    public void loadOpenAds() => Load(AdvertKind.AppOpen, idOpenAdmob, "Open");

    private void Load(AdvertKind kind, string unitId, string name)
    {
        if (string.IsNullOrEmpty(unitId) || Failures(kind) > maxFailedRetryAds || _provider == null || !_initialised) return;
        Held(kind)?.Destroy();
        SetHeld(kind, null);
        Log.Info("QuillAdmob Loading the " + name + " ad.");
        _provider.Load(kind, unitId, advert =>
        {
            if (instance != this)
            {
                advert.Destroy();
                return;
            }
            Log.Info("QuillAdmob " + name + " ad loaded.");
            Held(kind)?.Destroy();
            SetHeld(kind, advert);
            SetFailures(kind, 0);
            if (kind == AdvertKind.AppOpen) expireTimeOpenAds = QuillSystem.mTimeSystem + 12000;
        }, error =>
        {
            if (instance != this) return;
            Log.Warning("QuillAdmob " + name + " ad failed to load: " + error.Message);
            SetFailures(kind, Failures(kind) + 1);
            StartCoroutine(LoadLater(kind));
        });
    }

    private IEnumerator LoadLater(AdvertKind kind)
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        switch (kind)
        {
            case AdvertKind.Rewarded: loadRewardAds(); break;
            case AdvertKind.Interstitial: loadInterstitialAds(); break;
            default: loadOpenAds(); break;
        }
    }

    private IAdvert? Held(AdvertKind kind) => kind switch
    {
        AdvertKind.Rewarded => rewardedAd,
        AdvertKind.Interstitial => interstitialAd,
        _ => openAd,
    };

    private void SetHeld(AdvertKind kind, IAdvert? advert)
    {
        if (kind == AdvertKind.Rewarded) rewardedAd = advert;
        else if (kind == AdvertKind.Interstitial) interstitialAd = advert;
        else openAd = advert;
    }

    private int Failures(AdvertKind kind) => kind switch
    {
        AdvertKind.Rewarded => count_load_reward_admob_fail,
        AdvertKind.Interstitial => count_load_full_admob_fail,
        _ => count_load_openads_admob_fail,
    };

    private void SetFailures(AdvertKind kind, int count)
    {
        if (kind == AdvertKind.Rewarded) count_load_reward_admob_fail = count;
        else if (kind == AdvertKind.Interstitial) count_load_full_admob_fail = count;
        else count_load_openads_admob_fail = count;
    }

    // ---- readiness ----

    /// <summary>−1 without a rewarded advert that can show, the seconds of the least delay still to wait, or 0 when it may show.</summary>
    public int isRewardAdsReady() => Readiness(rewardedAd, ref lastTimeShowReward, delayShowRewardAdmob, KeyLastReward);

    /// <summary>The same for interstitials.</summary>
    public int isInterstitialAdsReady() => Readiness(interstitialAd, ref lastTimeShowInterstitial, delayShowIntersitialAdmob, KeyLastInterstitial);

    private static int Readiness(IAdvert? advert, ref double last, int delay, string key)
    {
        if (advert == null || !advert.CanShow) return -1;
        long elapsed = NeverShown;
        if (last > 0)
        {
            var now = QuillSystem.mTimeSystem;
            // A clock set back would make the wait run past the delay: the wait starts again from now instead, never longer than the delay.
            if (now < last && QuillSystem.isTimeReady)
            {
                last = now;
                WriteStamp(key, last);
            }
            elapsed = Math.Max(0L, (long)(now - last));
        }
        return elapsed < delay ? (int)(delay - elapsed) : 0;
    }

    /// <summary>Lets every loaded advert go.</summary>
    public void runAdsRemove()
    {
        interstitialAd?.Destroy();
        rewardedAd?.Destroy();
        openAd?.Destroy();
        interstitialAd = null;
        rewardedAd = null;
        openAd = null;
    }

    private void Closed(AdvertKind kind)
    {
        var now = QuillSystem.mTimeSystem;
        if (kind == AdvertKind.Rewarded)
        {
            lastTimeShowReward = now;
            WriteStamp(KeyLastReward, now);
        }
        else
        {
            lastTimeShowInterstitial = now;
            WriteStamp(KeyLastInterstitial, now);
        }
    }

    private static double ReadStamp(string key)
    {
        var text = Prefs?.GetString(key, "") ?? "";
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;
    }

    private static void WriteStamp(string key, double value)
    {
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
        prefs.Save();
    }
}
