using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Engine.Raylib;

/// <summary>The desktop window. raylib keeps one window per process, so only one may be open at a time.</summary>
public sealed class RaylibWindow : IWindow
{
    private static bool _anyOpen;

    private string _title;
    private bool _vsync;
    private int _lastWidth;
    private int _lastHeight;
    private bool _captureRequested;
    private Image? _captured;
    private long _capturedFrame;

    internal RaylibWindow(RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (_anyOpen) throw new InvalidOperationException("A raylib window is already open in this process.");
        if (options.Width <= 0 || options.Height <= 0) throw new ArgumentOutOfRangeException(nameof(options), "The window needs a positive size.");

        // The probe's connection is held until the window has started, so the display cannot reset in between.
        using var probe = DisplayProbe.Open();
        if (probe.Problem is { } problem) throw new InvalidOperationException($"Could not open a window: {problem}.");

        _title = options.Title;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;

        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, _title);
        if (!RL.IsWindowReady() && options.Msaa)
        {
            Log.Warning("RaylibWindow: no window with multisampling; trying without it.");
            RL.SetConfigFlags(flags & ~ConfigFlags.Msaa4xHint);
            RL.InitWindow(options.Width, options.Height, _title);
        }
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Could not open a window: the display refused an OpenGL window.");

        _anyOpen = true;
        IsOpen = true;
        _vsync = options.VSync;
        // Escape is the game's back key, not a way out of the program.
        RL.SetExitKey(KeyboardKey.Null);
        TargetFps = options.TargetFps ?? DisplayRate(RL.GetMonitorRefreshRate(RL.GetCurrentMonitor()));
        RL.SetTargetFPS(TargetFps);
        _lastWidth = Width;
        _lastHeight = Height;
    }

    /// <summary>Refresh rate assumed when the display does not tell its own.</summary>
    public const int DefaultFps = 60;

    public bool IsOpen { get; private set; }

    /// <summary>The frame rate the window holds to; 0 when frames are not capped.</summary>
    public int TargetFps { get; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool IsFocused => IsOpen && RL.IsWindowFocused();

    public int Width => IsOpen ? RL.GetScreenWidth() : 0;
    public int Height => IsOpen ? RL.GetScreenHeight() : 0;

    public string Title
    {
        get => _title;
        set
        {
            _title = value ?? "";
            if (IsOpen) RL.SetWindowTitle(_title);
        }
    }

    /// <summary>Whether each frame waits for the display's refresh.</summary>
    public bool VSync
    {
        get => _vsync;
        set
        {
            if (_vsync == value || !IsOpen) return;
            _vsync = value;
            if (value) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public event Action<int, int>? Resized;

    /// <summary>How many frames have been shown since the window opened.</summary>
    public long FramesShown { get; private set; }

    /// <summary>
    /// Writes the last shown frame as PNG. It is exact when <see cref="CaptureNextFrame"/> was called before that
    /// frame was drawn; otherwise the frame is read back after it was shown, which most drivers (Mesa, Xvfb) keep
    /// but some do not.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!IsOpen || FramesShown == 0) return false;
        try
        {
            if (_captured is { } kept && _capturedFrame == FramesShown) return ScreenCapture.WritePng(kept, path);
            var image = RL.LoadImageFromScreen();
            try { return ScreenCapture.WritePng(image, path); }
            finally { RL.UnloadImage(image); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"RaylibWindow: could not write the screenshot {path}", e);
            return false;
        }
    }

    /// <summary>Keeps a copy of the next frame as it is drawn, before it goes to the display, for <see cref="SaveScreenshot"/>.</summary>
    public void CaptureNextFrame() => _captureRequested = true;

    /// <summary>Called by the renderer with the frame complete but not yet shown.</summary>
    internal void BeforeFrameShown()
    {
        if (!_captureRequested) return;
        _captureRequested = false;
        DropCapture();
        _captured = ScreenCapture.ReadFrame();
        _capturedFrame = FramesShown + 1;
    }

    internal void OnFrameShown() => FramesShown++;

    /// <summary>The display's refresh rate as a frame cap; a display that reports none or a strange one gets the usual 60.</summary>
    internal static int DisplayRate(int reported) => reported is >= 24 and <= 500 ? reported : DefaultFps;

    private void DropCapture()
    {
        if (_captured is { } old) RL.UnloadImage(old);
        _captured = null;
    }

    /// <summary>Raises <see cref="Resized"/> when the size differs from the one last seen.</summary>
    internal void CheckSize()
    {
        if (!IsOpen) return;
        var w = Width;
        var h = Height;
        if (w == _lastWidth && h == _lastHeight) return;
        _lastWidth = w;
        _lastHeight = h;
        var handler = Resized;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<int, int>)d)(w, h); }
            catch (Exception e) { Log.Exception("RaylibWindow: Resized listener failed", e); }
        }
    }

    internal void Close()
    {
        if (!IsOpen) return;
        DropCapture();
        IsOpen = false;
        RL.CloseWindow();
        _anyOpen = false;
    }
}
