namespace Farmstead.Game.World;

/// <summary>The tiles of the building grid: free buildable land, taken land, and the green and red placement preview.</summary>
public enum TileType
{
    Empty = 0,
    White = 1,
    Green = 2,
    Red = 3,
}
