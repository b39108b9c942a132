namespace Farmstead.Game.State;

/// <summary>
/// The product catalogue: every good of the game in authored order ("first" below means first in this order).
/// Lookups by a name that is not in the catalogue give nothing and log the name once.
/// </summary>
[Serializable]
public class ProductDataAsset
{
    public List<ProductDataAssetItem> arrProductDataAssetItem = new();

    /// <summary>A product name for the editor's maintenance operations.</summary>
    public string mNameFind = "Feed Peacock";
    public List<ProductDataAssetTab> arrProductDataAssetTab = new();

    [NonSerialized]
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);

    private IEnumerable<ProductDataAssetItem> Rows
    {
        get
        {
            if (arrProductDataAssetItem == null) yield break;
            foreach (var p in arrProductDataAssetItem)
                if (p != null) yield return p;
        }
    }

    // The lookups the badges make every second walk the list itself: the iterator above is an allocation a call.
    private List<ProductDataAssetItem> List => arrProductDataAssetItem ?? [];

    /// <summary>The first product of that item type, or null.</summary>
    public ProductDataAssetItem? mmmProductDataAssetItemGet(GameItemType gameItemType)
    {
        foreach (var p in Rows)
            if (p.gameItemType == gameItemType) return p;
        return null;
    }

    /// <summary>The first product with an icon whose trimmed name equals the trimmed argument, case-blind; null (logged) when none.</summary>
    public ProductDataAssetItem? GetProductByName(string name)
    {
        var wanted = (name ?? "").AsSpan().Trim();
        foreach (var p in List)
            if (p != null && HasIcon(p) && SameName(p.name.AsSpan().Trim(), wanted)) return p;
        LogMissing("GetProductByName", name);
        return null;
    }

    /// <summary>The first product with an icon of that group whose name contains the argument, case-blind; null (logged) when none.</summary>
    public ProductDataAssetItem? GetProduct(TabName tabName, string name)
    {
        var wanted = name ?? "";
        foreach (var p in Rows)
            if (p.tabName == tabName && HasIcon(p) && (p.name ?? "").Contains(wanted, StringComparison.OrdinalIgnoreCase)) return p;
        LogMissing("GetProduct", name);
        return null;
    }

    /// <summary>The picture of the product whose trimmed name equals the trimmed argument, case-blind (icon or not); null (logged) when none.</summary>
    public string? GetProductIcon(string name_)
    {
        var wanted = (name_ ?? "").AsSpan().Trim();
        foreach (var p in List)
            if (p != null && SameName(p.name.AsSpan().Trim(), wanted)) return p.icon;
        LogMissing("GetProductIcon", name_);
        return null;
    }

    /// <summary>Whether the player holds at least num of the product of that name (case-blind, untrimmed); false (logged) for an unknown name.</summary>
    public bool IsEnough(string name, int num)
    {
        var wanted = name ?? "";
        foreach (var p in List)
            if (p != null && SameName(p.name, wanted)) return p.totalGet() >= num;
        LogMissing("IsEnough", name);
        return false;
    }

    /// <summary>Adds vl to the stock of the material of exactly that name; logs an unknown name and changes nothing.</summary>
    public void SetBaseMaterial(string name, int vl)
    {
        foreach (var p in Rows)
        {
            if (p.tabName == TabName.Material && p.name == name)
            {
                p.totalSet(p.totalGet() + vl);
                return;
            }
        }
        LogMissing("SetBaseMaterial", name);
    }

    /// <summary>The locked product of that group with the lowest unlock level (first in list order on ties), or null.</summary>
    public ProductDataAssetItem? GetProductUnlockNext(TabName tabName)
    {
        ProductDataAssetItem? next = null;
        foreach (var p in Rows)
            if (p.tabName == tabName && !p.unlockedGet() && (next == null || p.levelUnlock < next.levelUnlock)) next = p;
        return next;
    }

    /// <summary>The unlocked products of that group as a new list, by unlock level (list order on ties).</summary>
    public List<ProductDataAssetItem> GetListType(TabName tabName) =>
        Rows.Where(p => p.tabName == tabName && p.unlockedGet()).OrderBy(p => p.levelUnlock).ToList();

    /// <summary>Goods in a store: the silo holds crops, flowers, fruit and animal goods, the storage barn food, garments and feed; 0 for anything else.</summary>
    public int GetTotal(ObjectMouseDown objectMouseDown)
    {
        Func<TabName, bool> held = objectMouseDown switch
        {
            ObjectMouseDown.Silo => t => t is TabName.Crops or TabName.Flower or TabName.OldTree or TabName.Pet,
            ObjectMouseDown.Storage => t => t is TabName.Food or TabName.Garment or TabName.FoodPet,
            _ => _ => false,
        };
        // The farm screen asks every second: the list is walked as it is, without an iterator. Summed like the stock
        // itself: past the largest int the total stays there, so a full store never reads as having room.
        var total = 0L;
        if (arrProductDataAssetItem == null) return 0;
        foreach (var p in arrProductDataAssetItem)
            if (p != null && held(p.tabName)) total = Math.Min(total + p.totalGet(), int.MaxValue);
        return (int)total;
    }

    /// <summary>Records every product whose unlock level the player has reached as unlocked.</summary>
    public void LoadItemUnlockProduct()
    {
        var level = GameData.mPlayer()?.mLvExp ?? 1;
        foreach (var p in Rows)
            if (p.levelUnlock <= level) p.unlockedSet(true);
    }

    /// <summary>
    /// Values of products with a recipe: 1 + the ingredients' values, in list order (an ingredient further down
    /// still has its earlier value). Logs every value it changes.
    /// </summary>
    public void mmmLoadCellValue() => RecomputeCells(1, log: true);

    /// <summary>Values of products with a recipe: the sum of the ingredients' values, in list order.</summary>
    public void LoadCellAllProduct() => RecomputeCells(0, log: false);

    private void RecomputeCells(int added, bool log)
    {
        foreach (var p in Rows)
        {
            if (p.requirements == null || p.requirements.Count == 0) continue;
            var total = added;
            foreach (var r in p.requirements)
            {
                if (r == null) continue;
                var ingredient = GetProductByName(r.name);
                if (ingredient != null) total += r.count * ingredient.cell;
            }
            if (total == p.cell) continue;
            p.cell = total;
            if (log) Log.Info("ProductDataAsset Name=" + p.name + "  cell= " + p.cell);
        }
    }

    private static bool HasIcon(ProductDataAssetItem p) => !string.IsNullOrEmpty(p.icon);

    // The badges look products up by name every second: names are compared case-blind in place, not copied.
    private static bool SameName(ReadOnlySpan<char> a, ReadOnlySpan<char> b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private void LogMissing(string lookup, string? name)
    {
        if (_missingLogged.Add(lookup + "\n" + name)) Log.Warning("ProductDataAsset." + lookup + ": no product named \"" + name + "\"");
    }
}
