namespace Farmstead.Engine.Animation;

/// <summary>One animation set or queued on a clip player: what plays, whether it loops, and how far it has got.</summary>
public sealed class ClipEntry
{
    internal ClipEntry(NamedClip clip, bool loop, float delay)
    {
        Clip = clip;
        Loop = loop;
        Delay = delay;
    }

    public NamedClip Clip { get; }
    public string Name => Clip.Name;
    public bool Loop { get; }

    /// <summary>The delay it was queued with.</summary>
    public float Delay { get; }

    /// <summary>Seconds played since it started, over every pass.</summary>
    public float TrackTime => (float)Time;

    /// <summary>Seconds one pass lasts.</summary>
    public float Duration => Clip.Duration;

    /// <summary>Passes finished so far.</summary>
    public int CompletedPasses { get; internal set; }

    /// <summary>Raised each time a pass ends (a looping entry goes on), after that frame's animation events.</summary>
    public event Action<ClipEntry>? Complete;

    internal double Time;
    internal bool IncludeStart = true;

    /// <summary>When it starts: seconds into the track time of the entry before it (or of waiting, on an empty track).</summary>
    internal double StartAfter;

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => Name;
}
