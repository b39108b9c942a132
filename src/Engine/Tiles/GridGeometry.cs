using System.Numerics;

namespace Farmstead.Engine.Tiles;

/// <summary>
/// The cell arithmetic of a grid in its own local plane: integer cells to local points and back.
/// A local point is affine in the cell coordinates, so anchor(x, y) = Origin + x * StepX + y * StepY.
/// </summary>
internal readonly struct GridGeometry
{
    // A point this close below a cell boundary (in cells) still counts as the next cell,
    // so a corner computed from a cell maps back to that cell despite rounding.
    private const double Snap = 1e-4;

    public GridGeometry(CellLayout layout, Vector3 cellSize, Vector3 cellGap, DiamondAxes axes = DiamondAxes.XUpRightYUpLeft)
    {
        Layout = layout;
        Axes = axes;
        CellSize = new Vector3(Positive(cellSize.X), Positive(cellSize.Y), cellSize.Z);
        // A gap may shrink the stride but never turn it over.
        Stride = new Vector3(
            Math.Max(CellSize.X + cellGap.X, CellSize.X * 0.01f),
            Math.Max(CellSize.Y + cellGap.Y, CellSize.Y * 0.01f),
            CellSize.Z + cellGap.Z);
    }

    public static GridGeometry Default => new(CellLayout.Rectangle, new Vector3(1, 1, 0), Vector3.Zero);

    public CellLayout Layout { get; }
    public DiamondAxes Axes { get; }

    private bool Turned => Layout == CellLayout.IsometricDiamond && Axes == DiamondAxes.XDownRightYUpRight;

    /// <summary>
    /// How depth rows run on a diamond grid: a row holds the cells of equal y + DepthSign × x, and higher rows lie
    /// further back (higher on the screen).
    /// </summary>
    public int DepthSign => Turned ? -1 : 1;
    public Vector3 CellSize { get; }
    public Vector3 Stride { get; }

    /// <summary>Local point of a fractional place in a cell: (x + fx, y + fy), fx and fy in 0..1 of the cell.</summary>
    public Vector2 CellToLocal(int x, int y, float fx, float fy)
    {
        var p = x * (double)Stride.X + fx * (double)CellSize.X;
        var q = y * (double)Stride.Y + fy * (double)CellSize.Y;
        if (Layout == CellLayout.Rectangle) return new Vector2((float)p, (float)q);
        var a = p / CellSize.X;
        var b = q / CellSize.Y;
        // Turned axes: cell y runs where x runs unturned, and cell x where y runs unturned, reversed.
        if (Turned) (a, b) = (b, -a);
        return new Vector2((float)((a - b) * CellSize.X * 0.5), (float)((a + b) * CellSize.Y * 0.5));
    }

    public float CellToLocalZ(int z) => z * Stride.Z;

    public CellPos LocalToCell(Vector3 local)
    {
        double p, q;
        if (Layout == CellLayout.Rectangle)
        {
            p = local.X;
            q = local.Y;
        }
        else
        {
            var u = local.X / (CellSize.X * 0.5);
            var v = local.Y / (CellSize.Y * 0.5);
            if (Turned)
            {
                p = (u - v) * 0.5 * CellSize.X;
                q = (u + v) * 0.5 * CellSize.Y;
            }
            else
            {
                p = (u + v) * 0.5 * CellSize.X;
                q = (v - u) * 0.5 * CellSize.Y;
            }
        }
        var z = Stride.Z == 0 ? 0 : Floor(local.Z / (double)Stride.Z);
        return new CellPos(Floor(p / Stride.X), Floor(q / Stride.Y), z);
    }

    /// <summary>Local offset from one cell to the next along x.</summary>
    public Vector2 StepX => CellToLocal(1, 0, 0, 0) - CellToLocal(0, 0, 0, 0);

    /// <summary>Local offset from one cell to the next along y.</summary>
    public Vector2 StepY => CellToLocal(0, 1, 0, 0) - CellToLocal(0, 0, 0, 0);

    private static int Floor(double v) => (int)Math.Floor(v + Snap);

    private static float Positive(float v) => v > 1e-6f ? v : 1e-6f;
}
