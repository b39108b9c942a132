/*
 * Checks the order in which the manager shows, queues and brings back dialogs. arrDialogStack
 * normally ends with the shown type: mmmShow with true puts a new type on top, with false beneath
 * the shown one, and after a close the top of what remains comes up. Opening and closing each keep
 * a dialog busy for about half a second, so tests wait 0.6 s for one of them and 1.2 s for a close
 * followed by an opening. The HUD is hidden while a dialog is shown and returns after the last
 * one.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class DialogStackTests : DialogHostTest
{
    [Fact]
    public void A_dialog_is_made_once_under_the_dialog_layer_and_shown_with_the_HUD_hidden()
    {
        var a = Open(A);

        Assert.Same(a, Manager.mDialogShowing);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Same(DialogLayer.Transform, a.Transform.Parent);
        Assert.False(Hud.ActiveSelf);
        Assert.False(Manager.isReady());
        Assert.Equal(new[] { A }, Manager.arrDialogStack);

        // Closing keeps the instance in arrDialog, and the second Open must reuse it: a new one
        // would make two entries of type A.
        a.mmmDialogHidden(false);
        Wait(0.6f);
        Open(A);
        Assert.Single(Manager.arrDialog, d => d.mType == A);
    }

    [Fact]
    public void Asking_for_the_shown_dialog_again_changes_nothing()
    {
        var a = Open(A);
        Manager.mmmShow(A, true);
        Manager.mmmShow(A, false);
        // Long enough for a close started by mistake to finish, which would leave A inactive.
        Wait(1f);

        Assert.True(a.GameObject.ActiveSelf);
        Assert.False(a.isBusy);
        Assert.Equal(new[] { A }, Manager.arrDialogStack);
    }

    [Fact]
    public void Opening_B_over_A_closes_A_first_and_closing_B_brings_A_back()
    {
        var a = Open(A);
        // B is only put on the stack here; it opens once A's closing window has passed. A keeps
        // its entry below B, which is what brings it back later.
        Manager.mmmShow(B, true);

        Assert.True(a.isBusy);
        Assert.False(IsOpen(B));
        Wait(0.6f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(B, ShownType);
        Assert.Equal(new[] { A, B }, Manager.arrDialogStack);
        Assert.False(Hud.ActiveSelf);

        // Lets B finish opening, because a close asked for during that window is put off until it
        // ends.
        Wait(0.6f);
        Dialog(B).mmmDialogHidden(false);
        Wait(0.6f);
        Assert.Equal(A, ShownType);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(new[] { A }, Manager.arrDialogStack);
    }

    [Fact]
    public void Asking_for_a_type_deeper_in_the_stack_does_not_move_it()
    {
        Open(A);
        Manager.mmmShow(B, true);
        Wait(1.2f);
        Manager.mmmShow(C, true);
        Wait(1.2f);
        Assert.Equal(new[] { A, B, C }, Manager.arrDialogStack);

        // A already has an entry, so no second one is added. The request still closes the shown
        // dialog, and the stack goes from A, B, C to A, B.
        Manager.mmmShow(A, true);
        Wait(0.6f);

        // C closed and the top of the stack came up, which is B, not the A that was asked for.
        Assert.Equal(B, ShownType);
        Assert.Equal(new[] { A, B }, Manager.arrDialogStack);
    }

    [Fact]
    public void A_queued_dialog_waits_until_everything_above_it_has_closed()
    {
        var a = Open(A);
        // B goes in beneath A, so the stack reads B, A. The one-second wait shows that time alone
        // does not open it; only A's close does.
        Manager.mmmShow(B, false);
        Wait(1f);

        Assert.False(IsOpen(B));
        Assert.Equal(new[] { B, A }, Manager.arrDialogStack);

        a.mmmDialogHidden(false);
        Wait(0.6f);
        Assert.Equal(B, ShownType);
        Assert.True(IsOpen(B));
    }

    [Fact]
    public void A_queued_dialog_with_nothing_shown_opens_at_once()
    {
        // No frame is stepped before the checks: with nothing to close first, B opens within the
        // call itself.
        Manager.mmmShow(B, false);

        Assert.Equal(B, ShownType);
        Assert.True(IsOpen(B));
        Assert.Equal(new[] { B }, Manager.arrDialogStack);
    }

    /// <summary>
    /// C is stacked above A before A closes, so C comes up next in both cases. With true, A's entry
    /// is dropped and nothing follows C; with false, A stays beneath C and returns when C closes.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, A)]
    public void Closing_with_clear_stack_keeps_the_dialog_from_coming_back(bool clearStack, DialogType? afterC)
    {
        var a = Open(A);
        // A hands over to C and closes itself, as the harbor board does.
        Manager.mmmArrDialogStackAdd(C);
        a.mmmDialogHidden(clearStack);
        Wait(0.6f);
        Assert.Equal(C, ShownType);

        Wait(0.6f);
        Dialog(C).mmmDialogHidden(false);
        Wait(0.6f);
        Assert.Equal(afterC, ShownType);
    }

    [Fact]
    public void After_the_last_dialog_closes_the_HUD_is_back_and_the_farm_is_ready()
    {
        var a = Open(A);
        Manager.mmmShow(B, true);
        Wait(1.2f);
        Dialog(B).mmmDialogHidden(false);
        // Covers B's close and A's opening window, so that the next close is carried out at once.
        Wait(1.2f);
        a.mmmDialogHidden(false);
        Wait(0.6f);

        Assert.Null(ShownType);
        Assert.Empty(Manager.arrDialogStack);
        Assert.True(Hud.ActiveSelf);
        Assert.True(Manager.isReady());
    }

    /// <summary>
    /// The entry is added before a dialog is looked up, so it stays when there is none to show. The
    /// HUD is left visible, as nothing covers it.
    /// </summary>
    [Fact]
    public void A_type_without_a_template_shows_nothing_and_keeps_its_stack_entry()
    {
        Manager.mmmShow(DialogType.UIHelpAll, true);

        Assert.Null(ShownType);
        Assert.Equal(new[] { DialogType.UIHelpAll }, Manager.arrDialogStack);
        Assert.True(Hud.ActiveSelf);
    }

    [Fact]
    public void A_close_asked_while_opening_waits_for_the_opening_window_and_then_happens()
    {
        Manager.mmmShow(A, true);
        var a = Dialog(A);
        Wait(0.1f);
        // At 0.1 s the request is only noted in isHidden. A is still up at 0.4 s, is busy closing
        // at 0.6 s, and is off at 1.15 s with both flags reset.
        a.mmmDialogHidden(false);

        Assert.True(a.isHidden);
        Wait(0.3f);
        Assert.True(a.GameObject.ActiveSelf);
        Wait(0.2f);
        Assert.True(a.isBusy);
        Wait(0.55f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(a.isBusy);
        Assert.False(a.isHidden);
        Assert.Null(ShownType);
    }

    [Fact]
    public void A_dialog_without_its_pop_closes_at_once()
    {
        var a = Open(A);
        // Without the animation there is no closing window, so A goes off and B comes up inside
        // the mmmShow call, with no frame stepped.
        a.isRunAnimation = false;
        Manager.mmmShow(B, true);

        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(B, ShownType);
    }

    [Fact]
    public void Hiding_all_closes_every_dialog_and_brings_none_back()
    {
        Open(A);
        Manager.mmmShow(B, false);
        // C is made and switched on without mmmShow, so it is neither the shown dialog nor on the
        // stack. Hiding all has to reach it too, and must also drop the queued B instead of
        // opening it.
        var other = Dialog(C);
        other.GameObject.SetActive(true);

        Manager.mmmmAllDialogHiddenNow();
        Assert.False(other.GameObject.ActiveSelf);
        Assert.Null(Manager.mDialogShowing);
        Wait(1f);

        Assert.False(IsOpen(A));
        Assert.False(IsOpen(B));
        Assert.Empty(Manager.arrDialogStack);
        Assert.True(Hud.ActiveSelf);
    }

    [Fact]
    public void Closing_frees_the_camera_unless_the_tutorial_or_the_world_holds_it()
    {
        var unlocks = 0;
        var stops = 0;
        // Only a message of exactly false counts as an unlock; true, null and other payloads are
        // passed over.
        Action<object?> onLock = m => { if (m is false) unlocks++; };
        QuillSystem.mmmEventEnable((int)EventID.OnLockCamera, onLock);
        Services.DialogLinks.StopCamera = () => stops++;
        try
        {
            var a = Open(A);
            a.mmmDialogHidden(false);
            Wait(0.6f);
            Assert.Equal(1, unlocks);
            Assert.True(stops >= 2);

            // With the camera reported as held, the second close sends no unlock, so the count
            // stays at 1.
            Services.DialogLinks.IsCameraHeld = () => true;
            a = Open(A);
            a.mmmDialogHidden(false);
            Wait(0.6f);
            Assert.Equal(1, unlocks);
        }
        finally
        {
            // Removes the listener even when an assertion above fails, so it does not outlive this
            // test.
            QuillSystem.mmmEventDisable((int)EventID.OnLockCamera, onLock);
        }
    }

    [Fact]
    public void A_scene_change_forgets_the_old_dialogs_and_the_stack()
    {
        Open(A);
        Manager.mmmShow(B, false);

        // The load comes first and BuildFarm second, so the manager is given the new scene's layer
        // and HUD. BuildFarm also replaces DialogLayer, so the parent check below means the new
        // layer.
        EnterFarm();
        BuildFarm();
        Assert.Empty(Manager.arrDialogStack);
        Assert.Empty(Manager.arrDialog);
        Assert.True(Manager.isReady());

        var a = Open(A);
        Assert.Same(DialogLayer.Transform, a.Transform.Parent);
        Assert.True(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_switched_off_from_outside_counts_as_closed()
    {
        var a = Open(A);
        // Goes around mmmDialogHidden, yet the manager must drop the dialog and its stack entry
        // and show the HUD again without a frame being stepped.
        a.GameObject.SetActive(false);

        Assert.True(Manager.isReady());
        Assert.Null(Manager.mDialogShowing);
        Assert.Empty(Manager.arrDialogStack);
        Assert.True(Hud.ActiveSelf);
    }

    [Fact]
    public void There_is_one_manager_and_a_second_copy_removes_itself()
    {
        Assert.Same(Manager, QuillDialogManager.Create());

        // The copy is gone after one frame and must not take over mIns on its way. The final key
        // press shows that the first manager still answers input.
        var copy = new Farmstead.Engine.Core.GameObject("Copy").AddComponent<QuillDialogManager>();
        Host.Frame(Frame);

        Assert.True(copy.IsDestroyed);
        Assert.Same(Manager, QuillDialogManager.mIns);
        Assert.Single(Host.FindObjectsOfType<QuillDialogManager>());
        BackKey();
        Assert.Equal(DialogType.UINotice, ShownType);
    }
}
