namespace Farmstead.Engine.Animation;

/// <summary>How a transition condition compares its parameter with its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If = 0,
    /// <summary>A bool is not set.</summary>
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equal = 4,
    NotEqual = 5,
}
