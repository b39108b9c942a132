namespace Farmstead.Game.Rewards;

/// <summary>One level-up to celebrate: a new record per level reached, so the dialog can tell a fresh level-up from one brought back by the stack.</summary>
public sealed record LevelUpArgs(int Level);
