/*
 * Drives a pen whose state lives in the record's children: an mTimeEnd of zero or less means
 * hungry, one ahead of the game clock producing, one behind it ready. SetNewID or SetOldID must
 * bind the record first, since the other methods read it and do little or nothing without it.
 * Update3S turns the end times into Cage looks and the isHarvest and isRaising flags. A tap
 * announces those flags and marks the pen as clicked, which lets a dragged ObjFollow that touches
 * it call Raising or Harvest. Those two, like AddCage, change the record, run Update3S again and
 * then save.
 */
using System.Globalization;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// An animal pen: up to six animals of one kind, bought by dropping the shop's animal onto it. Feed dragged onto
/// the pen starts every hungry animal's production on the game clock for one unit of feed; a ready product is
/// collected with the basket into the barn when it has room, and the animal is hungry again.
/// </summary>
public class CageController : BaseBuilding
{
    public const int Slots = 6;
    /// <summary>
    /// With TapSeconds, the limits OnMouseUp passes to IsTap to tell a tap from a longer or wider
    /// gesture.
    /// </summary>
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    /// <summary>
    /// Views by slot: index i shows child i of the record. The list may be shorter than the animal
    /// count, so code that starts from the record checks the index and falls back to the pen's
    /// Position.
    /// </summary>
    public List<Cage> listAnimal = new();
    public Transform? animalParent;
    public string nameProduct = "";
    public string nameFeed = "";
    public string nameSound = "";
    /// <summary>
    /// Written by both Update3S, which looks at the slots independently, and TapFlags, which
    /// depends on their order; Harvest does nothing while it is false.
    /// </summary>
    public bool isHarvest;
    public bool isRaising;
    public float mouseTime;
    public Vector3 oldPos;
    public Transform? childScale;
    public float scaleTime = 0.3f;
    public Vector2 vtScale = new(0.85f, 0.85f);
    public bool sacleWhenClick = true;
    public QuillDataFactoryCage? mQuillDataFactoryCage;
    public Building? building;

    /// <summary>
    /// Set only by a press that OnMouseDown accepted, so releasing a press that began over the UI
    /// does not count as a tap.
    /// </summary>
    private bool _pressed;

    protected override void Awake() => building ??= GetComponent<Building>();

    /// <summary>
    /// Follows the building's art when there is one, so the camera, bubbles and effects aim at what
    /// is drawn, not at the root transform.
    /// </summary>
    private Vector3 Position => (building?.art ?? Transform).Position;

