/*
 * Builds the renderer's test card in one call: Build defines the sorting layers, uploads the
 * painted pictures, sets up the camera and then places scenery, sprites and text around the world
 * origin. Small helpers each create one GameObject with one renderer and, where the caller has
 * more to set, hand the renderer back. What covers what is decided by sorting layer first and
 * order second, so the layers must be defined before a renderer names one. Positions are hand-set
 * world units with y pointing up.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>
/// A test card of the world renderer: sorting layers, rotation, flips, tints, text and a turning sprite,
/// laid out for a 1280×720 window (one world unit is 100 pixels there).
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Half the view's height in world units.</summary>
    public const float ViewHalfHeight = 3.6f;

    // The card's own colours; the sky and the grass are the game's.
    private static readonly Color CardHorizon = Color.FromBytes(74, 138, 56);
    private static readonly Color CardCloud = Color.FromBytes(250, 252, 255);
    private static readonly Color CardTitle = Color.FromBytes(52, 38, 26);
    private static readonly Color CardLabel = Color.FromBytes(40, 48, 60);
    private static readonly Color CardGroundLabel = Color.FromBytes(255, 255, 255);
    private static readonly Color CardShadow = Color.FromBytes(0, 0, 0, 110);

    private const float LabelSize = 0.24f;
    private const float HeadingSize = 0.32f;

    /// <summary>
    /// Needs both arguments, but either font inside `fonts` may be null, which selects the default
    /// font.
    /// </summary>
    public static void Build(EngineHost host, ShowcaseFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fonts);
        // Listed from back to front: text on Canvas covers the apples on Middle, which cover what
        // stays on Default.
        SortingLayers.Define("Default", "Middle", "Canvas");
        var graphics = host.Backend.Graphics;

        var root = new GameObject("Showcase");
        var keeper = root.AddComponent<TextureKeeper>();
        // Pixels per unit fixes the size in the world: the 96-pixel barn at 56 is about 1.71 units
        // wide, the 64-pixel arrow at 64 exactly 1. Each texture is handed to the keeper on the
        // root object.
        Sprite Make(PixelCanvas canvas, string name, float pixelsPerUnit) =>
            Sprite.FromTexture(keeper.Keep(ShowcaseTextures.Upload(graphics, canvas, name)), pixelsPerUnit);

        var barn = Make(ShowcaseTextures.Barn(), "barn", 56f);
        var apple = Make(ShowcaseTextures.Apple(), "apple", 88f);
        var fruit = Make(ShowcaseTextures.BlankFruit(), "fruit", 80f);
        var arrow = Make(ShowcaseTextures.Arrow(), "arrow", 64f);
        var chick = Make(ShowcaseTextures.Chick(), "chick", 64f);
        var sun = Make(ShowcaseTextures.Sun(), "sun", 74f);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Half of 7.2 units, so a 720-pixel height gives 100 pixels a unit; at 1280 wide the view
        // runs from -6.4 to 6.4.
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = UiStyle.Sky;

        Scenery();
        Text("Title", new Vector2(0, 3.05f), "Farmstead · test card", 0.42f, CardTitle, fonts.Bold, Color.White.WithAlpha(0.6f));

        var sunRenderer = SpriteAt("Sun", sun, new Vector2(5.35f, 2.75f));
        // Negative, so the sun turns clockwise, one full turn in 15 seconds.
        sunRenderer.AddComponent<Spinner>().DegreesPerSecond = -24f;

        // Rotation: a positive world angle turns counter-clockwise, so 90° points up.
        Heading("Rotation", new Vector2(-3.3f, 2.25f), "Rotation", CardLabel, Color.White.WithAlpha(0.5f));
        float[] angles = { 0, 30, 60, 90 };
        for (var i = 0; i < angles.Length; i++)
        {
            // Columns at -5.1, -3.9, -2.7 and -1.5, centred under the heading at -3.3.
            var x = -5.1f + 1.2f * i;
            SpriteAt($"Arrow {angles[i]}", arrow, new Vector2(x, 1.25f), angles[i]);
            Label(new Vector2(x, 0.45f), $"{angles[i]}°", CardLabel, Color.Clear);
        }

        Heading("Flip", new Vector2(3.3f, 2.25f), "Flip", CardLabel, Color.White.WithAlpha(0.5f));
        (bool X, bool Y, string Text)[] flips = { (false, false, "none"), (true, false, "flip X"), (false, true, "flip Y"), (true, true, "flip X+Y") };
        for (var i = 0; i < flips.Length; i++)
        {
            // Mirrors the arrow columns: 1.5 to 5.1, centred on 3.3.
            var x = 1.5f + 1.2f * i;
            var r = SpriteAt($"Chick {flips[i].Text}", chick, new Vector2(x, 1.25f));
            r.FlipX = flips[i].X;
            r.FlipY = flips[i].Y;
            Label(new Vector2(x, 0.45f), flips[i].Text, CardLabel, Color.Clear);
        }

        // Layers: the apples sit on a later layer with a lower order, and still cover the barn.
        Heading("Layers", new Vector2(-3.3f, -0.85f), "Sorting layers", CardGroundLabel, CardShadow);
        var barnRenderer = SpriteAt("Barn", barn, new Vector2(-3.3f, -1.8f));
        // Far above the apples' -10, so if order were compared before layer the barn would hide
        // the middle apple.
        barnRenderer.SortingOrder = 50;
        float[] appleX = { -4.25f, -3.3f, -2.35f };
        for (var i = 0; i < appleX.Length; i++)
        {
            var r = SpriteAt($"Apple {i}", apple, new Vector2(appleX[i], -2.45f));
            r.SortingLayerName = "Middle";
            r.SortingOrder = -10;
        }
        Label(new Vector2(-3.3f, -3.2f), "apples on Middle, barn on Default", CardGroundLabel, CardShadow);

        Heading("Tint", new Vector2(3.3f, -0.85f), "Tint", CardGroundLabel, CardShadow);
        (Color Tint, string Text)[] tints =
        {
            (Color.White, "none"), (ShowcaseTextures.TintRed, "red"), (ShowcaseTextures.TintOrange, "orange"), (ShowcaseTextures.TintYellow, "yellow"), (ShowcaseTextures.TintPurple, "purple"),
        };
        for (var i = 0; i < tints.Length; i++)
        {
            // Five columns from 1.3 to 5.3, again centred on 3.3.
            var x = 1.3f + 1.0f * i;
            // All five share one white and grey sprite; the colour belongs to the renderer, so
            // tinting one leaves the others alone.
            SpriteAt($"Fruit {tints[i].Text}", fruit, new Vector2(x, -1.95f)).Color = tints[i].Tint;
            Label(new Vector2(x, -2.8f), tints[i].Text, CardGroundLabel, CardShadow);
        }

        void Heading(string name, Vector2 at, string text, Color color, Color shadow) =>
            Text(name, at, text, HeadingSize, color, fonts.Bold, shadow);

        // Names the object after its text, so names can repeat: "Label none" occurs in both the
        // flip and the tint row.
        void Label(Vector2 at, string text, Color color, Color shadow) =>
            Text($"Label {text}", at, text, LabelSize, color, fonts.Regular, shadow);
    }

    /// <summary>
    /// Uses orders below zero, back to front: clouds -40, hills -30, ground -20, horizon -19. The
    /// ground's top edge lies at -2.0 + 1.6 = -0.4, and the horizon strip, from -0.45 to -0.39,
    /// covers that seam. At 13.2 units wide, both reach past the 12.8-unit view.
    /// </summary>
    private static void Scenery()
    {
        Shape("Hill left", ShapeKind.Circle, new Vector2(-4.6f, -1.35f), new Vector2(3.2f, 3.2f), UiStyle.GrassDark, -30);
        Shape("Hill right", ShapeKind.Circle, new Vector2(3.6f, -2.0f), new Vector2(4.4f, 4.4f), UiStyle.GrassDark, -30);
        Shape("Ground", ShapeKind.Rectangle, new Vector2(0, -2.0f), new Vector2(13.2f, 3.2f), UiStyle.Grass, -20);
        Shape("Horizon", ShapeKind.Rectangle, new Vector2(0, -0.42f), new Vector2(13.2f, 0.06f), CardHorizon, -19);

        Cloud(new Vector2(-5.0f, 3.0f));
        Cloud(new Vector2(3.45f, 3.1f));
    }

    /// <summary>
    /// Three overlapping shapes in one opaque colour read as a single cloud, so their shared order
    /// does no harm.
    /// </summary>
    private static void Cloud(Vector2 at)
    {
        Shape("Cloud", ShapeKind.RoundedRectangle, at + new Vector2(0, -0.12f), new Vector2(1.5f, 0.36f), CardCloud, -40).Roundness = 1f;
        Shape("Cloud", ShapeKind.Circle, at + new Vector2(-0.3f, 0.02f), new Vector2(0.5f, 0.5f), CardCloud, -40);
        Shape("Cloud", ShapeKind.Circle, at + new Vector2(0.2f, 0.08f), new Vector2(0.64f, 0.64f), CardCloud, -40);
    }

    private static ShapeRenderer Shape(string name, ShapeKind kind, Vector2 at, Vector2 size, Color color, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = kind;
        s.Size = size;
        s.Color = color;
        s.SortingOrder = order;
        return s;
    }

    /// <summary>
    /// Leaves layer, order, tint and flips at their defaults; callers change them on the returned
    /// renderer.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Sprite sprite, Vector2 at, float degrees = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalRotation = degrees;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    /// <summary>
    /// Puts text on the last layer, in front of the sprites and shapes; a Color.Clear shadow is
    /// fully transparent and does not show.
    /// </summary>
    private static void Text(string name, Vector2 at, string text, float size, Color color, Font? font, Color shadow)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Font = font;
        t.ShadowColor = shadow;
        t.SortingLayerName = "Canvas";
    }
}
