namespace Farmstead.Game.World;

/// <summary>
/// The finished goods waiting over a factory, one marker per kind. Each finished product's name is kept in the
/// save as soon as it finishes, so the goods survive a restart; collecting moves them one by one into the silo
/// or barn through the storage-room gate while it has room.
/// </summary>
public class FinishedProduct : Component
{
    public ItemProductComplite[] itemComplite = Array.Empty<ItemProductComplite>();
    public List<ProductDataAssetItem> listData = new();
    public int idBuilding = -1;
    public bool isFullStore;

    /// <summary>The building the goods float over, where collected goods fly from.</summary>
    public Transform? from;

    private Action<object?>? _collect;

    protected override void Start() => LoadProductComplite();

    protected override void OnEnable()
    {
        _collect ??= m => { if (m is int id && id == idBuilding) Hartvest(); };
        QuillSystem.mmmEventEnable((int)EventID.OnThuHoachFactory, _collect);
    }

    protected override void OnDisable()
    {
        if (_collect != null) QuillSystem.mmmEventDisable((int)EventID.OnThuHoachFactory, _collect);
    }

    private static ProductHarvest? Saved(int id) => GameData.mPlayer()?.mmmItemHarvest(id);

    /// <summary>Binds to a building and rebuilds the goods from the saved names; names the catalogue lacks are dropped.</summary>
    public void StartLoadProductComplite(int id)
    {
        idBuilding = id;
        listData = new List<ProductDataAssetItem>();
        var saved = Saved(id);
        if (saved != null)
        {
            var kept = new List<string>();
            foreach (var name in saved.arrProductName)
            {
                var product = GameData.ProductAsset?.GetProductByName(name);
                if (product == null)
                {
                    Log.Warning("Factory " + id + ": finished \"" + name + "\" is not in the catalogue; dropped.");
                    continue;
                }
                listData.Add(product);
                kept.Add(name);
            }
            saved.arrProductName = kept;
        }
        LoadProductComplite();
    }

    /// <summary>A product has just finished: it waits with the others and its name goes into the save.</summary>
    public void ShowProductComplite(ProductDataAssetItem product, int id)
    {
        idBuilding = id;
        listData.Add(product);
        Saved(id)?.arrProductName.Add(product.name);
        QuillSystem.mIns?.mmmSaveSendDataServer();
        LoadProductComplite();
    }

    public void DisableAllItem()
    {
        foreach (var m in itemComplite) m.GameObject.SetActive(false);
    }

    /// <summary>One marker per kind of waiting product, in the order they first finished.</summary>
    public void LoadProductComplite()
    {
        DisableAllItem();
        var kinds = new List<ProductDataAssetItem>();
        foreach (var p in listData)
            if (p != null && !kinds.Contains(p)) kinds.Add(p);
        for (var i = 0; i < kinds.Count && i < itemComplite.Length; i++)
        {
            itemComplite[i].GameObject.SetActive(true);
            itemComplite[i].FillData(WorldIcons.Get(kinds[i].icon), idBuilding);
        }
    }

    /// <summary>Collects the waiting goods one by one while the store takes them; a refusal leaves the rest waiting.</summary>
    public void Hartvest()
    {
        isFullStore = false;
        while (listData.Count > 0 && !isFullStore)
        {
            var product = listData[0];
            var answered = false;
            QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
            {
                data = product,
                cropYields = 1,
                onDone = () =>
                {
                    answered = true;
                    Collected(product);
                },
                onFail = () =>
                {
                    answered = true;
                    isFullStore = true;
                    QuillToast.mIns?.mmmToastShow("toastTwif");
                },
            });
            // A gate that answers neither way ends the collection.
            if (!answered) break;
        }
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        QuillAudio.Play("sfxHarvest");
    }

    private void Collected(ProductDataAssetItem product)
    {
        GameData.mPlayer()?.mmmItemAdd(product.gameItemType, 1);
        var at = (from ?? Transform).Position;
        CoinManager.AddExp(product.exp, from ?? Transform);
        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = product, typePut = TypePut.Collect, pos = at });
        foreach (var index in Achievements(product.name)) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, index);
        listData.RemoveAt(0);
        Saved(idBuilding)?.arrProductName.Remove(product.name);
        LoadProductComplite();
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    private static readonly HashSet<string> Clothes = new(StringComparer.Ordinal) { "Pants", "Shirt", "Tshirt", "Sweater" };

    private static readonly HashSet<string> Bakes = new(StringComparer.Ordinal)
    {
        "Apple Cakes", "Bread", "Corn Bread", "Pancake", "Cornflakes", "Cabbage Pie", "Noodles", "Park Noodles", "French Fries", "Toast",
    };

    private static readonly HashSet<string> Mexican = new(StringComparer.Ordinal) { "Burrito", "Cheese Nachos", "Enchiladas", "Nachos", "Quesadilla", "Tacos" };

    /// <summary>The achievement indices a collected product counts towards.</summary>
    public static IEnumerable<int> Achievements(string name)
    {
        if (name.Contains("Feed", StringComparison.Ordinal)) yield return 1;
        if (name == "Bread") yield return 8;
        if (Clothes.Contains(name)) yield return 9;
        if (name == "Popcorn") yield return 11;
        if (Bakes.Contains(name)) yield return 12;
        if (Mexican.Contains(name)) yield return 13;
    }
}
