namespace Farmstead.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>Canvas units are window pixels times <see cref="Canvas.ConstantScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>The canvas keeps the reference resolution, matched to the window's width, height or a blend.</summary>
    ScaleWithScreenSize,
}
