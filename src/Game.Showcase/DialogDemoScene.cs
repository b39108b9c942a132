/*
 * Sets up a small farm backdrop, a HUD and the dialog manager, then opens either the shop dialog
 * or the exit prompt. Register ties two scene names to the same Build, which differs only in that
 * last step. Build prepares the language, the manager and the shop's template first, then the
 * pictures, backdrop, HUD and dialog canvas, because showing a dialog relies on them. One picture
 * lookup made by Icons is shared by the backdrop, the HUD and the shop.
 */
using Farmstead.Engine.Data;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Showcase;

/// <summary>
/// A farm with the HUD and the dialog framework in place, to try dialogs by hand and to look at the interface
/// style: "DialogDemo" opens the sample shop dialog, "DialogDemoExit" the "Exit Game?" prompt. The shop button
/// opens the shop again; Escape is the back key.
/// </summary>
public static class DialogDemoScene
{
    public const string Name = "DialogDemo";
    public const string ExitName = "DialogDemoExit";

    /// <summary>Gives the interface its faces and registers both demo scenes.</summary>
    public static void Register(EngineHost host, Font? regular, Font? bold)
    {
        // The faces are set before either scene can be built, because the shop's price labels read
        // UiFonts.Bold as they are made.
        ArgumentNullException.ThrowIfNull(host);
        UiFonts.Use(regular, bold);
        host.Scenes.Register(Name, _ => Build(host, exitPrompt: false));
        host.Scenes.Register(ExitName, _ => Build(host, exitPrompt: true));
    }

    public static void Build(EngineHost host, bool exitPrompt)
    {
        // The language and the manager are created only when none exists, so building again reuses
        // them.
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        // A reused manager may already hold the shop's entry; the check keeps a second build from
        // adding it twice. The new entry goes ahead of those already listed.
        var manager = QuillDialogManager.mIns ?? QuillDialogManager.Create();
        if (!manager.arrDialogDataPath.Exists(p => p.dialogType == DemoShopDialog.Type))
            manager.arrDialogDataPath.Insert(0, new DialogDataPath(DemoShopDialog.Type, DemoShopDialog.Template));

        var icons = Icons(host);
        // Must be set before the shop is shown, as the dialog asks it for the coin on being
        // enabled.
        DemoShopDialog.mIcons = icons;
        World(icons);
        var hud = Hud(icons, manager);
        var dialogs = UIObject.CreateCanvas("Dialogs", CanvasOrder.Dialog);
        manager.mmmInitCanvas(dialogs.RectTransform);
        // Cleared first so that a reused manager doesn't keep the HUD of an earlier build.
        manager.arrGO_Base_Display.Clear();
        manager.arrGO_Base_Display.Add(hud);

        // Opening comes last, once the manager has its canvas and HUD.
        if (exitPrompt) manager.mmmShowExit();
        else manager.mmmShow(DemoShopDialog.Type, true);
    }

    /// <summary>The atlas pictures by name; an unknown name or a missing atlas gives no picture.</summary>
    private static Func<string, Sprite?> Icons(EngineHost host)
    {
        var text = host.Content.LoadText(GameCatalogs.AtlasPath);
        if (text == null || !JsonRecord.TryFromJson<IconAtlas>(text, out var atlas, out _) || atlas == null) return _ => null;
        var texture = host.Assets.Texture(atlas.image);
        if (texture == null) return _ => null;
        // Lives as long as the returned function. A null result is stored as well, so a name
        // without a picture is looked up in the atlas only once.
        var cache = new Dictionary<string, Sprite?>();
        return name =>
        {
            if (!cache.TryGetValue(name, out var sprite)) cache[name] = sprite = atlas.CreateSprite(texture, name);
            return sprite;
        };
    }

