/*
 * Checks what Escape does when a dialog is shown, closing or absent, or while a field is being
 * typed in, and how the notice handles one question after another. Presses go through BackKey,
 * which steps two frames, and Click, which presses at a screen point. Waits of 0.6 s let an
 * opening or closing window pass, since a dialog still busy reacts differently to the key.
 */
using Farmstead.Engine.Input;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class BackKeyTests : DialogHostTest
{
    private UINotice Notice => (UINotice)Dialog(DialogType.UINotice);

    /// <summary>
    /// ShownType is checked first because Dialog can hand out an instance that is not on screen, so
    /// reading the texts alone would not prove the prompt is up. An active BtnNo tells this
    /// two-answer question from a notice shown with an empty "no" text.
    /// </summary>
    private void AssertExitPrompt()
    {
        Assert.Equal(DialogType.UINotice, ShownType);
        Assert.True(Notice.GameObject.ActiveSelf);
        // No language is loaded here, so the prompt shows its keys.
        Assert.Equal("textExitTitle", Notice.mTextTitle!.Text);
        Assert.Equal("textExitAsk", Notice.mTextInfo!.Text);
        Assert.True(Notice.BtnNo!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_nothing_open_the_back_key_asks_to_exit()
    {
        BackKey();

        AssertExitPrompt();
        Assert.Equal("textYes", Notice.mStr_Yes);
        Assert.Equal("textNo", Notice.mStr_No);
        Assert.Null(Notice.mActionNo);
    }

    [Fact]
    public void The_back_key_closes_the_shown_dialog()
    {
        var a = Open(A);
        BackKey();

        Assert.True(a.isBusy);
        Wait(0.6f);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Null(ShownType);
    }

    [Fact]
    public void On_the_exit_prompt_the_back_key_answers_no()
    {
        // The wait lets the prompt finish opening, so the second press meets a dialog that is
        // ready to close. QuitRequested staying false shows that the answer was no and not yes.
        BackKey();
        Wait(0.6f);
        BackKey();
        Wait(0.6f);

        Assert.Null(ShownType);
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void Pressing_back_twice_quickly_finds_the_dialog_busy_and_asks_to_exit()
    {
        // The first press starts A closing and leaves it busy. The second therefore cannot close
        // it and asks for the exit prompt, which is up once A has gone.
        var a = Open(A);
        BackKey();
        BackKey();
        Wait(0.6f);

        Assert.False(a.GameObject.ActiveSelf);
        AssertExitPrompt();
    }

    [Fact]
    public void A_dialog_that_does_not_close_for_the_back_key_gets_the_exit_prompt_after_it()
    {
        // Dialog returns the same instance that Open shows later, so a flag set here is in force
        // when the key is pressed.
        var a = Dialog(A);
        a.isHiddenForBack = false;
        Open(A);
        BackKey();
        Wait(0.6f);

        AssertExitPrompt();
    }

    [Fact]
    public void With_nothing_open_the_back_key_opens_the_dialog_made_for_it()
    {
        // The flag makes the manager pick B in place of the exit prompt. The stack holding B alone
        // shows that the prompt was not queued behind it.
        var b = Dialog(B);
        b.isShowForBack = true;

        BackKey();

        Assert.Equal(B, ShownType);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(new[] { B }, Manager.arrDialogStack);
    }

    [Fact]
    public void Escape_while_typing_in_a_field_is_not_the_back_key()
    {
        var field = UIBuilder.InputField(Hud.Transform, "name");
        field.ActivateInputField();
        Host.Frame(Frame);

        // The wait gives a prompt time to appear, so a null ShownType means the key was ignored.
        // The last press, after the field is left, shows that the key works again.
        BackKey();
        Wait(0.6f);
        Assert.Null(ShownType);

        field.DeactivateInputField();
        Wait(0.1f);
        BackKey();
        Assert.Equal(DialogType.UINotice, ShownType);
    }

    [Fact]
    public void The_notice_answers_once_per_showing_and_each_showing_runs_its_own_action()
    {
        var runs = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each action captures its own name. Capturing i would read its value at the time of
            // the call, so a leftover action from the first showing, run during the third, would
            // log "answer2" and go unnoticed.
            var name = "answer" + i;
            UINotice.mmmShow("title", "text", "textYes", () => runs.Add(name), "", null);
            Wait(0.6f);
            Assert.False(Notice.BtnNo!.GameObject.ActiveSelf);
            // The point is measured once, because the second click must land on the same spot
            // while the notice is closing. Six clicks over three showings give three entries.
            var yes = CentreOf(Notice.BtnYes!);
            Click(yes);
            Click(yes);
            Wait(0.6f);
            Assert.Null(ShownType);
        }

        Assert.Equal(new[] { "answer0", "answer1", "answer2" }, runs);
    }

    [Fact]
    public void A_question_asked_while_the_notice_is_up_replaces_the_one_shown()
    {
        var runs = new List<string>();
        UINotice.mmmShow("first", "first text", "textYes", () => runs.Add("first"), "textNo", null);
        Wait(0.6f);
        // One frame is enough for the new title to show, so the notice is refilled in place
        // without closing first. The empty "no" text hides the button the first question had
        // shown, and the first action is dropped unrun.
        UINotice.mmmShow("second", "second text", "textYes", () => runs.Add("second"), "", null);
        Host.Frame(Frame);

        Assert.Equal("second", Notice.mTextTitle!.Text);
        Assert.False(Notice.BtnNo!.GameObject.ActiveSelf);
        Click(CentreOf(Notice.BtnYes!));
        Wait(0.6f);
        Assert.Equal(new[] { "second" }, runs);
        Assert.Null(ShownType);
    }

    [Fact]
    public void An_answer_that_asks_again_keeps_the_notice_up_with_the_new_question()
    {
        var runs = new List<string>();
        // The second question is asked from inside the first one's answer, when the notice would
        // otherwise be closing. The new request has to win over that close, and "ok" runs only on
        // the next click.
        UINotice.mmmShow("Delete?", "sure?", "textYes", () =>
        {
            runs.Add("delete");
            UINotice.mmmShow("Error", "could not delete", "textYes", () => runs.Add("ok"), "", null);
        }, "textNo", null);
        Wait(0.6f);

        Click(CentreOf(Notice.BtnYes!));
        Wait(0.6f);
        Assert.Equal(DialogType.UINotice, ShownType);
        Assert.Equal("Error", Notice.mTextTitle!.Text);

        Click(CentreOf(Notice.BtnYes!));
        Wait(0.6f);
        Assert.Equal(new[] { "delete", "ok" }, runs);
        Assert.Null(ShownType);
    }
}
