namespace Farmstead.Engine.Tweening;

/// <summary>Loop kinds of a value tween; both loop kinds repeat for ever.</summary>
public enum ValueLoop
{
    None,
    /// <summary>Starts again from the first value each time.</summary>
    Loop,
    /// <summary>Goes back and forth, each leg taking the whole time.</summary>
    PingPong,
}
