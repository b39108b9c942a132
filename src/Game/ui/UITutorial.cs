using System.Globalization;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// The first-play lessons on the farm screen: on each of the talk's cues it shows the pointing hands and input
/// locks of the current sub-step, hands over the goods some sub-steps need and moves from one step to the next.
/// The game's own handlers move the sub-steps on as the player does what is asked. The object goes once the
/// lessons are over, skipped, or found off.
/// </summary>
public class UITutorial : Component
{
    /// <summary>Seconds from a cue of the talk to the hands and locks of the sub-step.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>Seconds after the farm starts before the skip button shows.</summary>
    public const float SkipDelay = 2f;

    /// <summary>The running lessons, while they are on the farm screen.</summary>
    public static UITutorial? Instance => GameServices.Instance<UITutorial>();

    /// <summary>Blocks all input between a sub-step's start and its hands being set.</summary>
    public TutorialLock? lockScreen;

    public TutorialLock? LockCenter, LockDragSuggestion, lockSpeedUp;

    public TutorialHand? tutHandCenter, tutHandDragSuggestion, tutHandClickOk, tutHandShopDrag1, tutHandShopDrag2,
        tutHandBtnShop, tutHandOrder, tutHandSendOrder, tutHandShopTabAnimal, tutHandShopTabFactory, tutHandSpeedUp;

    /// <summary>The skip button.</summary>
    public GameObject? mGO_Skiptutorial;

    /// <summary>The other objects that go with the lessons (the locks' layer under the dialogs).</summary>
    public readonly List<GameObject> removedWith = new();

    private bool _listening;

    private static QuillDataTutorial? Record => GameData.Tutorial;

    private static bool IsOn => Record?.IsTutorial ?? false;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        // The first level-ups are quick during the lessons (the table in memory only).
        SetFirstLevelsExp(10);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void Start()
    {
        if (!IsOn) return;
        var player = GameData.mPlayer();
        if (GameData.isPlayerShow && player != null && player.mLvExp < 2)
        {
            StartCoroutine(ShowSkipLater());
            return;
        }
        Record!.IsTutorial = false;
        Remove();
    }

    protected override void OnEnable()
    {
        if (_listening) return;
        _listening = true;
        QuillSystem.mmmEventEnable((int)EventID.OnLoadTutorial, OnLoadTutorialHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, OnLevelUpHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnShowHandTutorial, OnShowHandTutorialHandle);
        QuillEventManager.mmmUpdate3sAddListenner(Update3S);
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        _listening = false;
        QuillSystem.mmmEventDisable((int)EventID.OnLoadTutorial, OnLoadTutorialHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, OnLevelUpHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnShowUIMove, OnShowUIMoveHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnShowHandTutorial, OnShowHandTutorialHandle);
        QuillEventManager.mmmUpdate3sRemoveListenner(Update3S);
    }

    private IEnumerator ShowSkipLater()
    {
        yield return new WaitForSeconds(SkipDelay);
        if (IsOn) mGO_Skiptutorial?.SetActive(true);
    }

    protected override void Update()
    {
        // Lessons switched off block nothing while their object waits for the slow tick to go.
        if (IsOn || lockScreen == null || !(lockScreen.GameObject.ActiveSelf || Parts().Any(p => p != null && p.GameObject.ActiveSelf))) return;
        Show(lockScreen, false);
        foreach (var part in Parts()) Show(part, false);
    }

    /// <summary>The slow tick: lessons found off take their object away.</summary>
    public void Update3S()
    {
        if (!IsOn) Remove();
    }

    /// <summary>Destroys the lessons' objects (the talk has its own and hides itself).</summary>
    public void Remove()
    {
        if (GameObject.IsDestroyed) return;
        foreach (var go in removedWith)
            if (!go.IsDestroyed) Destroy(go);
        Destroy(GameObject);
    }

