using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// Paints on a <see cref="PixelCanvas"/> in world units with y up, measured from the picture's pivot, so
/// pictures are drawn in the same terms as the footprints they stand on.
/// </summary>
public sealed class Painter
{
    private readonly float _ppu;
    private readonly Vector2 _pivotPx;

    public Painter(PixelCanvas canvas, Vector2 pivotPixels, float pixelsPerUnit)
    {
        Canvas = canvas;
        _pivotPx = pivotPixels;
        _ppu = pixelsPerUnit;
    }

    public PixelCanvas Canvas { get; }

    /// <summary>Pixels per world unit.</summary>
    public float Scale => _ppu;

    private float PX(float x) => _pivotPx.X + x * _ppu;
    private float PY(float y) => _pivotPx.Y - y * _ppu;

    /// <summary>A filled polygon through world points.</summary>
    public void Poly(Color color, params Vector2[] points) => Poly(_ => color, points);

    /// <summary>A filled polygon, each pixel coloured by its world point.</summary>
    public void Poly(Func<Vector2, Color> colorAt, params Vector2[] points)
    {
        if (points.Length < 3) return;
        var p = new float[points.Length * 2];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            p[2 * i] = PX(points[i].X);
            p[2 * i + 1] = PY(points[i].Y);
            x0 = MathF.Min(x0, p[2 * i]);
            x1 = MathF.Max(x1, p[2 * i]);
            y0 = MathF.Min(y0, p[2 * i + 1]);
            y1 = MathF.Max(y1, p[2 * i + 1]);
        }
        Canvas.Fill(x0, y0, x1, y1, (x, y) => PixelCanvas.InsidePolygon(p, x, y), (x, y) => colorAt(ToWorld(x, y)));
    }

    /// <summary>An ellipse around a world point with world radii.</summary>
    public void Ellipse(Vector2 centre, float rx, float ry, Color color) => Ellipse(centre, rx, ry, _ => color);

    public void Ellipse(Vector2 centre, float rx, float ry, Func<Vector2, Color> colorAt)
    {
        var cx = PX(centre.X);
        var cy = PY(centre.Y);
        var ax = rx * _ppu;
        var ay = ry * _ppu;
        if (ax <= 0 || ay <= 0) return;
        Canvas.Fill(cx - ax, cy - ay, cx + ax, cy + ay, (x, y) =>
        {
            var u = (x - cx) / ax;
            var v = (y - cy) / ay;
            return u * u + v * v <= 1f;
        }, (x, y) => colorAt(ToWorld(x, y)));
    }

    public void Circle(Vector2 centre, float r, Color color) => Ellipse(centre, r, r, color);

    /// <summary>A stroke of the given world width between two world points, with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var ax = PX(a.X);
        var ay = PY(a.Y);
        var bx = PX(b.X);
        var by = PY(b.Y);
        var half = width * _ppu / 2f;
        Canvas.Fill(MathF.Min(ax, bx) - half, MathF.Min(ay, by) - half, MathF.Max(ax, bx) + half, MathF.Max(ay, by) + half,
            (x, y) => PixelCanvas.DistanceToSegment(x, y, ax, ay, bx, by) <= half, (_, _) => color);
    }

    /// <summary>The outline of a closed polygon.</summary>
    public void Outline(float width, Color color, params Vector2[] points)
    {
        for (var i = 0; i < points.Length; i++) Line(points[i], points[(i + 1) % points.Length], width, color);
    }

    /// <summary>An axis-aligned rectangle with rounded corners, from its lower-left to its upper-right world corner.</summary>
    public void RoundRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        var x0 = PX(min.X);
        var x1 = PX(max.X);
        var y0 = PY(max.Y);
        var y1 = PY(min.Y);
        var r = Math.Min(radius * _ppu, Math.Min(x1 - x0, y1 - y0) / 2);
        Canvas.Fill(x0, y0, x1, y1, (x, y) =>
        {
            if (x < x0 || x > x1 || y < y0 || y > y1) return false;
            var dx = x < x0 + r ? x0 + r - x : x > x1 - r ? x - (x1 - r) : 0;
            var dy = y < y0 + r ? y0 + r - y : y > y1 - r ? y - (y1 - r) : 0;
            return dx * dx + dy * dy <= r * r;
        }, (_, _) => color);
    }

    private Vector2 ToWorld(float px, float py) => new((px - _pivotPx.X) / _ppu, (_pivotPx.Y - py) / _ppu);

    /// <summary>A small deterministic noise in 0..1 for a pixel, for texture.</summary>
    public static float Noise(int x, int y, int seed = 0)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
