/*
 * Checks the farm screen's truck button against stock, tutorial state and a waiting payment. The
 * constructor gives the first three city orders one known need each, and a test then sets stock or
 * player state, waits past the button's check interval and reads the button and its badge. The
 * press tests go on to compare gold before and after, since the button and the collect handler
 * share the player's mDataCar record.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Orders;

/// <summary>The farm screen's truck button: shown while an order can go, counting those orders, and what a press does.</summary>
public sealed class TruckButtonTests : HubHostTest
{
    public TruckButtonTests()
    {
        // Emptying the stock first means an order can go only when a test stocks its product.
        foreach (var p in GameData.ProductAsset!.arrProductDataAssetItem) p.totalSet(0);
        var city = GameData.DataCity!;
        // The check comes before the loop, which indexes list[0] to list[2] and replaces nothing
        // but their needs.
        city.mmmOrderCheck();
        var names = new[] { "Wheat", "Corn", "Carrot" };
        for (var i = 0; i < 3; i++) city.list[i].productNeeds = new List<DataItemOrder> { new() { name = names[i], need = 2 } };
    }

    private static void Stock(string name, int amount) => GameData.ProductAsset!.GetProductByName(name)!.totalSet(amount);

    private GameObject Button => Hub.mCarOrderBtn!;

    private string Count => Hub.notiCarOrder!.Transform.GetChild(1).GameObject.GetComponent<Farmstead.Engine.UI.Label>()!.Text;

    /// <summary>
    /// An order needs 2 of its product, so wheat 2 with corn 0 covers one order and corn 5 a
    /// second; surplus corn adds no further order, and carrots stay at 0.
    /// </summary>
    public static TheoryData<int, int, bool, string> Stocks => new()
    {
        { 0, 0, false, "0" },
        { 2, 0, true, "1" },
        { 2, 5, true, "2" },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void The_button_shows_while_an_order_can_go_with_their_number_on_its_badge(int wheat, int corn, bool shown, string count)
    {
        Stock("Wheat", wheat);
        Stock("Corn", corn);
        // The extra 0.1 second carries the wait past the next check, which is when the button and
        // badge are redrawn.
        Wait(GameUIManager.CheckSeconds + 0.1f);
        Assert.Equal(shown, Button.ActiveSelf);
        Assert.Equal(count, Count);
    }

    [Fact]
    public void The_button_is_hidden_during_the_tutorial_even_with_an_order_covered()
    {
        Stock("Wheat", 2);
        Player.mDataTutorials.IsTutorial = true;
        Wait(GameUIManager.CheckSeconds + 0.1f);
        Assert.False(Button.ActiveSelf);
    }

    [Fact]
    public void A_press_collects_the_payment_waiting_on_the_truck_and_otherwise_opens_the_board()
    {
        Stock("Wheat", 2);
        var truck = new GameObject("Truck").AddComponent<CarController>();
        Player.mDataCar = new QuillDataCar { isClick = true, coinOrder = 33, expOrder = 2 };
        Wait(GameUIManager.CheckSeconds + 0.1f);
        var coins = Amount(GameItemType.Gold);
        Click(CentreOf(Button.GetComponent<Button>()!));
        Assert.Equal(coins + 33, Amount(GameItemType.Gold));
        Assert.False(Player.mDataCar.isClick);
        Assert.Null(Manager.mDialogShowing);

        // With isClick now false the same button takes its other path and opens the order board;
        // gold staying at plus 33 shows that nothing is paid twice.
        Click(CentreOf(Button.GetComponent<Button>()!));
        Wait(0.6f);
        Assert.IsType<UiOrder>(Manager.mDialogShowing);
        Assert.Equal(coins + 33, Amount(GameItemType.Gold));
        Component.Destroy(truck.GameObject);
    }

    [Fact]
    public void The_collect_handler_does_nothing_without_a_truck_or_a_payment()
    {
        Player.mDataCar = new QuillDataCar { isClick = false, coinOrder = 33 };
        var coins = Amount(GameItemType.Gold);
        // The first call runs with no truck made by the test, the second with a truck but isClick
        // false, so the 33 coins must stay unpaid both times.
        Hub.mmmTruckCollect();
        new GameObject("Truck").AddComponent<CarController>();
        Wait(0.1f);
        Hub.mmmTruckCollect();
        Assert.Equal(coins, Amount(GameItemType.Gold));
    }
}
