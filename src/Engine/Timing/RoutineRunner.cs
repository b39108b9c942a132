/*
 * Drives routines as stacks of enumerators, all kept in one list in start order. Start runs a new
 * routine at once up to its first wait; after that Resume handles ordinary waits and
 * ResumeEndOfFrame handles WaitForEndOfFrame. Advance steps a routine and records what it waits
 * for, and IsReady later tests that record against the host's clock. Stopping or failing only sets
 * IsDone, and Compact drops ended routines after each pass.
 */
using System.Collections;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Timing;

/// <summary>Runs every routine of a host; resumed once per frame after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly EngineHost _host;
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _endOfFrame = new();

    internal RoutineRunner(EngineHost host) => _host = host;

    /// <summary>
    /// Includes routines that have ended since the last Compact.
    /// </summary>
    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine on inactive '{owner}' was not started.");
            co.IsDone = true;
            return co;
        }
        (owner.Routines ??= new List<Coroutine>()).Add(co);
        _running.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>
    /// Leaves _running alone, so a routine can be stopped while a pass is walking that list;
    /// Compact removes it later.
    /// </summary>
    internal void Stop(Coroutine co)
    {
        co.IsDone = true;
        co.Stack.Clear();
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines == null) return;
        foreach (var co in owner.Routines) Stop(co);
        owner.Routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started this frame wait for the next.</summary>
    internal void Resume()
    {
        // The count is taken first because Advance may start routines, which append to _running;
        // those have already had their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.Waiting is WaitForEndOfFrame) continue;
            if (IsReady(co)) Advance(co);
        }
        Compact();
    }

    internal void ResumeEndOfFrame()
    {
        // Copied out first, since a resumed routine may start another, and adding to _running
        // would break a foreach over it.
        _endOfFrame.Clear();
        foreach (var co in _running)
            if (!co.IsDone && co.Waiting is WaitForEndOfFrame) _endOfFrame.Add(co);
        foreach (var co in _endOfFrame)
            if (!co.IsDone) Advance(co);
        Compact();
    }

    internal void Clear()
    {
        foreach (var co in _running) Stop(co);
        _running.Clear();
    }

    private bool IsReady(Coroutine co)
    {
        var time = _host.Time;
        // A wait lasts at least until a later frame, except on another routine: if that one ends
        // earlier in this pass, its waiter goes on in the same frame.
        if (time.FrameCount <= co.YieldFrame && co.Waiting is not Coroutine) return false;
        // Null and unrecognised values wait one frame. WaitForSeconds(0.5) yielded at scaled time
        // 2.0 gives ResumeAt 2.5, and the first frame at or past that resumes it.
        return co.Waiting switch
        {
            null => true,
            WaitForSeconds => time.Time >= co.ResumeAt,
            WaitForSecondsRealtime => time.UnscaledTime >= co.ResumeAt,
            WaitUntil w => Check(co, w.Condition, true),
            WaitWhile w => Check(co, w.Condition, false),
            WaitForTask t => t.Task.IsCompleted,
            Coroutine other => other.IsDone,
            CustomYieldInstruction c => !c.KeepWaiting,
            _ => true,
        };
    }

    /// <summary>
    /// A condition that throws ends only its own routine; returning false keeps Resume from
    /// advancing it.
    /// </summary>
    private static bool Check(Coroutine co, Func<bool> condition, bool wanted)
    {
        try
        {
            return condition() == wanted;
        }
        catch (Exception e)
        {
            Log.Exception($"Routine of {co.Owner}: wait condition failed", e);
            co.IsDone = true;
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        try
        {
            while (co.Stack.Count > 0 && !co.IsDone)
            {
                var top = co.Stack.Peek();
                var more = top.MoveNext();
                // The step may have stopped its own routine (it switched its object off): nothing is left to advance.
                if (co.IsDone) return;
                if (!more)
                {
                    // A finished nested enumerator hands back to the one that yielded it, within
                    // the same frame.
                    co.Stack.Pop();
                    continue;
                }

                var yielded = top.Current;
                // A nested enumerator is entered immediately, without waiting a frame.
                if (yielded is IEnumerator nested)
                {
                    co.Stack.Push(nested);
                    continue;
                }

                co.Waiting = yielded;
                co.YieldFrame = _host.Time.FrameCount;
                co.ResumeAt = yielded switch
                {
                    WaitForSeconds w => _host.Time.Time + w.Seconds,
                    WaitForSecondsRealtime r => _host.Time.UnscaledTime + r.Seconds,
                    _ => 0,
                };
                return;
            }
            co.IsDone = true;
        }
        catch (Exception e)
        {
            Log.Exception($"Routine of {co.Owner} failed", e);
            co.IsDone = true;
            co.Stack.Clear();
        }
    }

    private void Compact()
    {
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var co = _running[i];
            if (!co.IsDone) continue;
            co.Owner.Routines?.Remove(co);
            _running.RemoveAt(i);
        }
    }
}
