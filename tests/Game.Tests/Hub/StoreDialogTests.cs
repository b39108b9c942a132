/*
 * Follows goods through the silo and barn: listing them by tab, putting them on sale from the
 * picker, and enlarging the store with materials or a video. One dialog class serves as both store
 * view and picker, depending on whether it was opened by a tap or by a market slot. The
 * constructor empties the stock of every product, so each test lists and counts only what it sets
 * itself. Stock, market slots and upgrade records are shared game data, read directly to check
 * what a button changed. Refused actions must leave all of them as they were.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The silo and barn dialog, its sale picker and the store upgrade, opened the way the farm opens them.</summary>
public sealed class StoreDialogTests : HubHostTest
{
    private readonly FakeAdvertProvider _fake = new();
    private readonly List<object?> _upgraded = new();

    public StoreDialogTests()
    {
        // Set before the advert components are created, so the provider is there when they start.
        Host.Adverts = _fake;
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        QuillSystem.mmmEventEnable((int)EventID.OnUpgradeComplite, m => _upgraded.Add(m));
        // Any stock left here would add rows and upset the fill totals and the Single() lookups
        // below.
        foreach (var p in Products.arrProductDataAssetItem) p.totalSet(0);
        Wait(0.3f);
    }

    private static ProductDataAsset Products => GameData.ProductAsset!;
    private static ProductDataAssetItem First(TabName tab) => Products.arrProductDataAssetItem.First(p => p.tabName == tab);
    private static ProductDataAssetItem Named(string name) => Products.GetProductByName(name)!;
    private static QuillDataUpgradeItem Record(ObjectMouseDown kind) => GameData.Upgrade!.mmmItems(kind);

    /// <summary>
    /// The kind tapped chooses the store shown: silo or barn.
    /// </summary>
    private UISiloStorage TapStore(ObjectMouseDown kind)
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = kind });
        Wait(0.6f);
        return Assert.IsType<UISiloStorage>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The market slot travels as the event's message, and it is this slot that the sale later
    /// fills.
    /// </summary>
    private UISiloStorage OpenPicker(QuillDataMarketItem slot)
    {
        QuillSystem.mmmEventCall((int)EventID.OnAddProductMarket, slot);
        Wait(0.6f);
        return Assert.IsType<UISiloStorage>(Manager.mDialogShowing);
    }

    private UiUpgradeSiloStorage OpenUpgrade(ObjectMouseDown kind)
    {
        var store = TapStore(kind);
        // Reaches the upgrade by the button inside the store, as a player does, so the store has
        // to pass on which kind it was showing.
        Click(CentreOf(store.buttUpgrade!.GetComponent<Button>()!));
        Wait(0.8f);
        return Assert.IsType<UiUpgradeSiloStorage>(Manager.mDialogShowing);
    }

    [Fact]
    public void The_silo_lists_the_held_goods_of_a_tab_and_switches_to_the_barn()
    {
        // The middle crop of the three stays at zero, which proves that rows are filtered by stock
        // and keep the product order.
        var crops = Products.arrProductDataAssetItem.Where(p => p.tabName == TabName.Crops).Take(3).ToList();
        crops[0].totalSet(4);
        crops[2].totalSet(9);
        var food = First(TabName.Food);
        food.totalSet(2);

        var dialog = TapStore(ObjectMouseDown.Silo);
        Assert.Equal("Silo", dialog.txtTitle!.Text);
        Assert.Equal(new[] { crops[0], crops[2] }, dialog.Rows.Select(r => r.productData));
        Assert.Equal(new[] { "4", "9" }, dialog.Rows.Select(r => r.txtCount!.Text));
        Assert.True(dialog.buttonSilo!.ActiveSelf);
        Assert.False(dialog.infoMarket!.GameObject.ActiveSelf);

        // A tab without goods in stock lists nothing.
        var flowers = dialog.buttonSilo.GetComponentsInChildren<ButtonTab>().Single(t => t.tabName == TabName.Flower);
        Click(CentreOf(flowers));
        Assert.Empty(dialog.Rows);

        dialog.Btn_NextStore_Click();
        Wait(0.1f);
        Assert.Equal("Barn", dialog.txtTitle.Text);
        Assert.True(dialog.buttonStorage!.ActiveSelf);
        Assert.False(dialog.buttonSilo.ActiveSelf);
        Assert.Equal(new[] { food }, dialog.Rows.Select(r => r.productData));
        // Two foods out of 70: the 13 crops held belong to the silo and must not count towards the
        // barn.
        Assert.Equal("2/70", dialog.fillProgress!.txtCount!.Text);
    }

    /// <summary>
    /// The text reports the true numbers while the bar is held between 0 and 1: 90/70 draws as
    /// full. A capacity of zero also draws as full, so no division by zero reaches the bar.
    /// </summary>
    [Theory]
    [InlineData(35, 70, "35/70", 0.5f)]
    [InlineData(90, 70, "90/70", 1f)]
    [InlineData(0, 70, "0/70", 0f)]
    [InlineData(5, 0, "5/0", 1f)]
    public void The_fill_bar_stays_within_its_ends_while_its_text_stays_true(int held, int cap, string text, float fill)
    {
        First(TabName.Crops).totalSet(held);
        Record(ObjectMouseDown.Silo).mMaxStore = cap;
        var dialog = TapStore(ObjectMouseDown.Silo);
        var bar = dialog.fillProgress!;
        Assert.Equal(text, bar.txtCount!.Text);
        // This is the value the bar is heading for, known at once; the drawn amount is checked
        // only after half a second.
        Assert.Equal(fill, bar.tempFill, 3);
        // The promised room stays the same in all four cases, so it does not depend on the
        // capacity set above.
        Assert.Equal("+83", bar.txtCountUpgrade!.Text);
        Wait(0.5f);
        Assert.Equal(fill, bar.imgFill!.FillAmount, 3);
    }

    /// <summary>
    /// Half the stock, rounded down, kept between 1 and 10: stock 1 gives 0 and is raised to 1, 7
    /// gives 3, and 25 gives 12, cut to 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(25, 10)]
    public void Picking_a_product_proposes_half_the_stock_within_the_market_limit(int stock, int proposed)
    {
        var wheat = First(TabName.Crops);
        wheat.totalSet(stock);
        var picker = OpenPicker(GameData.MarketAsset!.listSell[0]);
        Assert.False(picker.buttUpgrade!.ActiveSelf);
        var info = picker.infoMarket!;
        // Until a row is picked there is no product to price, so the controls stay hidden behind a
        // prompt.
        Assert.False(info.objActive!.ActiveSelf);
        Assert.Equal("Pick an item", info.txtName!.Text);

        Click(CentreOf(picker.Rows.Single()));
        Assert.True(info.objActive.ActiveSelf);
        Assert.Equal(proposed, info.count);
        Assert.Equal(proposed + "/" + stock, info.txtCount!.Text);
        // The price shown is for the whole lot, count times unit price, and is written
        // independently of the machine's culture.
        Assert.Equal((proposed * wheat.cell).ToString(global::System.Globalization.CultureInfo.InvariantCulture), info.txtCoin!.Text);

        // Thirty presses overshoot both limits, so the count must stop at the smaller of stock and
        // 10 going up, and at 1 going down.
        for (var i = 0; i < 30; i++) info.Btn_Add_Click();
        Assert.Equal(Math.Min(stock, 10), info.count);
        for (var i = 0; i < 30; i++) info.Btn_Subtract_Click();
        Assert.Equal(1, info.count);
        info.Btn_Max_Click();
        Assert.Equal(Math.Min(stock, 10), info.count);
    }

    [Fact]
    public void Putting_goods_on_sale_fills_the_slot_takes_the_stock_and_keeps_a_running_timer()
    {
        var market = GameData.MarketAsset!;
        var wheat = First(TabName.Crops);
        wheat.totalSet(8);
        var picker = OpenPicker(market.listSell[0]);
        Click(CentreOf(picker.Rows.Single()));
        // The clock is read just before the sale, because the end of the timer is measured from
        // that moment.
        var started = QuillSystem.mTimeSystem;
        picker.infoMarket!.Btn_Load_Click();

        Assert.Equal(wheat.name, market.listSell[0].nameProduct);
        Assert.Equal(4, market.listSell[0].countProduct);
        Assert.Equal(4, wheat.totalGet());
        // The first lot starts a sale of 1800 seconds for the market as a whole, not for its slot.
        Assert.Equal(started + 1800, market.mTimeSell, 3);
        Assert.Contains(DialogType.UiMarket, Asked);

        // A second lot joins the running sale without moving its end.
        var timer = market.mTimeSell;
        // Lets the clock move on, so a timer wrongly restarted by the second lot would differ from
        // the one kept.
        Wait(1f);
        picker = OpenPicker(market.listSell[1]);
        Click(CentreOf(picker.Rows.Single()));
        picker.infoMarket!.Btn_Load_Click();
        Assert.Equal(timer, market.mTimeSell);
        // Stock goes 8, 4, 2, since each lot takes the proposed half.
        Assert.Equal(2, wheat.totalGet());
    }

    [Fact]
    public void A_finished_sale_waiting_for_collection_refuses_new_goods()
    {
        var market = GameData.MarketAsset!;
        market.listSell[0].nameProduct = "Wheat";
        market.listSell[0].countProduct = 2;
        QuillSystem.isTimeReady = true;
        // Pins the clock to a known value so the sale can be given an end five seconds in the past
        // while its goods still fill slot 0.
        QuillSystem.mTimeSystem = 50_000;
        market.mTimeSell = QuillSystem.mTimeSystem - 5;
        var wheat = First(TabName.Crops);
        wheat.totalSet(6);
        var picker = OpenPicker(market.listSell[1]);
        Click(CentreOf(picker.Rows.Single()));
        picker.infoMarket!.Btn_Load_Click();

        Assert.Equal("Collect the finished sale first.", Toast);
        // The refusal must come before anything is written: the slot stays empty and the six goods
        // stay in stock.
        Assert.Equal("", market.listSell[1].nameProduct);
        Assert.Equal(6, wheat.totalGet());
    }

    [Fact]
    public void Goods_that_went_elsewhere_after_the_pick_are_not_put_on_sale()
    {
        var market = GameData.MarketAsset!;
        var wheat = First(TabName.Crops);
        wheat.totalSet(8);
        var picker = OpenPicker(market.listSell[0]);
        Click(CentreOf(picker.Rows.Single()));
        // Four were proposed from eight, but only two remain. The sale is dropped whole rather
        // than cut down to what is left, and the timer does not start.
        wheat.totalSet(2);
        picker.infoMarket!.Btn_Load_Click();
        Assert.Equal("", market.listSell[0].nameProduct);
        Assert.Equal(2, wheat.totalGet());
        Assert.Equal(0, market.mTimeSell);
    }

    [Fact]
    public void Upgrading_the_silo_with_materials_grows_its_room_step_by_step()
    {
        var dialog = OpenUpgrade(ObjectMouseDown.Silo);
        Assert.Equal("Upgrade Silo", dialog.txtTitle!.Text);
        Assert.Equal("70  +83", dialog.txtCountUpgrade!.Text);
        Assert.Equal(0.9f, dialog.fillProgress!.FillAmount, 3);
        Assert.Equal(dialog.listMaterialSilo.Select(r => r.name), dialog.tempList.Select(r => r.data!.name));

        // One more than needed of each, so a remainder of exactly one shows that the right amount
        // was taken once.
        foreach (var need in dialog.listMaterialSilo) Named(need.name).totalSet(need.count + 1);
        dialog.Btn_Upgrade_Click();

        Assert.Equal(83, Record(ObjectMouseDown.Silo).mMaxStore);
        Assert.Equal(2, Record(ObjectMouseDown.Silo).mLevel);
        Assert.All(dialog.listMaterialSilo, need => Assert.Equal(1, Named(need.name).totalGet()));
        // The event names the store that grew, so listeners can tell silo from barn.
        Assert.Equal(new object?[] { ObjectMouseDown.Silo }, _upgraded);
        Wait(1.5f);
        Assert.False(dialog.GameObject.ActiveSelf);
        // Each store has its own record: enlarging the silo leaves the barn at 70.
        Assert.Equal(70, Record(ObjectMouseDown.Storage).mMaxStore);

        dialog = OpenUpgrade(ObjectMouseDown.Silo);
        // The earlier promise of 83 is now the current room, and the next step is again 13 higher.
        Assert.Equal("83  +96", dialog.txtCountUpgrade!.Text);
        // Exactly the needed amount must be enough, and this time the press goes through the
        // button itself.
        foreach (var need in dialog.listMaterialSilo) Named(need.name).totalSet(need.count);
        Click(CentreOf(dialog.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "BtnUpgrade")));
        Assert.Equal(96, Record(ObjectMouseDown.Silo).mMaxStore);
    }

    [Fact]
    public void A_short_material_refuses_the_upgrade_and_takes_nothing()
    {
        var dialog = OpenUpgrade(ObjectMouseDown.Storage);
        Assert.Equal("Upgrade Barn", dialog.txtTitle!.Text);
        var needs = dialog.listMaterialStorage;
        foreach (var need in needs) Named(need.name).totalSet(need.count);
        // The stock fell after the rows were drawn; the check at pay time sees it.
        Named(needs[^1].name).totalSet(needs[^1].count - 1);
        dialog.Btn_Upgrade_Click();

        Assert.Equal("Not enough materials.", Toast);
        Assert.Equal(70, Record(ObjectMouseDown.Storage).mMaxStore);
        // Only the last material is short, so an untouched first one proves that all are checked
        // before any is taken.
        Assert.Equal(needs[0].count, Named(needs[0].name).totalGet());
        Assert.Empty(_upgraded);
    }

    [Fact]
    public void The_full_store_gate_opens_the_upgrade_and_a_video_pays_for_it()
    {
        // Opens the upgrade directly from the event, without passing through the store view.
        QuillSystem.mmmEventCall((int)EventID.OnShowPopupUpgrade, ObjectMouseDown.Storage);
        Wait(0.6f);
        var dialog = Assert.IsType<UiUpgradeSiloStorage>(Manager.mDialogShowing);
        Assert.True(dialog.mBtnAds!.ActiveSelf);

        Click(CentreOf(dialog.mBtnAds.GetComponent<Button>()!));
        var advert = _fake.Showing!;
        // Starting the video gives nothing yet; the room must not grow before the advert has run.
        Assert.Equal(70, Record(ObjectMouseDown.Storage).mMaxStore);
        advert.Open();
        // The reward is earned between opening and closing, the order in which the upgrade has to
        // cope with it.
        advert.EarnReward();
        advert.Close();
        Wait(1f);

        // No materials were stocked, so the growth to 83 can only have been paid for by the video.
        Assert.Equal(83, Record(ObjectMouseDown.Storage).mMaxStore);
        Assert.Equal(2, Record(ObjectMouseDown.Storage).mLevel);
        Assert.Equal(new object?[] { ObjectMouseDown.Storage }, _upgraded);
    }
}
