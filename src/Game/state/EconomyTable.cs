/*
 * Turns the loaded catalogues into an estimate of what a player can earn and how long each level
 * takes. The constructor does the computing: BuildLines gives each timed product an hourly rate,
 * then BuildLevels adds up the rates open at each level through Ceiling. Ceiling reads Lines, so
 * Lines must be assigned before Levels. Both lists stay as computed, while FieldsAt and TopLevel
 * read the catalogues again at each call. ToText only formats the finished lists.
 */
using System.Globalization;
using System.Text;

namespace Farmstead.Game.State;

/// <summary>
/// A balance report of the catalogues, level by level: what becomes available, what each production line earns
/// per hour of running, and a rough ceiling of a busy player's coins and experience per hour with the time it
/// gives per level. Lines run back to back without waits; factories are assumed to have their ingredients.
/// </summary>
public sealed class EconomyTable
{
    /// <summary>Animals per full cage.</summary>
    private const int CageAnimals = 6;

    private readonly GameCatalogs _c;
    private readonly VexaGameConfig _config;

    public EconomyTable(GameCatalogs catalogs, VexaGameConfig? config = null)
    {
        _c = catalogs ?? throw new ArgumentNullException(nameof(catalogs));
        _config = config ?? VexaGameConfig.Defaults;
        Lines = BuildLines();
        Levels = BuildLevels();
    }

    /// <summary>One way of producing a good, with its earnings per hour of running.</summary>
    public sealed record Line(string Product, string Kind, int Level, int Seconds, double CoinsPerHour, double ExpPerHour);

    /// <summary>One level of the report.</summary>
    public sealed record LevelRow(
        int Level,
        int ExpToNext,
        int Coins,
        int Gems,
        int Fields,
        IReadOnlyList<string> NewProducts,
        IReadOnlyList<string> NewBuildings,
        int NewBuildingCost,
        double CoinsPerHour,
        double ExpPerHour)
    {
        /// <summary>
        /// A level that earns no experience gives infinity instead of a division by zero, and F
        /// prints that as a dash. With 300 to go at 600 per hour the result is 0.5.
        /// </summary>
        public double HoursToNext => ExpPerHour <= 0 ? double.PositiveInfinity : ExpToNext / ExpPerHour;
    }

    public IReadOnlyList<Line> Lines { get; }

    public IReadOnlyList<LevelRow> Levels { get; }

    /// <summary>The highest level with a row in the level table.</summary>
    public int TopLevel => (_c.Levels.list ?? new List<DataLevel>()).Select(r => r?.level ?? 0).DefaultIfEmpty(1).Max();

    /// <summary>Crop fields a player may have at a level (the field card's limit).</summary>
    public int FieldsAt(int level)
    {
        var land = Shop("Land");
        var q = land?.quantityBuild ?? 0;
        // Two more fields per level from 2 to 4, then one per level. With q = 6, levels 1 to 5
        // give 6, 8, 10, 12 and 13, so the two formulas join without a jump. MaxLand caps the
        // result.
        var limit = level < 2 ? q : level <= 4 ? q + 2 * level - 2 : q + level + 2;
        return Math.Min(limit, _config.MaxLand);
    }

    /// <summary>The report as text: one row per level, then every production line.</summary>
    public string ToText()
    {
        var text = new StringBuilder();
        text.AppendLine("level | exp to next | reward coins/gems | fields | coins/h | exp/h | hours to next | new buildings cost | new");
        foreach (var r in Levels)
        {
            var news = r.NewProducts.Concat(r.NewBuildings.Select(b => "[" + b + "]"));
            text.Append(F(r.Level)).Append(" | ").Append(F(r.ExpToNext)).Append(" | ").Append(F(r.Coins)).Append('/').Append(F(r.Gems))
                .Append(" | ").Append(F(r.Fields)).Append(" | ").Append(F(r.CoinsPerHour, "0")).Append(" | ").Append(F(r.ExpPerHour, "0"))
                .Append(" | ").Append(F(r.HoursToNext, "0.00")).Append(" | ").Append(F(r.NewBuildingCost))
                .Append(" | ").AppendLine(string.Join(", ", news));
        }
        text.AppendLine();
        text.AppendLine("product | line | level | minutes | coins/h | exp/h");
        // The sort is stable, so lines of equal level and kind keep their catalogue order.
        foreach (var l in Lines.OrderBy(l => l.Level).ThenBy(l => l.Kind, StringComparer.Ordinal))
            text.Append(l.Product).Append(" | ").Append(l.Kind).Append(" | ").Append(F(l.Level)).Append(" | ").Append(F(l.Seconds / 60.0, "0.#"))
                .Append(" | ").Append(F(l.CoinsPerHour, "0.#")).Append(" | ").AppendLine(F(l.ExpPerHour, "0.#"));
        return text.ToString();
    }

