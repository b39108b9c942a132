/*
 * Drives the running hub through screens that depend on shared state or on another dialog: the
 * friend's-farm flag, the product finder and the rating question. A test triggers its screen
 * through the hub, a scene load or an event, lets time pass with Wait, and then reads
 * Manager.mDialogShowing or the hub's objects. A dialog must finish opening or closing before the
 * next step, so the waits are part of each scenario.
 */
using Farmstead.Engine.Platform;
using Farmstead.Engine.Core;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The visitor bar on a friend's farm, the product finder's wait, and the rating question.</summary>
public sealed class HubScreensTests : HubHostTest
{
    [Fact]
    public void On_a_friends_farm_the_visitor_bar_replaces_the_main_screen()
    {
        Assert.True(Hub.mainScreen!.GameObject.ActiveSelf);
        // The flag takes effect through the scene load below, so it must change first. It is
        // static, and the finally block puts it back so that later tests start on the player's own
        // farm.
        GameData.isPlayerShow = false;
        try
        {
            Host.Scenes.LoadNow(SceneName);
            Host.Frames(3);
            Assert.False(Hub.mainScreen!.GameObject.ActiveSelf);
            Assert.True(Hub.mUIGuess!.ActiveSelf);
        }
        finally
        {
            GameData.isPlayerShow = true;
        }
    }

    [Fact]
    public void The_finder_starts_only_once_every_dialog_has_closed()
    {
        string? found = null;
        // The recorder stands in the finder's place, so found stays null for as long as the search
        // is held back.
        Services.HubLinks.Finder = name => found = name;
        UIReward.mmmUIRewardShow(DialogType.UIAchievement, null);
        Wait(0.6f);
        Hub.mmmRunFind("wheat");
        Wait(0.5f);
        Assert.Null(found);
        Manager.mDialogShowing!.mmmDialogHidden(false);
        Wait(1f);
        Assert.Equal("wheat", found);
    }

    [Theory]
    [InlineData("BtnLike")]
    [InlineData("BtnDislike")]
    public void Either_answer_to_the_rating_question_marks_the_player_rated_and_thanks(string button)
    {
        QuillSystem.mmmEventCall((int)EventID.OnShowRate, null);
        Wait(0.6f);
        var dialog = Assert.IsType<UIRateQuestion>(Manager.mDialogShowing);
        var press = dialog.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == button);
        Click(CentreOf(press));
        Assert.True(Player.isRated);
        Assert.True(dialog.mPanelThanks!.ActiveSelf);
        Assert.False(dialog.mPanelRate!.ActiveSelf);
        // A like opens the review page from the settings through the device's opener; a dislike opens nothing.
        var opened = Assert.IsType<RecordingAddressOpener>(Host.Addresses).Opened;
        Assert.Equal(button == "BtnLike" ? ["https://farmstead.example/review?id=com.farmstead.game"] : Array.Empty<string>(), opened);
    }

    [Fact]
    public void The_rating_question_waits_behind_a_dialog_already_showing()
    {
        UIReward.mmmUIRewardShow(DialogType.UIAchievement, null);
        Wait(0.6f);
        QuillSystem.mmmEventCall((int)EventID.OnShowRate, null);
        // The wait is short because the reward must simply still be there. The request is held,
        // not dropped, as the question appears once the reward closes.
        Wait(0.1f);
        Assert.IsType<UIReward>(Manager.mDialogShowing);
        Manager.mDialogShowing!.mmmDialogHidden(false);
        Wait(1f);
        Assert.IsType<UIRateQuestion>(Manager.mDialogShowing);
    }
}
