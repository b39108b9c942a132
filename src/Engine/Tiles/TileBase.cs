namespace Farmstead.Engine.Tiles;

/// <summary>Something a tile map can hold in a cell; it says what to show there when asked.</summary>
public abstract class TileBase
{
    public string Name { get; set; } = "";

    /// <summary>Fills in the look of this tile at <paramref name="cell"/> of <paramref name="tilemap"/>; data starts white with no sprite.</summary>
    public abstract void GetTileData(CellPos cell, Tilemap tilemap, ref TileData data);

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
