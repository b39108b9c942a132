/*
 * Holds the counts and timing summaries of one benchmark run and formats them as a single line of
 * key=value pairs, with times in milliseconds.
 */
using System.Globalization;
using Farmstead.Engine.UI.Diagnostics;

namespace Farmstead.Game.Showcase;

/// <summary>What one interface benchmark run measured per frame.</summary>
public sealed record UiBenchmarkResult(
    int Widgets,
    int Labels,
    int Frames,
    int GraphicsDrawn,
    TimingSummary Layout,
    TimingSummary Pointer,
    TimingSummary Draw,
    TimingSummary Interface,
    TimingSummary Frame)
{
    /// <summary>
    /// The invariant culture keeps a decimal point on any machine: a mean of 0.5 and a P95 of 1.25
    /// print as 0.500/1.250.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"ui widgets={Widgets} labels={Labels} frames={Frames} drawn={GraphicsDrawn} " +
        $"layout_ms={Layout.MeanMs:F3}/{Layout.P95Ms:F3} pointer_ms={Pointer.MeanMs:F3}/{Pointer.P95Ms:F3} " +
        $"draw_ms={Draw.MeanMs:F3}/{Draw.P95Ms:F3} ui_ms={Interface.MeanMs:F3}/{Interface.P95Ms:F3} " +
        $"frame_ms={Frame.MeanMs:F3}/{Frame.P95Ms:F3} (mean/p95)");
}
