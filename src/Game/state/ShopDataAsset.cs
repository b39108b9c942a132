namespace Farmstead.Game.State;

/// <summary>The build shop catalogue, in authored order.</summary>
[Serializable]
public class ShopDataAsset
{
    public List<ShopDataAssetItem> arrShopDataAssetItem = new();

    [NonSerialized]
    private readonly HashSet<string> _missingLogged = new();

    /// <summary>The items of one tab, ordered by the unlock level that applies to each now (authored order on ties).</summary>
    public List<ShopDataAssetItem> GetListItemShop(TypeShop typeShop)
    {
        Bind();
        var items = new List<(ShopDataAssetItem item, int key)>();
        foreach (var item in arrShopDataAssetItem)
        {
            if (item == null || item.typeShop != typeShop) continue;
            var threshold = item.IsAnimal ? item.quantityBuild * GetCountBuildCage(item) : item.quantityBuild / 2;
            items.Add((item, item.countBuild() < threshold ? item.levelUnlock : item.levelUnlock2));
        }
        // OrderBy is stable, so equal keys keep the authored order.
        return items.OrderBy(e => e.key).Select(e => e.item).ToList();
    }

    /// <summary>The item of exactly that name, or null (logged).</summary>
    public ShopDataAssetItem? mmmShopDataAssetItemGet(string mName)
    {
        Bind();
        foreach (var item in arrShopDataAssetItem)
            if (item != null && item.name == mName) return item;
        LogMissing(mName);
        return null;
    }

    /// <summary>Cages built for the animal's kind, at least 1.</summary>
    public int GetCountBuildCage(ShopDataAssetItem animals)
    {
        ShopDataAssetItem? cage = null;
        foreach (var item in arrShopDataAssetItem)
        {
            if (item != null && item.name == animals.description)
            {
                cage = item;
                break;
            }
        }
        if (cage == null)
        {
            LogMissing(animals.description);
            return 1;
        }
        var built = cage.countBuild();
        return built == 0 ? 1 : built;
    }

    /// <summary>The animal whose cage name (description) is contained in the given cage name, case-blind, or null.</summary>
    public ShopDataAssetItem? GetAnimalsByProduct(string nameCage)
    {
        Bind();
        var wanted = (nameCage ?? "").ToUpperInvariant();
        foreach (var item in arrShopDataAssetItem)
        {
            if (item != null && item.IsAnimal && !string.IsNullOrEmpty(item.description) && wanted.Contains(item.description.ToUpperInvariant(), StringComparison.Ordinal))
                return item;
        }
        LogMissing(nameCage ?? "");
        return null;
    }

    /// <summary>Called when an old tree is cleared; there is nothing to do.</summary>
    public void DestroyOldTre(string name)
    {
    }

    /// <summary>Lets every item find this catalogue for its animal limits; call after loading.</summary>
    public void Bind()
    {
        arrShopDataAssetItem ??= new List<ShopDataAssetItem>();
        foreach (var item in arrShopDataAssetItem)
            if (item != null) item.owner = this;
    }

    private void LogMissing(string name)
    {
        if (_missingLogged.Add(name)) Log.Warning("ShopDataAsset: no shop item named \"" + name + "\"");
    }
}
