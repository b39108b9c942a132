/*
 * Runs the order board from a list of cards, one per slot, and a single picked index.
 * mmmEnableVirtual has the orders created and numbered, then Show builds the cards, and
 * mmmItemOrderHarborClick decides from the picked slot whether the order panel, the waiting panel
 * or neither is visible. A second tick refreshes the waiting time, the ship's strip and their
 * prices. The buttons act on Selected, changing the order's end time or raising an event for the
 * ship. Waits are stored as end times on the clock of QuillSystem.mTimeSystem, so nothing here
 * counts them down.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The harbor's order board: nine ship orders as cards, the picked order's lines with a button to ship it or to
/// replace it, and, while a slot waits for its next order (or the ship is at sea), the time left with a skip paid
/// in time-skip items.
/// </summary>
public class UiHarbor : QuillDialog
{
    /// <summary>Seconds after opening before the picked slot's panel is drawn again.</summary>
    public const float DetailDelay = 1.5f;

    public static UiHarbor? Instance => GameServices.Instance<UiHarbor>();

    /// <summary>The picked slot; kept between openings.</summary>
    public int index;
    public Transform? contentOrder;

    /// <summary>The order panel, with its send and replace buttons.</summary>
    public GameObject? objActive;
    public Transform? contentItemNeed;
    public Label? txtCoin;
    public Label? txtExp;

    /// <summary>The waiting panel, with its skip.</summary>
    public GameObject? objDelete;
    public Label? txtTimeDelete;
    public Label? txtDiamondDelete;

    /// <summary>The ship's strip: shown while it is at sea, with the voyage's skip.</summary>
    public GameObject? objShip;
    public Label? txtTimeShip;
    public Label? txtDiamondShip;

    /// <summary>Price of the ship skip, in time-skip items.</summary>
    public int mItemAmountNeed;

    /// <summary>Price of the wait skip, in time-skip items.</summary>
    public int diamondDelete;
    /// <summary>
    /// One card per order, in slot order. Show destroys and rebuilds them, so a card must not be
    /// held across a call to it.
    /// </summary>
    public List<ItemOrderHarbor> arrItemOrderHarbor = new();
    /// <summary>
    /// Rows of the picked order only; empty while its slot waits or nothing is picked.
    /// </summary>
    public List<ItemNeedOrder> itemNeeds = new();

    private Action? _tick;
    /// <summary>
    /// The pending late redraw, or null when none is waiting.
    /// </summary>
    private Coroutine? _detail;

    public static readonly Template Template = UiKit.DialogTemplate<UiHarbor>(DialogType.UiHarbor, "textHarbor", new Vector2(1560, 900), Build);

    /// <summary>
    /// Falls back to the defaults while no game config is loaded, so prices can still be worked
    /// out.
    /// </summary>
    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    public override void mmmEnableVirtual()
    {
        var harbor = GameData.OrderHarborAsset;
        if (harbor != null)
        {
            harbor.CreatOrder();
            // Each order must carry its own position, because Selected finds the picked card by
            // comparing order.index with index.
            for (var i = 0; i < harbor.list.Count; i++) harbor.list[i].index = i;
        }
        // Kept in a field so that OnDisable hands back the same delegate that was added.
        _tick ??= Update1S;
        QuillSystem.mmmUpdate1SAdd(_tick);
        Show();
        // Stops a redraw still pending from an earlier opening, so only the newest one runs.
        if (_detail != null) StopCoroutine(_detail);
        _detail = StartCoroutine(DetailLater());
    }

    protected override void OnDisable()
    {
        if (_tick != null) QuillSystem.mmmUpdate1Remove(_tick);
        _detail = null;
        base.OnDisable();
    }

    private IEnumerator DetailLater()
    {
        yield return new WaitForSeconds(DetailDelay);
        _detail = null;
        // Repeats the panel drawing that Show already did, picking up whatever changed in the
        // orders during the delay.
        mmmItemOrderHarborClick();
    }

    /// <summary>
    /// Seconds until the ship is back. No ship, a ship that is not running and a completed order
    /// all give 0, so callers need only test for more than 0.
    /// </summary>
    private static int VoyageLeft()
    {
        var ship = GameData.Ship;
        return ship is { isRun: true, isCompliteOrder: false } ? ship.mmmTimeGet() : 0;
    }

    /// <summary>Draws every card in slot order and the ship's strip, then the picked slot's panel.</summary>
    public void Show()
    {
        // Only a starting state: the mmmItemOrderHarborClick call at the end settles which panel
        // stays visible.
        objActive?.SetActive(true);
        objDelete?.SetActive(false);
        foreach (var card in arrItemOrderHarbor) Destroy(card.GameObject);
        // The list is emptied together with the objects, or Selected could return a destroyed
        // card.
        arrItemOrderHarbor.Clear();
        var harbor = GameData.OrderHarborAsset;
        if (harbor != null && contentOrder != null)
        {
            for (var i = 0; i < harbor.list.Count; i++)
            {
                var order = harbor.list[i];
                // Numbered again here, since Show is public and can run without the numbering done
                // on opening.
                order.index = i;
                var card = ItemOrderHarbor.Build(contentOrder, this, "Order" + i);
                arrItemOrderHarbor.Add(card);
                card.FillData(order);
            }
        }
        DrawShip();
        // Has to follow the card loop, because the picked slot is looked up among the new cards.
        mmmItemOrderHarborClick();
    }

    private void DrawShip()
    {
        var left = VoyageLeft();
        objShip?.SetActive(left > 0);
        // At home the strip is hidden and the last price stays in mItemAmountNeed; the skip button
        // works out its own before charging.
        if (left <= 0) return;
        mItemAmountNeed = Config.GetDiamondTime(left);
        if (txtTimeShip != null) txtTimeShip.Text = Util.ConvertTime(left);
        if (txtDiamondShip != null) txtDiamondShip.Text = mItemAmountNeed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when no card has the picked index, for example index 5 with only four orders, so users
    /// of it must handle having no pick.
    /// </summary>
    private ItemOrderHarbor? Selected => arrItemOrderHarbor.Find(c => c.order != null && c.order.index == index);

    /// <summary>Picks the slot of the card: every card redraws and the panel shows the slot.</summary>
    public void Select(ItemOrderHarbor card)
    {
        // A card without an order leaves the earlier pick in place, and the redraw then shows that
        // one again.
        if (card.order != null) index = card.order.index;
        mmmItemOrderHarborClick();
    }

    /// <summary>Redraws the cards and the picked slot's panel: its wait, or its order's lines.</summary>
    public void mmmItemOrderHarborClick()
    {
        foreach (var card in arrItemOrderHarbor) card.mmmUIReload();
        // Old rows go before any of the exits below, so a waiting or empty slot does not keep the
        // lines of the order shown before.
        foreach (var row in itemNeeds) Destroy(row.GameObject);
        itemNeeds.Clear();
        var selected = Selected;
        // With nothing picked both panels are hidden, which leaves no send, replace or wait-skip
        // button to press.
        if (selected?.order == null)
        {
            objActive?.SetActive(false);
            objDelete?.SetActive(false);
            return;
        }
        // A wait above 0 takes precedence over the order's content: its lines and rewards are not
        // drawn until the time is up.
        if (selected.mmmTimeGet() > 0)
        {
            objActive?.SetActive(false);
            objDelete?.SetActive(true);
            DrawWait();
            return;
        }
        objDelete?.SetActive(false);
        objActive?.SetActive(true);
        var order = selected.order;
        if (txtCoin != null) txtCoin.Text = Util.Convert(order.coin);
        if (txtExp != null) txtExp.Text = Util.Convert(order.exp);
        if (contentItemNeed == null) return;
        foreach (var line in order.productNeeds)
        {
            // The count before adding gives the name, so the rows are called Need0, Need1 and so
            // on.
            var row = ItemNeedOrder.Build(contentItemNeed, "Need" + itemNeeds.Count);
            row.FillData(line);
            itemNeeds.Add(row);
        }
    }

    // The skip's price is set as soon as the panel shows, so a skip pressed before the next tick pays what it shows.
    private void DrawWait()
    {
        // A missing pick counts as 0 seconds left.
        var left = Selected?.mmmTimeGet() ?? 0;
        diamondDelete = Config.GetDiamondTime(left);
        if (txtDiamondDelete != null) txtDiamondDelete.Text = diamondDelete.ToString(CultureInfo.InvariantCulture);
        if (txtTimeDelete != null) txtTimeDelete.Text = Util.ConvertTime(left);
    }

    /// <summary>Each second: the waiting panel's time and price, and the ship's strip.</summary>
    public void Update1S()
    {
        // The wait is redrawn only while its panel is visible; the ship's strip is independent of
        // the pick and is checked on each tick.
        if (objDelete != null && objDelete.ActiveSelf && Selected != null) DrawWait();
        DrawShip();
    }

    /// <summary>Ships the picked order when the stock covers it; otherwise says what is missing.</summary>
    public void Btn_Send_Click()
    {
        var card = Selected;
        var order = card?.order;
        var harbor = GameData.OrderHarborAsset;
        if (order == null || harbor == null) return;
        // A slot still waiting has nothing to ship yet, so the press is ignored.
        if (order.mmmTimeGet() > 0) return;
        if (!order.checkCompleteOrder)
        {
            QuillToast.mIns?.mmmToastShow("toastPcto");
            // The order gets this dialog along with the request to report what is missing; the
            // board stays open and the ship event is not raised.
            order.mmmSendUINotEnought(this);
            return;
        }
        // Read before the event, because its handlers may put another order into the slot, and the
        // slot has to be looked up again afterwards.
        var slot = order.index;
        QuillSystem.mmmEventCall((int)EventID.OnShipStar, order);
        // Only a slot whose order the ship took waits for the ship to come back.
        var now = harbor.GetOrder(slot);
        // A different object in the slot shows that the order was taken; the same object or null
        // leaves the end time alone. With the clock at 1000 and a voyage of 600 seconds, the new
        // order would wait until 1600.
        if (now != null && !ReferenceEquals(now, order)) now.mTimeEnd = QuillSystem.mTimeSystem + ShipController.VoyageSeconds;
        Hide();
    }

    /// <summary>Replaces the picked order with a new one; the slot then waits.</summary>
    public void Btn_DeleteOrder_Click()
    {
        var order = Selected?.order;
        var harbor = GameData.OrderHarborAsset;
        // A slot that is already waiting cannot be replaced again, so repeated presses do not
        // restart its wait.
        if (order == null || harbor == null || order.mmmTimeGet() > 0) return;
        harbor.ResetOrder(order.index);
        // The event carries the order object read before the reset, not one fetched from the slot
        // afterwards.
        QuillSystem.mmmEventCall((int)EventID.OnResetOrderHarbor, order);
    }

    /// <summary>Ends the picked slot's wait for its price in time-skip items.</summary>
    public void Btn_SpeedUpDelete_Click()
    {
        var order = Selected?.order;
        if (order == null) return;
        // The wait may have run out by itself since the last draw. Nothing is charged then, and
        // the redraw brings up the order panel.
        if (order.mmmTimeGet() <= 0)
        {
            mmmItemOrderHarborClick();
            return;
        }
        // Charges the price DrawWait stored last, which is the one on the button. The key joins
        // "harbor" and the slot, such as "harbor3" for index 3. A refusal leaves the wait running.
        if (!TimeSkipPayment.TryPay(diamondDelete, "harbor" + order.index)) return;
        // Setting the end time to the present is what ends the wait; the redraw after it reads the
        // new state.
        order.mTimeEnd = QuillSystem.mTimeSystem;
        mmmItemOrderHarborClick();
    }

    /// <summary>Brings the ship home now for its price in time-skip items; nothing is taken while it is not at sea.</summary>
    public void Btn_SpeedUp_Click()
    {
        var ship = GameData.Ship;
        var left = VoyageLeft();
        if (ship == null || left <= 0)
        {
            // With no voyage left this hides the strip, in case it was still visible from the last
            // tick.
            DrawShip();
            return;
        }
        // Priced again from the seconds left at the press, so the charge does not depend on when
        // the strip was last drawn.
        mItemAmountNeed = Config.GetDiamondTime(left);
        if (!TimeSkipPayment.TryPay(mItemAmountNeed, "ship")) return;
        var voyage = GameData.OrderHarborAsset?.GetOrder(ship.mIDOrder);
        // The slot tied to the voyage stops waiting too; otherwise its order would stay locked
        // until the old end time although the ship is back.
        if (voyage != null) voyage.mTimeEnd = QuillSystem.mTimeSystem;
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUpHarbor, null);
        Hide();
    }

    /// <summary>Closes the board and forgets it on the dialog stack.</summary>
    public void Hide() => mmmDialogHidden(true);

    /// <summary>
    /// Fills the empty frame once: cards and ship strip on the left, order and waiting panels on
    /// the right. Those two share the same area, which works because mmmItemOrderHarborClick shows
    /// at most one of them.
    /// </summary>
    private static void Build(UiHarbor dialog, DialogFrame frame)
    {
        var body = frame.Body;
        frame.Close.OnClick.SetListener(dialog.Hide);

        var well = UiKit.Well(body, "Orders");
        well.GameObject.Place(new Vector2(0, 1), new Vector2(0, -10), new Vector2(700, 590), new Vector2(0, 1));
        var grid = UIObject.CreateStretched("Cards", well.Transform);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = ItemOrderHarbor.Size;
        layout.Spacing = new Vector2(18, 18);
        layout.Padding = new Padding(26, 26, 22, 22);
        // Three fixed columns make nine orders a grid of three by three; other numbers of orders
        // only change the row count.
        layout.ConstraintCount = 3;
        layout.Constraint = GridConstraint.FixedColumnCount;
        dialog.contentOrder = grid.Transform;

        BuildShipStrip(dialog, body);
        BuildOrderPanel(dialog, body);
        BuildWaitPanel(dialog, body);
    }

    private static void BuildShipStrip(UiHarbor dialog, Transform body)
    {
        var strip = UiKit.Card(body, new Vector2(700, 130), "Ship");
        strip.GameObject.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(700, 130), new Vector2(0, 0));
        var ship = UiKit.Icon(strip.Transform, ItemIcons.Get("ship"), new Vector2(96, 96), "ShipIcon");
        ship.GameObject.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        var caption = UiKit.Translated(strip.Transform, "textHarborShipAway", UiStyle.CaptionSize, UiStyle.InkSoft, name: "Caption");
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.GameObject.Place(new Vector2(0, 0.5f), new Vector2(130, 22), new Vector2(300, 44), new Vector2(0, 0.5f));
        dialog.txtTimeShip = UiKit.Text(strip.Transform, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "ShipTime");
        dialog.txtTimeShip.Alignment = TextAnchor.MiddleLeft;
        dialog.txtTimeShip.Wrap = false;
        dialog.txtTimeShip.GameObject.Place(new Vector2(0, 0.5f), new Vector2(130, -24), new Vector2(300, 52), new Vector2(0, 0.5f));
        var skip = SkipButton(strip.Transform, "BtnShipSkip", out var price);
        // The button covers 464 to 684 of the strip's 700 width, clear of the texts, which end at
        // 130 + 300 = 430.
        skip.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(220, 90), new Vector2(1, 0.5f));
        skip.OnClick.SetListener(dialog.Btn_SpeedUp_Click);
        dialog.txtDiamondShip = price;
        dialog.objShip = strip.GameObject;
        // Hidden until DrawShip finds a voyage with time left.
        strip.GameObject.SetActive(false);
    }

    private static void BuildOrderPanel(UiHarbor dialog, Transform body)
    {
        var panel = UIObject.Create("OrderPanel", body);
        panel.Place(new Vector2(1, 1), new Vector2(0, -10), new Vector2(740, 740), new Vector2(1, 1));
        var rewards = UiKit.Card(panel.Transform, new Vector2(740, 90), "Rewards");
        rewards.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(740, 90), new Vector2(0.5f, 1));
        // The anchors are shares of the 740 width: 0.25 and 0.75 centre the two amounts at 185 and
        // 555. Each holder is 300 wide, so they span 35 to 335 and 405 to 705 without touching.
        dialog.txtCoin = RewardText(rewards.Transform, GameItemType.Gold, 0.25f, "Coin");
        dialog.txtExp = RewardText(rewards.Transform, GameItemType.Exp, 0.75f, "Exp");

        var rows = UIObject.Create("Needs", panel.Transform);
        // Room for five rows and the four gaps between them. It starts at 106, which is 16 below
        // the 90 high rewards card; an order with more lines would need a taller area.
        rows.Place(new Vector2(0.5f, 1), new Vector2(0, -106), new Vector2(ItemNeedOrder.RowSize.X, 5 * ItemNeedOrder.RowSize.Y + 4 * UiStyle.GapSmall), new Vector2(0.5f, 1));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiStyle.GapSmall;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        dialog.contentItemNeed = rows.Transform;

        var buttons = UiKit.ButtonRow(panel.Transform, 740, "Buttons");
        var replace = UiKit.SecondaryButton(buttons.Transform, "textHarborReplace", name: "BtnReplace");
        replace.OnClick.SetListener(dialog.Btn_DeleteOrder_Click);
        var send = UiKit.PrimaryButton(buttons.Transform, "textHarborSend", name: "BtnSend");
        send.OnClick.SetListener(dialog.Btn_Send_Click);
        dialog.objActive = panel;
    }

    private static void BuildWaitPanel(UiHarbor dialog, Transform body)
    {
        var panel = UiKit.Card(body, new Vector2(740, 420), "WaitPanel");
        panel.GameObject.Place(new Vector2(1, 1), new Vector2(0, -160), new Vector2(740, 420), new Vector2(1, 1));
        var caption = UiKit.Translated(panel.Transform, "textHarborNext", UiStyle.BodySize, UiStyle.InkSoft, name: "Caption");
        caption.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(680, 56), new Vector2(0.5f, 1));
        var clock = UiKit.Icon(panel.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(80, 80), "Clock");
        // Clock and time sit side by side around the centre: the clock spans -160 to -80 and the
        // time -80 to 180, so widening one means moving the other.
        clock.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-120, -120), new Vector2(80, 80), new Vector2(0.5f, 1));
        dialog.txtTimeDelete = UiKit.Text(panel.Transform, "", UiStyle.TitleSize, UiStyle.Ink, bold: true, name: "WaitTime");
        dialog.txtTimeDelete.Wrap = false;
        dialog.txtTimeDelete.GameObject.Place(new Vector2(0.5f, 1), new Vector2(50, -120), new Vector2(260, 80), new Vector2(0.5f, 1));
        var skip = SkipButton(panel.Transform, "BtnWaitSkip", out var price);
        // Replaces the 220 by 90 size given by SkipButton with a larger one for this panel.
        skip.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(260, 96), new Vector2(0.5f, 0));
        skip.OnClick.SetListener(dialog.Btn_SpeedUpDelete_Click);
        dialog.txtDiamondDelete = price;
        dialog.objDelete = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    // A green button with the price in time-skip items beside the item's picture.
    private static Button SkipButton(Transform parent, string name, out Label price)
    {
        var button = UiKit.StyledButton(parent, "", UiStyle.Green, UiStyle.GreenDark, new Vector2(220, 90), name);
        // The button's own label becomes the price, found even if inactive. StyledButton has to
        // create it despite the empty text, because null is not handled here.
        price = button.GetComponentInChildren<Label>(true)!;
        price.Text = "0";
        price.Rect().OffsetMin = new Vector2(20, 4);
        // The icon takes up 16 to 82 from the right edge, so a margin of 90 keeps the price 8
        // clear of it.
        price.Rect().OffsetMax = new Vector2(-90, -4);
        var skip = UiKit.Icon(button.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(66, 66), "TimeSkip");
        skip.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(66, 66), new Vector2(1, 0.5f));
        // The caller still has to place the button, bind its click and keep the price label for
        // later updates.
        return button;
    }

    /// <summary>
    /// Builds a picture with an amount beside it, centred at anchorX of the parent's width, and
    /// returns the label so that the board can write the picked order's reward into it.
    /// </summary>
    private static Label RewardText(Transform parent, GameItemType type, float anchorX, string name)
    {
        var holder = UIObject.Create(name, parent);
        holder.Place(new Vector2(anchorX, 0.5f), Vector2.Zero, new Vector2(300, 70), new Vector2(0.5f, 0.5f));
        var picture = UiKit.Icon(holder.Transform, ItemIcons.Get(type), new Vector2(60, 60), "Icon");
        picture.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(60, 60), new Vector2(0, 0.5f));
        var text = UiKit.Text(holder.Transform, "0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Amount");
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        // The text starts at 86, 16 after the picture's end at 70, and ends at 296, just inside
        // the 300 wide holder.
        text.GameObject.Place(new Vector2(0, 0.5f), new Vector2(86, 0), new Vector2(210, 60), new Vector2(0, 0.5f));
        return text;
    }
}
