/*
 * Runs the validator's gold mine check on a small ore table, with the reward names and the number
 * of markers passed in directly. A list passes when it has at least as many different names as
 * there are markers and each name belongs to a product row with a picture.
 */
using Farmstead.Engine.Data;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

/// <summary>The gold mine's reward list against its markers and the catalogue.</summary>
public sealed class GoldMineContentTests
{
    private const string Ores = """
        {"arrProductDataAssetItem":[
          {"name":"Gold Nugget","gameItemType":144,"tabName":3,"icon":"gold_nugget"},
          {"name":"Silver Ore","gameItemType":146,"tabName":3,"icon":"silver_ore"},
          {"name":"Platinum Ore","gameItemType":145,"tabName":3,"icon":""},
          {"name":"Gunpowder","gameItemType":147,"tabName":3,"icon":"gunpowder"},
          {"name":"Hammer","gameItemType":140,"tabName":3,"icon":"hammer"}]}
        """;

    /// <summary>
    /// Builds a new validator for each call, so cases share nothing but the ore text.
    /// </summary>
    private static List<string> Check(int markers, params string[] names) =>
        new ContentValidator(new GameCatalogs { Products = JsonRecord.FromJson<ProductDataAsset>(Ores) }).CheckGoldMine(names, markers);

    [Fact]
    public void Enough_different_known_rewards_pass()
    {
        Assert.Empty(Check(2, "Gold Nugget", "Silver Ore"));
    }

    /// <summary>
    /// Repeats count once, so two Gold Nuggets for 2 markers are one name too few. Copper Ore has
    /// no row at all; Platinum Ore has one but is refused with the same message, because the
    /// picture is required too.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "Gold Nugget", "Silver Ore" }, "gold mine: 2 different reward names for 3 markers; a dig draws a different product for each marker")]
    [InlineData(2, new[] { "Gold Nugget", "Gold Nugget" }, "gold mine: 1 different reward names for 2 markers; a dig draws a different product for each marker")]
    [InlineData(1, new[] { "Copper Ore" }, "gold mine: reward \"Copper Ore\" has no product row with a picture")]
    [InlineData(1, new[] { "Platinum Ore" }, "gold mine: reward \"Platinum Ore\" has no product row with a picture")]
    public void A_short_or_unknown_reward_list_is_reported(int markers, string[] names, string expected)
    {
        Assert.Contains(expected, Check(markers, names));
    }
}
