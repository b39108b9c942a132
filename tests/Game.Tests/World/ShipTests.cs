/*
 * Checks the harbor on a running farm: its unlocking, the ship's voyage and pay, and the tapping
 * and traffic around it. StartHarbor prepares the save and waits for the harbor to load, Cover
 * stocks the goods, and Send hands an order to the ship as the board would. Two kinds of time
 * matter: Host.Step runs frames, which moves the ships along their routes, while PassClock also
 * jumps the game clock that decides when a voyage ends. The voyage's state is held in the saved
 * ship data, and its end time in the order that fills the slot after sending.
 */
using System.Numerics;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>
/// The harbor on the real farm scene: the board unlocking at its level, the ship's voyage on the game clock with
/// its looks and its pay, the ship restored from a saved voyage, taps on the ship, the canoe and the sea.
/// </summary>
public sealed class ShipTests : FarmHostTest
{
    /// <summary>
    /// These shortcuts read the statics on every use, so they follow the current farm but can only
    /// be used once one has started.
    /// </summary>
    private ShipController Ship => ShipController.mIns!;
    private QuillDataShip Saved => GameData.Ship!;
    private QuillDataHarbor Board => GameData.OrderHarborAsset!;

    /// <summary>
    /// Level 11 is past the unlock level of 10, and clearing isHarborNewUnlock leaves out the first
    /// showing of the harbor. The caller's prepare runs last and so can override both; all of it
    /// happens before the farm loads.
    /// </summary>
    private PlayerInfo StartHarbor(int level = 11, Action<PlayerInfo>? prepare = null)
    {
        var player = StartFarm(prepare: p =>
        {
            p.mLvExp = level;
            p.mDataShip.isHarborNewUnlock = false;
            prepare?.Invoke(p);
        });
        // The harbor looks at the board and the voyage a while after the farm starts.
        Host.Step(HarborManager.LoadDelay + 0.2f);
        return player;
    }

    private static int Stock(string product) => GameData.ProductAsset!.GetProductByName(product)!.totalGet();

    private static void Cover(QuillDataHarborOrder order)
    {
        // Sets the stock to two more than needed instead of adding to it, so a shipped line leaves
        // exactly 2.
        foreach (var line in order.productNeeds) GameData.ProductAsset!.GetProductByName(line.name)!.totalSet(line.need + 2);
    }

    /// <summary>Sends the slot's order as the board does: the ship takes it, then the slot's new order waits for the ship.</summary>
    private QuillDataHarborOrder Send(int slot)
    {
        var order = Board.GetOrder(slot)!;
        QuillSystem.mmmEventCall((int)EventID.OnShipStar, order);
        var next = Board.GetOrder(slot)!;
        // An accepted order is replaced in its slot, so a different object means that the ship
        // took it. The replacement then carries the end of the voyage. After a refusal the slot
        // holds the same order and its time is left alone.
        if (!ReferenceEquals(next, order)) next.mTimeEnd = QuillSystem.mTimeSystem + ShipController.VoyageSeconds;
        return order;
    }

    private void PassClock(double seconds)
    {
        // Only the clock jumps; the short run of frames afterwards lets the ship notice the new
        // time and act on it.
        QuillSystem.mTimeSystem += seconds;
        Host.Step(1.1f);
    }

    private void TapShip()
    {
        var at = Ship.Transform.Position + new Vector3(0, 0.8f, 0);
        LookAt(at);
        Host.Step(0.3f);
        // The screen point depends on the view, so it is worked out only after the camera has been
        // given time to settle. The offset of 0.8 aims above the ship's origin.
        Tap(ScreenOf(at));
    }

