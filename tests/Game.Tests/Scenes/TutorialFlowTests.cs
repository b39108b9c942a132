using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The first-play lessons as a new guest plays them against the real server: the pointer goes where the hands
/// point, step by step, from the first harvest on; a restart resumes at the saved step; the skip button ends them.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TutorialFlowTests : GameFlowTest
{
    private QuillDataTutorial Record => Player.mDataTutorials;

    private (int, int) At => (Record.stepTutorial, Record.stepTutorialCurrent);

    private UITutorial Lessons => UITutorial.Instance ?? throw new InvalidOperationException("no lessons on the screen");

    private QuillTutorialTalk Talk => QuillTutorialTalk.Instance ?? throw new InvalidOperationException("no talk on the screen");

    private void NewGuestOnTheFarm()
    {
        SignInAsGuest();
    }

    /// <summary>Plays until the hand shows and has found what it points at; returns that screen point.</summary>
    private Vector2 WhereHandPoints(Func<UITutorial, TutorialHand?> hand, string what)
    {
        WaitFor(() => hand(Lessons) is { } h && h.IsActiveAndEnabled && h.Pointing != null, "the hand on " + what);
        // The player waits for the camera to settle where the lessons take it (a look held back by a closing
        // dialog still to come, for the hand on the farm).
        var onTheFarm = hand(Lessons) == Lessons.tutHandCenter;
        WaitFor(() => CameraManager.mIns is not { } cam || (cam.tweenCamera == null && (!onTheFarm || cam.WaitingPans == 0)), "the camera to settle");
        Play(0.3f);
        return hand(Lessons)!.Pointing!.Value;
    }

    private void WaitForStep(int step, int sub)
    {
        // Ten seconds of play are far more than any sub-step takes to follow what the player did.
        var start = Host.Time.Time;
        while (At != (step, sub) && Host.Time.Time - start < 10) Step();
        Assert.True(At == (step, sub), "the lessons stayed at " + At.Item1 + "." + At.Item2 + " and did not reach " + step + "." + sub);
    }

    private void TapAt(Vector2 at)
    {
        Press(at);
        Step();
        Release();
    }

    /// <summary>Taps where the hand points.</summary>
    private void TapHand(Func<UITutorial, TutorialHand?> hand, string what) => TapAt(WhereHandPoints(hand, what));

    /// <summary>Taps where the hand points and checks the tap reached <paramref name="what"/>.</summary>
    private void TapHandOn(Func<UITutorial, TutorialHand?> hand, GameObject what)
    {
        TapHand(hand, what.Name);
        Assert.True(Util.objClick == what, "the tap at the hand reached " + (Util.objClick?.Name ?? "nothing") + ", not " + what.Name);
    }

    /// <summary>Presses where the hand points and carries the pointer to <paramref name="to"/>, then lets go.</summary>
    private void DragFromHand(Func<UITutorial, TutorialHand?> hand, string what, Func<Vector2> to)
    {
        var from = WhereHandPoints(hand, what);
        Press(from);
        MoveTo(from, to(), 24);
        Release();
        Play(0.5f);
    }

    /// <summary>Pulls the shop card the hand points at up out of the drawer and onto a free spot of the farm.</summary>
    private void PullCardFromHand(Func<UITutorial, TutorialHand?> hand, string what, Func<Vector2> to)
    {
        var from = WhereHandPoints(hand, what);
        Press(from);
        var up = from - new Vector2(0, 90);
        MoveTo(from, up, 8);
        MoveTo(up, to(), 24);
        Release();
        Play(0.5f);
    }

    /// <summary>
    /// A free 3-by-3 spot on the screen nearest the cell the farm keeps for a building of the lessons, as the
    /// middle of its footprint on the screen (the pointer carries a building by its middle).
    /// </summary>
    private Vector2 Marker(Engine.Core.Transform? marker, int size = 3)
    {
        var grid = Host.FindObjectOfType<GridBuildingSystem>()!;
        var centre = grid.WorldCell(marker!.Position);
        for (var r = 0; r < 12; r++)
            for (var x = -r; x <= r; x++)
                for (var y = -r; y <= r; y++)
                {
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) != r) continue;
                    var cell = new CellPos(centre.X + x, centre.Y + y, 0);
                    if (!grid.CanTakeArea(new CellBounds(cell.X, cell.Y, 0, size, size, 1))) continue;
                    var at = Screen(grid.CellWorld(cell) + new Vector3(Footprint.Centre(grid.StepX, grid.StepY, size, size), 0));
                    if (at.X is > 200 and < 1080 && at.Y is > 150 and < 540) return at;
                }
        throw new InvalidOperationException("no free " + size + " by " + size + " spot near " + centre);
    }

    private T Placed<T>(string name) where T : BaseBuilding =>
        Host.FindObjectsOfType<T>().Single(b => Player.mDataMap.mmmItem(b.idBuilding)?.mName == name && b.idBuilding >= 0);

    private Vector2 ScreenOf(BaseBuilding b) => Screen(b.GetComponent<Building>()!.CentrePosition);

    private LandController Field(int id) => Host.FindObjectsOfType<LandController>().Single(f => f.idBuilding == id);

    private int Stock(string product) => Player.mmmItemGetAmount(GameData.ProductAsset!.GetProductByName(product)!.gameItemType);

    /// <summary>The first harvest: the lessons' step 0 up to the empty field.</summary>
    private void HarvestTheFirstField()
    {
        WaitForStep(0, 0);
        TapHand(l => l.tutHandCenter, "the field");
        WaitForStep(0, 1);
        var field = Field(1);
        DragFromHand(l => l.tutHandDragSuggestion, "the sickle", () => ScreenOf(field));
        WaitForStep(0, 3);
        Assert.True(field.isSeedNull());
    }

    /// <summary>The first planting and the level-up it ends with: the rest of step 0.</summary>
    private void PlantTheFirstField()
    {
        TapHand(l => l.tutHandCenter, "the empty field");
        WaitForStep(0, 4);
        // The seeds go onto the field the panel was opened for.
        var field = Util.objClick!.GetComponent<LandController>()!;
        Assert.True(field.isSeedNull());
        DragFromHand(l => l.tutHandDragSuggestion, "the wheat seeds", () => ScreenOf(field));
        WaitForStep(0, 6);
        Assert.Equal("Wheat", Player.mDataMap.mmmItem(field.idBuilding)!.mIDSeedNote);
        // The lessons hand over the experience still missing to level 2, and the level-up shows.
        WaitFor(() => Player.mLvExp == 2, "the level-up");
        WaitFor(() => Host.FindObjectsOfType<Button>().Any(b => b.Name == "BtnTake" && b.IsActiveAndEnabled), "the level-up dialog");
        Play(0.8f);
        Tap("BtnTake");
        WaitForStep(1, 0);
    }

    private void BuildTheHenhouseAndBuyAChicken()
    {
        TapHand(l => l.tutHandBtnShop, "the shop button");
        WaitForStep(1, 1);
        PullCardFromHand(l => l.tutHandShopDrag2, "the henhouse card", () => Marker(GameCoreManager.mIns!.tfTutorialCage));
        WaitForStep(1, 3);
        TapHand(l => l.tutHandClickOk, "the check mark");
        WaitForStep(2, 0);
        var pen = Placed<CageController>("Henhouse");

        TapHand(l => l.tutHandBtnShop, "the shop button");
        WaitForStep(2, 1);
        TapHand(l => l.tutHandShopTabAnimal, "the animals tab");
        WaitForStep(2, 2);
        PullCardFromHand(l => l.tutHandShopDrag1, "the chicken card", () => ScreenOf(pen));
        WaitForStep(3, 0);
        Assert.Equal(1, pen.AnimalCount);
    }

    private void FeedTheChicken()
    {
        var pen = Placed<CageController>("Henhouse");
        // The order board stands in front of part of the henhouse; the hand is on the henhouse where it shows.
        TapHandOn(l => l.tutHandCenter, pen.GameObject);
        WaitForStep(3, 1);
        DragFromHand(l => l.tutHandDragSuggestion, "the feed", () => ScreenOf(pen));
        WaitForStep(4, 0);
    }

    private void BuildTheFoodProcessorAndMakeFeed()
    {
        TapHand(l => l.tutHandBtnShop, "the shop button");
        WaitForStep(4, 1);
        TapHand(l => l.tutHandShopTabFactory, "the factories tab");
        WaitForStep(4, 2);
        PullCardFromHand(l => l.tutHandShopDrag2, "the food processor card", () => Marker(GameCoreManager.mIns!.tfTutorialFactory));
        WaitForStep(4, 4);
        TapHand(l => l.tutHandClickOk, "the check mark");
        WaitForStep(5, 0);

        // The food processor's step begins with two corn handed over for its first feed.
        var corn = Stock("Corn");
        WaitFor(() => Stock("Corn") == corn + 2, "the corn of the feed step");
        WaitFor(() => Lessons.LockCenter!.GameObject.ActiveSelf && Lessons.tutHandCenter!.Pointing != null, "the hand on the food processor");
        var processor = Placed<FactoryController>("Food Processor");
        TapHandOn(l => l.tutHandCenter, processor.GameObject);
        WaitForStep(5, 1);
        DragFromHand(l => l.tutHandDragSuggestion, "the chicken feed recipe", () => ScreenOf(processor));
        WaitForStep(6, 0);
    }

    private void BuyMoreLand()
    {
        var fields = Host.FindObjectsOfType<LandController>().Count(f => f.idBuilding >= 0);
        TapHand(l => l.tutHandBtnShop, "the shop button");
        WaitForStep(6, 2);
        PullCardFromHand(l => l.tutHandShopDrag1, "the field card", () => Marker(GameCoreManager.mIns!.tfTutorialLand, 1));
        WaitForStep(6, 3);
        TapHand(l => l.tutHandClickOk, "the check mark");
        WaitForStep(7, 0);
        Assert.Equal(fields + 1, Host.FindObjectsOfType<LandController>().Count(f => f.idBuilding >= 0));
    }

    private void BakeBread()
    {
        var bakery = Placed<FactoryController>("Bakery");
        // The food processor stands in front of the bakery; the hand is on the bakery where it shows.
        TapHandOn(l => l.tutHandCenter, bakery.GameObject);
        WaitForStep(7, 1);
        DragFromHand(l => l.tutHandDragSuggestion, "the bread recipe", () => ScreenOf(bakery));
        WaitForStep(8, 0);
    }

    private void ClearTheTree()
    {
        var tree = Host.FindObjectsOfType<GarbageController>().Single(g => g.GameObject.Name == "quilltree_tutorial");
        TapHandOn(l => l.tutHandCenter, tree.GameObject);
        var at = Screen(tree.Transform.Position);
        WaitForStep(8, 1);
        DragFromHand(l => l.tutHandDragSuggestion, "the saw", () => at);
        WaitForStep(9, 0);
    }

    private void DeliverTheFirstOrder()
    {
        TapHandOn(l => l.tutHandCenter, Host.FindObjectOfType<OrderManager>()!.GameObject);
        WaitForStep(9, 1);
        TapHand(l => l.tutHandOrder, "the first order");
        WaitForStep(9, 2);
        TapHand(l => l.tutHandSendOrder, "the send button");
        WaitFor(() => !Record.IsTutorial, "the truck to deliver and the lessons to end");
    }

    [Fact]
    public void A_new_guest_plays_the_lessons_through_the_pointer_and_a_restart_resumes_at_the_saved_step()
    {
        NewGuestOnTheFarm();
        Assert.True(Record.IsTutorial);
        HarvestTheFirstField();

        // The sub-step is saved with the player; a restart resumes there, with the hand on the field again.
        Run(3.1f);
        Assert.Equal((0, 3), (Stored(DeviceId)!.mDataTutorials.stepTutorial, Stored(DeviceId)!.mDataTutorials.stepTutorialCurrent));
        Restart();
        WaitForFarm();
        Assert.Equal((0, 3), At);
        Assert.True(Record.IsTutorial);
        PlantTheFirstField();

        BuildTheHenhouseAndBuyAChicken();
        FeedTheChicken();
        BuildTheFoodProcessorAndMakeFeed();
        Assert.True(Record.IsTutorial);
        // The farm's own buttons stay hidden while the lessons run.
        Play(1.1f);
        Assert.False(GameUIManager.Instance!.mBtnRanking!.ActiveSelf);

        BuyMoreLand();
        BakeBread();
        ClearTheTree();
        DeliverTheFirstOrder();

        // The lessons are over: their screen goes, the farm's own buttons show and the server keeps the ending.
        Assert.Equal((10, 0), At);
        WaitFor(() => UITutorial.Instance == null, "the lessons to go");
        var hub = GameUIManager.Instance!;
        WaitFor(() => hub.mBtnRanking!.ActiveSelf && hub.mDailyBtn!.ActiveSelf && hub.mBtnSpin!.ActiveSelf, "the farm's own buttons");
        Run(3.1f);
        var stored = Stored(DeviceId)!.mDataTutorials;
        Assert.Equal((10, 0, false), (stored.stepTutorial, stored.stepTutorialCurrent, stored.IsTutorial));
    }

    [Fact]
    public void A_restart_after_the_first_level_up_ends_the_lessons_and_the_farm_buttons_show()
    {
        NewGuestOnTheFarm();
        HarvestTheFirstField();
        PlantTheFirstField();
        Run(3.1f);
        Restart();
        WaitForFarm();
        // A player of level 2 or more starting the farm is past the lessons.
        Assert.Equal(2, Player.mLvExp);
        Assert.False(Record.IsTutorial);
        WaitFor(() => UITutorial.Instance == null, "the lessons to go");
        var hub = GameUIManager.Instance!;
        WaitFor(() => hub.mBtnRanking!.ActiveSelf && hub.mDailyBtn!.ActiveSelf && hub.mBtnSpin!.ActiveSelf, "the farm's own buttons");
        Assert.False(Talk.mBroadTalk!.ActiveSelf);
    }
}
