using Farmstead.Engine.Data;

namespace Farmstead.Game.State;

/// <summary>
/// The data hub: the loaded player record (a friend's while visiting, with the own one kept aside), the
/// catalogues, the balance configuration and the account identifier, with static access for everything else.
/// One instance, made in the loading scene, kept across scene loads.
/// </summary>
public partial class GameData : Component
{
    public const string KeyUserId = "mus";
    public const string KeyUserIdOwn = "musp";

    private static DataState S => GameServices.Current.State;

    /// <summary>The player's level as last sent to the ranking.</summary>
    public static int mLvRank { get => S.mLvRank; set => S.mLvRank = value; }
    public static bool isRankingShow { get => S.isRankingShow; set => S.isRankingShow = value; }
    public static bool isUIFriend { get => S.isUIFriend; set => S.isUIFriend = value; }

    /// <summary>Cages bought in this run.</summary>
    public static int numberCage { get => S.numberCage; set => S.numberCage = value; }
    public static bool isTest { get => S.isTest; set => S.isTest = value; }

    /// <summary>The own farm is shown; false while a friend's farm is visited (and true with no host running).</summary>
    public static bool isPlayerShow { get => GameServices.Running?.State.isPlayerShow ?? true; set => S.isPlayerShow = value; }

    /// <summary>A player record has been parsed or created since the last read started.</summary>
    public static bool isPlayerLoads { get => S.isPlayerLoads; set => S.isPlayerLoads = value; }

    public static GameData? mIns => GameServices.Instance<GameData>();

    public ProductDataAsset? productDataAsset;
    public ItemAssets? mAssets;
    public static bool isDataLocal { get => S.isDataLocal; set => S.isDataLocal = value; }

    /// <summary>The loaded record (the friend's while visiting).</summary>
    public PlayerInfo? mPI;

    /// <summary>The own record, kept while a friend's farm is visited.</summary>
    public PlayerInfo? mPI_;

    /// <summary>The cleaned text of the last read.</summary>
    public string? mStringGet;
    public string mKeyIDUserSave = "IDUserSaveServer";
    public IDUserSaveServer mIDUserSaveServer = new();

    /// <summary>Why the last stored record could not be read; null when it was read or there was none.</summary>
    public static PlayerLoadFailure? LoadFailure { get => S.LoadFailure; private set => S.LoadFailure = value; }

    private static DataLinks Links => GameServices.Current.DataLinks;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        var ahead = S.PreloadedCatalogs;
        S.PreloadedCatalogs = null;
        if (ahead != null) _ = TakeCataloguesAsync(ahead);
        else LoadCatalogs();

        // A visit that ended without the way back (the app was killed) must not leave the friend's id in use.
        if (USER_ID != USER_ID_P) USER_ID = USER_ID_P;

        Log.Info(" isPlayerLoads false 0 ");
        isPlayerLoads = false;
        mPI = null;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (mIns == this) StartCoroutine(mmmIE_Start());
    }

    private IEnumerator mmmIE_Start()
    {
        var wait = new WaitForSeconds(0.2f);
        while (GameConfig == null || mPlayer() == null) yield return wait;
        mPlayer()!.mmmDataBegin();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (mIns != this) return;
        Links.BackendSyncUserData();
    }

    protected override void OnApplicationQuit()
    {
        if (mIns != this) return;
        if (!isPlayerShow && mPI_ != null) USER_ID = mPI_.mmmUserIDGet();
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        S.Reset();
    }

    /// <summary>
    /// Takes the text read from the cloud (the stored value in its raw JSON form) and loads it: a missing or empty
    /// record makes a new player. A text that is not a player record loads nothing: it is kept as a backup file,
    /// logged and reported through <see cref="LoadFailure"/>, so no later save can write a new player over it.
    /// True when a record is loaded.
    /// </summary>
    public bool mmmPlayerInfoGet(string? text)
    {
        // The whole record is detail for tracing a fault, not for every load's log.
        Log.Debug("mmmPlayerInfoGet 0 " + Clip(text));
        LoadFailure = null;
        mStringGet = QuillSystem.mmmJsonStringGet(text ?? "");
        Log.Debug("mmmPlayerInfoGet 1 " + Clip(mStringGet));

        if (string.IsNullOrWhiteSpace(text) || IsNoRecord(mStringGet))
        {
            Log.Info("mmmPlayerInfoGet Error ---- 3 ");
            mPI = mmmPlayerInfoNew();
            isPlayerLoads = true;
            return true;
        }

        try
        {
            mPI = PlayerRecordText.Read(mStringGet);
            // A visited farm's name comes from another player: cleaned before any label sees it.
            if (!isPlayerShow) mPI.CleanName();
            Log.Info("Read File Success mmmPlayerInfoGet ");
            isPlayerLoads = true;
            return true;
        }
        catch (JsonRecordException e)
        {
            Log.Error("Error mmmPlayerInfoGet " + e.Message);
            var backup = WriteBackup(text);
            LoadFailure = new PlayerLoadFailure(e.Message, text, backup);
            mPI = null;
            isPlayerLoads = false;
            return false;
        }
    }

    // The cloud answers a missing value with nothing at all or with JSON null.
    private static bool IsNoRecord(string cleaned) => cleaned.Length == 0 || cleaned.Trim() == "null";

    /// <summary>A new player, set up once more after its constructor.</summary>
    public PlayerInfo mmmPlayerInfoNew()
    {
        var player = new PlayerInfo(true);
        player.mmmLoadBegin();
        return player;
    }

    /// <summary>Queues the loaded record for the cloud.</summary>
    public void mmmSave()
    {
        if (mPI == null) return;
        Links.CloudSave(mPI);
    }

    /// <summary>Opens a friend's farm: the own record is kept aside and the passage scene reads the friend's.</summary>
    public static void mmmViewHouse(string mIDView)
    {
        Links.VisitStarting();
        // From a friend's farm the loaded record is the friend's: the own one kept at the first visit stays kept.
        if (mIns != null && isPlayerShow) mIns.mPI_ = mIns.mPI;
        isPlayerShow = false;
        USER_ID = mIDView;
        SceneManager.LoadScene("LoadPlayer");
    }

    private const int LoggedTextLimit = 4096;

    // A whole farm in one log line drowns the log; the start says enough to tell records apart.
    private static string Clip(string? text)
    {
        if (text == null) return "";
        return text.Length <= LoggedTextLimit ? text : text[..LoggedTextLimit] + " … (" + text.Length + " characters)";
    }

    /// <summary>Writes the unreadable text into the user data folder; the path, or null when it could not be kept.</summary>
    private static string? WriteBackup(string text)
    {
        var folder = EngineHost.Current?.Options.UserDataDir;
        if (string.IsNullOrEmpty(folder))
        {
            Log.Warning("GameData: no user data folder; the unreadable record is kept in memory only.");
            return null;
        }
        try
        {
            var path = PlayerRecordBackups.Write(folder, text);
            Log.Warning("GameData: the unreadable record was kept in " + path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception("GameData: could not keep the unreadable record", e);
            return null;
        }
    }
}
