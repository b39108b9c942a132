namespace Farmstead.Engine.Core;

/// <summary>
/// The long-lived objects a game keeps for one host, one per type. They go with the host: disposing the host
/// disposes them (the newest first) and forgets them, so nothing of one run reaches the next.
/// </summary>
public sealed class HostServices : IDisposable
{
    private readonly Dictionary<Type, object> _byType = new();
    private readonly List<object> _order = new();
    private bool _disposed;

    /// <summary>The object kept for <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => _byType.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The object kept for <typeparamref name="T"/>; throws when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host keeps no {typeof(T).Name}.");

    /// <summary>The object kept for <typeparamref name="T"/>, made by <paramref name="make"/> the first time.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var found)) return (T)found;
        ObjectDisposedException.ThrowIf(_disposed, this);
        var made = make() ?? throw new InvalidOperationException($"Making the host's {typeof(T).Name} gave nothing.");
        Set(made);
        return made;
    }

    /// <summary>Keeps <paramref name="value"/> for <typeparamref name="T"/>, in place of what was kept before.</summary>
    public void Set<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_byType.TryGetValue(typeof(T), out var old)) _order.Remove(old);
        _byType[typeof(T)] = value;
        _order.Add(value);
    }

    /// <summary>Disposes every kept object that can be, the newest first, and forgets them all.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            try { (_order[i] as IDisposable)?.Dispose(); }
            catch (Exception e) { Diagnostics.Log.Exception("HostServices: disposing a kept object failed", e); }
        }
        _order.Clear();
        _byType.Clear();
    }
}
