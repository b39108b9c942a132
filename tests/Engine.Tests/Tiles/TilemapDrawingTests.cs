/*
 * Checks which tiles a map draws, and how many cells it touches to do so, through a headless host
 * that records draw commands. Each test builds a grid with a map below it, sets tiles, places the
 * camera where needed, runs one frame and reads the recorded texture draws. For the filled maps in
 * view, the drawn cells are worked back from screen positions and compared with a brute-force
 * search over the tiles. The ask counter goes back to zero between filling and the frame, so it
 * holds that frame's calls alone.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tiles;

namespace Farmstead.Engine.Tests.Tiles;

public sealed class TilemapDrawingTests : HostTest
{
    /// <summary>
    /// A filled block holds 200 x 200 = 40,000 cells against the 209 the square test expects in
    /// view, so visiting too much shows up at once in the counts.
    /// </summary>
    private const int Side = 200;

    /// <summary>Counts how often the map asks it what to show, which is once per visited cell it fills.</summary>
    private sealed class CountingTile : Tile
    {
        public int Asked;

        public CountingTile(Sprite sprite) : base(sprite) { }

        public override void GetTileData(CellPos cell, Tilemap tilemap, ref TileData data)
        {
            Asked++;
            base.GetTileData(cell, tilemap, ref data);
        }
    }

    private readonly Camera _camera;

    public TilemapDrawingTests()
    {
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.OrthographicSize = 5;
    }

    /// <summary>
    /// At 100 pixels per unit, a 100 by 50 texture gives a sprite of 1 by 0.5 units, the size of
    /// one cell in the diamond test.
    /// </summary>
    private static Sprite SpriteOf(int width, int height, Vector2? pivot = null) =>
        Sprite.FromTexture(new Texture(width, height, null, $"tile{width}x{height}"), 100f, pivot);

    private static Tilemap MakeMap(CellLayout layout, Vector3 cellSize, DiamondAxes axes = DiamondAxes.XUpRightYUpLeft)
    {
        var grid = new GameObject("grid").AddComponent<Grid>();
        grid.Layout = layout;
        grid.Axes = axes;
        grid.CellSize = cellSize;
        var mapObject = new GameObject("map");
        mapObject.Transform.SetParent(grid.Transform, false);
        return mapObject.AddComponent<Tilemap>();
    }

    private static void Fill(Tilemap map, TileBase tile)
    {
        // One tile instance goes into every cell, so a single counter covers the whole map.
        var tiles = Enumerable.Repeat(tile, Side * Side).ToArray();
        map.SetTilesBlock(new CellBounds(0, 0, 0, Side, Side, 1), tiles);
    }

    private List<DrawCommand> TileDraws(Sprite sprite) =>
        Backend.RecordingGraphics.LastFrame.Where(c => c.Kind == DrawKind.Texture && c.Texture == sprite.Texture).ToList();

    /// <summary>The cells whose sprite overlaps the camera's view, found by looking at every tile.</summary>
    private HashSet<CellPos> VisibleByBruteForce(Tilemap map, Sprite sprite)
    {
        var view = _camera.View;
        var seen = new HashSet<CellPos>();
        foreach (var cell in map.CellBounds)
        {
            var anchor = map.GetCellAnchorWorld(cell);
            var size = sprite.WorldSize;
            // Stepping back from the anchor by the pivot's share of the size gives the lower left
            // corner: anchor (50.5, 43.5), size (1, 3) and pivot (0.5, 0) give (50, 43.5).
            var min = new Vector2(anchor.X - size.X * sprite.Pivot.X, anchor.Y - size.Y * sprite.Pivot.Y);
            if (view.Sees(min, min + size)) seen.Add(cell);
        }
        return seen;
    }

    private HashSet<CellPos> DrawnCells(Tilemap map, IEnumerable<DrawCommand> draws)
    {
        var view = _camera.View;
        // This relies on a draw's X and Y being the screen point where the pivot lands. The tall
        // sprite goes back to row 43 from y 43.5, while its top at 46.5 would give row 46. The set
        // swallows repeats, so the filled-map tests check the number of draws as well.
        return draws.Select(d => map.WorldToCell(new Vector3(view.ScreenToWorld(new Vector2(d.Rect.X, d.Rect.Y)), 0))).ToHashSet();
    }

    [Fact]
    public void A_square_map_draws_exactly_the_tiles_in_view_and_visits_no_others()
    {
        var sprite = SpriteOf(100, 100);
        var tile = new CountingTile(sprite);
        var map = MakeMap(CellLayout.Rectangle, new Vector3(1, 1, 0));
        Fill(map, tile);
        _camera.Transform.Position = new Vector3(50.3f, 50.2f, -10);
        tile.Asked = 0;

        Host.Frame(1 / 60f);

        var draws = TileDraws(sprite);
        // 1280x720 at 72 px per unit: x 41.4..59.2 gives 19 columns, y 45.2..55.2 gives 11 rows.
        Assert.Equal(19 * 11, draws.Count);
        Assert.Equal(VisibleByBruteForce(map, sprite), DrawnCells(map, draws));
        // With every cell filled, asks, visits and draws must agree, one for each tile in view.
        Assert.Equal(draws.Count, tile.Asked);
        Assert.Equal(draws.Count, map.LastVisitedCells);
    }

    /// <summary>
    /// The two axis orders lay the same block over different parts of the world, so each case
    /// brings a camera position that looks at filled cells.
    /// </summary>
    [Theory]
    [InlineData(DiamondAxes.XUpRightYUpLeft, 3.3f, 25.2f)]
    [InlineData(DiamondAxes.XDownRightYUpRight, 99.3f, 0.2f)]
    public void A_diamond_map_draws_the_tiles_in_view_back_rows_first_and_visits_few_others(DiamondAxes axes, float cameraX, float cameraY)
    {
        var sprite = SpriteOf(100, 50);
        var tile = new CountingTile(sprite);
        var map = MakeMap(CellLayout.IsometricDiamond, new Vector3(1, 0.5f, 0), axes);
        Fill(map, tile);
        _camera.Transform.Position = new Vector3(cameraX, cameraY, -10);
        tile.Asked = 0;

        Host.Frame(1 / 60f);

        var draws = TileDraws(sprite);
        var expected = VisibleByBruteForce(map, sprite);
        // Without this, two empty sets would match and the comparison below would prove nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, DrawnCells(map, draws));
        Assert.Equal(expected.Count, draws.Count);
        // Diamond cells do not line up with the edges of the view, so some misses are allowed: 200
        // draws would permit fewer than 240 asks.
        Assert.True(tile.Asked < draws.Count * 1.2, $"visited {tile.Asked} filled cells to draw {draws.Count}");
        // Higher on the screen is further back: each tile is drawn no higher than the one before it.
        for (var i = 1; i < draws.Count; i++) Assert.True(draws[i].Rect.Y >= draws[i - 1].Rect.Y - 1e-3f);
    }

    /// <summary>
    /// The view's lower edge is at 50.2 - 5 = 45.2, so both tiles are rooted in rows outside it and
    /// the sprite's height decides. A search limited to the rows in view would lose the tile in row
    /// 43.
    /// </summary>
    [Fact]
    public void A_tall_sprite_rooted_below_the_view_is_still_drawn()
    {
        var tall = SpriteOf(100, 300, new Vector2(0.5f, 0));
        var map = MakeMap(CellLayout.Rectangle, new Vector3(1, 1, 0));
        _camera.Transform.Position = new Vector3(50.3f, 50.2f, -10);
        map.SetTile(new CellPos(50, 43), new Tile(tall)); // reaches from y 43.5 up to 46.5, into the view
        map.SetTile(new CellPos(52, 41), new Tile(tall)); // ends at 44.5, below it

        Host.Frame(1 / 60f);

        var draws = TileDraws(tall);
        Assert.Single(draws);
        Assert.Equal(new CellPos(50, 43), DrawnCells(map, draws).Single());
    }

    [Fact]
    public void A_map_out_of_view_is_skipped_without_asking_its_tiles()
    {
        var sprite = SpriteOf(100, 100);
        var tile = new CountingTile(sprite);
        var map = MakeMap(CellLayout.Rectangle, new Vector3(1, 1, 0));
        Fill(map, tile);
        // The map spans x 0 to 200 and the view is about 18 units wide, so nothing overlaps and
        // the map is culled as a whole.
        _camera.Transform.Position = new Vector3(-500, 0, -10);
        tile.Asked = 0;

        Host.Frame(1 / 60f);

        Assert.Empty(TileDraws(sprite));
        Assert.Equal(0, tile.Asked);
        Assert.Equal(1, Host.WorldRendering.LastCulled);
    }

    [Fact]
    public void Tiles_are_tinted_by_their_own_colour_and_the_map_colour_and_empty_sprites_draw_nothing()
    {
        var sprite = SpriteOf(100, 100);
        var map = MakeMap(CellLayout.Rectangle, new Vector3(1, 1, 0));
        map.Color = new Color(1, 1, 1, 0.5f);
        map.SetTile(new CellPos(0, 0), new Tile(sprite, new Color(1, 0, 0)));
        // This cell is occupied but has no sprite, so it must not add to the drawn count.
        map.SetTile(new CellPos(1, 0), new Tile(null, Color.White, "occupied"));

        Host.Frame(1 / 60f);

        var draw = Assert.Single(TileDraws(sprite));
        // The colours multiply channel by channel: the tile's red and the map's alpha of 0.5 both
        // survive.
        Assert.Equal(new Color(1, 0, 0, 0.5f), draw.Color);
        Assert.Equal(1, map.LastDrawnTiles);
    }
}
