/*
 * Draws one slot of a harbor board and keeps it current through events and a one-second tick.
 * Build lays out the widgets, FillData binds an order, and mmmUIReload redraws, ending in
 * ShowSelection and ShowWait, which colour the card and choose between the product panel and the
 * clock. While enabled, the card reacts to replaced and sped-up orders that carry its own slot
 * index. Selection lives in the board: clicks, resets and ended waits go through Item_Click to
 * board.Select, and the card just compares its index with board.index. The card writes the wait
 * fields on the order object itself.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One slot of the harbor board: the order's first product with its coins and experience, a tick when it can be
/// shipped now, or the time left while the slot waits for its next order.
/// </summary>
public class ItemOrderHarbor : Component
{
    public Image? bgItem;
    public Image? icon;
    public Label? txtCoin;
    public Label? txtExp;
    public GameObject? objTick;

    /// <summary>Shown while the slot is free.</summary>
    public GameObject? objActive;

    /// <summary>Shown while the slot waits.</summary>
    public GameObject? objTime;
    public Label? txtTime;
    /// <summary>
    /// Fill colours for the card, unselected here and selected below; ShowSelection applies them to
    /// bgItem.
    /// </summary>
    public Color spActive = UiStyle.CardFill;
    public Color spSelect = UiStyle.Glow;
    public QuillDataHarborOrder? order;
    /// <summary>
    /// Whether the last redraw counted the order as ready to ship; separate from order.isComplete,
    /// which mmmUpdate1S consumes to notice an ended wait.
    /// </summary>
    public bool isComplete;

    /// <summary>The board this card belongs to.</summary>
    public UiHarbor? board;

    private Action<object?>? _onReset;
    private Action<object?>? _onSkip;
    private Action? _tick;

    public static readonly Vector2 Size = new(210, 176);

    protected override void OnEnable()
    {
        // Each delegate is created once and kept, so OnDisable hands back the same instance that
        // was registered here, and enabling again reuses it.
        _onReset ??= OnResetOrderHarborHandle;
        _onSkip ??= OnSpeedUpDeledeHarborHandle;
        _tick ??= mmmUpdate1S;
        QuillSystem.mmmEventEnable((int)EventID.OnResetOrderHarbor, _onReset);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUpDeledeHarbor, _onSkip);
        QuillSystem.mmmUpdate1SAdd(_tick);
        // The board's selection may have moved while the card was disabled. Build sets bgItem and
        // board after adding the component, so this does nothing until both exist.
        ShowSelection();
    }

    protected override void OnDisable()
    {
        if (_onReset != null) QuillSystem.mmmEventDisable((int)EventID.OnResetOrderHarbor, _onReset);
        if (_onSkip != null) QuillSystem.mmmEventDisable((int)EventID.OnSpeedUpDeledeHarbor, _onSkip);
        if (_tick != null) QuillSystem.mmmUpdate1Remove(_tick);
    }

    /// <summary>
    /// Falls back to -1 without an order, so the event handlers can compare indexes without a null
    /// check.
    /// </summary>
    private int Slot => order?.index ?? -1;

    public void FillData(QuillDataHarborOrder o)
    {
        order = o;
        mmmUIReload();
    }

    /// <summary>The card's order's wait left, in whole seconds.</summary>
    public int mmmTimeGet() => order?.mmmTimeGet() ?? 0;

    /// <summary>Redraws the card; the board's first order is topped up the first time it is drawn.</summary>
    public void mmmUIReload()
    {
        if (order == null) return;
        var harbor = GameData.OrderHarborAsset;
        if (icon != null)
        {
            var sprite = ItemIcons.Get(harbor?.mmmSpIcon(order.productNeeds));
            icon.Sprite = sprite;
            icon.PreserveAspect = true;
            icon.Color = sprite != null ? UiStyle.White : Color.Clear;
        }
        if (txtCoin != null) txtCoin.Text = Util.Convert(order.coin);
        if (txtExp != null) txtExp.Text = Util.Convert(order.exp);
        objTick?.SetActive(false);
        objTime?.SetActive(false);
        isComplete = true;
        // For a new harbor's slot 0, stock is raised to each line's need and never lowered: with a
        // need of 5, a stock of 2 becomes 5 and a stock of 8 stays 8. The flag is cleared first,
        // so the next redraw takes the other branch, and isComplete keeps the true set above.
        if (harbor is { IsNewHarbor: true } && order.index == 0)
        {
            harbor.IsNewHarbor = false;
            foreach (var line in order.productNeeds)
            {
                var product = GameData.ProductAsset?.GetProductByName(line.name);
                if (product != null && product.totalGet() < line.need) product.totalSet(line.need);
            }
        }
        else
        {
            isComplete = order.checkCompleteOrder;
        }
        objTick?.SetActive(isComplete);
        ShowSelection();
        // Runs after the tick is set, because ShowWait can hide the tick but never shows it; in
        // the other order the tick would appear over a running wait.
        ShowWait();
    }

    /// <summary>
    /// Nothing here reacts to a change of board.index by itself, so a card that loses the selection
    /// keeps its highlight until it is redrawn or enabled again.
    /// </summary>
    private void ShowSelection()
    {
        if (bgItem == null || board == null) return;
        var selected = Slot == board.index;
        bgItem.Color = selected ? spSelect : spActive;
        bgItem.BorderColor = selected ? UiStyle.Orange : UiStyle.CardEdge;
    }

    // The wait is read first, so an ended wait is cleared before the panels choose what to show.
    private void ShowWait()
    {
        if (order == null) return;
        var left = order.mmmTimeGet();
        // mTimeEnd is an end time on the mTimeSystem clock, and zero or less means no wait. With
        // the clock at 1000, an end of 1060 shows the time panel and 0 shows the product panel; an
        // end of 900 shows neither until it is cleared.
        objTime?.SetActive(order.mTimeEnd > QuillSystem.mTimeSystem);
        objActive?.SetActive(order.mTimeEnd <= 0);
        if (txtTime != null) txtTime.Text = Util.ConvertTime(left);
        if (left > 0) objTick?.SetActive(false);
    }

    /// <summary>Each second: the wait's time, and when it has just ended this card is selected.</summary>
    public void mmmUpdate1S()
    {
        if (order == null) return;
        ShowWait();
        // The order's flag is consumed here, so an ended wait selects the slot once instead of
        // every second.
        if (!order.isComplete) return;
        order.isComplete = false;
        order.mTimeEnd = 0;
        Item_Click();
    }

    public void Item_Click() => board?.Select(this);

    private void OnResetOrderHarborHandle(object? message)
    {
        if (message is not QuillDataHarborOrder replaced || replaced.index != Slot) return;
        var fresh = GameData.OrderHarborAsset?.GetOrder(replaced.index);
        if (fresh == null) return;
        FillData(fresh);
        // FillData drew the new order before this end time was set, so ShowWait has to run again
        // to swap the product panel for the clock.
        fresh.mTimeEnd = QuillSystem.mTimeSystem + (GameData.GameConfig ?? VexaGameConfig.Defaults).timeDeleteOrderHarbor;
        ShowWait();
        Item_Click();
    }

    /// <summary>
    /// Selects the slot and nothing more; the order's wait is not changed here.
    /// </summary>
    private void OnSpeedUpDeledeHarborHandle(object? message)
    {
        if (message is QuillDataHarborOrder o && o.index == Slot) Item_Click();
    }

    /// <summary>A card: picture, coins and experience, the tick, and the wait's clock.</summary>
    public static ItemOrderHarbor Build(Transform parent, UiHarbor board, string name)
    {
        var bg = UiKit.Card(parent, Size, name);
        var card = bg.GameObject.AddComponent<ItemOrderHarbor>();
        card.bgItem = bg;
        card.board = board;
        bg.RaycastTarget = true;
        var button = bg.GameObject.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.OnClick.SetListener(card.Item_Click);

        var active = UIObject.CreateStretched("Active", bg.Transform);
        card.objActive = active;
        card.icon = UiKit.Icon(active.Transform, null, new Vector2(96, 96));
        card.icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(96, 96), new Vector2(0.5f, 1));
        card.txtCoin = Reward(active.Transform, GameItemType.Gold, new Vector2(0, 12), "Coin");
        card.txtExp = Reward(active.Transform, GameItemType.Exp, new Vector2(0.5f, 12), "Exp");
        // Parented to the card rather than to the Active panel, so hiding that panel leaves the
        // tick up and ShowWait has to hide it separately.
        var tick = UiKit.Icon(bg.Transform, ItemExpand.TickPicture(), new Vector2(56, 56), "Tick");
        tick.GameObject.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(56, 56), new Vector2(1, 1));
        card.objTick = tick.GameObject;

        var wait = UIObject.CreateStretched("Time", bg.Transform);
        card.objTime = wait;
        var clock = UiKit.Icon(wait.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(80, 80), "Clock");
        clock.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(80, 80), new Vector2(0.5f, 1));
        card.txtTime = UiKit.Text(wait.Transform, "", UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "TimeLeft");
        card.txtTime.Wrap = false;
        card.txtTime.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(190, 48), new Vector2(0.5f, 0));
        wait.SetActive(false);
        return card;
    }

    /// <summary>
    /// at.X is an anchor fraction of the parent's width while at.Y is a plain offset: 0 and 0.5 put
    /// two holders, each 105 wide, side by side across the 210-wide card.
    /// </summary>
    private static Label Reward(Transform parent, GameItemType type, Vector2 at, string name)
    {
        var holder = UIObject.Create(name, parent);
        holder.Place(new Vector2(at.X, 0), new Vector2(0, at.Y), new Vector2(105, 44), new Vector2(0, 0));
        var picture = UiKit.Icon(holder.Transform, ItemIcons.Get(type), new Vector2(36, 36), "Icon");
        picture.GameObject.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        var text = UiKit.Text(holder.Transform, "0", UiStyle.SmallSize, UiStyle.Ink, bold: true, name: "Amount");
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
        text.GameObject.Place(new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(60, 40), new Vector2(0, 0.5f));
        return text;
    }
}
