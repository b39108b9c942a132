namespace Farmstead.Engine.Tiles;

/// <summary>How a grid lays its cells out in its local plane.</summary>
public enum CellLayout
{
    /// <summary>Axis-aligned cells: cell (x, y) spans x..x+1 columns and y..y+1 rows.</summary>
    Rectangle = 0,

    /// <summary>
    /// Diamonds of a 2.5D map: cell x steps right and up by half a cell, cell y steps left and up;
    /// a cell's origin corner is its bottom vertex.
    /// </summary>
    IsometricDiamond = 1,
}
