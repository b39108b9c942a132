namespace Farmstead.Engine.Animation;

/// <summary>A motion computed from time instead of keys, laid over the player's rest pose.</summary>
public abstract class ProceduralMotion
{
    /// <summary>Seconds one pass lasts.</summary>
    public abstract float Duration { get; }

    /// <summary>Writes the pose at <paramref name="time"/> (0..Duration) into <paramref name="pose"/>, which starts as the rest pose.</summary>
    public abstract void Apply(in MotionPose rest, ref MotionPose pose, float time);

    /// <summary>Called by the player each time a pass of this motion ends.</summary>
    protected internal virtual void OnPassCompleted(ClipPlayer player) { }
}
