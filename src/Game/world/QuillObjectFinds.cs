namespace Farmstead.Game.World;

/// <summary>
/// The product finder behind the find buttons: given a product's name it clears the screen and takes the player
/// to the object of the farm that makes it (the camera pans there and the object answers as to a tap), or opens the
/// build shop at the tab where such an object is bought. Objects are taken in the order the scene lists them.
/// </summary>
public class QuillObjectFinds : Component
{
    private static readonly string[] MineGoods = { "Platinum Ore", "Gold Nugget", "Silver Ore" };

    public static QuillObjectFinds? mIns => GameServices.Instance<QuillObjectFinds>();

    /// <summary>The name of the gold mine's object on the farm map.</summary>
    public string mineObjectName = GoldMineManager.ObjectName;

    /// <summary>The name of the truck order board's object on the farm map.</summary>
    public string ordersObjectName = "Orders";

    private static WorldLinks Links => GameServices.Current.WorldLinks;

    protected override void Awake()
    {
        if (mIns == null) GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    /// <summary>Goes to where the product named <paramref name="mNames"/> is made.</summary>
    public void mmmFinds(string mNames)
    {
        if (GameData.Tutorial?.IsTutorial ?? false) return;
        var wanted = (mNames ?? "").Trim();
        var lower = wanted.ToLowerInvariant();
        if (lower is "gold" or "diamond") return;
        var product = GameData.ProductAsset?.GetProductByName(wanted);
        if (product == null) return;
        switch (product.tabName)
        {
            case TabName.Food:
            case TabName.Garment:
            case TabName.FoodPet:
                FindFactory(wanted);
                break;
            case TabName.Material:
                FindMaterial(wanted);
                break;
            case TabName.Crops:
                FindField(wanted);
                break;
            case TabName.Flower:
            case TabName.OldTree:
                FindTree(wanted);
                break;
            case TabName.Pet:
                FindCage(wanted);
                break;
        }
    }

    private static bool Same(string? a, string? b) =>
        string.Equals((a ?? "").Trim(), (b ?? "").Trim(), StringComparison.OrdinalIgnoreCase);

    private void FindFactory(string name)
    {
        var entry = GameData.FactoryAsset?.arrFactoryDataAssetItem.Find(f => f != null && f.isProductContain(name));
        var factory = entry == null ? null : FindObjectsOfType<FactoryController>().Find(f => Same(f.nameFactory, entry.name));
        if (factory == null)
        {
            mmmShopShow((int)TypeShop.Factories, "");
            return;
        }
        mmmHidden();
        factory.mmmTouchAction();
    }

    private void FindMaterial(string name)
    {
        if (Array.Exists(MineGoods, g => Same(g, name)))
        {
            var mine = GameObject.Find(mineObjectName);
            if (mine == null) return;
            mmmHidden();
            // The mine's controller takes the tap; a map object without one answers with its plain tap.
            var controller = mine.GetComponent<GoldMineManager>();
            if (controller != null) controller.mmmItemsClick();
            else mine.GetComponent<MouseDownObject>()?.mmmTouchAction();
            return;
        }
        mmmIsObjectTouch(GameObject.Find(ordersObjectName));
    }

    private static void FindField(string name)
    {
        var fields = FindObjectsOfType<LandController>();
        var field = fields.Find(f => f.isSeedNull()) ?? (fields.Count > 0 ? fields[0] : null);
        if (field == null) return;
        mmmHidden();
        field.mmmActionTouch();
        Links.SuggestionsPageOf(name);
    }

    /// <summary>The first tree of the fruit that answers a tap: its map tap when it has one, else its own.</summary>
    private void FindTree(string name)
    {
        foreach (var tree in FindObjectsOfType<OldTreeController>())
        {
            if (tree.IsRemoved || !Same(tree.nameProduct, name)) continue;
            if (mmmIsObjectTouch(tree.GameObject)) return;
            if (tree.building != null && !tree.building.placed) continue;
            mmmHidden();
            tree.mmmActionTouch();
            return;
        }
        mmmShopShow((int)TypeShop.Plants, "");
    }

    private void FindCage(string name)
    {
        var cage = FindObjectsOfType<CageController>().Find(c => Same(c.nameProduct, name));
        if (cage == null)
        {
            mmmShopShow((int)TypeShop.Farms, "");
            return;
        }
        mmmHidden();
        cage.mmmTouchAction();
    }

    /// <summary>Clears the screen and opens the build shop at the tab <paramref name="mTP"/> with <paramref name="name"/> asked for.</summary>
    public void mmmShopShow(int mTP, string name)
    {
        mmmHidden();
        var tab = (TypeShop)mTP;
        Links.OpenShopAt(tab, name ?? "");
        QuillSystem.mmmEventCall((int)EventID.OnShowShop, tab);
    }

    /// <summary>Closes every dialog at once, and the factory queue panel.</summary>
    public static void mmmHidden() => Links.HideDialogsNow();

    /// <summary>Taps the object as the player would: false when it is missing or has no tap.</summary>
    public static bool mmmIsObjectTouch(GameObject? m)
    {
        var tap = m == null ? null : m.GetComponent<MouseDownObject>();
        if (tap == null) return false;
        mmmHidden();
        tap.mmmTouchAction();
        return true;
    }
}
