/*
 * Checks the stock and the sale clock of QuillDataMarket against a small product list installed
 * through UseProducts. The buying tests fill listBuy with LoadNewProductBuy or NewDataMarket and
 * then read it; the selling test writes listSell and mTimeSell by hand and asks the market about
 * them. Random draws come from the static GameRandom.Shared and time from static QuillSystem
 * fields, so a test that depends on either sets it before calling the market.
 */
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Catalog;

namespace Farmstead.Game.Tests.Generators;

public sealed class MarketStockTests : CatalogHostTest
{
    /// <summary>
    /// Four of the six products may be offered. Nails sits on the Material tab and Rose carries
    /// level 30, and the expected names leave both out, so an offer of either fails the tests.
    /// </summary>
    private void FourGoodsAndAMaterial() => UseProducts(
        Product("Wheat", TabName.Crops, GameItemType.Wheat),
        Product("Egg", TabName.Pet, GameItemType.Egg),
        Product("Bread", TabName.Food, GameItemType.Bread),
        Product("Bird Feed", TabName.FoodPet, GameItemType.BirdFeed),
        Product("Nails", TabName.Material, GameItemType.Nails),
        Product("Rose", TabName.Flower, GameItemType.Rose, level: 30));

    [Fact]
    public void Every_available_good_is_offered_once_before_any_repeats_and_materials_never()
    {
        FourGoodsAndAMaterial();
        for (var seed = 0; seed < 30; seed++)
        {
            GameRandom.Shared = new GameRandom(seed);
            var market = new QuillDataMarket();
            market.LoadNewProductBuy();
            var offered = market.listBuy.Select(s => s.nameProduct).ToList();
            // With four eligible goods, four distinct names among the first four offers mean each
            // came up once; only later offers may repeat.
            Assert.Equal(4, offered.Take(4).Distinct().Count());
            Assert.All(offered, n => Assert.Contains(n, new[] { "Wheat", "Egg", "Bread", "Bird Feed" }));
            Assert.All(market.listBuy, s => Assert.False(s.isSold));
            Assert.All(market.listBuy, s => Assert.Equal(s.nameProduct, s.description));
        }
    }

    [Fact]
    public void Offers_are_one_to_five_units_with_both_ends_drawn()
    {
        FourGoodsAndAMaterial();
        var counts = new List<int>();
        for (var seed = 0; seed < 20; seed++)
        {
            GameRandom.Shared = new GameRandom(seed);
            var market = new QuillDataMarket();
            market.LoadNewProductBuy();
            counts.AddRange(market.listBuy.Select(s => s.countProduct));
        }
        // Counts are pooled over 20 seeds because one market could miss an end of the range. The
        // pair proves that nothing falls outside 1 to 5 and that both 1 and 5 occur.
        Assert.Equal((1, 5), (counts.Min(), counts.Max()));
    }

    [Fact]
    public void Offers_renew_only_when_due_and_a_new_market_always_gets_them()
    {
        FourGoodsAndAMaterial();
        QuillSystem.mTimeSystem = 5000;
        // The due time lies 4000 seconds ahead, yet a market without stock must still be filled,
        // and its next renewal moves to 5000 + 14400 = 19400.
        var market = new QuillDataMarket { mTimeBuy = 9000 };
        market.LoadNewProductBuy();
        Assert.True(market.isMarketBuy);
        Assert.Equal(5000 + 14400, market.mTimeBuy);

        // The sold flag serves as a marker: it survives a reload that is not due, while renewed
        // offers come back unsold.
        market.listBuy[0].isSold = true;
        market.LoadNewProductBuy();
        Assert.True(market.listBuy[0].isSold);

        QuillSystem.mTimeSystem = 5000 + 14400 + 10;
        // Asking for the time left is enough to renew. At 19410 the new period runs from the
        // present clock; counted from the old due time it would give 14390.
        Assert.Equal(14400, market.mmmBuyTimeRemaining());
        Assert.False(market.listBuy[0].isSold);
    }

    [Fact]
    public void Refilling_one_slot_draws_from_every_available_good()
    {
        FourGoodsAndAMaterial();
        var market = new QuillDataMarket();
        market.NewDataMarket(new QuillDataMarketItem(5));
        Assert.Contains(market.listBuy[5].nameProduct, new[] { "Wheat", "Egg", "Bread", "Bird Feed" });
        Assert.InRange(market.listBuy[5].countProduct, 1, 5);

        UseProducts();
        market.NewDataMarket(new QuillDataMarketItem(6)); // nothing to offer: logged, the slot stays empty
        Assert.Equal("", market.listBuy[6].nameProduct);
    }

    [Fact]
    public void A_sale_completes_once_the_clock_is_ready_goods_are_up_and_the_timer_has_run_out()
    {
        var market = new QuillDataMarket();
        QuillSystem.mTimeSystem = 100;
        QuillSystem.isTimeReady = true;
        market.mTimeSell = 50;
        Assert.False(market.isSaleComplete()); // nothing on sale

        market.listSell[0].nameProduct = "Wheat";
        market.listSell[1].nameProduct = "Egg";
        Assert.True(market.isSaleComplete());
        Assert.Equal(0, market.mmmSellTimeRemaining());

        QuillSystem.isTimeReady = false;
        Assert.False(market.isSaleComplete());
        QuillSystem.isTimeReady = true;
        // Zero means no timer is running, so it does not count as a time long past.
        market.mTimeSell = 0;
        Assert.False(market.isSaleComplete());
        // 130.7 minus the clock's 100 leaves 30.7, reported as 30 whole seconds.
        market.mTimeSell = 130.7;
        Assert.Equal(30, market.mmmSellTimeRemaining());

        // One good is still on sale, so the timer must stay; it is cleared only once the second
        // slot is emptied too.
        market.listSell[0].nameProduct = "";
        market.mmmMarketSellNotProduct();
        Assert.Equal(130.7, market.mTimeSell);
        market.listSell[1].nameProduct = "";
        market.mmmMarketSellNotProduct();
        Assert.Equal(0, market.mTimeSell);
    }
}
