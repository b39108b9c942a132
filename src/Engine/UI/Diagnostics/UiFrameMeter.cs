using System.Globalization;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Diagnostics;

/// <summary>
/// Records the real duration of each frame and the interface's share of it; after <see cref="Frames"/> frames
/// it writes one summary line to <see cref="Output"/> and asks the game to quit (for timing a screen in a real window).
/// </summary>
public sealed class UiFrameMeter : Component
{
    private readonly List<double> _frames = new();
    private readonly List<double> _ui = new();
    private int _skipped;

    public int WarmUpFrames { get; set; } = 60;
    public int Frames { get; set; } = 600;
    public TextWriter Output { get; set; } = Console.Out;
    public string Title { get; set; } = "ui-window";

    protected override void Update()
    {
        if (_skipped++ < WarmUpFrames || _frames.Count >= Frames) return;
        var system = UISystem.For(Host);
        var tick = 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        // Last frame's duration as the loop measured it: the full period a player waits between pictures.
        _frames.Add(Host.Time.UnscaledDeltaTime * 1000.0);
        _ui.Add((system.FrameLayoutTicks + system.LastPointerTicks + system.LastDrawTicks) * tick);
        if (_frames.Count < Frames) return;
        var f = TimingSummary.Of(_frames);
        var u = TimingSummary.Of(_ui);
        var g = Host.Backend.Graphics;
        Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Title} size={g.ScreenWidth}x{g.ScreenHeight} frames={_frames.Count} drawn={system.LastDrawnGraphics} frame_ms={f.MeanMs:F3}/{f.P95Ms:F3} ui_ms={u.MeanMs:F3}/{u.P95Ms:F3} (mean/p95)"));
        Output.Flush();
        Host.Quit();
    }
}
