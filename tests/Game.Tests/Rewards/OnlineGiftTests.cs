/*
 * Sets the gift's end time relative to the game clock, then checks the computed gift, the farm
 * widget and the dialog against it. An end time in the past means the gift has been waiting, and
 * the longer it waits the more it holds. Open goes through the widget's button, and the dialog
 * keeps the computed amounts in playerItems until the claim pays them. A claim or a change of day
 * starts a new countdown of 300 seconds.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>The online gift: its countdown on the game clock, the gift growing while it waits, and the claim that starts the next countdown.</summary>
public sealed class OnlineGiftTests : RewardsHostTest
{
    /// <summary>
    /// Runs before each test case. The two days must match, otherwise asking for the gift counts as
    /// a day change and resets the end time a test has just set.
    /// </summary>
    public OnlineGiftTests()
    {
        QuillSystem.mDayGet = 5;
        Gift.mDay = 5;
    }

    private OnlineGift Gift => Player.mOnlineGift;
    private static UIOnlineGift Widget => UIOnlineGift.instance!;

    private static int[] Amounts(List<PlayerItem> list) => list.Select(p => p.mAmount).ToArray();

    private UIOnlineGiftDialog Open()
    {
        Widget.BtnOnlineGift();
        Wait(0.7f);
        return Assert.IsType<UIOnlineGiftDialog>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The amounts are gift time, time skips and coins. A wait of -30 is a countdown still running
    /// and gives the base of 1 each, like 0. The pair 1199 and 1200 brackets a step: the first two
    /// amounts go from 1 to 2 while the coins stay at 7.
    /// </summary>
    [Theory]
    [InlineData(-30, 1, 1, 1)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(600, 1, 1, 4)]
    [InlineData(1199, 1, 1, 7)]
    [InlineData(1200, 2, 2, 7)]
    [InlineData(18000, 5, 10, 100)]
    public void The_gift_grows_while_it_waits_up_to_its_caps(double waited, int giftTime, int timeSkips, int coins)
    {
        Gift.mTimeEnd = QuillSystem.mTimeSystem - waited;
        var list = Widget.mmmGetListGift();
        Assert.Equal(new[] { GameItemType.TimeGift, GameItemType.TimeFast, GameItemType.Gold }, list.Select(p => p.mType));
        Assert.Equal(new[] { giftTime, timeSkips, coins }, Amounts(list));
    }

    /// <summary>
    /// Asking for the list is what performs the reset: with the stored day 5 and the current day 6,
    /// the five-hour wait is dropped, mID returns to 0 and the end moves to 300 seconds from now.
    /// </summary>
    [Fact]
    public void A_day_change_starts_a_fresh_countdown_and_drops_the_growth()
    {
        Gift.mTimeEnd = QuillSystem.mTimeSystem - 18000;
        Gift.mID = 4;
        QuillSystem.mDayGet = 6;
        Assert.Equal(new[] { 1, 1, 1 }, Amounts(Widget.mmmGetListGift()));
        Assert.Equal(QuillSystem.mTimeSystem + 300, Gift.mTimeEnd);
        Assert.Equal((0, 6), (Gift.mID, Gift.mDay));
    }

    [Fact]
    public void The_claim_shows_once_the_countdown_ends_and_grants_the_gift_once()
    {
        Gift.mTimeEnd = QuillSystem.mTimeSystem + 5;
        var (gold, skips) = (Amount(GameItemType.Gold), Amount(GameItemType.TimeFast));
        var dialog = Open();
        Assert.False(dialog.mGo_Claim!.ActiveSelf);
        Assert.True(dialog.mTextTime!.GameObject.ActiveSelf);
        Assert.Equal(3, dialog.mRT!.ChildCount);
        Assert.True(Widget.mTimeRegion!.ActiveSelf);

        Wait(6f);
        Assert.True(dialog.mGo_Claim.ActiveSelf);
        Assert.False(dialog.mTextTime.GameObject.ActiveSelf);
        Assert.False(Widget.mTimeRegion.ActiveSelf);

        // Claimed twice in a row with no frame between; gold and time skips may rise by 1 only,
        // and mID must stop at 1.
        dialog.mmmBtnClaim();
        dialog.mmmBtnClaim();
        Wait(4f);
        Assert.Equal(gold + 1, Amount(GameItemType.Gold));
        Assert.Equal(skips + 1, Amount(GameItemType.TimeFast));
        Assert.Equal(1, Gift.mID);
        // A range, because the clock goes on during the 4 second wait and part of the new 300
        // seconds is already used.
        Assert.InRange(Gift.mTimeEnd - QuillSystem.mTimeSystem, 290, 300);
        Assert.False(dialog.mGo_Claim.ActiveSelf);
        Assert.True(dialog.mTextTime.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gift_that_waited_is_paid_as_computed_at_opening_and_the_next_opening_shows_the_base()
    {
        Gift.mTimeEnd = QuillSystem.mTimeSystem - 600;
        var gold = Amount(GameItemType.Gold);
        var dialog = Open();
        // After 600 seconds the gift holds 4 coins. The claim pays these 4, and playerItems then
        // falls back to the base.
        Assert.Equal(new[] { 1, 1, 4 }, Amounts(dialog.playerItems));
        Wait(1.1f);
        dialog.mmmBtnClaim();
        Wait(4f);
        Assert.Equal(gold + 4, Amount(GameItemType.Gold));
        Assert.Equal(new[] { 1, 1, 1 }, Amounts(dialog.playerItems));

        dialog.mmmDialogHidden(false);
        Wait(0.7f);
        dialog = Open();
        Assert.Equal(new[] { 1, 1, 1 }, Amounts(dialog.playerItems));
        Assert.False(dialog.mGo_Claim!.ActiveSelf);
    }

    [Fact]
    public void The_gift_on_the_farm_opens_the_dialog_and_the_tutorial_keeps_it_shut()
    {
        // The countdown is still running, so the last assertion also shows that the dialog opens
        // before there is anything to claim. During the tutorial both ways in, the farm object and
        // the button, must stay shut.
        Gift.mTimeEnd = QuillSystem.mTimeSystem + 60;
        Player.mDataTutorials.IsTutorial = true;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Gift });
        Widget.BtnOnlineGift();
        Wait(0.7f);
        Assert.Null(Manager.mDialogShowing);

        Player.mDataTutorials.IsTutorial = false;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Gift });
        Wait(0.7f);
        Assert.IsType<UIOnlineGiftDialog>(Manager.mDialogShowing);
    }
}
