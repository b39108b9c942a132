/*
 * Tests ValueTween, which feeds interpolated values to a callback on behalf of an owner object.
 * The owner matters throughout: the tween waits while it is inactive, ends when it is destroyed,
 * and can be stopped through it. The tests pass setters that store the latest value, step the
 * host, and compare.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class ValueTweenTests : HostTest
{
    private const float Frame = 0.125f;

    [Fact]
    public void A_value_tween_runs_one_second_of_out_expo_by_default()
    {
        var owner = new GameObject("panel");
        var seen = 0f;
        var done = false;
        // Duration and ease are left out, so the halfway check after four frames holds only for
        // one second of OutExpo.
        ValueTween.Run(owner, 0f, 100f, v => seen = v, onComplete: () => done = true);
        Host.Frames(4, Frame);
        Assert.Equal(100f * EaseFunctions.Evaluate(Ease.OutExpo, 0.5f), seen, 3);
        Host.Frames(4, Frame);
        Assert.Equal(100f, seen);
        Assert.True(done);
    }

    /// <summary>
    /// One pass goes from 0 to 4 in 8 frames. At 12 frames None rests at 4, Loop is halfway through
    /// its second pass, and PingPong is halfway back. The 14-frame case tells those two apart:
    /// PingPong is at 1 where Loop would be at 3. At 20 frames PingPong is going out again.
    /// </summary>
    [Theory]
    [InlineData(ValueLoop.None, 12, 4f)]
    [InlineData(ValueLoop.Loop, 12, 2f)]
    [InlineData(ValueLoop.PingPong, 12, 2f)]
    [InlineData(ValueLoop.PingPong, 14, 1f)]
    [InlineData(ValueLoop.PingPong, 20, 2f)]
    public void Loop_kinds(ValueLoop loop, int frames, float expected)
    {
        var owner = new GameObject("panel");
        var pos = Vector2.Zero;
        ValueTween.Run(owner, new Vector2(0, 0), new Vector2(4, 0), v => pos = v, 1f, Ease.Linear, loop);
        Host.Frames(frames, Frame);
        Assert.Equal(expected, pos.X, 4);
    }

    [Fact]
    public void Delay_and_real_time()
    {
        var owner = new GameObject("panel");
        var c = Color.Black;
        // The delay takes two frames and also runs on real time; two more are half of the 0.5 s.
        ValueTween.Run(owner, Color.Black, Color.White, v => c = v, 0.5f, Ease.Linear, delay: 0.25f, ignoreTimeScale: true);
        Host.Time.TimeScale = 0f;
        Host.Frames(2, Frame);
        Assert.Equal(Color.Black, c);
        Host.Frames(2, Frame);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), c);
    }

    [Fact]
    public void A_value_tween_holds_while_its_owner_is_inactive_and_dies_with_it()
    {
        var owner = new GameObject("panel");
        var v3 = Vector3.Zero;
        var t = ValueTween.Run(owner, Vector3.Zero, new Vector3(0, 8, 0), v => v3 = v, 1f, Ease.Linear);
        Host.Frames(2, Frame);
        owner.SetActive(false);
        // These four frames must not count: at one unit per frame the value stays 2, then reaches
        // 4 two frames after waking.
        Host.Frames(4, Frame);
        Assert.Equal(2f, v3.Y);
        owner.SetActive(true);
        Host.Frames(2, Frame);
        Assert.Equal(4f, v3.Y);

        Component.Destroy(owner);
        Host.Frame(Frame);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Stop_ends_only_the_value_tweens_of_the_owner()
    {
        var owner = new GameObject("panel");
        var other = new GameObject("other");
        var x = 0f;
        var mine = ValueTween.Run(owner, 0f, 1f, v => x = v);
        var theirs = ValueTween.Run(other, 0f, 1f, v => x = v);
        // Works on the same owner's transform, yet Stop must neither count it nor end it.
        var fluent = owner.Transform.TweenScale(2f, 1f);
        Assert.Equal(1, ValueTween.Stop(owner));
        Assert.False(mine.IsActive);
        Assert.True(theirs.IsActive);
        Assert.True(fluent.IsActive);
    }
}
