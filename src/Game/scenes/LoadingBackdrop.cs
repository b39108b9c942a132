/*
 * Draws the backdrop and the progress bar of the loading screens from interface panels and icons.
 * Build puts the picture on a canvas of its own, where pieces added later cover earlier ones, so
 * the order of its calls is the layering: sky, sun, clouds, hills, ground, farm, texts. Bar is
 * separate and goes under a parent the caller chooses, normally on a canvas with a higher order.
 * It hands back the slider and the percentage label, and the caller must update both as loading
 * advances.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Scenes;

/// <summary>The picture behind the loading screens: a morning sky, the sun, clouds, green hills with a farm on them, and the game's name.</summary>
public static class LoadingBackdrop
{
    public static readonly Color SkyTop = Color.FromBytes(88, 166, 230);
    /// <summary>
    /// LoadPlayerScene also uses this as its camera's background, so a change shows there too.
    /// </summary>
    public static readonly Color SkyLow = Color.FromBytes(176, 226, 248);

    /// <summary>Builds the backdrop on a canvas of its own, by default drawn under everything else.</summary>
    public static Canvas Build(string tagline, int order = CanvasOrder.Hud - 100)
    {
        var canvas = UIObject.CreateCanvas("Backdrop", order);
        var root = canvas.Transform;

        // The sky in bands from deep blue at the top to pale near the hills.
        const int bands = 27;
        // Band 0 lies at the top and band 26 at the bottom. Dividing the colour step by bands - 1
        // lets the last band reach SkyLow exactly, while the anchors divide by bands to fill the
        // whole height.
        for (var i = 0; i < bands; i++)
        {
            var band = UIBuilder.Panel(root, Mix(SkyTop, SkyLow, i / (float)(bands - 1)), 0, "Sky");
            band.RaycastTarget = false;
            var rt = band.Rect();
            rt.AnchorMin = new Vector2(0, 1 - (i + 1) / (float)bands);
            rt.AnchorMax = new Vector2(1, 1 - i / (float)bands);
            // Each band reaches 2 units past its edges, so rounding leaves no gaps between
            // neighbours.
            rt.OffsetMin = new Vector2(0, -2);
            rt.OffsetMax = new Vector2(0, 2);
        }

        Disc(root, new Vector2(0.82f, 0.84f), Vector2.Zero, 300, Color.FromBytes(255, 230, 130, 120), "Sun Glow");
        Disc(root, new Vector2(0.82f, 0.84f), Vector2.Zero, 190, Color.FromBytes(255, 214, 64), "Sun");
        Cloud(root, new Vector2(0.16f, 0.82f), 1.1f);
        Cloud(root, new Vector2(0.55f, 0.9f), 0.8f);
        Cloud(root, new Vector2(0.36f, 0.62f), 0.6f);

        // Hill tops at about a third of the height; the discs' centres lie well below the screen.
        Disc(root, new Vector2(0.12f, 0), new Vector2(0, -320), 1600, UiStyle.GrassDark, "Hill");
        // A hill's top is its radius plus its offset: the first reaches 800 - 320 = 480 above the
        // bottom edge, this one 1000 - 570 = 430.
        Disc(root, new Vector2(0.9f, 0), new Vector2(0, -570), 2000, Color.FromBytes(92, 164, 70), "Hill");
        var ground = UIBuilder.Panel(root, UiStyle.Grass, 0, "Ground");
        ground.RaycastTarget = false;
        ground.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(4000, 230), new Vector2(0.5f, 0));

        // Set a little into the hill they stand on, so they stand rather than float.
        Icon(root, "apple_tree", new Vector2(0.045f, 0.42f), 190);
        // Positions are fractions of the canvas but the hills are in fixed units, so the two must
        // be tuned together: on a canvas 1080 high the henhouse stands at 464, just under its
        // hill's top of 480.
        Icon(root, "henhouse", new Vector2(0.13f, 0.43f), 240);
        Icon(root, "storage", new Vector2(0.235f, 0.405f), 210);
        Icon(root, "chicken", new Vector2(0.19f, 0.37f), 110);
        Icon(root, "sheep", new Vector2(0.765f, 0.355f), 140);
        Icon(root, "cow", new Vector2(0.85f, 0.38f), 180);
        Icon(root, "cherry_tree", new Vector2(0.955f, 0.38f), 180);

        var title = UiKit.Title(root, "Farmstead", 170, UiStyle.Wood, "Game Name");
        title.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1400, 220), new Vector2(0.5f, 1));
        // The tagline argument is a translation key such as "textGoingHome", not the text to show.
        var line = UiKit.Text(root, QuillLanguage.Translate(tagline), 44, Color.White, bold: true, name: "Tagline");
        line.ShadowOffset = new Vector2(0, -3);
        line.ShadowColor = new Color(0.1f, 0.2f, 0.35f, 0.6f);
        line.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(1400, 70), new Vector2(0.5f, 1));
        return canvas;
    }

    /// <summary>The loading bar: a dark rounded track, a golden fill, the percentage and a caption above.</summary>
    public static Slider Bar(Transform parent, string caption, out Label percent)
    {
        var label = UiKit.Text(parent, QuillLanguage.Translate(caption), 44, Color.White, bold: true, name: "Caption");
        label.OutlineColor = UiStyle.Wood;
        label.OutlineWidth = 3;
        label.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(1000, 70), new Vector2(0.5f, 0));

        var frame = UIBuilder.Panel(parent, UiStyle.Wood, 40, "Bar Frame");
        frame.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1040, 88), new Vector2(0.5f, 0));
        var slider = UIBuilder.Slider(frame.Transform, 0, 1, 0, "Bar");
        // Only code moves the bar; the player cannot drag it.
        slider.Interactable = false;
        slider.Rect().Stretch();
        // Must follow Stretch, as the size is now relative to the frame: 20 less each way gives
        // 1020 by 68 and leaves a wooden border.
        slider.Rect().SizeDelta = new Vector2(-20, -20);
        // The slider's parts are recognised by object name, so renaming them where the slider is
        // built would silently drop this styling.
        foreach (var image in slider.GetComponentsInChildren<Image>(true))
        {
            if (image.Name == "Background")
            {
                image.Color = Color.FromBytes(70, 42, 22);
                image.CornerRadius = 30;
                image.Rect().SizeDelta = Vector2.Zero;
            }
            else if (image.Name == "Fill")
            {
                image.Color = UiStyle.Gold;
                image.CornerRadius = 30;
                image.BorderColor = Color.FromBytes(236, 150, 20);
                image.BorderWidth = 4;
            }
        }
        // Lets the fill area take the whole track, with no margin kept for the handle, which is
        // hidden next.
        if (slider.FillRect?.Parent is RectTransform fillArea) fillArea.Stretch();
        slider.HandleRect?.GameObject.SetActive(false);
        // Made after the slider under the same frame, so the number is drawn over the golden fill.
        percent = UiKit.Text(frame.Transform, "0%", 40, Color.White, bold: true, name: "Percent");
        percent.OutlineColor = UiStyle.Wood;
        percent.OutlineWidth = 3;
        return slider;
    }

    private static void Disc(Transform root, Vector2 anchor, Vector2 offset, float diameter, Color color, string name)
    {
        // A square panel whose corner radius is half its side appears as a circle.
        var disc = UIBuilder.Panel(root, color, diameter / 2, name);
        disc.RaycastTarget = false;
        disc.GameObject.Place(anchor, offset, new Vector2(diameter, diameter), new Vector2(0.5f));
    }

    private static void Cloud(Transform root, Vector2 anchor, float scale)
    {
        var cloud = UIObject.Create("Cloud", root);
        cloud.Place(anchor, Vector2.Zero, new Vector2(360, 140) * scale, new Vector2(0.5f));
        foreach (var (x, y, d) in new[] { (-100f, -20f, 130f), (0f, 10f, 170f), (100f, -20f, 130f), (0f, -40f, 110f) })
        {
            // The radius is half the height while the width is 1.3 times it, so a puff is a pill:
            // d = 170 at scale 1.1 gives 243 by 187 with radius 93.5.
            var puff = UIBuilder.Panel(cloud.Transform, Color.White.WithAlpha(0.92f), d * scale / 2, "Puff");
            puff.RaycastTarget = false;
            puff.GameObject.Place(new Vector2(0.5f), new Vector2(x, y) * scale, new Vector2(d * 1.3f, d) * scale);
        }
    }

    private static void Icon(Transform root, string name, Vector2 anchor, float size)
    {
        var sprite = SceneArt.Icon(name);
        // A missing picture is skipped before anything is created.
        if (sprite == null) return;
        var image = UIObject.Create(name, root).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The pivot is the bottom middle, so the anchor marks where the icon's feet stand.
        image.GameObject.Place(anchor, Vector2.Zero, new Vector2(size, size), new Vector2(0.5f, 0));
    }

    /// <summary>
    /// Straight blend per channel, always opaque: t = 0 gives a, t = 1 gives b, and band 13 of the
    /// sky has t = 13 / 26 = 0.5, halfway between.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
