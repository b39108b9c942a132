using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.Tweening;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>What surrounds the farm: the woods, the hills behind the gold mine, the ship at the harbor and the canoe on the sea.</summary>
public static class FarmScenery
{
    /// <summary>Plants woods on the wild land around the farm and hills along its back edge.</summary>
    public static void Woods(Transform parent, Grid grid)
    {
        var root = new GameObject("Woods");
        root.Transform.SetParent(parent, false);
        var min = FarmMapLayout.CameraMin - new Vector2(1.5f, 1.5f);
        var max = FarmMapLayout.CameraMax + new Vector2(1.5f, 3.5f);
        var count = 0;
        var edges = EdgeDistances(-45, -30, 55, 50);
        for (var x = -45; x <= 55; x++)
        {
            for (var y = -30; y <= 50; y++)
            {
                if (FarmGround.KindAt(x, y) != FarmGround.Kind.Wild) continue;
                if (NearFixed(x, y)) continue;
                var centre = grid.GetCellCenterWorld(new CellPos(x, y));
                if (centre.X < min.X || centre.X > max.X || centre.Y < min.Y || centre.Y > max.Y) continue;
                var n = Painter.Noise(x, y, 29);
                var edge = edges.At(x, y);
                // Thin near the farm, thick further out.
                var density = edge <= 1 ? 0.12f : edge <= 3 ? 0.3f : 0.42f;
                if (n > density) continue;
                var jitter = new Vector2((Painter.Noise(x, y, 5) - 0.5f) * 0.5f, (Painter.Noise(x, y, 6) - 0.5f) * 0.25f);
                var at = new Vector2(centre.X, centre.Y) + jitter;
                var pine = Painter.Noise(x, y, 9) < 0.55f;
                var sprite = pine ? NatureArt.Pine(count % 2) : NatureArt.Tree(count % 3);
                var r = FarmObjects.AddSprite(root.Transform, "wood", sprite, at);
                r.SortingOrder = (int)(-100 * at.Y);
                count++;
            }
        }
        for (var x = -12; x <= 30; x += 3)
        {
            var centre = grid.CellToWorld(new CellPos(x, FarmMapLayout.HillRow + (x & 1)));
            var r = FarmObjects.AddSprite(root.Transform, "hill", NatureArt.Cliff(x & 3), new Vector2(centre.X, centre.Y));
            r.SortingOrder = (int)(-100 * centre.Y);
        }
    }

    private static bool NearFixed(int x, int y)
    {
        foreach (var f in FarmMapLayout.Fixed)
            if (x >= f.X - 1 && x <= f.X + f.SizeX && y >= f.Y - 1 && y <= f.Y + f.SizeY) return true;
        return false;
    }

    /// <summary>Cells from the nearest farm land or road, roughly (1 to 5), for every cell of the box.</summary>
    public static EdgeDistanceMap EdgeDistances(int minX, int minY, int maxX, int maxY) =>
        new(minX, minY, maxX, maxY, 5, static (x, y) => FarmMapLayout.IsFarmLand(x, y) || FarmGround.KindAt(x, y) == FarmGround.Kind.Road);

    /// <summary>The ship moored by the harbor with its route out to sea, the canoe on its round and the waves.</summary>
    public static void Boats(Transform parent, Grid grid) => FarmHarbor.Build(parent, grid);

    /// <summary>The truck parked on the road by the order board, ready to drive the city orders.</summary>
    public static GameObject Truck(Transform parent, Grid grid) => FarmTruck.Build(parent, grid).GameObject;
}
