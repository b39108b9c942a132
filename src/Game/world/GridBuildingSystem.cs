using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>
/// The building grid of the farm scene: which cells are free (<see cref="mainmap"/>), the placement preview
/// (<see cref="tempmap"/>) and the building being placed or moved. The rules of the cells are
/// <see cref="PlacementRules"/>, the re-creation of the saved buildings <see cref="SavedFarmLoader"/> and what
/// placing costs and records <see cref="BuildingPurchase"/>.
/// </summary>
public class GridBuildingSystem : Component
{
    public static GridBuildingSystem? instance => GameServices.Instance<GridBuildingSystem>();

    /// <summary>The tile of each type, made for the running host: by the world's tile link, else loaded from "Tiles\" + name.</summary>
    public static Dictionary<TileType, TileBase?> tileBases => GameServices.Current.World.Tiles;

    /// <summary>Default cell steps of the farm grid (x down-right, y up-right), for objects made without a grid.</summary>
    public static readonly Vector2 DefaultStepX = new(0.65f, -0.375f);
    public static readonly Vector2 DefaultStepY = new(0.65f, 0.375f);

    public Grid? grid;
    public Tilemap? mainmap;
    public Tilemap? tempmap;
    public Building? buildingMove;
    public Vector3 prevPos;
    public CellBounds prevArea;
    public bool isNew;
    public ItemShop? itemShop;

    /// <summary>The catalogue row of the building being bought (the card's row).</summary>
    public ShopDataAssetItem? shopData;
    public Coroutine? coroutineStart;

    /// <summary>The saved buildings have been made (the start-up wait is over).</summary>
    public bool isLoadMap;
    public Vector3 mousePos;
    public Vector3 touchPos;
    public CellPos cellPos;

    /// <summary>The object template of a build-shop row, as the scene knows them.</summary>
    public Func<ShopDataAssetItem, Template?>? templates;

    /// <summary>Shown while a building is being placed or moved: the free cells of the grid.</summary>
    public Renderer2D? gridOverlay;

    /// <summary>Opacity of the free-cell overlay while shown.</summary>
    public float gridOverlayAlpha = 0.5f;

    public static Building? TempBuilding => instance?.buildingMove;

    /// <summary>World offset of one cell along x.</summary>
    public Vector2 StepX => grid == null ? DefaultStepX : Flat(grid.CellToWorld(new CellPos(1, 0)) - grid.CellToWorld(CellPos.Zero));

