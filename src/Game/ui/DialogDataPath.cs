namespace Farmstead.Game.UI;

/// <summary>Which template makes the dialog of a type.</summary>
[Serializable]
public class DialogDataPath
{
    public DialogType dialogType;
    public Template? mGo_Loads;

    public DialogDataPath(DialogType dialogType, Template? mGo_Loads)
    {
        this.dialogType = dialogType;
        this.mGo_Loads = mGo_Loads;
    }
}
