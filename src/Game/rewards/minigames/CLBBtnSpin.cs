namespace Farmstead.Game.Rewards;

/// <summary>The farm screen's button of the video wheel: its ring of rays turns slowly, and a press opens the wheel.</summary>
public class CLBBtnSpin : Component
{
    public GameObject? imageRotation;
    public float rotation;

    /// <summary>Degrees the ring turns each second.</summary>
    public const float TurnSpeed = 50;

    protected override void Update()
    {
        if (imageRotation == null || !imageRotation.ActiveInHierarchy) return;
        rotation += Time.DeltaTime * TurnSpeed;
        imageRotation.Transform.LocalRotation = rotation;
    }

    /// <summary>Opens the wheel, which chooses its sector pictures for the player's level as it shows.</summary>
    public void BtnSpin() => QuillDialogManager.mIns?.mmmShow(DialogType.UIVideoSpin, true);

    public void ShowPanelSpin() { }

    public void HidePanelSpin() { }
}
