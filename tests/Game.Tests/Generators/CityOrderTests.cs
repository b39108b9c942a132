/*
 * Tests the city order board: how many orders a level allows, what they ask for, what they pay,
 * and how delivery changes stock and board. A test first installs a catalogue, either the shipped
 * one or a few hand-made products, then calls Board to give the player a level and an empty board.
 * Orders come from mmmOrderCheck and GetRandomOrder, or are added by hand when exact needs matter.
 * Stock belongs to the player and is shared by all orders, so checks and deliveries read and
 * change the same amounts.
 */
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Catalog;

namespace Farmstead.Game.Tests.Generators;

public sealed class CityOrderTests : CatalogHostTest
{
    /// <summary>
    /// The board is also set on the player, so code that reaches it through the player, such as
    /// DeliverableOrders, sees the same object as the test.
    /// </summary>
    private QuillDataCity Board(int level)
    {
        Player.mLvExp = level;
        Player.mDataCity = new QuillDataCity();
        return Player.mDataCity;
    }

    /// <summary>Many orders from many seeds, so the ends of every range show up.</summary>
    private List<QuillDataCityOrder> Draws(QuillDataCity board, int count = 400)
    {
        var orders = new List<QuillDataCityOrder>();
        for (var seed = 0; seed < count; seed++)
        {
            // A fixed seed for each draw makes the run repeatable, so the exact minimum and
            // maximum checks below give the same result each time.
            GameRandom.Shared = new GameRandom(seed);
            orders.Add(board.GetRandomOrder("Eatery", 3));
        }
        return orders;
    }

    [Theory]
    [InlineData(1, 3, 1, 1, 2)]
    [InlineData(2, 3, 1, 1, 3)]
    [InlineData(7, 5, 1, 6, 8)]
    [InlineData(8, 6, 1, 6, 9)]
    [InlineData(20, 9, 1, 6, 9)]
    public void The_board_size_lines_and_amounts_follow_the_level_with_both_ends_of_each_range(int level, int orders, int fewest, int most, int largest)
    {
        UseShippedContent();
        var board = Board(level);
        board.mmmOrderCheck();
        Assert.Equal(orders, board.list.Count);
        // The config's maxOrder has to agree with the number of orders the check has just filled
        // in.
        Assert.Equal(orders, GameData.GameConfig!.maxOrder);

        var draws = Draws(board);
        // Equality with the smallest and largest draw, not just a bound, catches a range that
        // loses its upper end. At level 7, line counts must reach both 1 and 6, and amounts both 1
        // and 8.
        Assert.Equal(fewest, draws.Min(o => o.productNeeds.Count));
        Assert.Equal(most, draws.Max(o => o.productNeeds.Count));
        Assert.Equal(1, draws.SelectMany(o => o.productNeeds).Min(l => l.need));
        Assert.Equal(largest, draws.SelectMany(o => o.productNeeds).Max(l => l.need));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(30)]
    public void Orders_ask_only_for_distinct_available_goods_of_the_order_groups(int level)
    {
        var catalogs = UseShippedContent();
        var board = Board(level);
        foreach (var order in Draws(board, 200))
        {
            // A product named twice would make the distinct count smaller than the line count.
            Assert.Equal(order.productNeeds.Count, order.productNeeds.Select(l => l.name).Distinct().Count());
            foreach (var line in order.productNeeds)
            {
                var p = catalogs.Products.GetProductByName(line.name)!;
                // A product that unlocks exactly at the player's level already counts as
                // available.
                Assert.True(p.levelUnlock <= level, line.name + " unlocks at " + p.levelUnlock);
                Assert.Contains(p.tabName, new[] { TabName.Food, TabName.Garment, TabName.Crops, TabName.OldTree });
            }
            // The position passed to GetRandomOrder comes back as both id and index.
            Assert.Equal((3, 3), (order.id, order.index));
        }
    }

