/*
 * Drives a scrolling list with scripted drags, taps and wheel turns, or through its normalized
 * position, and reads the result from the content's anchored Y. That offset is 0 at the top and
 * grows as the list scrolls down, up to the content height less the 600-unit view. List builds the
 * canvas, view and rows and forces a layout, so sizes are valid before the first input. Pointer
 * positions are pixels of a 1280×720 window, where one pixel is 1.5 canvas units.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class ScrollRectTests : UiTest
{
    /// <summary>A 600×600 vertical list at the centre of the canvas with twenty 560×150 rows (spacing 16).</summary>
    private ScrollRect List(int rows = 20)
    {
        var scroll = UIBuilder.ScrollView(NewCanvas().Transform);
        for (var i = 0; i < rows; i++)
        {
            var row = UIBuilder.Panel(scroll.Content!, Color.White, 12, $"Row{i}");
            row.Rect().SizeDelta = new Vector2(560, 150);
        }
        Ui.ForceLayout();
        return scroll;
    }

    /// <summary>
    /// There is one gap fewer than there are rows: twenty rows give 3000 + 19 × 16 = 3304.
    /// </summary>
    private static float ContentHeight(int rows) => rows * 150 + (rows - 1) * 16;

    [Fact]
    public void Dragging_the_list_scrolls_it_and_does_not_reach_the_world_behind()
    {
        var world = WorldTarget.Create();
        var scroll = List();
        // Without inertia the content rests where the drag left it, so the distance can be checked
        // closely.
        scroll.Inertia = false;
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y);
        Near(ContentHeight(20), scroll.Content.Height);

        // 200 pixels up is 300 canvas units at 1280×720.
        Drag(new Vector2(640, 460), new Vector2(640, 260), steps: 10);

        Near(300, scroll.Content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0, world.Total);
    }

    [Fact]
    public void A_button_inside_the_list_is_clicked_by_a_tap_but_not_by_a_scrolling_drag()
    {
        var scroll = List();
        var button = UIBuilder.Button(scroll.Content!.GetChild(0), "Claim");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var c = CenterOf(button);
        Tap(c);
        Assert.Equal(1, clicks);

        // The 120 pixels are 180 canvas units, well past a tap. Inertia is still on and may add to
        // the distance, so only a lower bound is checked below.
        Drag(c, c - new Vector2(0, 120), steps: 6);
        Assert.Equal(1, clicks);
        Assert.True(scroll.Content.AnchoredPosition.Y > 100);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Inertia_keeps_the_list_gliding_after_release_only_when_switched_on(bool inertia)
    {
        var scroll = List();
        scroll.Inertia = inertia;
        Drag(new Vector2(640, 500), new Vector2(640, 300), steps: 5);
        // Drag runs one frame after letting go, so this reading already includes the first frame
        // of any glide.
        var atRelease = scroll.Content!.AnchoredPosition.Y;
        Frame(30);
        var later = scroll.Content.AnchoredPosition.Y;

        if (inertia) Assert.True(later > atRelease + 50, $"glided from {atRelease} to {later}");
        else Near(atRelease, later);
    }

    [Fact]
    public void Pulling_past_the_top_springs_back_when_elastic_and_stops_when_clamped()
    {
        var scroll = List();
        scroll.Inertia = false;
        // The list is already at its top, so a downward pull can only push the offset below zero.
        Drag(new Vector2(640, 200), new Vector2(640, 500), steps: 6);
        Assert.True(scroll.Content!.AnchoredPosition.Y < -20, "elastic pull shows past the end");
        Frame(60);
        Near(0, scroll.Content.AnchoredPosition.Y, 0.5f);

        // Clamped movement refuses the same pull outright, hence the tighter tolerance and no
        // frames spent waiting for a return.
        scroll.MovementType = ScrollMovement.Clamped;
        Drag(new Vector2(640, 200), new Vector2(640, 500), steps: 6);
        Near(0, scroll.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_and_clamps_at_the_ends()
    {
        var scroll = List();
        // The pointer has to be over the list for the wheel to reach it.
        Pointer.MoveTo(640, 360);
        Pointer.Wheel(-2);
        Frame();
        Near(2 * scroll.ScrollSensitivity, scroll.Content!.AnchoredPosition.Y);

        // Ten steps back is more than the two steps scrolled, so the offset has to stop at 0 and
        // not go negative.
        Pointer.Wheel(10);
        Frame();
        Near(0, scroll.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 0.5f)]
    public void Normalized_position_set_from_code_moves_the_content(float normalized, float fractionOfHidden)
    {
        var scroll = List();
        scroll.VerticalNormalizedPosition = normalized;
        // The hidden part is 3304 - 600 = 2704 units. Normalized 1 is the top and 0 the bottom, so
        // 0.5 puts the content at 1352.
        var hidden = ContentHeight(20) - 600;
        Near(hidden * fractionOfHidden, scroll.Content!.AnchoredPosition.Y, 0.05f);
        Near(normalized, scroll.VerticalNormalizedPosition, 1e-3f);
    }

    [Fact]
    public void Content_swapped_at_run_time_scrolls_from_its_own_position()
    {
        var scroll = List();
        // Leaves the old content at its far end, so an offset carried over to the new content
        // would show up in the drag below.
        scroll.VerticalNormalizedPosition = 0f;
        var oldContent = scroll.Content!;

        var fresh = UIObject.Create("Other", scroll.Viewport!);
        var rt = UIObject.Rect(fresh);
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, 1000);
        oldContent.GameObject.SetActive(false);
        scroll.Content = rt;
        scroll.Inertia = false;

        Drag(new Vector2(640, 460), new Vector2(640, 260), steps: 5);
        Near(300, rt.AnchoredPosition.Y, 0.5f);
        scroll.VerticalNormalizedPosition = 0f;
        // The new content is 1000 high, so its end lies at 1000 - 600 = 400, whatever the old
        // content's length.
        Near(400, rt.AnchoredPosition.Y, 0.05f);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_clipped_and_not_drawn()
    {
        var scroll = List();
        Frame();
        var frame = Graphics.LastFrame;
        var clip = frame.Single(c => c.Kind == Headless.DrawKind.ClipBegin);
        var rows = frame.Count(c => c.Kind == Headless.DrawKind.RoundedRect);
        // 600 units of view show about four of the twenty rows.
        Assert.InRange(rows, 4, 5);
        Near(scroll.Viewport!.GetScreenRect(), clip.Rect);
        // The clip has to close after the last row is drawn, so its end is the final command of
        // the frame.
        Assert.Equal(Headless.DrawKind.ClipEnd, frame[^1].Kind);
    }
}
