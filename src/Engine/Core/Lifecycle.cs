using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Core;

/// <summary>Calls component callbacks in the documented order, each guarded so one failure cannot stop the frame.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> _pendingStarts = new();

    public Lifecycle(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>The component's object became active (or it was just added to an active one), or it was enabled.</summary>
    public void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, LifecycleCall.Awake);
        }
        if (c.IsDestroyed || !c.Enabled || c.EnableCalled || !c.GameObject.ActiveInHierarchy) return;
        c.EnableCalled = true;
        Call(c, LifecycleCall.OnEnable);
        if (!c.Started && !c.PendingStart && !c.IsDestroyed)
        {
            c.PendingStart = true;
            _pendingStarts.Add(c);
        }
    }

    public void Deactivate(Component c)
    {
        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            Call(c, LifecycleCall.OnDisable);
        }
        if (!c.IsDestroyed && !c.GameObject.ActiveInHierarchy) Host.Routines.StopAll(c);
    }

    /// <summary>Starts every component waiting for its first frame; those made by a Start are started too.</summary>
    public void RunPendingStarts()
    {
        for (var guard = 0; guard < 16 && _pendingStarts.Count > 0; guard++)
        {
            var batch = _pendingStarts.ToArray();
            _pendingStarts.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || c.Started) { c.PendingStart = false; continue; }
                if (!c.IsActiveAndEnabled)
                {
                    // Disabled again before its first frame: it starts when it is next enabled.
                    c.PendingStart = false;
                    continue;
                }
                c.PendingStart = false;
                c.Started = true;
                Call(c, LifecycleCall.Start);
            }
        }
    }

    public void Call(Component c, LifecycleCall call)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Awake: c.InvokeAwake(); break;
                case LifecycleCall.OnEnable: c.InvokeOnEnable(); break;
                case LifecycleCall.Start: c.InvokeStart(); break;
                case LifecycleCall.Update: c.InvokeUpdate(); break;
                case LifecycleCall.LateUpdate: c.InvokeLateUpdate(); break;
                case LifecycleCall.OnDisable: c.InvokeOnDisable(); break;
                case LifecycleCall.OnDestroy: c.InvokeOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception($"{c.GetType().Name}.{call} on '{SafeName(c)}'", e);
        }
    }

    /// <summary>Runs an arbitrary callback of a component with the same guard.</summary>
    public void Guard(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Report(c, what, e); }
    }

    /// <summary>Logs a callback of the component that failed, as <see cref="Guard"/> does.</summary>
    public void Report(Component c, string what, Exception e) => Log.Exception($"{c.GetType().Name}.{what} on '{SafeName(c)}'", e);

    private static string SafeName(Component c)
    {
        try { return c.GameObject.Name; } catch { return "?"; }
    }
}
