/*
 * Plays trading, storage, baking and land opening with pointer presses at computed screen points,
 * then checks dialogs, player data and stored records. Each test starts with OnTheFarm, which
 * fixes the level and the coins so that later sums are exact. World helpers probe the physics
 * colliders for a point where a tap meets the intended object, and Click does the same job for
 * widgets from their laid-out rectangles. Dialogs need a short Play to open or close before Shown
 * can find them, and a run of 3.5 seconds comes before a stored record is read.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Trading, storing and growing played through the pointer on the real farm against the real server: the market
/// from its stall (slots, offers, a sale collected, kept across a restart), the silo's upgrade, a factory hurried
/// with time skips and with a video from the advert stand-in, and a locked area opened and built on.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class StoreRoadTests : GameFlowTest
{
    /// <summary>
    /// Signs in as a guest and then overwrites the tutorial flag, level and gold, so it must come
    /// before a test sets its own stock. Gold is set, not added, and any starting amount is lost.
    /// </summary>
    private void OnTheFarm(int level, int coins, bool adverts = false)
    {
        // The advert provider is put in place ahead of sign-in. It loads in 0.1 seconds and is
        // watched in 1, which the waits in the video test are measured against.
        if (adverts) Host.Adverts = new LocalAdvertProvider(Host, new LocalAdvertOptions { LoadSeconds = 0.1f, WatchSeconds = 1f });
        SignInAsGuest();
        Player.mDataTutorials.IsTutorial = false;
        Player.mLvExp = level;
        Player.mmmItemSet(GameItemType.Gold, coins);
    }

    /// <summary>Clicks a widget where the screen shows it.</summary>
    private void Click(Component widget)
    {
        // Layout is forced first because a widget just shown or moved may not have its final
        // rectangle yet, and the press would land in the wrong place.
        UISystem.For(Host).ForceLayout();
        var at = widget.Rect().GetScreenRect().Center;
        Press(at);
        Release();
    }

    /// <summary>
    /// Moves the game clock on by at least the given seconds, in long frames instead of many small
    /// steps.
    /// </summary>
    private void PassSeconds(int seconds)
    {
        // Each frame is a little over a second, so rounding cannot leave the total short: 3 frames
        // give 3.03 seconds.
        for (var i = 0; i < seconds; i++) Host.Frame(1.01f);
        Settle();
    }

    /// <summary>
    /// Gives the dialog now showing as T. With another dialog, or none, the test fails with a
    /// message naming what was there instead.
    /// </summary>
    private T Shown<T>() where T : QuillDialog
    {
        var shown = QuillDialogManager.mIns!.mDialogShowing;
        Assert.True(shown is T, typeof(T).Name + " is not shown but " + (shown == null ? "nothing" : shown.mType.ToString()));
        return (T)shown!;
    }

    /// <summary>
    /// Works for objects that carry a Building themselves; it does not search parents or children.
    /// </summary>
    private static Vector3 CentreOf(Component c) => c.GetComponent<Building>()!.CentrePosition;

    /// <summary>
    /// Searched for at each use, so after a restart it gives the stall of the new scene and not a
    /// stale one.
    /// </summary>
    private MarketManager Stall => Host.FindObjectOfType<MarketManager>()!;

    /// <summary>A point of the object where a tap reaches it and nothing standing in front of it, nearest its ground.</summary>
    private Vector3 TapPointOf(Component owner)
    {
        // Inactive children count too, so a collider of the object itself is not mistaken for
        // something in front of it.
        var own = owner.GameObject.GetComponentsInChildren<Collider2D>(true).ToHashSet();
        var foot = owner.GetComponent<Building>()!.CentrePosition;
        // Searches from the ground upwards in steps of 0.2, up to 4, and in each row from the
        // middle out to 2 on both sides. The first clear point is therefore in the lowest row that
        // has one.
        for (var up = 0f; up <= 4f; up += 0.2f)
            for (var side = 0f; side <= 2f; side += 0.2f)
                foreach (var x in new[] { foot.X + side, foot.X - side })
                {
                    // Triggers are left out. The count is checked because All is true for an empty
                    // list, which would accept a point that touches nothing.
                    var hits = Host.Physics.OverlapPointAll(new Vector2(x, foot.Y + up)).Where(c => !c.IsTrigger).ToList();
                    if (hits.Count > 0 && hits.All(own.Contains)) return new Vector3(x, foot.Y + up, foot.Z);
                }
        throw new InvalidOperationException("no clear point on " + owner.Name);
    }

    /// <summary>
    /// Fails in Shown if the tap did not bring up the market, so callers can use the result without
    /// a check.
    /// </summary>
    private UiMarket OpenMarket()
    {
        TapWorld(TapPointOf(Stall));
        return Shown<UiMarket>();
    }

    [Fact]
    public void The_market_from_its_stall_opens_a_slot_buys_an_offer_sells_wheat_and_keeps_the_sold_offer_across_a_restart()
    {
        OnTheFarm(level: 3, coins: 2000);
        Player.mmmItemSet(GameItemType.Gem, 50);
        Player.mmmItemSet(GameItemType.Wheat, 10);
        var market = GameData.MarketAsset!;

        // The buy table: three offers and the fourth slot for 30 gems.
        var dialog = OpenMarket();
        Assert.True(dialog.isBuy);
        // The fourth card is still locked, so the click goes to the button inside its lock: 50
        // gems less 30 leaves 20.
        Click(dialog.itemMarket[3].objLock!.GetComponentInChildren<Button>()!);
        Assert.Equal(20, Player.mmmItemGetAmount(GameItemType.Gem));
        Assert.True(market.listBuy[3].unlocked);
        // Opening the fourth slot brings the fifth card into view.
        Assert.True(dialog.itemMarket[4].GameObject.ActiveSelf);

        // An offer bought goes into its store and is marked sold.
        var offer = market.listBuy[0];
        var product = GameData.ProductAsset!.GetProductByName(offer.nameProduct)!;
        // Stock and price are read before the click, since the purchase changes the stock they are
        // compared with.
        var held = product.totalGet();
        var price = offer.countProduct * product.cell;
        Click(dialog.itemMarket[0].objActive!.GetComponent<Button>()!);
        Assert.True(offer.isSold);
        Assert.Equal(2000 - price, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(held + offer.countProduct, product.totalGet());
        var bought = offer.nameProduct;

        // Wheat put on sale from the silo: the picker proposes half the stock.
        Tap("Tab textSell");
        Play(0.3f);
        Assert.False(dialog.isBuy);
        Click(dialog.itemMarket[0].objEmpty!.GetComponent<Button>()!);
        Play(0.8f);
        var picker = Shown<UISiloStorage>();
        // Read again instead of assuming 10, because the offer just bought could have been wheat.
        var stock = Player.mmmItemGetAmount(GameItemType.Wheat);
        // Half the stock in whole units, with a ceiling of 10: a stock of 10 gives 5, a stock of
        // 30 gives 10.
        var lot = Math.Min(stock / 2, 10);
        Click(picker.Rows.Single(r => r.productData!.name == "Wheat"));
        Tap("BtnLoad");
        Play(1.0f);
        dialog = Shown<UiMarket>();
        Assert.False(dialog.isBuy);
        Assert.Equal("Wheat", market.listSell[0].nameProduct);
        Assert.Equal(lot, market.listSell[0].countProduct);
        Assert.Equal(stock - lot, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.True(dialog.objTime!.ActiveSelf);

        // Still on sale: nothing to collect. Once the timer has run, the coins come through the earn multiplier.
        Click(dialog.itemMarket[0].objActive!.GetComponent<Button>()!);
        Assert.Equal(QuillLanguage.mIns!.GetTranslation("toastPaos"), QuillToast.mIns!.mText);
        // Two seconds beyond the sale time, so the timer has surely run out.
        PassSeconds(VexaGameConfig.Defaults.timeSaleMarket + 2);
        Assert.True(dialog.objEmpty!.ActiveSelf);
        // Changed after the sale has ended, so the payment shows that the multiplier is applied
        // when the coins are collected.
        GameData.GameConfig!.mMultiGold = 1.5f;
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);
        var wheat = GameData.ProductAsset.GetProductByName("Wheat")!;
        Click(dialog.itemMarket[0].objActive!.GetComponent<Button>()!);
        // A lot of 5 at a cell price of 3 would come to 22.5 before Trunc turns it into whole
        // coins.
        Assert.Equal(coins + VexaGameConfig.Trunc(lot * wheat.cell * 1.5f), Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(0, market.mTimeSell);
        Assert.True(dialog.itemMarket[0].objEmpty!.ActiveSelf);
        // The gold after collection is the figure that the stored record and the restarted game
        // must both show.
        coins = Player.mmmItemGetAmount(GameItemType.Gold);

        // The next every-third-second tick takes it all to the server.
        Run(3.5f);
        var stored = Stored(DeviceId)!;
        Assert.True(stored.mDataMarket.listBuy[0].isSold);
        Assert.True(stored.mDataMarket.listBuy[3].unlocked);
        Assert.Equal(coins, stored.mmmItemGetAmount(GameItemType.Gold));

        Restart();
        WaitForFarm();
        Play(1.1f);
        Player.mDataTutorials.IsTutorial = false;
        dialog = OpenMarket();
        Assert.True(dialog.itemMarket[0].objSold!.ActiveSelf);
        Assert.Equal(bought, GameData.MarketAsset!.listBuy[0].nameProduct);
        // Tapping an offer already sold brings a toast and must leave the gold as it was.
        Click(dialog.itemMarket[0].objActive!.GetComponent<Button>()!);
        Assert.Equal(QuillLanguage.mIns!.GetTranslation("toastPwftns"), QuillToast.mIns!.mText);
        Assert.Equal(coins, Player.mmmItemGetAmount(GameItemType.Gold));

        // The offer period ends while the market is open: the cards are drawn again and the sold mark has gone.
        QuillSystem.mTimeSystem = GameData.MarketAsset.mTimeBuy + 1;
        // The clock now stands past mTimeBuy; two frames give the open market time to notice and
        // draw the new offers.
        PassSeconds(2);
        Assert.False(GameData.MarketAsset.listBuy[0].isSold);
        Assert.False(dialog.itemMarket[0].objSold!.ActiveSelf);
        Assert.True(dialog.itemMarket[0].objBuy!.ActiveSelf);
        Assert.Equal(GameData.MarketAsset.listBuy[0].nameProduct, dialog.itemMarket[0].productData!.name);
    }

    [Fact]
    public void The_silo_tapped_on_the_farm_is_upgraded_with_materials_and_its_room_grows_and_stays()
    {
        OnTheFarm(level: 3, coins: 100);
        var silo = Host.FindObjectsOfType<MouseDownObject>().Single(o => o.objectMouse == ObjectMouseDown.Silo);
        TapWorld(TapPointOf(silo));
        var store = Shown<UISiloStorage>();
        // Only the room is compared, since the number before the slash depends on what the player
        // holds.
        Assert.EndsWith("/70", store.fillProgress!.txtCount!.Text);
        Click(store.buttUpgrade!.GetComponent<Button>()!);
        Play(0.8f);
        var upgrade = Shown<UiUpgradeSiloStorage>();
        // The number after the plus is the new total room, not the gain: the silo goes from 70 to
        // 83, which is 13 more.
        Assert.Equal("70  +83", upgrade.txtCountUpgrade!.Text);

        // One material short: refused, nothing taken; with all of them the room grows.
        var needs = upgrade.listMaterialSilo;
        var products = GameData.ProductAsset!;
        foreach (var need in needs) products.GetProductByName(need.name)!.totalSet(need.count);
        // All materials are stocked first and then one is cut by a single unit, so that shortage
        // alone can cause the refusal.
        products.GetProductByName(needs[0].name)!.totalSet(needs[0].count - 1);
        Tap("BtnUpgrade");
        Assert.Equal(70, Player.mDataUpgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore);
        // The second material was in full supply, so its untouched count shows that no partial
        // payment was taken.
        Assert.Equal(needs[1].count, products.GetProductByName(needs[1].name)!.totalGet());
        products.GetProductByName(needs[0].name)!.totalSet(needs[0].count);
        Tap("BtnUpgrade");
        Play(1.0f);
        Assert.Equal(83, Player.mDataUpgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore);
        Assert.All(needs, need => Assert.Equal(0, products.GetProductByName(need.name)!.totalGet()));

        // The silo the upgrade was opened from comes back with its new room, and the server keeps it.
        Assert.EndsWith("/83", Shown<UISiloStorage>().fillProgress!.txtCount!.Text);
        Run(3.5f);
        Assert.Equal(83, Stored(DeviceId)!.mDataUpgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore);
        Assert.Equal(2, Stored(DeviceId)!.mDataUpgrade.mmmItems(ObjectMouseDown.Silo).mLevel);
    }

    /// <summary>
    /// Searched for at each use; Single throws if the farm has no bakery or more than one.
    /// </summary>
    private FactoryController Bakery => Host.FindObjectsOfType<FactoryController>().Single(f => f.nameFactory == "Bakery");

    /// <summary>
    /// Cards that exist but are hidden are filtered out, as they cannot be dragged.
    /// </summary>
    private ItemDrag[] ShownCards() => Host.FindObjectsOfType<ItemDrag>().Where(c => c.IsActiveAndEnabled).ToArray();

    /// <summary>
    /// Drags the bread card onto the bakery. It can be called again for a second loaf while the
    /// card panel is still open.
    /// </summary>
    private void QueueBread()
    {
        var bakery = Bakery;
        // The bakery is tapped only when the panel is closed; for the second loaf it is still up
        // from the first.
        if (!UiSuggestions.isShow) TapWorld(CentreOf(bakery));
        UISystem.For(Host).ForceLayout();
        var card = ShownCards().Single(c => c.data?.name == "Bread");
        var from = ((RectTransform)card.Transform).GetScreenRect().Center;
        Press(from);
        // The drag is spread over 24 moves, ending on the bakery's centre, where the release drops
        // the card.
        MoveTo(from, Screen(CentreOf(bakery)), 24);
        Release();
        Play(0.5f);
    }

    [Fact]
    public void A_baking_loaf_is_hurried_from_the_queue_panel_first_with_time_skips_then_with_a_video()
    {
        OnTheFarm(level: 3, coins: 100, adverts: true);
        Player.mmmItemSet(GameItemType.Wheat, 6);
        Player.mmmItemSet(GameItemType.TimeFast, 20);
        var bakery = Bakery;
        var id = bakery.idBuilding;

        QueueBread();
        var queue = Player.mDataFactory.mmmItems(id);
        Assert.True(queue.mmmChild(0).mTimeEnd > QuillSystem.mTimeSystem);
        var panel = Host.FindObjectsOfType<MainProduct>().Single(p => p.IsActiveAndEnabled);
        // Read before paying, while the panel still shows the price of the loaf now baking.
        var price = panel.mItemAmountNeed;
        Assert.True(price > 0);
        Tap("Pay");
        Play(1.1f);
        Assert.Equal(20 - price, Player.mmmItemGetAmount(GameItemType.TimeFast));
        // The hurried loaf has left the oven and waits as a finished product; it is not in the
        // stock yet.
        Assert.Single(bakery.finishedProduct!.listData);
        Assert.True(UiSuggestions.isShow);

        // The second loaf: the video button of the panel, paid by the stand-in advert once it shows.
        QueueBread();
        Assert.True(Player.mDataFactory.mmmItems(id).mmmChild(0).mTimeEnd > QuillSystem.mTimeSystem);
        // A readiness of 0 means that a video can be played; the tap would come too early before
        // that.
        WaitFor(() => VideoButton.Readiness == 0, "a video to be ready");
        Tap("Video");
        WaitFor(() => Host.FindObjectOfType<LocalAdvertOverlay>() != null, "the advert to show");
        // Longer than the one second of watching, so the reward is due while the overlay is still
        // open.
        Play(1.5f);
        Assert.Equal(2, bakery.finishedProduct.listData.Count);
        // The same amount as after the first loaf: the video was paid with no time skips.
        Assert.Equal(20 - price, Player.mmmItemGetAmount(GameItemType.TimeFast));
        var overlay = Host.FindObjectOfType<LocalAdvertOverlay>()!;
        Click(overlay.CloseButton);
        WaitFor(() => Host.FindObjectOfType<LocalAdvertOverlay>() == null, "the advert to close");

        // Both loaves are collected from over the roof.
        Play(0.5f);
        if (UiSuggestions.isShow) UiSuggestions.mIns!.Hide();
        Play(0.7f);
        // Emptied so that the final count of 2 comes from the collected loaves alone.
        Player.mmmItemSet(GameItemType.Bread, 0);
        TapWorld(CentreOf(bakery));
        Assert.Equal(2, Player.mmmItemGetAmount(GameItemType.Bread));
    }

    private MapLockController Lock(int id) => Host.FindObjectsOfType<MapLockController>().Single(l => l.idMap == id);

    /// <summary>A point of the area where a tap reaches the lock itself and no clutter.</summary>
    private Vector3 LockPoint(FarmAreaPlan plan)
    {
        // The lock's own collider is what each cell is tested against below.
        var grid = Host.FindObjectOfType<GridBuildingSystem>()!;
        var lockCollider = Lock(plan.Id).box!;
        foreach (var cell in plan.Cells)
        {
            var world = grid.CellWorld(cell) + new Vector3(Footprint.Centre(grid.StepX, grid.StepY, 1, 1), 0);
            var hits = Host.Physics.OverlapPointAll(new Vector2(world.X, world.Y)).ToList();
            // Unlike TapPointOf, triggers count here too: the lock must be the only collider under
            // the point.
            if (hits.Contains(lockCollider) && hits.Count == 1) return world;
        }
        throw new InvalidOperationException("no clear point on area " + plan.Id);
    }

    /// <summary>A free 3-by-3 spot inside the area, as the centre of its footprint in the world.</summary>
    private Vector3 SpotIn(FarmAreaPlan plan, out CellBounds spot)
    {
        var grid = Host.FindObjectOfType<GridBuildingSystem>()!;
        foreach (var cell in plan.Cells)
        {
            // The cell is the lowest corner of the square: cell (5, 7) covers X 5 to 7 and Y 7 to
            // 9.
            var area = new CellBounds(cell.X, cell.Y, 0, 3, 3, 1);
            // All nine cells must belong to the area, so a square that would hang over its edge is
            // passed over.
            if (!area.All(plan.Cells.Contains)) continue;
            if (!grid.CanTakeArea(area)) continue;
            var world = grid.CellWorld(cell) + new Vector3(Footprint.Centre(grid.StepX, grid.StepY, 3, 3), 0);
            // Only the centre is probed. No collider at all also counts as clear, since All is
            // true for an empty list.
            var clear = Host.Physics.OverlapPointAll(new Vector2(world.X, world.Y)).All(c => c.IsTrigger);
            if (!clear) continue;
            spot = area;
            return world;
        }
        throw new InvalidOperationException("no free spot in area " + plan.Id);
    }

    [Fact]
    public void A_locked_area_opened_from_its_lock_on_the_farm_takes_a_new_building()
    {
        OnTheFarm(level: 3, coins: 1000);
        var products = GameData.ProductAsset!;
        // Five of each tool, so a later count below five shows that some were spent.
        foreach (var name in new[] { "Axe", "Saw", "Shovel" }) products.GetProductByName(name)!.totalSet(5);
        var plan = FarmMapLayout.Areas[1];
        var grid = Host.FindObjectOfType<GridBuildingSystem>()!;
        // A clutter-free corner of the area is closed to building while the area is locked.
        var bare = plan.Cells.Select(c => new CellBounds(c.X, c.Y, 0, 3, 3, 1)).First(a => a.All(plan.Cells.Contains)
            && !plan.Clutter.Any(k => a.Any(cell => cell.X >= k.X && cell.X < k.X + k.Size && cell.Y >= k.Y && cell.Y < k.Y + k.Size)));
        // The same square is asked about again after the opening. It holds no clutter, so the
        // changed answer comes from the lock.
        Assert.False(grid.CanTakeArea(bare));

        TapWorld(LockPoint(plan));
        var expand = Shown<UiExpand>();
        Assert.Equal(plan.Id, expand.msg!.idMap);
        Tap("BtnExpand");
        Play(1.0f);
        // Checked in three places: the lock on the farm, the player's map data and the building
        // grid.
        Assert.False(Lock(plan.Id).IsLocked);
        Assert.False(Player.mDataMap.isMapBaseLock(plan.Id));
        Assert.True(grid.CanTakeArea(bare));
        // A new player's first area: 120 coins and the materials.
        Assert.Equal(1000 - 120, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.All(new[] { "Axe", "Saw", "Shovel" }, n => Assert.True(products.GetProductByName(n)!.totalGet() < 5));

        // A henhouse from the build shop stands on the opened land.
        var at = SpotIn(plan, out _);
        // The camera is brought to the spot and given time to arrive, because the drag ends at the
        // spot's position on the screen.
        CameraManager.mIns!.mmmMove(at.X, at.Y, at.Z);
        Play(1.2f);
        var records = Player.mDataMap.list.Count;
        Tap("BtntextShop");
        Play(0.7f);
        Tap("Tab textShopFarms");
        Play(0.2f);
        UISystem.For(Host).ForceLayout();
        var card = UiShop.instance!.cards.Single(c => c.shopData!.name == "Henhouse");
        var from = ((RectTransform)card.GetComponentInChildren<DragItemShop>()!.Transform).GetScreenRect().Center;
        Press(from);
        // The drag first goes 90 units straight along Y from the card and then crosses to the land
        // in a second leg.
        var up = from - new Vector2(0, 90);
        MoveTo(from, up, 8);
        MoveTo(up, Screen(at), 24);
        Release();
        Play(0.5f);
        // The drop alone does not finish the placing; Okay confirms it, and the record count is
        // checked after that.
        Tap("Okay");
        Play(0.5f);
        Assert.Equal(records + 1, Player.mDataMap.list.Count);
        // Cages with no map record are skipped by the null check, and the name picks out the new
        // henhouse.
        var henhouse = Host.FindObjectsOfType<CageController>().Single(c => Player.mDataMap.mmmItem(c.idBuilding)?.mName == "Henhouse");
        // Compared with the whole opened area and not with the exact spot aimed at, so a shift of
        // a cell or so is allowed.
        var placed = henhouse.GetComponent<Building>()!.area;
        Assert.All(placed, cell => Assert.True(plan.Cells.Contains(cell), cell + " lies outside the opened area"));

        Run(3.5f);
        Assert.False(Stored(DeviceId)!.mDataMap.isMapBaseLock(plan.Id));
    }
}
