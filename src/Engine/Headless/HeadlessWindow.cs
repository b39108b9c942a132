using Farmstead.Engine.Platform;

namespace Farmstead.Engine.Headless;

/// <summary>A window that exists only as a size.</summary>
public sealed class HeadlessWindow : IWindow
{
    private readonly RecordingGraphics _graphics;

    public HeadlessWindow(RecordingGraphics graphics) => _graphics = graphics;

    public int Width => _graphics.ScreenWidth;
    public int Height => _graphics.ScreenHeight;
    public string Title { get; set; } = "Farmstead";
    public event Action<int, int>? Resized;

    /// <summary>Changes the size and tells listeners, as a user resizing the window would.</summary>
    public void Resize(int width, int height)
    {
        _graphics.Resize(width, height);
        Resized?.Invoke(width, height);
    }

    public bool SaveScreenshot(string path) => false;
}
