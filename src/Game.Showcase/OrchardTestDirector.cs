/*
 * Prepares the orchard and mine scenes after the farm has loaded. Update waits for the handles and
 * the load, then runs once: the trees are placed and aged in that same frame, while the mine runs
 * as a coroutine because it must wait for its manager. The mine's level, timer and items come from
 * OrchardTestScenes, which sets them on the player before building the farm.
 */
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Showcase;

/// <summary>Sets up a tree or mine test scene once the farm has loaded: places and ages the trees, or frames the mine and opens its dialog.</summary>
public class OrchardTestDirector : Component
{
    public enum Show
    {
        Trees,
        MineLocked,
        MineDigging,
        MineFinished,
        MineDialog,
        MineCountDown,
    }

    /// <summary>
    /// Assigned after the component is added, so it starts as null and Update does nothing until it
    /// is set.
    /// </summary>
    public FarmSceneHandles? handles;
    public Show show;

    private bool _done;

    protected override void Update()
    {
        if (_done || handles == null || !handles.IsLoaded) return;
        _done = true;
        if (show == Show.Trees) Trees(handles);
        else StartCoroutine(Mine(handles));
    }

    /// <summary>Four apple trees (just planted, growing, ripe, wilted) and a ripe strawberry bush, framed together.</summary>
    private static void Trees(FarmSceneHandles handles)
    {
        var now = QuillSystem.mTimeSystem;
        var placed = new List<Building>();
        foreach (var name in new[] { "Apple Tree", "Apple Tree", "Apple Tree", "Apple Tree", "Strawberry Bush" })
            if (PlaceSpaced(handles, name) is { } b) placed.Add(b);
        for (var i = 0; i < placed.Count; i++)
        {
            // The stage follows the position in the placed list, so a tree that found no room
            // would shift the later ones to an earlier stage.
            if (placed[i].Base is not OldTreeController tree || tree.data == null) continue;
            var timer = GameData.Factory!.mmmItemCage(tree.idBuilding).mmmChild(0);
            var growth = tree.data.mTimeProduct();
            // With a growth time of 300, the first tree has 300 left, the second 100, and the rest
            // ended a second ago and are ripe.
            timer.mTimeEnd = i switch
            {
                0 => now + growth,
                1 => now + growth / 3,
                _ => now - 1,
            };
            // The fourth tree gets its harvest count raised to the configured limit, or 3 without
            // a config, before it is turned into a wilted one.
            if (i == 3)
            {
                GameData.OldTree!.mmmItems(tree.idBuilding).countHarvest = GameData.GameConfig?.NumHarvestOldTree ?? 3;
                tree.mmmInitWiltedTree();
            }
            // Called by hand once the timer and count are written, so the tree's update works from
            // the new values.
            tree.Update1s();
        }
        // Guards the average below against dividing by zero when nothing could be placed.
        if (placed.Count == 0) return;
        var centre = placed.Aggregate(Vector3.Zero, (sum, b) => sum + b.CentrePosition) / placed.Count;
        handles.Camera.OrthographicSize = 4.2f;
        handles.TouchCamera.Transform.Position = new Vector3(centre.X, centre.Y + 0.8f, -10);
        handles.TouchCamera.Clamp();
    }

    /// <summary>Buys and places a building on the first free land near the fields that keeps a cell clear on its far sides, so each stands apart.</summary>
    private static Building? PlaceSpaced(FarmSceneHandles handles, string name)
    {
        var grid = handles.Grid;
        var row = GameData.ShopAsset?.mmmShopDataAssetItemGet(name);
        var template = row == null ? null : grid.templates?.Invoke(row);
        if (template == null) return null;
        var go = Component.Instantiate(template, grid.Transform);
        var b = go.GetComponent<Building>()!;
        b.LoadingFirst();
        foreach (var cell in Around(new CellPos(7, -1, 0)))
        {
            // The extra cell is added to the size only, so the margin lies on the higher X and Y
            // sides: a 2x2 building is tested as 3x3 from the same corner.
            var margin = b.area with { Position = cell, Size = new CellPos(b.area.Size.X + 1, b.area.Size.Y + 1, 1) };
            if (!grid.CanTakeArea(margin)) continue;
            go.Transform.Position = grid.CellWorld(cell);
            b.Place();
            var map = GameData.Map!;
            // Taken before the add, so the id equals the new entry's index, and the building is
            // then given the same id to match its saved record.
            var id = map.list.Count;
            map.mmmObjectAdd(id, go.Transform.Position.X, go.Transform.Position.Y, cell.X, cell.Y, 1, "", name);
            b.Base?.SetNewID(id);
            return b;
        }
        // No cell was free, so the unplaced copy is removed instead of being left on the grid.
        Component.Destroy(go);
        return null;
    }

    private static IEnumerable<CellPos> Around(CellPos centre)
    {
        // Walks square rings outward, nearest first: 1 cell at r = 0, 8 at r = 1, 16 at r = 2, and
        // 361 in all by r = 9.
        for (var r = 0; r < 10; r++)
            for (var x = -r; x <= r; x++)
                for (var y = -r; y <= r; y++)
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) == r) yield return new CellPos(centre.X + x, centre.Y + y, 0);
    }

    private IEnumerator Mine(FarmSceneHandles handles)
    {
        var mine = handles.Fixed[GoldMineManager.ObjectName];
        var at = mine.GetComponent<Building>()!.CentrePosition;
        // Zoom and position are set before Clamp, so the limits apply to the final view.
        handles.Camera.OrthographicSize = 3.6f;
        handles.TouchCamera.Transform.Position = new Vector3(at.X, at.Y + 1.2f, -10);
        handles.TouchCamera.Clamp();
        // The mine looks at the player's level a moment after the farm starts.
        yield return new WaitForSeconds(GoldMineManager.OpenDelay + 0.3f);
        // The same click serves both scenes; what differs is the player data set earlier, such as
        // a mine end time of 0 for the dialog and now + 420 for the countdown.
        if (handles.Fixed[GoldMineManager.ObjectName].GetComponent<GoldMineManager>() is { } manager && show is Show.MineDialog or Show.MineCountDown)
            manager.mmmClick();
    }
}
