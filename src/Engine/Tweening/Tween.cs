using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// One animation on the engine's clock: an optional delay, then one or more loops of <see cref="Duration"/> seconds.
/// A tween plays as soon as it is made and is killed once it completes (unless <c>SetAutoKill(false)</c>);
/// configure it with the fluent settings of <see cref="TweenSettings"/> before its first step.
/// </summary>
/// <remarks>
/// Start values are read when the tween starts (after its delay), not when it is made. A callback or a getter
/// that throws is logged and kills only its own tween. A tween whose engine-object target was destroyed is
/// killed quietly. A tween of zero duration lands its end on its first step; with infinite loops it ends one
/// loop per frame.
/// </remarks>
public abstract class Tween
{
    private int _stamp;
    private bool _silent;
    private int _currentLoop;
    private bool _completing;

    internal float DelaySeconds;
    internal float LoopDuration;
    internal int LoopCount = 1;
    internal LoopType Loop;
    internal Ease EaseKind;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal Func<float, float>? CustomEase;
    internal bool RealTime;
    internal bool SurvivesSceneLoad;
    internal bool AutoKill = true;
    internal bool PausesWhileInactive;
    internal bool MadeByValueTween;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;
    internal Action? RewindCallback;

    internal Sequence? Parent;
    internal double TimeOnLine;
    internal bool Started;
    internal bool Playing = true;
    internal bool Completed;
    internal bool Killed;
    internal bool Backwards;
    internal int CompletedLoopCount;

    private protected Tween(float duration)
    {
        LoopDuration = duration > 0 && float.IsFinite(duration) ? duration : 0f;
        EaseKind = Tweens.DefaultEase;
        Tweens.Runner.Add(this);
    }

    /// <summary>The key given by <c>SetId</c>, by which the tween can be found, killed or completed.</summary>
    public object? Id { get; internal set; }

    /// <summary>The object the tween animates; an engine object here kills the tween when it is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay => DelaySeconds;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => LoopDuration;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => LoopCount;

    public LoopType LoopType => Loop;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => CompletedLoopCount;

    /// <summary>Seconds played since the delay ended, every loop included.</summary>
    public float Elapsed => (float)Math.Max(0, TimeOnLine - DelaySeconds);

    /// <summary>The delay plus every loop; infinity when the tween loops for ever.</summary>
    public double FullDuration => LoopCount < 0 ? double.PositiveInfinity : DelaySeconds + (double)LoopDuration * LoopCount;

    /// <summary>True until the tween is killed (which happens on completion unless auto-kill is off).</summary>
    public bool IsActive => !Killed;

    /// <summary>True while the tween is alive, not paused and not yet complete.</summary>
    public bool IsPlaying => !Killed && Playing && !Completed;

    /// <summary>True once every loop has played (and until it is played backwards or restarted).</summary>
    public bool IsComplete => Completed;

    /// <summary>True while the tween plays towards its start.</summary>
    public bool IsBackwards => Backwards;

