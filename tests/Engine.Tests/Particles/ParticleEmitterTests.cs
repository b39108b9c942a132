/*
 * Checks the particle emitter from birth to drawing: emission, ageing, motion, seeding, outside
 * edits, play state and the recorded draw commands. Make builds an emitter with a fixed seed and
 * no steady emission, and each test then turns on what it needs. Host frames of a fixed length
 * move the simulation on, and Live copies out the current particles for checking. An emitter
 * starts playing on its first frame, and particles born in a frame do not age or move until the
 * next one; the frame counts in the tests rest on both.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : HostTest
{
    /// <summary>
    /// An eighth of a second is exact in binary floating point, so eight frames add up to exactly
    /// one second and cycle ends fall on whole frames.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// The setup runs last, so it can override the seed and rate set here. With the rate at zero, a
    /// test that asks for a burst gets that burst and nothing else.
    /// </summary>
    private static ParticleEmitter Make(Action<ParticleEmitter>? setup = null, Vector3? at = null)
    {
        var go = new GameObject("fx");
        go.Transform.Position = at ?? Vector3.Zero;
        var e = go.AddComponent<ParticleEmitter>();
        e.Seed = 1234;
        e.RateOverTime = 0;
        setup?.Invoke(e);
        return e;
    }

    /// <summary>
    /// Returns only the filled part of the buffer, as a new array. The result is a snapshot that
    /// can be compared with one taken after later frames.
    /// </summary>
    private static Particle[] Live(ParticleEmitter e)
    {
        var buffer = new Particle[e.MaxParticles];
        var n = e.GetParticles(buffer);
        return buffer[..n];
    }

    [Fact]
    public void A_burst_emits_its_count_on_the_first_frame_and_again_each_cycle()
    {
        var e = Make(x => { x.BurstCount = 25; x.Duration = 0.5f; x.LifetimeMin = x.LifetimeMax = 10f; });
        Assert.Equal(0, e.ParticleCount); // plays on its first frame, not when made
        Host.Frame(Frame);
        Assert.Equal(25, e.ParticleCount);
        // The cycle of 0.5 seconds is four frames long. Frames two to four lie inside the first
        // cycle, and the fifth opens the next one with another 25. The long lifetime keeps deaths
        // out of the count.
        Host.Frames(3, Frame);
        Assert.Equal(25, e.ParticleCount);
        Host.Frame(Frame);
        Assert.Equal(50, e.ParticleCount);
    }

    [Fact]
    public void The_rate_emits_that_many_per_second_carrying_fractions_over()
    {
        // Twelve per second is 1.5 per frame. Dropping the half each time would give only 8 after
        // eight frames; carrying it over gives 12.
        var e = Make(x => { x.RateOverTime = 12f; x.LifetimeMin = x.LifetimeMax = 10f; });
        Host.Frames(8, Frame);
        Assert.Equal(12, e.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_life_runs_out_and_then_the_emitter_is_no_longer_alive()
    {
        var e = Make(x =>
        {
            x.BurstCount = 10;
            x.Looping = false;
            x.Duration = 0.25f;
            x.LifetimeMin = 0.5f;
            x.LifetimeMax = 1f;
        });
        Host.Frame(Frame);
        Assert.All(Live(e), p => Assert.InRange(p.StartLifetime, 0.5f, 1f));
        Host.Frames(2, Frame);
        // Three frames are past the 0.25 second duration, so emission has ended. The emitter still
        // counts as playing and alive while particles remain.
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive);
        Assert.True(e.IsPlaying);

        // Eight frames have now run and the particles are 0.875 seconds old, as the frame of their
        // birth does not count.
        Host.Frames(5, Frame);
        var alive = Live(e);
        Assert.All(alive, p => Assert.True(p.StartLifetime > 0.625f)); // the short-lived are gone already
        // At eleven frames the age is 1.25 seconds, beyond the longest possible life of 1, so none
        // can be left.
        Host.Frames(3, Frame);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
        Assert.False(e.IsPlaying);
        Assert.True(e.IsStopped);
    }

    [Fact]
    public void Size_and_colour_go_from_start_to_end_over_each_life()
    {
        var e = Make(x =>
        {
            x.BurstCount = 3;
            x.LifetimeMin = x.LifetimeMax = 1f;
            x.StartSizeMin = x.StartSizeMax = 2f;
            x.SizeOverLifeStart = 1f;
            x.SizeOverLifeEnd = 0f;
            x.StartColor = new Color(1, 1, 0, 1);
            x.ColorOverLifeStart = Color.White;
            x.ColorOverLifeEnd = new Color(1, 0, 1, 0);
        });
        Host.Frame(Frame);   // born
        Host.Frames(4, Frame); // half their life
        // Halfway, the size is 2 times 0.5. The colour over life is (1, 0.5, 0.5, 0.5) by then,
        // and multiplied by the start colour, which has no blue, it gives (1, 0.5, 0, 0.5).
        Assert.All(Live(e), p =>
        {
            Assert.Equal(0.5f, p.NormalizedAge, 4);
            Assert.Equal(1f, p.Size, 4);
            Assert.Equal(new Color(1, 0.5f, 0, 0.5f), p.Color);
        });
    }

    [Fact]
    public void Particles_leave_inside_the_cone_at_their_speed_and_fall_with_gravity()
    {
        var e = Make(x =>
        {
            x.BurstCount = 50;
            x.LifetimeMin = x.LifetimeMax = 5f;
            x.SpeedMin = 2f;
            x.SpeedMax = 4f;
            x.Direction = 0f;
            x.Spread = 60f;
        }, at: new Vector3(3, 1, 0));
        Host.Frame(Frame);
        foreach (var p in Live(e))
        {
            var speed = p.Velocity.Length();
            Assert.InRange(speed, 2f - 1e-4f, 4f + 1e-4f);
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // The spread is the full width of the cone, so 60 degrees around direction 0 means 30
            // to either side. The margin allows for rounding.
            Assert.InRange(angle, -30.01f, 30.01f);
            Assert.Equal(new Vector3(3, 1, 0), p.Position); // born this frame, not moved yet
        }

        // Gravity is switched on only after the birth frame, so the two snapshots differ by
        // exactly one step of it: -8 times 0.125 is -1.
        e.Gravity = new Vector2(0, -8);
        var before = Live(e);
        Host.Frame(Frame);
        var after = Live(e);
        // Pairing by index works because nothing dies or is born between the snapshots; the lives
        // are 5 seconds.
        for (var i = 0; i < before.Length; i++)
        {
            Assert.Equal(before[i].Velocity.Y - 1f, after[i].Velocity.Y, 4);
            // The position moves by the velocity after gravity was added, not the one before, so
            // the order of these two steps in the simulation matters.
            Assert.Equal(before[i].Position + after[i].Velocity * Frame, after[i].Position);
        }
    }

    [Fact]
    public void Turning_the_emitter_turns_its_cone()
    {
        // With no spread every particle leaves along the same line, direction 0 being +X. The
        // speed is left unset, so the length of 1 expected below is the emitter's default.
        var e = Make(x => { x.BurstCount = 20; x.Direction = 0f; x.Spread = 0f; x.LifetimeMin = x.LifetimeMax = 5f; });
        // Turned before the first frame, because the direction is taken when the burst is born. A
        // quarter turn carries +X to +Y.
        e.Transform.Rotation = 90f;
        Host.Frame(Frame);
        Assert.All(Live(e), p =>
        {
            Assert.Equal(0f, p.Velocity.X, 4);
            Assert.Equal(1f, p.Velocity.Y, 4);
        });
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var settings = (ParticleEmitter x) =>
        {
            x.BurstCount = 30;
            x.RateOverTime = 20f;
            x.Spread = 360f;
            x.SpeedMin = 0f;
            x.SpeedMax = 3f;
            x.LifetimeMin = 0.2f;
            x.LifetimeMax = 2f;
            x.ShapeRadius = 0.5f;
        };
        var a = Make(settings);
        var b = Make(settings);
        // Make has already set its usual seed by the time this setup runs, so 99 wins and
        // everything else stays equal.
        var c = Make(x => { settings(x); x.Seed = 99; });
        Host.Frames(6, Frame);
        // Both emitters run side by side in the same frames, so equal results also show that
        // neither draws from the other's random sequence.
        Assert.Equal(Live(a), Live(b));
        Assert.NotEqual(Live(a), Live(c));

        var d = Make(settings);
        Host.Frame(Frame);
        var firstPlay = Live(d);
        Host.Frames(3, Frame);
        // Clearing matters here: particles left from the first play would otherwise sit among the
        // new ones and spoil the comparison.
        d.Stop(clear: true);
        d.Play();
        Host.Frame(Frame);
        Assert.Equal(firstPlay, Live(d)); // each play starts the seed again
    }

    [Fact]
    public void Particles_read_and_written_in_a_late_step_keep_the_writes()
    {
        var e = Make(x => { x.BurstCount = 8; x.LifetimeMin = x.LifetimeMax = 5f; x.Spread = 360f; });
        Host.Frame(Frame);
        var buffer = new Particle[e.MaxParticles];
        var n = e.GetParticles(buffer);
        Assert.Equal(8, n);

        var target = new Vector3(10, 5, 0);
        for (var i = 0; i < n; i++)
        {
            buffer[i].Position = target;
            buffer[i].Velocity = Vector3.Zero;
        }
        // A particle written back with no life left is dropped by SetParticles itself, so the
        // count falls from 8 to 7 without a frame in between.
        buffer[0].RemainingLifetime = 0f; // reached the counter
        e.SetParticles(buffer, n);

        var back = Live(e);
        Assert.Equal(7, back.Length);
        Assert.All(back, p => Assert.Equal(target, p.Position));
        // The survivors keep their order and every written field, not only the position.
        Assert.Equal(buffer[1..n], back);

        Host.Frame(Frame);
        Assert.All(Live(e), p => Assert.Equal(target, p.Position)); // no velocity left, so they stay
    }

    [Fact]
    public void A_steering_component_in_late_update_moves_particles_before_they_are_drawn()
    {
        // Without a camera there would be no frame to look at and no conversion for the expected
        // position.
        new GameObject("cam").AddComponent<Camera>();
        var e = Make(x => { x.BurstCount = 4; x.LifetimeMin = x.LifetimeMax = 5f; x.SpeedMin = x.SpeedMax = 0f; x.StartSizeMin = x.StartSizeMax = 0.5f; });
        var steer = e.GameObject.AddComponent<PullTo>();
        steer.Emitter = e;
        steer.Target = new Vector3(2, 0, 0);
        Host.Frame(Frame);

        // Particles without a sprite are recorded as circles, one for each.
        var dots = Backend.RecordingGraphics.LastFrame.Where(c => c.Kind == DrawKind.Circle).ToList();
        Assert.Equal(4, dots.Count);
        // The particles are born at the origin, two units from the target. Finding them at the
        // target in the very first frame shows that late update runs after the birth and before
        // the drawing.
        var expected = Camera.Main!.WorldToScreenPoint(new Vector3(2, 0, 0));
        Assert.All(dots, d => Assert.Equal(expected, d.Rect.Center));
        Assert.All(dots, d => Assert.Equal(0.5f * Camera.Main.View.PixelsPerUnit, d.Rect.Width, 3));
    }

    /// <summary>
    /// Moves all particles of an emitter to one point in each late update. Emitter must be set
    /// before the first frame runs.
    /// </summary>
    private sealed class PullTo : Component
    {
        private readonly Particle[] _buffer = new Particle[64];
        public ParticleEmitter? Emitter;
        public Vector3 Target;

        protected override void LateUpdate()
        {
            // The buffer is reused from frame to frame, so only the first n entries are current,
            // and only those are written back.
            var n = Emitter!.GetParticles(_buffer);
            for (var i = 0; i < n; i++) _buffer[i].Position = Target;
            Emitter.SetParticles(_buffer, n);
        }
    }

    [Fact]
    public void Local_space_particles_move_with_the_emitter_world_space_ones_stay()
    {
        var world = Make(x => { x.BurstCount = 1; x.SpeedMin = x.SpeedMax = 0f; x.LifetimeMin = x.LifetimeMax = 5f; });
        var local = Make(x =>
        {
            x.BurstCount = 1;
            x.SpeedMin = x.SpeedMax = 0f;
            x.LifetimeMin = x.LifetimeMax = 5f;
            x.SimulationSpace = SimulationSpace.Local;
        });
        new GameObject("cam").AddComponent<Camera>();
        Host.Frame(Frame);
        // Both emitters move after their particles were born; moved earlier, the two spaces would
        // give the same picture.
        world.Transform.Position = new Vector3(1, 1, 0);
        local.Transform.Position = new Vector3(1, 1, 0);
        Host.Frame(Frame);

        // Both stored positions read zero, but one is a world point and the other an offset from
        // the emitter. Only the drawn centres below tell them apart.
        Assert.Equal(Vector3.Zero, Live(world)[0].Position);
        Assert.Equal(Vector3.Zero, Live(local)[0].Position); // relative to the emitter
        var cam = Camera.Main!;
        var centres = Backend.RecordingGraphics.LastFrame.Where(c => c.Kind == DrawKind.Circle).Select(c => c.Rect.Center).ToList();
        Assert.Contains(cam.WorldToScreenPoint(Vector3.Zero), centres);
        Assert.Contains(cam.WorldToScreenPoint(new Vector3(1, 1, 0)), centres);
        Assert.Equal(1.1f, local.Bounds.Max.X, 3); // bounds follow the emitter too (size 0.2)
    }

    [Fact]
    public void A_sprite_particle_draws_the_sprite_on_the_emitters_sorting_layer()
    {
        SortingLayers.Define("Default", "Middle", "Canvas");
        new GameObject("cam").AddComponent<Camera>();
        var texture = Backend.Graphics.CreateTexture(8, 4, ReadOnlySpan<Color>.Empty, "coin");
        // A plain shape on the layer below gives the draw order something to be compared with.
        var below = new GameObject("below").AddComponent<ShapeRenderer>();
        below.SortingLayerName = "Middle";
        var e = Make(x =>
        {
            x.BurstCount = 1;
            x.SpeedMin = x.SpeedMax = 0f;
            x.StartSizeMin = x.StartSizeMax = 1f;
            x.Sprite = Sprite.FromTexture(texture);
            x.StartColor = new Color(1, 1, 1, 0.5f);
            x.SortingLayerName = "Canvas";
        });
        // The renderer's colour multiplies the particle's: red at full alpha times white at half
        // alpha gives red at half alpha.
        e.Color = new Color(1, 0, 0, 1);
        Host.Frame(Frame);

        var frame = Backend.RecordingGraphics.LastFrame;
        var sprite = Assert.Single(frame, c => c.Kind == DrawKind.Texture);
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Color(1, 0, 0, 0.5f), sprite.Color);
        var ppu = Camera.Main!.View.PixelsPerUnit;
        // The particle size sets the width. The 8 by 4 picture is therefore one unit wide and half
        // a unit high.
        Assert.Equal(ppu, sprite.Rect.Width, 3);
        Assert.Equal(ppu / 2f, sprite.Rect.Height, 3); // keeps the picture's shape
        var rect = frame.ToList().FindIndex(c => c.Kind == DrawKind.Rect);
        Assert.True(rect < frame.ToList().IndexOf(sprite)); // drawn over the lower layer
        SortingLayers.Define("Default");
    }

    [Fact]
    public void Stop_lets_particles_play_out_clear_removes_them_and_no_emission_exceeds_the_maximum()
    {
        // A rate of 100 would give 12 particles in the first frame alone, so the limit of 10 is
        // reached at once.
        var e = Make(x => { x.RateOverTime = 100f; x.MaxParticles = 10; x.LifetimeMin = x.LifetimeMax = 0.5f; });
        Host.Frames(2, Frame);
        Assert.Equal(10, e.ParticleCount);
        e.Stop();
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
        // The particles are 0.25 seconds into a life of 0.5, so a plain Stop must leave all ten in
        // place.
        Host.Frame(Frame);
        Assert.Equal(10, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsStopped);
        // Further frames show that a cleared emitter stays stopped and does not start again by
        // itself.
        Host.Frames(2, Frame);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void A_stopped_emitter_does_not_start_by_itself_and_emit_works_without_playing()
    {
        var e = Make(x => { x.BurstCount = 5; x.LifetimeMin = x.LifetimeMax = 5f; });
        // Stopped before its first frame, which is when it would have started by itself.
        e.Stop();
        Host.Frames(2, Frame);
        Assert.Equal(0, e.ParticleCount);
        // Emit adds its particles at once, without a frame, and leaves the play state alone.
        e.Emit(3);
        Assert.Equal(3, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void An_emitter_set_to_go_when_done_destroys_its_object_after_the_last_particle()
    {
        var e = Make(x =>
        {
            x.BurstCount = 3;
            x.Looping = false;
            x.Duration = 0.25f;
            x.LifetimeMin = x.LifetimeMax = 0.5f;
            x.DestroyWhenDone = true;
        });
        // After four frames the particles are 0.375 seconds old and still hold the object; after
        // six they are 0.625 old, past their life of 0.5, and the object goes.
        Host.Frames(4, Frame);
        Assert.True(e.GameObject.IsAlive);
        Host.Frames(2, Frame);
        Assert.False(e.GameObject.IsAlive);
    }

    [Fact]
    public void Game_time_emitters_pause_with_the_game_real_time_ones_do_not()
    {
        var game = Make(x => { x.RateOverTime = 8f; x.LifetimeMin = x.LifetimeMax = 5f; });
        var real = Make(x => { x.RateOverTime = 8f; x.LifetimeMin = x.LifetimeMax = 5f; x.UseUnscaledTime = true; });
        // Stopped before any frame, so game time never advances. Four frames are still half a
        // second of real time, which at 8 per second makes 4 particles.
        Host.Time.TimeScale = 0f;
        Host.Frames(4, Frame);
        Assert.Equal(0, game.ParticleCount);
        Assert.Equal(4, real.ParticleCount);
    }
}
