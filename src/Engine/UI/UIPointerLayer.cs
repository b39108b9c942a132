/*
 * Turns raw pointer calls into handler events on interface objects, using UISystem.Raycast to find
 * the graphic under a point. PointerDown records the press and the objects its events will go to,
 * PointerHeld turns movement into drag events, and PointerUp settles click, drop and end of drag.
 * Hover and Wheel work beside that sequence with separate event data. They all share one cached
 * raycast, which is dropped after handlers run because these can change what lies under the
 * pointer.
 */
using System.Diagnostics;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI;

/// <summary>
/// The interface's place in pointer routing, in front of the world. A press that starts on a graphic belongs
/// to the interface until release, so a drag that leaves its element keeps reaching it and never reaches the world.
/// </summary>
internal sealed class UIPointerLayer : IPointerLayer
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);

    private readonly UISystem _system;
    private readonly EngineHost _host;
    /// <summary>
    /// Kept apart from _hover so that hover and wheel events during a press do not overwrite its
    /// position and raycasts.
    /// </summary>
    private readonly PointerEventData _press = new();
    private readonly PointerEventData _hover = new();
    private bool _pressing;
    /// <summary>
    /// The click handler found at press time. PointerPress cannot stand in for it, as that prefers
    /// a pointer-down handler, which may be another object.
    /// </summary>
    private GameObject? _clickTarget;
    private float _pressScale = 1f;
    private GameObject? _hovered;
    private int _cacheFrame = -1;
    private Vector2 _cachePos;
    private Graphic? _cacheHit;
    private int _ticksFrame = -1;

    public UIPointerLayer(UISystem system, EngineHost host)
    {
        _system = system;
        _host = host;
    }

    public int Order => 0;
    public bool IsInterface => true;

    /// <summary>The press in progress, for code that wants to look at it.</summary>
    public PointerEventData? CurrentPress => _pressing ? _press : null;

    private Graphic? Hit(Vector2 screen)
    {
        var frame = _host.Time.FrameCount;
        // The same point asked twice in a frame costs one raycast, as when PointerDown follows
        // HitTest. A null result is cached too.
        if (frame == _cacheFrame && screen == _cachePos) return _cacheHit;
        // Layout is timed as layout, not as hit testing.
        _system.EnsureLayoutForInput();
        var start = Stopwatch.GetTimestamp();
        var hit = _system.Raycast(screen);
        // The first uncached raycast of a frame restarts the total and later ones add to it.
        if (_ticksFrame != frame) { _system.LastPointerTicks = 0; _ticksFrame = frame; }
        _system.LastPointerTicks += Stopwatch.GetTimestamp() - start;
        _cacheFrame = frame;
        _cachePos = screen;
        _cacheHit = hit;
        return hit;
    }

    // Handlers may open or close things; the next question needs a fresh answer.
    private void Invalidate() => _cacheFrame = -1;

    public bool HitTest(Vector2 screen) => Hit(screen) != null;

    public void PointerDown(Vector2 screen)
    {
        var hit = Hit(screen);
        _press.Reset();
        _press.Position = screen;
        _press.PressPosition = screen;
        _press.CurrentRaycast = hit;
        _press.PressRaycast = hit;
        _press.EligibleForClick = true;
        _pressing = true;
        var start = hit?.GameObject;
        // Fixed for the whole press, so its drag deltas are all converted by the scale of the
        // canvas where it began.
        _pressScale = ScaleOf(hit);

        var drag = ExecuteEvents.FindHandler<IDragHandler>(start);
        _press.PointerDrag = drag;
        if (drag != null) ExecuteEvents.Execute(drag, _press, InitDrag);

        var down = ExecuteEvents.FindHandler<IPointerDownHandler>(start);
        _clickTarget = ExecuteEvents.FindHandler<IPointerClickHandler>(start);
        // Without a pointer-down handler the click handler is recorded, and PointerUp sends its
        // event there.
        _press.PointerPress = down ?? _clickTarget;
        if (down != null) ExecuteEvents.Execute(down, _press, Down);
        Invalidate();
    }

    public void PointerHeld(Vector2 screen, Vector2 delta)
    {
        if (!_pressing) return;
        _press.Position = screen;
        _press.Delta = delta;
        // Screen y runs down and canvas y runs up, hence the sign change. At a scale of 2, a
        // movement of (6, 4) pixels becomes (3, -2) canvas units.
        _press.CanvasDelta = new Vector2(delta.X, -delta.Y) / _pressScale;
        var drag = _press.PointerDrag;
        if (drag == null || drag.IsDestroyed) return;
        if (!_press.Dragging)
        {
            var moved = Vector2.Distance(screen, _press.PressPosition);
            // Measured from the press point, so slow movement adds up. With a threshold of 10, a
            // press at (100, 100) now at (106, 108) has moved exactly 10 and starts the drag.
            if (_press.UseDragThreshold ? moved < _system.DragThreshold : moved <= 0f) return;
            _press.Dragging = true;
            _press.EligibleForClick = false;
            ExecuteEvents.Execute(drag, _press, BeginDrag);
            // The movement up to the threshold is part of the drag: hand it over in one step.
            _press.Delta = screen - _press.PressPosition;
            _press.CanvasDelta = new Vector2(_press.Delta.X, -_press.Delta.Y) / _pressScale;
            ExecuteEvents.Execute(drag, _press, Drag);
            Invalidate();
            return;
        }
        if (delta == Vector2.Zero) return;
        ExecuteEvents.Execute(drag, _press, Drag);
        Invalidate();
    }

    public void PointerUp(Vector2 screen)
    {
        if (!_pressing) return;
        // Cleared first, so CurrentPress is null for the handlers below and a repeated release
        // does nothing.
        _pressing = false;
        _press.Position = screen;
        _press.Delta = Vector2.Zero;
        _press.CanvasDelta = Vector2.Zero;
        Invalidate();
        var hit = Hit(screen);
        _press.CurrentRaycast = hit;
        var over = hit?.GameObject;

        ExecuteEvents.Execute(_press.PointerPress, _press, Up);
        // Handlers are compared, not graphics, so pressing one graphic and releasing on another
        // still clicks when both lead to the same handler.
        if (_press.EligibleForClick && _clickTarget != null && ExecuteEvents.FindHandler<IPointerClickHandler>(over) == _clickTarget)
            ExecuteEvents.Execute(_clickTarget, _press, Click);
        if (_press.Dragging)
        {
            var drop = ExecuteEvents.FindHandler<IDropHandler>(over);
            if (drop != null) ExecuteEvents.Execute(drop, _press, Drop);
            // Sent after Drop and whether or not a drop target was found; Dragging is still true
            // for both.
            ExecuteEvents.Execute(_press.PointerDrag, _press, EndDrag);
        }
        _press.Dragging = false;
        _clickTarget = null;
        Invalidate();
    }

    public void Hover(Vector2 screen, bool blocked)
    {
        var now = blocked ? null : Hit(screen)?.GameObject;
        var old = _hovered;
        // A destroyed object counts as no previous hover, so it gets no exit event.
        if (old != null && old.IsDestroyed) old = null;
        if (now == old) { _hovered = now; return; }
        _hovered = now;
        _hover.Position = screen;
        _hover.CurrentRaycast = blocked ? null : _cacheHit;
        _hover.PointerEnter = now;
        _press.PointerEnter = now;

        // Objects that contain both the old and the new target are skipped. Moving from A to its
        // sibling B sends Exit to A and Enter to B, and their shared parent gets neither.
        for (var t = old?.Transform; t != null; t = t.Parent)
            if (now == null || !now.Transform.IsChildOf(t)) ExecuteEvents.Execute(t.GameObject, _hover, Exit);
        for (var t = now?.Transform; t != null; t = t.Parent)
            if (old == null || !old.Transform.IsChildOf(t)) ExecuteEvents.Execute(t.GameObject, _hover, Enter);
        Invalidate();
    }

    public bool Wheel(Vector2 screen, float delta)
    {
        var hit = Hit(screen);
        if (hit == null) return false;
        var target = ExecuteEvents.FindHandler<IScrollHandler>(hit.GameObject);
        if (target != null)
        {
            _hover.Position = screen;
            _hover.ScrollDelta = delta;
            _hover.CurrentRaycast = hit;
            ExecuteEvents.Execute(target, _hover, Scroll);
            // Hover reuses this data for enter and exit events, which must not carry an old wheel
            // amount.
            _hover.ScrollDelta = 0;
            Invalidate();
        }
        // The interface swallows the wheel even without a scroll view, so the camera does not zoom behind a dialog.
        return true;
    }

    /// <summary>Window pixels per canvas unit of the canvas a graphic belongs to.</summary>
    private static float ScaleOf(Graphic? g)
    {
        // PointerHeld divides by this result, so a press on nothing, or a scale that is not
        // positive, gives 1.
        if (g == null) return 1f;
        var s = g.Transform.Root.LossyScale.Y;
        return s > 0 ? s : 1f;
    }
}
