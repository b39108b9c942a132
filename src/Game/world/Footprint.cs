namespace Farmstead.Game.World;

/// <summary>
/// The shape of a footprint in world offsets from its origin corner, given the world steps of one cell along
/// the grid's x and y. Art, colliders and plates of placeable objects are laid out from it.
/// </summary>
public static class Footprint
{
    /// <summary>The footprint's centre.</summary>
    public static Vector2 Centre(Vector2 stepX, Vector2 stepY, int sizeX, int sizeY) => (stepX * sizeX + stepY * sizeY) * 0.5f;

    /// <summary>The four corners in order: origin, along x, opposite, along y.</summary>
    public static Vector2[] Corners(Vector2 stepX, Vector2 stepY, int sizeX, int sizeY) =>
        new[] { Vector2.Zero, stepX * sizeX, stepX * sizeX + stepY * sizeY, stepY * sizeY };

    /// <summary>The outline of the footprint raised into a block of the given height: the hull of its corners and the raised ones.</summary>
    public static Vector2[] Block(Vector2 stepX, Vector2 stepY, int sizeX, int sizeY, float height)
    {
        var corners = Corners(stepX, stepY, sizeX, sizeY);
        var points = new List<Vector2>(8);
        foreach (var c in corners)
        {
            points.Add(c);
            points.Add(c + new Vector2(0, height));
        }
        return Hull(points);
    }

    /// <summary>The convex hull, counter-clockwise.</summary>
    public static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = pass == 0 ? points[k] : points[points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull.ToArray();
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
