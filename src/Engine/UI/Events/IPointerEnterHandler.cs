namespace Farmstead.Engine.UI.Events;

public interface IPointerEnterHandler
{
    /// <summary>The pointer moved onto this element or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
