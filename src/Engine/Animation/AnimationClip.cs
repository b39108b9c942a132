using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Animation;

/// <summary>
/// Keyed curves of the properties it drives on an object and its descendants (by path), sprite frames, and events at times.
/// A property with no curve is left as it is. Built in code, in place of an authored clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<PropertyCurve> _curves = new();
    private readonly List<SpriteCurve> _spriteCurves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    /// <summary>A clip of <paramref name="length"/> seconds; 0 takes the time of its last key or event.</summary>
    public AnimationClip(string name, float length = 0)
    {
        Name = name ?? "";
        _length = length;
    }

    public string Name { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Length
    {
        get
        {
            if (_length > 0) return _length;
            var last = 0f;
            foreach (var c in _curves) last = MathF.Max(last, c.Curve.Duration);
            foreach (var s in _spriteCurves) last = MathF.Max(last, s.Duration);
            foreach (var e in _events) last = MathF.Max(last, e.Time);
            return last;
        }
        set => _length = value;
    }

    public IReadOnlyList<PropertyCurve> Curves => _curves;
    public IReadOnlyList<SpriteCurve> SpriteCurves => _spriteCurves;

    /// <summary>Events sorted by time (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Bumped on every change, so players bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>Drives a property of the object at <paramref name="path"/>; replaces an earlier curve of the same property and path.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        path ??= "";
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add(new PropertyCurve(path, property, curve));
        Version++;
        return this;
    }

    /// <summary>Shows sprites on the sprite renderer at <paramref name="path"/>, each from its key's time.</summary>
    public AnimationClip SetSprites(string path, params SpriteKeyframe[] keys)
    {
        path ??= "";
        _spriteCurves.RemoveAll(c => c.Path == path);
        _spriteCurves.Add(new SpriteCurve(path, keys));
        Version++;
        return this;
    }

    /// <summary>Shows the sprites one after another, each for <paramref name="frameSeconds"/>.</summary>
    public AnimationClip SetSpriteFrames(string path, float frameSeconds, params Sprite[] sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var keys = new SpriteKeyframe[sprites.Length];
        for (var i = 0; i < sprites.Length; i++) keys[i] = new SpriteKeyframe(i * frameSeconds, sprites[i]);
        SetSprites(path, keys);
        // The last frame shows for a full frame too.
        if (_length <= 0) _length = MathF.Max(Length, sprites.Length * frameSeconds);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > animationEvent.Time) i--;
        _events.Insert(i, animationEvent);
        Version++;
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>Sets the driven properties under <paramref name="root"/> to their values at <paramref name="time"/> seconds; fires no events.</summary>
    public void Sample(GameObject root, float time) => new ClipBindings(this, root).Apply(time);

    public override string ToString() => Name;
}
