using Farmstead.Engine.Particles;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// The city-order truck: it takes a picked order's goods, drives along its road out of the farm and back, and then
/// waits at its parking place with the payment until it is tapped (or the hub's truck button is pressed). Its
/// state lives in the player record, so a delivery under way when the game closes has arrived when it opens again.
/// </summary>
public class CarController : Component
{
    /// <summary>The materials a delivery may bring back as a bonus, by the draw.</summary>
    public static readonly string[] BonusMaterials = { "Rope", "Roof tiles", "Axe" };

    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    public static CarController? mIns => GameServices.Instance<CarController>();

    /// <summary>The three looks: parked, loaded with goods, loaded with the payment; exactly one shows.</summary>
    public GameObject? CarIdle, Cargoods, CarGold;

    /// <summary>The road after the parking place, in world points; the far end is the last.</summary>
    public Vector3[] route = Array.Empty<Vector3>();

    /// <summary>Seconds of the drive each way.</summary>
    public float routeSeconds = 10f;

    /// <summary>The drive along <see cref="route"/>, made on the first delivery; its start is the parking place.</summary>
    public PathTweener? path;

    /// <summary>Kept from the scene; nothing reads it.</summary>
    public float timeSendOrder = 15;

    /// <summary>Hidden while the payment waits, shown again when it is collected.</summary>
    public GameObject[] objectBackDisble = Array.Empty<GameObject>();

    /// <summary>Played when the payment is collected.</summary>
    public ParticleEmitter? particle;

    /// <summary>Copies of the saved flags, refreshed by every read and write of the properties.</summary>
    public bool IsClick, IsCarback, IsRun;

    /// <summary>The order being delivered.</summary>
    public QuillDataCityOrder? orderData;

    /// <summary>The last two draws of the bonus material.</summary>
    public int tempRd, rdIdTem;

    private Vector3 _parking;
    private bool _arrivalDue;
    private float _pressTime;
    private Vector3 _pressAt;
    private readonly Action<object?> _onCarStart;

    public CarController() => _onCarStart = TruckGoods;

    /// <summary>Where the truck parks (and where each drive starts and ends).</summary>
    public Vector3 Parking => _parking;

    private readonly QuillDataCar _unsaved = new();

    // A truck state lives in the record; without a player there is only a state of its own that nothing keeps.
    private QuillDataCar Car
    {
        get
        {
            var player = GameData.mPlayer();
            if (player == null) return _unsaved;
            return player.mDataCar ??= new QuillDataCar();
        }
    }

    public bool isClick { get => IsClick = Car.isClick; set => Car.isClick = IsClick = value; }
    public bool isCarback { get => IsCarback = Car.isCarback; set => Car.isCarback = IsCarback = value; }
    public bool isRun { get => IsRun = Car.isRun; set => Car.isRun = IsRun = value; }
    public int coinOrder { get => Car.coinOrder; set => Car.coinOrder = value; }
    public int expOrder { get => Car.expOrder; set => Car.expOrder = value; }

    private static QuillDataTutorial? Tutorial => GameData.Tutorial;
    private static bool Paused => Tutorial?.isTutorialStop() ?? false;