    [Fact]
    public void A_sent_order_takes_its_goods_at_once_sails_for_the_voyage_and_pays_when_the_ship_is_tapped_in_port()
    {
        var player = StartHarbor();
        // Kept in a variable because sending puts another order into slot 2, and the goods and the
        // pay are checked against this one.
        var order = Board.GetOrder(2)!;
        Cover(order);
        // ToArray reads the stock now; a lazy query would read it again after the goods had left.
        var before = order.productNeeds.Select(l => Stock(l.name)).ToArray();
        var coins = player.mmmItemGetAmount(GameItemType.Gold);
        var exp = player.mmmItemGetAmount(GameItemType.Exp);
        var port = Ship.Transform.Position;

        Send(2);

        // Gone from the stock and under way in the same step, before the ship has moved.
        Assert.Equal(before.Select((n, i) => n - order.productNeeds[i].need), order.productNeeds.Select(l => Stock(l.name)));
        Assert.True(Saved.isRun);
        // The slot and the pay are copied into the saved ship, since the order itself no longer
        // stands on the board.
        Assert.Equal((2, order.coin, order.exp), (Saved.mIDOrder, Saved.coinOrder, Saved.expOrder));
        Assert.NotSame(order, Board.GetOrder(2));
        Assert.True(Ship.thunghang[0].ActiveSelf);
        Assert.Equal(port, Ship.Transform.Position);

        Host.Step(1.2f);
        Assert.True(Ship.path!.IsSailing);
        Assert.True(Ship.objShipGo!.ActiveSelf);
        Host.Step(FarmHarbor.ShipRouteSeconds);
        Assert.True(Ship.path.IsAtSea);
        Assert.NotEqual(port, Ship.Transform.Position);

        // Still away a second before the voyage ends; then it turns for home.
        PassClock(ShipController.VoyageSeconds - 40);
        Assert.Equal(-10, Ship.mAniStatus);
        Assert.True(Ship.path.IsAtSea);
        // The two jumps add up to VoyageSeconds, so the voyage is over after this one.
        PassClock(40);
        Assert.Equal(3, Ship.mAniStatus);
        Assert.True(Ship.objShipBack!.ActiveSelf);
        Assert.True(Ship.rewardShip[0].ActiveSelf);
        // The end of the voyage only turns the ship round. The pay is not ready until the way home
        // has been sailed as well.
        Assert.False(Saved.isCompliteOrder);

        Host.Step(FarmHarbor.ShipRouteSeconds + 0.5f);
        Assert.True(Saved.isCompliteOrder);
        Assert.True(Ship.iconGiftReward[0].ActiveSelf);
        Assert.Equal(port, Ship.Transform.Position);
        // Arriving in port pays nothing by itself; the coins must wait for the tap.
        Assert.Equal(coins, player.mmmItemGetAmount(GameItemType.Gold));

        TapShip();

        Assert.Equal(coins + order.coin, player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(exp + order.exp, player.mmmItemGetAmount(GameItemType.Exp));
        // Collecting the pay clears both flags, which leaves the ship free for another order.
        Assert.False(Saved.isRun);
        Assert.False(Saved.isCompliteOrder);
        Assert.False(Ship.iconGiftReward[0].ActiveSelf);
        Assert.True(Ship.objShipGo.ActiveSelf);
    }

    [Fact]
    public void A_ship_sailing_out_keeps_sailing_when_the_level_up_dialog_closes()
    {
        StartHarbor();
        Cover(Board.GetOrder(6)!);
        Send(6);
        Host.Step(2f);

        // The same event can unlock the harbor, so its handler also runs while a ship is under way
        // and must leave the voyage as it is.
        QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, 0);

        Assert.True(Ship.path!.IsSailing);
        Assert.False(Ship.path.IsAtSea);
    }

    [Fact]
    public void An_order_sent_while_the_ship_is_away_is_refused_and_nothing_changes()
    {
        StartHarbor();
        Cover(Board.GetOrder(1)!);
        Send(1);
        Host.Step(1.2f);
        var other = Board.GetOrder(4)!;
        // With enough goods in stock, the ship being away is the only reason left for the refusal.
        Cover(other);
        var stock = other.productNeeds.Select(l => Stock(l.name)).ToArray();

        // Raised directly rather than through Send, so that nothing but the game could change the
        // slot.
        QuillSystem.mmmEventCall((int)EventID.OnShipStar, other);

        Assert.Same(other, Board.GetOrder(4));
        Assert.Equal(stock, other.productNeeds.Select(l => Stock(l.name)));
        Assert.Equal(1, Saved.mIDOrder);
        Assert.Equal("textToastShipdoing", QuillToast.mIns!.mText);
    }

