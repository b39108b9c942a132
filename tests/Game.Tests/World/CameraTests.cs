/*
 * Exercises the farm camera through scripted pointer, wheel and touch input and through the events
 * that ask it to look somewhere. Each test calls StartFarm first, then acts, steps the host and
 * compares the camera's position or size. Direct input is played by Drag, while requested pans go
 * through QuillSystem with a MessageObject. The lock, zoom and move flags on TouchCamera are
 * static, as is the pan time on CameraManager, so tests reach them through the type.
 */
using System.Numerics;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm camera: dragging, zooming, bounds, pans to announced places, locks and dialogs.</summary>
public sealed class CameraTests : FarmHostTest
{
    /// <summary>
    /// Read afresh on each use, so a test has to copy it into a local before acting in order to
    /// compare.
    /// </summary>
    private Vector3 CameraAt => Farm.Camera.Transform.Position;

    /// <summary>
    /// Presses, moves in equal steps and lifts, with a frame after each so that the game sees them
    /// separately. A drag by -200 in 10 steps moves 20 pixels a frame.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by, int steps = 10)
    {
        var input = Backend.ScriptedInput;
        input.PointerDown(from.X, from.Y);
        Host.Frame(1f / 60f);
        for (var i = 1; i <= steps; i++)
        {
            // Each place is measured from the start, so rounding does not add up and the last step
            // lands on the full distance. The cast keeps the division from being done in whole
            // numbers, which would give 0 until the last step.
            input.MoveTo(from + by * (i / (float)steps));
            Host.Frame(1f / 60f);
        }
        input.PointerUp();
        Host.Frame(1f / 60f);
    }

    /// <summary>
    /// Tests the corners of the view rather than the camera's centre, so the zoom counts as well.
    /// The small margin allows for rounding.
    /// </summary>
    private void AssertViewInBounds()
    {
        var view = Farm.Camera.View;
        Assert.True(view.WorldMin.X >= FarmMapLayout.CameraMin.X - 1e-3f && view.WorldMin.Y >= FarmMapLayout.CameraMin.Y - 1e-3f, $"view min {view.WorldMin}");
        Assert.True(view.WorldMax.X <= FarmMapLayout.CameraMax.X + 1e-3f && view.WorldMax.Y <= FarmMapLayout.CameraMax.Y + 1e-3f, $"view max {view.WorldMax}");
    }

    [Fact]
    public void Dragging_the_world_pans_the_camera_against_the_drag()
    {
        StartFarm();
        var before = CameraAt;

        // Dragging 200 pixels to the left must carry the camera to the right, with its height
        // unchanged.
        Drag(new Vector2(640, 360), new Vector2(-200, 0));
        Host.Step(1f);

        Assert.True(CameraAt.X > before.X + 1f, $"camera x {before.X} -> {CameraAt.X}");
        Assert.Equal(before.Y, CameraAt.Y, 2);
    }

