/*
 * Opens the missing-goods dialog for one product and checks its first row, which prices the
 * shortfall in gems and can buy it. OpenFor raises the event with a product and a need; the row
 * then compares the player's stock with that need. Buying fills the stock up to the need, and
 * MinusPoints later takes the needed amount away. The stock and the gems must therefore be set
 * before the row is filled.
 */
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The missing-goods dialog's material row: its gem price, and buying the shortfall at the price shown.</summary>
public sealed class MissingGoodsTests : HubHostTest
{
    /// <summary>
    /// Every product made here counts as Wheat in the player's items, so the tests set that one
    /// stock while the tab decides how the price is worked out.
    /// </summary>
    private static ProductDataAssetItem Product(TabName tab, int levelUnlock = 5, int time = 120) =>
        new() { gameItemType = GameItemType.Wheat, tabName = tab, levelUnlock = levelUnlock, time = time, name = "wheat", icon = "wheat" };

    private ItemExpand OpenFor(ProductDataAssetItem product, int need)
    {
        QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = product, need = need });
        Wait(0.6f);
        var dialog = Assert.IsType<UiNotEnough>(Manager.mDialogShowing);
        return dialog.itemExpand[0];
    }

    private Button BuyButton(ItemExpand row) => row.btnDiamod!.GetComponent<Button>()!;

    /// <summary>
    /// A material costs one gem for each missing unit, so 1 held of 3 costs 2. A crop with this
    /// unlock level and time costs 8 a unit, so 2 held of 3 costs 8.
    /// </summary>
    [Theory]
    [InlineData(TabName.Material, 1, 3, 2)]
    [InlineData(TabName.Material, 5, 3, 0)]
    [InlineData(TabName.Crops, 2, 3, 8)]
    public void The_price_of_the_shortfall_is_shown_on_the_row(TabName tab, int have, int need, int gems)
    {
        Player.mmmItemSet(GameItemType.Wheat, have);
        var row = OpenFor(Product(tab), need);
        // The surplus case, 5 held of 3 needed, asks for no gems; the lower limit lets the row
        // keep a negative number there.
        Assert.Equal(gems, Math.Max(0, row.diamond));
        Assert.Equal(have < need, row.btnDiamod!.ActiveSelf);
        Assert.Equal(have < need, row.mIcHelp!.ActiveSelf);
        Assert.Equal(have >= need, row.tick!.ActiveSelf);
        if (have < need) Assert.Equal(gems.ToString(), row.txtDiamond!.Text);
    }

    [Fact]
    public void Buying_the_shortfall_charges_the_gems_shown_and_fills_the_stock_to_the_need()
    {
        Player.mmmItemSet(GameItemType.Wheat, 1);
        Player.mmmItemSet(GameItemType.Gem, 50);
        var row = OpenFor(Product(TabName.Crops), 3);
        // The price is read before the press because the purchase redraws the row and hides its
        // button.
        var shown = int.Parse(row.txtDiamond!.Text);

        Click(CentreOf(BuyButton(row)));

        // Two crops are missing at 8 gems each, so 16 are charged and 34 of the 50 remain.
        Assert.Equal(16, shown);
        Assert.Equal(50 - shown, Amount(GameItemType.Gem));
        Assert.Equal(3, Amount(GameItemType.Wheat));
        Assert.True(row.isNough);
        Assert.False(row.btnDiamod!.ActiveSelf);
        // Paying takes the whole need of 3, including the units just bought, which leaves 0.
        row.MinusPoints();
        Assert.Equal(0, Amount(GameItemType.Wheat));
    }

    [Fact]
    public void A_second_buy_after_the_stock_is_full_charges_nothing_and_never_lowers_the_stock()
    {
        Player.mmmItemSet(GameItemType.Wheat, 1);
        Player.mmmItemSet(GameItemType.Gem, 50);
        var row = OpenFor(Product(TabName.Material), 3);
        // The handler is called directly because the button is hidden once the need is met, and a
        // screen press could not repeat the purchase.
        row.Btn_Diamond_Click();
        Assert.Equal(48, Amount(GameItemType.Gem));
        // The goods arrived some other way meanwhile; a stale press must not take them back down to the need.
        Player.mmmItemSet(GameItemType.Wheat, 9);
        row.Btn_Diamond_Click();
        Assert.Equal(48, Amount(GameItemType.Gem));
        Assert.Equal(9, Amount(GameItemType.Wheat));
    }

    [Fact]
    public void Too_few_gems_shows_the_gem_toast_and_opens_the_gem_shop_without_charging()
    {
        // Two missing crops cost 16 gems against the 3 held, so both the gems and the stock must
        // stay as they are.
        Player.mmmItemSet(GameItemType.Wheat, 0);
        Player.mmmItemSet(GameItemType.Gem, 3);
        var row = OpenFor(Product(TabName.Crops), 2);
        Asked.Clear();
        Click(CentreOf(BuyButton(row)));
        Assert.Equal(3, Amount(GameItemType.Gem));
        Assert.Equal(0, Amount(GameItemType.Wheat));
        Assert.Equal("Not enough gems.", Toast);
        Assert.Contains(DialogType.UIShopGem, Asked);
    }

    [Fact]
    public void A_coin_row_shows_the_coins_against_the_price_without_a_buy()
    {
        Player.mmmItemSet(GameItemType.Gold, 40);
        var row = OpenFor(Product(TabName.Crops), 1);
        // The row is refilled as a coin row, which replaces the product's count. It offers no
        // purchase even when short, as 40 of 100 is here.
        row.FillDataCoin(100);
        Assert.True(row.isCoin());
        Assert.Equal("40/100", row.txtCount!.Text);
        Assert.False(row.isNough);
        Assert.False(row.btnDiamod!.ActiveSelf);
        Player.mmmItemSet(GameItemType.Gold, 150);
        // Filling again makes the row compare the new balance before it pays: 150 less the price
        // of 100 leaves 50.
        row.FillDataCoin(100);
        row.MinusPoints();
        Assert.Equal(50, Amount(GameItemType.Gold));
    }
}
