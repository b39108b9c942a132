namespace Farmstead.Engine.Core;

/// <summary>
/// A code-built object tree that can be made many times: the stand-in for an authored template.
/// The tree is built inactive and activated once complete, so every component wakes with its children present.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build, bool active = true)
    {
        Name = name;
        _build = build;
        Active = active;
    }

    public string Name { get; }

    /// <summary>Makes the root's transform (interface templates give their roots rect transforms).</summary>
    internal Func<GameObject, Transform>? MakeTransform { get; init; }

    /// <summary>Whether copies start active.</summary>
    public bool Active { get; }

    /// <summary>Makes a copy under <paramref name="parent"/> (at the scene root when null), at local position zero.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = new GameObject(Name, MakeTransform);
        go.SetActive(false);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Source = this;
        _build(go);
        if (Active) go.SetActive(true);
        return go;
    }
}
