/*
 * Decides what lies on each map cell and fills the tilemap with matching tiles. Paint goes over a
 * fixed block of cells, drops those whose centres fall outside the camera's range, asks KindAt for
 * the kind and picks a variant from position-based noise. Tiles are made on first use and shared
 * by cells with the same kind and variant. KindAt depends only on the cell and the layout, so it
 * can be asked without painting anything.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>Paints the ground under the farm: checkered grass on the farm's land, wild grass around it, the road, the beach and the sea.</summary>
public static class FarmGround
{
    /// <summary>What lies on a cell of the map.</summary>
    public enum Kind
    {
        Wild,
        Farm,
        Road,
        Sand,
        Shore,
        Water,
        DeepWater,
    }

    /// <summary>
    /// The order of the tests matters, as each relies on the earlier ones having failed. With a
    /// shore row of -20, row -25 is deep water, -24 to -21 water, -20 shore and -19 to -16 sand;
    /// the road and the farm's land are looked at only above that.
    /// </summary>
    public static Kind KindAt(int x, int y)
    {
        var shore = FarmMapLayout.ShoreRow(x);
        if (y < shore - 4) return Kind.DeepWater;
        if (y < shore) return Kind.Water;
        if (y == shore) return Kind.Shore;
        if (y <= -16) return Kind.Sand;
        if (y == FarmMapLayout.RoadRow && x >= FarmMapLayout.RoadFrom && x <= FarmMapLayout.RoadTo) return Kind.Road;
        return FarmMapLayout.IsFarmLand(x, y) ? Kind.Farm : Kind.Wild;
    }

    /// <summary>Fills the ground map over every cell the camera can see, with a margin.</summary>
    public static void Paint(Tilemap ground, Grid grid)
    {
        var tiles = new Dictionary<(Kind, int), Tile>();
        Tile TileOf(Kind kind, int variant)
        {
            if (tiles.TryGetValue((kind, variant), out var t)) return t;
            var sprite = kind switch
            {
                Kind.Farm => variant < 4 ? GroundArt.GrassLight(variant) : GroundArt.GrassDark(variant - 4),
                Kind.Road => GroundArt.RoadTile(variant),
                Kind.Sand => GroundArt.SandTile(variant),
                Kind.Shore => GroundArt.ShoreTile(variant),
                Kind.Water => GroundArt.WaterTile(variant, deep: false),
                Kind.DeepWater => GroundArt.WaterTile(variant, deep: true),
                _ => GroundArt.Wild(variant),
            };
            t = new Tile(sprite, Color.White, kind + " " + variant);
            tiles[(kind, variant)] = t;
            return t;
        }

        var min = FarmMapLayout.CameraMin - new Vector2(2.5f, 2.5f);
        var max = FarmMapLayout.CameraMax + new Vector2(2.5f, 2.5f);
        for (var x = -45; x <= 55; x++)
        {
            for (var y = -50; y <= 50; y++)
            {
                var centre = grid.GetCellCenterWorld(new CellPos(x, y));
                if (centre.X < min.X || centre.X > max.X || centre.Y < min.Y || centre.Y > max.Y) continue;
                var kind = KindAt(x, y);
                // Scales the noise to a variant from 0 to 3; the mask keeps the number in that
                // range even if the noise reaches 1.
                var hash = (int)(Painter.Noise(x, y, 11) * 4) & 3;
                // Farm cells form a checkerboard: an even x + y keeps 0 to 3 for light grass, an
                // odd one adds 4 for dark. Cell (3, 2) with hash 1 gets variant 5, which TileOf
                // draws as GrassDark(1).
                var variant = kind == Kind.Farm ? hash + (((x + y) & 1) == 0 ? 0 : 4) : hash;
                ground.SetTile(new CellPos(x, y), TileOf(kind, variant));
            }
        }
    }
}
