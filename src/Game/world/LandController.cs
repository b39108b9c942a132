using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// A crop field: a seed dragged onto it is paid for and planted, grows through three pictures on the game clock
/// towards an end time kept in the save (so it ripens while the game is closed), and the ripe crop is harvested
/// with the sickle into the silo, when the silo has room.
/// </summary>
public class LandController : BaseBuilding
{
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    public Animator? anim;

    /// <summary>The growing crop's picture; shows nothing on an empty field.</summary>
    public SpriteRenderer? plant;

    /// <summary>The crop is ripe.</summary>
    public bool isHarvest;

    /// <summary>A tap plays the bounce.</summary>
    public bool sacleWhenClick = true;
    public Transform? childScale;
    public Vector2 vtScale = new(0.85f, 0.85f);
    public float scaleTime = 0.3f;

    public bool isMouseTimeUpdate;
    public float mouseTime;
    public Vector3 oldPos;

    /// <summary>The last drag token that touched the field.</summary>
    public ObjFollow? objFollow;

    /// <summary>The field's timer record: child 0 holds the crop's name and its end on the game clock.</summary>
    public QuillDataFactoryCage? mQuillDataFactoryCage;

    /// <summary>Picture shown: -1 none, 1 first, 2 second, 3 ripe; -5 before the first update.</summary>
    public int inStatus = -5;

    /// <summary>The field has looked at its timer at least once, so its picture is the crop's stage.</summary>
    public bool IsStageShown { get; private set; }

    /// <summary>The field's placed-object record; its seed note is the planted crop's name, "" when empty.</summary>
    public QuillDataMapBuild? mQuillDataMapBuild;

    public int tempRd;
    public int rdIdTem;

    /// <summary>The placement component of the field.</summary>
    public Building? building;

    protected override void Awake() => building ??= GetComponent<Building>();

    /// <summary>
    /// The object that stands in the middle of the field, where its effects show and coins and experience fly
    /// from: the art, aligned on the footprint's centre (the field's own object stands at the footprint's corner).
    /// </summary>
    private Transform Seen => building?.art ?? Transform;

    private Vector3 Position => Seen.Position;

    protected override void Start()
    {
        anim ??= GetComponentInChildren<Animator>();
        if (anim != null) anim.Speed = GameRandom.Shared.Range(0.8f, 1.2f);
        // The starting fields of a new game are planted with wheat that is ripe at once.
        if (IsTutorialFirstStep(0) && isSeedNull())
        {
            var wheat = GameData.ProductAsset?.GetProductByName("Wheat");
            if (wheat != null) Planting(wheat);
        }
        // The field shows its crop's stage from its first frame, not only from the next tick.
        mmmUIUpdate();
    }

