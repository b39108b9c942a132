/*
 * Hands each render call to UISystem.Render, which brings layout up to date and then draws the
 * root canvases.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI;

/// <summary>Draws every canvas after the world.</summary>
internal sealed class UIRenderPass : IRenderPass
{
    private readonly UISystem _system;

    public UIRenderPass(UISystem system) => _system = system;

    public int Order => 100;

    public void Render(IGraphicsDevice graphics) => _system.Render(graphics);
}
