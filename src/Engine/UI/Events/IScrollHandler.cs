namespace Farmstead.Engine.UI.Events;

public interface IScrollHandler
{
    /// <summary>The wheel turned over this element; ScrollDelta says how far.</summary>
    void OnScroll(PointerEventData eventData);
}
