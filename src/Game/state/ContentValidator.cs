/*
 * Compares the loaded catalogues with each other and with names and orders fixed in the code, and
 * collects the faults as text. Validate runs the checks one after another and joins their lists;
 * each check is public, starts its own list and changes no catalogue, so it can also be run alone.
 * Rows are linked by exact name, and several checks look both ways, from a row to its partner and
 * back. A null row is skipped, so one bad row does not end the run. Row and Quote give the
 * messages their common form.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.State;

/// <summary>
/// Checks the authored catalogues for everything the code relies on and answers with one readable line per
/// problem, naming the table and the row. An empty answer means the content is sound.
/// </summary>
public sealed class ContentValidator
{
    /// <summary>Fields a new game starts with (the map's first records); the tutorial builds one more.</summary>
    public const int StartingFields = 4;

    /// <summary>Wheat plantings the tutorial may pay for: the four starting fields, then a replanting of each.</summary>
    public const int TutorialWheatPlantings = 8;

    /// <summary>Achievements in the order the saved progress and the farm's progress events index them.</summary>
    public static readonly IReadOnlyList<string> ReleasedAchievements = Numbered("achieName", 14);

    /// <summary>Flags in their saved order (the profile stores a position).</summary>
    public static readonly IReadOnlyList<string> ReleasedFlags =
        "US GB CA AU NZ IE DE FR IT ES PT NL BE CH AT SE NO DK FI PL CZ HU RO GR TR RU UA BR AR MX CL CO PE VN TH ID MY PH SG JP KR CN TW HK IN PK BD SA AE EG ZA NG KE IL".Split(' ');

    /// <summary>Avatars in their saved order.</summary>
    public static readonly IReadOnlyList<string> ReleasedAvatars = Numbered("avatar_", 21);

    /// <summary>Avatar frames in their saved order.</summary>
    public static readonly IReadOnlyList<string> ReleasedFrames = Numbered("frame_", 7);

    /// <summary>Product names the code compares as written.</summary>
    public static readonly IReadOnlyList<string> LiteralProducts = new[]
    {
        "Wheat", "Corn", "Bread", "Egg", "Milk", "Bacon", "Fleece", "Pants", "Shirt", "Tshirt", "Sweater", "Popcorn", "Apple Cakes",
        "Corn Bread", "Pancake", "Cornflakes", "Cabbage Pie", "Noodles", "Park Noodles", "French Fries", "Toast", "Burrito",
        "Cheese Nachos", "Enchiladas", "Nachos", "Quesadilla", "Tacos", "Saw", "Hammer", "Shovel", "Plank", "Stone", "Nails", "Rope",
        "Roof tiles", "Axe", "Gunpowder", "Gold Nugget", "Silver Ore", "Platinum Ore", "Feed Peacock", "Bird Feed",
    };

    /// <summary>Build-shop names the code compares as written.</summary>
    public static readonly IReadOnlyList<string> LiteralBuildings = new[] { "Land", "Bakery", "Henhouse", "Chicken", "Food Processor" };

    /// <summary>
    /// The template names a prefab row may carry. CheckShop searches this list and also prints it
    /// in its message, so a new template constant has to be added here before shop items can use
    /// it.
    /// </summary>
    private static readonly string[] Templates =
    {
        BuildingPrefab.Land, BuildingPrefab.Cage, BuildingPrefab.Animal, BuildingPrefab.Factory, BuildingPrefab.OldTree, BuildingPrefab.Decoration,
    };

    /// <summary>
    /// Held by reference and only read. The checks look at the tables at the moment they run, so a
    /// change made to the catalogues after construction shows up in the next run.
    /// </summary>
    private readonly GameCatalogs _c;

    /// <summary>
    /// Throws on null at once, as each check reads its tables from this object.
    /// </summary>
    public ContentValidator(GameCatalogs catalogs)
    {
        _c = catalogs ?? throw new ArgumentNullException(nameof(catalogs));
    }

    private List<ProductDataAssetItem> Products => _c.Products.arrProductDataAssetItem ?? new();
    private List<ShopDataAssetItem> ShopItems => _c.Shop.arrShopDataAssetItem ?? new();
    private List<FactoryDataAssetItem> FactoryRows => _c.Factories.arrFactoryDataAssetItem ?? new();
    private List<BuildingPrefab> PrefabRows => _c.Prefabs.arrBuildingPrefab ?? new();

    /// <summary>Every check, in a fixed order; the files that could not be read come first.</summary>
    public List<string> Validate()
    {
        // Starts from a copy, so the lines added below do not end up in the catalogues' own list
        // of read problems.
        var all = new List<string>(_c.Problems);
        all.AddRange(CheckProducts());
        all.AddRange(CheckCoverage());
        all.AddRange(CheckFactories());
        all.AddRange(CheckShop());
        all.AddRange(CheckLevels());
        all.AddRange(CheckAppendOnly());
        all.AddRange(CheckRewards());
        all.AddRange(CheckLiteralNames());
        all.AddRange(CheckGoldMine(GoldMineContent.RewardNames, GoldMineContent.Markers));
        all.AddRange(CheckFirstPlay());
        all.AddRange(CheckPictures());
        all.AddRange(CheckTexts());
        all.AddRange(Translations().Validate());
        return all;
    }

    /// <summary>The faces the translations are measured with; without them the glyph and width checks are skipped.</summary>
    public FontFaceSet? Regular { get; init; }
    /// <summary>
    /// Set in the object initialiser, like Regular. Translations passes both on to the validator it
    /// makes; the checks in this class do not use them.
    /// </summary>
    public FontFaceSet? Bold { get; init; }

    /// <summary>The checks of the language files, with the catalogues' names as the keys that may read as names.</summary>
    public TranslationValidator Translations()
    {
        // Null rows yield null names here and are dropped by the filter together with empty ones.
        // Repeats stay in, for instance a factory's name that is also its shop item's name. The
        // sequence is lazy: it is worked out when the receiver walks through it.
        var names = Products.Select(p => p?.name).Concat(ShopItems.Select(s => s?.name)).Concat(FactoryRows.Select(f => f?.name))
            .Concat(QuillDataCity.DefaultNames).Where(n => !string.IsNullOrEmpty(n)).Select(n => n!);
        // A new validator on each call, with the faces this object holds at that time.
        return new TranslationValidator(_c.English, _c.Languages, names) { Regular = Regular, Bold = Bold };
    }

    /// <summary>Product rows: unique names and types, unlock rules, times, and recipes listed in an order the value pass can follow.</summary>
    public List<string> CheckProducts()
    {
        // One pass in list order, which the value check depends on: cells holds only the values of
        // rows already visited. The two "first" maps remember the earliest row with a name or
        // type, so a third copy is reported against the first one, not the second.
        var problems = new List<string>();
        var firstByName = new Dictionary<string, int>(StringComparer.Ordinal);
        var firstByType = new Dictionary<GameItemType, int>();
        // Item types by their member name in capitals, used below to catch a name that belongs to
        // another type. Two members that share a value, or differ only in case, would make
        // ToDictionary throw.
        var enumByName = Enum.GetValues<GameItemType>().ToDictionary(v => v.ToString().ToUpperInvariant(), v => v);
        // The value worked out so far for each product, under its exact name. Recipes further down
        // the list build on it.
        var cells = new Dictionary<string, int>(StringComparer.Ordinal);

        for (var i = 0; i < Products.Count; i++)
        {
            var p = Products[i];
            // An empty row still counts as a position, so the row numbers in later messages match
            // the list.
            if (p == null)
            {
                problems.Add(Row("products", i, null) + ": the row is empty");
                continue;
            }
            var row = Row("products", i, p.name);
            var name = p.name ?? "";
            // The key is only for finding duplicates: " wheat" and "Wheat" both become "WHEAT" and
            // clash. Recipes, factories and the shop compare the name exactly as written, which is
            // why blanks at the ends are reported as well.
            var key = name.Trim().ToUpperInvariant();
            if (key.Length == 0) problems.Add(row + ": the name is empty");
            else if (name != name.Trim()) problems.Add(row + ": the name has blanks at its ends");
            // Nameless rows stay out of the map; otherwise a second one would also be reported as
            // a duplicate of the first.
            if (key.Length > 0)
            {
                if (firstByName.TryGetValue(key, out var other)) problems.Add(row + ": the name is already used by row " + other + " (names are compared trimmed and case-blind)");
                else firstByName[key] = i;
            }

            // Product types start at 10, the same border CheckCoverage uses. A type that fails
            // this test is not recorded as taken, so it cannot cause a second message about a
            // twin.
            if ((int)p.gameItemType < 10 || !Enum.IsDefined(p.gameItemType))
                problems.Add(row + ": item type " + (int)p.gameItemType + " is not a product type");
            else if (firstByType.TryGetValue(p.gameItemType, out var twin))
                problems.Add(row + ": item type " + p.gameItemType + " is already used by row " + twin + " " + Quote(Products[twin]?.name));
            else
                firstByType[p.gameItemType] = i;

            // The name is compared without blanks and in capitals, so "Bird Feed" is looked up as
            // "BIRDFEED". A name that matches no member passes, as only a match with a different
            // type shows a mix-up.
            if (enumByName.TryGetValue(name.Replace(" ", "", StringComparison.Ordinal).ToUpperInvariant(), out var named) && named != p.gameItemType)
                problems.Add(row + ": the name reads as item type " + named + " but the row says " + p.gameItemType);

            if (p.levelUnlock < 1) problems.Add(row + ": levelUnlock " + p.levelUnlock + " is below 1");
            // The level is stored twice under this rule. The other checks here compare
            // levelUnlock, so with unlockPrice 7 and levelUnlock 5 they would judge the product
            // two levels too early.
            if (p.unlockType == UnlockType.Level && p.unlockPrice != p.levelUnlock)
                problems.Add(row + ": the level rule unlocks at unlockPrice " + p.unlockPrice + " but levelUnlock is " + p.levelUnlock);
            // Zero passes here; the lines below ask for more than zero where the kind of product
            // needs it.
            if (p.price < 0 || p.cell < 0 || p.exp < 0 || p.time < 0) problems.Add(row + ": price, value, experience and time must not be negative");

            // The tab decides which rules apply: crops, fruit and flowers grow; food, garments and
            // feed are made from a recipe. Animal goods belong to neither group but still need a
            // production time, hence the extra test for Pet.
            var grows = p.tabName is TabName.Crops or TabName.OldTree or TabName.Flower;
            var made = p.tabName is TabName.Food or TabName.Garment or TabName.FoodPet;
            if ((grows || made || p.tabName == TabName.Pet) && p.time <= 0) problems.Add(row + ": it is produced but has no production time");
            if (grows && p.cropYields < 1) problems.Add(row + ": a harvest must yield at least 1 (cropYields " + p.cropYields + ")");
            if (grows && (string.IsNullOrEmpty(p.spStage1) || string.IsNullOrEmpty(p.spStage2) || string.IsNullOrEmpty(p.spStage3)))
                problems.Add(row + ": a crop, flower or fruit needs three growth pictures");

            // A missing recipe is treated like an empty one.
            var recipe = p.requirements ?? new List<Requirement>();
            if (made && recipe.Count == 0) problems.Add(row + ": a made good has no recipe");
            if (!made && recipe.Count > 0) problems.Add(row + ": only food, garments and feed are made from a recipe");
            // Without ingredients there is nothing to work a value out from, so the stored one
            // must be above 0. Materials are exempt.
            if (recipe.Count == 0 && p.cell <= 0 && p.tabName != TabName.Material) problems.Add(row + ": a raw good needs a value above 0");

            // A made good is worth 1 plus count times value for each ingredient. With 3 of a good
            // worth 4 and 1 of a good worth 6, that is 1 + 12 + 6 = 19, and the row's cell must
            // say 19.
            var computed = 1;
            foreach (var r in recipe)
            {
                // Lines that are empty, name the product itself or name no product add nothing to
                // the value. A row with such a line can therefore also be reported for a differing
                // value, which goes away when the line is corrected.
                if (r == null)
                {
                    problems.Add(row + ": the recipe has an empty line");
                    continue;
                }
                if (r.count < 1) problems.Add(row + ": ingredient " + Quote(r.name) + " has count " + r.count);
                if (r.name == name)
                {
                    problems.Add(row + ": the recipe uses the product itself");
                    continue;
                }
                // An exact match, with case and blanks, unlike the duplicate test above. The
                // position is needed as well as the row, to tell whether the ingredient comes
                // earlier in the list.
                var ingredient = Products.FindIndex(q => q != null && q.name == r.name);
                if (ingredient < 0)
                {
                    problems.Add(row + ": ingredient " + Quote(r.name) + " is not a product name");
                    continue;
                }
                var ing = Products[ingredient];
                if (ingredient > i) problems.Add(row + ": ingredient " + Quote(r.name) + " is listed after it (row " + ingredient + "); values are computed in list order");
                if (ing.levelUnlock > p.levelUnlock) problems.Add(row + ": ingredient " + Quote(r.name) + " unlocks at level " + ing.levelUnlock + ", after the product (level " + p.levelUnlock + ")");
                // An ingredient listed earlier counts with its computed value, not its stored one.
                // If its row says 10 but its recipe gives 13, two of it add 26 here. One listed
                // later has no computed value yet, so its stored cell is used.
                computed += r.count * (cells.TryGetValue(r.name, out var v) ? v : ing.cell);
            }
            // Raw goods enter with their stored value, made goods with the computed one, whatever
            // their own row says.
            cells[name] = recipe.Count > 0 ? computed : p.cell;
            if (recipe.Count > 0 && computed != p.cell)
                problems.Add(row + ": value " + p.cell + " differs from the " + computed + " the game computes from the recipe");
        }
        return problems;
    }

    /// <summary>One row for every product item type.</summary>
    public List<string> CheckCoverage()
    {
        // Complements CheckProducts, which finds doubled types but not absent ones. Types below 10
        // are passed over because they are not product types.
        var problems = new List<string>();
        var present = new HashSet<GameItemType>(Products.Where(p => p != null).Select(p => p.gameItemType));
        foreach (var type in Enum.GetValues<GameItemType>())
            if ((int)type >= 10 && !present.Contains(type)) problems.Add("products: no row for item type " + type + " (" + (int)type + ")");
        return problems;
    }

    /// <summary>Factories: shop names, unambiguous names, every made good made by exactly one factory that can make something when bought.</summary>
    public List<string> CheckFactories()
    {
        // The first loop goes from each factory to its shop item and products and notes in makers
        // who makes what. The loops after it go the other way, from products and shop items back
        // to the factories, so makers must be complete before they start.
        var problems = new List<string>();
        var makers = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < FactoryRows.Count; i++)
        {
            var f = FactoryRows[i];
            if (f == null)
            {
                problems.Add(Row("factories", i, null) + ": the row is empty");
                continue;
            }
            var row = Row("factories", i, f.name);
            if (!seen.Add(f.name ?? "")) problems.Add(row + ": the name is used twice");
            // May be null. The loop carries on in that case, because the products can still be
            // checked; only the comparison with the shop's level is left out.
            var shop = ShopItems.Find(s => s != null && s.name == f.name);
            if (shop == null) problems.Add(row + ": no build-shop item has this name");
            else if (shop.typeShop != TypeShop.Factories) problems.Add(row + ": its shop item is not on the Factories tab");
            if (f.products == null || f.products.Count == 0)
            {
                problems.Add(row + ": it makes nothing");
                continue;
            }
            // Lowest unlock level among the products found. It stays at int.MaxValue when none of
            // the names is known, and the level test below uses that to keep quiet.
            var lowest = int.MaxValue;
            foreach (var productName in f.products)
            {
                var p = Products.Find(q => q != null && q.name == productName);
                if (p == null)
                {
                    problems.Add(row + ": product " + Quote(productName) + " is not a product name");
                    continue;
                }
                // Reported, yet the product still counts as made by this factory, so it does not
                // also show up as having no maker.
                if (p.requirements == null || p.requirements.Count == 0) problems.Add(row + ": product " + Quote(productName) + " has no recipe");
                lowest = Math.Min(lowest, p.levelUnlock);
                if (!makers.TryGetValue(productName, out var list)) makers[productName] = list = new List<string>();
                list.Add(f.name ?? "");
            }
            // A factory sold at level 5 whose earliest product unlocks at level 7 would stand idle
            // for two levels. An earliest product at level 5 or below passes.
            if (shop != null && lowest != int.MaxValue && lowest > shop.levelUnlock)
                problems.Add(row + ": it can be bought at level " + shop.levelUnlock + " but makes nothing before level " + lowest);
        }

        // Only the tabs that CheckProducts treats as made are looked at; crops, animal goods and
        // materials need no factory.
        foreach (var p in Products)
        {
            if (p == null || p.tabName is not (TabName.Food or TabName.Garment or TabName.FoodPet)) continue;
            var count = makers.TryGetValue(p.name, out var by) ? by.Count : 0;
            if (count == 0) problems.Add("products " + Quote(p.name) + ": no factory makes it");
            else if (count > 1) problems.Add("products " + Quote(p.name) + ": made by more than one factory (" + string.Join(", ", by!) + ")");
        }

        // The reverse of the shop lookup above: an item on the Factories tab needs a row that says
        // what it produces.
        foreach (var s in ShopItems)
            if (s != null && s.typeShop == TypeShop.Factories && !FactoryRows.Exists(f => f != null && f.name == s.name))
                problems.Add("shop " + Quote(s.name) + ": a factory item without a factory catalogue row");

        // Lookups by factory and cage name match on "contains": one name inside another finds the wrong building.
        var names = FactoryRows.Where(f => f != null).Select(f => f.name ?? "")
            .Concat(PrefabRows.Where(b => b != null && b.template == BuildingPrefab.Cage).Select(b => b.name ?? "")).Distinct().ToList();
        // Each name is tried against each other name in both directions, ignoring case: "Mill"
        // would be found inside "Windmill". Doubled names were merged before, so a name is not
        // compared with itself; repeats are reported by the checks for each table.
        foreach (var a in names)
            foreach (var b in names)
                if (a != b && a.Length > 0 && b.ToUpperInvariant().Contains(a.ToUpperInvariant(), StringComparison.Ordinal))
                    problems.Add("buildings: the name " + Quote(a) + " is contained in " + Quote(b) + "; lookups by part of a name would mix them up");
        return problems;
    }

    /// <summary>The build shop and its templates: limits, lock levels, cages with their animals and feeds, a tree for every fruit and flower.</summary>
    public List<string> CheckShop()
    {
        // The first loop checks each shop row against its template and, for cages, animals and
        // trees, against the rows they depend on. The two loops at the end look for products that
        // nothing on sale can yield and for templates without a shop item.
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ShopItems.Count; i++)
        {
            var s = ShopItems[i];
            if (s == null)
            {
                problems.Add(Row("shop", i, null) + ": the row is empty");
                continue;
            }
            var row = Row("shop", i, s.name);
            if (string.IsNullOrEmpty(s.name)) problems.Add(row + ": the name is empty");
            if (!seen.Add(s.name ?? "")) problems.Add(row + ": the name is used twice");
            if (!Enum.IsDefined(s.typeShop)) problems.Add(row + ": tab " + (int)s.typeShop + " does not exist");
            if (s.price < 0 || s.price2 < 0 || s.exp < 0) problems.Add(row + ": prices and experience must not be negative");
            if (s.levelUnlock < 1) problems.Add(row + ": levelUnlock " + s.levelUnlock + " is below 1");
            // Equal levels are allowed; only a second level below the first is reported.
            if (s.levelUnlock2 < s.levelUnlock) problems.Add(row + ": levelUnlock2 " + s.levelUnlock2 + " comes before levelUnlock " + s.levelUnlock);
            if (s.quantityBuild < 1) problems.Add(row + ": quantityBuild must be at least 1");
            // With a limit of 1 the card locks on levelUnlock2 from the start (half of 1 is 0 built).
            if (s.typeShop is TypeShop.Farms or TypeShop.Factories or TypeShop.Plants && s.quantityBuild <= 1 && s.name != "Land" && s.levelUnlock2 != s.levelUnlock)
                problems.Add(row + ": with a limit of 1 the card locks on levelUnlock2, so it must equal levelUnlock");

            // Found by exact name. Everything further down in the loop reads the template, so a
            // row without one is reported and left there.
            var prefab = _c.Prefabs.FindPrefab(s.name ?? "");
            if (prefab == null)
            {
                problems.Add(row + ": no template settings (prefabs) for it");
                continue;
            }
            if (Array.IndexOf(Templates, prefab.template) < 0) problems.Add(row + ": template " + Quote(prefab.template) + " is not one of " + string.Join(", ", Templates));
            // The shop row repeats the template's name in its own field, and the two have to
            // agree.
            if (s.prefabs != prefab.template) problems.Add(row + ": prefabs " + Quote(s.prefabs) + " differs from its template " + Quote(prefab.template));

            // For an animal, the description field of its shop row holds the name of its cage.
            if (s.typeShop == TypeShop.Animals)
            {
                if (s.quantityBuild > 6) problems.Add(row + ": a cage holds at most six animals (quantityBuild " + s.quantityBuild + ")");
                // The cage must exist twice, as a template of the cage kind and as an item in the
                // shop. Only then are the products compared: both template rows name one, and they
                // must be the same.
                var cage = PrefabRows.Find(b => b != null && b.template == BuildingPrefab.Cage && b.name == s.description);
                if (cage == null || ShopItems.Find(x => x != null && x.name == s.description) == null)
                    problems.Add(row + ": its cage " + Quote(s.description) + " is not a cage of the shop");
                else if (cage.nameProduct != prefab.nameProduct) problems.Add(row + ": it makes " + Quote(prefab.nameProduct) + " but its cage makes " + Quote(cage.nameProduct));
            }
            // The cage's product must be an animal good, while for the feed any product name is
            // accepted. Both must be unlocked by the level at which the cage is sold: a cage of
            // level 6 with feed of level 8 is reported, with feed of level 6 it is not.
            if (prefab.template == BuildingPrefab.Cage)
            {
                var product = Products.Find(p => p != null && p.name == prefab.nameProduct);
                var feed = Products.Find(p => p != null && p.name == prefab.nameFeed);
                if (product == null || product.tabName != TabName.Pet) problems.Add(row + ": the cage's product " + Quote(prefab.nameProduct) + " is not an animal good");
                else if (product.levelUnlock > s.levelUnlock) problems.Add(row + ": its product unlocks at level " + product.levelUnlock + ", after the cage (level " + s.levelUnlock + ")");
                if (feed == null) problems.Add(row + ": the feed " + Quote(prefab.nameFeed) + " is not a product name");
                else if (feed.levelUnlock > s.levelUnlock) problems.Add(row + ": its feed unlocks at level " + feed.levelUnlock + ", after the cage (level " + s.levelUnlock + ")");
                // Counts the animals whose description names this cage. None would leave the cage
                // empty, and two kinds would share one product and feed setting, so just one
                // passes.
                var animals = ShopItems.Count(a => a != null && a.typeShop == TypeShop.Animals && a.description == s.name);
                if (animals != 1) problems.Add(row + ": a cage needs exactly one animal in the shop, it has " + animals);
            }
            // The plant may be sold at the level its product unlocks or later, but not before.
            // Flowers use this template as well as fruit.
            if (prefab.template == BuildingPrefab.OldTree)
            {
                var fruit = Products.Find(p => p != null && p.name == prefab.nameProduct);
                if (fruit == null || fruit.tabName is not (TabName.OldTree or TabName.Flower)) problems.Add(row + ": a tree must bear a fruit or flower, not " + Quote(prefab.nameProduct));
                else if (s.levelUnlock < fruit.levelUnlock) problems.Add(row + ": it can be bought at level " + s.levelUnlock + " before its product unlocks (level " + fruit.levelUnlock + ")");
            }
        }

        // Animal goods need a cage that yields them, fruit and flowers a plant. Crops, made goods
        // and materials pass through without a test here.
        foreach (var p in Products)
        {
            if (p == null) continue;
            if (p.tabName == TabName.Pet && !PrefabRows.Exists(b => b != null && b.template == BuildingPrefab.Cage && b.nameProduct == p.name))
                problems.Add("products " + Quote(p.name) + ": no cage makes it");
            if (p.tabName is TabName.OldTree or TabName.Flower && !PrefabRows.Exists(b => b != null && b.template == BuildingPrefab.OldTree && b.nameProduct == p.name))
                problems.Add("products " + Quote(p.name) + ": no tree or plant of the shop bears it");
        }
        // Templates are found through the shop item's name, so one without such an item is
        // reported as left over.
        foreach (var b in PrefabRows)
            if (b != null && !ShopItems.Exists(s => s != null && s.name == b.name)) problems.Add("prefabs " + Quote(b.name) + ": no shop item has this name");
        return problems;
    }

    /// <summary>The level table: a row for every level from 1 to 19 (the rule extends from 19), at least 40 rows, growing needs.</summary>
    public List<string> CheckLevels()
    {
        var problems = new List<string>();
        var rows = _c.Levels.list ?? new List<DataLevel>();
        // Maps a level to the position of its first row. A later row for the same level is
        // reported and not entered, so the tests further down use the first.
        var byLevel = new Dictionary<int, int>();
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r == null)
            {
                problems.Add(Row("levels", i, null) + ": the row is empty");
                continue;
            }
            var row = Row("levels", i, r.name);
            if (byLevel.ContainsKey(r.level)) problems.Add(row + ": level " + r.level + " has a row already");
            else byLevel[r.level] = i;
            if (r.coin < 0 || r.gem < 0) problems.Add(row + ": coins and gems must not be negative");
            // Level 1 may have no experience set, as a player starts there; from level 2 on it
            // must be above 0.
            if (r.level >= 2 && r.exp <= 0) problems.Add(row + ": level " + r.level + " needs no experience");
        }
        // Each level up to the base level needs its own row, because the rule for higher levels
        // starts from there. The order of the rows in the table does not matter.
        for (var level = 1; level <= LevelAsset.BaseLevel; level++)
            if (!byLevel.ContainsKey(level)) problems.Add("levels: no row for level " + level);
        // Counts different levels, not rows, so duplicates do not help to reach 40.
        if (byLevel.Count < 40) problems.Add("levels: " + byLevel.Count + " rows, at least 40 wanted");
        // Walks the levels in rising order, from 2 on. Equal needs pass. The last value is
        // replaced even after a drop, so each level is measured against the one just before it:
        // with 100, 80, 90 only the 80 is reported.
        var previous = 0;
        foreach (var level in byLevel.Keys.Where(l => l >= 2).OrderBy(l => l))
        {
            var exp = rows[byLevel[level]].exp;
            if (exp < previous) problems.Add("levels: level " + level + " needs less experience (" + exp + ") than the level before (" + previous + ")");
            previous = exp;
        }
        return problems;
    }

    /// <summary>Tables saved by position (achievements, flags, avatars, frames) keep their released order and only grow at the end.</summary>
    public List<string> CheckAppendOnly()
    {
        // A saved game holds positions in these tables, not names. A row that is moved, removed or
        // put in between would give players another flag, picture or achievement without any
        // error.
        var problems = new List<string>();
        var achievements = _c.Achievements.list ?? new List<AchievementData>();
        for (var i = 0; i < achievements.Count; i++)
        {
            var a = achievements[i];
            if (a == null)
            {
                problems.Add(Row("achievements", i, null) + ": the row is empty");
                continue;
            }
            var row = Row("achievements", i, a.name);
            // The id is the position written in plain digits, so the third row must have id "2"
            // and index 2. The invariant culture keeps the text the same on each machine.
            var id = i.ToString(CultureInfo.InvariantCulture);
            if (a.id != id || a.index != i) problems.Add(row + ": id and index must be its position " + id + " (progress is saved under the id)");
            if (a.count < 0 || a.exp < 0 || a.diamond < 0) problems.Add(row + ": goal and rewards must not be negative");
        }
        // Empty achievement rows become "" rather than being dropped; dropping them would shift
        // the rows behind them and report those too.
        Released(problems, "achievements", achievements.Select(a => a?.name ?? "").ToList(), ReleasedAchievements);
        Released(problems, "flags", _c.Items.arrFlag ?? new List<string>(), ReleasedFlags);
        Released(problems, "avatars", _c.Items.arrIcon ?? new List<string>(), ReleasedAvatars);
        Released(problems, "frames", _c.Items.arrIconFrame ?? new List<string>(), ReleasedFrames);
        var flags = _c.Items.arrFlag ?? new List<string>();
        // Also covers flags added after the released ones, which the position check does not look
        // at. "US" passes; "us", "USA" and a null entry do not.
        for (var i = 0; i < flags.Count; i++)
            if (flags[i] is not { Length: 2 } code || !code.All(char.IsAsciiLetterUpper)) problems.Add(Row("flags", i, flags[i]) + ": a flag is named by its two-letter region code in capitals");
        return problems;
    }

    /// <summary>The daily rewards (days 1 to 7) and the item table's names and made-up players.</summary>
    public List<string> CheckRewards()
    {
        // Covers the seven-day cycle, the names for new players, the two pools of made-up players
        // and the currency pictures. Missing lists are reported or treated as empty.
        var problems = new List<string>();
        var days = _c.Daily.list ?? new List<QuillDailyAssetItem>();
        if (days.Count != 7) problems.Add("daily: " + days.Count + " days, the cycle has 7");
        for (var i = 0; i < days.Count; i++)
        {
            var d = days[i];
            var row = Row("daily", i, d == null ? null : "day " + d.mDay);
            if (d == null) continue;
            // The first row is day 1, so the row at position i must say i + 1. A swapped pair is
            // reported on both rows.
            if (d.mDay != i + 1) problems.Add(row + ": day " + (i + 1) + " expected here");
            if (d.arrPlayerItem == null || d.arrPlayerItem.Count == 0 || d.arrPlayerItem.Exists(x => x == null || x.mAmount <= 0))
                problems.Add(row + ": every day needs rewards with amounts above 0");
        }
        var items = _c.Items;
        if (items.arrPlayerName == null || items.arrPlayerName.Count == 0 || items.arrPlayerName.Exists(string.IsNullOrWhiteSpace))
            problems.Add("items: the first names for new players are missing or blank");
        // With no flag list the count is 0, and each made-up player is then reported, as no index
        // can be valid.
        var flagCount = items.arrFlag?.Count ?? 0;
        // Both pools follow the same rule; the name beside each list goes into the message. The
        // flag is an index from 0: with 54 flags, 0 to 53 are valid.
        foreach (var (pool, list) in new[] { ("arrPlayerVirtualBase", items.arrPlayerVirtualBase), ("arrPlayerVirtualAnother", items.arrPlayerVirtualAnother) })
        {
            if (list == null || list.Count == 0) problems.Add("items " + pool + ": no made-up players");
            else
                for (var i = 0; i < list.Count; i++)
                    if (list[i] == null || list[i].mIDFlag < 0 || list[i].mIDFlag >= flagCount) problems.Add(Row("items " + pool, i, list[i]?.mName) + ": the flag index is outside the flags");
        }
        // Only asks for a row for each of these currencies. Whether the picture it names is in the
        // atlas is tested in CheckPictures.
        foreach (var currency in new[] { GameItemType.Gold, GameItemType.Exp, GameItemType.TimeFast, GameItemType.Gem, GameItemType.TimeGift, GameItemType.Spin })
            if (items.arrItem == null || !items.arrItem.Exists(x => x != null && x.mType == currency)) problems.Add("items: no picture for the currency " + currency);
        return problems;
    }

    /// <summary>Every name the code compares as written exists, with the cages and factories the tutorial uses.</summary>
    public List<string> CheckLiteralNames()
    {
        // Code that compares with a fixed name simply stops matching when a row is renamed,
        // without an error. A rename in the tables must therefore go together with the constants
        // and the code that uses them.
        var problems = new List<string>();
        foreach (var name in LiteralProducts)
            if (!Products.Exists(p => p != null && p.name == name)) problems.Add("products: " + Quote(name) + " is compared as written by the game but has no row");
        foreach (var name in LiteralBuildings)
            if (!ShopItems.Exists(s => s != null && s.name == name)) problems.Add("shop: " + Quote(name) + " is compared as written by the game but has no item");
        // Tested only when the template exists. A Henhouse missing from the shop is reported by
        // the loop above, and one in the shop without a template by CheckShop.
        var henhouse = _c.Prefabs.FindPrefab("Henhouse");
        if (henhouse != null && (henhouse.template != BuildingPrefab.Cage || henhouse.nameProduct != "Egg" || henhouse.nameFeed != "Bird Feed"))
            problems.Add("prefabs \"Henhouse\": the tutorial's hen house is a cage of Egg fed with Bird Feed");
        // The description must name the Henhouse because that field ties an animal to its cage.
        var chicken = ShopItems.Find(s => s != null && s.name == "Chicken");
        if (chicken != null && (chicken.typeShop != TypeShop.Animals || chicken.description != "Henhouse"))
            problems.Add("shop \"Chicken\": the tutorial's chicken is an animal of the Henhouse");
        return problems;
    }

    /// <summary>The gold mine's rewards: enough different products for its markers, each a product of the catalogue.</summary>
    public List<string> CheckGoldMine(IReadOnlyList<string> rewardNames, int markers)
    {
        // A null list is a mistake of the caller, not of the content, so it throws instead of
        // adding a line.
        ArgumentNullException.ThrowIfNull(rewardNames);
        var problems = new List<string>();
        // Repeats count once: "Axe", "Axe", "Saw" are two different rewards and too few for three
        // markers.
        var distinct = rewardNames.Distinct(StringComparer.Ordinal).ToList();
        if (distinct.Count < markers)
            problems.Add("gold mine: " + distinct.Count + " different reward names for " + markers + " markers; a dig draws a different product for each marker");
        // A reward needs a picture name as well as a row. Whether the atlas contains that picture
        // is left to CheckPictures.
        foreach (var name in distinct)
            if (!Products.Exists(p => p != null && p.name == name && !string.IsNullOrEmpty(p.icon))) problems.Add("gold mine: reward " + Quote(name) + " has no product row with a picture");
        // Taken straight from GoldMineContent, not from the arguments, so these are checked the
        // same way whatever rewards the caller passes.
        foreach (var name in GoldMineContent.DigMaterials)
            if (!Products.Exists(p => p != null && p.name == name && p.tabName == TabName.Material)) problems.Add("gold mine: dig material " + Quote(name) + " is not a material");
        return problems;
    }

    /// <summary>The first-play path: cheap wheat, bread from wheat, bird feed from corn, room for a field, and coins for the tutorial's purchases.</summary>
    public List<string> CheckFirstPlay()
    {
        // Follows the steps of the tutorial. A row that is missing altogether is passed over here,
        // because CheckLiteralNames reports it; this check judges the rows that exist.
        var problems = new List<string>();
        var config = VexaGameConfig.Defaults;
        var wheat = Products.Find(p => p != null && p.name == "Wheat");
        // Multiplying the price by 20 keeps the test in whole numbers: with 100 starting coins a
        // price of 5 passes and 6 does not.
        if (wheat != null && (wheat.levelUnlock != 1 || wheat.tabName != TabName.Crops || wheat.price * 20 > config.CoinBase))
            problems.Add("first play: \"Wheat\" must be a crop of level 1 costing at most a twentieth of the starting coins (price " + wheat.price + ")");

        // The last argument is how many of the ingredient the tutorial hands over, so the recipe
        // may ask for that many at most.
        FirstProduct(problems, "Bakery", "Bread", "Wheat", 3);
        FirstProduct(problems, "Food Processor", "Bird Feed", "Corn", 2);

        var land = ShopItems.Find(s => s != null && s.name == "Land");
        // With quantityBuild 3 the limit at level 2 is 5, one more than the starting fields, which
        // is the one the tutorial buys.
        if (land != null)
        {
            // The field card's limit at level 2 (the tutorial's level) is q + 2; the tutorial buys one beyond the starting fields.
            if (land.quantityBuild < 3 || land.quantityBuild + 2 <= StartingFields)
                problems.Add("first play: \"Land\" must be buildable at least 3 times and leave room beyond the " + StartingFields + " starting fields at level 2 (quantityBuild " + land.quantityBuild + ")");
            if (land.levelUnlock > 1) problems.Add("first play: \"Land\" must be available from level 1");
        }
        // These three are built while the player is at level 2, so level 1 or 2 is accepted.
        foreach (var name in new[] { "Henhouse", "Chicken", "Food Processor" })
        {
            var item = ShopItems.Find(s => s != null && s.name == name);
            if (item != null && item.levelUnlock > 2) problems.Add("first play: " + Quote(name) + " is built in the tutorial at level 2 but unlocks at level " + item.levelUnlock);
        }

        // Without a row for level 2 the reward counts as 0, and the budget is the starting coins
        // alone.
        var level2 = (_c.Levels.list ?? new List<DataLevel>()).Find(r => r != null && r.level == 2);
        var budget = config.CoinBase + (level2?.coin ?? 0);
        var cost = TutorialCost();
        // Spending the budget to the last coin is allowed; only a cost above it would leave the
        // player stuck.
        if (cost > budget)
            problems.Add("first play: the tutorial's purchases cost " + cost + " coins but a new player has only " + budget + " (starting coins and the level 2 reward)");
        return problems;
    }

    /// <summary>Coins the first-play tutorial spends: wheat for every planting, the hen house, a chicken, the food processor and one field.</summary>
    public int TutorialCost()
    {
        // An item that is not in the shop costs 0, so the sum can still be formed. It is then too
        // low, but CheckLiteralNames names the missing item.
        int Price(string name) => ShopItems.Find(s => s != null && s.name == name)?.price ?? 0;
        var wheat = Products.Find(p => p != null && p.name == "Wheat")?.price ?? 0;
        var land = ShopItems.Find(s => s != null && s.name == "Land");
        // The fifth field: the count at purchase (4) is within a limit of 4 or more, so it costs price, else price2.
        var landPrice = land == null ? 0 : StartingFields <= land.quantityBuild ? land.price : land.price2;
        // With wheat at 2, the hen house 50, the chicken 20, the food processor 100 and the field
        // 30, this gives 8 × 2 + 200 = 216 coins.
        return TutorialWheatPlantings * wheat + Price("Henhouse") + Price("Chicken") + Price("Food Processor") + landPrice;
    }

    /// <summary>Every picture a catalogue names is in the icon atlas, and every atlas rectangle lies inside the image.</summary>
    public List<string> CheckPictures()
    {
        // Tests names against the atlas, then the atlas against its own image size. Null rows are
        // skipped, as other checks deal with them.
        var problems = new List<string>();
        var atlas = _c.Atlas;
        // Adds one line at most: either no picture is named or the named one is absent. The text
        // in where tells the reader which row and field to open.
        void Need(string where, string? picture)
        {
            if (string.IsNullOrEmpty(picture)) problems.Add(where + ": no picture");
            else if (!atlas.Contains(picture)) problems.Add(where + ": picture " + Quote(picture) + " is not in the icon atlas");
        }

        for (var i = 0; i < Products.Count; i++)
        {
            var p = Products[i];
            if (p == null) continue;
            var row = Row("products", i, p.name);
            Need(row + " icon", p.icon);
            // The same three tabs that CheckProducts counts as growing. An empty stage picture is
            // reported there once for the row and here for each field.
            if (p.tabName is TabName.Crops or TabName.OldTree or TabName.Flower)
            {
                Need(row + " spStage1", p.spStage1);
                Need(row + " spStage2", p.spStage2);
                Need(row + " spStage3", p.spStage3);
            }
        }
        for (var i = 0; i < ShopItems.Count; i++)
            if (ShopItems[i] is { } s) Need(Row("shop", i, s.name) + " spIcon", s.spIcon);
        var achievements = _c.Achievements.list ?? new List<AchievementData>();
        for (var i = 0; i < achievements.Count; i++)
            if (achievements[i] is { } a) Need(Row("achievements", i, a.name) + " icon", a.icon);
        Need("daily mIconGold", _c.Daily.mIconGold);
        Need("daily mIconGem", _c.Daily.mIconGem);
        var items = _c.Items;
        foreach (var x in items.arrItem ?? new List<ItemUser>())
            if (x != null) Need("items " + x.mType, x.mIcon);
        // For these tables the entry itself is the picture name, so the one string serves as both
        // label and key. A missing list is passed over.
        foreach (var (table, list) in new[] { ("avatars", items.arrIcon), ("flags", items.arrFlag), ("frames", items.arrIconFrame) })
            for (var i = 0; i < (list?.Count ?? 0); i++)
                Need(Row(table, i, list![i]), list[i]);

        // A rectangle may touch the right or lower edge but not cross it: in an image 256 wide, x
        // 192 with width 64 fits and x 193 does not. An empty width or height is reported too.
        foreach (var pic in atlas.pictures ?? new List<IconAtlasPicture>())
            if (pic == null || pic.x < 0 || pic.y < 0 || pic.w <= 0 || pic.h <= 0 || pic.x + pic.w > atlas.width || pic.y + pic.h > atlas.height)
                problems.Add("icon atlas " + Quote(pic?.name) + ": the rectangle lies outside the " + atlas.width + " x " + atlas.height + " image");
        return problems;
    }

    /// <summary>An English text for every name and description key of the catalogues.</summary>
    public List<string> CheckTexts()
    {
        var problems = new List<string>();
        // Empty keys are ignored, since a missing name is not a missing text. The key is trimmed
        // and put in lower case first, so "Bird Feed" is looked up as "bird feed". A text of
        // blanks counts as missing.
        void Need(string where, string? key)
        {
            if (string.IsNullOrEmpty(key)) return;
            if (!_c.English.TryGetValue(key.Trim().ToLowerInvariant(), out var text) || string.IsNullOrWhiteSpace(text))
                problems.Add(where + ": no English text for " + Quote(key));
        }
        // A name used in several tables is reported once for each, so a factory without a text
        // appears under both shop and factories.
        foreach (var p in Products) if (p != null) Need("products", p.name);
        foreach (var s in ShopItems) if (s != null) Need("shop", s.name);
        foreach (var f in FactoryRows) if (f != null) Need("factories", f.name);
        foreach (var a in _c.Achievements.list ?? new List<AchievementData>())
        {
            // Name and description are both keys here. For the shop only the name is looked up,
            // since an animal's description is the name of its cage.
            if (a == null) continue;
            Need("achievements", a.name);
            Need("achievements", a.description);
        }
        return problems;
    }

    /// <summary>
    /// Checks that the product a factory can make earliest is the expected one, and that its recipe
    /// needs one kind of ingredient, no more than most of it. CheckFirstPlay calls it for each
    /// factory of the tutorial.
    /// </summary>
    private void FirstProduct(List<string> problems, string factoryName, string productName, string ingredient, int most)
    {
        var factory = FactoryRows.Find(f => f != null && f.name == factoryName);
        // Nothing to judge without a product list; CheckFactories reports a factory that makes
        // nothing.
        if (factory?.products == null) return;
        // Names that match no product are left out, so first below is the earliest among the known
        // ones.
        var made = factory.products.Select(n => Products.Find(p => p != null && p.name == n)).Where(p => p != null).Select(p => p!).ToList();
        // The sort is stable: of two products with the same unlock level, the one the factory
        // lists first wins. The order of the list therefore matters on a tie.
        var first = made.OrderBy(p => p.levelUnlock).FirstOrDefault();
        if (first == null || first.name != productName)
        {
            problems.Add("first play: the " + Quote(factoryName) + "'s first product must be " + Quote(productName) + ", it is " + Quote(first?.name));
            return;
        }
        // For Bread with a most of 3, a single line of 3 Wheat passes; 4 Wheat, other grain or a
        // second ingredient does not.
        var recipe = first.requirements ?? new List<Requirement>();
        if (recipe.Count != 1 || recipe[0]?.name != ingredient || recipe[0].count > most)
            problems.Add("first play: " + Quote(productName) + " must be made from at most " + most + " " + Quote(ingredient) + ", the tutorial hands over no more");
    }

    /// <summary>
    /// Walks the released list, not the current one, so rows added at the end are not looked at and
    /// pass. A row put in at position 1 shifts those behind it, and each shifted position is
    /// reported.
    /// </summary>
    private static void Released(List<string> problems, string table, List<string> current, IReadOnlyList<string> released)
    {
        for (var i = 0; i < released.Count; i++)
        {
            // Goes on after a missing row, so a table cut short by three gives three lines, each
            // naming what saved games still point to.
            if (i >= current.Count)
            {
                problems.Add(table + ": released row " + i + " " + Quote(released[i]) + " is missing; saved games refer to it by position");
                continue;
            }
            if (current[i] != released[i])
                problems.Add(Row(table, i, current[i]) + ": saved games refer to this position as " + Quote(released[i]) + "; add new rows at the end instead");
        }
    }

    /// <summary>
    /// Gives, for example, shop row 3 "Bakery". The index counts from 0, like the positions in
    /// saved games. A null name leaves out the quoted part, which is how empty rows are labelled;
    /// an empty name still shows its quotes.
    /// </summary>
    private static string Row(string table, int index, string? name) =>
        table + " row " + index.ToString(CultureInfo.InvariantCulture) + (name == null ? "" : " " + Quote(name));

    /// <summary>
    /// Null prints as a pair of empty quotes, so callers can pass a missing name without a test of
    /// their own. The quotes also make stray blanks in a name visible.
    /// </summary>
    private static string Quote(string? s) => "\"" + s + "\"";

    /// <summary>
    /// Counts from 0: the prefix "frame_" with 7 gives frame_0 to frame_6. Raising a count marks
    /// one more row at the end as released, which the tables must then keep.
    /// </summary>
    private static string[] Numbered(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();
}
