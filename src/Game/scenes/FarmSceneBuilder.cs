/*
 * Lays down the farm in one synchronous pass and hands back references to the pieces later code
 * needs. Static switches are reset first, then come the camera, the grid with its three tile maps,
 * and the building system that ties those maps together. Objects placed by cell follow, since they
 * need the finished grid for their positions, and the canvas comes last. Most coordinates come
 * from FarmMapLayout, so moving a building or an area is a change there.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.UI;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Builds the farm world into a scene: the camera, the diamond grid with its ground, buildable land and
/// preview, the fixed buildings, the map areas with their locks and clutter, the woods, the sea and the boats,
/// the effects, and the move widgets. The saved buildings appear once the areas have loaded.
/// </summary>
public static class FarmSceneBuilder
{
    /// <summary>Builds the farm into the scene being loaded.</summary>
    public static FarmSceneHandles Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SortingLayers.Define("Ground", "Default", "Middle", "Canvas");
        // These switches are static and outlive a scene, so values left by an earlier farm would
        // otherwise carry over into this one.
        TouchCamera.ResetSwitches();
        CameraManager.mTimeUpdateMove = 0.2f;
        Building.isMoveBuilding = false;
        ObjFollow.isActive = false;
        ObjFollow.isTrigger = false;

        FarmArtSet.Preload();

        var camGo = new GameObject("Main Camera");
        camGo.Transform.Position = new Vector3(FarmMapLayout.Home, -10);
        var camera = camGo.AddComponent<Camera>();
        camera.OrthographicSize = 6.6f;
        camera.BackgroundColor = GroundArt.DeepWater;
        var touch = camGo.AddComponent<TouchCamera>();
        touch.boundsMin = FarmMapLayout.CameraMin;
        touch.boundsMax = FarmMapLayout.CameraMax;
        var cameraManager = new GameObject("CameraManager").AddComponent<CameraManager>();
        cameraManager.cameraFarm = camGo.Transform;
        cameraManager.mobileTouchCamera = touch;

        var gridGo = new GameObject("Grid");
        var grid = gridGo.AddComponent<Grid>();
        grid.Layout = CellLayout.IsometricDiamond;
        grid.Axes = DiamondAxes.XDownRightYUpRight;
        // With cells of 1.3 by 0.75, one step in x moves 0.65 right and 0.375 down, and one step
        // in y moves 0.65 right and 0.375 up.
        grid.CellSize = FarmMapLayout.CellSize;
        var ground = Map(gridGo, "Ground", "Ground", -100);
        FarmGround.Paint(ground, grid);
        var mainmap = Map(gridGo, "mainmap", "Ground", 10);
        // Zero alpha keeps this map's tiles out of sight while the building system still uses them
        // as its record of the land.
        mainmap.Color = Color.White.WithAlpha(0);
        var tempmap = Map(gridGo, GridMarkTile.PreviewMapName, "Middle", -30000);

        var system = gridGo.AddComponent<GridBuildingSystem>();
        system.grid = grid;
        system.mainmap = mainmap;
        system.tempmap = tempmap;
        system.gridOverlay = mainmap;
        system.templates = FarmBuildingTemplates.For;
        // White goes down before any object exists; painting later would turn cells already taken
        // back to White.
        PaintLand(mainmap);

        var fixedObjects = FarmFixedObjects.Build(gridGo.Transform, grid);
        var areas = FarmAreas.Build(gridGo.Transform, grid);
        FarmScenery.Truck(gridGo.Transform, grid);
        FarmScenery.Woods(gridGo.Transform, grid);
        FarmScenery.Boats(gridGo.Transform, grid);
        FarmCharacters.Build(gridGo.Transform, system);

        var finder = new GameObject("QuillObjectFinds").AddComponent<QuillObjectFinds>();
        // Names are read from the layout table, so renaming a building there keeps this lookup in
        // step.
        finder.mineObjectName = FixedName(ObjectMouseDown.GoldMine);
        finder.ordersObjectName = FixedName(ObjectMouseDown.Orders);
        new GameObject("StoreManager").AddComponent<StoreManager>();
        var effects = new GameObject("EffectManager").AddComponent<EffectManager>();
        FarmEffects.Fill(effects);

        var core = new GameObject("GameCoreManager").AddComponent<GameCoreManager>();
        core.posHome = Marker(core.Transform, "posHome", new Vector3(FarmMapLayout.Home, 0));
        // Cell (4, -17) lies just above the harbor's footprint, which covers columns 3 to 5 and
        // rows -19 and -18.
        core.posHarbor = Marker(core.Transform, "posHarbor", grid.GetCellCenterWorld(new CellPos(4, -17)));
        core.tfTutorialCage = Marker(core.Transform, "tfTutorialCage", grid.GetCellCenterWorld(new CellPos(7, -4)));
        core.tfTutorialFactory = Marker(core.Transform, "tfTutorialFactory", grid.GetCellCenterWorld(new CellPos(5, 3)));
        core.tfTutorialLand = Marker(core.Transform, "tfTutorialLand", grid.GetCellCenterWorld(new CellPos(4, -4)));

        var canvas = UIObject.CreateCanvas("FarmWidgets", CanvasOrder.Dialog);
        canvas.MatchWidthOrHeight = 1f;
        var move = UIMove.Create(canvas.Transform);
        var bridge = canvas.AddComponent<FarmUiBridge>();
        bridge.local = move;
        // Set here rather than beside Fill because the prompts need the canvas, which has only now
        // been made.
        effects.uiUpMove = UIUpMove.Template();
        effects.promptParent = canvas.Transform;

        // Returned before the saved state is in place; callers check IsLoaded for that.
        return new FarmSceneHandles
        {
            Camera = camera,
            TouchCamera = touch,
            CameraManager = cameraManager,
            Grid = system,
            Areas = areas,
            Effects = effects,
            Core = core,
            Canvas = canvas,
            MoveWidget = move,
            Fixed = fixedObjects,
        };
    }

    /// <summary>
    /// The first entry of the kind wins, and a kind missing from the table gives an empty name
    /// instead of an exception.
    /// </summary>
    private static string FixedName(ObjectMouseDown kind) => Array.Find(FarmMapLayout.Fixed, f => f.Kind == kind)?.Name ?? "";

    private static Tilemap Map(GameObject grid, string name, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(grid.Transform, false);
        var map = go.AddComponent<Tilemap>();
        map.SortingLayerName = layer;
        map.SortingOrder = order;
        return map;
    }

    /// <summary>Paints the buildable land of the base and of every area; locks and objects take their cells when they start.</summary>
    private static void PaintLand(Tilemap mainmap)
    {
        GridBuildingSystem.SetTilesBlock(FarmMapLayout.BaseLand, TileType.White, mainmap);
        // Upper bounds are exclusive, so area 0 ends at column -3 where the base begins at -2, and
        // road row -9 stays unpainted between the base and area 3.
        foreach (var area in FarmMapLayout.Areas) GridBuildingSystem.SetTilesBlock(area.Cells, TileType.White, mainmap);
    }

    private static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        // World position, set after parenting, so the marker lands on the given point wherever its
        // parent sits.
        go.Transform.Position = at;
        return go.Transform;
    }
}
