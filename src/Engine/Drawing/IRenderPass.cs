namespace Farmstead.Engine.Drawing;

/// <summary>A stage of drawing a frame (the world, then the interface); lower orders draw first.</summary>
public interface IRenderPass
{
    int Order { get; }
    void Render(IGraphicsDevice graphics);
}
