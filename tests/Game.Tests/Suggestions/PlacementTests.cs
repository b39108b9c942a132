/*
 * Checks where the bubble, its tail and its popup stand on the screen for a given world point.
 * Each test opens a crop field and compares rectangles from GetScreenRect with points that
 * ScreenOf projects through the camera, in pixels. Screen Y grows downwards, so YMax is a lower
 * edge and a smaller Y is higher up. Positions are tied to the world point, so moving the camera
 * must move the bubble too.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>The panel is a small bubble over the tapped object that leaves the farm in view and never leaves the screen.</summary>
public sealed class PlacementTests : SuggestionsHostTest
{
    private RectF Screen => new(0, 0, Backend.RecordingGraphics.ScreenWidth, Backend.RecordingGraphics.ScreenHeight);

    private static RectF Bubble => Panel.window!.GetScreenRect();

    /// <summary>
    /// Allows half a pixel on each side, so rounding at the screen's edge does not fail a bubble
    /// that touches it.
    /// </summary>
    private static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void The_bubble_stands_just_above_the_tapped_point_and_covers_little_of_the_screen()
    {
        var point = new Vector3(1, -1, 0);
        Open(new MessageObject { type = ObjectMouseDown.Crops, name = "0", pos = point });
        var at = ScreenOf(point);

        var bubble = Bubble;
        Assert.True(bubble.YMax <= at.Y, "the bubble reaches below the tapped point");
        // Together with the check before it, this keeps the lower edge from 0 to just under 40
        // pixels above the point.
        Assert.True(at.Y - bubble.YMax < 40, "the bubble floats far above the tapped point");
        Assert.InRange(at.X, bubble.X, bubble.XMax);
        Assert.True(bubble.Width * bubble.Height < Screen.Width * Screen.Height * 0.2f);
        Assert.True(Panel.tail!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, -1.5f)]
    [InlineData(-2f, 0.5f)]
    public void The_tail_reaches_down_to_the_tapped_object_below_the_lifted_point(float x, float y)
    {
        var field = new Vector3(x, y, 0);
        // The message carries the lifted point, as a tap does, while the checks measure against
        // the unlifted field the tail has to reach.
        Open(new MessageObject { type = ObjectMouseDown.Crops, name = "0", pos = field + MessageObject.TapLift });
        var at = ScreenOf(field);

        Assert.True(Bubble.YMax < at.Y - 40, "the bubble keeps standing on the lifted point, above the object");
        Assert.True(Panel.tail!.GameObject.ActiveSelf);
        Assert.True(Panel.stem!.GameObject.ActiveSelf);
        // The stem runs from the bubble's edge straight down to the tail, whose lowest corner (half its diagonal
        // below its centre, at the stem's end) is on the object.
        var stem = Panel.stem.GetScreenRect();
        // The stem is 14 units wide in the panel's own measure, so its width on screen gives the
        // pixels per unit. At a scale of 1 the tail's corner lies 46 * 0.7071, about 32.5 pixels,
        // below the stem's end.
        var scale = stem.Width / 14;
        // A float as the last argument is a tolerance, here one pixel, not a number of decimals.
        Assert.Equal(at.X, stem.X + stem.Width / 2, 1f);
        Assert.Equal(at.Y, stem.YMax + 46 * 0.7071f * scale, 2f);
        Assert.Equal(Bubble.YMax, Panel.stem.GetScreenRect().Y, 1f);
    }

    [Fact]
    public void Nothing_of_the_panel_takes_presses_beside_the_bubble()
    {
        OpenField();
        var beside = new Vector2(Screen.Width * 0.1f, Screen.Height * 0.6f);
        // Guards the test itself: a point inside the bubble would make the raycast below
        // meaningless.
        Assert.False(Bubble.Contains(beside));

        var hits = UISystem.For(Host).Raycast(beside);

        // Another part of the screen may take the press; only the panel and its children may not.
        Assert.True(hits == null || !hits.Transform.IsChildOf(Panel.Transform));
    }

    /// <summary>
    /// A hundred units is far outside a camera of orthographic size 5, once past each edge.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(-100, 0)]
    [InlineData(0, 100)]
    [InlineData(0, -100)]
    public void A_point_off_the_screen_keeps_the_bubble_and_its_popup_on_it(float x, float y)
    {
        Open(new MessageObject { type = ObjectMouseDown.Crops, name = "0", pos = new Vector3(x, y, 0) });
        Panel.OnShowRequirementsHandle(Product("Wheat"));
        Host.Frame(Frame);

        Assert.True(Inside(Screen, Bubble));
        Assert.True(Inside(Screen, Panel.bgRequiment!.GetScreenRect()));
        // Being pushed back on to the screen must not slide the popup over the cards.
        Assert.False(Bubble.Overlaps(Panel.bgRequiment.GetScreenRect()));
    }

    [Fact]
    public void The_bubble_follows_its_object_while_the_camera_moves()
    {
        var point = new Vector3(0, -1, 0);
        Open(new MessageObject { type = ObjectMouseDown.Crops, name = "0", pos = point });
        var before = Bubble;
        var pointBefore = ScreenOf(point);

        Camera.Transform.Position = new Vector3(-1, 0, -10);
        Host.Frame(Frame);

        var shift = ScreenOf(point).X - pointBefore.X;
        // Proves that the point really moved, since with no shift a bubble that stays put would
        // pass the next check.
        Assert.True(shift > 10);
        // The whole number 1 means one decimal place here, stricter than a tolerance of one pixel.
        Assert.Equal(before.X + shift, Bubble.X, 1);
    }
}
