/*
 * Checks which cards are offered for a tapped object and how they are split into pages.
 * SuggestionCards.For builds a list from the message's type, name and flags and from what the
 * player has unlocked; PageCount, Page and PageOf work on such lists. StartPlayer must run before
 * For, because the catalogue and the level come from the loaded data.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

public sealed class SuggestionCardsTests : FieldHostTest
{
    /// <summary>
    /// Product cards show their product name; a card without a product shows its tool, such as
    /// "Sickle".
    /// </summary>
    private static string[] Names(IEnumerable<SuggestionCard> cards) =>
        cards.Select(c => c.Data?.name ?? c.Tool.ToString()).ToArray();

    [Fact]
    public void A_growing_field_offers_the_unlocked_crops_then_the_next_one_to_unlock_and_a_new_opening_sees_new_unlocks()
    {
        StartPlayer();
        var tap = new MessageObject { type = ObjectMouseDown.Crops };

        var first = SuggestionCards.For(tap);
        Assert.Equal(new[] { "Wheat", "Corn" }, Names(first));
        // Corn is offered while still locked: the last card previews the next unlock.
        Assert.False(first[1].Data!.unlockedGet());

        GameData.mPlayer()!.mLvExp = 2;
        // Setting the level is followed by this call, which refreshes the unlocks before new cards
        // are built.
        GameData.ProductAsset!.LoadItemUnlockProduct();
        var second = SuggestionCards.For(tap);

        Assert.Equal(new[] { "Wheat", "Corn", "Carrot" }, Names(second));
        // The earlier list keeps its two cards, so each opening gets a list of its own.
        Assert.Equal(new[] { "Wheat", "Corn" }, Names(first));
    }

    [Fact]
    public void A_ripe_field_offers_only_the_sickle()
    {
        StartPlayer();
        Assert.Equal(new[] { "Sickle" }, Names(SuggestionCards.For(new MessageObject { type = ObjectMouseDown.Crops, isHarvest = true })));
    }

    [Theory]
    [ClassData(typeof(SuggestionCardTable))]
    [InlineData(ObjectMouseDown.Silo, "", true, true, "")]
    public void Each_kind_of_object_gets_its_own_cards(ObjectMouseDown type, string name, bool isHarvest, bool isRaising, string expected)
    {
        StartPlayer();
        // Guards the table: a cage row must name a product the catalogue knows.
        if (type == ObjectMouseDown.Cage) Assert.NotNull(GameData.ProductAsset!.GetProductByName(name));

        var cards = SuggestionCards.For(new MessageObject { type = type, name = name, isHarvest = isHarvest, isRaising = isRaising });

        // An empty expected string means no cards at all, as for the silo.
        Assert.Equal(expected, string.Join(",", Names(cards)));
    }

    [Fact]
    public void A_factory_offers_its_recipes_in_pages_of_five_and_a_find_request_knows_the_page()
    {
        StartPlayer().mLvExp = 99;
        GameData.ProductAsset!.LoadItemUnlockProduct();
        var cards = SuggestionCards.For(new MessageObject { type = ObjectMouseDown.Factory, name = "Bakery" });

        Assert.Equal(new[] { "Bread", "Corn Bread", "Pancake", "Toast", "Cookies", "Croissant", "Waffle" }, Names(cards));
        // Seven recipes at five per page give two pages. Pages are numbered from 0, so page 1
        // holds the last two.
        Assert.Equal(2, SuggestionCards.PageCount(cards.Count));
        Assert.Equal(new[] { "Croissant", "Waffle" }, Names(SuggestionCards.Page(cards, 1)));
        var products = cards.Select(c => c.Data).ToList();
        // The search ignores case and outer spaces. Waffle has index 6, and 6 / 5 gives page 1;
        // Cookies at index 4 is still on page 0, and a product outside the list gives -1.
        Assert.Equal(1, SuggestionCards.PageOf(products, "  wAFFLE "));
        Assert.Equal(0, SuggestionCards.PageOf(products, "Cookies"));
        Assert.Equal(-1, SuggestionCards.PageOf(products, "Milk"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    public void Pages_round_up(int count, int pages)
    {
        // A full page does not open another: 5 cards need 1 page, 6 need 2, and 0 need none.
        Assert.Equal(pages, SuggestionCards.PageCount(count));
    }
}
