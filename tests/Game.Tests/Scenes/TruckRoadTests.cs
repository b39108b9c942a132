using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// City orders played through the pointer against the real server: an order filled from the stock and sent from
/// the board, the truck's drive on the stepped clock and its payment collected with a tap, a restart while the
/// truck is out, and a discarded order with the board's wait run out.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TruckRoadTests : GameFlowTest
{
    private void NewGuestOnTheFarm(int level)
    {
        SignInAsGuest();
        Player.mDataTutorials.IsTutorial = false;
        Player.mLvExp = level;
    }

    private CarController Truck => CarController.mIns ?? throw new InvalidOperationException("no truck");

    private void TapQuickly(Vector3 world)
    {
        CameraManager.mIns!.mmmMove(world.X, world.Y, world.Z);
        Play(1.2f);
        var at = Screen(world);
        Backend.ScriptedInput.MoveTo(at);
        Step();
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
        Play(1.2f);
    }

    private Vector3 BoardAt => Host.FindObjectOfType<OrderManager>()!.GetComponent<Building>()!.art!.Position + new Vector3(0, 0.6f, 0);

    private Vector3 TruckAt => Truck.Transform.Position + new Vector3(0, 0.5f, 0);

    /// <summary>Stocks exactly what the first order asks, as if it had been grown and made.</summary>
    private QuillDataCityOrder FillFirstOrder()
    {
        var order = GameData.DataCity!.list[0];
        foreach (var p in GameData.ProductAsset!.arrProductDataAssetItem) p.totalSet(0);
        foreach (var line in order.productNeeds)
        {
            var p = GameData.ProductAsset.GetProductByName(line.name)!;
            p.totalSet(p.totalGet() + line.need);
        }
        return order;
    }

    private UiOrder OpenBoard()
    {
        TapQuickly(BoardAt);
        return Assert.IsType<UiOrder>(QuillDialogManager.mIns!.mDialogShowing);
    }

    private int Amount(GameItemType type) => Player.mmmItemGetAmount(type);

    [Fact]
    public void An_order_filled_from_the_stock_goes_with_the_truck_and_its_payment_is_collected_with_a_tap()
    {
        NewGuestOnTheFarm(level: 3);
        var order = FillFirstOrder();
        var (coin, exp) = (Math.Max(1, order.coin), order.exp);
        var coins = Amount(GameItemType.Gold);
        var experience = Amount(GameItemType.Exp);

        OpenBoard();
        Tap("BtnSend");
        Assert.True(Player.mDataCar.isRun);
        Assert.All(order.productNeeds, l => Assert.Equal(0, GameData.ProductAsset!.GetProductByName(l.name)!.totalGet()));
        var parking = Truck.Parking;

        // Out along the road, then back to the board on the game clock.
        Play(Truck.routeSeconds * 0.6f);
        Assert.True(Vector3.Distance(parking, Truck.Transform.Position) > 3f);
        Play(Truck.routeSeconds * 1.5f);
        Assert.True(Player.mDataCar.isClick);
        Assert.Equal(coins, Amount(GameItemType.Gold));

        var tokens = GameData.WeeklyEvent!.mAmount;
        TapQuickly(TruckAt);
        Assert.False(Player.mDataCar.isClick);
        Assert.Equal(coins + coin, Amount(GameItemType.Gold));
        Assert.Equal(tokens + 1, GameData.WeeklyEvent.mAmount);
        // Experience may have brought a level, which starts the bar again.
        Assert.True(Amount(GameItemType.Exp) == experience + exp || Player.mLvExp > 3);
        Run(3.1f);
        var stored = Stored(DeviceId)!;
        Assert.False(stored.mDataCar.isClick);
        Assert.Equal(coins + coin, stored.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void A_restart_while_the_truck_is_out_finds_it_back_with_the_payment()
    {
        NewGuestOnTheFarm(level: 3);
        var order = FillFirstOrder();
        var coin = Math.Max(1, order.coin);
        OpenBoard();
        Tap("BtnSend");
        Play(2f);
        Assert.True(Player.mDataCar.isRun);
        // Saved with the truck on the road, then the game is killed.
        Run(3.1f);
        Assert.True(Stored(DeviceId)!.mDataCar.isRun);
        Restart();
        WaitForFarm();
        Play(0.5f);
        Assert.True(Player.mDataCar.isClick);
        Assert.False(Player.mDataCar.isRun);
        Assert.True(Truck.CarGold!.ActiveSelf);
        Assert.True(Vector3.Distance(Truck.Parking, Truck.Transform.Position) < 0.01f);

        Player.mDataTutorials.IsTutorial = false;
        var coins = Amount(GameItemType.Gold);
        TapQuickly(TruckAt);
        Assert.Equal(coins + coin, Amount(GameItemType.Gold));
    }

    [Fact]
    public void A_discarded_order_is_replaced_and_the_next_discard_waits_out_the_board_s_five_minutes()
    {
        NewGuestOnTheFarm(level: 3);
        var board = OpenBoard();
        var old = GameData.DataCity!.list[0];
        Tap("BtnDelete");
        var fresh = GameData.DataCity.list[0];
        Assert.NotSame(old, fresh);
        Assert.Equal(old.name, fresh.name);
        var delete = board.mBtnDelete!;
        Assert.False(delete.Interactable);

        // Five minutes of the game clock, frames a little over a second long.
        for (var i = 0; i < UiOrder.DeleteWaitSeconds + 4; i++) Host.Frame(1.01f);
        Settle();
        Assert.True(delete.Interactable);
        Tap("BtnDelete");
        Assert.NotSame(fresh, GameData.DataCity.list[0]);
    }
}
