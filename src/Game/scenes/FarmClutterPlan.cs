namespace Farmstead.Game.Scenes;

/// <summary>One piece of clutter as authored: its object name (which says its kind), its cell and its size in cells.</summary>
public sealed record FarmClutterPlan(string Name, int X, int Y, int Size);
