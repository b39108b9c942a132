/*
 * Raises real level-ups through the event system and checks what the dialog pays, shows and
 * announces. LevelUp opens the dialog, Row gives the expected reward, and the tests then press
 * Take or Take twice and compare the amounts after the closing has had time to run. Messages the
 * dialog raises are caught with Record, which must be called before the click that causes them.
 * Several tests put a notice over the dialog and answer it, because being shown again by the stack
 * must not repeat the work of a level-up.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>The level-up dialog: opened by the level-up event, it pays the level's reward once by Take or twice after a video.</summary>
public sealed class LevelUpTests : RewardsHostTest
{
    /// <summary>
    /// The level is set before the event is raised: the event's message is null, so the level has
    /// to be in the player's state by then. The wait lets the dialog finish opening before its type
    /// is checked.
    /// </summary>
    private UiLevelUp LevelUp(int level)
    {
        Player.mLvExp = level;
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        Wait(0.7f);
        return Assert.IsType<UiLevelUp>(Manager.mDialogShowing);
    }

    private DataLevel Row(int level) => GameData.LevelAsset!.mmmDataLevelGet(level);

    [Fact]
    public void Take_pays_the_levels_coins_and_gems_once()
    {
        var row = Row(3);
        var (gold, gems) = (Amount(GameItemType.Gold), Amount(GameItemType.Gem));
        var dialog = LevelUp(3);
        Assert.Equal(row.coin.ToString(), dialog.txtCoin!.Text);
        Assert.Equal(row.gem.ToString(), dialog.txtDiamond!.Text);

        // No frame runs between the two clicks, so the second arrives while the dialog is still
        // up; the totals below then prove that it paid nothing.
        dialog.Btn_Take_Click();
        dialog.Btn_Take_Click();
        Wait(1f);

        Assert.Equal(gold + row.coin, Amount(GameItemType.Gold));
        Assert.Equal(gems + row.gem, Amount(GameItemType.Gem));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Take_twice_pays_double_as_the_video_opens_and_only_once()
    {
        var row = Row(4);
        var gold = Amount(GameItemType.Gold);
        var dialog = LevelUp(4);
        Assert.True(dialog.btnTakeX2!.ActiveSelf);

        dialog.Btn_TakeX2_Click();
        // WatchVideo calls Open twice and then EarnReward, so paying on more than one of these
        // callbacks would overshoot 2 * row.coin.
        WatchVideo();
        Wait(1f);

        Assert.Equal(gold + 2 * row.coin, Amount(GameItemType.Gold));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_take_twice_only_tells_so_and_the_dialog_stays()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = LevelUp(4);
        // Videos are taken away only once the dialog is up, so the click itself must handle their
        // absence: a toast, no gold, and the reward still there to take.
        QuillAdmob.instance!.runAdsRemove();
        dialog.Btn_TakeX2_Click();
        Wait(0.6f);
        Assert.Equal("No video available right now. Try again later.", Toast);
        Assert.Same(dialog, Manager.mDialogShowing);
        Assert.Equal(gold, Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_back_key_does_not_close_the_reward_away()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = LevelUp(4);
        BackKey();
        Wait(0.7f);
        // The back key asks about leaving instead; answering no brings the level-up back, still to take.
        var notice = Assert.IsType<UINotice>(Manager.mDialogShowing);
        Click(CentreOf(notice.BtnNo!));
        Wait(1.2f);
        Assert.Same(dialog, Manager.mDialogShowing);
        dialog.Btn_Take_Click();
        Wait(1f);
        Assert.Equal(gold + Row(4).coin, Amount(GameItemType.Gold));
    }

    [Fact]
    public void While_the_tutorial_holds_input_take_twice_is_hidden_and_its_video_pays_nothing()
    {
        Player.mDataTutorials.IsTutorial = true;
        Services.DataLinks.TalkTextLoaded = () => false;
        var gold = Amount(GameItemType.Gold);
        var dialog = LevelUp(4);
        Assert.False(dialog.btnTakeX2!.ActiveSelf);
        // With the button hidden there is no click to start a video, so the completion is called
        // directly. It must neither pay nor close the dialog.
        dialog.TakeX2Complete();
        Wait(0.6f);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(gold, Amount(GameItemType.Gold));
    }

    /// <summary>
    /// Level 2 is emptied by moving its product and shop rows to level 99, which hides the strip
    /// and gives the plain title. Level 3 uses the catalogues as loaded and must find at least one
    /// shop unlock.
    /// </summary>
    [Theory]
    [InlineData(2, false, "Level Up!")]
    [InlineData(3, true, "Available now")]
    public void The_strip_shows_what_the_level_unlocks(int level, bool strip, string text)
    {
        if (!strip)
        {
            // Nothing of the catalogues unlocks at this level.
            foreach (var p in GameData.ProductAsset!.arrProductDataAssetItem.Where(p => p.levelUnlock == level)) p.levelUnlock = 99;
            foreach (var i in GameData.ShopAsset!.arrShopDataAssetItem.Where(i => i.levelUnlock == level)) i.levelUnlock = 99;
        }
        var dialog = LevelUp(level);
        Assert.Equal(strip, dialog.scrollView!.ActiveSelf);
        Assert.Equal(text, dialog.txtDes3!.Text);
        Assert.Equal("You reached level " + level, dialog.txtLevel!.Text);
        Assert.Equal(dialog.tempCount, dialog.content!.ChildCount);
        if (level >= 3) Assert.True(dialog.tempCountShop >= 1);
    }

    [Fact]
    public void At_the_gold_mine_level_take_raises_the_unlock_check_twice_and_take_twice_once()
    {
        var config = GameData.GameConfig ?? new VexaGameConfig();
        // The recording stays subscribed, so this one list serves both halves of the test and is
        // only cleared between them.
        var raised = Record(EventID.OnHidePopupLevelUp);
        var dialog = LevelUp(config.LevelUnlockGoldMine);
        dialog.Btn_Take_Click();
        Wait(1f);
        // Order matters: Take sends the shop unlock count first and then 1, while the video route
        // below sends the count alone.
        Assert.Equal(new object?[] { dialog.tempCountShop, 1 }, raised);

        raised.Clear();
        dialog = LevelUp(config.LevelUnlockGoldMine);
        dialog.Btn_TakeX2_Click();
        WatchVideo();
        Wait(1f);
        Assert.Equal(new object?[] { dialog.tempCountShop }, raised);
    }

    [Fact]
    public void At_level_five_take_asks_for_a_rating_and_nothing_more()
    {
        var rate = Record(EventID.OnShowRate);
        var raised = Record(EventID.OnHidePopupLevelUp);
        var dialog = LevelUp(5);
        dialog.Btn_Take_Click();
        Wait(0.2f);
        Assert.Single(rate);
        // Just the shop count: the extra message of 1 seen at the gold mine level must not appear
        // beside the rating request.
        Assert.Equal(new object?[] { dialog.tempCountShop }, raised);
    }

    [Fact]
    public void Sounds_play_once_per_level_up_even_when_the_stack_brings_the_dialog_back()
    {
        var dialog = LevelUp(4);
        // Cleared after the opening has played its sounds, so whatever is recorded next comes from
        // the dialog being shown again.
        Backend.SilentAudio.Played.Clear();
        // A notice over it, answered: the stack shows the level-up again.
        UINotice.mmmShow("Question", "", "textYes", null, "", null);
        Wait(1.2f);
        Assert.IsType<UINotice>(Manager.mDialogShowing);
        ((UINotice)Manager.mDialogShowing!).mmmBtnYes();
        Wait(1.2f);
        Assert.Same(dialog, Manager.mDialogShowing);
        Assert.DoesNotContain("Sounds/sfxLevelUp", Backend.SilentAudio.Played);
        Assert.DoesNotContain("Sounds/firework", Backend.SilentAudio.Played);

        // A new level-up plays them again.
        dialog.Btn_Take_Click();
        Wait(1f);
        LevelUp(5);
        Assert.Equal(1, Backend.SilentAudio.Played.Count(p => p == "Sounds/sfxLevelUp"));
        Assert.Equal(1, Backend.SilentAudio.Played.Count(p => p == "Sounds/firework"));
    }

    [Fact]
    public void The_harbor_board_is_filled_once_at_its_level_even_when_the_stack_brings_the_dialog_back()
    {
        var harbor = GameData.OrderHarborAsset!;
        // Emptied first, so the count below measures what the level-up put in.
        harbor.list.Clear();
        var dialog = LevelUp((GameData.GameConfig ?? new VexaGameConfig()).LevelUnlockOrderHarbor);
        Assert.Equal(harbor.maxOrderHarbor, harbor.list.Count);

        // The missing order serves as a marker: a second fill would bring the count back to
        // maxOrderHarbor, whereas one less shows that the list was left alone.
        harbor.list.RemoveAt(0);
        UINotice.mmmShow("Question", "", "textYes", null, "", null);
        Wait(1.2f);
        ((UINotice)Manager.mDialogShowing!).mmmBtnYes();
        Wait(1.2f);
        Assert.Same(dialog, Manager.mDialogShowing);
        Assert.Equal(harbor.maxOrderHarbor - 1, harbor.list.Count);
    }
}
