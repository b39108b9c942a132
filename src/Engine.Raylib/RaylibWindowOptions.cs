namespace Farmstead.Engine.Raylib;

/// <summary>How the desktop window is opened.</summary>
public sealed class RaylibWindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Farmstead";
    public bool Resizable { get; init; } = true;

    /// <summary>Waits for the display's refresh on each frame; benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Asks for 4× multisampling; the window opens without it when the driver refuses.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>
    /// Frames per second the window holds to whatever vsync does (without a display that waits, a frame loop would
    /// otherwise spin as fast as it can): null for the display's refresh rate, 0 for no cap (benchmarks).
    /// </summary>
    public int? TargetFps { get; init; }
}
