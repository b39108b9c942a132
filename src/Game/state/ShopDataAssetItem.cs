namespace Farmstead.Game.State;

/// <summary>One item of the build shop: a building, field, animal, plant or decoration with its price and limits.</summary>
[Serializable]
public class ShopDataAssetItem
{
    /// <summary>Item name, its translation key and the name of the map records built from it.</summary>
    public string name = "";

    /// <summary>For an animal: the name of the cage it lives in.</summary>
    public string description = "";
    public UnlockType unlockType = UnlockType.Gem;
    public int unlockPrice = 1;
    public bool isUnlocked;
    public bool isSelected;
    public int unlockPay;

    /// <summary>Experience granted when the item is bought or built.</summary>
    public int exp;

    /// <summary>Coin price up to the build limit.</summary>
    public int price;

    /// <summary>Coin price beyond the build limit.</summary>
    public int price2;
    public int levelUnlock;

    /// <summary>Level from which the second share of the limit can be built.</summary>
    public int levelUnlock2;

    /// <summary>Build limit; for an animal the animals per cage.</summary>
    public int quantityBuild;
    public TypeShop typeShop;

    /// <summary>Picture names in the icon atlas; the card falls back to spIcon without a locked picture.</summary>
    public string spIcon = "";
    public string spIconLock = "";

    /// <summary>Name of the object template placed on the map (see the building prefab table).</summary>
    public string prefabs = "";

    [NonSerialized]
    internal ShopDataAsset? owner;

    public bool IsAnimal => typeShop == TypeShop.Animals;

    /// <summary>
    /// How many the player has: placed, not removed map records of this name; for an animal, every animal in the
    /// cages of its kind.
    /// </summary>
    public int countBuild()
    {
        var map = Ctx.Map;
        if (map?.list == null) return 0;
        var total = 0;
        if (!IsAnimal)
        {
            foreach (var build in map.list)
                if (build != null && !build.isDeleted && build.mName == name) total++;
            return total;
        }

        var factory = Ctx.Factory;
        if (factory == null) return 0;
        foreach (var build in map.list)
            if (build != null && !build.isDeleted && build.mName == description) total += factory.mmmItemCage(build.mID_Build).mmmAmount();
        return total;
    }

    /// <summary>The build limit: quantityBuild, for an animal per cage of its kind built.</summary>
    public int Limit => IsAnimal ? quantityBuild * CagesBuilt : quantityBuild;

    /// <summary>price up to the limit, price2 beyond it.</summary>
    public int GetPrice => countBuild() <= Limit ? price : price2;

    public string GetName => Ctx.Translate(name);

    private int CagesBuilt => owner?.GetCountBuildCage(this) ?? 1;

    private static ICatalogueContext Ctx => CatalogueContext.Current;
}
