using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.UI.Events;

/// <summary>Finds the object that handles a pointer event and calls its handlers, each guarded.</summary>
public static class ExecuteEvents
{
    /// <summary>The first object, from <paramref name="start"/> up through its parents, with an enabled component of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>True when the object is active and has an enabled component of type T.</summary>
    public static bool Has<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T && list[i].Enabled && !list[i].IsDestroyed) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on every enabled component of type T on the object; false when there was none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var list = go.ComponentList;
        var count = list.Count;
        var any = false;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !c.Enabled || c.IsDestroyed) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception($"Interface: {typeof(T).Name} on '{go.Name}' failed", e); }
        }
        return any;
    }
}
