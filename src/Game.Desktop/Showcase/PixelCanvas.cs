/*
 * Paints simple shapes into an array of colours on the CPU. Each shape method reduces its figure
 * to a test that says whether a point lies inside, and hands it to Fill, which counts how many
 * sample points of each pixel pass, scales the colour's alpha by that share and lets Blend lay it
 * over the pixel. Later shapes therefore cover earlier ones, and the order of calls matters.
 * Coordinates are in pixels, with y growing downwards.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Desktop.Showcase;

/// <summary>A small picture painted in code: shapes given as inside-tests, smoothed by 4×4 supersampling and laid over what is there.</summary>
public sealed class PixelCanvas
{
    /// <summary>
    /// Per axis, so a pixel has 16 sample points and edge coverage comes in steps of 1/16.
    /// </summary>
    private const int Samples = 4;

    public PixelCanvas(int width, int height)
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

    /// <summary>Paints the pixels covered by the shape with one colour.</summary>
    public void Fill(Func<float, float, bool> inside, Color color) => Fill(inside, (_, _) => color);

    /// <summary>Paints the covered pixels, each with the colour at its centre.</summary>
    public void Fill(Func<float, float, bool> inside, Func<float, float, Color> colorAt)
    {
        // Every pixel is tested whatever the shape's size: a 64×64 canvas costs 65,536 calls of
        // the test per shape. Parts beyond the edges are simply not painted.
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var hits = 0;
                // Samples sit at 0.125, 0.375, 0.625 and 0.875 of the pixel, evenly spread and off
                // its borders.
                for (var sy = 0; sy < Samples; sy++)
                for (var sx = 0; sx < Samples; sx++)
                    if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) hits++;
                if (hits == 0) continue;
                // Asked once per pixel, and the centre may lie outside the shape on an edge pixel,
                // so colorAt has to cope with such points.
                var c = colorAt(x + 0.5f, y + 0.5f);
                // With 8 of 16 hits an opaque colour is blended at alpha 0.5.
                Blend(y * Width + x, c.WithAlpha(c.A * hits / (float)(Samples * Samples)));
            }
        }
    }

    public void Circle(float cx, float cy, float r, Color color) =>
        Fill((x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r, color);

    public void Ellipse(float cx, float cy, float rx, float ry, float degrees, Color color)
    {
        // The test turns the point back into the ellipse's own axes instead of turning the
        // ellipse. As y grows downwards, positive degrees turn it clockwise.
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

    /// <summary>
    /// The corners must come in ascending order; with x0 above x1 no point passes and nothing is
    /// painted.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, Color color) =>
        Fill((x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1, color);

    /// <summary>A stroke of the given width between two points, with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var half = width / 2f;
        Fill((x, y) => DistanceToSegment(x, y, x0, y0, x1, y1) <= half, color);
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
        // Both layers are fully transparent here, and going on would divide by zero.
        if (a <= 0) return;
        Pixels[index] = new Color(
            (src.R * src.A + dst.R * dst.A * (1 - src.A)) / a,
            (src.G * src.A + dst.G * dst.A * (1 - src.A)) / a,
            (src.B * src.A + dst.B * dst.A * (1 - src.A)) / a,
            a);
    }

    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        var lengthSquared = dx * dx + dy * dy;
        // Clamping t to the segment is what rounds a line's ends. A segment of zero length takes t
        // = 0, so such a line becomes a dot.
        var t = lengthSquared == 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / lengthSquared, 0f, 1f);
        var cx = ax + t * dx - px;
        var cy = ay + t * dy - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }

    private static bool InsidePolygon(float[] p, float x, float y)
    {
        var inside = false;
        var n = p.Length / 2;
        // j trails i by one point and starts at the last, which closes the polygon without
        // repeating its first point.
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float xi = p[2 * i], yi = p[2 * i + 1], xj = p[2 * j], yj = p[2 * j + 1];
            // Counts the edges crossed to the right of the point; an odd count means inside. The
            // first comparison skips horizontal edges, so yj - yi is not zero in the division, and
            // it counts a corner shared by two edges consistently.
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }
}
