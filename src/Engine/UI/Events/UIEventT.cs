/*
 * Keeps its handlers in an array that is replaced, never edited in place, on each add, remove or
 * set. Invoke walks the array it picked up at the start, so a handler may change the list while it
 * runs and the change shows from the next call. A handler that throws is logged and the ones after
 * it still run.
 */
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.UI.Events;

/// <summary>A list of handlers a widget calls with a value (a slider's new value, a field's text).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _handlers = Array.Empty<Action<T>>();

    public int ListenerCount => _handlers.Length;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action<T>[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    public void RemoveListener(Action<T> handler)
    {
        // The search runs from the end, so of a handler added twice the later registration goes;
        // one that was never added changes nothing.
        var i = Array.LastIndexOf(_handlers, handler);
        if (i < 0) return;
        var next = new Action<T>[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, i);
        Array.Copy(_handlers, i + 1, next, i, _handlers.Length - i - 1);
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = Array.Empty<Action<T>>();

    /// <summary>Makes <paramref name="handler"/> the only handler.</summary>
    public void SetListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers = new[] { handler };
    }

    public void Invoke(T value)
    {
        var list = _handlers;
        foreach (var h in list)
        {
            try { h(value); }
            catch (Exception e) { Log.Exception("Interface: an event handler failed", e); }
        }
    }
}
