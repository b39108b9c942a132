namespace Farmstead.Game.World.Kit;

/// <summary>How far a character's state has run.</summary>
public sealed record MessageFSMUpdate(FiniteState? state, float process, float elapsed, float total);
