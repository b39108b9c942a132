using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Game.UI;

/// <summary>An icon of the pen panel: pressed while unlocked, it makes its token under the finger and tells the panel to hide.</summary>
public class DragUICage : Component, IPointerDownHandler
{
    public bool isLock;
    public Template? iconPrefab;

    public void OnPointerDown(PointerEventData eventData) => Press();

    /// <summary>The token made, or none when the icon is locked.</summary>
    public GameObject? Press()
    {
        if (isLock || iconPrefab == null) return null;
        var token = iconPrefab.Instantiate();
        var world = Camera.Main?.ScreenToWorldPoint(Farmstead.Engine.Input.Input.MousePosition) ?? Vector3.Zero;
        token.Transform.Position = new Vector3(world.X, world.Y, 0);
        QuillSystem.mmmEventCall((int)EventID.OnHideUICage, null);
        return token;
    }
}
