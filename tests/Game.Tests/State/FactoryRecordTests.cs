/*
 * Pins down the timing rules of the factory queues and animal cages in the player's record. The
 * constructor sets up a hub with a two-product catalogue, loads an empty record and stops the
 * clock at 1000, so every end time below is that number plus durations. Tests move time only by
 * writing QuillSystem.mTimeSystem. Queues and cages are fetched by id from the factory, which
 * makes them on first request and returns the same object afterwards.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class FactoryRecordTests : DataHostTest
{
    private readonly QuillDataFactory _factory;

    public FactoryRecordTests()
    {
        var hub = AddHub();
        // The catalogue times, 100 and 30, differ from the durations the tests queue with, which
        // shows which of the two a method uses.
        hub.productDataAsset = new ProductDataAsset
        {
            arrProductDataAssetItem =
            {
                new ProductDataAssetItem { name = "Bread", gameItemType = GameItemType.Bread, time = 100 },
                new ProductDataAssetItem { name = "Cornbread", gameItemType = GameItemType.Cornbread, time = 30 },
            },
        };
        hub.mmmPlayerInfoGet("");
        _factory = GameData.Factory!;
        QuillSystem.mTimeSystem = 1000;
    }

    private QuillDataFactoryItem Queue(int id = 1) => _factory.mmmItems(id);

    [Fact]
    public void A_new_queue_has_seven_empty_slots_and_only_slot_0_open()
    {
        var q = Queue();
        Assert.Equal(-1, q.mFactoryLevel);
        Assert.Equal(7, q.arrFactoryIndex.Count);
        Assert.All(q.arrFactoryIndex, s => Assert.True(s.isNull()));
        Assert.Same(q, Queue());
        Assert.Single(_factory.list);
    }

    [Fact]
    public void Products_queue_one_after_another_even_when_the_head_is_overdue()
    {
        var q = Queue();
        q.mmmAddProduct(GameItemType.Bread, 60);
        // The head ended at 1060, long before this. The next product still starts from the end of
        // the one before it, giving 1060 + 20 = 1080 and not 5020.
        QuillSystem.mTimeSystem = 5000;
        q.mmmAddProduct(GameItemType.Cornbread, 20);

        Assert.Equal((GameItemType.Bread, 1060.0), (q.arrFactoryIndex[0].gameItemType, q.arrFactoryIndex[0].mTimeEnd));
        Assert.Equal((GameItemType.Cornbread, 1080.0), (q.arrFactoryIndex[1].gameItemType, q.arrFactoryIndex[1].mTimeEnd));
    }

    [Fact]
    public void A_full_queue_ignores_a_further_product()
    {
        var q = Queue();
        for (var i = 0; i < 7; i++) q.mmmAddProduct(GameItemType.Bread, 10);
        var before = q.arrFactoryIndex.Select(s => (s.gameItemType, s.mTimeEnd)).ToArray();

        q.mmmAddProduct(GameItemType.Cornbread, 10);

        Assert.Equal(before, q.arrFactoryIndex.Select(s => (s.gameItemType, s.mTimeEnd)));
    }

    [Fact]
    public void Taking_the_head_moves_the_rest_down_with_their_end_times()
    {
        var q = Queue();
        for (var i = 0; i < 4; i++) q.mmmAddProduct(GameItemType.Bread + i, 10);

        // The ends were 1010, 1020, 1030 and 1040. Each remaining product keeps its own end time
        // as it moves down, and the freed slot goes to 0.
        _factory.mmmItemCompleted(1);

        Assert.Equal(new[] { 1020.0, 1030.0, 1040.0, 0, 0, 0, 0 }, q.arrFactoryIndex.Select(s => s.mTimeEnd));
        Assert.Equal(new[] { GameItemType.Cornbread, GameItemType.Pancake, GameItemType.Cookies }, q.arrFactoryIndex.Take(3).Select(s => s.gameItemType));
    }

    /// <summary>
    /// An empty slot can still name a product, so ask isNull and not gameItemType whether a slot is
    /// in use. Here the seventh product, Waffle, moves to slot 5 with its end of 1070 and its type
    /// also stays behind in slot 6.
    /// </summary>
    [Fact]
    public void Taking_the_head_of_a_full_queue_empties_the_last_slot_and_leaves_its_type()
    {
        var q = Queue();
        for (var i = 0; i < 7; i++) q.mmmAddProduct(GameItemType.Bread + i, 10);

        _factory.mmmItemCompleted(1);

        Assert.True(q.arrFactoryIndex[6].isNull());
        Assert.Equal(GameItemType.Waffle, q.arrFactoryIndex[6].gameItemType);
        Assert.Equal(GameItemType.Waffle, q.arrFactoryIndex[5].gameItemType);
        Assert.Equal(1070, q.arrFactoryIndex[5].mTimeEnd);
    }

    [Fact]
    public void A_speed_up_finishes_the_head_now_and_moves_the_others_forward_by_catalogue_time()
    {
        var q = Queue();
        q.mmmAddProduct(GameItemType.Bread, 200);
        // Bread and Cornbread alternate. After the speed-up the head ends now, at 1000, and each
        // follower ends its catalogue time after the one before: 1000 + 30 = 1030, then + 100 =
        // 1130, then + 30 = 1160. The 200 seconds they were queued with no longer count.
        for (var i = 1; i < 7; i++) q.mmmAddProduct(i % 2 == 0 ? GameItemType.Bread : GameItemType.Cornbread, 200);

        _factory.mmmTimeSeepUp(1);

        Assert.Equal(new[] { 1000.0, 1030, 1130, 1160, 1260, 1290, 1390 }, q.arrFactoryIndex.Select(s => s.mTimeEnd));
        Assert.All(q.arrFactoryIndex, s => Assert.False(s.isNull()));
    }

    [Fact]
    public void A_speed_up_of_a_lone_head_changes_only_the_head_and_unknown_products_keep_their_end()
    {
        var q = Queue();
        q.mmmAddProduct(GameItemType.Bread, 200);
        _factory.mmmTimeSeepUp(1);
        Assert.Equal(1000, q.arrFactoryIndex[0].mTimeEnd);
        Assert.All(q.arrFactoryIndex.Skip(1), s => Assert.True(s.isNull()));

        var other = Queue(2);
        other.mmmAddProduct(GameItemType.Bread, 50);
        other.mmmAddProduct(GameItemType.PepperoniPizza, 50); // not in the test catalogue
        _factory.mmmTimeSeepUp(2);
        // The pizza was queued to end at 1050 + 50 = 1100. With no catalogue time to work from,
        // the speed-up leaves that end alone.
        Assert.Equal(1100, other.arrFactoryIndex[1].mTimeEnd);
    }

    /// <summary>
    /// The clock stands at 1000. A slot is done once its end is at or before now, while a cage
    /// child needs an end strictly before now, so the two differ only in the row where the end
    /// equals the clock.
    /// </summary>
    [Theory]
    [InlineData(1000, true, false)]
    [InlineData(999, true, true)]
    [InlineData(1001, false, false)]
    public void A_factory_slot_is_done_at_its_end_second_a_cage_child_only_after_it(double end, bool slotDone, bool childDone)
    {
        Assert.Equal(slotDone, new QuillDataFactoryItemIndex { mTimeEnd = end }.isCompleted());
        Assert.Equal(childDone, new QuillDataFactoryCageChild { mTimeEnd = end }.isCompleted());
    }

    [Fact]
    public void Time_left_counts_only_the_head()
    {
        var q = Queue();
        q.mmmAddProduct(GameItemType.Bread, 45);
        q.mmmAddProduct(GameItemType.Bread, 45);
        Assert.Equal(45, _factory.mmmTime(1));
        // The head ended at 1045, five seconds ago, and reports 0 and not -5. The second product
        // ends at 1090, so its slot still has 40 left although the queue's own time is 0.
        QuillSystem.mTimeSystem = 1050;
        Assert.Equal(0, _factory.mmmTime(q));
        Assert.Equal(40, q.arrFactoryIndex[1].mTimeAmount());
    }

    [Fact]
    public void Cage_children_grow_on_demand_and_report_the_first_running_timer()
    {
        var cage = _factory.mmmItemCage(3);
        cage.mmmChild(0).mNameProduct = "Egg";
        // Asking for index 3 fills the list up to it, so children 1 and 2 now exist as well,
        // without a product.
        var fourth = cage.mmmChild(3);
        Assert.Equal(4, cage.arrChild.Count);
        Assert.Same(fourth, cage.arrChild[3]);
        Assert.Same(cage, _factory.mmmItemCage(3));

        cage.arrChild[1].mNameProduct = "Egg";
        cage.arrChild[1].mTimeEnd = 1040;
        // Children 0 and 1 have a product, which makes 2, whether or not a timer runs. The time
        // skips child 0, whose end is 0, and reports 1040 - 1000 = 40 from child 1.
        Assert.Equal(2, cage.mmmAmount());
        Assert.Equal(40, cage.mmmTimeCount());

        // Only the running timer is pulled to the present; child 0 had none and stays at 0.
        cage.mmmSpeedUp();
        Assert.Equal(1000, cage.arrChild[1].mTimeEnd);
        Assert.Equal(0, cage.arrChild[0].mTimeEnd);
        Assert.Equal(0, cage.mmmTimeCount());
    }
}
