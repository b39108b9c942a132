/*
 * Runs an apple tree's controller inside the test host and checks what it does to stock, saved
 * records and raised events. A test starts a player, builds a tree with NewTree, sets the end of
 * the tree's timer against the game clock, lets Update1s read it, then touches the tree with a
 * token from Carrying. The saved state lives in GameData (map entry, cage timer, harvest count)
 * and not in the tree object, so a second tree object can pick up the same id. StartPlayer comes
 * first because the helpers read GameData and the product catalogue.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Fields;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Production;

/// <summary>An apple tree: its pictures by time left, harvests with the basket until it wilts, the bonus draw and the saw.</summary>
[Collection(HostCollection.Name)]
public sealed class FruitTreeTests : FieldHostTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty and
    /// counts taken from it belong to one case.
    /// </summary>
    private readonly List<(EventID Id, object? Message)> _heard = new();

    private void Hear(params EventID[] ids)
    {
        // The loop variable is a fresh one on each turn, so each handler stores its own event id
        // beside the message and not the last id of the list.
        foreach (var id in ids) QuillSystem.mmmEventEnable((int)id, m => _heard.Add((id, m)));
    }

    /// <summary>A tree made as the shop's template makes one: the living tree with its fruit picture, the hidden wilted look.</summary>
    private static OldTreeController MakeTree(string name, bool withAnimator = false)
    {
        var go = new GameObject(name);
        var tree = go.AddComponent<OldTreeController>();
        tree.nameProduct = "Apple";
        var living = new GameObject("Tree");
        living.Transform.SetParent(go.Transform, false);
        tree.tree = living;
        var plant = new GameObject("Plant");
        plant.Transform.SetParent(living.Transform, false);
        tree.plant = plant.AddComponent<SpriteRenderer>();
        var wilted = new GameObject("Wilted");
        wilted.Transform.SetParent(go.Transform, false);
        // Hidden at the start, so a later check that it is active proves the controller switched
        // it on.
        wilted.SetActive(false);
        tree.objWilted = wilted;
        if (withAnimator)
        {
            var anim = go.AddComponent<Animator>();
            anim.Controller = Farmstead.Game.Scenes.FarmObjects.ClearingController();
            // The animator starts switched off, so a state seen on it later was started by the
            // controller and not by the animator running by itself.
            anim.Enabled = false;
            tree.anim = anim;
        }
        return tree;
    }

    /// <summary>
    /// Adds the map entry under the id before the tree takes that id with SetNewID; the saw test
    /// later finds this same entry marked as deleted. SetNewID also starts the first crop, so the
    /// cage timer can be read as soon as this returns.
    /// </summary>
    private OldTreeController NewTree(int id, bool withAnimator = false)
    {
        GameData.Map!.mmmObjectAdd(id, 0, 0, 0, 0, 1, "", "Apple Tree");
        var tree = MakeTree("AppleTree" + id, withAnimator);
        tree.SetNewID(id);
        return tree;
    }

    /// <summary>
    /// The first child of the cage with the tree's id holds the running crop. Its mTimeEnd is a
    /// moment on the QuillSystem.mTimeSystem clock, in seconds, so tests ripen a tree by moving the
    /// end back instead of waiting.
    /// </summary>
    private static QuillDataFactoryCageChild Timer(int id) => GameData.Factory!.mmmItemCage(id).mmmChild(0);

    /// <summary>
    /// A token as it looks while dragged over the tree. With no product it acts as the harvesting
    /// basket, with the Saw product it acts as the saw.
    /// </summary>
    private static ObjFollow Carrying(ProductDataAssetItem? product)
    {
        var token = new GameObject("ObjFollow").AddComponent<ObjFollow>();
        token.FillData(product, ObjectMouseDown.OldTree, null);
        return token;
    }

    [Theory]
    // A tree of 90 s: the first picture while 60 s or more are left, the second from 59 s to 1 s, ripe at 0.
    [InlineData(90, 0, false)]
    [InlineData(60, 0, false)]
    [InlineData(59, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 2, true)]
    public void The_fruit_picture_follows_the_time_left(int left, int stage, bool ripe)
    {
        StartPlayer();
        // Fixes the growing time at 90 s before the tree is made, so the rows hold whatever time
        // the catalogue gives the apple.
        Product("Apple").time = 90;
        var tree = NewTree(40);
        // Puts the end exactly the wanted number of seconds ahead of the clock. No frame runs
        // before Update1s, so a row of 59 is read as 59 and does not slip to 58.
        Timer(40).mTimeEnd = QuillSystem.mTimeSystem + left;
        tree.Update1s();
        Assert.Equal(stage, tree.inStatus);
        Assert.Equal(ripe, tree.isHarvest);
        var apple = Product("Apple");
        var expected = stage switch { 0 => apple.spStage1, 1 => apple.spStage2, _ => apple.spStage3 };
        // Compares by reference, which works because WorldIcons.Get hands back the same sprite
        // object for the same icon name.
        Assert.Same(WorldIcons.Get(expected), tree.plant!.Sprite);
    }

    [Fact]
    public void A_bought_tree_starts_its_first_crop_at_once_and_reports_its_time_left_every_second()
    {
        StartPlayer();
        Hear(EventID.OnUpdateProgress);
        var apple = Product("Apple");
        var tree = NewTree(41);
        Assert.Equal("Apple", Timer(41).mNameProduct);
        // Compared to three decimals, since the end is the sum of a fractional clock and the
        // growing time.
        Assert.Equal(QuillSystem.mTimeSystem + apple.mTimeProduct(), Timer(41).mTimeEnd, 3);
        Seconds(2);
        var progress = _heard.Where(h => h.Id == EventID.OnUpdateProgress).Select(h => (MessagerCountDown)h.Message!).ToList();
        Assert.True(progress.Count >= 2);
        Assert.All(progress, p => Assert.Equal("41", p.keyId));
        // After about two seconds the last report should be near the full time less 2. The range
        // leaves one second on either side for the moment at which the tick falls.
        Assert.InRange(progress[^1].timeLife, apple.mTimeProduct() - 3, apple.mTimeProduct() - 1);
    }

    [Fact]
    public void The_third_harvest_still_collects_its_fruit_and_wilts_the_tree_which_stays_wilted_after_a_restart()
    {
        StartPlayer();
        Hear(EventID.OnFxPutIn);
        var apple = Product("Apple");
        SetStock(apple.gameItemType, 0);
        var tree = NewTree(42);
        // A fixed seed makes the bonus draws of the three harvests the same on each run.
        tree.random = new GameRandom(7);
        for (var harvest = 1; harvest <= 3; harvest++)
        {
            // An end equal to the clock leaves 0 s, which counts as ripe. It is set again on each
            // turn because a harvest starts the next crop with a new end.
            Timer(42).mTimeEnd = QuillSystem.mTimeSystem;
            tree.Update1s();
            Assert.True(tree.isHarvest);
            tree.OnTokenEnter(Carrying(null));
            Assert.Equal(harvest * apple.cropYields, Stock(apple.gameItemType));
            // The count is kept in the saved record, and reaching 3 is what wilts the tree; after
            // the first and second harvest isWiltedTree must still be false.
            Assert.Equal(harvest, GameData.OldTree!.mmmItems(42).countHarvest);
            Assert.Equal(harvest == 3, tree.isWiltedTree);
        }
        // One event for each successful harvest, so three in all.
        Assert.Equal(3, _heard.Count(h => h.Id == EventID.OnFxPutIn));
        Assert.False(tree.isHarvest);
        Assert.True(tree.objWilted!.ActiveSelf);
        Assert.False(tree.tree!.ActiveSelf);

        // A wilted tree bears no more, whatever its timer says.
        Timer(42).mTimeEnd = QuillSystem.mTimeSystem - 10;
        tree.Update1s();
        tree.OnTokenEnter(Carrying(null));
        Assert.Equal(3 * apple.cropYields, Stock(apple.gameItemType));

        // Stands for a restart: a new object takes the old id through SetOldID, and only the saved
        // count of 3 can tell it that the tree is wilted.
        var again = MakeTree("AppleTree42");
        again.SetOldID(42);
        Assert.True(again.isWiltedTree);
        Assert.True(again.objWilted!.ActiveSelf);
    }

    [Fact]
    public void Unripe_fruit_stays_on_the_tree_and_a_full_silo_keeps_it_ripe()
    {
        StartPlayer();
        var apple = Product("Apple");
        SetStock(apple.gameItemType, 0);
        var tree = NewTree(43);
        // The crop has only just started, so this tick leaves the tree unripe and the basket must
        // get nothing.
        tree.Update1s();
        tree.OnTokenEnter(Carrying(null));
        Assert.Equal(0, Stock(apple.gameItemType));

        Timer(43).mTimeEnd = QuillSystem.mTimeSystem;
        tree.Update1s();
        var silo = GameData.mPlayer()!.mDataUpgrade.mmmItems(ObjectMouseDown.Silo);
        // Fills the silo to its limit with wheat, so the apples have no room although their own
        // stock is 0.
        SetStock(Product("Wheat").gameItemType, silo.mMaxStore);
        tree.OnTokenEnter(Carrying(null));
        Assert.Equal(0, Stock(apple.gameItemType));
        Assert.True(tree.isHarvest);
        // A refused harvest must not be counted, or a full silo would use up one of the three
        // harvests.
        Assert.Equal(0, GameData.OldTree!.mmmItems(43).countHarvest);
    }

    /// <summary>A source whose first draw (0 to 100) gives the wanted number, then the material's index.</summary>
    private static GameRandom SourceDrawing(int chance, int material)
    {
        // Tries seeds in order until one gives both numbers. Both ranges include their upper end,
        // since the rows ask for 100 and for index 2, so a pair comes up about once in 101 x 3 =
        // 303 seeds and the limit leaves ample room.
        for (var seed = 0; seed < 200000; seed++)
        {
            var probe = new GameRandom(seed);
            // The probe has already used up its two draws, so a new source with the same seed is
            // returned and the tree gets the pair from the beginning. This relies on the tree
            // drawing the chance first and the material second.
            if (probe.Range(0, 100) == chance && probe.Range(0, 2) == material) return new GameRandom(seed);
        }
        throw new InvalidOperationException("no seed draws " + chance + " then " + material);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 10 still gives a material and 11 does not, while 0
    /// and 100 are the ends of the range. The second number is the index into BonusMaterials, so 0,
    /// 1 and 2 name Rope, Roof tiles and Axe.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "Rope")]
    [InlineData(0, 1, "Roof tiles")]
    [InlineData(9, 2, "Axe")]
    [InlineData(11, 0, null)]
    [InlineData(100, 1, null)]
    public void A_harvest_gives_a_bonus_material_when_the_draw_is_at_most_the_chance(int chance, int material, string? given)
    {
        StartPlayer();
        Hear(EventID.OnFxMaterial);
        var names = OldTreeController.BonusMaterials;
        foreach (var name in names) SetStock(Product(name).gameItemType, 0);
        var tree = NewTree(44);
        tree.random = SourceDrawing(chance, material);
        Timer(44).mTimeEnd = QuillSystem.mTimeSystem;
        tree.Update1s();
        tree.OnTokenEnter(Carrying(null));
        // Shows that the prepared number really was the one used for the chance; an extra draw
        // before it would shift the pair and make the row meaningless.
        Assert.Equal(chance, tree.tempRd);
        // Checks all the names and not just the given one, so a material paid by mistake also
        // fails the test.
        foreach (var name in names) Assert.Equal(name == given ? 1 : 0, Stock(Product(name).gameItemType));
        Assert.Equal(given == null ? 0 : 1, _heard.Count(h => h.Id == EventID.OnFxMaterial));
    }

    [Fact]
    public void A_bonus_material_the_catalogue_lacks_is_skipped()
    {
        StartPlayer();
        Hear(EventID.OnFxMaterial);
        var rope = Product("Rope");
        SetStock(rope.gameItemType, 0);
        // A row without its picture is not found by name, as a missing row is not.
        rope.icon = "";
        var tree = NewTree(45);
        // A draw of 3 is within the chance and index 0 is Rope, so the missing catalogue row is
        // the only thing left that can stop the bonus.
        tree.random = SourceDrawing(3, 0);
        tree.RandomMaterial();
        Assert.Equal(0, Stock(rope.gameItemType));
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saw_removes_a_tree_at_once_with_its_plank_its_cells_and_its_record(bool withAnimator)
    {
        StartPlayer();
        var saw = Product("Saw");
        var plank = Product("Plank");
        // Two saws, so that a second touch would have one to take if the tree did not refuse it.
        SetStock(GameItemType.Saw, 2);
        SetStock(plank.gameItemType, 0);
        var tree = NewTree(46, withAnimator);
        // A count other than 0 makes the clearing of the record visible.
        GameData.OldTree!.mmmItems(46).countHarvest = 2;
        // No tap on the tree first: the saw is taken as it touches.
        Assert.Null(Util.objClick);
        tree.OnTokenEnter(Carrying(saw));
        // Everything the player keeps is settled before any animation plays.
        Assert.Equal(1, Stock(GameItemType.Saw));
        Assert.Equal(1, Stock(plank.gameItemType));
        Assert.True(GameData.Map!.mmmItem(46)!.isDeleted);
        Assert.Equal(0, GameData.OldTree.mmmItems(46).countHarvest);
        Assert.True(ObjFollow.isTrigger);
        // A second touch during the animation takes nothing more.
        tree.OnTokenEnter(Carrying(saw));
        Assert.Equal(1, Stock(GameItemType.Saw));
        Assert.Equal(1, Stock(plank.gameItemType));
        if (withAnimator)
        {
            Assert.Equal("stonePickaxe", tree.anim!.CurrentStateName);
            // With an animator the object outlives the touch while the clip plays: still there
            // after one second, gone after three.
            Seconds(1);
            Assert.False(tree.GameObject.IsDestroyed);
            Seconds(2);
        }
        else
        {
            // Without an animator there is nothing to wait for, but the destruction needs a frame
            // to be carried out.
            Host.Frames(1);
        }
        Assert.True(tree.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_saw_in_stock_the_not_enough_dialog_asks_for_one_and_the_tree_stays()
    {
        StartPlayer();
        Hear(EventID.OnNotEnought);
        var saw = Product("Saw");
        // The token still carries the saw while the stock is empty, so the tree has to check the
        // stock and not just the token.
        SetStock(GameItemType.Saw, 0);
        var tree = NewTree(47);
        tree.OnTokenEnter(Carrying(saw));
        var asked = Assert.IsType<MessagerUiNotEnought>(Assert.Single(_heard).Message);
        Assert.Same(saw, asked.productData);
        Assert.Equal(1, asked.need);
        Assert.False(GameData.Map!.mmmItem(47)!.isDeleted);
        Assert.False(tree.IsRemoved);
        // Runs a frame so that a destruction already asked for would show in the next check.
        Host.Frames(1);
        Assert.False(tree.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_tap_announces_the_tree_with_its_time_left_and_a_speed_up_ripens_it()
    {
        StartPlayer();
        var tree = NewTree(48);
        tree.mmmActionTouch();
        var tap = Assert.IsType<MessageObject>(Raised.Last(r => r.Id == EventID.OnClickObject).Message);
        Assert.Equal(ObjectMouseDown.OldTree, tap.type);
        Assert.Equal("48", tap.name);
        Assert.True(tap.timeCount > 0);
        Assert.Same(Product("Apple"), tap.data);
        Assert.Null(Util.objClick);

        // Speed-up events go to all listeners, and the tree answers only to its own id as keyId:
        // 49 leaves the timer running, 48 ends it.
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = "49" });
        Assert.True(Timer(48).mmmTime() > 0);
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = "48" });
        Assert.Contains(EventID.OnFxPutDiamond, RaisedIds);
        // The speed-up changes the timer; this tick compares it with the clock before isHarvest is
        // read.
        tree.Update1s();
        Assert.True(tree.isHarvest);

        // Sets the record to the wilting count directly. The tree was ripe a moment ago, so the
        // tap must report no harvest and no time left because it is wilted.
        GameData.OldTree!.mmmItems(48).countHarvest = 3;
        tree.mmmInitWiltedTree();
        tree.mmmActionTouch();
        var wilted = Assert.IsType<MessageObject>(Raised.Last(r => r.Id == EventID.OnClickObject).Message);
        Assert.Equal(0, wilted.timeCount);
        Assert.False(wilted.isHarvest);
        Assert.Same(tree.objWilted, wilted.wiltedTree);
    }
}
