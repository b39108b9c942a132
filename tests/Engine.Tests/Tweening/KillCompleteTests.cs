/*
 * Checks the ways of ending a tween early: completing it, which lands the end value and runs its
 * callback, and killing it, which leaves the value where it is unless completion is asked for.
 * Tweens are reached through their own handle, an id, a target or all at once, and the group calls
 * return how many they touched. The tweens live in a static registry, so the counts hold only if
 * no other tween is active when a test begins.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class KillCompleteTests : HostTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames carry no rounding and values can
    /// be compared without a tolerance.
    /// </summary>
    private const float Frame = 0.125f;

    [Fact]
    public void Complete_lands_the_end_value_and_runs_on_complete_kill_does_neither()
    {
        var a = 0f;
        var b = 0f;
        var log = new List<string>();
        var ta = Tweens.To(() => a, v => a = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a.complete"));
        var tb = Tweens.To(() => b, v => b = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("b.complete"))
            .OnKill(() => log.Add("b.kill"));
        // Two frames are a quarter of the one second duration, so both values stand at 2.5 before
        // the tweens are ended.
        Host.Frames(2, Frame);

        ta.Complete();
        tb.Kill();
        Assert.Equal(10f, a);
        Assert.Equal(2.5f, b);
        Assert.Equal(new[] { "a.complete", "b.kill" }, log);
        Assert.False(ta.IsActive);
        Assert.False(tb.IsActive);
        // Further frames show that a killed tween is no longer stepped.
        Host.Frames(4, Frame);
        Assert.Equal(2.5f, b);
    }

    [Fact]
    public void Kill_with_complete_lands_the_end_first()
    {
        var a = 0f;
        var done = false;
        // No frame is run, so the tween is still within its delay and has never been stepped when
        // it is completed.
        var t = Tweens.To(() => a, v => a = v, 3f, 1f).SetDelay(5f).OnComplete(() => done = true);
        t.Kill(complete: true);
        Assert.Equal(3f, a);
        Assert.True(done);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Completing_a_sequence_runs_everything_left_in_order()
    {
        var log = new List<string>();
        var x = 0f;
        var s = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 1f).OnComplete(() => log.Add("first")))
            .AppendCallback(() => log.Add("cb"))
            .Append(Tweens.To(() => x, v => x = v, 5f, 1f).OnComplete(() => log.Add("second")));
        // One frame leaves the sequence inside its first tween, so that tween's end, the callback
        // and the whole second tween are still to come.
        Host.Frame(Frame);
        s.Complete();
        Assert.Equal(new[] { "first", "cb", "second" }, log);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void Kill_and_complete_by_id_touch_only_that_id()
    {
        float a = 0, b = 0, c = 0;
        Tweens.To(() => a, v => a = v, 1f, 1f).SetId("pulse");
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("pulse");
        Tweens.To(() => c, v => c = v, 1f, 1f).SetId(42);
        Host.Frame(Frame);
        Assert.True(Tweens.IsTweening("pulse"));
        Assert.True(Tweens.IsTweening(42));

        Assert.Equal(2, Tweens.Complete("pulse"));
        // Only the two tweens with this id jump to their ends; the third carries on and is killed
        // by its own id below.
        Assert.Equal((1f, 1f), (a, b));
        Assert.False(Tweens.IsTweening("pulse"));
        Assert.True(Tweens.IsTweening(42)); // a boxed id matches by value

        Assert.Equal(1, Tweens.Kill(42));
        Assert.False(Tweens.IsTweening(42));
        Assert.Equal(0, Tweens.Kill("nothing"));
    }

    [Fact]
    public void Kill_by_target_finds_shortcuts_sequences_holding_them_and_objects_by_their_transform()
    {
        var box = new GameObject("box");
        var other = new GameObject("other");
        box.Transform.TweenScale(2f, 1f);
        // This sequence moves both objects, so it is found through either of them.
        Tweens.Sequence().Append(box.Transform.TweenMoveX(3f, 1f)).Append(other.Transform.TweenMoveX(1f, 1f));
        var kept = other.Transform.TweenRotate(90f, 1f);
        Host.Frame(Frame);

        Assert.True(Tweens.IsTweening(box.Transform));
        Assert.True(Tweens.IsTweening(box)); // the object stands for its transform
        // The count is the scale tween plus the sequence, which goes as one unit and takes the
        // other object's move with it. Only the rotation is left.
        Assert.Equal(2, Tweens.Kill(box));
        Assert.False(Tweens.IsTweening(box.Transform));
        Assert.True(kept.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_all_kills_everything()
    {
        var x = 0f;
        Tweens.To(() => x, v => x = v, 1f, 1f);
        // Being kept across scene loads does not protect a tween from KillAll.
        Tweens.To(() => x, v => x = v, 1f, 1f).KeepOnSceneLoad();
        Tweens.Sequence().AppendInterval(1f);
        Assert.Equal(3, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_completion_that_starts_a_new_tween_on_the_same_target_is_not_killed_by_the_same_call()
    {
        var box = new GameObject("box").Transform;
        Tweener<Vector3>? follow = null;
        box.TweenScale(2f, 1f).OnComplete(() => follow = box.TweenScale(1f, 1f));
        // The callback starts a new tween on this target while the call is still running, and that
        // newcomer must not be swept up with the old one.
        Tweens.Kill(box, complete: true);
        Assert.NotNull(follow);
        Assert.True(follow!.IsActive);
        // No frame has run since, so the scale is still the end of the first tween.
        Assert.Equal(new Vector3(2f), box.LocalScale);
    }

    [Fact]
    public void A_callback_that_completes_its_own_tween_does_not_recurse()
    {
        var x = 0f;
        var completes = 0;
        Tweener<float>? t = null;
        // The variable is declared first because the lambda refers to it; the callback runs in a
        // later frame, when it is already set. Completing from inside an update must not start
        // another round of updates and completions.
        t = Tweens.To(() => x, v => x = v, 1f, 1f).OnUpdate(() => t!.Complete()).OnComplete(() => completes++);
        Host.Frame(Frame);
        Assert.Equal(1, completes);
        // A single frame covers only an eighth of the duration, so the end value can come only
        // from Complete.
        Assert.Equal(1f, x);
        Assert.False(t.IsActive);
    }
}
