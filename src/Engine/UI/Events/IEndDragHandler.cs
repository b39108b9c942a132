namespace Farmstead.Engine.UI.Events;

public interface IEndDragHandler
{
    /// <summary>The drag that started here ended (the pointer was released).</summary>
    void OnEndDrag(PointerEventData eventData);
}
