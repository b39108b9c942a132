/*
 * Checks the shop's prices, build limits, sort order and name lookups. Shop() binds four items and
 * puts them on the hub; Build() and AddAnimals() then write to the player's map and factory data,
 * from which the items count what is built. Limits and prices therefore change without the shop
 * itself being touched.
 */
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ShopCatalogueTests : CatalogHostTest
{
    /// <summary>
    /// Gives each building of a test its own id, which also links a cage to its animals.
    /// </summary>
    private int _nextId;

    private ShopDataAsset Shop()
    {
        var shop = new ShopDataAsset
        {
            arrShopDataAssetItem =
            {
                new ShopDataAssetItem { name = "Fence", typeShop = TypeShop.Farms, quantityBuild = 4, price = 100, price2 = 500, levelUnlock = 2, levelUnlock2 = 9 },
                new ShopDataAssetItem { name = "Well", typeShop = TypeShop.Farms, quantityBuild = 1, price = 10, levelUnlock = 5, levelUnlock2 = 5 },
                new ShopDataAssetItem { name = "Henhouse", typeShop = TypeShop.Farms, quantityBuild = 2, price = 15, levelUnlock = 2, levelUnlock2 = 10 },
                new ShopDataAssetItem { name = "Chicken", description = "Henhouse", typeShop = TypeShop.Animals, quantityBuild = 6, price = 10, price2 = 20, levelUnlock = 2, levelUnlock2 = 10 },
            },
        };
        shop.Bind();
        Hub.shopDataAsset = shop;
        return shop;
    }

    private QuillDataMapBuild Build(string name)
    {
        var id = _nextId++;
        Player.mDataMap.mmmObjectAdd(id, 0, 0, 0, 0, 1, "", name);
        return Player.mDataMap.mmmItem(id)!;
    }

    private void AddAnimals(QuillDataMapBuild cage, int count)
    {
        // The cage record is found by the building's id, and each child in it counts as one
        // animal.
        var record = Player.mDataFactory.mmmItemCage(cage.mID_Build);
        for (var i = 0; i < count; i++) record.arrChild.Add(new QuillDataFactoryCageChild { mNameProduct = "Egg" });
    }

    /// <summary>
    /// The limit is 4, and the second price applies only above it: with 4 built the price is still
    /// 100, with 5 it is 500.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 100)]
    [InlineData(5, 500)]
    public void The_price_rises_beyond_the_build_limit(int built, int price)
    {
        var fence = Shop().arrShopDataAssetItem[0];
        for (var i = 0; i < built; i++) Build("Fence");
        Assert.Equal(price, fence.GetPrice);
    }

    [Fact]
    public void The_sort_key_moves_to_the_second_unlock_level_once_half_the_limit_is_built()
    {
        var shop = Shop();
        Assert.Equal(new[] { "Fence", "Henhouse", "Well" }, shop.GetListItemShop(TypeShop.Farms).Select(s => s.name));
        Build("Fence");
        Build("Fence");
        // Two of four Fences move its key from 2 to 9, behind Henhouse at 2 and Well at 5.
        Assert.Equal(new[] { "Henhouse", "Well", "Fence" }, shop.GetListItemShop(TypeShop.Farms).Select(s => s.name));
    }

    [Fact]
    public void Animals_are_limited_per_cage_built_and_removed_cages_do_not_count()
    {
        var shop = Shop();
        var chicken = shop.arrShopDataAssetItem[3];
        // With no cage built the count is still one, so the limit is 6 and not 0.
        Assert.Equal(1, shop.GetCountBuildCage(chicken));
        Assert.Equal(6, chicken.Limit);

        var first = Build("Henhouse");
        var second = Build("Henhouse");
        AddAnimals(first, 6);
        AddAnimals(second, 5);
        // Two cages of 6 allow 12, and 6 + 5 = 11 are kept, so the first price still holds.
        Assert.Equal(12, chicken.Limit);
        Assert.Equal(11, chicken.countBuild());
        Assert.Equal(10, chicken.GetPrice);

        second.isDeleted = true;
        // Marking the cage as deleted drops both its 5 animals and its share of the limit.
        Assert.Equal(6, chicken.countBuild());
        Assert.Equal(6, chicken.Limit);
    }

    [Fact]
    public void The_item_lookup_is_exact_and_the_animal_lookup_finds_the_cage_name_inside_another()
    {
        var shop = Shop();
        Assert.NotNull(shop.mmmShopDataAssetItemGet("Henhouse"));
        Assert.Null(shop.mmmShopDataAssetItemGet("henhouse"));
        // The cage name comes from Chicken's description and is searched for inside the text
        // asked, ignoring case.
        Assert.Equal("Chicken", shop.GetAnimalsByProduct("Big HENHOUSE(Clone)")?.name);
        Assert.Null(shop.GetAnimalsByProduct("Cowshed"));
    }
}
