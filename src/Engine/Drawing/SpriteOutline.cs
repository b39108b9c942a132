using System.Numerics;

namespace Farmstead.Engine.Drawing;

/// <summary>
/// The part of a sprite's rectangle that can show: a convex polygon of a few corners, in 0..1 of the rectangle
/// from its top-left corner, holding every texel that is not fully transparent and the reach of filtering around
/// it, and never leaving the rectangle. Drawing only inside it gives the same picture as drawing the whole
/// rectangle, while the renderer fills far fewer pixels for a round tree or a diamond of ground.
/// </summary>
public sealed class SpriteOutline
{
    /// <summary>The most corners an outline keeps.</summary>
    public const int MaxCorners = 8;

    // What drawing costs a software renderer, in texels of the picture: each pixel it fills, each triangle it sets
    // up, and each texel of length of an edge between two of the polygon's triangles, along which the blocks it
    // shades at once are shaded for the triangles on both sides. A polygon is kept when it costs less than the
    // rectangle it replaces (two triangles and one diagonal).
    private const float TriangleCost = 150f;
    private const float InnerEdgeCost = 10f;

    // An outline that spares less than this share of the rectangle is not worth a polygon.
    private const float WorthKeeping = 0.92f;

    // How far around a visible texel, in texels, a filtered sample can still pick up some of it: half a texel
    // reaches the next texel centre; the rest covers the rounding of corners and samples.
    private const float Reach = 0.5625f;

    private readonly Vector2[] _corners;

    private SpriteOutline(Vector2[] corners, float share)
    {
        _corners = corners;
        Share = share;
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Bounds = RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The corners in order around the polygon, in 0..1 of the rectangle (x to the right, y down); the polygon is
    /// drawn as a fan of triangles from the first.
    /// </summary>
    public ReadOnlySpan<Vector2> Corners => _corners;

    /// <summary>The share of the rectangle the polygon covers.</summary>
    public float Share { get; }

    /// <summary>The polygon's bounding box, in 0..1 of the rectangle.</summary>
    public RectF Bounds { get; }

    /// <summary>
    /// Traces the outline of a picture of RGBA bytes (rows from the top, <paramref name="width"/> pixels each); null
    /// when drawing the polygon would cost about as much as the rectangle or spare little of it, or nothing in it shows.
    /// </summary>
    public static SpriteOutline? Trace(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than width × height.", nameof(rgba));

        // Each row's visible span, grown by the filter's reach and kept inside the rectangle, gives the corners of
        // a box; the hull of those boxes holds every sample that can pick up a visible texel.
        var points = new List<Vector2>();
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = width - 1; x > first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            var x0 = MathF.Max(0, first - Reach);
            var x1 = MathF.Min(width, last + 1 + Reach);
            var y0 = MathF.Max(0, y - Reach);
            var y1 = MathF.Min(height, y + 1 + Reach);
            points.Add(new Vector2(x0, y0));
            points.Add(new Vector2(x0, y1));
            points.Add(new Vector2(x1, y0));
            points.Add(new Vector2(x1, y1));
        }
        if (points.Count == 0) return null;

        var best = Cheapest(Hull(points), width, height);
        if (best == null || MathF.Abs(SignedArea(best)) > WorthKeeping * width * height) return null;
        var corners = new Vector2[best.Count];
        for (var i = 0; i < corners.Length; i++) corners[i] = new Vector2(best[i].X / width, best[i].Y / height);
        return new SpriteOutline(corners, MathF.Abs(SignedArea(best)) / ((float)width * height));
    }

    /// <summary>
    /// Cuts the hull down corner by corner, each time dropping the edge whose neighbours, extended until they
    /// meet, add the least area (the polygon only grows, so it still holds the hull, and a meeting point outside
    /// the rectangle is never taken), and keeps the cheapest polygon of at most <see cref="MaxCorners"/> corners
    /// met on the way, its corners turned so the fan starts where its inner edges are shortest; null when none
    /// is cheaper than the rectangle.
    /// </summary>
    private static List<Vector2>? Cheapest(List<Vector2> hull, int width, int height)
    {
        const float Slack = 1e-3f;
        var size = new Vector2(width, height);
        var bestCost = width * (float)height + 2 * TriangleCost + InnerEdgeCost * size.Length();
        List<Vector2>? best = null;
        var bestStart = 0;
        while (true)
        {
            var n = hull.Count;
            if (n >= 3 && n <= MaxCorners)
            {
                var (start, inner) = ShortestFan(hull);
                var cost = MathF.Abs(SignedArea(hull)) + (n - 2) * TriangleCost + inner * InnerEdgeCost;
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = new List<Vector2>(hull);
                    bestStart = start;
                }
            }
            if (n <= 3) break;
            var drop = -1;
            var dropArea = float.MaxValue;
            var dropPoint = Vector2.Zero;
            for (var i = 0; i < n; i++)
            {
                var before = hull[(i + n - 1) % n];
                var a = hull[i];
                var b = hull[(i + 1) % n];
                var after = hull[(i + 2) % n];
                if (!Meet(before, a, after, b, out var q)) continue;
                if (q.X < -Slack || q.Y < -Slack || q.X > width + Slack || q.Y > height + Slack) continue;
                var added = MathF.Abs(Cross(a, q, b)) * 0.5f;
                if (added < dropArea)
                {
                    dropArea = added;
                    drop = i;
                    dropPoint = Vector2.Clamp(q, Vector2.Zero, size);
                }
            }
            if (drop < 0) break;
            hull[drop] = dropPoint;
            hull.RemoveAt((drop + 1) % n);
        }
        if (best == null) return null;
        var turned = new List<Vector2>(best.Count);
        for (var i = 0; i < best.Count; i++) turned.Add(best[(bestStart + i) % best.Count]);
        return turned;
    }

    /// <summary>The corner whose fan has the shortest inner edges, and their length.</summary>
    private static (int Start, float Length) ShortestFan(List<Vector2> polygon)
    {
        var n = polygon.Count;
        var bestStart = 0;
        var bestLength = float.MaxValue;
        for (var s = 0; s < n; s++)
        {
            var length = 0f;
            for (var k = 2; k < n - 1; k++) length += Vector2.Distance(polygon[s], polygon[(s + k) % n]);
            if (length < bestLength)
            {
                bestLength = length;
                bestStart = s;
            }
        }
        return (bestStart, bestLength);
    }

    /// <summary>The convex hull, corners counter-clockwise (x right, y up), no three in a line.</summary>
    private static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    /// <summary>Where the line from <paramref name="p0"/> through <paramref name="p1"/> meets the line from <paramref name="r0"/> through <paramref name="r1"/>, both ahead of their second points.</summary>
    private static bool Meet(Vector2 p0, Vector2 p1, Vector2 r0, Vector2 r1, out Vector2 at)
    {
        var d1 = p1 - p0;
        var d2 = r1 - r0;
        var denominator = d1.X * d2.Y - d1.Y * d2.X;
        at = default;
        if (MathF.Abs(denominator) < 1e-9f) return false;
        var w = r0 - p0;
        var t = (w.X * d2.Y - w.Y * d2.X) / denominator;
        var s = (w.X * d1.Y - w.Y * d1.X) / denominator;
        if (t < 1f || s < 1f) return false;
        at = p0 + d1 * t;
        return true;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static float SignedArea(List<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
