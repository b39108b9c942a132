using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.UI;

/// <summary>
/// The device's back key (Escape on the desktop). <see cref="Pressed"/> is raised once per press, at the start
/// of the frame, and never while a text field has focus: there Escape only ends the typing.
/// </summary>
public static class BackKey
{
    private static Action? _pressed;

    /// <summary>Raised when the back key goes down while no text field holds the keyboard.</summary>
    public static event Action? Pressed
    {
        add
        {
            // The key is watched by the interface system of the running host; make sure it exists.
            if (EngineHost.Current is { } host) UISystem.For(host);
            _pressed += value;
        }
        remove => _pressed -= value;
    }

    internal static void Raise()
    {
        var handlers = _pressed;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception("BackKey: a listener failed", e); }
        }
    }
}
