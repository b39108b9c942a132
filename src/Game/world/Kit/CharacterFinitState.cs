namespace Farmstead.Game.World.Kit;

/// <summary>A state of a character: its source is the character's object.</summary>
public class CharacterFinitState : FiniteState
{
    public Character character;

    public CharacterFinitState(Character character, FiniteStateMachine machine)
        : base(character?.GameObject, machine)
    {
        this.character = character ?? throw new ArgumentNullException(nameof(character));
    }

    public override void Enter(object? data) { }

    public override void Exit() { }
}
