/*
 * Overlap tests go from cheap to exact: bounding boxes first, then corners turned into world
 * units, then a test chosen by the other collider's type. Point tests work the other way round,
 * bringing the world point into local units. World corners and bounds are recomputed from the
 * transform on each call, so they follow a move at once. With fewer than three corners the shape
 * encloses nothing and both tests answer false.
 */
using Farmstead.Engine.Physics;

namespace Farmstead.Game.World;

/// <summary>
/// A polygon around the offset in local units, turning, scaling and mirroring with its object. It tests overlaps
/// exactly against other polygons and circles, so a dragged token triggers only the piece it really touches.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    /// <summary>The corners in order, in local units around <see cref="Collider2D.Offset"/>.</summary>
    public Vector2[] Points
    {
        get => _points;
        // The array is kept, not copied, so later changes to its elements change the shape.
        set => _points = value ?? Array.Empty<Vector2>();
    }

    public override bool OverlapPoint(Vector2 world)
    {
        if (_points.Length < 3) return false;
        var local = Transform.InverseTransformPoint(world) - Offset;
        return Inside(_points, local);
    }

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        // Without corners the loop below would leave min above max, so the box shrinks to the
        // offset point.
        if (_points.Length == 0)
        {
            var p = Transform.TransformPoint(Offset);
            return (p, p);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in _points)
        {
            var w = Transform.TransformPoint(point + Offset);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return (min, max);
    }

    /// <summary>The corners in world units.</summary>
    public Vector2[] WorldPoints()
    {
        var result = new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) result[i] = Transform.TransformPoint(_points[i] + Offset);
        return result;
    }

    public override bool Overlaps(Collider2D other)
    {
        var (aMin, aMax) = WorldBounds();
        var (bMin, bMax) = other.WorldBounds();
        // Strict comparisons let boxes that merely touch go on to the exact test.
        if (aMin.X > bMax.X || bMin.X > aMax.X || aMin.Y > bMax.Y || bMin.Y > aMax.Y) return false;
        if (_points.Length < 3) return false;
        var mine = WorldPoints();
        switch (other)
        {
            case PolygonCollider2D polygon:
                var theirs = polygon.WorldPoints();
                return theirs.Length >= 3 && PolygonsOverlap(mine, theirs);
            case CircleCollider2D circle:
                return CircleOverlaps(mine, circle.WorldCenter, circle.WorldRadius);
            default:
                return base.Overlaps(other);
        }
    }

    /// <summary>Even-odd point test.</summary>
    public static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Ends on different sides of p.Y rule out level edges, so the division is never by
            // zero. For the square (0,0) to (2,2) and p (1,1), only the edge at x = 2 lies to the
            // right: one flip, inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static bool PolygonsOverlap(Vector2[] a, Vector2[] b)
    {
        // A polygon wholly within the other crosses no edge, so one corner of each is tested
        // first.
        if (Inside(a, b[0]) || Inside(b, a[0])) return true;
        for (var i = 0; i < a.Length; i++)
        {
            var a0 = a[i];
            var a1 = a[(i + 1) % a.Length];
            for (var j = 0; j < b.Length; j++)
                if (SegmentsCross(a0, a1, b[j], b[(j + 1) % b.Length])) return true;
        }
        return false;
    }

    private static bool CircleOverlaps(Vector2[] polygon, Vector2 centre, float radius)
    {
        if (Inside(polygon, centre)) return true;
        var r2 = radius * radius;
        for (var i = 0; i < polygon.Length; i++)
            if (DistanceSquaredToSegment(centre, polygon[i], polygon[(i + 1) % polygon.Length]) <= r2) return true;
        return false;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q1, q2, p1);
        var d2 = Cross(q1, q2, p2);
        var d3 = Cross(p1, p2, q1);
        var d4 = Cross(p1, p2, q2);
        // A zero means an end lies on the other segment's line; touching or collinear segments do
        // not count as crossing.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: a (0,0), b (4,0), p (6,0) gives 24 / 16
        // = 1.5, cut to 1, so squared distance 4. A zero-length edge measures to a.
        var t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
