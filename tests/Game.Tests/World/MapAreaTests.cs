/*
 * Follows map areas and their clutter from the player's record through the scene objects down to
 * the tiles. The index of an area in FarmMapLayout.Areas is also its id in the record and in
 * OnExpandMap, while -1 stands for the base land, and arrLock holds the indices of the clutter
 * still lying there. Tests open areas by raising OnExpandMap, tap locks through mmmTouchAction,
 * and clear a piece by putting it in Util.objClick and holding a tool's token over it. Locked land
 * and cells under clutter read Green, freed cells White.
 */
using System.Numerics;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tiles;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>Map areas open when bought, their clutter keeps its cells until cleared, and locks wait for their prerequisites.</summary>
public sealed class MapAreaTests : FarmHostTest
{
    /// <summary>
    /// The area id is used directly as the array index; the first test checks that idMap agrees
    /// with it.
    /// </summary>
    private MapLockController Lock(int id) => Farm.Areas.mapLockControllers[id]!;

    /// <summary>
    /// Clutter covers a square of Size by Size cells in a single layer, so a piece of size 2 holds
    /// four cells.
    /// </summary>
    private static CellBounds CellsOf(FarmClutterPlan p) => new(p.X, p.Y, 0, p.Size, p.Size, 1);

    [Fact]
    public void A_new_game_records_the_base_land_with_all_its_clutter_and_keeps_every_area_locked()
    {
        var player = StartFarm();

        var baseRecord = player.mDataMap.mmmQuillMapBaseGet(-1);
        Assert.NotNull(baseRecord);
        // A fresh record lists each piece by its layout index, from 0 up to the count minus one.
        // Clearing a piece takes its index out, so the order of BaseClutter is part of what a save
        // means.
        Assert.Equal(Enumerable.Range(0, FarmMapLayout.BaseClutter.Length), baseRecord!.arrLock);
        for (var i = 0; i < FarmMapLayout.Areas.Length; i++)
        {
            Assert.True(player.mDataMap.isMapBaseLock(i));
            Assert.True(Lock(i).IsLocked);
            Assert.Equal(i, Lock(i).idMap);
            Assert.All(Cells(FarmMapLayout.Areas[i].Cells), c => Assert.Equal(TileType.Green, MainTile(c)));
            // Clutter on locked land has its polygon switched off, while the pieces of the base
            // land, checked after the loop, have it on from the start.
            Assert.All(Lock(i).garbageControllers, g => Assert.False(g!.polygon!.Enabled));
        }
        Assert.All(Farm.Areas.arrList, g => Assert.True(g!.polygon!.Enabled));
    }

    [Fact]
    public void Opening_an_area_frees_its_land_but_keeps_the_cells_under_lying_clutter_taken()
    {
        var player = StartFarm();
        var plan = FarmMapLayout.Areas[0];
        // Gathered as a set because each cell of the area is looked up in it below, to decide
        // whether it must still be taken or must have become free.
        var clutterCells = plan.Clutter.SelectMany(p => Cells(CellsOf(p))).ToHashSet();

        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 0);

