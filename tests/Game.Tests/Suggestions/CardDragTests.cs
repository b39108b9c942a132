/*
 * Follows a drag from the suggestions panel to the farm. Pointer helpers from the base class move
 * a card, the card raises OnDragItem with a MessagerDragItem, and the panel turns that into an
 * ObjFollow token, which acts on what it touches until the pointer is released. Results are read
 * from the recorded events, from Panel.objFollowsInit and from static state on ObjFollow and
 * UiSuggestions. A test that starts a drag with the pointer also releases it before it ends.
 */
using System.Numerics;
using Farmstead.Engine.Physics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>Dragging a card out of the panel: the one live drag token, what it carries, and what the drop does on the farm.</summary>
public sealed class CardDragTests : SuggestionsHostTest
{
    /// <summary>
    /// Last throws when no drag was raised, so a missing event fails here instead of giving an old
    /// or empty message.
    /// </summary>
    private MessagerDragItem LastDrag => (MessagerDragItem)RaisedOf(EventID.OnDragItem).Last()!;

    [Fact]
    public void A_seed_card_dragged_out_makes_one_token_at_the_card_carrying_the_seed_and_clears_the_screen()
    {
        OpenField();
        var wheat = ShownCards[0];
        // Taken before the drag, because the card is hidden afterwards. Only x and y are used; the
        // token is placed at depth 0.
        var cardAt = Camera.ScreenToWorldPoint(CentreOf(wheat));

        StartDragging(wheat);

        var drag = LastDrag;
        Assert.Equal(new Vector3(cardAt.X, cardAt.Y, 0), drag.pos);
        Assert.Same(Product("Wheat"), drag.productData);
        Assert.Equal(ObjectMouseDown.Crops, drag.typeObject);
        Assert.Same(DragToken.Template, drag.obj);

        var token = Assert.Single(LiveTokens());
        Assert.Same(Panel.objFollowsInit, token);
        Assert.Equal("ObjFollow", token.Name);
        // The token has no parent, so closing or hiding the panel cannot take it along.
        Assert.Null(token.Transform.Parent);
        Assert.Same(Product("Wheat"), token.productData);
        Assert.Equal(ObjectMouseDown.Crops, token.type);
        Assert.Same(WorldIcons.Get("wheat"), token.spIcon!.Sprite);
        Assert.True(ObjFollow.isActive);

        Assert.False(wheat.GameObject.ActiveSelf);
        // The manager lets go of the dialog at once, while the panel is checked as closed only
        // after settling. The token has to outlive that closing.
        Assert.Null(Manager.mDialogShowing);
        Settle();
        Assert.False(PanelOpen);
        Assert.False(UiSuggestions.isShow);
        Assert.Single(LiveTokens());
        ReleasePointer();
    }

    [Fact]
    public void The_token_is_drawn_over_the_farm_at_about_a_cells_size_and_reaches_targets_through_a_trigger()
    {
        OpenField();
        StartDragging(ShownCards[0]);
        var token = Assert.Single(LiveTokens());

        Assert.Equal(DragToken.Layer, token.spIcon!.SortingLayerName);
        // A range, so that the icon may be resized a little without breaking the test.
        Assert.True(token.spIcon.Size!.Value.X is >= 0.8f and <= 1.5f);
        Assert.NotNull(token.GetComponent<Rigidbody2D>());
        // A trigger reports what it overlaps without pushing it, so the token can pass over the
        // farm.
        Assert.True(token.GetComponent<CircleCollider2D>()!.IsTrigger);
        ReleasePointer();
    }

    [Fact]
    public void The_first_drag_of_a_card_asks_for_its_requirements_and_the_drop_takes_the_popup_away()
    {
        OpenField();
        var wheat = ShownCards[0];
        // The flag allows one request for the popup: the first drag raises the event and clears
        // it. Opening the panel again sets it, as the next test shows.
        Assert.True(wheat.isSendShowItemMake);

        StartDragging(wheat);

        Assert.Same(Product("Wheat"), Assert.Single(RaisedOf(EventID.OnShowRequirements)));
        Assert.False(wheat.isSendShowItemMake);
        Assert.False(Panel.uiRequirements!.GameObject.ActiveSelf);
        ReleasePointer();
    }

