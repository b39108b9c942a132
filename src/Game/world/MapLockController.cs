namespace Farmstead.Game.World;

/// <summary>
/// The lock of one map area: while locked it holds the whole area's cells and its clutter lies inert; once
/// bought (<c>OnExpandMap</c>) it frees the area, keeps the cells under clutter still lying taken, and makes
/// that clutter clearable.
/// </summary>
public class MapLockController : Component
{
    /// <summary>The lock's placement component; its footprint is the whole area.</summary>
    public Building? building;

    /// <summary>Enabled exactly while the area is locked; other locks read it as the still-locked mark.</summary>
    public PolygonCollider2D? box;

    /// <summary>Areas that must be open before this one can be bought.</summary>
    public MapLockController?[] mapRequiments = Array.Empty<MapLockController?>();

    /// <summary>The clutter of this area; the index is the piece id. Saved by index: only ever appended to.</summary>
    public GarbageController?[] garbageControllers = Array.Empty<GarbageController?>();

    public int idMap = 2000;

    /// <summary>Shown only while locked (the sign).</summary>
    public GameObject?[] lockedLook = Array.Empty<GameObject?>();

    /// <summary>The shade over a locked area; clear once the area is open.</summary>
    public FootprintPlate? shade;

    private float _shadeAlpha = -1;

    protected override void Awake()
    {
        building ??= GetComponent<Building>();
        box ??= GetComponent<PolygonCollider2D>();
    }

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnExpandMap, OnExpandMapHandle);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnExpandMap, OnExpandMapHandle);

    public bool IsLocked => box != null && box.Enabled;

    /// <summary>Gives the lock its area id and brings the area and its clutter into the saved state.</summary>
    public void Init(int id)
    {
        idMap = id;
        var map = GameData.Map;
        var locked = map == null || map.isMapBaseLock(id);
        if (box != null) box.Enabled = locked;
        foreach (var look in lockedLook)
            if (look != null) look.SetActive(locked);
        if (shade != null)
        {
            if (_shadeAlpha < 0) _shadeAlpha = shade.Color.A;
            shade.Color = shade.Color.WithAlpha(locked ? _shadeAlpha : 0f);
        }
        if (!locked) FreeArea();
        for (var i = 0; i < garbageControllers.Length; i++)
        {
            var piece = garbageControllers[i];
            if (piece == null || piece.IsDestroyed) continue;
            piece.isLockMap = locked;
            piece.mIdMap = idMap;
            piece.mIdGarbage = i;
            piece.mmmUIReload();
        }
    }

    /// <summary>Frees the lock's footprint, then takes back the cells of clutter still lying, so nothing is built over it.</summary>
    private void FreeArea()
    {
        var grid = GridBuildingSystem.instance;
        if (grid == null || building == null) return;
        grid.DeleteArea(building.area);
        var record = GameData.Map?.mmmQuillMapBaseGet(idMap);
        for (var i = 0; i < garbageControllers.Length; i++)
        {
            var piece = garbageControllers[i];
            if (piece == null || piece.IsDestroyed || piece.building == null) continue;
            if (record != null && record.isDestroy(i)) continue;
            piece.building.placed = true;
            grid.TakeArea(piece.building.area);
        }
    }

    /// <summary>Runs onDone when every prerequisite is open; else onFail, and shows the first prerequisite still locked.</summary>
    public void CheckMapRequiment(Action? onDone, Action? onFail)
    {
        foreach (var need in mapRequiments)
        {
            if (need == null || !need.IsLocked) continue;
            onFail?.Invoke();
            need.GetComponent<MouseDownObject>()?.OnHighlight();
            return;
        }
        onDone?.Invoke();
    }

    /// <summary>The achievement that counts opened areas, by its place in the achievement catalogue.</summary>
    public const int ExplorerAchievement = 3;

    public void OnExpandMapHandle(object? message)
    {
        if (message is not int id || id != idMap) return;
        var map = GameData.Map;
        if (map == null) return;
        if (!map.isMapBaseLock(idMap))
        {
            Log.Info("Map To Unlock Here ");
            return;
        }
        map.mmmMapBaseUnlock(idMap, garbageControllers.Length);
        Log.Info(" ------ OnExpandMapHandle idMap=" + idMap);
        if (building != null) GridBuildingSystem.instance?.DeleteArea(building.area);
        Init(idMap);
        // The "Explorer" achievement counts the areas opened; nothing else raises its index.
        QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, ExplorerAchievement);
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }
}
