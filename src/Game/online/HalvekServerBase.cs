namespace Farmstead.Game.Online;

/// <summary>
/// The game backend's client: the app configuration at start (<see cref="ConfigClient"/>), the player's public
/// summary (<see cref="SyncClient"/>), the ranking (<see cref="RankingClient"/>), friends, invitations, search,
/// friend actions and gifts (<see cref="FriendsClient"/>), account deletion and advert counts
/// (<see cref="AccountClient"/>). Each request is a routine on this component, on the main thread; one
/// configuration, one ranking and one friend request run at a time, and every callback is called at most once.
/// Made in the loading scene, kept across scene loads; a second copy destroys itself. The members here hand on
/// to the area clients.
/// </summary>
public class HalvekServerBase : Component
{
    /// <summary>The application identifier sent with the configuration request and the summary.</summary>
    public const string PackageName = "com.farmstead.game";

    public const int ActionAccept = FriendsClient.ActionAccept;
    public const int ActionDelete = FriendsClient.ActionDelete;
    public const int ActionInvite = FriendsClient.ActionInvite;
    public const int ActionReject = FriendsClient.ActionReject;
    public const int ActionReceiveGift = FriendsClient.ActionReceiveGift;
    public const int ActionSendGift = FriendsClient.ActionSendGift;
    public const int ActionRelationship = FriendsClient.ActionRelationship;

    /// <summary>Players on one ranking page.</summary>
    public const int RankingPageSize = RankingClient.RankingPageSize;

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

    public ConfigClient Config { get; }
    public SyncClient Sync { get; }
    public RankingClient Ranking { get; }
    public FriendsClient Friends { get; }
    public AccountClient Account { get; }
    public CloudRootClient CloudRoot { get; }

    public HalvekServerBase()
    {
        var channel = new BackendChannel(this);
        Config = new ConfigClient(channel);
        Sync = new SyncClient(channel);
        Ranking = new RankingClient(channel) { Synced = Sync.Sync };
        Friends = new FriendsClient(channel) { Synced = Sync.Sync };
        Account = new AccountClient(channel);
        CloudRoot = new CloudRootClient(channel);
    }

    /// <summary>Asks a standalone server for its cloud root; ends at once when it is known.</summary>
    public IEnumerator CloudRootRoutine() => CloudRoot.Routine();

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
        if (isRunningConfig || isSysRunning || IsRankingRunning || IsFriendRunning) Log.Warning("HalvekServerBase stopped with requests running; their callbacks are dropped");
        isRunningConfig = false;
        isSysRunning = false;
        Ranking.Stop();
        Friends.Stop();
        mAcSysSuccess = mAcSysError = null;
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

    public ServerGameConfig? mServerGameConfig { get => Config.Latest; set => Config.Latest = value; }
    public bool isRunningConfig { get => Config.IsRunning; set => Config.IsRunning = value; }

    /// <summary>Fetches the app configuration; ignored while one is on its way.</summary>
    public void mmmConfigGame() => Config.Fetch();

    // ---- user-data sync ----

    /// <summary>The last body sent by a user-data sync.</summary>
    public HVServerBase? mHVServerBase { get => Sync.LastSummary; set => Sync.LastSummary = value; }
    public Action? mAcSysSuccess { get => Sync.OnSuccess; set => Sync.OnSuccess = value; }
    public Action? mAcSysError { get => Sync.OnError; set => Sync.OnError = value; }

    /// <summary>Sends the player's summary with callbacks; while a sync runs it only notes that newer data exist.</summary>
    public void mmmSysUserData_2(Action? success, Action? error) => Sync.SyncWithCallbacks(success, error);

    /// <summary>Sends the player's summary without callbacks, whether or not another sync runs.</summary>
    public void mmmSysUserData() => Sync.Sync();

    /// <summary>Newer data exist: a running sync no longer carries the latest.</summary>
    public static void mmmCallNewData()
    {
        if (isSysRunning) isSysCanUpdateData = false;
    }

    /// <summary>Makes the summary of the loaded player in <see cref="mHVServerBase"/> and returns its JSON text.</summary>
    public string mmmDataGet() => Sync.Summary();

    // ---- ranking ----

