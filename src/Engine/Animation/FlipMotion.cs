namespace Farmstead.Engine.Animation;

/// <summary>
/// Turning round: the width folds through zero to the mirrored side over one pass, and the player's facing flips
/// when the pass ends, so the picture never jumps.
/// </summary>
public sealed class FlipMotion : ProceduralMotion
{
    public FlipMotion(float seconds = 0.25f) => Seconds = seconds > 0 ? seconds : 0.25f;

    public float Seconds { get; }

    public override float Duration => Seconds;

    public override void Apply(in MotionPose rest, ref MotionPose pose, float time)
    {
        var fold = time >= Seconds ? 1f : MathF.Cos(MathF.PI * time / Seconds);
        pose.LocalScale.X = rest.LocalScale.X * fold;
    }

    protected internal override void OnPassCompleted(ClipPlayer player) => player.Facing = -player.Facing;
}
