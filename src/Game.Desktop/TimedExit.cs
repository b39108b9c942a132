using System.Diagnostics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Raylib;
using Farmstead.Game.UI;

namespace Farmstead.Desktop;

/// <summary>
/// Leaves the game through its exit path (the save is flushed) once the given seconds of real time have passed,
/// after keeping the last frame of play as a screenshot when one was asked for.
/// </summary>
public sealed class TimedExit : IDisposable
{
    private readonly EngineHost _host;
    private readonly RaylibWindow _window;
    private readonly double _seconds;
    private readonly string? _screenshot;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _stage;

    public TimedExit(EngineHost host, RaylibWindow window, double seconds, string? screenshot)
    {
        _host = host;
        _window = window;
        _seconds = seconds;
        _screenshot = screenshot;
        host.LateFrame += OnLateFrame;
        host.EarlyFrame += OnEarlyFrame;
    }

    /// <summary>Whether the screenshot was written; null when none was asked for or the time has not come.</summary>
    public bool? ScreenshotWritten { get; private set; }

    // The frame drawn after this late update is the last one of play: it is kept as it is drawn.
    private void OnLateFrame()
    {
        if (_stage != 0 || _clock.Elapsed.TotalSeconds < _seconds) return;
        _stage = 1;
        if (_screenshot != null) _window.CaptureNextFrame();
    }

    private void OnEarlyFrame()
    {
        if (_stage != 1) return;
        _stage = 2;
        if (_screenshot != null) ScreenshotWritten = _window.SaveScreenshot(_screenshot);
        if (QuillDialogManager.mIns is { } dialogs) dialogs.mmmSaveAndQuit();
        else _host.Quit();
    }

    public void Dispose()
    {
        _host.LateFrame -= OnLateFrame;
        _host.EarlyFrame -= OnEarlyFrame;
    }
}