    [Theory]
    [InlineData(7, 0.2f, 120)]
    [InlineData(8, 0.2f, 60)]
    [InlineData(5, 0.7f, 170)] // in single precision 0.7 × 100 is 70; in double it would come out at 169
    public void Coin_rewards_in_single_precision_and_halved_from_level_8(int level, float factor, int coin)
    {
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 10));
        GameData.GameConfig!.mutilOrder = factor;
        var board = Board(level);
        // The capitals differ from the catalogue's "Wheat", so pricing has to find products
        // without regard to case.
        var lines = new List<DataItemOrder> { new() { name = "WHEAT", need = 10 } };
        // The goods are worth 10 × 10 = 100. A factor of 0.2 adds 20, giving 120 at level 7, and
        // halving makes it 60 at level 8.
        Assert.Equal(coin, board.GetCoin(lines));
        Assert.Equal(VexaGameConfig.Trunc(factor * 10f + 10f), board.GetExp(lines)); // experience is never halved
    }

    [Fact]
    public void Rewards_price_each_line_by_its_own_product_in_a_catalogue_of_several()
    {
        var corn = Product("Corn", TabName.Crops, GameItemType.Corn, cell: 7);
        var egg = Product("Egg", TabName.Food, GameItemType.Egg, cell: 30);
        corn.exp = 3;
        egg.exp = 5;
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 10), corn, egg);
        // A zero factor removes the bonus, leaving the plain sum of the lines.
        GameData.GameConfig!.mutilOrder = 0f;
        var board = Board(5);
        var lines = new List<DataItemOrder> { new() { name = "corn", need = 2 }, new() { name = "EGG", need = 1 } };

        // Two corn at 7 and one egg at 30 make 44; pricing both lines by one product would give
        // another sum.
        Assert.Equal(2 * 7 + 30, board.GetCoin(lines));
        Assert.Equal(2 * 3 + 5, board.GetExp(lines));
    }

    [Fact]
    public void Delivering_takes_exactly_the_goods_and_puts_a_new_order_in_the_same_place()
    {
        UseShippedContent();
        var board = Board(5);
        board.mmmOrderCheck();
        var order = board.list[2];
        // One more than needed of each product, so that exactly 1 must be left after delivery.
        // This relies on the lines naming distinct goods.
        foreach (var line in order.productNeeds) GameData.ProductAsset!.GetProductByName(line.name)!.totalSet(line.need + 1);

        Assert.True(order.checkCompleteOrder);
        Assert.True(board.PustOrder(order.name));

        foreach (var line in order.productNeeds)
            Assert.Equal(1, GameData.ProductAsset!.GetProductByName(line.name)!.totalGet());
        // The customer's name and position stay while the order object is new, so a reference
        // taken before delivery is out of date.
        Assert.NotSame(order, board.list[2]);
        Assert.Equal(order.name, board.list[2].name);
        Assert.Equal(2, board.list[2].index);
    }

    [Fact]
    public void An_order_the_stock_no_longer_covers_is_refused_and_nothing_is_taken()
    {
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 3), Product("Corn", TabName.Crops, GameItemType.Corn, cell: 5));
        var board = Board(5);
        var order = new QuillDataCityOrder("Eatery") { productNeeds = { new() { name = "Wheat", need = 2 }, new() { name = "Corn", need = 3 } } };
        board.list.Add(order);
        Stock(GameItemType.Wheat, 5);
        Stock(GameItemType.Corn, 2);

        Assert.False(order.checkCompleteOrder);
        Assert.False(board.PustOrder("Eatery"));
        // Wheat alone would cover its line, since 5 is more than 2, but corn is one short. Wheat
        // still at 5 shows that nothing is taken before all lines are covered.
        Assert.Equal(5, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.Same(order, board.list[0]);
        // A name with no order on the board is refused in the same way.
        Assert.False(board.PustOrder("Nobody"));
    }

    [Fact]
    public void No_order_is_deliverable_on_a_friends_farm()
    {
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat));
        var board = Board(2);
        board.list.Add(new QuillDataCityOrder("Eatery") { productNeeds = { new() { name = "Wheat", need = 1 } } });
        Stock(GameItemType.Wheat, 3);
        Assert.True(board.isOrderCompleted());
        // Only this flag changes; the stock still covers the order, so the answer turns on whose
        // farm is shown.
        GameData.isPlayerShow = false;
        Assert.False(board.isOrderCompleted());
    }

    [Fact]
    public void A_level_up_only_adds_orders_and_resetting_an_unknown_customer_only_tops_up()
    {
        UseShippedContent();
        var board = Board(3);
        board.mmmOrderCheck();
        // A copy of the list, because the board's own list grows below.
        var kept = board.list.ToList();

        Player.mLvExp = 6;
        // No order has this name, so none is replaced, but the call still fills the board to the
        // size for level 6: two orders join the three.
        board.ResetOrder("Nobody");

        Assert.Equal(5, board.list.Count);
        Assert.Equal(kept, board.list.Take(3));
        Assert.Equal(new[] { "Schools", "Jewelry Shop", "Grocery Store", "Eatery", "Flower Shop" }, board.list.Select(o => o.name));
    }

    [Fact]
    public void With_nothing_available_orders_have_no_lines_and_are_deliverable_at_once()
    {
        // An empty catalogue leaves nothing to draw from, and the order must come out without
        // lines instead of failing.
        UseProducts();
        var board = Board(4);
        board.mmmOrderCheck();
        Assert.All(board.list, o => Assert.Empty(o.productNeeds));
        // Every line of an empty list counts as covered, so the order can go at once.
        Assert.True(board.list[0].checkCompleteOrder);
    }

    [Fact]
    public void Checking_orders_against_the_stock_allocates_nothing()
    {
        // The truck and ship badges ask every order whether it can go, every second.
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 3), Product("Corn", TabName.Crops, GameItemType.Corn, cell: 5));
        var board = Board(5);
        board.list.Add(new QuillDataCityOrder("Eatery") { productNeeds = { new() { name = "Wheat", need = 2 }, new() { name = "Corn", need = 3 } } });
        board.list.Add(new QuillDataCityOrder("Diner") { productNeeds = { new() { name = "Wheat", need = 1 } } });
        var ship = new QuillDataHarborOrder { productNeeds = { new() { name = "corn", need = 1 } } };
        Stock(GameItemType.Wheat, 5);
        Stock(GameItemType.Corn, 2);
        // A first call outside the measurement, so that one-time costs such as static set-up are
        // not counted.
        Farmstead.Game.UI.GameUIManager.DeliverableOrders();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var deliverable = 0;
        var sendable = false;
        for (var i = 0; i < 100; i++)
        {
            deliverable = Farmstead.Game.UI.GameUIManager.DeliverableOrders();
            sendable = ship.checkCompleteOrder;
        }

        // The results wait in locals and are checked only after the byte count is read, so the
        // assertions' own allocations stay out of it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Eatery needs 3 corn and only 2 are in stock, so Diner is the one order that can go.
        Assert.Equal(1, deliverable);
        Assert.True(sendable);
    }
}
