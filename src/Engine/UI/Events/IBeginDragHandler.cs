namespace Farmstead.Engine.UI.Events;

public interface IBeginDragHandler
{
    /// <summary>A drag started on this element (the pointer moved past the drag threshold).</summary>
    void OnBeginDrag(PointerEventData eventData);
}
