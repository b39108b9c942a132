/*
 * Lets the player turn stock into goods on sale in one market slot. Show or SetDataMarketCurrent
 * supplies the slot, and a tap in the product list arrives as the OnItemStoreClick event and goes
 * to FillData, which proposes a count. The count buttons change that number and redraw through
 * ReLoad. Btn_Load_Click then checks slot, product and count again before it writes them to the
 * slot, lowers the stock and starts the sale timer if none is set. Slot, product and count are
 * held here between these calls, so nothing can be sold until both a slot and a product are set.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The sale picker shown in the silo dialog when it was opened from an empty market slot: the player taps a
/// product in the list, chooses how many (at most the stock and the market's limit) and puts them on sale.
/// </summary>
public class InfoMarket : Component
{
    public Label? txtName;
    public Label? txtCount;
    public Label? txtCoin;
    public Image? icon;
    public GameObject? objActive;
    public GameObject? objEmpty;
    /// <summary>
    /// Units to sell. It outlives a call to Show, which is harmless because Btn_Load_Click does
    /// nothing until FillData has set a product and a new count.
    /// </summary>
    public int count = 1;
    /// <summary>
    /// The slot object itself, so writes in Btn_Load_Click land in whatever else holds the same
    /// slot.
    /// </summary>
    public QuillDataMarketItem? dataMarket;
    public ProductDataAssetItem? data;

    private Action<object?>? _listener;

    private static int SellMax => (GameData.GameConfig ?? VexaGameConfig.Defaults).mAmountItemSellMax;
    /// <summary>
    /// Read from the product each time, so a stock change shows at the next redraw; zero while
    /// nothing is picked.
    /// </summary>
    private int Stock => data?.totalGet() ?? 0;

    protected override void OnEnable()
    {
        // The delegate is created once and kept, so OnDisable hands over the very instance
        // registered here. Messages that are not a product are ignored.
        _listener ??= m => { if (m is ProductDataAssetItem p) FillData(p); };
        QuillSystem.mmmEventEnable((int)EventID.OnItemStoreClick, _listener);
    }

    protected override void OnDisable()
    {
        if (_listener != null) QuillSystem.mmmEventDisable((int)EventID.OnItemStoreClick, _listener);
    }

    /// <summary>Opens empty for the slot: nothing picked yet.</summary>
    public void Show(QuillDataMarketItem? slot)
    {
        dataMarket = slot;
        // With no product, ReLoad and Btn_Load_Click return early, so the count of an earlier pick
        // cannot be sold into this slot.
        data = null;
        if (txtName != null) txtName.Text = QuillLanguage.Translate("textPickItem");
        objActive?.SetActive(false);
        objEmpty?.SetActive(true);
    }

    /// <summary>
    /// Changes the target slot alone; the picked product and its count stay.
    /// </summary>
    public void SetDataMarketCurrent(QuillDataMarketItem slot) => dataMarket = slot;

    /// <summary>Picks a product: half the stock is proposed, at least one and no more than the market takes.</summary>
    public void FillData(ProductDataAssetItem p)
    {
        data = p;
        objActive?.SetActive(true);
        objEmpty?.SetActive(false);
        if (txtName != null) txtName.Text = p.GetName();
        if (icon != null)
        {
            icon.Sprite = ItemIcons.Get(p.icon);
            icon.PreserveAspect = true;
            // Without a picture the image is made transparent, so no blank white square appears.
            icon.Color = icon.Sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
        var stock = p.totalGet();
        // Whole-number half, then capped: a stock of 7 proposes 3, and a stock of 50 with a limit
        // of 10 proposes 10. A stock of 0 still proposes 1, which Btn_Load_Click refuses because
        // it exceeds the stock.
        count = Math.Min(stock < 2 ? 1 : stock / 2, SellMax);
        ReLoad();
    }

    public void ReLoad()
    {
        if (data == null) return;
        if (txtCount != null) txtCount.Text = count + "/" + Stock;
        if (txtCoin != null) txtCoin.Text = Util.Convert((double)(count * data.cell));
    }

    public void Btn_Add_Click()
    {
        // Both bounds are tested before the step, so a press at either limit only redraws.
        if (count < Stock && count < SellMax) count++;
        ReLoad();
    }

    public void Btn_Subtract_Click()
    {
        if (count > 1) count--;
        ReLoad();
    }

    public void Btn_Max_Click()
    {
        // With an empty stock this gives 0, which Btn_Load_Click refuses.
        count = Math.Min(Stock, SellMax);
        ReLoad();
    }

    /// <summary>
    /// Puts the chosen units on sale in the slot. Only a picked product with 1 to its stock units goes; while a
    /// finished sale waits to be collected new goods are refused, so they never join a timer that has run out.
    /// A running sale timer is kept; otherwise the sale starts now.
    /// </summary>
    public void Btn_Load_Click()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        var market = GameData.MarketAsset;
        var p = data;
        if (p == null || dataMarket == null || market == null) return;
        // The stock is read again here because it may have changed since the count was chosen.
        if (count < 1 || count > p.totalGet()) return;
        // Checked before anything is written, so a refusal leaves slot and stock as they were.
        if (market.isSaleComplete())
        {
            QuillToast.mIns?.mmmToastShow("toastPaas");
            return;
        }
        dataMarket.nameProduct = p.name;
        dataMarket.countProduct = count;
        // The goods leave the stock when they are listed, not when they are sold, so they cannot
        // be used twice.
        p.totalSet(p.totalGet() - count);
        // The end time is a point on the mTimeSystem clock, kept by the market and not by the
        // slot. With a sale time of 300, goods listed at 1000 end at 1300, and goods added to
        // another slot at 1200 end at 1300 too.
        if (market.mTimeSell <= 0)
            market.mTimeSell = QuillSystem.mTimeSystem + (GameData.GameConfig ?? VexaGameConfig.Defaults).timeSaleMarket;
        // Raised after the slot, stock and timer are set, so listeners read the finished state.
        QuillSystem.mmmEventCall((int)EventID.OnLoadProductSale, p);
        if (tutorial is { IsTutorial: true, stepTutorialCurrent: 5 }) tutorial.stepTutorialCurrent = 6;
    }

    public static readonly Vector2 Size = new(1000, 150);

    public static InfoMarket Build(Transform parent)
    {
        var card = UiKit.Card(parent, Size, "InfoMarket");
        var info = card.GameObject.AddComponent<InfoMarket>();
        info.txtName = UiKit.Text(card.Transform, "", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Name");
        info.txtName.GameObject.Place(new Vector2(0, 1), new Vector2(150, -10), new Vector2(420, 50), new Vector2(0, 1));
        info.txtName.Alignment = TextAnchor.MiddleLeft;
        info.txtName.BestFit = true;
        info.txtName.MinFontSize = 20;

        var empty = UiKit.Translated(card.Transform, "textPickItemInfo", UiStyle.CaptionSize, UiStyle.InkSoft, name: "Empty");
        empty.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(900, 60));
        info.objEmpty = empty.GameObject;

        var active = UIObject.Create("Active", card.Transform);
        UIObject.Rect(active).Stretch();
        info.objActive = active;
        info.icon = UiKit.Icon(active.Transform, null, new Vector2(110, 110));
        info.icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        info.txtCount = UiKit.Text(active.Transform, "0/0", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Count");
        // The controls run left to right from the card's lower left corner: minus from 150 to 220,
        // this count from 230 to 380, plus from 390 to 460, then the maximum button from 480.
        // Widening one means moving those after it.
        info.txtCount.GameObject.Place(new Vector2(0, 0), new Vector2(230, 16), new Vector2(150, 60), new Vector2(0, 0));
        Small(active.Transform, "-", new Vector2(150, 16), info.Btn_Subtract_Click);
        Small(active.Transform, "+", new Vector2(390, 16), info.Btn_Add_Click);
        var max = UiKit.StyledButton(active.Transform, "textMax", UiStyle.Blue, UiStyle.BlueDark, new Vector2(120, 64), "BtnMax");
        max.GameObject.Place(new Vector2(0, 0), new Vector2(480, 16), new Vector2(120, 64), new Vector2(0, 0));
        max.OnClick.SetListener(info.Btn_Max_Click);
        var coin = UiKit.Icon(active.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(56, 56), "Coin");
        coin.GameObject.Place(new Vector2(0, 0.5f), new Vector2(620, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        info.txtCoin = UiKit.Text(active.Transform, "0", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Coins");
        info.txtCoin.GameObject.Place(new Vector2(0, 0.5f), new Vector2(680, 0), new Vector2(110, 60), new Vector2(0, 0.5f));
        info.txtCoin.Alignment = TextAnchor.MiddleLeft;
        var sell = UiKit.StyledButton(active.Transform, "textSell", UiStyle.Green, UiStyle.GreenDark, UiStyle.SmallButtonSize, "BtnLoad");
        sell.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), UiStyle.SmallButtonSize, new Vector2(1, 0.5f));
        sell.OnClick.SetListener(info.Btn_Load_Click);
        return info;
    }

    /// <summary>
    /// Builds one step button; the sign picks the object's name as well as the caption.
    /// </summary>
    private static void Small(Transform parent, string sign, Vector2 at, Action click)
    {
        var b = UiKit.StyledButton(parent, "", UiStyle.Orange, UiStyle.OrangeDark, new Vector2(70, 64), sign == "+" ? "BtnAdd" : "BtnSubtract");
        b.GameObject.Place(new Vector2(0, 0), at, new Vector2(70, 64), new Vector2(0, 0));
        b.GetComponentInChildren<Label>(true)!.Text = sign;
        b.OnClick.SetListener(click);
    }
}
