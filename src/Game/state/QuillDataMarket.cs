namespace Farmstead.Game.State;

/// <summary>The market: nine buy offers renewed at fixed intervals and nine sell slots that sell together.</summary>
[Serializable]
public partial class QuillDataMarket
{
    public const int SlotCount = 9;

    public List<QuillDataMarketItem> listBuy = NewSlots();
    public List<QuillDataMarketItem> listSell = NewSlots();

    /// <summary>Game-clock time at which the buy offers renew.</summary>
    public double mTimeBuy;

    /// <summary>Game-clock time at which the goods on sale are sold; 0 while nothing is on sale.</summary>
    public double mTimeSell;

    /// <summary>The buy offers have been generated at least once.</summary>
    public bool isMarketBuy;

    private static List<QuillDataMarketItem> NewSlots()
    {
        var slots = new List<QuillDataMarketItem>(SlotCount);
        for (var i = 0; i < SlotCount; i++) slots.Add(new QuillDataMarketItem(i));
        return slots;
    }

    internal void mmmDataCheck()
    {
        listBuy ??= NewSlots();
        listSell ??= NewSlots();
        listBuy.RemoveAll(s => s == null);
        listSell.RemoveAll(s => s == null);
        foreach (var s in listBuy) s.mmmDataCheck();
        foreach (var s in listSell) s.mmmDataCheck();
    }
}
