namespace Farmstead.Engine.Core;

/// <summary>A loaded scene: a name and its build index (−1 for the scene of objects kept across loads).</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>True while this is the active scene or the kept-objects scene.</summary>
    public bool IsLoaded { get; internal set; }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
