/*
 * Checks how tweens and sequences repeat: the value within each loop type, the step and completion
 * callbacks, delays, and loops that take no time. Tests advance in frames of an eighth of a second
 * with linear easing, so expected values follow from simple fractions. A loop count of -1 means
 * endless, and such a tween ends only when told to.
 */
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class LoopTests : HostTest
{
    private const float Frame = 0.125f;

    private float _v;

    /// <summary>
    /// The field starts at 0 in each test, so a tween runs from 0 to the given end.
    /// </summary>
    private Tween Make(float end, float duration) => Tweens.To(() => _v, x => _v = x, end, duration).SetEase(Ease.Linear);

    [Theory]
    // loop type, frames of 1/8 s, expected value (a 0 -> 4 tween of 1 s, three loops)
    [InlineData(LoopType.Restart, 4, 2f)]
    [InlineData(LoopType.Restart, 10, 1f)]
    [InlineData(LoopType.Restart, 24, 4f)]
    [InlineData(LoopType.Yoyo, 10, 3f)]
    [InlineData(LoopType.Yoyo, 20, 2f)]
    [InlineData(LoopType.Yoyo, 24, 4f)]
    [InlineData(LoopType.Incremental, 10, 5f)]
    [InlineData(LoopType.Incremental, 20, 10f)]
    [InlineData(LoopType.Incremental, 24, 12f)]
    public void Each_loop_type_gives_its_values(LoopType type, int frames, float expected)
    {
        // Ten frames are 1.25 s, a quarter into the second loop: restart gives 1, yoyo comes back
        // from 4 to 3, and incremental adds 1 to the 4 already gained. At 24 frames all three
        // loops are over, and incremental stands at 3 x 4 = 12.
        Make(4f, 1f).SetLoops(3, type);
        Host.Frames(frames, Frame);
        Assert.Equal(expected, _v, 4);
    }

    [Fact]
    public void Step_complete_runs_per_loop_and_complete_once_at_the_end()
    {
        var steps = 0;
        var completes = 0;
        var t = Make(1f, 0.25f).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Five frames are 0.625 s, so two loops of 0.25 s are over and the third is half done.
        Host.Frames(5, Frame);
        Assert.Equal(2, steps);
        Assert.Equal(2, t.CompletedLoops);
        Assert.Equal(0, completes);
        Host.Frames(5, Frame);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.Equal(1f, _v); // three legs of a yoyo end at the far end
    }

    [Fact]
    public void An_infinite_loop_never_completes()
    {
        var completed = false;
        var t = Make(1f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);
        // This is 100 seconds, or 400 loops of 0.25 s.
        Host.Frames(800, Frame);
        Assert.True(t.IsPlaying);
        Assert.False(completed);
        Assert.Equal(400, t.CompletedLoops);
        Assert.Equal(double.PositiveInfinity, t.FullDuration);
    }

    [Fact]
    public void A_zero_duration_infinite_loop_ends_one_loop_per_frame_and_does_not_hang()
    {
        var steps = 0;
        var t = Make(5f, 0f).SetLoops(-1).OnStepComplete(() => steps++);
        // Loops without length use up no time, so an endless run has to be held to one loop per
        // frame or a single step would never return.
        Host.Frames(3, Frame);
        Assert.Equal(3, steps);
        Assert.Equal(3, t.CompletedLoops);
        Assert.Equal(5f, _v);
        Assert.True(t.IsActive);

        t.Complete();
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_zero_duration_tween_lands_its_end_on_its_first_step()
    {
        var done = 0;
        Make(5f, 0f).SetLoops(4, LoopType.Incremental).OnComplete(() => done++);
        Host.Frame(Frame);
        Assert.Equal(1, done);
        // With a finite count, the four loops all pass in one step, each adding 5.
        Assert.Equal(20f, _v);
    }

    [Fact]
    public void A_zero_duration_infinite_sequence_with_a_callback_does_not_hang()
    {
        var calls = 0;
        Tweens.Sequence().AppendCallback(() => calls++).SetLoops(-1);
        Host.Frames(4, Frame);
        // The rule of one loop per frame holds for sequences too, so the callback runs once in
        // each of the four frames.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void Delay_comes_once_before_the_first_loop_only()
    {
        Make(4f, 0.5f).SetDelay(0.25f).SetLoops(2);
        // Two frames use up exactly the 0.25 s delay. Two more reach the middle of the first loop,
        // and the next two its end, which is read as the start of the second.
        Host.Frames(2, Frame);
        Assert.Equal(0f, _v);
        Host.Frames(2, Frame);
        Assert.Equal(2f, _v);
        Host.Frames(2, Frame);   // second loop starts straight away
        Assert.Equal(0f, _v);
        Host.Frames(1, Frame);
        Assert.Equal(1f, _v);
    }

    [Fact]
    public void One_long_frame_passing_several_loops_reports_them_once_and_lands_in_the_right_loop()
    {
        var steps = 0;
        // The limit on a frame's length is raised first, so that the 1.125 s step below passes
        // whole.
        Host.Time.MaximumDeltaTime = 2f;
        var t = Make(4f, 0.25f).SetLoops(-1, LoopType.Incremental).OnStepComplete(() => steps++);
        Host.Frame(1.125f);
        // Four loops end within this step, yet the callback runs once; CompletedLoops gives the
        // true number.
        Assert.Equal(1, steps);
        Assert.Equal(4, t.CompletedLoops);
        Assert.Equal(18f, _v, 4); // four loops of +4, then half of the fifth
    }
}
