using Farmstead.Engine.Animation;

namespace Farmstead.Engine.Core;

/// <summary>Calls a method by its name on the components of an object, so one part can reach another it does not reference.</summary>
public static class ComponentMessages
{
    /// <summary>Calls the parameterless method of that name on every live component of the object that has one; true when at least one had it.</summary>
    public static bool SendMessage(this GameObject go, string method)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentException.ThrowIfNullOrEmpty(method);
        var found = false;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var m = AnimationEventDispatcher.Find(c.GetType(), method);
            if (m == null || m.GetParameters().Length != 0) continue;
            found = true;
            m.Invoke(c, null);
        }
        return found;
    }
}
