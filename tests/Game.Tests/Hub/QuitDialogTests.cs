/*
 * Runs the quit dialog in the hub with a counting save installed as the exit save. The test sends
 * gold flying, clicks yes and checks the order of leaving: thanks at once, the quit request only
 * later, and one save that already sees the flying gold.
 */
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The settings' quit dialog thanks the player and leaves through the exit save.</summary>
public sealed class QuitDialogTests : HubHostTest
{
    private sealed class CountingSave : IExitSave
    {
        public int Saves;
        public int GoldSeen;

        public System.Collections.IEnumerator SaveAndWait(float maxSeconds)
        {
            // An iterator body runs only when enumerated, so this counts saves that were really
            // run, not mere calls.
            Saves++;
            GoldSeen = GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold);
            yield break;
        }
    }

    [Fact]
    public void Yes_thanks_then_quits_after_saving_with_the_rewards_in_flight_credited()
    {
        var save = new CountingSave();
        QuillDialogManager.ExitSave = save;
        var gold = Amount(GameItemType.Gold);
        Manager.mmmShow(DialogType.UiExit, true);
        Wait(0.6f);
        var dialog = Assert.IsType<UiExit>(Manager.mDialogShowing);
        // These 25 gold must be credited before the save reads the balance, even if their icons
        // have not landed.
        Items.mmmItemBornCreate(GameItemType.Gold, 25, dialog.Transform.Position, dialog.Transform.Parent);

        var yes = dialog.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == "BtnYes");
        Click(CentreOf(yes));
        Assert.True(dialog.objThank!.ActiveSelf);
        Assert.False(Host.QuitRequested);

        Wait(1.2f);
        Assert.True(Host.QuitRequested);
        Assert.Equal(1, save.Saves);
        Assert.Equal(gold + 25, save.GoldSeen);
    }
}
