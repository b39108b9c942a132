/*
 * Checks the product catalogue: lookups by name, type and group, store totals, unlock rules,
 * production times, recipe values and stock. A test usually takes the seven products of Small(),
 * or hands UseProducts a list of its own where order or levels matter, then sets the player's
 * level or stock and asks the catalogue. Amounts live in the player's inventory and not in the
 * products, so store totals and IsEnough answer from what Stock or totalSet put there.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ProductCatalogueTests : CatalogHostTest
{
    /// <summary>
    /// The list order matters: Lemon Pie stands before Cabbage Pie for the group lookup. Bread
    /// needs two Wheat at a value of 10, and Mystery asks for an ingredient that no product is
    /// named after, which exercises the recipe passes on an unresolved name.
    /// </summary>
    private ProductDataAsset Small() => UseProducts(
        Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 10),
        Product("Apple", TabName.OldTree, GameItemType.Apple),
        Product("Nails", TabName.Material, GameItemType.Nails),
        Product("Lemon Pie", TabName.Food, GameItemType.LemonPie),
        Product("Cabbage Pie", TabName.Food, GameItemType.CabbagePie),
        Product("Bread", TabName.Food, GameItemType.Bread, recipe: ("Wheat", 2)),
        Product("Mystery", TabName.Food, GameItemType.Toast, recipe: ("Nothing", 3)));

    [Theory]
    [InlineData("Wheat")]
    [InlineData("wheat")]
    [InlineData("  WHEAT ")]
    public void The_lookup_by_name_is_trimmed_and_case_blind(string asked)
    {
        var catalogue = Small();
        Assert.Equal(GameItemType.Wheat, catalogue.GetProductByName(asked)?.gameItemType);
    }

    [Fact]
    public void Looking_a_product_up_by_name_allocates_nothing()
    {
        // The order badges check every order's lines against the stock each second.
        var catalogue = Small();
        // One lookup runs before the counter is read, so anything allocated only on first use
        // stays out of the measurement.
        catalogue.GetProductByName(" cabbage pie");
        // The counter covers the current thread alone, so tests running in parallel on other
        // threads cannot disturb the expected zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            catalogue.GetProductByName(" cabbage pie");
            catalogue.IsEnough("bread", 1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_product_without_an_icon_is_found_only_by_type_and_by_its_icon_lookup()
    {
        var catalogue = Small();
        var wheat = catalogue.arrProductDataAssetItem[0];
        wheat.icon = "";

        Assert.Null(catalogue.GetProductByName("Wheat"));
        // "whe" is part of "Wheat" and would match in this group, so the null comes from the
        // missing icon and not from the word.
        Assert.Null(catalogue.GetProduct(TabName.Crops, "whe"));
        Assert.Same(wheat, catalogue.mmmProductDataAssetItemGet(GameItemType.Wheat));
        Assert.Equal("", catalogue.GetProductIcon(" wheat "));
    }

    [Fact]
    public void Lookups_by_an_unknown_name_give_nothing_and_log_the_name()
    {
        var catalogue = Small();
        // The capture must start before the lookups, or their messages would be missed.
        using var log = Log.BeginCapture();

        // Each call asks for a different name, so a message found below can be traced to the one
        // lookup that wrote it.
        Assert.Null(catalogue.GetProductByName("Unicorn"));
        Assert.Null(catalogue.GetProductIcon("Unicorn Icon"));
        Assert.False(catalogue.IsEnough("Unicorn Stock", 1));
        catalogue.SetBaseMaterial("Wheat", 5); // a crop, not a material
        // The refused call must leave the stock untouched as well as log.
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.Wheat));

        Assert.True(log.Contains("\"Unicorn\""));
        Assert.True(log.Contains("\"Unicorn Icon\""));
        Assert.True(log.Contains("\"Unicorn Stock\""));
        Assert.True(log.Contains("SetBaseMaterial: no product named \"Wheat\""));
    }

    [Fact]
    public void The_group_lookup_takes_the_first_product_in_list_order_whose_name_contains_the_word()
    {
        var catalogue = Small();
        // Both pies contain "pie" regardless of case. Lemon Pie wins by its place in the list,
        // although Cabbage Pie comes first alphabetically.
        Assert.Equal("Lemon Pie", catalogue.GetProduct(TabName.Food, "pie")?.name);
        Assert.Null(catalogue.GetProduct(TabName.Garment, "pie"));
    }

    /// <summary>
    /// The silo adds crops and old trees, 10 + 4 = 14, and the storage holds the 3 Bread. The 20
    /// Nails appear in neither sum, and the market has no groups to count here.
    /// </summary>
    [Theory]
    [InlineData(ObjectMouseDown.Silo, 14)]
    [InlineData(ObjectMouseDown.Storage, 3)]
    [InlineData(ObjectMouseDown.Market, 0)]
    public void Store_totals_count_their_own_groups_and_materials_count_in_neither(ObjectMouseDown store, int expected)
    {
        var catalogue = Small();
        Stock(GameItemType.Wheat, 10);
        Stock(GameItemType.Apple, 4);
        Stock(GameItemType.Nails, 20);
        Stock(GameItemType.Bread, 3);

        Assert.Equal(expected, catalogue.GetTotal(store));
    }

    [Fact]
    public void A_store_total_past_the_largest_int_stays_there_instead_of_wrapping_negative()
    {
        var catalogue = Small();
        // The true sum is five more than an int can hold, so plain int addition would give a
        // negative total.
        Stock(GameItemType.Wheat, int.MaxValue - 5);
        Stock(GameItemType.Apple, 10);

        Assert.Equal(int.MaxValue, catalogue.GetTotal(ObjectMouseDown.Silo));
    }

    /// <summary>
    /// For the Level rule unlockPrice is the level needed, and reaching it is enough: 4 is locked,
    /// 5 is open. The Gem rule ignores that comparison, so level 9 is still locked while the
    /// player's list lacks the product.
    /// </summary>
    [Theory]
    [InlineData(UnlockType.Level, 4, false)]
    [InlineData(UnlockType.Level, 5, true)]
    [InlineData(UnlockType.None, 1, true)]
    [InlineData(UnlockType.All, 1, true)]
    [InlineData(UnlockType.Gem, 9, false)]
    public void Unlock_rules(UnlockType rule, int playerLevel, bool unlocked)
    {
        Player.mLvExp = playerLevel;
        var p = new ProductDataAssetItem { unlockType = rule, unlockPrice = 5, gameItemType = GameItemType.Rose };
        Assert.Equal(unlocked, p.unlockedGet());
    }

    [Fact]
    public void Gem_products_unlock_through_the_players_list_and_are_never_locked_again()
    {
        UseProducts(new ProductDataAssetItem { name = "Rose", icon = "rose", gameItemType = GameItemType.Rose, unlockType = UnlockType.Gem, levelUnlock = 3 });
        var rose = GameData.ProductAsset!.arrProductDataAssetItem[0];
        Player.mLvExp = 2;
        // The load pass compares levelUnlock with the player's level: at 2 the rose stays locked,
        // at 3 it enters the player's list. It has to run again after the level changes.
        GameData.ProductAsset.LoadItemUnlockProduct();
        Assert.False(rose.unlockedGet());

        Player.mLvExp = 3;
        GameData.ProductAsset.LoadItemUnlockProduct();
        // Setting false after the unlock has no effect, so a product the player has gained cannot
        // be taken back this way.
        rose.unlockedSet(false);
        Assert.True(rose.unlockedGet());
        Assert.Contains(GameItemType.Rose, Player.arrGameItemTypeUnlock);
    }

    /// <summary>
    /// The fraction is dropped and not rounded up: 7 × 0.3 is 2.1 and gives 2.
    /// </summary>
    [Theory]
    [InlineData(300, 0.5f, 150)]
    [InlineData(300, 1.1f, 330)]
    [InlineData(7, 0.3f, 2)]
    public void Production_time_is_scaled_in_single_precision_and_truncated(int time, float multiplier, int expected)
    {
        GameData.GameConfig!.mMultiTime = multiplier;
        Assert.Equal(expected, new ProductDataAssetItem { time = time }.mTimeProduct());
    }

    [Fact]
    public void Recipe_values_are_one_more_than_the_ingredients_in_the_game_and_their_sum_in_the_other_pass()
    {
        var catalogue = Small();
        catalogue.mmmLoadCellValue();
        // Bread is 1 + 2 × 10 = 21. Mystery's unknown ingredient adds nothing, which leaves just
        // the 1.
        Assert.Equal(21, catalogue.GetProductByName("Bread")!.cell);
        Assert.Equal(1, catalogue.GetProductByName("Mystery")!.cell);

        // The second pass works the value out afresh from the ingredients, 2 × 10 = 20, instead of
        // building on the 21 already stored.
        catalogue.LoadCellAllProduct();
        Assert.Equal(20, catalogue.GetProductByName("Bread")!.cell);
        Assert.Equal(0, catalogue.GetProductByName("Mystery")!.cell);
    }

    [Fact]
    public void Values_follow_list_order_so_an_ingredient_further_down_still_has_its_old_value()
    {
        var catalogue = UseProducts(
            Product("Toast", TabName.Food, GameItemType.Toast, cell: 0, recipe: ("Bread", 1)),
            Product("Bread", TabName.Food, GameItemType.Bread, cell: 5, recipe: ("Wheat", 2)),
            Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 10));

        catalogue.mmmLoadCellValue();

        Assert.Equal(6, catalogue.arrProductDataAssetItem[0].cell); // 1 + Bread's authored 5
        // 1 + 2 × 10. Wheat stands further down too, but it has no recipe, so its authored 10 is
        // already final when Bread is worked out.
        Assert.Equal(21, catalogue.arrProductDataAssetItem[1].cell);
    }

    [Fact]
    public void Group_lists_are_sorted_by_unlock_level_and_the_next_unlock_is_the_lowest_locked_one()
    {
        var catalogue = UseProducts(
            Product("Corn", TabName.Crops, GameItemType.Corn, level: 3),
            Product("Wheat", TabName.Crops, GameItemType.Wheat, level: 1),
            Product("Carrot", TabName.Crops, GameItemType.Carrot, level: 3),
            Product("Potato", TabName.Crops, GameItemType.Potato, level: 9),
            Product("Tomato", TabName.Crops, GameItemType.Tomato, level: 7));
        Player.mLvExp = 3;

        // Corn and Carrot share level 3 and must keep their list order, so the sort has to be
        // stable. Potato and Tomato are above the player's level and left out.
        Assert.Equal(new[] { "Wheat", "Corn", "Carrot" }, catalogue.GetListType(TabName.Crops).Select(p => p.name));
        // Tomato at 7 is chosen over Potato at 9 although Potato is listed earlier.
        Assert.Equal("Tomato", catalogue.GetProductUnlockNext(TabName.Crops)?.name);
        // A group without products gives an empty list and not null, so callers can loop over it
        // directly.
        Assert.Empty(catalogue.GetListType(TabName.Flower));

        // At level 9 nothing in the group is locked any more, so there is no next unlock.
        Player.mLvExp = 9;
        Assert.Null(catalogue.GetProductUnlockNext(TabName.Crops));
    }

    [Fact]
    public void Stock_goes_through_the_players_inventory()
    {
        var catalogue = Small();
        var wheat = catalogue.GetProductByName("Wheat")!;
        wheat.totalSet(wheat.totalGet() + 7);
        Assert.Equal(7, Player.mmmItemGetAmount(GameItemType.Wheat));
        // Having exactly the amount asked for is enough; one more is not.
        Assert.True(catalogue.IsEnough("WHEAT", 7));
        Assert.False(catalogue.IsEnough("Wheat", 8));

        catalogue.SetBaseMaterial("Nails", 2);
        Assert.Equal(2, Player.mmmItemGetAmount(GameItemType.Nails));
    }
}
