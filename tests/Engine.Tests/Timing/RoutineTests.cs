/*
 * Checks how coroutines owned by a component are started, resumed and ended. Starting one runs its
 * body at once up to the first yield, and later steps happen inside the host's frames, which the
 * tests drive by hand with fixed time steps. Most bodies write to a shared log, so order and frame
 * numbers can be compared. A handle's IsDone means that the routine has ended for whatever reason,
 * so the stop tests also look at the log to see whether the body got to its end.
 */
using System.Collections;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Tests.Timing;

public sealed class RoutineTests : HostTest
{
    private sealed class Runner : Component { }

    private readonly List<string> _log = new();

    private Runner MakeRunner() => new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Yields the given object once and logs on both sides of it. The end line carries the frame
    /// count at the moment of resuming, which shows exactly when a wait let go.
    /// </summary>
    private IEnumerator Waits(object wait, string label)
    {
        _log.Add($"{label}:begin");
        yield return wait;
        _log.Add($"{label}:end@{Host.Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        // Yielding null waits for the next frame, so the end line appears in frame 1.
        MakeRunner().StartCoroutine(Waits(null!, "n"));
        Assert.Equal(new[] { "n:begin" }, _log);
        Host.Frame(0.016f);
        Assert.Equal(new[] { "n:begin", "n:end@1" }, _log);
    }

    [Fact]
    public void Wait_for_seconds_follows_scaled_time_and_stops_while_the_time_scale_is_zero()
    {
        var runner = MakeRunner();
        var co = runner.StartCoroutine(Waits(new WaitForSeconds(1f), "s"));
        Host.Time.TimeScale = 0;
        // Three seconds of frames go by at scale zero and none of it may count towards the one
        // second wait.
        Host.Step(3f, 0.1f);
        Assert.False(co.IsDone);

        Host.Time.TimeScale = 1;
        // The two steps reach 0.9 and then 1.1 scaled seconds, leaving a margin of 0.1 on either
        // side of the limit against rounding.
        Host.Step(0.9f, 0.1f);
        Assert.False(co.IsDone);
        Host.Step(0.2f, 0.1f);
        Assert.True(co.IsDone);
    }

    private IEnumerator SwitchesItselfOff(Runner runner, bool nested)
    {
        // This wait moves the switch-off out of StartCoroutine and into a frame, so the object
        // goes inactive while its own routine is being stepped.
        yield return null;
        if (nested) yield return Inner(runner);
        else runner.GameObject.SetActive(false);
        // An iterator cannot be cut off between yields, so in the direct case the body runs on to
        // here even though its object is already inactive.
        _log.Add("after");
    }

    private static IEnumerator Inner(Runner runner)
    {
        runner.GameObject.SetActive(false);
        // The yield makes this method an iterator, so the switch-off happens when the routine is
        // stepped and not when Inner is called.
        yield break;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_switches_its_own_object_off_ends_quietly(bool nested)
    {
        var runner = MakeRunner();
        // The capture must begin before the routine starts, because a failure inside a step would
        // have to be found in the log.
        using var capture = Farmstead.Engine.Diagnostics.Log.BeginCapture();
        var co = runner.StartCoroutine(SwitchesItselfOff(runner, nested));

        Host.Frames(3);

        Assert.True(co.IsDone);
        Assert.DoesNotContain(capture.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Realtime_waits_ignore_the_time_scale()
    {
        var co = MakeRunner().StartCoroutine(Waits(new WaitForSecondsRealtime(1f), "r"));
        // The scale stays at zero throughout, so only unscaled time can finish this wait.
        Host.Time.TimeScale = 0;
        Host.Step(1.05f, 0.1f);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        var flag = false;
        var co = MakeRunner().StartCoroutine(Waits(new WaitUntil(() => flag), "u"));
        // Three frames pass with the condition false, so the frame after the flag changes is the
        // fourth, hence "end@4" below.
        Host.Frames(3);
        Assert.False(co.IsDone);
        flag = true;
        Host.Frame(0.016f);
        Assert.True(co.IsDone);
        Assert.Equal("u:end@4", _log[^1]);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_routine_can_wait_for_another()
    {
        var runner = MakeRunner();
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add("inner-done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            _log.Add("outer-done");
        }
        var outer = runner.StartCoroutine(Outer());
        var waiter = runner.StartCoroutine(Waits(outer, "w"));
        Host.Frames(3);
        // Starting the outer routine enters the inner one at once, so "inner" comes before
        // "w:begin". In frame 1 the inner end, the outer end and the waiter's resumption all
        // follow without a frame lost between them.
        Assert.Equal(new[] { "inner", "w:begin", "inner-done", "outer-done", "w:end@1" }, _log);
        Assert.True(waiter.IsDone);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_but_not_when_the_component_is_disabled()
    {
        var disabled = MakeRunner();
        var deactivated = MakeRunner();
        var destroyed = MakeRunner();
        var a = disabled.StartCoroutine(Waits(new WaitForSeconds(0.5f), "a"));
        var b = deactivated.StartCoroutine(Waits(new WaitForSeconds(0.5f), "b"));
        var c = destroyed.StartCoroutine(Waits(new WaitForSeconds(0.5f), "c"));

        disabled.Enabled = false;
        deactivated.GameObject.SetActive(false);
        Component.Destroy(destroyed.GameObject);
        Host.Step(1f, 0.1f);

        Assert.True(a.IsDone);
        Assert.Contains(_log, l => l.StartsWith("a:end"));
        // Being stopped also counts as done, so the missing end line is what shows that the wait
        // never resumed.
        Assert.True(b.IsDone);
        Assert.DoesNotContain(_log, l => l.StartsWith("b:end"));
        Assert.True(c.IsDone);
        Assert.DoesNotContain(_log, l => l.StartsWith("c:end"));
    }

    [Fact]
    public void A_failing_routine_ends_alone()
    {
        var runner = MakeRunner();
        IEnumerator Bad()
        {
            // Waiting first makes the exception come out of a frame's step and not out of
            // StartCoroutine.
            yield return null;
            throw new InvalidOperationException("routine boom");
        }
        var bad = runner.StartCoroutine(Bad());
        var good = runner.StartCoroutine(Waits(new WaitForSeconds(0.1f), "g"));
        Host.Step(0.5f, 0.05f);
        Assert.True(bad.IsDone);
        Assert.True(good.IsDone);
        // Both the failed and the finished routine must have left the scheduler.
        Assert.Equal(0, Host.Routines.Count);
    }

    [Fact]
    public void Stop_coroutine_ends_it_before_its_next_step()
    {
        var runner = MakeRunner();
        var co = runner.StartCoroutine(Waits(null!, "x"));
        // The body has already run to its first yield, so stopping it now can only hold back the
        // end line.
        runner.StopCoroutine(co);
        Host.Frames(2);
        Assert.Equal(new[] { "x:begin" }, _log);
        Assert.True(co.IsDone);
    }

    [Fact]
    public void A_cached_wait_instruction_can_be_yielded_again()
    {
        var runner = MakeRunner();
        var second = new WaitForSeconds(1f);
        var ticks = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                // The same instance is yielded on every pass, so each yield has to begin a new
                // full second. In 3.05 seconds that gives 3 ticks.
                yield return second;
                ticks++;
            }
        }
        runner.StartCoroutine(Loop());
        Host.Step(3.05f, 0.05f);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public async Task Work_posted_from_another_thread_runs_on_the_main_thread_next_frame()
    {
        var ranOn = -1;
        await Task.Run(() => Host.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // The posting task has finished by now, so an unchanged -1 proves that the work was queued
        // and not run on the posting thread.
        Assert.Equal(-1, ranOn);
        Host.Frame(0.016f);
        Assert.Equal(Host.MainThreadId, ranOn);
    }
}
