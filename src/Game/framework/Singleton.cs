namespace Farmstead.Game.Framework;

/// <summary>A component made on first use: the one in the scene, or a new kept object named "(singleton) " and the type's name.</summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    public static bool applicationIsQuitting;

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance == null || _instance.IsDestroyed)
                {
                    _instance = FindObjectOfType<T>();
                    if (_instance == null)
                    {
                        var go = new GameObject("(singleton) " + typeof(T).Name);
                        _instance = go.AddComponent<T>();
                        DontDestroyOnLoad(go);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        applicationIsQuitting = true;
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
        }
    }
}
