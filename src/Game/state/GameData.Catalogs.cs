namespace Farmstead.Game.State;

public partial class GameData
{
    public FactoryDataAsset? factoryDataAsset;
    public ShopDataAsset? shopDataAsset;
    public AchievementAsset? achievementAsset;
    public LevelAsset? levelAsset;
    public QuillDailyAsset? dailyAsset;

    /// <summary>The template settings of the shop items (what the editor would hold on each template).</summary>
    public BuildingPrefabAsset? prefabAsset;

    /// <summary>The icon atlas index: every picture name the catalogues use.</summary>
    public IconAtlas? iconAtlas;

    public static FactoryDataAsset? FactoryAsset => mIns?.factoryDataAsset;

    public static ShopDataAsset? ShopAsset => mIns?.shopDataAsset;

    public static BuildingPrefabAsset? PrefabAsset => mIns?.prefabAsset;

    public static IconAtlas? Icons => mIns?.iconAtlas;

    public static AchievementAsset? AchievementAsset
    {
        get => mIns?.achievementAsset;
        set { if (mIns != null) mIns.achievementAsset = value; }
    }

    public static LevelAsset? LevelAsset
    {
        get => mIns?.levelAsset;
        set { if (mIns != null) mIns.levelAsset = value; }
    }

    public static QuillDailyAsset? DailyAsset
    {
        get => mIns?.dailyAsset;
        set { if (mIns != null) mIns.dailyAsset = value; }
    }

    /// <summary>Reads every catalogue from the content folder into the hub; a file that cannot be read is logged and left empty.</summary>
    public void LoadCatalogs()
    {
        var content = EngineHost.Current?.Content;
        if (content == null)
        {
            Log.Error("GameData: no content folder to read the catalogues from.");
            return;
        }
        SetCatalogs(GameCatalogs.Load(content));
    }

    /// <summary>
    /// Takes the catalogues read ahead without holding up the frame: at once when they are ready (as they nearly
    /// always are by the time the hub wakes), else on the main thread as soon as the worker is done. A read ahead
    /// that failed is done again in place.
    /// </summary>
    private async Task TakeCataloguesAsync(Task<GameCatalogs> ahead)
    {
        var host = EngineHost.Require();
        GameCatalogs? catalogs = null;
        try
        {
            catalogs = await ahead.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Exception("GameData: the catalogues read ahead failed; reading them again", e);
        }
        if (Environment.CurrentManagedThreadId == host.MainThreadId) TakeCatalogues(catalogs);
        else host.Post(() => TakeCatalogues(catalogs));
    }

    private void TakeCatalogues(GameCatalogs? catalogs)
    {
        if (mIns != this) return;
        if (catalogs != null) SetCatalogs(catalogs);
        else LoadCatalogs();
    }

    /// <summary>Puts the catalogues into the hub.</summary>
    public void SetCatalogs(GameCatalogs catalogs)
    {
        foreach (var problem in catalogs.Problems) Log.Error("GameData: catalogue " + problem);
        productDataAsset = catalogs.Products;
        factoryDataAsset = catalogs.Factories;
        shopDataAsset = catalogs.Shop;
        achievementAsset = catalogs.Achievements;
        levelAsset = catalogs.Levels;
        dailyAsset = catalogs.Daily;
        mAssets = catalogs.Items;
        prefabAsset = catalogs.Prefabs;
        iconAtlas = catalogs.Atlas;
    }
}
