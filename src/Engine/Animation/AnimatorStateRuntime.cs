namespace Farmstead.Engine.Animation;

/// <summary>One animator's own side of a controller state: its behaviour instances.</summary>
internal sealed class AnimatorStateRuntime
{
    public AnimatorStateRuntime(AnimatorState state)
    {
        State = state;
        var factories = state.BehaviourFactories;
        Behaviours = new StateMachineBehaviour[factories.Count];
        for (var i = 0; i < factories.Count; i++) Behaviours[i] = factories[i]();
    }

    public AnimatorState State { get; }
    public StateMachineBehaviour[] Behaviours { get; }
}
