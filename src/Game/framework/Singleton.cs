namespace Farmstead.Game.Framework;

/// <summary>A component made on first use: the one in the scene, or a new kept object named "(singleton) " and the type's name.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object _lock = new();

    /// <summary>A singleton has gone: the game is ending.</summary>
    public static bool applicationIsQuitting => GameServices.Running?.Framework.applicationIsQuitting ?? false;

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                var services = GameServices.Current;
                var instance = services.Get<T>();
                if (instance == null || instance.IsDestroyed)
                {
                    instance = FindObjectOfType<T>();
                    if (instance == null)
                    {
                        var go = new GameObject("(singleton) " + typeof(T).Name);
                        instance = go.AddComponent<T>();
                        DontDestroyOnLoad(go);
                    }
                    services.Register(instance);
                }
                return instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        lock (_lock)
        {
            if (GameServices.Running is not { } services) return;
            services.Framework.applicationIsQuitting = true;
            if (this is T self) services.Unregister(self);
        }
    }
}
