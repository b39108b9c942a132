#if DEBUG
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Dev;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Dev;

/// <summary>The hub's test button and the cheat dialog behind it.</summary>
public sealed class CheatDialogTests : HubHostTest
{
    private UITest Open()
    {
        Hub.mmmBtnTest();
        Wait(0.6f);
        return Assert.IsType<UITest>(Manager.mDialogShowing);
    }

    private void Press(UITest dialog, int id) =>
        Click(CentreOf(dialog.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "Btn" + id)));

    [Fact]
    public void The_test_button_ends_the_tutorial_and_opens_the_dialog()
    {
        Player.mDataTutorials.IsTutorial = true;
        Open();
        Assert.False(Player.mDataTutorials.IsTutorial);
    }

    [Fact]
    public void The_experience_button_goes_through_the_multiplier()
    {
        GameData.GameConfig!.mMultiExp = 2;
        var exp = Amount(GameItemType.Exp);
        var level = Player.mLvExp;
        var skips = Amount(GameItemType.TimeFast);
        var dialog = Open();
        Press(dialog, 1);
        Assert.Equal(exp + 2 * UITest.ExpAdded, Amount(GameItemType.Exp));
        Press(dialog, 0);
        Assert.Equal(level + 1, Player.mLvExp);
        Press(dialog, 3);
        Assert.Equal(skips + UITest.TimeFastAdded, Amount(GameItemType.TimeFast));
    }

    [Fact]
    public void The_farm_button_visits_the_own_farm_and_the_close_button_closes()
    {
        var dialog = Open();
        dialog.mmmBtn(7);
        Wait(0.6f);
        Assert.False(dialog.GameObject.ActiveSelf);

        dialog = Open();
        var own = GameData.USER_ID;
        dialog.mmmBtn(2);
        Assert.False(GameData.isPlayerShow);
        Assert.Equal(own, GameData.USER_ID);
    }

    [Fact]
    public void The_marks_follow_the_states_they_show()
    {
        var dialog = Open();
        Assert.False(dialog.mGOMoveBuilding!.ActiveSelf);
        Services.World.isMoveBuilding = true;
        Services.World.LockCam = true;
        Host.Frames(2);
        Assert.True(dialog.mGOMoveBuilding.ActiveSelf);
        Assert.True(dialog.mGOCameraLock!.ActiveSelf);
        Assert.False(dialog.mGoCameraZoom!.ActiveSelf);
        Assert.False(dialog.mGOTutorial!.ActiveSelf);
    }
}
#endif
