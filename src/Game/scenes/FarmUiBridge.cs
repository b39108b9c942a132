namespace Farmstead.Game.Scenes;

/// <summary>
/// Opens and closes the move widget on the grid's request (<c>OnShowUIMove</c>) while the interface hub is not
/// in the scene (the hub does it when it is): true opens it through the dialog manager (or this scene's own
/// panel when the manager has no template for it), false asks it to hide (<c>OnUIMoveHide</c>).
/// </summary>
public class FarmUiBridge : Component
{
    /// <summary>The scene's own panel, for when the dialog manager cannot make one.</summary>
    public UIMove? local;

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);

    public void OnShowUIMoveHandle(object? message)
    {
        if (message is not bool show || GameUIManager.Instance != null) return;
        if (!show)
        {
            QuillSystem.mmmEventCall((int)EventID.OnUIMoveHide, false);
            return;
        }
        var manager = QuillDialogManager.mIns;
        if (manager != null && manager.mRT_Dialog != null && manager.arrDialogDataPath.Exists(p => p != null && p.dialogType == DialogType.UIMove))
        {
            manager.mmmShow(DialogType.UIMove, true);
            return;
        }
        local?.mmmDialogShow();
    }
}
