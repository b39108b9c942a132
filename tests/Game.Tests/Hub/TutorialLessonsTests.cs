/*
 * Plays the lessons in simulated time on a farm screen built without the world. The constructor
 * registers a small scene, loads the player and subscribes a list to the lesson cues. Each screen
 * test then calls StartAt, which writes the level, step and sub-step to the player's record before
 * the scene is loaded, because the lessons take their starting point from there. Wait and
 * UntilLineTyped move the clock on, and the assertions read the record, the talk and the lessons'
 * objects. The lessons' instance goes away once they end, so the tests of the ending look it up
 * again instead of keeping it.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>
/// The lessons on a farm screen without the world: a level 1 player in the lessons at a chosen sub-step, the talk
/// and the lessons built by the screen, and the game's own clock and events driving them.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TutorialLessonsTests : DataHostTest
{
    private const float Frame = 1f / 60f;
    private const string SceneName = "LessonsTest";
    /// <summary>
    /// Receives the argument of each OnLoadTutorial event; the tests use only how many have
    /// arrived.
    /// </summary>
    private readonly List<object?> _cues = new();

    public TutorialLessonsTests()
    {
        // The callback only describes the scene; it runs when StartAt loads it, after the record
        // has been set.
        Host.Scenes.Register(SceneName, _ =>
        {
            new GameObject("QuillToast").AddComponent<QuillToast>();
            MainUiScene.BuildScreen();
        });
        Player = LoadPlayer();
        // The instance is static and may already exist, so it is added only when missing.
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        QuillDialogManager.Create();
        // Subscribed before any scene is loaded, so a cue raised during loading is counted too.
        QuillSystem.mmmEventEnable((int)EventID.OnLoadTutorial, _cues.Add);
    }

    private PlayerInfo Player { get; }

    /// <summary>
    /// Read through the player at each use, so changes the lessons make to the record are seen at
    /// once.
    /// </summary>
    private QuillDataTutorial Record => Player.mDataTutorials;

    private UITutorial Lessons => UITutorial.Instance!;

    private QuillTutorialTalk Talk => QuillTutorialTalk.Instance!;

    /// <summary>
    /// The record and level must be in place before LoadNow, since building the screen acts on
    /// them: with level 2 the lessons are already over when this returns, although IsTutorial was
    /// set to true here. The two frames afterwards let the new objects begin their work.
    /// </summary>
    private void StartAt(int step, int sub, int level = 1)
    {
        Player.mLvExp = level;
        Record.IsTutorial = true;
        Record.stepTutorial = step;
        Record.stepTutorialCurrent = sub;
        Host.Scenes.LoadNow(SceneName);
        Host.Frames(2);
    }

    private void Wait(float seconds) => Host.Step(seconds, Frame);

    /// <summary>Plays until the current line is fully typed; returns the seconds that took.</summary>
    private float UntilLineTyped()
    {
        var waited = 0f;
        // An empty string means the line has not been set yet. Without that first test the loop
        // would compare 0 with 0 and report a finished line at once. The 30-second limit turns a
        // line that never finishes into a failure instead of an endless loop.
        while (Talk.mTextTalkString.Length == 0 || Talk.index < Talk.mTextTalkString.Length)
        {
            Host.Frame(Frame);
            waited += Frame;
            Assert.True(waited < 30, "the line was never typed");
        }
        return waited;
    }

    [Fact]
    public void The_first_cue_comes_two_seconds_after_the_first_line_is_typed_and_input_waits_until_then()
    {
        StartAt(0, 0);
        var line = QuillLanguage.Translate("tutotalk0");
        // The two frames of StartAt are not part of this time, and waiting is counted in whole
        // frames. The range below allows 0.2 seconds either way, so a line of 40 characters may
        // take from 3.8 to 4.2 seconds.
        var typing = UntilLineTyped();
        Assert.Equal(line, Talk.mTextTalk!.Text);
        // A tenth of a second for each character.
        Assert.InRange(typing, line.Length * 0.1f - 0.2f, line.Length * 0.1f + 0.2f);
        Assert.Empty(_cues);
        Assert.True(Record.isTutorialStop());
        Assert.False(Lessons.LockCenter!.GameObject.ActiveSelf);

        // The two waits bracket the two-second mark: at 1.9 seconds nothing has come and input is
        // still held, at 2.1 seconds there is exactly one cue.
        Wait(1.9f);
        Assert.Empty(_cues);
        Assert.True(Record.isTutorialStop());
        Wait(0.2f);
        Assert.Single(_cues);
        Assert.False(Record.isTutorialStop());
        // Half a second later the sub-step's hand and lock show.
        Wait(0.6f);
        Assert.True(Lessons.LockCenter.GameObject.ActiveSelf);
        Assert.True(Lessons.tutHandCenter!.GameObject.ActiveSelf);
        Assert.False(Lessons.lockScreen!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_while_the_first_line_types_shows_it_whole_at_once()
    {
        StartAt(0, 0);
        // At a tenth of a second for each character only about five are out by now, so the press
        // lands in the middle of the typing.
        Wait(0.5f);
        Backend.ScriptedInput.PointerDown(20, 700);
        // The pointer stays down for two frames, so that the press is seen by the frame loop
        // before it is released.
        Host.Frames(2);
        Backend.ScriptedInput.PointerUp();
        // The last character shows on the typing's next tick.
        Wait(0.15f);
        Assert.Equal(Talk.mTextTalkString, Talk.mTextTalk!.Text);
    }

    [Theory]
    [InlineData(3, 3, GameItemType.Gem, 5)]
    [InlineData(7, 0, GameItemType.Wheat, 3)]
    [InlineData(5, 0, GameItemType.Corn, 2)]
    public void A_grant_is_handed_over_on_each_cue_of_its_sub_step(int step, int sub, GameItemType item, int amount)
    {
        // Read before the screen is loaded, because the first grant can arrive as soon as the
        // sub-step starts.
        var before = Player.mmmItemGetAmount(item);
        StartAt(step, sub);
        // The cue at the sub-step's start hands it over once.
        Wait(1f);
        Assert.Equal(before + amount, Player.mmmItemGetAmount(item));
        // A null or empty key means the sub-step has no spoken line, and then only the cue at its
        // start hands anything over.
        var talked = QuillTutorialTalk.TalkKey(step, sub) is { Length: > 0 };
        if (talked)
        {
            // A sub-step with a line is cued again two seconds after it is typed: the grant comes a second time.
            UntilLineTyped();
            Wait(2.6f);
            Assert.Equal(before + 2 * amount, Player.mmmItemGetAmount(item));
        }
        // Five more seconds show that no further grant follows: five gems end as ten more with a
        // line, or as five more without one.
        Wait(5f);
        Assert.Equal(before + (talked ? 2 : 1) * amount, Player.mmmItemGetAmount(item));
    }

    [Fact]
    public void The_first_level_ups_need_ten_experience_during_the_lessons()
    {
        StartAt(0, 0);
        // Looked up after StartAt, because the experience needed depends on the state of the
        // lessons; the skip test reads 3 from the same place.
        var levels = GameData.LevelAsset!;
        Assert.Equal(10, levels.mmmDataLevelGet(2).exp);
        Assert.Equal(10, levels.mmmDataLevelGet(3).exp);
    }

    [Fact]
    public void Skipping_at_level_1_ends_the_lessons_and_makes_the_next_two_level_ups_need_three_experience()
    {
        StartAt(0, 0);
        Wait(2.2f);
        var skip = Lessons.mGO_Skiptutorial!;
        Assert.True(skip.ActiveSelf);
        Lessons.mmmBtnSkip();
        Assert.False(Record.IsTutorial);
        Assert.False(skip.ActiveSelf);
        var levels = GameData.LevelAsset!;
        Assert.Equal(3, levels.mmmDataLevelGet(2).exp);
        Assert.Equal(3, levels.mmmDataLevelGet(3).exp);
        // Three experience levels the player up.
        CoinManager.AddExp(3);
        Wait(1.5f);
        Assert.Equal(2, Player.mLvExp);
        // The lessons' object goes on the next slow tick; the talk hides.
        Wait(3.2f);
        Assert.Null(UITutorial.Instance);
        Assert.False(Talk.mBroadTalk!.ActiveSelf);
        Assert.False(Talk.mPlayer!.ActiveSelf);
    }

    [Fact]
    public void Reaching_the_last_sub_step_ends_the_lessons_and_removes_them()
    {
        StartAt(9, 2);
        Wait(1f);
        // Only the record is changed and no event is raised: the lessons have to notice sub-step 3
        // of step 9 themselves, and they then move the record to step 10, sub-step 0.
        Record.stepTutorialCurrent = 3;
        Wait(1f);
        Assert.False(Record.IsTutorial);
        Assert.Equal((10, 0), (Record.stepTutorial, Record.stepTutorialCurrent));
        Assert.Null(UITutorial.Instance);
        // The talk is given one more frame after the lessons are gone before it is expected to be
        // hidden.
        Host.Frame(Frame);
        Assert.False(Talk.mBroadTalk!.ActiveSelf);
    }

    [Fact]
    public void A_farm_started_at_level_2_is_past_the_lessons()
    {
        StartAt(4, 0, level: 2);
        // StartAt has just set this flag to true, so a false value can only come from the screen's
        // own check of the level.
        Assert.False(Record.IsTutorial);
        Host.Frame(Frame);
        Assert.Null(UITutorial.Instance);
    }

    [Theory]
    [InlineData(1, 3, true)]
    [InlineData(6, 3, true)]
    [InlineData(4, 4, true)]
    [InlineData(4, 3, false)]
    public void The_move_panel_shows_the_check_mark_hand_at_the_placing_sub_steps(int step, int sub, bool shown)
    {
        StartAt(step, sub);
        Wait(1f);
        // Hides whatever the sub-step itself has put up, so a visible check-mark hand can only
        // come from the event below. The row for step 4, sub-step 3 proves that the event alone is
        // not enough.
        Lessons.mmmHiddenAll();
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, true);
        Assert.Equal(shown, Lessons.tutHandClickOk!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_of_the_field_lesson_opens_the_shop_on_its_farms_rebuilt()
    {
        StartAt(6, 0);
        QuillTutorialTalk.isLoadText = true;
        // The shop is left on another tab first, so finding Farms afterwards shows that opening it
        // during this lesson changed the tab. The same call moves the sub-step from 0 to 1.
        UiShop.typeShopCurrent = TypeShop.Animals;
        UiShop.isEnableUpdate = false;
        GameUIManager.Instance!.mmmShopShow();
        Assert.Equal(1, Record.stepTutorialCurrent);
        Assert.Equal(TypeShop.Farms, UiShop.typeShopCurrent);
    }

    [Fact]
    public void Every_talk_key_has_its_line_in_english()
    {
        for (var i = 0; i <= 31; i++)
        {
            // The check relies on a missing entry coming back as the key itself, so a result that
            // differs from the key means a line exists. The keys run from tutotalk0 to tutotalk31.
            var key = "tutotalk" + i;
            Assert.NotEqual(key, QuillLanguage.Translate(key));
        }
    }
}
