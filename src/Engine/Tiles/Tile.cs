using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tiles;

/// <summary>A tile that shows the same sprite and tint in every cell.</summary>
public class Tile : TileBase
{
    public Tile() { }

    public Tile(Sprite? sprite, Color? color = null, string name = "")
    {
        Sprite = sprite;
        Color = color ?? Color.White;
        Name = string.IsNullOrEmpty(name) ? sprite?.Name ?? "" : name;
    }

    /// <summary>The picture; a tile without one still occupies its cell but draws nothing.
    /// Changing it after the tile was placed needs <see cref="Tilemap.RefreshAllTiles"/> on maps that hold it.</summary>
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public override void GetTileData(CellPos cell, Tilemap tilemap, ref TileData data)
    {
        data.Sprite = Sprite;
        data.Color = Color;
    }
}
