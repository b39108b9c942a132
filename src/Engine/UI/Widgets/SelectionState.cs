/*
 * Selectable.ApplyState tests for Disabled first, then Pressed, Highlighted and finally Normal.
 */
namespace Farmstead.Engine.UI.Widgets;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
