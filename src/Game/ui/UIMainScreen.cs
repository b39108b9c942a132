using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The main screen's level display: the level, the experience bar, and the level-up once the screen is free.</summary>
public class UIMainScreen : Component
{
    public static UIMainScreen? Instance => GameServices.Instance<UIMainScreen>();

    public Label? txtLevel;
    public Image? fillExp;
    public GameObject? btnHarbor;
    public GameObject? iconHarbor;
    public GameObject? iconHome;

    /// <summary>World height that divides the harbor view (below) from the home view (above).</summary>
    public float targetY;
    public Camera? mainCamera;

    // Shown by a level-up at the harbor's level; the tutorial's camera lock also shows it (see Update).
    private bool _harborByLevel;

    private const float FillSeconds = 0.2f;
    private float _fillFrom;
    private float _fillTo;
    private float _fillAge = FillSeconds;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        btnHarbor?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, OnLevelUpHanlde);
        LoadUiLevel();
    }

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, OnLevelUpHanlde);

    /// <summary>Experience of the next level row, the bar's full length.</summary>
    public static int NeedExp()
    {
        var need = GameData.LevelAsset?.NextDataLevel.exp ?? 0;
        if (need > 0) return need;
        var player = GameData.mPlayer();
        return PlayerInfo.mmmGetExpLevel(player?.mLvExp ?? 1);
    }

    public void LoadUiLevel()
    {
        var player = GameData.mPlayer();
        if (player == null) return;
        if (txtLevel != null) txtLevel.Text = "Lv: " + player.mLvExp.ToString(CultureInfo.InvariantCulture);
        var need = NeedExp();
        _fillFrom = fillExp?.FillAmount ?? 0;
        _fillTo = need <= 0 ? 1 : Math.Clamp(player.mmmItemGetAmount(GameItemType.Exp) / (float)need, 0, 1);
        _fillAge = 0;
        GameData.ProductAsset?.LoadItemUnlockProduct();
    }

    private void OnLevelUpHanlde(object? _)
    {
        LoadUiLevel();
        var player = GameData.mPlayer();
        _harborByLevel = player != null && player.mLvExp >= (GameData.GameConfig?.LevelUnlockOrderHarbor ?? 10);
        btnHarbor?.SetActive(_harborByLevel || TutorialLocksCamera);
    }

    // While the first lessons lock the camera a tap on a building or lock still pans it away, and the player
    // cannot drag it back: the button is the way home then.
    private static bool TutorialLocksCamera => GameData.Tutorial is { IsTutorial: true, stepTutorial: < 3 } && GameData.isPlayerShow;

    /// <summary>The camera button: home when it shows the home face, else the harbor.</summary>
    public void Btn_Harbor_Click()
    {
        var home = iconHome != null && iconHome.ActiveSelf;
        QuillSystem.mmmEventCall((int)(home ? EventID.OnViewLocationHome : EventID.OnViewLocationHarbor), null);
    }

    protected override void Update()
    {
        UpdateHarborButton();
        if (fillExp == null || _fillAge >= FillSeconds) return;
        _fillAge += Time.UnscaledDeltaTime;
        fillExp.FillAmount = _fillFrom + (_fillTo - _fillFrom) * Math.Clamp(_fillAge / FillSeconds, 0, 1);
    }

    /// <summary>After every experience change: a level-up waits until no dialog is up and then gives one level.</summary>
    public void OnUpdateExpHanlde(object? _)
    {
        var player = GameData.mPlayer();
        if (player != null && player.mmmItemGetAmount(GameItemType.Exp) >= NeedExp()) StartCoroutine(LevelUpWhenFree());
        LoadUiLevel();
    }

    private IEnumerator LevelUpWhenFree()
    {
        while (true)
        {
            var tutorial = GameData.Tutorial;
            var busy = QuillDialogManager.mIns != null && !QuillDialogManager.mIns.isReady();
            if (!busy && !(tutorial != null && tutorial.IsTutorial && tutorial.stepTutorial > 2)) break;
            yield return new WaitForSecondsRealtime(1f);
        }
        var player = GameData.mPlayer();
        if (player == null || player.mmmItemGetAmount(GameItemType.Exp) < NeedExp()) yield break;
        // One level per check: the surplus is dropped, as the level table expects a level to start from zero.
        player.mmmItemSet(GameItemType.Exp, 0);
        player.mLvExp++;
        var links = GameServices.Current.HubLinks;
        links.LevelUpReported(player.mLvExp);
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        LoadUiLevel();
        links.SyncUser();
    }

    private void UpdateHarborButton()
    {
        if (btnHarbor == null) return;
        var show = _harborByLevel || TutorialLocksCamera;
        if (btnHarbor.ActiveSelf != show) btnHarbor.SetActive(show);
        if (!show) return;
        var camera = mainCamera ?? Camera.Main;
        if (camera == null) return;
        var atHome = camera.Transform.Position.Y > targetY;
        if (iconHarbor != null && iconHarbor.ActiveSelf != atHome) iconHarbor.SetActive(atHome);
        if (iconHome != null && iconHome.ActiveSelf == atHome) iconHome.SetActive(!atHome);
    }
}
