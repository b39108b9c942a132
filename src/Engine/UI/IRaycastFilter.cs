namespace Farmstead.Engine.UI;

/// <summary>A component that can let the pointer pass through parts of its object's graphics.</summary>
public interface IRaycastFilter
{
    /// <summary>False when a press at this screen point (pixels, y down) should go to whatever is behind.</summary>
    bool IsRaycastLocationValid(System.Numerics.Vector2 screen);
}
