using System.Numerics;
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
        // Runs every frame: each call goes through one guard, with no closure per layer.
        var pos = input.PointerPosition;
        IPointerLayer? firstHit = null;
        foreach (var layer in _layers)
        {
            if (Call(layer, Op.HitTest, pos)) { firstHit = layer; break; }
        }

        if (input.GetButtonDown(0))
        {
            _owner = firstHit;
            if (_owner != null) Call(_owner, Op.Down, pos);
        }
        else if (input.GetButton(0))
        {
            if (_owner != null) Call(_owner, Op.Held, pos, input.PointerDelta);
        }
        else if (input.GetButtonUp(0))
        {
            var owner = _owner;
            _owner = null;
            if (owner != null) Call(owner, Op.Up, pos);
        }

        var blocked = false;
        foreach (var layer in _layers)
        {
            Call(layer, Op.Hover, pos, blocked: blocked);
            if (layer == firstHit) blocked = true;
        }

        if (input.WheelDelta != 0)
        {
            foreach (var layer in _layers)
            {
                if (!Call(layer, Op.HitTest, pos)) continue;
                if (Call(layer, Op.Wheel, pos, wheel: input.WheelDelta)) break;
            }
        }

        input.IsPointerOverInterface = (_owner?.IsInterface ?? false) || (firstHit?.IsInterface ?? false);
    }

    private enum Op { HitTest, Down, Held, Up, Hover, Wheel }

    /// <summary>Asks the layer; a layer that throws is logged and counts as not answering.</summary>
    private static bool Call(IPointerLayer layer, Op op, Vector2 pos, Vector2 delta = default, bool blocked = false, float wheel = 0)
    {
        try
        {
            switch (op)
            {
                case Op.HitTest: return layer.HitTest(pos);
                case Op.Down: layer.PointerDown(pos); return true;
                case Op.Held: layer.PointerHeld(pos, delta); return true;
                case Op.Up: layer.PointerUp(pos); return true;
                case Op.Hover: layer.Hover(pos, blocked); return true;
                default: return layer.Wheel(pos, wheel);
            }
        }
        catch (Exception e)
        {
            Log.Exception("PointerRouter: a pointer layer failed", e);
            return false;
        }
    }
}
