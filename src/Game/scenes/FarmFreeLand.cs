using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Finds free spots on the authored map, away from the fixed buildings, the clutter and what was put down
/// already: for showcase farms and benchmarks that fill the land with buildings.
/// </summary>
public sealed class FarmFreeLand
{
    private readonly HashSet<(int, int)> _taken = new();

    public FarmFreeLand(bool withStartingLayout = true)
    {
        foreach (var f in FarmMapLayout.Fixed) Take(new CellBounds(f.X, f.Y, 0, f.SizeX, f.SizeY, 1));
        foreach (var c in FarmMapLayout.BaseClutter) Take(new CellBounds(c.X, c.Y, 0, c.Size, c.Size, 1));
        foreach (var a in FarmMapLayout.Areas)
            foreach (var c in a.Clutter) Take(new CellBounds(c.X, c.Y, 0, c.Size, c.Size, 1));
        if (!withStartingLayout) return;
        foreach (var cell in new[] { (3, -3), (5, -3), (5, -5), (3, -5) }) Take(new CellBounds(cell.Item1, cell.Item2, 0, 2, 2, 1));
        Take(new CellBounds(4, 2, 0, 3, 3, 1));
    }

    public void Take(CellBounds area)
    {
        foreach (var c in area) _taken.Add((c.X, c.Y));
    }

    public bool IsFree(CellBounds area)
    {
        foreach (var c in area)
            if (_taken.Contains((c.X, c.Y)) || !FarmMapLayout.IsFarmLand(c.X, c.Y)) return false;
        return true;
    }

    /// <summary>The first free spot of the size inside the cells, scanning row by row, taken at once; null when none is left.</summary>
    public CellPos? Find(CellBounds within, int sizeX, int sizeY)
    {
        for (var y = within.YMin; y + sizeY <= within.YMax; y++)
        {
            for (var x = within.XMin; x + sizeX <= within.XMax; x++)
            {
                var area = new CellBounds(x, y, 0, sizeX, sizeY, 1);
                if (!IsFree(area)) continue;
                Take(area);
                return new CellPos(x, y);
            }
        }
        return null;
    }

    /// <summary>Every cell of the farm's land: the base and the areas.</summary>
    public static IEnumerable<CellBounds> AllLand()
    {
        yield return FarmMapLayout.BaseLand;
        foreach (var a in FarmMapLayout.Areas) yield return a.Cells;
    }
}
