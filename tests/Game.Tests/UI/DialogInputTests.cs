/*
 * Checks that clicks reach only what should take them while dialogs open and close, and that the
 * dialog animation ignores the game's time scale. Clicks are sent to screen points measured
 * beforehand, so the same spot can be pressed again after the button there has stopped taking
 * input.
 */
using Farmstead.Engine.Timing;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class DialogInputTests : DialogHostTest
{
    [Fact]
    public void A_HUD_button_under_an_open_dialog_does_not_get_the_click()
    {
        // The first click proves that the point hits the button. Without it, a count that stays at
        // 1 under the dialog could just mean a missed target.
        var hudButton = CentreOf(HudButton);
        Click(hudButton);
        Assert.Equal(1, HudClicks);

        var a = Dialog(A);
        // This dialog leaves the HUD on screen, so the button is really there under the veil.
        a.isGO_Base_Hidden = false;
        Open(A);
        Assert.True(HudButton.IsActiveAndEnabled);
        Click(hudButton);
        Assert.Equal(1, HudClicks);

        a.mmmDialogHidden(false);
        Wait(0.6f);
        Click(hudButton);
        Assert.Equal(2, HudClicks);
    }

    [Fact]
    public void A_claim_pressed_again_while_its_dialog_closes_runs_once()
    {
        var a = Open(A);
        var claim = CentreOf(ButtonIn(a, "Claim"));

        // The claim action counts the press and then asks its dialog to close, which turns the
        // group's input off at once. The two later clicks hit the same point during the closing
        // window and add nothing.
        Click(claim);
        Assert.Equal(1, Claims(A));
        Assert.True(a.isBusy);
        Assert.False(a.Group.Interactable);

        Click(claim);
        Click(claim);
        Assert.Equal(1, Claims(A));
        Wait(0.6f);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_closes_the_dialog_and_a_reopened_dialog_takes_input_again()
    {
        var a = Open(A);
        Click(CentreOf(ButtonIn(a, "Close")));
        Assert.True(a.isBusy);
        Wait(0.6f);
        Assert.False(a.GameObject.ActiveSelf);

        a = Open(A);
        Assert.True(a.Group.Interactable);
        Click(CentreOf(ButtonIn(a, "Claim")));
        Assert.Equal(1, Claims(A));
    }

    [Fact]
    public void The_pop_and_the_busy_windows_run_on_real_time_while_the_game_is_paused()
    {
        // With game time stopped, the window still grows from 0, is part-way at 0.1 s and full by
        // 0.55 s. Closing is part-way at 0.4 s and done by 0.55 s.
        Time.TimeScale = 0f;
        Manager.mmmShow(A, true);
        var a = Dialog(A);
        Assert.Equal(0f, WindowScale(a));

        Wait(0.1f);
        var early = WindowScale(a);
        Assert.InRange(early, 0.01f, 0.99f);
        Wait(0.45f);
        Assert.Equal(1f, WindowScale(a), 3);
        Assert.False(a.isBusy);

        a.mmmDialogHidden(false);
        Wait(0.4f);
        Assert.InRange(WindowScale(a), 0.01f, 0.99f);
        Wait(0.15f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Null(ShownType);
        Assert.Equal(0f, Time.TimeScale);
    }
}
