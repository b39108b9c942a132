using System.Collections;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item><c>Awake</c>: once, as soon as the component exists on an object that is active in the hierarchy
///   (for an inactive object, when it first becomes active).</item>
/// <item><c>OnEnable</c>: right after <c>Awake</c>, and again each time the component becomes enabled and active.
///   A parent's components are enabled before its children's.</item>
/// <item><c>Start</c>: once, at the beginning of the first frame in which the component is enabled and active,
///   before any <c>Update</c> of that frame. A component made during a frame starts on the next one.</item>
/// <item>Each frame: pointer callbacks and trigger callbacks, then <c>Update</c> on every started component,
///   then routines resume, then <c>LateUpdate</c>; destruction and scene loads happen after that, then drawing.</item>
/// <item><c>OnDisable</c>: when the component or its object stops being active; routines of an object stop
///   when the object is deactivated or destroyed.</item>
/// <item><c>OnDestroy</c>: once, at the end of the frame in which destruction was asked (after <c>OnDisable</c>).</item>
/// </list>
/// <c>OnApplicationFocus</c>, <c>OnApplicationPause</c> and <c>OnApplicationQuit</c> reach every active component.
/// Updates run in the order components were created. An exception in any callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    internal EngineHost Host => GameObject.Host;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool PendingStart;
    internal long Sequence;
    internal List<Coroutine>? Routines;

    /// <summary>True once destruction was asked for.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled flag of the component itself; disabling calls <c>OnDisable</c> at once.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) Host.Lifecycle.Activate(this);
            else Host.Lifecycle.Deactivate(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject != null && GameObject.ActiveInHierarchy;

    internal void Bind(GameObject go) => _gameObject = go;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>The pointer went down over a collider of this object.</summary>
    protected virtual void OnMouseDown() { }
    /// <summary>Each frame while the pointer stays held after going down over this object.</summary>
    protected virtual void OnMouseDrag() { }
    /// <summary>The pointer was released after going down over this object (wherever it is now).</summary>
    protected virtual void OnMouseUp() { }
    /// <summary>The pointer was released over the same collider it went down on.</summary>
    protected virtual void OnMouseUpAsButton() { }
    protected virtual void OnMouseEnter() { }
    protected virtual void OnMouseExit() { }

    /// <summary>Another collider started overlapping one of this object's colliders (one of them a trigger).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }


    // ---- how the engine calls the callbacks ----

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
    internal void InvokeOnMouseDown() => OnMouseDown();
    internal void InvokeOnMouseDrag() => OnMouseDrag();
    internal void InvokeOnMouseUp() => OnMouseUp();
    internal void InvokeOnMouseUpAsButton() => OnMouseUpAsButton();
    internal void InvokeOnMouseEnter() => OnMouseEnter();
    internal void InvokeOnMouseExit() => OnMouseExit();
    internal void InvokeOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void InvokeOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    // ---- conveniences shared by all behaviours ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine on this component: it runs at once up to its first wait, then resumes on later frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Host.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Host.Routines.StopAll(this);

    // ---- object functions, as behaviours usually call them ----

    /// <summary>Destroys the object at the end of this frame; it counts as gone at once.</summary>
    public static void Destroy(GameObject? go) => EngineHost.Require().Destroy(go);
    public static void Destroy(Component? c) => EngineHost.Require().Destroy(c);
    public static void DestroyImmediate(GameObject? go) => EngineHost.Require().DestroyImmediate(go);
    public static void DontDestroyOnLoad(GameObject go) => EngineHost.Require().DontDestroyOnLoad(go);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => EngineHost.Require().FindObjectOfType<T>(includeInactive);
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => EngineHost.Require().FindObjectsOfType<T>(includeInactive);
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Copies an object made from a template by building the template again under the same parent (or the given one).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var source = original.Source ?? throw new InvalidOperationException($"'{original.Name}' was not made from a template and cannot be copied.");
        return source.Instantiate(parent ?? original.Transform.Parent);
    }

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";

    /// <summary>Lets code write <c>if (component)</c> to test that it still exists.</summary>
    public static implicit operator bool(Component? c) => c != null && !c.IsDestroyed;
}
