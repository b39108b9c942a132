using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: each update the current state's time advances by the frame
/// time × <see cref="Speed"/> × the state's speed, the clip's events in that stretch fire, the clip's pose is applied,
/// state behaviours update, and at most one transition is taken (the new state's first pose is applied at once). States switch at once, without blending.
/// Parameters and the current state survive disabling; <see cref="Rebind"/> starts over.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> _paramIndex = new();
    private readonly Dictionary<int, int> _hashIndex = new();
    private readonly List<AnimatorParameter> _paramDefs = new();
    private readonly List<float> _values = new();
    private readonly List<float> _velocities = new();
    private readonly Dictionary<AnimatorState, AnimatorStateRuntime> _runtimes = new();
    private readonly Dictionary<AnimationClip, ClipBindings> _bindings = new();
    private AnimatorController? _controller;
    private AnimatorStateRuntime? _current;
    private double _time;
    private bool _includeStart;
    private int _serial;
    private AnimationEventDispatcher? _dispatcher;
    private HashSet<string>? _reported;

    // Made on the first event; it fires only while this play (its serial) still runs.
    private AnimationEventDispatcher Events => _dispatcher ??= new AnimationEventDispatcher(this, serial => serial == _serial && !IsDestroyed && Enabled);

    /// <summary>The state machine to run; setting it starts in its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Playback speed of every state; 0 holds, negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationUpdateMode UpdateMode { get; set; } = AnimationUpdateMode.Normal;

    /// <summary>The current state's name, "" when there is none.</summary>
    public string CurrentStateName => _current?.State.Name ?? "";

    /// <summary>Passes of the current state done plus the fraction of the one in progress.</summary>
    public float NormalizedTime => _current == null ? 0 : (float)(_time / StateLength(_current.State));

    public bool IsInState(string stateName) => _current != null && _current.State.Name == stateName;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo() => _current == null ? new AnimatorStateInfo("", 0, 0, false, 0) : Info(_current);

    public bool HasState(string stateName) => _controller?.GetState(stateName) != null;

    public bool HasParameter(string name) => _paramIndex.ContainsKey(name) || _controller?.GetParameter(name) != null;

    /// <summary>A stable id for a parameter or state name, for code that keeps ids instead of names.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    /// <summary>Back to the controller's default state and parameter values.</summary>
    public void Rebind()
    {
        _paramDefs.Clear();
        _paramIndex.Clear();
        _hashIndex.Clear();
        _values.Clear();
        _velocities.Clear();
        _runtimes.Clear();
        _bindings.Clear();
        _current = null;
        _time = 0;
        if (_controller == null) return;
        foreach (var p in _controller.Parameters) AddParameter(p);
        foreach (var s in _controller.States) RuntimeOf(s);
        var start = _controller.DefaultStateName is { } name ? _controller.GetState(name) : null;
        if (start != null) Enter(RuntimeOf(start), 0);
    }

    /// <summary>Switches to the named state at once (leaving and entering behaviours run), from the given normalized time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = _controller?.GetState(stateName);
        if (state == null)
        {
            Report($"state:{stateName}", $"Animator on '{Name}': no state '{stateName}' to play.");
            return;
        }
        Enter(RuntimeOf(state), Math.Max(0, normalizedTime) * StateLength(state));
    }

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(Index(name, AnimatorParameterType.Bool), value ? 1 : 0);
    public void SetBool(int id, bool value) => Set(Index(id, AnimatorParameterType.Bool), value ? 1 : 0);
    public bool GetBool(string name) => Get(Index(name, null)) != 0;
    public bool GetBool(int id) => Get(Index(id, null)) != 0;

    /// <summary>Sets a trigger; it stays set until a transition testing it is taken or it is reset.</summary>
    public void SetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 1);
    public void SetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 1);
    public void ResetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 0);
    public void ResetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 0);

    public void SetFloat(string name, float value) => SetFloatAt(Index(name, AnimatorParameterType.Float), value);
    public void SetFloat(int id, float value) => SetFloatAt(Index(id, AnimatorParameterType.Float), value);

    /// <summary>Moves a float towards <paramref name="value"/> smoothly, reaching it in about <paramref name="dampTime"/> seconds over calls made each frame.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => Damp(Index(name, AnimatorParameterType.Float), value, dampTime, deltaTime);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => Damp(Index(id, AnimatorParameterType.Float), value, dampTime, deltaTime);

    public float GetFloat(string name) => Get(Index(name, AnimatorParameterType.Float));
    public float GetFloat(int id) => Get(Index(id, AnimatorParameterType.Float));

    public void SetInteger(string name, int value) => Set(Index(name, AnimatorParameterType.Int), value);
    public void SetInteger(int id, int value) => Set(Index(id, AnimatorParameterType.Int), value);
    public int GetInteger(string name) => (int)Get(Index(name, AnimatorParameterType.Int));
    public int GetInteger(int id) => (int)Get(Index(id, AnimatorParameterType.Int));

    /// <summary>The first behaviour of type T on any state of this animator.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var r in _runtimes.Values)
            foreach (var b in r.Behaviours)
                if (b is T t) return t;
        return null;
    }

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var list = new List<T>();
        foreach (var r in _runtimes.Values)
            foreach (var b in r.Behaviours)
                if (b is T t) list.Add(t);
        return list.ToArray();
    }

    protected override void Update()
    {
        var time = Host.Time;
        Step(UpdateMode == AnimationUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    // ---- one step of playback ----

    private void Step(float deltaTime)
    {
        var current = _current;
        if (current == null) return;
        var serial = _serial;
        var state = current.State;
        var length = StateLength(state);
        var prev = _time;
        var cur = prev + deltaTime * (double)Math.Max(0f, Speed * state.Speed);
        _time = cur;
        var includeStart = _includeStart;
        _includeStart = false;

        var clip = state.Clip;
        if (clip != null && clip.Events.Count > 0) Events.FireEvents(clip, serial, prev, cur, includeStart, state.Loop);

        // The pose lands before any transition, so a state left at its end shows its last frame.
        Sample();
        if (serial != _serial) return;
        foreach (var b in current.Behaviours)
        {
            try { b.OnStateUpdate(this, Info(current)); }
            catch (Exception e) { Log.Exception($"Animator on '{Name}': {b.GetType().Name}.OnStateUpdate failed", e); }
            if (serial != _serial) break;
        }
        if (serial == _serial) TryTransition(prev / length, cur / length, includeStart);
        if (serial != _serial) Sample();
    }

    private void TryTransition(double prevNormalized, double normalized, bool includeStart)
    {
        // Runs every frame: index loops, as a foreach over the read-only lists would box their enumerators.
        var current = _current!;
        var any = _controller!.AnyStateTransitions;
        for (var k = 0; k < any.Count; k++)
        {
            var t = any[k];
            if (!t.CanTransitionToSelf && t.Destination == current.State.Name) continue;
            if (Ready(t, current.State, prevNormalized, normalized, includeStart) && Take(t)) return;
        }
        var own = current.State.Transitions;
        for (var k = 0; k < own.Count; k++)
            if (Ready(own[k], current.State, prevNormalized, normalized, includeStart) && Take(own[k])) return;
    }

    private bool Ready(AnimatorTransition t, AnimatorState from, double prevN, double curN, bool includeStart)
    {
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        if (t.HasExitTime && !ExitReached(t.ExitTime, from.Loop, prevN, curN, includeStart)) return false;
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var i = Index(conditions[k].Parameter, null);
            if (i < 0 || !conditions[k].Holds(_values[i])) return false;
        }
        return true;
    }

    private static bool ExitReached(double exit, bool loop, double prevN, double curN, bool includeStart)
    {
        const double eps = 1e-5;
        if (!loop || exit >= 1) return curN >= exit - eps;
        // A looping state offers the exit point once per pass.
        var k = includeStart ? Math.Ceiling(prevN - exit - eps) : Math.Floor(prevN - exit + eps) + 1;
        return exit + Math.Max(0, k) <= curN + eps;
    }

    private bool Take(AnimatorTransition t)
    {
        var next = _controller!.GetState(t.Destination);
        if (next == null)
        {
            Report($"state:{t.Destination}", $"Animator on '{Name}': a transition leads to a missing state '{t.Destination}'.");
            return false;
        }
        foreach (var c in t.Conditions)
        {
            var i = Index(c.Parameter, null);
            if (i >= 0 && _paramDefs[i].Type == AnimatorParameterType.Trigger) _values[i] = 0;
        }
        Enter(RuntimeOf(next), 0);
        return true;
    }

    private void Enter(AnimatorStateRuntime next, double time)
    {
        var old = _current;
        _serial++;
        var serial = _serial;
        if (old != null)
        {
            foreach (var b in old.Behaviours)
            {
                Guard(b, "OnStateExit", () => b.OnStateExit(this, Info(old)));
                if (serial != _serial) return;
            }
        }
        _current = next;
        _time = time;
        _includeStart = true;
        foreach (var b in next.Behaviours)
        {
            Guard(b, "OnStateEnter", () => b.OnStateEnter(this, Info(next)));
            if (serial != _serial) return;
        }
    }

    private void Sample()
    {
        var current = _current;
        var clip = current?.State.Clip;
        if (clip == null) return;
        var length = clip.Length;
        double local;
        if (length <= 0) local = 0;
        else if (current!.State.Loop) local = _time % length;
        else local = Math.Min(_time, length);
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBindings(clip, GameObject);
            _bindings[clip] = binding;
        }
        binding.Apply((float)local);
    }

    private AnimatorStateInfo Info(AnimatorStateRuntime r)
    {
        var s = r.State;
        var normalized = r == _current ? (float)(_time / StateLength(s)) : 0f;
        return new AnimatorStateInfo(s.Name, normalized, s.Clip?.Length ?? 0, s.Loop, s.Speed);
    }

    private static double StateLength(AnimatorState s)
    {
        var length = s.Clip?.Length ?? 0;
        return length > 0 ? length : 1.0;
    }

    private AnimatorStateRuntime RuntimeOf(AnimatorState s)
    {
        if (!_runtimes.TryGetValue(s, out var r))
        {
            r = new AnimatorStateRuntime(s);
            _runtimes[s] = r;
        }
        return r;
    }

    // ---- parameter slots ----

    private int AddParameter(AnimatorParameter p)
    {
        var i = _paramDefs.Count;
        _paramDefs.Add(p);
        _values.Add(p.DefaultValue);
        _velocities.Add(0);
        _paramIndex[p.Name] = i;
        _hashIndex[StringToHash(p.Name)] = i;
        return i;
    }

    private int Index(string name, AnimatorParameterType? expected)
    {
        if (!_paramIndex.TryGetValue(name, out var i))
        {
            // Parameters added to the controller after it was bound still count.
            var p = _controller?.GetParameter(name);
            if (p == null)
            {
                Report($"param:{name}", $"Animator on '{Name}': no parameter '{name}'.");
                return -1;
            }
            i = AddParameter(p);
        }
        return CheckType(i, expected);
    }

    private int Index(int id, AnimatorParameterType? expected)
    {
        if (!_hashIndex.TryGetValue(id, out var i))
        {
            if (_controller != null)
                foreach (var p in _controller.Parameters)
                    if (StringToHash(p.Name) == id && !_paramIndex.ContainsKey(p.Name)) return CheckType(AddParameter(p), expected);
            Report($"param#{id}", $"Animator on '{Name}': no parameter with id {id}.");
            return -1;
        }
        return CheckType(i, expected);
    }

    private int CheckType(int i, AnimatorParameterType? expected)
    {
        if (expected == null || _paramDefs[i].Type == expected) return i;
        var p = _paramDefs[i];
        Report($"type:{p.Name}", $"Animator on '{Name}': parameter '{p.Name}' is a {p.Type}, not a {expected}.");
        return -1;
    }

    private void Set(int i, float value)
    {
        if (i >= 0) _values[i] = value;
    }

    private void SetFloatAt(int i, float value)
    {
        if (i < 0) return;
        _values[i] = value;
        _velocities[i] = 0;
    }

    private float Get(int i) => i >= 0 ? _values[i] : 0;

    private void Damp(int i, float target, float dampTime, float deltaTime)
    {
        if (i < 0) return;
        if (dampTime <= 0 || deltaTime <= 0)
        {
            if (dampTime <= 0) SetFloatAt(i, target);
            return;
        }
        // A critically damped spring: quick at first, settling on the target without overshooting it.
        var current = _values[i];
        var velocity = _velocities[i];
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        if ((target - current > 0) == (next > target))
        {
            next = target;
            velocity = 0;
        }
        _values[i] = next;
        _velocities[i] = velocity;
    }

    private void Report(string key, string message)
    {
        if ((_reported ??= new HashSet<string>()).Add(key)) Log.Warning(message);
    }

    private void Guard(StateMachineBehaviour b, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Exception($"Animator on '{Name}': {b.GetType().Name}.{what} failed", e); }
    }
}
