namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    /// <summary>The developer's test button (debug builds only): ends the tutorial and opens the cheat dialog.</summary>
    public void mmmBtnTest()
    {
        if (IsTutorialStop) return;
        if (GameData.Tutorial is { } tutorial) tutorial.IsTutorial = false;
        Show(DialogType.UITest);
    }
}