    protected override void OnEnable()
    {
        QuillEventManager.mmmUpdate1SAddListener(mmmUIUpdate);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    protected override void OnDisable()
    {
        QuillEventManager.mmmUpdate1SRemoveListenner(mmmUIUpdate);
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    private static bool IsTutorialFirstStep(int current)
    {
        var t = GameData.Tutorial;
        return t != null && t.IsTutorial && t.stepTutorial == 0 && t.stepTutorialCurrent == current;
    }

    /// <summary>Child 0 of the timer record: the crop and its end.</summary>
    private QuillDataFactoryCageChild? Timer => mQuillDataFactoryCage?.mmmChild(0);

    /// <summary>The growth time of a crop in whole seconds.</summary>
    private static int GrowthTime(ProductDataAssetItem crop) => crop.mTimeProduct();

    public override void SetNewID(int id)
    {
        idBuilding = id;
        Bind(id);
        data = null;
        isHarvest = false;
        if (mQuillDataMapBuild != null) mQuillDataMapBuild.mIDSeedNote = "";
        ClearTimer();
    }

    public override void SetOldID(int id)
    {
        idBuilding = id;
        Bind(id);
        var note = mQuillDataMapBuild?.mIDSeedNote ?? "";
        if (note.Length == 0)
        {
            data = null;
            return;
        }
        var crop = GameData.ProductAsset?.GetProductByName(note);
        if (crop == null)
        {
            // A crop the catalogue no longer knows cannot grow or be harvested: the field is left empty and usable.
            Log.Warning($"Crop field {id}: unknown crop \"{note}\" in the save; the field is left empty.");
            data = null;
            if (mQuillDataMapBuild != null) mQuillDataMapBuild.mIDSeedNote = "";
            ClearTimer();
            return;
        }
        data = crop;
        var timer = Timer;
        if (timer != null && !(timer.mTimeEnd > 0))
        {
            // A planted field whose timer was lost starts the crop's growth again.
            timer.mNameProduct = crop.name;
            timer.mTimeEnd = QuillSystem.mTimeSystem + GrowthTime(crop);
        }
    }

    private void Bind(int id)
    {
        mQuillDataMapBuild = GameData.Map?.mmmItem(id);
        mQuillDataFactoryCage = GameData.Factory?.mmmItemCage(id);
    }

    private void ClearTimer()
    {
        var timer = Timer;
        if (timer == null) return;
        timer.mNameProduct = "";
        timer.mTimeEnd = 0;
    }

    /// <summary>True when nothing is planted.</summary>
    public bool isSeedNull() => string.IsNullOrEmpty(mQuillDataMapBuild?.mIDSeedNote);

    /// <summary>Pays for the seed and plants it; a ripe or planted field, or a player short of coins, keeps the field as it is.</summary>
    public void Planting(ProductDataAssetItem seed)
    {
        if (isHarvest || !isSeedNull()) return;
        if (FarmWallet.Coins < seed.price)
        {
            // The seed is kept only once it is paid for, so a refused purchase leaves the field empty.
            QuillToast.mIns?.mmmToastShow("toastNectp");
            QuillSystem.mmmEventCall((int)EventID.OnShowShopGold, null);
            return;
        }
        data = seed;
        CoinManager.AddCoin(-seed.price, Seen, null, "nosound");
        if (mQuillDataMapBuild != null) mQuillDataMapBuild.mIDSeedNote = seed.name;
        ShowPicture(seed.spStage1);
        var timer = Timer;
        if (timer != null)
        {
            timer.mNameProduct = seed.name;
            timer.mTimeEnd = IsTutorialFirstStep(0) ? QuillSystem.mTimeSystem : QuillSystem.mTimeSystem + GrowthTime(seed);
        }
        GameServices.Current.DataLinks.HideAllDialogs();
        QuillSystem.mmmEventCall((int)EventID.OnFxStagesCrops, new MessageFx { pos = Position });
        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = seed, typePut = TypePut.PutIn, pos = Position });
        if (objFollow != null && !objFollow.IsDestroyed) ObjFollow.isTrigger = true;
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The growth step of every second: the picture follows the time left on the field's timer.</summary>
    public void mmmUIUpdate()
    {
        IsStageShown = true;
        var crop = data;
        if (crop == null || isSeedNull())
        {
            if (inStatus != -1)
            {
                inStatus = -1;
                ShowPicture(null);
            }
            return;
        }
        var left = mQuillDataFactoryCage?.mmmTimeCount() ?? 0;
        int stage;
        if (left > 0)
        {
            tempTime = GrowthTime(crop) / 3;
            stage = left > 2 * tempTime ? 1 : 2;
        }
        else
        {
            var end = Timer?.mTimeEnd ?? 0;
            if (!(end > 0 && end <= QuillSystem.mTimeSystem))
            {
                isHarvest = false;
                return;
            }
            isHarvest = true;
            stage = 3;
        }
        if (stage == inStatus) return;
        inStatus = stage;
        ShowPicture(stage switch { 1 => crop.spStage1, 2 => crop.spStage2, _ => crop.spStage3 });
        QuillSystem.mmmEventCall((int)EventID.OnFxStagesCrops, new MessageFx { pos = Position });
    }

    private void ShowPicture(string? name)
    {
        if (plant == null) return;
        plant.Sprite = string.IsNullOrEmpty(name) ? null : WorldIcons.Get(name);
    }

    /// <summary>Asks the silo for room and, when there is, moves the ripe crop into the stock with its experience.</summary>
    public void Harvest()
    {
        if (!isHarvest) return;
        var crop = data;
        if (crop == null) return;
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
        {
            data = crop,
            cropYields = 1,
            onDone = () => Harvested(crop),
            onFail = () => QuillToast.mIns?.mmmToastShow("toastTwif"),
        });
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial)
        {
            if (t.stepTutorial == 0 && idBuilding == 1) ObjFollow.isTrigger = true;
            GameServices.Current.DataLinks.HideAllDialogs();
        }
        else
        {
            ObjFollow.isTrigger = true;
        }
    }

    private void Harvested(ProductDataAssetItem crop)
    {
        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = crop, typePut = TypePut.Collect, pos = Position });
        CoinManager.AddExp(crop.exp, Seen);
        GameData.mPlayer()?.mmmItemAdd(crop.gameItemType, crop.cropYields);
        data = null;
        isHarvest = false;
        inStatus = -1;
        ShowPicture(null);
        if (mQuillDataMapBuild != null) mQuillDataMapBuild.mIDSeedNote = "";
        ClearTimer();
        QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 0);
        QuillAudio.Play("sfxHarvest");
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    protected override void OnMouseDown()
    {
        if (!GameData.isPlayerShow || Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking) return;
        isMouseTimeUpdate = true;
        mouseTime = (float)Time.TimeSinceStart;
        oldPos = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!isMouseTimeUpdate) return;
        isMouseTimeUpdate = false;
        if (!GameData.isPlayerShow || Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - mouseTime;
        if (!WorldPointer.IsTap(oldPos, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        mmmActionTouch();
    }

    /// <summary>What a tap on the field does: announces it to the suggestions panel with its crop and time left.</summary>
    public void mmmActionTouch()
    {
        if (building != null && !building.placed) return;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            name = idBuilding.ToString(System.Globalization.CultureInfo.InvariantCulture),
            pos = Position + MessageObject.TapLift,
            type = ObjectMouseDown.Crops,
            isHarvest = isHarvest,
            timeCount = mQuillDataFactoryCage?.mmmTimeCount() ?? 0,
            data = data,
        });
        Util.objClick = GameObject;
        if (sacleWhenClick) Bounce();
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial && t.stepTutorial == 0)
        {
            if (t.stepTutorialCurrent == 3) t.stepTutorialCurrent = 4;
            else if (t.stepTutorialCurrent == 0) t.stepTutorialCurrent = 1;
        }
    }

    private void Bounce()
    {
        var target = childScale ?? Transform;
        var facing = target.LocalScale.X < 0 ? -1f : 1f;
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X * facing, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            if (target.GameObject.IsDestroyed) return;
            target.KillTweens();
            target.TweenScale(new Vector3(facing, 1, 1), scaleTime);
        });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.Name.Contains("ObjFollow", StringComparison.Ordinal)) return;
        var token = other.GameObject.GetComponent<ObjFollow>();
        if (token != null) OnTokenEnter(token);
    }

    /// <summary>A drag token reached the field: a seed plants, the sickle harvests; other tokens only release the zoom.</summary>
    public void OnTokenEnter(ObjFollow token)
    {
        if (!GameData.isPlayerShow) return;
        objFollow = token;
        if (token.type == ObjectMouseDown.Crops)
        {
            var tutorialOn = GameData.Tutorial?.IsTutorial ?? false;
            if (!(ReferenceEquals(Util.objClick, GameObject) || ObjFollow.isTrigger || tutorialOn)) return;
            if (token.productData != null)
            {
                QuillAudio.Play("tap");
                Planting(token.productData);
            }
            else
            {
                QuillAudio.Play("sfxHarvest");
                Harvest();
            }
        }
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
    }

    /// <summary>A speed-up of this field's timer: the crop is ripe now.</summary>
    public void OnSpeedUpHandle(object? message)
    {
        if (data == null || message is not MessagerCountDown msg) return;
        if (msg.keyId != idBuilding.ToString(System.Globalization.CultureInfo.InvariantCulture)) return;
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { data = data, pos = Position + new Vector3(0, 1, 0) });
        mQuillDataFactoryCage?.mmmSpeedUp();
    }

    public void OnViewCamTutorialHandle(object? _)
    {
        if (idBuilding != 1) return;
        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial || t.stepTutorial != 0 || t.isTutorialStop()) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Position + MessageObject.TapLift, building = building });
    }

    public void RandomMaterial()
    {
    }
}
