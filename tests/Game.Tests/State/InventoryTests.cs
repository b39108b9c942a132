/*
 * Checks the item list of PlayerInfo, where mmmItemAdd changes an amount, mmmItemSet replaces it
 * and mmmItemGetAmount answers 0 for a type not held. The later tests follow a change outwards: it
 * raises System.isSendDataServer, and a step every three seconds takes that mark down, calling
 * CloudSave only on the own farm outside the loading scene. The multipliers, the mark and
 * isPlayerShow are reached through statics, so the tests set the ones they rely on themselves.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class InventoryTests : DataHostTest
{
    /// <summary>
    /// Loads a player, sets both multipliers and empties the item list. Without the Clear, the
    /// starting coins would enter the sums: the first scaling case would give 100 + 150 = 250
    /// instead of 150. The multipliers can only be set after the load, which brings the
    /// configuration.
    /// </summary>
    private PlayerInfo Player(float multiGold = 1f, float multiExp = 1f)
    {
        var p = LoadPlayer();
        GameData.GameConfig!.mMultiGold = multiGold;
        GameData.GameConfig!.mMultiExp = multiExp;
        p.arrItem.Clear();
        return p;
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 7 experience at 0.5 is 3.5 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(GameItemType.Gold, 100, 1.5f, 1f, 150)]
    [InlineData(GameItemType.Gold, 100, 0.7f, 1f, 70)] // in float 100 × 0.7 is 70; in double it would truncate to 69
    [InlineData(GameItemType.Gold, 10, 1.1f, 1f, 11)]
    [InlineData(GameItemType.Exp, 7, 1f, 0.5f, 3)]
    [InlineData(GameItemType.Exp, 100, 1f, 0.7f, 70)]
    [InlineData(GameItemType.Gem, 100, 2f, 2f, 100)] // only coins and experience are scaled
    [InlineData(GameItemType.Wheat, 5, 2f, 2f, 5)]
    public void Gains_of_coins_and_experience_are_scaled_in_single_precision_and_truncated(GameItemType type, int amount, float gold, float exp, int expected)
    {
        var p = Player(gold, exp);
        var pair = new PlayerItem(type, amount);

        p.mmmItemAdd(pair);

        Assert.Equal(expected, p.mmmItemGetAmount(type));
        // The pair passed in is itself changed to the scaled amount, so a caller that adds the
        // same pair twice would have it scaled twice.
        Assert.Equal(expected, pair.mAmount);
    }

    [Fact]
    public void Spending_is_not_scaled_and_a_sum_of_zero_or_less_removes_the_entry()
    {
        var p = Player(multiGold: 1.5f);
        p.mmmItemSet(GameItemType.Gold, 300);

        // With the multiplier applied, -100 would become -150 and leave 150; the 200 below shows
        // that only gains are scaled.
        p.mmmItemAdd(GameItemType.Gold, -100);
        Assert.Equal(200, p.mmmItemGetAmount(GameItemType.Gold));

        p.mmmItemAdd(GameItemType.Gold, -200);
        Assert.DoesNotContain(p.arrItem, i => i.mType == GameItemType.Gold);
        Assert.Equal(0, p.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void Spending_a_type_that_is_not_held_leaves_a_negative_entry()
    {
        var p = Player();
        // Removal at zero or less applies to a sum with an existing entry. With none held, the
        // amount is stored as given, so code reading amounts must expect values below zero.
        p.mmmItemAdd(GameItemType.Plank, -2);
        Assert.Equal(-2, p.mmmItemGetAmount(GameItemType.Plank));
    }

    /// <summary>
    /// In the third case the true sum is 4,000,000,000, which wrapped to an int would be
    /// -294,967,296. Being below zero, it would then count as used up and the entry would be
    /// removed.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000)]
    public void A_sum_past_the_largest_int_stays_there_instead_of_wrapping_and_deleting_the_stock(int held, int added)
    {
        var p = Player();
        p.mmmItemSet(GameItemType.Wheat, held);
        p.mmmItemAdd(GameItemType.Wheat, added);
        Assert.Equal(int.MaxValue, p.mmmItemGetAmount(GameItemType.Wheat));
    }

    [Fact]
    public void A_huge_scaled_gain_saturates_too()
    {
        var p = Player(multiGold: 3f);
        // Here the scaling itself overflows, before any sum: 1,500,000,000 × 3 is 4,500,000,000,
        // more than twice the largest int. The limit must hold in that conversion too.
        p.mmmItemAdd(GameItemType.Gold, 1_500_000_000);
        Assert.Equal(int.MaxValue, p.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void Setting_zero_removes_the_entry_and_every_change_marks_the_save_dirty()
    {
        var p = Player();
        // Loading may have raised the mark and the call count already, so the mark is lowered and
        // the count noted before the changes under test. Each mmmItemSet must then add one call,
        // including the one that removes the entry.
        System.isSendDataServer = false;
        var before = HubLinks.NewDataCalls;

        p.mmmItemSet(GameItemType.Corn, 4);
        Assert.True(System.isSendDataServer);
        System.isSendDataServer = false;
        p.mmmItemSet(GameItemType.Corn, 0);

        Assert.DoesNotContain(p.arrItem, i => i.mType == GameItemType.Corn);
        Assert.Equal(0, p.mmmItemGetAmount(GameItemType.Corn));
        Assert.True(System.isSendDataServer);
        Assert.Equal(before + 2, HubLinks.NewDataCalls);
    }

    [Fact]
    public void The_dirty_mark_is_taken_up_by_the_every_third_second_step_on_the_own_farm()
    {
        var p = LoadPlayer();
        var saved = new List<PlayerInfo>();
        Services.DataLinks.CloudSave = saved.Add;
        Host.Step(3.05f, 0.05f); // the new player's start values are marked while still loading
        Host.Scenes.LoadNow("1_Main_UI");
        Host.Step(3.05f, 0.05f);
        Assert.Empty(saved); // nothing changed on the farm yet: nothing goes out

        p.mmmItemAdd(GameItemType.Wheat, 1);
        p.mmmItemAdd(GameItemType.Wheat, 1);
        // A step of 3.05 seconds just passes the three-second interval. The two additions before
        // it share one mark and so produce one save, and the next interval produces none because
        // the mark is down.
        Host.Step(3.05f, 0.05f);

        Assert.Same(p, Assert.Single(saved));
        Assert.False(System.isSendDataServer);
        Host.Step(3.05f, 0.05f);
        Assert.Single(saved);
    }

    [Fact]
    public void In_the_loading_scene_or_on_a_friends_farm_the_mark_is_dropped_without_a_save()
    {
        var p = LoadPlayer();
        var saves = 0;
        Services.DataLinks.CloudSave = _ => saves++;

        // No scene is loaded first, so this half runs in the loading scene. The second half moves
        // to the main scene and turns isPlayerShow off, so each condition is tried without the
        // other.
        Host.Step(0.5f, 0.05f);
        p.mmmItemAdd(GameItemType.Wheat, 1);
        Host.Step(3.05f, 0.05f);
        Assert.Equal(0, saves);
        Assert.False(System.isSendDataServer);

        Host.Scenes.LoadNow("1_Main_UI");
        GameData.isPlayerShow = false;
        p.mmmItemAdd(GameItemType.Wheat, 1);
        Host.Step(3.05f, 0.05f);
        Assert.Equal(0, saves);
        Assert.False(System.isSendDataServer);
    }

    [Fact]
    public void Unlock_list_and_factory_harvest_lookups_make_entries_once()
    {
        var p = Player();
        Assert.False(p.mmmArrGameItemTypeUnlockGet(GameItemType.Bread));
        p.mmmArrGameItemTypeUnlockSet(GameItemType.Bread);
        p.mmmArrGameItemTypeUnlockSet(GameItemType.Bread);
        Assert.Single(p.arrGameItemTypeUnlock);
        Assert.True(p.mmmArrGameItemTypeUnlockGet(GameItemType.Bread));
        // A second type joins the list; the earlier unlock stays.
        p.mmmArrGameItemTypeUnlockSet(GameItemType.Corn);
        Assert.Equal(new[] { GameItemType.Bread, GameItemType.Corn }, p.arrGameItemTypeUnlock);

        // Looking up an id that is not listed adds an entry and returns it, so even a read can
        // lengthen the list. The second call must find that same object.
        var first = p.mmmItemHarvest(8);
        Assert.Same(first, p.mmmItemHarvest(8));
        Assert.Single(p.listProductHarvest);
    }
}
