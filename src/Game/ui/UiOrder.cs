/*
 * Runs the truck order dialog: a board of customer orders, the lines of the picked one, and the
 * send and delete buttons. Opening leads to Show, which checks the city's order list and builds a
 * card for each order; an OnItemOrderClick event then makes OnItemOrderClickHandle set orderView
 * and rebuild the rows. Both buttons act on orderView, so they do nothing before a pick. Sending
 * and deleting go out as events, with the delete deadline kept in the city data and polled on the
 * three-second tick. Tutorial steps are checked and advanced along the way.
 */
using System.Globalization;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The truck order board: one card per customer, the picked order's lines with what the stock holds, and the
/// buttons to send it with the truck or to throw it away for a new one (after which throwing away waits five
/// minutes). A bar shows the deliveries towards the next bonus.
/// </summary>
public class UiOrder : QuillDialog
{
    /// <summary>Seconds before an order can be thrown away again.</summary>
    public const int DeleteWaitSeconds = 300;

    public ItemOrder? itemOrder;
    public ItemNeedOrder? itemNeed;
    public Transform? contentOrder;
    public Transform? contentItemNeed;
    public Label? txtNameOrder;
    public Label? txtCoin;
    public Label? txtExp;
    public Image? fillBonus;
    public Label? txtBonus;
    public GameObject? btnFaild;
    public List<QuillDataCityOrder> orderDatas = new();

    /// <summary>The picked order.</summary>
    public QuillDataCityOrder? orderView;
    public Button? mBtnDelete;

    private readonly List<ItemOrder> _cards = new();
    private readonly List<ItemNeedOrder> _rows = new();
    /// <summary>
    /// Held in a field so that OnDisable removes the very delegate that OnEnable added.
    /// </summary>
    private readonly Action<object?> _onItemOrderClick;
    private readonly Action _update3S;
    private Tween? _fill;

    public static readonly Template Template = UiKit.DialogTemplate<UiOrder>(DialogType.UiOrder, "textOrders", new Vector2(1620, 860), Build);

    public UiOrder()
    {
        _onItemOrderClick = OnItemOrderClickHandle;
        _update3S = Update3S;
    }

    /// <summary>The cards on show, in board order.</summary>
    public IReadOnlyList<ItemOrder> Cards => _cards;

    /// <summary>The picked order's lines.</summary>
    public IReadOnlyList<ItemNeedOrder> Rows => _rows;

