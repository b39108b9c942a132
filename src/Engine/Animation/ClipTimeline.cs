namespace Farmstead.Engine.Animation;

/// <summary>Which events and pass ends a stretch of playback crosses, counting every pass of a looping clip.</summary>
internal static class ClipTimeline
{
    /// <summary>A frame that spans more passes than this fires only the events of its last passes.</summary>
    public const int MaxPassesPerStep = 64;

    /// <summary>
    /// Calls <paramref name="fire"/> for each event whose time on the unwrapped timeline lies in (prev, cur]
    /// (or [prev, cur] when <paramref name="includeStart"/>), in time order; stops early when it answers false.
    /// </summary>
    public static void FireEvents(IReadOnlyList<AnimationEvent> events, double length, double prev, double cur,
        bool includeStart, bool loop, Func<AnimationEvent, bool> fire)
    {
        if (events.Count == 0 || cur < prev) return;
        if (!loop || length <= 0)
        {
            foreach (var e in events)
            {
                if (length > 0 && e.Time > length) continue;
                if (In(e.Time, prev, cur, includeStart) && !fire(e)) return;
            }
            return;
        }
        var first = Math.Max(0L, (long)Math.Floor((prev - Slack) / length) - 1);
        var last = (long)Math.Floor((cur + Slack) / length);
        if (last - first > MaxPassesPerStep) first = last - MaxPassesPerStep;
        for (var k = first; k <= last; k++)
        {
            foreach (var e in events)
            {
                if (e.Time < 0 || e.Time > length) continue;
                if (In(k * length + e.Time, prev, cur, includeStart) && !fire(e)) return;
            }
        }
    }

    /// <summary>How many pass ends lie in (prev, cur]: every multiple of the length when looping, the end once otherwise.</summary>
    public static long PassEnds(double length, double prev, double cur, bool includeStart, bool loop)
    {
        if (cur < prev) return 0;
        if (length <= 0) return includeStart ? 1 : 0;
        if (!loop) return In(length, prev, cur, false) ? 1 : 0;
        var done = (long)Math.Floor((cur + Slack) / length) - (long)Math.Floor((prev + Slack) / length);
        return Math.Max(0, done);
    }

    // Frame times are floats: a stretch ends a little late so a time reached "exactly" by summed frames counts as
    // reached. Both ends shift alike, so consecutive stretches still meet without gap or overlap.
    private const double Slack = 1e-5;

    private static bool In(double t, double prev, double cur, bool includeStart) =>
        (includeStart ? t >= prev - Slack : t > prev + Slack) && t <= cur + Slack;
}
