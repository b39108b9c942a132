using System.Globalization;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World;

/// <summary>
/// A fruit tree bought in the build shop. It bears one kind of fruit again and again on the game clock: the first
/// crop starts when it is placed and each harvest with the basket starts the next, until it has given its number
/// of harvests and wilts. Any tree, wilted or not, can be sawn away for a plank, which frees its cells. A harvest
/// may also give a bonus material.
/// </summary>
public class OldTreeController : BaseBuilding
{
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    /// <summary>How long the saw works before the tree breaks up, and how long the break-up lasts.</summary>
    public const float SawSeconds = 2f;
    public const float BreakSeconds = 0.5f;

    /// <summary>The materials a harvest may give besides its fruit, by the second draw.</summary>
    public static readonly IReadOnlyList<string> BonusMaterials = new[] { "Rope", "Roof tiles", "Axe" };

    /// <summary>The fruit's catalogue name.</summary>
    public string nameProduct = "";

    /// <summary>The fruit picture: the fruit's first, second or ripe stage.</summary>
    public SpriteRenderer? plant;

    /// <summary>The living tree, hidden once it wilts.</summary>
    public GameObject? tree;

    /// <summary>The wilted look, hidden at start.</summary>
    public GameObject? objWilted;

    /// <summary>The removal animation ("stonePickaxe", then "stoneDestroy").</summary>
    public Animator? anim;

    /// <summary>The tree's trigger; switched off once the saw is applied.</summary>
    public Collider2D? box;

    public Building? building;

    public bool isHarvest;
    public bool isWiltedTree;

    /// <summary>Fruit picture shown: 0 first, 1 second, 2 ripe; -1 before the first growth step.</summary>
    public int inStatus = -1;

    public float mouseTime;
    public Vector3 oldPos;
    private bool _pressed;

    /// <summary>The tree's timer record: child 0 holds the fruit's name and its end on the game clock.</summary>
    public QuillDataFactoryCage? mQuillDataFactoryCage;

    /// <summary>The last bonus draws: the chance, then the material.</summary>
    public int tempRd;
    public int rdIdTem;

    /// <summary>Where the bonus draws come from.</summary>
    public GameRandom random = GameRandom.Shared;

    /// <summary>The saw has been applied: the tree is gone from the record and only its animation is left.</summary>
    public bool IsRemoved { get; private set; }

    protected override void Awake()
    {
        building ??= GetComponent<Building>();
        box ??= GetComponent<Collider2D>();
    }

    protected override void Start() => mmmInitWiltedTree();

    protected override void OnEnable()
    {
        QuillEventManager.mmmUpdate1SAddListener(Update1s);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
    }

    protected override void OnDisable()
    {
        QuillEventManager.mmmUpdate1SRemoveListenner(Update1s);
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
    }

    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;

    /// <summary>Where the tree stands for effects, pans and flying rewards: its art on the footprint's centre.</summary>
    private Vector3 Position => (building?.art ?? Transform).Position;

    private string Key => _key is { } k && _keyId == idBuilding ? k : (_key = (_keyId = idBuilding).ToString(CultureInfo.InvariantCulture));

    // The countdown hears the tree every second: its key and message are made once, not on each tick.
    private string? _key;
    private int _keyId;
    private readonly MessagerCountDown _progress = new();

    private QuillDataFactoryCageChild? Timer => mQuillDataFactoryCage?.mmmChild(0);

    /// <summary>The tree's harvest count record.</summary>
    private QuillDataOldTreeItem? Harvests => idBuilding >= 0 ? GameData.OldTree?.mmmItems(idBuilding) : null;

    /// <summary>Harvests since the tree was planted.</summary>
    public int CountHarvest => Harvests?.countHarvest ?? 0;

    public override void SetNewID(int id)
    {
        idBuilding = id;
        mQuillDataFactoryCage = GameData.Factory?.mmmItemCage(id);
        data = GameData.ProductAsset?.GetProductByName(nameProduct);
        // A reused record of a removed tree starts over.
        if (Harvests is { } harvests) harvests.countHarvest = 0;
        isHarvest = false;
        inStatus = -1;
        ShowPicture(data?.spStage1);
        var timer = Timer;
        if (timer == null || data == null) return;
        timer.mNameProduct = nameProduct;
        timer.mTimeEnd = QuillSystem.mTimeSystem + data.mTimeProduct();
    }

