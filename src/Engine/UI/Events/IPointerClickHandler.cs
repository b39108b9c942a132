namespace Farmstead.Engine.UI.Events;

public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up on this element without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
