using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Showcase;

/// <summary>
/// Scenes that show the farm world on its own, without the loading screens: a new player's farm, a farm with
/// every area open, a building being moved, and a building after mirroring. They make the global services the
/// loading scene would have made, and a fresh player each time.
/// </summary>
public static class FarmTestScenes
{
    public const string New = "FarmTest";
    public const string Open = "FarmTestOpen";
    public const string Moving = "FarmTestMove";
    public const string Mirrored = "FarmTestMirror";
    public const string Crops = "FarmTestCrops";
    public const string Panel = "FarmTestPanel";
    public const string PanelOther = "FarmTestPanelOther";
    public const string Harvest = "FarmTestHarvest";
    public const string Shop = "FarmTestShop";
    public const string Pen = "FarmTestPen";
    public const string Factory = "FarmTestFactory";
    public const string Finished = "FarmTestFinished";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(New, scene => Build(scene, FarmTestDirector.Show.Start));
        host.Scenes.Register(Open, scene => Build(scene, FarmTestDirector.Show.AllOpen));
        host.Scenes.Register(Moving, scene => Build(scene, FarmTestDirector.Show.Moving));
        host.Scenes.Register(Mirrored, scene => Build(scene, FarmTestDirector.Show.Mirrored));
        host.Scenes.Register(Crops, scene => Build(scene, FarmTestDirector.Show.Crops));
        host.Scenes.Register(Panel, scene => Build(scene, FarmTestDirector.Show.Panel));
        host.Scenes.Register(PanelOther, scene => Build(scene, FarmTestDirector.Show.PanelOther));
        host.Scenes.Register(Harvest, scene => Build(scene, FarmTestDirector.Show.Harvest));
        host.Scenes.Register(Shop, scene => Build(scene, FarmTestDirector.Show.Shop));
        host.Scenes.Register(Pen, scene => Build(scene, FarmTestDirector.Show.Pen));
        host.Scenes.Register(Factory, scene => Build(scene, FarmTestDirector.Show.Factory));
        host.Scenes.Register(Finished, scene => Build(scene, FarmTestDirector.Show.Finished));
    }

    private static void Build(Scene scene, FarmTestDirector.Show show)
    {
        var player = PrepareServices();
        if (show == FarmTestDirector.Show.AllOpen) OpenEverything(player, 28);
        var handles = FarmSceneBuilder.Build(scene);
        // The crop scenes show the farm screen over the world, as the game does: the hub, its dialogs and the toast.
        if (show is FarmTestDirector.Show.Crops or FarmTestDirector.Show.Panel or FarmTestDirector.Show.PanelOther or FarmTestDirector.Show.Harvest or FarmTestDirector.Show.Shop or FarmTestDirector.Show.Pen or FarmTestDirector.Show.Factory or FarmTestDirector.Show.Finished)
        {
            if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
            if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
            MainUiScene.BuildScreen();
        }
        var director = new GameObject("FarmTestDirector").AddComponent<FarmTestDirector>();
        director.handles = handles;
        director.show = show;
    }

    /// <summary>
    /// The farm with its screen over it, as the game shows it: the services the screen and its dialogs need (the
    /// advert service when asked, then <paramref name="moreServices"/>), and the player as <paramref name="player"/>
    /// leaves it before the farm is built.
    /// </summary>
    public static void BuildWithScreen(Scene scene, Action<PlayerInfo>? player = null, bool adverts = false, Action? moreServices = null)
    {
        var record = PrepareServices();
        player?.Invoke(record);
        if (adverts)
        {
            if (QuillAdsManager.mIns == null) new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
            if (QuillAdmob.instance == null) new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        }
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        moreServices?.Invoke();
        FarmSceneBuilder.Build(scene);
        MainUiScene.BuildScreen();
    }

    /// <summary>The framework core, the data hub with a new player (the tutorial set aside) and a toast, as the loading scene leaves them.</summary>
    public static PlayerInfo PrepareServices()
    {
        if (QuillSystem.mIns == null)
        {
            var core = new GameObject("QuillSystem");
            core.AddComponent<QuillSystem>();
            core.AddComponent<QuillEventManager>();
        }
        var hub = GameData.mIns ?? new GameObject("GameData").AddComponent<GameData>();
        hub.mmmPlayerInfoGet("");
        var player = GameData.mPlayer()!;
        player.mmmDataBegin();
        // The first-play tutorial is not in the game yet; a farm without it plays freely.
        player.mDataTutorials.IsTutorial = false;
        if (QuillToast.mIns == null) new GameObject("Toast").AddComponent<QuillToast>();
        // No server answers here: the game clock runs from the device's own time, as it does offline.
        QuillSystem.mmmDateTimeSet(EngineHost.Require().Device.LocalNow);
        return player;
    }

    /// <summary>
    /// Opens every area and fills free land with buildings of the shop: the first <paramref name="mixed"/> of every
    /// size, the rest (up to <paramref name="total"/>) on one cell each, so many fit. Returns how many were placed.
    /// </summary>
    public static int OpenEverything(PlayerInfo player, int total, int? mixed = null)
    {
        var map = player.mDataMap;
        foreach (var area in FarmMapLayout.Areas) map.mmmMapBaseUnlock(area.Id, area.Clutter.Length);
        map.mmmMapBaseUnlock(-1, FarmMapLayout.BaseClutter.Length);
        if (map.list.Count == 0) StartingLayout(map);
        var land = new FarmFreeLand();
        var shop = GameData.ShopAsset;
        if (shop == null) return 0;
        var rows = shop.arrShopDataAssetItem.Where(r => r != null && r.typeShop != TypeShop.Animals).ToList();
        var small = rows.Where(r => SizeOf(r) == 1).ToList();
        if (rows.Count == 0) return 0;
        var bigCount = mixed ?? total;
        var placed = 0;
        var turn = 0;
        var misses = 0;
        while (placed < total && misses < rows.Count * 2)
        {
            var pool = placed < bigCount || small.Count == 0 ? rows : small;
            var row = pool[(turn * 7) % pool.Count];
            turn++;
            var spot = FindAnywhere(land, SizeOf(row));
            if (spot == null)
            {
                misses++;
                continue;
            }
            map.mmmObjectAdd(map.list.Count, 0, 0, spot.Value.X, spot.Value.Y, turn % 3 == 0 ? -1 : 1, "", row.name);
            placed++;
        }
        return placed;
    }

    private static CellPos? FindAnywhere(FarmFreeLand land, int size)
    {
        foreach (var within in FarmFreeLand.AllLand())
        {
            var spot = land.Find(within, size, size);
            if (spot != null) return spot;
        }
        return null;
    }

    /// <summary>The footprint side of a shop row's building.</summary>
    public static int SizeOf(ShopDataAssetItem row)
    {
        var kind = GameData.PrefabAsset?.FindPrefab(row.name)?.template;
        return kind switch
        {
            BuildingPrefab.Land => 2,
            BuildingPrefab.Factory or BuildingPrefab.Cage => 3,
            BuildingPrefab.OldTree => row.name.Contains("Tree", StringComparison.Ordinal) ? 2 : 1,
            _ => FarmBuildingTemplates.DecorationSize(row.name),
        };
    }

    /// <summary>The new game's fields and bakery, as the grid lays them out.</summary>
    private static void StartingLayout(QuillDataMap map)
    {
        map.mmmObjectAdd(0, 0, -1.5f, 3, -3, 1, "", "Land");
        map.mmmObjectAdd(1, 1.3f, -2.25f, 5, -3, 1, "", "Land");
        map.mmmObjectAdd(2, 0, 3, 5, -5, 1, "", "Land");
        map.mmmObjectAdd(3, -1.3f, -2.25f, 3, -5, 1, "", "Land");
        map.mmmObjectAdd(4, 7.8f, 1.5f, 4, 2, 1, "", "Bakery");
    }
}
