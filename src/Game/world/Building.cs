using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>
/// The placement side of a placeable object: its footprint on the grid, its facing, and the press, long press
/// and drag that move it. The object's position is the footprint's origin corner; its art lives in the child
/// "Art", which this component keeps over the footprint's centre whatever the facing.
/// </summary>
public class Building : Component
{
    private const float LongPressSeconds = 0.5f;
    private const float LongPressReach = 0.2f;

    /// <summary>A building is being pressed or dragged.</summary>
    public static bool isMoveBuilding { get => GameServices.Running?.World.isMoveBuilding ?? false; set => GameServices.Current.World.isMoveBuilding = value; }

    /// <summary>The object never follows the pointer nor starts a move (clutter, locks, fixed buildings).</summary>
    public bool isNotMove;

    /// <summary>The footprint is registered on the grid.</summary>
    public bool placed;

    /// <summary>Position: the cell of the object's position; size: the footprint in cells (x and y swap when mirrored).</summary>
    public CellBounds area = new(0, 0, 0, 1, 1, 1);

    public float timeMouse;
    public bool isMouseDowm;

    /// <summary>False while a building just dragged out of the shop still follows the pointer.</summary>
    public bool instaceToShop;

    /// <summary>The horizontal scale at the last placement: 1 facing, -1 mirrored.</summary>
    public float defaultRotateX = 1;

    /// <summary>The settle animation under the art, kept disabled except while moving and settling.</summary>
    public Animator? animMove;
    public Vector3 vitricu;
    public BaseBuilding? baseBuilding;

    /// <summary>The visual child laid on the footprint's centre.</summary>
    public Transform? art;

    /// <summary>How far the object's collider reaches above its footprint, in world units (0 keeps it flat).</summary>
    public float height = 1f;

    /// <summary>Opacity of the art while the object is lifted, so the placement preview shows through it.</summary>
    public float ghostAlpha = 0.72f;

    private PolygonCollider2D? _collider;
    private FootprintPlate? _plate;
    private SpriteOrder? _order;
    private Coroutine? _settle;

    /// <summary>The production component, looked up on first use.</summary>
    public BaseBuilding? Base => baseBuilding ??= GetComponent<BaseBuilding>();

    /// <summary>The footprint's centre as a world offset from the object's position.</summary>
    public Vector2 FootprintCentre => Footprint.Centre(StepX, StepY, area.Size.X, area.Size.Y);

    /// <summary>The world position of the footprint's centre, where the camera looks at the object.</summary>
    public Vector3 CentrePosition => Transform.Position + new Vector3(FootprintCentre, 0);

    private static Vector2 StepX => GridBuildingSystem.instance?.StepX ?? GridBuildingSystem.DefaultStepX;
    private static Vector2 StepY => GridBuildingSystem.instance?.StepY ?? GridBuildingSystem.DefaultStepY;

    private static GridBuildingSystem? Grid => GridBuildingSystem.instance;

