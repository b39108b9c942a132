using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The green tile of the grid, which means two things: a taken cell on the occupancy map (drawn as nothing, so
/// taken land looks like the land around it) and a free cell in the placement preview (drawn green).
/// </summary>
public sealed class GridMarkTile : TileBase
{
    /// <summary>The object name of the preview tile map, the one map where the tile shows.</summary>
    public const string PreviewMapName = "tempmap";

    private readonly Sprite _preview;

    public GridMarkTile(Sprite preview, string name)
    {
        _preview = preview;
        Name = name;
    }

    public override void GetTileData(CellPos cell, Tilemap tilemap, ref TileData data)
    {
        data.Sprite = tilemap.Name == PreviewMapName ? _preview : null;
    }
}
