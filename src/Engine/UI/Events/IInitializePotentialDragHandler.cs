namespace Farmstead.Engine.UI.Events;

public interface IInitializePotentialDragHandler
{
    /// <summary>A press that may become a drag began here; clear UseDragThreshold to start dragging at once.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
