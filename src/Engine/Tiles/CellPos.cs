/*
 * Works axis by axis, and its value equality over X, Y and Z lets Tilemap use a cell as a
 * dictionary key.
 */
namespace Farmstead.Engine.Tiles;

/// <summary>An integer cell of a grid: column X, row Y and layer Z.</summary>
public readonly record struct CellPos(int X, int Y, int Z = 0)
{
    public static readonly CellPos Zero = new(0, 0, 0);
    public static readonly CellPos One = new(1, 1, 1);

    public static CellPos operator +(CellPos a, CellPos b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static CellPos operator -(CellPos a, CellPos b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>
    /// Each axis is picked on its own, so Min of (1, 5, 0) and (3, 2, 0) is (1, 2, 0), neither
    /// input.
    /// </summary>
    public static CellPos Min(CellPos a, CellPos b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));
    public static CellPos Max(CellPos a, CellPos b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    public override string ToString() => $"({X}, {Y}, {Z})";
}
