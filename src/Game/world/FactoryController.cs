/*
 * Runs one factory building from recipe to waiting goods. A tap passes through the press and
 * release checks to Announce, which makes this building the clicked object; only then do recipes
 * from the panel event or a dropped token reach AddProduct. AddProduct takes the ingredients and
 * fills the queue in mFactoryData, and Update1S, called once a second, hands finished heads to
 * finishedProduct and switches the effects. SetNewID or SetOldID must bind the building to its
 * saved record first, since the queue does nothing without one.
 */
using System.Globalization;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// A factory: recipes dropped on it (or on its queue panel) take their ingredients at once and join its queue,
/// which works one product after another on end times of the game clock, so it runs on while the game is
/// closed. Each finished product leaves the queue and waits over the building until it is collected.
/// </summary>
public class FactoryController : BaseBuilding
{
    private const float TapReach = 0.5f;
    private const float TapSeconds = 0.5f;

    public string nameFactory = "";
    public FinishedProduct? finishedProduct;
    public Vector3 prevPos;
    public float timeMouse;
    public GameObject? effect;
    public GameObject? effectSleep;
    public Animator? anim;
    public Transform? childScale;
    public float scaleTime = 0.3f;
    public Vector2 vtScale = new(0.85f, 0.85f);
    public bool sacleWhenClick = true;
    public ProductDataAssetItem? tempProduct;
    /// <summary>
    /// Remembers which looks were last applied, so Update1S touches the effects and animator only
    /// on a change: 1 is working, 0 is idle. The negative values (-1 at the start, -3 after a new
    /// id or a finished product, -5 without a record) match neither, so the next step with a
    /// running or empty queue applies the looks again.
    /// </summary>
    public int mStatus = -1;
    public QuillDataFactoryItem? mFactoryData;
    public Building? building;

    /// <summary>
    /// Set only by a press that passed the checks in OnMouseDown, so a release whose press began on
    /// the interface is ignored.
    /// </summary>
    private bool _pressed;
    private Action<object?>? _queued;

    protected override void Awake()
    {
        building ??= GetComponent<Building>();
        finishedProduct ??= GetComponent<FinishedProduct>();
    }

    protected override void Start() => effect?.SetActive(false);

    private Vector3 Position => (building?.art ?? Transform).Position;

