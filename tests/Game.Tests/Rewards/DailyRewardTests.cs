/*
 * Moves the day of the month by hand and checks which calendar days unlock, what a claim pays and
 * when the calendar starts again. DayOfMonth sets the clock's day and asks for a new gift; a day
 * other than the saved one raises mDayActive, while a claim brings mDayGet up to it. The gap
 * between the two is what waits to be claimed. A claim goes from the calendar dialog to the reward
 * list, whose own button must be pressed before the calendar is opened again.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>
/// The daily calendar across the clock's day changes: each change seen unlocks one day, a claim takes every
/// unlocked day at once, and the seventh claimed day starts the calendar again.
/// </summary>
public sealed class DailyRewardTests : RewardsHostTest
{
    /// <summary>
    /// Runs before each test: level 2 is the lowest at which the calendar moves, and day 5 gives
    /// the clock a known day.
    /// </summary>
    public DailyRewardTests()
    {
        Player.mLvExp = 2;
        QuillSystem.mDayGet = 5;
    }

    private QuillDataDaily Daily => GameData.Daily!;

    /// <summary>The clock anchors again on <paramref name="day"/> of the month and the game looks for a gift.</summary>
    private static bool DayOfMonth(int day)
    {
        QuillSystem.mDayGet = day;
        return UIDailuReward.isNewDayGift();
    }

    private UIDailuReward Open()
    {
        Hub.mmmDailyShow();
        Wait(0.7f);
        return Assert.IsType<UIDailuReward>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Claims from an open calendar and returns the reward list that replaces it. The doubled claim
    /// has to go through the video first, the plain one does not.
    /// </summary>
    private UIReward ClaimedReward(UIDailuReward dialog, bool twice = false)
    {
        if (twice)
        {
            dialog.mmmX2Claim();
            WatchVideo();
        }
        else dialog.mmmClaim();
        Wait(1.2f);
        return Assert.IsType<UIReward>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Turns the items into plain pairs, which compare by value; the order of the list counts as
    /// well.
    /// </summary>
    private static (GameItemType, int)[] Listed(UIReward reward) => reward.arrPlayerItem!.Select(p => (p.mType, p.mAmount)).ToArray();

    [Fact]
    public void Nothing_advances_below_level_two_or_before_the_clock_is_anchored()
    {
        Player.mLvExp = 1;
        Assert.False(DayOfMonth(6));
        Player.mLvExp = 2;
        QuillSystem.isTimeReady = false;
        Assert.False(DayOfMonth(7));
        // The values are those of an untouched calendar, with -1 as the saved day. Neither refused
        // call may store its day, or the later change would go unseen.
        Assert.Equal((-1, 0, 0), (Daily.mDailySave, Daily.mDayGet, Daily.mDayActive));

        QuillSystem.isTimeReady = true;
        Assert.True(DayOfMonth(7));
        // The first accepted day is saved and unlocks one day, whatever its number.
        Assert.Equal((7, 0, 1), (Daily.mDailySave, Daily.mDayGet, Daily.mDayActive));
        // The same day again: still waiting, nothing more unlocked.
        Assert.True(DayOfMonth(7));
        Assert.Equal(1, Daily.mDayActive);
    }

    [Fact]
    public void Three_days_unclaimed_are_claimed_at_once_with_equal_rewards_summed()
    {
        DayOfMonth(6);
        DayOfMonth(7);
        DayOfMonth(8);
        var dialog = Open();
        Assert.True(dialog.mBtnClaim!.ActiveSelf);
        Assert.Equal(new[] { true, true, true, false, false, false, false }, dialog.arrUIDailyRewardItem.Select(c => c.isHaveGift));

        var reward = ClaimedReward(dialog);

        // The first two days give 100 gold and 2 TimeFast, so the third adds 150 gold and one of
        // type 3. The two gold amounts become one line of 250.
        Assert.Equal(new[] { (GameItemType.Gold, 250), (GameItemType.TimeFast, 2), ((GameItemType)3, 1) }, Listed(reward));
        Assert.Equal((3, 3), (Daily.mDayGet, Daily.mDayActive));
        // The days' own lists are left as they were.
        Assert.Equal(100, dialog.arrUIDailyRewardItem[0].arrPlayerItem[0].mAmount);
    }

    [Fact]
    public void After_a_claim_the_buttons_stay_hidden_until_the_next_day_change()
    {
        DayOfMonth(6);
        ClaimedReward(Open()).mmmBtnClaim();
        Wait(1.2f);
        var dialog = Open();
        Assert.False(dialog.mBtnClaim!.ActiveSelf);
        Assert.False(dialog.mBtnClaimx2!.ActiveSelf);
        Assert.All(dialog.arrUIDailyRewardItem, c => Assert.False(c.isHaveGift));
        Assert.True(dialog.arrUIDailyRewardItem[0].mGO_Done!.ActiveSelf);
    }

    [Fact]
    public void The_cards_show_the_day_that_opening_the_dialog_unlocked()
    {
        // The day changed while nothing looked: opening the dialog advances the calendar first, then the cards draw.
        QuillSystem.mDayGet = 9;
        var dialog = Open();
        // Nothing called DayOfMonth here, so the one active day comes from opening the dialog.
        Assert.Equal(1, Daily.mDayActive);
        Assert.True(dialog.arrUIDailyRewardItem[0].isHaveGift);
        Assert.True(dialog.mBtnClaim!.ActiveSelf);
    }

    [Fact]
    public void The_same_day_of_the_next_month_is_no_day_change()
    {
        DayOfMonth(12);
        ClaimedReward(Open()).mmmBtnClaim();
        Wait(1.2f);
        // A month later on the 12th: the day number is the same, so nothing is unlocked.
        Assert.False(DayOfMonth(12));
        Assert.Equal((1, 1), (Daily.mDayGet, Daily.mDayActive));
        Assert.True(DayOfMonth(13));
    }

    [Fact]
    public void A_failed_sync_counts_as_a_day_change_and_the_next_sync_as_another()
    {
        DayOfMonth(12);
        // The failed sync gives -1, which differs from the saved 12, and the 12 that follows
        // differs from the saved -1. Only the last day is remembered, so 12, -1, 12 unlocks three
        // days.
        Assert.True(DayOfMonth(-1));
        Assert.True(DayOfMonth(12));
        Assert.Equal(3, Daily.mDayActive);
    }

    [Fact]
    public void Nine_unlocked_days_pay_the_seven_cards_and_start_the_calendar_again()
    {
        // Two more days than there are cards, so the claim must stop at the seventh card.
        for (var day = 1; day <= 9; day++) DayOfMonth(day);
        var reward = ClaimedReward(Open());
        Assert.Equal(new[] { (GameItemType.Gold, 1000), (GameItemType.TimeFast, 5), ((GameItemType)3, 9), (GameItemType.TimeGift, 1), ((GameItemType)7, 2) }, Listed(reward));
        // Both counters return to 0, so the two days beyond the seventh are not carried into the
        // next round.
        Assert.Equal((0, 0), (Daily.mDayGet, Daily.mDayActive));
    }

    [Fact]
    public void Day_six_claimed_leaves_six_and_day_seven_starts_again()
    {
        // Five days claimed and none waiting, so the next day change unlocks the sixth.
        Daily.mDayGet = 5;
        Daily.mDayActive = 5;
        DayOfMonth(20);
        ClaimedReward(Open()).mmmBtnClaim();
        Wait(1.2f);
        Assert.Equal((6, 6), (Daily.mDayGet, Daily.mDayActive));
        // The calendar comes back from the stack with the claimed days ticked; the player closes it.
        var back = Assert.IsType<UIDailuReward>(Manager.mDialogShowing);
        Assert.True(back.arrUIDailyRewardItem[5].mGO_Done!.ActiveSelf);
        // The calendar must be closed before Open shows it again for the seventh day.
        back.Hide();
        Wait(0.7f);
        DayOfMonth(21);
        var reward = ClaimedReward(Open());
        Assert.Equal(500, reward.arrPlayerItem![0].mAmount);
        Assert.Equal((0, 0), (Daily.mDayGet, Daily.mDayActive));
    }

    [Fact]
    public void Claim_twice_doubles_every_amount_as_the_video_opens()
    {
        DayOfMonth(6);
        DayOfMonth(7);
        var reward = ClaimedReward(Open(), twice: true);
        // Twice the first two days: 100 gold becomes 200 and 2 TimeFast become 4.
        Assert.Equal(new[] { (GameItemType.Gold, 200), (GameItemType.TimeFast, 4) }, Listed(reward));
        // The reward list cannot be backed out of: the days are spent.
        Assert.False(reward.isHiddenForBack);
    }

    [Fact]
    public void Without_a_video_claim_twice_only_tells_so_and_the_calendar_stays()
    {
        DayOfMonth(6);
        var dialog = Open();
        QuillAdmob.instance!.runAdsRemove();
        dialog.mmmX2Claim();
        Wait(0.5f);
        Assert.Equal("No video available right now. Try again later.", Toast);
        Assert.Same(dialog, Manager.mDialogShowing);
        // One day is still active and none claimed, so the failed attempt has not used up the
        // gift.
        Assert.Equal((0, 1), (Daily.mDayGet, Daily.mDayActive));
    }

    [Fact]
    public void The_claimed_days_reach_the_inventory_through_the_reward_list()
    {
        var gold = Amount(GameItemType.Gold);
        DayOfMonth(6);
        ClaimedReward(Open()).mmmBtnClaim();
        // The items are credited after the button is pressed and not at once, so the host runs on
        // before the gold is read.
        Wait(4f);
        Assert.Equal(gold + 100, Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_daily_buttons_countdown_shows_days_hours_minutes_and_seconds()
    {
        var button = Hub.mDailyBtn!.GetComponent<UIDailyBtn>()!;
        // 3661 s is one hour, one minute and one second, so the hours, minutes and seconds fields
        // each show 01.
        button.mDTEnd = QuillSystem.mTimeSystem + 3661;
        button.Update1S();
        Assert.Equal("00:01:01:01", button.txtTime!.Text);
        button.mDTEnd = QuillSystem.mTimeSystem;
        button.Update1S();
        // A countdown that has reached its end starts again with a full day of 86400 s, counted
        // from the current clock.
        Assert.Equal(QuillSystem.mTimeSystem + 86400, button.mDTEnd);
    }
}
