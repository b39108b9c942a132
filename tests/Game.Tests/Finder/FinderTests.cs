using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Suggestions;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Finder;

/// <summary>
/// The product finder on the farm screen of the hub fixture, with a small farm of fixture objects standing apart on
/// the x axis: where each kind of product takes the player, the shop tabs it falls back on, and what it ignores.
/// </summary>
public sealed class FinderTests : SuggestionsHostTest
{
    private readonly QuillObjectFinds _finder;
    private readonly List<MessageObject> _taps = new();
    private readonly List<TypeShop> _shopTabs = new();
    private readonly Action<object?> _onTap;
    private readonly Action<object?> _onShop;

    public FinderTests()
    {
        _finder = new GameObject("QuillObjectFinds").AddComponent<QuillObjectFinds>();
        _onTap = m => { if (m is MessageObject o) _taps.Add(o); };
        _onShop = m => { if (m is TypeShop t) _shopTabs.Add(t); };
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, _onTap);
        QuillSystem.mmmEventEnable((int)EventID.OnShowShop, _onShop);
        Player.mmmItemSet(GameItemType.Gold, 1000);
    }

    public override void Dispose()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnClickObject, _onTap);
        QuillSystem.mmmEventDisable((int)EventID.OnShowShop, _onShop);
        base.Dispose();
    }

    private static Vector3 At(float x) => new(x, 0, 0);

    private CageController Pen(int id, string product, float x)
    {
        GameData.Map!.mmmObjectAdd(id, x, 0, 0, 0, 1, "", product + " pen");
        var go = new GameObject("Pen" + product);
        go.Transform.Position = At(x);
        var cage = go.AddComponent<CageController>();
        cage.nameProduct = product;
        cage.SetNewID(id);
        return cage;
    }

    private FactoryController Factory(int id, string name, float x)
    {
        GameData.Map!.mmmObjectAdd(id, x, 0, 0, 0, 1, "", name);
        var go = new GameObject(name);
        go.Transform.Position = At(x);
        var finished = go.AddComponent<FinishedProduct>();
        var factory = go.AddComponent<FactoryController>();
        factory.nameFactory = name;
        factory.finishedProduct = finished;
        factory.SetNewID(id);
        return factory;
    }

    private static GameObject MapObject(string name, ObjectMouseDown kind, float x)
    {
        var go = new GameObject(name);
        go.Transform.Position = At(x);
        go.AddComponent<MouseDownObject>().objectMouse = kind;
        return go;
    }

    /// <summary>A tree of the fruit at x; a removed one has been sawn away.</summary>
    private OldTreeController Tree(int id, string fruit, float x, bool removed = false)
    {
        GameData.Map!.mmmObjectAdd(id, x, 0, 0, 0, 1, "", fruit + " tree");
        var go = new GameObject("Tree" + id);
        go.Transform.Position = At(x);
        var tree = go.AddComponent<OldTreeController>();
        tree.nameProduct = fruit;
        tree.SetNewID(id);
        if (removed)
        {
            Player.mmmItemSet(GameItemType.Saw, 1);
            tree.HandleDestroyObject(Product("Saw"));
        }
        return tree;
    }

    /// <summary>
    /// The fixture farm, each maker standing at its own x: a planted field (10) before two empty ones (12, 14), the
    /// dairy (20) before the bakery (22), the cow pen (30) before the henhouse (32), the mine (40), the order board (50).
    /// </summary>
    private void BuildFarm()
    {
        var planted = Field(1, At(10));
        planted.Planting(Product("Wheat"));
        Field(2, At(12));
        Field(3, At(14));
        Factory(40, "Dairy", 20);
        Factory(41, "Bakery", 22);
        Pen(50, "Milk", 30);
        Pen(51, "Egg", 32);
        MapObject("GoldMine", ObjectMouseDown.GoldMine, 40);
        MapObject("Orders", ObjectMouseDown.Orders, 50);
        Host.Frames(2, Frame);
    }

    /// <summary>A dialog up, as when a find button is pressed.</summary>
    private QuillDialog DialogUp()
    {
        UIReward.mmmUIRewardShow(DialogType.UIAchievement, null);
        Wait(0.6f);
        var shown = Manager.mDialogShowing!;
        Assert.True(shown.GameObject.ActiveSelf);
        return shown;
    }

    private void Find(string name)
    {
        _taps.Clear();
        _shopTabs.Clear();
        _finder.mmmFinds(name);
        Wait(0.4f);
    }

    public static TheoryData<string, ObjectMouseDown, float> Makers => new()
    {
        // A crop: the first field with nothing planted, not the planted one before it.
        { "Wheat", ObjectMouseDown.Crops, 12 },
        // A factory good: the factory whose catalogue entry makes it, however the name is cased.
        { "bread", ObjectMouseDown.Factory, 22 },
        { "Cheese", ObjectMouseDown.Factory, 20 },
        // An animal good: the pen of that product.
        { "Egg", ObjectMouseDown.Cage, 32 },
        // An ore: the gold mine; any other material: the order board.
        { "Silver Ore", ObjectMouseDown.GoldMine, 40 },
        { " platinum ore ", ObjectMouseDown.GoldMine, 40 },
        { "Gold Nugget", ObjectMouseDown.GoldMine, 40 },
        { "Nails", ObjectMouseDown.Orders, 50 },
    };

    [Theory]
    [MemberData(nameof(Makers))]
    public void Each_kind_of_product_clears_the_screen_and_taps_the_object_that_makes_it(string product, ObjectMouseDown kind, float x)
    {
        BuildFarm();
        var before = DialogUp();

        Find(product);

        Assert.False(before.GameObject.ActiveSelf);
        var tap = Assert.Single(_taps);
        Assert.Equal(kind, tap.type);
        Assert.Equal(x, tap.pos.X, 3);
        Assert.Empty(_shopTabs);
    }

    [Fact]
    public void A_crop_takes_the_first_field_when_every_field_is_planted()
    {
        var first = Field(1, At(10));
        var second = Field(2, At(12));
        first.Planting(Product("Wheat"));
        second.Planting(Product("Corn"));

        Find("Corn");

        var tap = Assert.Single(_taps);
        Assert.Equal(ObjectMouseDown.Crops, tap.type);
        Assert.Equal(10, tap.pos.X, 3);
    }

    [Fact]
    public void A_crop_opens_the_panel_of_an_empty_field_and_turns_it_to_the_crops_page()
    {
        SetLevel(29);
        Field(1, At(0));

        Find("Beans");
        Wait(0.6f);

        Assert.True(PanelOpen);
        Assert.Equal("Flax,Rice,Pepper,Beans", ShownNames);
    }

    [Fact]
    public void The_ore_route_taps_the_mines_controller_on_its_map_object()
    {
        var mine = new GameObject("GoldMine");
        mine.Transform.Position = At(40);
        mine.AddComponent<GoldMineManager>();

        Find("Silver Ore");

        var tap = Assert.Single(_taps);
        Assert.Equal((ObjectMouseDown.GoldMine, GoldMineManager.KEY_COUNT_DOWN), (tap.type, tap.nameKey));
        Assert.Equal(40, tap.pos.X, 3);
        Assert.Same(mine, Util.objClick);
    }

    [Fact]
    public void A_fruit_goes_to_the_first_standing_tree_of_it_and_skips_other_fruit()
    {
        Tree(60, "Apple", 60, removed: true);
        Tree(61, "Cherry", 62);
        Tree(62, "Apple", 64);
        Tree(63, "Apple", 66);
        Host.Frames(2, Frame);

        Find("apple");

        var tap = Assert.Single(_taps);
        Assert.Equal(ObjectMouseDown.OldTree, tap.type);
        Assert.Equal(64, tap.pos.X, 3);
        Assert.Empty(_shopTabs);
    }

    public static TheoryData<string, TypeShop> Unmade => new()
    {
        { "Apple", TypeShop.Plants },
        { "Golden Daisy", TypeShop.Plants },
        { "Bread", TypeShop.Factories },
        { "Egg", TypeShop.Farms },
    };

    [Theory]
    [MemberData(nameof(Unmade))]
    public void Without_its_maker_on_the_farm_a_product_opens_the_build_shop_at_the_tab_that_sells_one(string product, TypeShop tab)
    {
        // Only makers of other goods stand on the farm, and the apple tree has been sawn away.
        Factory(40, "Dairy", 20);
        Pen(50, "Milk", 30);
        Tree(60, "Apple", 60, removed: true);
        var before = DialogUp();

        Find(product);
        Wait(0.6f);

        Assert.Empty(_taps);
        Assert.Equal(new[] { tab }, _shopTabs);
        Assert.False(before.GameObject.ActiveSelf);
        Assert.True(UiShop.instance is { IsActiveAndEnabled: true });
        Assert.Equal(tab, UiShop.typeShopCurrent);
    }

    [Theory]
    [InlineData("Bread", false)]
    [InlineData("Bread", true)]
    [InlineData("Egg", true)]
    public void A_find_button_closes_its_dialog_and_the_finders_shop_or_panel_stays_open(string product, bool maker)
    {
        if (maker)
        {
            Factory(41, "Bakery", 22);
            Pen(51, "Egg", 32);
            SetLevel(29);
        }
        DialogUp();

        // As the find buttons do it: everything closes (with its pop), then the hub runs the finder.
        var before = Manager.mDialogShowing!;
        Manager.mmmmAllDialogHiddenNow();
        Hub.mmmRunFind(product);
        Wait(1.5f);

        Assert.False(before.GameObject.ActiveSelf);

        if (maker) Assert.True(PanelOpen);
        else Assert.True(UiShop.instance is { IsActiveAndEnabled: true });
    }

    [Theory]
    [InlineData("gold", false)]
    [InlineData("DIAMOND", false)]
    [InlineData("Diamond ", false)]
    [InlineData("No Such Thing", false)]
    [InlineData("Wheat", true)]
    [InlineData("Silver Ore", true)]
    public void Currencies_unknown_names_and_anything_during_the_tutorial_find_nothing(string product, bool tutorial)
    {
        BuildFarm();
        var before = DialogUp();
        Player.mDataTutorials.IsTutorial = tutorial;

        Find(product);

        Assert.Empty(_taps);
        Assert.Empty(_shopTabs);
        Assert.True(before.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_ore_with_no_mine_on_the_map_leaves_the_screen_as_it_is()
    {
        var before = DialogUp();

        Find("Gold Nugget");

        Assert.Empty(_taps);
        Assert.True(before.GameObject.ActiveSelf);
    }
}
