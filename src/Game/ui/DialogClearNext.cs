namespace Farmstead.Game.UI;

/// <summary>A pair of dialog types: one to clear from the stack and one to show next. Kept for saved layouts; nothing reads it.</summary>
[Serializable]
public class DialogClearNext
{
    public DialogType mDialogClear;
    public DialogType mDialogNext;

    public DialogClearNext(DialogType mDialogClear, DialogType mDialogNext)
    {
        this.mDialogClear = mDialogClear;
        this.mDialogNext = mDialogNext;
    }
}