    protected override void OnEnable()
    {
        // These three subscriptions mirror the removals in OnDisable; one added here must also be
        // removed there, or a disabled pen would keep reacting.
        QuillEventManager.mmmUpdate3sAddListenner(Update3S);
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    protected override void OnDisable()
    {
        QuillEventManager.mmmUpdate3sRemoveListenner(Update3S);
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, OnSpeedUpHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
    }

    /// <summary>Animals in the pen, at most the six slots however many the record holds.</summary>
    public int AnimalCount => Math.Min(Slots, mQuillDataFactoryCage?.mmmAmount() ?? 0);

    private void Bind(int id)
    {
        // nameProduct must be set before this runs, because data is looked up by it and is not
        // looked up again until the next bind.
        idBuilding = id;
        mQuillDataFactoryCage = GameData.Factory?.mmmItemCage(id);
        data = GameData.ProductAsset?.GetProductByName(nameProduct);
    }

    /// <summary>
    /// BuildingPurchase.Pay calls this for a bought building. Bind comes first so that the children
    /// cleared belong to the new id and not to the old one.
    /// </summary>
    public override void SetNewID(int id)
    {
        Bind(id);
        // A reused id starts empty.
        if (mQuillDataFactoryCage != null) mQuillDataFactoryCage.arrChild.Clear();
        isHarvest = false;
        isRaising = false;
        var feed = GameData.ProductAsset?.GetProductByName(nameFeed);
        // A new pen brings one unit of its own feed, enough for one call of Raising.
        if (feed != null) GameData.mPlayer()?.mmmItemAdd(feed.gameItemType, 1);
        foreach (var a in listAnimal) a.GameObject.SetActive(false);
    }

    public override void SetOldID(int id)
    {
        Bind(id);
        var record = mQuillDataFactoryCage;
        if (record != null && record.arrChild.Count > Slots)
        {
            // A record with more animals than slots keeps the six the pen can show.
            Log.Warning("Cage " + id + ": " + record.arrChild.Count + " animals saved; kept " + Slots + ".");
            // Cuts from the end, so slot order is kept: with 8 saved, 2 are removed starting at
            // index 6.
            record.arrChild.RemoveRange(Slots, record.arrChild.Count - Slots);
        }
        var count = AnimalCount;
        for (var i = 0; i < listAnimal.Count; i++) listAnimal[i].GameObject.SetActive(i < count);
        // Sets looks and flags at once, without waiting for the next update event.
        Update3S();
    }

    /// <summary>Works out the animals' states and the pen's flags from the record.</summary>
    public void Update3S()
    {
        var record = mQuillDataFactoryCage;
        if (record == null) return;
        var now = QuillSystem.mTimeSystem;
        var count = AnimalCount;
        isHarvest = false;
        isRaising = false;
        for (var i = 0; i < listAnimal.Count; i++)
        {
            var animal = listAnimal[i];
            if (i >= count)
            {
                animal.GameObject.SetActive(false);
                continue;
            }
            animal.GameObject.SetActive(true);
            // With the clock at 1000, an end of 940 is ready, 1060 is producing and 0 is hungry.
            // Repeating this is cheap, as Cage ignores a state it is already in.
            var end = record.mmmChild(i).mTimeEnd;
            if (end > 0 && end < now)
            {
                isHarvest = true;
                animal.ThuHoach();
            }
            else if (end > now)
            {
                animal.An1();
            }
            else
            {
                isRaising = true;
                animal.DoiAn();
            }
        }
    }

    /// <summary>An animal dropped on the pen: bought when there is a free slot and the coins still cover it.</summary>
    public void AddCage(AnimalDrag token)
    {
        var record = mQuillDataFactoryCage;
        var shop = token.shopData;
        if (record == null || shop == null) return;
        var t = GameData.Tutorial;
        var tutorial = t?.IsTutorial ?? false;
        if (tutorial && t!.stepTutorial == 2 && t.stepTutorialCurrent == 2)
        {
            t.stepTutorial = 3;
            t.stepTutorialCurrent = 0;
        }
        var count = AnimalCount;
        // Read once, before anything changes, and reused for each decision below about reopening
        // the shop.
        var blocking = GameServices.Current.WorldLinks.IsDialogBlocking;
        if (count >= Slots)
        {
            QuillToast.mIns?.mmmToastShow("toastCif");
            if (!tutorial && !blocking) GameServices.Current.WorldLinks.ReopenBuildShop();
            return;
        }
        var price = shop.GetPrice;
        if (FarmWallet.Coins < price)
        {
            // The coins may have gone since the drag began: nothing is bought, the balance never goes below zero.
            QuillToast.mIns?.mmmToastShow("toastNectb");
            return;
        }
        // Finds the lowest child without a product name: with names at 0 and 1, the new animal
        // goes to 2.
        var slot = 0;
        while (!string.IsNullOrEmpty(record.mmmChild(slot).mNameProduct)) slot++;
        var child = record.mmmChild(slot);
        child.mNameProduct = token.nameProduct;
        // Zero marks the animal hungry, so it produces nothing until Raising gives it an end time.
        child.mTimeEnd = 0;
        if (count < listAnimal.Count)
        {
            listAnimal[count].GameObject.SetActive(true);
            listAnimal[count].DoiAn();
        }
        var at = count < listAnimal.Count ? listAnimal[count].Transform.Position : Position;
        FarmWallet.AddCoin(-price);
        FarmWallet.AddExp(shop.exp, at);
        QuillSystem.mmmEventCall((int)EventID.OnFxPutCoin, at);
        Update3S();
        // The count is read again after the purchase: a fifth animal reopens the shop for another,
        // a sixth fills the pen and does not.
        if (!tutorial && AnimalCount <= Slots - 1 && !blocking) GameServices.Current.WorldLinks.ReopenBuildShop();
        if (tutorial && t!.stepTutorial == 2 && t.stepTutorialCurrent == 3)
        {
            // The tutorial wants two animals here: the first takes numberCage from 0 to 1 and
            // reopens the shop, the next finds 1 and moves to sub-step 4.
            var before = GameData.numberCage;
            GameData.numberCage = before + 1;
            if (before > 0) t.stepTutorialCurrent = 4;
            else if (!blocking) GameServices.Current.WorldLinks.ReopenBuildShop();
        }
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>Feed on the pen: every hungry animal starts producing; one unit of feed is taken whatever the number fed.</summary>
    public void Raising()
    {
        if (GameData.Tutorial?.isTutorialStop() ?? false) return;
        var feed = GameData.ProductAsset?.GetProductByName(nameFeed);
        var player = GameData.mPlayer();
        if (feed == null || player == null) return;
        // Checked before the loop, so without feed no end time is touched.
        if (player.mmmItemGetAmount(feed.gameItemType) <= 0)
        {
            QuillToast.mIns?.mmmToastShow("toastNeftf");
            GameServices.Current.DataLinks.HideAllDialogs();
            return;
        }
        var record = mQuillDataFactoryCage;
        var time = data?.mTimeProduct() ?? 0;
        for (var i = 0; record != null && i < AnimalCount; i++)
        {
            var child = record.mmmChild(i);
            // Passes over producing and ready animals alike; a new end time would restart the one
            // and lose the other's waiting product.
            if (child.mTimeEnd > 0) continue;
            var at = i < listAnimal.Count ? listAnimal[i].Transform.Position : Position;
            QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = feed, typePut = TypePut.PutIn, pos = at });
            if (i < listAnimal.Count && listAnimal[i].GameObject.ActiveSelf) listAnimal[i].ChoAn();
            // Stores the moment of completion, not a countdown: fed at 1000 with a time of 60, the
            // animal is ready once the clock passes 1060.
            child.mTimeEnd = QuillSystem.mTimeSystem + time;
        }
        player.mmmItemAdd(feed.gameItemType, -1);
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial && t.stepTutorial == 3 && t.stepTutorialCurrent == 2)
        {
            t.stepTutorial = 4;
            t.stepTutorialCurrent = 0;
        }
        Update3S();
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The basket on the pen: asks the barn for room for the pen's animals and takes the ready products.</summary>
    public void Harvest()
    {
        if (GameData.Tutorial?.isTutorialStop() ?? false) return;
        if (!isHarvest || data == null) return;
        // Held in a local so that the callback collects the product that was asked for, even if
        // data is bound anew in between.
        var product = data;
        // Nothing leaves the pen here; the record changes only if the event's receiver calls
        // onDone.
        QuillSystem.mmmEventCall((int)EventID.OnAddProduct, new MessagerAddProduct
        {
            data = product,
            cropYields = AnimalCount,
            onDone = () => Collected(product),
            onFail = () => QuillToast.mIns?.mmmToastShow("toastTwif"),
        });
    }

