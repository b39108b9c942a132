namespace Farmstead.Game.World.Kit;

/// <summary>
/// An object driven by a state machine. The engine steps physics once a frame, before the updates, so each frame
/// the state takes its physics step first, then reads input, then updates.
/// </summary>
public class Unit : Component
{
    public Transform? tf;
    public FiniteStateMachine fsm = new();

    protected override void Awake()
    {
        tf = Transform;
        fsm = new FiniteStateMachine();
        OnAwake();
    }

    protected override void OnEnable() => OnEnabled();

    protected override void OnDisable() => OnDisabled();

    protected override void Update()
    {
        fsm.CurrentState?.DoFixedUpdate();
        fsm.CurrentState?.HandleInput();
        fsm.CurrentState?.DoUpdate();
        OnUpdate();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnUpdate() { }
}
