namespace Farmstead.Game.State;

/// <summary>One line of a truck order: a product and the units asked.</summary>
[Serializable]
public class DataItemOrder
{
    public string name = "";
    public int need;
}
