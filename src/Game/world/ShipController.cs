using Farmstead.Engine.Animation;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// The harbor's ship: it takes a complete ship order's goods, sails out along its route, comes back when the
/// voyage's time is up and waits in port with the pay until the player taps it. Its state lives in the saved
/// ship record, so a voyage goes on while the game is closed.
/// </summary>
public class ShipController : Component
{
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    /// <summary>How long a voyage lasts, in game-clock seconds.</summary>
    public const int VoyageSeconds = 600;

    public static ShipController? mIns => GameServices.Instance<ShipController>();

    /// <summary>Animators of the ship; their bool "go" says it is sailing.</summary>
    public Animator[] anims = Array.Empty<Animator>();

    /// <summary>The cargo, shown while goods are aboard.</summary>
    public GameObject[] thunghang = Array.Empty<GameObject>();

    /// <summary>The pay, shown on the returning and waiting ship.</summary>
    public GameObject[] rewardShip = Array.Empty<GameObject>();

    /// <summary>Gift icons over the ship while its pay waits.</summary>
    public GameObject[] iconGiftReward = Array.Empty<GameObject>();

    public GameObject? objShipGo;
    public GameObject? objShipBack;

    /// <summary>The voyage's route from the mooring out to sea.</summary>
    public ShipRoute? path;

    /// <summary>Played when the pay is collected.</summary>
    public ParticleEmitter? particle;

    /// <summary>Nothing reads it.</summary>
    public bool IsRun;

    /// <summary>The order being shipped.</summary>
    public QuillDataHarborOrder? order;

    /// <summary>The look last applied: −10 after a send, 1 idle, 2 pay waiting, 3 returning.</summary>
    public int mAniStatus = -10;
    public float mouseTime;
    public Vector3 vitricu;
    public Vector2 vtScale = new(0.85f, 0.85f);
    public float scaleTime = 0.3f;

    private Action? _status;
    private Action<object?>? _onStart;
    private Action<object?>? _onBack;
    private Coroutine? _departure;

