using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// The tweens of one host, stepped once per frame from the host's LateFrame, that is after every LateUpdate and
/// before drawing: what a tween writes wins over what updates wrote and is what the frame shows.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private bool _stepping;

    internal TweenRunner(EngineHost host)
    {
        Host = host;
        host.LateFrame += OnLateFrame;
        host.Scenes.SceneUnloading += OnSceneUnloading;
    }

    internal EngineHost Host { get; }

    /// <summary>Root tweens still alive (tweens inside sequences are not counted).</summary>
    internal int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (!t.Killed && t.Parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    private void OnLateFrame() => Step(Host.Time.DeltaTime, Host.Time.UnscaledDeltaTime);

    /// <summary>Advances every root tween: game-time ones by <paramref name="scaled"/>, real-time ones by <paramref name="real"/>.</summary>
    internal void Step(float scaled, float real)
    {
        // Tweens made while stepping take their first step next frame.
        _stepping = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.Killed || t.Parent != null) continue;
                if (t.TargetIsGone())
                {
                    t.KillSafe();
                    continue;
                }
                if (t.PausesWhileInactive && t.TargetIsInactive()) continue;
                t.Advance(t.RealTime ? real : scaled);
            }
        }
        finally
        {
            _stepping = false;
        }
        Compact();
    }

    internal int Kill(object key, bool complete, bool valueTweensOnly = false)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null || (valueTweensOnly && !t.MadeByValueTween) || !t.Matches(key)) continue;
            t.Kill(complete);
            n++;
        }
        Compact();
        return n;
    }

    internal int Complete(object key)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null || !t.Matches(key)) continue;
            t.Complete();
            n++;
        }
        Compact();
        return n;
    }

    internal int KillAll(bool complete, bool keepSurvivors = false)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Killed || t.Parent != null || (keepSurvivors && t.SurvivesSceneLoad)) continue;
            t.Kill(complete);
            n++;
        }
        Compact();
        return n;
    }

    internal int SetPaused(object key, bool paused)
    {
        var n = 0;
        foreach (var t in _tweens)
        {
            if (t.Killed || t.Parent != null || !t.Matches(key)) continue;
            if (paused) t.Pause();
            else t.Play();
            n++;
        }
        return n;
    }

    internal bool IsTweening(object key)
    {
        foreach (var t in _tweens)
            if (!t.Killed && t.Parent == null && !t.Completed && t.Matches(key)) return true;
        return false;
    }

    private void OnSceneUnloading(Scene scene) => KillAll(complete: false, keepSurvivors: true);

    private void Compact()
    {
        // While stepping, the loop holds indices into the list; it compacts once it is done.
        if (_stepping) return;
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.Killed || t.Parent != null) continue;
            _tweens[write++] = t;
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
