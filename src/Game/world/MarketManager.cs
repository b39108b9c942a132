namespace Farmstead.Game.World;

/// <summary>
/// The market stall on the farm: keeps the buy offers stocked, shows its open-for-business decorations from the
/// market's level on, and applies a skip bought in the market dialog to the record before the dialog redraws.
/// </summary>
public class MarketManager : Component
{
    public static MarketManager? Instance => GameServices.Instance<MarketManager>();

    public int[] timeOpenSell = Array.Empty<int>();
    public GameObject? objUnlock;
    public GameObject? objGranma;

    /// <summary>The effects of the tutorial's market tour.</summary>
    public List<GameObject> particleUnlock = new();

    /// <summary>A sale has run its time and waits to be collected.</summary>
    public static bool IsCompliteSale => GameData.MarketAsset?.isSaleComplete() ?? false;

    /// <summary>Some sell slot holds goods.</summary>
    public static bool IsNotEmptySale =>
        GameData.MarketAsset?.listSell.Exists(s => s != null && !string.IsNullOrEmpty(s.nameProduct)) ?? false;

    public Vector3 position => Transform.Position;

    private readonly List<(EventID, Action<object?>)> _listeners = new();

    protected override void Awake()
    {
        if (Instance == null) GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) GameServices.Running?.Unregister(this);
    }

    protected override void Start()
    {
        var player = GameData.mPlayer();
        if (player is { IsFirtOpen: true } && GameData.MarketAsset == null) GameData.MarketAsset = new QuillDataMarket();
        foreach (var fx in particleUnlock) fx.SetActive(false);
        ShowUnlocked();
    }

    protected override void OnEnable()
    {
        On(EventID.OnSpeedUpMarket, OnSpeedUpMarket);
        On(EventID.OnLoadProductSale, _ => { });
        On(EventID.OnClaimCoinMarket, _ => { });
        On(EventID.OnLevelUp, _ => ShowUnlocked());
        On(EventID.OnHidePopupLevelUp, _ => LookHere());
        On(EventID.OnClickObject, _ => { });
    }

    protected override void OnDisable()
    {
        foreach (var (id, listener) in _listeners) QuillSystem.mmmEventDisable((int)id, listener);
        _listeners.Clear();
    }

    private void On(EventID id, Action<object?> listener)
    {
        _listeners.Add((id, listener));
        QuillSystem.mmmEventEnable((int)id, listener);
    }

    private static int Level => GameData.mPlayer()?.mLvExp ?? 1;
    private static int UnlockLevel => (GameData.GameConfig ?? VexaGameConfig.Defaults).LevelUnlockMarket;

    /// <summary>
    /// From the market's level on: the decorations show and the buy offers are stocked when due. Before it nothing
    /// is stocked, so the heads-up buy button (shown once offers exist) does not open the market early.
    /// </summary>
    private void ShowUnlocked()
    {
        var open = Level >= UnlockLevel;
        objUnlock?.SetActive(open);
        objGranma?.SetActive(open);
        if (open) GameData.MarketAsset?.LoadNewProductBuy();
    }

    private void LookHere() =>
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Transform.Position });

    /// <summary>The tutorial's tour: the camera comes to the market and its effects show.</summary>
    public void ShowTutorialMarket()
    {
        LookHere();
        foreach (var fx in particleUnlock) fx.SetActive(true);
    }

    /// <summary>
    /// A skip paid in the market dialog: the buy offers restock now, or the running sale completes now. The record
    /// is changed first; then the dialog is asked to draw itself again from it.
    /// </summary>
    public void OnSpeedUpMarket(object? message)
    {
        var market = GameData.MarketAsset;
        if (market == null || message is not bool isBuy) return;
        if (isBuy)
        {
            market.mTimeBuy = QuillSystem.mTimeSystem - 1;
            market.LoadNewProductBuy();
        }
        else
        {
            market.mTimeSell = QuillSystem.mTimeSystem - 1;
        }
        GameServices.Current.WorldLinks.MarketChanged();
    }
}
