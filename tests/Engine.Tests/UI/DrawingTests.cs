/*
 * Checks what the interface sends to the graphics device, by reading the draw commands recorded
 * for the last frame. Tests build images and labels with the helpers, call Frame, then pick
 * commands by kind through Draws and compare order, colour and rectangles. The constructor sets
 * the window to the canvas reference size, so one canvas unit is one pixel and expected rectangles
 * can be worked out directly. Changes to a widget appear in the commands only after another Frame.
 * The last test turns recording off and measures allocations instead.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class DrawingTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the resize happens before any canvas is
    /// built.
    /// </summary>
    public DrawingTests() => Backend.HeadlessWindow.Resize(1920, 1080);

    /// <summary>
    /// Four distinct colours serve as identities: a recorded command is traced back to its image by
    /// colour.
    /// </summary>
    private static readonly Color A = new(1, 0, 0), B = new(0, 1, 0), C = new(0, 0, 1), D = new(1, 1, 0);

    private Sprite MakeSprite(int w, int h, Vector4 border = default) =>
        new(Host.Backend.Graphics.CreateTexture(w, h, new Color[w * h], "pic"), new RectF(0, 0, w, h)) { Border = border };

    /// <summary>
    /// Only the size is set, so the image stays centred in its parent. A 400×200 image on the
    /// canvas therefore starts at ((1920 − 400) / 2, (1080 − 200) / 2) = (760, 440), the origin of
    /// many expected values below.
    /// </summary>
    private Image ImageAt(Transform parent, Vector2 size, Color color)
    {
        var image = UIObject.Create("Image", parent).AddComponent<Image>();
        image.Rect().SizeDelta = size;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Copies the matching commands in draw order, so a result held in a variable keeps its
    /// contents when a later Frame runs.
    /// </summary>
    private List<DrawCommand> Draws(DrawKind kind) => Graphics.LastFrame.Where(c => c.Kind == kind).ToList();

    [Fact]
    public void Parents_draw_before_children_and_dialogs_after_the_hud()
    {
        // The dialog canvas is made first so that creation order alone would give the wrong
        // result.
        var dialogs = NewCanvas(CanvasOrder.Dialog);
        var hud = NewCanvas(CanvasOrder.Hud);
        var parent = ImageAt(hud.Transform, new Vector2(300, 300), A);
        ImageAt(parent.Transform, new Vector2(100, 100), B);
        ImageAt(hud.Transform, new Vector2(50, 50), C);
        ImageAt(dialogs.Transform, new Vector2(50, 50), D);
        Frame();

        // The walk is depth first: A, its child B, A's sibling C, and only then the canvas with
        // the higher order.
        Assert.Equal(new[] { A, B, C, D }, Draws(DrawKind.Rect).Select(c => c.Color));
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_and_zero_skips_the_subtree()
    {
        var canvas = NewCanvas();
        var outer = ImageAt(canvas.Transform, new Vector2(300, 300), A.WithAlpha(0.8f));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ImageAt(outer.Transform, new Vector2(100, 100), B);
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;
        Frame();
        var rects = Draws(DrawKind.Rect);
        // The image's own alpha takes part too: 0.8 × 0.5 = 0.4 for the outer one, and 1 × 0.5 ×
        // 0.5 = 0.25 for the inner one.
        Near(0.4f, rects[0].Color.A);
        Near(0.25f, rects[1].Color.A);

        innerGroup.Alpha = 0;
        Frame();
        Assert.Single(Draws(DrawKind.Rect));
    }

    [Fact]
    public void A_mask_clips_its_children_and_can_hide_its_own_graphic()
    {
        var canvas = NewCanvas();
        var window = ImageAt(canvas.Transform, new Vector2(400, 200), A);
        var mask = window.GameObject.AddComponent<Mask>();
        ImageAt(window.Transform, new Vector2(800, 100), B);
        Frame();
        // The mask's own graphic is drawn before the clip opens; only the children fall between
        // begin and end.
        Assert.Equal(new[] { DrawKind.Rect, DrawKind.ClipBegin, DrawKind.Rect, DrawKind.ClipEnd }, Graphics.LastFrame.Select(c => c.Kind));
        Near(new RectF(760, 440, 400, 200), Graphics.LastFrame[1].Rect);

        mask.ShowMaskGraphic = false;
        Frame();
        Assert.Equal(new[] { B }, Draws(DrawKind.Rect).Select(c => c.Color));
    }

    /// <summary>
    /// The full image is (860, 490, 200, 100) and half of it is drawn. Origin 0 fills from the left
    /// or the bottom, origin 1 from the right or the top. The source is cut on the same side as the
    /// target: filling from the bottom draws y 540 to 590 from sprite rows 32 to 64, so the picture
    /// is cropped and not squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 860f, 490f, 100f, 100f, 0f, 0f, 32f, 64f)]
    [InlineData(FillMethod.Horizontal, 1, 960f, 490f, 100f, 100f, 32f, 0f, 32f, 64f)]
    [InlineData(FillMethod.Vertical, 0, 860f, 540f, 200f, 50f, 0f, 32f, 64f, 32f)]
    [InlineData(FillMethod.Vertical, 1, 860f, 490f, 200f, 50f, 0f, 0f, 64f, 32f)]
    public void A_filled_image_draws_only_its_share_of_the_sprite(FillMethod method, int origin,
        float dx, float dy, float dw, float dh, float sx, float sy, float sw, float sh)
    {
        var image = ImageAt(NewCanvas().Transform, new Vector2(200, 100), Color.White);
        image.Sprite = MakeSprite(64, 64);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;
        Frame();

        var draw = Draws(DrawKind.Texture).Single();
        Near(new RectF(dx, dy, dw, dh), draw.Rect);
        Near(new RectF(sx, sy, sw, sh), draw.Source);
    }

    [Fact]
    public void A_radial_fill_covers_the_filled_share_of_the_rectangle()
    {
        var image = ImageAt(NewCanvas().Transform, new Vector2(200, 200), Color.White);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillAmount = 0.25f;
        // With no sprite set, the fill is made of plain triangles; the sprite assigned below
        // switches it to textured strips.
        Frame();
        // A quarter turn clockwise from the top: the upper-right quarter.
        var tris = Draws(DrawKind.Triangle);
        Assert.NotEmpty(tris);
        var box = Bounds(tris.Select(t => t.Rect));
        Near(new RectF(960, 440, 100, 100), box, 0.05f);

        image.Sprite = MakeSprite(64, 64);
        Frame();
        var strips = Draws(DrawKind.Texture);
        Near(new RectF(960, 440, 100, 100), Bounds(strips.Select(t => t.Rect)), 0.05f);
        // Bounds alone would accept gaps or overlaps between strips, so the summed area is checked
        // as well, within 6 percent because strips only approximate the slanted edge.
        var area = strips.Sum(s => s.Rect.Width * s.Rect.Height);
        Near(100 * 100, area, 100 * 100 * 0.06f);

        image.FillAmount = 0;
        Frame();
        Assert.Empty(Draws(DrawKind.Texture));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var image = ImageAt(NewCanvas().Transform, new Vector2(400, 200), Color.White);
        image.Sprite = MakeSprite(64, 64, new Vector4(16, 16, 16, 16));
        image.Type = ImageType.Sliced;
        Frame();
        // Pieces come row by row from the top left, so index 0 is the first corner, 4 the middle
        // and 8 the last corner. The middle is 400 − 2 × 16 = 368 wide and 200 − 2 × 16 = 168
        // high, starting 16 in from (760, 440).
        var pieces = Draws(DrawKind.Texture);
        Assert.Equal(9, pieces.Count);
        Near(new RectF(760, 440, 16, 16), pieces[0].Rect);
        Near(new RectF(0, 0, 16, 16), pieces[0].Source);
        Near(new RectF(776, 456, 368, 168), pieces[4].Rect);
        Near(new RectF(1144, 624, 16, 16), pieces[8].Rect);

        image.FillCenter = false;
        Frame();
        Assert.Equal(8, Draws(DrawKind.Texture).Count);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var image = ImageAt(NewCanvas().Transform, new Vector2(400, 200), Color.White);
        image.Sprite = MakeSprite(50, 100);
        image.PreserveAspect = true;
        Frame();
        // The height limits the scale: min(400/50, 200/100) = 2 gives 100×200, centred at x = 760
        // + (400 − 100) / 2 = 910.
        Near(new RectF(910, 440, 100, 200), Draws(DrawKind.Texture).Single().Rect);
    }

    /// <summary>
    /// "Hello" at size 40 measures 5 × 20 = 100 by 40. Centred in the 400×200 box it starts at (760
    /// + 150, 440 + 80) = (910, 520).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 760f, 440f)]
    [InlineData(TextAnchor.MiddleCenter, 910f, 520f)]
    [InlineData(TextAnchor.LowerRight, 1060f, 600f)]
    public void Text_is_placed_by_its_alignment_on_both_axes(TextAnchor alignment, float x, float y)
    {
        var label = UIBuilder.Label(ImageAt(NewCanvas().Transform, new Vector2(400, 200), Color.Clear).Transform, "Hello", 40, alignment: alignment);
        label.Alignment = alignment;
        Frame();
        var text = Draws(DrawKind.Text).Single();
        Near(new Vector2(x, y), new Vector2(text.Rect.X, text.Rect.Y));
        Assert.Equal(40, text.Size);
    }

    [Fact]
    public void Long_text_wraps_at_the_width_and_best_fit_shrinks_it_to_fit()
    {
        var box = ImageAt(NewCanvas().Transform, new Vector2(300, 100), Color.Clear);
        var label = UIBuilder.Label(box.Transform, "Grow wheat and corn then sell them at the market", 30);
        Frame();
        var lines = Draws(DrawKind.Text);
        Assert.True(lines.Count > 1);
        Assert.All(lines, l => Assert.True(l.Rect.Width <= 300.01f, $"'{l.Text}' is {l.Rect.Width} wide"));
        // Joining with spaces restores the text because the space at a break belongs to neither
        // line.
        Assert.Equal("Grow wheat and corn then sell them at the market", string.Join(" ", lines.Select(l => l.Text)));

        label.BestFit = true;
        label.MaxFontSize = 60;
        label.MinFontSize = 8;
        Frame();
        var fitted = Draws(DrawKind.Text);
        var size = fitted[0].Size;
        Assert.InRange(size, 8, 30);
        var height = fitted.Max(l => l.Rect.YMax) - fitted.Min(l => l.Rect.Y);
        Assert.True(height <= 100.01f);
        // One size bigger would not fit.
        label.MinFontSize = size + 1;
        Assert.Equal(size + 1, label.UsedFontSize);
        Assert.True(label.PreferredHeight > 100);
    }

    [Fact]
    public void Outline_and_shadow_draw_behind_the_letters()
    {
        var label = UIBuilder.Label(NewCanvas().Transform, "Gems", 40);
        label.OutlineWidth = 2;
        label.OutlineColor = A;
        label.ShadowOffset = new Vector2(3, -3);
        label.ShadowColor = B;
        Frame();
        var texts = Draws(DrawKind.Text);
        // The shadow is drawn first and the letters last, which leaves eight copies between them.
        Assert.Equal(10, texts.Count);
        Assert.Equal(B, texts[0].Color);
        Assert.Equal(label.Color, texts[^1].Color);
        // The offset (3, −3) points down in canvas units, where y goes up, so on screen it becomes
        // (3, 3).
        Near(new Vector2(3, 3), new Vector2(texts[0].Rect.X - texts[^1].Rect.X, texts[0].Rect.Y - texts[^1].Rect.Y));
    }

    [Fact]
    public void Drawing_and_hit_testing_a_steady_screen_allocate_nothing()
    {
        var canvas = NewCanvas();
        var scroll = UIBuilder.ScrollView(canvas.Transform);
        for (var i = 0; i < 40; i++)
        {
            var card = UIBuilder.Panel(scroll.Content!, Color.White, 12);
            card.Rect().SizeDelta = new Vector2(560, 120);
            UIBuilder.Label(card.Transform, $"Card {i}", 30);
            UIBuilder.Button(card.Transform, "Buy");
        }
        // Lets layout settle before measuring, since building and first layout may allocate.
        Frame(3);
        // The recorder would itself allocate while storing commands.
        Graphics.Recording = false;
        var g = Host.Backend.Graphics;
        // One unmeasured pass of each call warms up buffers and compiled code, so that only steady
        // cost is counted.
        Ui.Render(g);
        Ui.Raycast(new Vector2(960, 540));

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Ui.Render(g);
            Ui.Raycast(new Vector2(900 + i, 540));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Smallest rectangle around all the given ones. The list must not be empty, because Min and
    /// Max throw on an empty sequence.
    /// </summary>
    private static RectF Bounds(IEnumerable<RectF> rects)
    {
        var list = rects.ToList();
        return RectF.FromMinMax(list.Min(r => r.X), list.Min(r => r.Y), list.Max(r => r.XMax), list.Max(r => r.YMax));
    }
}
