/*
 * Follows the weekly event from the draw of its milestones to the marking of those reached.
 * mmmResetNewWeek starts a week only when the clock is ready and the stored mTimeEnd has passed,
 * mmmWeeklyCheck marks milestones against mAmount, and mmmGetCoins adds tokens and then has them
 * checked. The constructor sets up a hub with a four-product catalogue and takes the event from
 * it. Time comes from static QuillSystem values, which each test sets before it calls the event.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class WeeklyEventTests : DataHostTest
{
    private const double Week = 7 * 86400;
    private readonly QuillDataWeeklyEvent _weekly;

    public WeeklyEventTests()
    {
        var hub = AddHub();
        // Two of the four products are materials. The other two are there to show that the draw
        // leaves them out.
        hub.productDataAsset = new ProductDataAsset
        {
            arrProductDataAssetItem =
            {
                new ProductDataAssetItem { name = "Wheat", tabName = TabName.Crops },
                new ProductDataAssetItem { name = "Nails", tabName = TabName.Material },
                new ProductDataAssetItem { name = "Plank", tabName = TabName.Material },
                new ProductDataAssetItem { name = "Bread", tabName = TabName.Food },
            },
        };
        hub.mmmPlayerInfoGet("");
        _weekly = GameData.WeeklyEvent!;
    }

    private static void ClockReady(double now, double weekEnd)
    {
        QuillSystem.isTimeReady = true;
        QuillSystem.mTimeSystem = now;
        QuillSystem.mTimeEndWeek = weekEnd;
    }

    [Fact]
    public void A_new_week_draws_twenty_matching_milestones_on_both_tracks()
    {
        ClockReady(1000, 5000);
        // Tokens left from an earlier week, which the reset has to clear.
        _weekly.mAmount = 12;

        _weekly.mmmResetNewWeek();

        Assert.Equal(5000, _weekly.mTimeEnd);
        Assert.Equal(0, _weekly.mAmount);
        Assert.Equal(20, _weekly.arrListBase.Count);
        Assert.Equal(20, _weekly.arrListVip.Count);
        // The needs run 5, 10, 15 and so on up to 100.
        Assert.Equal(Enumerable.Range(1, 20).Select(i => 5 * i), _weekly.arrListBase.Select(m => m.mAmountItemCollectNeed));
        // Both tracks must agree index by index on need and product, since one token count serves
        // both; they differ in the reward, 1 on the base track and 3 on the VIP track.
        Assert.Equal(_weekly.arrListBase.Select(m => m.mAmountItemCollectNeed), _weekly.arrListVip.Select(m => m.mAmountItemCollectNeed));
        Assert.Equal(_weekly.arrListBase.Select(m => m.mNameProduct), _weekly.arrListVip.Select(m => m.mNameProduct));
        Assert.All(_weekly.arrListBase, m => Assert.Equal((1, 0), (m.mAmountGet, m.inActive)));
        Assert.All(_weekly.arrListVip, m => Assert.Equal((3, 0), (m.mAmountGet, m.inActive)));
        // Only membership is checked, because the test does not fix which material lands on which
        // milestone.
        Assert.All(_weekly.arrListBase, m => Assert.Contains(m.mNameProduct, new[] { "Nails", "Plank" }));
    }

    [Fact]
    public void A_reset_while_the_week_runs_changes_nothing_even_with_empty_lists()
    {
        ClockReady(1000, 5000);
        // The stored end, 2000, is still ahead of the clock at 1000. Empty lists are no reason to
        // draw again, and the nine tokens must survive.
        _weekly.mTimeEnd = 2000;
        _weekly.mAmount = 9;
        _weekly.mmmResetNewWeek();
        Assert.Empty(_weekly.arrListBase);
        Assert.Equal(9, _weekly.mAmount);
    }

    [Fact]
    public void Before_the_clock_is_ready_no_week_starts()
    {
        QuillSystem.isTimeReady = false;
        // The clock is already past the stored end of 0, so only isTimeReady holds the week back.
        QuillSystem.mTimeSystem = 3;
        _weekly.mAmount = 4;

        _weekly.mmmResetNewWeek();
        _weekly.mmmWeeklyCheck();

        Assert.Equal(0, _weekly.mTimeEnd);
        Assert.Equal(4, _weekly.mAmount);
        Assert.Empty(_weekly.arrListBase);
    }

    [Fact]
    public void A_week_end_gone_stale_since_the_last_anchoring_is_stepped_forward_and_holds()
    {
        // The app ran past Sunday midnight without a new anchoring: the core's week end now lies behind the clock.
        ClockReady(10_000, 9_000);
        _weekly.mmmResetNewWeek();
        // The end moves on by a whole week, from 9000 to 613800, so it keeps to the weekly
        // boundary instead of counting from the present clock.
        Assert.Equal(9_000 + Week, _weekly.mTimeEnd);

        _weekly.mAmount = 30;
        // ToList copies the list, so a redraw that refills arrListBase would show up in the
        // comparison.
        var milestones = _weekly.arrListBase.ToList();
        // The core's week end is still 9000, behind the clock. Only the event's own stored end
        // prevents a new reset, which would wipe the tokens on every call.
        QuillSystem.mTimeSystem += 1;
        _weekly.mmmResetNewWeek();

        Assert.Equal(30, _weekly.mAmount);
        Assert.Equal(milestones, _weekly.arrListBase);
    }

    [Fact]
    public void A_week_that_ended_while_the_app_was_closed_is_replaced()
    {
        ClockReady(1000, 5000);
        _weekly.mmmResetNewWeek();
        _weekly.mAmount = 50;

        // The clock has passed the stored end of 5000, and the core already supplies the end of
        // the following week, so no stepping is needed.
        ClockReady(6000, 5000 + Week);
        _weekly.mmmResetNewWeek();

        Assert.Equal(5000 + Week, _weekly.mTimeEnd);
        Assert.Equal(0, _weekly.mAmount);
    }

    [Fact]
    public void Tokens_mark_the_reached_milestones_and_claimed_ones_stay_claimed()
    {
        ClockReady(1000, 5000);
        _weekly.mmmResetNewWeek();
        // State 2 is a claimed milestone, 1 is reached and 0 is not reached yet. The check must
        // not lower a 2 to a 1, or the reward could be taken twice.
        _weekly.arrListBase[1].inActive = 2;
        _weekly.mAmount = 37;

        _weekly.mmmWeeklyCheck();

        // With 37 tokens the needs 5 to 35 are met, which are indices 0 to 6; index 7 needs 40.
        // The VIP track shows 1 at index 1, because claims are kept for each track separately.
        var expected = Enumerable.Range(0, 20).Select(i => i == 1 ? 2 : i <= 6 ? 1 : 0);
        Assert.Equal(expected, _weekly.arrListBase.Select(m => m.inActive));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i <= 6 ? 1 : 0), _weekly.arrListVip.Select(m => m.inActive));
    }

    [Fact]
    public void Adding_tokens_checks_the_milestones()
    {
        ClockReady(1000, 5000);
        _weekly.mmmResetNewWeek();
        _weekly.mmmGetCoins(10);
        // A need is met on equality: 10 tokens reach the milestones at 5 and 10 but not the one at
        // 15.
        Assert.Equal(new[] { 1, 1, 0 }, _weekly.arrListBase.Take(3).Select(m => m.inActive));
    }

    [Fact]
    public void Without_materials_in_the_catalogue_a_week_has_no_milestones_and_marks_nothing()
    {
        GameData.mIns!.productDataAsset = new ProductDataAsset();
        ClockReady(1000, 5000);
        _weekly.mAmount = 100;
        // The check starts the week by itself here, as the new mTimeEnd shows, and it has to cope
        // with finding no milestones.
        _weekly.mmmWeeklyCheck();
        Assert.Equal(5000, _weekly.mTimeEnd);
        Assert.Empty(_weekly.arrListBase);
    }
}
