/*
 * Runs the city-order truck on a built farm and follows an order from the CarStart event to the
 * tap that pays it. Start builds the farm and records events, Stocked prepares an order with
 * matching stock, Send raises the event and Drive steps frames until the truck has moved far
 * enough. The delivery lives in the player's mDataCar: isRun while out, isCarback on the return
 * leg and isClick once the payment waits. Other tests write that record directly, or save and
 * reload it, to enter the sequence at a chosen point.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.Tests.World;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Orders;

/// <summary>
/// The city-order truck on the real farm scene: an order's goods leave with it, it drives its road out and back on
/// the stepped clock, and the payment waits until the truck is tapped. Its state is the player record's, so a
/// farm built again from the saved text finds a delivery under way arrived.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TruckTests : FarmHostTest
{
    /// <summary>
    /// Filled by the handlers that Start registers, in the order the events are raised, so a test
    /// can compare both sequence and messages.
    /// </summary>
    private readonly List<(EventID Id, object? Message)> _raised = new();

    /// <summary>
    /// Looked up on each use, so after a scene load it gives the truck now registered and not one
    /// from the earlier farm.
    /// </summary>
    private CarController Truck => CarController.mIns ?? throw new InvalidOperationException("no truck on the farm");

    private PlayerInfo Start(int level = 3, Action<PlayerInfo>? prepare = null)
    {
        // The level is set before prepare runs, so a test's own changes win, and both are in place
        // while the farm is being built.
        var player = StartFarm(prepare: p =>
        {
            p.mLvExp = level;
            prepare?.Invoke(p);
        });
        // Registered once StartFarm has returned, so events raised during the building do not
        // appear in the list.
        foreach (var id in new[] { EventID.OnResetOrder, EventID.OnLoadUiOrderMap, EventID.OnUpdateBonus, EventID.OnUpdateAchie, EventID.OnFxMaterial })
            QuillSystem.mmmEventEnable((int)id, m => _raised.Add((id, m)));
        return player;
    }

    /// <summary>
    /// Reads the list afresh: once an order has been sent, the same index gives the new order that
    /// took its place.
    /// </summary>
    private static QuillDataCityOrder Order(int at) => GameData.DataCity!.list[at];

    private static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>Gives the order a line of one known product and stocks exactly what it asks.</summary>
    private static QuillDataCityOrder Stocked(int at, string product = "Wheat", int need = 2, int coin = 30, int exp = 4)
    {
        var order = Order(at);
        order.productNeeds = new List<DataItemOrder> { new() { name = product, need = need } };
        order.coin = coin;
        order.exp = exp;
        // Stock equals the need, so a successful send must bring it to exactly 0.
        Product(product).totalSet(need);
        return order;
    }

    private static void Send(QuillDataCityOrder order) => QuillSystem.mmmEventCall((int)EventID.CarStart, order);

    /// <summary>
    /// Asks GameData for the player each time, which keeps it right after a saved text has replaced
    /// the player record.
    /// </summary>
    private int Amount(GameItemType type) => GameData.mPlayer()!.mmmItemGetAmount(type);

    private void Drive(float seconds)
    {
        // Advances in steps of a thirtieth of a second, so movement and turning points are met
        // frame by frame; a part step at the end becomes a whole one, and the drive can run
        // slightly over the time asked.
        for (var t = 0f; t < seconds; t += 1f / 30f) Host.Frame(1f / 30f);
    }

    [Fact]
    public void A_sent_order_takes_its_goods_drives_out_and_back_and_pays_its_coins_and_experience_on_a_tap()
    {
        var player = Start();
        var order = Stocked(0, need: 2, coin: 30, exp: 4);
        var customer = order.name;
        var coins = Amount(GameItemType.Gold);
        var exp = Amount(GameItemType.Exp);
        // Taken before the send, as the place the truck must leave and later come back to.
        var parking = Truck.Transform.Position;
        var tokens = new List<(int, Transform)>();
        // Replaces the weekly token link with a recorder, so the number of tokens and the
        // transform they start from can be checked after the tap.
        Services.WorldLinks.WeeklyToken = (n, from) => tokens.Add((n, from));

        Send(order);
        // The goods leave the stock at departure, while the payment is only noted in mDataCar.
        Assert.Equal(0, Product("Wheat").totalGet());
        Assert.True(player.mDataCar.isRun);
        Assert.Equal((30, 4), (player.mDataCar.coinOrder, player.mDataCar.expOrder));
        // The customer keeps its place on the board with a new order.
        Assert.Equal(customer, Order(0).name);
        Assert.NotSame(order, Order(0));
        // Compares the whole list, so an extra, missing or reordered event fails. OnFxMaterial is
        // recorded too, and its absence shows that no bonus comes at departure.
        Assert.Equal(new[] { EventID.OnResetOrder, EventID.OnLoadUiOrderMap, EventID.OnUpdateBonus, EventID.OnUpdateAchie }, _raised.Select(r => r.Id).ToArray());
        Assert.Equal(10, _raised.Single(r => r.Id == EventID.OnUpdateAchie).Message);
        Assert.True(Truck.Cargoods!.ActiveSelf);

        // Half way out: on the road, away from the board.
        Drive(Truck.routeSeconds / 2);
        // The distance is measured halfway along the outward leg, before the truck can have turned
        // back.
        Assert.True(Vector3.Distance(parking, Truck.Transform.Position) > 3f);
        // Still turned round to face the road, whatever the frames.
        Assert.Equal(new Vector3(-1, 1, 1), Truck.Cargoods.Transform.LocalScale);
        Assert.False(player.mDataCar.isCarback);
        // Completes the outward leg; the 0.2 second margin takes the truck past the turn in spite
        // of frame rounding, and the goods give way to the gold.
        Drive(Truck.routeSeconds / 2 + 0.2f);
        Assert.True(player.mDataCar.isCarback);
        Assert.True(Truck.CarGold!.ActiveSelf);
        Assert.Equal(new Vector3(-1, 1, 1), Truck.CarGold.Transform.LocalScale);
        Assert.False(Truck.Cargoods.ActiveSelf);

        // A tap while it is on its way does nothing.
        Truck.mmmTouch();
        Assert.Equal(coins, Amount(GameItemType.Gold));

        // One more routeSeconds brings it home, so the whole trip lasts two legs. Only then does
        // isClick replace isRun, and the gold is still unpaid.
        Drive(Truck.routeSeconds + 0.2f);
        Assert.True(Vector3.Distance(parking, Truck.Transform.Position) < 0.01f);
        Assert.True(player.mDataCar.isClick);
        Assert.False(player.mDataCar.isRun);
        // The gold's mirrored scale of -1 on the road is back to 1 now that the truck is parked.
        Assert.Equal(Vector3.One, Truck.CarGold.Transform.LocalScale);
        Assert.Equal(coins, Amount(GameItemType.Gold));

        Truck.mmmTouch();
        Assert.Equal(coins + 30, Amount(GameItemType.Gold));
        Assert.Equal(exp + 4, Amount(GameItemType.Exp));
        Assert.False(player.mDataCar.isClick);
        Assert.True(Truck.CarIdle!.ActiveSelf);
        // One weekly token, flying from the truck.
        Assert.Equal(new[] { (1, Truck.Transform) }, tokens);
        // Paid once.
        Truck.mmmTouch();
        Assert.Equal(coins + 30, Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_payment_is_fixed_when_the_order_leaves_and_a_delivery_under_way_refuses_the_next_order()
    {
        var player = Start();
        var first = Stocked(0, coin: 30, exp: 4);
        Send(first);
        // Changed after departure: the 30 coins are already held in mDataCar, so the tap must pay
        // 30 and not 999.
        first.coin = 999;
        var second = Stocked(1, product: "Corn", need: 1);
        Send(second);
        // The refusal leaves a toast, the one corn in stock and the very same order object on the
        // board, so nothing of the second order was used up.
        Assert.Equal(QuillLanguage.Translate("toastCiso"), QuillToast.mIns!.mText);
        Assert.Equal(1, Product("Corn").totalGet());
        Assert.Same(second, Order(1));
        // Two legs and a margin bring the first delivery home; the refused order must not have
        // disturbed its trip or its payment.
        Drive(2 * Truck.routeSeconds + 0.5f);
        var coins = Amount(GameItemType.Gold);
        Truck.mmmTouch();
        Assert.Equal(coins + 30, Amount(GameItemType.Gold));
    }

    [Fact]
    public void Sending_while_the_last_payment_waits_pays_it_first_and_then_leaves_with_the_new_order()
    {
        var player = Start();
        // Puts the truck straight into the waiting state, with no drive behind it.
        player.mDataCar = new QuillDataCar { isClick = true, coinOrder = 50, expOrder = 6 };
        var coins = Amount(GameItemType.Gold);
        var exp = Amount(GameItemType.Exp);
        var order = Stocked(2, coin: 11, exp: 2);
        Send(order);
        // The old 50 coins and 6 experience must be paid before the record is reused, because the
        // new order's 11 coins overwrite coinOrder; paying later would lose the first amount.
        Assert.Equal(coins + 50, Amount(GameItemType.Gold));
        Assert.Equal(exp + 6, Amount(GameItemType.Exp));
        Assert.False(player.mDataCar.isClick);
        Assert.True(player.mDataCar.isRun);
        Assert.Equal(11, player.mDataCar.coinOrder);
    }

    [Fact]
    public void An_order_the_stock_no_longer_covers_is_refused_without_taking_or_owing_anything()
    {
        var player = Start();
        var order = Stocked(0, need: 3);
        // Stocked left exactly 3, so lowering it to 1 makes the need of 3 impossible to meet when
        // the order is sent.
        Product("Wheat").totalSet(1);
        Send(order);
        Assert.False(player.mDataCar.isRun);
        Assert.Equal(0, player.mDataCar.coinOrder);
        // The single wheat is still there: a shortage refuses the order as a whole and takes no
        // part of it.
        Assert.Equal(1, Product("Wheat").totalGet());
        Assert.Same(order, Order(0));
        Assert.True(Truck.CarIdle!.ActiveSelf);
    }

    /// <summary>
    /// The rows are a truck on its way out, one on its way back, and one already home with its
    /// payment waiting.
    /// </summary>
    public static TheoryData<bool, bool> Restored => new() { { true, false }, { true, true }, { false, false } };

    [Theory]
    [MemberData(nameof(Restored))]
    public void A_farm_built_again_while_the_truck_is_out_or_back_finds_it_waiting_with_the_payment(bool run, bool back)
    {
        // isClick is the opposite of run, so the record starts either under way or waiting, never
        // both.
        var player = Start(prepare: p => p.mDataCar = new QuillDataCar { isRun = run, isCarback = back, isClick = !run, coinOrder = 40, expOrder = 5 });
        Host.Frames(3);
        Assert.True(player.mDataCar.isClick);
        Assert.False(player.mDataCar.isRun);
        Assert.False(player.mDataCar.isCarback);
        Assert.True(Truck.CarGold!.ActiveSelf);
        // No drive is replayed: the truck stands at its place.
        var at = Truck.Transform.Position;
        Drive(2f);
        Assert.Equal(at, Truck.Transform.Position);
        var coins = Amount(GameItemType.Gold);
        Truck.mmmTouch();
        Assert.Equal(coins + 40, Amount(GameItemType.Gold));
    }

    [Fact]
    public void A_delivery_under_way_in_the_saved_text_arrives_when_the_farm_is_built_from_it()
    {
        Start();
        Send(Stocked(0, coin: 25, exp: 3));
        Drive(1f);
        // The text is written while isRun is still true, then read back as the player, and only
        // then is the scene loaded, so the new farm starts from a delivery in progress.
        var saved = PlayerRecordText.Write(GameData.mPlayer()!);
        Assert.True(GameData.mIns!.mmmPlayerInfoGet(saved));
        Host.Scenes.LoadNow(SceneName);
        StepUntil(() => Farm.IsLoaded);
        Host.Frames(2);
        // Fetched again, because reading the saved text may leave the player from Start out of
        // use.
        var player = GameData.mPlayer()!;
        Assert.True(player.mDataCar.isClick);
        Assert.False(player.mDataCar.isRun);
        var coins = Amount(GameItemType.Gold);
        Truck.mmmTouch();
        Assert.Equal(coins + 25, Amount(GameItemType.Gold));
    }

    [Fact]
    public void An_arrival_held_back_by_the_tutorial_talk_comes_once_the_talk_has_finished()
    {
        var talking = true;
        // The delegate reads the captured variable, so setting talking to false later changes its
        // answer without replacing the link.
        Services.DataLinks.TalkTextLoaded = () => !talking;
        // The farm opens while the tutorial's talk is still being written.
        var player = Start(prepare: p =>
        {
            p.mDataCar = new QuillDataCar { isRun = true, coinOrder = 9 };
            p.mDataTutorials.IsTutorial = true;
        });
        // The farm has been built, yet the arrival is still pending; it needs the talk to finish,
        // and the two frames that follow are enough to bring it.
        Assert.True(player.mDataCar.isRun);
        talking = false;
        Host.Frames(2);
        Assert.True(player.mDataCar.isClick);
        Assert.False(player.mDataCar.isRun);
    }

    /// <summary>
    /// A chance of 100 makes the bonus certain, and -1 rules it out even for a draw of 0.
    /// </summary>
    public static TheoryData<int, bool> BonusDraws => new() { { 100, true }, { -1, false } };

    [Theory]
    [MemberData(nameof(BonusDraws))]
    public void The_collected_payment_brings_a_bonus_material_when_the_draw_is_within_the_chance(int percent, bool bonus)
    {
        var player = Start();
        GameData.GameConfig!.percentRandomMaterial = percent;
        player.mDataCar = new QuillDataCar { isClick = true, coinOrder = 5 };
        // Which material is drawn is left open, so the stock is summed over the whole bonus list
        // and must grow by one or by nothing.
        var before = CarController.BonusMaterials.Sum(m => Product(m).totalGet());
        Truck.mmmTouch();
        Assert.Equal(before + (bonus ? 1 : 0), CarController.BonusMaterials.Sum(m => Product(m).totalGet()));
        var fx = _raised.Where(r => r.Id == EventID.OnFxMaterial).Select(r => (MessageFx)r.Message!).ToList();
        Assert.Equal(bonus ? 1 : 0, fx.Count);
        if (bonus) Assert.Contains(fx[0].data!.name, CarController.BonusMaterials);
    }

    [Fact]
    public void A_bonus_material_missing_from_the_catalogue_is_skipped_and_the_payment_still_comes()
    {
        var player = Start();
        // The chance of 100 makes sure a bonus is drawn, so the test does reach a material the
        // catalogue lacks.
        GameData.GameConfig!.percentRandomMaterial = 100;
        GameData.ProductAsset!.arrProductDataAssetItem.RemoveAll(p => CarController.BonusMaterials.Contains(p.name));
        player.mDataCar = new QuillDataCar { isClick = true, coinOrder = 7 };
        var coins = Amount(GameItemType.Gold);
        Truck.mmmTouch();
        Assert.Equal(coins + 7, Amount(GameItemType.Gold));
        Assert.DoesNotContain(_raised, r => r.Id == EventID.OnFxMaterial);
    }

    [Fact]
    public void A_tap_on_the_truck_at_its_place_collects_the_payment()
    {
        var player = Start(prepare: p => p.mDataCar = new QuillDataCar { isClick = true, coinOrder = 12 });
        var at = Truck.Transform.Position + new Vector3(0, 0.5f, 0);
        // The camera is moved before the point is turned into screen coordinates, since the result
        // depends on the view.
        LookAt(at);
        var screen = ScreenOf(at);
        var coins = Amount(GameItemType.Gold);
        Backend.ScriptedInput.MoveTo(screen);
        // Press and release fall in different frames, so the tap passes through the input handling
        // as a real one would.
        Backend.ScriptedInput.PointerDown(screen.X, screen.Y);
        Host.Frame(1f / 60f);
        Backend.ScriptedInput.PointerUp();
        Host.Frames(2);
        Assert.Equal(coins + 12, Amount(GameItemType.Gold));
        Assert.False(player.mDataCar.isClick);
    }

    [Fact]
    public void The_tutorial_moves_on_as_the_truck_leaves_arrives_and_is_paid_at_its_own_steps_only()
    {
        var player = Start();
        var t = player.mDataTutorials;
        t.IsTutorial = true;
        (t.stepTutorial, t.stepTutorialCurrent) = (9, 2);
        Send(Stocked(0));
        Assert.Equal(3, t.stepTutorialCurrent);

        (t.stepTutorial, t.stepTutorialCurrent) = (4, 3);
        Drive(2 * Truck.routeSeconds + 0.5f);
        Assert.True(player.mDataCar.isClick);
        Assert.Equal(4, t.stepTutorialCurrent);
        Truck.mmmTouch();
        Assert.Equal(5, t.stepTutorialCurrent);

        // At any other step the sub-step is left alone.
        (t.stepTutorial, t.stepTutorialCurrent) = (5, 2);
        Send(Stocked(1));
        Drive(2 * Truck.routeSeconds + 0.5f);
        Truck.mmmTouch();
        Assert.Equal((5, 2), (t.stepTutorial, t.stepTutorialCurrent));
    }
}
