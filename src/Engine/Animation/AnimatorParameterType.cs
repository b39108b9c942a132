namespace Farmstead.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    Float = 0,
    Int = 1,
    Bool = 2,
    /// <summary>A bool that stays set until a transition that tests it is taken, or it is reset.</summary>
    Trigger = 3,
}
