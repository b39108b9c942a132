namespace Farmstead.Game.State;

/// <summary>The product catalogue: every good of the game in authored order. Its lookups arrive with the catalogues.</summary>
[Serializable]
public class ProductDataAsset
{
    public List<ProductDataAssetItem> arrProductDataAssetItem = new();

    /// <summary>The first product of that item type, or null.</summary>
    public ProductDataAssetItem? mmmProductDataAssetItemGet(GameItemType gameItemType)
    {
        foreach (var p in arrProductDataAssetItem)
            if (p != null && p.gameItemType == gameItemType) return p;
        return null;
    }
}
