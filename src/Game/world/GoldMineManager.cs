using Farmstead.Engine.Animation;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// The gold mine, a fixed object of the farm that opens at its level. The first opening gives the materials of a
/// first dig and shows the mine. A dig, paid in the mine's dialog, runs on the game clock and yields one unit each
/// of a few different products drawn from the mine's list, shown over the mine until the player collects them.
/// The farm's object of the mine is named <see cref="ObjectName"/>; the running one is <see cref="mIns"/>.
/// </summary>
public class GoldMineManager : Component
{
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    /// <summary>The mine's timer key, in the countdown and speed-up messages.</summary>
    public const string KEY_COUNT_DOWN = "mineral";

    /// <summary>The name of the mine's object on the farm.</summary>
    public const string ObjectName = "GoldMine";

    /// <summary>Seconds after the start before the mine looks at the player's level.</summary>
    public const float OpenDelay = 2.5f;

    /// <summary>The running farm's mine, or null.</summary>
    public static GoldMineManager? mIns => GameServices.Instance<GoldMineManager>();

    /// <summary>The mine's animation: "exploit" true while digging; disabled while idle.</summary>
    public Animator? anim;
    public GameObject? objLock, objActive;

    /// <summary>The dig's dust, started by the dig animation.</summary>
    public ParticleEmitter? fxExpoit;

    /// <summary>The reward markers over the mine: as many rewards as markers.</summary>
    public ItemProductComplite[] itemComplites = Array.Empty<ItemProductComplite>();

    /// <summary>The products a dig can yield; at least as many as markers.</summary>
    public string[] nameProducts = GoldMineContent.RewardNames.ToArray();

    /// <summary>The rewards drawn for the finished dig.</summary>
    public List<ProductDataAssetItem> productsHarvest = new();

    /// <summary>The mine's picture: pans, effects and flying rewards start from it.</summary>
    public Transform? childScale;
    public float scaleTime = 0.3f;
    public Vector2 vtScale = new(0.95f, 0.95f);
    public bool sacleWhenClick = true;

    /// <summary>The sparkle of the first opening.</summary>
    public GameObject[] partical = Array.Empty<GameObject>();

    public float mouseTime;
    public Vector3 vitricu;
    private bool _pressed;

    /// <summary>Display state: -1 not yet shown, 0 finished, 1 digging, 2 idle.</summary>
    public int inStatus = -1;

    /// <summary>Where the reward draws come from.</summary>
    public GameRandom random = GameRandom.Shared;

    private static QuillDataMineral? Record => GameData.Mineral;

    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;

    private Vector3 Position => (childScale ?? Transform).Position;

    public bool isNewUnlock
    {
        get => Record?.isNewUnlock ?? false;
        set { if (Record is { } r) r.isNewUnlock = value; }
    }

    public bool isExploiting
    {
        get => Record?.isExploiting ?? false;
        set { if (Record is { } r) r.isExploiting = value; }
    }

    /// <summary>The dig is finished and its rewards wait.</summary>
    public bool isHarvest() => Record?.isCompleted() ?? false;

    /// <summary>A dig may be paid for: the mine is open and neither digging nor holding rewards.</summary>
    public bool CanDig => IsOpen && Record is { mTimeEnd: 0 };

    /// <summary>The mine is at or above its level.</summary>
    public static bool IsOpen => (GameData.mPlayer()?.mLvExp ?? 0) >= Config.LevelUnlockGoldMine;

    protected override void Awake()
    {
        // A mine of a farm being unloaded gives way to the new farm's.
        if (mIns is not { IsDestroyed: false }) GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void Start()
    {
        foreach (var go in partical) go?.SetActive(false);
        HideMarkers();
        StartCoroutine(DelayLoadLater());
    }

    protected override void OnEnable()
    {
        QuillEventManager.mmmUpdate1SAddListener(mmmUILoad);
        QuillSystem.mmmEventEnable((int)EventID.OnExploitGoldMine, OnExploitGoldMineHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnHarvestGoldMine, OnHarvestGoldMineHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, OnClickObjectHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnHidePopupLevelUp, OnHidePopupLevelUpHandle);
    }

    protected override void OnDisable()
    {
        QuillEventManager.mmmUpdate1SRemoveListenner(mmmUILoad);
        QuillSystem.mmmEventDisable((int)EventID.OnExploitGoldMine, OnExploitGoldMineHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnHarvestGoldMine, OnHarvestGoldMineHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnClickObject, OnClickObjectHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnHidePopupLevelUp, OnHidePopupLevelUpHandle);
    }

    private IEnumerator DelayLoadLater()
    {
        yield return new WaitForSeconds(OpenDelay);
        DelayLoad();
    }

    private void OnHidePopupLevelUpHandle(object? _) => DelayLoad();

    /// <summary>
    /// Shows the locked or the open mine for the player's level. The first opening gives the materials of a dig and
    /// points the camera at the mine; on a friend's farm it gives and shows nothing.
    /// </summary>
    public void DelayLoad()
    {
        if (!IsOpen)
        {
            objLock?.SetActive(true);
            objActive?.SetActive(false);
            return;
        }
        objActive?.SetActive(true);
        objLock?.SetActive(false);
        if (!isNewUnlock || !GameData.isPlayerShow) return;
        isNewUnlock = false;
        var products = GameData.ProductAsset;
        var count = Config.numMaterialGoldmine;
        products?.SetBaseMaterial("Gunpowder", count);
        products?.SetBaseMaterial("Hammer", count);
        products?.SetBaseMaterial("Gunpowder", count);
        foreach (var go in partical) go?.SetActive(true);
        GameServices.Current.DataLinks.HideAllDialogs();
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            pos = Position,
            callBack = () => QuillSystem.mmmEventCall((int)EventID.OnShowHandTutorial, true),
        });
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The display step of every second: the finished, digging or idle look, and the rewards of a finished dig.</summary>
    public void mmmUILoad()
    {
        var record = Record;
        if (record == null) return;
        if (record.isCompleted())
        {
            if (inStatus == 0) return;
            inStatus = 0;
            SetAnimator(true, false);
            DrawRewards();
            isExploiting = false;
        }
        else if (record.mTimeEnd != 0)
        {
            if (inStatus == 1) return;
            inStatus = 1;
            SetAnimator(true, true);
            isExploiting = false;
        }
        else if (inStatus != 2)
        {
            inStatus = 2;
            if (anim != null) anim.Enabled = false;
        }
    }

