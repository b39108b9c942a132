namespace Farmstead.Game.World.Kit;

/// <summary>How far a timed effect on a character has run.</summary>
public sealed record MessageBuff(int eventID, float process, float totalTime, float elapsed);
