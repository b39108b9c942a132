namespace Farmstead.Game.State;

/// <summary>One kind of factory and the products it makes, in authored order.</summary>
[Serializable]
public class FactoryDataAssetItem
{
    /// <summary>Number of the factory kind.</summary>
    public int mID;

    /// <summary>Factory name (its translation key); the factory building passes it to the lookups.</summary>
    public string name = "";

    /// <summary>Product catalogue names it makes.</summary>
    public List<string> products = new();

    /// <summary>The available products it makes, by unlock level (authored order on ties); names without an available product are left out.</summary>
    public List<ProductDataAssetItem> AllProduct()
    {
        var found = new List<ProductDataAssetItem>();
        var catalogue = Ctx.Products?.arrProductDataAssetItem;
        if (catalogue == null || products == null) return found;
        foreach (var productName in products)
        {
            var wanted = (productName ?? "").ToUpperInvariant();
            foreach (var p in catalogue)
            {
                if (p != null && (p.name ?? "").ToUpperInvariant() == wanted && p.unlockedGet())
                {
                    found.Add(p);
                    break;
                }
            }
        }
        return found.OrderBy(p => p.levelUnlock).ToList();
    }

    /// <summary>Starter ingredients: adds one batch of the first available product's recipe to the player's stock.</summary>
    public void FullProductRequiment()
    {
        var all = AllProduct();
        if (all.Count == 0) return;
        var catalogue = Ctx.Products;
        if (catalogue == null) return;
        foreach (var r in all[0].requirements)
        {
            if (r == null) continue;
            var ingredient = catalogue.GetProductByName(r.name);
            ingredient?.totalSet(ingredient.totalGet() + r.count);
        }
    }

    /// <summary>Whether it makes the product of that name, case-blind.</summary>
    public bool isProductContain(string mPNames)
    {
        var wanted = (mPNames ?? "").ToLowerInvariant();
        return products != null && products.Exists(p => (p ?? "").ToLowerInvariant() == wanted);
    }

    public string GetName => Ctx.Translate(name);

    private static ICatalogueContext Ctx => CatalogueContext.Current;
}
