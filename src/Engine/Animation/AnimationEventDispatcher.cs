using System.Collections.Concurrent;
using System.Reflection;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Animation;

/// <summary>
/// Calls an animation event's named method on every component of the player's object that has one
/// (public or not, taking nothing or one string, int, float or the event itself). Methods are looked up once per type.
/// </summary>
internal sealed class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Component _owner;
    private readonly Func<int, bool> _stillPlaying;
    private readonly Func<AnimationEvent, bool> _fireEvent;
    private HashSet<string>? _reported;

    // The clip and play serial the events of this step belong to. Every frame runs through here, so the event
    // callback is one kept delegate reading these rather than a closure made each step.
    private AnimationClip? _firingClip;
    private int _firingSerial;

    /// <param name="owner">The player whose object's components receive the events.</param>
    /// <param name="stillPlaying">Whether the owner still plays the given play serial: once not, the step's later events are dropped.</param>
    public AnimationEventDispatcher(Component owner, Func<int, bool> stillPlaying)
    {
        _owner = owner;
        _stillPlaying = stillPlaying;
        _fireEvent = FireEvent;
    }

    /// <summary>Fires the clip's events passed between two times of the play with this serial, in order.</summary>
    public void FireEvents(AnimationClip clip, int serial, double prev, double cur, bool includeStart, bool loop)
    {
        var (outerClip, outerSerial) = (_firingClip, _firingSerial);
        (_firingClip, _firingSerial) = (clip, serial);
        try
        {
            ClipTimeline.FireEvents(clip.Events, clip.Length, prev, cur, includeStart, loop, _fireEvent);
        }
        finally
        {
            (_firingClip, _firingSerial) = (outerClip, outerSerial);
        }
    }

    private bool FireEvent(AnimationEvent e)
    {
        Fire(e, _firingClip!);
        return _stillPlaying(_firingSerial);
    }

    private void Fire(AnimationEvent e, AnimationClip clip)
    {
        var go = _owner.GameObject;
        var components = go.Components;
        var count = components.Count;
        var found = false;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var method = Find(c.GetType(), e.FunctionName);
            if (method == null) continue;
            found = true;
            Invoke(c, method, e);
        }
        if (!found && (_reported ??= new HashSet<string>()).Add(e.FunctionName))
            Log.Warning($"{_owner.GetType().Name} on '{go.Name}': clip '{clip.Name}' has an event '{e.FunctionName}' but no component there has that method.");
    }

    internal static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2));

    private static MethodInfo? Search(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Most derived first, so an override or a hiding method wins; a parameterless overload beats one with an argument.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? withArgument = null;
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) return m;
                if (ps.Length == 1 && withArgument == null && Accepts(ps[0].ParameterType)) withArgument = m;
            }
            if (withArgument != null) return withArgument;
        }
        return null;
    }

    private static bool Accepts(Type p) =>
        p == typeof(string) || p == typeof(int) || p == typeof(float) || p == typeof(AnimationEvent);

    private static void Invoke(Component target, MethodInfo method, AnimationEvent e)
    {
        var ps = method.GetParameters();
        object?[]? args = null;
        if (ps.Length == 1)
        {
            var p = ps[0].ParameterType;
            args = new object?[]
            {
                p == typeof(string) ? e.StringParameter
                : p == typeof(int) ? e.IntParameter
                : p == typeof(float) ? e.FloatParameter
                : e,
            };
        }
        try
        {
            method.Invoke(target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Log.Exception($"Animation event '{e.FunctionName}' on {target} failed", ex.InnerException);
        }
        catch (Exception ex)
        {
            Log.Exception($"Animation event '{e.FunctionName}' on {target} failed", ex);
        }
    }
}
