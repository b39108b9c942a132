using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>
/// The quit dialog of the settings: a yes shows the thank-you and leaves a second later, through the exit save
/// so that the farm as it stands (and every reward still in flight) reaches the save first.
/// </summary>
public class UiExit : QuillDialog
{
    public GameObject? objThank;

    public const float ThankSeconds = 1f;

    public static readonly Template Template = UiKit.DialogTemplate<UiExit>(DialogType.UiExit, QuillDialogManager.ExitTitle, new Vector2(980, 520), Build);

    /// <summary>Opens without the busy window: the back key and the buttons answer at once.</summary>
    protected override bool HasOpeningWindow => false;

    private bool _leaving;

    public override void mmmEnableVirtual()
    {
        _leaving = false;
        objThank?.SetActive(false);
    }

    public void Btn_Yes_Click()
    {
        if (_leaving) return;
        _leaving = true;
        objThank?.SetActive(true);
        StartCoroutine(DelayQuit());
    }

    private IEnumerator DelayQuit()
    {
        yield return new WaitForSecondsRealtime(ThankSeconds);
        if (QuillDialogManager.mIns != null) QuillDialogManager.mIns.SaveAndQuit();
        else GameObject.Host.Quit();
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UiExit dialog, DialogFrame frame)
    {
        var info = UiKit.Translated(frame.Body, QuillDialogManager.ExitText, UiStyle.HeadingSize, UiStyle.Ink, name: "Info");
        info.Rect().OffsetMin = new Vector2(20, UiStyle.ButtonSize.Y + UiStyle.Gap);
        var row = UiKit.ButtonRow(frame.Body);
        UiKit.SecondaryButton(row.Transform, "textNo", name: "BtnNo").OnClick.SetListener(dialog.Hide);
        UiKit.PrimaryButton(row.Transform, "textYes", name: "BtnYes").OnClick.SetListener(dialog.Btn_Yes_Click);

        var thank = UiKit.Panel(frame.Body, new Vector2(800, 300), "Thanks");
        thank.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 300));
        UiKit.Translated(thank.Transform, "textThanksPlaying", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Text");
        dialog.objThank = thank.GameObject;
        thank.GameObject.SetActive(false);
    }
}