    public override void SetOldID(int id)
    {
        idBuilding = id;
        mQuillDataFactoryCage = GameData.Factory?.mmmItemCage(id);
        data = GameData.ProductAsset?.GetProductByName(nameProduct);
        if (data == null)
        {
            Log.Warning("Name Product Error " + nameProduct);
            return;
        }
        ShowPicture(data.spStage1);
        mmmInitWiltedTree();
    }

    /// <summary>The wilted state is not saved: it follows from the harvests given.</summary>
    public void mmmInitWiltedTree()
    {
        isWiltedTree = false;
        if (objWilted != null)
        {
            objWilted.SetActive(false);
            tree?.SetActive(true);
        }
        if (idBuilding >= 0 && CountHarvest >= Config.NumHarvestOldTree) WiltedTree();
    }

    public void WiltedTree()
    {
        isWiltedTree = false;
        if (objWilted == null)
        {
            Log.Warning("OldTreeCon  objWilted Return null ");
            return;
        }
        isWiltedTree = true;
        isHarvest = false;
        if (Timer is { } timer) timer.mTimeEnd = 0;
        objWilted.SetActive(true);
        tree?.SetActive(false);
    }

    /// <summary>The growth step of every second: the picture follows the time left, and the countdown dialog hears it.</summary>
    public void Update1s()
    {
        if (isWiltedTree || IsRemoved || mQuillDataFactoryCage == null || data == null) return;
        tempTime = data.mTimeProduct() / 3;
        var left = mQuillDataFactoryCage.mmmTimeCount();
        int stage;
        if (left >= 2 * tempTime) stage = 0;
        else if (left > 0) stage = 1;
        else
        {
            isHarvest = true;
            stage = 2;
        }
        if (stage != inStatus)
        {
            inStatus = stage;
            ShowPicture(stage switch { 0 => data.spStage1, 1 => data.spStage2, _ => data.spStage3 });
        }
        _progress.keyId = Key;
        _progress.timeLife = left;
        QuillSystem.mmmEventCall((int)EventID.OnUpdateProgress, _progress);
    }

    private void ShowPicture(string? name)
    {
        if (plant == null) return;
        plant.Sprite = string.IsNullOrEmpty(name) ? null : WorldIcons.Get(name);
    }