    /// <summary>
    /// With an orthographic size of 3.6 the view reaches from -3.6 to 3.6 in height. The ground,
    /// 3.2 high around -2.1, runs from -0.5 down to -3.7 and so covers the bottom edge.
    /// </summary>
    private static void World(Func<string, Sprite?> icons)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = UiStyle.Sky;
        // Order -30 puts the two circles behind the ground at -20, so only their tops rise over it
        // as hills.
        Shape(ShapeKind.Circle, new Vector2(-4.6f, -1.2f), new Vector2(3.4f, 3.4f), UiStyle.GrassDark, -30);
        Shape(ShapeKind.Circle, new Vector2(3.8f, -1.8f), new Vector2(4.6f, 4.6f), UiStyle.GrassDark, -30);
        Shape(ShapeKind.Rectangle, new Vector2(0, -2.1f), new Vector2(14f, 3.2f), UiStyle.Grass, -20);
        Picture(icons("storage"), new Vector2(-4.6f, -1.0f), 2.2f);
        Picture(icons("silo"), new Vector2(-2.9f, -0.9f), 1.6f);
        Picture(icons("apple_tree"), new Vector2(3.3f, -1.2f), 1.5f);
        Picture(icons("apple_tree"), new Vector2(4.6f, -1.5f), 1.3f);
        Picture(icons("chicken"), new Vector2(2.2f, -2.6f), 0.8f);
        Picture(icons("cow"), new Vector2(-1.2f, -2.7f), 1.1f);
    }

    private static void Picture(Sprite? sprite, Vector2 at, float size)
    {
        // A missing picture just leaves its object out, so without an atlas the backdrop is the
        // plain shapes.
        if (sprite == null) return;
        var go = new GameObject(sprite.Name);
        go.Transform.Position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = new Vector2(size, size);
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
    /// Builds the HUD with fixed sample figures and returns its canvas object, which Build lists in
    /// arrGO_Base_Display.
    /// </summary>
    private static GameObject Hud(Func<string, Sprite?> icons, QuillDialogManager manager)
    {
        var hud = UIObject.CreateCanvas("HUD", CanvasOrder.Hud);

        var bar = UIBuilder.Panel(hud.Transform, UiStyle.Pill, UiStyle.PillRadius - 4, "Experience");
        bar.GameObject.Place(new Vector2(0, 1), new Vector2(110, -58), new Vector2(330, 44), new Vector2(0, 0.5f));
        var fill = UIBuilder.Panel(bar.Transform, UiStyle.Green, 0, "Fill");
        fill.Rect().Stretch();
        // Applied after the stretch, this leaves a rim of 6 on each side of the fill.
        fill.Rect().SizeDelta = new Vector2(-12, -12);
        fill.Type = ImageType.Filled;
        // Matches the text below: 1,240 / 2,000 = 0.62. Change them together.
        fill.FillAmount = 0.62f;
        var xp = UiKit.Text(bar.Transform, "1,240 / 2,000", UiStyle.SmallSize, UiStyle.White, bold: true);
        // The level badge spans 30 to 150 across and the bar starts at 110, so the badge covers
        // the bar's first 40; the text is centred in what remains.
        xp.Rect().OffsetMin = new Vector2(40, 0);
        xp.ShadowOffset = new Vector2(0, -3);
        xp.ShadowColor = new Color(0, 0, 0, 0.45f);
        var badge = UIBuilder.Panel(hud.Transform, UiStyle.Gold, 60, "Level");
        badge.BorderColor = UiStyle.OrangeDark;
        badge.BorderWidth = 6;
        badge.GameObject.Place(new Vector2(0, 1), new Vector2(30, -20), new Vector2(120, 120), new Vector2(0, 1));
        var level = UiKit.Text(badge.Transform, "12", 56, UiStyle.White, bold: true);
        level.OutlineColor = UiStyle.OrangeDark;
        level.OutlineWidth = 3;

        var coins = UiKit.Counter(hud.Transform, icons("gold"), "12,450", out _);
        // Counter returns the label inside the counter, so it is the parent that gets placed. The
        // gems' box reaches from 340 to 40 left of the screen's right edge, which leaves 60
        // between it and the coins.
        coins.Transform.Parent!.GameObject.Place(new Vector2(1, 1), new Vector2(-400, -58), new Vector2(300, 56), new Vector2(1, 0.5f));
        var gems = UiKit.Counter(hud.Transform, icons("gem"), "86", out _);
        gems.Transform.Parent!.GameObject.Place(new Vector2(1, 1), new Vector2(-40, -58), new Vector2(300, 56), new Vector2(1, 0.5f));

        var shop = UiKit.RoundButton(hud.Transform, icons("market"), "textShop", "Shop");
        shop.GameObject.Place(new Vector2(1, 0), new Vector2(-36, 36), new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), new Vector2(1, 0));
        // The same call Build opens the shop with, on the manager captured here.
        shop.OnClick.SetListener(() => manager.mmmShow(DemoShopDialog.Type, true));
        return hud.GameObject;
    }
}
