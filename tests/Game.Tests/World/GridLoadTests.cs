/*
 * Starts the farm from a new or a saved player record and checks the outcome in three places: the
 * records in mDataMap, the building objects in the scene and the tiles under them. Saved states
 * come from SavedFarm tuples of id, name, cell and facing, or from a player record edited in code
 * and written to text before StartFarm reads it. A cell reads Green while something holds it and
 * White while it is free, so the tile checks show whether a footprint was really claimed.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tiles;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm comes back as it was saved: every building at its cell with its id and facing.</summary>
public sealed class GridLoadTests : FarmHostTest
{
    [Fact]
    public void A_new_game_lays_out_four_fields_and_the_bakery_facing_right_with_idle_slots()
    {
        var player = StartFarm();

        var records = player.mDataMap.list;
        Assert.Equal(new[] { "Land", "Land", "Land", "Land", "Bakery" }, records.Select(r => r.mName));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, records.Select(r => r.mID_Build));
        // The position in this array doubles as the building id, which works because the ids
        // checked above run from 0 to 4 in record order.
        var cells = new[] { (3, -3), (5, -3), (5, -5), (3, -5), (4, 2) };
        for (var i = 0; i < cells.Length; i++)
        {
            var b = BuildingOf(i);
            Assert.NotNull(b);
            Assert.True(b!.placed);
            Assert.Equal(new CellPos(cells[i].Item1, cells[i].Item2), b.area.Position);
            Assert.Equal(1f, b.Transform.LocalScale.X);
            Assert.All(Cells(b.area), c => Assert.Equal(TileType.Green, MainTile(c)));
        }
        var bakery = player.mDataFactory.mmmItems(4);
        Assert.Equal(QuillDataFactoryItem.SlotCount, bakery.arrFactoryIndex.Count);
        Assert.All(bakery.arrFactoryIndex, slot => Assert.Equal(0, slot.mTimeEnd));
    }

    [Fact]
    public void Saved_buildings_come_back_at_their_cells_with_their_ids_and_facing()
    {
        var text = SavedFarm(
            (0, "Land", 3, -3, 1),
            (1, "Bakery", 8, -3, -1),
            (2, "Flower Pot", 0, -6, 1),
            (5, "Dairy", 5, 1, 1),
            (9, "Apple Tree", -2, 6, -1));

        StartFarm(text);

        // The last number is the side of the footprint. The saved tuples carry no size, so loading
        // has to get it from the kind of building: 3 for the Bakery, 1 for the Flower Pot.
        var expected = new[] { (0, 3, -3, 1, 2), (1, 8, -3, -1, 3), (2, 0, -6, 1, 1), (5, 5, 1, 1, 3), (9, -2, 6, -1, 2) };
        foreach (var (id, x, y, facing, size) in expected)
        {
            var b = BuildingOf(id);
            Assert.NotNull(b);
            Assert.True(b!.placed, $"building {id} is not on the grid");
            Assert.Equal(new CellPos(x, y), b.area.Position);
            Assert.Equal(facing, (int)b.Transform.LocalScale.X);
            Assert.Equal(new CellPos(size, size, 1), b.area.Size);
            Assert.All(Cells(b.area), c => Assert.Equal(TileType.Green, MainTile(c)));
        }
        // The saved ids 0, 1, 2, 5 and 9 leave gaps, so a count of 5 shows that nothing was made
        // for the numbers between.
        Assert.Equal(5, Host.FindObjectsOfType<BaseBuilding>().Count);
        Assert.IsType<LandController>(BuildingOf(0)!.Base);
    }

    [Fact]
    public void A_removed_record_is_not_made_and_its_cells_stay_free()
    {
        var hub = GameData.mIns ?? AddHub();
        var player = hub.mmmPlayerInfoNew();
        player.mDataMap.mmmObjectAdd(0, 0, 0, 3, -3, 1, "", "Land");
        player.mDataMap.mmmObjectAdd(1, 0, 0, 7, -6, 1, "", "Land");
        // The record stays in the list and only carries the flag, so its 2 by 2 cells stay White
        // only if loading respects isDeleted.
        player.mDataMap.list[1].isDeleted = true;

        StartFarm(PlayerRecordText.Write(player));

        Assert.NotNull(BuildingOf(0));
        Assert.Null(BuildingOf(1));
        Assert.All(Cells(new CellBounds(7, -6, 0, 2, 2, 1)), c => Assert.Equal(TileType.White, MainTile(c)));
    }

    [Fact]
    public void A_saved_building_the_shop_does_not_know_is_skipped_and_logged_while_the_rest_loads()
    {
        // The unknown name sits between two known ones: finding building 2 afterwards proves that
        // loading went on past it.
        var text = SavedFarm((0, "Land", 3, -3, 1), (1, "Haunted Mill", 5, 1, 1), (2, "Bakery", 8, -3, 1));
        using var log = Log.BeginCapture();

        var player = StartFarm(text);

        Assert.NotNull(BuildingOf(0));
        Assert.Null(BuildingOf(1));
        Assert.NotNull(BuildingOf(2));
        Assert.Contains(log.Lines, l => l.Contains("Haunted Mill", StringComparison.Ordinal) && l.Contains("skipped", StringComparison.Ordinal));
        // The record stays as it was, for a later version of the shop that knows it again.
        Assert.Contains(player.mDataMap.list, r => r.mName == "Haunted Mill" && !r.isDeleted);
    }
}
