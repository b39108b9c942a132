namespace Farmstead.Game.State;

/// <summary>One product of the product catalogue. Its rows arrive with the catalogues.</summary>
[Serializable]
public class ProductDataAssetItem
{
    /// <summary>English name; also the translation key of the display name and the key of every lookup by name.</summary>
    public string name = "";

    /// <summary>The inventory item of this product.</summary>
    public GameItemType gameItemType;

    /// <summary>Production time in seconds before the balance multiplier.</summary>
    public int time;

    /// <summary>The product's group.</summary>
    public TabName tabName;
}
