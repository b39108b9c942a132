using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>
/// The truck-order board on the farm: keeps the city orders topped up for the player's level, shows one note per
/// order (marked when the stock covers it), and counts the deliveries towards the bonus of one "Nails".
/// </summary>
public class OrderManager : Component
{
    /// <summary>The material every few deliveries earn.</summary>
    public const string BonusMaterial = "Nails";

    public static OrderManager? Instance => GameServices.Instance<OrderManager>();

    /// <summary>The truck, for the tutorial's camera; the farm's truck when none is set.</summary>
    public Transform? car;

    /// <summary>One note per board slot.</summary>
    public List<SpriteRenderer> orderViews = new();
    public Sprite? spNone, spComplete;

    /// <summary>The orders last drawn.</summary>
    public List<QuillDataCityOrder> orderDatas = new();

    private readonly Action<object?> _onLevelUp, _onLoadUiOrderMap, _onViewCamTutorial, _onUpdateBonus;
    private readonly Action _loadViewOrder;

    public OrderManager()
    {
        _onLevelUp = OnLevelUpHandle;
        _onLoadUiOrderMap = _ => { };
        _onViewCamTutorial = OnViewCamTutorialHandle;
        _onUpdateBonus = OnUpdateBonusHandle;
        _loadViewOrder = LoadViewOrder;
    }

    protected override void Awake() => GameServices.Current.Register(this);

    // The board's picture stands at its footprint's centre; the object itself at a corner of it.
    private Vector3 Position => (GetComponent<Building>()?.art ?? Transform).Position;

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, _onLevelUp);
        QuillSystem.mmmEventEnable((int)EventID.OnLoadUiOrderMap, _onLoadUiOrderMap);
        QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, _onViewCamTutorial);
        QuillSystem.mmmEventEnable((int)EventID.OnUpdateBonus, _onUpdateBonus);
        // Off again when the board goes, so a board that is gone is never redrawn.
        QuillSystem.mmmUpdate3SAdd(_loadViewOrder);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, _onLevelUp);
        QuillSystem.mmmEventDisable((int)EventID.OnLoadUiOrderMap, _onLoadUiOrderMap);
        QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, _onViewCamTutorial);
        QuillSystem.mmmEventDisable((int)EventID.OnUpdateBonus, _onUpdateBonus);
        QuillSystem.mmmUpdate3SRemove(_loadViewOrder);
    }

    protected override void Start()
    {
        TopUp();
        LoadViewOrder();
    }

    private static void TopUp()
    {
        var player = GameData.mPlayer();
        if (player == null) return;
        player.mDataCity ??= new QuillDataCity();
        player.mDataCity.mmmOrderCheck();
    }

    public void OnLevelUpHandle(object? _) => TopUp();

    /// <summary>Shows one note per order: marked when the order can be delivered now.</summary>
    public void LoadViewOrder()
    {
        orderDatas = GameData.DataCity?.list ?? new List<QuillDataCityOrder>();
        // Each view is switched once, to its final state: this runs every second, and switching a view off and on
        // again would re-run its enabling each time.
        for (var i = 0; i < orderViews.Count; i++)
        {
            var shown = i < orderDatas.Count;
            orderViews[i].GameObject.SetActive(shown);
            if (shown) orderViews[i].Sprite = orderDatas[i].checkCompleteOrder ? spComplete : spNone;
        }
    }

    /// <summary>A delivery counts towards the bonus; reaching the level's count gives one "Nails".</summary>
    public void OnUpdateBonusHandle(object? _)
    {
        var player = GameData.mPlayer();
        if (player == null) return;
        player.bonusOrder++;
        var config = GameData.GameConfig ?? VexaGameConfig.Defaults;
        if (player.bonusOrder >= config.GetCountBonusOder)
        {
            player.bonusOrder = 0;
            var nails = GameData.ProductAsset?.GetProductByName(BonusMaterial);
            // A catalogue without nails still restarts the count, but gives nothing.
            if (nails != null)
            {
                nails.totalSet(nails.totalGet() + 1);
                QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = nails, pos = Position });
            }
        }
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The tutorial's look at the board (or, at its fourth sub-step, at the truck).</summary>
    public void OnViewCamTutorialHandle(object? _)
    {
        var t = GameData.Tutorial;
        if (t == null || t.isTutorialStop() || t.stepTutorial != 9) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        var truck = car ?? CarController.mIns?.Transform;
        var atTruck = t.stepTutorialCurrent == 4 && truck != null;
        var at = atTruck ? truck!.Position + new Vector3(0, 0.5f, 0) : Position + new Vector3(0, 1.5f, 0);
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = at, building = atTruck ? null : GetComponent<Building>() });
    }
}
