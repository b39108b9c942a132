/*
 * Covers the shop pages: the video cell with its daily count and wait, the pack cells, the
 * separate video panel and the scroll helper. Open shows a page and returns it typed, and Video
 * and PackCell pick cells from it by their isAds flag. The wait comes from QuillAdmob's
 * lastTimeShowReward and the count from QuillAdsManager.DATA, so the tests set these and then wait
 * a little over a second for the screen to follow. Purchases are played by calling a cell's
 * success handler directly.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Rewards;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Packs;

/// <summary>The shop pages on the farm screen: the video cell within the daily count and the cool-down, and the pack cells.</summary>
public sealed class ShopPageTests : RewardsHostTest
{
    public ShopPageTests()
    {
        new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        Player.mLvExp = 4;
        // A fixed day keeps the daily video count from depending on the date of the run.
        QuillSystem.mDayOfYear = 100;
    }

    private T Open<T>(Action open) where T : ShopPage
    {
        open();
        Wait(0.7f);
        // IsType fails if another dialog, or none, is showing, so a page that did not open is
        // caught here.
        return Assert.IsType<T>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Single requires exactly one video cell on the page.
    /// </summary>
    private static ItemVideoReward Video(ShopPage page) => page.GetComponentsInChildren<ItemVideoReward>(true).Single(c => c.isAds);

    /// <summary>
    /// The index counts pack cells alone, skipping the video cell, so 2 is the third pack on the
    /// page.
    /// </summary>
    private static ItemVideoReward PackCell(ShopPage page, int index) => page.GetComponentsInChildren<ItemVideoReward>(true).Where(c => !c.isAds).ElementAt(index);

    private static bool[] Shown(ItemVideoReward cell) => cell.arrUIItem.Select(i => i.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void A_watched_video_pays_at_once_counts_and_starts_the_wait()
    {
        var page = Open<UIShopCoin>(Hub.mmmShopCoinShow);
        var cell = Video(page);
        Assert.True(cell.mGO_Cell!.ActiveSelf);
        Assert.True(cell.mGO_ViewAD!.ActiveSelf);
        Assert.False(cell.mGO_Time!.ActiveSelf);
        var gold = Amount(GameItemType.Gold);

        cell.On_ClickAds();
        WatchVideo();
        // The 150 gold is there before any wait, while the count and the timer are checked after
        // the next refresh.
        Assert.Equal(gold + 150, Amount(GameItemType.Gold));
        Wait(1.1f);
        Assert.Equal("1/5", cell.mTextAD_Amount!.Text);
        Assert.False(cell.mGO_ViewAD.ActiveSelf);
        Assert.True(cell.mGO_Time.ActiveSelf);
        // The strings are compared as text, which agrees with the time because the fields have a
        // fixed width; the range allows for the seconds spent waiting out of 180.
        Assert.InRange(cell.mTextTime!.Text, "02:58", "03:00");
    }

    /// <summary>
    /// At 5 watched the cell hides with or without a wait; at 2 it shows, and the wait decides
    /// between the button and the timer.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, false, false)]
    [InlineData(5, 75, false, false, false)]
    [InlineData(2, 75, true, false, true)]
    [InlineData(2, 0, true, true, false)]
    public void The_cell_shows_within_the_daily_count_and_the_wait(int watched, int waitLeft, bool cellShown, bool buttonShown, bool waitShown)
    {
        var data = QuillAdsManager.DATA!;
        // Called before the count is written, so whatever it settles for the day cannot replace
        // the value under test.
        data.isReady();
        data.mAD_Reward_Count = watched;
        // The wait lasts 180 seconds, so a last video at now - 180 + 75 = now - 105 leaves 75
        // seconds, shown as 01:15.
        if (waitLeft > 0) QuillAdmob.instance!.lastTimeShowReward = QuillSystem.mTimeSystem - 180 + waitLeft;
        var cell = Video(Open<UIShopGem>(Hub.mmmShopGem));
        Wait(1.1f);
        // ActiveInHierarchy takes the parents into account, so the button and timer count as
        // hidden when the cell around them is hidden.
        Assert.Equal((cellShown, buttonShown, waitShown), (cell.mGO_Cell!.ActiveSelf, cell.mGO_ViewAD!.ActiveInHierarchy, cell.mGO_Time!.ActiveInHierarchy));
        Assert.Equal(watched + "/5", cell.mTextAD_Amount!.Text);
        if (waitShown) Assert.InRange(cell.mTextTime!.Text, "01:13", "01:15");
    }

    [Fact]
    public void Without_adverts_the_video_cell_hides()
    {
        Player.isRemoveAds = true;
        var cell = Video(Open<UIShopTime>(Hub.mmmShopItemTime));
        Wait(1.1f);
        Assert.False(cell.mGO_Cell!.ActiveSelf);
    }

    [Fact]
    public void A_pack_cell_grants_its_pack_and_shows_the_offers_new_pack_on_the_next_opening()
    {
        var page = Open<UIShopCoin>(Hub.mmmShopCoinShow);
        var purse = PackCell(page, 0);
        var farmer = PackCell(page, 2);
        Assert.Equal("pgoldmini", purse.mQuillPackageInfoItem!.mPacID);
        Assert.Equal(new[] { true, false, false, false }, Shown(purse));
        Assert.Equal(new[] { true, true, true, true }, Shown(farmer));
        var gold = Amount(GameItemType.Gold);
        purse.mmmPurchaseSuccess();
        // Checked with no wait: a pack bought on the page pays directly, without a reward list to
        // claim first.
        Assert.Equal(gold + 500, Amount(GameItemType.Gold));

        // The pack offer has run out and moves on when the offer dialog opens; the page shows the new pack next time.
        QuillSystem.mTimeSystem += 28800;
        UISpecialPack.mmmShow("pfarmer");
        Wait(1.5f);
        // The page is closed and opened again because its cells take up the new offer on opening.
        Manager.mmmmAllDialogHiddenNow();
        Wait(1.5f);
        page = Open<UIShopCoin>(Hub.mmmShopCoinShow);
        farmer = PackCell(page, 2);
        Assert.Equal("pharvest", farmer.mQuillPackageInfoItem!.mPacID);
        Assert.Equal(new[] { true, true, false, false }, Shown(farmer));
    }

    [Fact]
    public void The_vip_pack_cell_makes_the_player_vip_and_grants_nothing()
    {
        var cell = PackCell(Open<UIShopGem>(Hub.mmmShopGem), 2);
        // The cell shows its own panel in place of all four item slots, and gold and gems stay as
        // they were.
        Assert.True(cell.mGO_Vip!.ActiveSelf);
        Assert.Equal(new[] { false, false, false, false }, Shown(cell));
        var (gold, gems) = (Amount(GameItemType.Gold), Amount(GameItemType.Gem));
        cell.mmmPurchaseSuccess();
        Assert.True(Player.isVip);
        Assert.Equal((gold, gems), (Amount(GameItemType.Gold), Amount(GameItemType.Gem)));
    }

    [Theory]
    [InlineData(5, "00 : 05")]
    [InlineData(75, "01 : 15")]
    [InlineData(720, "012 : 00")]
    public void The_panel_writes_its_wait_in_its_own_form(int seconds, string text) => Assert.Equal(text, UiVideoReward.WaitTextOf(seconds));

    [Fact]
    public void The_panel_shows_its_wait_in_place_of_the_buttons_and_pays_without_counting()
    {
        Open<UIShopTime>(Hub.mmmShopItemTime);
        var panel = UiVideoReward.instance!;
        Assert.True(panel.mItemAds!.ActiveSelf);
        Assert.False(panel.noWatchVideo!.ActiveSelf);
        var (gold, counted) = (Amount(GameItemType.Gold), QuillAdsManager.DATA!.mAD_Reward_Count);

        panel.On_ClickAdsCoin();
        // The full wait is written as soon as the video is asked for, before it has been watched
        // to the end.
        Assert.Equal("03 : 00", panel.noWatchVideo.Transform.GetChild(0).GameObject.GetComponent<Label>()!.Text);
        WatchVideo();
        Assert.Equal(gold + UiVideoReward.Coins, Amount(GameItemType.Gold));
        // The panel pays like a cell but leaves the daily count alone, so its videos do not use up
        // the five.
        Assert.Equal(counted, QuillAdsManager.DATA.mAD_Reward_Count);

        // Leaves 75 of the 180 seconds, so the panel must swap its button for the wait at the next
        // refresh.
        QuillAdmob.instance!.lastTimeShowReward = QuillSystem.mTimeSystem - 180 + 75;
        Wait(1.1f);
        Assert.False(panel.mItemAds.ActiveSelf);
        Assert.True(panel.noWatchVideo.ActiveSelf);
        var wait = panel.noWatchVideo.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        Assert.InRange(wait.Text, "01 : 13", "01 : 15");

        // Adverts removed: the wait stays up and its text is left as it was.
        var before = wait.Text;
        Player.isRemoveAds = true;
        Wait(1.1f);
        Assert.True(panel.noWatchVideo.ActiveSelf);
        Assert.Equal(before, wait.Text);

        Player.isRemoveAds = false;
        // 1000 seconds is well beyond the 180 of the wait, so the button comes back once adverts
        // are allowed again.
        QuillAdmob.instance.lastTimeShowReward = QuillSystem.mTimeSystem - 1000;
        Wait(1.1f);
        Assert.True(panel.mItemAds.ActiveSelf);
        Assert.False(panel.noWatchVideo.ActiveSelf);
    }

    /// <summary>
    /// An offset of 0 leaves its axis alone; otherwise the result is offset minus item position, as
    /// in 300 - 40 = 260 and 500 - 30 = 470.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 40, 260, -10)]
    [InlineData(0, 500, 40, -10, 470)]
    public void Scrolling_to_a_child_moves_only_the_axes_asked(float offsetX, float offsetY, float itemX, float expectX, float expectY)
    {
        var content = UIObject.Rect(UIObject.Create("Content"));
        // Starting at -10 and not at 0 tells an untouched axis from one that was set to zero.
        content.AnchoredPosition = new Vector2(-10, -10);
        var item = UIObject.Rect(UIObject.Create("Item", content));
        item.AnchoredPosition = new Vector2(itemX, 30);
        QuillSystem.mmmScrollViewChild(content, item, new Vector2(offsetX, offsetY));
        Assert.Equal(new Vector2(expectX, expectY), content.AnchoredPosition);
    }
}
