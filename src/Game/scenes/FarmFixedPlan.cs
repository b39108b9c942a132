namespace Farmstead.Game.Scenes;

/// <summary>One fixed building of the farm as authored: what a tap on it announces, its name, its cell and footprint.</summary>
public sealed record FarmFixedPlan(ObjectMouseDown Kind, string Name, int X, int Y, int SizeX, int SizeY);
