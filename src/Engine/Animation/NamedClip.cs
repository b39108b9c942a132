namespace Farmstead.Engine.Animation;

/// <summary>One animation a clip player knows by name: a keyed clip or a procedural motion.</summary>
public sealed class NamedClip
{
    internal NamedClip(string name, AnimationClip? clip, ProceduralMotion? motion)
    {
        Name = name;
        Clip = clip;
        Motion = motion;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public ProceduralMotion? Motion { get; }

    /// <summary>Seconds one pass lasts.</summary>
    public float Duration => Clip?.Length ?? Motion?.Duration ?? 0;
}
