/*
 * Plays two farm stories through taps and drags and checks the player's stock along the way. Both
 * tests begin with NewGuestOnTheFarm; the tree test then buys through BuyAndPlace, which takes its
 * drop point from FreeSpot, and works the tree with ShownCard and DragCardOnto. Long waits are cut
 * short by writing an end time into the game's data and letting PassSeconds tick the clock past
 * it. After Restart the tests look objects up again instead of using the ones found before.
 */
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
/// A fruit tree and the gold mine played through the pointer against the real server: a tree bought from the
/// shop, harvested with the basket until it wilts and sawn away; the mine opened at its level, a dig paid in its
/// dialog that runs on across a restart, and its rewards collected with the main screen's button.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class OrchardRoadTests : GameFlowTest
{
    /// <summary>
    /// Sign-in comes first, because the level and gold are written straight onto the signed-in
    /// player. Gold is set, not added, so a test can expect exact sums.
    /// </summary>
    private void NewGuestOnTheFarm(int level, int coins)
    {
        SignInAsGuest();
        Player.mDataTutorials.IsTutorial = false;
        Player.mLvExp = level;
        Player.mmmItemSet(GameItemType.Gold, coins);
    }

    /// <summary>
    /// Looked up on each use, so it also finds the grid of a restarted game.
    /// </summary>
    private GridBuildingSystem Grid => Host.FindObjectOfType<GridBuildingSystem>()!;

    /// <summary>A free 3-by-3 spot near the middle of the screen with nothing in front of it, as the centre of its footprint on the screen.</summary>
    private Vector2 FreeSpot()
    {
        var grid = Grid;
        var middle = Camera.Main!.ScreenToWorldPoint(new Vector2(640, 380));
        var centre = grid.WorldCell(new Vector3(middle.X, middle.Y, 0));
        // Searches in square rings around the middle: r = 0 is the centre cell alone, r = 1 the 8
        // cells around it, up to r = 15, so the first hit lies in the nearest ring that has one.
        for (var r = 0; r < 16; r++)
            for (var x = -r; x <= r; x++)
                for (var y = -r; y <= r; y++)
                {
                    // Keeps only the ring's edge, as inner cells were tried in earlier rounds: for
                    // r = 2, (1, 1) is skipped and (2, -1) is tried.
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) != r) continue;
                    var cell = new CellPos(centre.X + x, centre.Y + y, 0);
                    if (!grid.CanTakeArea(new CellBounds(cell.X, cell.Y, 0, 3, 3, 1))) continue;
                    var world = grid.CellWorld(cell) + new Vector3(Footprint.Centre(grid.StepX, grid.StepY, 3, 3), 0);
                    var clear = true;
                    // Probes nine points, at heights 0, 0.5 and 1 and sides -0.4, 0 and 0.4; the
                    // limits sit 0.01 higher so float rounding can't drop the last step. A solid
                    // collider of a building or a clickable object at one of them rules the spot
                    // out, since it could catch the tap meant for the new building.
                    for (var lift = 0f; lift <= 1.01f && clear; lift += 0.5f)
                        for (var side = -0.4f; side <= 0.41f && clear; side += 0.4f)
                            clear = !Host.Physics.OverlapPointAll(new Vector2(world.X + side, world.Y + lift)).Any(c => !c.IsTrigger && (c.GameObject.GetComponentInParent<Building>() != null || c.GameObject.GetComponentInParent<MouseDownObject>() != null));
                    if (!clear) continue;
                    var at = Screen(world);
                    // The accepted window reaches 340 pixels sideways and 180 up and down from the
                    // starting point (640, 380), which keeps the spot away from the screen's
                    // edges.
                    if (at.X is > 300 and < 980 && at.Y is > 200 and < 560) return at;
                }
        throw new InvalidOperationException("no free 3 by 3 spot on the screen");
    }

    /// <summary>
    /// Taps the shop button only when the shop isn't open yet. A card name that matches no card, or
    /// more than one, fails at Single.
    /// </summary>
    private void BuyAndPlace(string tab, string name)
    {
        if (UiShop.instance is not { IsActiveAndEnabled: true }) Tap("BtntextShop");
        Play(0.7f);
        Tap("Tab " + tab);
        Play(0.2f);
        // Layout is brought up to date first, so the card's rectangle is where the pointer will
        // really find it.
        UISystem.For(Host).ForceLayout();
        var card = UiShop.instance!.cards.Single(c => c.shopData!.name == name);
        var from = ((RectTransform)card.GetComponentInChildren<DragItemShop>()!.Transform).GetScreenRect().Center;
        Press(from);
        // Smaller y is higher on the screen: the card is first pulled 90 pixels up, and only then
        // carried to the free spot.
        var up = from - new Vector2(0, 90);
        MoveTo(from, up, 8);
        MoveTo(up, FreeSpot(), 24);
        Release();
        Play(0.5f);
        Tap("Okay");
        Play(0.5f);
    }

    /// <summary>
    /// Fails unless exactly one card is active, so the callers also prove that the object offers a
    /// single tool.
    /// </summary>
    private ItemDrag ShownCard() => Assert.Single(Host.FindObjectsOfType<ItemDrag>(), c => c.IsActiveAndEnabled);

    private void DragCardOnto(ItemDrag card, Vector3 world)
    {
        UISystem.For(Host).ForceLayout();
        var from = ((RectTransform)card.Transform).GetScreenRect().Center;
        Press(from);
        MoveTo(from, Screen(world), 24);
        Release();
        Play(0.5f);
    }

    /// <summary>
    /// A frame of 1.01 seconds carries the clock over one second mark, so the number of frames
    /// matches the number of ticks wanted.
    /// </summary>
    private void PassSeconds(int seconds)
    {
        for (var i = 0; i < seconds; i++) Host.Frame(1.01f);
        Settle();
    }

    private int Stock(string product) => Player.mmmItemGetAmount(GameData.ProductAsset!.GetProductByName(product)!.gameItemType);

    /// <summary>
    /// Follows one tree through its whole life. Its position is read once and reused for each tap,
    /// and the number of harvests is fixed at three because the tree must be wilted right after the
    /// third.
    /// </summary>
    [Fact]
    public void A_tree_from_the_shop_gives_three_harvests_wilts_and_is_sawn_away_for_good()
    {
        NewGuestOnTheFarm(level: 7, coins: 500);
        BuyAndPlace("textShopPlants", "Apple Tree");
        if (UiShop.instance is { IsActiveAndEnabled: true } shop) shop.Hide();
        Play(0.7f);
        var tree = Host.FindObjectsOfType<OldTreeController>().Single(t => t.idBuilding >= 0);
        var at = tree.building!.CentrePosition;
        var apples = Stock("Apple");
        for (var harvest = 1; harvest <= 3; harvest++)
        {
            // Ends the growth at the present clock time, so the two ticks that follow are enough
            // to ripen the fruit.
            GameData.Factory!.mmmItemCage(tree.idBuilding).mmmChild(0).mTimeEnd = QuillSystem.mTimeSystem;
            PassSeconds(2);
            Assert.True(tree.isHarvest);
            TapWorld(at);
            DragCardOnto(ShownCard(), at);
            Assert.Equal(apples + harvest * GameData.ProductAsset!.GetProductByName("Apple")!.cropYields, Stock("Apple"));
        }
        Assert.True(tree.isWiltedTree);

        // The wilted tree offers the saw; with one in stock it goes and its land is free again.
        Player.mmmItemSet(GameItemType.Saw, 1);
        var planks = Stock("Plank");
        TapWorld(at);
        var saw = ShownCard();
        // The same tap that offered the basket must now offer the saw.
        Assert.Equal("Saw", saw.data?.name);
        DragCardOnto(saw, at);
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.Saw));
        Assert.Equal(planks + 1, Stock("Plank"));
        // The area is kept before the tree is destroyed, to ask afterwards whether the land can be
        // taken again.
        var area = tree.building.area;
        Play(3f);
        Assert.True(tree.GameObject.IsDestroyed);
        Assert.True(Grid.CanTakeArea(area));
        Run(4f);

        Restart();
        WaitForFarm();
        Assert.DoesNotContain(Host.FindObjectsOfType<OldTreeController>(), t => t.idBuilding >= 0);
        Assert.Equal(planks + 1, Stock("Plank"));
    }

    /// <summary>
    /// Stocks are counted before the opening delay has passed, because the mine's opening itself
    /// hands out 4 gunpowder and 2 hammers.
    /// </summary>
    [Fact]
    public void The_mine_opens_at_its_level_digs_across_a_restart_and_its_rewards_are_collected_from_the_main_screen()
    {
        NewGuestOnTheFarm(level: 12, coins: 500);
        var gunpowder = Stock("Gunpowder");
        var hammers = Stock("Hammer");
        Play(GoldMineManager.OpenDelay + 0.5f);
        Assert.Equal(gunpowder + 4, Stock("Gunpowder"));
        Assert.Equal(hammers + 2, Stock("Hammer"));
        var mine = GoldMineManager.mIns!;
        Assert.Equal(GoldMineManager.ObjectName, mine.Name);

        TapWorld(mine.GetComponent<Building>()!.CentrePosition);
        Assert.IsType<UiExpand>(QuillDialogManager.mIns!.mDialogShowing);
        Tap("BtnExpand");
        Play(0.5f);
        // The dig costs 100 of the 500 coins.
        Assert.Equal(400, Player.mmmItemGetAmount(GameItemType.Gold));
        var end = Player.mDataMineral.mTimeEnd;
        // A dig lasts 600 seconds; the range allows for up to two having passed since the button
        // was pressed.
        Assert.InRange(end - QuillSystem.mTimeSystem, 598, 600);
        Run(4f);

        Restart();
        WaitForFarm();
        Assert.Equal(end, Player.mDataMineral.mTimeEnd);
        // The dig ran on while the game was closed.
        Player.mDataMineral.mTimeEnd = QuillSystem.mTimeSystem - 1;
        PassSeconds(2);
        var hub = GameUIManager.Instance!;
        Assert.True(hub.mBtnMineral!.ActiveSelf);
        var rewards = GoldMineManager.mIns!.productsHarvest.Select(p => p.name).ToList();
        Assert.Equal(GoldMineContent.Markers, rewards.Distinct().Count());
        // Building the dictionary throws on a repeated name, so each reward is a different product
        // and must grow by exactly one.
        var before = rewards.ToDictionary(n => n, Stock);
        Tap("BtntextMine");
        Play(0.6f);
        Assert.All(rewards, n => Assert.Equal(before[n] + 1, Stock(n)));
        // An end time of zero means that no dig is left to collect.
        Assert.Equal(0, Player.mDataMineral.mTimeEnd);
    }
}
