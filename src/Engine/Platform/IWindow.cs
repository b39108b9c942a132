namespace Farmstead.Engine.Platform;

/// <summary>The surface the game lives in: a desktop window, or nothing at all when headless.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    string Title { get; set; }
    /// <summary>Raised when the drawing surface changes size, with the new width and height.</summary>
    event Action<int, int>? Resized;
    /// <summary>Writes the last drawn frame as a PNG file; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);
}
