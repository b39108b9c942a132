/*
 * Checks the gold mine from its first opening through digging to collecting, mostly by raising the
 * same events the game uses and then reading the mine and its saved record. A dig writes its end
 * time into GameData.Mineral, mmmUILoad or the one-second tick compares that end with the game
 * clock, and a finished dig draws one product per marker. Collecting pays those products and
 * clears the end time. The record outlives the mine object, and inStatus reads 2 when idle, 1
 * while digging and 0 when the rewards wait. Tests call Start before making a mine, because the
 * clock must be away from 0.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Fields;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Production;

/// <summary>The gold mine: its first opening, the dig on the game clock, the rewards drawn per marker and their collection.</summary>
[Collection(HostCollection.Name)]
public sealed class GoldMineTests : FieldHostTest
{
    private readonly List<(EventID Id, object? Message)> _heard = new();

    /// <summary>A player at the clock of a game that has run for a while (the headless clock starts at 0, which reads as "no dig").</summary>
    private PlayerInfo Start()
    {
        var player = StartPlayer();
        // Set after StartPlayer, so that the end times written later are large numbers and cannot
        // be mistaken for the 0 that marks an idle mine.
        QuillSystem.mTimeSystem = 1_000_000;
        return player;
    }

    private void Hear(params EventID[] ids)
    {
        foreach (var id in ids) QuillSystem.mmmEventEnable((int)id, m => _heard.Add((id, m)));
    }

    /// <summary>A mine made as the farm makes one: its two looks, its markers with their pictures, and the reward names.</summary>
    private static GoldMineManager MakeMine(int markers = 3, params string[] names)
    {
        var go = new GameObject(GoldMineManager.ObjectName);
        var mine = go.AddComponent<GoldMineManager>();
        mine.objLock = Child(go, "Lock");
        mine.objActive = Child(go, "Active");
        // The mine starts with the locked look, so the active look must come from the component
        // itself.
        mine.objActive.SetActive(false);
        mine.partical = new[] { Child(go, "Sparkle") };
        var list = new List<ItemProductComplite>();
        for (var i = 0; i < markers; i++)
        {
            var marker = Child(go, "Reward" + i).AddComponent<ItemProductComplite>();
            marker.sprIcon = Child(marker.GameObject, "Icon").AddComponent<SpriteRenderer>();
            // Markers start hidden; one that is seen active was switched on by a draw.
            marker.GameObject.SetActive(false);
            list.Add(marker);
        }
        mine.itemComplites = list.ToArray();
        // Without names the component keeps its own list of rewards, and only the tests about the
        // draw replace it.
        if (names.Length > 0) mine.nameProducts = names;
        return mine;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    private static QuillDataMineral Record => GameData.Mineral!;

    /// <summary>
    /// Looks the product up by name to reach its item type, under which the stock is kept. The name
    /// must exist in the catalogue, or the lookup gives null and the test stops there.
    /// </summary>
    private static int Amount(string name) => GameData.mPlayer()!.mmmItemGetAmount(GameData.ProductAsset!.GetProductByName(name)!.gameItemType);

    /// <summary>
    /// Starts a dig through the event and not by a call, so a mine must already exist to hear it.
    /// </summary>
    private static void Dig() => QuillSystem.mmmEventCall((int)EventID.OnExploitGoldMine, null);

    /// <summary>Starts a dig and moves the clock to its end, so the next tick finds it finished.</summary>
    private static void FinishedDig(GoldMineManager mine)
    {
        Dig();
        // One second past the end, because a dig is not yet finished at the end itself.
        QuillSystem.mTimeSystem = Record.mTimeEnd + 1;
        mine.mmmUILoad();
    }

    [Fact]
    public void The_first_opening_gives_the_dig_materials_once_and_points_the_camera_at_the_mine()
    {
        var player = Start();
        Hear(EventID.OnShowHandTutorial);
        // Level 12 is the lowest at which the mine opens; the test for closed mines uses 11 for
        // the other side.
        player.mLvExp = 12;
        var gunpowder = Amount("Gunpowder");
        var hammer = Amount("Hammer");
        var mine = MakeMine();
        // The opening is not done at once when the mine is made, so the host runs for three
        // seconds before anything is read.
        Seconds(3);
        Assert.False(Record.isNewUnlock);
        Assert.Equal(gunpowder + 4, Amount("Gunpowder"));
        Assert.Equal(hammer + 2, Amount("Hammer"));
        Assert.True(mine.objActive!.ActiveSelf);
        Assert.False(mine.objLock!.ActiveSelf);
        Assert.True(mine.partical[0].ActiveSelf);
        // Single also proves that the camera was sent only once up to here.
        var pan = Assert.IsType<MessageObject>(Raised.Single(r => r.Id == EventID.OnClickObject).Message);
        Assert.Equal((ObjectMouseDown)0, pan.type);
        // The test calls the callback itself, as the end of the camera move would, and that is
        // what raises the tutorial hand event with true.
        pan.callBack!();
        Assert.Equal(true, Assert.Single(_heard).Message);

        // Closing the level-up dialog looks again, and a restart makes a new mine on the same record: nothing more is given.
        QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, 1);
        Component.Destroy(mine.GameObject);
        // Lets the old mine go completely before a new one is made, so that only one mine answers
        // the events.
        Host.Frames(1);
        MakeMine();
        Seconds(3);
        Assert.Equal(gunpowder + 4, Amount("Gunpowder"));
        Assert.Equal(hammer + 2, Amount("Hammer"));
        Assert.Single(Raised, r => r.Id == EventID.OnClickObject);
    }

    /// <summary>
    /// Each row blocks the gift for one reason alone: level 11 on the own farm, or a high enough
    /// level on a friend's farm. In the second case the mine still shows its open look, but
    /// isNewUnlock stays set, so the gift is not lost to the owner.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void Below_its_level_the_mine_is_closed_and_on_a_friends_farm_it_gives_nothing(int level, bool ownFarm)
    {
        var player = Start();
        player.mLvExp = level;
        GameData.isPlayerShow = ownFarm;
        var gunpowder = Amount("Gunpowder");
        var mine = MakeMine();
        // Called directly, so the check does not depend on when the mine would do this by itself.
        mine.DelayLoad();
        Assert.True(Record.isNewUnlock);
        Assert.Equal(gunpowder, Amount("Gunpowder"));
        Assert.Equal(level < 12, mine.objLock!.ActiveSelf);
        Assert.Equal(level >= 12, mine.objActive!.ActiveSelf);
        Assert.DoesNotContain(EventID.OnClickObject, RaisedIds);
    }

    [Fact]
    public void A_dig_shows_600_seconds_at_once_is_not_finished_at_600_and_is_finished_at_601()
    {
        var player = Start();
        player.mLvExp = 12;
        var mine = MakeMine();
        var t0 = QuillSystem.mTimeSystem;
        Dig();
        Assert.Equal(600, Record.mmmTimeEndGet());
        Assert.True(Record.isExploiting);
        Assert.Equal(1, mine.inStatus);
        // Moves the clock by hand and runs no frames, so the border between 600 and 601 is met
        // exactly.
        QuillSystem.mTimeSystem = t0 + 600;
        mine.mmmUILoad();
        Assert.False(mine.isHarvest());
        Assert.Equal(1, mine.inStatus);
        // The rewards must stay hidden through the last second, or they could be seen before they
        // can be collected.
        Assert.All(mine.itemComplites, m => Assert.False(m.GameObject.ActiveSelf));
        QuillSystem.mTimeSystem = t0 + 601;
        mine.mmmUILoad();
        Assert.True(mine.isHarvest());
        Assert.Equal(0, mine.inStatus);
        Assert.False(Record.isExploiting);
        Assert.All(mine.itemComplites, m => Assert.True(m.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_one_second_tick_shows_a_running_dig_and_then_its_rewards()
    {
        var player = Start();
        player.mLvExp = 12;
        var mine = MakeMine();
        Seconds(1);
        // With no dig on record the first tick settles on idle.
        Assert.Equal(2, mine.inStatus);
        Dig();
        // Shortens the dig from 600 s to 2 s, so the real tick can reach its end within the test.
        // One second later it still runs, and after three more it has passed the end.
        Record.mTimeEnd = QuillSystem.mTimeSystem + 2;
        Seconds(1);
        Assert.Equal(1, mine.inStatus);
        Seconds(3);
        Assert.Equal(0, mine.inStatus);
        Assert.Equal(3, mine.productsHarvest.Count);
    }

    [Fact]
    public void Each_marker_shows_a_different_product_of_the_list()
    {
        var player = Start();
        player.mLvExp = 12;
        // Four names for three markers: a draw leaves one out, so a mine that only took the first
        // three would never show Stone.
        var names = new[] { "Gold Nugget", "Silver Ore", "Platinum Ore", "Stone" };
        var seen = new HashSet<string>();
        for (var seed = 0; seed < 20; seed++)
        {
            var mine = MakeMine(3, names);
            // A different seed on each turn gives different draws that still repeat from run to
            // run.
            mine.random = new GameRandom(seed);
            mine.DrawRewards();
            var drawn = mine.productsHarvest.Select(p => p.name).ToList();
            // Three distinct names out of three means that no product was drawn twice.
            Assert.Equal(3, drawn.Distinct().Count());
            Assert.All(drawn, n => Assert.Contains(n, names));
            for (var i = 0; i < 3; i++)
            {
                Assert.True(mine.itemComplites[i].GameObject.ActiveSelf);
                // Marker and product share the same index, so the picture seen is the product that
                // will be paid.
                Assert.Same(WorldIcons.Get(mine.productsHarvest[i].icon), mine.itemComplites[i].sprIcon!.Sprite);
            }
            seen.UnionWith(drawn);
            Component.Destroy(mine.GameObject);
        }
        // Over a few digs every name comes up: the draw is not fixed to the first names.
        Assert.Equal(names.Length, seen.Count);
    }

    [Fact]
    public void Fewer_names_than_markers_stops_the_draw_with_what_it_has()
    {
        Start();
        // Two names cannot fill three markers without a repeat. DrawRewards has to end with two
        // products and leave the third marker hidden, not search on for a third.
        var mine = MakeMine(3, "Gold Nugget", "Silver Ore");
        mine.DrawRewards();
        Assert.Equal(2, mine.productsHarvest.Count);
        Assert.False(mine.itemComplites[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void Collecting_gives_one_of_each_reward_with_its_experience_and_leaves_the_mine_idle()
    {
        var player = Start();
        player.mLvExp = 12;
        var mine = MakeMine();
        FinishedDig(mine);
        // A copy, so the comparisons below do not depend on what collecting does to the mine's own
        // list.
        var rewards = mine.productsHarvest.ToList();
        // Keyed by name, which works because a draw holds no product twice; a repeated name would
        // throw here.
        var before = rewards.ToDictionary(r => r.name, r => Amount(r.name));
        var exp = player.mmmItemGetAmount(GameItemType.Exp);
        QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
        foreach (var r in rewards) Assert.Equal(before[r.name] + 1, Amount(r.name));
        // The experience is the sum over the three products, one of each.
        Assert.Equal(exp + rewards.Sum(r => r.exp), player.mmmItemGetAmount(GameItemType.Exp));
        Assert.Equal(3, Raised.Count(r => r.Id == EventID.OnFxPutIn));
        // An end time of 0 marks the mine as having no dig, which is why the next look reads as
        // idle.
        Assert.Equal(0, Record.mTimeEnd);
        Assert.All(mine.itemComplites, m => Assert.False(m.GameObject.ActiveSelf));
        mine.mmmUILoad();
        Assert.Equal(2, mine.inStatus);

        // A second request gives nothing more.
        QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
        foreach (var r in rewards) Assert.Equal(before[r.name] + 1, Amount(r.name));
    }

    [Fact]
    public void A_running_dig_is_not_collected_and_a_finished_one_refuses_a_new_dig()
    {
        var player = Start();
        player.mLvExp = 12;
        var mine = MakeMine();
        Dig();
        var end = Record.mTimeEnd;
        // Raised while the dig still runs; an unchanged end time shows that nothing was collected
        // or reset.
        QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
        Assert.Equal(end, Record.mTimeEnd);
        Assert.False(mine.CanDig);

        QuillSystem.mTimeSystem = end + 1;
        mine.mmmUILoad();
        Dig();
        // A new dig would have written a later end over the finished one and its uncollected
        // rewards would be lost, so the old end must stand.
        Assert.Equal(end, Record.mTimeEnd);
        Assert.True(mine.isHarvest());
        Assert.False(mine.CanDig);
    }

    [Fact]
    public void A_collection_right_after_a_restart_draws_the_rewards_first()
    {
        var player = Start();
        player.mLvExp = 12;
        // The dig ended 30 s ago, before this mine object exists. No tick runs after MakeMine, so
        // no products are drawn yet when the collection is asked for.
        Record.mTimeEnd = QuillSystem.mTimeSystem - 30;
        MakeMine();
        var stone = Amount("Stone");
        var ores = Amount("Gold Nugget") + Amount("Silver Ore") + Amount("Platinum Ore");
        QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
        // Which products come up is left to chance, so the growth of all four is added up: one of
        // each of three products makes 3 whatever the mix.
        Assert.Equal(3, Amount("Stone") - stone + Amount("Gold Nugget") + Amount("Silver Ore") + Amount("Platinum Ore") - ores);
    }

    [Fact]
    public void A_speed_up_finishes_the_dig_from_the_next_second()
    {
        var player = Start();
        player.mLvExp = 12;
        var mine = MakeMine();
        Dig();
        // A speed-up for another key leaves the full 600 s in place.
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = "7" });
        Assert.Equal(600, Record.mmmTimeEndGet());
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = GoldMineManager.KEY_COUNT_DOWN });
        Assert.Contains(EventID.OnFxPutDiamond, RaisedIds);
        // The dig no longer counts as running, yet it is not ready either until the clock has
        // moved past the new end. That is why the look without any passing time still finds no
        // harvest.
        Assert.False(Record.isExploiting);
        mine.mmmUILoad();
        Assert.False(mine.isHarvest());
        Seconds(2);
        Assert.True(mine.isHarvest());
        Assert.Equal(3, mine.productsHarvest.Count);
    }

    [Fact]
    public void Announcing_the_mine_tells_the_hub_its_state_and_hides_the_tutorial_hand()
    {
        var player = Start();
        Hear(EventID.OnShowHandTutorial);
        player.mLvExp = 12;
        var mine = MakeMine();
        Dig();
        mine.mmmItemsClick();
        // The announcement comes a little after the click, so nothing may be raised yet.
        Assert.DoesNotContain(EventID.OnClickObject, RaisedIds);
        // Runs 0.3 s in steps of one sixtieth, about 18 frames, enough for the delayed
        // announcement.
        Host.Step(0.3f, 1f / 60f);
        var tap = Assert.IsType<MessageObject>(Raised.Single(r => r.Id == EventID.OnClickObject).Message);
        Assert.Equal(ObjectMouseDown.GoldMine, tap.type);
        Assert.Equal(GoldMineManager.KEY_COUNT_DOWN, tap.nameKey);
        Assert.Equal(QuillLanguage.Translate("textMiningMines"), tap.name);
        // The clock may move on during those frames, so a little less than 600 is accepted.
        Assert.InRange(tap.timeCount, 598, 600);
        Assert.False(tap.isHarvest);
        Assert.Same(mine.GameObject, Util.objClick);
        // The message false hides the hand, where the first opening sent true to show it.
        Assert.Equal(false, Assert.Single(_heard).Message);
    }
}
