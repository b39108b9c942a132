namespace Farmstead.Game.State;

/// <summary>One customer's truck order: the lines asked and the coin and experience reward.</summary>
[Serializable]
public class QuillDataCityOrder
{
    public int coin;
    public int exp;

    /// <summary>Position of the order in the board when it was made.</summary>
    public int id;
    public int index;

    /// <summary>The customer; orders are found by this name.</summary>
    public string name = "";
    public List<DataItemOrder> productNeeds = new();

    /// <summary>Saved; nothing reads it.</summary>
    public bool isComplete;

    public QuillDataCityOrder()
    {
    }

    public QuillDataCityOrder(string name_)
    {
        name = name_ ?? "";
    }

    internal void mmmDataCheck()
    {
        name ??= "";
        productNeeds ??= new List<DataItemOrder>();
        productNeeds.RemoveAll(l => l == null);
        foreach (var l in productNeeds) l.name ??= "";
    }
}
