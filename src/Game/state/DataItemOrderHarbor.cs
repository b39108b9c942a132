namespace Farmstead.Game.State;

/// <summary>One line of a ship order: a product and the units asked.</summary>
[Serializable]
public class DataItemOrderHarbor
{
    public string name = "";
    public int need;
}