    [Fact]
    public void An_order_sent_while_a_pay_waits_pays_the_waiting_one_first_then_sails_with_the_new_one()
    {
        var player = StartHarbor(prepare: p =>
        {
            // A finished voyage with uncollected pay, using amounts that are easy to recognise.
            p.mDataShip.isRun = true;
            p.mDataShip.isCompliteOrder = true;
            p.mDataShip.coinOrder = 77;
            p.mDataShip.expOrder = 9;
        });
        var coins = player.mmmItemGetAmount(GameItemType.Gold);
        var order = Board.GetOrder(0)!;
        Cover(order);

        Send(0);

        // The old pay must be handed out before the new order's coins overwrite coinOrder,
        // otherwise the 77 would be lost.
        Assert.Equal(coins + 77, player.mmmItemGetAmount(GameItemType.Gold));
        Assert.True(Saved.isRun);
        Assert.False(Saved.isCompliteOrder);
        Assert.Equal(order.coin, Saved.coinOrder);
    }

    [Fact]
    public void An_order_the_stock_no_longer_covers_is_not_shipped()
    {
        StartHarbor();
        var order = Board.GetOrder(3)!;
        foreach (var line in order.productNeeds) GameData.ProductAsset!.GetProductByName(line.name)!.totalSet(0);

        QuillSystem.mmmEventCall((int)EventID.OnShipStar, order);
        // The other tests use the same wait to see a ship set out, so standing still after it
        // means that the order was not taken.
        Host.Step(1.2f);

        Assert.False(Saved.isRun);
        Assert.Same(order, Board.GetOrder(3));
        Assert.False(Ship.path!.IsSailing);
    }

    public static TheoryData<int, bool, bool> RestoredVoyages => new()
    {
        // seconds of voyage left at load, pay already waiting, ship expected out at sea after the load
        { 300, false, true },
        { 0, false, false },
        { 0, true, false },
    };

    [Theory]
    [MemberData(nameof(RestoredVoyages))]
    public void A_saved_voyage_is_restored_at_sea_or_with_its_pay_waiting(int left, bool waiting, bool atSea)
    {
        StartHarbor(prepare: p =>
        {
            // The board must be filled first, because the voyage's end is stored in the order of
            // slot 5.
            p.mDataHarbor.CreatOrder();
            p.mDataShip.isRun = true;
            p.mDataShip.isCompliteOrder = waiting;
            p.mDataShip.mIDOrder = 5;
            // The time is absolute, so 300 means 300 seconds after the present clock, and 0 means
            // that nothing is left to wait for.
            p.mDataHarbor.list[5].mTimeEnd = left > 0 ? QuillSystem.mTimeSystem + left : 0;
        });

        Assert.Equal(atSea, Ship.path!.IsAtSea);
        // A voyage that ended before the load is turned into waiting pay even if the save had not
        // marked it, which is the case of the row (0, false).
        Assert.Equal(!atSea, Saved.isCompliteOrder);
        Assert.Equal(!atSea, Ship.iconGiftReward[0].ActiveSelf);
        Assert.True(Saved.isRun);
    }

    [Fact]
    public void The_first_load_at_the_unlock_level_fills_the_board_and_shows_the_harbor_once_even_when_the_pan_must_wait()
    {
        var hands = new List<object?>();
        var blocked = true;
        // StartFarm is used here because StartHarbor would clear the very flag that this test
        // needs.
        StartFarm(prepare: p => p.mLvExp = 10);
        QuillSystem.mmmEventEnable((int)EventID.OnShowHandTutorial, hands.Add);
        // The lambda reads the variable on each call, so setting blocked to false later opens the
        // way without a new link.
        Services.WorldLinks.DialogBlocksFarm = () => blocked;
        Assert.Empty(Board.list);

        Host.Step(HarborManager.LoadDelay + 0.5f);

        // The board is filled and the flag cleared while the pan is still queued, so only the
        // camera and the hand wait for the dialog.
        Assert.Equal(9, Board.list.Count);
        Assert.False(Saved.isHarborNewUnlock);
        Assert.Empty(hands);
        Assert.Equal(1, Farm.CameraManager.WaitingPans);

        blocked = false;
        Host.Step(1.5f);
        Assert.Equal(new object?[] { true }, hands);

        // A later tap on the harbor takes the hand away; a later load does not show it again.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Harbor });
        // Runs the delayed load again in the same session; the cleared flag must keep it from
        // showing the hand a second time.
        HarborManager.Instance!.DelayLoadOrder();
        Host.Step(1.5f);
        Assert.Equal(new object?[] { true, false }, hands);
    }

