using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The canvas a scene's dialogs (the exit prompt among them) are made under, handed to the dialog manager.</summary>
public static class DialogLayer
{
    public static Canvas Build()
    {
        var canvas = UIObject.CreateCanvas("Dialogs", CanvasOrder.Dialog);
        QuillDialogManager.mIns?.mmmInitCanvas(canvas.RectTransform);
        return canvas;
    }
}
