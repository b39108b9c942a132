using Farmstead.Engine.Data;
using Farmstead.Engine.Net;

namespace Farmstead.Game.Online;

/// <summary>
/// The game backend's client: the app configuration at start, the player's public summary, the ranking, friends,
/// invitations, search, friend actions and gifts, account deletion and advert counts. Each request is a routine on
/// the main thread; one configuration, one ranking and one friend request run at a time, and every callback is
/// called at most once. Made in the loading scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public partial class HalvekServerBase : Component
{
    /// <summary>The application identifier sent with the configuration request and the summary.</summary>
    public const string PackageName = "com.farmstead.game";

    public static HalvekServerBase? mIns => GameServices.Instance<HalvekServerBase>();

    private static OnlineState S => GameServices.Current.Online;

    /// <summary>A user-data sync is running.</summary>
    public static bool isSysRunning { get => S.isSysRunning; set => S.isSysRunning = value; }

    /// <summary>Set when a sync starts and cleared by new data arriving while one runs.</summary>
    public static bool isSysCanUpdateData { get => S.isSysCanUpdateData; set => S.isSysCanUpdateData = value; }

    /// <summary>The backend address, ending with "/"; "" takes <see cref="BackendSession.BaseAddress"/>.</summary>
    public string uriServerBase = "";

    /// <summary>The API key sent as <c>tokenFirebase</c>; "" takes <see cref="BackendSession.ApiKey"/>. Never logged.</summary>
    public string mKeyFirebase = "";

    /// <summary>Seconds of real time an answer may take before the request counts as failed.</summary>
    public float mTimeOut = 10f;

    /// <summary>The last body sent by a user-data sync.</summary>
    public HVServerBase? mHVServerBase;
    public Action? mAcSysSuccess;
    public Action? mAcSysError;

    public ServerGameConfig? mServerGameConfig;
    public bool isRunningConfig;

    private static readonly WaitForSeconds HubWait = new(0.2f);

    private string BaseAddress => uriServerBase.Length > 0 ? BackendSession.WithSlash(uriServerBase) : BackendSession.BaseAddress;

    private string ApiKey => mKeyFirebase.Length > 0 ? mKeyFirebase : BackendSession.ApiKey;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        isRunningConfig = false;
        isSysRunning = false;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (mIns == this) mmmConfigGame();
    }

    protected override void OnDisable()
    {
        if (mIns != this) return;
        // Stopped routines never answer: free the marks so later requests are not refused for ever.
        if (isRunningConfig || isSysRunning || isRankingRunning || isFriendRunning) Log.Warning("HalvekServerBase stopped with requests running; their callbacks are dropped");
        isRunningConfig = false;
        isSysRunning = false;
        isRankingRunning = false;
        isFriendRunning = false;
        mAcSysSuccess = mAcSysError = null;
        mUCListTournamentSuccess = mUCListTournamentError = null;
        mAcFriendSuccess = mAcFriendError = null;
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        isSysRunning = false;
        isSysCanUpdateData = true;
    }

    /// <summary>A user-data sync with no answer awaited (a focus change).</summary>
    public static void PlainSync() => mIns?.mmmSysUserData();

    /// <summary>The friend list's gift marks, as the friend badges need them.</summary>
    public IReadOnlyList<(int have_gift, int is_send_gift)> FriendGifts() =>
        arrHVFriendDataUser.Select(f => (f.have_gift, f.is_send_gift)).ToList();

    // ---- configuration ----

    /// <summary>Fetches the app configuration; ignored while one is on its way.</summary>
    public void mmmConfigGame()
    {
        if (isRunningConfig) return;
        StartCoroutine(mmmIE_Config());
    }

    private IEnumerator mmmIE_Config()
    {
        isRunningConfig = true;
        while (GameData.mIns == null) yield return HubWait;

        var request = Send(WebRequestSpec.Get(BaseAddress + "brae/getAppConfig?os=" + Q(mmmOS()) + "&package_name=" + Q(PackageName)
            + "&currentTime=" + NowMs()), signed: false);
        yield return Answer(request);
        var response = Outcome(request);
        if (!response.Success)
        {
            isRunningConfig = false;
            LogFailure("Config", response);
            yield break;
        }

        Log.Info("HalvekServerBase Config Success " + response.Text);
        if (JsonRecord.TryFromJson<ServerGameConfig>(response.Text, out var config, out _) && config != null)
        {
            mServerGameConfig = config;
            mmmConfigApply(config);
        }
        else
        {
            Log.Error("HalvekServerBase Config Success Convert Error ");
        }

        if (GameData.mIns?.mIDUserSaveServer is { } save) save.isGameConfig = true;
        QuillSystem.mmmDateTimeSet(DeviceNow());
        isRunningConfig = false;
    }

    private static void mmmConfigApply(ServerGameConfig config)
    {
        GameServices.Current.OnlineLinks.AdvertDelays(config.timeFullAds, config.timeRewardAds);
        var balance = GameData.GameConfig;
        if (balance == null) return;

        // initGem is received only for the log: the starting gems stay the balance's own.
        Log.Info("HalvekServerBase DiamondBase " + balance.DiamondBase + " initGem " + config.initGem);
        if (config.initCoin >= 0) balance.CoinBase = config.initCoin;
        else Log.Warning("HalvekServerBase Config ignores initCoin " + config.initCoin);
        balance.mMultiExp = Multiplier(config.expEarn, balance.mMultiExp, nameof(config.expEarn));
        balance.mMultiGold = Multiplier(config.coinEarn, balance.mMultiGold, nameof(config.coinEarn));
        balance.mMultiTime = Multiplier(config.timeProduct, balance.mMultiTime, nameof(config.timeProduct));
    }

    // A zero or negative multiplier would turn every gain into nothing or a loss: such a value keeps the old one.
    private static float Multiplier(int hundredths, float current, string name)
    {
        if (hundredths > 0) return hundredths / 100f;
        Log.Warning("HalvekServerBase Config ignores " + name + " " + hundredths);
        return current;
    }

    // ---- user-data sync ----

    /// <summary>Sends the player's summary with callbacks; while a sync runs it only notes that newer data exist.</summary>
    public void mmmSysUserData_2(Action? success, Action? error)
    {
        if (!CanSync()) return;
        if (isSysRunning)
        {
            isSysCanUpdateData = false;
            return;
        }
        mAcSysSuccess = success;
        mAcSysError = error;
        StartCoroutine(mmmIE_Sys(withCallbacks: true));
    }

    /// <summary>Sends the player's summary without callbacks, whether or not another sync runs.</summary>
    public void mmmSysUserData()
    {
        if (!CanSync()) return;
        StartCoroutine(mmmIE_Sys(withCallbacks: false));
    }

    /// <summary>Newer data exist: a running sync no longer carries the latest.</summary>
    public static void mmmCallNewData()
    {
        if (isSysRunning) isSysCanUpdateData = false;
    }

    // Nothing is sent for a friend's farm, in the loading scene or without a record.
    private static bool CanSync() =>
        GameData.mPlayer() != null && GameData.isPlayerShow && SceneManager.GetActiveScene().BuildIndex != 0;

    private IEnumerator mmmIE_Sys(bool withCallbacks)
    {
        isSysRunning = true;
        isSysCanUpdateData = true;
        while (GameData.mIns == null) yield return HubWait;

        var request = Send(WebRequestSpec.Post(BaseAddress + "brae/synUserData?currentTime=" + NowMs(), mmmDataGet()));
        yield return Answer(request);
        var response = Outcome(request);
        isSysRunning = false;
        var success = withCallbacks ? mAcSysSuccess : null;
        var error = withCallbacks ? mAcSysError : null;
        if (withCallbacks) mAcSysSuccess = mAcSysError = null;

        if (response.Success)
        {
            Log.Info("HalvekServerBase Sys Success " + response.Text);
            if (GameData.mIns?.mIDUserSaveServer is { } save) save.isSysSuccess = true;
            if (GameData.isPlayerShow && GameData.isPlayerLoads && SceneManager.GetActiveScene().BuildIndex != 0)
                QuillSystem.mmmDateTimeSet(DeviceNow());
            Call(success, "sync success");
        }
        else
        {
            // Day-bound features wait for a day the server has vouched for.
            QuillSystem.mDayGet = -1;
            if (GameData.mIns?.mIDUserSaveServer is { } save) save.isSysSuccess = false;
            GameData.mLvRank = GameData.mPlayer()?.mLvExp ?? GameData.mLvRank;
            LogFailure("Sys", response);
            Call(error, "sync error");
        }
    }

    /// <summary>Makes the summary of the loaded player in <see cref="mHVServerBase"/> and returns its JSON text.</summary>
    public string mmmDataGet()
    {
        var player = GameData.mPlayer();
        // Sent as the backend takes them: a shown name, a level from 1, amounts that are never negative.
        var profile = QuillUserInfo.mmmCopyBase();
        profile.mName = ShownName.Clean(profile.mName);
        mHVServerBase = new HVServerBase
        {
            id = GameData.USER_ID,
            name = ShownName.Clean(player?.mName),
            level = Math.Clamp(player?.mLvExp ?? 1, 1, MaxSyncedLevel),
            gem = Amount(player?.mmmItemGetAmount(GameItemType.Gem) ?? 0),
            gold = Amount(player?.mmmItemGetAmount(GameItemType.Gold) ?? 0),
            times = Amount(player?.mmmItemGetAmount(GameItemType.TimeFast) ?? 0),
            custom_data = JsonRecord.ToJson(profile),
            os = mmmOS(),
            package_name = PackageName,
            tokenFirebase = ApiKey,
        };
        return JsonRecord.ToJson(mHVServerBase);
    }

    /// <summary>The highest level and the largest amount the backend keeps.</summary>
    public const int MaxSyncedLevel = 100_000;
    public const int MaxSyncedAmount = 2_000_000_000;

    private static int Amount(int value) => Math.Clamp(value, 0, MaxSyncedAmount);

    // ---- account deletion and advert counts ----

    /// <summary>Removes the account from the backend; only the answer is logged.</summary>
    public void mmmDeleteAccount(string id) =>
        StartCoroutine(mmmIE_Logged("DeleteAccount", "brae/deleteUser?userId=" + Q(id)));

    /// <summary>Counts an advert view: kind 0 a rewarded advert, any other an interstitial.</summary>
    public void mmmAdsCall(int kind) =>
        StartCoroutine(mmmIE_Logged("Ads", "brae/updateAds?userId=" + Q(GameData.USER_ID) + "&type=" + (kind != 0 ? "full" : "reward")));

    private IEnumerator mmmIE_Logged(string what, string pathAndQuery)
    {
        var request = Send(WebRequestSpec.Post(BaseAddress + pathAndQuery));
        yield return Answer(request);
        var response = Outcome(request);
        if (response.Success) Log.Info("HalvekServerBase " + what + " Success " + response.Text);
        else LogFailure(what, response);
    }

    // ---- helpers nothing in the game calls yet ----

    /// <summary>Base64 of the text's UTF-8 bytes.</summary>
    public static string EncodeURL(string text) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>The UTF-8 text of Base64 bytes; "" when the text is not Base64.</summary>
    public static string DecodeURL(string text)
    {
        try
        {
            return System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(text ?? ""));
        }
        catch (FormatException)
        {
            return "";
        }
    }

    /// <summary>The kind of account the loaded player signed in with.</summary>
    public static string mmmUserType()
    {
        var player = GameData.mPlayer();
        if (player == null) return "guess";
        if (!string.IsNullOrEmpty(player.mID_FB)) return "facebook";
        if (!string.IsNullOrEmpty(player.mID_Google)) return "google";
        if (!string.IsNullOrEmpty(player.mID_Apple)) return "apple";
        return "guess";
    }

    public static string mmmOS() => "android";

    // ---- requests ----

    private WebRequest Send(WebRequestSpec spec, bool signed = true)
    {
        var token = BackendSession.Token;
        if (signed && token.Length > 0)
            spec = spec with { Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token } };
        return EngineHost.Require().Web.Send(spec);
    }

    // The service has a timeout of its own; this one keeps the marks free whatever service stands in.
    private WaitUntil Answer(WebRequest request)
    {
        var deadline = Time.UnscaledTime + mTimeOut;
        return new WaitUntil(() => request.IsDone || Time.UnscaledTime >= deadline);
    }

    private static WebResponse Outcome(WebRequest request) => request.Response ?? WebResponse.Failed("timed out");

    private static void LogFailure(string what, WebResponse response)
    {
        var reason = response.Status > 0 ? response.Status + " " + response.Text : response.Error;
        Log.Error("HalvekServerBase " + what + " Error " + reason);
    }

    // A failing caller must not keep the marks and the steps after it from running.
    private static void Call(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception("HalvekServerBase " + what + " callback failed", e);
        }
    }

    private static string Q(string? value) => Uri.EscapeDataString(value ?? "");

    private static DateTime DeviceNow() => EngineHost.Require().Device.LocalNow;

    private static string NowMs() =>
        QuillSystem.mmmDataTimeToUnixTimeSeconds(DeviceNow()).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
