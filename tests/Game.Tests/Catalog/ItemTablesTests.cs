/*
 * Checks lookups in the shipped item and daily tables, with attention to what comes back when
 * nothing matches: null for a picture or a day, the first entry for a flag.
 */
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class ItemTablesTests : CatalogHostTest
{
    [Fact]
    public void Item_pictures_come_from_the_item_table_then_the_product_catalogue()
    {
        var catalogs = UseShippedContent();
        Assert.Equal("gem", catalogs.Items.mmmItemIcon(GameItemType.Gem));
        Assert.Equal("wheat", catalogs.Items.mmmItemIcon(GameItemType.Wheat));
        // A type that neither table has a picture for gives null, not an exception.
        Assert.Null(catalogs.Items.mmmItemIcon((GameItemType)5));
        Assert.True(catalogs.Atlas.Contains(catalogs.Items.mmmItemIcon(GameItemType.Gold)!));
    }

    [Fact]
    public void The_daily_table_has_days_one_to_seven_only()
    {
        var daily = ShippedContent.Load().Daily;
        Assert.Equal(7, daily.mmmQuillDailyAssetItemGet(7)?.mDay);
        Assert.Null(daily.mmmQuillDailyAssetItemGet(8));
    }

    [Fact]
    public void Made_up_players_come_from_either_pool()
    {
        var items = ShippedContent.Load().Items;
        // One call shows only one pool, so 60 draws are gathered to let both turn up.
        var names = Enumerable.Range(0, 60).Select(_ => items.arrPlayerVirtualGet()!.mName).ToHashSet();
        Assert.Contains(names, n => items.arrPlayerVirtualBase.Exists(v => v.mName == n));
        Assert.Contains(names, n => items.arrPlayerVirtualAnother.Exists(v => v.mName == n));
    }

    [Fact]
    public void A_flag_is_found_by_region_code_and_an_unknown_region_gives_the_first()
    {
        var items = ShippedContent.Load().Items;
        // IndexOf gives -1 for a region without a flag, which the pattern turns into 0. Codes are
        // stored in capitals, hence the upper-casing.
        Assert.Equal(items.arrFlag.IndexOf(Host.Device.RegionCode.ToUpperInvariant()) is var i and >= 0 ? i : 0, items.mmmIDFlagDefault());
    }
}
