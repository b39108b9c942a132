using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The seven-day calendar. Each day change the game sees unlocks one more day; the player claims every unlocked
/// day at once, plainly or doubled after a video, and after the seventh the calendar starts again.
/// </summary>
public class UIDailuReward : QuillDialog
{
    public static UIDailuReward? mIns => GameServices.Instance<UIDailuReward>();

    public GameObject? mBtnClaim;
    public GameObject? mBtnClaimx2;
    public GameObject? mBtnAds;
    public List<UIDailyRewardItem> arrUIDailyRewardItem = new();

    public const int Days = 7;

    public static readonly Template Template = UiKit.DialogTemplate<UIDailuReward>(DialogType.UIDailuReward, "textDailyReward", new Vector2(1300, 900), Build);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    /// <summary>Advances the calendar on a day change; true when unlocked days wait to be claimed.</summary>
    public static bool isNewDayGift()
    {
        var daily = GameData.Daily;
        if (!QuillSystem.isTimeReady || daily == null || (GameData.mPlayer()?.mLvExp ?? 0) < 2) return false;
        if (daily.mDailySave == QuillSystem.mDayGet) return daily.mDayGet < daily.mDayActive;
        daily.mDayActive += 1;
        daily.mDailySave = QuillSystem.mDayGet;
        QuillSystem.mIns?.mmmSaveSendDataServer();
        return true;
    }

    public override void mmmEnableVirtual() => Show();

    public void Show()
    {
        var waiting = isNewDayGift();
        mBtnClaim?.SetActive(waiting);
        mBtnClaimx2?.SetActive(waiting);
        // The cards draw from the calendar as Show has just advanced it.
        foreach (var card in arrUIDailyRewardItem) card.Refresh();
    }

    public void Hide() => mmmDialogHidden(false);

    public void mmmClaim() => mmmClaimDailu(false);

    public void mmmX2Claim()
    {
        if (QuillAdsManager.mIns is not { } manager)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        manager.showRewardAds(
            onAdShow: () =>
            {
                mmmClaimDailu(true);
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("X2 Reward Daily");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void mmmClaimDailu(bool isX2)
    {
        var daily = GameData.Daily;
        if (daily == null) return;
        var list = new List<PlayerItem>();
        foreach (var card in arrUIDailyRewardItem)
        {
            if (!card.isHaveGift) continue;
            card.isHaveGift = false;
            foreach (var reward in card.arrPlayerItem)
            {
                var entry = list.Find(p => p.mType == reward.mType);
                if (entry != null) entry.mAmount += reward.mAmount;
                else list.Add(new PlayerItem(reward.mType, reward.mAmount));
            }
        }
        // Nothing to claim (a second press): the calendar stays as it is.
        if (list.Count == 0) return;
        mmmDialogHidden(false);
        if (isX2)
            foreach (var entry in list) entry.mAmount *= 2;
        UIReward.mmmUIRewardShow(DialogType._Reward, list);
        daily.mDayGet = daily.mDayActive;
        daily.mmmReset();
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>The rewards of a day from the daily table; none when the table has no entry for it.</summary>
    public static List<PlayerItem> RewardsOf(int day) =>
        GameData.DailyAsset?.mmmQuillDailyAssetItemGet(day)?.arrPlayerItem.Select(p => new PlayerItem(p.mType, p.mAmount)).ToList() ?? new List<PlayerItem>();

    private static void Build(UIDailuReward dialog, DialogFrame frame)
    {
        var grid = UIObject.Create("Days", frame.Body);
        grid.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1220, 680), new Vector2(0.5f, 1));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = UIDailyRewardItem.CardSize;
        layout.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 4;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        for (var day = 1; day <= Days; day++) dialog.arrUIDailyRewardItem.Add(UIDailyRewardItem.Build(grid.Transform, day, RewardsOf(day)));

        var buttons = UiKit.ButtonRow(frame.Body, 1000);
        var claim = UiKit.PrimaryButton(buttons.Transform, "textClaim", name: "BtnClaim");
        claim.OnClick.SetListener(dialog.mmmClaim);
        dialog.mBtnClaim = claim.GameObject;
        var twice = UiKit.OfferButton(buttons.Transform, "textClaimX2", name: "BtnClaimX2");
        twice.OnClick.SetListener(dialog.mmmX2Claim);
        dialog.mBtnClaimx2 = twice.GameObject;
    }
}