    private static QuillDataShip? Ship => GameData.Ship;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
        path?.Stop();
    }

    protected override void OnEnable()
    {
        _status ??= mmmShipStatus;
        _onStart ??= OnShipStarHandle;
        _onBack ??= OnShipBackHandle;
        QuillSystem.mmmEventEnable((int)EventID.OnShipStar, _onStart);
        QuillSystem.mmmEventEnable((int)EventID.OnShipBack, _onBack);
        QuillSystem.mmmUpdate1SAdd(_status);
    }

    protected override void OnDisable()
    {
        if (_onStart != null) QuillSystem.mmmEventDisable((int)EventID.OnShipStar, _onStart);
        if (_onBack != null) QuillSystem.mmmEventDisable((int)EventID.OnShipBack, _onBack);
        if (_status != null) QuillSystem.mmmUpdate1Remove(_status);
    }

    protected override void Start()
    {
        if (path != null) path.onPort = GiftReady;
        mmmShipStatus();
    }

    /// <summary>Brings the look in line with the saved ship: pay waiting, returning, or idle.</summary>
    public void mmmShipStatus()
    {
        var ship = Ship;
        if (ship == null) return;
        if (ship.isCompliteOrder)
        {
            if (mAniStatus == 2) return;
            mAniStatus = 2;
            GiftReady();
        }
        else if (ship.isRun)
        {
            if (ship.mmmTimeGet() > 0 || mAniStatus == 3) return;
            mAniStatus = 3;
            ShipBack();
        }
        else if (mAniStatus != 1)
        {
            mAniStatus = 1;
            ShipIdle();
        }
    }

    /// <summary>
    /// A complete order for the ship. The goods leave the stock and the voyage is marked under way in the same step,
    /// so a quit before the ship casts off never loses the goods without a voyage; the ship leaves a second later.
    /// </summary>
    public void OnShipStarHandle(object? message)
    {
        if (message is not QuillDataHarborOrder o) return;
        var ship = Ship;
        var harbor = GameData.OrderHarborAsset;
        if (ship == null || harbor == null) return;
        if (ship.isCompliteOrder) ClaimGift();
        if (ship.isRun)
        {
            mmmShipStatus();
            QuillToast.mIns?.mmmToastShow("textToastShipdoing");
            return;
        }
        // The stock may have changed since the board was drawn: an order the stock no longer covers is not taken.
        if (!harbor.PustOrder(o)) return;
        ship.mIDOrder = o.index;
        order = o;
        mAniStatus = -10;
        ship.coinOrder = o.coin;
        ship.expOrder = o.exp;
        ship.isRun = true;
        QuillSystem.mIns?.mmmSaveSendDataServer();
        QuillSystem.mmmEventCall((int)EventID.OnResetOrderHarbor, o);
        SetActive(thunghang, true);
        if (_departure != null) StopCoroutine(_departure);
        _departure = StartCoroutine(Departure());
    }

    private IEnumerator Departure()
    {
        yield return new WaitForSeconds(1f);
        _departure = null;
        ShipGo();
    }

    public void OnShipBackHandle(object? _)
    {
        if (Ship is { isRun: true, isCompliteOrder: false }) ShipBack();
    }

    public void ShipIdle()
    {
        objShipGo?.SetActive(true);
        objShipBack?.SetActive(false);
        SetActive(thunghang, false);
        SetActive(rewardShip, false);
        SetActive(iconGiftReward, false);
        PlayAnimGo(false);
        path?.ToPort();
    }

    public void ShipGo()
    {
        var ship = Ship;
        if (ship != null) ship.isRun = true;
        objShipGo?.SetActive(true);
        objShipBack?.SetActive(false);
        SetActive(rewardShip, false);
        PlayAnimGo(true);
        path?.Restart();
        if (order != null) order.mTimeEnd = QuillSystem.mTimeSystem + VoyageSeconds;
        QuillSystem.mmmEventCall((int)EventID.OnStartCountDownHarbor, order?.mmmTimeGet() ?? VoyageSeconds);
    }

    public void ShipBack()
    {
        objShipGo?.SetActive(false);
        objShipBack?.SetActive(true);
        SetActive(thunghang, false);
        SetActive(rewardShip, true);
        PlayAnimGo(true);
        path?.Back();
    }

    /// <summary>The ship is back in port: the pay waits to be collected.</summary>
    public void GiftReady()
    {
        objShipGo?.SetActive(false);
        objShipBack?.SetActive(true);
        SetActive(rewardShip, true);
        SetActive(iconGiftReward, true);
        PlayAnimGo(false);
        path?.ToPort();
        var ship = Ship;
        if (ship != null) ship.isCompliteOrder = true;
    }

    /// <summary>Finishes the route at once: the ship is out at sea.</summary>
    public void Shiping()
    {
        objShipGo?.SetActive(true);
        objShipBack?.SetActive(false);
        PlayAnimGo(true);
        path?.AtSea();
    }

    /// <summary>Pays the waiting order's coins and experience, flying from the ship; nothing while no pay waits.</summary>
    public void ClaimGift()
    {
        var ship = Ship;
        if (ship is not { isCompliteOrder: true }) return;
        ship.isRun = false;
        ship.isCompliteOrder = false;
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }
        SetActive(rewardShip, false);
        mAniStatus = 1;
        ShipIdle();
        CoinManager.AddCoin(ship.coinOrder, Transform);
        CoinManager.AddExp(ship.expOrder, Transform.Position);
        UIWeeklyBtn.mIns?.mmmEffectWeekly(1, Transform);
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    private void PlayAnimGo(bool go)
    {
        foreach (var anim in anims)
        {
            if (anim == null || !anim.GameObject.ActiveInHierarchy) continue;
            anim.SetBool("go", go);
            anim.Speed = GameRandom.Shared.Range(0.8f, 1.2f);
        }
    }

    private static void SetActive(GameObject[] objects, bool active)
    {
        foreach (var go in objects) go?.SetActive(active);
    }

    protected override void OnMouseDown()
    {
        if (!DialogsReady || Util.IsMouseOverUI) return;
        mouseTime = (float)Time.TimeSinceStart;
        vitricu = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!GameData.isPlayerShow || !DialogsReady || Util.IsMouseOverUI || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - mouseTime;
        if (!WorldPointer.IsTap(vitricu, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        QuillAudio.Play("tap");
        if (Ship is { isCompliteOrder: true }) ClaimGift();
        else
        {
            var harbor = HarborManager.Instance?.harbor;
            QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
            {
                type = ObjectMouseDown.Harbor,
                name = "Harbor",
                pos = (harbor?.Position ?? Transform.Position) + MessageObject.TapLift,
            });
        }
    }

    private static bool DialogsReady => QuillDialogManager.mIns?.isReady() ?? true;

    /// <summary>The press bounce: squash and spring back. Nothing calls it.</summary>
    public void DoScale()
    {
        var target = Transform;
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            if (target.GameObject.IsDestroyed) return;
            target.TweenScale(Vector3.One, scaleTime);
        });
    }
}
