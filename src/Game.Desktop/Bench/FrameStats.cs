/*
 * Reduces a list of timings to a single median or mean, rejecting an empty list with an
 * ArgumentException.
 */
namespace Farmstead.Desktop.Bench;

/// <summary>Summaries of a run of frame times.</summary>
public static class FrameStats
{
    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) throw new ArgumentException("No values.", nameof(values));
        var sorted = values.ToArray();
        Array.Sort(sorted);
        // Four values give mid 2, averaging sorted[1] and sorted[2]; five give sorted[2] alone.
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static double Mean(IReadOnlyList<double> values)
    {
        if (values.Count == 0) throw new ArgumentException("No values.", nameof(values));
        return values.Average();
    }
}
