namespace Farmstead.Engine.UI.Events;

public interface IDragHandler
{
    /// <summary>The dragged pointer moved; it keeps coming here even when the pointer leaves the element.</summary>
    void OnDrag(PointerEventData eventData);
}
