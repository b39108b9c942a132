using Farmstead.Engine.Animation;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World;

/// <summary>
/// One piece of clutter (a tree, a stone, other rubbish) on a map area. It holds its cells until the player
/// drags the matching tool onto it: a saw for a tree, a hammer for a stone, a shovel for the rest. Clearing
/// spends one tool and gives a material and experience.
/// </summary>
public class GarbageController : Component
{
    private const float WorkSeconds = 2f;
    private const float BreakSeconds = 0.5f;

    public Animator? anim;

    /// <summary>The trigger the drag token enters; enabled only while the piece can be cleared.</summary>
    public PolygonCollider2D? polygon;
    public Building? building;
    public MouseDownObject? mouseDownObject;
    public bool isObjectInMap;
    public string key = "";
    public int mIdMap;
    public int mIdGarbage;

    /// <summary>The piece's area is locked.</summary>
    public bool isLockMap;

    protected override void Awake()
    {
        building ??= GetComponent<Building>();
        polygon ??= GetComponent<PolygonCollider2D>();
        mouseDownObject ??= GetComponent<MouseDownObject>();
    }

    protected override void Start()
    {
        anim ??= GetComponentInChildren<Animator>();
        if (anim != null)
        {
            anim.Enabled = isLockMap;
            anim.Speed = GameRandom.Shared.Range(0.8f, 1.2f);
        }
    }

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);

    /// <summary>The tool that clears a piece of this name and the material it gives (none for rubbish).</summary>
    public static (string Tool, string? Material) KindOf(string objectName)
    {
        if (objectName.Contains("tree", StringComparison.Ordinal)) return ("Saw", "Plank");
        if (objectName.Contains("stone", StringComparison.Ordinal)) return ("Hammer", "Stone");
        return ("Shovel", null);
    }

    /// <summary>Brings the piece into line with its area and the saved map: inert while locked, gone once cleared.</summary>
    public void mmmUIReload()
    {
        var open = !isLockMap;
        if (polygon != null) polygon.Enabled = open;
        if (building != null) building.Enabled = open;
        if (mouseDownObject != null) mouseDownObject.Enabled = open;
        if (anim != null) anim.Enabled = isLockMap;
        if (isLockMap) return;
        var record = GameData.Map?.mmmQuillMapBaseGet(mIdMap);
        if (record != null && record.isDestroy(mIdGarbage))
        {
            if (building != null) GridBuildingSystem.instance?.DeleteArea(building.area);
            Destroy(GameObject);
        }
    }

    public void Init(int mIDMap_, int mIDGarbage_, bool isLockMap_)
    {
        mIdMap = mIDMap_;
        mIdGarbage = mIDGarbage_;
        isLockMap = isLockMap_;
        mmmUIReload();
    }

    public void LoadObjectInMap()
    {
        if (!isObjectInMap) return;
        isLockMap = false;
        mmmUIReload();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.Name.Contains("ObjFollow", StringComparison.Ordinal)) return;
        var token = other.GameObject.GetComponent<ObjFollow>();
        if (token == null) return;
        if (!(ReferenceEquals(Util.objClick, GameObject) || ObjFollow.isTrigger) || token.type != ObjectMouseDown.Garbage) return;
        var (tool, _) = KindOf(Name);
        var product = token.productData;
        if (product == null || !product.name.Contains(tool, StringComparison.Ordinal)) return;
        var toolRow = GameData.ProductAsset?.GetProduct(TabName.Material, tool);
        var stock = toolRow != null ? GameData.mPlayer()?.mmmItemGetAmount(toolRow.gameItemType) ?? 0 : 0;
        if (stock <= 0)
        {
            QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = product, need = 1 });
            return;
        }
        if (polygon != null) polygon.Enabled = false;
        HandleDestroyObject(token);
        ObjFollow.isTrigger = true;
    }

    /// <summary>Clears the piece with the token's tool; the saved map counts it as cleared at once.</summary>
    public void HandleDestroyObject(ObjFollow token)
    {
        if (polygon != null && polygon.Enabled) return;
        var product = token.productData;
        if (product != null) GameData.mPlayer()?.mmmItemAdd(product.gameItemType, -1);
        GameData.Map?.mmmMapBaseGarbageDestroy(mIdMap, mIdGarbage);
        QuillSystem.mIns?.mmmSaveSendDataServer();
        StartCoroutine(Clearing());
    }

    private IEnumerator Clearing()
    {
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Play("stonePickaxe");
        }
        yield return new WaitForSeconds(WorkSeconds);
        anim?.Play("stoneDestroy");
        yield return new WaitForSeconds(BreakSeconds);

        var (_, material) = KindOf(Name);
        if (material != null)
        {
            var row = GameData.ProductAsset?.GetProductByName(material);
            if (row != null)
            {
                GameData.mPlayer()?.mmmItemAdd(row.gameItemType, 1);
                QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = row, pos = Transform.Position });
            }
        }
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial && t.stepTutorial == 8 && t.stepTutorialCurrent == 2 && Name.Contains("tree", StringComparison.Ordinal)) t.stepTutorialCurrent = 3;
        if (anim != null) anim.Enabled = false;
        FarmWallet.AddExp(GameData.GameConfig?.expGarbage ?? 1, Transform.Position);
        mmmUIReload();
    }

    public void OnViewCamTutorialHandle(object? _)
    {
        if (Name != "quilltree_tutorial") return;
        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial || t.isTutorialStop() || t.stepTutorial != 8) return;
        Log.Info("OnLockCamera true 9");
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Transform.Position + MessageObject.TapLift, building = building });
    }
}
