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
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.2f);
        var products = GameData.ProductAsset;
        if (products == null) yield break;
        var stock = new (string Name, int Count)[] { ("Wheat", 12), ("Corn", 7), ("Carrot", 3), ("Cabbage", 9), ("Sugarcane", 1), ("Tomato", 4), ("Nails", 2), ("Plank", 3) };
        foreach (var (name, count) in stock) products.GetProductByName(name)?.totalSet(count);
        switch (show)
        {
            case Show.Silo:
                QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Silo });
                break;
            case Show.SalePicker:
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
            case Show.Upgrade:
                QuillSystem.mmmEventCall((int)EventID.OnShowPopupUpgrade, ObjectMouseDown.Silo);
                break;
        }
    }
}
