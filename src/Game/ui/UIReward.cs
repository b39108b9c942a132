using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>
/// The reward list: rows appear one by one, then the claim button. Claiming grants once, with icons flying to
/// the counters. An offer that is already spent elsewhere (a daily day, a ticket) cannot be backed out of, so
/// its reward cannot be lost to the back key.
/// </summary>
public class UIReward : QuillDialog
{
    /// <summary>The asker and the items, as handed over when the dialog opened.</summary>
    public DialogType mDialogType = DialogType._none;
    public List<PlayerItem>? arrPlayerItem;

    public RectTransform? mRT_;
    public GameObject? mGO_BtnClaim;
    public GameObject? mGO_BtnClaimAd;
    public bool isClaimed;

    public const float RowSeconds = 0.2f;

    public static readonly Template Template = UiKit.DialogTemplate<UIReward>(DialogType.UIReward, "textReward", new Vector2(1100, 560), Build);

    /// <summary>Opens without the busy window: the back key and the buttons answer at once.</summary>
    protected override bool HasOpeningWindow => false;

    /// <summary>Opens the dialog at once with the asker and the items.</summary>
    public static void mmmUIRewardShow(DialogType asker, List<PlayerItem>? items) =>
        QuillDialogManager.mIns?.mmmShow(DialogType.UIReward, new RewardArgs(asker, items), true);

    /// <summary>Askers whose reward is already used up when the dialog opens: leaving without a claim would lose it.</summary>
    public static bool IsSpentAsker(DialogType asker) => asker is DialogType._menuSpin or DialogType._Reward or DialogType.UISpecialPack;

    private static List<PlayerItem>? _unclaimed
    {
        get => GameServices.Current.Ui.unclaimedReward;
        set => GameServices.Current.Ui.unclaimedReward = value;
    }

    public override void mmmEnableVirtual()
    {
        var handed = ArgsAs<RewardArgs>();
        mDialogType = handed?.Asker ?? DialogType._none;
        arrPlayerItem = handed?.Items;
        isClaimed = false;
        _unclaimed = IsSpentAsker(mDialogType) ? arrPlayerItem : null;
        isHiddenForBack = !IsSpentAsker(mDialogType);
        StopAllCoroutines();
        mGO_BtnClaim?.SetActive(false);
        mGO_BtnClaimAd?.SetActive(false);
        mRT_?.RemoveAllChildren();
        StartCoroutine(Display(arrPlayerItem ?? new List<PlayerItem>()));
    }

    private IEnumerator Display(List<PlayerItem> items)
    {
        foreach (var item in items)
        {
            if (mRT_ != null) UIItem.Build(mRT_).mmmInit(item);
            yield return new WaitForSecondsRealtime(RowSeconds);
        }
        if (items.Count == 0) yield return new WaitForSecondsRealtime(RowSeconds);
        mGO_BtnClaim?.SetActive(true);
        yield return new WaitForSecondsRealtime(RowSeconds);
        mGO_BtnClaimAd?.SetActive(mDialogType != DialogType.UISpecialPack && QuillAdsManager.mIns?.isRewardReady() == 0);
    }

    public void mmmBtnClaim() => mmmClaim(false);

    /// <summary>Claims twice once the video's reward is earned; no video, a failed one or one closed early changes nothing.</summary>
    public void mmmBtnClaimX2()
    {
        if (isClaimed || QuillAdsManager.mIns is not { } manager) return;
        manager.showRewardAds(null, null, null, () => mmmClaim(true), null);
    }

    /// <summary>Grants every item once, flying from the dialog; a second press does nothing.</summary>
    public void mmmClaim(bool isX2)
    {
        if (isClaimed) return;
        isClaimed = true;
        _unclaimed = null;
        QuillAudio.Play("sfxHarvest");
        var items = arrPlayerItem ?? new List<PlayerItem>();
        var manager = QuillItemManager.Ensure();
        foreach (var item in items)
        {
            if (isX2) item.mAmount *= 2;
            manager.mmmItemBornCreate(item.mType, item.mAmount, Transform.Position, Transform.Parent);
        }
        mmmDialogHidden(false);
    }

    /// <summary>
    /// Leaving the game while a spent reward waits (behind the exit question): it is granted straight away, so
    /// quitting never loses it.
    /// </summary>
    public static void ClaimPendingNow()
    {
        var items = _unclaimed;
        _unclaimed = null;
        if (items == null) return;
        foreach (var item in items) QuillItemManager.CreditChunk(item.mType, QuillItemManager.ScaledTotal(item.mType, item.mAmount));
    }

    private static void Build(UIReward dialog, DialogFrame frame)
    {
        // Closing goes through the claim, so nothing is left behind by accident.
        frame.Close.GameObject.SetActive(false);
        var rows = UIObject.Create("Rows", frame.Body);
        rows.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1000, UIItem.CellSize.Y), new Vector2(0.5f, 1));
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.Gap * 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.mRT_ = UIObject.Rect(rows);
        var buttons = UiKit.ButtonRow(frame.Body, 1000);
        var claim = UiKit.PrimaryButton(buttons.Transform, "textClaim", name: "BtnClaim");
        claim.OnClick.SetListener(dialog.mmmBtnClaim);
        dialog.mGO_BtnClaim = claim.GameObject;
        var twice = UiKit.OfferButton(buttons.Transform, "textClaimX2", name: "BtnClaimAd");
        twice.OnClick.SetListener(dialog.mmmBtnClaimX2);
        dialog.mGO_BtnClaimAd = twice.GameObject;
    }
}