    public void OnLoadTutorialHandle(object? _)
    {
        if (IsOn) StartCoroutine(LoadLater());
    }

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(LoadDelay);
        LoadTutorial();
    }

    public void OnLevelUpHandle(object? _) => Show(LockCenter, false);

    public void OnShowUIMoveHandle(object? message)
    {
        if (message is not bool shown || Record is not { IsTutorial: true } t) return;
        if (((t.stepTutorial == 1 || t.stepTutorial == 6) && t.stepTutorialCurrent == 3) || (t.stepTutorial == 4 && t.stepTutorialCurrent == 4))
            Show(tutHandClickOk, shown);
    }

    /// <summary>The gold mine and the harbor show or take away the middle hand and its lock as they open and close.</summary>
    public void OnShowHandTutorialHandle(object? message)
    {
        if (message is not bool shown) return;
        Show(tutHandCenter, shown);
        Show(LockCenter, shown);
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, shown);
    }

    /// <summary>Shows the hands and locks of the current sub-step and does what it gives.</summary>
    public void LoadTutorial()
    {
        var t = Record;
        if (t == null || !t.IsTutorial)
        {
            Remove();
            return;
        }
        Log.Info("UITutorial LoadTutorial stepTutorial = " + t.stepTutorial.ToString(CultureInfo.InvariantCulture)
            + " ---stepTutorialCurrent: " + t.stepTutorialCurrent.ToString(CultureInfo.InvariantCulture));
        Show(lockScreen, false);
        switch (t.stepTutorial, t.stepTutorialCurrent)
        {
            case (0, 0) or (0, 3) or (3, 0) or (3, 5) or (8, 0):
                Camera();
                Show(LockCenter, tutHandCenter);
                break;
            case (0, 1) or (0, 4):
                Camera();
                Show(LockCenter, tutHandDragSuggestion);
                break;
            case (0, 2) or (0, 5):
                Camera();
                Show(LockCenter);
                break;
            case (0, 6):
                Camera();
                Show(LockCenter, false);
                Show(lockScreen, false);
                var player = GameData.mPlayer();
                if (player != null && player.mLvExp < 2)
                    CoinManager.AddExp(Math.Max(0, UIMainScreen.NeedExp() - player.mmmItemGetAmount(GameItemType.Exp)));
                break;
            case (1, 0) or (2, 0) or (4, 0):
                Camera();
                Show(tutHandBtnShop);
                break;
            case (1, 1):
                UiShop.mName = "";
                QuillSystem.mmmEventCall((int)EventID.OnShowShop, TypeShop.Farms);
                Show(tutHandShopDrag2);
                break;
            case (1, 3) or (4, 4) or (6, 3):
                Show(tutHandClickOk);
                break;
            case (1, 4):
                Next(t, 2);
                break;
            case (2, 1):
                Show(tutHandShopTabAnimal);
                break;
            case (2, 2) or (2, 3) or (6, 2):
                Show(tutHandShopDrag1);
                break;
            case (2, 4) or (3, 7) or (6, 4):
                Next(t, t.stepTutorial + 1);
                break;
            case (3, 1) or (3, 6) or (8, 1):
                Show(LockDragSuggestion, tutHandDragSuggestion);
                break;
            case (3, 3):
                Camera();
                Show(LockCenter, tutHandCenter);
                CoinManager.AddDiamond(5);
                break;
            case (3, 4):
                Show(tutHandSpeedUp);
                Show(lockSpeedUp);
                break;
            case (4, 1):
                Show(tutHandShopTabFactory);
                break;
            case (4, 2) or (4, 3):
                Show(tutHandShopDrag2);
                break;
            case (4, 5):
                Next(t, 5);
                break;
            case (5, 0):
                Camera();
                Show(LockCenter);
                AddStock("Corn", 2);
                Show(tutHandCenter);
                break;
            case (5, 1):
                Camera();
                Show(LockCenter);
                Show(LockDragSuggestion, tutHandDragSuggestion);
                break;
            case (5, 2):
                Camera();
                Show(LockCenter);
                QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
                Next(t, 6);
                break;
            case (6, 0):
                QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
                Camera();
                Show(tutHandBtnShop);
                break;
            case (6, 1):
                UiShop.mName = "";
                QuillSystem.mmmEventCall((int)EventID.OnShowShop, TypeShop.Farms);
                break;
            case (7, 0):
                Camera();
                AddStock("Wheat", 3);
                Show(LockCenter, tutHandCenter);
                break;
            case (7, 1):
                Camera();
                Show(LockDragSuggestion, tutHandDragSuggestion);
                break;
            case (7, 2):
                Camera();
                break;
            case (7, 3):
                Camera();
                QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
                Next(t, 8);
                break;
            case (8, 3):
                Next(t, 9);
                break;
            case (9, 0):
                Show(LockCenter);
                Camera();
                Show(tutHandCenter);
                break;
            case (9, 1):
                Show(tutHandOrder);
                break;
            case (9, 2):
                Show(tutHandSendOrder);
                break;
            case (9, 3):
                End(t);
                break;
        }
    }

    /// <summary>The last sub-step: the lessons end, the dialogs close and the camera is free.</summary>
    private void End(QuillDataTutorial t)
    {
        t.stepTutorial = 10;
        t.stepTutorialCurrent = 0;
        t.IsTutorial = false;
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        Log.Info("OnLockCamera false 10");
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        Remove();
    }

    /// <summary>The skip button: the lessons end at once (the object goes on the next slow tick).</summary>
    public void mmmBtnSkip()
    {
        if (GameData.mPlayer() is { mLvExp: <= 1 }) SetFirstLevelsExp(3);
        if (Record is { } t) t.IsTutorial = false;
        mGO_Skiptutorial?.SetActive(false);
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        Log.Info("OnLockCamera false 21");
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
    }

    /// <summary>Hides every hand and lock; the full-screen lock is off while they go and on again at the end.</summary>
    public void mmmHiddenAll()
    {
        Show(lockScreen, false);
        foreach (var part in Parts()) Show(part, false);
        Show(lockScreen, true);
    }

    private IEnumerable<Component?> Parts()
    {
        yield return LockCenter;
        yield return LockDragSuggestion;
        yield return lockSpeedUp;
        yield return tutHandCenter;
        yield return tutHandDragSuggestion;
        yield return tutHandClickOk;
        yield return tutHandShopDrag1;
        yield return tutHandShopDrag2;
        yield return tutHandBtnShop;
        yield return tutHandOrder;
        yield return tutHandSendOrder;
        yield return tutHandShopTabAnimal;
        yield return tutHandShopTabFactory;
        yield return tutHandSpeedUp;
    }

    private static void Next(QuillDataTutorial t, int step)
    {
        t.stepTutorial = step;
        t.stepTutorialCurrent = 0;
    }

    private static void Camera() => QuillSystem.mmmEventCall((int)EventID.OnViewCamTutorial, null);

    private static void Show(params Component?[] parts)
    {
        foreach (var part in parts) Show(part, true);
    }

    private static void Show(Component? part, bool shown)
    {
        if (part != null && !part.GameObject.IsDestroyed) part.GameObject.SetActive(shown);
    }

    private static void AddStock(string product, int amount)
    {
        var row = GameData.ProductAsset?.GetProductByName(product);
        if (row != null) GameData.mPlayer()?.mmmItemAdd(row.gameItemType, amount);
    }

    /// <summary>The experience the first three rows of the level table ask for (kept in memory only).</summary>
    private static void SetFirstLevelsExp(int exp)
    {
        var rows = GameData.LevelAsset?.list;
        if (rows == null) return;
        for (var i = 0; i < 3 && i < rows.Count; i++)
            if (rows[i] != null) rows[i].exp = exp;
    }
}
