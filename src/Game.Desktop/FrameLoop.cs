using System.Diagnostics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop;

/// <summary>Runs the host one frame at a time, each told how long the previous one really took.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Runs until the game quits, the window goes away or <paramref name="maxFrames"/> have run; returns how many ran.
    /// Components hear OnApplicationFocus when the window gains or loses the focus.
    /// </summary>
    public static long Run(EngineHost host, RaylibWindow window, int? maxFrames = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(window);
        var last = Stopwatch.GetTimestamp();
        long frames = 0;
        var focused = window.IsFocused;
        while (!host.QuitRequested && window.IsOpen && (maxFrames == null || frames < maxFrames))
        {
            var nowFocused = window.IsFocused;
            if (nowFocused != focused)
            {
                focused = nowFocused;
                host.SetFocus(focused);
            }

            var now = Stopwatch.GetTimestamp();
            var dt = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            host.Frame(dt);
            frames++;
        }
        return frames;
    }
}
