using System.Numerics;
using Farmstead.Engine.Random;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Shakes a value around where it was when the tween started and settles back on it. The shake visits about
/// <c>vibrato</c> points per second; each heads off in a direction that turns by 180° ± <c>randomness</c>
/// degrees from the last, at up to <c>strength</c> per axis (fading towards the end when asked). The points come
/// from a source seeded by the given seed, so the same seed shakes the same way.
/// </summary>
public sealed class ShakeTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly bool _fadeOut;
    private readonly bool _snapping;
    private readonly long _seed;
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private Vector3 _start;

    internal ShakeTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut, bool snapping, long seed)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        _snapping = snapping;
        _seed = seed;
        EaseKind = Ease.Linear;
    }

    /// <summary>The value the shake settles back on.</summary>
    public Vector3 Rest => _start;

    private protected override void Capture()
    {
        _start = _getter();
        var random = new GameRandom(_seed);
        var count = Math.Max(2, (int)MathF.Round(_vibrato * LoopDuration));
        _offsets = new Vector3[count];
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0) angle += 180f + random.Range(-_randomness, _randomness);
            var fade = _fadeOut ? (count - 1 - i) / (float)(count - 1) : 1f;
            var rad = angle * (MathF.PI / 180f);
            _offsets[i] = new Vector3(MathF.Cos(rad) * _strength.X, MathF.Sin(rad) * _strength.Y, 0f) * fade;
        }
        _offsets[count - 1] = Vector3.Zero;
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        var u = Math.Clamp(eased, 0f, 1f) * _offsets.Length;
        var k = (int)u;
        Vector3 offset;
        if (k >= _offsets.Length) offset = Vector3.Zero;
        else
        {
            var from = k == 0 ? Vector3.Zero : _offsets[k - 1];
            offset = Vector3.Lerp(from, _offsets[k], u - k);
        }
        var value = _start + offset;
        if (_snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), value.Z);
        _setter(value);
    }
}
