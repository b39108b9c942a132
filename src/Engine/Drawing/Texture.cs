namespace Farmstead.Engine.Drawing;

/// <summary>A picture held by the graphics device; the handle belongs to the backend that made it.</summary>
public sealed class Texture
{
    public Texture(int width, int height, object? handle, string name = "")
    {
        Width = width;
        Height = height;
        Handle = handle;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>The backend's own object (a GPU texture id, a recorded stand-in).</summary>
    public object? Handle { get; internal set; }

    /// <summary>Set by the device when the texture has been released.</summary>
    public bool IsReleased { get; internal set; }
}
