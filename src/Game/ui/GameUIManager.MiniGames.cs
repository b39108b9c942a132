namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    public GameObject? mBtnVideoSpin, mBtnSlots;

    /// <summary>The high-score button: the coin slot machine.</summary>
    public void ShowCoinSlots() => NoTutorial(DialogType.UICoinSlots);
}
