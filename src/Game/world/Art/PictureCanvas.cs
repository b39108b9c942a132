using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// A picture painted in code, in pixels with the origin at the top left: shapes given as inside-tests over a
/// bounding box, smoothed by supersampling and laid over what is there.
/// </summary>
public sealed class PictureCanvas
{
    private const int Samples = 3;

    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top-left corner, as textures take them.</summary>
    public Color[] Pixels { get; }

    /// <summary>Paints the pixels of the box (x0, y0)–(x1, y1) covered by the shape, each with the colour at its centre.</summary>
    public void Fill(float x0, float y0, float x1, float y1, Func<float, float, bool> inside, Func<float, float, Color> colorAt)
    {
        var xa = Math.Max(0, (int)MathF.Floor(x0));
        var ya = Math.Max(0, (int)MathF.Floor(y0));
        var xb = Math.Min(Width - 1, (int)MathF.Ceiling(x1));
        var yb = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        const float step = 1f / Samples;
        for (var y = ya; y <= yb; y++)
        {
            for (var x = xa; x <= xb; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                for (var sx = 0; sx < Samples; sx++)
                    if (inside(x + (sx + 0.5f) * step, y + (sy + 0.5f) * step)) hits++;
                if (hits == 0) continue;
                var c = colorAt(x + 0.5f, y + 0.5f);
                Blend(y * Width + x, c.WithAlpha(c.A * hits / (float)(Samples * Samples)));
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
