namespace Farmstead.Game.World;

/// <summary>
/// The farm's harbor: from its unlock level it fills the ship-order board (and, the first time, shows the
/// harbor off with a pan and the tutorial's hand), and at load it puts the ship where its saved voyage has it.
/// </summary>
public class HarborManager : Component
{
    /// <summary>Seconds after the farm starts before the board and the voyage are looked at.</summary>
    public const float LoadDelay = 3f;

    public static HarborManager? Instance => GameServices.Instance<HarborManager>();

    /// <summary>The harbor's place: where the camera looks and taps announce.</summary>
    public Transform? harbor;
    public ShipController? shipController;

    /// <summary>Effects shown when the harbor unlocks.</summary>
    public GameObject[] partical = Array.Empty<GameObject>();

    private Action<object?>? _onClick;
    private Action<object?>? _onLevelUpHidden;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void OnEnable()
    {
        _onClick ??= OnClickObjectHandle;
        _onLevelUpHidden ??= _ => DelayLoadOrder();
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, _onClick);
        QuillSystem.mmmEventEnable((int)EventID.OnHidePopupLevelUp, _onLevelUpHidden);
    }

    protected override void OnDisable()
    {
        if (_onClick != null) QuillSystem.mmmEventDisable((int)EventID.OnClickObject, _onClick);
        if (_onLevelUpHidden != null) QuillSystem.mmmEventDisable((int)EventID.OnHidePopupLevelUp, _onLevelUpHidden);
    }

    protected override void Start()
    {
        foreach (var fx in partical) fx?.SetActive(false);
        StartCoroutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(LoadDelay);
        DelayLoadOrder();
    }

    private void OnClickObjectHandle(object? message)
    {
        if (message is MessageObject { type: ObjectMouseDown.Harbor }) QuillSystem.mmmEventCall((int)EventID.OnShowHandTutorial, false);
    }

    /// <summary>Fills the board from the unlock level (showing the harbor off once), then puts the ship where its voyage is.</summary>
    public void DelayLoadOrder()
    {
        if (!GameData.isPlayerShow) return;
        var player = GameData.mPlayer();
        var ship = GameData.Ship;
        if (player == null || ship == null) return;
        if (player.mLvExp >= (GameData.GameConfig ?? VexaGameConfig.Defaults).LevelUnlockOrderHarbor)
        {
            GameData.OrderHarborAsset?.CreatOrder();
            if (ship.isHarborNewUnlock)
            {
                ship.isHarborNewUnlock = false;
                foreach (var fx in partical) fx?.SetActive(true);
                // A pan the camera cannot make now waits for it, so the hand is never lost.
                QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
                {
                    pos = harbor?.Position ?? Transform.Position,
                    callBack = () => QuillSystem.mmmEventCall((int)EventID.OnShowHandTutorial, true),
                });
            }
        }
        if (!ship.isRun || shipController == null) return;
        if (ship.mmmTimeGet() <= 0) shipController.GiftReady();
        // A ship already sailing out keeps sailing; one standing in port is put out at sea.
        else if (!(shipController.path?.IsSailing ?? false)) shipController.Shiping();
    }
}
