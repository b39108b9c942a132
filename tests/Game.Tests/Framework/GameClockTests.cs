/*
 * These tests cover the two sources of periodic callbacks. QuillSystem ticks on real time,
 * advances the game clock, runs its one-second list and on every third tick its slow list and the
 * pending save; QuillEventManager ticks on game time and keeps lists of its own. The tests drive
 * frames by hand and count calls. Many use frames of 1.01 s, just over a second, so that one frame
 * is exactly one tick.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

public sealed class GameClockTests : GameHostTest
{
    [Fact]
    public void The_clock_ticks_once_per_real_second_and_drops_the_overshoot()
    {
        var ticks = 0;
        QuillSystem.mmmUpdate1SAdd(() => ticks++);

        Host.Step(10.0f, 0.1f);
        // 0.1 s frames: a tick needs the countdown to go below zero, i.e. 11 frames, so 10 s give 9 ticks.
        Assert.Equal(9, ticks);
        // No date was anchored here, so the clock starts at zero and equals the number of ticks.
        Assert.Equal(9.0, QuillSystem.mTimeSystem);
    }

    [Fact]
    public void A_long_frame_gives_one_tick_and_the_clock_keeps_running_at_time_scale_zero()
    {
        var ticks = 0;
        QuillSystem.mmmUpdate1SAdd(() => ticks++);
        Host.Time.TimeScale = 0;

        // The 1.5 s beyond the first second are dropped and not caught up, so one frame never
        // gives more than one tick.
        Host.Frame(2.5f);
        Assert.Equal(1, ticks);
        Host.Frame(2.5f);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void The_third_second_step_runs_on_ticks_three_six_nine_after_the_one_second_list()
    {
        var journal = new List<string>();
        // Writing the clock value into the entry also shows that the clock has advanced before the
        // callbacks run: the first tick already reads 1.
        QuillSystem.mmmUpdate1SAdd(() => journal.Add("1s@" + QuillSystem.mTimeSystem));
        QuillSystem.mmmUpdate3SAdd(() => journal.Add("3s@" + QuillSystem.mTimeSystem));

        for (var i = 0; i < 9; i++) Host.Frame(1.01f);

        Assert.Equal(new[] { "3s@3", "3s@6", "3s@9" }, journal.Where(j => j.StartsWith("3s")));
        Assert.True(journal.IndexOf("1s@3") < journal.IndexOf("3s@3"));
    }

    [Fact]
    public void A_dirty_mark_queues_one_save_on_the_next_third_second_on_the_own_farm_only()
    {
        EnterFarm();
        // System is the fixture's QuillSystem here, not the namespace. Each mark is passed on to
        // the links at once, but both share one flag and so lead to a single save.
        System.mmmSaveSendDataServer();
        System.mmmSaveSendDataServer();
        Assert.Equal(2, Links.NewDataCalls);

        Host.Frame(1.01f);
        Host.Frame(1.01f);
        Assert.Equal(0, Links.SaveCalls);
        Host.Frame(1.01f);
        Assert.Equal(1, Links.SaveCalls);
        Assert.False(System.isSendDataServer);

        for (var i = 0; i < 3; i++) Host.Frame(1.01f);
        Assert.Equal(1, Links.SaveCalls); // nothing new was marked
    }

    /// <summary>
    /// Both conditions are needed for a save, so each row breaks just one of them.
    /// </summary>
    [Theory]
    [InlineData(false, true)]  // visiting a friend's farm
    [InlineData(true, false)]  // still in the loading scene
    public void A_dirty_mark_outside_the_own_farm_queues_nothing_and_is_gone_after_the_step(bool ownFarm, bool inMainScene)
    {
        if (inMainScene) EnterFarm();
        Links.IsPlayerShow = ownFarm;
        System.mmmSaveSendDataServer();
        for (var i = 0; i < 3; i++) Host.Frame(1.01f);

        Assert.Equal(0, Links.SaveCalls);
        // The flag is cleared even though nothing was saved, so a mark made on a friend's farm
        // cannot trigger a save after the return home.
        Assert.False(System.isSendDataServer);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_class_and_the_rest_and_the_save_still_run()
    {
        EnterFarm();
        var after = 0;
        // The failing callback stands first in the one-second list and is in the slow list too, so
        // the counter and the save prove that neither failure stops what comes after it.
        QuillSystem.mmmUpdate1SAdd(Thrower.Fail);
        QuillSystem.mmmUpdate1SAdd(() => after++);
        QuillSystem.mmmUpdate3SAdd(Thrower.Fail);
        System.mmmSaveSendDataServer();
        using var capture = Log.BeginCapture();

        for (var i = 0; i < 3; i++) Host.Frame(1.01f);

        Assert.Equal(3, after);
        Assert.Equal(1, Links.SaveCalls);
        Assert.Contains(capture.Lines, l => l.Contains(nameof(Thrower)) && l.Contains("tick failed"));
    }

    /// <summary>
    /// A named class of its own gives the log check a name that can only come from the failing
    /// callback.
    /// </summary>
    private static class Thrower
    {
        public static void Fail() => throw new InvalidOperationException("tick failed");
    }

    [Fact]
    public void Removing_takes_the_last_registration_and_removing_a_stranger_changes_nothing()
    {
        var count = 0;
        void Count() => count++;
        QuillSystem.mmmUpdate1SAdd(Count);
        QuillSystem.mmmUpdate1SAdd(Count);
        // One of the two registrations goes and the other stays. QuillEventManager differs: there
        // a single removal drops them all.
        QuillSystem.mmmUpdate1Remove(Count);
        QuillSystem.mmmUpdate1Remove(() => { });
        Host.Frame(1.01f);
        Assert.Equal(1, count);
        Assert.Single(System.mUnityAction);
    }

    /// <summary>
    /// After the first run on tick 3 this slow list runs every second tick, not every third as in
    /// QuillSystem. The recorded numbers also show that the one-second list runs first, and a time
    /// scale of zero stops this source.
    /// </summary>
    [Fact]
    public void The_second_tick_source_runs_its_slow_list_on_ticks_three_five_seven_on_game_time()
    {
        var ticks = new List<int>();
        var tick = 0;
        QuillEventManager.mmmUpdate1SAddListener(() => tick++);
        QuillEventManager.mmmUpdate3sAddListenner(() => ticks.Add(tick));

        Host.Step(9.05f, 0.05f);
        Assert.Equal(9, tick);
        Assert.Equal(new[] { 3, 5, 7, 9 }, ticks);

        Host.Time.TimeScale = 0;
        Host.Step(5f, 0.05f);
        Assert.Equal(9, tick);
    }

    [Fact]
    public void The_second_tick_source_removes_every_registration_of_a_callback()
    {
        var count = 0;
        void Count() => count++;
        QuillEventManager.mmmUpdate1SAddListener(Count);
        QuillEventManager.mmmUpdate1SAddListener(Count);
        QuillEventManager.mmmUpdate1SRemoveListenner(Count);
        Host.Step(2.05f, 0.05f);
        Assert.Equal(0, count);
    }

    [Fact]
    public void A_second_copy_of_either_tick_source_destroys_itself()
    {
        var again = new Farmstead.Engine.Core.GameObject("again");
        var system = again.AddComponent<QuillSystem>();
        var events = again.AddComponent<QuillEventManager>();
        // The duplicates are gone only after a frame has run. The checks below use the objects'
        // conversion to bool, which is false once destroyed; the references themselves are not
        // null.
        Host.Frame(0.01f);
        Assert.Same(System, QuillSystem.mIns);
        Assert.Same(Events, QuillEventManager.mIns);
        Assert.False(again);
        Assert.False(system);
        Assert.False(events);
    }
}
