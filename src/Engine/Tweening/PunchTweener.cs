using System.Numerics;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Kicks a value by <c>punch</c> and lets it swing back and forth <c>vibrato</c> times, dying out to where it
/// started. <c>elasticity</c> (0..1) is how far it swings past the start on the way back.
/// </summary>
public sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    internal PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        EaseKind = Ease.Linear;
    }

    /// <summary>The value the punch settles back on.</summary>
    public Vector3 Rest => _start;

    private protected override void Capture() => _start = _getter();

    private protected override void Apply(float eased, int loopIndex)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        if (t >= 1f)
        {
            _setter(_start);
            return;
        }
        var swing = MathF.Sin(t * MathF.PI * _vibrato);
        if (swing < 0) swing *= _elasticity;
        _setter(_start + _punch * (swing * (1f - t)));
    }
}