    private List<Line> BuildLines()
    {
        var lines = new List<Line>();
        var trees = _config.NumHarvestOldTree;
        foreach (var p in Products)
        {
            // The rates below divide by the hours, so a product without a production time gets no
            // line.
            if (p.time <= 0) continue;
            var hours = p.time / 3600.0;
            switch (p.tabName)
            {
                case TabName.Crops:
                    // The seed price is paid once per sowing, while the yield multiplies the sale.
                    // A crop selling at 4 with yield 2, price 3 and 120 seconds nets 5 coins per
                    // run, or 150 per hour.
                    lines.Add(new Line(p.name, "field", p.levelUnlock, p.time, (p.cell * p.cropYields - p.price) / hours, p.exp / hours));
                    break;
                case TabName.OldTree:
                case TabName.Flower:
                {
                    var plant = Prefab(BuildingPrefab.OldTree, p.name);
                    var shop = plant == null ? null : Shop(plant.name);
                    // A plant is bought once and harvested a fixed number of times, so its price
                    // and purchase experience are spread over that whole life. Four harvests of
                    // 1800 seconds last 2 hours; 120 coins of fruit less a price of 60 then make
                    // 30 per hour.
                    var life = trees * hours;
                    var coins = trees * p.cell * p.cropYields - (shop?.price ?? 0);
                    var exp = trees * p.exp + (shop?.exp ?? 0);
                    lines.Add(new Line(p.name, "plant", Math.Max(p.levelUnlock, shop?.levelUnlock ?? 0), p.time, coins / life, exp / life));
                    break;
                }
                case TabName.Pet:
                {
                    var cage = Prefab(BuildingPrefab.Cage, p.name);
                    var feed = cage == null ? null : Product(cage.nameFeed);
                    var shop = cage == null ? null : Shop(cage.name);
                    // One unit of feed is charged for the whole cage, not per animal: six products
                    // at 20 less feed at 30 leave 90 per run. The line opens at the later of the
                    // product's and the cage's unlock levels.
                    lines.Add(new Line(p.name, "cage of " + CageAnimals, Math.Max(p.levelUnlock, shop?.levelUnlock ?? 0), p.time,
                        (CageAnimals * p.cell - (feed?.cell ?? 0)) / hours, CageAnimals * p.exp / hours));
                    break;
                }
                default:
                {
                    // Ingredients are charged at their own selling price, so the line shows only
                    // the value added and can be negative. An ingredient not found among the
                    // products counts as 0.
                    var inputs = (p.requirements ?? new List<Requirement>()).Sum(r => r == null ? 0 : r.count * (Product(r.name)?.cell ?? 0));
                    // The first factory listing the product names the line; with none the kind
                    // becomes "factory ?". Ceiling cuts the name back out of this text, so the
                    // prefix must match there.
                    var maker = (_c.Factories.arrFactoryDataAssetItem ?? new List<FactoryDataAssetItem>()).Find(f => f?.products?.Contains(p.name) == true);
                    lines.Add(new Line(p.name, "factory " + (maker?.name ?? "?"), p.levelUnlock, p.time, (p.cell - inputs) / hours, p.exp / hours));
                    break;
                }
            }
        }
        return lines;
    }

