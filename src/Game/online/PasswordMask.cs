using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Online;

/// <summary>
/// Shows a text field's text as dots: the field writes into a hidden label, the dots go into the visible one, and
/// the caret is set after the last dot.
/// </summary>
public class PasswordMask : Component
{
    public const char Dot = '\u2022';

    public InputField? mField;
    public Label? mShown;

    protected override void LateUpdate()
    {
        if (!mField || !mShown) return;
        var dots = new string(Dot, mField!.Text.Length);
        if (mShown!.Text != dots) mShown.Text = dots;
        var caret = mField.Caret;
        if (caret == null || !caret || !caret.Enabled || caret.Transform is not RectTransform crt || mShown.Transform is not RectTransform srt) return;
        if (crt.Parent != srt) crt.SetParent(srt, false);
        var r = mShown.GetCaretRect();
        crt.Place(srt.Pivot, new Vector2(r.X, r.Y), r.Size, Vector2.Zero);
    }
}
