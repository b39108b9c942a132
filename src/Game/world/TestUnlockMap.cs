using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>A developer aid: logs the grid cell of its own position when it starts, to read cell coordinates off the scene.</summary>
public class TestUnlockMap : Component
{
    public CellBounds area;

    protected override void Start()
    {
        var cell = GridBuildingSystem.instance?.WorldCell(Transform.Position) ?? CellPos.Zero;
        Log.Info("=> Area: " + cell);
    }
}