    protected override void Awake()
    {
        baseBuilding ??= GetComponent<BaseBuilding>();
        art ??= Transform.Find("Art");
        animMove ??= art?.GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (animMove != null) animMove.Enabled = false;
        _collider = GetComponent<PolygonCollider2D>();
        _plate = GetComponent<FootprintPlate>();
        _order = GetComponent<SpriteOrder>();
        if (area.Size.Z != 1) area = area with { Size = area.Size with { Z = 1 } };
        AlignArt();
    }

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnCompliteUpMove, OnCompliteUpMoveHanlde);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnCompliteUpMove, OnCompliteUpMoveHanlde);

    protected override void Start()
    {
        // Objects laid out in the scene start placed; a lock takes its area even over what lies there.
        if (placed && (CanBePlaced() || GetComponent<MapLockController>() != null)) Place();
    }

    // ---- footprint ----

    /// <summary>True when the footprint at the object's cell covers only free buildable land.</summary>
    public bool CanBePlaced()
    {
        var grid = Grid;
        if (grid == null) return false;
        return grid.CanTakeArea(area with { Position = grid.WorldCell(Transform.Position) });
    }

    /// <summary>Registers the footprint at the object's cell and settles the object.</summary>
    public void Place()
    {
        baseBuilding ??= GetComponent<BaseBuilding>();
        var grid = Grid;
        if (grid != null) area = area with { Position = grid.WorldCell(Transform.Position) };
        placed = true;
        defaultRotateX = Transform.LocalScale.X;
        SetGhost(false);
        grid?.TakeArea(area);
        GetComponent<GarbageController>()?.LoadObjectInMap();
        baseBuilding?.UpdateOrderLayer();
        if (animMove != null)
        {
            animMove.SetBool("datxuong", false);
            animMove.SetBool("dungyen", true);
            if (_settle != null) StopCoroutine(_settle);
            _settle = IsActiveAndEnabled ? StartCoroutine(Settle()) : null;
            if (_settle == null) EndSettle();
        }
        else
        {
            _order?.LoadOrder("Default");
        }
    }

    private IEnumerator Settle()
    {
        yield return new WaitForSeconds(0.3f);
        animMove?.SetBool("datxuong", true);
        yield return new WaitForSeconds(0.1f);
        EndSettle();
        _settle = null;
    }

    private void EndSettle()
    {
        if (animMove != null) animMove.Enabled = false;
        _order?.LoadOrder("Default");
    }

    /// <summary>Puts a re-created object at its saved cell and facing, registering it when the cells are free.</summary>
    public void SetPositon(CellPos cell, int z, float rotate)
    {
        area = area with { Position = new CellPos(cell.X, cell.Y, z) };
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = rotate };
        if (rotate < 0) SwapSize();
        AlignArt();
        if (CanBePlaced()) Place();
    }

    /// <summary>Mirrors the object: the facing flips and the footprint's size x and y swap.</summary>
    public void Rotate()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = scale.X > 0 ? -1 : 1 };
        SwapSize();
        AlignArt();
    }

    /// <summary>Back to the facing of the last placement, swapping the size back when the facing differed.</summary>
    public void ResetRotate()
    {
        var scale = Transform.LocalScale;
        if (scale.X == defaultRotateX) return;
        Transform.LocalScale = scale with { X = defaultRotateX };
        SwapSize();
        AlignArt();
    }

    private void SwapSize() => area = area with { Size = new CellPos(area.Size.Y, area.Size.X, 1) };

    /// <summary>Lays the art, the collider, the plate and the sort height over the footprint for the current size and facing.</summary>
    public void AlignArt()
    {
        var stepX = StepX;
        var stepY = StepY;
        var sx = Math.Max(1, area.Size.X);
        var sy = Math.Max(1, area.Size.Y);
        var facing = Transform.LocalScale.X < 0 ? -1f : 1f;
        var centre = Footprint.Centre(stepX, stepY, sx, sy);
        if (art != null) art.LocalPosition = new Vector3(centre.X * facing, centre.Y, art.LocalPosition.Z);
        if (_collider != null)
        {
            var block = Footprint.Block(stepX, stepY, sx, sy, height);
            for (var i = 0; i < block.Length; i++) block[i] = new Vector2(block[i].X * facing, block[i].Y);
            _collider.Points = block;
        }
        _plate?.SetShape(stepX, stepY, sx, sy);
        // Sort on the footprint's centre, not its corner, so neighbours of any size overlap the right way.
        if (_order != null) _order.offSetY = -centre.Y;
    }

    public void SetLayerMove()
    {
        _order?.LoadOrder("Middle");
        SetGhost(true);
    }

    private void SetGhost(bool lifted)
    {
        if (art == null) return;
        foreach (var r in art.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.Color = r.Color.WithAlpha(lifted ? ghostAlpha : 1f);
    }

    public void LoadingFirst() => instaceToShop = true;

    // ---- moving ----

    public void OnCompliteUpMoveHanlde(object? message)
    {
        if (message is not MessagerUpMove msg) return;
        if (Base == null || Base.idBuilding != msg.idBuilding || Base.idBuilding < 0) return;
        var grid = Grid;
        if (grid == null || grid.buildingMove != null) return;
        placed = false;
        SetLayerMove();
        grid.BeginMove(this);
        grid.DeleteArea(area);
        if (animMove != null)
        {
            if (_settle != null) StopCoroutine(_settle);
            _settle = null;
            animMove.Enabled = true;
            animMove.SetBool("dungyen", false);
        }
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        grid.CheckPlacement();
    }

    protected override void Update()
    {
        if (isNotMove) return;
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.IsTutorial && tutorial.stepTutorial != 1 && tutorial.stepTutorial != 4 && tutorial.stepTutorial != 6) return;

        if (!instaceToShop)
        {
            isMouseDowm = false;
            isMoveBuilding = false;
            FollowFromShop();
            return;
        }

        if (isMouseDowm)
        {
            if (TouchCamera.DraggedThisPress)
            {
                // The press turned into a camera drag; the world point under the pointer no longer tells.
                isMouseDowm = false;
            }
            else if (Vector3.Distance(WorldPointer.Position, vitricu) <= LongPressReach && !Util.IsMouseOverUI)
            {
                timeMouse += Time.DeltaTime;
                if (timeMouse > LongPressSeconds)
                {
                    isMouseDowm = false;
                    isMoveBuilding = false;
                    EffectManager.instance?.OnShowUiUpMoveHandle(new MessagerUpMove { idBuilding = Base?.idBuilding ?? -1, pos = Transform.Position });
                }
            }
        }

        if (Input.GetMouseButtonUp(0) && GridBuildingSystem.TempBuilding == this) Grid?.EndDragMove(this);
    }

    private void FollowFromShop()
    {
        var grid = Grid;
        if (grid == null) return;
        if (Input.GetMouseButton(0))
        {
            animMove?.SetBool("dungyen", false);
            if (animMove != null) animMove.Enabled = true;
            grid.MoveBuilding(this);
            return;
        }
        instaceToShop = true;
        grid.CheckPlacement();
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, true);
    }

    protected override void OnMouseDown()
    {
        if (!GameData.isPlayerShow || isNotMove) return;
        if (!placed || Util.IsMouseOverUI) return;
        timeMouse = 0;
        isMouseDowm = true;
        isMoveBuilding = true;
        vitricu = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!GameData.isPlayerShow || isNotMove) return;
        if (!placed) QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Transform.Position });
        isMouseDowm = false;
        isMoveBuilding = false;
    }

    protected override void OnMouseExit()
    {
        isMouseDowm = false;
        isMoveBuilding = false;
    }

    protected override void OnMouseDrag()
    {
        if (!GameData.isPlayerShow || isNotMove || placed) return;
        var grid = Grid;
        if (grid == null || grid.buildingMove != this) return;
        isMoveBuilding = true;
        QuillSystem.mmmEventCall((int)EventID.OnShowUIMove, false);
        grid.MoveBuilding(this);
    }
}
