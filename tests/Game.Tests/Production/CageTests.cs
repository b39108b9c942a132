/*
 * Runs henhouses through buying, feeding, waiting and collecting, and checks stock, animal
 * statuses and the pen's isRaising and isHarvest flags. NewHenhouse assembles a pen by hand and
 * Chicken makes the token that AddCage charges for. Timing lives in the saved cage records of
 * GameData.Factory, so tests either advance the clock with Seconds or write mTimeEnd themselves.
 * StartPlayer comes first because the helpers read GameData.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Fields;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Production;

/// <summary>A henhouse: buying chickens, one feed for every hungry hen, the slow tick, and the basket into the barn.</summary>
[Collection(HostCollection.Name)]
public sealed class CageTests : FieldHostTest
{
    /// <summary>
    /// Builds a new pen in the order it needs: map record, product and feed names, then one Cage
    /// per slot. SetNewID comes last, when the names and the animal list are already in place.
    /// </summary>
    private CageController NewHenhouse(int id)
    {
        GameData.Map!.mmmObjectAdd(id, 0, 0, 0, 0, 1, "", "Henhouse");
        var go = new GameObject("Henhouse" + id);
        var cage = go.AddComponent<CageController>();
        cage.nameProduct = "Egg";
        cage.nameFeed = "Bird Feed";
        for (var i = 0; i < CageController.Slots; i++)
        {
            var animal = new GameObject("Animal" + i);
            animal.Transform.SetParent(go.Transform, false);
            cage.listAnimal.Add(animal.AddComponent<Cage>());
        }
        cage.SetNewID(id);
        return cage;
    }

    private static AnimalDrag Chicken()
    {
        var token = new GameObject("Chicken").AddComponent<AnimalDrag>();
        token.FillData(GameData.ShopAsset!.mmmShopDataAssetItemGet("Chicken")!);
        return token;
    }

    [Fact]
    public void Chickens_are_paid_for_fed_with_one_feed_and_collected_into_the_barn_with_the_pen_flags_recomputed()
    {
        StartPlayer();
        SetStock(GameItemType.Gold, 100);
        var feed = Product("Bird Feed");
        var egg = Product("Egg");
        // Emptied before the pen is built, so the single unit found afterwards can only have come
        // with the pen.
        SetStock(feed.gameItemType, 0);
        var cage = NewHenhouse(20);
        // A pen comes with one unit of its feed.
        Assert.Equal(1, Stock(feed.gameItemType));
        var price = GameData.ShopAsset!.mmmShopDataAssetItemGet("Chicken")!.GetPrice;
        cage.AddCage(Chicken());
        cage.AddCage(Chicken());
        Assert.Equal(2, cage.AnimalCount);
        Assert.Equal(100 - 2 * price, Stock(GameItemType.Gold));
        Assert.True(cage.isRaising);
        // Doi is the status of a bought animal that has not been fed; it goes to An once fed and
        // to Thuhoach when its egg is ready.
        Assert.Equal(Cage.Doi, cage.listAnimal[0].mStatus);

        // One unit serves both hens: the stock falls from 1 to 0, and the hen in slot 1 is eating
        // too.
        cage.Raising();
        Assert.Equal(0, Stock(feed.gameItemType));
        Assert.False(cage.isRaising);
        Assert.Equal(Cage.An, cage.listAnimal[1].mStatus);

        var end = GameData.Factory!.mmmItemCage(20).mmmChild(0).mTimeEnd;
        while (QuillSystem.mTimeSystem <= end) Seconds(60);
        // Status and flags follow on a tick after the end time has passed, so a few more seconds
        // are needed before reading them.
        Seconds(3);
        Assert.True(cage.isHarvest);
        Assert.Equal(Cage.Thuhoach, cage.listAnimal[0].mStatus);
        // Two hens give two eggs, and the pen is hungry again straight away, which is why
        // isRaising returns to true.
        cage.Harvest();
        Assert.Equal(2, Stock(egg.gameItemType));
        Assert.False(cage.isHarvest);
        Assert.True(cage.isRaising);
    }

    [Fact]
    public void A_refused_animal_changes_nothing_when_the_pen_is_full_or_the_coins_are_gone()
    {
        StartPlayer();
        SetStock(GameItemType.Gold, 1000);
        var cage = NewHenhouse(21);
        // Six hens fill the pen. Gold is noted after them, so the seventh must change neither the
        // count nor the balance.
        for (var i = 0; i < 6; i++) cage.AddCage(Chicken());
        var coins = Stock(GameItemType.Gold);
        cage.AddCage(Chicken());
        Assert.Equal(6, cage.AnimalCount);
        Assert.Equal(coins, Stock(GameItemType.Gold));

        // A fresh, empty pen, so lack of gold is the only reason left for the refusal.
        var poor = NewHenhouse(22);
        SetStock(GameItemType.Gold, 0);
        poor.AddCage(Chicken());
        Assert.Equal(0, poor.AnimalCount);
        Assert.Equal(0, Stock(GameItemType.Gold));
    }

    [Fact]
    public void Feed_with_no_hungry_animal_still_costs_one_unit_and_a_record_of_more_than_six_is_clamped()
    {
        StartPlayer();
        var feed = Product("Bird Feed");
        var record = GameData.Factory!.mmmItemCage(23);
        // Eight children are written before the pen exists, as an oversized save would hold them;
        // SetOldID, the loading path, cuts the record to six.
        for (var i = 0; i < 8; i++) record.mmmChild(i).mNameProduct = "Egg";
        GameData.Map!.mmmObjectAdd(23, 0, 0, 0, 0, 1, "", "Henhouse");
        var go = new GameObject("Henhouse23");
        var cage = go.AddComponent<CageController>();
        cage.nameProduct = "Egg";
        cage.nameFeed = "Bird Feed";
        cage.SetOldID(23);
        Assert.Equal(6, record.arrChild.Count);
        SetStock(feed.gameItemType, 2);
        // This test attaches no Cage objects to the pen, yet both calls take a unit, 2 down to 0.
        cage.Raising();
        cage.Raising();
        Assert.Equal(0, Stock(feed.gameItemType));
    }

    [Fact]
    public void The_pen_panel_makes_a_token_only_from_an_open_icon_and_its_harvest_token_collects_every_pen_it_enters()
    {
        StartPlayer();
        var panelGo = new GameObject("UICage");
        var panel = panelGo.AddComponent<Farmstead.Game.UI.UICage>();
        panel.UIRasingAndHarvest = new GameObject("Area");
        panel.UISpeedUp = new GameObject("Speed");
        // Any id other than -1 will do here; it lets the later check see that a successful Press
        // resets it.
        panel.idCage = 3;
        var icon = new GameObject("Icon").AddComponent<Farmstead.Game.UI.DragUICage>();
        icon.iconPrefab = new Template("Basket", go => go.AddComponent<DragCageThuhoach>());
        icon.isLock = true;
        // A locked icon returns no token and must leave the panel open as well.
        Assert.Null(icon.Press());
        Assert.True(panel.UIRasingAndHarvest.ActiveSelf);
        icon.isLock = false;
        var token = icon.Press();
        Assert.NotNull(token);
        Assert.False(panel.UIRasingAndHarvest.ActiveSelf);
        Assert.Equal(-1, panel.idCage);
        var harvest = token!.GetComponent<DragCageThuhoach>()!;

        var egg = Product("Egg");
        var pens = new[] { NewHenhouse(30), NewHenhouse(31) };
        SetStock(GameItemType.Gold, 1000);
        SetStock(egg.gameItemType, 0);
        foreach (var pen in pens)
        {
            pen.AddCage(Chicken());
            // Writing the end time directly skips feeding: the egg is due one second from now, and
            // the four seconds below cover that and the tick.
            GameData.Factory!.mmmItemCage(pen.idBuilding).mmmChild(0).mTimeEnd = QuillSystem.mTimeSystem + 1;
        }
        Seconds(4);
        // The same token visits both pens and is not used up by the first: one egg from each makes
        // 2.
        foreach (var pen in pens) harvest.OnCage(pen);
        Assert.Equal(2, Stock(egg.gameItemType));
    }

    [Theory]
    // slot 0, slot 1 (true: ready, false: hungry) → raising, harvest
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, true)]
    public void A_tap_reads_the_animals_in_slot_order(bool firstReady, bool secondReady, bool raising, bool harvest)
    {
        // An end time in the past means ready, 0 means hungry. Hungry then ready reports raising
        // only, while ready then hungry reports both, which fits a scan that stops at the first
        // hungry animal.
        StartPlayer();
        SetStock(GameItemType.Gold, 1000);
        GameData.isPlayerShow = true;
        var cage = NewHenhouse(50);
        cage.AddCage(Chicken());
        cage.AddCage(Chicken());
        Seconds(3);
        var record = GameData.Factory!.mmmItemCage(50);
        var past = QuillSystem.mTimeSystem - 0.5;
        record.mmmChild(0).mTimeEnd = firstReady ? past : 0;
        record.mmmChild(1).mTimeEnd = secondReady ? past : 0;
        MessageObject? tap = null;
        Action<object?> keep = m => tap = m as MessageObject;
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, keep);
        // No time passes between writing the records and the tap, so the message has to reflect
        // the records as they are now.
        cage.mmmActionTouch();
        QuillSystem.mmmEventDisable((int)EventID.OnClickObject, keep);
        Assert.Equal(raising, tap!.isRaising);
        Assert.Equal(harvest, tap.isHarvest);
    }
}
