using Farmstead.Engine.Animation;

namespace Farmstead.Game.World.Kit;

/// <summary>
/// Code on an animator state that knows which animation it is and when, in the state's normalized time, its
/// trigger point comes; it makes its enter, exit and trigger messages once.
/// </summary>
public class AnimationStateMachine : StateMachineBehaviour
{
    public AnimationID animID;

    /// <summary>The normalized time of the trigger point; 0 or less triggers on entering.</summary>
    public float triggerAt;

    public bool isTrigger = true;
    public GameObject? source;
    public MessageAnimator? enterMsg, exitMsg, triggerMsg;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo)
    {
        source ??= animator.GameObject;
        enterMsg ??= new MessageAnimator(animID, source, AnimatorMessageState.Enter);
        exitMsg ??= new MessageAnimator(animID, source, AnimatorMessageState.Exit);
        triggerMsg ??= new MessageAnimator(animID, source, AnimatorMessageState.Trigger);
        isTrigger = triggerAt <= 0;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
    {
        if (triggerAt > 0 && !isTrigger && stateInfo.NormalizedTime >= triggerAt) isTrigger = true;
    }
}
