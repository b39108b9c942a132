/*
 * Follows recipes through a factory: AddProduct checks the panel, a free slot and the ingredients,
 * then stores an end time in mFactoryData. Finished goods collect in FinishedProduct and, by name,
 * in the player's saved harvest record, and Hartvest moves them into the barn. The two lists must
 * stay in step, so the tests compare both after finishing, reloading and collecting.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Fields;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Production;

/// <summary>A factory's queue: the open slots, the ingredient check, the finished goods kept in the save and their collection.</summary>
[Collection(HostCollection.Name)]
public sealed class FactoryTests : FieldHostTest
{
    /// <summary>
    /// With saved set, no map record is added and SetOldID loads what is stored under the id;
    /// otherwise the factory is registered and set up as new. The name and finishedProduct are
    /// assigned before either call.
    /// </summary>
    private FactoryController NewFactory(int id, string name, bool saved = false)
    {
        if (!saved) GameData.Map!.mmmObjectAdd(id, 0, 0, 0, 0, 1, "", name);
        var go = new GameObject(name + id);
        var finished = go.AddComponent<FinishedProduct>();
        var factory = go.AddComponent<FactoryController>();
        factory.nameFactory = name;
        factory.finishedProduct = finished;
        if (saved) factory.SetOldID(id);
        else factory.SetNewID(id);
        return factory;
    }

    /// <summary>
    /// Replaces the check that tells a factory whether the suggestions panel is open; AddProduct
    /// does nothing while it answers false.
    /// </summary>
    private void PanelUp(bool up) => Farmstead.Game.Framework.GameServices.Current.WorldLinks.SuggestionsShown = () => up;

    [Fact]
    public void A_new_factory_takes_one_recipe_and_its_ingredients_and_ignores_a_second_until_a_slot_frees()
    {
        StartPlayer();
        PanelUp(true);
        var bread = Product("Bread");
        var bakery = NewFactory(40, "Bakery");
        // Bread takes 3 wheat, so 7 goes to 4. The second call could still pay, so only the
        // missing slot can refuse it.
        SetStock(GameItemType.Wheat, 7);
        bakery.AddProduct(bread);
        Assert.Equal(4, Stock(GameItemType.Wheat));
        bakery.AddProduct(bread);
        Assert.Equal(4, Stock(GameItemType.Wheat));
        Assert.Equal(0, bakery.mFactoryData!.mmmChild(1).mTimeEnd);
        // One slot bought: the second recipe queues behind the first.
        bakery.mFactoryData.mFactoryLevel = 0;
        bakery.AddProduct(bread);
        Assert.Equal(1, Stock(GameItemType.Wheat));
        // The second recipe starts when the first ends, not at the moment it is added.
        Assert.Equal(bakery.mFactoryData.mmmChild(0).mTimeEnd + bread.mTimeProduct(), bakery.mFactoryData.mmmChild(1).mTimeEnd);
    }

    /// <summary>
    /// The two lines ask for 2 + 2 = 4 wheat. A stock of 3 would pass a check of each line alone,
    /// so the counts have to be summed first.
    /// </summary>
    public static TheoryData<int, bool> Doubled => new() { { 3, false }, { 4, true } };

    [Theory]
    [MemberData(nameof(Doubled))]
    public void A_recipe_naming_an_ingredient_twice_needs_both_counts_and_never_takes_more_than_the_stock(int wheat, bool accepted)
    {
        StartPlayer();
        PanelUp(true);
        var recipe = Product("Bread");
        // A separate item, so the shared Bread recipe keeps its own requirements.
        var doubled = new ProductDataAssetItem { name = recipe.name, gameItemType = recipe.gameItemType, time = recipe.time };
        doubled.requirements = new List<Requirement> { new() { name = "Wheat", count = 2 }, new() { name = "Wheat", count = 2 } };
        var bakery = NewFactory(41, "Bakery");
        SetStock(GameItemType.Wheat, wheat);
        bakery.AddProduct(doubled);
        Assert.Equal(accepted ? wheat - 4 : wheat, Stock(GameItemType.Wheat));
        Assert.Equal(accepted, bakery.mFactoryData!.mmmChild(0).mTimeEnd > 0);
    }

    [Fact]
    public void Nothing_is_queued_or_taken_while_the_suggestions_panel_is_closed()
    {
        StartPlayer();
        PanelUp(false);
        var bakery = NewFactory(42, "Bakery");
        // Enough wheat and a free slot, leaving the closed panel as the only cause.
        SetStock(GameItemType.Wheat, 9);
        bakery.AddProduct(Product("Bread"));
        Assert.Equal(9, Stock(GameItemType.Wheat));
        Assert.Equal(0, bakery.mFactoryData!.mmmChild(0).mTimeEnd);
    }

    [Fact]
    public void Finished_goods_are_saved_as_they_finish_rebuilt_once_at_load_and_removed_one_name_per_unit_collected()
    {
        StartPlayer();
        PanelUp(true);
        var bread = Product("Bread");
        var bakery = NewFactory(43, "Bakery");
        // Level 0 opens a second slot, and 6 wheat pays for exactly two loaves.
        bakery.mFactoryData!.mFactoryLevel = 0;
        SetStock(GameItemType.Wheat, 6);
        SetStock(GameItemType.Bread, 0);
        bakery.AddProduct(bread);
        bakery.AddProduct(bread);
        var end = bakery.mFactoryData.mmmChild(1).mTimeEnd;
        while (QuillSystem.mTimeSystem <= end) Seconds(60);
        Seconds(2);
        var saved = Player.mmmItemHarvest(43);
        Assert.Equal(new[] { "Bread", "Bread" }, saved.arrProductName);
        Assert.Equal(2, bakery.finishedProduct!.listData.Count);

        // A restart: the display comes back from the saved names, an unknown name is dropped, nothing counts twice.
        saved.arrProductName.Add("No Such Thing");
        // The old factory is switched off so that only the reloaded one works on record 43.
        bakery.GameObject.SetActive(false);
        var again = NewFactory(43, "Bakery", saved: true);
        Seconds(2);
        Assert.Equal(2, again.finishedProduct!.listData.Count);
        // The unknown name is dropped from the save too, not just from the display.
        Assert.Equal(new[] { "Bread", "Bread" }, saved.arrProductName);

        again.finishedProduct.Hartvest();
        Assert.Equal(2, Stock(GameItemType.Bread));
        Assert.Empty(again.finishedProduct.listData);
        Assert.Empty(saved.arrProductName);
    }

    [Fact]
    public void A_full_store_stops_the_collection_and_leaves_the_rest_waiting_with_their_names()
    {
        StartPlayer();
        var bread = Product("Bread");
        var bakery = NewFactory(44, "Bakery");
        var finished = bakery.finishedProduct!;
        // Puts three loaves straight on display, bypassing the queue; their names are saved as
        // well.
        for (var i = 0; i < 3; i++) finished.ShowProductComplite(bread, 44);
        var room = Player.mDataUpgrade.mmmItems(ObjectMouseDown.Storage).mMaxStore;
        SetStock(GameItemType.Bread, 0);
        // Fill the barn but for one unit.
        var filler = GameData.ProductAsset!.arrProductDataAssetItem.First(p => p.tabName == TabName.Food && p.name != "Bread");
        // Cleared first so that GetTotal counts only the other goods. With a limit of 50 and 10
        // others, the filler becomes 39 and the barn holds 49.
        SetStock(filler.gameItemType, 0);
        SetStock(filler.gameItemType, room - 1 - GameData.ProductAsset.GetTotal(ObjectMouseDown.Storage));
        finished.Hartvest();
        // The first loaf takes the last place and the second is refused, so two stay on display
        // and two names stay saved.
        Assert.Equal(1, Stock(GameItemType.Bread));
        Assert.Equal(2, finished.listData.Count);
        Assert.Equal(2, Player.mmmItemHarvest(44).arrProductName.Count);
        Assert.True(finished.isFullStore);
    }

    /// <summary>
    /// Looked up afresh on each use, so it is valid only after StartPlayer.
    /// </summary>
    private static PlayerInfo Player => GameData.mPlayer()!;
}
