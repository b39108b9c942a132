namespace Farmstead.Game.World.Kit;

/// <summary>A stage ready to play, with the number of its enemies.</summary>
public sealed record MessageGSReady(int stageIndex, int enemyTotal);
