/*
 * Checks which clock a tween follows: scaled game time by default, or real time when asked for.
 * Each test sets Host.Time.TimeScale and steps frames of real length, then compares how far the
 * tweens came.
 */
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class TimeSourceTests : HostTest
{
    private const float Frame = 0.125f;

    [Fact]
    public void At_time_scale_zero_game_time_tweens_hold_and_real_time_tweens_play_on()
    {
        float game = 0, real = 0;
        var g = Tweens.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) selects real time, so four frames at scale 0 still bring this one to
        // 0.5.
        Tweens.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        Host.Time.TimeScale = 0f;
        Host.Frames(4, Frame);
        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real);
        Assert.True(g.IsPlaying);

        Host.Time.TimeScale = 1f;
        Host.Frames(4, Frame);
        Assert.Equal(0.5f, game);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale()
    {
        var x = 0f;
        Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        Host.Time.TimeScale = 2f;
        // Two frames of 0.125 s at scale 2 count as 0.5 s.
        Host.Frames(2, Frame);
        Assert.Equal(0.5f, x);
    }

    [Fact]
    public void A_delay_on_real_time_passes_while_the_game_is_paused()
    {
        var called = 0;
        Tweens.Delay(0.5f, () => called++, realTime: true);
        // Adding 10 rather than 1 lets the total show which delay ran.
        Tweens.Delay(0.5f, () => called += 10);
        Host.Time.TimeScale = 0f;
        Host.Frames(4, Frame);
        Assert.Equal(1, called);
    }
}
