namespace Farmstead.Engine.Animation;

/// <summary>
/// Code attached to an animator state. Each animator makes its own instance from the state's factory,
/// so fields belong to one animator.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state was entered (the default state when the controller is set, or by a transition or Play).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) { }

    /// <summary>Each animator update while the state is current, after its time advanced and before transitions are tested.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) { }

    /// <summary>The state is being left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) { }
}