    protected override void OnEnable()
    {
        // The delegate is kept in a field because OnDisable has to remove the same instance that
        // was added. Each enabled factory hears this event, so the comparison with Util.objClick
        // lets only the last one announced take the recipe.
        _queued ??= m => { if (m is ProductDataAssetItem recipe && ReferenceEquals(Util.objClick, GameObject)) AddProduct(recipe); };
        QuillEventManager.mmmUpdate1SAddListener(Update1S);
        QuillSystem.mmmEventEnable((int)EventID.OnAddProductFactoryUi, _queued);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    protected override void OnDisable()
    {
        QuillEventManager.mmmUpdate1SRemoveListenner(Update1S);
        if (_queued != null) QuillSystem.mmmEventDisable((int)EventID.OnAddProductFactoryUi, _queued);
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    /// <summary>Open slots of the queue: one more than the factory's level, plus one.</summary>
    public int OpenSlots => Math.Min(QuillDataFactoryItem.SlotCount, (mFactoryData?.mFactoryLevel ?? -1) + 2);

    /// <summary>
    /// Binds to a fresh building. Slots and saved names are emptied before
    /// StartLoadProductComplite, which rebuilds the markers from those names; in the other order,
    /// goods left under a reused id would show up here.
    /// </summary>
    public override void SetNewID(int id)
    {
        idBuilding = id;
        mFactoryData = GameData.Factory?.mmmItems(id);
        // A reused id starts with an empty queue and no finished goods.
        if (mFactoryData != null)
            for (var i = 0; i < QuillDataFactoryItem.SlotCount; i++) mFactoryData.mmmChild(i).mTimeEnd = 0;
        GameData.mPlayer()?.mmmItemHarvest(id).arrProductName.Clear();
        finishedProduct?.StartLoadProductComplite(id);
        mStatus = -3;
        GameData.FactoryAsset?.SetFullRequiment(nameFactory);
    }

    /// <summary>
    /// Binds to a saved building and leaves its queue and finished names as they are, so end times
    /// that passed while the game was closed are picked up by Update1S.
    /// </summary>
    public override void SetOldID(int id)
    {
        idBuilding = id;
        mFactoryData = GameData.Factory?.mmmItems(id);
        finishedProduct?.StartLoadProductComplite(id);
    }

    private int SecondsLeft => mFactoryData == null ? 0 : GameData.Factory?.mmmTime(mFactoryData) ?? 0;

    /// <summary>
    /// Limits the queue and countdown events to the building chosen in the upgrade data, so the
    /// other factories' steps don't overwrite the panel's numbers.
    /// </summary>
    private bool PanelShowsThis => GameData.mPlayer()?.mDataUpgrade?.IDChoose == idBuilding;

    /// <summary>The one-second step: a finished head goes to the display, the looks follow the queue.</summary>
    public void Update1S()
    {
        var queue = mFactoryData;
        if (queue == null)
        {
            mStatus = -5;
            return;
        }
        var head = queue.mmmChild(0);
        var now = QuillSystem.mTimeSystem;
        // An end time of 0 marks an empty slot, so it must be ruled out before comparing with the
        // clock. With an end of 1000, the head is still running at 999 and finished at 1000.
        if (head.mTimeEnd > 0 && head.mTimeEnd <= now)
        {
            mStatus = -3;
            var product = GameData.ProductAsset?.mmmProductDataAssetItemGet(head.gameItemType);
            if (product != null) finishedProduct?.ShowProductComplite(product, idBuilding);
            else Log.Warning("Factory " + idBuilding + ": the finished product " + (int)head.gameItemType + " is not in the catalogue; it is dropped.");
            // Runs even when the catalogue lacks the product, otherwise the same head would be
            // found finished at each step and block the queue. The return below limits a call to
            // one product, so a backlog is delivered over several steps.
            GameData.Factory?.mmmItemCompleted(idBuilding);
            if (PanelShowsThis) QuillSystem.mmmEventCall((int)EventID.OnAddProductFactory, new MessageFactory { id = idBuilding, time = SecondsLeft });
            return;
        }
        if (head.mTimeEnd > 0)
        {
            if (PanelShowsThis) QuillSystem.mmmEventCall((int)EventID.OnSendTimeFactory, SecondsLeft);
            if (mStatus != 1)
            {
                mStatus = 1;
                effectSleep?.SetActive(false);
                effect?.SetActive(true);
                anim?.SetBool("active", true);
            }
            return;
        }
        if (mStatus != 0)
        {
            mStatus = 0;
            effectSleep?.SetActive(true);
            data = null;
            anim?.SetBool("active", false);
            effect?.SetActive(false);
        }
    }

    /// <summary>Queues a recipe while the suggestions panel is up: ingredients summed per name, checked, then taken.</summary>
    public void AddProduct(ProductDataAssetItem recipe)
    {
        if (!GameServices.Current.WorldLinks.SuggestionsShown()) return;
        var queue = mFactoryData;
        var player = GameData.mPlayer();
        var products = GameData.ProductAsset;
        if (queue == null || player == null || products == null) return;
        var free = -1;
        // Looks for the first slot without an end time among the open ones only: level 0 gives 0 +
        // 2, so slots 0 and 1 are tried, within the SlotCount cap. The index serves only to show
        // that there is room, as mmmAddProduct is not given it.
        for (var i = 0; i < OpenSlots; i++)
        {
            if (queue.mmmChild(i).mTimeEnd > 0) continue;
            free = i;
            break;
        }
        if (free < 0) return;

        // A recipe that names one ingredient twice needs both counts at once.
        var needs = new List<(ProductDataAssetItem item, int count)>();
        foreach (var r in recipe.requirements)
        {
            var item = products.GetProductByName(r.name);
            if (item == null) continue;
            // Adds repeated ingredients together before the stock check. Counts of 2 and 1 of the
            // same item become 3, so a stock of 2 is refused, though it would pass each line taken
            // alone.
            var at = needs.FindIndex(n => n.item == item);
            if (at >= 0) needs[at] = (item, needs[at].count + r.count);
            else needs.Add((item, r.count));
        }
        var tutorial = GameData.Tutorial?.IsTutorial ?? false;
        if (needs.Count == 0)
        {
            QuillToast.mIns?.mmmToastShow("toastNepm");
            return;
        }
        // Checks the whole list before anything is taken, so a shortage of the last ingredient
        // leaves the stock untouched. During the tutorial a shortage ends the call without a
        // message.
        foreach (var (item, count) in needs)
        {
            tempProduct = item;
            if (player.mmmItemGetAmount(item.gameItemType) >= count) continue;
            if (!tutorial)
            {
                QuillToast.mIns?.mmmToastShow("toastNepm");
                QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = item, need = count });
            }
            return;
        }
        foreach (var (item, count) in needs) player.mmmItemAdd(item.gameItemType, -count);
        data = recipe;
        queue.mmmAddProduct(recipe.gameItemType, recipe.mTimeProduct());
        QuillSystem.mmmEventCall((int)EventID.OnAddProductFactory, new MessageFactory { id = idBuilding, time = SecondsLeft });
        if (needs.Exists(n => n.item.name == "Milk")) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 2);
        // Shows the working looks at once instead of at the next one-second step. The save follows
        // last, when both the spent ingredients and the new queue entry are in place.
        Update1S();
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    protected override void OnMouseDown()
    {
        if (Util.IsMouseOverUI || GameServices.Current.WorldLinks.IsDialogBlocking) return;
        _pressed = true;
        timeMouse = (float)QuillSystem.mTimeSystem;
        prevPos = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!_pressed) return;
        // Cleared before the checks below, so a refused release can't leave a press pending.
        _pressed = false;
        if (!GameData.isPlayerShow || (GameData.Tutorial?.isTutorialStop() ?? false) || Util.IsMouseOverUI || TouchCamera.DraggedThisPress) return;
        if (building != null && !building.placed) return;
        if (!WorldPointer.IsTap(prevPos, WorldPointer.Position, (float)QuillSystem.mTimeSystem - timeMouse, TapReach, TapSeconds)) return;
        mmmActionTouch();
    }

    /// <summary>What a tap does: the hub collects waiting goods, or opens the recipes with the queue panel.</summary>
    public void mmmActionTouch()
    {
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial)
        {
            // The tutorial's taps: the food processor, then the bakery; no time, sound or bounce.
            if ((t.stepTutorial == 5 || nameFactory == "Food Processor") && t.stepTutorialCurrent == 0)
            {
                // Leaving 0 makes the bakery test below fail within the same tap, and keeps
                // further taps from announcing again until stepTutorialCurrent is back at 0.
                t.stepTutorialCurrent = 1;
                Announce(Position + new Vector3(0, 1.5f, 0), withTime: false);
            }
            if ((t.stepTutorial == 7 || nameFactory == "Bakery") && t.stepTutorialCurrent == 0)
            {
                t.stepTutorialCurrent = 1;
                Announce(Position + new Vector3(0, 1.5f, 0), withTime: false);
            }
            return;
        }
        if (GameServices.Current.WorldLinks.IsShowUiMove) return;
        Announce(Position + new Vector3(0, 1.5f, 0));
        if (sacleWhenClick && (building == null || building.placed)) Bounce();
        QuillAudio.Play("tap");
    }

    /// <summary>The product finder's tap, a moment after it brought the camera here.</summary>
    public void mmmTouchAction() => StartCoroutine(TouchLater());

    private IEnumerator TouchLater()
    {
        yield return new WaitForSeconds(0.2f);
        mmmAc();
    }

    /// <summary>Announces the factory at its own position, as a tap does.</summary>
    public void mmmAc()
    {
        if (GameServices.Current.WorldLinks.IsShowUiMove) return;
        Announce(Position);
        if (sacleWhenClick && (building == null || building.placed)) Bounce();
        QuillAudio.Play("tap");
    }

    public void OnViewCamTutorialHandle(object? _)
    {
        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial) return;
        // All enabled factories receive this event, so the ids pick the one that answers: building
        // 4 in step 7, building 6 in step 5. Unlike Announce, this leaves Util.objClick alone.
        if (!((idBuilding == 4 && t.stepTutorial == 7) || (idBuilding == 6 && t.stepTutorial == 5))) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Position + new Vector3(0, 2, 0), building = building });
    }

    private void Announce(Vector3 at, bool withTime = true)
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            idFactory = idBuilding,
            name = nameFactory,
            pos = at,
            type = ObjectMouseDown.Factory,
            isHarvest = finishedProduct != null && finishedProduct.listData.Count > 0,
            timeCount = withTime ? SecondsLeft : 0,
        });
        // From here on this factory accepts panel recipes and dropped tokens, until another object
        // takes over Util.objClick.
        Util.objClick = GameObject;
    }

    /// <summary>
    /// Squashes the art and lets it spring back. With scaleTime 0.3 the squash is set for 0.15 s,
    /// but the delayed step cuts it off at 0.1 s and grows back over 0.3 s. It ends at scale one,
    /// so the target's resting scale has to be one.
    /// </summary>
    private void Bounce()
    {
        var target = childScale ?? Transform;
        // Stops a bounce still running from an earlier tap, so two tweens don't pull at the same
        // scale.
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            // The building may be removed during the delay, and the callback still runs then.
            if (target.GameObject.IsDestroyed) return;
            target.KillTweens();
            target.TweenScale(Vector3.One, scaleTime);
        });
    }

    protected override void OnTriggerEnter2D(Farmstead.Engine.Physics.Collider2D other)
    {
        if (!other.GameObject.Name.Contains("ObjFollow", StringComparison.Ordinal)) return;
        var token = other.GameObject.GetComponent<ObjFollow>();
        if (token == null || token.type != ObjectMouseDown.Factory || token.productData == null) return;
        if (!GameData.isPlayerShow || !ReferenceEquals(Util.objClick, GameObject)) return;
        // Set whether or not AddProduct accepts the recipe. GarbageController reads the same
        // static flag to let a token work on clutter that wasn't the clicked object.
        ObjFollow.isTrigger = true;
        AddProduct(token.productData);
    }

    public void OnSpeedUpHandle(object? message)
    {
        // The id arrives as text, so building 4 answers only to "4"; the invariant culture keeps
        // that text the same on all devices. Handing over a product that is now due is left to
        // Update1S.
        if (message is not MessagerCountDown msg || msg.keyId != idBuilding.ToString(CultureInfo.InvariantCulture)) return;
        GameData.Factory?.mmmTimeSeepUp(idBuilding);
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { data = data, pos = Position + new Vector3(0, 1.5f, 0) });
    }
}
