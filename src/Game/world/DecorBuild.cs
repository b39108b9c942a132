namespace Farmstead.Game.World;

/// <summary>A placeable object without production of its own (decorations): it only keeps its save identity.</summary>
public class DecorBuild : BaseBuilding
{
    public override void SetNewID(int id) => idBuilding = id;

    public override void SetOldID(int id) => idBuilding = id;
}
