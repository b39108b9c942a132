using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Server.Bench;

/// <summary>Request latencies in stopwatch ticks, summarised as percentiles in milliseconds.</summary>
internal sealed class Latencies
{
    private readonly List<long> ticks = new();

    public int Count => ticks.Count;

    public void Add(long elapsedTicks) => ticks.Add(elapsedTicks);

    public void AddRange(Latencies other) => ticks.AddRange(other.ticks);

    /// <summary>The latency below which the given share of requests fall (nearest rank), in milliseconds.</summary>
    public double Percentile(double share)
    {
        if (ticks.Count == 0) return double.NaN;
        var sorted = ticks.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)] * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>The figures as <c>key=value</c> pairs: p50_ms, p99_ms, max_ms and the request count.</summary>
    public string Figures() => string.Format(CultureInfo.InvariantCulture,
        "requests={0} p50_ms={1:F3} p99_ms={2:F3} max_ms={3:F3}", Count, Percentile(0.5), Percentile(0.99), Percentile(1));
}
