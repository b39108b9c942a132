/*
 * Checks the conversions between cells and world points, for rectangular cells and for diamonds
 * with either choice of axes. CellToWorld gives a cell's corner, GetCellCenterWorld its middle,
 * and WorldToCell the cell holding a point, so the tests go out by the first two and back by the
 * third. Some do this under many placements of the grid; others compare with positions worked out
 * by hand. The last test checks that a tile map below a grid gives the grid's own answers, even
 * after the grid has changed.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tiles;

namespace Farmstead.Engine.Tests.Tiles;

public sealed class GridTests : HostTest
{
    /// <summary>
    /// A missing scale becomes one, since the default Vector3 is zero and would flatten the grid to
    /// a point.
    /// </summary>
    private static Grid MakeGrid(CellLayout layout, Vector3 cellSize, Vector3 position = default, Vector3? scale = null, float rotation = 0,
        DiamondAxes axes = DiamondAxes.XUpRightYUpLeft)
    {
        var grid = new GameObject("grid").AddComponent<Grid>();
        grid.Layout = layout;
        grid.Axes = axes;
        grid.CellSize = cellSize;
        grid.Transform.LocalPosition = position;
        grid.Transform.LocalScale = scale ?? Vector3.One;
        grid.Transform.LocalRotation = rotation;
        return grid;
    }

    /// <summary>
    /// Grid positions, sizes, turns and mirrorings for the round trip. A negative scale reverses an
    /// axis, so a conversion that assumes positive steps picks the wrong neighbour there.
    /// </summary>
    public static TheoryData<CellLayout, DiamondAxes, float, float, float, float, float> Placements => new()
    {
        // layout, diamond axes, x, y, scale x, scale y, rotation
        { CellLayout.Rectangle, DiamondAxes.XUpRightYUpLeft, 0, 0, 1, 1, 0 },
        { CellLayout.Rectangle, DiamondAxes.XUpRightYUpLeft, 3.5f, -2.25f, 2, 1.5f, 0 },
        { CellLayout.Rectangle, DiamondAxes.XUpRightYUpLeft, -7, 4, 0.5f, 0.5f, 30 },
        { CellLayout.Rectangle, DiamondAxes.XUpRightYUpLeft, 1, 1, -1, 1, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XUpRightYUpLeft, 0, 0, 1, 1, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XUpRightYUpLeft, 3.5f, -2.25f, 2, 1.5f, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XUpRightYUpLeft, -7, 4, 0.5f, 0.5f, 30 },
        { CellLayout.IsometricDiamond, DiamondAxes.XUpRightYUpLeft, 1, 1, 1, -1, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XDownRightYUpRight, 0, 0, 1, 1, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XDownRightYUpRight, 3.5f, -2.25f, 2, 1.5f, 0 },
        { CellLayout.IsometricDiamond, DiamondAxes.XDownRightYUpRight, -7, 4, 0.5f, 0.5f, 30 },
        { CellLayout.IsometricDiamond, DiamondAxes.XDownRightYUpRight, 1, 1, -1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Cells_round_trip_through_their_corner_centre_and_inner_points(CellLayout layout, DiamondAxes axes, float x, float y, float sx, float sy, float rotation)
    {
        // Sizes of 1.3 and 0.75 with turned grids give corners that are not exact in floating
        // point, which puts the rounding in WorldToCell to the test.
        var grid = MakeGrid(layout, new Vector3(1.3f, 0.75f, 0), new Vector3(x, y, 0), new Vector3(sx, sy, 1), rotation, axes);
        for (var cx = -6; cx <= 6; cx++)
        {
            for (var cy = -6; cy <= 6; cy++)
            {
                var cell = new CellPos(cx, cy);
                // A corner is shared by four cells and must go to the one it was made from,
                // although a rounding error may put it a hair outside.
                Assert.Equal(cell, grid.WorldToCell(grid.CellToWorld(cell)));
                var centre = grid.GetCellCenterWorld(cell);
                Assert.Equal(cell, grid.WorldToCell(centre));
                // Points well inside the cell, towards each neighbour's side, stay in it.
                var towardsX = grid.CellToWorld(new CellPos(cx + 1, cy));
                var towardsY = grid.CellToWorld(new CellPos(cx, cy + 1));
                // Measured in cell steps the centre is (0.5, 0.5) and the neighbour's corner (1,
                // 0), so 0.4 of the way is (0.7, 0.3), still inside. Towards the y neighbour it is
                // (0.3, 0.7).
                Assert.Equal(cell, grid.WorldToCell(Vector3.Lerp(centre, towardsX, 0.4f)));
                Assert.Equal(cell, grid.WorldToCell(Vector3.Lerp(centre, towardsY, 0.4f)));
            }
        }
    }

    [Fact]
    public void Rectangle_cells_sit_at_multiples_of_size_plus_gap_from_the_grid_position()
    {
        var grid = MakeGrid(CellLayout.Rectangle, new Vector3(2, 1, 0), new Vector3(10, 5, 0));
        grid.CellGap = new Vector3(0.5f, 0, 0);

        // x is 10 + 1 * (2 + 0.5) = 12.5, and y is 5 + 2 * 1 = 7.
        Assert.Equal(new Vector3(12.5f, 7, 0), grid.CellToWorld(new CellPos(1, 2)));
        // The centre is half the cell size from the corner, without the gap: 12.5 + 1 and 7 + 0.5.
        Assert.Equal(new Vector3(13.5f, 7.5f, 0), grid.GetCellCenterWorld(new CellPos(1, 2)));
        // The point lies 0.1 before the grid's position, so the cell must be rounded down to -1;
        // cutting off the fraction would give 0.
        Assert.Equal(new CellPos(-1, -1), grid.WorldToCell(new Vector3(9.9f, 4.9f, 0)));
        // A point in the gap after a cell still belongs to that cell.
        Assert.Equal(new CellPos(0, 0), grid.WorldToCell(new Vector3(12.2f, 5.5f, 0)));
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 1, 0)]
    [InlineData(-0.5f, 0.25f, 0, 1)]
    [InlineData(0f, 0.5f, 1, 1)]
    public void Diamond_cells_step_half_a_cell_sideways_and_up(float wx, float wy, int cx, int cy)
    {
        // With this size a step in x moves (0.5, 0.25) and a step in y moves (-0.5, 0.25), so cell
        // (1, 1) lands at (0, 0.5).
        var grid = MakeGrid(CellLayout.IsometricDiamond, new Vector3(1, 0.5f, 0));
        var corner = grid.CellToWorld(new CellPos(cx, cy));
        Assert.Equal(wx, corner.X, 5);
        Assert.Equal(wy, corner.Y, 5);
    }

    [Theory]
    [InlineData(0f, 0.25f, 0, 0)]      // centre of the first diamond
    [InlineData(-0.45f, 0.25f, 0, 0)]  // just inside its left vertex
    [InlineData(-0.55f, 0.25f, -1, 1)] // just past it, in the diamond to the left
    [InlineData(0.55f, 0.25f, 1, -1)]  // just past the right vertex
    [InlineData(0f, 0.45f, 0, 0)]      // just below the top vertex
    [InlineData(0f, 0.55f, 1, 1)]      // just above it
    [InlineData(0f, -0.05f, -1, -1)]   // just below the bottom vertex
    public void Diamond_points_fall_in_the_diamond_that_contains_them(float wx, float wy, int cx, int cy)
    {
        // Cell (0, 0) has its bottom vertex at the origin and reaches from -0.5 to 0.5 across and
        // from 0 to 0.5 up. The point (-0.55, 0.25) is -0.05 steps in x and 1.05 in y, which
        // rounds down to (-1, 1).
        var grid = MakeGrid(CellLayout.IsometricDiamond, new Vector3(1, 0.5f, 0));
        Assert.Equal(new CellPos(cx, cy), grid.WorldToCell(new Vector3(wx, wy, 0)));
        Assert.Equal(new Vector3(0, 0.25f, 0), grid.GetCellCenterWorld(CellPos.Zero));
    }

    [Theory]
    [InlineData(1, 0, 0.65f, -0.375f)]
    [InlineData(0, 1, 0.65f, 0.375f)]
    [InlineData(5, -3, 1.3f, -3f)]
    [InlineData(3, -5, -1.3f, -3f)]
    [InlineData(-2, -2, -2.6f, 0f)]
    public void Turned_diamond_cells_step_x_down_right_and_y_up_right(int cx, int cy, float wx, float wy)
    {
        // Here x steps by (0.65, -0.375) and y by (0.65, 0.375). Cell (5, -3) is therefore at (5 -
        // 3) * 0.65 = 1.3 across and (-5 - 3) * 0.375 = -3 up.
        var grid = MakeGrid(CellLayout.IsometricDiamond, new Vector3(1.3f, 0.75f, 0), axes: DiamondAxes.XDownRightYUpRight);
        var corner = grid.CellToWorld(new CellPos(cx, cy));
        Assert.Equal(wx, corner.X, 4);
        Assert.Equal(wy, corner.Y, 4);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0, 0)]      // centre of the first diamond, right of its left vertex
    [InlineData(0.05f, 0f, 0, 0)]     // just inside that left vertex
    [InlineData(-0.05f, 0f, -1, -1)]  // just past it
    [InlineData(0.95f, 0f, 0, 0)]     // just inside the right vertex
    [InlineData(1.05f, 0f, 1, 1)]     // just past it
    [InlineData(0.5f, 0.2f, 0, 0)]    // below the top vertex
    [InlineData(0.5f, 0.3f, -1, 1)]   // above it
    [InlineData(0.5f, -0.3f, 1, -1)]  // below the bottom vertex
    public void Turned_diamond_points_fall_in_the_diamond_that_contains_them(float wx, float wy, int cx, int cy)
    {
        // The corner of a cell is now its left vertex, so cell (0, 0) reaches from 0 to 1 across
        // and from -0.25 to 0.25 up. The point (0.5, 0.3) is -0.1 steps in x and 1.1 in y, hence
        // (-1, 1).
        var grid = MakeGrid(CellLayout.IsometricDiamond, new Vector3(1, 0.5f, 0), axes: DiamondAxes.XDownRightYUpRight);
        Assert.Equal(new CellPos(cx, cy), grid.WorldToCell(new Vector3(wx, wy, 0)));
        Assert.Equal(new Vector3(0.5f, 0, 0), grid.GetCellCenterWorld(CellPos.Zero));
    }

    [Fact]
    public void Layers_map_to_depth_only_when_the_cell_size_has_depth()
    {
        var flat = MakeGrid(CellLayout.Rectangle, new Vector3(1, 1, 0));
        // With no depth there is nothing to divide the height of 7 by, so the layer stays 0.
        Assert.Equal(0, flat.WorldToCell(new Vector3(0.5f, 0.5f, 7)).Z);

        var deep = MakeGrid(CellLayout.IsometricDiamond, new Vector3(1, 0.5f, 2), new Vector3(0, 0, 1));
        var cell = new CellPos(3, -2, 2);
        var world = deep.CellToWorld(cell);
        // The grid's own depth of 1 plus two layers of 2 each.
        Assert.Equal(5f, world.Z);
        // The layer must survive the way through the centre as well as x and y.
        Assert.Equal(cell, deep.WorldToCell(deep.GetCellCenterWorld(cell)));
    }

    [Fact]
    public void A_tile_map_under_a_moved_grid_converts_like_the_grid_and_follows_changes_to_it()
    {
        var grid = MakeGrid(CellLayout.Rectangle, new Vector3(1, 1, 0), new Vector3(4, -3, 0), new Vector3(2, 2, 1));
        var mapObject = new GameObject("map");
        mapObject.Transform.SetParent(grid.Transform, false);
        var map = mapObject.AddComponent<Tilemap>();
        var cell = new CellPos(2, 5);

        // The map finds its grid through the parent object; the test never assigns it.
        Assert.Same(grid, map.LayoutGrid);
        Assert.Equal(grid.CellToWorld(cell), map.CellToWorld(cell));
        // The corner is scaled and then moved: 2 * 2 + 4 = 8 and 5 * 2 - 3 = 7.
        Assert.Equal(new Vector3(8, 7, 0), map.CellToWorld(cell));

        // Changed after the map has already converted cells, so a layout or size remembered from
        // then would give the old positions below.
        grid.Layout = CellLayout.IsometricDiamond;
        grid.CellSize = new Vector3(1, 0.5f, 0);
        Assert.Equal(grid.GetCellCenterWorld(cell), map.GetCellCenterWorld(cell));
        Assert.Equal(cell, map.WorldToCell(grid.GetCellCenterWorld(cell)));
    }
}
