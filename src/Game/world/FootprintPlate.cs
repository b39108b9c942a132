using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>
/// A flat diamond over a placeable object's footprint, drawn in world units whatever the object's facing. It is
/// the renderer on the object's own root, so it also gives the object's collider its place in the drawing order.
/// A clear plate draws nothing but still sorts.
/// </summary>
public sealed class FootprintPlate : Renderer2D
{
    private Vector2 _stepX = new(0.65f, -0.375f);
    private Vector2 _stepY = new(0.65f, 0.375f);
    private int _sizeX = 1, _sizeY = 1;
    private float _inset;

    /// <summary>Sets the cell steps and the footprint size in cells.</summary>
    public void SetShape(Vector2 stepX, Vector2 stepY, int sizeX, int sizeY)
    {
        _stepX = stepX;
        _stepY = stepY;
        _sizeX = Math.Max(1, sizeX);
        _sizeY = Math.Max(1, sizeY);
        ShapeVersion++;
    }

    /// <summary>How far the plate shrinks towards its centre, as a share of the footprint (0 fills it).</summary>
    public float Inset
    {
        get => _inset;
        set { _inset = Math.Clamp(value, 0f, 0.49f); ShapeVersion++; }
    }

    /// <summary>Scales the colour's opacity, so a plate tweened to opaque white still only tints the land.</summary>
    public float Strength { get; set; } = 1f;

    public int SizeX => _sizeX;
    public int SizeY => _sizeY;

    /// <summary>The plate's corners in the world (origin, along x, opposite, along y), worked out without an array: plates are drawn every frame.</summary>
    private (Vector2 A, Vector2 B, Vector2 C, Vector2 D) WorldCorners()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var alongX = _stepX * _sizeX;
        var alongY = _stepY * _sizeY;
        var centre = Footprint.Centre(_stepX, _stepY, _sizeX, _sizeY);
        var keep = 1f - 2f * _inset;
        Vector2 Place(Vector2 corner) => origin + centre + (corner - centre) * keep;
        return (Place(Vector2.Zero), Place(alongX), Place(alongX + alongY), Place(alongY));
    }

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        var (a, b, c, d) = WorldCorners();
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        var color = Color.WithAlpha(Color.A * Strength);
        if (color.A <= 0) return;
        var (a, b, c, d) = WorldCorners();
        var p0 = view.WorldToScreen(a);
        var p1 = view.WorldToScreen(b);
        var p2 = view.WorldToScreen(c);
        var p3 = view.WorldToScreen(d);
        g.DrawTriangle(p0, p1, p2, color);
        g.DrawTriangle(p0, p2, p3, color);
    }
}
