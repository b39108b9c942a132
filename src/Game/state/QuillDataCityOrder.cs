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

    /// <summary>Deliverable now: on the own farm, with the stock covering every line (an order without lines always is).</summary>
    public bool checkCompleteOrder => GameData.isPlayerShow && Covered(productNeeds);

    /// <summary>For the first line the stock does not cover, closes the dialogs and asks for the not-enough dialog; the argument is not read.</summary>
    public void mmmSendUINotEnought(object? component) => OrderLines.SendNotEnough(Lines);

    internal IEnumerable<(string name, int need)> Lines => LinesOf(productNeeds);

    // Asked every second for the badges, so it walks the list itself rather than through an iterator.
    private static bool Covered(List<DataItemOrder>? lines)
    {
        if (lines == null) return true;
        foreach (var l in lines)
            if (l != null && !OrderLines.Covers(l.name ?? "", l.need)) return false;
        return true;
    }

    internal static IEnumerable<(string name, int need)> LinesOf(List<DataItemOrder>? lines)
    {
        if (lines == null) yield break;
        foreach (var l in lines)
            if (l != null) yield return (l.name ?? "", l.need);
    }

    internal void mmmDataCheck()
    {
        name ??= "";
        productNeeds ??= new List<DataItemOrder>();
        productNeeds.RemoveAll(l => l == null);
        foreach (var l in productNeeds) l.name ??= "";
    }
}
