/*
 * Opens the order dialog through the OnClickObject event and reads the results from the UiOrder on
 * screen, from City.list and from the orders that the CarStart event brings into _sent. UiOrder
 * and the OrderManager on the farm work on the same GameData.DataCity, player and product stock,
 * so a test sets level, orders and stock before it calls Open. Two kinds of time are in play:
 * QuillSystem.mTimeSystem is the clock the discard wait is measured on, while Wait lets the host
 * run so that dialogs and refreshes can follow.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Orders;

/// <summary>
/// The truck order board opened the way a tap on the board opens it, pressed through the pointer: its cards and
/// picked order, sending to the truck, discarding with the board's wait, the bonus bar and the tutorial's first
/// order.
/// </summary>
public sealed class OrderBoardTests : HubHostTest
{
    private readonly List<QuillDataCityOrder> _sent = new();

    public OrderBoardTests()
    {
        // The cast makes a CarStart message of another type fail the test instead of being passed
        // over.
        QuillSystem.mmmEventEnable((int)EventID.CarStart, m => _sent.Add((QuillDataCityOrder)m!));
        // A known starting time, and below it an empty stock, so that each test holds only the
        // products it hands out itself.
        QuillSystem.mTimeSystem = 1_000_000;
        foreach (var p in GameData.ProductAsset!.arrProductDataAssetItem) p.totalSet(0);
    }

    /// <summary>
    /// Read afresh on each use, so it follows GameData.DataCity if that is replaced.
    /// </summary>
    private static QuillDataCity City => GameData.DataCity!;

    private static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>
    /// Waits for the dialog to come up before reading it. Assert.IsType wants exactly a UiOrder, so
    /// another dialog on top fails here and not later in the test.
    /// </summary>
    private UiOrder Open()
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Orders });
        Wait(0.6f);
        return Assert.IsType<UiOrder>(Manager.mDialogShowing);
    }

    private void Press(Component button) => Click(CentreOf(button));

    /// <summary>Makes every order ask for one line of <paramref name="need"/> units of a product of its own.</summary>
    private static void OneLineEach(int need = 2)
    {
        // Has to come first, because the loop changes only orders already in the list. There are
        // nine names for the nine orders of the largest board tested; a tenth order would run past
        // the array. As no two orders share a product, stocking one product covers one order.
        City.mmmOrderCheck();
        var names = new[] { "Wheat", "Corn", "Carrot", "Cabbage", "Sugarcane", "Bread", "Egg", "Milk", "Cream" };
        for (var i = 0; i < City.list.Count; i++)
            City.list[i].productNeeds = new List<DataItemOrder> { new() { name = names[i], need = need } };
    }

    public static TheoryData<int, int> BoardSizes => new() { { 1, 3 }, { 7, 5 }, { 8, 6 }, { 20, 9 } };

    [Theory]
    [MemberData(nameof(BoardSizes))]
    public void The_board_shows_one_card_per_order_of_the_level_and_picks_the_first_customer(int level, int cards)
    {
        Player.mLvExp = level;
        var board = Open();
        Assert.Equal(cards, board.Cards.Count);
        // Cards follow the order of City.list, which is why tests can use the same index for a
        // card and its order.
        Assert.Equal(City.list.Select(o => o.name), board.Cards.Select(c => c.orderNeed!.name));
        Assert.Same(City.list[0], board.orderView);
        Assert.True(board.Cards[0].IsPicked);
        Assert.All(board.Cards.Skip(1), c => Assert.False(c.IsPicked));
        Assert.Equal(QuillLanguage.Translate(City.list[0].name), board.txtNameOrder!.Text);
    }

    [Fact]
    public void A_picked_order_shows_its_lines_against_the_stock_with_a_find_button_where_short()
    {
        City.mmmOrderCheck();
        City.list[1].productNeeds = new List<DataItemOrder> { new() { name = "Wheat", need = 3 }, new() { name = "Corn", need = 2 } };
        // Stock of 5 against a need of 3 reads "5/3" and gets the tick. Stock of 1 against 2 reads
        // "1/2" and gets the find button instead.
        Product("Wheat").totalSet(5);
        Product("Corn").totalSet(1);
        var board = Open();
        Press(board.Cards[1]);
        Assert.True(board.Cards[1].IsPicked);
        Assert.False(board.Cards[0].IsPicked);
        Assert.Same(City.list[1], board.orderView);
        Assert.Equal(new[] { "5/3", "1/2" }, board.Rows.Select(r => r.txtCount!.Text).ToArray());
        Assert.Equal(new[] { true, false }, board.Rows.Select(r => r.tick!.ActiveSelf).ToArray());
        Assert.Equal(new[] { false, true }, board.Rows.Select(r => r.btnSug!.ActiveSelf).ToArray());
        // One short line is enough to mark the whole order as not ready to send.
        Assert.True(board.btnFaild!.ActiveSelf);

        // The find button clears the screen and asks the finder for the product.
        var asked = new List<string>();
        Services.HubLinks.Finder = name => asked.Add(name);
        Press(board.Rows[1].btnSug!.GetComponent<Button>()!);
        // Gives the dialog time to close before the screen is checked.
        Wait(0.8f);
        Assert.Equal(new[] { "Corn" }, asked);
        Assert.Null(Manager.mDialogShowing);
    }

    [Fact]
    public void Send_hands_a_covered_order_to_the_truck_and_closes_while_a_short_one_says_what_is_missing()
    {
        OneLineEach();
        // Two wheat cover the first order exactly, since OneLineEach asks for 2 units, while the
        // second order stays short of corn.
        Product("Wheat").totalSet(2);
        var board = Open();
        Press(board.Cards[1]);
        // While an order is short, btnFaild is the button to press. It leads to the toast and the
        // dialog of missing products, and nothing reaches the truck.
        Press(board.btnFaild!.GetComponent<Button>()!);
        Assert.Empty(_sent);
        Assert.Equal(QuillLanguage.Translate("toastPcto"), Toast);
        Wait(0.6f);
        var missing = Assert.IsType<UiNotEnough>(Manager.mDialogShowing);
        Assert.Equal("Corn", missing.product!.name);
        missing.Hide();
        Wait(0.6f);

        // Opening again picks the first order, which the stock covers, so btnFaild is hidden and
        // BtnSend takes the press.
        board = Open();
        Assert.False(board.btnFaild!.ActiveSelf);
        Press(board.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnSend"));
        Assert.Equal(new[] { City.list[0] }, _sent);
        Wait(0.6f);
        Assert.Null(Manager.mDialogShowing);
    }

    [Fact]
    public void Send_and_discard_do_nothing_while_no_order_is_picked()
    {
        OneLineEach();
        var board = Open();
        // Calls the click handlers directly with nothing picked. An end time of 0 afterwards shows
        // that the refused discard did not start the wait.
        board.orderView = null;
        var orders = City.list.ToList();
        board.Btn_Send_Click();
        board.Btn_DeleteOrder_Click();
        Assert.Empty(_sent);
        Assert.Equal(orders, City.list);
        Assert.Equal(0, City.mTimeEndOrder);
    }

    [Fact]
    public void Discarding_replaces_the_order_in_its_place_and_blocks_the_next_discard_for_five_minutes_across_reopening()
    {
        OneLineEach();
        var board = Open();
        Press(board.Cards[2]);
        var old = City.list[2];
        var delete = board.mBtnDelete!;
        Assert.True(delete.Interactable);
        Press(delete);
        // The replacement is a new object at the same place, with the same customer and index 2.
        // The dialog's picked order and the card must both point to it, or they would go on
        // showing the discarded one.
        var fresh = City.list[2];
        Assert.NotSame(old, fresh);
        Assert.Equal(old.name, fresh.name);
        Assert.Equal(2, fresh.index);
        Assert.Same(fresh, board.orderView);
        Assert.Same(fresh, board.Cards[2].orderNeed);
        Assert.True(board.Cards[2].IsPicked);
        // Holds the moment the wait ends, not the time left. It lives in the city data and not in
        // the dialog, so closing and reopening the board does not shorten the wait.
        Assert.Equal(QuillSystem.mTimeSystem + UiOrder.DeleteWaitSeconds, City.mTimeEndOrder, 3);
        Assert.False(delete.Interactable);

        // Pressed anyway (the button's state lags the clock by up to a tick), the wait still holds.
        board.Btn_DeleteOrder_Click();
        Assert.Same(fresh, City.list[2]);

        board.Hide();
        Wait(0.6f);
        board = Open();
        Assert.False(board.mBtnDelete!.Interactable);
        // Moves the clock just past the end of the wait. The pause after it gives the button time
        // to catch up, since its state is not refreshed the moment the clock changes.
        QuillSystem.mTimeSystem = City.mTimeEndOrder + 1;
        Wait(3.2f);
        Assert.True(board.mBtnDelete.Interactable);
    }

    [Fact]
    public void An_order_recorded_as_worth_nothing_shows_and_keeps_one_coin()
    {
        OneLineEach();
        City.list[0].coin = 0;
        var board = Open();
        // The raised value is written back to the order itself, so the card and the stored order
        // agree.
        Assert.Equal(1, City.list[0].coin);
        Assert.Equal("1", board.Cards[0].txtCoin!.Text);
    }

    public static TheoryData<int, int> BonusCounts => new() { { 1, 2 }, { 4, 2 }, { 5, 3 }, { 10, 4 } };

    [Theory]
    [MemberData(nameof(BonusCounts))]
    public void Every_few_deliveries_give_one_nails_and_start_the_bar_again(int level, int deliveries)
    {
        Player.mLvExp = level;
        Player.bonusOrder = 0;
        var board = new GameObject("Orders").AddComponent<OrderManager>();
        var nails = Product(OrderManager.BonusMaterial);
        // Stops one short of the threshold. At level 5 two events bring the count to 2 and the bar
        // to "2/3" with no nails yet; the third gives one and sets the count back to 0.
        for (var i = 1; i < deliveries; i++) QuillSystem.mmmEventCall((int)EventID.OnUpdateBonus, null);
        Assert.Equal(0, nails.totalGet());
        Assert.Equal(deliveries - 1, Player.bonusOrder);
        var dialog = Open();
        Assert.Equal(QuillLanguage.Translate("Bonus") + " " + (deliveries - 1) + "/" + deliveries, dialog.txtBonus!.Text);
        QuillSystem.mmmEventCall((int)EventID.OnUpdateBonus, null);
        Assert.Equal(1, nails.totalGet());
        Assert.Equal(0, Player.bonusOrder);
        Component.Destroy(board.GameObject);
    }

    [Fact]
    public void A_count_already_past_the_threshold_still_gives_the_bonus_on_the_next_delivery()
    {
        Player.mLvExp = 1;
        // Level 1 needs 2 deliveries, so 5 is already past it. A test for equality with the
        // threshold would not give the bonus here. The count goes back to 0 and nothing is carried
        // over.
        Player.bonusOrder = 5;
        new GameObject("Orders").AddComponent<OrderManager>();
        QuillSystem.mmmEventCall((int)EventID.OnUpdateBonus, null);
        Assert.Equal(1, Product(OrderManager.BonusMaterial).totalGet());
        Assert.Equal(0, Player.bonusOrder);
    }

    [Fact]
    public void The_board_on_the_farm_grows_with_a_level_up_and_marks_the_orders_the_stock_covers()
    {
        Player.mLvExp = 7;
        // Emptied so that the five orders counted below must have been made by the board itself.
        City.list.Clear();
        var go = new GameObject("Orders");
        var board = go.AddComponent<OrderManager>();
        // Nine notes are more than either level needs, so the notes without an order have to be
        // hidden.
        for (var i = 0; i < 9; i++) board.orderViews.Add(new GameObject("Note" + i).AddComponent<Farmstead.Engine.Drawing.SpriteRenderer>());
        board.spNone = Farmstead.Game.World.Art.TruckArt.Note(false);
        board.spComplete = Farmstead.Game.World.Art.TruckArt.Note(true);
        Wait(0.1f);
        Assert.Equal(5, City.list.Count);
        Player.mLvExp = 8;
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        Assert.Equal(6, City.list.Count);

        OneLineEach();
        Product("Corn").totalSet(2);
        // The stock was changed directly, so the view is reloaded by hand instead of waiting for a
        // refresh. Two corn cover only the second order, hence the single complete note in second
        // place.
        board.LoadViewOrder();
        Assert.Equal(6, board.orderViews.Count(v => v.GameObject.ActiveSelf));
        Assert.Equal(new[] { false, true, false, false, false, false }, board.orderViews.Take(6).Select(v => v.Sprite == board.spComplete).ToArray());
    }

    [Fact]
    public void The_board_on_the_farm_stops_its_three_second_refresh_when_it_goes()
    {
        var board = new GameObject("Orders").AddComponent<OrderManager>();
        Wait(0.1f);
        // Counts the handlers on the shared tick. Switching the board off must take one away at
        // once. After it is switched on again and destroyed, the count must be back at the same
        // number, so a handler added twice or left behind would show.
        var ticks = QuillSystem.mIns!.Ticks.EveryThirdSecond;
        var before = ticks.Count;
        board.GameObject.SetActive(false);
        Assert.Equal(before - 1, ticks.Count);
        board.GameObject.SetActive(true);
        Component.Destroy(board.GameObject);
        Wait(0.1f);
        Assert.Equal(before - 1, ticks.Count);
    }

    [Fact]
    public void In_the_tutorial_the_first_order_asks_one_wheat_handed_over_once_and_only_the_first_card_can_be_picked()
    {
        // Gives the first order two wheat, so the single wheat found after opening must come from
        // the tutorial.
        OneLineEach();
        var t = Player.mDataTutorials;
        t.IsTutorial = true;
        t.stepTutorial = 9;
        // Opening the board moves this step from 0 to 1, and picking the first card moves it to 2.
        // Sending is held back at step 1.
        t.stepTutorialCurrent = 0;
        var board = Open();
        Assert.Equal(new[] { ("Wheat", 1) }, City.list[0].productNeeds.Select(l => (l.name, l.need)).ToArray());
        // The stock started at 0, so this one wheat is the one the tutorial handed over, just
        // enough for the order.
        Assert.Equal(1, Product("Wheat").totalGet());
        Assert.Equal(1, t.stepTutorialCurrent);
        // Until the first card is picked by hand, sending waits.
        Press(board.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnSend"));
        Assert.Empty(_sent);
        // The second card is pressed first to show that it neither moves the step nor takes the
        // pick.
        Press(board.Cards[1]);
        Assert.Equal(1, t.stepTutorialCurrent);
        Press(board.Cards[0]);
        Assert.Equal(2, t.stepTutorialCurrent);
        Assert.Same(City.list[0], board.orderView);
        // Discarding waits for the tutorial to end; closing too.
        board.Btn_DeleteOrder_Click();
        // An end time still at 0 shows that the discard was refused and not merely delayed.
        Assert.Equal(0, City.mTimeEndOrder);
        board.Btn_Close_Click();
        Wait(0.6f);
        Assert.Same(board, Manager.mDialogShowing);

        // Shown again at the same step: the wheat is not handed over twice.
        board.Show();
        Assert.Equal(1, Product("Wheat").totalGet());
    }
}
