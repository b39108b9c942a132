namespace Farmstead.Engine.Animation;

/// <summary>Which clock drives an animation.</summary>
public enum AnimationUpdateMode
{
    /// <summary>Game time: slows and pauses with the time scale.</summary>
    Normal = 0,

    /// <summary>Real time, whatever the time scale (for animations of a paused game's interface).</summary>
    UnscaledTime = 1,
}
