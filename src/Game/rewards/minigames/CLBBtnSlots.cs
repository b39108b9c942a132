using Ridgewell;

namespace Farmstead.Game.Rewards;

/// <summary>The farm screen's button of the reel slot machine: it opens the machine, and closes it while its reels stand.</summary>
public class CLBBtnSlots : Component
{
    /// <summary>Opens the machine's dialog and its screen.</summary>
    public void BtnSlotsMachine()
    {
        var manager = QuillDialogManager.mIns;
        if (manager == null) return;
        manager.mmmShow(DialogType.UISlots, true);
        var host = manager.mmmDialogGet(DialogType.UISlots) as UISlots;
        host?.machine?.ShowPanelSlotsMachine();
    }

    /// <summary>Closes the machine, only while its reels stand and its win is paid.</summary>
    public void HidePanelSlotsMachine()
    {
        var host = QuillDialogManager.mIns?.mmmDialogGet(DialogType.UISlots) as UISlots;
        var machine = host?.machine;
        if (host == null || machine == null || !machine.CanClose || machine.isSpinSlots) return;
        machine.HidePanelSlotsMachine();
        host.mmmDialogHidden(false);
    }

    public void ShowPanelSlotsMachine() { }

    public void ShowPanelGuideSlots() { }
}
