namespace Farmstead.Engine.Drawing;

/// <summary>
/// A picture painted in code, in pixels with the origin at the top left: shapes given as inside-tests, smoothed by
/// supersampling and laid over what is there.
/// </summary>
public sealed class PixelCanvas
{
    private readonly int _samples;

    /// <param name="samples">Samples per pixel along each axis: 3 gives 9 per pixel.</param>
    public PixelCanvas(int width, int height, int samples = 3)
        : this(width, height, null, samples)
    {
    }

    /// <summary>
    /// A canvas painting on <paramref name="storage"/> (cleared here), so a painter of many pictures in turn can
    /// lend each the same pixels; the storage may be longer than the canvas, whose pixels are its first Width × Height.
    /// </summary>
    public PixelCanvas(int width, int height, Color[]? storage, int samples = 3)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (samples <= 0) throw new ArgumentOutOfRangeException(nameof(samples));
        Width = width;
        Height = height;
        _samples = samples;
        if (storage == null)
        {
            Pixels = new Color[width * height];
            return;
        }
        if (storage.Length < width * height) throw new ArgumentException("The storage is smaller than the canvas.", nameof(storage));
        Array.Clear(storage, 0, width * height);
        Pixels = storage;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top-left corner, as textures take them (on lent storage, only the first Width × Height).</summary>
    public Color[] Pixels { get; }

    /// <summary>Paints the pixels covered by the shape with one colour.</summary>
    public void Fill(Func<float, float, bool> inside, Color color) => Fill(inside, (_, _) => color);

    /// <summary>Paints the covered pixels, each with the colour at its centre.</summary>
    public void Fill(Func<float, float, bool> inside, Func<float, float, Color> colorAt) => Fill(0, 0, Width - 1, Height - 1, inside, colorAt);

    /// <summary>Paints the pixels of the box (x0, y0)–(x1, y1) covered by the shape, each with the colour at its centre.</summary>
    public void Fill(float x0, float y0, float x1, float y1, Func<float, float, bool> inside, Func<float, float, Color> colorAt)
    {
        var xa = Math.Max(0, (int)MathF.Floor(x0));
        var ya = Math.Max(0, (int)MathF.Floor(y0));
        var xb = Math.Min(Width - 1, (int)MathF.Ceiling(x1));
        var yb = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        var step = 1f / _samples;
        var total = (float)(_samples * _samples);
        for (var y = ya; y <= yb; y++)
        {
            for (var x = xa; x <= xb; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < _samples; sy++)
                for (var sx = 0; sx < _samples; sx++)
                    if (inside(x + (sx + 0.5f) * step, y + (sy + 0.5f) * step)) hits++;
                if (hits == 0) continue;
                var c = colorAt(x + 0.5f, y + 0.5f);
                Blend(y * Width + x, c.WithAlpha(c.A * hits / total));
            }
        }
    }

    /// <summary>Runs a colour function over every pixel whose alpha is above zero (shading, noise).</summary>
    public void Tint(Func<int, int, Color, Color> recolor)
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var i = y * Width + x;
            if (Pixels[i].A <= 0) continue;
            Pixels[i] = recolor(x, y, Pixels[i]);
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, (x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r, (_, _) => color);

    public void Ellipse(float cx, float cy, float rx, float ry, float degrees, Color color)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Fill((x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var u = (dx * cos + dy * sin) / rx;
            var v = (-dx * sin + dy * cos) / ry;
            return u * u + v * v <= 1f;
        }, color);
    }

    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        Fill(x0, y0, x1, y1, (x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1, (_, _) => color);

    /// <summary>A stroke of the given width between two points, with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var half = width / 2f;
        Fill(MathF.Min(x0, x1) - half, MathF.Min(y0, y1) - half, MathF.Max(x0, x1) + half, MathF.Max(y0, y1) + half,
            (x, y) => DistanceToSegment(x, y, x0, y0, x1, y1) <= half, (_, _) => color);
    }

    /// <summary>A polygon given as x, y pairs, filled by the even-odd rule.</summary>
    public void Polygon(Color color, params float[] points)
    {
        if (points.Length < 6 || points.Length % 2 != 0) throw new ArgumentException("A polygon needs at least three x, y pairs.", nameof(points));
        Fill((x, y) => InsidePolygon(points, x, y), color);
    }

    private void Blend(int index, Color src)
    {
        var dst = Pixels[index];
        var a = src.A + dst.A * (1 - src.A);
        if (a <= 0) return;
        Pixels[index] = new Color(
            (src.R * src.A + dst.R * dst.A * (1 - src.A)) / a,
            (src.G * src.A + dst.G * dst.A * (1 - src.A)) / a,
            (src.B * src.A + dst.B * dst.A * (1 - src.A)) / a,
            a);
    }

    /// <summary>Even-odd test of a point against a polygon given as x, y pairs.</summary>
    public static bool InsidePolygon(ReadOnlySpan<float> p, float x, float y)
    {
        var inside = false;
        var n = p.Length / 2;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float xi = p[2 * i], yi = p[2 * i + 1], xj = p[2 * j], yj = p[2 * j + 1];
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    /// <summary>Distance from a point to the segment a–b.</summary>
    public static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        var lengthSquared = dx * dx + dy * dy;
        var t = lengthSquared == 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSquared, 0f, 1f);
        var cx = ax + t * dx - px;
        var cy = ay + t * dy - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }
}