    /// <summary>World offset of one cell along y.</summary>
    public Vector2 StepY => grid == null ? DefaultStepY : Flat(grid.CellToWorld(new CellPos(0, 1)) - grid.CellToWorld(CellPos.Zero));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        Building.isMoveBuilding = false;
        ObjFollow.isActive = false;
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        FillTileBases();
        QuillSystem.mmmEventEnable((int)EventID.OnUIMoveOkay, OnUIMoveOkayHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnUIMoveRotate, OnUIMoveRotateHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnUIMoveCancel, OnUIMoveCancelHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnDragItem, OnDragItemHandle);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnUIMoveOkay, OnUIMoveOkayHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnUIMoveRotate, OnUIMoveRotateHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnUIMoveCancel, OnUIMoveCancelHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnDragItem, OnDragItemHandle);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void Start() => QuillSystem.mmmCorotineStart(coroutineStart, WaitForMapLoads(), this);

    private static void FillTileBases()
    {
        // Tiles hold pictures of the host that made them; they are kept with the host's world state.
        try
        {
            tileBases.Add(TileType.Empty, null);
            tileBases.Add(TileType.White, MakeTile(TileType.White));
            tileBases.Add(TileType.Green, MakeTile(TileType.Green));
            tileBases.Add(TileType.Red, MakeTile(TileType.Red));
        }
        catch (ArgumentException)
        {
            Log.Info("=====> catch GridBuildingSystem");
        }
    }

    private static TileBase? MakeTile(TileType type) =>
        GameServices.Current.WorldLinks.TileSource is { } source ? source(type) : TileLibrary.Load("Tiles\\" + type);

    private IEnumerator WaitForMapLoads()
    {
        var wait = new WaitForSeconds(0.1f);
        while (MapLockManager.mIns == null || !MapLockManager.mIns.isFinishLoads) yield return wait;
        LoadMap();
        isLoadMap = true;
    }

    // ---- the saved farm ----

    private SavedFarmLoader? _loader;
    private SavedFarmLoader Loader => _loader ??= new SavedFarmLoader(this);

    /// <summary>Re-creates every saved building; a new game first gets the starting fields and the bakery.</summary>
    public void LoadMap() => Loader.LoadMap();

    /// <summary>Makes the object of one saved record at its cell and facing; a record the catalogue or the scene cannot make is skipped.</summary>
    public Building? CreateSaved(QuillDataMapBuild record) => Loader.CreateSaved(record);

    /// <summary>The world position of a cell's origin corner.</summary>
    public Vector3 CellWorld(CellPos cell) => grid?.CellToWorld(cell) ?? Vector3.Zero;

    /// <summary>The cell holding a world point (z 0).</summary>
    public CellPos WorldCell(Vector3 world)
    {
        var c = grid?.WorldToCell(new Vector3(world.X, world.Y, 0)) ?? CellPos.Zero;
        return new CellPos(c.X, c.Y, 0);
    }

    /// <summary>The world position of a cell's corner with half a cell height added (where walkers stand).</summary>
    public Vector3 GetPosCell(int areaX, int areaY)
    {
        var p = CellWorld(new CellPos(areaX, areaY));
        var h = grid?.CellSize.Y ?? 0.75f;
        return new Vector3(p.X, p.Y + h * 0.5f, p.Z);
    }

    // ---- the occupancy map ----

    /// <summary>True when every cell of the area holds the free buildable tile.</summary>
    public bool CanTakeArea(CellBounds area) => PlacementRules.CanTake(mainmap, area, tileBases);

    /// <summary>Marks the area taken and removes its preview.</summary>
    public void TakeArea(CellBounds area)
    {
        PlacementRules.Take(mainmap, tempmap, area, tileBases);
        if (area != prevArea) ClearArea();
    }

    /// <summary>Frees the area's cells.</summary>
    public void DeleteArea(CellBounds area) => PlacementRules.Free(mainmap, area, tileBases);

    /// <summary>Empties the preview drawn last.</summary>
    public void ClearArea()
    {
        if (tempmap != null) SetTilesBlock(prevArea, TileType.Empty, tempmap);
    }

    public static void SetTilesBlock(CellBounds area, TileType type, Tilemap tilemap) => PlacementRules.Fill(tilemap, area, type, tileBases);

    public static TileBase?[] GetTilesBlock(CellBounds area, Tilemap tilemap) => tilemap.GetTilesBlock(area);

    public static void FillTiles(TileBase?[] tiles, TileType type) => PlacementRules.FillTiles(tiles, type, tileBases);

    // ---- placing and moving ----

    /// <summary>Makes the building the one being moved, snaps it to the cell under the pointer and redraws the preview.</summary>
    public void MoveBuilding(Building b)
    {
        buildingMove = b;
        mousePos = WorldPointer.Position;
        // The footprint's centre follows the pointer, so a building is carried by its middle.
        var centre = b.FootprintCentre;
        touchPos = mousePos - new Vector3(centre.X, centre.Y, 0) + new Vector3((StepX + StepY).X * 0.5f, (StepX + StepY).Y * 0.5f, 0);
        cellPos = WorldCell(touchPos);
        var local = grid?.CellToLocal(cellPos) ?? Vector3.Zero;
        b.Transform.LocalPosition = new Vector3(local.X, local.Y, 0);
        CheckPlacement();
    }

    /// <summary>Redraws the preview for the building being moved at its current cell: green where free, red where not.</summary>
    public void CheckPlacement()
    {
        ClearArea();
        var b = buildingMove;
        if (b == null || tempmap == null || mainmap == null) return;
        var area = b.area with { Position = WorldCell(b.Transform.Position) };
        b.area = area;
        PlacementRules.DrawPreview(mainmap, tempmap, area, tileBases);
        prevArea = area;
    }

    public void BeginMove(Building b)
    {
        buildingMove = b;
        prevPos = b.Transform.LocalPosition;
        TouchCamera.isMoveObject = true;
        ShowGrid(true);
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
    }

    public void EndDragMove(Building b)
    {
        CheckPlacement();
        // Look at the building's middle rather than its corner, so the widget below does not hide it.
        var p = b.CentrePosition;
        CameraManager.mIns?.mmmMove(p.X, p.Y, p.Z);
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, true);
    }

    public void EndMove()
    {
        TouchCamera.isMoveObject = false;
        ShowGrid(false);
        var pos = buildingMove != null ? buildingMove.Transform.Position : Vector3.Zero;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = pos });
        buildingMove = null;
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, false);
    }

    private void ShowGrid(bool show)
    {
        if (gridOverlay != null) gridOverlay.Color = gridOverlay.Color.WithAlpha(show ? gridOverlayAlpha : 0f);
    }

    /// <summary>A card dragged out of the build shop: a copy of its building follows the pointer until released.</summary>
    public void OnDragItemHandle(object? message)
    {
        if (message is not MessagerDragItem msg || msg.typeObject != ObjectMouseDown.Building || msg.obj == null) return;
        if (buildingMove != null)
        {
            Log.Info("GridBuildingSystem: a building is already being placed; the new one is ignored.");
            return;
        }
        var row = GameServices.Current.WorldLinks.ShopRowOfCard is { } rowOf ? rowOf(msg) : GameData.ShopAsset?.mmmShopDataAssetItemGet(msg.obj.Name);
        var go = Instantiate(msg.obj, Transform);
        go.Transform.Position = new Vector3(msg.pos.X, msg.pos.Y, 0);
        if (row != null && row.typeShop == TypeShop.Animals)
        {
            go.GetComponent<IShopDragToken>()?.FillData(row);
            return;
        }
        var b = go.GetComponent<Building>();
        if (b == null)
        {
            Log.Warning("GridBuildingSystem: the dragged template \"" + msg.obj.Name + "\" has no Building.");
            Destroy(go);
            return;
        }
        itemShop = msg.item;
        shopData = row;
        isNew = true;
        buildingMove = b;
        b.placed = false;
        b.instaceToShop = false;
        TouchCamera.isMoveObject = true;
        ShowGrid(true);
        b.SetLayerMove();
        MoveBuilding(b);
    }

    public void OnUIMoveRotateHandle(object? _)
    {
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        if (buildingMove == null) return;
        buildingMove.Rotate();
        CheckPlacement();
    }

    public void OnUIMoveOkayHandle(object? _)
    {
        if (GameData.Tutorial?.isTutorialStop() ?? false) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        var b = buildingMove;
        if (b == null) return;
        if (!b.CanBePlaced())
        {
            Log.Info("=> không để được");
            QuillToast.mIns?.mmmToastShow("toastNes");
            return;
        }
        var buying = isNew && shopData != null;
        var price = buying ? shopData!.GetPrice : 0;
        if (buying && !BuildingPurchase.CanAfford(price)) return;
        b.Place();
        if (buying) BuildingPurchase.Pay(b, shopData!, price);
        isNew = false;
        BuildingPurchase.SavePlacement(b);
        EndMove();
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        AdvanceTutorialAfterPlacing();
    }

    private static void AdvanceTutorialAfterPlacing()
    {
        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial) return;
        if ((t.stepTutorial == 1 || t.stepTutorial == 6) && t.stepTutorialCurrent == 3) t.stepTutorialCurrent = 4;
        else if (t.stepTutorial == 4 && t.stepTutorialCurrent == 4) t.stepTutorialCurrent = 5;
    }

    public void OnUIMoveCancelHandle(object? _)
    {
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        var b = buildingMove;
        if (b == null) return;
        if (isNew)
        {
            isNew = false;
            Destroy(b.GameObject);
        }
        else
        {
            b.ResetRotate();
            b.Transform.LocalPosition = prevPos;
            b.placed = true;
            if (b.CanBePlaced()) b.Place();
        }
        ClearArea();
        EndMove();
    }

    /// <summary>Places the building at its cell when free and gives it a record, reusing the first removed record of the same item.</summary>
    public void SetObjectInMap(Building b)
    {
        if (!b.CanBePlaced())
        {
            Destroy(b.GameObject);
            return;
        }
        BuildingPurchase.AddRecord(shopData?.name ?? b.GameObject.Name, b.Transform.Position, WorldCell(b.Transform.Position));
        Destroy(b.GameObject);
    }
}
