/*
 * Builds a static demonstration screen wholly in code. Register ties two scene names to builders,
 * which run when a scene is built. Build paints and uploads the icons through a cache, then lays
 * out the world, the HUD and the market dialog in that order, passing the shared sprites down. A
 * TextureKeeper in the scene owns the uploaded textures and releases them when it is destroyed.
 * The controls change only their own look: no amount, price or purchase is kept anywhere, and the
 * numbers shown are literals. BuildBench takes the other path and reuses UiBenchmark's card
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Diagnostics;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;
using static Farmstead.Game.UI.UiStyle;

namespace Farmstead.Game.Showcase;

/// <summary>
/// A sample interface over a small farm: the HUD (level, coins, gems) and a market dialog with a title,
/// tabs, a scrolling grid of twenty item cards and an amount slider. "UiBench" is the same engine timing
/// 300 widgets with 150 text runs in the real window, printing one line and quitting after 600 frames.
/// </summary>
public static class UiSampleScene
{
    public const string Name = "UiSample";
    public const string BenchName = "UiBench";

    /// <summary>
    /// Icon is a key for ItemIcon in Build, and Tint colours the picture, so one texture serves
    /// several goods: the six "fruit" entries differ by tint alone. White leaves the picture as
    /// painted. The order here is the order of the cards.
    /// </summary>
    private static readonly (string Name, int Price, string Icon, Color Tint)[] Items =
    {
        ("Wheat", 5, "wheat", Color.White), ("Corn", 8, "corn", Color.White), ("Carrot", 12, "carrot", Color.White),
        ("Apple", 18, "apple", Color.White), ("Egg", 6, "egg", Color.White), ("Chick", 40, "chick", Color.White),
        ("Plum", 22, "fruit", Color.FromBytes(150, 80, 200)), ("Orange", 20, "fruit", Color.FromBytes(255, 150, 40)),
        ("Lemon", 16, "fruit", Color.FromBytes(250, 225, 60)), ("Cherry", 26, "fruit", Color.FromBytes(214, 38, 48)),
        ("Milk", 30, "milk", Color.White), ("Cheese", 55, "cheese", Color.White), ("Bread", 34, "bread", Color.White),
        ("Barn", 900, "barn", Color.White), ("Gem Egg", 120, "egg", Color.FromBytes(120, 200, 255)),
        ("Pumpkin", 44, "fruit", Color.FromBytes(240, 120, 30)), ("Lime", 19, "fruit", Color.FromBytes(130, 200, 70)),
        ("Golden Corn", 250, "corn", Color.FromBytes(255, 215, 90)), ("Carrot Cake", 75, "bread", Color.FromBytes(255, 190, 140)),
        ("Sweet Milk", 48, "milk", Color.FromBytes(255, 210, 230)),
    };

    /// <summary>Registers the sample screen and its benchmark with the host's scenes.</summary>
    public static void Register(EngineHost host, ShowcaseFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fonts);
        // The fonts are captured here and used whenever the scene is built, so they have to
        // outlive the registration.
        host.Scenes.Register(Name, _ => Build(host, fonts));
        host.Scenes.Register(BenchName, _ => BuildBench(fonts));
    }

    private static void BuildBench(ShowcaseFonts fonts)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Grass;
        var canvas = UiBenchmark.BuildScreen(300, fonts.Regular);
        // The figures in the title are written by hand: 300 widgets make 50 cards of three labels,
        // hence 150. Change them together with the count above.
        canvas.AddComponent<UiFrameMeter>().Title = "ui-window widgets=300 labels=150";
    }

    public static void Build(EngineHost host, ShowcaseFonts fonts)
    {
        var graphics = host.Backend.Graphics;
        // Created before the first icon, because the local function below hands each new texture
        // to it.
        var keeper = new GameObject("Textures").AddComponent<TextureKeeper>();
        var icons = new Dictionary<string, Sprite>();
        // Paints and uploads on the first request for a key and returns the same sprite
        // afterwards. The key alone decides, so a second painter under a used key would never run.
        Sprite Icon(string key, Func<PixelCanvas> paint)
        {
            if (icons.TryGetValue(key, out var s)) return s;
            s = Sprite.FromTexture(keeper.Keep(ShowcaseTextures.Upload(graphics, paint(), key)));
            icons[key] = s;
            return s;
        }

        // These three go into the cache here, and the item cards for barn, chick and apple reuse
        // them.
        World(Icon("barn", ShowcaseTextures.Barn), Icon("chick", ShowcaseTextures.Chick), Icon("apple", ShowcaseTextures.Apple));

        var coin = Icon("coin", CoinIcon);
        var gem = Icon("gem", GemIcon);
        // Maps an item's key to its painter. A key without a case gets the bread picture; "bread"
        // itself relies on that, and so would a misspelled key.
        Sprite ItemIcon(string key) => key switch
        {
            "apple" => Icon(key, ShowcaseTextures.Apple),
            "chick" => Icon(key, ShowcaseTextures.Chick),
            "barn" => Icon(key, ShowcaseTextures.Barn),
            "fruit" => Icon(key, ShowcaseTextures.BlankFruit),
            "wheat" => Icon(key, WheatIcon),
            "corn" => Icon(key, CornIcon),
            "carrot" => Icon(key, CarrotIcon),
            "egg" => Icon(key, EggIcon),
            "milk" => Icon(key, MilkIcon),
            "cheese" => Icon(key, CheeseIcon),
            _ => Icon(key, BreadIcon),
        };

        Hud(fonts, coin, gem);
        Dialog(fonts, coin, ItemIcon);
    }

    // ---- the world behind ----

    private static void World(Sprite barn, Sprite chick, Sprite apple)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Half the height of the view, so 7.2 world units are visible from top to bottom.
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = UiStyle.Sky;
        // The circles sort behind the ground strip, whose top is at -0.5. Both reach up to 0.5
        // (-1.2 + 1.7 and -1.8 + 2.3), so only their crests show, as hills.
        Shape(ShapeKind.Circle, new Vector2(-4.6f, -1.2f), new Vector2(3.4f, 3.4f), UiStyle.GrassDark, -30);
        Shape(ShapeKind.Circle, new Vector2(3.8f, -1.8f), new Vector2(4.6f, 4.6f), UiStyle.GrassDark, -30);
        // The strip runs from -3.7 to -0.5, a little past the lower edge of the view at -3.6, so
        // no sky shows beneath it.
        Shape(ShapeKind.Rectangle, new Vector2(0, -2.1f), new Vector2(14f, 3.2f), UiStyle.Grass, -20);
        Place(barn, new Vector2(-4.4f, -0.9f), 0.5f);
        Place(chick, new Vector2(3.2f, -2.4f), 0.9f);
        Place(chick, new Vector2(4.1f, -2.7f), 0.9f);
        Place(apple, new Vector2(5.2f, -2.2f), 0.9f);
    }

    private static void Shape(ShapeKind kind, Vector2 at, Vector2 size, Color color, int order)
    {
        var go = new GameObject("Scenery");
        go.Transform.Position = new Vector3(at, 0);
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = kind;
        s.Size = size;
        s.Color = color;
        s.SortingOrder = order;
    }

    /// <summary>
    /// Works in world units with a sprite; the four-argument Place called on interface objects is a
    /// different method.
    /// </summary>
    private static void Place(Sprite sprite, Vector2 at, float scale)
    {
        var go = new GameObject(sprite.Name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
    }

    // ---- HUD ----

    private static void Hud(ShowcaseFonts fonts, Sprite coin, Sprite gem)
    {
        var hud = UIObject.CreateCanvas("HUD", CanvasOrder.Hud);

        // Level badge and experience bar, top left.
        var bar = UIBuilder.Panel(hud.Transform, Pill, 22, "Experience");
        // The arguments are anchor, position, size and pivot. The bar starts at 110 and the badge
        // ends at 150, so the first 40 units lie under the badge.
        bar.GameObject.Place(new Vector2(0, 1), new Vector2(110, -58), new Vector2(330, 44), new Vector2(0, 0.5f));
        var fill = UIBuilder.Panel(bar.Transform, Green, 0, "Fill");
        fill.Rect().Stretch();
        // Set after Stretch: with stretched anchors the size is relative to the parent, so -12
        // leaves a margin of 6 on each side.
        fill.Rect().SizeDelta = new Vector2(-12, -12);
        fill.Type = ImageType.Filled;
        // Matches the text below, 1,240 / 2,000 = 0.62, but nothing links the two; change them
        // together.
        fill.FillAmount = 0.62f;
        var xp = Text(bar.Transform, "1,240 / 2,000", 26, Color.White, fonts.Bold, TextAnchor.MiddleCenter);
        // Skips the 40 units that the badge covers, so the text is centred in the visible part of
        // the bar.
        xp.Rect().OffsetMin = new Vector2(40, 0);
        Shadowed(xp);
        // Created after the bar so that it is drawn over the bar's left end. A corner radius of 60
        // on a size of 120 makes it round.
        var badge = UIBuilder.Panel(hud.Transform, Gold, 60, "Level");
        badge.BorderColor = OrangeDark;
        badge.BorderWidth = 6;
        badge.GameObject.Place(new Vector2(0, 1), new Vector2(30, -20), new Vector2(120, 120), new Vector2(0, 1));
        var level = Text(badge.Transform, "12", 56, Color.White, fonts.Bold, TextAnchor.MiddleCenter);
        level.OutlineColor = OrangeDark;
        level.OutlineWidth = 3;
        var name = Text(hud.Transform, "Farmer Jo", 30, Color.White, fonts.Bold, TextAnchor.MiddleLeft);
        name.GameObject.Place(new Vector2(0, 1), new Vector2(160, -106), new Vector2(300, 40), new Vector2(0, 0.5f));
        Shadowed(name);

        // Positions are right edges measured from the screen's right. With pills 300 wide, the
        // gems take -340 to -40 and the coins -700 to -400, which leaves 60 between them for the
        // overhanging gem icon.
        Counter(hud.Transform, fonts, coin, "12,450", new Vector2(-400, -58));
        Counter(hud.Transform, fonts, gem, "86", new Vector2(-40, -58));

        // Round buttons at the bottom, as on the farm screen.
        string[] labels = { "Shop", "Orders", "Friends" };
        // Stacks upwards from the corner: a step of 170 is the button's 150 plus a gap of 20, so
        // the bottoms are at 36, 206 and 376, with "Shop" lowest.
        for (var i = 0; i < labels.Length; i++)
        {
            var b = UIBuilder.Button(hud.Transform, labels[i], Orange, new Vector2(150, 150), labels[i]);
            // Half the button's size, which turns the square into a circle.
            b.GetComponent<Image>()!.CornerRadius = 75;
            b.GetComponent<Image>()!.BorderColor = OrangeDark;
            b.GetComponent<Image>()!.BorderWidth = 6;
            b.GameObject.Place(new Vector2(1, 0), new Vector2(-36, 36 + i * 170), new Vector2(150, 150), new Vector2(1, 0));
            Style(b.GetComponentInChildren<Label>()!, fonts, 30);
        }
    }

    private static void Counter(Transform parent, ShowcaseFonts fonts, Sprite icon, string amount, Vector2 rightTop)
    {
        var pill = UIBuilder.Panel(parent, Pill, 26, "Counter");
        pill.GameObject.Place(new Vector2(1, 1), rightTop, new Vector2(300, 56), new Vector2(1, 0.5f));
        var value = Text(pill.Transform, amount, 36, Color.White, fonts.Bold, TextAnchor.MiddleCenter);
        // Trims 40 on the left for the icon and 50 on the right for the plus button, so the amount
        // is centred between them.
        value.Rect().OffsetMin = new Vector2(40, 0);
        value.Rect().OffsetMax = new Vector2(-50, 0);
        Shadowed(value);
        var image = UIObject.Create("Icon", pill.Transform).AddComponent<Image>();
        image.Sprite = icon;
        image.PreserveAspect = true;
        // Larger than its pill on purpose of the layout: 84 against a height of 56 leaves 14 over
        // at top and bottom, and the icon sticks out 20 to the left.
        image.GameObject.Place(new Vector2(0, 0.5f), new Vector2(-20, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        var plus = UIBuilder.Button(pill.Transform, "+", Green, new Vector2(52, 52), "Add");
        plus.GetComponent<Image>()!.CornerRadius = 26;
        plus.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(52, 52), new Vector2(1, 0.5f));
        Style(plus.GetComponentInChildren<Label>()!, fonts, 44);
    }

    // ---- the dialog ----

    private static void Dialog(ShowcaseFonts fonts, Sprite coin, Func<string, Sprite> icon)
    {
        // A canvas of its own in the dialog order, with a dimming blocker made first so that
        // everything added later lies above it.
        var layer = UIObject.CreateCanvas("Dialogs", CanvasOrder.Dialog);
        UIObject.CreateBlocker(layer.Transform, new Color(0.1f, 0.06f, 0.02f, 0.35f), "Dim");

        // The same size as the panel but 14 lower, and created before it, so just a strip shows
        // along the bottom edge.
        var shadow = UIBuilder.Panel(layer.Transform, new Color(0.2f, 0.1f, 0.02f, 0.35f), 52, "Shadow");
        shadow.Rect().SizeDelta = new Vector2(1300, 820);
        shadow.Rect().AnchoredPosition = new Vector2(0, -84);

        var panel = UIBuilder.Panel(layer.Transform, Cream, 48, "Market");
        panel.BorderColor = Wood;
        panel.BorderWidth = 10;
        panel.Rect().SizeDelta = new Vector2(1300, 820);
        panel.Rect().AnchoredPosition = new Vector2(0, -70);

        // Title ribbon over the top edge.
        var ribbon = UIBuilder.Panel(panel.Transform, Orange, 40, "Title");
        ribbon.BorderColor = OrangeDark;
        ribbon.BorderWidth = 7;
        // The pivot is the ribbon's top, placed 46 above the panel's edge; the other 58 of its 104
        // units overlap the panel.
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 46), new Vector2(520, 104), new Vector2(0.5f, 1));
        var title = Text(ribbon.Transform, "Market", 60, Color.White, fonts.Bold, TextAnchor.MiddleCenter);
        title.OutlineColor = OrangeDark;
        title.OutlineWidth = 3;
        title.ShadowOffset = new Vector2(0, -5);
        title.ShadowColor = new Color(0.35f, 0.15f, 0.02f, 0.6f);

        var close = UIBuilder.Button(panel.Transform, "X", Red, new Vector2(96, 96), "Close");
        var closeImage = close.GetComponent<Image>()!;
        closeImage.CornerRadius = 48;
        closeImage.BorderColor = Color.White;
        closeImage.BorderWidth = 6;
        // Pivot and anchor are both the top right corner, so the button sticks out 30 units over
        // each of the two edges.
        close.GameObject.Place(new Vector2(1, 1), new Vector2(30, 30), new Vector2(96, 96), new Vector2(1, 1));
        Style(close.GetComponentInChildren<Label>()!, fonts, 48);

        Tabs(panel.Transform, fonts);

        var search = UIBuilder.InputField(panel.Transform, "Search...", "Search");
        // Begins 386 units from the panel's right edge, at 914 from its left, clear of the tabs,
        // which need 60 + 782 = 842.
        search.GameObject.Place(new Vector2(1, 1), new Vector2(-56, -74), new Vector2(330, 80), new Vector2(1, 1));
        search.CharacterLimit = 16;
        search.TextComponent!.Font = fonts.Regular;
        search.GetComponent<Image>()!.CornerRadius = 24;
        search.GetComponent<Image>()!.BorderColor = CardEdge;
        search.GetComponent<Image>()!.BorderWidth = 4;

        var well = UIBuilder.Panel(panel.Transform, Sand, 30, "Well");
        well.Rect().AnchorMin = Vector2.Zero;
        well.Rect().AnchorMax = Vector2.One;
        // Stretched over the panel less room for the amount row below and the title and tabs
        // above: 820 - 150 - 170 leaves a height of 500, and the width is 1212.
        well.Rect().OffsetMin = new Vector2(44, 150);
        well.Rect().OffsetMax = new Vector2(-44, -170);
        var scroll = UIBuilder.ScrollView(well.Transform);
        scroll.Rect().Stretch();
        scroll.Rect().SizeDelta = new Vector2(-20, -20);
        var content = scroll.Content!;
        // The content must have one layout group; a vertical one left beside the grid would also
        // place the cards.
        content.GameObject.Destroy<VerticalLayoutGroup>();
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(262, 300);
        grid.Spacing = new Vector2(22, 22);
        grid.Padding = new Padding(0, 0, 14, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four columns take 4 x 262 + 3 x 22 = 1114 of the 1192 available. The twenty cards make
        // five rows, 1588 high without padding, against a view of 480, so the list scrolls.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var item in Items) Card(content, fonts, coin, icon(item.Icon), item.Name, item.Price, item.Tint);

        Amount(panel.Transform, fonts, coin);
    }

    /// <summary>
    /// Builds three tabs that exclude one another through a shared ToggleGroup. Switching changes
    /// only the tab's look, as no listener here touches the cards.
    /// </summary>
    private static void Tabs(Transform panel, ShowcaseFonts fonts)
    {
        var row = UIObject.Create("Tabs", panel);
        row.Place(new Vector2(0, 1), new Vector2(60, -74), new Vector2(900, 80), new Vector2(0, 1));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        var group = row.AddComponent<ToggleGroup>();
        string[] names = { "Seeds", "Animals", "Goods" };
        for (var i = 0; i < names.Length; i++)
        {
            var tab = UIObject.Create(names[i], row.Transform);
            UIObject.Rect(tab).SizeDelta = new Vector2(250, 80);
            // The unselected look stays in place the whole time; the toggle shows the "On" panel
            // over it.
            var off = tab.AddComponent<Image>();
            off.Color = Sand;
            off.CornerRadius = 24;
            off.BorderColor = CardEdge;
            off.BorderWidth = 4;
            var on = UIBuilder.Panel(tab.Transform, Orange, 24, "On");
            on.Rect().Stretch();
            on.BorderColor = OrangeDark;
            on.BorderWidth = 5;
            // Lets the pointer through to the tab's own image underneath, which is the toggle's
            // target.
            on.RaycastTarget = false;
            var label = Text(tab.Transform, names[i], 36, Ink, fonts.Bold, TextAnchor.MiddleCenter);
            var toggle = tab.AddComponent<Toggle>();
            toggle.TargetGraphic = off;
            toggle.Graphic = on;
            // Attached before IsOn is assigned, so a change raised by that assignment already
            // recolours the label. The label is declared inside the loop, so each listener has its
            // own.
            toggle.OnValueChanged.AddListener(isOn => label.Color = isOn ? Color.White : Ink);
            // The group is set before IsOn, so that the first tab's selection is made within the
            // group.
            toggle.Group = group;
            toggle.IsOn = i == 0;
        }
    }

    /// <summary>
    /// Builds one market card from the top down: icon over a glow, name, price row and button. The
    /// grid sets the card's size, so the parts are anchored to its top or bottom middle.
    /// </summary>
    private static void Card(Transform content, ShowcaseFonts fonts, Sprite coin, Sprite icon, string name, int price, Color tint)
    {
        var card = UIBuilder.Panel(content, CardFill, 26, name);
        card.BorderColor = CardEdge;
        card.BorderWidth = 5;

        var glow = UIBuilder.Panel(card.Transform, Glow, 60, "Glow");
        // A circle centred on the same point as the icon: 18 + 60 and 14 + 64 both come to 78
        // below the card's top.
        glow.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(120, 120), new Vector2(0.5f, 1));
        var image = UIObject.Create("Icon", card.Transform).AddComponent<Image>();
        image.Sprite = icon;
        image.Color = tint;
        image.PreserveAspect = true;
        image.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(128, 128), new Vector2(0.5f, 1));

        var label = Text(card.Transform, name, 32, Ink, fonts.Bold, TextAnchor.MiddleCenter);
        label.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(240, 38), new Vector2(0.5f, 1));
        // A long name shrinks from 32 towards 20 on its single line instead of wrapping into the
        // price.
        label.BestFit = true;
        label.MinFontSize = 20;
        label.MaxFontSize = 32;
        label.Wrap = false;

        // Coin and price centred together, whatever the price's width.
        var priceRow = UIObject.Create("Price", card.Transform);
        priceRow.Place(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(240, 38), new Vector2(0.5f, 0));
        var rowLayout = priceRow.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 8;
        rowLayout.ChildAlignment = TextAnchor.MiddleCenter;
        var priceIcon = UIObject.Create("Coin", priceRow.Transform).AddComponent<Image>();
        priceIcon.Sprite = coin;
        priceIcon.Rect().SizeDelta = new Vector2(36, 36);
        var cost = UIObject.Create("Amount", priceRow.Transform).AddComponent<Label>();
        // Groups thousands the same way on any machine: 900 stays "900" and 1250 would read
        // "1,250".
        cost.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        cost.FontSize = 30;
        cost.Font = fonts.Bold;
        cost.Color = OrangeDark;
        cost.Wrap = false;
        cost.Alignment = TextAnchor.MiddleLeft;
        cost.Rect().SizeDelta = new Vector2(100, 38);
        // Replaces the width of 100 set above with the text's own width, which the row needs to
        // centre coin and number as a pair. The height stays 38.
        cost.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var buy = UIBuilder.Button(card.Transform, "Buy", Green, new Vector2(200, 64), "Buy");
        var buyImage = buy.GetComponent<Image>()!;
        buyImage.CornerRadius = 22;
        buyImage.BorderColor = GreenDark;
        buyImage.BorderWidth = 4;
        // This size comes after the one passed to the builder, so the button is 60 high. It ends
        // at 76, 8 below the price row.
        buy.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(200, 60), new Vector2(0.5f, 0));
        Style(buy.GetComponentInChildren<Label>()!, fonts, 32);
    }

    /// <summary>
    /// Builds the row under the well. It spans 40 to 130 from the panel's bottom, inside the 150
    /// that the well leaves free. From left to right come the caption (0 to 180), slider (190 to
    /// 750), count (780 to 890) and button (920 to 1180).
    /// </summary>
    private static void Amount(Transform panel, ShowcaseFonts fonts, Sprite coin)
    {
        var row = UIObject.Create("Amount", panel);
        row.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1180, 90), new Vector2(0.5f, 0));
        var caption = Text(row.Transform, "Amount", 36, Ink, fonts.Bold, TextAnchor.MiddleLeft);
        caption.GameObject.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(180, 60), new Vector2(0, 0.5f));

        // Runs from 1 to 20 and starts at 5.
        var slider = UIBuilder.Slider(row.Transform, 1, 20, 5);
        slider.WholeNumbers = true;
        slider.GameObject.Place(new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(560, 48), new Vector2(0, 0.5f));
        // Finds the coloured part by its object name. First throws if the slider has no image
        // called "Fill", so this depends on the name the builder gives it.
        slider.GetComponentsInChildren<Image>().First(i => i.Name == "Fill").Color = Orange;
        var handle = slider.HandleRect!.GameObject.GetComponent<Image>()!;
        handle.BorderColor = OrangeDark;

        // Has to agree with the slider's starting value by hand: the listener below is attached
        // after that value is set and reacts only to later changes.
        var count = Text(row.Transform, "x5", 40, Ink, fonts.Bold, TextAnchor.MiddleLeft);
        count.GameObject.Place(new Vector2(0, 0.5f), new Vector2(780, 0), new Vector2(110, 60), new Vector2(0, 0.5f));
        var buy = UIBuilder.Button(row.Transform, "Buy all", Green, new Vector2(260, 84), "BuyAll");
        buy.GetComponent<Image>()!.CornerRadius = 28;
        buy.GetComponent<Image>()!.BorderColor = GreenDark;
        buy.GetComponent<Image>()!.BorderWidth = 5;
        buy.GameObject.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(260, 84), new Vector2(1, 0.5f));
        Style(buy.GetComponentInChildren<Label>()!, fonts, 36);
        // Whole numbers are switched on above, so the cast to int loses nothing: 7 becomes "x7".
        slider.OnValueChanged.AddListener(v => count.Text = "x" + ((int)v).ToString(CultureInfo.InvariantCulture));
    }

    // ---- helpers ----

    private static Label Text(Transform parent, string text, float size, Color color, Font? font, TextAnchor alignment)
    {
        var label = UIBuilder.Label(parent, text, size, color, alignment);
        label.Font = font;
        return label;
    }

    /// <summary>
    /// Adds a soft shadow 3 units below, so white text stays readable on a pale or busy ground.
    /// Colour and font are left alone.
    /// </summary>
    private static void Shadowed(Label label)
    {
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = new Color(0, 0, 0, 0.45f);
    }

    /// <summary>
    /// Restyles a label that a builder made itself, such as a button's caption, overwriting its
    /// font, size, colour and shadow. Call it after the button exists.
    /// </summary>
    private static void Style(Label label, ShowcaseFonts fonts, float size)
    {
        label.Font = fonts.Bold;
        label.FontSize = size;
        label.Color = Color.White;
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = new Color(0, 0, 0, 0.35f);
    }

    /// <summary>
    /// Removes the first component of the type and does nothing when the object has none.
    /// </summary>
    private static void Destroy<T>(this GameObject go) where T : Component
    {
        var c = go.GetComponent<T>();
        if (c != null) Component.Destroy(c);
    }

    // ---- icons, painted in code ----

    private static PixelCanvas CoinIcon()
    {
        // Later shapes cover earlier ones, and y grows downwards, in this and the other painters.
        // The dark disc sits 2 lower and is 1 larger than the gold one, so it shows as a rim 3
        // deep at the bottom.
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Circle(32, 33, 29, Color.FromBytes(196, 120, 10));
        c.Circle(32, 31, 28, Color.FromBytes(255, 196, 36));
        c.Circle(32, 31, 20, Color.FromBytes(240, 160, 20));
        c.Circle(32, 31, 17, Color.FromBytes(255, 214, 70));
        // The numbers are two corners, not a position and size: a bar 6 wide and 22 high around
        // the coin's centre at (32, 31).
        c.Rect(29, 20, 35, 42, Color.FromBytes(220, 140, 16));
        c.Ellipse(22, 19, 6, 3.5f, -35, Color.White.WithAlpha(0.7f));
        return c;
    }

    private static PixelCanvas GemIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        // Corners are given as x, y pairs, here five of them. The lighter facets that follow stay
        // inside this outline, so it remains visible as a dark edge.
        c.Polygon(Color.FromBytes(40, 120, 200), 14, 8, 50, 8, 62, 24, 32, 60, 2, 24);
        c.Polygon(Color.FromBytes(90, 190, 250), 18, 11, 46, 11, 55, 23, 9, 23);
        c.Polygon(Color.FromBytes(60, 160, 236), 9, 26, 55, 26, 32, 56);
        c.Polygon(Color.White.WithAlpha(0.6f), 20, 13, 30, 13, 24, 21);
        return c;
    }

    private static PixelCanvas WheatIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        var stalk = Color.FromBytes(200, 150, 50);
        var grain = Color.FromBytes(240, 196, 80);
        // Three stalks share the root at (32, 62) and fan out: x plus lean puts their tips at 16,
        // 32 and 48.
        foreach (var (x, lean) in new[] { (22f, -6f), (32f, 0f), (42f, 6f) })
        {
            c.Line(32, 62, x + lean, 14, 3, stalk);
            for (var k = 0; k < 4; k++)
            {
                var y = 14 + k * 9;
                // The lean fades as y grows. For the left ear the centre is 16 at y 14 and about
                // 19.4 at y 41, the last of its four rows.
                var cx = x + lean * (1 - (y - 14) / 48f);
                c.Ellipse(cx - 4, y, 3.2f, 6, -25, grain);
                c.Ellipse(cx + 4, y, 3.2f, 6, 25, grain);
            }
        }
        return c;
    }

    private static PixelCanvas CornIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Ellipse(32, 30, 13, 25, 0, Color.FromBytes(250, 208, 60));
        // Draws six rows of kernels, at y 12, 19, 26, 33, 40 and 47.
        for (var y = 12; y < 52; y += 7)
            c.Line(21, y, 43, y, 1.2f, Color.FromBytes(220, 170, 30));
        // The two husk leaves mirror each other about x = 32 and are painted last, so they cover
        // the lower ends of the rows.
        c.Polygon(Color.FromBytes(96, 170, 60), 32, 62, 12, 30, 24, 36, 32, 52);
        c.Polygon(Color.FromBytes(70, 146, 46), 32, 62, 52, 30, 40, 36, 32, 52);
        return c;
    }

    private static PixelCanvas CarrotIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        // Leaves first: they reach below y 20, where the root's flat top then hides their lower
        // ends.
        c.Ellipse(24, 12, 5, 11, -25, Color.FromBytes(80, 160, 60));
        c.Ellipse(36, 10, 5, 11, 20, Color.FromBytes(96, 180, 70));
        c.Polygon(Color.FromBytes(240, 130, 30), 18, 20, 46, 20, 33, 62);
        c.Line(24, 30, 30, 30, 2, Color.FromBytes(200, 96, 20));
        c.Line(30, 42, 36, 42, 2, Color.FromBytes(200, 96, 20));
        return c;
    }

    private static PixelCanvas EggIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        // A slightly larger, darker egg lies 2 lower. The tops meet at y 11, while the bottoms are
        // at 61 and 57, which leaves shading along the underside.
        c.Ellipse(32, 36, 20, 25, 0, Color.FromBytes(236, 226, 210));
        c.Ellipse(32, 34, 18, 23, 0, Color.FromBytes(255, 250, 240));
        c.Ellipse(24, 24, 4, 7, 20, Color.White);
        return c;
    }

    private static PixelCanvas MilkIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Rect(22, 6, 42, 14, Color.FromBytes(90, 150, 220));
        // Starts at y 14, where the cap ends, and widens from 20 to 32 at the shoulders. The band
        // below spans the full width, with the white dot at its centre.
        c.Polygon(Color.FromBytes(240, 244, 250), 22, 14, 42, 14, 48, 26, 48, 60, 16, 60, 16, 26);
        c.Rect(16, 34, 48, 50, Color.FromBytes(90, 150, 220));
        c.Circle(32, 42, 5, Color.White);
        return c;
    }

    private static PixelCanvas CheeseIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Polygon(Color.FromBytes(250, 200, 60), 4, 46, 58, 20, 60, 50, 6, 58);
        // Shares the edge from (4, 46) to (58, 20) with the front face, so the lighter top joins
        // it without a gap.
        c.Polygon(Color.FromBytes(255, 224, 110), 4, 46, 58, 20, 44, 14);
        c.Circle(22, 50, 4, Color.FromBytes(220, 160, 40));
        c.Circle(42, 44, 5, Color.FromBytes(220, 160, 40));
        return c;
    }

    private static PixelCanvas BreadIcon()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        // The crust ends at y 56 and the lighter top at 49, so a dark band 7 deep shows below. The
        // three slanted cuts come last, over both.
        c.Ellipse(32, 38, 28, 18, 0, Color.FromBytes(196, 120, 50));
        c.Ellipse(32, 34, 26, 15, 0, Color.FromBytes(232, 166, 80));
        foreach (var x in new[] { 20f, 32f, 44f }) c.Line(x - 4, 28, x + 4, 40, 3, Color.FromBytes(255, 214, 140));
        return c;
    }
}
