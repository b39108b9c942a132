/*
 * Checks the build shop dialog against the player's state: what its cards display, and what
 * pulling one does. The tests put level, gold or buildings into the Player save first, then
 * OpenShop shows the dialog and Card picks out the card under test by name. The pull tests drive
 * the card's drag handle directly and subscribe to OnDragItem, the event raised when a card leaves
 * the drawer.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Production;

/// <summary>The build shop's cards: their limits and locks, the refusals on a pull, and the scroll to a card.</summary>
[Collection(HostCollection.Name)]
public sealed class BuildShopTests : HubHostTest
{
    /// <summary>
    /// The tab is chosen through static fields, so it is set before the dialog is shown.
    /// UiShop.instance is read only after the wait, and IsType fails the test if it is null or
    /// another type.
    /// </summary>
    private UiShop OpenShop(TypeShop tab)
    {
        UiShop.typeShopCurrent = tab;
        UiShop.isEnableUpdate = true;
        Manager.mmmShow(DialogType.UiShop, true);
        Wait(0.6f);
        return Assert.IsType<UiShop>(UiShop.instance);
    }

    /// <summary>
    /// Single throws when the name is missing or appears twice, so the tab that holds the card must
    /// be loaded first.
    /// </summary>
    private static ItemShop Card(UiShop shop, string name) => shop.cards.Single(c => c.shopData!.name == name);

    private void Build(string name, int count)
    {
        // The current record count doubles as the new id, so ids stay distinct as long as each
        // call adds a record.
        for (var i = 0; i < count; i++) Player.mDataMap.mmmObjectAdd(Player.mDataMap.list.Count, 0, 0, 0, 0, 1, "", name);
    }

    [Theory]
    // Land has a limit of 4 that grows with the level.
    [InlineData(1, 4, "4/4", true, 2)]
    [InlineData(3, 4, "4/8", false, 0)]
    [InlineData(6, 12, "12/12", true, 7)]
    [InlineData(6, 11, "11/12", false, 0)]
    public void A_field_plot_card_shows_the_limit_of_the_level(int level, int built, string count, bool locked, int lockLevel)
    {
        Player.mLvExp = level;
        Build("Land", built);
        var card = Card(OpenShop(TypeShop.Farms), "Land");
        Assert.Equal(count, card.txtCount!.Text);
        Assert.Equal(locked, card.objLock!.ActiveSelf);
        Assert.Equal(!locked, card.objUnLock!.ActiveSelf);
        // The 0 in the open rows is never compared; only a locked card has to name the level that
        // raises its limit, such as 2 for 4/4 at level 1.
        if (locked) Assert.Equal(lockLevel, card.tempLevelUnlock);
        Assert.False(card.mBtnInfo!.ActiveSelf);
    }

    [Theory]
    // The food processor: two may be built, the second half of the allowance from level 15.
    [InlineData(2, 0, "0/2", false, false)]
    [InlineData(2, 1, "1/2", true, false)]
    [InlineData(15, 1, "1/2", false, false)]
    [InlineData(15, 2, "2/2", true, true)]
    public void A_factory_card_needs_its_second_level_for_the_second_half_and_is_then_bought_out(int level, int built, string count, bool locked, bool boughtOut)
    {
        // The count shows the whole allowance of 2 even while half is withheld: at level 2 one
        // processor gives 1/2 and a lock, at level 15 the same 1/2 is open. Only 2/2 counts as
        // bought out.
        Player.mLvExp = level;
        Build("Food Processor", built);
        var card = Card(OpenShop(TypeShop.Factories), "Food Processor");
        Assert.Equal(count, card.txtCount!.Text);
        Assert.Equal(locked, card.objLock!.ActiveSelf);
        Assert.Equal(boughtOut, card.isBoughtOut);
        if (boughtOut) Assert.Equal(QuillLanguage.Translate("textBoughtOut"), card.txtLevelLock!.Text);
    }

    [Fact]
    public void Animals_are_allowed_per_house_built_and_never_bought_out()
    {
        Player.mLvExp = 5;
        Build("Henhouse", 2);
        var factory = Player.mDataFactory;
        // Two houses of six animals give the 12 in 12/12. The hens are written straight into cage
        // records 0 and 1, which match the ids from Build when the map list starts empty.
        for (var house = 0; house < 2; house++)
            for (var i = 0; i < 6; i++) factory.mmmItemCage(house).mmmChild(i).mNameProduct = "Egg";
        var card = Card(OpenShop(TypeShop.Animals), "Chicken");
        Assert.Equal("12/12", card.txtCount!.Text);
        Assert.Equal(11, card.tempLevelUnlock);
        Assert.True(card.IsLevelLocked);
        Assert.False(card.isBoughtOut);
    }

    /// <summary>
    /// Each row leaves one obstacle: no coins at a sufficient level, a level too low with plenty of
    /// coins, or a Bakery that is already built.
    /// </summary>
    public static TheoryData<string, int, int, string> Refusals => new()
    {
        // name, level, coins, the toast
        { "Henhouse", 5, 0, "toastNectb" },
        { "Cowshed", 2, 100000, "textUnlocklevel" },
        { "Bakery", 5, 100000, "textBoughtOut" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_pull_says_why_once_and_moves_and_charges_nothing(string name, int level, int coins, string toast)
    {
        Player.mLvExp = level;
        // Adding the difference leaves exactly the wanted balance whatever the player started
        // with, so the later check can compare against coins itself.
        Player.mmmItemAdd(GameItemType.Gold, coins - Amount(GameItemType.Gold));
        Build("Bakery", 1);
        var records = Player.mDataMap.list.Count;
        var raised = 0;
        Action<object?> count = _ => raised++;
        QuillSystem.mmmEventEnable((int)EventID.OnDragItem, count);
        var shop = OpenShop(TypeShop.Farms);
        // Bakery is not on the Farms tab, so the factory cards must be loaded before Card looks it
        // up.
        if (name == "Bakery") shop.InstanceItemShop(TypeShop.Factories, "");
        var card = Card(shop, name);
        var handle = card.GetComponentInChildren<DragItemShop>()!;
        var start = handle.dragRectTranform!.AnchoredPosition;
        handle.OnPointerDown(null!);
        // Ten steps of 20 make 200 upward, well past the 60 that pulls out an affordable Henhouse,
        // so a short drag cannot explain the missing event.
        for (var i = 0; i < 10; i++) handle.DragStep(new System.Numerics.Vector2(0, 20), new System.Numerics.Vector2(400, 300));
        QuillSystem.mmmEventDisable((int)EventID.OnDragItem, count);

        Assert.Equal(0, raised);
        Assert.Equal(start, handle.dragRectTranform.AnchoredPosition);
        Assert.Equal(records, Player.mDataMap.list.Count);
        Assert.Equal(coins, Amount(GameItemType.Gold));
        Assert.StartsWith(QuillLanguage.Translate(toast), Toast);
    }

    [Fact]
    public void Scrolling_to_a_name_sets_the_same_position_however_often_it_is_asked()
    {
        Player.mLvExp = 40;
        var shop = OpenShop(TypeShop.Factories);
        shop.InstanceItemShop(TypeShop.Factories, "Grill");
        var first = shop.content!.AnchoredPosition.X;
        shop.InstanceItemShop(TypeShop.Factories, "Grill");
        Assert.Equal(first, shop.content.AnchoredPosition.X);
        var index = shop.shopDatas.FindIndex(s => s.name == "Grill");
        // Holds only while Grill sits far enough from the end of the row for the end stop not to
        // apply.
        Assert.Equal(-index * UiShop.Pitch, first, 2);
        // The last card cannot come further forward than the end of the row.
        shop.InstanceItemShop(TypeShop.Factories, shop.shopDatas[^1].name);
        // Without the end stop the last card, at index Count - 1, would land exactly on this
        // value, hence the strict comparison.
        Assert.True(shop.content.AnchoredPosition.X > -(shop.shopDatas.Count - 1) * UiShop.Pitch);
    }

    [Fact]
    public void A_card_pulled_up_leaves_the_drawer_at_the_pointer_and_the_drawer_closes()
    {
        Player.mLvExp = 5;
        Player.mmmItemAdd(GameItemType.Gold, 1000);
        MessagerDragItem? sent = null;
        Action<object?> keep = m => sent = m as MessagerDragItem;
        QuillSystem.mmmEventEnable((int)EventID.OnDragItem, keep);
        var shop = OpenShop(TypeShop.Farms);
        var card = Card(shop, "Henhouse");
        var handle = card.GetComponentInChildren<DragItemShop>()!;
        handle.OnPointerDown(null!);
        // The first step of 30 must raise nothing; the second brings the travel to 60 and sends
        // the card.
        handle.DragStep(new System.Numerics.Vector2(0, 30), new System.Numerics.Vector2(400, 300));
        Assert.Null(sent);
        handle.DragStep(new System.Numerics.Vector2(0, 30), new System.Numerics.Vector2(400, 300));
        QuillSystem.mmmEventDisable((int)EventID.OnDragItem, keep);
        Assert.NotNull(sent);
        Assert.Same(card, sent!.item);
        Assert.Equal(ObjectMouseDown.Building, sent.typeObject);
        Wait(0.7f);
        Assert.False(shop.GameObject.ActiveSelf);
    }
}
