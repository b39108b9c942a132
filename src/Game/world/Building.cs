namespace Farmstead.Game.World;

/// <summary>The placement component of a placeable world object. Its behaviour arrives with the farm world.</summary>
public class Building : Component
{
}
