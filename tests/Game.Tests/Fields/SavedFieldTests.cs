/*
 * Checks how a field picks up its state from a saved map record and timer. Saved writes both,
 * SavedField binds a field to them through SetOldID, and the tests read what the field made of
 * them. A valid end time is kept, an end of 0 restarts the growth, and an unknown product leaves
 * the field idle.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

public sealed class SavedFieldTests : FieldHostTest
{
    /// <summary>
    /// Call it after StartPlayer, which loads the map and factory, and before SavedField. The seed
    /// is stored twice, in the map note and in the timer child.
    /// </summary>
    private void Saved(int id, string seed, double end)
    {
        GameData.Map!.mmmObjectAdd(id, 0, 0, 0, 0, 1, seed, "Land");
        var child = GameData.Factory!.mmmItemCage(id).mmmChild(0);
        child.mNameProduct = seed;
        child.mTimeEnd = end;
    }

    [Fact]
    public void A_saved_crop_keeps_growing_towards_its_saved_end()
    {
        StartPlayer();
        QuillSystem.mTimeSystem = 500;
        Saved(7, "Corn", 530);

        var field = SavedField(7);

        Assert.Equal("Corn", field.data!.name);
        Assert.Equal(530, field.mQuillDataFactoryCage!.mmmChild(0).mTimeEnd);
        // One second past the saved end of 530; a restarted timer would still be running unless
        // corn grew in 31 s.
        QuillSystem.mTimeSystem = 531;
        field.mmmUIUpdate();
        Assert.True(field.isHarvest);
    }

    [Fact]
    public void A_planted_field_whose_timer_was_lost_restarts_the_full_growth()
    {
        StartPlayer();
        QuillSystem.mTimeSystem = 500;
        // A seed note with an end of 0 is the lost timer: growth starts again from the clock, 500
        // plus corn's full time.
        Saved(7, "Corn", 0);

        var field = SavedField(7);

        var child = field.mQuillDataFactoryCage!.mmmChild(0);
        Assert.Equal(("Corn", 500d + Product("Corn").mTimeProduct()), (child.mNameProduct, child.mTimeEnd));
    }

    [Fact]
    public void A_saved_crop_the_catalogue_does_not_know_leaves_the_field_idle_and_is_logged()
    {
        StartPlayer();
        QuillSystem.mTimeSystem = 500;
        Saved(7, "Moon Melon", 520);
        SetStock(GameItemType.Gold, 50);
        // Capture has to start before the field is bound, because the unknown name is logged
        // during binding.
        using var log = Log.BeginCapture();

        var field = SavedField(7);

        Assert.Null(field.data);
        Assert.Contains(log.Lines, l => l.Contains("Moon Melon", StringComparison.Ordinal));
        field.mmmUIUpdate();
        Assert.Equal(-1, field.inStatus);
        Assert.False(field.isHarvest);
        // Idle means usable: the field takes a new seed.
        field.Planting(Product("Wheat"));
        // The record held "Moon Melon" before, so an unknown note must not block planting as a
        // known crop does.
        Assert.Equal("Wheat", GameData.Map!.mmmItem(7)!.mIDSeedNote);
    }

    [Fact]
    public void A_new_game_with_the_tutorial_plants_ripe_wheat_on_every_starting_field_at_the_wheat_price()
    {
        var player = StartPlayer(tutorial: true);
        GameData.GameConfig!.mMultiGold = 1f;
        SetStock(GameItemType.Gold, 20);
        QuillSystem.mTimeSystem = 100;
        var wheat = Product("Wheat");
        var fields = new List<LandController>();
        for (var id = 0; id < 4; id++)
        {
            Saved(id, "", 0);
            fields.Add(SavedField(id));
        }

        // The tutorial's planting is checked after a frame has run.
        Host.Frames(1);

        Assert.Equal(20 - 4 * wheat.price, Stock(GameItemType.Gold));
        foreach (var f in fields)
        {
            Assert.Same(wheat, f.data);
            // The end equals the clock at planting, so 0 seconds are left and the next update
            // finds the wheat ripe.
            Assert.Equal(100, f.mQuillDataFactoryCage!.mmmChild(0).mTimeEnd);
            f.mmmUIUpdate();
            Assert.True(f.isHarvest);
            Assert.Equal(3, f.inStatus);
        }
        Assert.True(player.mDataTutorials.IsTutorial);
    }
}
