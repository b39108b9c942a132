using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Core;

/// <summary>
/// Scenes by name, each built in code by a builder. Loading replaces every object of the active scene
/// (objects marked to be kept survive) and happens at the end of the frame in which it was asked.
/// </summary>
public sealed class SceneRegistry
{
    private readonly EngineHost _host;
    private readonly List<(string Name, Action<Scene> Build)> _scenes = new();
    private string? _pending;

    internal SceneRegistry(EngineHost host)
    {
        _host = host;
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        KeptScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
    }

    public Scene ActiveScene { get; private set; }
    public Scene KeptScene { get; }

    /// <summary>Raised after a scene has been built, with the new scene.</summary>
    public event Action<Scene>? SceneLoaded;
    /// <summary>Raised before the objects of the old scene are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Adds a scene; its build index is its position in the order of registration.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (_scenes.Exists(s => s.Name == name)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        _scenes.Add((name, build));
    }

    /// <summary>The registered scenes' names in build order.</summary>
    public IEnumerable<string> Names => _scenes.Select(s => s.Name);

    public bool IsRegistered(string name) => _scenes.Exists(s => s.Name == name);

    public int BuildIndexOf(string name) => _scenes.FindIndex(s => s.Name == name);

    /// <summary>Asks for a scene to replace the active one at the end of this frame. Unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        if (!IsRegistered(name))
        {
            Log.Error($"SceneRegistry: no scene named '{name}'.");
            return;
        }
        _pending = name;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            Log.Error($"SceneRegistry: no scene with build index {buildIndex}.");
            return;
        }
        _pending = _scenes[buildIndex].Name;
    }

    /// <summary>Loads a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ProcessPending();
    }

    internal bool HasPending => _pending != null;

    internal void ProcessPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        var index = BuildIndexOf(name);

        var old = ActiveScene;
        SafeRaise(SceneUnloading, old);
        _host.Registry.DestroySceneObjects(old);
        old.IsLoaded = false;

        var scene = new Scene(name, index) { IsLoaded = true };
        ActiveScene = scene;
        try
        {
            _scenes[index].Build(scene);
        }
        catch (Exception e)
        {
            Log.Exception($"SceneRegistry: building '{name}' failed", e);
        }
        SafeRaise(SceneLoaded, scene);
    }

    private static void SafeRaise(Action<Scene>? handler, Scene scene)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<Scene>)d)(scene); }
            catch (Exception e) { Log.Exception("SceneRegistry: scene listener failed", e); }
        }
    }
}