    private static QuillDataTutorial? Tutorial => GameData.Tutorial;
    /// <summary>
    /// Stopped holds back drawing and picks; InTutorial holds back deleting and closing. Missing
    /// tutorial data counts as neither.
    /// </summary>
    private static bool Stopped => Tutorial?.isTutorialStop() ?? false;
    private static bool InTutorial => Tutorial?.IsTutorial ?? false;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void OnEnable()
    {
        // Registered before base.OnEnable, so a pick raised while the dialog opens already has its
        // handler.
        QuillSystem.mmmEventEnable((int)EventID.OnItemOrderClick, _onItemOrderClick);
        QuillEventManager.mmmUpdate3sAddListenner(_update3S);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnItemOrderClick, _onItemOrderClick);
        QuillEventManager.mmmUpdate3sRemoveListenner(_update3S);
        base.OnDisable();
    }

    public override void mmmEnableVirtual()
    {
        Show();
        mmmBtnDeleteLoads();
    }

    /// <summary>Draws the board: one card per order, the first picked, and the bonus bar.</summary>
    public void Show()
    {
        if (Stopped) return;
        // Show can run again on a dialog that already has cards, so the old ones go first or the
        // board would hold each order twice.
        foreach (var card in _cards) Destroy(card.GameObject);
        _cards.Clear();
        var player = GameData.mPlayer();
        if (player == null) return;
        player.mDataCity ??= new QuillDataCity();
        var city = player.mDataCity;
        // The check comes before the list is read, so the cards are built from the orders it
        // leaves behind.
        city.mmmOrderCheck();
        orderDatas = city.list;
        var tutorial = Tutorial;
        // The tutorial's first order asks for one wheat, which the tutorial hands over once.
        if (tutorial is { IsTutorial: true } && orderDatas.Count > 0)
            orderDatas[0].productNeeds = new List<DataItemOrder> { new() { name = "Wheat", need = 1 } };
        if (contentOrder != null)
        {
            for (var i = 0; i < orderDatas.Count; i++)
            {
                var card = ItemOrder.Build(contentOrder, "ItemOrder" + i);
                // Listed before it is filled, so a pick handled during FillData would already find
                // this card in _cards.
                _cards.Add(card);
                card.FillData(i, orderDatas[i]);
            }
        }
        LoadFillBonus();
        // Step 9 hands the player the goods once. For the order of one wheat a stock of 0 becomes
        // 1, card 0 is filled again because it was drawn with the old stock, and the move from 0
        // to 1 in stepTutorialCurrent stops the next Show from giving more.
        if (tutorial is { IsTutorial: true, stepTutorial: 9, stepTutorialCurrent: 0 } && orderDatas.Count > 0)
        {
            foreach (var line in orderDatas[0].productNeeds)
            {
                var p = GameData.ProductAsset?.GetProductByName(line.name);
                p?.totalSet(p.totalGet() + line.need);
            }
            if (_cards.Count > 0) _cards[0].FillData(0, orderDatas[0]);
            tutorial.stepTutorialCurrent = 1;
        }
    }

    private void OnItemOrderClickHandle(object? message)
    {
        if (message is not QuillDataCityOrder order || Stopped) return;
        foreach (var row in _rows) Destroy(row.GameObject);
        _rows.Clear();
        orderView = order;
        // Cards made in this same showing may not hear the pick yet: the board marks them itself.
        foreach (var card in _cards) card.SetPicked(card.orderNeed != null && card.orderNeed.name == order.name);
        if (txtNameOrder != null) txtNameOrder.Text = QuillLanguage.Translate(order.name);
        if (txtCoin != null) txtCoin.Text = Util.Convert((double)order.coin);
        if (txtExp != null) txtExp.Text = Util.Convert((double)order.exp);
        if (contentItemNeed != null)
        {
            foreach (var line in order.productNeeds)
            {
                var row = ItemNeedOrder.Build(contentItemNeed, "ItemNeedOrder" + _rows.Count);
                row.FillData(line);
                _rows.Add(row);
            }
        }
        // The grey overlay follows the stock at the moment of the pick. Btn_Send_Click reads
        // checkCompleteOrder again, so the press goes by the stock at that time.
        btnFaild?.SetActive(!order.checkCompleteOrder);
        // Picking the first order moves the tutorial from 1 to 2, and only then does
        // Btn_Send_Click stop refusing.
        if (Tutorial is { IsTutorial: true, stepTutorial: 9, stepTutorialCurrent: 1 } t && order.index == 0) t.stepTutorialCurrent = 2;
    }

    public void Update3S() => mmmBtnDeleteLoads();

    /// <summary>The delete button answers only once the board's wait is over.</summary>
    public void mmmBtnDeleteLoads()
    {
        if (mBtnDelete != null) mBtnDelete.Interactable = DeleteReady;
    }

    /// <summary>
    /// The comparison is strict: with an end time of 1300 the button is still off at 1300 and ready
    /// just after. Without city data the end counts as 0.
    /// </summary>
    private static bool DeleteReady => (GameData.DataCity?.mTimeEndOrder ?? 0) < QuillSystem.mTimeSystem;

    /// <summary>Sends the picked order with the truck when the stock covers it; otherwise says what is missing.</summary>
    public void Btn_Send_Click()
    {
        if (Tutorial is { IsTutorial: true, stepTutorial: 9, stepTutorialCurrent: 1 }) return;
        var order = orderView;
        if (order == null) return;
        if (order.checkCompleteOrder)
        {
            QuillSystem.mmmEventCall((int)EventID.CarStart, order);
            LoadFillBonus();
            Hide();
            return;
        }
        QuillToast.mIns?.mmmToastShow("toastPcto");
        order.mmmSendUINotEnought(this);
    }

    /// <summary>Throws the picked order away for a new one of the same customer; the next throw waits five minutes.</summary>
    public void Btn_DeleteOrder_Click()
    {
        if (InTutorial) return;
        var order = orderView;
        var city = GameData.DataCity;
        if (order == null || city == null) return;
        // The button may still look ready for up to a tick after the wait began; the wait itself decides.
        if (!DeleteReady)
        {
            mmmBtnDeleteLoads();
            return;
        }
        // The wait is set before the order is replaced and both precede the save, so the saved
        // data holds the new deadline with the new order. Deleting at 1000 gives 1300.
        city.mTimeEndOrder = QuillSystem.mTimeSystem + DeleteWaitSeconds;
        mmmBtnDeleteLoads();
        city.ResetOrder(order.name);
        QuillSystem.mIns?.mmmSaveSendDataServer();
        QuillSystem.mmmEventCall((int)EventID.OnResetOrder, order);
        QuillSystem.mmmEventCall((int)EventID.OnLoadUiOrderMap, null);
    }

    /// <summary>The deliveries made towards the next bonus.</summary>
    public void LoadFillBonus()
    {
        var done = GameData.mPlayer()?.bonusOrder ?? 0;
        var need = (GameData.GameConfig ?? VexaGameConfig.Defaults).GetCountBonusOder;
        if (txtBonus != null)
            txtBonus.Text = QuillLanguage.Translate("Bonus") + " " + done.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        if (fillBonus == null) return;
        // 3 of 5 gives 0.6 and 7 of 5 is held at 1. The cast keeps the fraction, and a need of 0
        // or less shows a full bar instead of dividing by zero.
        var target = need > 0 ? Math.Clamp(done / (float)need, 0f, 1f) : 1f;
        // Two animations writing the same FillAmount would fight, so the earlier one ends before
        // the new one starts from wherever the bar stands.
        _fill?.Kill();
        var bar = fillBonus;
        _fill = Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, target, 0.2f).SetUpdate(true).SetTarget(bar);
    }

    public void Btn_Close_Click()
    {
        if (!InTutorial) Hide();
    }

    /// <summary>
    /// Closes without the tutorial check of Btn_Close_Click, since sending an order must close the
    /// board in the tutorial too.
    /// </summary>
    public void Hide() => mmmDialogHidden(false);

    private static void Build(UiOrder dialog, DialogFrame frame)
    {
        var body = frame.Body;
        frame.Close.OnClick.SetListener(dialog.Btn_Close_Click);

        var cards = UIObject.Create("Orders", body);
        var cols = 3;
        var gap = 16f;
        // Room for three rows of three cards: the size of three cards plus two gaps of 16, so 32
        // of gap each way.
        var gridSize = new Vector2(cols * ItemOrder.Size.X + (cols - 1) * gap, 3 * ItemOrder.Size.Y + 2 * gap);
        cards.Place(new Vector2(0, 1), new Vector2(10, -10), gridSize, new Vector2(0, 1));
        var grid = cards.AddComponent<GridLayoutGroup>();
        grid.CellSize = ItemOrder.Size;
        grid.Spacing = new Vector2(gap, gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = cols;
        dialog.contentOrder = cards.Transform;

        BuildBonus(dialog, body, gridSize.X);
        BuildDetail(dialog, body);
    }

    private static void BuildBonus(UiOrder dialog, Transform body, float width)
    {
        var bar = UIObject.Create("Bonus", body);
        // The bar starts at 90, leaving room for the icon, and is 80 narrower than the grid. Since
        // the grid starts at 10, both end at the same right edge, width + 10.
        bar.Place(new Vector2(0, 0), new Vector2(90, 6), new Vector2(width - 80, 56), new Vector2(0, 0));
        var back = bar.AddComponent<Image>();
        back.Color = UiStyle.Pill;
        back.CornerRadius = UiStyle.PillRadius;
        back.RaycastTarget = false;
        dialog.fillBonus = UiKit.BarFill(bar.Transform);
        dialog.txtBonus = UiKit.Text(bar.Transform, "", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Text");
        dialog.txtBonus.ShadowOffset = new Vector2(0, -2);
        dialog.txtBonus.ShadowColor = UiStyle.TextShadow;
        var nails = UiKit.Icon(body, ItemIcons.Get(GameData.ProductAsset?.GetProductByName(OrderManager.BonusMaterial)?.icon), new Vector2(84, 84), "BonusIcon");
        nails.GameObject.Place(new Vector2(0, 0), new Vector2(10, -8), new Vector2(84, 84), new Vector2(0, 0));
    }

    private static void BuildDetail(UiOrder dialog, Transform body)
    {
        var detail = UiKit.Well(body, "Detail");
        // A height of 0 with anchors from 0 to 1 means the panel takes the full height of the
        // body, while the width is one row plus 40.
        var size = new Vector2(ItemNeedOrder.RowSize.X + 40, 0);
        detail.Rect().AnchorMin = new Vector2(1, 0);
        detail.Rect().AnchorMax = new Vector2(1, 1);
        detail.Rect().Pivot = new Vector2(1, 0.5f);
        detail.Rect().SizeDelta = size;
        detail.Rect().AnchoredPosition = Vector2.Zero;

        var name = UiKit.Text(detail.Transform, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "OrderName");
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 24;
        name.MaxFontSize = UiStyle.HeadingSize;
        name.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(size.X - 40, 60), new Vector2(0.5f, 1));
        dialog.txtNameOrder = name;

        var coin = UiKit.Icon(detail.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(56, 56), "CoinIcon");
        // Each icon is 56 wide and its amount starts 8 after it: -230 + 56 = -174 and the text is
        // at -166; for the second pair 30 + 56 = 86 and the text is at 94.
        coin.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-230, -110), new Vector2(56, 56), new Vector2(0, 0.5f));
        dialog.txtCoin = RewardText(detail.Transform, new Vector2(-166, -110), "Coin");
        var exp = UiKit.Icon(detail.Transform, ItemIcons.Get(GameItemType.Exp), new Vector2(56, 56), "ExpIcon");
        exp.GameObject.Place(new Vector2(0.5f, 1), new Vector2(30, -110), new Vector2(56, 56), new Vector2(0, 0.5f));
        dialog.txtExp = RewardText(detail.Transform, new Vector2(94, -110), "Exp");

        var scroll = UiKit.ScrollList(detail.Transform, spacing: UiStyle.GapSmall);
        scroll.Rect().AnchorMin = new Vector2(0, 0);
        scroll.Rect().AnchorMax = new Vector2(1, 1);
        // Keeps the list clear of the bottom 130, where the buttons sit, and of the top 150; the
        // reward row, centred at 110 and 56 high, ends at 138.
        scroll.Rect().OffsetMin = new Vector2(20, 130);
        scroll.Rect().OffsetMax = new Vector2(-20, -150);
        dialog.contentItemNeed = scroll.Content!;

        var buttons = UIObject.Create("Buttons", detail.Transform);
        buttons.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(size.X - 40, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        var delete = UiKit.SecondaryButton(buttons.Transform, "textDeleteOrder", new Vector2(220, UiStyle.ButtonSize.Y), "BtnDelete");
        delete.GameObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(220, UiStyle.ButtonSize.Y), new Vector2(0, 0.5f));
        delete.OnClick.SetListener(dialog.Btn_DeleteOrder_Click);
        dialog.mBtnDelete = delete;
        var send = UiKit.PrimaryButton(buttons.Transform, "textSend", new Vector2(300, UiStyle.ButtonSize.Y), "BtnSend");
        send.GameObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(300, UiStyle.ButtonSize.Y), new Vector2(1, 0.5f));
        send.OnClick.SetListener(dialog.Btn_Send_Click);
        // Over the send button while the picked order cannot go: grey, and a press says what is missing.
        var faild = UiKit.StyledButton(send.Transform, "textSend", UiStyle.Grey, UiStyle.GreyDark, new Vector2(300, UiStyle.ButtonSize.Y), "BtnFaild");
        // Fills the send button and lies on top of it as its child, so it takes the press while
        // shown. Both buttons lead to Btn_Send_Click, which decides by the stock.
        faild.Rect().Stretch();
        faild.OnClick.SetListener(dialog.Btn_Send_Click);
        faild.GameObject.SetActive(false);
        dialog.btnFaild = faild.GameObject;
    }

    /// <summary>
    /// The pivot is the middle of the left edge, as for the icons, so giving both the same height
    /// lines the amount up with its icon.
    /// </summary>
    private static Label RewardText(Transform parent, Vector2 at, string name)
    {
        var text = UiKit.Text(parent, "0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: name);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.GameObject.Place(new Vector2(0.5f, 1), at, new Vector2(180, 56), new Vector2(0, 0.5f));
        return text;
    }
}
