using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The farm scene's interface hub: shows the main screen on the player's own farm (the visitor bar on a
/// friend's), keeps the heads-up buttons and badges current, and turns world taps and "show" events into the
/// right dialog behind their level gates. The screen is built by <see cref="HubScreenBuilder"/>; world taps go
/// through the table of <see cref="ObjectTapRouter"/>.
/// </summary>
public partial class GameUIManager : Component
{
    private static GameUIManager? instance => GameServices.Instance<GameUIManager>();

    public UIMainScreen? mainScreen;
    public GameObject? mUIGuess;
    public bool isShowUiMove;
    public bool isFirtOpen;
    public Canvas? canvas;
    public string mNameFind = "";

    /// <summary>One-shot requests for the slow tick: fetch the friend list (then the invitations); send the user summary.</summary>
    public bool isSendRequest, isSendSys;

    public GameObject? notiDaily, notiBtnHome, notiSpin, notiFriend;

    /// <summary>The player's icon on the heads-up display.</summary>
    public UIPlayerIcon? mUIPlayerIcon;
    public GameObject? mCarOrderBtn, mHomeBtn, mShipBtn, mDailyBtn, mBtnBuy, mBtnSell, mBtnMineral, mBtnSpin, mBtnHighscore, mBtnRanking, mBtnTest;

    /// <summary>The friends button beside the ranking; it keeps out of the tutorial with it.</summary>
    public GameObject? FriendsButton;
    public QuillItemManagerHeader? headerCoin;
    public QuillItemManagerHeader? headerGem;
    public QuillItemManagerHeader? headerExp;
    public Button? mBtnShop;
    public Button? mBtnSetting;
    public Button? mBtnInventory;
    public Button? mBtnOnlineGift;

    /// <summary>
    /// Builds the hub on the farm screen's canvas: the level bar under the profile, the coin and gem counters the
    /// flying rewards land on, and the heads-up buttons with their badges. The screen's place holders (its own
    /// level badge and counters) give way to the hub's live ones; its visitor bar becomes the hub's.
    /// </summary>
    public static GameUIManager Build(Canvas canvas, GameObject? visitorBar, IEnumerable<GameObject> placeHolders) =>
        HubScreenBuilder.Build(canvas, visitorBar, placeHolders);

    private readonly ObjectTapRouter _taps = new();

    /// <summary>The table from tapped object kind to its gate and dialog.</summary>
    public ObjectTapRouter Taps => _taps;

    /// <summary>Seconds between two checks of the heads-up buttons.</summary>
    public const float CheckSeconds = 1f;
    private float _check;

    public static GameUIManager? Instance => instance != null && instance ? instance : null;
    public static Canvas? Canvas => Instance?.canvas;
    public static bool IsShowUiMove => Instance?.isShowUiMove ?? false;
    public static UIMainScreen? MainScreen => Instance?.mainScreen;
    public bool IsFirtOpen { get => isFirtOpen; set => isFirtOpen = value; }

    protected override void Awake()
    {
        if (Instance == null) GameServices.Current.Register(this);
        GameData.ProductAsset?.mmmLoadCellValue();
    }

    protected override void Start()
    {
        mUIGuess?.SetActive(!GameData.isPlayerShow);
        mainScreen?.GameObject.SetActive(GameData.isPlayerShow);
        mBtnTest?.SetActive(GameData.isTest);
        // The buttons only: the one-shot requests wait for the slow tick.
        ShowHeadsUp();
        StartCoroutine(StartRequests());
    }

    // Coming back from a visit reopens the list the visit started from; otherwise the summary goes to the backend.
    private IEnumerator StartRequests()
    {
        yield return new WaitForSeconds(0.5f);
        if (!GameData.isPlayerShow) yield break;
        if (GameData.isUIFriend)
        {
            GameData.isUIFriend = false;
            mmmUIFriend();
        }
        else if (GameData.isRankingShow)
        {
            GameData.isRankingShow = false;
            mmmUIRankingShow();
        }
        else GameServices.Current.HubLinks.SyncUser();
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void OnEnable()
    {
        isSendRequest = true;
        isSendSys = true;
        On(EventID.OnClickObject, OnClickObjectHanlde);
        On(EventID.OnShowPopupUpgrade, OnShowPopupUpgrade);
        On(EventID.OnLevelUp, _ => Show(DialogType.UiLevelUp, new LevelUpArgs(Level)));
        On(EventID.OnShowUIMove, OnShowUIMove);
        On(EventID.OnNotEnought, OnNotEnoughtHanlde);
        On(EventID.OnShowShopDiamond, _ => Show(DialogType.UIShopGem));
        On(EventID.OnShowShopGold, _ => Show(DialogType.UIShopCoin));
        On(EventID.OnAddProductMarket, OnAddProductMarket);
        On(EventID.OnLoadProductSale, _ => Show(DialogType.UiMarket, new MarketArgs(TabName.SaleMarket)));
        On(EventID.OnShowRate, _ => QuillDialogManager.mIns?.mmmShow(DialogType.UIRateQuestion, false));
        On(EventID.OnShowDailyRewards, _ => Show(DialogType.UIDailuReward));
        On(EventID.OnShowWeekly, _ => Show(DialogType.UIWeekly));
    }

    protected override void OnDisable()
    {
        foreach (var (id, listener) in _listeners) QuillSystem.mmmEventDisable((int)id, listener);
        _listeners.Clear();
    }

    private readonly List<(EventID, Action<object?>)> _listeners = new();

    private void On(EventID id, Action<object?> listener)
    {
        _listeners.Add((id, listener));
        QuillSystem.mmmEventEnable((int)id, listener);
    }

    internal static void Show(DialogType type, object? args = null) => QuillDialogManager.mIns?.mmmShow(type, args, true);

    private static bool IsTutorial => GameData.Tutorial?.IsTutorial ?? false;
    private static bool IsTutorialStop => GameData.Tutorial?.isTutorialStop() ?? false;
    private static int Level => GameData.mPlayer()?.mLvExp ?? 1;
    private static VexaGameConfig Config => GameData.GameConfig ?? new VexaGameConfig();

    /// <summary>True when the player has reached <paramref name="level"/>; otherwise the lock toast shows.</summary>
    public static bool LevelGate(int level)
    {
        if (Level >= level) return true;
        // The text is made here from its translation, so it goes to the toast as it is, not as a key.
        QuillToast.mIns?.ShowText(QuillLanguage.Translate("textUnlocklevel") + " " + level.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    private void OnShowPopupUpgrade(object? msg)
    {
        // Asked in the middle of a drag (a harvest swept onto a full store): the panel the drag came from is still
        // closing, and its closing would take the new dialog down with it. The upgrade opens once both are over.
        if (UpgradeMustWait)
        {
            _upgradeAfterDrag = msg;
            _upgradeWaits = true;
            return;
        }
        ShowUpgrade(msg);
    }

    private object? _upgradeAfterDrag;
    private bool _upgradeWaits;

    private static bool UpgradeMustWait =>
        ObjFollow.isActive || (QuillDialogManager.mIns?.arrDialog.Exists(d => d && d.IsClosing) ?? false);

    private static void ShowUpgrade(object? msg)
    {
        // The store to upgrade; without one the dialog keeps the store it was last opened for.
        Show(DialogType.UiUpgradeSiloStorage, msg is ObjectMouseDown kind ? kind : QuillDialogManager.mIns?.ArgumentsOf(DialogType.UiUpgradeSiloStorage));
    }

    private void OnShowUIMove(object? msg)
    {
        var show = msg is true;
        if (show)
        {
            var manager = QuillDialogManager.mIns;
            if (manager != null && manager.arrDialogDataPath.Exists(p => p != null && p.dialogType == DialogType.UIMove)) Show(DialogType.UIMove);
            // Without a made-to-order move dialog, the farm scene's own move panel serves.
            else FindObjectOfType<FarmUiBridge>()?.local?.mmmDialogShow();
        }
        else QuillSystem.mmmEventCall((int)EventID.OnUIMoveHide, false);
        isShowUiMove = show;
    }

    private void OnNotEnoughtHanlde(object? msg)
    {
        Log.Info("OnNotEnoughtHanlde DialogType.UiNotEnough");
        Show(DialogType.UiNotEnough, msg as MessagerUiNotEnought);
    }

    private void OnAddProductMarket(object? msg)
    {
        Show(DialogType.UISiloStorage, new SiloStorageArgs(ObjectMouseDown.Silo, msg as QuillDataMarketItem));
    }

    /// <summary>Keeps the product's name and starts the finder once every dialog has gone.</summary>
    public void mmmRunFind(string mName)
    {
        mNameFind = mName;
        StartCoroutine(RunFind());
    }

    private IEnumerator RunFind()
    {
        CameraManager.mTimeUpdateMove = 0;
        while (QuillDialogManager.mIns != null && !QuillDialogManager.mIns.isReady()) yield return new WaitForSecondsRealtime(0.1f);
        // The world's product finder takes it from here.
        GameServices.Current.HubLinks.Finder(mNameFind);
    }

    /// <summary>Redraws the heads-up player icon and every heads-up counter.</summary>
    public void mmmUIReload()
    {
        if (GameData.mPlayer() is { } player) mUIPlayerIcon?.mmmInit(player);
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
        mainScreen?.LoadUiLevel();
    }

    protected override void Update()
    {
        if (_upgradeWaits && !UpgradeMustWait)
        {
            _upgradeWaits = false;
            ShowUpgrade(_upgradeAfterDrag);
        }
        _check -= Time.UnscaledDeltaTime;
        if (_check > 0) return;
        _check = CheckSeconds;
        mmmCheckUpdate();
    }
}
