namespace Farmstead.Game.UI;

/// <summary>
/// What the dialogs need from the farm's camera and building grid; the world plugs in here, so the dialog
/// framework need not know it. Without the world, there is no camera to stop and nothing holds it.
/// </summary>
public static class DialogWorldLinks
{
    /// <summary>Stops the camera's pan and zoom in progress.</summary>
    public static Action? StopCamera { get; set; }

    /// <summary>True while a building is being moved or the camera is dragging an object, so closing a dialog must not free the camera.</summary>
    public static Func<bool>? IsCameraHeld { get; set; }

    internal static void Stop() => StopCamera?.Invoke();

    internal static bool Held() => IsCameraHeld?.Invoke() ?? false;
}