    [Fact]
    public void Letting_go_ends_the_token_and_the_next_drag_makes_a_new_one()
    {
        OpenField();
        StartDragging(ShownCards[0]);
        var first = Assert.Single(LiveTokens());
        ReleasePointer();
        Assert.Empty(LiveTokens());
        Assert.False(ObjFollow.isActive);
        // Lets the panel finish closing, so that opening the field again starts from a closed
        // panel.
        Settle();

        OpenField();
        Assert.True(ShownCards[0].isSendShowItemMake);
        StartDragging(ShownCards[0]);

        var second = Assert.Single(LiveTokens());
        Assert.NotSame(first, second);
        Assert.Same(second, Panel.objFollowsInit);
        ReleasePointer();
    }

    [Fact]
    public void A_drag_while_the_token_still_lives_reloads_that_token()
    {
        SetLevel(99);
        OpenFactory("Bakery");
        StartDragging(ShownCards[0]);
        var token = Assert.Single(LiveTokens());

        // The handler is called directly because the pointer already holds the first card. The
        // live token must take over the new product; a second token would leave one behind that no
        // drag controls.
        Panel.OnDragItemHandle(new MessagerDragItem
        {
            obj = DragToken.Template,
            productData = Product("Toast"),
            pos = new Vector3(3, 1, 0),
            typeObject = ObjectMouseDown.Factory,
        });

        Assert.Same(token, Assert.Single(LiveTokens()));
        Assert.Same(Product("Toast"), token.productData);
        ReleasePointer();
    }

    [Fact]
    public void A_recipe_leaves_its_card_without_its_picture_until_the_token_is_let_go_and_the_panel_stays()
    {
        SetLevel(99);
        var queue = new Farmstead.Engine.Core.GameObject("FactoryQueue");
        OpenFactory("Bakery");
        // The panel gets a queue object so the test can see that dragging a recipe does not hide
        // it.
        Panel.Factory = queue;
        var bread = ShownCards[0];

        StartDragging(bread);

        // Unlike a seed card, which is switched off whole, a recipe card stays active and only its
        // icon disappears, and the panel stays open around it.
        Assert.True(bread.GameObject.ActiveSelf);
        Assert.False(bread.icon!.GameObject.ActiveSelf);
        Assert.True(PanelOpen);
        Assert.True(UiSuggestions.isShow);
        Assert.True(queue.ActiveSelf);
        var token = Assert.Single(LiveTokens());
        Assert.Equal(ObjectMouseDown.Factory, token.type);
        Assert.Same(Product("Bread"), token.productData);

        // The card is out: a second drag of it does nothing until its token comes back.
        Raised.Clear();
        bread.On_Drag_Item();
        Assert.Empty(RaisedOf(EventID.OnDragItem));

        ReleasePointer();
        // The release raises one event with the product, and the card whose recipe was out shows
        // its icon again.
        Assert.Same(Product("Bread"), Assert.Single(RaisedOf(EventID.OnThaTayFactory)));
        Assert.True(bread.icon.GameObject.ActiveSelf);
        Assert.True(ShownCards[1].icon!.GameObject.ActiveSelf);
        Assert.True(PanelOpen);
    }

