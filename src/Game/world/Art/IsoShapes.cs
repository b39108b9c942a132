using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>Isometric building blocks in world units around a footprint's centre: the footprint's corners, walls and gable roofs.</summary>
public static class IsoShapes
{
    /// <summary>One cell's step along the grid's x (down-right) and y (up-right).</summary>
    public static readonly Vector2 StepX = new(0.65f, -0.375f);
    public static readonly Vector2 StepY = new(0.65f, 0.375f);

    public static readonly Color Ink = FarmArt.Rgb(70, 44, 30, 200);

    /// <summary>The left, bottom, right and top corners of a footprint around its centre, shrunk to the kept share.</summary>
    public static (Vector2 L, Vector2 B, Vector2 R, Vector2 T) Corners(int sizeX, int sizeY, float keep = 1f)
    {
        var l = -(StepX * sizeX + StepY * sizeY) * 0.5f * keep;
        return (l, l + StepX * sizeX * keep, l + (StepX * sizeX + StepY * sizeY) * keep, l + StepY * sizeY * keep);
    }

    public static Vector2 Up(float h) => new(0, h);

    /// <summary>A point a share of the way from a to b, raised by h.</summary>
    public static Vector2 On(Vector2 a, Vector2 b, float t, float h = 0) => a + (b - a) * t + Up(h);

    /// <summary>The two walls seen from the front: the left one lit, the right one in shade.</summary>
    public static void Walls(Painter p, (Vector2 L, Vector2 B, Vector2 R, Vector2 T) c, float height, Color wall, bool outline = true)
    {
        var up = Up(height);
        p.Poly(FarmArt.Shade(wall, 1f), c.L, c.B, c.B + up, c.L + up);
        p.Poly(FarmArt.Shade(wall, 0.78f), c.B, c.R, c.R + up, c.B + up);
        if (!outline) return;
        p.Outline(0.03f, Ink, c.L, c.B, c.B + up, c.L + up);
        p.Outline(0.03f, Ink, c.B, c.R, c.R + up, c.B + up);
    }

    /// <summary>A gable roof over walls of the given height, its ridge running along the grid's x; the gable end faces down-right.</summary>
    public static void GableRoof(Painter p, (Vector2 L, Vector2 B, Vector2 R, Vector2 T) c, float wallHeight, float roofHeight, Color roof, Color gable, float eave = 0.08f)
    {
        var up = Up(wallHeight);
        var ridgeUp = Up(wallHeight + roofHeight);
        var m1 = (c.L + c.T) * 0.5f + ridgeUp;
        var m2 = (c.B + c.R) * 0.5f + ridgeUp;
        var grow = Up(-eave);
        var dx = StepX * (eave / 0.75f);
        // Back plane first: it lies furthest away.
        p.Poly(FarmArt.Shade(roof, 0.72f), c.T + up + grow - dx, c.R + up + grow + dx, m2 + dx, m1 - dx);
        p.Poly(FarmArt.Shade(gable, 0.8f), c.B + up, c.R + up, m2);
        p.Outline(0.03f, Ink, c.B + up, c.R + up, m2);
        p.Poly(w => FarmArt.Shade(roof, 1f + 0.08f * MathF.Sin(w.X * 30f + w.Y * 52f)), c.L + up + grow - dx, c.B + up + grow + dx, m2 + dx, m1 - dx);
        p.Outline(0.035f, Ink, c.L + up + grow - dx, c.B + up + grow + dx, m2 + dx, m1 - dx);
    }

    /// <summary>A flat quadrilateral on a wall between two base points, from height h0 to h1, spanning t0..t1 of the wall.</summary>
    public static void OnWall(Painter p, Vector2 a, Vector2 b, float t0, float t1, float h0, float h1, Color color)
    {
        p.Poly(color, On(a, b, t0, h0), On(a, b, t1, h0), On(a, b, t1, h1), On(a, b, t0, h1));
    }

    /// <summary>A window with a frame and a light pane.</summary>
    public static void Window(Painter p, Vector2 a, Vector2 b, float t0, float t1, float h0, float h1)
    {
        OnWall(p, a, b, t0 - 0.02f, t1 + 0.02f, h0 - 0.04f, h1 + 0.04f, FarmArt.Rgb(250, 244, 228));
        OnWall(p, a, b, t0, t1, h0, h1, FarmArt.Rgb(120, 196, 236));
        OnWall(p, a, b, t0, (t0 + t1) / 2, (h0 + h1) / 2, h1, FarmArt.Rgb(176, 224, 248));
        var mid = (t0 + t1) / 2;
        p.Line(On(a, b, mid, h0), On(a, b, mid, h1), 0.025f, FarmArt.Rgb(250, 244, 228));
    }

    /// <summary>A soft round shadow on the ground under an object.</summary>
    public static void Shadow(Painter p, Vector2 centre, float rx, float ry, float alpha = 0.22f) =>
        p.Ellipse(centre, rx, ry, new Color(0.1f, 0.2f, 0.05f, alpha));
}