    [Fact]
    public void Below_the_unlock_level_the_board_stays_empty_until_the_level_up_dialog_closes_at_that_level()
    {
        var player = StartFarm(prepare: p => p.mLvExp = 9);
        Host.Step(HarborManager.LoadDelay + 0.5f);
        Assert.Empty(Board.list);
        Assert.True(Saved.isHarborNewUnlock);

        player.mLvExp = 10;
        // Raising the level alone is not what the test relies on; the board fills when this event
        // arrives.
        QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, 2);

        Assert.Equal(9, Board.list.Count);
        Assert.False(Saved.isHarborNewUnlock);
    }

    /// <summary>
    /// The limit between a tap and a longer press lies somewhere between the two durations.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.4f, false)]
    public void Only_a_short_press_on_the_ship_announces_the_harbor(float seconds, bool tap)
    {
        StartHarbor();
        var heard = Listen(EventID.OnClickObject);
        var at = Ship.Transform.Position + new Vector3(0, 0.8f, 0);
        LookAt(at);
        Host.Step(0.3f);

        Hold(ScreenOf(at), seconds);

        // Filtering by type keeps announcements of other kinds out of the count.
        Assert.Equal(tap ? 1 : 0, heard.OfType<MessageObject>().Count(m => m.type == ObjectMouseDown.Harbor));
    }

    [Fact]
    public void The_canoe_paddles_out_turns_at_the_far_end_and_sets_out_again_after_its_rest()
    {
        StartFarm();
        var canoe = Host.FindObjectOfType<CanoController>()!;
        var home = canoe.path!.port;
        Assert.True(canoe.objGo!.ActiveSelf);

        Host.Step(FarmHarbor.CanoeRouteSeconds + 0.5f);
        Assert.True(canoe.objBack!.ActiveSelf);
        Assert.False(canoe.objGo.ActiveSelf);

        Host.Step(FarmHarbor.CanoeRouteSeconds + 0.5f);
        Assert.Equal(home, canoe.Transform.Position);
        Assert.False(canoe.path.IsSailing);

        Host.Step(canoe.maxTimeDelay + 1f);
        // Either leg is accepted, as the rest may end before the maximum and the canoe may already
        // be returning.
        Assert.True(canoe.path.IsSailing || canoe.objBack.ActiveSelf);
    }

    /// <summary>
    /// The limits are x -3 and y -5, both included. The last two rows each miss just one of them by
    /// 0.1, which shows that both must be met.
    /// </summary>
    public static TheoryData<float, float, bool> SeaViews => new()
    {
        { -3f, -5f, true },
        { -6f, -9f, true },
        { -2.9f, -5f, false },
        { -3f, -4.9f, false },
    };

    [Theory]
    [MemberData(nameof(SeaViews))]
    public void The_waves_show_only_while_the_camera_is_at_or_past_both_sea_thresholds(float x, float y, bool waves)
    {
        StartFarm();
        var sea = Host.FindObjectOfType<SeaManager>()!;
        // A separate transform stands in for the camera, so the farm's own camera control cannot
        // shift the position under test.
        sea.camera = new Engine.Core.GameObject("Eye").Transform;

        sea.camera.Position = new Vector3(x, y, -10);
        Host.Frame(1f / 60f);

        Assert.Equal(waves, sea.isActive);
        Assert.Equal(waves, sea.fxWWarter.All(w => w.ActiveSelf));
        Assert.Equal(waves, sea.IsSounding);

        // Back over land the waves and their sound must stop, which in the first two rows means
        // switching them off again.
        sea.camera.Position = new Vector3(5, 5, -10);
        Host.Frame(1f / 60f);
        Assert.False(sea.isActive);
        Assert.False(sea.IsSounding);
    }
}
