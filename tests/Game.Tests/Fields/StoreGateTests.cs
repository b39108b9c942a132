/*
 * Checks the gate that decides whether goods fit into the silo or the storage barn. A request
 * travels as an OnAddProduct event with a product, a unit count and two callbacks; an enabled
 * StoreManager answers within the same call by running one of them. When a known product is
 * refused, OnShowPopupUpgrade follows with the store concerned. The gate only answers: adding the
 * goods is left to the caller's onDone. Tests set stock and capacity on a loaded player, then
 * compare the callbacks and the recorded offers.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

public sealed class StoreGateTests : DataHostTest
{
    /// <summary>
    /// Fresh for each test, since xUnit creates a new instance of the class per test.
    /// </summary>
    private readonly List<object?> _upgradeOffers = new();

    public StoreGateTests()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnShowPopupUpgrade, _upgradeOffers.Add);
    }

    public override void Dispose()
    {
        // Converts the method to a delegate again; it equals the one from the constructor because
        // target and method match. The listener is removed here since the event hub is static and
        // would carry it into later tests.
        QuillSystem.mmmEventDisable((int)EventID.OnShowPopupUpgrade, _upgradeOffers.Add);
        base.Dispose();
    }

    private static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    /// <summary>
    /// The gate listens as soon as the component is added; no frame has to be stepped first.
    /// </summary>
    private StoreManager Gate()
    {
        return new GameObject("StoreManager").AddComponent<StoreManager>();
    }

    /// <summary>Raises the request and tells which callbacks ran, in order.</summary>
    private static string Ask(ProductDataAssetItem data, int units)
    {
        // The callbacks append to this captured variable before the event call returns. An empty
        // result means nobody answered, and a double answer would show as "donedone".
        var ran = "";
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
        {
            data = data,
            cropYields = units,
            onDone = () => ran += "done",
            onFail = () => ran += "fail",
        });
        return ran;
    }

    [Theory]
    [InlineData(TabName.Crops, ObjectMouseDown.Silo)]
    [InlineData(TabName.Flower, ObjectMouseDown.Silo)]
    [InlineData(TabName.OldTree, ObjectMouseDown.Silo)]
    [InlineData(TabName.Pet, ObjectMouseDown.Silo)]
    [InlineData(TabName.Food, ObjectMouseDown.Storage)]
    [InlineData(TabName.Garment, ObjectMouseDown.Storage)]
    [InlineData(TabName.FoodPet, ObjectMouseDown.Storage)]
    [InlineData(TabName.Material, ObjectMouseDown.Storage)]
    [InlineData(TabName.BuyMarket, ObjectMouseDown.Storage)]
    [InlineData(TabName.SaleMarket, ObjectMouseDown.Storage)]
    public void A_product_goes_to_the_store_of_its_tab(TabName tab, ObjectMouseDown store)
    {
        // The tab alone decides, so a bare item without player or gate is enough.
        Assert.Equal(store, StoreManager.GetTypeStore(new ProductDataAssetItem { tabName = tab }));
    }

    [Theory]
    [InlineData(69, 1, "done")]
    [InlineData(69, 2, "fail")]
    [InlineData(0, 70, "done")]
    [InlineData(0, 71, "fail")]
    [InlineData(70, 1, "fail")]
    public void A_silo_of_seventy_takes_goods_exactly_up_to_its_capacity(int held, int asked, string expected)
    {
        // The rule is held + asked <= capacity: 69 + 1 = 70 passes and 69 + 2 = 71 fails.
        var player = LoadPlayer();
        player.arrItem.Clear();
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Silo).mMaxStore = 70;
        // The holding is spread over two crops: the room test counts the whole silo, not the product asked for.
        Product("Corn").totalSet(held / 2);
        // Takes the rest of the integer division, so odd holdings add up: 69 becomes 34 corn and
        // 35 wheat.
        Product("Wheat").totalSet(held - held / 2);
        Gate();

        Assert.Equal(expected, Ask(Product("Wheat"), asked));
        // Unchanged even after "done", because the gate does not store anything.
        Assert.Equal(held, StoreManager.Held(ObjectMouseDown.Silo));
        Assert.Equal(expected == "fail" ? new object?[] { ObjectMouseDown.Silo } : Array.Empty<object?>(), _upgradeOffers.ToArray());
    }

    [Fact]
    public void The_failure_callback_runs_before_the_upgrade_offer()
    {
        var player = LoadPlayer();
        player.arrItem.Clear();
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Storage).mMaxStore = 1;
        Product("Bread").totalSet(1);
        Gate();
        var order = new List<string>();
        // A second listener writes into the same list as onFail, which makes the order of the two
        // visible. The finally block removes it even if the call throws.
        QuillSystem.mmmEventEnable((int)EventID.OnShowPopupUpgrade, Offer);
        try
        {
            // No unit count is given, and the request then counts as 1: 1 bread held + 1 exceeds
            // the capacity of 1.
            QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct { data = Product("Bread"), onFail = () => order.Add("fail") });
        }
        finally
        {
            QuillSystem.mmmEventDisable((int)EventID.OnShowPopupUpgrade, Offer);
        }

        Assert.Equal(new[] { "fail", "offer Storage" }, order);

        void Offer(object? kind) => order.Add($"offer {kind}");
    }

    [Fact]
    public void Materials_ask_the_storage_barn_but_never_fill_it()
    {
        var player = LoadPlayer();
        player.arrItem.Clear();
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Storage).mMaxStore = 5;
        Product("Nails").totalSet(500);
        Product("Bread").totalSet(4);
        Gate();

        // The 500 nails are left out of the holding, so only the 4 breads count. Asking for nails
        // still needs room: 4 + 1 = 5 passes, 4 + 2 = 6 fails.
        Assert.Equal(4, StoreManager.Held(ObjectMouseDown.Storage));
        Assert.Equal("done", Ask(Product("Nails"), 1));
        Assert.Equal("fail", Ask(Product("Nails"), 2));
        Assert.Equal(new object?[] { ObjectMouseDown.Storage }, _upgradeOffers.ToArray());
    }

    [Fact]
    public void The_capacity_of_a_store_never_used_is_the_configured_base()
    {
        LoadPlayer().arrItem.Clear();
        GameData.GameConfig!.BaseStoreSlilo = 3;
        // Without an entry for the silo, its capacity has to come from the base value set above,
        // so 3 units pass and 4 fail.
        GameData.Upgrade!.list.Clear();
        Gate();

        Assert.Equal("done", Ask(Product("Wheat"), 3));
        Assert.Equal("fail", Ask(Product("Wheat"), 4));
        Assert.Equal(3, GameData.Upgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore);
    }

    [Fact]
    public void Asking_item_by_item_in_a_loop_sees_what_the_earlier_answers_added()
    {
        LoadPlayer().arrItem.Clear();
        GameData.Upgrade!.mmmItems(ObjectMouseDown.Silo).mMaxStore = 2;
        Gate();
        var wheat = Product("Wheat");
        var answers = new List<string>();
        // Each onDone adds its unit before the next request is raised, so the gate sees 0, 1 and
        // then 2 held; 2 + 1 exceeds the capacity of 2. Collecting the answers first and adding
        // later would let all three pass.
        for (var i = 0; i < 3; i++)
            QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
            {
                data = wheat,
                onDone = () => { answers.Add("done"); wheat.totalSet(wheat.totalGet() + 1); },
                onFail = () => answers.Add("fail"),
            });

        Assert.Equal(new[] { "done", "done", "fail" }, answers);
        Assert.Equal(2, wheat.totalGet());
    }

    /// <summary>
    /// A caller cannot count on an answer: with the gate absent, disabled or destroyed, neither
    /// onDone nor onFail runs. Enabling it again restores the answers.
    /// </summary>
    [Fact]
    public void Without_an_enabled_gate_no_callback_runs()
    {
        LoadPlayer().arrItem.Clear();
        Assert.Equal("", Ask(Product("Wheat"), 1));

        var gate = Gate();
        Assert.Equal("done", Ask(Product("Wheat"), 1));
        gate.Enabled = false;
        Assert.Equal("", Ask(Product("Wheat"), 1));
        gate.Enabled = true;
        Assert.Equal("done", Ask(Product("Wheat"), 1));
        Component.Destroy(gate.GameObject);
        Host.Frames(1);
        Assert.Equal("", Ask(Product("Wheat"), 1));
    }

    [Fact]
    public void A_request_without_a_product_is_refused_without_an_upgrade_offer()
    {
        LoadPlayer();
        Gate();
        var ran = "";
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct { onDone = () => ran += "done", onFail = () => ran += "fail" });

        Assert.Equal("fail", ran);
        // Without a product there is no tab to derive a store from, so no offer is raised.
        Assert.Empty(_upgradeOffers);
    }
}
