namespace Farmstead.Engine.Animation;

/// <summary>Walking: a hop each step and a rock from side to side; one pass is two steps.</summary>
public sealed class WalkBounceMotion : ProceduralMotion
{
    public WalkBounceMotion(float height = 0.08f, float stepSeconds = 0.25f, float tilt = 5f)
    {
        Height = height;
        StepSeconds = stepSeconds > 0 ? stepSeconds : 0.25f;
        Tilt = tilt;
    }

    public float Height { get; }
    public float StepSeconds { get; }
    /// <summary>Largest lean in degrees, to one side on the first step and the other on the second.</summary>
    public float Tilt { get; }

    public override float Duration => 2f * StepSeconds;

    public override void Apply(in MotionPose rest, ref MotionPose pose, float time)
    {
        var s = MathF.Sin(MathF.PI * time / StepSeconds);
        pose.LocalPosition.Y = rest.LocalPosition.Y + Height * MathF.Abs(s);
        pose.Rotation = rest.Rotation + Tilt * s;
    }
}
