namespace Farmstead.Engine.Animation;

/// <summary>Breathing while standing: a gentle rise and fall with a slight stretch.</summary>
public sealed class IdleBobMotion : ProceduralMotion
{
    public IdleBobMotion(float height = 0.04f, float period = 1.6f, float stretch = 0.03f)
    {
        Height = height;
        Period = period > 0 ? period : 1.6f;
        Stretch = stretch;
    }

    /// <summary>Rise at the top of the breath, in local units.</summary>
    public float Height { get; }
    public float Period { get; }
    /// <summary>Extra height of the scale at the top of the breath (0.03 = 3 %), with a narrower width to keep the volume.</summary>
    public float Stretch { get; }

    public override float Duration => Period;

    public override void Apply(in MotionPose rest, ref MotionPose pose, float time)
    {
        var breath = (1f - MathF.Cos(2f * MathF.PI * time / Period)) * 0.5f;
        pose.LocalPosition.Y = rest.LocalPosition.Y + Height * breath;
        pose.LocalScale.Y = rest.LocalScale.Y * (1f + Stretch * breath);
        pose.LocalScale.X = rest.LocalScale.X * (1f - Stretch * 0.5f * breath);
    }
}