        Assert.False(player.mDataMap.isMapBaseLock(0));
        Assert.Equal(Enumerable.Range(0, plan.Clutter.Length), player.mDataMap.mmmQuillMapBaseGet(0)!.arrLock);
        Assert.False(Lock(0).IsLocked);
        foreach (var cell in Cells(plan.Cells))
            Assert.Equal(clutterCells.Contains(cell) ? TileType.Green : TileType.White, MainTile(cell));
        Assert.All(Lock(0).garbageControllers, g => Assert.True(g!.polygon!.Enabled));
        var stone = plan.Clutter[0];
        Assert.False(Grid.CanTakeArea(CellsOf(stone)));
        // The other areas are untouched.
        Assert.True(Lock(1).IsLocked);
    }

    [Fact]
    public void A_saved_open_area_comes_back_without_its_cleared_clutter_and_with_the_rest_holding_cells()
    {
        var hub = GameData.mIns ?? AddHub();
        var saved = hub.mmmPlayerInfoNew();
        // Unlocking records an area with its full count of clutter, so it has to come before the
        // destroy calls that take single pieces out. Area 1 loses piece 2 and the base land loses
        // piece 1.
        saved.mDataMap.mmmMapBaseUnlock(1, FarmMapLayout.Areas[1].Clutter.Length);
        saved.mDataMap.mmmMapBaseGarbageDestroy(1, 2);
        saved.mDataMap.mmmMapBaseUnlock(-1, FarmMapLayout.BaseClutter.Length);
        saved.mDataMap.mmmMapBaseGarbageDestroy(-1, 1);

        StartFarm(PlayerRecordText.Write(saved));

        var area = FarmMapLayout.Areas[1];
        Assert.False(Lock(1).IsLocked);
        // The cleared piece keeps its slot in the array, so the indices still match the layout.
        // Either the component or its game object may carry the destroyed mark.
        Assert.True(Lock(1).garbageControllers[2]!.IsDestroyed || Lock(1).garbageControllers[2]!.GameObject.IsDestroyed);
        Assert.All(Cells(CellsOf(area.Clutter[2])), c => Assert.Equal(TileType.White, MainTile(c)));
        Assert.All(Cells(CellsOf(area.Clutter[0])), c => Assert.Equal(TileType.Green, MainTile(c)));
        Assert.All(Cells(CellsOf(FarmMapLayout.BaseClutter[1])), c => Assert.Equal(TileType.White, MainTile(c)));
        Assert.All(Cells(CellsOf(FarmMapLayout.BaseClutter[2])), c => Assert.Equal(TileType.Green, MainTile(c)));
    }

    [Fact]
    public void Clutter_takes_its_cells_before_the_saved_buildings_so_none_is_built_over_it()
    {
        var stone = FarmMapLayout.BaseClutter[1];
        // The pot is saved on the very cell of clutter piece 1, while the field lies elsewhere and
        // shows that the clash does not stop other buildings from being placed.
        var text = SavedFarm((0, "Flower Pot", stone.X, stone.Y, 1), (1, "Land", 3, -3, 1));

        StartFarm(text);

        var pot = BuildingOf(0)!;
        // The pot's object is still made and can be found by its id; it just holds no cells,
        // because the stone took them first.
        Assert.False(pot.placed);
        Assert.True(BuildingOf(1)!.placed);
        var piece = Farm.Areas.arrList[1]!;
        Assert.False(piece.IsDestroyed);
        Assert.True(piece.building!.placed);
        Assert.Equal(TileType.Green, MainTile(new CellPos(stone.X, stone.Y)));
    }

    [Fact]
    public void Each_area_opened_counts_once_for_the_explorer_achievement()
    {
        StartFarm();
        var raised = Listen(EventID.OnUpdateAchie);

        // Raised twice for the same area on purpose: the second call finds it open, so just one
        // achievement event may be heard.
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 2);
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 2);

        Assert.Equal(new object?[] { MapLockController.ExplorerAchievement }, raised);
    }

    [Fact]
    public void Opening_an_area_that_is_open_already_only_logs()
    {
        var player = StartFarm();
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 2);
        // Piece 0 is cleared between the two openings. If the second one wrote the full clutter
        // list again, index 0 would be back in arrLock.
        player.mDataMap.mmmMapBaseGarbageDestroy(2, 0);
        using var log = Log.BeginCapture();

        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 2);

        Assert.Contains(log.Lines, l => l.Contains("Map To Unlock Here", StringComparison.Ordinal));
        Assert.DoesNotContain(0, player.mDataMap.mmmQuillMapBaseGet(2)!.arrLock);
    }

    [Fact]
    public void Tapping_a_lock_whose_prerequisites_are_locked_toasts_and_shows_only_the_first_of_them()
    {
        StartFarm();
        var clicks = Listen(EventID.OnClickObject);
        var tap = Lock(4).GetComponent<MouseDownObject>()!;

        tap.mmmTouchAction();

        var messages = clicks.OfType<MessageObject>().ToList();
        Assert.DoesNotContain(messages, m => m.type == ObjectMouseDown.MapLock);
        // Area 1 is locked as well at this point, yet a single message comes, and it points at
        // lock 0, the first prerequisite in order.
        var look = Assert.Single(messages);
        Assert.Equal(Lock(0).GetComponent<MouseDownObject>()!.AnnouncedPosition, look.pos);
        Assert.Equal("toastPotpm", QuillToast.mIns!.mText);

        // With area 0 open, the next tap must point at lock 1. The list is cleared first so that
        // Single sees only the messages of that tap.
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 0);
        clicks.Clear();
        tap.mmmTouchAction();
        Assert.Equal(Lock(1).GetComponent<MouseDownObject>()!.AnnouncedPosition, clicks.OfType<MessageObject>().Single().pos);
    }

    [Fact]
    public void Tapping_a_lock_whose_prerequisites_are_open_announces_its_area()
    {
        StartFarm();
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 1);
        QuillSystem.mmmEventCall((int)EventID.OnExpandMap, 2);
        // Listening starts after both areas are open, so nothing raised by opening them can be
        // mistaken for the tap's announcement.
        var clicks = Listen(EventID.OnClickObject);

        Lock(5).GetComponent<MouseDownObject>()!.mmmTouchAction();

        var msg = clicks.OfType<MessageObject>().Single(m => m.type == ObjectMouseDown.MapLock);
        Assert.Equal(5, msg.idMap);
        Assert.Equal(Lock(5).Name, msg.name);
    }

    /// <summary>
    /// The name "stone tree" matches two kinds and must count as a tree, so the tree test has to
    /// win over the stone test. A null material means that clearing gives no product, as with the
    /// bush.
    /// </summary>
    public static TheoryData<string, string, string?> Kinds => new()
    {
        { "tree_4", "Saw", "Plank" },
        { "stone_2", "Hammer", "Stone" },
        { "bush_1", "Shovel", null },
        { "stone tree", "Saw", "Plank" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_piece_is_cleared_by_the_tool_its_name_calls_for(string name, string tool, string? material)
    {
        Assert.Equal((tool, material), GarbageController.KindOf(name));
    }

    [Fact]
    public void Dragging_a_saw_over_a_tapped_tree_spends_the_saw_and_gives_a_plank_and_experience()
    {
        var player = StartFarm();
        var saw = Product("Saw");
        var plank = Product("Plank");
        player.mmmItemSet(saw.gameItemType, 2);
        var planks = player.mmmItemGetAmount(plank.gameItemType);
        var exp = player.mmmItemGetAmount(GameItemType.Exp);
        var tree = Farm.Areas.arrList.First(g => g!.Name == "tree_3")!;
        // Read now, because the piece is gone by the time its cells are checked.
        var cells = tree.building!.area;

        Util.objClick = tree.GameObject;
        Token(saw, tree.Transform.Position + new Vector3(0.65f, 0.2f, 0));
        Host.Frames(2);

        // The saw and the record change within two frames, while the object, the plank and the
        // experience are checked only after the wait. The record can therefore already lack a
        // piece that is still on screen.
        Assert.Equal(1, player.mmmItemGetAmount(saw.gameItemType));
        Assert.DoesNotContain(tree.mIdGarbage, player.mDataMap.mmmQuillMapBaseGet(-1)!.arrLock);
        Host.Step(2.7f);
        Assert.True(tree.GameObject.IsDestroyed);
        Assert.Equal(planks + 1, player.mmmItemGetAmount(plank.gameItemType));
        // Without a game config the reward counts as 1.
        Assert.Equal(exp + (GameData.GameConfig?.expGarbage ?? 1), player.mmmItemGetAmount(GameItemType.Exp));
        Assert.All(Cells(cells), c => Assert.Equal(TileType.White, MainTile(c)));
    }

    [Fact]
    public void The_wrong_tool_or_no_tool_in_stock_leaves_the_piece_where_it_is()
    {
        var player = StartFarm();
        var hammer = Product("Hammer");
        var saw = Product("Saw");
        player.mmmItemSet(hammer.gameItemType, 3);
        player.mmmItemSet(saw.gameItemType, 0);
        var missing = Listen(EventID.OnNotEnought);
        var tree = Farm.Areas.arrList.First(g => g!.Name == "tree_3")!;
        Util.objClick = tree.GameObject;

        var wrong = Token(hammer, tree.Transform.Position + new Vector3(0.65f, 0.2f, 0));
        Host.Frames(2);
        Assert.Contains(tree.mIdGarbage, player.mDataMap.mmmQuillMapBaseGet(-1)!.arrLock);
        // A tool that does not fit is no shortage, so OnNotEnought stays silent even though the
        // piece is refused.
        Assert.Empty(missing);
        // The hammer's token is removed and two frames pass, so that only the saw's token touches
        // the tree in the second half.
        Engine.Core.Component.Destroy(wrong.GameObject);
        Host.Frames(2);

        Token(saw, tree.Transform.Position + new Vector3(0.65f, 0.2f, 0));
        Host.Frames(2);
        // The saw fits but none is in stock: the shortage is reported once and the piece stays in
        // arrLock.
        Assert.Single(missing);
        Assert.Contains(tree.mIdGarbage, player.mDataMap.mmmQuillMapBaseGet(-1)!.arrLock);
        Assert.Equal(3, player.mmmItemGetAmount(hammer.gameItemType));
    }

    [Fact]
    public void Clutter_on_a_locked_area_takes_no_token()
    {
        var player = StartFarm();
        var saw = Product("Saw");
        // Two saws are in stock, so the refusal can only come from the locked area and not from a
        // shortage.
        player.mmmItemSet(saw.gameItemType, 2);
        var tree = Lock(0).garbageControllers.First(g => g!.Name.Contains("tree", StringComparison.Ordinal))!;
        Util.objClick = tree.GameObject;

        Token(saw, tree.Transform.Position + new Vector3(0.65f, 0.2f, 0));
        Host.Frames(2);

        Assert.Equal(2, player.mmmItemGetAmount(saw.gameItemType));
        Assert.True(player.mDataMap.isMapBaseLock(0));
    }

    private static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>A drag token carrying the product, held at a world point under the pointer.</summary>
    private ObjFollow Token(ProductDataAssetItem product, Vector3 at)
    {
        // The pointer goes down at the token's own screen position before the token exists, and
        // this helper does not release it, so the token counts as held.
        var screen = ScreenOf(at);
        Backend.ScriptedInput.PointerDown(screen.X, screen.Y);
        var go = new Engine.Core.GameObject("ObjFollow");
        go.Transform.Position = at;
        go.AddComponent<Engine.Physics.Rigidbody2D>();
        var c = go.AddComponent<PolygonCollider2D>();
        c.IsTrigger = true;
        // The shape is a diamond 0.2 units across around the token's position, so what it touches
        // is decided close to the point passed in.
        c.Points = new[] { new Vector2(-0.1f, 0), new Vector2(0, -0.1f), new Vector2(0.1f, 0), new Vector2(0, 0.1f) };
        var token = go.AddComponent<ObjFollow>();
        token.FillData(product, ObjectMouseDown.Garbage, null);
        return token;
    }
}
