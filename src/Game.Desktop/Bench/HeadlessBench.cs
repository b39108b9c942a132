/*
 * Fills a headless host with one-component objects, runs untimed warm-up frames, then times each
 * further frame and prints the median and mean through FrameStats.
 */
using System.Diagnostics;
using System.Globalization;
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;

namespace Farmstead.Desktop.Bench;

/// <summary>Times one headless frame of many updating components: the engine's own cost per frame, without drawing.</summary>
public static class HeadlessBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;

    public static int Run(int components, TextWriter output)
    {
        using var host = HeadlessBackend.CreateHost();
        HeadlessBackend.Of(host).RecordingGraphics.Recording = false;
        // A count of zero or less adds nothing, so the run then times the bare host frame.
        for (var i = 0; i < components; i++) new GameObject($"Busy {i}").AddComponent<BusyWork>();

        host.Frames(WarmUpFrames);
        var times = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            // The host is handed a fixed step of 1/60 s, while the stopwatch takes the real time
            // the frame needed.
            host.Frame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless components={components} frames={MeasuredFrames} frame_ms={FrameStats.Median(times):F3} frame_mean_ms={FrameStats.Mean(times):F3}"));
        return DesktopApp.ExitOk;
    }
}
