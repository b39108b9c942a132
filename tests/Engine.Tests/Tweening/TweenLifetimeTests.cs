/*
 * Covers what ends a tween other than running its course: a scene load, the destruction of its
 * target, an exception in user code, or a refused call. Each test starts tweens, causes the event,
 * steps frames, and then checks IsActive to see which ones survived. Log.BeginCapture collects log
 * lines, so a test can demand either a logged error or silence.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class TweenLifetimeTests : HostTest
{
    private const float Frame = 0.125f;

    /// <summary>
    /// Gives the tests a component of their own to tween and to name as a target.
    /// </summary>
    private sealed class Blinker : Component
    {
        public float Alpha;
    }

    [Fact]
    public void A_scene_load_kills_every_tween_but_those_kept()
    {
        Host.Scenes.Register("farm", _ => { });
        Host.Scenes.Register("town", _ => { });
        Host.Scenes.LoadNow("farm");
        float a = 0, b = 0;
        var killed = false;
        var plain = Tweens.To(() => a, v => a = v, 1f, 1f).OnKill(() => killed = true);
        var kept = Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear).KeepOnSceneLoad();
        Host.Frame(Frame);

        SceneManager.LoadScene("town");
        Host.Frame(Frame);
        Assert.False(plain.IsActive);
        Assert.True(killed);
        Assert.True(kept.IsActive);
        // With these two, four frames have run since the tweens were made, the load included. A
        // value of 0.5 shows that the kept tween missed none of them.
        Host.Frames(2, Frame);
        Assert.Equal(0.5f, b);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_dies_quietly()
    {
        var box = new GameObject("box");
        var blinker = box.AddComponent<Blinker>();
        var child = new GameObject("child");
        child.Transform.SetParent(box.Transform);
        // Four ways to depend on the box: through a child's transform, through a component,
        // through the object itself, and from inside a sequence. Destroying the box must end each
        // of them, the child's included.
        var onTransform = child.Transform.TweenMoveX(5f, 1f);
        var onComponent = Tweens.To(() => blinker.Alpha, v => blinker.Alpha = v, 1f, 1f).SetTarget(blinker);
        var onObject = Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(box);
        var inSequence = child.Transform.TweenScale(3f, 1f);
        var sequence = Tweens.Sequence().Append(inSequence).AppendInterval(1f);
        Host.Frame(Frame);

        // Capture begins just before the destruction, so the empty log at the end speaks for that
        // and the frames after it.
        using var capture = Log.BeginCapture();
        Component.Destroy(box);
        Host.Frames(3, Frame);
        Assert.False(onTransform.IsActive);
        Assert.False(onComponent.IsActive);
        Assert.False(onObject.IsActive);
        Assert.False(inSequence.IsActive);
        Assert.True(sequence.IsActive); // the rest of the sequence goes on
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        float a = 0, b = 0;
        using var capture = Log.BeginCapture();
        // Throws at its first update, while the other tween shares the same frames and must still
        // reach 0.5 after four.
        var bad = Tweens.To(() => a, v => a = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = Tweens.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear);
        Host.Frames(4, Frame);

        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Equal(0.5f, b);
        Assert.True(capture.Contains("boom"));
    }

    [Fact]
    public void A_throwing_setter_kills_its_tween_and_the_frame_goes_on()
    {
        using var capture = Log.BeginCapture();
        // Here the exception comes from writing the value itself rather than from a callback, and
        // one frame is enough to raise it.
        var bad = Tweens.To(() => 0f, _ => throw new NullReferenceException("gone"), 1f, 1f);
        Host.Frame(Frame);
        Assert.False(bad.IsActive);
        Assert.True(capture.Contains("gone"));
    }

    [Fact]
    public void A_throwing_tween_inside_a_sequence_is_dropped_and_the_sequence_goes_on()
    {
        var log = new List<string>();
        using var capture = Log.BeginCapture();
        var x = 0f;
        // The child throws on completing after 0.25 s, which is two frames. The logged "after"
        // shows that the sequence went on to its next step, so its being inactive at the end means
        // completion and not a kill.
        var s = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("bad child")))
            .AppendCallback(() => log.Add("after"));
        Host.Frames(3, Frame);
        Assert.Equal(new[] { "after" }, log);
        Assert.True(capture.Contains("bad child"));
        Assert.False(s.IsActive); // completed normally
    }

    [Fact]
    public void A_tween_refused_for_a_missing_argument_leaves_nothing_running()
    {
        // Arguments must be checked before a tween is registered; otherwise the count below would
        // include one that was only half made.
        Assert.Throws<ArgumentNullException>(() => Tweens.To(() => 0f, null!, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => ValueTween.Run(null!, 0f, 1f, _ => { }));
        Assert.Throws<ArgumentNullException>(() => new GameObject("box").Transform.TweenPath(null!, 1f));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Making_a_tween_without_a_running_host_is_refused_but_queries_are_harmless()
    {
        // With the host gone, creating a tween throws, while Kill and IsTweening answer as if
        // there were no tweens.
        Host.Dispose();
        var x = 0f;
        Assert.Throws<InvalidOperationException>(() => Tweens.To(() => x, v => x = v, 1f, 1f));
        Assert.Equal(0, Tweens.Kill("anything"));
        Assert.False(Tweens.IsTweening("anything"));
    }
}
