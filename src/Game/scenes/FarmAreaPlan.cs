using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Scenes;

/// <summary>One locked map area as authored: its cells, the areas to open first, and its clutter in saved order.</summary>
public sealed record FarmAreaPlan(int Id, CellBounds Cells, int[] Requires, FarmClutterPlan[] Clutter);
