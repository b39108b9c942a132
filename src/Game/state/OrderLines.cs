using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

/// <summary>What the truck and ship boards share: the pool of goods an order may ask for, line drawing and stock checks.</summary>
internal static class OrderLines
{
    /// <summary>Every available product of the food, garment, crop and fruit groups, in catalogue order.</summary>
    public static List<ProductDataAssetItem> Pool()
    {
        var pool = new List<ProductDataAssetItem>();
        var catalogue = GameData.ProductAsset?.arrProductDataAssetItem;
        if (catalogue == null) return pool;
        foreach (var p in catalogue)
        {
            if (p == null) continue;
            if ((p.tabName is TabName.Food or TabName.Garment or TabName.Crops or TabName.OldTree) && p.unlockedGet()) pool.Add(p);
        }
        return pool;
    }

    /// <summary>Up to k lines (never more than six) of distinct products from the pool, each asking 1 to maxNeed units.</summary>
    public static List<(string name, int need)> Draw(int k, int maxNeed)
    {
        var pool = Pool();
        var lines = new List<(string, int)>();
        for (var i = 0; i < k && i <= 5; i++)
        {
            if (pool.Count == 0) break;
            var at = GameRandom.Shared.Range(0, pool.Count - 1);
            lines.Add((pool[at].name, GameRandom.Shared.Range(1, maxNeed)));
            pool.RemoveAt(at);
        }
        return lines;
    }

    /// <summary>The product a line names, found as the lookup by name finds it, or null.</summary>
    public static ProductDataAssetItem? Product(string name) => GameData.ProductAsset?.GetProductByName(name);

    /// <summary>True when the player's stock covers every line; a line naming no product is never covered.</summary>
    public static bool Covered(IEnumerable<(string name, int need)> lines)
    {
        foreach (var (name, need) in lines)
            if (!Covers(name, need)) return false;
        return true;
    }

    /// <summary>True when the player's stock holds at least need units of the named product.</summary>
    public static bool Covers(string name, int need)
    {
        var p = Product(name);
        return p != null && p.totalGet() >= need;
    }

    /// <summary>Takes every line's units out of the player's stock.</summary>
    public static void Take(IEnumerable<(string name, int need)> lines)
    {
        foreach (var (name, need) in lines)
        {
            var p = Product(name);
            p?.totalSet(p.totalGet() - need);
        }
    }

    /// <summary>For the first line the stock does not cover: closes every dialog and asks for the not-enough dialog.</summary>
    public static void SendNotEnough(IEnumerable<(string name, int need)> lines)
    {
        foreach (var (name, need) in lines)
        {
            var p = Product(name);
            if (p == null || p.totalGet() >= need) continue;
            GameServices.Current.DataLinks.HideAllDialogs();
            QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = p, need = need });
            return;
        }
    }

    /// <summary>Sum of value × need over the lines; the value of the first product whose name equals the line's, case-blind.</summary>
    public static int Sum(IEnumerable<(string name, int need)> lines, Func<ProductDataAssetItem, int> value, bool byLookup)
    {
        var sum = 0L;
        foreach (var (name, need) in lines)
        {
            var p = byLookup ? Product(name) : FirstNamed(name);
            if (p == null) continue;
            sum += (long)value(p) * need;
        }
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    public static int PlayerLevel => GameData.mPlayer()?.mLvExp ?? 1;

    private static ProductDataAssetItem? FirstNamed(string name)
    {
        var wanted = (name ?? "").ToUpperInvariant();
        var catalogue = GameData.ProductAsset?.arrProductDataAssetItem;
        if (catalogue != null)
        {
            foreach (var p in catalogue)
                if (p != null && (p.name ?? "").ToUpperInvariant() == wanted) return p;
        }
        Log.Warning("Order line names no product: \"" + name + "\"");
        return null;
    }
}
