/*
 * Pins down the basic life of a tween: when it reads its start, how ease, relative and from values
 * shape it, the order of its callbacks, and what pausing, reversing and restarting do. Most tests
 * tween a local variable through a getter and setter, step the host a known number of frames, and
 * compare with the value worked out by proportion. By default a tween is killed when it completes,
 * so tests that use it afterwards turn that off first.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class TweenBasicsTests : HostTest
{
    private const float Frame = 0.125f; // a power of two, so stepped time adds up exactly

    [Fact]
    public void A_move_tween_is_halfway_at_half_time_and_lands_on_the_end()
    {
        var box = new GameObject("box").Transform;
        box.Position = new Vector3(2, 0, 5);
        var tween = box.TweenMove(new Vector3(6, 8, 5), 1f).SetEase(Ease.Linear);

        // Four frames are half of the second: X from 2 to 6 gives 4, Y from 0 to 8 gives 4, and Z
        // has equal ends and stays 5.
        Host.Frames(4, Frame);
        Assert.Equal(new Vector3(4, 4, 5), box.Position);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, tween.Elapsed);

        Host.Frames(4, Frame);
        Assert.Equal(new Vector3(6, 8, 5), box.Position);
        Assert.False(tween.IsActive); // killed on completion
        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(6, 8, 5), box.Position);
    }

    [Fact]
    public void The_ease_shapes_the_path_between_the_same_ends()
    {
        var box = new GameObject("box").Transform;
        box.TweenMoveX(10f, 1f).SetEase(Ease.OutQuad);
        Host.Frames(4, Frame);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, box.Position.X, 4);
        Host.Frames(4, Frame);
        Assert.Equal(10f, box.Position.X);
    }

    [Fact]
    public void A_step_past_the_end_lands_exactly_on_the_end()
    {
        var v = 0.1f;
        Tweens.To(() => v, x => v = x, 0.7f, 0.3f).SetEase(Ease.InOutSine);
        // One step of 1 s overshoots the 0.3 s tween. The check has no tolerance, so rounding left
        // over from the ease would fail it.
        Host.Frame(1f);
        Assert.Equal(0.7f, v);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var box = new GameObject("box").Transform;
        // The delay takes four frames and does not count towards Elapsed. The start is then read
        // as 4, so half the tween gives 4 + 6 * 0.5 = 7.
        var tween = box.TweenLocalMoveY(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        box.LocalPosition = new Vector3(0, 2, 0);   // moved after the tween was made

        Host.Frames(2, Frame);
        Assert.Equal(2f, box.LocalPosition.Y);       // still waiting
        Assert.Equal(0f, tween.Elapsed);
        box.LocalPosition = new Vector3(0, 4, 0);    // moved during the delay
        Host.Frames(2, Frame);                        // delay over, not yet moved
        Host.Frames(4, Frame);
        Assert.Equal(7f, box.LocalPosition.Y, 4);     // halfway from 4 to 10
    }

    [Fact]
    public void Callbacks_run_in_order_start_updates_step_complete_complete_kill()
    {
        var log = new List<string>();
        var v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 0.25f)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        // The tween is over after two frames; the third shows that no callback runs once it has
        // been killed.
        Host.Frames(3, Frame);
        Assert.Equal(new[] { "start", "update", "update", "step", "complete", "kill" }, log);
    }

    [Fact]
    public void Relative_and_from_values()
    {
        var a = 3f;
        // Relative makes 2 a distance, so the end is 3 + 2 = 5 and halfway is 4.
        Tweens.To(() => a, x => a = x, 2f, 0.5f).SetRelative().SetEase(Ease.Linear);
        var b = 100f;
        // SetFrom replaces the start, so the 100 held by the variable plays no part: halfway from
        // 0 to 10 is 5.
        Tweens.To(() => b, x => b = x, 10f, 0.5f).SetFrom(0f).SetEase(Ease.Linear);
        Host.Frames(2, Frame);
        Assert.Equal(4f, a);
        Assert.Equal(5f, b);
        Host.Frames(2, Frame);
        Assert.Equal(5f, a);
        Assert.Equal(10f, b);
    }

    [Fact]
    public void Int_colour_and_vector_tweens_interpolate_their_own_way()
    {
        var n = 0;
        var c = Color.Black;
        var v2 = Vector2.Zero;
        Tweens.To(() => n, x => n = x, 3, 1f).SetEase(Ease.Linear);
        Tweens.To(() => c, x => c = x, new Color(1, 0.5f, 0, 0), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v2, x => v2 = x, new Vector2(-4, 4), 1f).SetEase(Ease.Linear);
        Host.Frames(4, Frame);
        Assert.Equal(2, n); // 1.5 rounds away from zero
        // Black has alpha 1, so alpha falls from 1 to 0 and is 0.5 here, while red and green rise.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), c);
        Assert.Equal(new Vector2(-2, 2), v2);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_where_it_was()
    {
        var v = 0f;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        Host.Frames(2, Frame);
        t.Pause();
        // Half a second passes while paused and must not count: the value stays at 0.25 and the
        // next two frames add only their own 0.25.
        Host.Frames(4, Frame);
        Assert.Equal(0.25f, v);
        Assert.False(t.IsPlaying);
        t.Play();
        Host.Frames(2, Frame);
        Assert.Equal(0.5f, v);
    }

    [Fact]
    public void Played_backwards_a_tween_that_stays_alive_returns_to_its_start_and_pauses()
    {
        var v = 0f;
        var log = new List<string>();
        // Staying alive after completion is what allows PlayBackwards and Restart below.
        var t = Tweens.To(() => v, x => v = x, 8f, 0.5f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnComplete(() => log.Add("complete")).OnRewind(() => log.Add("rewind"));
        Host.Frames(4, Frame);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);

        t.PlayBackwards();
        Host.Frame(Frame);
        Assert.Equal(6f, v);
        // Each frame takes off 2, so three of these five reach 0. The other two show that the
        // tween rests there and logs its rewind once.
        Host.Frames(5, Frame);
        Assert.Equal(0f, v);
        Assert.False(t.IsPlaying);
        Assert.Equal(new[] { "complete", "rewind" }, log);

        // Restart goes forwards again although the last direction was backwards: two of four
        // frames give 4.
        t.Restart();
        Host.Frames(2, Frame);
        Assert.Equal(4f, v);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var runner = new GameObject("runner").AddComponent<Recorder>();
        var v = 0f;
        var tween = Tweens.To(() => v, x => v = x, 1f, 0.5f);
        var done = false;
        runner.StartCoroutine(Wait());
        // The tween needs four frames. Three must leave the routine waiting; six leave room for it
        // to resume a frame after completion.
        Host.Frames(3, Frame);
        Assert.False(done);
        Host.Frames(3, Frame);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return tween.WaitForCompletion();
            done = true;
        }
    }
}
