/*
 * Follows the way out of the game, from the back key or the window's close button, through the
 * save, to the quit request. The constructor sets up a player record and a cloud hook that notes
 * each save in _saved, so tests can count saves as well as see the quit. Tests about waiting put a
 * HeldExitSave into QuillDialogManager before they start the exit, and release it through
 * Answered.
 */
using System.Collections;
using Farmstead.Engine.Core;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class ExitSaveTests : DialogHostTest
{
    private readonly List<PlayerInfo> _saved = new();
    private readonly GameData _hub;

    public ExitSaveTests()
    {
        _hub = new GameObject("GameData").AddComponent<GameData>();
        _hub.mPI = new PlayerInfo(true);
        Services.DataLinks.CloudSave = p => _saved.Add(p);
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    /// <summary>An exit save that answers when the test says so.</summary>
    private sealed class HeldExitSave : IExitSave
    {
        public int Started { get; private set; }
        public bool Answered { get; set; }

        /// <summary>
        /// The time limit is ignored on purpose of the test: this save ends only on Answered, so
        /// any cut-off has to come from the code that runs it.
        /// </summary>
        public IEnumerator SaveAndWait(float maxSeconds)
        {
            // The body of an iterator runs when it is first advanced, not when it is called, so
            // this counts saves that really began.
            Started++;
            GameData.mIns?.mmmSave();
            while (!Answered) yield return null;
        }
    }

    private void PressYesOnTheExitPrompt()
    {
        BackKey();
        // The prompt needs time to open before its button can be found and clicked.
        Wait(0.6f);
        var notice = (UINotice)Dialog(DialogType.UINotice);
        Click(CentreOf(notice.BtnYes!));
    }

    [Fact]
    public void Yes_on_the_exit_prompt_saves_the_record_then_quits()
    {
        PressYesOnTheExitPrompt();

        Assert.Equal(new[] { _hub.mPI }, _saved);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void No_on_the_exit_prompt_neither_saves_nor_quits()
    {
        BackKey();
        Wait(0.6f);
        var notice = (UINotice)Dialog(DialogType.UINotice);
        Click(CentreOf(notice.BtnNo!));
        Wait(0.6f);

        Assert.Empty(_saved);
        Assert.False(Host.QuitRequested);
        Assert.Null(ShownType);
    }

    [Fact]
    public void The_game_waits_for_the_clouds_answer_before_it_quits()
    {
        var save = new HeldExitSave();
        QuillDialogManager.ExitSave = save;

        PressYesOnTheExitPrompt();
        // Two seconds must stay below the exit limit, or the game would quit here without an
        // answer.
        Wait(2f);
        Assert.Single(_saved);
        Assert.False(Host.QuitRequested);
        Assert.NotNull(GameObject.Find("SavingCover"));

        save.Answered = true;
        // The frames let the held routine see the answer and the code waiting on it ask for the
        // quit.
        Host.Frames(2, Frame);
        Assert.True(Host.QuitRequested);
        Assert.Equal(1, save.Started);
    }

    [Fact]
    public void A_cloud_that_never_answers_holds_the_exit_only_a_few_seconds()
    {
        QuillDialogManager.ExitSave = new HeldExitSave();

        PressYesOnTheExitPrompt();
        // The limit is bracketed: half a second before it the game still waits, and 0.6 s later,
        // 0.1 s past it, the quit has been requested.
        Wait(QuillDialogManager.ExitSaveSeconds - 0.5f);
        Assert.False(Host.QuitRequested);
        Wait(0.6f);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void The_window_close_button_takes_the_same_path_once()
    {
        var save = new HeldExitSave();
        QuillDialogManager.ExitSave = save;

        Backend.ScriptedInput.RequestClose();
        Host.Frame(Frame);
        // A second request while the first save is still held must not start another, so Started
        // and the number of saves both stay at one.
        Backend.ScriptedInput.RequestClose();
        Host.Frame(Frame);
        Assert.False(Host.QuitRequested);

        save.Answered = true;
        Host.Frames(2, Frame);
        Assert.True(Host.QuitRequested);
        Assert.Equal(1, save.Started);
        Assert.Single(_saved);
    }

    [Fact]
    public void The_window_close_button_with_the_stand_in_saves_and_quits()
    {
        Backend.ScriptedInput.RequestClose();
        Host.Frame(Frame);

        Assert.Single(_saved);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void While_saving_to_quit_the_back_key_opens_nothing()
    {
        // This save is never answered, which keeps the exit pending while the back key is pressed.
        QuillDialogManager.ExitSave = new HeldExitSave();
        PressYesOnTheExitPrompt();
        Wait(0.6f);

        BackKey();
        Wait(0.6f);
        Assert.Null(ShownType);
    }
}
