#if DEBUG
using Farmstead.Game.Dev;
#endif

namespace Farmstead.Game.Showcase;

/// <summary>Opens what a settings test scene shows once the farm screen stands (the developer scene also takes one screenshot with the panel's tool).</summary>
public class SettingsTestDirector : Component
{
    public enum Show
    {
        Settings,
        Languages,
        German,
        Developer,
        Cheats,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // The clock anchors and the farm screen makes its first checks.
        yield return new WaitForSecondsRealtime(1.2f);
        if (GameData.mPlayer() == null || GameUIManager.Instance is not { } hub) yield break;
        switch (show)
        {
            case Show.Settings:
            case Show.Languages:
            case Show.German:
                hub.mmmShowUISetting();
                yield return new WaitForSecondsRealtime(0.7f);
                if (QuillDialogManager.mIns?.mDialogShowing is not UiSetting settings) yield break;
                if (show != Show.Settings) settings.mmmShowLanguages();
                if (show == Show.German)
                {
                    yield return null;
                    settings.mmmBtnLanguage(UiSetting.Languages.ToList().IndexOf("de"));
                    settings.mmmShowMenu();
                }
                break;
#if DEBUG
            case Show.Developer:
                DebugMode.IsDebugMode = true;
                if (DebugMode.instance?.showLogPanelToggle is { } log) log.IsOn = true;
                DebugMode.Log("Farm screen ready", false);
                DebugMode.Log("Quality " + QualityManager.Quality, false);
                DebugMode.LogError("No advert ready");
                DebugMode.Log("Coins " + (GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0), false);
                // The panel's screenshot button, once the panel has been drawn: a picture lands in the data folder.
                yield return new WaitForSecondsRealtime(0.3f);
                DebugMode.instance?.GetComponent<CameraTakeScreenShot1>()?.SaveOneScreenshot();
                break;
            case Show.Cheats:
                DebugMode.IsDebugMode = true;
                hub.mmmBtnTest();
                break;
#endif
        }
    }
}
