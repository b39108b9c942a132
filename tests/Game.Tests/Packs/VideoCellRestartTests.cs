/*
 * Plays a shop video, restarts on the same user data with a later clock, and checks that the daily
 * count and the wait were kept. Cell builds a fresh cell after each start, so what it shows must
 * come from the saved data and not from the old cell.
 */
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Adverts;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Packs;

/// <summary>A shop video cell over the advert service, quitting and starting again on the same user data folder.</summary>
public sealed class VideoCellRestartTests : AdvertHostTest
{
    private const int Day = 69;

    private ItemVideoReward Cell()
    {
        // Set again for each cell, so that both restarts stay within the same day.
        QuillSystem.mDayOfYear = Day;
        var cell = ItemVideoReward.BuildVideo(UIObject.Create("Page").Transform, new PlayerItem(GameItemType.Gold, 150));
        Wait(1.1f);
        return cell;
    }

    [Fact]
    public void The_daily_count_and_the_wait_hold_across_a_restart()
    {
        var cell = Cell();
        var gold = Player.mmmItemGetAmount(GameItemType.Gold);
        cell.On_ClickAds();
        Fake.Showing!.WatchToTheEnd();
        Assert.Equal(gold + 150, Player.mmmItemGetAmount(GameItemType.Gold));

        // 60 of the 180 seconds have gone, leaving 02:00 at most, less the second or so Cell
        // waits.
        Restart(Clock + 60);
        cell = Cell();
        Assert.True(cell.mGO_Cell!.ActiveSelf);
        Assert.Equal("1/5", cell.mTextAD_Amount!.Text);
        Assert.False(cell.mGO_ViewAD!.ActiveSelf);
        Assert.True(cell.mGO_Time!.ActiveSelf);
        Assert.InRange(cell.mTextTime!.Text, "01:58", "02:00");

        // Four more make 1 + 4 = 5, the daily limit; the clock then moves 400 seconds, past any
        // wait, so the count alone hides the cell.
        for (var i = 0; i < 4; i++) QuillAdsManager.mmmAD_Reward_Count();
        Restart(Clock + 400);
        cell = Cell();
        Assert.Equal(0, Ads.isRewardReady());
        Assert.False(cell.mGO_Cell!.ActiveSelf);
        Assert.Equal("5/5", cell.mTextAD_Amount!.Text);

        // The next day the cell offers its video again.
        QuillSystem.mDayOfYear = Day + 1;
        Wait(1.1f);
        Assert.True(cell.mGO_Cell.ActiveSelf);
        Assert.True(cell.mGO_ViewAD!.ActiveSelf);
    }
}
