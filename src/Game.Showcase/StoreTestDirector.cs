/*
 * Drives one store test scene as a timed script. StoreTestScenes sets show right after adding the
 * component; the coroutine begun in Start waits, stocks the shared product data and then branches
 * on show. The branches mostly raise the same events the game's own clicks raise, so the dialogs
 * open through the game's handlers, and OpenMarket prepares the market data before opening it.
 * Data has to be set before the event that opens a dialog.
 */
namespace Farmstead.Game.Showcase;

/// <summary>Fills the stores for a store test scene once the farm screen stands, then opens the dialog to look at.</summary>
public class StoreTestDirector : Component
{
    public enum Show
    {
        Silo,
        SalePicker,
        Upgrade,
        CountDown,
        Expand,
        Market,
        MarketSell,
    }

    /// <summary>
    /// Read only after the script's first wait, which is why the scene builder can assign it after
    /// AddComponent.
    /// </summary>
    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // Real time, so the wait ends even when the time scale is zero. If the products are still
        // missing afterwards, the script stops and no dialog opens.
        yield return new WaitForSecondsRealtime(1.2f);
        var products = GameData.ProductAsset;
        if (products == null) yield break;
        var stock = new (string Name, int Count)[] { ("Wheat", 12), ("Corn", 7), ("Carrot", 3), ("Cabbage", 9), ("Sugarcane", 1), ("Tomato", 4), ("Nails", 2), ("Plank", 3) };
        // A name the product asset doesn't know is skipped. The other counts are set, not added,
        // so they don't depend on what the farm started with.
        foreach (var (name, count) in stock) products.GetProductByName(name)?.totalSet(count);
        switch (show)
        {
            case Show.Silo:
                QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Silo });
                break;
            case Show.SalePicker:
                // The first sell slot goes along as the one to fill. Wheat is picked 0.8 seconds
                // later, as a second step on the picker that this event asks for.
                QuillSystem.mmmEventCall((int)EventID.OnAddProductMarket, GameData.MarketAsset?.listSell[0]);
                yield return new WaitForSecondsRealtime(0.8f);
                QuillSystem.mmmEventCall((int)EventID.OnItemStoreClick, products.GetProductByName("Wheat"));
                break;
            case Show.CountDown:
                GameData.mPlayer()?.mmmItemSet(GameItemType.TimeFast, 3);
                QuillDialogManager.mIns?.mmmShow(DialogType.UiCountDown, new CountDownArgs("1", products.GetProductByName("Corn"), 170, "", true), true);
                break;
            case Show.Expand:
                GameData.mPlayer()?.mmmItemSet(GameItemType.Gold, 150);
                products.GetProductByName("Axe")?.totalSet(3);
                products.GetProductByName("Saw")?.totalSet(1);
                QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.MapLock, idMap = 1 });
                break;
            case Show.Market:
                OpenMarket(sell: false);
                break;
            case Show.MarketSell:
                OpenMarket(sell: true);
                break;
            case Show.Upgrade:
                // This event carries the bare ObjectMouseDown value, unlike the click events,
                // which wrap it in a MessageObject.
                QuillSystem.mmmEventCall((int)EventID.OnShowPopupUpgrade, ObjectMouseDown.Silo);
                break;
        }
    }

    /// <summary>The market at its level, with a bought offer on the buy side and a running sale on the sell side.</summary>
    private static void OpenMarket(bool sell)
    {
        var player = GameData.mPlayer();
        var market = GameData.MarketAsset;
        if (player == null || market == null) return;
        // Raises the level to the market's unlock level but never lowers a higher one.
        player.mLvExp = Math.Max(player.mLvExp, (GameData.GameConfig ?? VexaGameConfig.Defaults).LevelUnlockMarket);
        player.mmmItemSet(GameItemType.TimeFast, 40);
        // Loaded before the second offer is marked sold, so the mark lands on the new list. The
        // indexes used below need at least two offers and four sell slots.
        market.LoadNewProductBuy();
        market.listBuy[1].isSold = true;
        market.listSell[3].unlocked = true;
        market.listSell[0].nameProduct = "Wheat";
        market.listSell[0].countProduct = 5;
        market.listSell[1].nameProduct = "Corn";
        market.listSell[1].countProduct = 3;
        market.mTimeSell = QuillSystem.mTimeSystem + 1260;
        if (sell) GameUIManager.Instance?.mmmBtnSell();
        else QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Market });
    }
}
