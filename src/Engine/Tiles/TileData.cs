using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tiles;

/// <summary>What a tile shows at one cell: a sprite (none draws nothing) and a tint.</summary>
public struct TileData
{
    public Sprite? Sprite;
    public Color Color;
}
