using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI;

/// <summary>Clips the element's children to its rectangle, for drawing and for the pointer alike.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphics of the mask's own object still draw (false hides a viewport's backing image).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
