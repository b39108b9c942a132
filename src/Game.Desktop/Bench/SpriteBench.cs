using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Raylib;
using Farmstead.Engine.Raylib.Bench;
using Farmstead.Game.Showcase;

namespace Farmstead.Desktop.Bench;

/// <summary>
/// Draws the same sprites through the engine (components, culling, sorting, host frames) and as bare raylib calls,
/// in alternating blocks so both see the same machine load, and prints the frame times and their ratio.
/// </summary>
public static class SpriteBench
{
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;
    private const int FramesPerRound = 60;

    public static int Run(int sprites, TextWriter output)
    {
        using var backend = DesktopApp.OpenBackend(new RaylibWindowOptions { VSync = false, Resizable = false, TargetFps = 0 }, audio: false);
        using var host = new EngineHost(backend);
        SpriteBenchScene.Populate(host, sprites);

        var graphics = backend.RaylibGraphics;
        var raw = Capture(host);
        var background = Camera.Main?.BackgroundColor ?? Color.Black;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            host.Frame(1f / 60f);
            raw.Frame(background);
        }

        var engine = new Timings();
        var bare = new Timings();
        for (var round = 0; round < Rounds; round++)
        {
            // Alternate which goes first so neither always follows the other's leftovers.
            for (var turn = 0; turn < 2; turn++)
            {
                if ((round + turn) % 2 == 0) engine.Measure(() => host.Frame(1f / 60f), () => graphics.LastPresentMilliseconds);
                else bare.Measure(() => raw.Frame(background), () => raw.LastPresentMilliseconds);
            }
        }

        // The engine's own share of drawing (culling, sorting, sprite maths) into a device that draws nothing,
        // each time right after a real frame, so the caches are as cold as the game finds them.
        var silent = new RecordingGraphics(graphics.ScreenWidth, graphics.ScreenHeight) { Recording = false };
        var pass = new List<double>();
        for (var i = 0; i < FramesPerRound * 2; i++)
        {
            raw.Frame(background);
            var start = Stopwatch.GetTimestamp();
            host.WorldRendering.Render(silent);
            pass.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sprites={sprites} frames={engine.Frames.Count} engine_ms={engine.Median:F3} raw_ms={bare.Median:F3} ratio={engine.Median / bare.Median:F3} " +
            $"engine_mean_ms={engine.Mean:F3} raw_mean_ms={bare.Mean:F3} ratio_mean={engine.Mean / bare.Mean:F3} drawn={host.WorldRendering.LastDrawn} raw_draws={raw.Count}"));
        // Before the present the time is all CPU: the engine's own work plus building raylib's batch. The rest is the driver.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sprites={sprites} engine_submit_ms={engine.SubmitMedian:F3} raw_submit_ms={bare.SubmitMedian:F3} submit_ratio={engine.SubmitMedian / bare.SubmitMedian:F3} " +
            $"engine_present_ms={engine.PresentMedian:F3} raw_present_ms={bare.PresentMedian:F3} engine_pass_ms={FrameStats.Median(pass):F3}"));
        return DesktopApp.ExitOk;
    }

    /// <summary>Frame times of one side of the comparison, split at the hand-over to the display.</summary>
    private sealed class Timings
    {
        private readonly List<double> _submit = new();
        private readonly List<double> _present = new();

        public List<double> Frames { get; } = new();
        public double Median => FrameStats.Median(Frames);
        public double Mean => FrameStats.Mean(Frames);
        public double SubmitMedian => FrameStats.Median(_submit);
        public double PresentMedian => FrameStats.Median(_present);

        public void Measure(Action frame, Func<double> lastPresent)
        {
            for (var i = 0; i < FramesPerRound; i++)
            {
                var start = Stopwatch.GetTimestamp();
                frame();
                var total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var present = lastPresent();
                Frames.Add(total);
                _present.Add(present);
                _submit.Add(total - present);
            }
        }
    }

    /// <summary>Records what the world pass draws, in its order, so the bare loop does exactly the same work.</summary>
    private static RawSpriteReplay Capture(EngineHost host)
    {
        var recorder = new RecordingGraphics(host.Backend.Graphics.ScreenWidth, host.Backend.Graphics.ScreenHeight);
        recorder.BeginFrame(Color.Black);
        host.WorldRendering.Render(recorder);
        recorder.EndFrame();
        return new RawSpriteReplay(recorder.LastFrame);
    }
}
