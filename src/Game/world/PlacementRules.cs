using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>
/// The placement rules of the building grid: a cell is free while it holds the white tile, taken while green;
/// the preview marks each cell of a building's footprint green where it is free and red where not.
/// </summary>
public static class PlacementRules
{
    /// <summary>True when every cell of the area holds the free buildable tile.</summary>
    public static bool CanTake(Tilemap? mainmap, CellBounds area, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        if (mainmap == null || area.IsEmpty) return false;
        var white = tiles.GetValueOrDefault(TileType.White);
        foreach (var tile in mainmap.GetTilesBlock(area))
            if (tile == null || !ReferenceEquals(tile, white)) return false;
        return true;
    }

    /// <summary>Marks the area taken and removes its preview.</summary>
    public static void Take(Tilemap? mainmap, Tilemap? tempmap, CellBounds area, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        if (tempmap != null) Fill(tempmap, area, TileType.Empty, tiles);
        if (mainmap != null) Fill(mainmap, area, TileType.Green, tiles);
    }

    /// <summary>Frees the area's cells.</summary>
    public static void Free(Tilemap? mainmap, CellBounds area, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        if (mainmap != null) Fill(mainmap, area, TileType.White, tiles);
    }

    /// <summary>Draws the preview of a footprint over the occupancy map: green where free, red where not.</summary>
    public static void DrawPreview(Tilemap mainmap, Tilemap tempmap, CellBounds area, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        var white = tiles.GetValueOrDefault(TileType.White);
        var green = tiles.GetValueOrDefault(TileType.Green);
        var red = tiles.GetValueOrDefault(TileType.Red);
        var under = mainmap.GetTilesBlock(area);
        var preview = new TileBase?[under.Length];
        for (var i = 0; i < under.Length; i++) preview[i] = under[i] != null && ReferenceEquals(under[i], white) ? green : red;
        tempmap.SetTilesBlock(area, preview);
    }

    /// <summary>Sets every cell of the area to the tile of the type.</summary>
    public static void Fill(Tilemap tilemap, CellBounds area, TileType type, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        var block = new TileBase?[area.Count];
        FillTiles(block, type, tiles);
        tilemap.SetTilesBlock(area, block);
    }

    public static void FillTiles(TileBase?[] block, TileType type, IReadOnlyDictionary<TileType, TileBase?> tiles)
    {
        var tile = tiles.GetValueOrDefault(type);
        for (var i = 0; i < block.Length; i++) block[i] = tile;
    }
}