    private void SetAnimator(bool enabled, bool exploit)
    {
        if (anim == null) return;
        anim.Enabled = enabled;
        if (anim.HasParameter("exploit")) anim.SetBool("exploit", exploit);
    }

    /// <summary>
    /// Draws a different product for each marker from the mine's list and shows it there. The list runs out before
    /// the markers only when the content is short of names; the draw then stops with what it has.
    /// </summary>
    public void DrawRewards()
    {
        var names = new List<string>(nameProducts);
        productsHarvest = new List<ProductDataAssetItem>();
        foreach (var marker in itemComplites)
        {
            ProductDataAssetItem? product = null;
            while (product == null && names.Count > 0)
            {
                var at = random.Range(0, names.Count - 1);
                product = GameData.ProductAsset?.GetProductByName(names[at]);
                names.RemoveAt(at);
            }
            if (product == null)
            {
                Log.Warning("GoldMineManager: fewer reward names than markers; " + productsHarvest.Count + " of " + itemComplites.Length + " drawn.");
                return;
            }
            if (marker != null)
            {
                marker.GameObject.SetActive(true);
                marker.FillData(WorldIcons.Get(product.icon), 0);
            }
            productsHarvest.Add(product);
        }
    }

    private void HideMarkers()
    {
        foreach (var marker in itemComplites)
            if (marker != null) marker.GameObject.SetActive(false);
    }

    /// <summary>A paid dig starts, unless one is running or a finished one's rewards still wait.</summary>
    public void OnExploitGoldMineHandle(object? _)
    {
        var record = Record;
        if (record == null || inStatus == 1 || record.isCompleted()) return;
        inStatus = 1;
        SetAnimator(true, true);
        isExploiting = true;
        record.mTimeEnd = QuillSystem.mTimeSystem + Config.timeGoldMine;
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>Collects a finished dig: one unit of each reward, with its experience, and the mine is idle again.</summary>
    public void OnHarvestGoldMineHandle(object? _)
    {
        var record = Record;
        if (record == null || !record.isCompleted()) return;
        if (productsHarvest.Count == 0) DrawRewards();
        record.mTimeEnd = 0;
        var player = GameData.mPlayer();
        foreach (var reward in productsHarvest)
        {
            player?.mmmItemAdd(reward.gameItemType, 1);
            QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = reward, typePut = TypePut.Collect, pos = Position });
            FarmWallet.AddExp(reward.exp, Position);
        }
        // The next dig draws its own rewards.
        productsHarvest = new List<ProductDataAssetItem>();
        HideMarkers();
        QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 0);
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>A speed-up of the dig: it counts as finished from the next clock second.</summary>
    public void OnSpeedUpHandle(object? message)
    {
        if (message is not MessagerCountDown msg || msg.keyId != KEY_COUNT_DOWN) return;
        var record = Record;
        if (record == null) return;
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { pos = Position });
        record.mTimeEnd = QuillSystem.mTimeSystem;
        isExploiting = false;
    }

    /// <summary>The tutorial hand leaves the mine once the mine is tapped.</summary>
    public void OnClickObjectHandle(object? message)
    {
        if (message is MessageObject { type: ObjectMouseDown.GoldMine }) QuillSystem.mmmEventCall((int)EventID.OnShowHandTutorial, false);
    }

    /// <summary>A moment later, announces the mine (its own tap, the main screen's mine button, the product finder).</summary>
    public void mmmItemsClick() => StartCoroutine(ClickLater());

    private IEnumerator ClickLater()
    {
        yield return new WaitForSeconds(0.2f);
        mmmClick();
    }

    /// <summary>Announces the mine with its state; the interface hub offers the collection, the dig dialog or the countdown.</summary>
    public void mmmClick()
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            type = ObjectMouseDown.GoldMine,
            pos = Position,
            timeCount = Record?.mmmTimeEndGet() ?? 0,
            isHarvest = isHarvest(),
            name = QuillLanguage.Translate("textMiningMines"),
            nameKey = KEY_COUNT_DOWN,
        });
        Util.objClick = GameObject;
    }

    // Animation events of the dig.
    public void EventCoundown() =>
        QuillSystem.mmmEventCall((int)EventID.OnUpdateProgress, new MessagerCountDown { keyId = KEY_COUNT_DOWN, timeLife = Record?.mmmTimeEndGet() ?? 0 });

    public void EventAnimFxExploit() => fxExpoit?.Play();

    protected override void OnMouseDown()
    {
        if (Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking) return;
        _pressed = true;
        mouseTime = (float)Time.TimeSinceStart;
        vitricu = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!_pressed) return;
        _pressed = false;
        if (!GameData.isPlayerShow || Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - mouseTime;
        if (!WorldPointer.IsTap(vitricu, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        if (sacleWhenClick) Bounce();
        mmmItemsClick();
    }

    private void Bounce()
    {
        var target = childScale ?? Transform;
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            if (target.GameObject.IsDestroyed) return;
            target.KillTweens();
            target.TweenScale(Vector3.One, scaleTime);
        });
    }
}
