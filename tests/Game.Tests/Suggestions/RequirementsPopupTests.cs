/*
 * Checks the popup that lists what a product needs, reached in three ways: by calling
 * OnShowRequirementsHandle with a made-up recipe, by pressing a card's info button, or by opening
 * a factory, which shows its first recipe unasked. The tests read the popup's rows and the width
 * of bgRequiment. A row compares the player's stock with the need and offers a find button while
 * the stock is short. Pressing it closes the panel and hands the ingredient's name to
 * HubLinks.Finder.
 */
using System.Globalization;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>The popup that says what a product needs: its rows, its width and its find buttons.</summary>
public sealed class RequirementsPopupTests : SuggestionsHostTest
{
    private static UiRequirements Popup => Panel.uiRequirements!;

    /// <summary>
    /// Takes the first names of a list of five, so rows may run from 0 to 5; 0 gives an empty list,
    /// not null.
    /// </summary>
    private static ProductDataAssetItem Recipe(int rows) => new()
    {
        name = "Test Dish",
        tabName = TabName.Food,
        unlockType = UnlockType.Level,
        requirements = new[] { "Wheat", "Corn", "Egg", "Milk", "Carrot" }.Take(rows)
            .Select(n => new Requirement { name = n, count = 1 }).ToList(),
    };

    /// <summary>
    /// Steps are the rows beyond two: five rows give minWith + 3 * currentWith. Despite its name,
    /// currentWith serves as the width added per further row.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void The_popup_is_min_width_for_up_to_two_rows_and_grows_a_step_for_each_further_row(int rows, int steps)
    {
        OpenField();
        // Read before the popup is filled, to show that rows change the width and leave the height
        // alone.
        var height = Panel.bgRequiment!.SizeDelta.Y;

        Panel.OnShowRequirementsHandle(Recipe(rows));

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Equal(rows, Popup.Rows.Count);
        Assert.Equal(rows, Popup.content!.ChildCount);
        Assert.Equal(Panel.minWith + steps * Panel.currentWith, Panel.bgRequiment.SizeDelta.X, 3);
        Assert.Equal(height, Panel.bgRequiment.SizeDelta.Y);
    }

    [Fact]
    public void A_second_product_replaces_the_rows_of_the_first()
    {
        OpenField();
        Panel.OnShowRequirementsHandle(Recipe(5));

        Panel.OnShowRequirementsHandle(Recipe(1));

        Assert.Single(Popup.Rows);
        // Counted besides Rows, so that row objects of the first product left under content would
        // be noticed.
        Assert.Equal(1, Popup.content!.ChildCount);
        Assert.Equal(Panel.minWith, Panel.bgRequiment!.SizeDelta.X, 3);
    }

    /// <summary>
    /// A stock equal to the need is enough, so 3/3 offers no find. A larger stock is shown in full,
    /// as 9/3, and not cut to the need.
    /// </summary>
    [Theory]
    [InlineData(0, "0/3", true)]
    [InlineData(2, "2/3", true)]
    [InlineData(3, "3/3", false)]
    [InlineData(9, "9/3", false)]
    public void A_row_shows_the_stock_against_the_need_and_offers_find_while_short(int stock, string text, bool isShort)
    {
        SetLevel(99);
        // Set before the factory opens, because the opening itself fills the popup with Bread, the
        // first recipe.
        Player.mmmItemSet(GameItemType.Wheat, stock);

        OpenFactory("Bakery");

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Equal("Bread", Popup.txtName!.Text);
        var row = Assert.Single(Popup.Rows);
        Assert.Equal("Wheat", row.mName);
        Assert.Equal(text, row.txtCount!.Text);
        Assert.Equal(isShort ? row.colorNot : row.color, row.txtCount.Color);
        Assert.Equal(isShort, row.mIcFinds!.ActiveSelf);
        Assert.NotNull(row.icon!.Sprite);
    }

    [Fact]
    public void A_crops_info_button_shows_its_planting_price_in_coins()
    {
        OpenField();
        var wheat = ShownCards[0];
        Assert.True(wheat.btnInfo!.ActiveSelf);

        Click(CentreOf(wheat.btnInfo.GetComponent<Farmstead.Engine.UI.Image>()!));

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Equal("Wheat", Popup.txtName!.Text);
        var row = Assert.Single(Popup.Rows);
        Assert.Same(row.spCoin, row.icon!.Sprite);
        // A crop's single row holds the price alone, with no stock/need pair, and therefore offers
        // nothing to find.
        Assert.Equal(Product("Wheat").price.ToString(CultureInfo.InvariantCulture), row.txtCount!.Text);
        Assert.False(row.mIcFinds!.ActiveSelf);
        Assert.Equal(Panel.minWith, Panel.bgRequiment!.SizeDelta.X, 3);
    }

    [Fact]
    public void A_product_with_no_recipe_has_no_info_and_opens_no_popup()
    {
        Open(new MessageObject { type = ObjectMouseDown.Garbage, name = "grass" });
        var shovel = ShownCards[0];
        Assert.Empty(shovel.data!.requirements);

        // The button is hidden, so the handler is called directly to show that it raises nothing
        // for an empty requirement list.
        shovel.Btn_Info_Click();

        Assert.False(shovel.btnInfo!.ActiveSelf);
        Assert.Empty(RaisedOf(EventID.OnShowRequirements));
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_ingredient_the_catalogue_does_not_know_leaves_its_row_blank()
    {
        OpenField();
        var odd = Recipe(0);
        odd.requirements.Add(new Requirement { name = "Moon Dust", count = 2 });

        Panel.OnShowRequirementsHandle(odd);

        var row = Assert.Single(Popup.Rows);
        // The row keeps the unknown name, though its count text stays empty and it gets no picture
        // or find button.
        Assert.Equal("Moon Dust", row.mName);
        Assert.Equal("", row.txtCount!.Text);
        Assert.Null(row.icon!.Sprite);
        Assert.False(row.mIcFinds!.ActiveSelf);
    }

    [Fact]
    public void Find_clears_the_screen_and_then_leads_the_player_to_the_missing_ingredient()
    {
        string? found = null;
        Services.HubLinks.Finder = name => found = name;
        SetLevel(99);
        OpenFactory("Bakery");
        // No stock is set here, so the find button depends on the fixture's player starting with
        // less than the three Wheat that Bread needs.
        var row = Assert.Single(Popup.Rows);

        Click(CentreOf(row.mIcFinds!.GetComponent<Farmstead.Engine.UI.Image>()!));
        // The closing has to finish before the panel and the manager's current dialog are checked.
        Settle();

        Assert.False(PanelOpen);
        Assert.Null(Manager.mDialogShowing);
        Assert.Equal("Wheat", found);
    }
}
