/*
 * Checks how buildings are placed on the farm grid, from a bare area test up to a save and reload.
 * Most tests start a farm, take a building in hand by a drag event or a move event, set its
 * transform by hand, and then confirm, mirror or cancel through the same UI events. The results
 * are read from three places that must agree: the building, the saved record in mDataMap and the
 * tile maps. The building in hand is the static GridBuildingSystem.TempBuilding, so one pick-up
 * has to be confirmed or cancelled before the next.
 */
using System.Numerics;
using Farmstead.Engine.Tiles;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>Placing, paying for, moving and mirroring buildings on the grid.</summary>
public sealed class PlacementTests : FarmHostTest
{
    /// <summary>
    /// Each row is the lowest corner cell, the side of a square, the expected answer and the
    /// reason. The area grows towards higher x and y, so (4, -4) with side 2 covers x 4 to 5 and y
    /// -4 to -3. One bad cell is enough to refuse the whole area, as the row that is half on the
    /// base shows.
    /// </summary>
    public static TheoryData<int, int, int, bool, string> Spots => new()
    {
        { 8, -3, 3, true, "free base land" },
        { 4, -4, 2, false, "over a starting field" },
        { -6, 0, 2, false, "inside a locked area" },
        { -2, 0, 2, false, "half on the base, half on a locked area" },
        { -1, -3, 1, false, "on a stone of the base land" },
        { 8, -10, 1, false, "on the road, which is not buildable" },
        { 3, -20, 2, false, "in the sea" },
        { 0, -1, 1, false, "under the storage barn" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_placement_test_takes_only_free_buildable_land(int x, int y, int size, bool free, string why)
    {
        StartFarm();

        // Comparing the two booleans inside Assert.True lets the row's reason be printed whichever
        // way the answer is wrong.
        Assert.True(free == Grid.CanTakeArea(new CellBounds(x, y, 0, size, size, 1)), why);
    }

    [Fact]
    public void The_preview_of_a_moved_building_shows_green_where_it_may_stand_and_red_elsewhere()
    {
        StartFarm();
        var bakery = BuildingOf(4)!;

        // This event starts the move of record 4: the building becomes TempBuilding, stops
        // counting as placed and gives its cells back.
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        bakery.Transform.Position = Grid.CellWorld(new CellPos(5, -3));
        // The transform was set directly and no frame runs, so the preview has to be repainted by
        // hand for the new cell.
        Grid.CheckPlacement();

        Assert.Same(bakery, GridBuildingSystem.TempBuilding);
        Assert.False(bakery.placed);
        Assert.False(bakery.CanBePlaced());
        // The preview is coloured cell by cell. Of the nine cells, x 5 to 6 with y -3 to -2 are
        // red for the field and (7, -1) is red for the tree, which leaves four green.
        foreach (var cell in Cells(new CellBounds(5, -3, 0, 3, 3, 1)))
        {
            var onField = cell.X <= 6 && cell.Y <= -2;
            var onTutorialTree = cell == new CellPos(7, -1);
            Assert.Equal(onField || onTutorialTree ? TileType.Red : TileType.Green, PreviewTile(cell));
        }
        // Its old cells were freed when the move began.
        Assert.All(Cells(new CellBounds(4, 2, 0, 3, 3, 1)), c => Assert.Equal(TileType.White, MainTile(c)));
    }

    [Fact]
    public void Confirming_a_move_saves_the_new_cell_frees_the_old_one_and_costs_nothing()
    {
        var player = StartFarm();
        // A known balance, so that any charge for the move would show in the check below.
        player.mmmItemSet(GameItemType.Gold, 100);
        var bakery = BuildingOf(4)!;

        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        // Neither a frame nor CheckPlacement comes between this line and the confirm, so the
        // confirm itself must work from the building's current position.
        bakery.Transform.Position = Grid.CellWorld(new CellPos(8, -3));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        var record = player.mDataMap.mmmItem(4)!;
        Assert.Equal((8, -3, 1), (record.mAreaX, record.mAreaY, record.mLocalScaleX));
        Assert.True(bakery.placed);
        Assert.Null(GridBuildingSystem.TempBuilding);
        Assert.Equal(100, player.mmmItemGetAmount(GameItemType.Gold));
        // Green means something else on the main map than in the preview: here it marks cells held
        // by a placed building, and White marks buildable cells that are free again.
        Assert.All(Cells(new CellBounds(8, -3, 0, 3, 3, 1)), c => Assert.Equal(TileType.Green, MainTile(c)));
        Assert.All(Cells(new CellBounds(4, 2, 0, 3, 3, 1)), c => Assert.Equal(TileType.White, MainTile(c)));
    }

    [Fact]
    public void Confirming_over_taken_land_toasts_and_keeps_the_building_in_hand()
    {
        var player = StartFarm();
        var bakery = BuildingOf(4)!;

        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        // The same corner as the refused row of Spots that lies over a starting field.
        bakery.Transform.Position = Grid.CellWorld(new CellPos(4, -4));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        Assert.Same(bakery, GridBuildingSystem.TempBuilding);
        Assert.False(bakery.placed);
        // The record still has the old cell, because a refused confirm must not write to the save
        // while the building stays in hand.
        Assert.Equal((4, 2), (player.mDataMap.mmmItem(4)!.mAreaX, player.mDataMap.mmmItem(4)!.mAreaY));
    }

    [Fact]
    public void Buying_a_building_charges_its_price_grants_its_experience_and_appends_a_record()
    {
        var player = StartFarm();
        player.mmmItemSet(GameItemType.Gold, 1000);
        // The farm may start with some experience, so the gain is measured from this value.
        var exp = player.mmmItemGetAmount(GameItemType.Exp);
        var row = GameData.ShopAsset!.mmmShopDataAssetItemGet("Dairy")!;
        var price = row.GetPrice;

        var b = Buy(row, new CellPos(8, -3));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        Assert.True(b.placed);
        Assert.Equal(1000 - price, player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(exp + row.exp, player.mmmItemGetAmount(GameItemType.Exp));
        // A new record goes to the end of the list. Its id is 5, and the building must carry the
        // same id, since later moves find the building by it.
        var record = player.mDataMap.list[^1];
        Assert.Equal((5, "Dairy", 8, -3, false), (record.mID_Build, record.mName, record.mAreaX, record.mAreaY, record.isDeleted));
        Assert.Equal(5, b.Base!.idBuilding);
        Assert.False(Grid.isNew);
    }

    [Fact]
    public void Without_enough_coins_the_bought_building_stays_in_hand_takes_no_cell_and_cancel_removes_it()
    {
        var player = StartFarm();
        player.mmmItemSet(GameItemType.Gold, 1);
        // Listening has to begin before the confirm, or the event that answers the missing coins
        // would be missed.
        var shopGold = Listen(EventID.OnShowShopGold);
        var row = GameData.ShopAsset!.mmmShopDataAssetItemGet("Dairy")!;
        var records = player.mDataMap.list.Count;

        var b = Buy(row, new CellPos(8, -3));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        Assert.Single(shopGold);
        Assert.False(b.placed);
        Assert.Equal(records, player.mDataMap.list.Count);
        // The cells are still White on the main map: a building in hand only colours the preview
        // until it is paid for.
        Assert.All(Cells(new CellBounds(8, -3, 0, 3, 3, 1)), c => Assert.Equal(TileType.White, MainTile(c)));

        QuillSystem.mmmEventCall((int)EventID.OnUIMoveCancel, null);
        // The removal is checked after one more frame, which gives the destroy time to take
        // effect.
        Host.Frame(1f / 60f);
        Assert.True(b.GameObject.IsDestroyed);
        Assert.Null(GridBuildingSystem.TempBuilding);
        Assert.Equal(1, player.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void Buying_again_reuses_the_first_removed_record_of_that_item_and_its_id()
    {
        // The save is built before the farm starts, so a hub is added here if none exists yet to
        // create the player data.
        var hub = GameData.mIns ?? AddHub();
        var saved = hub.mmmPlayerInfoNew();
        saved.mDataMap.mmmObjectAdd(0, 0, 0, 3, -3, 1, "", "Land");
        saved.mDataMap.mmmObjectAdd(1, 0, 0, 0, -6, 1, "", "Flower Pot");
        saved.mDataMap.mmmObjectAdd(2, 0, 0, 7, -6, 1, "", "Flower Pot");
        // Two removed records of the same item make the choice visible: the purchase must revive
        // record 1 and leave record 2 deleted.
        saved.mDataMap.list[1].isDeleted = true;
        saved.mDataMap.list[2].isDeleted = true;
        // The prepared data goes through the text form, so the deleted flags must also survive
        // being written and read.
        var player = StartFarm(PlayerRecordText.Write(saved));
        player.mmmItemSet(GameItemType.Gold, 1000);

        var b = Buy(GameData.ShopAsset!.mmmShopDataAssetItemGet("Flower Pot")!, new CellPos(8, -2));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        // The count stays at 3 because the purchase revives a record instead of appending one.
        Assert.Equal(3, player.mDataMap.list.Count);
        Assert.Equal(1, b.Base!.idBuilding);
        Assert.False(player.mDataMap.list[1].isDeleted);
        Assert.Equal((8, -2), (player.mDataMap.list[1].mAreaX, player.mDataMap.list[1].mAreaY));
        Assert.True(player.mDataMap.list[2].isDeleted);
    }

    [Theory]
    [InlineData("Land", 1)]
    [InlineData("Flower Pot", 0)]
    public void Confirming_a_bought_field_outside_the_tutorial_reopens_the_shop(string item, int reopened)
    {
        var player = StartFarm();
        player.mmmItemSet(GameItemType.Gold, 1000);
        var count = 0;
        // A counter takes the place of the real link, so the request is seen without any dialog,
        // and a second request would show as 2.
        Services.WorldLinks.ReopenBuildShop = () => count++;

        Buy(GameData.ShopAsset!.mmmShopDataAssetItemGet(item)!, new CellPos(8, -3));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        Assert.Equal(reopened, count);
    }

    [Theory]
    [InlineData("Land", true)]
    [InlineData("Flower Pot", false)]
    public void The_game_reopens_the_build_shop_through_the_dialog_manager_after_a_bought_field(string item, bool reopened)
    {
        var player = StartFarm();
        player.mmmItemSet(GameItemType.Gold, 1000);
        // This test sets no ReopenBuildShop of its own, so the request has to reach the dialog
        // stack through the game's own wiring.
        var manager = QuillDialogManager.Create();

        Buy(GameData.ShopAsset!.mmmShopDataAssetItemGet(item)!, new CellPos(8, -3));
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);

        Assert.Equal(reopened, manager.arrDialogStack.Contains(DialogType.UiShop));
    }

    [Fact]
    public void Mirroring_flips_the_facing_and_swaps_the_footprint_and_twice_gives_both_back()
    {
        StartFarm();
        // The sides must differ, because a square footprint would look the same after the swap.
        var b = OddBuilding(2, 3);

        b.Rotate();
        // The facing is kept as the sign of the X scale: -1 is mirrored and 1 is not.
        Assert.Equal(-1f, b.Transform.LocalScale.X);
        Assert.Equal(new CellPos(3, 2, 1), b.area.Size);

        b.Rotate();
        Assert.Equal(1f, b.Transform.LocalScale.X);
        Assert.Equal(new CellPos(2, 3, 1), b.area.Size);
    }

    [Fact]
    public void Cancel_after_mirroring_puts_the_building_back_where_and_how_it_stood()
    {
        var player = StartFarm();
        var bakery = BuildingOf(4)!;
        var start = bakery.Transform.Position;

        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = start });
        bakery.Transform.Position = Grid.CellWorld(new CellPos(8, -3));
        // Mirroring after the shift gives the cancel two things to undo, the position and the
        // facing.
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveRotate, null);
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveCancel, null);

        Assert.Equal(start, bakery.Transform.Position);
        Assert.Equal(1f, bakery.Transform.LocalScale.X);
        Assert.True(bakery.placed);
        Assert.Equal(new CellPos(4, 2), bakery.area.Position);
        // The old cells were freed when the move began, so the cancel has to take them again on
        // the main map and also clear the preview at the abandoned spot.
        Assert.All(Cells(new CellBounds(4, 2, 0, 3, 3, 1)), c => Assert.Equal(TileType.Green, MainTile(c)));
        Assert.All(Cells(new CellBounds(8, -3, 0, 3, 3, 1)), c => Assert.Equal(TileType.Empty, PreviewTile(c)));
        Assert.Equal(1, player.mDataMap.mmmItem(4)!.mLocalScaleX);
    }

