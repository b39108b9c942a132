namespace Farmstead.Engine.UI.Events;

public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this element was released, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}
