/*
 * Forwards each member to the host's TimeState, asking EngineHost.Require() on every access and
 * caching nothing.
 */
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Timing;

/// <summary>The running host's clock, for code that has no reference to the host.</summary>
public static class Time
{
    private static TimeState State => EngineHost.Require().Time;

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static double TimeSinceStart => State.Time;
    public static double UnscaledTime => State.UnscaledTime;
    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;
    public static int FrameCount => State.FrameCount;

    /// <summary>
    /// Negative values are stored as 0, and a change reaches DeltaTime only when the clock next
    /// advances.
    /// </summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
