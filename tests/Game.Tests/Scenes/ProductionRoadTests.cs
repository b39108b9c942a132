using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The production chain played through the pointer against the real server: a henhouse and a feed mill bought
/// from the build shop and placed, chickens dropped into the henhouse, corn grown and milled into feed, eggs
/// collected into the barn, and a factory's queue and finished goods kept across a restart.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class ProductionRoadTests : GameFlowTest
{
    private void NewGuestOnTheFarm(int level, int coins)
    {
        SignInAsGuest();
        // Past the first-play tutorial, a few levels in.
        Player.mDataTutorials.IsTutorial = false;
        Player.mLvExp = level;
        Player.mmmItemSet(GameItemType.Gold, coins);
    }

    private GridBuildingSystem Grid => Host.FindObjectOfType<GridBuildingSystem>()!;

    private UiShop OpenShop(string tab)
    {
        if (UiShop.instance is not { IsActiveAndEnabled: true }) Tap("BtntextShop");
        Play(0.7f);
        Tap("Tab " + tab);
        Play(0.2f);
        return UiShop.instance!;
    }

    /// <summary>Pulls the card up out of the drawer and carries what it gives to the screen point, then lets go.</summary>
    private void PullCard(string name, Vector2 to)
    {
        UISystem.For(Host).ForceLayout();
        var card = UiShop.instance!.cards.Single(c => c.shopData!.name == name);
        var from = ((RectTransform)card.GetComponentInChildren<DragItemShop>()!.Transform).GetScreenRect().Center;
        Press(from);
        var up = from - new Vector2(0, 90);
        MoveTo(from, up, 8);
        MoveTo(up, to, 24);
        Release();
    }

    /// <summary>A free 3-by-3 spot near the middle of the screen, as the centre of its footprint on the screen.</summary>
    private Vector2 FreeSpot()
    {
        var grid = Grid;
        var middle = Camera.Main!.ScreenToWorldPoint(new Vector2(640, 380));
        var centre = grid.WorldCell(new Vector3(middle.X, middle.Y, 0));
        for (var r = 0; r < 16; r++)
            for (var x = -r; x <= r; x++)
                for (var y = -r; y <= r; y++)
                {
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) != r) continue;
                    var cell = new CellPos(centre.X + x, centre.Y + y, 0);
                    if (!grid.CanTakeArea(new CellBounds(cell.X, cell.Y, 0, 3, 3, 1))) continue;
                    var world = grid.CellWorld(cell) + new Vector3(Footprint.Centre(grid.StepX, grid.StepY, 3, 3), 0);
                    // Nothing standing in front of the spot, so a tap on the building reaches it.
                    var clear = true;
                    for (var lift = 0f; lift <= 1.01f && clear; lift += 0.5f)
                        for (var side = -0.4f; side <= 0.41f && clear; side += 0.4f)
                            clear = !Host.Physics.OverlapPointAll(new Vector2(world.X + side, world.Y + lift)).Any(c => !c.IsTrigger && (c.GameObject.GetComponentInParent<Building>() != null || c.GameObject.GetComponentInParent<MouseDownObject>() != null));
                    if (!clear) continue;
                    var at = Screen(world);
                    if (at.X is > 300 and < 980 && at.Y is > 200 and < 560) return at;
                }
        throw new InvalidOperationException("no free 3 by 3 spot on the screen");
    }

    private T Placed<T>(string name) where T : BaseBuilding =>
        Host.FindObjectsOfType<T>().Single(b => Player.mDataMap.mmmItem(b.idBuilding)?.mName == name && b.idBuilding >= 0);

    private Vector3 CentreOf(BaseBuilding b) => b.GetComponent<Building>()!.CentrePosition;

    private ItemDrag[] ShownCards() => Host.FindObjectsOfType<ItemDrag>().Where(c => c.IsActiveAndEnabled).ToArray();

    private void DragCardOnto(ItemDrag card, Vector3 world)
    {
        UISystem.For(Host).ForceLayout();
        var from = ((RectTransform)card.Transform).GetScreenRect().Center;
        Press(from);
        MoveTo(from, Screen(world), 24);
        Release();
        Play(0.5f);
    }

    /// <summary>Lets the game clock run; frames a little over a second long tick it once each.</summary>
    private void PassSeconds(int seconds)
    {
        for (var i = 0; i < seconds; i++) Host.Frame(1.01f);
        Settle();
    }

    private int Stock(string product) => Player.mmmItemGetAmount(GameData.ProductAsset!.GetProductByName(product)!.gameItemType);

    private void BuyAndPlace(string tab, string name)
    {
        OpenShop(tab);
        var records = Player.mDataMap.list.Count;
        PullCard(name, FreeSpot());
        Play(0.5f);
        Tap("Okay");
        Play(0.5f);
        Assert.Equal(records + 1, Player.mDataMap.list.Count);
    }

    [Fact]
    public void A_henhouse_and_chickens_from_the_shop_are_fed_with_milled_corn_and_lay_eggs_into_the_barn()
    {
        NewGuestOnTheFarm(level: 3, coins: 500);
        var shop = GameData.ShopAsset!;
        var henhousePrice = shop.mmmShopDataAssetItemGet("Henhouse")!.GetPrice;

        BuyAndPlace("textShopFarms", "Henhouse");
        var pen = Placed<CageController>("Henhouse");
        Assert.Equal(500 - henhousePrice, Player.mmmItemGetAmount(GameItemType.Gold));
        // The pen came with one unit of its feed; spend it so the feed must be milled.
        Player.mmmItemSet(GameData.ProductAsset!.GetProductByName("Bird Feed")!.gameItemType, 0);

        // Two chickens dropped onto the henhouse, each paid for.
        var chickenPrice = shop.mmmShopDataAssetItemGet("Chicken")!.GetPrice;
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);
        for (var i = 0; i < 2; i++)
        {
            OpenShop("textTabAnimals");
            PullCard("Chicken", Screen(CentreOf(pen)));
            Play(0.5f);
        }
        Assert.Equal(2, pen.AnimalCount);
        Assert.Equal(coins - 2 * chickenPrice, Player.mmmItemGetAmount(GameItemType.Gold));
        if (UiShop.instance is { IsActiveAndEnabled: true } open) open.Hide();
        Play(0.7f);

        BuyAndPlace("textShopFactories", "Food Processor");
        var mill = Placed<FactoryController>("Food Processor");
        if (UiShop.instance is { IsActiveAndEnabled: true } again) again.Hide();
        Play(0.7f);

        // Corn grown on a field: the ripe wheat comes in first, then corn is planted and grown.
        var field = Host.FindObjectsOfType<LandController>().Single(f => f.idBuilding == 0);
        var fieldAt = field.building!.CentrePosition;
        TapWorld(fieldAt);
        DragCardOnto(Assert.Single(ShownCards()), fieldAt);
        TapWorld(fieldAt);
        DragCardOnto(ShownCards().Single(c => c.data?.name == "Corn"), fieldAt);
        PassSeconds(GameData.ProductAsset.GetProductByName("Corn")!.mTimeProduct() + 3);
        TapWorld(fieldAt);
        DragCardOnto(Assert.Single(ShownCards()), fieldAt);
        Assert.True(Stock("Corn") >= 2);

        // Milled into bird feed, collected from over the mill.
        var corn = Stock("Corn");
        TapWorld(CentreOf(mill));
        DragCardOnto(ShownCards().Single(c => c.data?.name == "Bird Feed"), CentreOf(mill));
        Assert.Equal(corn - 2, Stock("Corn"));
        if (UiSuggestions.isShow) UiSuggestions.mIns!.Hide();
        Play(0.7f);
        PassSeconds(GameData.ProductAsset.GetProductByName("Bird Feed")!.mTimeProduct() + 3);
        Assert.Single(mill.finishedProduct!.listData);
        TapWorld(CentreOf(mill));
        Assert.Equal(1, Stock("Bird Feed"));

        // Fed: both hens from one unit; the eggs go into the barn with the basket.
        TapWorld(CentreOf(pen));
        DragCardOnto(ShownCards().Single(c => c.data?.name == "Bird Feed"), CentreOf(pen));
        Assert.Equal(0, Stock("Bird Feed"));
        PassSeconds(GameData.ProductAsset.GetProductByName("Egg")!.mTimeProduct() + 4);
        Assert.True(pen.isHarvest);
        // Animal goods go into the store that holds them, and only while it has room.
        var store = StoreManager.GetTypeStore(GameData.ProductAsset.GetProductByName("Egg")!);
        var held = StoreManager.Held(store);
        Assert.True(StoreManager.Capacity(store) >= held + pen.AnimalCount);
        TapWorld(CentreOf(pen));
        DragCardOnto(ShownCards().Single(c => c.data == null), CentreOf(pen));
        Assert.Equal(2, Stock("Egg"));
        Assert.Equal(held + 2, StoreManager.Held(store));
        Assert.False(pen.isHarvest);
    }

    [Fact]
    public void Two_recipes_queued_in_the_bakery_keep_their_queue_and_finished_goods_across_a_restart_and_are_collected()
    {
        NewGuestOnTheFarm(level: 3, coins: 100);
        var bread = GameData.ProductAsset!.GetProductByName("Bread")!;
        Player.mmmItemSet(GameItemType.Wheat, 6);
        Player.mmmItemSet(GameItemType.Bread, 0);
        var bakery = Host.FindObjectsOfType<FactoryController>().Single(f => f.nameFactory == "Bakery");
        var id = bakery.idBuilding;

        // A second slot bought from the queue panel, then two loaves queued from the recipe cards.
        TapWorld(CentreOf(bakery));
        Assert.True(UiSuggestions.isShow);
        var gems = Player.mmmItemGetAmount(GameItemType.Gem);
        Tap("Unlock");
        Assert.Equal(0, Player.mDataFactory.mmmItems(id).mFactoryLevel);
        Assert.Equal(gems - SmallProduct.UnlockPrice, Player.mmmItemGetAmount(GameItemType.Gem));
        for (var i = 0; i < 2; i++) DragCardOnto(ShownCards().Single(c => c.data?.name == "Bread"), CentreOf(bakery));
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.Wheat));
        var queue = Player.mDataFactory.mmmItems(id);
        Assert.True(queue.mmmChild(1).mTimeEnd > queue.mmmChild(0).mTimeEnd);
        UiSuggestions.mIns!.Hide();
        Play(0.7f);

        // The first loaf finishes; the second is still baking when the game is closed.
        PassSeconds(bread.mTimeProduct() + 3);
        Assert.Single(bakery.finishedProduct!.listData);
        Run(3.1f);
        Restart();
        WaitForFarm();
        Play(1.1f);
        var again = Host.FindObjectsOfType<FactoryController>().Single(f => f.idBuilding == id);
        Assert.Single(again.finishedProduct!.listData);
        Assert.Equal(new[] { "Bread" }, Player.mmmItemHarvest(id).arrProductName);
        Assert.True(Player.mDataFactory.mmmItems(id).mmmChild(0).mTimeEnd > QuillSystem.mTimeSystem);
        Assert.Equal(0, Player.mDataFactory.mmmItems(id).mmmChild(1).mTimeEnd);
        Assert.Equal(0, Player.mDataFactory.mmmItems(id).mFactoryLevel);

        // The restarted game reads the clock afresh, so the loaf is baked when that clock says.
        var end = Player.mDataFactory.mmmItems(id).mmmChild(0).mTimeEnd;
        while (QuillSystem.mTimeSystem <= end) PassSeconds(30);
        PassSeconds(3);
        Assert.Equal(2, again.finishedProduct.listData.Count);
        Player.mDataTutorials.IsTutorial = false;
        TapWorld(CentreOf(again));
        Assert.Equal(2, Player.mmmItemGetAmount(GameItemType.Bread));
        Assert.Empty(again.finishedProduct.listData);
        Assert.Empty(Player.mmmItemHarvest(id).arrProductName);
    }

    public static TheoryData<string, string, int, int> Refusals => new()
    {
        // tab, card, level, coins
        { "textShopFarms", "Henhouse", 3, 5 },
        { "textShopFarms", "Cowshed", 3, 100000 },
        { "textShopFactories", "Bakery", 3, 100000 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_places_and_charges_nothing(string tab, string card, int level, int coins)
    {
        NewGuestOnTheFarm(level, coins);
        var records = Player.mDataMap.list.Count;
        OpenShop(tab);
        PullCard(card, new Vector2(640, 300));
        Play(0.5f);
        Assert.Null(GridBuildingSystem.TempBuilding);
        Assert.Equal(records, Player.mDataMap.list.Count);
        Assert.Equal(coins, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.NotNull(QuillToast.mIns!.mText);
    }
}
