namespace Farmstead.Game.UI;

/// <summary>
/// What the suggestions panel offers for a tapped object, and how it pages: seeds or the sickle for a field, the
/// clearing tool for clutter, the basket and feed for a pen, the recipes of a factory, the basket or saw for a tree.
/// Every call builds a new list from the catalogues as they are now; nothing is kept from an earlier opening.
/// </summary>
public static class SuggestionCards
{
    /// <summary>Cards on one page of the panel.</summary>
    public const int PageSize = 5;

    /// <summary>The cards for the tap, in display order; empty for objects the panel has nothing for.</summary>
    public static List<SuggestionCard> For(MessageObject msg)
    {
        var cards = new List<SuggestionCard>();
        var products = GameData.ProductAsset;
        switch (msg.type)
        {
            case ObjectMouseDown.Crops:
                if (msg.isHarvest)
                {
                    cards.Add(SuggestionCard.ForTool(SuggestionTool.Sickle));
                    break;
                }
                if (products == null) break;
                foreach (var crop in products.GetListType(TabName.Crops)) cards.Add(SuggestionCard.Of(crop));
                if (products.GetProductUnlockNext(TabName.Crops) is { } next) cards.Add(SuggestionCard.Of(next));
                break;
            case ObjectMouseDown.Garbage:
                AddMaterial(cards, GarbageController.KindOf(msg.name).Tool);
                break;
            case ObjectMouseDown.Cage:
                if (msg.isHarvest) cards.Add(SuggestionCard.ForTool(SuggestionTool.Basket));
                if (msg.isRaising && products?.GetProductByName(msg.name) is { } feed) cards.Add(SuggestionCard.Of(feed));
                break;
            case ObjectMouseDown.Factory:
                foreach (var recipe in GameData.FactoryAsset?.GetAllProductFactory(msg.name) ?? new List<ProductDataAssetItem>())
                    cards.Add(SuggestionCard.Of(recipe));
                break;
            case ObjectMouseDown.OldTree:
                if (msg.isHarvest) cards.Add(SuggestionCard.ForTool(SuggestionTool.Basket));
                else AddMaterial(cards, "Saw");
                break;
        }
        return cards;
    }

    private static void AddMaterial(List<SuggestionCard> cards, string name)
    {
        if (GameData.ProductAsset?.GetProduct(TabName.Material, name) is { } tool) cards.Add(SuggestionCard.Of(tool));
    }

    /// <summary>Pages needed for that many cards.</summary>
    public static int PageCount(int count) => count / PageSize + (count % PageSize > 0 ? 1 : 0);

    /// <summary>The entries shown on a page.</summary>
    public static IEnumerable<T> Page<T>(IReadOnlyList<T> entries, int page) =>
        entries.Skip(page * PageSize).Take(PageSize);

    /// <summary>The page of the first product with that name (trimmed, any case), or -1.</summary>
    public static int PageOf(IReadOnlyList<ProductDataAssetItem?> products, string name)
    {
        var wanted = name.Trim().ToLowerInvariant();
        for (var i = 0; i < products.Count; i++)
            if (products[i] is { } p && p.name.Trim().ToLowerInvariant() == wanted) return i / PageSize;
        return -1;
    }
}
