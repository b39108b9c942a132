using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;

namespace Farmstead.Engine.Physics;

/// <summary>
/// The world's pointer layer: presses on colliders seen through the main camera reach the components of the
/// collider's object as mouse callbacks. It sits behind every interface layer.
/// </summary>
internal sealed class ColliderPointerLayer : IPointerLayer
{
    private readonly EngineHost _host;
    private Collider2D? _pressed;
    private Collider2D? _hovered;
    private readonly List<Component> _sending = new();
    private int _sendDepth;

    public ColliderPointerLayer(EngineHost host) => _host = host;

    public int Order => 1000;
    public bool IsInterface => false;

    private Collider2D? Pick(Vector2 screen)
    {
        var cam = Camera.Main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(screen);
        return _host.Physics.OverlapPoint(new Vector2(world.X, world.Y));
    }

    public bool HitTest(Vector2 screen) => Pick(screen) != null;

    public void PointerDown(Vector2 screen)
    {
        _pressed = Pick(screen);
        if (_pressed != null) Send(_pressed, static c => c.InvokeOnMouseDown(), "OnMouseDown");
    }

    public void PointerHeld(Vector2 screen, Vector2 delta)
    {
        if (_pressed != null && !_pressed.IsDestroyed) Send(_pressed, static c => c.InvokeOnMouseDrag(), "OnMouseDrag");
    }

    public void PointerUp(Vector2 screen)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null || pressed.IsDestroyed) return;
        Send(pressed, static c => c.InvokeOnMouseUp(), "OnMouseUp");
        if (Pick(screen) == pressed) Send(pressed, static c => c.InvokeOnMouseUpAsButton(), "OnMouseUpAsButton");
    }

    public void Hover(Vector2 screen, bool blocked)
    {
        var now = blocked ? null : Pick(screen);
        if (now == _hovered) return;
        var old = _hovered;
        _hovered = now;
        if (old != null && !old.IsDestroyed) Send(old, static c => c.InvokeOnMouseExit(), "OnMouseExit");
        if (now != null) Send(now, static c => c.InvokeOnMouseEnter(), "OnMouseEnter");
    }

    public bool Wheel(Vector2 screen, float delta) => false;

    private void Send(Collider2D target, Action<Component> call, string name)
    {
        // Hovering sends on every change of the object under the pointer: a kept list, not a new array, holds
        // the components (a callback may add or remove some).
        // A callback that sends again gets a list of its own.
        var list = _sendDepth == 0 ? _sending : new List<Component>();
        _sendDepth++;
        try
        {
            list.AddRange(target.GameObject.Components);
            foreach (var c in list)
            {
                if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                try { call(c); }
                catch (Exception e) { _host.Lifecycle.Report(c, name, e); }
            }
        }
        finally
        {
            _sendDepth--;
            list.Clear();
        }
    }
}
