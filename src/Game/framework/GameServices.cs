using Farmstead.Engine.Platform;

namespace Farmstead.Game.Framework;

/// <summary>
/// The game's services for one engine host, kept by the host and gone with it. It holds the long-lived services
/// (each of the game's singletons puts itself here as it wakes; the static <c>mIns</c>, <c>instance</c> and
/// <c>Instance</c> of a class are views of it), the state the game's parts share, and the links between parts
/// that must not know each other. The composition (<c>GameComposition</c>) wires the links once; tests build
/// it with their fakes through their own helper. Made with nothing linked, it behaves as a game with none of
/// the other parts present.
/// </summary>
public sealed class GameServices
{
    private readonly Dictionary<Type, Component> _singletons = new();

    private GameServices(EngineHost host) => Host = host;

    /// <summary>The running host's services; throws when no host runs.</summary>
    public static GameServices Current => Of(EngineHost.Require());

    /// <summary>The running host's services, or null between hosts.</summary>
    public static GameServices? Running => EngineHost.Current is { } host ? Of(host) : null;

    /// <summary>The services of <paramref name="host"/>, made the first time they are asked for.</summary>
    public static GameServices Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Asked for many times a frame: found without the closure that makes them (it lives in its own method,
        // as a captured parameter costs an allocation on every call of the method that captures it).
        return host.Services.Find<GameServices>() ?? Make(host);
    }

    private static GameServices Make(EngineHost host) => host.Services.GetOrAdd(() => new GameServices(host));

    /// <summary>The host these services belong to: its preferences, device, web and the platform backend.</summary>
    public EngineHost Host { get; }

    public IPlatformBackend Platform => Host.Backend;

    // ---- the singletons ----

    /// <summary>
    /// The instance of <typeparamref name="T"/> registered here, or null. It stays registered until it takes itself
    /// off (in its <c>OnDestroy</c>), so a component being destroyed still finds itself here.
    /// </summary>
    public T? Get<T>() where T : Component => _singletons.TryGetValue(typeof(T), out var c) ? (T)c : null;

    /// <summary>Makes <paramref name="instance"/> the one instance of <typeparamref name="T"/>.</summary>
    public void Register<T>(T instance) where T : Component
    {
        ArgumentNullException.ThrowIfNull(instance);
        _singletons[typeof(T)] = instance;
    }

    /// <summary>Forgets <paramref name="instance"/> when it is the registered one.</summary>
    public void Unregister<T>(T instance) where T : Component
    {
        if (_singletons.TryGetValue(typeof(T), out var c) && ReferenceEquals(c, instance)) _singletons.Remove(typeof(T));
    }

    /// <summary>The running host's instance of <typeparamref name="T"/>, or null (also between hosts).</summary>
    public static T? Instance<T>() where T : Component => Running?.Get<T>();

    /// <summary>The framework core: the game clock, its tick lists and the event bus.</summary>
    public QuillSystem? Clock => Get<QuillSystem>();

    /// <summary>The second tick source, on game time.</summary>
    public QuillEventManager? Ticks => Get<QuillEventManager>();

    /// <summary>The data hub: the player record, the catalogues and the balance configuration.</summary>
    public GameData? Data => Get<GameData>();

    public QuillLanguage? Language => Get<QuillLanguage>();

    public QuillAudio? Audio => Get<QuillAudio>();

    public QuillDialogManager? Dialogs => Get<QuillDialogManager>();

    /// <summary>The game-backend client.</summary>
    public HalvekServerBase? Backend => Get<HalvekServerBase>();

    /// <summary>The cloud save of the player record.</summary>
    public QuillServer? CloudSave => Get<QuillServer>();

    /// <summary>The cloud database client.</summary>
    public QuillFireBase? CloudDatabase => Get<QuillFireBase>();

    public QuillAccount? Account => Get<QuillAccount>();

    // ---- shared state ----

    public FrameworkState Framework { get; } = new();
    public DataState State { get; } = new();
    public WorldState World { get; } = new();
    public UiState Ui { get; } = new();
    public OnlineState Online { get; } = new();

    /// <summary>The graphics quality, the remembering widgets' keys and the round statistics.</summary>
    public SettingsState Settings { get; } = new();

#if DEBUG
    /// <summary>The developer tools' switch and log lines (debug builds only).</summary>
    public Dev.DevState Dev { get; } = new();
#endif

    // ---- links ----

    /// <summary>What the farm world asks of the interface and the currency service around it.</summary>
    public WorldLinks WorldLinks { get; } = new();

    /// <summary>What the dialogs ask of the farm's camera and grid.</summary>
    public DialogWorldLinks DialogLinks { get; } = new();

    /// <summary>What the interface hub and its dialogs ask of the features not built into them (adverts, gifts, the finder).</summary>
    public HubLinks HubLinks { get; } = new();

    /// <summary>What the data hub and the records ask of the cloud save, the backend and the dialogs.</summary>
    public DataLinks DataLinks { get; } = new();

    /// <summary>What the backend client hands on to the advert service.</summary>
    public OnlineLinks OnlineLinks { get; } = new();
}