    private List<LevelRow> BuildLevels()
    {
        var rows = new List<LevelRow>();
        // Lookups run on copied rows, so nothing done to this list reaches the catalogue's own
        // rows.
        var levels = new LevelAsset { list = (_c.Levels.list ?? new List<DataLevel>()).Where(r => r != null).Select(Copy).ToList() };
        for (var level = 1; level <= TopLevel; level++)
        {
            var current = levels.mmmDataLevelGet(level);
            var next = levels.mmmDataLevelGet(level + 1);
            var newProducts = Products.Where(p => p.levelUnlock == level).Select(p => p.name).ToList();
            var newShop = ShopItems.Where(s => s.levelUnlock == level).ToList();
            // Animals are priced per head and counted up to their full quantity; anything else is
            // counted once. A building at 100 and six animals at 20 cost 220.
            var cost = newShop.Where(s => s.typeShop != TypeShop.Animals).Sum(s => s.price) + newShop.Where(s => s.typeShop == TypeShop.Animals).Sum(s => s.price * s.quantityBuild);
            var (coins, exp) = Ceiling(level);
            // Experience is stored on the level it leads to, hence the next row for it and the
            // current row for the rewards.
            rows.Add(new LevelRow(level, next.exp, current.coin, current.gem, FieldsAt(level), newProducts, newShop.Select(s => s.name).ToList(), cost, coins, exp));
        }
        return rows;
    }

    /// <summary>
    /// A busy player's ceiling at a level: every field on the crop that pays best, every cage the shop allows full,
    /// every factory on its best product, and every plant kind once.
    /// </summary>
    private (double coins, double exp) Ceiling(int level)
    {
        var open = Lines.Where(l => l.Level <= level).ToList();
        var fields = FieldsAt(level);
        var crops = open.Where(l => l.Kind == "field").ToList();
        // The best coins and the best experience are picked separately and may come from different
        // crops, so one planting need not reach both.
        var coins = crops.Count == 0 ? 0 : fields * crops.Max(l => l.CoinsPerHour);
        var exp = crops.Count == 0 ? 0 : fields * crops.Max(l => l.ExpPerHour);
        foreach (var cage in open.Where(l => l.Kind.StartsWith("cage", StringComparison.Ordinal)))
        {
            var prefab = Prefab(BuildingPrefab.Cage, cage.Product);
            var shop = prefab == null ? null : Shop(prefab.name);
            // A single cage counts until levelUnlock2, then the full quantity: with 2 cages and
            // levelUnlock2 at 12, level 11 gives 1 and level 12 gives 2.
            var built = shop == null ? 1 : shop.quantityBuild <= 1 || level < shop.levelUnlock2 ? 1 : shop.quantityBuild;
            coins += built * cage.CoinsPerHour;
            exp += built * cage.ExpPerHour;
        }
        foreach (var plant in open.Where(l => l.Kind == "plant"))
        {
            // A plant that never earns back its price adds no coins, yet its experience still
            // counts.
            coins += Math.Max(0, plant.CoinsPerHour);
            exp += plant.ExpPerHour;
        }
        // Products of one factory compete for its time, so each group adds only its best rates.
        foreach (var factory in open.Where(l => l.Kind.StartsWith("factory", StringComparison.Ordinal)).GroupBy(l => l.Kind))
        {
            var shop = Shop(factory.Key["factory ".Length..]);
            // Factory lines carry only the product's unlock level, so the building's own is
            // checked here.
            if (shop != null && shop.levelUnlock > level) continue;
            coins += factory.Max(l => l.CoinsPerHour);
            exp += factory.Max(l => l.ExpPerHour);
        }
        return (coins, exp);
    }

    private IEnumerable<ProductDataAssetItem> Products => (_c.Products.arrProductDataAssetItem ?? new List<ProductDataAssetItem>()).Where(p => p != null);

    private IEnumerable<ShopDataAssetItem> ShopItems => (_c.Shop.arrShopDataAssetItem ?? new List<ShopDataAssetItem>()).Where(s => s != null);

    private ProductDataAssetItem? Product(string name) => Products.FirstOrDefault(p => p.name == name);

    private ShopDataAssetItem? Shop(string name) => ShopItems.FirstOrDefault(s => s.name == name);

    /// <summary>
    /// The name of the row found is the key for the shop lookup that follows.
    /// </summary>
    private BuildingPrefab? Prefab(string template, string product) =>
        (_c.Prefabs.arrBuildingPrefab ?? new List<BuildingPrefab>()).FirstOrDefault(b => b != null && b.template == template && b.nameProduct == product);

    private static DataLevel Copy(DataLevel r) => new() { name = r.name, level = r.level, exp = r.exp, coin = r.coin, gem = r.gem };

    private static string F(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string F(double v, string format) => double.IsInfinity(v) ? "-" : v.ToString(format, CultureInfo.InvariantCulture);
}
