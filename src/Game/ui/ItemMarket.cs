/*
 * Draws one market slot and carries out the taps on it. FillData stores the slot and its side of
 * the market, and ReLoad shows the parts that match the slot's state, through DrawOffer for
 * purchases or DrawSale for the player's own goods. The buttons wired in Build lead to
 * OnItem_Click, OnEmpty_Click and Btn_AddPos_Click, which check the state again, change the slot
 * and the player's goods or currency, and then redraw or raise an event. The slot object holds the
 * lasting state; productData and coin only record what was last drawn, and Buy relies on that
 * record.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One slot of the market: locked (its gem price and the unlock button), a buy offer (goods, quantity and price,
/// or the sold mark) or a sell slot (empty to fill, goods on sale, or the coins of a finished sale to collect).
/// </summary>
public class ItemMarket : Component
{
    public static readonly Vector2 Size = new(196, 236);

    public GameObject? objLock;
    public Label? txtGem;
    public GameObject? objActive;
    public GameObject? objBuy;
    public Image? iconProduct;
    public Label? txtQuantityProduct;
    public Label? txtCoinProduct;
    public GameObject? objSold;
    public GameObject? objEmpty;
    public GameObject? bgQuantity;
    /// <summary>
    /// Icon name shown in place of the goods once a sale has finished.
    /// </summary>
    public string spCoin = "gold";
    /// <summary>
    /// True for a slot the player buys from, false for one the player sells from; it decides both
    /// the drawing and the meaning of a tap.
    /// </summary>
    public bool isBuy;
    public QuillDataMarketItem? dataMarket;
    /// <summary>
    /// The product last drawn, or null for a locked, sold or empty card. Buy compares it with the
    /// slot to be sure the offer is the one on screen.
    /// </summary>
    public ProductDataAssetItem? productData;
    /// <summary>
    /// Total value of the goods last drawn; zero when no goods are shown.
    /// </summary>
    public int coin;

    /// <summary>The market dialog the card belongs to; it redraws the table after an unlock.</summary>
    public UiMarket? owner;

    private static QuillDataMarket? Market => GameData.MarketAsset;

    public void FillData(QuillDataMarketItem slot, bool buy)
    {
        dataMarket = slot;
        isBuy = buy;
        ReLoad();
    }

    /// <summary>
    /// Hides each part first and then turns on those the slot's state calls for, so nothing lingers
    /// from the previous state. Call it after changing the slot.
    /// </summary>
    public void ReLoad()
    {
        objLock?.SetActive(false);
        objActive?.SetActive(false);
        objBuy?.SetActive(false);
        iconProduct?.GameObject.SetActive(false);
        objSold?.SetActive(false);
        objEmpty?.SetActive(false);
        bgQuantity?.SetActive(false);
        productData = null;
        coin = 0;
        var slot = dataMarket;
        if (slot == null) return;
        // DrawOffer may have hidden the whole card for an unknown product, so it is shown again
        // before each draw.
        GameObject.SetActive(true);
        if (!slot.unlocked)
        {
            objLock?.SetActive(true);
            if (txtGem != null) txtGem.Text = slot.gem.ToString(CultureInfo.InvariantCulture);
            return;
        }
        objActive?.SetActive(true);
        if (isBuy) DrawOffer(slot);
        else DrawSale(slot);
    }

    /// <summary>
    /// Draws a purchase slot. This can change data as well: an unsold slot without a product asks
    /// the market for a new offer.
    /// </summary>
    private void DrawOffer(QuillDataMarketItem slot)
    {
        bgQuantity?.SetActive(true);
        if (slot.isSold)
        {
            objSold?.SetActive(true);
            bgQuantity?.SetActive(false);
            return;
        }
        // The market is asked to fill the slot in place, and the name is then tested again because
        // it may still be empty.
        if (string.IsNullOrEmpty(slot.nameProduct)) Market?.NewDataMarket(slot);
        if (string.IsNullOrEmpty(slot.nameProduct))
        {
            // Nothing can be offered yet: the slot stays an empty card until the next restock.
            bgQuantity?.SetActive(false);
            return;
        }
        var product = GameData.ProductAsset?.GetProductByName(slot.nameProduct);
        if (product == null)
        {
            // A name the catalogue does not know has no price or picture, so the card disappears
            // until a later ReLoad.
            GameObject.SetActive(false);
            return;
        }
        DrawGoods(slot, product, ItemIcons.Get(product.icon));
    }

    /// <summary>
    /// Draws a selling slot as empty, on sale or finished. Whether it is finished comes from the
    /// market and not from the slot, so the filled slots change over together.
    /// </summary>
    private void DrawSale(QuillDataMarketItem slot)
    {
        if (string.IsNullOrEmpty(slot.nameProduct))
        {
            objEmpty?.SetActive(true);
            return;
        }
        var product = GameData.ProductAsset?.GetProductByName(slot.nameProduct);
        if (product == null)
        {
            // Goods missing from the catalogue are drawn as an empty slot; the stored name is left
            // alone.
            objEmpty?.SetActive(true);
            return;
        }
        var complete = Market?.isSaleComplete() ?? false;
        // A finished sale keeps its price on show, but the goods' picture gives way to the coin.
        DrawGoods(slot, product, complete ? ItemIcons.Get(spCoin) : ItemIcons.Get(product.icon));
        // ReLoad hid the pill, so it is turned on here for a running sale and left off beside the
        // coin picture.
        bgQuantity?.SetActive(!complete);
    }

    /// <summary>
    /// Shared by offers and sales; it records the product for Buy and fills in the picture, value
    /// and quantity.
    /// </summary>
    private void DrawGoods(QuillDataMarketItem slot, ProductDataAssetItem product, Farmstead.Engine.Drawing.Sprite? picture)
    {
        productData = product;
        objBuy?.SetActive(true);
        if (iconProduct != null)
        {
            iconProduct.GameObject.SetActive(true);
            iconProduct.Sprite = picture;
            iconProduct.PreserveAspect = true;
            iconProduct.Color = picture != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
        // Price of the whole lot: 4 units at 25 each show 100. Buy and Collect work out the same
        // product again from the slot rather than reading this field.
        coin = slot.countProduct * product.cell;
        if (txtCoinProduct != null) txtCoinProduct.Text = Util.Convert((double)coin);
        if (txtQuantityProduct != null) txtQuantityProduct.Text = "x" + slot.countProduct.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tap on the goods: buys a buy offer, or collects the coins of a finished sale.</summary>
    public void OnItem_Click()
    {
        // A locked slot is opened through its own button, so a tap here does nothing.
        if (dataMarket == null || !dataMarket.unlocked) return;
        if (isBuy) Buy();
        else Collect();
    }

    /// <summary>
    /// Checks the offer and the player's gold, then hands the goods over through the OnAddProduct
    /// event. Payment, stock and the sold mark wait for that event's onDone callback.
    /// </summary>
    private void Buy()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        // Offers restocked since this card was drawn are shown first; the tap never buys what it did not show.
        if (owner != null && owner.RedrawIfRestocked()) return;
        var slot = dataMarket!;
        if (slot.isSold)
        {
            QuillToast.mIns?.mmmToastShow("toastPwftns");
            return;
        }
        var product = productData;
        // Stops when the card shows no goods, or when the slot now names another product than the
        // one drawn.
        if (product == null || product.name != slot.nameProduct) return;
        // Count and price are fixed here, so the callback charges and delivers what was checked
        // even if the slot changes meanwhile.
        var count = slot.countProduct;
        var price = count * product.cell;
        // Without a player the gold counts as zero, so an offer with a price is refused.
        if ((GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0) < price)
        {
            QuillToast.mIns?.mmmToastShow("toastNec");
            QuillSystem.mmmEventCall((int)EventID.OnShowShopGold, null);
            return;
        }
        if (tutorial is { IsTutorial: true, stepTutorialCurrent: 1 }) tutorial.stepTutorialCurrent = 2;
        // The receiver of this event reports back through one of two callbacks. Until onDone runs
        // no coins are taken and the offer stays open; onFail only shows a message.
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
        {
            data = product,
            cropYields = count,
            onDone = () =>
            {
                CoinManager.AddCoin(-price);
                product.totalSet(product.totalGet() + count);
                // Set before the redraw, because DrawOffer reads it to show the sold band in place
                // of the goods.
                slot.isSold = true;
                ReLoad();
            },
            onFail = () => QuillToast.mIns?.mmmToastShow("toastTwif"),
        });
    }

    /// <summary>
    /// Pays out one slot of a finished sale and empties it. Each filled slot is collected by its
    /// own tap.
    /// </summary>
    private void Collect()
    {
        var slot = dataMarket!;
        var market = Market;
        if (market == null || string.IsNullOrEmpty(slot.nameProduct)) return;
        // The goods are still on sale, so the tap only tells the player so.
        if (!market.isSaleComplete())
        {
            QuillToast.mIns?.mmmToastShow("toastPaos");
            return;
        }
        var product = GameData.ProductAsset?.GetProductByName(slot.nameProduct);
        // Three units at a cell of 40 pay 120. A product no longer in the catalogue pays nothing,
        // yet the slot is still emptied below and can be used again.
        var earned = slot.countProduct * (product?.cell ?? 0);
        // The second argument ties the payout to the picture on this card, or to the card itself
        // when there is no picture.
        CoinManager.AddCoin(earned, iconProduct?.Transform ?? Transform);
        // Raised before the name is cleared, so listeners can still see what the slot held.
        QuillSystem.mmmEventCall((int)EventID.OnClaimCoinMarket, null);
        // An empty name is what marks a selling slot as free; the old count stays but is not read
        // while the name is empty.
        slot.nameProduct = "";
        // Must follow the clearing above, so the market finds this slot already empty when it
        // looks at its slots.
        market.mmmMarketSellNotProduct();
        ReLoad();
        // Redrawn last, after the market has had its chance to update the sale's state.
        owner?.DrawTimer();
    }

    /// <summary>A tap on an empty sell slot: opens the silo to pick the goods, unless a finished sale waits.</summary>
    public void OnEmpty_Click()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        if (dataMarket == null || isBuy) return;
        // The same rule as in InfoMarket.Btn_Load_Click, applied earlier so the player is not sent
        // to pick goods that would be refused.
        if (Market?.isSaleComplete() ?? false)
        {
            QuillToast.mIns?.mmmToastShow("toastPaas");
            return;
        }
        // The slot itself is the message, which tells the receiver where the chosen goods should
        // go.
        QuillSystem.mmmEventCall((int)EventID.OnAddProductMarket, dataMarket);
        if (tutorial is { IsTutorial: true, stepTutorialCurrent: 3 }) tutorial.stepTutorialCurrent = 4;
    }

    /// <summary>Opens the locked slot for its gems.</summary>
    public void Btn_AddPos_Click()
    {
        var slot = dataMarket;
        // An open slot returns here, so a second press cannot charge the gems again.
        if (slot == null || slot.unlocked) return;
        if ((GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gem) ?? 0) < slot.gem)
        {
            QuillToast.mIns?.mmmToastShow("toastNed");
            QuillSystem.mmmEventCall((int)EventID.OnShowShopDiamond, null);
            return;
        }
        // Payment comes after the balance check and before the slot opens, so a refusal above
        // changes nothing.
        CoinManager.AddDiamond(-slot.gem);
        // The gem effect starts at the price label, or at the card when there is no label.
        var at = txtGem != null ? txtGem.Transform.Position : Transform.Position;
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { pos = at });
        slot.unlocked = true;
        if (isBuy)
        {
            // A purchase slot gets its offer before the event goes out, so a redraw in answer to
            // it finds goods. This card does not redraw itself here, unlike a selling slot.
            Market?.NewDataMarket(slot);
            QuillSystem.mmmEventCall((int)EventID.OnUnlockSlotMarket, true);
        }
        else
        {
            // Only this card changes, from locked to empty, so no event is raised.
            ReLoad();
        }
    }

    /// <summary>
    /// Creates the card with all its states stacked on one another and wires the buttons. The
    /// caller must then call FillData, which picks the state to show and supplies the slot the
    /// buttons act on.
    /// </summary>
    public static ItemMarket Build(Transform parent)
    {
        var card = UiKit.Card(parent, Size, "ItemMarket");
        var item = card.GameObject.AddComponent<ItemMarket>();

        // Locked: a gem on the card and the price to open it.
        var locked = UIObject.CreateStretched("Lock", card.Transform);
        item.objLock = locked;
        var gem = UiKit.Icon(locked.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(96, 96), "Gem");
        gem.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(96, 96), new Vector2(0.5f, 1));
        var unlock = UiKit.StyledButton(locked.Transform, "", UiStyle.Green, UiStyle.GreenDark, new Vector2(160, 70), "BtnUnlock");
        unlock.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(160, 70), new Vector2(0.5f, 0));
        unlock.OnClick.SetListener(item.Btn_AddPos_Click);
        item.txtGem = unlock.GetComponentInChildren<Label>(true)!;
        item.txtGem.Rect().OffsetMin = new Vector2(12, 4);
        // Keeps the price clear of the gem at the right, whose 46 width and 12 margin take up 58
        // of these 60 units.
        item.txtGem.Rect().OffsetMax = new Vector2(-60, -4);
        var small = UiKit.Icon(unlock.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(46, 46), "PriceGem");
        small.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(46, 46), new Vector2(1, 0.5f));

        // An open slot is one button: it buys, collects or says why not (an empty sell slot has its own, in front).
        var active = UIObject.CreateStretched("Active", card.Transform);
        item.objActive = active;
        var hit = active.AddComponent<Image>();
        // Transparent but still present, since the button needs a graphic to receive taps over the
        // whole card.
        hit.Color = Farmstead.Engine.Drawing.Color.Clear;
        var goodsButton = active.AddComponent<Button>();
        goodsButton.TargetGraphic = hit;
        goodsButton.OnClick.SetListener(item.OnItem_Click);

        // Goods: the picture, the quantity in its pill and the coin value.
        var goods = UIObject.CreateStretched("Goods", active.Transform);
        item.objBuy = goods;
        item.iconProduct = UiKit.Icon(goods.Transform, null, new Vector2(118, 118), "Product");
        item.iconProduct.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(118, 118), new Vector2(0.5f, 1));
        var pill = UIObject.Create("Quantity", goods.Transform);
        pill.Place(new Vector2(1, 1), new Vector2(-8, -8), new Vector2(74, 44), new Vector2(1, 1));
        var pillImage = pill.AddComponent<Image>();
        pillImage.Color = UiStyle.Pill;
        pillImage.CornerRadius = 22;
        // The decoration does not take pointer hits, so a tap on it reaches the card's button
        // behind. The price plate and the sold band are set the same way.
        pillImage.RaycastTarget = false;
        item.bgQuantity = pill;
        item.txtQuantityProduct = UiKit.Text(pill.Transform, "x0", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Count");
        var price = UIObject.Create("Price", goods.Transform);
        price.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(170, 52), new Vector2(0.5f, 0));
        var priceBack = price.AddComponent<Image>();
        priceBack.Color = UiStyle.Sand;
        priceBack.CornerRadius = 24;
        priceBack.RaycastTarget = false;
        var coinIcon = UiKit.Icon(price.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(44, 44), "Coin");
        coinIcon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44, 44), new Vector2(0, 0.5f));
        item.txtCoinProduct = UiKit.Text(price.Transform, "0", UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "Coins");
        // Starts the number just past the coin, which ends at 8 + 44 = 52.
        item.txtCoinProduct.Rect().OffsetMin = new Vector2(54, 0);
        item.txtCoinProduct.Rect().OffsetMax = new Vector2(-8, 0);

        // Bought: a red band across the card.
        var sold = UIObject.Create("Sold", active.Transform);
        // Placed under the active part and not under the goods, so the band can show while the
        // goods are hidden.
        sold.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 64));
        var band = sold.AddComponent<Image>();
        band.Color = UiStyle.Red;
        band.CornerRadius = 18;
        band.BorderColor = UiStyle.RedDark;
        band.BorderWidth = 4;
        band.RaycastTarget = false;
        var soldText = UiKit.Translated(sold.Transform, "textSold", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "SoldText");
        soldText.BestFit = true;
        soldText.MinFontSize = 18;
        soldText.Wrap = false;
        item.objSold = sold;

        // Empty sell slot: a big plus and what a tap does.
        var empty = UIObject.CreateStretched("Empty", active.Transform);
        item.objEmpty = empty;
        var emptyHit = empty.AddComponent<Image>();
        emptyHit.Color = Farmstead.Engine.Drawing.Color.Clear;
        var emptyButton = empty.AddComponent<Button>();
        emptyButton.TargetGraphic = emptyHit;
        // This button covers the card's general one while the slot is empty, so the tap opens the
        // picker instead of reaching OnItem_Click.
        emptyButton.OnClick.SetListener(item.OnEmpty_Click);
        var plus = UiKit.Title(empty.Transform, "+", 110, UiStyle.GreenDark, "Plus");
        plus.Color = UiStyle.Green;
        plus.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(140, 130), new Vector2(0.5f, 1));
        var add = UiKit.Translated(empty.Transform, "textMarketAdd", UiStyle.SmallSize, UiStyle.InkSoft, bold: true, name: "AddText");
        add.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(180, 60), new Vector2(0.5f, 0));
        add.BestFit = true;
        add.MinFontSize = 16;
        return item;
    }
}
