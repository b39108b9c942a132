using Farmstead.Game.State;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Catalog;

/// <summary>A host with the data hub and an empty-handed player, and small catalogues a test puts in place.</summary>
public abstract class CatalogHostTest : DataHostTest
{
    protected CatalogHostTest()
    {
        Player = LoadPlayer();
        Player.arrItem.Clear();
        Hub = GameData.mIns!;
    }

    protected PlayerInfo Player { get; }
    protected GameData Hub { get; }

    /// <summary>A product row with an icon, unlocked by level.</summary>
    protected static ProductDataAssetItem Product(string name, TabName tab, GameItemType type, int level = 1, int cell = 1, params (string name, int count)[] recipe) => new()
    {
        name = name,
        tabName = tab,
        gameItemType = type,
        unlockType = UnlockType.Level,
        unlockPrice = level,
        levelUnlock = level,
        cell = cell,
        exp = 1,
        icon = name.ToLowerInvariant(),
        requirements = recipe.Select(r => new Requirement { name = r.name, count = r.count }).ToList(),
    };

    protected ProductDataAsset UseProducts(params ProductDataAssetItem[] products)
    {
        var asset = new ProductDataAsset { arrProductDataAssetItem = products.ToList() };
        Hub.productDataAsset = asset;
        return asset;
    }

    /// <summary>The shipped catalogues in the hub.</summary>
    protected GameCatalogs UseShippedContent()
    {
        var catalogs = ShippedContent.Load();
        Hub.SetCatalogs(catalogs);
        return catalogs;
    }

    protected void Stock(GameItemType type, int amount) => Player.mmmItemSet(type, amount);
}
