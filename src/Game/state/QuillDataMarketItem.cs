namespace Farmstead.Game.State;

/// <summary>One market slot, on the buy or the sell side. Prices are not stored: they follow the product's coin value.</summary>
[Serializable]
public class QuillDataMarketItem
{
    /// <summary>Slot position.</summary>
    public int id;

    /// <summary>Saved; nothing reads it.</summary>
    public string type = "";

    /// <summary>Gems the player pays to unlock the slot.</summary>
    public int gem;

    /// <summary>Product offered or on sale; empty for an empty slot.</summary>
    public string nameProduct = "";
    public string description = "";
    public int countProduct;
    public bool unlocked;

    /// <summary>Buy side: the offer has been bought.</summary>
    public bool isSold;

    public QuillDataMarketItem()
    {
    }

    /// <summary>Slot i: the first three are open, the others cost 10 gems per position.</summary>
    public QuillDataMarketItem(int index)
    {
        id = index;
        gem = 10 * index;
        unlocked = index < 3;
    }

    internal void mmmDataCheck()
    {
        type ??= "";
        nameProduct ??= "";
        description ??= "";
    }
}
