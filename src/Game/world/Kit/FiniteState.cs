namespace Farmstead.Game.World.Kit;

/// <summary>One state of a character's machine; every step does nothing until a state gives it a body.</summary>
public class FiniteState
{
    /// <summary>How close counts as arrived, in world units.</summary>
    public const float STOPPING_DISTANCE = 0.5f;

    /// <summary>Called when the state has done its work.</summary>
    public Action OnDone = static () => { };

    public GameObject? source;
    public FiniteStateMachine finiteStateMachine;

    public FiniteState(GameObject? source, FiniteStateMachine machine)
    {
        this.source = source;
        finiteStateMachine = machine ?? throw new ArgumentNullException(nameof(machine));
    }

    public virtual void Enter(object? data) { }

    public virtual void HandleInput() { }

    public virtual void DoUpdate() { }

    public virtual void DoFixedUpdate() { }

    public virtual void Exit() { }

    public virtual void Cancel() { }
}
