using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;

namespace Farmstead.Game.World;

/// <summary>The pointer as world objects see it, and the tap rule that tells a tap from the start of a camera drag.</summary>
public static class WorldPointer
{
    /// <summary>The world point under the pointer (z 0); the origin without a camera.</summary>
    public static Vector3 Position
    {
        get
        {
            var cam = Camera.Main;
            if (cam == null) return Vector3.Zero;
            var p = cam.ScreenToWorldPoint(Input.MousePosition);
            return new Vector3(p.X, p.Y, 0);
        }
    }

    /// <summary>The pointer in screen pixels with the origin at the bottom left, as the touch guard reads it.</summary>
    public static Vector3 ScreenFromBottom
    {
        get
        {
            var p = Input.MousePosition;
            var h = EngineHost.Current?.Backend.Graphics.ScreenHeight ?? 0;
            return new Vector3(p.X, h - p.Y, 0);
        }
    }

    /// <summary>The pointer lies in the screen's edge bands, where world taps are ignored.</summary>
    public static bool InEdgeBand => QuillSystem.isTouchSpam(ScreenFromBottom);

    /// <summary>A press is a tap when it ended less than the distance limit from where it began and lasted less than the time limit.</summary>
    public static bool IsTap(Vector3 down, Vector3 up, float seconds, float distanceLimit, float timeLimit) =>
        Vector3.Distance(down, up) < distanceLimit && seconds < timeLimit;
}