    /// <summary>Asks the store for room for the ripe fruit and, when there is, collects it.</summary>
    public void Hartvest()
    {
        var fruit = data;
        if (fruit == null || Timer is not { } timer || timer.mTimeEnd > QuillSystem.mTimeSystem) return;
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
        {
            data = fruit,
            cropYields = 1,
            onDone = () => Harvested(fruit),
            onFail = () => QuillToast.mIns?.mmmToastShow("toastTwif"),
        });
        ObjFollow.isTrigger = true;
    }

    private void Harvested(ProductDataAssetItem fruit)
    {
        isHarvest = false;
        GameData.mPlayer()?.mmmItemAdd(fruit.gameItemType, fruit.cropYields);
        FarmWallet.AddExp(fruit.exp, Position);
        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = fruit, typePut = TypePut.Collect, pos = plant?.Transform.Position ?? Position });
        QuillAudio.Play("sfxHarvest");
        var harvests = Harvests;
        if (harvests != null)
        {
            harvests.countHarvest++;
            Log.Info("Harvest countHarvest=" + harvests.countHarvest + " " + Config.NumHarvestOldTree);
            if (harvests.countHarvest >= Config.NumHarvestOldTree)
            {
                Log.Info("Harvest countHarvest= WiltedTree");
                WiltedTree();
            }
        }
        // A wilted tree ignores its timer; a living one starts its next crop.
        if (Timer is { } timer) timer.mTimeEnd = QuillSystem.mTimeSystem + fruit.mTimeProduct();
        inStatus = -1;
        RandomMaterial();
        QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 0);
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The bonus draw of a harvest: 0 to 100 against the configured chance, then one of the three materials.</summary>
    public void RandomMaterial()
    {
        tempRd = random.Range(0, 100);
        if (tempRd > Config.percentRandomMaterial) return;
        rdIdTem = random.Range(0, BonusMaterials.Count - 1);
        // A material the catalogue lacks gives nothing rather than a unit of no product.
        var material = GameData.ProductAsset?.GetProductByName(BonusMaterials[rdIdTem]);
        if (material == null) return;
        GameData.mPlayer()?.mmmItemAdd(material.gameItemType, 1);
        QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = material, pos = Position });
    }

    /// <summary>
    /// The saw reached the tree: without a saw in stock the not-enough dialog asks for one; otherwise the saw is
    /// spent, the plank given, the cells freed and the record deleted at once, so quitting during the animation
    /// loses nothing, and the tree breaks up and goes.
    /// </summary>
    public void HandleDestroyObject(ProductDataAssetItem saw)
    {
        if (IsRemoved) return;
        var player = GameData.mPlayer();
        if (player == null) return;
        if (player.mmmItemGetAmount(GameItemType.Saw) <= 0)
        {
            QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = saw, need = 1 });
            return;
        }
        IsRemoved = true;
        player.mmmItemAdd(GameItemType.Saw, -1);
        if (box != null) box.Enabled = false;
        ObjFollow.isTrigger = true;
        var plank = GameData.ProductAsset?.GetProductByName("Plank");
        if (plank != null) player.mmmItemAdd(plank.gameItemType, 1);
        if (building != null) GridBuildingSystem.instance?.DeleteArea(building.area);
        var record = GameData.Map?.mmmItem(idBuilding);
        if (record != null) record.isDeleted = true;
        if (Harvests is { } harvests) harvests.countHarvest = 0;
        GameData.ShopAsset?.DestroyOldTre(nameProduct);
        QuillSystem.mIns?.mmmSaveSendDataServer();
        if (anim != null) StartCoroutine(Removal(plank));
        else
        {
            if (plank != null) QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = plank, pos = Position });
            Destroy(GameObject);
        }
    }

    private IEnumerator Removal(ProductDataAssetItem? plank)
    {
        anim!.Enabled = true;
        anim.Play("stonePickaxe");
        yield return new WaitForSeconds(SawSeconds);
        anim.Play("stoneDestroy");
        yield return new WaitForSeconds(BreakSeconds);
        if (plank != null) QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = plank, pos = Position });
        Destroy(GameObject);
    }

    protected override void OnMouseDown()
    {
        if (!GameData.isPlayerShow || Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking) return;
        _pressed = true;
        mouseTime = (float)Time.TimeSinceStart;
        oldPos = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!_pressed) return;
        _pressed = false;
        if (!GameData.isPlayerShow || WorldPointer.InEdgeBand || Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - mouseTime;
        if (!WorldPointer.IsTap(oldPos, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        mmmActionTouch();
    }

    /// <summary>What a tap does: announces the tree with its fruit and time left; the suggestions panel offers the basket or the saw.</summary>
    public void mmmActionTouch()
    {
        if (IsRemoved || (building != null && !building.placed)) return;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            name = Key,
            pos = Position + MessageObject.TapLift,
            type = ObjectMouseDown.OldTree,
            isHarvest = isHarvest,
            timeCount = isWiltedTree ? 0 : mQuillDataFactoryCage?.mmmTimeCount() ?? 0,
            data = data,
            wiltedTree = objWilted,
        });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.Name.Contains("ObjFollow", StringComparison.Ordinal)) return;
        var token = other.GameObject.GetComponent<ObjFollow>();
        if (token != null) OnTokenEnter(token);
    }

    /// <summary>A drag token reached the tree: the saw removes it (no tap needed first), the basket collects ripe fruit.</summary>
    public void OnTokenEnter(ObjFollow token)
    {
        if (!GameData.isPlayerShow || IsRemoved || token.type != ObjectMouseDown.OldTree) return;
        var product = token.productData;
        if (product != null)
        {
            if (product.name.Contains("Saw", StringComparison.Ordinal)) HandleDestroyObject(product);
            return;
        }
        if (isHarvest && !isWiltedTree) Hartvest();
    }

    /// <summary>A speed-up of this tree's timer: the fruit is ripe now.</summary>
    public void OnSpeedUpHandle(object? message)
    {
        if (message is not MessagerCountDown msg || msg.keyId != Key) return;
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { data = data, pos = Position + MessageObject.TapLift });
        mQuillDataFactoryCage?.mmmSpeedUp();
        Log.Info("SpeedUp Call ----- " + idBuilding);
    }
}
