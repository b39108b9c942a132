using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Lets the game's text components (the translated text) write into the interface label of the same object.</summary>
public class LabelText : Component, ITextView
{
    private Label? _label;

    public Label? Label => _label ??= GetComponent<Label>();

    public string text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null) Label.Text = value;
        }
    }
}
