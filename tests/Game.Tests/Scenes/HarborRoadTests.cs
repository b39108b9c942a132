using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Framework;
using Farmstead.Game.Rewards;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The harbor played against the real server: unlocked by the level-up to its level, an order shipped from the
/// board, the voyage skipped with time-skip items and the pay collected from the ship; and a voyage that goes on
/// across a restart, also when the game is killed in the second after sending.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class HarborRoadTests : GameFlowTest
{
    private QuillDataShip Ship => Player.mDataShip;
    private QuillDataHarbor Board => Player.mDataHarbor;
    private ShipController ShipObject => ShipController.mIns!;

    private void NewGuestOnTheFarm()
    {
        SignInAsGuest();
        Player.mDataTutorials.IsTutorial = false;
    }

    private void TapQuickly(Vector3 world)
    {
        CameraManager.mIns!.mmmMove(world.X, world.Y, world.Z);
        Play(1.2f);
        var at = Screen(world);
        Backend.ScriptedInput.MoveTo(at);
        Step();
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
        Play(0.5f);
    }

    private void TapShip() => TapQuickly(ShipObject.Transform.Position + new Vector3(0, 0.8f, 0));

    private UiHarbor OpenBoard()
    {
        Host.FindObjectOfType<GameUIManager>()!.mmmShipCollect();
        Play(UiHarbor.DetailDelay + 0.2f);
        return UiHarbor.Instance!;
    }

    private static void Cover(QuillDataHarborOrder order)
    {
        foreach (var line in order.productNeeds)
        {
            var product = GameData.ProductAsset!.GetProductByName(line.name)!;
            if (product.totalGet() < line.need) product.totalSet(line.need);
        }
    }

    private static int Stock(string product) => GameData.ProductAsset!.GetProductByName(product)!.totalGet();

    /// <summary>Lets the game clock run; frames a little over a second long tick it once each.</summary>
    private void PassSeconds(int seconds)
    {
        for (var i = 0; i < seconds; i++) Host.Frame(1.01f);
        Settle();
    }

    [Fact]
    public void The_level_up_to_the_harbor_level_unlocks_it_and_a_shipped_order_skipped_home_pays_its_coins_and_experience()
    {
        NewGuestOnTheFarm();
        var hands = new List<object?>();
        QuillSystem.mmmEventEnable((int)EventID.OnShowHandTutorial, hands.Add);
        Player.mLvExp = 9;
        Player.mmmItemSet(GameItemType.Exp, GameData.LevelAsset!.NextDataLevel.exp - 1);
        Assert.Empty(Board.list);

        // One more point of experience: the level-up dialog, and the harbor opens when it closes.
        CoinManager.AddExp(1, Vector3.Zero);
        WaitFor(() => UiLevelUp.instance is { IsActiveAndEnabled: true }, "the level-up dialog");
        Play(0.7f);
        Tap("BtnTake");
        Play(2f);
        Assert.Equal(10, Player.mLvExp);
        Assert.Equal(9, Board.list.Count);
        Assert.False(Ship.isHarborNewUnlock);
        Assert.Contains(true, hands.OfType<bool>());

        // The first order was topped up for free when the board first showed it: it ships at once.
        TapShip();
        WaitFor(() => UiHarbor.Instance is { IsActiveAndEnabled: true }, "the harbor board");
        Play(UiHarbor.DetailDelay + 0.2f);
        Assert.Contains(false, hands.OfType<bool>());
        var order = Board.list[0];
        Assert.True(order.checkCompleteOrder);
        var stock = order.productNeeds.Select(l => Stock(l.name) - l.need).ToArray();
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);
        var exp = Player.mmmItemGetAmount(GameItemType.Exp);
        Tap("BtnSend");
        Assert.True(Ship.isRun);
        Assert.Equal(stock, order.productNeeds.Select(l => Stock(l.name)));
        Play(2f);
        Assert.True(ShipObject.path!.IsSailing);

        // The voyage skipped from the board's ship strip.
        Player.mmmItemSet(GameItemType.TimeFast, 20);
        var board = OpenBoard();
        var price = board.mItemAmountNeed;
        Assert.InRange(price, 9, 10);
        Tap("BtnShipSkip");
        Assert.Equal(20 - price, Player.mmmItemGetAmount(GameItemType.TimeFast));
        PassSeconds(2);
        Assert.True(ShipObject.objShipBack!.ActiveSelf);
        Play(FarmHarbor.ShipRouteSeconds + 1);
        Assert.True(Ship.isCompliteOrder);

        TapShip();
        Assert.Equal(coins + order.coin, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(exp + order.exp, Player.mmmItemGetAmount(GameItemType.Exp));
        Assert.False(Ship.isRun);

        // The paid ship is what the cloud keeps.
        Run(3.1f);
        var stored = Stored(GameData.USER_ID)!;
        Assert.False(stored.mDataShip.isRun);
        Assert.Equal(coins + order.coin, stored.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void A_game_killed_in_the_second_after_sending_finds_the_voyage_running_after_a_restart_and_it_ends_with_its_pay()
    {
        NewGuestOnTheFarm();
        // Past the harbor's level, short of the gold mine's, whose first opening would close the board.
        Player.mLvExp = 11;
        Ship.isHarborNewUnlock = false;
        HarborManager.Instance!.DelayLoadOrder();
        Board.IsNewHarbor = false;
        var board = OpenBoard();
        board.Select(board.arrItemOrderHarbor[3]);
        var order = Board.list[3];
        Cover(order);
        var stock = order.productNeeds.Select(l => Stock(l.name) - l.need).ToArray();
        var start = Host.Time.Time;

        Tap("BtnSend");
        // The record as it stands now reaches the cloud; the ship has not cast off yet when the game dies.
        GameData.mIns!.mmmSave();
        Settle();
        Assert.True(Host.Time.Time - start < 1f, "the save took a second of play");
        Assert.False(ShipObject.path!.IsSailing);
        var next = Board.GetOrder(3)!;
        Restart();
        WaitForFarm();
        Play(HarborManager.LoadDelay + 0.5f);

        Assert.True(Ship.isRun);
        Assert.Equal(3, Ship.mIDOrder);
        Assert.Equal((order.coin, order.exp), (Ship.coinOrder, Ship.expOrder));
        Assert.Equal(stock, order.productNeeds.Select(l => Stock(l.name)));
        Assert.Equal(next.name, Board.GetOrder(3)!.name);
        Assert.InRange(Ship.mmmTimeGet(), 1, ShipController.VoyageSeconds);
        Assert.True(ShipObject.path!.IsAtSea);

        // Restarted once more mid-voyage: it is still at sea, and comes home when its time is up.
        Run(3.1f);
        Restart();
        WaitForFarm();
        Play(HarborManager.LoadDelay + 0.5f);
        Assert.True(ShipObject.path!.IsAtSea);
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);
        PassSeconds(Ship.mmmTimeGet() + 2);
        Play(FarmHarbor.ShipRouteSeconds + 1);
        Assert.True(Ship.isCompliteOrder);
        TapShip();
        Assert.Equal(coins + order.coin, Player.mmmItemGetAmount(GameItemType.Gold));
    }
}
