/*
 * Plays the market from both sides, buying stocked offers and selling goods, by tapping the
 * dialog's cards and then checking the slots in MarketAsset, the player's items and the toast. The
 * constructor builds a store gate and a stall around an empty store and a fixed clock, and Open
 * brings up either tab. Slots hold the state and cards only draw it, so a test that changes a slot
 * behind the dialog must call FillData or let a tick pass. Buying and selling each have one end
 * time, and tests reach it by moving QuillSystem.mTimeSystem instead of waiting.
 */
using System.Globalization;
using Farmstead.Engine.Core;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Hub;

/// <summary>
/// The market dialog over the stall and the store gate, opened and tapped the way the farm does: buying offers,
/// selling goods on the one sale timer, opening slots for gems and skipping either timer with time skips.
/// </summary>
public sealed class MarketDialogTests : HubHostTest
{
    /// <summary>
    /// An end time of 0 or less means that no sale runs, so the clock starts well above zero. An
    /// end time just past, such as the current time minus 1, then still counts as a set timer.
    /// </summary>
    private const double Start = 100_000;
    private readonly MarketManager _stall;

    /// <summary>
    /// Stock is cleared so that room in the store and bought amounts count from zero, and the clock
    /// is set before the stall is created. Level 3 is the first at which a tap on the market opens
    /// it.
    /// </summary>
    public MarketDialogTests()
    {
        foreach (var p in GameData.ProductAsset!.arrProductDataAssetItem) p.totalSet(0);
        QuillSystem.isTimeReady = true;
        QuillSystem.mTimeSystem = Start;
        new GameObject("StoreGate").AddComponent<StoreManager>();
        _stall = new GameObject("Market").AddComponent<MarketManager>();
        Wait(0.2f);
        Player.mLvExp = 3;
    }

    private static QuillDataMarket Market => GameData.MarketAsset!;
    private static ProductDataAssetItem Named(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>
    /// The sell tab is reached through the hub's button and the buy tab through a tap on the stall
    /// in the world, which is subject to the market's level. The wait covers the opening, and a
    /// refused opening fails on the type check.
    /// </summary>
    private UiMarket Open(bool sell = false)
    {
        if (sell) Hub.mmmBtnSell();
        else QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Market });
        Wait(0.7f);
        return Assert.IsType<UiMarket>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The dialog also keeps cards for slots not yet on offer and leaves them inactive, so counting
    /// itemMarket itself would give too many.
    /// </summary>
    private static IEnumerable<ItemMarket> Shown(UiMarket dialog) => dialog.itemMarket.Where(c => c.GameObject.ActiveSelf);

    /// <summary>
    /// The tap helpers press the screen at the button's centre instead of calling its handler, so
    /// the card must really be showing that part for the press to arrive.
    /// </summary>
    private void TapGoods(ItemMarket card) => Click(CentreOf(card.objActive!.GetComponent<Button>()!));

    private void TapEmpty(ItemMarket card) => Click(CentreOf(card.objEmpty!.GetComponent<Button>()!));

    private void TapUnlock(ItemMarket card) => Click(CentreOf(card.objLock!.GetComponentInChildren<Button>()!));

    private void TapSkip(UiMarket dialog) => Click(CentreOf(dialog.objTime!.GetComponentInChildren<Button>()!));

    /// <summary>Puts goods on sale in a sell slot as the sale picker does, starting the timer when none runs.</summary>
    private static void OnSale(int slot, string product, int count)
    {
        Market.listSell[slot].nameProduct = product;
        Market.listSell[slot].countProduct = count;
        // Only the first lot sets the end time. A lot added 600 seconds later joins the running
        // timer and sells after the time that remains, not after a full period.
        if (Market.mTimeSell <= 0) Market.mTimeSell = QuillSystem.mTimeSystem + VexaGameConfig.Defaults.timeSaleMarket;
    }

    [Fact]
    public void A_fresh_market_offers_three_slots_and_the_next_one_for_gems()
    {
        // 35 gems pay for the first locked slot at 30 and leave 5, which is short of the 40 asked
        // for the next one.
        Player.mmmItemSet(GameItemType.Gem, 35);
        var dialog = Open();
        Assert.Equal("Buy Goods", dialog.txtName!.Text);
        // Ids 0 to 2 are open and 3 is the single locked slot on view. Opening it brings slot 4
        // into view, so the list grows by one each time.
        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(dialog).Select(c => c.dataMarket!.id));
        var locked = dialog.itemMarket[3];
        Assert.True(locked.objLock!.ActiveSelf);
        Assert.Equal("30", locked.txtGem!.Text);
        Assert.All(Shown(dialog).Take(3), c => Assert.NotEqual("", c.dataMarket!.nameProduct));

