/*
 * Checks ClipPlayer, which plays keyed clips and computed motions by name on one track with a
 * queue behind it. The constructor puts the player on a body object under a character, registers
 * one clip and three motions, and each test then sets or queues animations and steps Host. Names
 * returns the animation name after each frame, which is how the moment of a switch is pinned down.
 * The pose tests measure from the body's rest pose, so their expected numbers include its local
 * height of 0.5.
 */
using System.Numerics;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Animation;

public sealed class ClipPlayerTests : HostTest
{
    /// <summary>
    /// The parent, which stands for the object that game code moves and turns. The player animates
    /// the child, so movement of the parent and the animated pose do not overwrite each other.
    /// </summary>
    private readonly GameObject _character;
    private readonly GameObject _body;
    private readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        _character = new GameObject("granpa");
        _body = new GameObject("Body");
        _body.Transform.SetParent(_character.Transform, false);
        // A rest height other than zero lets the tests tell an offset added to the rest pose from
        // a position that replaces it.
        _body.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        _player = _body.AddComponent<ClipPlayer>();
        // The lengths fit the default frame of 0.125 s: wave lasts four frames, one idle pass
        // eight, one step of "go" two and a turn two.
        _player
            .AddClip("wave", new AnimationClip("wave", 0.5f).SetCurve("", AnimatedProperty.Rotation, AnimationCurve.Linear(0, 0, 0.5f, 20)))
            .AddMotion("idle", new IdleBobMotion(height: 0.1f, period: 1f, stretch: 0))
            .AddMotion("go", new WalkBounceMotion(height: 0.08f, stepSeconds: 0.25f, tilt: 5))
            .AddMotion("turn", new FlipMotion(0.25f));
    }

    private List<string> Names(int frames, float dt = 0.125f)
    {
        var names = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Host.Frame(dt);
            names.Add(_player.AnimationName);
        }
        return names;
    }

    [Fact]
    public void A_queued_animation_follows_when_the_one_before_it_ends()
    {
        _player.SetAnimation("wave", false);
        _player.AddAnimation("idle", true, 0);
        Assert.Equal("wave", _player.AnimationName);

        // Wave reaches its end of 0.5 s in the fourth frame, and idle takes over in that same
        // frame at time 0. The fifth frame brings it to 0.125.
        Assert.Equal(new[] { "wave", "wave", "wave", "idle", "idle" }, Names(5));
        Assert.Equal(0.125f, _player.Current!.TrackTime, 5);
        Assert.Empty(_player.Queue);
    }

    [Fact]
    public void Time_left_over_when_an_animation_ends_goes_to_the_next()
    {
        _player.SetAnimation("wave", false);
        _player.AddAnimation("idle", true, 0);

        // Two frames make 0.625 s, 0.125 s more than wave needs. That rest must appear as idle's
        // track time, or chained animations would fall behind the clock.
        Names(2, 0.3125f);

        Assert.Equal("idle", _player.AnimationName);
        Assert.Equal(0.125f, _player.Current!.TrackTime, 5);
    }

    /// <summary>
    /// Idle stands at 0.25 s when "go" is queued. Delay 0 means the end of its pass at 1 s, three
    /// frames on; -0.25 means 0.75 s, two frames on; a positive 0.5 is measured from idle's start
    /// and is due after one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "idle", "idle", "go" })]      // at the end of the pass in progress (1 s)
    [InlineData(-0.25f, new[] { "idle", "go", "go" })]    // a quarter second before it
    [InlineData(0.5f, new[] { "go", "go", "go" })]        // half a second after the looping one began
    public void A_delay_counts_from_the_end_of_the_pass_or_from_the_start_when_positive(float delay, string[] expected)
    {
        _player.SetAnimation("idle", true);
        Names(1, 0.25f);
        _player.AddAnimation("go", true, delay);

        Assert.Equal(expected, Names(3, 0.25f));
    }

    [Fact]
    public void Queued_on_an_empty_track_it_waits_for_its_delay()
    {
        _player.AddAnimation("wave", false, 0.25f);
        // With nothing playing, the delay runs from the call. The wait is over in the second
        // frame, where wave starts at 0, and the third brings it to 0.125.
        Assert.Equal(new[] { "", "wave", "wave" }, Names(3));
        Assert.Equal(0.125f, _player.Current!.TrackTime, 5);
    }

    [Fact]
    public void Completion_is_told_for_every_pass_of_a_loop_and_once_without_one()
    {
        var heard = new List<string>();
        _player.Complete += e => heard.Add(e.Name);
        var idle = _player.SetAnimation("idle", true)!;
        var own = 0;
        idle.Complete += _ => own++;

        // Two full passes and half of a third. The unfinished pass is cut off by SetAnimation
        // below and must not be told as complete, so the player hears idle twice.
        Host.Step(2.5f, 0.25f);
        Assert.Equal(2, own);
        Assert.Equal(2, idle.CompletedPasses);

        var wave = _player.SetAnimation("wave", false)!;
        Host.Step(2f, 0.25f);
        Assert.Equal(1, wave.CompletedPasses);
        Assert.Equal(new[] { "idle", "idle", "wave" }, heard);
        Assert.Equal("wave", _player.AnimationName); // a finished clip holds its last pose
        Assert.Equal(20f, _body.Transform.LocalRotation, 4);
    }

    [Fact]
    public void A_completion_handler_may_set_the_next_animation()
    {
        // The handler changes the track while the player is still in its update. The new animation
        // must take hold in that frame: the fourth name is already idle.
        _player.Complete += e => { if (e.Name == "wave") _player.SetAnimation("idle", true); };
        _player.SetAnimation("wave", false);

        Assert.Equal(new[] { "wave", "wave", "wave", "idle", "idle" }, Names(5));
    }

    [Fact]
    public void The_time_scale_speeds_playback_up()
    {
        _player.TimeScale = 2;
        _player.SetAnimation("wave", false);
        _player.AddAnimation("idle", true, 0);

        // Each frame counts as 0.25 s, so wave ends in the second frame instead of the fourth.
        Assert.Equal(new[] { "wave", "idle" }, Names(2));
    }

    [Fact]
    public void A_keyed_clip_fires_its_events_on_the_players_object()
    {
        // The sink sits on the same object as the player. The clip loops twice in one second, so
        // the event at 0.25 s fires at 0.25 and 0.75.
        var sink = _body.AddComponent<EventSink>();
        _player.AddClip("peck", new AnimationClip("peck", 0.5f).AddEvent(0.25f, "Hit"));
        _player.SetAnimation("peck", true);

        Host.Step(1f, 0.125f);

        Assert.Equal(new[] { "Hit", "Hit" }, sink.Calls);
    }

    [Fact]
    public void The_idle_bob_rises_over_the_rest_pose_and_clearing_puts_it_back()
    {
        _player.SetAnimation("idle", true);
        _character.Transform.Position = new Vector3(4, 2, 0); // the object itself stays free to move

        // Half of the one-second period is the top of the bob: 0.5 rest + 0.1 height = 0.6. A full
        // period comes back to 0.5.
        Host.Step(0.5f, 0.125f);
        Assert.Equal(0.6f, _body.Transform.LocalPosition.Y, 4);
        Host.Step(0.5f, 0.125f);
        Assert.Equal(0.5f, _body.Transform.LocalPosition.Y, 4);
        Host.Step(0.25f, 0.125f);
        Assert.True(_body.Transform.LocalPosition.Y > 0.5f);

        _player.ClearTracks();
        Assert.Equal(new Vector3(0, 0.5f, 0), _body.Transform.LocalPosition);
        Assert.Equal("", _player.AnimationName);
        Assert.Equal(new Vector3(4, 2, 0), _character.Transform.Position);
    }

    [Fact]
    public void The_walk_hops_every_step_and_leans_to_alternate_sides()
    {
        _player.SetAnimation("go", true);

        // The middle of the first 0.25 s step: 0.5 + 0.08 = 0.58, leaning 5 degrees. A quarter
        // second later is the middle of the second step, with the same height and the opposite
        // lean.
        Host.Frame(0.125f);
        Assert.Equal(0.58f, _body.Transform.LocalPosition.Y, 4);
        Assert.Equal(5f, _body.Transform.LocalRotation, 4);
        Host.Step(0.25f, 0.125f);
        Assert.Equal(0.58f, _body.Transform.LocalPosition.Y, 4);
        Assert.Equal(-5f, _body.Transform.LocalRotation, 4);
    }

    /// <summary>
    /// The sign of the width is the product of two mirrors, the facing and a half turn of the
    /// parent about y, so both together cancel out. A turn of -180 counts like 180, and 360 like
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(-1f, 0f, -1f)]
    [InlineData(1f, 180f, -1f)]
    [InlineData(-1f, 180f, 1f)]
    [InlineData(1f, -180f, -1f)]
    [InlineData(1f, 360f, 1f)]
    public void Facing_mirrors_the_width_and_a_half_turn_about_y_mirrors_it_too(float facing, float yAngle, float sign)
    {
        // Set after the player was added but before an animation starts, and still taken as the
        // rest width: the result must be 2 or -2, not 1 or -1.
        _body.Transform.LocalScale = new Vector3(2, 1, 1);
        _character.Transform.LocalEulerAngles = new Vector3(0, yAngle, 0);
        _player.SetAnimation("idle", true);
        _player.Facing = facing;

        Host.Frame(0.125f);

        Assert.Equal(2 * sign, _body.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Turning_folds_the_width_through_zero_and_ends_facing_the_other_way_without_a_jump()
    {
        // The width follows a cosine over the 0.25 s turn: 0 at half way, cos(135°) = -0.707 at
        // three quarters and -1 at the end.
        _player.SetAnimation("turn", false);

        Host.Frame(0.125f);
        Assert.Equal(0f, _body.Transform.LocalScale.X, 4);
        Host.Frame(0.0625f);
        Assert.Equal(-MathF.Sqrt(0.5f), _body.Transform.LocalScale.X, 4);
        Host.Frame(0.0625f);
        // At the end the player's Facing takes over the mirroring from the motion. If both
        // applied, the width would jump back to 1, which the half second of further frames would
        // reveal.
        Assert.Equal(-1f, _player.Facing);
        Assert.Equal(-1f, _body.Transform.LocalScale.X, 4);
        Host.Step(0.5f, 0.125f);
        Assert.Equal(-1f, _body.Transform.LocalScale.X, 4);

        _player.SetAnimation("turn", false);
        Host.Step(0.25f, 0.125f);
        Assert.Equal(1f, _player.Facing);
        Assert.Equal(1f, _body.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void An_unknown_animation_is_reported_once_and_leaves_the_current_one_playing()
    {
        _player.SetAnimation("idle", true);
        using var log = Log.BeginCapture();

        // Setting and queueing the same unknown name both return null but share one report.
        Assert.Null(_player.SetAnimation("dance", true));
        Assert.Null(_player.AddAnimation("dance", true, 0));

        Assert.Equal("idle", _player.AnimationName);
        Assert.Single(log.Lines, l => l.Contains("'dance'"));
    }
}
