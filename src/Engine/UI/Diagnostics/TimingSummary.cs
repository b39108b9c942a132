namespace Farmstead.Engine.UI.Diagnostics;

/// <summary>Mean and 95th percentile of a run of durations, in milliseconds.</summary>
public readonly record struct TimingSummary(double MeanMs, double P95Ms)
{
    public static TimingSummary Of(IReadOnlyList<double> ms)
    {
        if (ms.Count == 0) return default;
        var sorted = ms.ToArray();
        Array.Sort(sorted);
        var index = Math.Clamp((int)Math.Ceiling(sorted.Length * 0.95) - 1, 0, sorted.Length - 1);
        return new TimingSummary(sorted.Average(), sorted[index]);
    }
}
