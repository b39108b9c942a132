/*
 * Shows what a new level brings and pays its reward. Show reads the level's row into dataLevel and
 * rebuilds the strip of unlocked products and shop items; the Take buttons later pay from that
 * same row and end in Hide, which closes the dialog, announces it by an event and may move the
 * tutorial on. Args stands for the level-up itself: a showing with the same object as the last one
 * is a repeat, and the one-time effects are skipped.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The level-up screen: the new level, its coins and gems, and the pictures of what it unlocks. Take pays the
/// reward once, Take twice pays it double after a video. The reward is paid only by these buttons, so the dialog
/// has no close button and the back key leaves it open: closing it any other way would lose the reward.
/// </summary>
public class UiLevelUp : QuillDialog
{
    public static UiLevelUp? instance => GameServices.Instance<UiLevelUp>();

    public Label? txtLevel, txtCoin, txtDiamond, txtDes3;
    public GameObject? scrollView;
    public RectTransform? content;
    public GameObject? btnTakeX2;
    public DataLevel dataLevel = new();
    /// <summary>
    /// Counts the pictures in the strip, products and shop items together; at 0 the strip is
    /// hidden.
    /// </summary>
    public int tempCount;
    /// <summary>
    /// Counts the shop items alone; Hide sends it with OnHidePopupLevelUp, so it must stay as Show
    /// left it until the dialog closes.
    /// </summary>
    public int tempCountShop;

    /// <summary>The level-up whose sounds and harbor orders have already run; a showing brought back by the stack repeats neither.</summary>
    private object? _celebrated;

    public const float ProductScale = 0.5f;
    public const float ShopScale = 0.3f;

    public static readonly Template Template = UiKit.DialogTemplate<UiLevelUp>(DialogType.UiLevelUp, "titLevelUp", new Vector2(1200, 700), Build);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public override void mmmEnableVirtual()
    {
        isHiddenForBack = false;
        Show();
    }

    /// <summary>
    /// Without a player the level counts as 1.
    /// </summary>
    private static int Level => GameData.mPlayer()?.mLvExp ?? 1;
    private static VexaGameConfig Config => GameData.GameConfig ?? new VexaGameConfig();
    private static bool TutorialHoldsInput => GameData.Tutorial?.isTutorialStop() ?? false;

    public void Show()
    {
        QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
        // Compared by reference, not by content: shown with A, then again with A, the second is a
        // repeat, while an equal but separate object B is fresh. A showing without Args is fresh
        // as well.
        var fresh = Args == null || !ReferenceEquals(Args, _celebrated);
        _celebrated = Args;
        // The loops below append to the strip, so without this a second showing would list its
        // pictures on top of the old ones.
        content?.RemoveAllChildren();
        // Kept in a field so that the buttons pay the row whose amounts are on screen instead of
        // looking it up again later.
        dataLevel = GameData.LevelAsset?.CurrentDataLevel ?? new DataLevel();
        if (fresh) QuillAudio.Play("sfxLevelUp");
        var level = Level;
        if (txtLevel != null) txtLevel.Text = QuillLanguage.Translate("textLevelupDes") + " " + level.ToString(CultureInfo.InvariantCulture);
        if (txtCoin != null) txtCoin.Text = dataLevel.coin.ToString(CultureInfo.InvariantCulture);
        if (txtDiamond != null) txtDiamond.Text = dataLevel.gem.ToString(CultureInfo.InvariantCulture);
        tempCount = 0;
        tempCountShop = 0;
        // Tied to fresh because a repeat showing on the same level would otherwise create another
        // order.
        if (fresh && level == Config.LevelUnlockOrderHarbor) GameData.OrderHarborAsset?.CreatOrder();
        foreach (var product in GameData.ProductAsset?.arrProductDataAssetItem ?? new List<ProductDataAssetItem>())
        {
            // A product without an icon name is passed over and not counted, so it cannot keep an
            // empty strip visible.
            if (product == null || product.levelUnlock != level || string.IsNullOrEmpty(product.icon)) continue;
            SpawItem(ItemIcons.Get(product.icon), ProductScale);
            tempCount++;
        }
        foreach (var item in GameData.ShopAsset?.arrShopDataAssetItem ?? new List<ShopDataAssetItem>())
        {
            if (item == null) continue;
            // "Land" is listed from level 3 on, whatever its levelUnlock; at levels 1 and 2 it
            // follows the same rule as other items and needs an exact match.
            if (!((item.name == "Land" && level > 2) || item.levelUnlock == level)) continue;
            SpawItem(ItemIcons.Get(item.spIcon), ShopScale);
            tempCount++;
            tempCountShop++;
        }
        if (txtDes3 != null) txtDes3.Text = QuillLanguage.Translate(tempCount > 0 ? "textAvailableNow" : "titLevelUp");
        scrollView?.SetActive(tempCount > 0);
        // The video's double reward is not offered while the tutorial holds the player's input.
        btnTakeX2?.SetActive(!TutorialHoldsInput);
        if (fresh) QuillAudio.Play("firework");
    }

    public void SpawItem(Sprite? icon, float scale)
    {
        if (content == null) return;
        ItemLevelUp.Build(content).FillData(icon, scale);
    }

    public void Btn_Take_Click()
    {
        // Must stay ahead of the payment: below it the coins and gems are added with no further
        // check.
        if (isBusy) return;
        CoinManager.AddCoin(dataLevel.coin, Transform);
        CoinManager.AddDiamond(dataLevel.gem, Transform);
        Hide(null);
        var level = Level;
        // These two levels return early, so the gold mine and harbor events below are not raised
        // on them even if the config names level 5 or 7.
        if (level is 5 or 7)
        {
            if (level == 5 && QuillAdsFree.mIns is { } free) free.mBtnActives?.SetActive(true);
            QuillSystem.mmmEventCall((int)EventID.OnShowRate, null);
            return;
        }
        // Hide(null) has already raised this event with the shop item count; on the gold mine and
        // harbor levels it is raised again with 1 or 2. The gold mine wins if both share a level.
        if (level == Config.LevelUnlockGoldMine) QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, 1);
        else if (level == Config.LevelUnlockOrderHarbor) QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, 2);
    }

    public void Btn_TakeX2_Click()
    {
        if (isBusy) return;
        if (QuillAdsManager.mIns is not { } manager)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        // The double reward hangs on onAdShow, so it is paid as the video opens; onReward and
        // onAdClose are left unused.
        manager.showRewardAds(
            onAdShow: () =>
            {
                TakeX2Complete();
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("X2 Complete Up Level");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void TakeX2Complete()
    {
        // Time passes between the press and the video, so everything is checked again here: the
        // tutorial may have taken the input, or the dialog may be closing or gone.
        if (TutorialHoldsInput || !GameObject.ActiveSelf || IsClosing) return;
        // A row of 50 coins and 2 gems pays 100 and 4.
        CoinManager.AddCoin(2 * dataLevel.coin, Transform);
        CoinManager.AddDiamond(2 * dataLevel.gem, Transform);
        Hide(null);
    }

    public void Hide(Action? callBack)
    {
        mmmDialogHidden(false);
        // A callback replaces the event: listeners of OnHidePopupLevelUp hear nothing from here
        // when one is given.
        if (callBack != null) callBack();
        else QuillSystem.mmmEventCall((int)EventID.OnHidePopupLevelUp, tempCountShop);
        var tutorial = GameData.Tutorial;
        // Matches a single point of the tutorial, step 0 with inner step 6, and moves it to the
        // start of step 1. At any other point closing the dialog leaves the tutorial alone.
        if (tutorial is { IsTutorial: true, stepTutorial: 0, stepTutorialCurrent: 6 })
        {
            tutorial.stepTutorial = 1;
            tutorial.stepTutorialCurrent = 0;
        }
    }

    private static void Build(UiLevelUp dialog, DialogFrame frame)
    {
        // Only Take and Take twice close it, so the level's reward cannot be lost.
        frame.Close.GameObject.SetActive(false);
        var body = frame.Body;
        dialog.txtLevel = UiKit.Text(body, "", UiStyle.TitleSize, UiStyle.Ink, bold: true, name: "Level");
        dialog.txtLevel.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1000, 80), new Vector2(0.5f, 1));

        var rewards = UIObject.Create("Rewards", body);
        rewards.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(700, 80), new Vector2(0.5f, 1));
        var line = rewards.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = UiStyle.Gap * 3;
        line.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.txtCoin = Amount(rewards.Transform, GameItemType.Gold, "Coin");
        dialog.txtDiamond = Amount(rewards.Transform, GameItemType.Gem, "Diamond");

        dialog.txtDes3 = UiKit.Text(body, "", UiStyle.BodySize, UiStyle.InkSoft, name: "Des3");
        dialog.txtDes3.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(1000, 50), new Vector2(0.5f, 1));

        var well = UiKit.Well(body, "Strip");
        well.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(1060, 180), new Vector2(0.5f, 1));
        var scroll = UiKit.ScrollList(well.Transform, vertical: false);
        scroll.Rect().OffsetMin = new Vector2(14, 0);
        scroll.Rect().OffsetMax = new Vector2(-14, 0);
        // The well is kept here, not the scroll list inside it, so hiding the strip takes its
        // frame away too.
        dialog.scrollView = well.GameObject;
        dialog.content = scroll.Content;

        var buttons = UiKit.ButtonRow(body, 1000);
        UiKit.PrimaryButton(buttons.Transform, "textTake", name: "BtnTake").OnClick.SetListener(dialog.Btn_Take_Click);
        var twice = UiKit.OfferButton(buttons.Transform, "textTakeX2", name: "BtnTakeX2");
        twice.OnClick.SetListener(dialog.Btn_TakeX2_Click);
        dialog.btnTakeX2 = twice.GameObject;
    }

    /// <summary>An icon and its amount, side by side.</summary>
    private static Label Amount(Transform parent, GameItemType type, string name)
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(260, 80);
        // The row's layout group sizes its children by these preferred values, which match the 260
        // by 80 set above.
        var element = go.AddComponent<LayoutElement>();
        element.PreferredWidth = 260;
        element.PreferredHeight = 80;
        var icon = UiKit.Icon(go.Transform, ItemIcons.Get(type), new Vector2(80, 80));
        icon.GameObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(80, 80), new Vector2(0, 0.5f));
        var text = UiKit.Text(go.Transform, "0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Amount");
        // Starts the text past the icon: 80 for its width and 16 for the gap.
        text.Rect().OffsetMin = new Vector2(96, 0);
        return text;
    }
}
