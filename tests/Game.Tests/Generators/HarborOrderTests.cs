/*
 * Tests the harbor board, which holds a fixed number of named positions, each with an order that
 * may carry a waiting timer. Board gives the player a level and a fresh board, and CreatOrder
 * fills it from the catalogue installed beforehand. Further tests cover replacing one position,
 * the timer, the rewards and sending goods. The timer compares mTimeEnd with the static clock
 * QuillSystem.mTimeSystem, which its test sets by hand.
 */
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Catalog;

namespace Farmstead.Game.Tests.Generators;

public sealed class HarborOrderTests : CatalogHostTest
{
    /// <summary>
    /// Each call replaces the player's board, so a loop over seeds or a second call starts with no
    /// orders.
    /// </summary>
    private QuillDataHarbor Board(int level = 12)
    {
        Player.mLvExp = level;
        Player.mDataHarbor = new QuillDataHarbor();
        return Player.mDataHarbor;
    }

    [Fact]
    public void A_new_board_holds_nine_named_orders_of_three_to_five_distinct_goods_each_one_to_five_units()
    {
        UseShippedContent();
        var lines = new List<int>();
        var needs = new List<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            GameRandom.Shared = new GameRandom(seed);
            var board = Board();
            board.CreatOrder();
            // The name is built from the position, so name, index and place in the list must stay
            // in step.
            Assert.Equal(Enumerable.Range(0, 9).Select(i => "OrderHarbor" + i), board.list.Select(o => o.name));
            Assert.Equal(Enumerable.Range(0, 9), board.list.Select(o => o.index));
            foreach (var o in board.list)
            {
                Assert.Equal(o.productNeeds.Count, o.productNeeds.Select(l => l.name).Distinct().Count());
                lines.Add(o.productNeeds.Count);
                needs.AddRange(o.productNeeds.Select(l => l.need));
            }
        }
        // 60 boards of nine orders give 540 draws, enough for both ends of each range to turn up
        // with these fixed seeds.
        Assert.Equal((3, 5), (lines.Min(), lines.Max()));
        Assert.Equal((1, 5), (needs.Min(), needs.Max()));
    }

    [Fact]
    public void With_two_available_goods_every_order_has_two_lines()
    {
        // Nails are in the catalogue but never asked for, because Material is not a group that
        // orders draw from.
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat), Product("Bread", TabName.Food, GameItemType.Bread), Product("Nails", TabName.Material, GameItemType.Nails));
        var board = Board();
        board.CreatOrder();
        // Goods are not repeated within an order, so two available ones limit it to 2 lines, below
        // the usual least of 3.
        Assert.All(board.list, o => Assert.Equal(2, o.productNeeds.Count));
    }

    [Fact]
    public void Creating_orders_only_fills_the_board_up_to_its_saved_size()
    {
        UseShippedContent();
        var board = Board();
        board.CreatOrder();
        // Takes away positions 7 and 8; the next CreatOrder must add just those two and leave the
        // first seven objects alone.
        board.list.RemoveRange(7, 2);
        var kept = board.list.ToList();
        board.CreatOrder();
        Assert.Equal(kept, board.list.Take(7));
        Assert.Equal(new[] { "OrderHarbor7", "OrderHarbor8" }, board.list.Skip(7).Select(o => o.name));

        var small = Board();
        // The size is read from the board itself, so it has to be set before CreatOrder.
        small.maxOrderHarbor = 6;
        small.CreatOrder();
        Assert.Equal(6, small.list.Count);
    }

    [Fact]
    public void Resetting_a_position_keeps_its_name_and_clears_the_timer()
    {
        UseShippedContent();
        var board = Board();
        board.CreatOrder();
        // A timer left running, to show that the replacement order starts with none.
        board.list[4].mTimeEnd = 999;
        var old = board.list[4];
        board.ResetOrder(4);
        Assert.NotSame(old, board.list[4]);
        Assert.Equal(("OrderHarbor4", 4, 0.0), (board.list[4].name, board.list[4].index, board.list[4].mTimeEnd));
        board.ResetOrder(12); // no such position: logged, nothing changes
        Assert.Equal(9, board.list.Count);
    }

    [Fact]
    public void The_waiting_timer_marks_the_order_complete_once_it_has_run_out()
    {
        QuillSystem.mTimeSystem = 1000;
        var order = new QuillDataHarborOrder { mTimeEnd = 1010 };
        // The remaining time is the end minus the clock: 1010 - 1000 = 10.
        Assert.Equal(10, order.mmmTimeGet());
        QuillSystem.mTimeSystem = 1010;
        // Reading the time has an effect: when the clock reaches the end, this call sets
        // isComplete and puts mTimeEnd back to 0.
        Assert.Equal(0, order.mmmTimeGet());
        Assert.True(order.isComplete);
        Assert.Equal(0.0, order.mTimeEnd);
        // A second read with mTimeEnd already at 0 must neither go negative nor undo the
        // completion.
        Assert.Equal(0, order.mmmTimeGet());
        Assert.True(order.isComplete);
    }

    [Theory]
    [InlineData(7, 200, 60)]
    [InlineData(10, 100, 60)]
    public void Rewards_are_twice_the_value_below_level_8_and_the_value_from_it_and_experience_is_never_halved(int level, int coin, int exp)
    {
        var wheat = Product("Wheat", TabName.Crops, GameItemType.Wheat, cell: 10);
        wheat.exp = 3;
        UseProducts(wheat);
        var board = Board(level);
        // The leading space and small letter must not stop the product from being found.
        var lines = new List<DataItemOrderHarbor> { new() { name = " wheat", need = 10 } };
        // Ten wheat at 10 are worth 100, so level 7 pays 200 and level 10 pays 100. Experience is
        // 10 × 3 × 2 = 60 at both.
        Assert.Equal(coin, board.GetCoin(lines));
        Assert.Equal(exp, board.GetExp(lines));
        // The icon name comes back without the space of the order line.
        Assert.Equal("wheat", board.mmmSpIcon(lines));
    }

    [Fact]
    public void Sending_takes_the_goods_only_while_the_stock_holds_them()
    {
        UseProducts(Product("Wheat", TabName.Crops, GameItemType.Wheat), Product("Bread", TabName.Food, GameItemType.Bread));
        var board = Board();
        board.CreatOrder();
        var order = board.list[1];
        // The first line gets exactly what it needs and the second one unit less, so only the
        // second is short.
        foreach (var line in order.productNeeds) GameData.ProductAsset!.GetProductByName(line.name)!.totalSet(line.need - 1 + (line == order.productNeeds[0] ? 1 : 0));

        var messages = new List<object?>();
        QuillSystem.mmmEventEnable((int)EventID.OnNotEnought, messages.Add);
        order.mmmSendUINotEnought(null);
        // Handlers are held statically, so this one is removed before the assertions can end the
        // test. Two delegates made from messages.Add on the same list are equal, which is how the
        // removal finds it.
        QuillSystem.mmmEventDisable((int)EventID.OnNotEnought, messages.Add);
        var asked = Assert.IsType<MessagerUiNotEnought>(Assert.Single(messages));
        // The message names the product that is short, not simply the first line.
        Assert.Equal(order.productNeeds[1].name, asked.productData!.name);

        var before = Player.arrItem.Select(i => (i.mType, i.mAmount)).ToList();
        Assert.False(board.PustOrder(order));
        // The covered first line must not have been taken when the send was refused.
        Assert.Equal(before, Player.arrItem.Select(i => (i.mType, i.mAmount)));
        Assert.Same(order, board.list[1]);

        // totalSet replaces the amount instead of adding to it, so each product now matches its
        // need exactly.
        foreach (var line in order.productNeeds) GameData.ProductAsset!.GetProductByName(line.name)!.totalSet(line.need);
        Assert.True(board.PustOrder(order));
        // Sending used up the whole stock, and an item that reaches zero leaves no entry in
        // arrItem.
        Assert.Empty(Player.arrItem);
        Assert.NotSame(order, board.list[1]);
    }
}
