/*
 * Plays a building move with scripted pointer input and checks each stage. A long press shows the
 * prompt, whose button makes the bakery the TempBuilding and lifts it off the grid; the drag
 * changes its area, and the panel's ok places it and writes the cell to the record. Tests about
 * the panel alone skip the press and raise OnCompliteUpMove themselves. LookAtBakery has to run
 * before a press at Centre, since it brings building 4 under that point.
 */
using System.Numerics;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>Moving a building the way a player does: long press, the move prompt, dragging, and the move panel's buttons.</summary>
public sealed class MoveByPointerTests : FarmHostTest
{
    /// <summary>
    /// The middle of a screen of 1280 by 720.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);

    private Building LookAtBakery()
    {
        var bakery = BuildingOf(4)!;
        LookAt(bakery.CentrePosition + new Vector3(0, 0.6f, 0));
        return bakery;
    }

    private void Click(Button button)
    {
        // One frame runs first, so that a button which has only just appeared has its place before
        // its rectangle is read.
        Host.Frame(1f / 60f);
        Tap(((Engine.UI.RectTransform)button.Transform).GetScreenRect().Center);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.7f, true)]
    public void Only_a_press_held_past_half_a_second_brings_up_the_move_prompt(float seconds, bool prompt)
    {
        StartFarm();
        LookAtBakery();

        Hold(Centre, seconds);

        var shown = Farm.Effects.uiUpMoveInit;
        // No prompt object may exist before the first long press, so null counts as not shown.
        Assert.Equal(prompt, shown != null && shown.GameObject.ActiveSelf);
        if (prompt) Assert.Equal(4, shown!.msg!.idBuilding);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void During_the_tutorial_a_long_press_works_only_at_steps_1_4_and_6(int step, bool prompt)
    {
        StartFarm(tutorial: true, prepare: p => p.mDataTutorials.stepTutorial = step);
        LookAtBakery();

        // The hold of 0.8 seconds is long enough in itself, so the tutorial step alone decides the
        // outcome.
        Hold(Centre, 0.8f);

        Assert.Equal(prompt, Farm.Effects.uiUpMoveInit is { } p && p.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_prompt_lives_a_second_of_real_time_and_a_second_long_press_gives_it_a_fresh_one()
    {
        StartFarm();
        LookAtBakery();
        Hold(Centre, 0.7f);
        var prompt = Farm.Effects.uiUpMoveInit!;
        // Game time stands still while half a second passes, so the prompt's age cannot be
        // measured in scaled time.
        Host.Time.TimeScale = 0;
        Host.Step(0.5f);
        Assert.True(prompt.GameObject.ActiveSelf);

        Host.Time.TimeScale = 1;
        Hold(Centre, 0.7f);
        Assert.Same(prompt, Farm.Effects.uiUpMoveInit);
        // If the prompt appears half a second into the 0.7 second hold, it is about 0.2 seconds
        // old at release, 0.8 after this step and 1.3 after the next, which lie on either side of
        // its one second.
        Host.Step(0.6f);
        Assert.True(prompt.GameObject.ActiveSelf);
        Host.Step(0.5f);
        Assert.False(prompt.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_prompt_the_drag_and_the_ok_button_move_a_building_and_save_where_it_went()
    {
        var player = StartFarm();
        var bakery = LookAtBakery();
        Hold(Centre, 0.7f);
        var prompt = Farm.Effects.uiUpMoveInit!;

        Click(prompt.button!);
        Assert.Same(bakery, GridBuildingSystem.TempBuilding);
        Assert.False(bakery.placed);

        // Drag the building by its middle to a free spot at the right.
        var input = Backend.ScriptedInput;
        var from = ScreenOf(bakery.CentrePosition + new Vector3(0, 0.6f, 0));
        var target = Grid.CellWorld(new CellPos(8, -3)) + new Vector3(bakery.FootprintCentre, 0);
        input.PointerDown(from.X, from.Y);
        Host.Frame(1f / 60f);
        // Ten even steps end exactly on the target, with a frame after each, so the drag is seen
        // as movement and not as a single jump.
        for (var i = 1; i <= 10; i++)
        {
            input.MoveTo(Vector2.Lerp(from, ScreenOf(target), i / 10f));
            Host.Frame(1f / 60f);
        }
        input.PointerUp();
        Host.Step(0.7f);
        Assert.Equal(new CellPos(8, -3), bakery.area.Position);
        Assert.True(UIMove.IsShowing);

        Click(Farm.MoveWidget.btnOkay!);

        Assert.True(bakery.placed);
        Assert.Null(GridBuildingSystem.TempBuilding);
        Assert.Equal((8, -3), (player.mDataMap.mmmItem(4)!.mAreaX, player.mDataMap.mmmItem(4)!.mAreaY));
        Host.Step(0.2f);
        Assert.False(UIMove.IsShowing);
    }

    [Fact]
    public void During_the_tutorial_the_panel_mirrors_and_cancels_nothing_but_ok_still_confirms()
    {
        StartFarm(tutorial: true, prepare: p => p.mDataTutorials.stepTutorial = 6);
        var bakery = BuildingOf(4)!;
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        var rotate = Listen(EventID.OnUIMoveRotate);
        var cancel = Listen(EventID.OnUIMoveCancel);
        var okay = Listen(EventID.OnUIMoveOkay);

        // All three handlers are called, but only ok may raise its event; the step was set to 6
        // before the farm started.
        Farm.MoveWidget.RotateHandle();
        Farm.MoveWidget.CancelHandle();
        Farm.MoveWidget.OkayHandle();

        Assert.Empty(rotate);
        Assert.Empty(cancel);
        Assert.Single(okay);
        Assert.True(bakery.placed);
    }

    [Fact]
    public void The_panel_opened_with_no_building_in_hand_closes_at_once_and_raises_nothing()
    {
        StartFarm();
        var clicks = Listen(EventID.OnClickObject);

        Farm.MoveWidget.mmmDialogShow();

        Assert.False(Farm.MoveWidget.GameObject.ActiveSelf);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_hide_request_while_the_panel_is_still_opening_is_ignored()
    {
        StartFarm();
        var bakery = BuildingOf(4)!;
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, true);

        // No time has passed since the panel opened, so this request is dropped and not kept for
        // later. The same request after 0.6 seconds closes the panel at once.
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, false);
        Assert.True(UIMove.IsShowing);

        Host.Step(0.6f);
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, false);
        Assert.False(UIMove.IsShowing);
    }
}
