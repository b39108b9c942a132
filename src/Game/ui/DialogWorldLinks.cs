namespace Farmstead.Game.UI;

/// <summary>
/// What the dialogs need from the farm's camera and building grid; the composition links the world here, so the
/// dialog framework need not know it. Without the world, there is no camera to stop and nothing holds it.
/// </summary>
public sealed class DialogWorldLinks
{
    /// <summary>Stops the camera's pan and zoom in progress.</summary>
    public Action StopCamera { get; set; } = static () => { };

    /// <summary>True while a building is being moved or the camera is dragging an object, so closing a dialog must not free the camera.</summary>
    public Func<bool> IsCameraHeld { get; set; } = static () => false;
}
