using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One customer's card on the truck order board: the customer, the coins and experience the order pays, and a
/// tick when the stock covers it. A tap picks it; the picked card stands out.
/// </summary>
public class ItemOrder : Component
{
    public static readonly Vector2 Size = new(240, 196);

    /// <summary>The picked look (the card's "click" state).</summary>
    public GameObject? anim;
    public Label? txtName;
    public Label? txtCoin;
    public Label? txtExp;
    public GameObject? tick;
    public Image? frame;
    public QuillDataCityOrder? orderNeed;
    public bool isComplete = true;

    /// <summary>The card's place on the board.</summary>
    public int mID;

    private readonly Action<object?> _onItemOrderClick, _onResetOrder;

    public ItemOrder()
    {
        _onItemOrderClick = OnItemOrderClickHandle;
        _onResetOrder = OnResetOrderHandle;
    }

    /// <summary>Whether the card shows as picked.</summary>
    public bool IsPicked => anim != null && anim.ActiveSelf;

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnItemOrderClick, _onItemOrderClick);
        QuillSystem.mmmEventEnable((int)EventID.OnResetOrder, _onResetOrder);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnItemOrderClick, _onItemOrderClick);
        QuillSystem.mmmEventDisable((int)EventID.OnResetOrder, _onResetOrder);
    }

    /// <summary>Shows the order at board place <paramref name="i"/>; the first customer's order is picked at once.</summary>
    public void FillData(int i, QuillDataCityOrder order)
    {
        mID = i;
        orderNeed = order;
        // An order worth nothing still pays one coin.
        if (order.coin <= 0) order.coin = 1;
        if (txtName != null) txtName.Text = QuillLanguage.Translate(order.name);
        if (txtCoin != null) txtCoin.Text = Util.Convert((double)order.coin);
        if (txtExp != null) txtExp.Text = Util.Convert((double)order.exp);
        isComplete = order.checkCompleteOrder;
        tick?.SetActive(isComplete);
        if (order.index == 0) On_Item_Click();
    }

    /// <summary>Picks this card's order; during the tutorial only the first card can be picked.</summary>
    public void On_Item_Click()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        if (tutorial is { IsTutorial: true } && mID != 0) return;
        if (orderNeed != null) QuillSystem.mmmEventCall((int)EventID.OnItemOrderClick, orderNeed);
    }

    private void OnItemOrderClickHandle(object? message)
    {
        SetPicked(message is QuillDataCityOrder picked && orderNeed != null && picked.name == orderNeed.name);
    }

    // A replaced order: the card of that customer shows the board's new order and picks it.
    private void OnResetOrderHandle(object? message)
    {
        if (message is not QuillDataCityOrder old || orderNeed == null || old.name != orderNeed.name) return;
        var fresh = GameData.DataCity?.list.Find(o => o != null && o.name == old.name);
        if (fresh == null) return;
        FillData(mID, fresh);
        if (fresh.index != 0) On_Item_Click();
    }

    /// <summary>Shows the card as picked or not.</summary>
    public void SetPicked(bool picked)
    {
        anim?.SetActive(picked);
        if (frame != null) frame.BorderColor = picked ? UiStyle.Orange : UiStyle.CardEdge;
    }

    /// <summary>A card: a glow behind it when picked, the customer's name, the coin and experience rewards, and the tick.</summary>
    public static ItemOrder Build(Transform parent, string name = "ItemOrder")
    {
        var root = UIObject.Create(name, parent);
        UIObject.Rect(root).SizeDelta = Size;
        var item = root.AddComponent<ItemOrder>();
        var glow = UIBuilder.Panel(root.Transform, UiStyle.Gold, UiStyle.CardRadius + 8, "Picked");
        glow.RaycastTarget = false;
        glow.Rect().Stretch();
        glow.Rect().OffsetMin = new Vector2(-10, -10);
        glow.Rect().OffsetMax = new Vector2(10, 10);
        glow.GameObject.SetActive(false);
        item.anim = glow.GameObject;
        var card = UiKit.Card(root.Transform, Size, "Card");
        card.Rect().Stretch();
        item.frame = card;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.SetListener(item.On_Item_Click);
        root.AddComponent<UiButtonFeel>();

        var title = UiKit.Text(card.Transform, "", UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "Name");
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = 20;
        title.MaxFontSize = UiStyle.CaptionSize;
        title.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(Size.X - 40, 48), new Vector2(0.5f, 1));
        item.txtName = title;
        item.txtCoin = Reward(card.Transform, ItemIcons.Get(GameItemType.Gold), -74, "Coin");
        item.txtExp = Reward(card.Transform, ItemIcons.Get(GameItemType.Exp), -128, "Exp");
        var tick = UiKit.Icon(card.Transform, ItemExpand.TickPicture(), new Vector2(60, 60), "Tick");
        tick.GameObject.Place(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(60, 60), new Vector2(1, 0));
        tick.GameObject.SetActive(false);
        item.tick = tick.GameObject;
        return item;
    }

    private static Label Reward(Transform card, Farmstead.Engine.Drawing.Sprite? sprite, float y, string name)
    {
        var icon = UiKit.Icon(card, sprite, new Vector2(48, 48), name + "Icon");
        icon.GameObject.Place(new Vector2(0, 1), new Vector2(28, y), new Vector2(48, 48), new Vector2(0, 0.5f));
        var text = UiKit.Text(card, "0", UiStyle.BodySize, UiStyle.Ink, bold: true, name: name);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.GameObject.Place(new Vector2(0, 1), new Vector2(88, y), new Vector2(150, 48), new Vector2(0, 0.5f));
        return text;
    }
}
