/*
 * Holds the parameters, states and any-state transitions that describe a state machine, filled in
 * by chained calls. The parameter methods return the controller, while AddState and
 * AddAnyStateTransition return the new object so that its own settings can follow. States and
 * parameters are found by exact name, and adding a second one under a used name throws. Lists keep
 * the order of adding, which also picks the fallback start state.
 */
namespace Farmstead.Engine.Animation;

/// <summary>
/// The shared data of a state machine: parameters, named states with their transitions, transitions from any state,
/// and the state to start in (the first one added unless set). Many animators may use one controller.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    /// <summary>
    /// Null until a start state is chosen, which leaves the choice to the getter's fallback.
    /// </summary>
    private string? _defaultState;

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested before the current state's own, from whichever state is current.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public string? DefaultStateName
    {
        // With "Idle" added before "Walk" this gives "Idle"; setting "Walk" overrides it and
        // setting null brings "Idle" back. A set name is returned as given, even before such a
        // state is added.
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set => _defaultState = value;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Parameter '{name}' already exists.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);
    public AnimatorController AddFloat(string name, float defaultValue = 0) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    /// <summary>
    /// Values are kept as float, so whole numbers are exact only up to 16,777,216 either way.
    /// </summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorState AddState(string name, AnimationClip? clip = null, bool loop = true, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetState(name) != null) throw new ArgumentException($"State '{name}' already exists.", nameof(name));
        var s = new AnimatorState(name, clip, loop, speed);
        _states.Add(s);
        return s;
    }

    public AnimatorState? GetState(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    public AnimatorParameter? GetParameter(string name)
    {
        foreach (var p in _parameters) if (p.Name == name) return p;
        return null;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        // The constructor throws on a null or empty destination, so the list is then left
        // unchanged.
        var t = new AnimatorTransition(destination);
        _anyState.Add(t);
        return t;
    }
}
