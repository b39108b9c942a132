/*
 * Checks where catalogue rows look up their surroundings: the data hub by default, or whatever
 * context is set in Services.State.Catalogue. The main test builds its rows first and swaps the
 * context afterwards, so it also proves that a row asks for the context at each call rather than
 * keeping the one it was made under.
 */
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

/// <summary>Catalogue rows read the player, the record's parts and the translations through the context on the host's services.</summary>
public sealed class CatalogueContextTests : CatalogHostTest
{
    private sealed class FakeContext : ICatalogueContext
    {
        public PlayerInfo? Player { get; init; }
        public VexaGameConfig? Balance { get; init; }
        public ProductDataAsset? Products { get; init; }
        public QuillDataMap? Map { get; init; }
        public QuillDataFactory? Factory { get; init; }
        public QuillDataSocial? Socials { get; init; }
        /// <summary>
        /// Brackets mark a text as coming from this context, so a name translated elsewhere cannot
        /// pass for it.
        /// </summary>
        public string Translate(string key) => "[" + key + "]";
    }

    [Fact]
    public void Rows_use_the_context_put_on_the_services_rather_than_the_data_hub()
    {
        var other = new PlayerInfo();
        other.mmmItemSet(GameItemType.Wheat, 7);
        var map = new QuillDataMap();
        // Two objects named like the shop row, which is what countBuild counts.
        map.mmmObjectAdd(0, 0, 0, 0, 0, 1, "", "Land");
        map.mmmObjectAdd(1, 0, 0, 0, 0, 1, "", "Land");
        Stock(GameItemType.Wheat, 2);
        var wheat = Product("Wheat", TabName.Crops, GameItemType.Wheat);
        var land = new ShopDataAssetItem { name = "Land", typeShop = TypeShop.Farms };

        Assert.Equal(2, wheat.totalGet());
        Assert.Equal(0, land.countBuild());

        Services.State.Catalogue = new FakeContext { Player = other, Map = map };

        Assert.Equal(7, wheat.totalGet());
        wheat.totalSet(9);
        Assert.Equal(9, other.mmmItemGetAmount(GameItemType.Wheat));
        // The hub's player keeps its 2 wheat, so the write went to the context's player alone.
        Assert.Equal(2, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.Equal("[Wheat]", wheat.GetName());
        Assert.Equal("[Land]", land.GetName);
        Assert.Equal(2, land.countBuild());
    }

    [Fact]
    public void By_default_rows_read_the_data_hub()
    {
        Stock(GameItemType.Wheat, 4);
        Assert.Same(DataHubCatalogueContext.Shared, Services.State.Catalogue);
        Assert.Equal(4, Product("Wheat", TabName.Crops, GameItemType.Wheat).totalGet());
    }
}
