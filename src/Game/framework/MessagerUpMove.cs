namespace Farmstead.Game.Framework;

/// <summary>The message of OnCompliteUpMove and of the move prompt.</summary>
public class MessagerUpMove
{
    public int idBuilding;
    public Vector3 pos;
}
