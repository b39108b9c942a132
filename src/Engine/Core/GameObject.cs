namespace Farmstead.Engine.Core;

/// <summary>
/// A named thing in a scene: a transform, an active flag and a list of components.
/// Created objects belong to the active scene of the current host unless they have a parent.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object at the root of the active scene, active, with no components.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object whose transform is made by <paramref name="makeTransform"/> (the interface uses rect transforms).</summary>
    internal GameObject(string name, Func<GameObject, Transform>? makeTransform)
    {
        Name = name;
        Host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        Transform = makeTransform?.Invoke(this) ?? new Transform(this);
        Scene = Host.Scenes.ActiveScene;
        Host.Registry.AddRoot(this);
        _activeInHierarchy = true;
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public EngineHost Host { get; }

    /// <summary>The scene the root of this object belongs to.</summary>
    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The template this object was made from, so it can be copied again.</summary>
    public Template? Source { get; internal set; }
    public int Layer { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once destruction has been requested; the object goes away at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object can still be used (not destroyed).</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsFullyDestroyed { get; set; }
    internal int RootIndex => Host.Registry.RootIndexOf(this);
    internal IReadOnlyList<Component> ComponentList => _components;

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.");
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        c.Bind(this);
        if (IsDestroyed)
        {
            // The object goes at the end of the frame; the newcomer goes with it without ever waking.
            c.IsDestroyed = true;
            return;
        }
        _components.Add(c);
        Host.Registry.OnComponentAdded(c);
        if (_activeInHierarchy) Host.Lifecycle.Activate(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of type T here or in any descendant, depth first, children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Activates or deactivates the object; enable and disable callbacks run at once, parents before children.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? true;
        SetActiveInHierarchy(value && parentActive);
    }

    internal void SetActiveInHierarchy(bool value)
    {
        if (_activeInHierarchy == value) return;
        _activeInHierarchy = value;
        if (value)
        {
            // Parent first: this object's components, then each child that is itself active.
            foreach (var c in _components.ToArray())
                if (!c.IsDestroyed && _activeInHierarchy) Host.Lifecycle.Activate(c);
            foreach (var child in Transform.Children.ToArray())
                if (child.GameObject._activeSelf && _activeInHierarchy) child.GameObject.SetActiveInHierarchy(true);
        }
        else
        {
            foreach (var c in _components.ToArray())
                if (!c.IsDestroyed) Host.Lifecycle.Deactivate(c);
            foreach (var child in Transform.Children.ToArray())
                child.GameObject.SetActiveInHierarchy(false);
        }
    }

    internal void OnParentChanged()
    {
        if (Transform.Parent == null)
        {
            Scene = Host.Scenes.ActiveScene;
            Host.Registry.AddRoot(this);
        }
        else
        {
            Host.Registry.RemoveRoot(this);
            Scene = Transform.Parent.GameObject.Scene;
        }
    }

    internal void RefreshActiveAfterReparent(bool wasActive)
    {
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now != wasActive) SetActiveInHierarchy(now);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Finds an active object by name anywhere in the loaded scenes.</summary>
    public static GameObject? Find(string name) => EngineHost.Require().Registry.FindByName(name);

    public override string ToString() => Name;

    /// <summary>Lets code write <c>if (obj)</c> the way engine code usually tests that an object still exists.</summary>
    public static implicit operator bool(GameObject? o) => o != null && !o.IsDestroyed;
}
