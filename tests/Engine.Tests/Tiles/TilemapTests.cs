/*
 * Checks how a tilemap stores its tiles: single cells, whole boxes and the bounds around them,
 * with no frame run. The constructor gives each test an empty map below a grid. Boxes are written
 * and read in one shared order, x fastest, then y, then z, and the block tests depend on that
 * order to match array positions with cells.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tiles;

namespace Farmstead.Engine.Tests.Tiles;

public sealed class TilemapTests : HostTest
{
    private readonly Tilemap _map;

    public TilemapTests()
    {
        var grid = new GameObject("grid").AddComponent<Grid>();
        var mapObject = new GameObject("map");
        mapObject.Transform.SetParent(grid.Transform, false);
        _map = mapObject.AddComponent<Tilemap>();
    }

    /// <summary>
    /// Separate instances let the block test tell by reference which array position ended up in
    /// which cell.
    /// </summary>
    private static Tile[] Named(int count) => Enumerable.Range(0, count).Select(i => new Tile { Name = i.ToString() }).ToArray();

    [Fact]
    public void Setting_getting_and_emptying_single_cells()
    {
        var white = new Tile { Name = "White" };
        var cell = new CellPos(3, -2);

        Assert.Null(_map.GetTile(cell));
        _map.SetTile(cell, white);
        Assert.Same(white, _map.GetTile(cell));
        Assert.Same(white, _map.GetTile<Tile>(cell));
        Assert.True(_map.HasTile(cell));
        // Layers are separate cells: a tile at z 0 does not fill the same x and y at z 1.
        Assert.False(_map.HasTile(cell with { Z = 1 }));

        // Setting null removes the tile, so the count falls back to zero.
        _map.SetTile(cell, null);
        Assert.False(_map.HasTile(cell));
        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void Bounds_visit_x_fastest_then_y_then_z()
    {
        var box = new CellBounds(1, 2, 0, 2, 2, 2);
        Assert.Equal(new[]
        {
            new CellPos(1, 2, 0), new CellPos(2, 2, 0), new CellPos(1, 3, 0), new CellPos(2, 3, 0),
            new CellPos(1, 2, 1), new CellPos(2, 2, 1), new CellPos(1, 3, 1), new CellPos(2, 3, 1),
        }, box.ToArray());
        // One step in x adds 1 and one layer adds 2 x 2 = 4, which makes 5. The upper edge is
        // exclusive: x runs over 1 and 2, so x 3 below gives -1.
        Assert.Equal(5, box.IndexOf(new CellPos(2, 2, 1)));
        Assert.Equal(-1, box.IndexOf(new CellPos(3, 2, 0)));
        // A size of zero on one axis leaves no cells, whatever the other sizes are.
        Assert.Empty(new CellBounds(0, 0, 0, 3, 3, 0));
    }

    [Fact]
    public void A_block_is_written_and_read_in_box_order_with_gaps_as_null()
    {
        var box = new CellBounds(-1, 4, 0, 3, 2, 2);
        var tiles = Named(12);
        tiles[7] = null!;
        _map.SetTilesBlock(box, tiles);

        for (var i = 0; i < 12; i++)
        {
            // Undoes the box order for a 3 by 2 by 2 box: i = 7 gives x -1 + 1 = 0, y 4 + 2 % 2 =
            // 4 and z 1, which is the gap set above.
            var cell = new CellPos(-1 + i % 3, 4 + i / 3 % 2, i / 6);
            Assert.Same(tiles[i], _map.GetTile(cell));
        }
        Assert.Equal<TileBase?>(tiles, _map.GetTilesBlock(box));
        Assert.Equal(11, _map.TileCount);

        // A wider box reads the missing cells as empty, in the same order.
        var wider = _map.GetTilesBlock(new CellBounds(-2, 4, 0, 4, 1, 1));
        Assert.Equal(new TileBase?[] { null, tiles[0], tiles[1], tiles[2] }, wider);
    }

    [Fact]
    public void A_block_must_hold_one_tile_per_cell()
    {
        Assert.Throws<ArgumentException>(() => _map.SetTilesBlock(new CellBounds(0, 0, 0, 2, 2, 1), Named(3)));
        // Three tiles for four cells are refused before any is written, so the map stays empty.
        Assert.Equal(0, _map.TileCount);
    }

    [Fact]
    public void Bounds_grow_with_set_tiles_and_shrink_only_when_compressed()
    {
        var t = new Tile();
        Assert.True(_map.CellBounds.IsEmpty);
        _map.SetTile(new CellPos(2, 3), t);
        _map.SetTile(new CellPos(-1, 5), t);
        // x runs from -1 to 2 and y from 3 to 5, so the box is 4 by 3 by 1.
        Assert.Equal(new CellBounds(-1, 3, 0, 4, 3, 1), _map.CellBounds);

        _map.SetTile(new CellPos(-1, 5), null);
        Assert.Equal(new CellBounds(-1, 3, 0, 4, 3, 1), _map.CellBounds);
        _map.CompressBounds();
        Assert.Equal(new CellBounds(2, 3, 0, 1, 1, 1), _map.CellBounds);

        // Unlike emptying a cell, clearing the map resets the bounds without a call to compress
        // them.
        _map.ClearAllTiles();
        Assert.Equal(0, _map.TileCount);
        Assert.True(_map.CellBounds.IsEmpty);
        Assert.Null(_map.GetTile(new CellPos(2, 3)));
    }
}
