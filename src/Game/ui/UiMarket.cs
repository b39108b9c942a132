/*
 * Runs the market dialog, where two tabs share one set of cards and one timer row. Build makes the
 * cards and controls; OnEnable subscribes to events and the one-second tick, then FillData draws
 * the tab chosen by isBuy. Tab clicks, sales, unlocks and skips lead back to FillData, while
 * Update1S refreshes the timer and redraws the cards only when the market record differs from what
 * was last drawn. Times and slots are read from that record through Market; the fields here hold
 * the prices on show and what was drawn. Without a record the drawing methods stop early.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The market: a buy table of restocking offers and a sell table whose goods all sell together when the one sale
/// timer runs out. Slots past the first three are opened with gems; either timer can be skipped with time skips.
/// </summary>
public class UiMarket : QuillDialog
{
    public static UiMarket? instance => GameServices.Instance<UiMarket>();

    public const string mKeyTimeSale = "market";

    public Label? txtName;
    public Label? txtDiamond;
    public ItemMarket[] itemMarket = Array.Empty<ItemMarket>();
    public GameObject? objTime;
    public Label? txtTime;
    public Label? txtDesTime;
    public GameObject? objEmpty;
    public int diamondSpeedBuy = 5;
    public int diamondSpeedSell = 5;
    public bool isBuy = true;
    public List<QuillDataMarketItem> dataMarkets = new();
    public ButtonTab[] btnType = Array.Empty<ButtonTab>();
    /// <summary>
    /// True while the first locked slot is still to be drawn; FillData clears it there so that
    /// later locked slots stay hidden.
    /// </summary>
    public bool fillNextSlot;
    public string tempTimeSell = "";
    public int diamondSale;
    public TabName mTabName = TabName.BuyMarket;

    /// <summary>When the buy offers on show renew: a different value in the record means they were restocked since.</summary>
    private double _drawnTimeBuy = double.NaN;
    /// <summary>
    /// Whether the sale was complete when the sell tab was last drawn; Update1S compares against it
    /// to redraw once per change, not every second.
    /// </summary>
    private bool _drawnSaleComplete;
    /// <summary>
    /// Tab waiting to be highlighted: FillData sets it and the next Update applies and clears it,
    /// so several redraws in one frame cost one pass.
    /// </summary>
    private TabName? _lightTab;
    /// <summary>
    /// Keeps each delegate with its event, because OnDisable must hand back the same instances and
    /// a lambda written out again would be a different one.
    /// </summary>
    private readonly List<(EventID, Action<object?>)> _listeners = new();
    private Action? _tick;

    public static readonly Vector2 PanelSize = new(1160, 880);
    public static readonly Vector2 TabSize = new(230, 70);

    /// <summary>
    /// Must stay below PanelSize: static initialisers run in textual order, and above it the
    /// template would be given a zero size.
    /// </summary>
    public static readonly Template Template = UiKit.DialogTemplate<UiMarket>(DialogType.UiMarket, "textMarketTableBuy", PanelSize, Build);

    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;
    private static QuillDataMarket? Market => GameData.MarketAsset;
    private static bool TutorialStop => GameData.Tutorial?.isTutorialStop() ?? false;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>
    /// LoadNewProductBuy runs before the first drawing. A stopped tutorial returns only after the
    /// subscriptions are made, so OnDisable has the same set to undo on either path.
    /// </summary>
    protected override void OnEnable()
    {
        Market?.LoadNewProductBuy();
        On(EventID.OnUnlockSlotMarket, m => { if (m is true) FillData(); });
        On(EventID.OnClickButtonTab, OnClickButtonTab);
        On(EventID.OnClaimCoinMarket, _ => { });
        On(EventID.OnCompliteSale, _ => FillData());
        _tick ??= Update1S;
        QuillEventManager.mmmUpdate1SAddListener(_tick);
        base.OnEnable();
        if (TutorialStop) return;
        FillData();
        StartCoroutine(RaiseTab());
    }

    protected override void OnDisable()
    {
        foreach (var (id, listener) in _listeners) QuillSystem.mmmEventDisable((int)id, listener);
        _listeners.Clear();
        if (_tick != null) QuillEventManager.mmmUpdate1SRemoveListenner(_tick);
        base.OnDisable();
    }

    private void On(EventID id, Action<object?> listener)
    {
        _listeners.Add((id, listener));
        QuillSystem.mmmEventEnable((int)id, listener);
    }

    /// <summary>
    /// Without MarketArgs mTabName keeps its value. A tab click changes isBuy alone, so isBuy is
    /// worked out again here from mTabName.
    /// </summary>
    public override void mmmEnableVirtual()
    {
        if (ArgsAs<MarketArgs>() is { } args) mTabName = args.Tab;
        isBuy = mTabName != TabName.SaleMarket;
    }

    // The tab buttons hear which tab is open once the dialog has popped in.
    private IEnumerator RaiseTab()
    {
        // Real time keeps this half second independent of the game's time scale. The event then
        // also reaches OnClickButtonTab, which draws the tab again.
        yield return new WaitForSecondsRealtime(0.5f);
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = TypeTab.TabStorage, tabName = mTabName });
    }

    private void OnClickButtonTab(object? message)
    {
        if (TutorialStop) return;
        if (message is not MessagerTab { tabName: TabName.BuyMarket or TabName.SaleMarket } tab) return;
        isBuy = tab.tabName != TabName.SaleMarket;
        FillData();
    }

    protected override void Update()
    {
        if (_lightTab is not { } lit) return;
        _lightTab = null;
        foreach (var tab in btnType)
            if (tab.GameObject.ActiveInHierarchy) tab.SetSelected(tab.tabName == lit);
    }

    /// <summary>Draws the tab on show: its title, its skip price, the open slots with the first locked one, and the timer.</summary>
    public void FillData()
    {
        foreach (var card in itemMarket) card.GameObject.SetActive(false);
        objTime?.SetActive(false);
        objEmpty?.SetActive(false);
        if (txtName != null) txtName.Text = QuillLanguage.Translate(isBuy ? "textMarketTableBuy" : "textMarketTableSell");
        // Set before the null check, so the right tab lights up even when there is no market
        // record.
        _lightTab = isBuy ? TabName.BuyMarket : TabName.SaleMarket;
        var market = Market;
        if (market == null) return;
        if (isBuy)
        {
            diamondSpeedBuy = Config.GetDiamondTime(market.mmmBuyTimeRemaining());
            // Read after mmmBuyTimeRemaining, since that call can renew the offers and move
            // mTimeBuy; the other order could record a stale value and cause a needless redraw.
            _drawnTimeBuy = market.mTimeBuy;
        }
        else
        {
            diamondSpeedSell = diamondSale = Config.GetDiamondTime(market.mmmSellTimeRemaining());
            _drawnSaleComplete = market.isSaleComplete();
        }
        SetPrice(isBuy ? diamondSpeedBuy : diamondSale);
        dataMarkets = isBuy ? market.listBuy : market.listSell;
        fillNextSlot = true;
        // With slots 0 to 2 open and 3 to 5 locked, slots 0 to 2 are filled, slot 3 is filled as
        // the one to unlock, and 4 and 5 are skipped. The loop continues rather than breaks, so an
        // open slot after a locked one is still drawn.
        for (var i = 0; i < dataMarkets.Count && i < itemMarket.Length; i++)
        {
            var slot = dataMarkets[i];
            if (!slot.unlocked)
            {
                if (!fillNextSlot) continue;
                fillNextSlot = false;
            }
            itemMarket[i].FillData(slot, isBuy);
        }
        var tutorial = GameData.Tutorial;
        if (btnType.Length > 0 && btnType[0].GetComponent<Button>() is { } first) first.Interactable = !(tutorial?.IsTutorial ?? false);
        DrawTimer();
    }

    /// <summary>The timer area: the time to the next restock, or the sale's time left with its skip price.</summary>
    public void DrawTimer()
    {
        var market = Market;
        if (market == null) return;
        // The buy price is not touched here: it stays as FillData worked it out, so the label and
        // the charge in Btn_SpeedUp_Click agree until the next redraw.
        if (isBuy)
        {
            if (txtDesTime != null) txtDesTime.Text = QuillLanguage.Translate("textGoodsAvailable");
            if (txtTime != null) txtTime.Text = Util.ConvertTime(market.mmmBuyTimeRemaining());
            objTime?.SetActive(true);
            objEmpty?.SetActive(false);
            return;
        }
        if (txtDesTime != null) txtDesTime.Text = QuillLanguage.Translate("textTimeSell");
        var left = market.mmmSellTimeRemaining();
        // The sale price follows the time left on every tick, and the same field is what a press
        // on the skip button charges.
        diamondSale = Config.GetDiamondTime(left);
        SetPrice(diamondSale);
        tempTimeSell = Util.ConvertTime(left);
        if (txtTime != null) txtTime.Text = tempTimeSell;
        // Nothing listed and a finished sale both count as waiting, and exactly one of the timer
        // row and the hint is shown.
        var waiting = !MarketHasGoods(market) || market.isSaleComplete();
        objTime?.SetActive(!waiting);
        objEmpty?.SetActive(waiting);
    }

    /// <summary>
    /// Redraws the buy table when its offers were restocked since it was drawn (or are due now), so a card
    /// always shows the offer it buys; true when it did.
    /// </summary>
    public bool RedrawIfRestocked()
    {
        var market = Market;
        if (market == null || !isBuy) return false;
        // The result is not needed: the call matters because it can restock offers that are due,
        // which moves mTimeBuy before the comparison.
        market.mmmBuyTimeRemaining();
        // Exact comparison works as a change check on a copied value. The initial NaN equals
        // nothing, so a tab not yet drawn always redraws; FillData then stores the new time and
        // the next call returns false.
        if (market.mTimeBuy == _drawnTimeBuy) return false;
        FillData();
        return true;
    }

    /// <summary>Each second: the timer; the buy table again after a restock, the sell table again once its sale completes.</summary>
    public void Update1S()
    {
        if (TutorialStop) return;
        var market = Market;
        if (market == null) return;
        if (isBuy)
        {
            if (!RedrawIfRestocked()) DrawTimer();
            return;
        }
        if (market.isSaleComplete() != _drawnSaleComplete) FillData();
        else DrawTimer();
    }

    /// <summary>The skip has changed the record: the tab is drawn again from it.</summary>
    public void OnMarketSpedUp()
    {
        if (!GameObject.ActiveInHierarchy || TutorialStop) return;
        FillData();
    }

    /// <summary>
    /// Skips the tab's timer for the price shown: the buy offers restock, or the running sale completes. The
    /// sell skip is taken only while a sale runs.
    /// </summary>
    public void Btn_SpeedUp_Click()
    {
        if (TutorialStop) return;
        var market = Market;
        if (market == null) return;
        // Checked before payment, so no time skips are spent when nothing is listed, no sale time
        // is set or the sale has already completed.
        if (!isBuy && (!MarketHasGoods(market) || market.mTimeSell <= 0 || market.isSaleComplete())) return;
        var price = isBuy ? diamondSpeedBuy : diamondSale;
        if (!TimeSkipPayment.TryTake(price)) return;
        // The flag tells the listeners which timer to skip: true for the restock, false for the
        // sale.
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUpMarket, isBuy);
    }

    public void Hide() => mmmDialogHidden(false);

    private void SetPrice(int price)
    {
        if (txtDiamond != null) txtDiamond.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A slot that is null or has no product name counts as empty.
    /// </summary>
    private static bool MarketHasGoods(QuillDataMarket market) =>
        market.listSell.Exists(s => s != null && !string.IsNullOrEmpty(s.nameProduct));

    private static void Build(UiMarket dialog, DialogFrame frame)
    {
        dialog.txtName = frame.Title;
        var body = frame.Body;
        frame.Close.OnClick.SetListener(dialog.Hide);

        var tabs = UIObject.Create("Tabs", body);
        tabs.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(2 * TabSize.X + 10, TabSize.Y), new Vector2(0, 1));
        var buy = UiKit.TabButton(tabs.Transform, "textBuy", TypeTab.TabStorage, default, TabName.BuyMarket, TabSize);
        buy.GameObject.Place(new Vector2(0, 0.5f), Vector2.Zero, TabSize, new Vector2(0, 0.5f));
        var sell = UiKit.TabButton(tabs.Transform, "textSell", TypeTab.TabStorage, default, TabName.SaleMarket, TabSize);
        sell.GameObject.Place(new Vector2(0, 0.5f), new Vector2(TabSize.X + 10, 0), TabSize, new Vector2(0, 0.5f));
        dialog.btnType = new[] { buy, sell };

        var well = UiKit.Well(body);
        var wellHeight = 2 * ItemMarket.Size.Y + UiStyle.Gap + 28;
        well.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -TabSize.Y - 16), new Vector2(1072, wellHeight), new Vector2(0.5f, 1));
        var scroll = UiKit.ScrollList(well.Transform);
        UiKit.Grid(scroll, ItemMarket.Size, 5);
        // One card per market slot, built in slot order, which FillData relies on when it pairs
        // cards with data by index.
        var cards = new ItemMarket[QuillDataMarket.SlotCount];
        for (var i = 0; i < cards.Length; i++)
        {
            cards[i] = ItemMarket.Build(scroll.Content!);
            cards[i].GameObject.Name = "ItemMarket " + i.ToString(CultureInfo.InvariantCulture);
            cards[i].owner = dialog;
        }
        dialog.itemMarket = cards;

        // The timer row: what the time is for, the time itself and the skip button with its price.
        var time = UIObject.Create("Time", body);
        time.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(1072, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        dialog.objTime = time;
        dialog.txtDesTime = UiKit.Text(time.Transform, "", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Caption");
        dialog.txtDesTime.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(420, 80), new Vector2(0, 0.5f));
        dialog.txtDesTime.Alignment = TextAnchor.MiddleRight;
        dialog.txtDesTime.BestFit = true;
        dialog.txtDesTime.MinFontSize = 20;
        dialog.txtDesTime.Wrap = false;
        var pill = UIObject.Create("Clock", time.Transform);
        pill.Place(new Vector2(0, 0.5f), new Vector2(450, 0), new Vector2(280, 64), new Vector2(0, 0.5f));
        var pillImage = pill.AddComponent<Image>();
        pillImage.Color = UiStyle.Pill;
        pillImage.CornerRadius = UiStyle.PillRadius;
        pillImage.RaycastTarget = false;
        dialog.txtTime = UiKit.Text(pill.Transform, "", UiStyle.BodySize, UiStyle.White, bold: true, name: "Time");
        dialog.txtTime.ShadowOffset = new Vector2(0, -2);
        dialog.txtTime.ShadowColor = UiStyle.TextShadow;
        var skip = UiKit.StyledButton(time.Transform, "", UiStyle.Green, UiStyle.GreenDark, UiStyle.ButtonSize, "BtnSpeedUp");
        skip.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-10, 0), UiStyle.ButtonSize, new Vector2(1, 0.5f));
        skip.OnClick.SetListener(dialog.Btn_SpeedUp_Click);
        var price = skip.GetComponentInChildren<Label>(true)!;
        price.Rect().OffsetMin = new Vector2(20, 4);
        // The label stops 100 short of the right edge: the icon is 70 wide and sits 20 in, so it
        // takes up the span from 20 to 90.
        price.Rect().OffsetMax = new Vector2(-100, -4);
        dialog.txtDiamond = price;
        var icon = UiKit.Icon(skip.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(70, 70), "TimeSkip");
        icon.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(70, 70), new Vector2(1, 0.5f));

        var empty = UiKit.Translated(body, "textMarketSellInfo", UiStyle.CaptionSize, UiStyle.InkSoft, name: "NoSale");
        // Same place and height as the timer row, so DrawTimer must not show both.
        empty.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(1000, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        dialog.objEmpty = empty.GameObject;
    }
}