    private void Collected(ProductDataAssetItem product)
    {
        var record = mQuillDataFactoryCage;
        var now = QuillSystem.mTimeSystem;
        for (var i = 0; record != null && i < AnimalCount; i++)
        {
            var child = record.mmmChild(i);
            // Tests each animal against the clock again, because the request was made for the
            // whole pen: with two of five ready, two products are added and three animals are left
            // as they were.
            if (!(child.mTimeEnd > 0 && child.mTimeEnd < now)) continue;
            var at = i < listAnimal.Count ? listAnimal[i].Transform.Position : Position;
            QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = product, typePut = TypePut.Collect, pos = at });
            GameData.mPlayer()?.mmmItemAdd(product.gameItemType, 1);
            if (i < listAnimal.Count) listAnimal[i].DoiAn();
            CoinManager.AddExp(product.exp, Transform);
            child.mTimeEnd = 0;
            // Keyed by the pen's nameProduct; a name not listed gives -1 and raises no achievement
            // event.
            var achievement = nameProduct switch { "Egg" => 4, "Milk" => 5, "Bacon" => 6, "Fleece" => 7, _ => -1 };
            if (achievement >= 0) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, achievement);
        }
        Update3S();
        QuillAudio.Play("sfxHarvest");
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial && t.stepTutorial == 3 && t.stepTutorialCurrent == 6) t.stepTutorialCurrent = 7;
        QuillSystem.mIns?.mmmSaveSendDataServer();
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
        // Checked again on release, since the UI may have come under the pointer or the camera
        // been dragged since the press.
        if (!GameData.isPlayerShow || Util.IsMouseOverUI || TouchCamera.DraggedThisPress) return;
        if (!WorldPointer.IsTap(oldPos, WorldPointer.Position, (float)Time.TimeSinceStart - mouseTime, TapReach, TapSeconds)) return;
        mmmActionTouch();
    }

    /// <summary>What a tap does: an empty pen opens the animals of the shop; otherwise it offers the basket, the feed or both.</summary>
    public void mmmActionTouch()
    {
        // A building not yet placed ignores taps.
        if (building != null && !building.placed) return;
        if (AnimalCount == 0)
        {
            if (!GameServices.Current.WorldLinks.IsDialogBlocking) GameServices.Current.WorldLinks.OpenAnimalShop();
            QuillSystem.mmmEventCall((int)EventID.OnShowShop, TypeShop.Animals);
            return;
        }
        // The order matters: Update3S refreshes the animals, TapFlags then replaces the two flags
        // it set, and Announce sends the result.
        Update3S();
        TapFlags();
        Announce();
        var cam = Position + new Vector3(0, 2.5f, 0);
        CameraManager.mIns?.mmmMove(cam.X, cam.Y, cam.Z);
        var t = GameData.Tutorial;
        if (t != null && t.IsTutorial && t.stepTutorial == 3)
        {
            // The else chain moves one sub-step per tap; separate ifs in another order could carry
            // a single tap through several.
            if (t.stepTutorialCurrent == 5) t.stepTutorialCurrent = 6;
            else if (t.stepTutorialCurrent == 3) t.stepTutorialCurrent = 4;
            else if (t.stepTutorialCurrent == 0) t.stepTutorialCurrent = 1;
        }
    }

    /// <summary>
    /// The flags a tap reports, read in slot order: a hungry animal asks for feed, and a ready one offers the
    /// basket only when no animal before it was hungry.
    /// </summary>
    private void TapFlags()
    {
        var record = mQuillDataFactoryCage;
        var now = QuillSystem.mTimeSystem;
        isRaising = false;
        isHarvest = false;
        // Ready then hungry sets both flags; hungry then ready sets only isRaising.
        for (var i = 0; record != null && i < AnimalCount; i++)
        {
            var end = record.mmmChild(i).mTimeEnd;
            if (!(end > 0)) isRaising = true;
            else if (end < now && !isRaising) isHarvest = true;
        }
    }

    /// <summary>The product finder's tap, a moment after it brought the camera here.</summary>
    public void mmmTouchAction() => StartCoroutine(TouchLater());

    private IEnumerator TouchLater()
    {
        yield return new WaitForSeconds(0.2f);
        mmmInvokeTouch();
    }

    /// <summary>Announces the pen as a tap does, without the pan or the tutorial step; the ready flag keeps its last value.</summary>
    public void mmmInvokeTouch()
    {
        var record = mQuillDataFactoryCage;
        isRaising = false;
        for (var i = 0; record != null && i < AnimalCount; i++)
            if (!(record.mmmChild(i).mTimeEnd > 0)) isRaising = true;
        Announce();
    }

    /// <summary>
    /// The nameKey sent here, such as 7Egg for id 7 and product Egg, is what OnSpeedUpHandle
    /// compares, so both must build it alike. Setting Util.objClick lets OnTriggerEnter2D accept a
    /// token for this pen.
    /// </summary>
    private void Announce()
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            timeCount = mQuillDataFactoryCage?.mmmTimeCount() ?? 0,
            name = nameFeed,
            nameKey = idBuilding.ToString(CultureInfo.InvariantCulture) + (data?.name ?? ""),
            pos = Position + new Vector3(0, 2.5f, 0),
            type = ObjectMouseDown.Cage,
            isHarvest = isHarvest,
            isRaising = isRaising,
            data = data,
            nameCage = GameObject.Name,
        });
        Util.objClick = GameObject;
        if (sacleWhenClick && (building == null || building.placed)) Bounce();
        QuillAudio.Play("tap");
        if (nameSound.Length > 0) QuillAudio.Play(nameSound);
    }

    public void OnViewCamTutorialHandle(object? _)
    {
        var t = GameData.Tutorial;
        // Only tutorial steps 1 to 3 bring the camera to the pen.
        if (t == null || !t.IsTutorial || t.stepTutorial is not (1 or 2 or 3)) return;
        var p = Position + new Vector3(0, 1.5f, 0);
        CameraManager.mIns?.mmmMove(p.X, p.Y, p.Z, building);
    }

    /// <summary>
    /// By default the shrink would last 0.15 seconds but is cut at 0.1, when the return to full
    /// size starts. Killing running tweens first keeps quick taps from fighting over the scale.
    /// </summary>
    private void Bounce()
    {
        var target = childScale ?? Transform;
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            // The pen may be destroyed during the delay.
            if (target.GameObject.IsDestroyed) return;
            target.KillTweens();
            target.TweenScale(Vector3.One, scaleTime);
        });
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.Name.Contains("ObjFollow", StringComparison.Ordinal)) return;
        var token = other.GameObject.GetComponent<ObjFollow>();
        if (token == null || token.type != ObjectMouseDown.Cage || !GameData.isPlayerShow) return;
        // A drag must first reach the clicked pen; once isTrigger is set, the same token also
        // works on other pens it touches.
        if (!(ReferenceEquals(Util.objClick, GameObject) || ObjFollow.isTrigger)) return;
        // A token without product data is the basket; one with data must carry this pen's feed,
        // and other items are ignored.
        if (token.productData == null)
        {
            Harvest();
            ObjFollow.isTrigger = true;
        }
        else if (token.productData.name == nameFeed)
        {
            Raising();
            ObjFollow.isTrigger = true;
        }
    }

    public void OnSpeedUpHandle(object? message)
    {
        if (data == null || message is not MessagerCountDown msg) return;
        // Other pens can receive the same event, so only the one whose id and product match goes
        // on.
        if (msg.keyId != idBuilding.ToString(CultureInfo.InvariantCulture) + data.name) return;
        mQuillDataFactoryCage?.mmmSpeedUp();
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { data = data, pos = Position + new Vector3(0, 2, 0) });
        Update3S();
    }

    public override void UpdateOrderLayer()
    {
        var y = Transform.Position.Y;
        // Lower pens draw in front: y of -2.5 gives 250, and slot 2 gets 252 before ReloadOrder
        // adds its own offsets. The slot index separates animals within a pen.
        for (var i = 0; i < listAnimal.Count; i++) listAnimal[i].ReloadOrder("Default", -(int)MathF.Truncate(y * 100) + i);
    }
}
