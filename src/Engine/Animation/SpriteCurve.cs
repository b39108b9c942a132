using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Animation;

/// <summary>Frames of a sprite renderer at <see cref="Path"/>: each key's sprite shows from its time until the next key.</summary>
public sealed class SpriteCurve
{
    private readonly SpriteKeyframe[] _keys;

    public SpriteCurve(string path, IEnumerable<SpriteKeyframe> keys)
    {
        Path = path ?? "";
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A sprite curve needs at least one key.", nameof(keys));
    }

    public string Path { get; }
    public IReadOnlyList<SpriteKeyframe> Keys => _keys;
    public float Duration => _keys[^1].Time;

    public Sprite? Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Sprite;
        int lo = 0, hi = keys.Length;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        return keys[lo].Sprite;
    }
}