    /// <summary>True when the tween was put inside a sequence, which then drives it.</summary>
    public bool IsInSequence => Parent != null;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first lands its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed) return;
        if (complete && Parent == null) Complete();
        KillSafe();
    }

    /// <summary>Jumps to the end (of the current loop when it loops for ever), running the callbacks on the way.</summary>
    public void Complete()
    {
        // A callback of the completion may ask again; the first request already gets there.
        if (Killed || _completing || !IsRoot("completed")) return;
        _completing = true;
        try
        {
            Backwards = false;
            if (LoopCount < 0) LoopCount = Math.Max(CompletedLoopCount + 1, 1);
            // A zero-length loop can have run past its end on the clock; completing must still go forwards.
            if (TimeOnLine > FullDuration) TimeOnLine = FullDuration;
            SafeGoto(FullDuration);
        }
        finally
        {
            _completing = false;
        }
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (!Killed && IsRoot("paused")) Playing = false;
    }

    /// <summary>Resumes a paused tween in the direction it was going.</summary>
    public void Play()
    {
        if (!Killed && IsRoot("played")) Playing = true;
    }

    /// <summary>Plays towards the end (again, after <see cref="PlayBackwards"/>).</summary>
    public void PlayForward()
    {
        if (Killed || !IsRoot("played")) return;
        Backwards = false;
        Playing = true;
    }

    /// <summary>Plays back towards the start; on reaching it the tween calls OnRewind and pauses. Needs auto-kill off once complete.</summary>
    public void PlayBackwards()
    {
        if (Killed || !IsRoot("played")) return;
        Backwards = true;
        Playing = true;
    }

    /// <summary>Puts the start values back without callbacks and plays again from the beginning.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (Killed || !IsRoot("restarted")) return;
        SafeGoto(0, silent: true);
        if (Killed) return;
        Completed = false;
        CompletedLoopCount = 0;
        Backwards = false;
        Playing = true;
        if (!includeDelay && DelaySeconds > 0) SafeGoto(DelaySeconds);
    }

    /// <summary>A wait for routines that ends when the tween completes or is killed.</summary>
    public TweenWait WaitForCompletion() => new(this);

    public override string ToString()
    {
        var what = Target switch
        {
            Transform t => t.GameObject.Name,
            GameObject go => go.Name,
            null => Id ?? "no target",
            _ => Target,
        };
        return $"{GetType().Name}({what})";
    }

    // ---- what kinds of tween provide ----

    /// <summary>Reads the start values; called once, when the tween starts.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> of loop <paramref name="loopIndex"/> (0 unless incremental).</summary>
    private protected abstract void Apply(float eased, int loopIndex);

    /// <summary>Told that the value jumped between loops (restart and incremental loops), forwards or backwards.</summary>
    private protected virtual void LoopWrapped(bool forward) { }

    private protected virtual void OnKilled() { }

    /// <summary>Progress through the current loop before easing, in double precision, as of the last Apply.</summary>
    private protected double RawProgress { get; private set; }

    /// <summary>True when progress is not eased, so <see cref="RawProgress"/> is the whole story.</summary>
    private protected bool IsLinear => CustomEase == null && EaseKind == Ease.Linear;

    /// <summary>True while callbacks are held back (rewinding a sequence's children).</summary>
    private protected bool Silent => _silent;

    /// <summary>Changes whenever the tween is moved or killed, so a callback that did either stops the step it came from.</summary>
    private protected int Stamp => _stamp;

    private protected bool IsStale(int stamp) => Killed || stamp != _stamp;

    private protected void Fire(Action? callback)
    {
        if (callback != null && !_silent) callback();
    }

    // ---- matching, liveness ----

    /// <summary>True when the key is this tween's id or target; a GameObject key also matches its transform and components.</summary>
    internal virtual bool Matches(object key)
    {
        if (Equals(Id, key) || Equals(Target, key)) return true;
        if (key is GameObject go)
        {
            return Target switch
            {
                Transform t => t.GameObject == go,
                Component c => !c.IsDestroyed && c.GameObject == go,
                _ => false,
            };
        }
        return false;
    }

    internal bool TargetIsGone() => Target switch
    {
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    internal bool TargetIsInactive() => Target switch
    {
        Component c => !c.IsActiveAndEnabled,
        GameObject go => !go.ActiveInHierarchy,
        Transform t => !t.GameObject.ActiveInHierarchy,
        _ => false,
    };

    private bool IsRoot(string what)
    {
        if (Parent == null) return true;
        Log.Warning($"Tweens: {this} is inside a sequence and cannot be {what} on its own; control the sequence.");
        return false;
    }

    // ---- stepping ----

    /// <summary>Advances a root tween by one frame of <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        if (Killed || !Playing || !(dt > 0f)) return;
        if (Backwards)
        {
            var to = TimeOnLine - dt;
            if (to <= DelaySeconds) to = 0;
            SafeGoto(to);
            if (!Killed && TimeOnLine <= 0) Playing = false;
            return;
        }
        if (Completed) return;
        if (LoopDuration <= 0f && LoopCount < 0)
        {
            try { StepEmptyLoop(dt); }
            catch (Exception e) { Fail(e); }
            return;
        }
        SafeGoto(TimeOnLine + dt);
    }

    /// <summary>Moves to a point of the timeline (delay included), logging and killing the tween when anything in it throws.</summary>
    internal void SafeGoto(double to, bool silent = false)
    {
        var wasSilent = _silent;
        _silent = silent || wasSilent;
        try { Goto(to); }
        catch (Exception e) { Fail(e); }
        finally { _silent = wasSilent; }
    }

    internal void KillSafe()
    {
        if (Killed) return;
        Killed = true;
        Playing = false;
        _stamp++;
        try
        {
            OnKilled();
            KillCallback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception($"Tweens: the kill callback of {this} failed", e);
        }
    }

    private void Fail(Exception e)
    {
        Log.Exception($"Tweens: {this} failed and was killed", e);
        KillSafe();
    }

    private void Goto(double to)
    {
        if (Killed) return;
        var full = FullDuration;
        if (!(to > 0)) to = 0;
        else if (to > full) to = full;
        var from = TimeOnLine;
        TimeOnLine = to;
        var stamp = ++_stamp;
        if (to >= from) Forward(to, full, stamp);
        else Backward(to, stamp);
    }

    private void Forward(double to, double full, int stamp)
    {
        if (Completed) return;
        if (!Started)
        {
            if (to < DelaySeconds) return;
            Started = true;
            Capture();
            if (IsStale(stamp)) return;
            Fire(StartCallback);
            if (IsStale(stamp)) return;
        }

        var finishing = LoopCount >= 0 && to >= full;
        Locate(to, finishing, out var loopIndex, out var raw, out var loopsDone);
        var passed = finishing ? LoopCount - 1 : loopsDone;
        if (passed > CompletedLoopCount)
        {
            // Loops ended on the way: show where the last of them ended, then say so once.
            ApplyAt(passed - 1, 1f);
            if (IsStale(stamp)) return;
            CompletedLoopCount = passed;
            Fire(StepCompleteCallback);
            if (IsStale(stamp)) return;
            if (Loop != LoopType.Yoyo) LoopWrapped(forward: true);
            if (IsStale(stamp)) return;
        }

        ApplyAt(loopIndex, raw);
        if (IsStale(stamp)) return;
        Fire(UpdateCallback);
        if (IsStale(stamp)) return;

        if (!finishing) return;
        CompletedLoopCount = LoopCount;
        Fire(StepCompleteCallback);
        if (IsStale(stamp)) return;
        Completed = true;
        Fire(CompleteCallback);
        if (IsStale(stamp)) return;
        if (Parent == null && AutoKill) KillSafe();
    }

    private void Backward(double to, int stamp)
    {
        if (!Started) return;
        Completed = false;
        int loopIndex, loopsDone;
        double raw;
        if (to <= DelaySeconds) { loopIndex = 0; raw = 0; loopsDone = 0; }
        else Locate(to, false, out loopIndex, out raw, out loopsDone);

        if (loopIndex < _currentLoop && Loop != LoopType.Yoyo)
        {
            ApplyAt(_currentLoop, 0f);
            if (IsStale(stamp)) return;
            LoopWrapped(forward: false);
            if (IsStale(stamp)) return;
        }
        CompletedLoopCount = loopsDone;
        ApplyAt(loopIndex, raw);
        if (IsStale(stamp)) return;
        Fire(UpdateCallback);
        if (IsStale(stamp)) return;
        if (to <= 0) Fire(RewindCallback);
    }

    private void StepEmptyLoop(float dt)
    {
        TimeOnLine += dt;
        if (TimeOnLine < DelaySeconds) return;
        var stamp = ++_stamp;
        if (!Started)
        {
            Started = true;
            Capture();
            if (IsStale(stamp)) return;
            Fire(StartCallback);
            if (IsStale(stamp)) return;
        }
        ApplyAt(CompletedLoopCount, 1f);
        if (IsStale(stamp)) return;
        Fire(UpdateCallback);
        if (IsStale(stamp)) return;
        if (CompletedLoopCount < int.MaxValue) CompletedLoopCount++;
        Fire(StepCompleteCallback);
        if (IsStale(stamp)) return;
        if (Loop != LoopType.Yoyo) LoopWrapped(forward: true);
    }

    private void Locate(double to, bool finishing, out int loopIndex, out double raw, out int loopsDone)
    {
        if (finishing)
        {
            loopIndex = Math.Max(LoopCount - 1, 0);
            raw = 1;
            loopsDone = LoopCount;
            return;
        }
        var active = to - DelaySeconds;
        if (active <= 0 || LoopDuration <= 0f)
        {
            loopIndex = 0;
            raw = 0;
            loopsDone = 0;
            return;
        }
        var loops = Math.Floor(active / LoopDuration);
        loopsDone = loops >= int.MaxValue ? int.MaxValue : (int)loops;
        loopIndex = loopsDone;
        raw = Math.Clamp((active - loops * LoopDuration) / LoopDuration, 0, 1);
    }

    private void ApplyAt(int loopIndex, double raw)
    {
        if (Loop == LoopType.Yoyo && (loopIndex & 1) == 1) raw = 1 - raw;
        _currentLoop = loopIndex;
        RawProgress = raw;
        var t = (float)raw;
        var eased = CustomEase != null ? CustomEase(t) : EaseFunctions.Evaluate(EaseKind, t, Overshoot);
        Apply(eased, Loop == LoopType.Incremental ? loopIndex : 0);
    }
}
