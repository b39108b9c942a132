using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>Runs <see cref="OnClick"/> when pressed and released on it while interactable. Bind with <c>OnClick.SetListener</c> to replace the handler.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks the button from code (does nothing when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
