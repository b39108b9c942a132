namespace Farmstead.Engine.UI.Events;

public interface IDropHandler
{
    /// <summary>A drag ended over this element; PointerDrag is the dragged object.</summary>
    void OnDrop(PointerEventData eventData);
}
