/*
 * Builds a shop dialog and keeps its grid of goods in step with the chosen tab. Build lays out the
 * tabs, the scrolling well and the amount row for the template, and leaves the parts that change
 * later in the dialog's fields. When the dialog is enabled, mmmEnableVirtual takes the coin
 * picture and starts a coroutine that clicks the first tab one frame later. OnTab answers the tab
 * event by storing the tab in mTabShown and calling Fill, which makes one Card per matching row of
 * Goods. The static mIcons must be set before the dialog is shown, or the cards come out without
 * pictures.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Showcase;

/// <summary>
/// The sample dialog of the dialog demo: a farm shop with product tabs, a scrolling grid of goods and an amount
/// slider, built with the interface kit. Its inputs come in static fields, as every dialog's do.
/// </summary>
public class DemoShopDialog : QuillDialog
{
    public const DialogType Type = DialogType._Shop;

    /// <summary>Input: the picture of a product by its picture name.</summary>
    public static Func<string, Sprite?> mIcons = _ => null;

    /// <summary>Input: the tab shown first.</summary>
    public static TabName mTabFirst = TabName.Crops;

    /// <summary>
    /// The rows appear in the grid in this order. Name serves as the card's object name and as the
    /// translation key of its label and toast; Icon is the key passed to mIcons; Tab must be one of
    /// the tab names Build makes a button for, or the row can't be reached by a tab.
    /// </summary>
    private static readonly (string Name, string Icon, int Price, TabName Tab)[] Goods =
    {
        ("Wheat", "wheat", 5, TabName.Crops), ("Corn", "corn", 8, TabName.Crops), ("Carrot", "carrot", 12, TabName.Crops),
        ("Cabbage", "cabbage", 14, TabName.Crops), ("Potato", "potato", 16, TabName.Crops), ("Tomato", "tomato", 18, TabName.Crops),
        ("Pumpkin", "pumpkin", 24, TabName.Crops), ("Sugarcane", "sugarcane", 20, TabName.Crops),
        ("Apple", "apple", 18, TabName.Crops), ("Cherry", "cherry", 26, TabName.Crops), ("Strawberry", "strawberry", 22, TabName.Crops),
        ("Lemon", "lemon", 19, TabName.Crops), ("Orange", "orange", 21, TabName.Crops), ("Pear", "pear", 23, TabName.Crops),
        ("Blueberry", "blueberry", 28, TabName.Crops), ("Raspberry", "raspberry", 30, TabName.Crops),
        ("Coffee", "coffee", 34, TabName.Crops), ("Cacao", "cacao", 36, TabName.Crops), ("Rice", "rice", 15, TabName.Crops),
        ("Cotton", "cotton", 25, TabName.Crops),
        ("Bread", "bread", 34, TabName.Food), ("Pancake", "pancake", 48, TabName.Food), ("Cookies", "cookies", 52, TabName.Food),
        ("Popcorn", "popcorn", 40, TabName.Food), ("Butter", "butter", 44, TabName.Food), ("Cheese", "cheese", 55, TabName.Food),
        ("Egg", "egg", 6, TabName.Pet), ("Milk", "milk", 30, TabName.Pet), ("Bacon", "bacon", 50, TabName.Pet),
        ("Fleece", "fleece", 60, TabName.Pet), ("Honey", "honey", 70, TabName.Pet), ("Fish", "fish", 45, TabName.Pet),
    };

    /// <summary>
    /// Null until mmmEnableVirtual runs, whereas the four references below are set by Build. Card
    /// reads it, so cards made earlier would have no coin.
    /// </summary>
    public Sprite? mCoin;
    public RectTransform? mContent;
    public ScrollRect? mScroll;
    public Label? mTextAmount;
    public Slider? mSlider;
    /// <summary>
    /// The tab whose goods Fill draws. OnTab writes it before calling Fill, so a direct call to
    /// Fill redraws the same tab.
    /// </summary>
    public TabName mTabShown = TabName.Crops;

    /// <summary>
    /// Kept in a field so that OnDisable hands back the same delegate OnEnable registered; null
    /// until the first enable.
    /// </summary>
    private Action<object?>? _onTab;

    /// <summary>The dialog as the demo's dialog manager makes it.</summary>
    public static Template Template { get; } = UiKit.DialogTemplate<DemoShopDialog>(Type, "textFarmShop", new Vector2(1300, 840), Build);

    public override void mmmEnableVirtual()
    {
        mCoin = mIcons("gold");
        // The tabs hide their selected look when they start (the first frame after they are made); choose after that.
        StartCoroutine(ChooseFirstTab());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _onTab ??= OnTab;
        QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, _onTab);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onTab != null) QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, _onTab);
    }

    /// <summary>
    /// Chooses by clicking the tab itself, so the first choice takes the same path as a press by
    /// the player. If no tab carries mTabFirst, nothing is clicked.
    /// </summary>
    private IEnumerator ChooseFirstTab()
    {
        yield return null;
        foreach (var tab in GetComponentsInChildren<ButtonTab>())
        {
            if (tab.tabName != mTabFirst) continue;
            tab.OnClick();
            yield break;
        }
    }

    private void OnTab(object? message)
    {
        // The event is shared by tabs of other types, so messages that aren't from a TabSilo tab
        // are ignored. Build gives its three tabs this type for that reason.
        if (message is not MessagerTab tab || tab.typeTab != TypeTab.TabSilo) return;
        mTabShown = tab.tabName;
        Fill();
    }

    /// <summary>Rebuilds the grid with the goods of the tab shown.</summary>
    public void Fill()
    {
        // Without the content that Build assigns there is nowhere to put cards.
        if (mContent == null) return;
        // The old cards go first, or each tab change would add to them: going from Crops to Food
        // replaces 20 cards with 6.
        mContent.RemoveAllChildren();
        foreach (var good in Goods)
            if (good.Tab == mTabShown) Card(mContent, good.Name, mIcons(good.Icon), good.Price);
        // A new tab starts at the top of its list.
        mContent.AnchoredPosition = Vector2.Zero;
        // Leftover scrolling speed from the previous tab would otherwise carry the new list away
        // from its top.
        mScroll?.StopMovement();
    }

    /// <summary>
    /// Makes one product card of 262 by 300, the same size as the grid's cells in Build; change
    /// both together. Pieces are placed from the card's top or bottom edge, so a change of height
    /// alters only the space between them.
    /// </summary>
    private void Card(Transform content, string name, Sprite? icon, int price)
    {
        var card = UiKit.Card(content, new Vector2(262, 300), name);

        var glow = UIBuilder.Panel(card.Transform, UiStyle.Glow, 62, "Glow");
        // The glow is decoration and must not catch the pointer.
        glow.RaycastTarget = false;
        // The glow and the picture share a centre 78 below the card's top: 16 + 124 / 2 and 22 +
        // 112 / 2. Resizing one means moving it too.
        glow.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(124, 124), new Vector2(0.5f, 1));
        var image = UiKit.Icon(card.Transform, icon, new Vector2(112, 112));
        image.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(112, 112), new Vector2(0.5f, 1));

        var label = UiKit.Text(card.Transform, QuillLanguage.Translate(name), UiStyle.CaptionSize + 2, UiStyle.Ink, bold: true, name: "Name");
        label.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -146), new Vector2(240, 38), new Vector2(0.5f, 1));
        // The name stays on one line; a long translation shrinks, down to size 20, instead of
        // wrapping onto the price.
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 20;
        label.MaxFontSize = UiStyle.CaptionSize + 2;

        // The coin and the price stay centred together, whatever the price's width.
        var row = UIObject.Create("Price", card.Transform);
        row.Place(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(240, 38), new Vector2(0.5f, 0));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.GapSmall;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        UiKit.Icon(row.Transform, mCoin, new Vector2(36, 36), "Coin");
        var cost = UIObject.Create("Amount", row.Transform).AddComponent<Label>();
        cost.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        cost.FontSize = UiStyle.CaptionSize;
        cost.Font = UiFonts.Bold;
        cost.Color = UiStyle.OrangeDark;
        cost.Wrap = false;
        cost.Alignment = TextAnchor.MiddleLeft;
        // The height of 38 stays, while the width of 100 is only a start: the fitter below
        // replaces it with the text's own width, which lets the row centre coin and price as a
        // pair.
        cost.Rect().SizeDelta = new Vector2(100, 38);
        cost.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var buy = UiKit.PrimaryButton(card.Transform, "textBuy", UiStyle.SmallButtonSize, "Buy");
        buy.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), UiStyle.SmallButtonSize, new Vector2(0.5f, 0));
        // The listener captures this card's own name and translates it at the press, so the toast
        // follows the language in use then.
        buy.OnClick.SetListener(() => QuillToast.mIns?.mmmToastShow(QuillLanguage.Translate(name)));
    }

    private static void Build(DemoShopDialog dialog, DialogFrame frame)
    {
        dialog.isGO_Base_Hidden = false;
        var body = frame.Body;

        var tabs = UIObject.Create("Tabs", body);
        tabs.Place(new Vector2(0, 1), new Vector2(12, 0), new Vector2(900, UiStyle.TabSize.Y), new Vector2(0, 1));
        var tabRow = tabs.AddComponent<HorizontalLayoutGroup>();
        tabRow.Spacing = UiStyle.Gap;
        // Each tabName here must match a Tab value in Goods, because Fill compares the two.
        UiKit.TabButton(tabs.Transform, "textTabCrops", TypeTab.TabSilo, tabName: TabName.Crops);
        UiKit.TabButton(tabs.Transform, "textTabGoods", TypeTab.TabSilo, tabName: TabName.Food);
        UiKit.TabButton(tabs.Transform, "textTabAnimals", TypeTab.TabSilo, tabName: TabName.Pet);

        var well = UiKit.Well(body);
        well.Rect().AnchorMin = Vector2.Zero;
        well.Rect().AnchorMax = Vector2.One;
        // The well stretches with the body but stops 112 above its bottom, leaving 20 over the
        // amount row's 92, and one gap below the tabs. A change to either row's height has to be
        // followed here.
        well.Rect().OffsetMin = new Vector2(0, 112);
        well.Rect().OffsetMax = new Vector2(0, -(UiStyle.TabSize.Y + UiStyle.Gap));
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().SizeDelta = new Vector2(-24, -20);
        UiKit.Grid(scroll, new Vector2(262, 300), 4);
        // Fill works through these two; while mContent is null it returns without drawing.
        dialog.mScroll = scroll;
        dialog.mContent = scroll.Content;

        var amount = UIObject.Create("Amount", body);
        amount.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1200, 92), new Vector2(0.5f, 0));
        var caption = UiKit.Text(amount.Transform, QuillLanguage.Translate("textAmount"), UiStyle.BodySize, UiStyle.Ink, bold: true, TextAnchor.MiddleLeft);
        caption.GameObject.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(180, 60), new Vector2(0, 0.5f));
        var slider = UiKit.Slider(amount.Transform, 1, 20, 5);
        slider.GameObject.Place(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(560, 48), new Vector2(0, 0.5f));
        // The text repeats the slider's starting value of 5, since the listener below writes it
        // only when the value changes.
        var count = UiKit.Text(amount.Transform, "x5", UiStyle.HeadingSize - 4, UiStyle.Ink, bold: true, TextAnchor.MiddleLeft);
        count.GameObject.Place(new Vector2(0, 0.5f), new Vector2(780, 0), new Vector2(110, 60), new Vector2(0, 0.5f));
        // The cast drops any fraction, so 7.6 would read x7.
        slider.OnValueChanged.AddListener(v => count.Text = "x" + ((int)v).ToString(CultureInfo.InvariantCulture));
        dialog.mSlider = slider;
        dialog.mTextAmount = count;
        var buyAll = UiKit.PrimaryButton(amount.Transform, "textBuyAll", name: "BuyAll");
        buyAll.GameObject.Place(new Vector2(1, 0.5f), Vector2.Zero, UiStyle.ButtonSize, new Vector2(1, 0.5f));
    }
}
