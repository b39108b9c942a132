/*
 * Tests the harbor board against three pieces of shared state: the orders in Player.mDataHarbor,
 * the voyage in Player.mDataShip and the product totals in the catalogue. A test usually clears
 * IsNewHarbor, sets goods with Cover or Empty, opens the board, picks a slot and presses a button
 * by name through the pointer. It then checks the slot's order, the ship and what was charged.
 * Where only a voyage is needed, OnShipStar is raised directly instead of sending from the board.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Hub;

/// <summary>
/// The harbor order board on the farm screen with a ship of its own: the first order topped up once, sending,
/// replacing and the slot's wait, both skips and their prices, and the hub's ship button.
/// </summary>
public sealed class HarborBoardTests : HubHostTest
{
    private readonly ShipController _ship;

    public HarborBoardTests()
    {
        Player.mLvExp = 11;
        Player.mDataShip.isHarborNewUnlock = false;
        _ship = new GameObject("Ship").AddComponent<ShipController>();
        Wait(0.2f);
    }

    private QuillDataHarbor Board => Player.mDataHarbor;
    private QuillDataShip Ship => Player.mDataShip;

    private UiHarbor Open()
    {
        Manager.mmmShow(DialogType.UiHarbor, true);
        // The order's detail appears only after DetailDelay, so tests that read its rows or press
        // its buttons need this wait.
        Wait(UiHarbor.DetailDelay + 0.1f);
        return Assert.IsType<UiHarbor>(Manager.mDialogShowing);
    }

    private void Press(string name)
    {
        // The click goes to a screen position, so layout must be up to date before the button's
        // centre is read. First throws when no active button has that name.
        UISystem.For(Host).ForceLayout();
        var button = Host.FindObjectsOfType<Button>().First(b => b.Name == name && b.IsActiveAndEnabled);
        Click(CentreOf(button));
    }

    private static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>
    /// Sets each product's total to exactly the need, replacing what was there, so a shipped order
    /// leaves zero behind.
    /// </summary>
    private static void Cover(QuillDataHarborOrder order)
    {
        foreach (var line in order.productNeeds) Product(line.name).totalSet(line.need);
    }

    /// <summary>
    /// Totals belong to products and not to orders, so this also takes the goods from any other
    /// order that needs them.
    /// </summary>
    private static void Empty(QuillDataHarborOrder order)
    {
        foreach (var line in order.productNeeds) Product(line.name).totalSet(0);
    }

    /// <summary>
    /// Selects the slot through the board's own method, without a pointer click.
    /// </summary>
    private void Pick(UiHarbor board, int slot)
    {
        board.Select(board.arrItemOrderHarbor[slot]);
        Wait(0.1f);
    }

    [Fact]
    public void The_first_opening_tops_up_the_first_order_so_it_can_ship_at_once_and_later_openings_top_up_nothing()
    {
        Board.CreatOrder();
        // Without its goods the first order cannot ship, so a complete order after opening can
        // only come from the top-up.
        Empty(Board.list[0]);

        var board = Open();

        Assert.False(Board.IsNewHarbor);
        Assert.True(Board.list[0].checkCompleteOrder);
        Assert.True(board.arrItemOrderHarbor[0].objTick!.ActiveSelf);
        Assert.All(board.itemNeeds, row => Assert.True(row.isNough));

        board.Hide();
        Wait(0.6f);
        // The goods are removed again with IsNewHarbor now false, so a second top-up would show as
        // a complete order.
        Empty(Board.list[0]);
        board = Open();
        Assert.False(Board.list[0].checkCompleteOrder);
        Assert.False(board.arrItemOrderHarbor[0].objTick!.ActiveSelf);
        Assert.Contains(board.itemNeeds, row => row.btnSug!.ActiveSelf);
    }

    [Fact]
    public void Shipping_an_order_makes_its_slot_wait_for_the_voyage_and_closes_the_board()
    {
        // Clearing the flag keeps the first opening's top-up from changing the goods this test
        // sets.
        Board.IsNewHarbor = false;
        var board = Open();
        Pick(board, 2);
        // The order is kept before sending because the slot holds a different one afterwards.
        var order = Board.list[2];
        Cover(order);

        Press("BtnSend");

        Assert.True(Ship.isRun);
        Assert.Equal(2, Ship.mIDOrder);
        var next = Board.GetOrder(2)!;
        Assert.NotSame(order, next);
        // The replacement order becomes free when the voyage ends: both run for VoyageSeconds from
        // the same clock.
        Assert.Equal(QuillSystem.mTimeSystem + ShipController.VoyageSeconds, next.mTimeEnd);
        Assert.Equal(ShipController.VoyageSeconds, Ship.mmmTimeGet());
        Assert.All(order.productNeeds, l => Assert.Equal(0, Product(l.name).totalGet()));
        Wait(0.7f);
        Assert.False(board.IsActiveAndEnabled);
    }

    [Fact]
    public void An_order_the_ship_refuses_while_away_gets_no_wait()
    {
        Board.IsNewHarbor = false;
        Board.CreatOrder();
        Cover(Board.list[1]);
        // This sends the ship off with order 1, so it is already away when order 5 is tried.
        QuillSystem.mmmEventCall((int)EventID.OnShipStar, Board.list[1]);
        var board = Open();
        Pick(board, 5);
        var order = Board.list[5];
        Cover(order);

        Press("BtnSend");

        // A refused order stays in its slot as the same object with no end time, and the ship
        // keeps carrying order 1.
        Assert.Same(order, Board.GetOrder(5));
        Assert.Equal(0, order.mTimeEnd);
        Assert.Equal(1, Ship.mIDOrder);
        Assert.Equal(QuillLanguage.Translate("textToastShipdoing"), Toast);
    }

    [Fact]
    public void An_order_short_of_goods_says_so_and_opens_the_missing_goods_dialog()
    {
        Board.IsNewHarbor = false;
        var board = Open();
        Pick(board, 3);
        // Emptied after the board opened, so the press itself has to find the goods missing.
        Empty(Board.list[3]);

        Press("BtnSend");

        Assert.Equal(QuillLanguage.Translate("toastPcto"), Toast);
        Assert.Contains(DialogType.UiNotEnough, Asked);
        Assert.False(Ship.isRun);
    }

    /// <summary>
    /// The price is 5, so owning 5 tests the exact limit and 4 is one short.
    /// </summary>
    public static TheoryData<int, bool> WaitSkips => new()
    {
        // time skips owned, skip goes through (a 300 s wait costs 5)
        { 5, true },
        { 4, false },
    };

    [Theory]
    [MemberData(nameof(WaitSkips))]
    public void A_replaced_order_waits_300_seconds_and_a_skip_priced_from_that_wait_ends_it_at_once(int owned, bool skipped)
    {
        Board.IsNewHarbor = false;
        var board = Open();
        Pick(board, 4);
        var old = Board.list[4];

        Press("BtnReplace");

        var fresh = Board.GetOrder(4)!;
        Assert.NotSame(old, fresh);
        // The new order keeps the name of the one it replaces, though it is a different object.
        Assert.Equal(old.name, fresh.name);
        Assert.Equal(QuillSystem.mTimeSystem + 300, fresh.mTimeEnd);
        Assert.True(board.objDelete!.ActiveSelf);
        Assert.False(board.objActive!.ActiveSelf);
        // Priced as soon as the panel shows, before any tick.
        Assert.Equal(5, board.diamondDelete);
        Assert.Equal("5", board.txtDiamondDelete!.Text);

        Player.mmmItemSet(GameItemType.TimeFast, owned);
        Press("BtnWaitSkip");

        // A skip that goes through takes all 5 items and ends the wait; a refused one leaves both
        // the items and the 300 seconds untouched.
        Assert.Equal(skipped ? 0 : owned, Amount(GameItemType.TimeFast));
        Assert.Equal(skipped ? 0 : 300, fresh.mmmTimeGet());
        Assert.Equal(!skipped, board.objDelete.ActiveSelf);
        if (!skipped)
        {
            Assert.Equal(QuillLanguage.Translate("toastNei"), Toast);
            Assert.Contains(DialogType.UIShopTime, Asked);
        }
    }

    [Fact]
    public void The_ship_skip_brings_the_voyage_to_an_end_and_charges_nothing_once_the_ship_is_home()
    {
        Board.IsNewHarbor = false;
        Board.CreatOrder();
        Cover(Board.list[0]);
        QuillSystem.mmmEventCall((int)EventID.OnShipStar, Board.list[0]);
        // The event was raised directly, so the slot's wait, which sending from the board would
        // set, is written by hand.
        Board.GetOrder(0)!.mTimeEnd = QuillSystem.mTimeSystem + ShipController.VoyageSeconds;
        var board = Open();
        Assert.True(board.objShip!.ActiveSelf);
        // Priced from the voyage's time left: 9 or 10 minutes' worth, one item a minute.
        var price = board.mItemAmountNeed;
        Assert.Equal(VexaGameConfig.Defaults.GetDiamondTime(Ship.mmmTimeGet()), price);
        Assert.InRange(price, 9, 10);
        Assert.Equal(price.ToString(global::System.Globalization.CultureInfo.InvariantCulture), board.txtDiamondShip!.Text);
        // Twelve items cover either possible price and leave some over, so a second charge would
        // show in the amount.
        Player.mmmItemSet(GameItemType.TimeFast, 12);

        Press("BtnShipSkip");

        Assert.Equal(12 - price, Amount(GameItemType.TimeFast));
        Assert.Equal(0, Ship.mmmTimeGet());
        // The ship reacts to the ended voyage on a later update, so the test waits just over a
        // second before reading its status.
        Wait(1.1f);
        Assert.Equal(3, _ship.mAniStatus);

        // The voyage is over: a second skip finds nothing to end and takes nothing.
        board.Btn_SpeedUp_Click();
        Assert.Equal(12 - price, Amount(GameItemType.TimeFast));
    }

    [Fact]
    public void A_wait_that_ended_while_the_board_was_closed_selects_its_slot_within_a_second_and_shows_it_free()
    {
        Board.IsNewHarbor = false;
        Board.CreatOrder();
        Board.list[6].mTimeEnd = QuillSystem.mTimeSystem + 30;
        var board = Open();
        Assert.True(board.arrItemOrderHarbor[6].objTime!.ActiveSelf);
        Assert.Equal(0, board.index);

        // The clock jumps while the board is open, putting the end 10 seconds in the past. The
        // board must notice by itself and move the selection from slot 0 to slot 6.
        QuillSystem.mTimeSystem += 40;
        Wait(1.1f);

        Assert.Equal(6, board.index);
        var card = board.arrItemOrderHarbor[6];
        Assert.True(card.objActive!.ActiveSelf);
        Assert.False(card.objTime!.ActiveSelf);
        // The ended wait is reset to 0, the value of an order that has none.
        Assert.Equal(0, Board.list[6].mTimeEnd);
        Assert.True(board.objActive!.ActiveSelf);
    }

    [Fact]
    public void The_ship_button_shows_while_an_order_can_ship_and_collects_a_waiting_pay_as_it_opens_the_board()
    {
        Board.IsNewHarbor = false;
        Board.CreatOrder();
        // Every order is emptied so that none can ship and the button has a reason to hide.
        foreach (var o in Board.list) Empty(o);
        Hub.mmmCheckUpdate();
        Assert.False(Hub.mShipBtn!.ActiveSelf);

        Cover(Board.list[7]);
        Hub.mmmCheckUpdate();
        Assert.True(Hub.mShipBtn.ActiveSelf);

        // These fields describe a voyage that is complete with its pay of 55 coins not yet
        // collected.
        Ship.isRun = true;
        Ship.isCompliteOrder = true;
        Ship.coinOrder = 55;
        var coins = Amount(GameItemType.Gold);
        var tokens = Player.mDataWeeklyEvents.mAmount;
        Press(Hub.mShipBtn.GetComponent<Button>()!.Name);
        Wait(0.6f);

        Assert.IsType<UiHarbor>(Manager.mDialogShowing);
        // One press does both jobs: it opens the board and collects, adding the 55 coins and one
        // weekly event token and freeing the ship.
        Assert.Equal(coins + 55, Amount(GameItemType.Gold));
        Assert.Equal(tokens + 1, Player.mDataWeeklyEvents.mAmount);
        Assert.False(Ship.isRun);
    }

    [Fact]
    public void The_ship_button_below_the_harbor_level_only_says_the_level()
    {
        // Level 9 is one below the level the toast must name.
        Player.mLvExp = 9;

        Hub.mmmShipCollect();

        Assert.StartsWith(QuillLanguage.Translate("textUnlocklevel"), Toast);
        // The leading space makes sure the number is exactly 10 and not the end of a longer one
        // such as 110.
        Assert.EndsWith(" 10", Toast);
        Assert.DoesNotContain(DialogType.UiHarbor, Asked);
    }
}
