namespace Farmstead.Engine.Timing;

/// <summary>The host's clock: advanced once per frame by the frame's real duration.</summary>
public sealed class TimeState
{
    private float _timeScale = 1f;

    /// <summary>Scaled duration of the current frame, at most <see cref="MaximumDeltaTime"/>.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real duration of the current frame, unclamped.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled time at the start of this frame.</summary>
    public double Time { get; private set; }
    /// <summary>Unscaled time at the start of this frame.</summary>
    public double UnscaledTime { get; private set; }
    /// <summary>Real seconds since the host started, as of this frame.</summary>
    public double RealtimeSinceStartup => UnscaledTime;
    public int FrameCount { get; private set; }

    /// <summary>Longest scaled step one frame may take, so a stall does not jump the game ahead.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplier of scaled time; 0 pauses game time while real time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }
}