    [Fact]
    public void A_mirrored_placement_is_saved_and_comes_back_mirrored()
    {
        var player = StartFarm();
        var bakery = BuildingOf(4)!;
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveRotate, null);
        // The building is confirmed on its own cells, which works because the start of the move
        // had freed them.
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);
        Assert.Equal(-1, player.mDataMap.mmmItem(4)!.mLocalScaleX);

        var text = PlayerRecordText.Write(player);
        // Leaving the farm scene first means the second start rebuilds the farm from the text. The
        // building must then be looked up again, as the old reference belongs to the earlier load.
        Host.Scenes.LoadNow("0_Loads");
        StartFarm(text);

        var again = BuildingOf(4)!;
        Assert.Equal(-1f, again.Transform.LocalScale.X);
        Assert.Equal(new CellPos(4, 2), again.area.Position);
        Assert.True(again.placed);
    }

    /// <summary>Drags a shop item's building out as the build shop does and drops it at a cell.</summary>
    private Building Buy(ShopDataAssetItem row, CellPos cell)
    {
        var template = FarmBuildingTemplates.For(row)!;
        // The drag event makes the building from the template and puts it in TempBuilding. The
        // helper returns it still in hand, so the caller decides between confirm and cancel.
        QuillSystem.mmmEventCall((int)EventID.OnDragItem, new MessagerDragItem { obj = template, pos = Vector3.Zero, typeObject = ObjectMouseDown.Building });
        var b = GridBuildingSystem.TempBuilding!;
        // One frame lets the new building start up before it is checked and moved.
        Host.Frame(1f / 60f);
        Assert.True(b.instaceToShop);
        b.Transform.Position = Grid.CellWorld(cell);
        Grid.CheckPlacement();
        return b;
    }

    /// <summary>A building of an uneven footprint, which none of the shop's items has.</summary>
    private Building OddBuilding(int sizeX, int sizeY)
    {
        var go = new Engine.Core.GameObject("odd");
        go.Transform.SetParent(Grid.Transform, false);
        go.Transform.Position = Grid.CellWorld(new CellPos(8, -3));
        // Created unplaced and without a record, so it suits tests of the building itself but not
        // the move events, which look a building up by its id.
        var b = FarmObjects.Placeable(go, sizeX, sizeY, 1f, placed: false, notMove: false, Engine.Drawing.Color.Clear);
        Host.Frame(1f / 60f);
        return b;
    }
}
