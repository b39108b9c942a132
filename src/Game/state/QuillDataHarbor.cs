namespace Farmstead.Game.State;

/// <summary>The harbor order board. Its generator settings are saved with it, so a stored board keeps its own.</summary>
[Serializable]
public partial class QuillDataHarbor
{
    /// <summary>Reward factor: rewards are (1 + mutilOrder) × the goods' value.</summary>
    public float mutilOrder = 1.0f;
    public int maxOrderHarbor = 9;
    public int minItemNeed = 3;

    /// <summary>One more than the most lines of an order.</summary>
    public int maxItemNeed = 6;

    /// <summary>One more than the largest amount of a line.</summary>
    public int maxCountNeed = 6;

    /// <summary>Set until the board first shows order 0.</summary>
    public bool IsNewHarbor = true;
    public string KEY_NAME_ORDER = "OrderHarbor";
    public List<QuillDataHarborOrder> list = new();

    /// <summary>The first order at that board position, or null.</summary>
    public QuillDataHarborOrder? GetOrder(int index) => list?.Find(o => o != null && o.index == index);

    internal void mmmDataCheck()
    {
        KEY_NAME_ORDER ??= "OrderHarbor";
        list ??= new List<QuillDataHarborOrder>();
        list.RemoveAll(o => o == null);
        foreach (var o in list) o.mmmDataCheck();
    }
}
