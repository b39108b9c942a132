using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Animation;

/// <summary>
/// Plays named animations (keyed clips or procedural motions) one at a time, with a queue, on a target transform
/// (its own by default; give it the visual child so movement of the object itself stays free).
/// Once something has played, the player owns the target's local pose: each frame it starts from the rest pose taken
/// when the first animation began, lays the animation over it and mirrors the width by the facing.
/// Facing is <see cref="Facing"/> times, with <see cref="FaceByRotationY"/>, the side the object's y angles turn it to.
/// Keyed clips drive paths from the player's own object and fire their events on its components.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, NamedClip> _clips = new();
    private readonly List<ClipEntry> _queue = new();
    private readonly Dictionary<AnimationClip, ClipBindings> _bindings = new();
    private ClipEntry? _current;
    private double _idleTime;
    private int _serial;
    private Transform? _target;
    private MotionPose _rest;
    private bool _hasRest;
    private float _facing = 1f;
    private AnimationEventDispatcher? _dispatcher;
    private HashSet<string>? _reported;

    // Made on the first event; it fires only while this play (its serial) still runs.
    private AnimationEventDispatcher Events => _dispatcher ??= new AnimationEventDispatcher(this, serial => serial == _serial && !IsDestroyed);

    /// <summary>Multiplier of playback speed; 0 holds, negative counts as 0.</summary>
    public float TimeScale { get; set; } = 1f;

    public AnimationUpdateMode UpdateMode { get; set; } = AnimationUpdateMode.Normal;

    /// <summary>The transform the pose is laid on; setting it takes its rest pose again.</summary>
    public Transform Target
    {
        get => _target ?? Transform;
        set
        {
            _target = value;
            _hasRest = false;
        }
    }

    /// <summary>1 faces as drawn, -1 mirrored (the sign is what counts).</summary>
    public float Facing
    {
        get => _facing;
        set
        {
            _facing = value < 0 ? -1f : 1f;
            EnsureRest();
            ApplyPose();
        }
    }

    /// <summary>Whether facing is mirrored.</summary>
    public bool FlipX
    {
        get => _facing < 0;
        set => Facing = value ? -1f : 1f;
    }

    /// <summary>Mirror too when the y angles of the object and its parents turn it round (about 180 degrees), as turning code sets them.</summary>
    public bool FaceByRotationY { get; set; } = true;

    /// <summary>The name of the animation playing now, "" when none.</summary>
    public string AnimationName => _current?.Name ?? "";

    public ClipEntry? Current => _current;
    public IReadOnlyList<ClipEntry> Queue => _queue;

    /// <summary>Raised each time a pass of any entry ends, after the entry's own event.</summary>
    public event Action<ClipEntry>? Complete;

    public ClipPlayer AddClip(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _clips[name] = new NamedClip(name, clip, null);
        return this;
    }

    public ClipPlayer AddMotion(string name, ProceduralMotion motion)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(motion);
        _clips[name] = new NamedClip(name, null, motion);
        return this;
    }

    public bool HasAnimation(string name) => _clips.ContainsKey(name);

    /// <summary>Plays the named animation from its start at once, dropping the queue; null (logged once) when unknown.</summary>
    public ClipEntry? SetAnimation(string name, bool loop)
    {
        var clip = Lookup(name);
        if (clip == null) return null;
        _queue.Clear();
        var entry = new ClipEntry(clip, loop, 0);
        Begin(entry);
        ApplyPose();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one set or queued. A positive delay starts it that many seconds after
    /// the one before it started; otherwise it starts when the one before it ends its pass (for a looping one, the pass
    /// in progress when queued), moved by the delay. On an empty track it starts after the delay.
    /// </summary>
    public ClipEntry? AddAnimation(string name, bool loop, float delay)
    {
        var clip = Lookup(name);
        if (clip == null) return null;
        var entry = new ClipEntry(clip, loop, delay);
        var previous = _queue.Count > 0 ? _queue[^1] : _current;
        if (previous == null)
        {
            if (_queue.Count == 0) _idleTime = 0;
            entry.StartAfter = Math.Max(0, delay);
        }
        else if (delay > 0)
        {
            entry.StartAfter = delay;
        }
        else
        {
            double end = previous.Duration;
            if (previous.Loop && end > 0 && previous == _current) end *= 1 + Math.Floor(previous.Time / end + 1e-9);
            entry.StartAfter = Math.Max(0, end + delay);
        }
        _queue.Add(entry);
        return entry;
    }

    /// <summary>Stops and forgets everything set or queued; the target goes back to its rest pose.</summary>
    public void ClearTracks()
    {
        _queue.Clear();
        _current = null;
        _serial++;
        ApplyPose();
    }

    /// <summary>Takes the target's current local pose as the rest pose animations are laid over.</summary>
    public void CaptureRestPose()
    {
        var t = Target;
        var scale = t.LocalScale;
        _rest = new MotionPose { LocalPosition = t.LocalPosition, LocalScale = scale, Rotation = t.LocalRotation };
        _hasRest = true;
    }

    protected override void Update()
    {
        var time = Host.Time;
        Step(UpdateMode == AnimationUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    private void Step(float deltaTime)
    {
        var remaining = deltaTime * (double)Math.Max(0f, TimeScale);
        for (var guard = 0; guard < 64; guard++)
        {
            if (_current == null)
            {
                if (_queue.Count == 0) break;
                var first = _queue[0];
                var wait = first.StartAfter - _idleTime;
                if (remaining < wait)
                {
                    _idleTime += remaining;
                    break;
                }
                remaining -= Math.Max(0, wait);
                _queue.RemoveAt(0);
                Begin(first);
                continue;
            }

            var entry = _current;
            var next = _queue.Count > 0 ? _queue[0] : null;
            var until = next == null ? double.PositiveInfinity : next.StartAfter - entry.Time;
            var step = Math.Min(remaining, Math.Max(0, until));
            var serial = _serial;
            Advance(entry, step);
            remaining -= step;
            // A callback that set another animation takes over; its time starts next frame.
            if (serial != _serial || IsDestroyed) break;
            if (next != null && entry.Time >= next.StartAfter - 1e-9)
            {
                _queue.RemoveAt(0);
                Begin(next);
                continue;
            }
            if (remaining <= 0) break;
        }
        ApplyPose();
    }

    private void Advance(ClipEntry entry, double step)
    {
        var prev = entry.Time;
        var cur = prev + step;
        entry.Time = cur;
        var includeStart = entry.IncludeStart;
        entry.IncludeStart = false;
        var serial = _serial;
        var named = entry.Clip;
        var duration = (double)named.Duration;

        var clip = named.Clip;
        if (clip != null && clip.Events.Count > 0)
        {
            Events.FireEvents(clip, serial, prev, cur, includeStart, entry.Loop);
            if (serial != _serial) return;
        }

        var ends = Math.Min(ClipTimeline.PassEnds(duration, prev, cur, includeStart, entry.Loop), ClipTimeline.MaxPassesPerStep);
        if (ends > 0) CompletePasses(entry, ends, serial);
    }

    // A looping clip ends a pass every second or so on every animated thing: the handlers are called without closures.
    private void CompletePasses(ClipEntry entry, long ends, int serial)
    {
        var named = entry.Clip;
        for (var i = 0; i < ends; i++)
        {
            entry.CompletedPasses++;
            try { named.Motion?.OnPassCompleted(this); }
            catch (Exception e) { HandlerFailed("motion", e); }
            try { entry.RaiseComplete(); }
            catch (Exception e) { HandlerFailed("Complete", e); }
            try { Complete?.Invoke(entry); }
            catch (Exception e) { HandlerFailed("Complete", e); }
            if (serial != _serial || IsDestroyed) return;
        }
    }

    private void HandlerFailed(string what, Exception e) => Log.Exception($"ClipPlayer on '{Name}': {what} handler failed", e);

    private void Begin(ClipEntry entry)
    {
        EnsureRest();
        _current = entry;
        entry.Time = 0;
        entry.IncludeStart = true;
        _serial++;
    }

    private void EnsureRest()
    {
        if (!_hasRest) CaptureRestPose();
    }

    private void ApplyPose()
    {
        if (!_hasRest || IsDestroyed) return;
        var target = Target;
        var pose = _rest;
        var entry = _current;
        AnimationClip? keyed = null;
        var local = 0f;
        if (entry != null)
        {
            var d = (double)entry.Duration;
            local = (float)(d <= 0 ? 0 : entry.Loop ? entry.Time % d : Math.Min(entry.Time, d));
            if (entry.Clip.Motion is { } motion) motion.Apply(_rest, ref pose, local);
            keyed = entry.Clip.Clip;
        }
        target.LocalPosition = pose.LocalPosition;
        target.LocalRotation = pose.Rotation;
        target.LocalScale = pose.LocalScale;
        if (keyed != null)
        {
            if (!_bindings.TryGetValue(keyed, out var binding))
            {
                binding = new ClipBindings(keyed, GameObject);
                _bindings[keyed] = binding;
            }
            binding.Apply(local);
        }
        var sign = _facing * TurnSign();
        if (sign < 0)
        {
            var s = target.LocalScale;
            target.LocalScale = s with { X = -s.X };
        }
    }

    private float TurnSign()
    {
        if (!FaceByRotationY) return 1f;
        var y = 0f;
        for (var t = Transform; t != null; t = t.Parent) y += t.LocalEulerAngles.Y;
        return MathF.Cos(y * (MathF.PI / 180f)) < 0 ? -1f : 1f;
    }

    private NamedClip? Lookup(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        if ((_reported ??= new HashSet<string>()).Add(name)) Log.Warning($"ClipPlayer on '{Name}': no animation '{name}'.");
        return null;
    }

}
