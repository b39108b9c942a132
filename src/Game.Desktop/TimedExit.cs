using System.Diagnostics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Raylib;
using Farmstead.Game.UI;

namespace Farmstead.Desktop;

/// <summary>
/// Leaves the game through its exit path (the save is flushed), after keeping the last frame of play as a screenshot
/// when one was asked for: a few frames after the awaited screen shows, or once the given seconds of real time have
/// passed. With a screen to wait for, the seconds are only a guard against a hang, and running out is a failure.
/// </summary>
public sealed class TimedExit : IDisposable
{
    /// <summary>Frames drawn after the awaited screen first shows, so that it has laid itself out and faded in.</summary>
    public const int SettleFrames = 30;

    private readonly EngineHost _host;
    private readonly RaylibWindow _window;
    private readonly double? _seconds;
    private readonly string? _until;
    private readonly string? _screenshot;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _framesSinceReached = -1;
    private int _stage;

    public TimedExit(EngineHost host, RaylibWindow window, double? seconds, string? until, string? screenshot)
    {
        if (seconds == null && until == null) throw new ArgumentException("A timed exit needs seconds or a screen to wait for.");
        _host = host;
        _window = window;
        _seconds = seconds;
        _until = until;
        _screenshot = screenshot;
        host.LateFrame += OnLateFrame;
        host.EarlyFrame += OnEarlyFrame;
    }

    /// <summary>Whether the screenshot was written; null when none was asked for or the time has not come.</summary>
    public bool? ScreenshotWritten { get; private set; }

    /// <summary>Set when the seconds ran out before the awaited screen showed.</summary>
    public bool GaveUp { get; private set; }

    // The frame drawn after this late update is the last one of play: it is kept as it is drawn.
    private void OnLateFrame()
    {
        if (_stage != 0) return;
        if (_until != null && _framesSinceReached < 0 && ScreenStates.Reached(_host, _until)) _framesSinceReached = 0;
        var settled = _framesSinceReached >= 0 && ++_framesSinceReached > SettleFrames;
        var timeUp = _seconds is { } s && _clock.Elapsed.TotalSeconds >= s;
        if (!settled && !timeUp) return;
        _stage = 1;
        GaveUp = _until != null && !settled;
        if (_screenshot != null && !GaveUp) _window.CaptureNextFrame();
    }

    private void OnEarlyFrame()
    {
        if (_stage != 1) return;
        _stage = 2;
        if (_screenshot != null && !GaveUp) ScreenshotWritten = _window.SaveScreenshot(_screenshot);
        if (QuillDialogManager.mIns is { } dialogs) dialogs.SaveAndQuit();
        else _host.Quit();
    }

    public void Dispose()
    {
        _host.LateFrame -= OnLateFrame;
        _host.EarlyFrame -= OnEarlyFrame;
    }
}
