/*
 * Feeds the content validator faulty catalogues and checks the wording of its complaints, in two
 * ways. Small product tables written as JSON go through CheckProducts alone and must give an exact
 * message; the shipped catalogues, each time broken in one place by an entry of Faults, go through
 * the full Validate and must give a line containing the expected fragment. Further tests cover a
 * sound table, files that cannot be loaded and the price of the tutorial.
 */
using Farmstead.Engine.Data;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ContentValidatorTests
{
    /// <summary>
    /// Fills the product table only, which is why its callers run CheckProducts and not Validate,
    /// where the other catalogues count too.
    /// </summary>
    private static GameCatalogs WithProducts(string json) => new() { Products = JsonRecord.FromJson<ProductDataAsset>(json) };

    /// <summary>
    /// A sound crop row that takes the place of the WHEAT marker in the JSON below. Its value, cell
    /// 3, feeds the recipe sums, and its item type 148 is Wheat, which the duplicate and misnamed
    /// rows rely on.
    /// </summary>
    private const string Wheat = """{"name":"Wheat","gameItemType":148,"tabName":4,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":3,"time":120,"cropYields":2,"icon":"wheat","spStage1":"a","spStage2":"b","spStage3":"c"}""";

    /// <summary>
    /// Each case gives a label for the failure text, a table with one fault, and the full message
    /// expected. Values elsewhere are kept consistent so that the fault stands alone: a recipe is
    /// worth its ingredients plus one, so Bread from 3 wheat at 3 each is 3 × 3 + 1 = 10, and from
    /// 2 wheat it is 7. The stale case says 9 on purpose.
    /// </summary>
    [Theory]
    [InlineData(
        "a missing ingredient",
        """{"arrProductDataAssetItem":[WHEAT,{"name":"Bread","gameItemType":10,"tabName":0,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":10,"time":300,"icon":"bread","requirements":[{"name":"Wheet","count":3}]}]}""",
        "products row 1 \"Bread\": ingredient \"Wheet\" is not a product name")]
    [InlineData(
        "a duplicate type",
        """{"arrProductDataAssetItem":[WHEAT,{"name":"Golden Wheat","gameItemType":148,"tabName":4,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":3,"time":120,"cropYields":2,"icon":"w","spStage1":"a","spStage2":"b","spStage3":"c"}]}""",
        "products row 1 \"Golden Wheat\": item type Wheat is already used by row 0 \"Wheat\"")]
    [InlineData(
        "a recipe out of order",
        """{"arrProductDataAssetItem":[{"name":"Bread","gameItemType":10,"tabName":0,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":10,"time":300,"icon":"bread","requirements":[{"name":"Wheat","count":3}]},WHEAT]}""",
        "products row 0 \"Bread\": ingredient \"Wheat\" is listed after it (row 1); values are computed in list order")]
    [InlineData(
        "an ingredient that unlocks later",
        """{"arrProductDataAssetItem":[LATEWHEAT,{"name":"Bread","gameItemType":10,"tabName":0,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":7,"time":300,"icon":"bread","requirements":[{"name":"Wheat","count":2}]}]}""",
        "products row 1 \"Bread\": ingredient \"Wheat\" unlocks at level 5, after the product (level 1)")]
    [InlineData(
        "a stale value",
        """{"arrProductDataAssetItem":[WHEAT,{"name":"Bread","gameItemType":10,"tabName":0,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":9,"time":300,"icon":"bread","requirements":[{"name":"Wheat","count":3}]}]}""",
        "products row 1 \"Bread\": value 9 differs from the 10 the game computes from the recipe")]
    [InlineData(
        "a name that reads as another type",
        """{"arrProductDataAssetItem":[{"name":"Corn","gameItemType":148,"tabName":4,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":3,"time":120,"cropYields":2,"icon":"corn","spStage1":"a","spStage2":"b","spStage3":"c"}]}""",
        "products row 0 \"Corn\": the name reads as item type Corn but the row says Wheat")]
    [InlineData(
        "a level rule out of step",
        """{"arrProductDataAssetItem":[{"name":"Wheat","gameItemType":148,"tabName":4,"levelUnlock":1,"unlockType":4,"unlockPrice":3,"cell":3,"time":120,"cropYields":2,"icon":"wheat","spStage1":"a","spStage2":"b","spStage3":"c"}]}""",
        "products row 0 \"Wheat\": the level rule unlocks at unlockPrice 3 but levelUnlock is 1")]
    public void Small_broken_product_tables_fail_with_a_message_naming_the_row(string fault, string json, string expected)
    {
        // Level and price both move to 5, because a level rule needs them equal; changing only one
        // would add a second fault.
        var lateWheat = Wheat.Replace("\"levelUnlock\":1,\"unlockType\":4,\"unlockPrice\":1", "\"levelUnlock\":5,\"unlockType\":4,\"unlockPrice\":5", StringComparison.Ordinal);
        // LATEWHEAT must be replaced first: it contains WHEAT, and the other order would leave the
        // letters LATE in front of a row and break the JSON.
        var problems = new ContentValidator(WithProducts(json.Replace("LATEWHEAT", lateWheat).Replace("WHEAT", Wheat))).CheckProducts();
        // Compares whole messages, and prints the full list on failure so that a changed wording
        // is easy to spot.
        Assert.True(problems.Contains(expected), fault + ": expected\n  " + expected + "\nbut got\n  " + string.Join("\n  ", problems));
    }

    [Fact]
    public void A_sound_small_table_has_no_product_problems()
    {
        // The same two rows as the faulty cases with nothing wrong: wheat comes first, unlocks no
        // later than Bread, and Bread's value is 3 × 3 + 1 = 10.
        var json = """{"arrProductDataAssetItem":[WHEAT,{"name":"Bread","gameItemType":10,"tabName":0,"levelUnlock":1,"unlockType":4,"unlockPrice":1,"cell":10,"time":300,"icon":"bread","requirements":[{"name":"Wheat","count":3}]}]}""";
        Assert.Empty(new ContentValidator(WithProducts(json.Replace("WHEAT", Wheat))).CheckProducts());
    }

    /// <summary>
    /// Maps a case name to a change made in place on the loaded catalogues and a fragment of the
    /// message it must cause. For example, "seven chickens" sets quantityBuild to 7 and expects the
    /// complaint about six animals to a cage. The changes find their rows by shipped names, so
    /// renaming such a row in the content means changing its entry here as well.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameCatalogs> breakIt, string expected)> Faults = new()
    {
        ["missing type"] = (c => c.Products.arrProductDataAssetItem.RemoveAll(p => p.name == "Honey"), "products: no row for item type Honey (184)"),
        ["achievements reordered"] = (c => c.Achievements.list.Reverse(), "achievements row 0 \"achieName13\": saved games refer to this position as \"achieName0\"; add new rows at the end instead"),
        ["flag removed"] = (c => c.Items.arrFlag.Remove("VN"), "flags row 33 \"TH\": saved games refer to this position as \"VN\"; add new rows at the end instead"),
        ["avatar reordered"] = (c => (c.Items.arrIcon[0], c.Items.arrIcon[1]) = (c.Items.arrIcon[1], c.Items.arrIcon[0]), "avatars row 0 \"avatar_1\": saved games refer to this position as \"avatar_0\""),
        ["seven chickens"] = (c => c.Shop.arrShopDataAssetItem.Find(s => s.name == "Chicken")!.quantityBuild = 7, "\"Chicken\": a cage holds at most six animals (quantityBuild 7)"),
        ["no level 19"] = (c => c.Levels.list.RemoveAll(r => r.level == 19), "levels: no row for level 19"),
        ["factory name inside another"] = (c => Rename(c, "Pie Oven", "Oven"), "buildings: the name \"Oven\" is contained in \"Cake Oven\""),
        ["cage name inside another"] = (c => RenameCage(c, "Pigsty", "Cowshed Annex"), "buildings: the name \"Cowshed\" is contained in \"Cowshed Annex\""),
        ["made twice"] = (c => c.Factories.arrFactoryDataAssetItem.Find(f => f.name == "Grill")!.products.Add("Bread"), "products \"Bread\": made by more than one factory (Bakery, Grill)"),
        ["made by none"] = (c => c.Factories.arrFactoryDataAssetItem.Find(f => f.name == "Grill")!.products.Remove("Steak"), "products \"Steak\": no factory makes it"),
        ["costly tutorial"] = (c => c.Shop.arrShopDataAssetItem.Find(s => s.name == "Food Processor")!.price = 500, "first play: the tutorial's purchases cost"),
        ["bread needs more wheat"] = (c => c.Products.arrProductDataAssetItem.Find(p => p.name == "Bread")!.requirements[0].count = 4, "first play: \"Bread\" must be made from at most 3 \"Wheat\""),
        ["bird feed from wheat"] = (c => c.Products.arrProductDataAssetItem.Find(p => p.name == "Bird Feed")!.requirements[0].name = "Wheat", "first play: \"Bird Feed\" must be made from at most 2 \"Corn\""),
        ["land limited"] = (c => c.Shop.arrShopDataAssetItem.Find(s => s.name == "Land")!.quantityBuild = 2, "first play: \"Land\" must be buildable at least 3 times"),
        ["literal name renamed"] = (c => c.Products.arrProductDataAssetItem.Find(p => p.name == "Tacos")!.name = "Taco", "products: \"Tacos\" is compared as written by the game but has no row"),
        ["missing picture"] = (c => c.Products.arrProductDataAssetItem.Find(p => p.name == "Corn")!.spStage2 = "corn_9", "\"Corn\" spStage2: picture \"corn_9\" is not in the icon atlas"),
        ["missing text"] = (c => c.English.Remove("bread"), "products: no English text for \"Bread\""),
        ["cage without feed"] = (c => c.Prefabs.FindPrefab("Cowshed")!.nameFeed = "Hay", "\"Cowshed\": the feed \"Hay\" is not a product name"),
        ["fruit without tree"] = (c => c.Prefabs.FindPrefab("Pear Tree")!.nameProduct = "Apple", "products \"Pear\": no tree or plant of the shop bears it"),
        ["factory bought before its goods"] = (c => c.Shop.arrShopDataAssetItem.Find(s => s.name == "Grill")!.levelUnlock = 3, "factories row 5 \"Grill\": it can be bought at level 3 but makes nothing before level 12"),
    };

    /// <summary>
    /// Hands over only the names, since plain strings let the test runner list and run each case by
    /// itself, which delegates would not; the test looks up the rest.
    /// </summary>
    public static IEnumerable<object[]> FaultNames => Faults.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void Each_fault_in_the_shipped_content_is_named(string fault)
    {
        // Loaded anew for each case, because the change below alters the catalogues in place and
        // must not reach the next case.
        var catalogs = ShippedContent.Load();
        var (breakIt, expected) = Faults[fault];
        breakIt(catalogs);

        var problems = new ContentValidator(catalogs).Validate();

        // A fragment is enough here: one change can cause several complaints, and the expected one
        // may carry more text around it.
        Assert.True(problems.Exists(p => p.Contains(expected, StringComparison.Ordinal)), fault + ": expected a line with\n  " + expected + "\nbut got\n  " + string.Join("\n  ", problems));
    }

    [Fact]
    public void An_unreadable_file_is_reported_with_its_path()
    {
        // A content folder of its own with a unique name, so that parallel runs do not meet; the
        // finally block removes it even when an assertion fails.
        var folder = Directory.CreateTempSubdirectory("farmstead-catalog-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "catalog"));
            // Valid JSON whose name is a number where a string is needed, so the failure comes
            // from reading the record. No other catalogue is written, which makes shop.json the
            // missing one.
            File.WriteAllText(Path.Combine(folder, "catalog", "products.json"), "{\"arrProductDataAssetItem\": [ {\"name\": 3} ]}");
            // Load must not throw on either fault; it keeps them for Validate to report, so one
            // run shows both.
            var catalogs = GameCatalogs.Load(new Farmstead.Engine.Content.ContentResources(folder));
            var problems = new ContentValidator(catalogs).Validate();

            // Matches only the start, as the rest of the line is the reader's own explanation.
            Assert.Contains(problems, p => p.StartsWith("catalog/products.json: Cannot read", StringComparison.Ordinal));
            Assert.Contains("catalog/shop.json: missing", problems);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_tutorial_fits_the_starting_coins()
    {
        var catalogs = ShippedContent.Load();
        var validator = new ContentValidator(catalogs);
        var level2 = catalogs.Levels.list.Find(r => r.level == 2)!.coin;
        // The tutorial's purchases may cost at most the starting coins plus the level 2 reward.
        // The lower bound of 1 makes a cost of zero fail too.
        Assert.InRange(validator.TutorialCost(), 1, VexaGameConfig.Defaults.CoinBase + level2);
    }

    /// <summary>
    /// Renames a factory in the three catalogues that refer to it by name, so that the clash of
    /// names is the fault under test and not a broken reference. A name absent from any of them
    /// ends in an exception.
    /// </summary>
    private static void Rename(GameCatalogs c, string from, string to)
    {
        c.Factories.arrFactoryDataAssetItem.Find(f => f.name == from)!.name = to;
        c.Shop.arrShopDataAssetItem.Find(s => s.name == from)!.name = to;
        c.Prefabs.FindPrefab(from)!.name = to;
    }

    /// <summary>
    /// Does for a cage what Rename does for a factory, without the factory table.
    /// </summary>
    private static void RenameCage(GameCatalogs c, string from, string to)
    {
        c.Shop.arrShopDataAssetItem.Find(s => s.name == from)!.name = to;
        c.Prefabs.FindPrefab(from)!.name = to;
        // Animals name their cage in description, so they have to follow the new name.
        foreach (var animal in c.Shop.arrShopDataAssetItem.Where(s => s.description == from)) animal.description = to;
    }
}
