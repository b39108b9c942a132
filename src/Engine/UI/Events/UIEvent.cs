using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.UI.Events;

/// <summary>
/// A list of handlers a widget calls (a button's click). Handlers added or removed while it runs take effect
/// on the next call; one failing handler is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private Action[] _handlers = Array.Empty<Action>();

    public int ListenerCount => _handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the last registration of the handler.</summary>
    public void RemoveListener(Action handler)
    {
        var i = Array.LastIndexOf(_handlers, handler);
        if (i < 0) return;
        var next = new Action[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, i);
        Array.Copy(_handlers, i + 1, next, i, _handlers.Length - i - 1);
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = Array.Empty<Action>();

    /// <summary>Makes <paramref name="handler"/> the only handler, so binding again on each refresh never stacks handlers.</summary>
    public void SetListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers = new[] { handler };
    }

    public void Invoke()
    {
        var list = _handlers;
        foreach (var h in list)
        {
            try { h(); }
            catch (Exception e) { Log.Exception("Interface: an event handler failed", e); }
        }
    }
}
