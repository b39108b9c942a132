/*
 * Checks the message box through the static PopupMes.Show and Hide calls, and the score label and
 * its toast through the static GameStatisticsManager, whose setters reach the label without a
 * direct call from the test. MakeBox and MakeScore build the widgets by hand on the hub's canvas
 * and switch them on only when every field is wired. A test that needs a widget must therefore
 * call its maker before it touches the statics. Most checks read fields straight after a call, and
 * only the bounce test lets time pass.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Settings;

/// <summary>The message box, the score label and its toast, and the game statistics they read.</summary>
public sealed class MessageTemplatesTests : HubHostTest
{
    private Transform Screen => Hub.canvas!.Transform;

    private PopupMes MakeBox()
    {
        var go = UIObject.Create("PopupMes", Screen);
        // Kept off while the component is added, so that its start-up code runs at the
        // SetActive(true) below and finds the labels and buttons in place.
        go.SetActive(false);
        var box = go.AddComponent<PopupMes>();
        box.title = UIBuilder.Label(go.Transform, "", name: "Title");
        box.message = UIBuilder.Label(go.Transform, "", name: "Message");
        box.confirmButton = UIBuilder.Button(go.Transform, "", name: "Confirm");
        box.confirmButtonContent = box.confirmButton.GetComponentInChildren<Label>(true);
        box.cancelButton = UIBuilder.Button(go.Transform, "", name: "Cancel");
        box.cancelButtonContent = box.cancelButton.GetComponentInChildren<Label>(true);
        go.SetActive(true);
        return box;
    }

    [Fact]
    public void The_message_box_warns_without_an_instance()
    {
        // MakeBox is deliberately not called here: with no box on the screen, Show must log the
        // warning and return without throwing.
        using var log = Log.BeginCapture();
        PopupMes.Show("t", "m", "ok", () => { }, "", null, true);
        Assert.True(log.Contains("PopupMes NULL"));
    }

    [Fact]
    public void A_press_keeps_its_buttons_action_and_hiding_runs_nothing()
    {
        var box = MakeBox();
        var ran = 0;
        Action confirm = () => ran++;
        // The two actions add different amounts, so a wrong total would tell which one ran: 1 for
        // confirm, 10 for cancel.
        Action cancel = () => ran += 10;
        PopupMes.Show("Title", "Message", "Yes", confirm, "No", cancel, false);
        Assert.Equal(("Title", "Message", "Yes", "No"), (box.title!.Text, box.message!.Text, box.confirmButtonContent!.Text, box.cancelButtonContent!.Text));
        Assert.False(box.CanHideOnHardwareButtonClick);
        Assert.True(box.cancelButton!.GameObject.ActiveSelf);

        // A press only stores its action in actionOnHide, and a later press overwrites it: cancel
        // first, then confirm. The counter still stands at 0 right after Hide.
        box.cancelButton.OnClick.Invoke();
        Assert.Same(cancel, box.actionOnHide);
        box.confirmButton!.OnClick.Invoke();
        Assert.Same(confirm, box.actionOnHide);
        PopupMes.Hide();
        Assert.Equal(0, ran);

        // A second showing replaces the confirm action rather than adding to it, and no cancel label hides the button.
        Action other = () => { };
        PopupMes.Show("T", "M", "OK", other, "", null, true);
        box.confirmButton.OnClick.Invoke();
        Assert.Same(other, box.actionOnHide);
        Assert.False(box.cancelButton.GameObject.ActiveSelf);
    }

    private (UIScore score, UIPerfectToast toast) MakeScore()
    {
        var go = UIObject.Create("Score", Screen);
        go.SetActive(false);
        var toastGo = UIObject.Create("Toast", go.Transform);
        var toast = toastGo.AddComponent<UIPerfectToast>();
        toast.textMes = UIBuilder.Label(toastGo.Transform, "PERFECT", 40, UiStyle.Gold, name: "Text");
        toast.textMesRectTransform = toast.textMes.Rect();
        // The height must be set before the score is switched on, because the toast takes it as
        // its beginTranY, 30 here. Start-up also clears the "PERFECT" text.
        toast.textMesRectTransform.AnchoredPosition = new Vector2(0, 30);
        var score = go.AddComponent<UIScore>();
        score.scoreTxt = UIBuilder.Label(go.Transform, "", name: "ScoreText");
        score.scoreTxtTransform = score.scoreTxt.Transform;
        score.comboTxt = UIBuilder.Label(go.Transform, "", name: "Combo");
        score.perfectToast = toast;
        go.SetActive(true);
        return (score, toast);
    }

    [Fact]
    public void A_new_score_is_written_and_announced_by_a_transparent_toast()
    {
        var (score, toast) = MakeScore();
        Assert.Equal("", toast.textMes!.Text);
        Assert.Equal(30, toast.beginTranY);

        GameStatisticsManager.Score = 0;
        Assert.Equal("0", score.scoreTxt!.Text);
        Assert.True(score.isShowHighScore);
        Assert.Equal("HIGH SCORE", toast.textMes.Text);
        Assert.Equal(0f, toast.textMes.Color.A);
        // Only the alpha is zeroed and the gold itself is kept, as no frame has yet passed to fade
        // the toast in.
        Assert.Equal(UiStyle.Gold with { A = 0 }, toast.textMes.Color);
        // The two times add up to 1.5, split one quarter to three quarters.
        Assert.Equal((0.375f, 1.125f, true), (toast.timeIn, toast.timeDelay, toast.waitAnimationDone));

        GameStatisticsManager.Score = 0;
        GameStatisticsManager.Score = 1250;
        Assert.Equal("1250", score.scoreTxt.Text);
    }

    [Fact]
    public void A_toast_waiting_for_its_animation_takes_no_new_word_and_a_colour_given_is_used()
    {
        var (_, toast) = MakeScore();
        toast.Show("good", 1f, false, new Color(0, 0, 1, 1));
        Assert.Equal(new Color(0, 0, 1, 0), toast.textMes!.Color);
        toast.Show("held", 1.5f, true, default);
        // Set by hand in place of a running animation. Together with the wait flag of "held" it
        // blocks the next Show, even though that call passes false itself.
        toast.isAnimation = true;
        toast.Show("later", 1.5f, false, default);
        Assert.Equal("held", toast.textMes.Text);
    }

    [Theory]
    [InlineData(Quality.Low, false)]
    [InlineData(Quality.Normal, true)]
    public void The_score_bounces_above_the_lowest_quality(Quality quality, bool bounces)
    {
        Services.Settings.quality = quality;
        var (score, _) = MakeScore();
        GameStatisticsManager.Score = 10;
        // The scale is read 0.1 seconds after the score changes, while the bounce still shows; the
        // 1.001 limit leaves room for rounding.
        Wait(0.1f);
        Assert.Equal(bounces, score.scoreTxtTransform!.LocalScale.X > 1.001f);
    }

    [Fact]
    public void The_combo_counters_hide_at_zero_and_count_when_positive()
    {
        var (score, _) = MakeScore();
        // The combo field counts the positive calls, not their values: 3 and then 4 give a combo
        // of 2 with the text "4". A zero resets the count, sets the text to "1" and hides the
        // label.
        score.SetComboScaleAnimation(3, 0);
        score.SetComboScaleAnimation(4, 0);
        Assert.Equal(("4", 2, true), (score.comboTxt!.Text, score.combo, score.comboTxt.GameObject.ActiveSelf));
        score.SetComboScaleAnimation(0, 0);
        Assert.Equal(("1", 0, false), (score.comboTxt.Text, score.combo, score.comboTxt.GameObject.ActiveSelf));
        score.SetComboZoomAnimation(-1, 0);
        Assert.Equal("-", score.comboTxt.Text);
        // The zoom variant shows the number and the label but leaves the count alone, so combo
        // stays 0.
        score.SetComboZoomAnimation(6, 0);
        Assert.Equal(("6", 0, true), (score.comboTxt.Text, score.combo, score.comboTxt.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_statistics_tell_only_changes_and_a_game_over_restarts_the_coin_count()
    {
        var heard = new List<int>();
        GameStatisticsManager.OnPerfectChanged.Add(heard.Add);
        GameStatisticsManager.Perfect = 2;
        GameStatisticsManager.Perfect = 2;
        Assert.Equal(new[] { 2 }, heard);

        GameStatisticsManager.goldEarn = 40;
        // The order of the two states matters: the 40 coins survive with WaitGameOver as the
        // second argument and drop to 0 with it as the first.
        GameStatisticsManager.OnGameStateChanged(GameState.WaitComplete, GameState.WaitGameOver, null);
        Assert.Equal(40, GameStatisticsManager.goldEarn);
        GameStatisticsManager.OnGameStateChanged(GameState.WaitGameOver, GameState.WaitComplete, null);
        Assert.Equal(0, GameStatisticsManager.goldEarn);
    }
}
