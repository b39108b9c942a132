using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Input;

/// <summary>
/// Sends the main pointer to the layer that owns it: a press in progress stays with its owner, otherwise the
/// layers are asked front to back. Also answers whether the pointer is over the interface.
/// </summary>
public sealed class PointerRouter
{
    private readonly List<IPointerLayer> _layers = new();
    private IPointerLayer? _owner;

    public IReadOnlyList<IPointerLayer> Layers => _layers;

    /// <summary>The layer holding the current press, if any.</summary>
    public IPointerLayer? Owner => _owner;

    public void Add(IPointerLayer layer)
    {
        _layers.Add(layer);
        _layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void Remove(IPointerLayer layer)
    {
        _layers.Remove(layer);
        if (_owner == layer) _owner = null;
    }

    internal void Process(InputState input)
    {
        var pos = input.PointerPosition;
        IPointerLayer? firstHit = null;
        foreach (var layer in _layers)
        {
            if (Safe(() => layer.HitTest(pos))) { firstHit = layer; break; }
        }

        if (input.GetButtonDown(0))
        {
            _owner = firstHit;
            if (_owner != null) Safe(() => { _owner.PointerDown(pos); return true; });
        }
        else if (input.GetButton(0))
        {
            if (_owner != null) Safe(() => { _owner.PointerHeld(pos, input.PointerDelta); return true; });
        }
        else if (input.GetButtonUp(0))
        {
            var owner = _owner;
            _owner = null;
            if (owner != null) Safe(() => { owner.PointerUp(pos); return true; });
        }

        var blocked = false;
        foreach (var layer in _layers)
        {
            var b = blocked;
            Safe(() => { layer.Hover(pos, b); return true; });
            if (layer == firstHit) blocked = true;
        }

        if (input.WheelDelta != 0)
        {
            foreach (var layer in _layers)
            {
                if (!Safe(() => layer.HitTest(pos))) continue;
                if (Safe(() => layer.Wheel(pos, input.WheelDelta))) break;
            }
        }

        input.IsPointerOverInterface = (_owner?.IsInterface ?? false) || (firstHit?.IsInterface ?? false);
    }

    private static bool Safe(Func<bool> f)
    {
        try { return f(); }
        catch (Exception e)
        {
            Log.Exception("PointerRouter: a pointer layer failed", e);
            return false;
        }
    }
}
