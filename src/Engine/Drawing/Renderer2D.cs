using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Drawing;

/// <summary>Base of everything drawn in the world: a sorting layer, an order in it, a tint and world bounds for culling.</summary>
public abstract class Renderer2D : Component
{
    private string _layer = "Default";
    private int _order;
    private int _boundsVersion = -1;
    private (Vector2 Min, Vector2 Max) _bounds;

    public string SortingLayerName
    {
        get => _layer;
        set { if (_layer != value) { _layer = value; Host.WorldRendering.MarkUnsorted(); } }
    }

    public int SortingOrder
    {
        get => _order;
        set { if (_order != value) { _order = value; Host.WorldRendering.MarkUnsorted(); } }
    }

    public Color Color { get; set; } = Color.White;

    internal int LayerIndexCache;

    /// <summary>Where the renderer sits in the world pass's list; -1 while it is not in it.</summary>
    internal int PassIndex = -1;

    /// <summary>Axis-aligned world bounds, recomputed only when the transform or the shape changed.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var v = Transform.Version + ShapeVersion * 7919;
            if (v != _boundsVersion)
            {
                _bounds = ComputeBounds();
                _boundsVersion = v;
            }
            return _bounds;
        }
    }

    /// <summary>Subclasses bump this when their size changes.</summary>
    protected int ShapeVersion { get; set; }

    protected abstract (Vector2 Min, Vector2 Max) ComputeBounds();

    /// <summary>Draws through the camera's view.</summary>
    public abstract void Draw(IGraphicsDevice g, in CameraView view);

    protected override void OnEnable() => Host.WorldRendering.Add(this);
    protected override void OnDisable() => Host.WorldRendering.Remove(this);

    /// <summary>Bounds of a local rectangle (min corner, size) placed by the transform.</summary>
    protected (Vector2, Vector2) TransformedBounds(Vector2 localMin, Vector2 size)
    {
        var m = Transform.LocalToWorld;
        var a = Vector2.Transform(localMin, m);
        var b = Vector2.Transform(localMin + new Vector2(size.X, 0), m);
        var c = Vector2.Transform(localMin + size, m);
        var d = Vector2.Transform(localMin + new Vector2(0, size.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
