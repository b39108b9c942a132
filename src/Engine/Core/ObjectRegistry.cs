/*
 * Holds a host's root objects and components, runs the per-frame update passes and carries out
 * destruction. Destruction has two stages: QueueDestroy sets the destroyed flags at once, and
 * FlushDestroyQueue later runs OnDisable and OnDestroy through Lifecycle. Torn-down components
 * stay in the lists, skipped by their flags, until Compact sweeps them out. Scene changes and
 * shutdown bypass the queues and tear roots down directly.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Farmstead.Engine.Core;

/// <summary>Every live object and component of a host, with the per-frame lists kept in creation order.</summary>
internal sealed class ObjectRegistry
{
    /// <summary>
    /// Shared by every registry, so reflection normally runs once per type and method name.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _all = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly Lifecycle _life;
    private long _sequence;
    private bool _dirty;

    public ObjectRegistry(Lifecycle life) => _life = life;

    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<Component> AllComponents => _all;
    /// <summary>
    /// Counts disabled and destroyed components too, until Compact drops the latter.
    /// </summary>
    public int UpdaterCount => _updaters.Count;

    public void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    public void RemoveRoot(GameObject go) => _roots.Remove(go);

    public int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// Appending keeps the lists in creation order; the first component gets sequence 1.
    /// </summary>
    public void OnComponentAdded(Component c)
    {
        c.Sequence = ++_sequence;
        _all.Add(c);
        var t = c.GetType();
        if (Overrides(t, "Update")) _updaters.Add(c);
        if (Overrides(t, "LateUpdate")) _lateUpdaters.Add(c);
    }

    private static bool Overrides(Type t, string method) => OverrideCache.GetOrAdd((t, method), static key =>
    {
        // Only a parameterless method counts, so Update(float) alone does not enlist a type. A
        // lookup that ends at Component's own method means nothing was overridden.
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    });

    public void RunUpdates()
    {
        // The count is fixed up front: with 3 updaters, a fourth added by a callback waits for the
        // next pass. Indexing also tolerates that append, where foreach would throw.
        var count = _updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updaters[i];
            if (c.Started && !c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) _life.Call(c, LifecycleCall.Update);
        }
    }

    public void RunLateUpdates()
    {
        var count = _lateUpdaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && !c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) _life.Call(c, LifecycleCall.LateUpdate);
        }
    }

    /// <summary>
    /// Marking the whole subtree now stops its updates at once and makes a second request, for it
    /// or a child, return early.
    /// </summary>
    public void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDestroyed(go);
        _destroyQueue.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>
    /// Leaves EnableCalled alone, because teardown still needs it to decide whether OnDisable is
    /// due.
    /// </summary>
    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList) c.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    /// <summary>Runs the destruction asked for during the frame.</summary>
    public void FlushDestroyQueue()
    {
        // Destroying can ask for more destruction; keep going until the queues are empty.
        for (var guard = 0; guard < 64 && (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0); guard++)
        {
            // Copied and cleared before any callback runs, so requests made by callbacks land in
            // the next round. After 64 rounds the remainder stays queued for the next flush.
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in objs) DestroyNow(go);
        }
    }

    public void DestroyComponentNow(Component c)
    {
        c.IsDestroyed = true;
        // The flag is cleared before the call, so a nested Deactivate cannot send OnDisable twice.
        if (c.EnableCalled) { c.EnableCalled = false; _life.Call(c, LifecycleCall.OnDisable); }
        _life.Host.Routines.StopAll(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken) _life.Call(c, LifecycleCall.OnDestroy);
        c.GameObject.RemoveComponent(c);
        Forget(c);
    }

    public void DestroyNow(GameObject go)
    {
        // Tests IsFullyDestroyed, since a queued object already has IsDestroyed set but still
        // needs its teardown.
        if (go.IsFullyDestroyed) return;
        MarkDestroyed(go);
        // The whole tree is disabled before any OnDestroy runs, parents before children in both
        // passes.
        DisableTree(go, _life);
        DestroyTree(go, _life);
        var parent = go.Transform.Parent;
        if (parent != null) parent.RemoveChildForDestroy(go.Transform);
        else _roots.Remove(go);
    }

    private static void DisableTree(GameObject go, Lifecycle life)
    {
        // Iterates over a copy because callbacks may add or remove components.
        foreach (var c in go.ComponentList.ToArray())
            if (c.EnableCalled) { c.EnableCalled = false; life.Call(c, LifecycleCall.OnDisable); }
        foreach (var child in go.Transform.Children.ToArray()) DisableTree(child.GameObject, life);
    }

    private void DestroyTree(GameObject go, Lifecycle life)
    {
        foreach (var c in go.ComponentList.ToArray())
        {
            life.Host.Routines.StopAll(c);
            if (c.Awoken) life.Call(c, LifecycleCall.OnDestroy);
            Forget(c);
        }
        foreach (var child in go.Transform.Children.ToArray()) DestroyTree(child.GameObject, life);
        go.IsFullyDestroyed = true;
    }

    /// <summary>
    /// Only flags the work: removing from the lists here could shift entries under a running update
    /// pass.
    /// </summary>
    private void Forget(Component c)
    {
        _dirty = true;
        c.PendingStart = false;
    }

    /// <summary>Drops destroyed components from the lists; cheap when nothing was destroyed.</summary>
    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        // A destroyed component still owed its OnDisable stays listed here; the update lists can
        // drop it because their passes skip it anyway.
        _all.RemoveAll(static c => c.IsDestroyed && !c.EnableCalled);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>
    /// Only a root's scene is compared; children go with their root.
    /// </summary>
    public void DestroySceneObjects(Scene scene)
    {
        // Kept objects live in their own scene; everything else of the old scene goes now.
        foreach (var root in _roots.ToArray())
            if (root.Scene == scene) DestroyNow(root);
        Compact();
    }

    public void DestroyEverything()
    {
        foreach (var root in _roots.ToArray()) DestroyNow(root);
        // Requests still queued are dropped, as the roots' trees have just been torn down.
        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _dirty = true;
        Compact();
    }

    /// <summary>
    /// Returns the earliest created match; T may be an interface. Inactivity refers to the object,
    /// so a disabled component on an active object is still found.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var c in _all)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var c in _all)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first in root order, so a match deep under the first root beats a second root
    /// of that name.
    /// </summary>
    public GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An inactive or destroyed object hides its whole subtree from the search.
        if (!go.ActiveInHierarchy || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var f = FindIn(child.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }
}