        TapUnlock(locked);
        Assert.Equal(5, Amount(GameItemType.Gem));
        Assert.True(Market.listBuy[3].unlocked);
        // A buy slot is stocked as part of being opened; it does not stay empty until the next
        // restock.
        Assert.NotEqual("", Market.listBuy[3].nameProduct);
        Assert.True(locked.objBuy!.ActiveSelf);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Shown(dialog).Select(c => c.dataMarket!.id));
        Assert.Equal("40", dialog.itemMarket[4].txtGem!.Text);

        // Too few gems for the next: the toast and the gem shop, and nothing spent.
        TapUnlock(dialog.itemMarket[4]);
        Assert.Equal("Not enough gems.", Toast);
        Assert.False(Market.listBuy[4].unlocked);
        Assert.Equal(5, Amount(GameItemType.Gem));
        Assert.Contains(DialogType.UIShopGem, Asked);
    }

    [Fact]
    public void A_sell_slot_opened_for_gems_becomes_an_empty_slot_to_fill()
    {
        // Exactly the price is held, so this also covers the limit where the gems are just enough
        // and end at 0.
        Player.mmmItemSet(GameItemType.Gem, 30);
        var dialog = Open(sell: true);
        Assert.Equal("Sell Goods", dialog.txtName!.Text);
        var card = dialog.itemMarket[3];
        TapUnlock(card);
        Assert.Equal(0, Amount(GameItemType.Gem));
        Assert.True(Market.listSell[3].unlocked);
        Assert.True(card.objEmpty!.ActiveSelf);
        // A sell slot must stay without goods when opened, unlike a buy slot, because the player
        // chooses what goes in.
        Assert.Equal("", Market.listSell[3].nameProduct);
    }

    [Fact]
    public void Buying_an_offer_pays_its_shown_price_stores_the_goods_and_marks_it_sold()
    {
        var dialog = Open();
        var card = dialog.itemMarket[0];
        var slot = Market.listBuy[0];
        var product = Named(slot.nameProduct);
        // cell is the price of one unit, so an offer of 4 units at 6 coins would show and charge
        // 24.
        var price = slot.countProduct * product.cell;
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), card.txtCoinProduct!.Text);
        Assert.Equal("x" + slot.countProduct, card.txtQuantityProduct!.Text);
        // The 7 extra coins tell an exact charge from one that empties the purse.
        Player.mmmItemSet(GameItemType.Gold, price + 7);

        TapGoods(card);
        Assert.Equal(7, Amount(GameItemType.Gold));
        Assert.Equal(slot.countProduct, product.totalGet());
        Assert.True(slot.isSold);
        Assert.True(card.objSold!.ActiveSelf);
        Assert.False(card.objBuy!.ActiveSelf);

        // The sold card cannot be bought again.
        Player.mmmItemSet(GameItemType.Gold, 10_000);
        TapGoods(card);
        Assert.Equal("Already bought. Wait for the next restock.", Toast);
        Assert.Equal(10_000, Amount(GameItemType.Gold));
        Assert.Equal(slot.countProduct, product.totalGet());
    }

    /// <summary>
    /// Each row fails on one condition alone: one coin short with ample room, or the exact coins
    /// with 3 free places for 5 units.
    /// </summary>
    public static TheoryData<string, int, int, string> Refusals => new()
    {
        // why, coins over the price (negative: short), room left in the store, toast
        { "too few coins", -1, 100, "Not enough coins." },
        { "room for 3 of the 5", 0, 3, "Your storage is full. Upgrade it for more room." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_keeps_the_coins_and_the_offer(string why, int spare, int room, string toast)
    {
        Assert.NotNull(why);
        // Stocking first and then overwriting slot 0 gives a known offer of 5 wheat. Both happen
        // before the dialog opens, so the card is drawn from the changed slot.
        Market.LoadNewProductBuy();
        var slot = Market.listBuy[0];
        slot.nameProduct = slot.description = "Wheat";
        slot.countProduct = 5;
        var wheat = Named("Wheat");
        var silo = GameData.Upgrade!.mmmItems(ObjectMouseDown.Silo);
        // Corn takes up the silo that wheat shares, leaving the wanted room: a silo of 50 with
        // room for 3 gets 47 corn. The lower limit of 0 avoids a negative stock when the silo is
        // smaller than the room asked for.
        Named("Corn").totalSet(Math.Max(0, silo.mMaxStore - room));
        var price = 5 * wheat.cell;
        Player.mmmItemSet(GameItemType.Gold, price + spare);
        var dialog = Open();

        TapGoods(dialog.itemMarket[0]);
        Assert.Equal(toast, Toast);
        Assert.Equal(price + spare, Amount(GameItemType.Gold));
        Assert.Equal(0, wheat.totalGet());
        // A partial purchase is not allowed: with room for 3 of 5 units, none are stored and the
        // offer stays open.
        Assert.False(slot.isSold);
    }

    [Fact]
    public void A_restock_while_the_market_is_open_redraws_the_cards_so_the_sold_mark_goes_with_the_old_offer()
    {
        var dialog = Open();
        // The slot is kept across both restocks, so the checks rely on a restock refilling the
        // same slot objects and not replacing them.
        var slot = Market.listBuy[1];
        Player.mmmItemSet(GameItemType.Gold, 100_000);
        TapGoods(dialog.itemMarket[1]);
        Assert.True(dialog.itemMarket[1].objSold!.ActiveSelf);

        // The offers run out between two ticks: the next tap shows the new ones and buys nothing.
        QuillSystem.mTimeSystem = Market.mTimeBuy + 1;
        var coins = Amount(GameItemType.Gold);
        // The handler is called directly, right after the clock moves, so that the tap itself is
        // what finds the offers out of date.
        dialog.itemMarket[0].OnItem_Click();
        Assert.Equal(coins, Amount(GameItemType.Gold));
        Assert.False(slot.isSold);
        Assert.False(dialog.itemMarket[1].objSold!.ActiveSelf);
        Assert.Equal(Market.listBuy.Take(3).Select(s => "x" + s.countProduct), Shown(dialog).Take(3).Select(c => c.txtQuantityProduct!.Text));
        Assert.Equal(Market.listBuy.Take(3).Select(s => s.nameProduct), Shown(dialog).Take(3).Select(c => c.productData!.name));

        // And at the turn of a second, without a tap.
        TapGoods(dialog.itemMarket[1]);
        Assert.True(slot.isSold);
        QuillSystem.mTimeSystem = Market.mTimeBuy + 1;
        // Slightly more than a second guarantees that the once-a-second refresh has come round.
        Wait(1.1f);
        Assert.False(slot.isSold);
        Assert.True(dialog.itemMarket[1].objBuy!.ActiveSelf);
        Assert.Equal("x" + slot.countProduct, dialog.itemMarket[1].txtQuantityProduct!.Text);
    }

    [Fact]
    public void With_nothing_to_offer_an_empty_buy_slot_stays_empty()
    {
        // The order matters: the other slots are stocked while the level allows it, slot 2 is then
        // blanked, and the level drops last so that opening the dialog finds nothing to refill it
        // with.
        Market.LoadNewProductBuy();
        Market.listBuy[2].nameProduct = "";
        // Below every product's level nothing is available.
        Player.mLvExp = 0;
        // The hub's button is used because a tap on the stall is refused below the market's level.
        Hub.mmmBtnBuy();
        Wait(0.7f);
        var dialog = Assert.IsType<UiMarket>(Manager.mDialogShowing);
        var card = dialog.itemMarket[2];
        Assert.True(card.GameObject.ActiveSelf);
        Assert.False(card.objBuy!.ActiveSelf);
        Assert.False(card.objSold!.ActiveSelf);
        Assert.Equal("", Market.listBuy[2].nameProduct);
    }

    [Fact]
    public void Goods_put_up_ten_minutes_apart_sell_together_and_each_slot_is_collected_through_the_coin_multiplier()
    {
        // A multiplier that is not whole makes rounding visible in the coin totals checked further
        // down.
        GameData.GameConfig!.mMultiGold = 1.5f;
        OnSale(0, "Wheat", 4);
        var end = Market.mTimeSell;
        QuillSystem.mTimeSystem += 600;
        OnSale(1, "Corn", 2);
        Assert.Equal(end, Market.mTimeSell);
        Player.mmmItemSet(GameItemType.Gold, 0);

        var dialog = Open(sell: true);
        Assert.True(dialog.objTime!.ActiveSelf);
        Assert.Equal("Sold in", dialog.txtDesTime!.Text);
        // The sale lasts 1800 seconds and 600 have gone, leaving 1200. One second less is accepted
        // because the clock may move on while the dialog opens.
        Assert.Contains(dialog.txtTime!.Text, new[] { Util.ConvertTime(1200), Util.ConvertTime(1199) });
        TapGoods(dialog.itemMarket[0]);
        Assert.Equal("These goods are still on sale.", Toast);
        Assert.Equal(0, Amount(GameItemType.Gold));

        // The shared timer ends: both lots show their coins at the next tick.
        QuillSystem.mTimeSystem = end;
        Wait(1.1f);
        Assert.False(dialog.objTime.ActiveSelf);
        Assert.True(dialog.objEmpty!.ActiveSelf);
        Assert.All(new[] { 0, 1 }, i => Assert.Same(ItemIcons.Get("gold"), dialog.itemMarket[i].iconProduct!.Sprite));
        Assert.False(dialog.itemMarket[0].bgQuantity!.ActiveSelf);

        var wheat = 4 * Named("Wheat").cell;
        TapGoods(dialog.itemMarket[0]);
        // The multiplier and the rounding apply to each lot by itself. If fractions are dropped,
        // lots worth 5 and 3 pay 7 + 4 = 11 at 1.5, whereas their sum would pay 12.
        Assert.Equal(VexaGameConfig.Trunc(wheat * 1.5f), Amount(GameItemType.Gold));
        Assert.Equal("", Market.listSell[0].nameProduct);
        Assert.True(dialog.itemMarket[0].objEmpty!.ActiveSelf);
        // Collecting one lot must leave the end time alone, because the other lot still needs it
        // to count as sold. It returns to 0, the state in which a new sale may start a timer, when
        // the last lot is collected.
        Assert.Equal(end, Market.mTimeSell);

        TapGoods(dialog.itemMarket[1]);
        Assert.Equal(VexaGameConfig.Trunc(wheat * 1.5f) + VexaGameConfig.Trunc(2 * Named("Corn").cell * 1.5f), Amount(GameItemType.Gold));
        Assert.Equal(0, Market.mTimeSell);
    }

    [Fact]
    public void An_empty_sell_slot_opens_the_sale_picker_unless_a_finished_sale_waits()
    {
        var dialog = Open(sell: true);
        TapEmpty(dialog.itemMarket[1]);
        Wait(0.8f);
        var picker = Assert.IsType<UISiloStorage>(Manager.mDialogShowing);
        // The picker receives the slot object itself, so what it writes lands directly in the
        // market's list.
        Assert.Same(Market.listSell[1], picker.dataMarket);
        picker.Hide();
        Wait(0.8f);

        OnSale(0, "Wheat", 1);
        // Goods in slot 0 with an end time already past make up a finished sale that has not been
        // collected. FillData then shows the open dialog this change, which was made behind its
        // back.
        Market.mTimeSell = QuillSystem.mTimeSystem - 1;
        dialog = Assert.IsType<UiMarket>(Manager.mDialogShowing);
        dialog.FillData();
        TapEmpty(dialog.itemMarket[1]);
        Assert.Equal("Collect the finished sale first.", Toast);
        // The same wait let the picker open earlier in the test, so finding the market still
        // showing proves that the picker was not requested.
        Wait(0.8f);
        Assert.IsType<UiMarket>(Manager.mDialogShowing);
    }

    [Fact]
    public void A_sell_skip_costs_the_shown_price_and_completes_the_sale_before_the_tab_is_drawn_again()
    {
        // One more than the price of 30 is held, so the single one left shows that exactly the
        // shown price was taken.
        Player.mmmItemSet(GameItemType.TimeFast, 31);
        var dialog = Open(sell: true);
        Assert.True(dialog.objEmpty!.ActiveSelf);
        OnSale(0, "Wheat", 3);
        dialog.FillData();
        // 1800 seconds left: 30 time skips with the default divisor.
        Assert.Equal("30", dialog.txtDiamond!.Text);
        Assert.True(dialog.objTime!.ActiveSelf);
        dialog.Btn_SpeedUp_Click();

        // Nothing waits between the press and these checks: payment, completion and redraw must
        // all happen inside the handler.
        Assert.Equal(1, Amount(GameItemType.TimeFast));
        Assert.True(Market.isSaleComplete());
        Assert.True(dialog.objEmpty.ActiveSelf);
        Assert.False(dialog.objTime.ActiveSelf);
        Assert.Same(ItemIcons.Get("gold"), dialog.itemMarket[0].iconProduct!.Sprite);

        // No sale runs now: the skip is not taken again.
        dialog.Btn_SpeedUp_Click();
        Assert.Equal(1, Amount(GameItemType.TimeFast));
    }

    [Fact]
    public void A_buy_skip_restocks_every_offer_and_restarts_the_period()
    {
        var dialog = Open();
        Player.mmmItemSet(GameItemType.Gold, 100_000);
        TapGoods(dialog.itemMarket[0]);
        Assert.True(Market.listBuy[0].isSold);
        var price = dialog.diamondSpeedBuy;
        // The full period is 14400 seconds, and the lower bound allows for up to ten of them
        // having passed since the stall was stocked.
        Assert.InRange(price, VexaGameConfig.Defaults.GetDiamondTime(14_390), VexaGameConfig.Defaults.GetDiamondTime(14_400));
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), dialog.txtDiamond!.Text);
        // Exactly the price is given, so the first skip leaves none and the second tap below is
        // refused.
        Player.mmmItemSet(GameItemType.TimeFast, price);

        TapSkip(dialog);
        Assert.Equal(0, Amount(GameItemType.TimeFast));
        Assert.All(Market.listBuy, s => Assert.False(s.isSold));
        // The new period counts from the moment of the skip and is not added to the old end time.
        // Two seconds are allowed for the tap itself.
        Assert.InRange(Market.mTimeBuy - QuillSystem.mTimeSystem, 14_398, 14_400);
        Assert.True(dialog.itemMarket[0].objBuy!.ActiveSelf);
        Assert.Equal(Market.listBuy[0].nameProduct, dialog.itemMarket[0].productData!.name);

        // Short of time skips: the toast and the time shop, nothing taken.
        var before = Market.mTimeBuy;
        TapSkip(dialog);
        Assert.Equal("Not enough time skips.", Toast);
        Assert.Equal(before, Market.mTimeBuy);
        Assert.Contains(DialogType.UIShopTime, Asked);
    }

    [Fact]
    public void The_stall_shows_it_is_open_from_the_market_level_and_calls_the_camera_when_a_level_up_closes()
    {
        Player.mLvExp = 2;
        // The stall from the constructor is removed so that this one alone answers the events. The
        // new one gets its sign before any frame runs and stands away from the origin, so its
        // position can be recognised below.
        Component.Destroy(_stall.GameObject);
        var go = new GameObject("Stall");
        go.Transform.Position = new System.Numerics.Vector3(4, -2, 0);
        var sign = new GameObject("Sign");
        sign.Transform.SetParent(go.Transform, false);
        var stall = go.AddComponent<MarketManager>();
        stall.objUnlock = sign;
        Wait(0.1f);
        Assert.False(sign.ActiveSelf);
        // Nothing is stocked before the market's level, so the heads-up buy button stays away.
        Assert.False(Market.isMarketBuy);
        Wait(1.1f);
        Assert.False(Hub.mBtnBuy!.ActiveSelf);

        Player.mLvExp = 3;
        // Setting the level does not announce it, so the event is raised by hand. The sign and the
        // stock are checked without a wait, which means that the stall answers within the call.
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        Assert.True(sign.ActiveSelf);
        Assert.True(Market.isMarketBuy);
        Assert.All(Market.listBuy, s => Assert.NotEqual("", s.nameProduct));
        Wait(1.1f);
        Assert.True(Hub.mBtnBuy.ActiveSelf);

        var asked = new List<MessageObject>();
        Action<object?> listener = m => { if (m is MessageObject o) asked.Add(o); };
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, listener);
        QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, null);
        QuillSystem.mmmEventDisable((int)EventID.OnClickObject, listener);
        // The camera call is an ordinary click message that carries the stall's position and
        // leaves the type at its default.
        Assert.Contains(asked, o => o.pos == go.Transform.Position && o.type == default);
    }

    [Fact]
    public void The_market_opens_only_from_its_level()
    {
        // Level 2 is the last one that refuses, so the toast must name level 3.
        Player.mLvExp = 2;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Market });
        Wait(0.7f);
        Assert.Null(Manager.mDialogShowing);
        Assert.Equal(QuillLanguage.Translate("textUnlocklevel") + " 3", Toast);
    }
}
