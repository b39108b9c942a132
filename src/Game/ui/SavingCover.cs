using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>What the player sees while the game saves on its way out: the screen dims, takes no more presses and says it is saving.</summary>
public static class SavingCover
{
    public static GameObject Show()
    {
        var canvas = UIObject.CreateCanvas("SavingCover", CanvasOrder.Overlay + 50);
        UIObject.CreateBlocker(canvas.Transform, new Color(0.1f, 0.06f, 0.02f, 0.6f), "Dim");
        var pill = UiKit.Panel(canvas.Transform, new Vector2(520, 140), "Saving");
        UiKit.Text(pill.Transform, QuillLanguage.Translate(QuillDialogManager.SavingKey), UiStyle.HeadingSize, UiStyle.Ink, bold: true);
        return canvas.GameObject;
    }
}
