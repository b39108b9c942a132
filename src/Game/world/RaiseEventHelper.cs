namespace Farmstead.Game.World;

/// <summary>Sits in the farm scene and does nothing.</summary>
public class RaiseEventHelper : Component
{
}
