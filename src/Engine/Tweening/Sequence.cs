using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it before its first step:
/// tweens put in it stop running on their own and must not have started; configure each before adding it.
/// </summary>
/// <remarks>
/// Items at the same point run in the order they were added; when one step passes several items they run in
/// the order of their start times. Callbacks run only while the sequence plays forwards. A tween inside loops
/// for ever is played once. Incremental loops of a sequence restart instead. The sequence's own settings decide
/// the time source and survival across scene loads of everything in it.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = new();
    private double _lastLocal = -1;
    private float _lastInsertTime;

    internal Sequence()
        : base(0f)
    {
        EaseKind = Ease.Linear;
    }

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds a tween after everything already on the timeline.</summary>
    public Sequence Append(Tween tween) => Put(LoopDuration, tween, remember: true);

    /// <summary>Adds a tween at the start of the last tween appended or inserted, to play alongside it.</summary>
    public Sequence Join(Tween tween) => Put(_lastInsertTime, tween, remember: false);

    /// <summary>Adds a tween at <paramref name="at"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Put(Math.Max(0f, at), tween, remember: true);

    /// <summary>Adds a tween at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        EnsureEditable();
        Adopt(tween);
        Shift((float)tween.FullDuration);
        Place(0, tween, null);
        _lastInsertTime = 0;
        return this;
    }

    /// <summary>Adds a pause after everything already on the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (seconds > 0) LoopDuration += seconds;
        return this;
    }

    /// <summary>Adds a pause at the start, pushing everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        if (seconds > 0) Shift(seconds);
        return this;
    }

    /// <summary>Adds a callback after everything already on the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(LoopDuration, callback);

    /// <summary>Adds a callback at <paramref name="at"/> seconds from the start.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        at = Math.Max(0f, at);
        Place(at, null, callback);
        if (at > LoopDuration) LoopDuration = at;
        return this;
    }

    internal override bool Matches(object key)
    {
        if (base.Matches(key)) return true;
        foreach (var e in _entries)
            if (e.Tween != null && !e.Tween.Killed && e.Tween.Matches(key)) return true;
        return false;
    }

    private protected override void Capture() { }

    private protected override void Apply(float eased, int loopIndex)
    {
        // Unless eased, the timeline keeps double precision, so an item ending where the next begins hands over exactly.
        var local = Math.Clamp((IsLinear ? RawProgress : eased) * LoopDuration, 0, LoopDuration);
        var stamp = Stamp;
        if (local >= _lastLocal)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Callback != null)
                {
                    if (_lastLocal < e.Start && e.Start <= local)
                    {
                        // Marked as passed first, so a callback that moves the sequence does not run again.
                        _lastLocal = e.Start;
                        Fire(e.Callback);
                        if (IsStale(stamp)) return;
                    }
                    continue;
                }
                Drive(e, local);
                if (IsStale(stamp)) return;
            }
            _lastLocal = local;
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var e = _entries[i];
                if (e.Tween == null) continue;
                Drive(e, local);
                if (IsStale(stamp)) return;
            }
            // Back at the very start, callbacks at time 0 are due again on the way forward.
            _lastLocal = local <= 0 ? -1 : local;
        }
    }

    private protected override void LoopWrapped(bool forward)
    {
        if (forward)
        {
            // Rewound latest first, so where several tweens touch one value the earliest start value wins.
            for (var i = _entries.Count - 1; i >= 0; i--)
            {
                var child = _entries[i].Tween;
                if (child != null && child.Started && !child.Killed) child.SafeGoto(0, silent: true);
            }
            _lastLocal = -1;
        }
        else
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var child = _entries[i].Tween;
                if (child != null && !child.Killed) child.SafeGoto(child.FullDuration, silent: true);
            }
            _lastLocal = LoopDuration;
        }
    }

    private protected override void OnKilled()
    {
        foreach (var e in _entries) e.Tween?.KillSafe();
    }

    private void Drive(in SequenceEntry e, double local)
    {
        var child = e.Tween!;
        if (child.Killed) return;
        if (child.TargetIsGone())
        {
            child.KillSafe();
            return;
        }
        var raw = local - e.Start;
        if (!child.Started && raw < 0) return;
        var to = Math.Clamp(raw, 0, child.FullDuration);
        if (child.Started && to == child.TimeOnLine) return;
        child.SafeGoto(to, Silent);
    }

    private Sequence Put(float at, Tween tween, bool remember)
    {
        EnsureEditable();
        Adopt(tween);
        Place(at, tween, null);
        var end = (float)(at + tween.FullDuration);
        if (end > LoopDuration) LoopDuration = end;
        if (remember) _lastInsertTime = at;
        return this;
    }

    private void Place(double at, Tween? tween, Action? callback)
    {
        // Stable by start time: after every entry that starts at or before this one.
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > at) index--;
        _entries.Insert(index, new SequenceEntry(at, tween, callback));
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        LoopDuration += seconds;
        _lastInsertTime += seconds;
    }

    private void EnsureEditable()
    {
        if (Started || Killed || Parent != null)
            throw new InvalidOperationException("A sequence can only be built before it starts and before it is put in another sequence.");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Parent != null || tween.Started || tween.Killed)
            throw new InvalidOperationException($"{tween} has already started, ended or joined a sequence.");
        if (tween.LoopCount < 0)
        {
            Log.Warning($"Tweens: {tween} loops for ever and was put in a sequence; it plays once there.");
            tween.LoopCount = 1;
        }
        tween.Parent = this;
    }
}
