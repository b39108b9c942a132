namespace Farmstead.Game.State;

/// <summary>A made-up player: a name and a flag (an index into the item table's flags).</summary>
[Serializable]
public class PlayerVirtual
{
    public string mName = "";
    public int mIDFlag;
}
