using System.Collections.Concurrent;
using Farmstead.Engine.Content;
using Farmstead.Engine.Data;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Net;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Timing;

namespace Farmstead.Engine.Core;

/// <summary>
/// Owns one running game: its objects, scenes, clock, routines, input and drawing, over a platform backend.
/// One host runs at a time (<see cref="Current"/>). Disposing it destroys every object, kept ones included.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    private readonly List<IRenderPass> _passes = new();
    private bool _disposed;
    private volatile bool _closeAsked;

    public EngineHost(IPlatformBackend backend, EngineOptions? options = null)
    {
        if (Current != null) throw new InvalidOperationException("Another engine host is still running; dispose it first.");
        Backend = backend;
        Options = options ?? new EngineOptions();
        Current = this;
        MainThreadId = Environment.CurrentManagedThreadId;
        Time = new TimeState();
        Lifecycle = new Lifecycle(this);
        Registry = new ObjectRegistry(Lifecycle);
        Scenes = new SceneRegistry(this);
        Routines = new RoutineRunner(this);
        Input = new InputState();
        Pointer = new PointerRouter();
        Physics = new PhysicsWorld(this);
        Content = new ContentResources(Options.ContentRoot);
        Assets = new AssetCache(Content, backend.Graphics, backend.Audio);
        Prefs = OpenPreferences(Options, out var credentialsDamaged);
        CredentialsDamaged = credentialsDamaged;
        Device = new DeviceInfo(Prefs);
        WorldRendering = new WorldRenderPass();
        AddRenderPass(WorldRendering);
        Pointer.Add(new ColliderPointerLayer(this));
    }

    /// <summary>The running host, or null between hosts.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>The running host; throws when none runs.</summary>
    public static EngineHost Require() => Current ?? throw new InvalidOperationException("No engine host is running.");

    public IPlatformBackend Backend { get; }
    public EngineOptions Options { get; }
    public TimeState Time { get; }
    public SceneRegistry Scenes { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public PointerRouter Pointer { get; }
    public PhysicsWorld Physics { get; }
    public WorldRenderPass WorldRendering { get; }

    /// <summary>Authored content by path, confined to the content folder.</summary>
    public ContentResources Content { get; }
    public AssetCache Assets { get; }

    /// <summary>The key-value preference store, one file in the user data folder (in memory when there is none).</summary>
    public IPreferenceStore Prefs { get; }

    /// <summary>The credentials' file could not be read and was set aside (as credentials.json.corrupt): the sign-in it held is gone.</summary>
    public bool CredentialsDamaged { get; }

    /// <summary>The name of the private file the credential keys live in.</summary>
    public const string CredentialsFileName = "credentials.json";

    private static IPreferenceStore OpenPreferences(EngineOptions options, out bool credentialsDamaged)
    {
        credentialsDamaged = false;
        if (options.UserDataDir == null) return new MemoryPreferenceStore();
        var general = new PreferenceStore(System.IO.Path.Combine(options.UserDataDir, "prefs.json"));
        if (options.CredentialKeys == null) return general;
        var credentials = new PreferenceStore(System.IO.Path.Combine(options.UserDataDir, CredentialsFileName), ownerOnly: true);
        credentialsDamaged = credentials.WasSetAside;
        return new SplitPreferenceStore(general, credentials, options.CredentialKeys.Append(DeviceInfo.DefaultIdKey));
    }
    public IDeviceInfo Device { get; }

    /// <summary>What the game keeps for this host (its services and per-host caches); disposed with the host.</summary>
    public HostServices Services { get; } = new();

    /// <summary>HTTP for the game backend and picture downloads; tests may put a stand-in here.</summary>
    public IWebService Web { get; set; } = new HttpWebService();

    /// <summary>The advertising SDK; null when the platform gives none (no advert is ever ready).</summary>
    public IAdvertProvider? Adverts { get; set; }

    /// <summary>Local notifications; an in-memory store unless the platform gives its own.</summary>
    public ILocalNotifications Notifications { get; set; } = new LocalNotificationStore();

    /// <summary>Opens web addresses in the browser; by default it only records them, so no test starts a browser.</summary>
    public IAddressOpener Addresses { get; set; } = new RecordingAddressOpener();

    /// <summary>Shakes the device; a desktop has nothing to shake, so by default it only counts and logs.</summary>
    public IVibrator Vibrator { get; set; } = new LoggingVibrator();

    /// <summary>
    /// The fixed resolution scale factor the game asks for (1 draws at the window's full pixel size). The desktop
    /// renderer keeps full size: its window already has the desktop's pixel density.
    /// </summary>
    public float ResolutionScale { get; set; } = 1f;

    /// <summary>The thread that runs the frames.</summary>
    public int MainThreadId { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal ObjectRegistry Registry { get; }

    /// <summary>Roots of every loaded scene, the kept scene included.</summary>
    public IReadOnlyList<GameObject> RootObjects => Registry.Roots;

    /// <summary>Set when something asked the game to end (the exit prompt, the window's close button).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the window's close button is pressed; when nobody listens the game quits at once.</summary>
    public event Action? CloseRequested;

    /// <summary>Raised once per frame after updates, before drawing (engine systems such as tweens hook in here).</summary>
    public event Action? LateFrame;

    /// <summary>Raised at the start of each frame before any component runs.</summary>
    public event Action? EarlyFrame;

    /// <summary>Asks, from any thread, for what the window's close button does; it happens at the next frame.</summary>
    public void RequestClose() => _closeAsked = true;

    public void AddRenderPass(IRenderPass pass)
    {
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveRenderPass(IRenderPass pass) => _passes.Remove(pass);

    /// <summary>Queues work from any thread to run on the main thread at the start of the next frame.</summary>
    public void Post(Action action) => _mainThreadQueue.Enqueue(action);

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> real seconds, then draws it.</summary>
    public void Frame(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MainThreadId = Environment.CurrentManagedThreadId;
        Time.Advance(unscaledDelta);
        Backend.Audio.Update();
        Input.Poll(Backend.Input);
        RunPosted();
        Guard("EarlyFrame", EarlyFrame);

        Lifecycle.RunPendingStarts();
        Physics.Step();
        Pointer.Process(Input);
        if (Input.CloseRequested || _closeAsked)
        {
            _closeAsked = false;
            OnCloseRequested();
        }

        Registry.RunUpdates();
        Routines.Resume();
        Registry.RunLateUpdates();
        Guard("LateFrame", LateFrame);

        Registry.FlushDestroyQueue();
        Routines.ResumeEndOfFrame();
        Registry.FlushDestroyQueue();
        if (Scenes.HasPending) Scenes.ProcessPending();
        Registry.Compact();

        Render();
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Step(float seconds, float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(frameSeconds));
        var left = seconds;
        while (left > 1e-6f)
        {
            var dt = Math.Min(frameSeconds, left);
            Frame(dt);
            left -= dt;
        }
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void Frames(int count, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++) Frame(frameSeconds);
    }

    /// <summary>Draws the current state through every render pass.</summary>
    public void Render()
    {
        var g = Backend.Graphics;
        var bg = Camera.Main?.BackgroundColor ?? Color.Black;
        g.BeginFrame(bg);
        foreach (var pass in _passes)
        {
            try { pass.Render(g); }
            catch (Exception e) { Log.Exception($"EngineHost: render pass {pass.GetType().Name} failed", e); }
        }
        g.EndFrame();
    }

    /// <summary>Tells every active component that the window gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        Broadcast(c => c.InvokeOnApplicationFocus(hasFocus), "OnApplicationFocus");
        if (!hasFocus) Prefs.Save();
    }

    public void SetPaused(bool paused) => Broadcast(c => c.InvokeOnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Ends the game: components hear OnApplicationQuit, and the frame loop stops.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Broadcast(c => c.InvokeOnApplicationQuit(), "OnApplicationQuit");
        Prefs.Save();
    }

    private void OnCloseRequested()
    {
        if (CloseRequested == null) Quit();
        else Guard("CloseRequested", CloseRequested);
    }

    private void Broadcast(Action<Component> call, string name)
    {
        foreach (var c in Registry.AllComponents.ToArray())
            if (c.IsActiveAndEnabled) Lifecycle.Guard(c, name, () => call(c));
    }

    private void RunPosted()
    {
        var n = _mainThreadQueue.Count;
        while (n-- > 0 && _mainThreadQueue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Log.Exception("EngineHost: posted work failed", e); }
        }
    }

    private static void Guard(string what, Action? handler)
    {
        if (handler == null) return;
        // Runs every frame: enumerating the listeners allocates nothing, unlike GetInvocationList.
        foreach (var d in Delegate.EnumerateInvocationList(handler))
        {
            try { d(); }
            catch (Exception e) { Log.Exception($"EngineHost: {what} listener failed", e); }
        }
    }

    // ---- object functions ----

    public void Destroy(GameObject? go)
    {
        if (go != null) Registry.QueueDestroy(go);
    }

    public void Destroy(Component? c)
    {
        if (c == null) return;
        Registry.QueueDestroy(c);
    }

    public void DestroyImmediate(GameObject? go)
    {
        if (go != null) Registry.DestroyNow(go);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads; a child keeps its root.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        SetSceneRecursive(root, Scenes.KeptScene);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, scene);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Registry.FindObjectOfType<T>(includeInactive);
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Registry.FindObjectsOfType<T>(includeInactive);

    public void Dispose()
    {
        if (_disposed) return;
        try
        {
            Registry.DestroyEverything();
            Routines.Clear();
            Services.Dispose();
            (Web as IDisposable)?.Dispose();
        }
        finally
        {
            _disposed = true;
            if (Current == this) Current = null;
        }
    }
}
