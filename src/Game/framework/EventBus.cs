namespace Farmstead.Game.Framework;

/// <summary>
/// The event bus: listener chains by event id. A chain is an immutable array, replaced on every change,
/// so a raise in progress keeps the chain it began with.
/// </summary>
public sealed class EventBus
{
    /// <summary>The listener chains by event id; an id with no listener has no entry.</summary>
    public Dictionary<int, Action<object?>[]> Chains { get; } = new();

    public void Subscribe(int eventID, Action<object?> listener)
    {
        if (Chains.TryGetValue(eventID, out var chain))
        {
            var next = new Action<object?>[chain.Length + 1];
            chain.CopyTo(next, 0);
            next[^1] = listener;
            Chains[eventID] = next;
        }
        else
        {
            Chains[eventID] = new[] { listener };
        }
    }

    /// <summary>Removes the last registration of the listener; the id goes when its chain is empty.</summary>
    public void Unsubscribe(int eventID, Action<object?> listener)
    {
        if (!Chains.TryGetValue(eventID, out var chain)) return;
        var index = Array.LastIndexOf(chain, listener);
        if (index < 0) return;
        if (chain.Length == 1)
        {
            Chains.Remove(eventID);
            return;
        }
        var next = new Action<object?>[chain.Length - 1];
        Array.Copy(chain, 0, next, 0, index);
        Array.Copy(chain, index + 1, next, index, chain.Length - index - 1);
        Chains[eventID] = next;
    }

    /// <summary>Runs every listener of the id with the message, in subscription order, before returning.</summary>
    public void Raise(int eventID, object? message)
    {
        if (!Chains.TryGetValue(eventID, out var chain)) return;
        foreach (var listener in chain)
        {
            try
            {
                listener(message);
            }
            catch (Exception e)
            {
                // One broken listener must not keep the others (a store gate, a save) from hearing the event.
                Log.Exception($"QuillSystem event {(EventID)eventID}: {TickCallbacks.Describe(listener)}", e);
            }
        }
    }

    public void Clear() => Chains.Clear();
}
