namespace Farmstead.Engine.Animation;

/// <summary>Where an animator is in a state: its name, its normalized time (passes done plus the fraction of this one) and its clip's length.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
