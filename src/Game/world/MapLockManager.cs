namespace Farmstead.Game.World;

/// <summary>
/// Brings the map areas and their clutter into their saved state when the farm scene starts, in stages, and
/// then tells the building grid it may place the saved buildings (<see cref="isFinishLoads"/>).
/// </summary>
public class MapLockManager : Component
{
    public static MapLockManager? mIns => GameServices.Instance<MapLockManager>();

    /// <summary>Every area and its clutter are in their saved state.</summary>
    public bool isFinishLoads;

    /// <summary>The lock objects; the index is the area id.</summary>
    public MapLockController?[] mapLockControllers = Array.Empty<MapLockController?>();

    /// <summary>The clutter of the base land; the index is the piece id. Saved by index: only ever appended to.</summary>
    public List<GarbageController?> arrList = new();

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        isFinishLoads = false;
    }

    protected override void Start()
    {
        GameData.Map?.mmmMapBaseUnlock(-1, arrList.Count);
        StartCoroutine(StagedLoad());
    }

    private IEnumerator StagedLoad()
    {
        yield return new WaitForSeconds(0.2f);
        for (var i = 0; i < mapLockControllers.Length; i++) mapLockControllers[i]?.Init(i);
        yield return new WaitForSeconds(0.2f);
        for (var i = 0; i < arrList.Count; i++)
        {
            var piece = arrList[i];
            if (piece == null || piece.IsDestroyed) continue;
            piece.GameObject.SetActive(true);
            piece.mIdMap = -1;
            piece.mIdGarbage = i;
            piece.isLockMap = false;
            piece.mmmUIReload();
        }
        yield return new WaitForSeconds(0.2f);
        isFinishLoads = true;
    }

    protected override void OnDestroy()
    {
        arrList.Clear();
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Maintenance: numbers every lock by its place in the list and names it after it.</summary>
    public void mmmSetNameMapLock()
    {
        foreach (var any in FindObjectsOfType<MapLockController>(includeInactive: true)) any.idMap = 1500;
        for (var i = 0; i < mapLockControllers.Length; i++)
        {
            var lockController = mapLockControllers[i];
            if (lockController == null) continue;
            lockController.Name = "MapLockController" + i;
            lockController.idMap = i;
        }
    }
}
