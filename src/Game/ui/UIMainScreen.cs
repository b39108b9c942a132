using System.Globalization;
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
        btnHarbor?.SetActive(player != null && player.mLvExp >= (GameData.GameConfig?.LevelUnlockOrderHarbor ?? 10));
    }

    protected override void Update()
    {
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
}
