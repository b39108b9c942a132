namespace Farmstead.Game.UI;

/// <summary>
/// Opens and closes the move widget on the grid's request (<c>OnShowUIMove</c>) where the interface hub cannot:
/// when the hub is not in the scene, or the dialog manager has no template for the widget, this scene's own
/// panel opens. True opens it, false asks it to hide (<c>OnUIMoveHide</c>), which the hub also does when present.
/// </summary>
public class FarmUiBridge : Component
{
    /// <summary>The scene's own panel, for when the dialog manager cannot make one.</summary>
    public UIMove? local;

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);

    private static bool ManagerMakesIt
    {
        get
        {
            var manager = QuillDialogManager.mIns;
            return manager != null && manager.mRT_Dialog != null && manager.arrDialogDataPath.Exists(p => p != null && p.dialogType == DialogType.UIMove);
        }
    }

    public void OnShowUIMoveHandle(object? message)
    {
        if (message is not bool show) return;
        var hub = GameUIManager.Instance != null;
        if (!show)
        {
            if (!hub) QuillSystem.mmmEventCall((int)EventID.OnUIMoveHide, false);
            return;
        }
        if (ManagerMakesIt)
        {
            if (!hub) QuillDialogManager.mIns!.mmmShow(DialogType.UIMove, true);
            return;
        }
        local?.mmmDialogShow();
    }
}
