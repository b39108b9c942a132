/*
 * Checks how a factory's product list is found, filtered and sorted, and how a new factory's first
 * ingredients are chosen from that list. Factories puts a small product table and two factories in
 * the hub; a test sets the player's level through mLvExp and then asks by factory name.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class FactoryCatalogueTests : CatalogHostTest
{
    /// <summary>
    /// The authored order, Cake, Bread, Cookies, Waffle, differs from the unlock order on purpose,
    /// and Bread and Cookies share level 3 to show how ties fall. Ghost Bun has no product row.
    /// </summary>
    private FactoryDataAsset Factories()
    {
        UseProducts(
            Product("Wheat", TabName.Crops, GameItemType.Wheat),
            Product("Egg", TabName.Pet, GameItemType.Egg),
            Product("Cake", TabName.Food, GameItemType.CreamCake, level: 7, recipe: ("Wheat", 1)),
            Product("Bread", TabName.Food, GameItemType.Bread, level: 3, recipe: ("Wheat", 3)),
            Product("Cookies", TabName.Food, GameItemType.Cookies, level: 3, recipe: new[] { ("Wheat", 2), ("Egg", 1) }),
            Product("Waffle", TabName.Food, GameItemType.Waffle, level: 9, recipe: ("Egg", 1)));
        var asset = new FactoryDataAsset
        {
            arrFactoryDataAssetItem =
            {
                new FactoryDataAssetItem { mID = 0, name = "Bakery", products = { "Cake", "Bread", "Cookies", "Waffle", "Ghost Bun" } },
                new FactoryDataAssetItem { mID = 1, name = "Sugar Mill", products = { "Waffle" } },
            },
        };
        Hub.factoryDataAsset = asset;
        return asset;
    }

    [Theory]
    [InlineData("Bakery")]
    [InlineData("bakery")]
    [InlineData("AKER")]
    public void A_factory_is_found_by_its_name_in_any_case_or_by_part_of_it(string asked)
    {
        Player.mLvExp = 9;
        // Level 9 unlocks all four known products; the fifth name, Ghost Bun, is skipped.
        Assert.Equal(4, Factories().GetAllProductFactory(asked).Count);
    }

    [Fact]
    public void Products_are_listed_by_unlock_level_in_authored_order_on_ties_and_locked_ones_are_left_out()
    {
        var factories = Factories();
        Player.mLvExp = 7;
        // Cake unlocks at exactly 7 and is included; Waffle, at 9, is not.
        Assert.Equal(new[] { "Bread", "Cookies", "Cake" }, factories.GetAllProductFactory("Bakery").Select(p => p.name));
    }

    [Fact]
    public void A_new_factory_gets_one_batch_of_its_first_products_ingredients()
    {
        var factories = Factories();
        Player.mLvExp = 3;
        factories.SetFullRequiment("Bakery");
        // Three wheat and no egg point to Bread, first in the sorted list. Cookies would have
        // given 2 wheat and an egg, and Cake, first as authored, is still locked.
        Assert.Equal(3, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.Egg));
    }

    [Fact]
    public void A_factory_with_nothing_available_gives_no_ingredients()
    {
        var factories = Factories();
        // Sugar Mill makes only Waffle, which unlocks at 9.
        Player.mLvExp = 2;
        factories.SetFullRequiment("Sugar Mill");
        Assert.Empty(Player.arrItem);
    }

    [Fact]
    public void An_unknown_factory_gives_an_empty_list_and_is_logged()
    {
        var factories = Factories();
        // Capture has to begin before the lookups, or their log lines would be missed.
        using var log = Log.BeginCapture();
        Assert.Empty(factories.GetAllProductFactory("Windmill"));
        factories.SetFullRequiment("Windmill");
        Assert.True(log.Contains("no factory named \"Windmill\""));
    }

    [Fact]
    public void Product_membership_is_case_blind()
    {
        var bakery = Factories().arrFactoryDataAssetItem[0];
        Assert.True(bakery.isProductContain("COOKIES"));
        // Case is ignored but the whole name must match, unlike the factory lookup, which accepts
        // a part.
        Assert.False(bakery.isProductContain("Cookie"));
    }
}
