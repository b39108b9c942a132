using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The parts of a styled dialog that its class fills: the panel, its content area, the title and the close button.</summary>
public sealed class DialogFrame
{
    public DialogFrame(RectTransform window, Image panel, RectTransform body, Label title, Button close, QuillEffDialogScale pop)
    {
        Window = window;
        Panel = panel;
        Body = body;
        Title = title;
        Close = close;
        Pop = pop;
    }

    /// <summary>The part that pops in and out: the panel with its shadow, ribbon and close button.</summary>
    public RectTransform Window { get; }
    public Image Panel { get; }

    /// <summary>The area inside the panel's margins, below the ribbon, where the dialog's own widgets go.</summary>
    public RectTransform Body { get; }
    public Label Title { get; }
    public Button Close { get; }
    public QuillEffDialogScale Pop { get; }
}
