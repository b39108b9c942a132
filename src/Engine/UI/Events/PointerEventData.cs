using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Events;

/// <summary>
/// One press of the main pointer as the interface sees it. Positions and deltas are screen pixels (top-left
/// origin, y down, as <c>Input.MousePosition</c>); <see cref="CanvasDelta"/> is the same movement in canvas units, y up.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous event of this press, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The movement in canvas units of the pressed element's canvas (y up), as anchored positions move.</summary>
    public Vector2 CanvasDelta { get; internal set; }
    /// <summary>Wheel turn for scroll events (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The graphic the pointer is over now.</summary>
    public Graphic? CurrentRaycast { get; internal set; }
    /// <summary>The graphic the press started on.</summary>
    public Graphic? PressRaycast { get; internal set; }
    /// <summary>The object that received the pointer-down.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that receives the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }
    /// <summary>The object the pointer is over (the top-most one that was entered).</summary>
    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }
    /// <summary>Cleared by a handler (in the potential-drag step) to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;
    /// <summary>Whether releasing can still count as a click (a drag cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }
    public void Use() => Used = true;

    internal void Reset()
    {
        Delta = Vector2.Zero;
        CanvasDelta = Vector2.Zero;
        ScrollDelta = 0;
        CurrentRaycast = null;
        PressRaycast = null;
        PointerPress = null;
        PointerDrag = null;
        Dragging = false;
        UseDragThreshold = true;
        EligibleForClick = false;
        Used = false;
    }

    internal void ClearUsed() => Used = false;
}
