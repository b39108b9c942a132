using Farmstead.Engine.Animation;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World.Kit;

/// <summary>The character cheers: one of its twelve victory animations, chosen at random.</summary>
public class VictoryFiniteState : CharacterFinitState
{
    public readonly int victoryParam = Animator.StringToHash("Victory");
    public readonly int victoryTypeParam = Animator.StringToHash("VictoryType");

    /// <summary>Where the animation is drawn from; the shared source when none is given.</summary>
    public GameRandom? random;

    public VictoryFiniteState(Character character, FiniteStateMachine machine)
        : base(character, machine)
    {
    }

    public override void Enter(object? data)
    {
        character.SetFloat(victoryTypeParam, (random ?? GameRandom.Shared).Range(0, 11));
        character.ResetTriggers(victoryParam);
        character.SetTrigger(victoryParam);
    }

    public override void Exit() => character.ResetTriggers(victoryParam);
}
