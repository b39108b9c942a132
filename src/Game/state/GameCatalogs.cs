using Farmstead.Engine.Content;
using Farmstead.Engine.Data;

namespace Farmstead.Game.State;

/// <summary>
/// Every authored catalogue, read from the content folder by path (one JSON file per catalogue), with the English
/// texts and the icon atlas index. A file that is missing or unreadable leaves an empty catalogue and a problem.
/// </summary>
public sealed class GameCatalogs
{
    public const string ProductsPath = "catalog/products.json";
    public const string FactoriesPath = "catalog/factories.json";
    public const string ShopPath = "catalog/shop.json";
    public const string PrefabsPath = "catalog/prefabs.json";
    public const string LevelsPath = "catalog/levels.json";
    public const string AchievementsPath = "catalog/achievements.json";
    public const string DailyPath = "catalog/daily.json";
    public const string ItemsPath = "catalog/items.json";
    public const string AtlasPath = "pictures/icons.json";
    public const string EnglishPath = "lg/en";

    public ProductDataAsset Products { get; set; } = new();
    public FactoryDataAsset Factories { get; set; } = new();
    public ShopDataAsset Shop { get; set; } = new();
    public BuildingPrefabAsset Prefabs { get; set; } = new();
    public LevelAsset Levels { get; set; } = new();
    public AchievementAsset Achievements { get; set; } = new();
    public QuillDailyAsset Daily { get; set; } = new();
    public ItemAssets Items { get; set; } = new();
    public IconAtlas Atlas { get; set; } = new();

    /// <summary>English texts by lower-cased key.</summary>
    public Dictionary<string, string> English { get; set; } = new();

    /// <summary>The raw file of every supported language other than English by code; null for a file that is missing.</summary>
    public Dictionary<string, string?> Languages { get; set; } = new();

    /// <summary>Files that were missing or could not be read, one line each.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Reads every catalogue from the content folder.</summary>
    public static GameCatalogs Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var c = new GameCatalogs();
        c.Products = c.Read<ProductDataAsset>(content, ProductsPath) ?? c.Products;
        c.Factories = c.Read<FactoryDataAsset>(content, FactoriesPath) ?? c.Factories;
        c.Shop = c.Read<ShopDataAsset>(content, ShopPath) ?? c.Shop;
        c.Prefabs = c.Read<BuildingPrefabAsset>(content, PrefabsPath) ?? c.Prefabs;
        c.Levels = c.Read<LevelAsset>(content, LevelsPath) ?? c.Levels;
        c.Achievements = c.Read<AchievementAsset>(content, AchievementsPath) ?? c.Achievements;
        c.Daily = c.Read<QuillDailyAsset>(content, DailyPath) ?? c.Daily;
        c.Items = c.Read<ItemAssets>(content, ItemsPath) ?? c.Items;
        c.Atlas = c.Read<IconAtlas>(content, AtlasPath) ?? c.Atlas;
        var english = content.LoadText(EnglishPath);
        if (english == null) c.Problems.Add(EnglishPath + ": missing");
        else QuillLanguage.Parse(english, c.English);
        foreach (var code in QuillLanguage.SupportedLanguages) c.Languages[code] = content.LoadText("lg/" + code);
        c.Bind();
        return c;
    }

    /// <summary>Links the rows that need their table (achievement growth factors, animal limits).</summary>
    public void Bind()
    {
        Achievements.Bind();
        Shop.Bind();
    }

    private T? Read<T>(ContentResources content, string path)
        where T : class
    {
        var text = content.LoadText(path);
        if (text == null)
        {
            Problems.Add(path + ": missing");
            return null;
        }
        if (JsonRecord.TryFromJson<T>(text, out var value, out var error)) return value;
        Problems.Add(path + ": " + error);
        return null;
    }
}
