/*
 * Covers how a product list is split into pages of five, how the pager turns them, and how a find
 * request leads to the page that holds a product. Tests on the opened panel compare the card names
 * with the lit dot, while tests on a standalone pager look at its counts, dots and raised messages
 * alone. A press on next raises OnLoadToggleSuggestion with the new page index, which the panel
 * answers by changing its cards. Paging stays within the shown dots, whatever the page count.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>Five cards a page, the pager's dots and next button, and the product finder's page request.</summary>
public sealed class PagingTests : SuggestionsHostTest
{
    private static ToggleSuggestions Pager => Panel.do_list!;

    private static bool[] Dots => Pager.toggles.Select(d => d.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Gives the first dot that wears the lit picture, or -1 when none does, so comparing with 0
    /// also proves that a dot is lit.
    /// </summary>
    private static int LitDot => Array.FindIndex(Pager.toggles, d => d.Sprite == Pager.spOn);

    [Fact]
    public void A_factory_with_more_recipes_than_cards_pages_them_and_next_goes_round()
    {
        SetLevel(99);
        OpenFactory("Bakery");

        Assert.Equal("Bread,Corn Bread,Pancake,Toast,Cookies", ShownNames);
        Assert.True(Pager.GameObject.ActiveSelf);
        // Seven recipes at five a card page make two pages, so two of the four dots show.
        Assert.Equal(new[] { true, true, false, false }, Dots);
        Assert.True(Pager.btnNext!.GameObject.ActiveSelf);
        Assert.Equal(0, LitDot);

        Click(CentreOf(Pager.btnNext!));
        Assert.Equal("Croissant,Waffle", ShownNames);
        Assert.Equal(1, LitDot);
        Assert.Equal(1, Pager.tempIndex);

        Click(CentreOf(Pager.btnNext!));
        Assert.Equal("Bread,Corn Bread,Pancake,Toast,Cookies", ShownNames);
        Assert.Equal(0, LitDot);
        // Raised is not emptied in this test, so the exact list also proves that opening the panel
        // asked for no page.
        Assert.Equal(new object?[] { 1, 0 }, RaisedOf(EventID.OnLoadToggleSuggestion));
    }

    [Fact]
    public void A_list_that_fits_on_the_cards_has_no_pager()
    {
        SetLevel(99);
        OpenFactory("Dairy");

        Assert.Equal("Cream,Butter,Cheese,Strawberry Yogurt", ShownNames);
        Assert.False(Pager.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reopened_pager_starts_again_on_the_first_page()
    {
        SetLevel(99);
        OpenFactory("Bakery");
        Click(CentreOf(Pager.btnNext!));
        Panel.Hide();
        Settle();

        OpenFactory("Bakery");

        Assert.Equal(0, LitDot);
        Assert.Equal(0, Pager.tempIndex);
        Assert.Equal("Bread,Corn Bread,Pancake,Toast,Cookies", ShownNames);
    }

    /// <summary>A pager on its own on the farm screen, with no panel listening to its page turns.</summary>
    private ToggleSuggestions Standalone(int count)
    {
        var pager = ToggleSuggestions.Build(Hub.canvas!.Transform, UiSuggestions.DotCount);
        Host.Frame(Frame);
        pager.FillData(count);
        return pager;
    }

    private static bool[] DotsOf(ToggleSuggestions pager) => pager.toggles.Select(d => d.GameObject.ActiveSelf).ToArray();

    private static int LitDotOf(ToggleSuggestions pager) => Array.FindIndex(pager.toggles, d => d.Sprite == pager.spOn);

    /// <summary>
    /// Pages are the count divided by five, rounded up: 23 gives 5, yet only four dots can show. An
    /// empty list has no pages and no visible dots, but index 0 still wears the lit picture. Next
    /// appears from two pages on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0000", false)]
    [InlineData(3, 1, "1000", false)]
    [InlineData(5, 1, "1000", false)]
    [InlineData(6, 2, "1100", true)]
    [InlineData(20, 4, "1111", true)]
    [InlineData(23, 5, "1111", true)]
    [InlineData(40, 8, "1111", true)]
    public void The_pager_shows_a_dot_for_each_page_it_has_a_dot_for(int count, int pages, string dots, bool next)
    {
        var pager = Standalone(count);

        Assert.Equal(pages, pager.tempCount);
        Assert.Equal(dots, string.Concat(DotsOf(pager).Select(d => d ? '1' : '0')));
        Assert.Equal(next, pager.btnNext!.GameObject.ActiveSelf);
        Assert.Equal(0, LitDotOf(pager));
    }

    /// <summary>
    /// With 23 products there are five pages but four dots, so next wraps from index 3 to 0 and
    /// does not go on to index 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    public void Next_goes_to_the_following_dot_and_from_the_last_dot_back_to_the_first(int from, int to)
    {
        var pager = Standalone(23);
        pager.mmmSetIndex(from);
        // Drops whatever setting the start index raised, leaving the click's own message to
        // compare.
        Raised.Clear();

        Click(CentreOf(pager.btnNext!));

        Assert.Equal(to, pager.tempIndex);
        Assert.Equal(to, LitDotOf(pager));
        Assert.Equal(new object?[] { to }, RaisedOf(EventID.OnLoadToggleSuggestion));
    }

    /// <summary>
    /// Index 4 is within the five pages of 23 products but has no dot, so it falls back to 0 just
    /// as -1 does.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void A_page_without_a_shown_dot_is_asked_for_as_the_first(int asked, int shown)
    {
        var pager = Standalone(23);

        pager.mmmSetIndex(asked);

        Assert.Equal(shown, pager.tempIndex);
        Assert.Equal(shown, LitDotOf(pager));
    }

    [Fact]
    public void A_find_request_for_a_crop_on_the_last_page_turns_there_half_a_second_later()
    {
        SetLevel(29);
        OpenField();
        Assert.Equal(14, Panel.tempList.Count);
        Assert.Equal(new[] { true, true, true, false }, Dots);

        // The stray spaces and mixed case must not matter: the name still matches Beans, the last
        // of 14 products, at index 13 and so on page 13 / 5 = 2.
        Panel.mmmLoadToggleSuggestionWithName("  bEANS ");
        // The target page is stored at once, while the cards change only between the checks at 0.4
        // and 0.6 seconds.
        Assert.Equal(2, Panel.mIndexNext);
        Wait(0.4f);
        Assert.Equal("Wheat,Corn,Carrot,Cabbage,Sugarcane", ShownNames);

        Wait(0.2f);
        Assert.Equal("Flax,Rice,Pepper,Beans", ShownNames);
        Assert.Equal(2, LitDot);
    }

    [Fact]
    public void A_find_request_for_a_product_the_panel_does_not_offer_changes_nothing()
    {
        SetLevel(29);
        OpenField();
        // Starting from the second page makes an unwanted return to the first one visible.
        Click(CentreOf(Pager.btnNext!));
        Raised.Clear();

        Panel.mmmLoadToggleSuggestionWithName("Milk");
        // Waits well past the half-second delay, so a late page turn would be caught.
        Wait(1f);

        Assert.Equal(1, LitDot);
        Assert.Equal("Potato,Sugar Beet,Tomato,Cotton,Pumpkin", ShownNames);
        Assert.Empty(RaisedOf(EventID.OnLoadToggleSuggestion));
    }
}
