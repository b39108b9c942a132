using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;

namespace Farmstead.Engine.Particles;

/// <summary>
/// A simple particle system drawn in the world: a burst at the start of each cycle plus a steady rate, each
/// particle with a random life, speed and direction in a cone, pulled by gravity, its size and colour going from
/// a start to an end over its life. It simulates in its Update, so LateUpdate code may read and steer the live
/// particles with <see cref="GetParticles"/> and <see cref="SetParticles"/> before they are drawn.
/// With a <see cref="Seed"/> every play of the same settings on the same frame times gives the same particles.
/// </summary>
public sealed class ParticleEmitter : Renderer2D
{
    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private int _count;
    private GameRandom? _random;
    private float _cycleTime;
    private float _rateCarry;
    private bool _playing;
    private bool _emitting;
    private bool _burstDue;
    private bool _armed;
    private bool _controlled;
    private Sprite? _sprite;

    public const int DefaultMaxParticles = 1000;

    // ---- emission ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>When set, a cycle that ends starts again (with its burst); otherwise emission ends after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>When set, the emitter plays by itself on its first frame unless it was played or stopped before.</summary>
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Live particles are never more than this; emission waits for room.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var n = Math.Max(1, value);
            if (n == _particles.Length) return;
            Array.Resize(ref _particles, n);
            _count = Math.Min(_count, n);
            ShapeVersion++;
        }
    }

    /// <summary>Radius of the disc around the emitter that particles are born in; 0 is a point.</summary>
    public float ShapeRadius { get; set; }

    // ---- each particle ----

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 1f;

    /// <summary>Centre of the cone particles leave in, degrees counter-clockwise from +x, turned with the emitter.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone in degrees; 360 sends particles every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Acceleration in world units per second squared (along the emitter's own axes in local space).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Diameter at birth in world units, drawn between the two.</summary>
    public float StartSizeMin { get; set; } = 0.2f;
    public float StartSizeMax { get; set; } = 0.2f;

    /// <summary>Size multiplier at birth and at death; it goes linearly between them.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;
    public float SizeOverLifeEnd { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour multiplier at birth and at death; it goes linearly between them.</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;
    public Color ColorOverLifeEnd { get; set; } = Color.White;

    public float StartRotationMin { get; set; }
    public float StartRotationMax { get; set; }
    public float AngularVelocityMin { get; set; }
    public float AngularVelocityMax { get; set; }

    /// <summary>The picture of each particle, sized by its width; a filled circle when null.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; ShapeVersion++; }
    }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;

    /// <summary>When set, the emitter runs on real time and goes on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>When set, each <see cref="Play"/> starts the random source again from this seed.</summary>
    public long? Seed { get; set; }

    /// <summary>When set, the object is destroyed once the emitter has stopped emitting and its last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    // ---- state ----

    public int ParticleCount => _count;

    /// <summary>Played and not stopped, until a run that does not loop has ended and its particles have died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Within an emission cycle.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting or with live particles.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>Neither playing nor showing any particle.</summary>
    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Starts emitting from the beginning of a cycle (its burst first); live particles stay.</summary>
    public void Play()
    {
        _controlled = true;
        if (_playing && _emitting) return;
        if (Seed.HasValue) _random = new GameRandom(Seed.Value);
        _cycleTime = 0;
        _rateCarry = 0;
        _burstDue = true;
        _emitting = true;
        _playing = true;
        _armed = true;
    }

    /// <summary>Stops emitting; live particles play out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _controlled = true;
        _emitting = false;
        _playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        ShapeVersion++;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EmitNow(count);
        if (count > 0) _armed = true;
        ShapeVersion++;
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many it copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var n = Math.Min(buffer.Length, _count);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles by the first <paramref name="count"/> of <paramref name="buffer"/>; those with no life left are dropped.</summary>
    public void SetParticles(Particle[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        count = Math.Clamp(count, 0, Math.Min(buffer.Length, _particles.Length));
        var w = 0;
        for (var i = 0; i < count; i++)
        {
            if (buffer[i].RemainingLifetime <= 0) continue;
            _particles[w++] = buffer[i];
        }
        _count = w;
        ShapeVersion++;
    }

    /// <summary>Advances the particles and the emission by one step of <paramref name="dt"/> seconds (Update does this each frame).</summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        Age(dt);
        if (_emitting) EmitOver(dt);
        if (_playing && !_emitting && _count == 0) _playing = false;
        ShapeVersion++;
        if (_armed && !IsAlive)
        {
            _armed = false;
            if (DestroyWhenDone) Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (PlayOnStart && !_controlled) Play();
    }

    protected override void Update() => Simulate(UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);

    private void Age(float dt)
    {
        var gravity = new Vector3(Gravity, 0f) * dt;
        var sizeFrom = SizeOverLifeStart;
        var sizeTo = SizeOverLifeEnd;
        var colorFrom = ColorOverLifeStart;
        var colorTo = ColorOverLifeEnd;
        var w = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0) continue;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var age = p.NormalizedAge;
            p.Size = p.StartSize * (sizeFrom + (sizeTo - sizeFrom) * age);
            p.Color = p.StartColor * Color.Lerp(colorFrom, colorTo, age);
            _particles[w++] = p;
        }
        _count = w;
    }

    private void EmitOver(float dt)
    {
        if (_burstDue)
        {
            _burstDue = false;
            EmitNow(BurstCount);
        }
        var emitting = Looping ? dt : Math.Min(dt, Math.Max(0f, Duration - _cycleTime));
        _rateCarry += Math.Max(0f, RateOverTime) * emitting;
        var n = (int)_rateCarry;
        _rateCarry -= n;
        EmitNow(n);

        _cycleTime += dt;
        var duration = Math.Max(Duration, 1e-3f);
        if (_cycleTime < duration) return;
        if (Looping)
        {
            _cycleTime %= duration;
            _burstDue = true;
        }
        else
        {
            _emitting = false;
        }
    }

    private void EmitNow(int count)
    {
        if (count <= 0) return;
        var random = _random ??= new GameRandom(Seed ?? GameRandom.Shared.Range(int.MinValue, int.MaxValue));
        var world = SimulationSpace == SimulationSpace.World;
        var origin = world ? Transform.Position : Vector3.Zero;
        var turn = world ? Transform.Rotation : 0f;
        var half = Math.Clamp(Spread, 0f, 360f) * 0.5f;
        var room = _particles.Length - _count;
        if (count > room) count = room;
        for (var i = 0; i < count; i++)
        {
            var angle = (Direction + turn + random.Range(-half, half)) * (MathF.PI / 180f);
            var speed = random.Range(SpeedMin, SpeedMax);
            var life = Math.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax));
            var size = Math.Max(0f, random.Range(StartSizeMin, StartSizeMax));
            var at = origin;
            if (ShapeRadius > 0)
            {
                var a = random.Range(0f, 2f * MathF.PI);
                var r = ShapeRadius * MathF.Sqrt(random.Value);
                at += new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            }
            _particles[_count++] = new Particle
            {
                Position = at,
                Velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f),
                Rotation = random.Range(StartRotationMin, StartRotationMax),
                AngularVelocity = random.Range(AngularVelocityMin, AngularVelocityMax),
                RemainingLifetime = life,
                StartLifetime = life,
                StartSize = size,
                Size = size * SizeOverLifeStart,
                StartColor = StartColor,
                Color = StartColor * ColorOverLifeStart,
            };
        }
    }

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        if (_count == 0) return (here, here);
        var local = SimulationSpace == SimulationSpace.Local;
        var m = Transform.LocalToWorld;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var at = new Vector2(p.Position.X, p.Position.Y);
            if (local) at = Vector2.Transform(at, m);
            var half = new Vector2(p.Size * scale * 0.5f);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        return (min, max);
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        if (_count == 0 || Color.A <= 0) return;
        var local = SimulationSpace == SimulationSpace.Local;
        var m = Transform.LocalToWorld;
        var scale = local ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var turn = local ? Transform.Rotation : 0f;
        var tint = Color;
        var sprite = _sprite;
        var aspect = sprite != null && sprite.Source.Width != 0 ? MathF.Abs(sprite.Source.Height / sprite.Source.Width) : 1f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var color = p.Color * tint;
            if (color.A <= 0) continue;
            var w = p.Size * scale * view.PixelsPerUnit;
            if (w <= 0) continue;
            var at = new Vector2(p.Position.X, p.Position.Y);
            if (local) at = Vector2.Transform(at, m);
            var screen = view.WorldToScreen(at);
            if (sprite == null)
            {
                g.DrawCircle(screen, w * 0.5f, color);
                continue;
            }
            var h = w * aspect;
            g.DrawTexture(sprite.Texture, sprite.Source, new RectF(screen.X, screen.Y, w, h), new Vector2(w * 0.5f, h * 0.5f), -(p.Rotation + turn), color);
        }
    }
}