    /// <summary>The last ranking page.</summary>
    public HVRankingData? mHVRankingData { get => Ranking.mHVRankingData; set => Ranking.mHVRankingData = value; }

    /// <summary>The players of the last ranking page, in its order.</summary>
    public List<QuillUserInfoScore> arrQuillUserInfoScore { get => Ranking.arrQuillUserInfoScore; set => Ranking.arrQuillUserInfoScore = value; }
    public Action? mUCListTournamentSuccess { get => Ranking.mUCListTournamentSuccess; set => Ranking.mUCListTournamentSuccess = value; }
    public Action? mUCListTournamentError { get => Ranking.mUCListTournamentError; set => Ranking.mUCListTournamentError = value; }

    /// <summary>A ranking request is on its way.</summary>
    public bool IsRankingRunning => Ranking.IsRankingRunning;

    /// <summary>Asks for one page of the ranking by level; ignored (callbacks not kept) while one is on its way.</summary>
    public void mmmListPlayerTournament(Action? success, Action? error, int page) => Ranking.ListPage(success, error, page);

    // ---- friends and gifts ----

    public Action? mAcFriendSuccess { get => Friends.mAcFriendSuccess; set => Friends.mAcFriendSuccess = value; }
    public Action? mAcFriendError { get => Friends.mAcFriendError; set => Friends.mAcFriendError = value; }

    /// <summary>The last friend-list answer.</summary>
    public HVFriendData? mHVFriendData { get => Friends.mHVFriendData; set => Friends.mHVFriendData = value; }
    public List<HVFriendDataUser> arrHVFriendDataUser { get => Friends.arrHVFriendDataUser; set => Friends.arrHVFriendDataUser = value; }

    /// <summary>The last invitations answer.</summary>
    public HVFriendAnother? mHVFriendAnother { get => Friends.mHVFriendAnother; set => Friends.mHVFriendAnother = value; }
    public List<HVFriendDataUser> arrHVFriendDataUserInvite { get => Friends.arrHVFriendDataUserInvite; set => Friends.arrHVFriendDataUserInvite = value; }

    /// <summary>The last search answer.</summary>
    public HVFriendAnother? mHVFriendAnotherFind { get => Friends.mHVFriendAnotherFind; set => Friends.mHVFriendAnotherFind = value; }
    public List<HVFriendDataUser> arrHVFriendDataUserFind { get => Friends.arrHVFriendDataUserFind; set => Friends.arrHVFriendDataUserFind = value; }

    /// <summary>A friend request (list, action, invitations or search) is on its way; only one runs at a time.</summary>
    public bool IsFriendRunning => Friends.IsFriendRunning;

    /// <summary>Loads the friend list; nothing off the own farm, and the error callback at once while a friend request runs.</summary>
    public void mmmFriendTake(Action? success, Action? error) => Friends.LoadFriends(success, error);

    /// <summary>A friend action by code 0 to 6 (accept, delete, invite, reject, receive gift, send gift, relationship).</summary>
    public void mmmFriendAction(int action, string myId, string friendId, Action? success, Action? error) =>
        Friends.Act(action, myId, friendId, success, error);

    /// <summary>Loads the invitations waiting for the player; nothing off the own farm or while a friend request runs.</summary>
    public void mmmInviteAll(Action? success, Action? error) => Friends.LoadInvitations(success, error);

    /// <summary>Searches players by name; while a friend request runs it only logs.</summary>
    public void mmmFriendFind(string userId, string text, Action? success, Action? error) => Friends.Find(userId, text, success, error);

    /// <summary>The highest level and the largest amount the backend keeps.</summary>
    public const int MaxSyncedLevel = 100_000;
    public const int MaxSyncedAmount = 2_000_000_000;

    private static int Amount(int value) => Math.Clamp(value, 0, MaxSyncedAmount);

    // ---- account deletion and advert counts ----

    /// <summary>Removes the account from the backend; the answer is logged and, when callbacks are given, handed on.</summary>
    public void mmmDeleteAccount(string id, Action? success = null, Action? error = null) => Account.DeleteAccount(id, success, error);

    /// <summary>Counts an advert view: kind 0 a rewarded advert, any other an interstitial.</summary>
    public void mmmAdsCall(int kind) => Account.CountAdvert(kind);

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
}
