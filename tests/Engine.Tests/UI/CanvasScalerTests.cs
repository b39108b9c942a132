/*
 * Checks how a canvas authored against 1920×1080 maps onto windows of other sizes. The tests
 * resize the headless window, build a canvas, run layout and compare scale factors, screen
 * rectangles and converted points with values worked out by hand. Layout must run after the resize
 * and before any rectangle is read, either through Ui.ForceLayout or a whole Frame.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class CanvasScalerTests : UiTest
{
    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio: 2560×1080 gives 2560/1920 = 4/3 or
    /// 1080/1080 = 1. At 4/3 the canvas measures 1920×810 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(2560, 1080, 0f, 4f / 3f)]
    [InlineData(2560, 1080, 1f, 1f)]
    public void Scale_factor_follows_the_window_against_the_reference(int width, int height, float match, float expected)
    {
        Backend.HeadlessWindow.Resize(width, height);
        var canvas = NewCanvas();
        canvas.MatchWidthOrHeight = match;
        Ui.ForceLayout();

        Near(expected, canvas.ScaleFactor, 1e-4f);
        Near(new Vector2(width, height) / expected, canvas.Size, 0.05f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_corner_anchored_element_keeps_its_corner_and_scales_its_size(int width, int height)
    {
        Backend.HeadlessWindow.Resize(width, height);
        var canvas = NewCanvas();
        var badge = UIObject.Create("Coins", canvas.Transform);
        // Top-right corner, 20 units in from each edge, 300×100.
        badge.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(300, 100));
        // Both windows are 16:9, so the width ratio alone gives the scale.
        var s = width / 1920f;

        Near(new RectF(width - 320 * s, 20 * s, 300 * s, 100 * s), CenterRect(UIObject.Rect(badge)), 0.01f);
    }

    [Fact]
    public void Resizing_the_window_re_lays_out_stretched_elements_on_the_next_frame()
    {
        var canvas = NewCanvas();
        var bar = UIObject.Create("Bar", canvas.Transform);
        var rt = UIObject.Rect(bar);
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, 120);
        Frame();
        // 120 units at 1280/1920 = 2/3 is 80 pixels.
        Near(new RectF(0, 0, 1280, 80), rt.GetScreenRect());

        Backend.HeadlessWindow.Resize(1920, 1080);
        Frame();
        Near(new RectF(0, 0, 1920, 120), rt.GetScreenRect());
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways_with_y_flipped()
    {
        var canvas = NewCanvas();
        var p = canvas.ScreenToCanvas(new Vector2(640, 180));
        // Here x is 640 × 1.5 = 960, and y is measured from the bottom: (720 − 180) × 1.5 = 810.
        Near(new Vector2(960, 810), p);
        Near(new Vector2(640, 180), canvas.CanvasToScreen(p));
    }

    /// <summary>
    /// Returns the whole screen rectangle, forcing layout first so that a fresh placement is
    /// already resolved.
    /// </summary>
    private RectF CenterRect(RectTransform rt)
    {
        Ui.ForceLayout();
        return rt.GetScreenRect();
    }
}
