using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The authored farm map, in cells of the diamond grid (x runs down-right, y up-right on the screen; the grid
/// sits at the origin). Clutter lists are saved by index: pieces are only ever appended, never reordered.
/// </summary>
public static class FarmMapLayout
{
    /// <summary>A cell's full width and height in world units.</summary>
    public static readonly Vector3 CellSize = new(1.3f, 0.75f, 0);

    /// <summary>The base land, always open.</summary>
    public static readonly CellBounds BaseLand = Rect(-2, 11, -8, 8);

    /// <summary>The road of the truck: one row below the base land, leaving the farm down-right.</summary>
    public const int RoadRow = -9;
    public const int RoadFrom = -9;
    public const int RoadTo = 46;

    /// <summary>The row of the shore on each column: sand lies between it and the farm, the sea beyond it.</summary>
    public static int ShoreRow(int x) => x is >= 1 and <= 7 || MathF.Sin(x * 0.37f) > 0.3f ? -17 : -18;

    /// <summary>The hills behind the gold mine begin on this row.</summary>
    public const int HillRow = 18;

    /// <summary>The view stays inside this world rectangle; it reaches the sea at the lower left.</summary>
    public static readonly Vector2 CameraMin = new(-15.5f, -13.2f);
    public static readonly Vector2 CameraMax = new(21f, 9.6f);

    /// <summary>Where the camera looks first: the middle of the base land.</summary>
    public static readonly Vector2 Home = new(1.2f, -2.2f);

    /// <summary>The fixed buildings, placed and immovable. Their cells are taken before anything else.</summary>
    public static readonly FarmFixedPlan[] Fixed =
    {
        new(ObjectMouseDown.MainHouse, "MainHouse", -1, 3, 3, 3),
        new(ObjectMouseDown.Silo, "Silo", 2, 5, 2, 2),
        new(ObjectMouseDown.Storage, "Storage", -1, -1, 3, 3),
        new(ObjectMouseDown.Market, "Market", 8, 3, 3, 3),
        new(ObjectMouseDown.Orders, "Orders", 9, -6, 2, 2),
        new(ObjectMouseDown.Gift, "Gift", 2, 2, 1, 1),
        new(ObjectMouseDown.GoldMine, "GoldMine", 2, 15, 3, 3),
        new(ObjectMouseDown.Harbor, "Harbor", 3, -19, 3, 2),
    };

    /// <summary>The truck: parked on the road by the order board.</summary>
    public static readonly CellPos TruckCell = new(8, RoadRow);

    /// <summary>The truck's way out of the farm along the road, in cells.</summary>
    public static readonly CellPos[] TruckPath = { new(8, RoadRow), new(20, RoadRow), new(32, RoadRow), new(RoadTo, RoadRow) };

    /// <summary>The ship's mooring by the harbor and the canoe's round on the sea, in cells.</summary>
    public static readonly CellPos ShipCell = new(5, -22);
    public static readonly CellPos[] CanoePath = { new(-4, -21), new(-10, -24), new(-16, -22), new(-10, -19), new(-4, -21) };

    /// <summary>The ship's voyage from its mooring out past the edge of the view, in cells.</summary>
    public static readonly CellPos[] ShipPath = { new(9, -24), new(6, -27), new(0, -32), new(-6, -38) };

    /// <summary>The clutter of the base land in saved order; "quilltree_tutorial" is the tutorial's tree.</summary>
    public static readonly FarmClutterPlan[] BaseClutter =
    {
        new("quilltree_tutorial", 7, -1, 1),
        new("stone_1", -1, -3, 1),
        new("tree_2", 1, -7, 1),
        new("tree_3", 1, -4, 1),
        new("stone_4", 10, 0, 1),
        new("tree_5", -2, -7, 1),
        new("stone_6", 6, -8, 1),
        new("stone_7", 4, 0, 1),
        new("tree_8", 5, 6, 1),
    };

    /// <summary>The locked areas; an area's id is its place in this list.</summary>
    public static readonly FarmAreaPlan[] Areas =
    {
        new(0, Rect(-8, -2, -8, 8), Array.Empty<int>(), new FarmClutterPlan[]
        {
            new("stone_0", -6, 2, 1), new("bush_1", -3, 1, 1), new("tree_2", -8, -6, 1), new("bush_3", -8, -3, 1),
            new("bush_4", -3, 5, 1), new("stone_5", -6, 4, 1), new("stone_6", -6, -6, 2), new("stone_7", -8, 7, 1),
            new("bush_8", -6, 7, 1), new("stone_9", -5, -8, 1), new("stone_10", -6, -2, 1), new("tree_11", -8, 1, 1),
            new("tree_12", -3, -8, 1),
        }),
        new(1, Rect(-2, 11, 8, 14), Array.Empty<int>(), new FarmClutterPlan[]
        {
            new("tree_0", 6, 12, 1), new("stone_1", 10, 11, 1), new("stone_2", 3, 8, 1), new("tree_3", 10, 13, 1),
            new("tree_4", 5, 9, 1), new("stone_5", 0, 10, 1), new("bush_6", -2, 12, 1),
        }),
        new(2, Rect(11, 17, -8, 8), Array.Empty<int>(), new FarmClutterPlan[]
        {
            new("tree_0", 11, -5, 1), new("tree_1", 11, -7, 1), new("stone_2", 14, -8, 1), new("tree_3", 13, 1, 1),
            new("tree_4", 16, -2, 1), new("tree_5", 13, 5, 1), new("bush_6", 14, -5, 1), new("tree_7", 11, 4, 1),
            new("tree_8", 12, -3, 1), new("stone_9", 16, 3, 1), new("tree_10", 16, -7, 1), new("tree_11", 14, -1, 1),
            new("bush_12", 16, 7, 1),
        }),
        new(3, Rect(-2, 11, -15, -9), Array.Empty<int>(), new FarmClutterPlan[]
        {
            new("tree_0", 10, -13, 1), new("bush_1", 1, -11, 1), new("stone_2", 4, -15, 1), new("stone_3", 8, -12, 1),
            new("tree_4", 0, -14, 1), new("tree_5", 6, -11, 1), new("stone_6", 1, -13, 1),
        }),
        new(4, Rect(-8, -2, 8, 14), new[] { 0, 1 }, new FarmClutterPlan[]
        {
            new("tree_0", -8, 9, 1), new("bush_1", -4, 10, 1), new("tree_2", -8, 12, 1), new("bush_3", -6, 13, 1),
            new("tree_4", -6, 10, 1), new("bush_5", -4, 12, 1), new("tree_6", -6, 8, 1),
        }),
        new(5, Rect(11, 17, 8, 14), new[] { 1, 2 }, new FarmClutterPlan[]
        {
            new("tree_0", 16, 12, 1), new("stone_1", 11, 9, 1), new("tree_2", 15, 9, 1), new("bush_3", 13, 9, 1),
            new("stone_4", 12, 11, 2),
        }),
        new(6, Rect(11, 17, -15, -9), new[] { 2, 3 }, new FarmClutterPlan[]
        {
            new("stone_0", 13, -12, 1), new("tree_1", 15, -12, 1), new("stone_2", 13, -11, 1), new("tree_3", 11, -15, 1),
            new("stone_4", 13, -15, 2), new("stone_5", 15, -11, 1), new("tree_6", 11, -11, 1),
        }),
        new(7, Rect(-8, -2, -15, -9), new[] { 0, 3 }, new FarmClutterPlan[]
        {
            new("stone_0", -8, -13, 1), new("tree_1", -5, -14, 2), new("stone_2", -3, -11, 1), new("tree_3", -6, -11, 1),
            new("stone_4", -8, -11, 1), new("tree_5", -7, -15, 1),
        }),
    };

    /// <summary>The cells from (x0, y0) up to but not including (x1, y1).</summary>
    public static CellBounds Rect(int x0, int x1, int y0, int y1) => new(x0, y0, 0, x1 - x0, y1 - y0, 1);

    /// <summary>True for a cell of the farm's land: the base land or any area.</summary>
    public static bool IsFarmLand(int x, int y)
    {
        if (BaseLand.Contains(new CellPos(x, y))) return true;
        foreach (var a in Areas)
            if (a.Cells.Contains(new CellPos(x, y))) return true;
        return false;
    }
}
