namespace Farmstead.Game.World;

/// <summary>Sits in the farm scene and does nothing.</summary>
public class ExitGame : Component
{
    public void ExitGameHandle() { }
}