    private static void Save() => QuillSystem.mIns?.mmmSaveSendDataServer();

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.CarStart, _onCarStart);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.CarStart, _onCarStart);

    protected override void Start()
    {
        GameServices.Current.Register(this);
        if (GameData.mPlayer() is { } player && player.mDataCar == null)
        {
            player.mDataCar = new QuillDataCar();
            Save();
        }
        _parking = Transform.Position;
        ShowOnly(CarIdle);
        // A delivery under way when the game closed has arrived: the payment waits at the parking place.
        if (isRun || isClick)
        {
            ShowOnly(CarGold);
            TruckGoldEnd();
        }
    }

    protected override void OnDestroy()
    {
        path?.Kill();
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Sends the truck with an order whose goods the stock covers (the board's <c>CarStart</c>).</summary>
    public void TruckGoods(object? message)
    {
        if (message is not QuillDataCityOrder order) return;
        if (Paused) return;
        if (isRun)
        {
            QuillToast.mIns?.mmmToastShow("toastCiso");
            return;
        }
        if (isClick) CarRceiveGold();
        var city = GameData.DataCity;
        var coin = order.coin;
        var exp = order.exp;
        // The goods leave the stock in the same step as the truck counts as out, so a quit between the two
        // can never leave the goods gone and no delivery. A refused delivery takes nothing and pays nothing.
        if (city == null || !city.PustOrder(order.name))
        {
            QuillToast.mIns?.mmmToastShow("toastPcto");
            return;
        }
        orderData = order;
        coinOrder = coin;
        expOrder = exp;
        isRun = true;
        isCarback = false;
        Save();
        QuillAudio.Play("sfxCar");
        if (Cargoods != null) Cargoods.Transform.LocalScale = new Vector3(-1, 1, 1);
        ShowOnly(Cargoods);
        Drive();
        QuillSystem.mmmEventCall((int)EventID.OnResetOrder, order);
        QuillSystem.mmmEventCall((int)EventID.OnLoadUiOrderMap, null);
        QuillSystem.mmmEventCall((int)EventID.OnUpdateBonus, null);
        QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, 10);
        if (Tutorial is { IsTutorial: true, stepTutorial: 9, stepTutorialCurrent: 2 } t) t.stepTutorialCurrent = 3;
    }

    private void Drive()
    {
        Transform.Position = _parking;
        if (route.Length == 0)
        {
            // No road: the truck is at the far end and back at once.
            TruckGold();
            TruckGoldEnd();
            return;
        }
        if (path == null || !path.IsActive)
        {
            path = Transform.TweenPath(route, routeSeconds).SetEase(Ease.Linear).SetAutoKill(false);
            path.OnComplete(TruckGold).OnRewind(TruckGoldEnd);
        }
        else path.Restart();
    }

    /// <summary>At the far end of the road: the payment is loaded and the truck turns back.</summary>
    public void TruckGold()
    {
        if (CarGold != null) CarGold.Transform.LocalScale = new Vector3(-1, 1, 1);
        ShowOnly(CarGold);
        path?.PlayBackwards();
        isCarback = true;
        Save();
    }

    /// <summary>Back at the parking place (or found out at start): the payment waits for a tap.</summary>
    public void TruckGoldEnd()
    {
        // Refused while the tutorial's talk holds input, and tried again once it lets go, so the truck is never
        // left out for good with the board refusing every order.
        if (Paused)
        {
            _arrivalDue = true;
            return;
        }
        _arrivalDue = false;
        isClick = true;
        isCarback = false;
        isRun = false;
        Save();
        QuillAudio.Play("beep");
        foreach (var go in objectBackDisble) go?.SetActive(false);
        if (Tutorial is { IsTutorial: true, stepTutorial: 4, stepTutorialCurrent: 3 } t) t.stepTutorialCurrent = 4;
    }

    protected override void Update()
    {
        if (_arrivalDue && !Paused) TruckGoldEnd();
        // Leaving, the loaded look keeps the turn it was given, however far the first frame carried it.
        if (isRun && !isCarback) return;
        if (Vector3.Distance(Transform.Position, _parking) >= 0.1f) return;
        // The look on show: the payment while it comes back and waits, else the goods.
        var look = isCarback || isClick ? CarGold : Cargoods;
        if (look != null) look.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The truck's tap: collects a waiting payment; anything else does nothing.</summary>
    public void mmmTouch()
    {
        if (isClick) CarRceiveGold();
    }

    protected override void OnMouseDown()
    {
        if (!GameData.isPlayerShow || Util.IsMouseOverUI) return;
        _pressTime = (float)Time.TimeSinceStart;
        _pressAt = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!GameData.isPlayerShow) return;
        if (WorldPointer.InEdgeBand || Util.IsMouseOverUI || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - _pressTime;
        if (!WorldPointer.IsTap(_pressAt, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        mmmTouch();
    }

    /// <summary>Pays the waiting order: its coins and experience, a weekly token and, by chance, a bonus material.</summary>
    public void CarRceiveGold()
    {
        if (Paused) return;
        ShowOnly(CarIdle);
        isClick = false;
        Save();
        CoinManager.AddCoin(coinOrder, Transform);
        CoinManager.AddExp(expOrder, Transform);
        GameServices.Current.WorldLinks.WeeklyToken(1, Transform);
        particle?.Play();
        BonusMaterial();
        foreach (var go in objectBackDisble) go?.SetActive(true);
        if (Tutorial is { IsTutorial: true, stepTutorial: 4, stepTutorialCurrent: 4 } t) t.stepTutorialCurrent = 5;
    }

    private void BonusMaterial()
    {
        var random = Farmstead.Engine.Random.GameRandom.Shared;
        tempRd = random.Range(0, 100);
        var percent = GameData.GameConfig?.percentRandomMaterial ?? VexaGameConfig.Defaults.percentRandomMaterial;
        if (tempRd > percent) return;
        rdIdTem = random.Range(0, BonusMaterials.Length - 1);
        // A material the catalogue does not have is no bonus.
        var material = GameData.ProductAsset?.GetProductByName(BonusMaterials[rdIdTem]);
        if (material == null)
        {
            Log.Warning("CarController: no bonus material \"" + BonusMaterials[rdIdTem] + "\" in the catalogue");
            return;
        }
        material.totalSet(material.totalGet() + 1);
        QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = material, pos = Transform.Position });
    }

    private void ShowOnly(GameObject? look)
    {
        foreach (var go in new[] { CarIdle, Cargoods, CarGold }) go?.SetActive(go == look);
    }
}
