namespace Farmstead.Game.State;

/// <summary>The truck order board: one order per customer position.</summary>
[Serializable]
public partial class QuillDataCity
{
    /// <summary>The customers, one per order position; shown as translation keys.</summary>
    public static readonly string[] DefaultNames =
    {
        "Schools", "Jewelry Shop", "Grocery Store", "Eatery", "Flower Shop", "Clothing Store", "City Hall", "Bowling center", "Restaurant",
    };

    /// <summary>The orders; the order at position n is customer n's.</summary>
    public List<QuillDataCityOrder> list = new();
    public List<string> lisName = new();

    /// <summary>Game-clock time until which discarding an order is blocked.</summary>
    public double mTimeEndOrder;

    public QuillDataCity()
    {
        if (lisName.Count == 0) lisName.AddRange(DefaultNames);
    }

    internal void mmmDataCheck()
    {
        list ??= new List<QuillDataCityOrder>();
        list.RemoveAll(o => o == null);
        foreach (var o in list) o.mmmDataCheck();
        if (lisName == null)
        {
            lisName = new List<string>(DefaultNames);
        }
        else
        {
            for (var i = 0; i < lisName.Count; i++) lisName[i] ??= "";
        }
    }
}