    /// <summary>
    /// Each row gives the step, then its counter before and after a drag. The counter moves only at
    /// certain pairs: at step 0 from 4 to 5 and from 1 to 2 but not from 3, and at steps 1, 3 and 8
    /// from 1 to 2. Steps 2 and 9 stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 5)]
    [InlineData(0, 1, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(8, 1, 2)]
    [InlineData(8, 0, 0)]
    [InlineData(9, 1, 1)]
    public void A_drag_during_the_tutorial_moves_it_on(int step, int before, int after)
    {
        OpenField();
        SetTutorial(step, before);

        ShownCards[0].On_Drag_Item();

        Assert.Equal(after, GameData.Tutorial!.stepTutorialCurrent);
        Assert.Equal(step, GameData.Tutorial.stepTutorial);
    }

    [Fact]
    public void Outside_the_tutorial_a_drag_leaves_its_counters_alone()
    {
        OpenField();
        // Same numbers as the first row above, which moves on to 5, so only the switched-off
        // tutorial can explain the unchanged counter.
        SetTutorial(0, 4, on: false);

        ShownCards[0].On_Drag_Item();

        Assert.Equal(4, GameData.Tutorial!.stepTutorialCurrent);
    }

    [Fact]
    public void A_seed_dragged_from_the_panel_onto_the_tapped_field_plants_it_and_pays_for_it()
    {
        Player.mmmItemSet(GameItemType.Gold, 50);
        var field = Field(0, new Vector3(0, -2.5f, 0));
        var other = Field(1, new Vector3(4, -2.5f, 0));
        Click(ScreenOf(field.Transform.Position));
        // The panel does not open at the moment of the tap, so time has to pass before its cards
        // can be read.
        Wait(0.6f);
        Assert.True(PanelOpen);
        Assert.Same(field.GameObject, Util.objClick);
        Assert.Equal("Wheat,Corn", ShownNames);

        var card = CentreOf(ShownCards[0]);
        var target = ScreenOf(field.Transform.Position);
        // The short first move starts the drag; the pointer then passes the midpoint and stops on
        // the field.
        PressAndMove(card, card + new Vector2(0, 30), Vector2.Lerp(card, target, 0.5f), target);
        // Planting happens on contact, while the pointer is still down. The release only ends the
        // token.
        Assert.Equal("Wheat", GameData.Map!.mmmItem(0)!.mIDSeedNote);
        Assert.True(ObjFollow.isTrigger);
        ReleasePointer();

        Assert.False(field.isSeedNull());
        Assert.True(other.isSeedNull());
        // The price is taken once, although the token stays over the field until the release.
        Assert.Equal(50 - Product("Wheat").price, Amount(GameItemType.Gold));
        Assert.Empty(LiveTokens());
        Assert.False(ObjFollow.isTrigger);
        Settle();
        Assert.False(PanelOpen);
    }

    [Fact]
    public void The_sickle_swept_from_the_panel_over_two_ripe_fields_harvests_both()
    {
        var wheat = Product("Wheat");
        Player.mmmItemSet(GameItemType.Gold, 50);
        // Starting from no wheat makes the final amount equal to the harvest alone.
        Player.mmmItemSet(GameItemType.Wheat, 0);
        var first = Field(0, new Vector3(-2, -2.5f, 0));
        var second = Field(1, new Vector3(2, -2.5f, 0));
        foreach (var f in new[] { first, second }) f.Planting(wheat);
        QuillSystem.mTimeSystem += wheat.mTimeProduct();
        // Moving the clock is not enough; each field has to be updated before it takes notice that
        // its crop is ripe.
        foreach (var f in new[] { first, second }) f.mmmUIUpdate();
        Settle();
        first.mmmActionTouch();
        Host.Frame(Frame);
        Wait(0.6f);
        Assert.Equal("Sickle", ShownNames);

        var card = CentreOf(ShownCards[0]);
        // One press passes over both fields, so the token must go on working after its first
        // harvest.
        PressAndMove(card, card + new Vector2(0, 30), ScreenOf(first.Transform.Position), ScreenOf(second.Transform.Position));
        ReleasePointer();

        Assert.Equal(2 * wheat.cropYields, Amount(GameItemType.Wheat));
        Assert.True(first.isSeedNull());
        Assert.True(second.isSeedNull());
    }
}
