/*
 * Checks which cards the panel offers for a tapped object and what each card displays. Taps go
 * through Open, which raises OnClickObject for the hub and waits for the panel to appear; the
 * tests then read the visible cards, tempList and the static state of UiSuggestions. Since the hub
 * ignores a tap while the panel is shown, a test that opens it twice must call Hide and Settle in
 * between. Player level and stock are set before the opening that should reflect them.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>What the panel shows for each tapped object, opened by the hub from a tap as the farm opens it.</summary>
public sealed class PanelFillingTests : SuggestionsHostTest
{
    /// <summary>
    /// The expected names are joined in card order, so a changed order fails too. Each case in the
    /// table must fit on one page, because the pager has to stay hidden.
    /// </summary>
    [Theory]
    [ClassData(typeof(SuggestionCardTable))]
    public void Each_kind_of_tapped_object_gets_its_cards_in_order(ObjectMouseDown type, string name, bool isHarvest, bool isRaising, string expected)
    {
        Open(new MessageObject { type = type, name = name, isHarvest = isHarvest, isRaising = isRaising });

        Assert.True(UiSuggestions.isShow);
        Assert.Equal(type, UiSuggestions.objectMouseDown);
        Assert.Equal(expected, ShownNames);
        Assert.All(ShownCards, c => Assert.Equal(type, c.typeObject));
        Assert.All(ShownCards, c => Assert.Same(DragToken.Template, c.prefabs));
        Assert.False(Panel.do_list!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tool_pictures_are_the_sickle_and_the_basket_of_the_icon_atlas()
    {
        OpenField(ripe: true);

        Assert.NotNull(Panel.spSickle);
        Assert.NotNull(Panel.spBasket);
        Assert.NotSame(Panel.spSickle, Panel.spBasket);
        Assert.Same(Panel.spSickle, ShownCards[0].icon!.Sprite);
        // A tool card stands for no product, so it has no stock to count.
        Assert.False(ShownCards[0].objCount!.ActiveSelf);
    }

    [Theory]
    [InlineData(ObjectMouseDown.Crops, "sickle")]
    [InlineData(ObjectMouseDown.Cage, "basket")]
    [InlineData(ObjectMouseDown.Factory, "basket")]
    [InlineData(ObjectMouseDown.OldTree, "basket")]
    [InlineData(ObjectMouseDown.Garbage, null)]
    [InlineData(ObjectMouseDown.Silo, null)]
    public void The_harvest_tool_of_a_kind(ObjectMouseDown kind, string? tool)
    {
        // The opening only provides a panel with its pictures loaded; the kind under test is
        // passed straight to GetIconHarvest.
        OpenField();
        // A kind without a tool expects null, and Assert.Same then passes only if null comes back.
        var expected = tool switch { "sickle" => Panel.spSickle, "basket" => Panel.spBasket, _ => null };
        Assert.Same(expected, Panel.GetIconHarvest(kind));
    }

    [Fact]
    public void A_card_shows_the_stock_and_a_feed_carries_the_pet_food_marker()
    {
        Player.mmmItemSet(GameItemType.Wheat, 7);
        OpenField();
        var wheat = ShownCards[0];
        Assert.Equal("7", wheat.txtCount!.Text);
        Assert.True(wheat.objCount!.ActiveSelf);
        Assert.False(wheat.txtDesFood!.ActiveSelf);
        // The panel must be fully closed here, or the hub would ignore the next tap and the wheat
        // card would stay.
        Panel.Hide();
        Settle();

        Open(new MessageObject { type = ObjectMouseDown.Cage, name = "Cow Feed", isRaising = true });
        Assert.True(ShownCards[0].txtDesFood!.ActiveSelf);
    }

    [Fact]
    public void The_next_crop_to_unlock_shows_locked_and_neither_drags_nor_explains_itself()
    {
        OpenField();
        var corn = ShownCards[1];
        Assert.Equal("Corn", corn.data!.name);
        Assert.True(corn.objLock!.ActiveSelf);
        Assert.False(corn.btnInfo!.ActiveSelf);
        Assert.False(ShownCards[0].objLock!.ActiveSelf);
        Assert.Equal(ItemDrag.LockedTint, corn.icon!.Color);

        // Called directly because the info button is hidden and a pointer could not press it; the
        // handler itself must refuse a locked card.
        corn.Btn_Info_Click();
        StartDragging(corn);
        ReleasePointer();

        Assert.Empty(RaisedOf(EventID.OnShowRequirements));
        Assert.Empty(RaisedOf(EventID.OnDragItem));
        Assert.Empty(LiveTokens());
        Assert.True(corn.GameObject.ActiveSelf);
        Assert.False(Panel.uiRequirements!.GameObject.ActiveSelf);
        Assert.True(PanelOpen);
    }

    [Fact]
    public void Every_opening_builds_the_list_anew_so_a_crop_unlocked_in_between_is_offered()
    {
        OpenField();
        Assert.Equal("Wheat,Corn", ShownNames);
        Panel.Hide();
        Settle();
        Assert.False(PanelOpen);

        // Level 2 unlocks Corn, which moves the lock on to Carrot as the next crop to come.
        SetLevel(2);
        OpenField();

        Assert.Equal("Wheat,Corn,Carrot", ShownNames);
        Assert.False(ShownCards[1].objLock!.ActiveSelf);
        Assert.True(ShownCards[2].objLock!.ActiveSelf);
        Assert.Equal(new[] { "Wheat", "Corn", "Carrot" }, Panel.tempList.Select(p => p.name));
    }

    [Fact]
    public void A_ripe_field_after_a_growing_one_forgets_the_seeds()
    {
        OpenField();
        Panel.Hide();
        Settle();

        OpenField(ripe: true);

        Assert.Equal("Sickle", ShownNames);
        // tempList holds products only, so the sickle card adds nothing and the seeds of the
        // earlier opening must be gone.
        Assert.Empty(Panel.tempList);
    }

    [Fact]
    public void Only_a_factory_shows_the_factory_panel_and_any_closing_hides_it()
    {
        OpenField();
        var queue = new GameObject("FactoryQueue");
        // The test's own object takes the factory panel's place in the field, so its active state
        // shows directly what opening and closing do to it.
        Panel.Factory = queue;
        Panel.Hide();
        Settle();
        Assert.False(queue.ActiveSelf);

        SetLevel(99);
        OpenFactory("Bakery");
        Assert.True(queue.ActiveSelf);
        Assert.True(UiSuggestions.isShow);

        // Closes through the dialog manager instead of Panel.Hide, to show that the factory panel
        // and the flag follow that route as well.
        QuillDialogManager.mIns!.mmmmAllDialogHiddenNow();
        Settle();
        Assert.False(queue.ActiveSelf);
        Assert.False(UiSuggestions.isShow);

        OpenField();
        Assert.False(queue.ActiveSelf);
    }

    [Fact]
    public void The_hub_does_not_reopen_a_shown_panel_for_a_second_tap()
    {
        OpenField();
        Assert.Equal("Wheat,Corn", ShownNames);

        // Differs from the first tap in both name and ripeness, so a reopening would show the
        // Sickle card and leave "1" in msg.
        Open(new MessageObject { type = ObjectMouseDown.Crops, name = "1", isHarvest = true });

        Assert.Equal("Wheat,Corn", ShownNames);
        Assert.Equal("0", UiSuggestions.msg!.name);
    }
}
