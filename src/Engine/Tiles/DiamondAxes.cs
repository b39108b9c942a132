namespace Farmstead.Engine.Tiles;

/// <summary>Which way the cell axes of an isometric diamond grid run on the screen.</summary>
public enum DiamondAxes
{
    /// <summary>Cell x steps right and up by half a cell, cell y steps left and up.</summary>
    XUpRightYUpLeft = 0,

    /// <summary>Cell x steps right and down by half a cell, cell y steps right and up: the axes turned a quarter clockwise.</summary>
    XDownRightYUpRight = 1,
}
