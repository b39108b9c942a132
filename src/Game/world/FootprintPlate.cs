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

    private Vector2[] WorldCorners()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var corners = Footprint.Corners(_stepX, _stepY, _sizeX, _sizeY);
        var centre = Footprint.Centre(_stepX, _stepY, _sizeX, _sizeY);
        for (var i = 0; i < corners.Length; i++) corners[i] = origin + centre + (corners[i] - centre) * (1f - 2f * _inset);
        return corners;
    }

    protected override (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        var corners = WorldCorners();
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return (min, max);
    }

    public override void Draw(IGraphicsDevice g, in CameraView view)
    {
        var color = Color.WithAlpha(Color.A * Strength);
        if (color.A <= 0) return;
        var c = WorldCorners();
        var p0 = view.WorldToScreen(c[0]);
        var p1 = view.WorldToScreen(c[1]);
        var p2 = view.WorldToScreen(c[2]);
        var p3 = view.WorldToScreen(c[3]);
        g.DrawTriangle(p0, p1, p2, color);
        g.DrawTriangle(p0, p2, p3, color);
    }
}
