/*
 * Captures the start point through the getter, then writes a straight-line position plus a
 * parabolic rise in Y for each step.
 */
using System.Numerics;

namespace Farmstead.Engine.Tweening;

/// <summary>Moves a point to an end in <c>jumps</c> hops, each rising <c>power</c> above the straight line between start and end.</summary>
public sealed class JumpTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;

    internal JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    public Vector3 EndValue => _end;

    private protected override void Capture() => _start = _getter();

    private protected override void Apply(float eased, int loopIndex)
    {
        // Writes the exact end, so an ease that overshoots 1 never carries the point past it.
        if (eased >= 1f)
        {
            _setter(_end);
            return;
        }
        var along = Vector3.Lerp(_start, _end, eased);
        // The fraction of the current hop shapes the arc: with 2 jumps, eased 0.25 gives f = 0.5
        // and the full power, while f = 0 adds nothing.
        var hop = Math.Clamp(eased, 0f, 1f) * _jumps;
        var f = hop - MathF.Floor(hop);
        along.Y += _power * 4f * f * (1f - f);
        _setter(along);
    }
}