    [Fact]
    public void The_last_refused_look_at_a_building_happens_once_the_camera_is_free_and_an_earlier_one_is_dropped()
    {
        StartFarm();
        var blocked = true;
        // The link reads the local variable at each call, so setting it to false later lifts the
        // block without assigning the link again.
        Services.WorldLinks.DialogBlocksFarm = () => blocked;
        var bakery = BuildingOf(4)!;
        var field = BuildingOf(1)!;

        // Two looks asked for while a dialog closes: only the later one is still wanted.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(7, 3, 0), building = bakery });
        Host.Step(0.1f);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(-2, -3, 0), building = field });
        // A plain tap's pan refused meanwhile is not kept.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(5, 5, 0) });
        Host.Step(1f);
        // Three requests were refused but one is waiting: the later look replaced the earlier, and
        // the tap carried neither a building nor a callback.
        Assert.Equal(1, Farm.CameraManager.WaitingPans);

        blocked = false;
        Host.Step(1.5f);

        // The camera takes the X and Y of the field's message and keeps its own Z of -10.
        Assert.Equal(new Vector3(-2, -3, -10), CameraAt);
        Assert.Same(field.GameObject, Farm.CameraManager.Focus);
        Assert.Equal(0, Farm.CameraManager.WaitingPans);
    }

    [Theory]
    [InlineData(-4000, 0)]
    [InlineData(4000, 0)]
    [InlineData(0, -3000)]
    [InlineData(0, 3000)]
    [InlineData(3000, 3000)]
    public void However_far_the_world_is_dragged_the_view_stays_inside_the_bounds(float dx, float dy)
    {
        StartFarm();

        // Forty steps spread even the 4000 pixel drag over many frames, 100 pixels each, so the
        // bounds are met while moving.
        Drag(new Vector2(640, 360), new Vector2(dx, dy), steps: 40);
        Host.Step(2f);

        AssertViewInBounds();
    }

    [Fact]
    public void Zooming_out_stops_where_the_view_still_fits_the_bounds_and_zooming_in_at_its_limit()
    {
        StartFarm();
        var input = Backend.ScriptedInput;
        input.MoveTo(640, 360);

        // More notches than the range needs, so the loop ends against the limit and not somewhere
        // before it.
        for (var i = 0; i < 60; i++)
        {
            input.Wheel(-1);
            Host.Frame(1f / 60f);
        }
        AssertViewInBounds();
        Assert.True(Farm.Camera.OrthographicSize > 7f);

        // Zooming in takes more notches than zooming out did, because it has to cross the whole
        // range from the far limit.
        for (var i = 0; i < 80; i++)
        {
            input.Wheel(1);
            Host.Frame(1f / 60f);
        }
        Assert.Equal(Farm.TouchCamera.zoomMin, Farm.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void The_camera_does_not_move_while_a_dialog_blocks_the_farm()
    {
        StartFarm();
        var blocked = true;
        Services.WorldLinks.DialogBlocksFarm = () => blocked;
        var before = CameraAt;

        Drag(new Vector2(640, 360), new Vector2(-300, 100));
        // This request has no building and no callback, so it is dropped and cannot move the
        // camera once the block is lifted.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(8, 2, 0) });
        Host.Step(1f);

        Assert.Equal(before, CameraAt);
        blocked = false;
        // The static time is cleared between the refused request and the new one, so that the new
        // pan is judged by itself.
        CameraManager.mTimeUpdateMove = 0;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(5, 1, 0) });
        Host.Step(1f);
        Assert.Equal(5f, CameraAt.X, 2);
    }

    [Fact]
    public void The_camera_does_not_move_while_the_pointer_is_over_the_interface()
    {
        StartFarm();
        var bakery = BuildingOf(4)!;
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        Grid.EndDragMove(bakery);
        Host.Step(1f);
        // Makes sure the panel is really showing, otherwise the drag below would start on the open
        // world and test something else.
        Assert.True(Farm.MoveWidget.GameObject.ActiveSelf);
        var before = CameraAt;
        // The middle button of the move panel, at the bottom centre of the screen.
        var panel = new Vector2(640, 720 - 40 * 720f / 1080f - 95 * 720f / 1080f);

        // The press lands at (640, 630): 40 and 95 in a layout 1080 high become about 26.7 and
        // 63.3 pixels in a window 720 high.
        Drag(panel, new Vector2(-300, -100));
        Host.Step(1f);

        Assert.Equal(before, CameraAt);
    }

    [Fact]
    public void An_announced_place_brings_the_camera_there_in_half_a_second()
    {
        StartFarm();
        Host.Step(0.5f);

        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(6, 1, 0) });
        // The half second is bracketed: at 0.25 s the camera is still on its way, and at 0.55 s it
        // has arrived.
        Host.Step(0.25f);
        Assert.NotEqual(6f, CameraAt.X, 2);
        Host.Step(0.3f);

        Assert.Equal(new Vector3(6, 1, -10), CameraAt);
    }

    [Fact]
    public void With_two_fingers_on_the_screen_a_tap_does_not_pan_the_camera_and_with_one_it_does()
    {
        StartFarm();
        Host.Step(0.5f);
        var start = CameraAt;
        Backend.ScriptedInput.Touches(2);
        // The frame lets the game take in the number of fingers before the tap is announced.
        Host.Frame(1f / 60f);

        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(6, 1, 0) });
        Host.Step(1f);
        Assert.Equal(start, CameraAt);

        Backend.ScriptedInput.Touches(1);
        Host.Frame(1f / 60f);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(6, 1, 0) });
        Host.Step(1f);
        Assert.Equal(new Vector3(6, 1, -10), CameraAt);
    }

    [Fact]
    public void A_second_tap_during_a_pan_stops_it_where_it_is_and_a_third_right_after_is_refused_too()
    {
        StartFarm();
        Host.Step(0.5f);
        var start = CameraAt;

        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(8, 2, 0) });
        // At 0.2 s the pan of half a second is under way but not finished.
        Host.Step(0.2f);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(-4, -4, 0) });
        var stopped = CameraAt;
        Host.Step(0.1f);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(-4, -4, 0) });
        Host.Step(1f);

        // Shows that the first pan had really begun; without it, a camera that never moved would
        // pass the check below.
        Assert.NotEqual(start, stopped);
        Assert.Equal(stopped, CameraAt);
    }

    [Fact]
    public void A_refused_pan_keeps_its_callback_and_runs_it_once_the_pan_happens()
    {
        StartFarm();
        var blocked = true;
        Services.WorldLinks.DialogBlocksFarm = () => blocked;
        var arrived = 0;

        // There is no building here, unlike in the looks at buildings; the callback alone is
        // reason enough to keep the request waiting.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = new Vector3(7, 3, 0), callBack = () => arrived++ });
        Host.Step(1f);
        Assert.Equal(0, arrived);
        Assert.Equal(1, Farm.CameraManager.WaitingPans);

        blocked = false;
        Host.Step(1.5f);

        Assert.Equal(1, arrived);
        Assert.Equal(new Vector3(7, 3, -10), CameraAt);
        Assert.Equal(0, Farm.CameraManager.WaitingPans);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 0, false)]
    public void While_the_tutorial_is_below_step_3_the_camera_stays_locked(bool tutorialOn, int step, bool locked)
    {
        StartFarm(tutorial: tutorialOn, prepare: p => p.mDataTutorials.stepTutorial = step);

        // The event asks for the camera to be unlocked. With the tutorial on at step 1 or 2 that
        // is overruled, while at step 3 or with the tutorial off it is obeyed.
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);

        Assert.Equal(locked, TouchCamera.LockCam);
    }

    [Fact]
    public void A_locked_camera_pans_only_while_a_building_is_being_moved()
    {
        StartFarm();
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        var before = CameraAt;

        Drag(new Vector2(640, 360), new Vector2(-200, 0));
        Assert.Equal(before, CameraAt);

        // The lock stays on; only this flag changes, so the same drag now having an effect is down
        // to the flag.
        TouchCamera.isMoveObject = true;
        Drag(new Vector2(640, 360), new Vector2(-200, 0));
        Assert.True(CameraAt.X > before.X + 1f);
    }

    [Fact]
    public void A_steered_zoom_closes_in_to_its_size_and_stays()
    {
        StartFarm();

        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, true);
        Host.Step(2f);

        Assert.Equal(Farm.CameraManager.sizeZoom, Farm.Camera.OrthographicSize, 3);
        // The flag stays set after the size is reached, so it does not tell whether the zoom is
        // still moving.
        Assert.True(TouchCamera.isZoomCam);
    }
}
