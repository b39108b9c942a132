/*
 * Tests the records that make up a saved player, among them the map, upgrades, achievements, daily
 * claims, mine, ship, market and online gift. Many are built directly with new; those that need
 * the configuration or a sibling record go through LoadPlayer. Timed records read the static
 * QuillSystem clock, so a test sets it before calling them. Lookups differ on a miss: the upgrade,
 * achievement and old tree lookups add an entry, while the map's mmmItem returns null.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.State;

public sealed class WorldRecordTests : DataHostTest
{
    [Fact]
    public void An_area_unlocks_once_with_its_clutter_and_loses_pieces_as_they_are_cleared()
    {
        var map = new QuillDataMap();
        // An area without an entry counts as locked.
        Assert.True(map.isMapBaseLock(5));

        map.mmmMapBaseUnlock(5, 3);
        // A repeated unlock is ignored, even with another count. Otherwise clutter that was
        // already cleared would come back.
        map.mmmMapBaseUnlock(5, 7);
        Assert.False(map.isMapBaseLock(5));
        Assert.Equal(new[] { 0, 1, 2 }, map.mmmQuillMapBaseGet(5)!.arrLock);

        map.mmmMapBaseGarbageDestroy(5, 1);
        // A piece that does not exist and an area that was never unlocked are both passed over
        // without an error.
        map.mmmMapBaseGarbageDestroy(5, 42);
        map.mmmMapBaseGarbageDestroy(6, 0);
        // arrLock lists the pieces still standing, numbered from 0. Clearing removes the number
        // and does not renumber the rest, so piece 2 is still 2.
        Assert.Equal(new[] { 0, 2 }, map.mmmQuillMapBaseGet(5)!.arrLock);
        Assert.True(map.mmmQuillMapBaseGet(5)!.isDestroy(1));
        Assert.False(map.mmmQuillMapBaseGet(5)!.isDestroy(2));

        // An area without clutter still gets an entry, because the entry is what makes it
        // unlocked.
        map.mmmMapBaseUnlock(9, 0);
        Assert.False(map.isMapBaseLock(9));
        Assert.Empty(map.mmmQuillMapBaseGet(9)!.arrLock);
    }

    [Fact]
    public void A_removed_object_is_reused_with_its_identity_and_name()
    {
        var map = new QuillDataMap();
        map.mmmObjectAdd(0, 1, 2, 3, 4, 1, "Wheat", "Field");
        var record = map.mmmItem(0)!;
        record.isDeleted = true;

        // Reuse clears the deleted mark and takes position, area, scale and seed note from the
        // arguments, but keeps mID_Build and mName, by which the object is known.
        record.mmmReuse(7, 8, 9, 10, -1, "");

        Assert.Equal((0, "Field", false, 7f, 9, -1, ""), (record.mID_Build, record.mName, record.isDeleted, record.mPosX, record.mAreaX, record.mLocalScaleX, record.mIDSeedNote));
        Assert.Null(map.mmmItem(1));
        // Reuse works on the existing record, so the total stays at one.
        Assert.Equal(1, map.mmmTotalObject());
    }

    [Fact]
    public void Upgrade_entries_start_at_level_one_with_the_configured_capacity()
    {
        LoadPlayer();
        // Set before the first lookup, because an entry takes its capacity from the configuration
        // when it is made.
        GameData.GameConfig!.BaseStoreStorage = 65;
        var upgrade = new QuillDataUpgrade();

        var storage = upgrade.mmmItems(ObjectMouseDown.Storage);
        Assert.Equal((1, 65), (storage.mLevel, storage.mMaxStore));
        Assert.Same(storage, upgrade.mmmItems(ObjectMouseDown.Storage));
        Assert.Equal(70, upgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore);
        Assert.Equal(0, upgrade.mmmItems(ObjectMouseDown.Factory).mMaxStore);
        // Four lookups name three kinds, and the repeated one for Storage adds nothing.
        Assert.Equal(3, upgrade.list.Count);
        Assert.Equal(-1, upgrade.IDChoose);
    }

    [Fact]
    public void Achievement_lookup_ignores_case_and_makes_missing_entries()
    {
        var social = new QuillDataSocial { list = { new QuillDataSocialItem("harvest") { level = 2 } } };
        Assert.Equal(2, social.mmmItem("HARVEST").level);
        var made = social.mmmItem("Sell");
        Assert.Equal((0, 0), (made.level, made.countAchire));
        Assert.Same(made, social.mmmItem("sell"));
        // One entry given at the start and one made for Sell; the lookup in lower case found the
        // latter again.
        Assert.Equal(2, social.list.Count);
    }

    [Fact]
    public void Finding_an_achievement_entry_allocates_nothing()
    {
        // The hub's badges look entries up every second; a lookup must not feed the collector.
        var social = new QuillDataSocial { list = { new QuillDataSocialItem("harvest"), new QuillDataSocialItem("sell") } };
        // A first call outside the measurement, so that one-time allocations are not counted.
        social.mmmItem("SELL");
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The spelling differs from the stored one on purpose: comparing through a lower-cased
        // copy would allocate a string on each call.
        for (var i = 0; i < 100; i++) social.mmmItem("Sell");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Old_tree_lookup_makes_missing_entries()
    {
        var trees = new QuillDataOldTree();
        var tree = trees.mmmItems(4);
        tree.countHarvest = 2;
        Assert.Same(tree, trees.mmmItems(4));
        Assert.Single(trees.list);
    }

    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(6, 6, 5)]
    [InlineData(0, 0, 3)]
    public void The_daily_cycle_starts_again_after_seven_claims(int dayGet, int expectedDayGet, int expectedActive)
    {
        // Only the row with seven claims starts from other values than it expects. The other two
        // start from their expected values, so they prove that the reset leaves an unfinished
        // cycle alone.
        var daily = new QuillDataDaily { mDayGet = dayGet, mDayActive = dayGet == 7 ? 7 : expectedActive };
        daily.mmmReset();
        Assert.Equal((expectedDayGet, expectedActive), (daily.mDayGet, daily.mDayActive));
    }

    [Theory]
    [InlineData(1000, 999, true)]
    [InlineData(1000, 1000, false)]
    [InlineData(1000, 1001, false)]
    [InlineData(0, 1, false)]
    public void The_gold_mine_is_done_only_strictly_after_its_end(double clock, double end, bool done)
    {
        QuillSystem.mTimeSystem = clock;
        var mine = new QuillDataMineral { mTimeEnd = end };
        // A clock equal to the end is not enough: 1000 against 1000 is still running, 1000 against
        // 999 is done.
        Assert.Equal(done, mine.isCompleted());
    }

    [Fact]
    public void The_mine_and_the_harbor_order_count_whole_seconds_left()
    {
        QuillSystem.mTimeSystem = 100;
        // The fraction is cut off, so 40.9 seconds read as 40, and an end already passed gives 0
        // instead of a negative number.
        Assert.Equal(40, new QuillDataMineral { mTimeEnd = 140.9 }.mmmTimeEndGet());
        Assert.Equal(0, new QuillDataMineral { mTimeEnd = 90 }.mmmTimeEndGet());
    }

    [Fact]
    public void The_ship_reads_its_voyage_from_the_harbor_order_on_board()
    {
        var p = LoadPlayer();
        QuillSystem.mTimeSystem = 1000;
        // The ship finds its order by this index, not by its place in the list, which is 0 here.
        p.mDataHarbor.list.Add(new QuillDataHarborOrder { index = 4, mTimeEnd = 1060 });
        p.mDataShip.mIDOrder = 4;
        Assert.Equal(60, p.mDataShip.mmmTimeGet());

        QuillSystem.mTimeSystem = 1061;
        // Asking for the time also finishes the order: once the clock is past 1060, the call marks
        // it complete and sets its end to 0.
        Assert.Equal(0, p.mDataShip.mmmTimeGet());
        var order = p.mDataHarbor.GetOrder(4)!;
        Assert.True(order.isComplete);
        Assert.Equal(0, order.mTimeEnd);
        // With the end now at 0, asking again must neither give a negative time nor undo the
        // completion.
        Assert.Equal(0, order.mmmTimeGet());
        Assert.True(order.isComplete);

        p.mDataShip.mIDOrder = 8;
        // No order has index 8, and the ship then reports no time left.
        Assert.Equal(0, p.mDataShip.mmmTimeGet());
    }

    [Fact]
    public void The_tutorial_holds_input_only_while_its_bubble_is_writing()
    {
        var tutorial = new QuillDataTutorial();
        Assert.False(tutorial.isTutorialStop());
        var loaded = false;
        // The delegate reads the local variable on each call, so changing loaded below changes the
        // answer without setting the hook again.
        Services.DataLinks.TalkTextLoaded = () => loaded;
        Assert.True(tutorial.isTutorialStop());
        loaded = true;
        Assert.False(tutorial.isTutorialStop());
        loaded = false;
        // The text is unfinished again here, so it is the switched-off tutorial alone that lets
        // input through.
        tutorial.IsTutorial = false;
        Assert.False(tutorial.isTutorialStop());
    }

    [Fact]
    public void A_new_market_and_city_board()
    {
        var market = new QuillDataMarket();
        Assert.Equal(Enumerable.Range(0, 9), market.listBuy.Select(s => s.id));
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false }, market.listSell.Select(s => s.unlocked));
        // The first three slots are open. From index 3 on, the price is ten gems times the index,
        // so slot 3 costs 30 and slot 8 costs 80.
        Assert.Equal(new[] { 30, 40, 50, 60, 70, 80 }, market.listBuy.Skip(3).Select(s => s.gem));
        Assert.Equal(QuillDataCity.DefaultNames, new QuillDataCity().lisName);
    }

    [Fact]
    public void The_online_gift_starts_a_fresh_countdown_on_a_new_day()
    {
        QuillSystem.mTimeSystem = 5000;
        QuillSystem.mDayGet = 14;
        var gift = new OnlineGift { mID = 3, mDay = 13, mTimeEnd = 100 };

        gift.mmmReset();
        // The stored day 13 differs from 14, so the gift starts over with 300 seconds: 5000 plus
        // 300.
        Assert.Equal((0, 14, 5300.0), (gift.mID, gift.mDay, gift.mTimeEnd));

        QuillSystem.mTimeSystem = 9000;
        gift.mmmReset();
        // The countdown ran out long ago, but the day is the same, so a reset must not start
        // another one.
        Assert.Equal(5300, gift.mTimeEnd);

        QuillSystem.mDayGet = -1; // a failed sync counts as a day change
        gift.mmmReset();
        Assert.Equal((-1, 9300.0), (gift.mDay, gift.mTimeEnd));
    }
}
