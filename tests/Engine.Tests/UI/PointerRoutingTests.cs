/*
 * Checks which object receives a press when canvases, panels, masks and blockers overlap, and when
 * it goes through to the world. Most tests put a counting button at the canvas centre, lay
 * something over it, tap the centre pixel and compare the click count. Counts add up within a
 * test, so an unchanged number after a tap means the press was stopped. WorldTarget stands behind
 * the interface and counts the presses that reach it.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class PointerRoutingTests : UiTest
{
    // The headless window is 1280×720; the canvas is 1920×1080 units, so the centre is pixel (640, 360).
    private static readonly Vector2 ScreenCentre = new(640, 360);

    /// <summary>
    /// Returns a function and not a number, because the count must be read after later taps; the
    /// lambdas share one captured variable.
    /// </summary>
    private (Button button, Func<int> clicks) CentreButton(Canvas canvas)
    {
        var button = UIBuilder.Button(canvas.Transform, "Buy");
        var count = 0;
        button.OnClick.AddListener(() => count++);
        return (button, () => count);
    }

    [Fact]
    public void A_button_under_an_open_full_screen_panel_does_not_get_the_click()
    {
        var (_, clicks) = CentreButton(NewCanvas(CanvasOrder.Hud, "HUD"));
        Tap(ScreenCentre);
        Assert.Equal(1, clicks());

        var dialogs = NewCanvas(CanvasOrder.Dialog, "Dialogs");
        // The half-transparent colour lets the button show through, yet it must still stop the
        // press.
        var panel = UIObject.CreateBlocker(dialogs.Transform, new Color(0, 0, 0, 0.5f));
        Tap(ScreenCentre);
        Assert.Equal(1, clicks());

        panel.GameObject.SetActive(false);
        Tap(ScreenCentre);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void Canvas_sort_order_decides_over_creation_order()
    {
        // The dialog canvas is made first, yet its sort order puts it in front of the HUD.
        var dialogs = NewCanvas(CanvasOrder.Dialog, "Dialogs");
        var (_, dialogClicks) = CentreButton(dialogs);
        var (_, hudClicks) = CentreButton(NewCanvas(CanvasOrder.Hud, "HUD"));

        Tap(ScreenCentre);
        Assert.Equal((1, 0), (dialogClicks(), hudClicks()));

        // Below the HUD now, so the same tap goes to the other button while the dialog's count
        // stays at 1.
        dialogs.SortOrder = -1;
        Tap(ScreenCentre);
        Assert.Equal((1, 1), (dialogClicks(), hudClicks()));
    }

    [Fact]
    public void A_later_sibling_covers_an_earlier_one_in_the_same_canvas()
    {
        var canvas = NewCanvas();
        var (_, clicks) = CentreButton(canvas);
        var cover = UIBuilder.Panel(canvas.Transform, Color.White);
        // 600 units square around the centre, which covers the button completely.
        cover.Rect().SizeDelta = new Vector2(600, 600);
        Tap(ScreenCentre);
        Assert.Equal(0, clicks());

        // The first sibling is drawn first and so lies behind the button.
        cover.Transform.SetAsFirstSibling();
        Tap(ScreenCentre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_blocker_with_a_hole_lets_only_the_hole_through()
    {
        var hud = NewCanvas(CanvasOrder.Hud);
        var (shop, shopClicks) = CentreButton(hud);
        var other = UIBuilder.Button(hud.Transform, "Market");
        // Away from the hole: its centre is at pixel (640 − 400, 360 + 200) = (240, 560).
        other.Rect().AnchoredPosition = new Vector2(-600, -300);
        var otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);

        var overlay = NewCanvas(CanvasOrder.Overlay);
        var lockGo = UIObject.CreateStretched("Lock", overlay.Transform);
        var hole = lockGo.AddComponent<BlockerWithHole>();
        // The hole is given as a target element here and not as fixed numbers, so it lies exactly
        // over the shop button.
        hole.Target = shop.Rect();

        Tap(CenterOf(other));
        Tap(ScreenCentre);
        Assert.Equal((1, 0), (shopClicks(), otherClicks));

        // Just outside the hole's edge is blocked.
        var edge = shop.Rect().GetScreenRect();
        Tap(new Vector2(edge.XMax + 3, edge.Center.Y));
        Assert.Equal(1, shopClicks());
    }

    [Fact]
    public void A_hole_over_nothing_hands_the_press_to_the_world()
    {
        var world = WorldTarget.Create();
        var overlay = NewCanvas(CanvasOrder.Overlay);
        var hole = UIObject.CreateStretched("Lock", overlay.Transform).AddComponent<BlockerWithHole>();
        // Measured in screen pixels: it spans x 600 to 680 and y 320 to 400, so it contains the
        // centre (640, 360) but not the first tap at (300, 360).
        hole.HoleRect = new RectF(600, 320, 80, 80);

        Tap(new Vector2(300, 360));
        Assert.Equal(0, world.Downs);
        Tap(ScreenCentre);
        Assert.Equal(1, world.Downs);
    }

    [Fact]
    public void A_full_screen_blocker_stops_the_world_and_reports_the_pointer_over_the_interface()
    {
        var world = WorldTarget.Create();
        // A first tap with no canvas present shows that the world target works, so the unchanged
        // count below is down to the blocker.
        Tap(ScreenCentre);
        Assert.Equal(1, world.Downs);
        Assert.False(Input.Input.IsPointerOverInterface);

        var overlay = NewCanvas(CanvasOrder.Overlay);
        // A fully clear colour blocks as well, so visibility does not decide what can be hit.
        UIObject.CreateBlocker(overlay.Transform, Color.Clear);
        Tap(ScreenCentre);
        Assert.Equal(1, world.Downs);
        Assert.True(Input.Input.IsPointerOverInterface);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_presses_through_and_one_that_is_not_interactable_keeps_them()
    {
        var (_, clicks) = CentreButton(NewCanvas(CanvasOrder.Hud));
        var dialogs = NewCanvas(CanvasOrder.Dialog);
        var panel = UIObject.CreateBlocker(dialogs.Transform, Color.White);
        var group = panel.GameObject.AddComponent<CanvasGroup>();

        group.BlocksRaycasts = false;
        Tap(ScreenCentre);
        Assert.Equal(1, clicks());

        // A closing dialog: still blocks what is behind, but its own buttons do nothing.
        group.BlocksRaycasts = true;
        // Added in front of the panel at the centre, so it is the nearest target for the tap.
        var inside = UIBuilder.Button(panel.Transform, "Claim");
        var claims = 0;
        inside.OnClick.AddListener(() => claims++);
        group.Interactable = false;
        Tap(ScreenCentre);
        // Neither count moves: the group keeps the press from the HUD button and also from its own
        // button.
        Assert.Equal((1, 0), (clicks(), claims));
    }

    [Fact]
    public void Graphics_clipped_away_by_a_mask_cannot_be_hit()
    {
        var canvas = NewCanvas();
        var window = UIObject.Create("Window", canvas.Transform);
        UIObject.Rect(window).SizeDelta = new Vector2(200, 200);
        window.AddComponent<Mask>();
        // The button hangs out of the masked window to the right.
        var button = UIBuilder.Button(window.Transform, "Far", size: new Vector2(400, 100));
        button.Rect().AnchoredPosition = new Vector2(200, 0);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        var r = button.Rect().GetScreenRect();
        Tap(new Vector2(r.XMax - 10, r.Center.Y));
        Assert.Equal(0, clicks);
        Tap(new Vector2(r.X + 10, r.Center.Y));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_neither_draw_nor_block()
    {
        var (_, clicks) = CentreButton(NewCanvas(CanvasOrder.Hud));
        var dialogs = NewCanvas(CanvasOrder.Dialog);
        var blocker = UIObject.CreateBlocker(dialogs.Transform, Color.Black);
        // Disables just the graphic while its object stays active; the second half does the
        // reverse, with the graphic enabled under an inactive canvas.
        blocker.Enabled = false;
        Tap(ScreenCentre);
        Assert.Equal(1, clicks());

        blocker.Enabled = true;
        dialogs.GameObject.SetActive(false);
        Tap(ScreenCentre);
        Assert.Equal(2, clicks());
        // LastFrame holds the frame drawn with the canvas inactive, so the blocker is looked for
        // by its black colour.
        Assert.DoesNotContain(Graphics.LastFrame, c => c.Kind == Headless.DrawKind.Rect && c.Color == Color.Black);
    }
}
