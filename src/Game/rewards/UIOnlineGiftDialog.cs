/*
 * Offers a list of gift items and switches between a countdown and a claim button. mmmShow passes
 * the list in as the dialog's arguments, and mmmEnableVirtual draws it and subscribes Update1S to
 * the one-second tick, which OnDisable removes. Update1S compares the gift's end time with the
 * game clock and uses mStatus to switch the controls only when the state changes. mmmBtnClaim
 * grants the items, moves the end time on, saves and returns the dialog to its countdown.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The online gift: what it holds (computed when it was opened) and the countdown, then the claim button once the
/// countdown has ended. A claim grants each item with flying icons and starts the next countdown.
/// </summary>
public class UIOnlineGiftDialog : QuillDialog
{
    public List<PlayerItem> playerItems = new();
    /// <summary>
    /// 1 means counting down and 2 ready; -1 matches neither, so the next Update1S applies its
    /// state in full.
    /// </summary>
    public int mStatus = -1;
    public RectTransform? mRT;
    public Label? mTextTime;
    public GameObject? mGo_Claim;

    private readonly Action _update1S;

    public UIOnlineGiftDialog() => _update1S = Update1S;

    public static readonly Template Template = UiKit.DialogTemplate<UIOnlineGiftDialog>(DialogType.UIOnlineGiftDialog, "textOnlineGift", new Vector2(1000, 560), Build);

    /// <summary>Opens the dialog at once with the gift to offer.</summary>
    public static void mmmShow(List<PlayerItem> playerItemsX) =>
        QuillDialogManager.mIns?.mmmShow(DialogType.UIOnlineGiftDialog, new OnlineGiftArgs(playerItemsX), true);

    private static OnlineGift? Gift => GameData.mPlayer()?.mOnlineGift;

    public override void mmmEnableVirtual()
    {
        // The amounts stay as they were at opening: a dialog opened during the countdown holds one
        // of each, and the tick does not recompute them when the countdown ends.
        playerItems = ArgsAs<OnlineGiftArgs>()?.Items ?? new List<PlayerItem>();
        mStatus = -1;
        UIReloads();
        // Update1S returns early without a gift, so the claim button has to be hidden here first.
        mGo_Claim?.SetActive(false);
        QuillSystem.mmmUpdate1SAdd(_update1S);
        Update1S();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuillSystem.mmmUpdate1Remove(_update1S);
    }

    public void UIReloads()
    {
        if (mRT == null) return;
        mRT.RemoveAllChildren();
        foreach (var entry in playerItems) UIItem.Build(mRT).mmmInit(entry);
    }

    public void Update1S()
    {
        var gift = Gift;
        if (gift == null) return;
        // An end time equal to the clock already counts as ready, and mmmBtnClaim draws the same
        // line.
        if (gift.mTimeEnd > QuillSystem.mTimeSystem)
        {
            if (mStatus != 1)
            {
                mStatus = 1;
                mGo_Claim?.SetActive(false);
                mTextTime?.GameObject.SetActive(true);
            }
            if (mTextTime != null) mTextTime.Text = QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(gift.mTimeEnd - QuillSystem.mTimeSystem));
        }
        else if (mStatus != 2)
        {
            mStatus = 2;
            mGo_Claim?.SetActive(true);
            mTextTime?.GameObject.SetActive(false);
        }
    }

    public void mmmBtnClaim()
    {
        var gift = Gift;
        // Only while the claim button shows: the countdown has ended.
        if (gift == null || mGo_Claim == null || !mGo_Claim.ActiveSelf || gift.mTimeEnd > QuillSystem.mTimeSystem) return;
        gift.mID += 1;
        // The next countdown runs from the moment of the claim, not from the old end time, so time
        // spent waiting is not carried over.
        gift.mTimeEnd = QuillSystem.mTimeSystem + OnlineGift.mTimeGift;
        var manager = QuillItemManager.Ensure();
        foreach (var entry in playerItems)
        {
            manager.mmmItemBornCreate(entry.mType, entry.mAmount, Transform.Position, Transform.Parent);
            // Reset only after the grant has used the amount; the redraw below then shows one of
            // each, as mmmGetListGift gives during a countdown.
            entry.mAmount = 1;
        }
        QuillSystem.mIns?.mmmSaveSendDataServer();
        UIReloads();
        mGo_Claim.SetActive(false);
        // Forgetting the state makes the Update1S call below set the controls at once from the new
        // end time, without waiting for the next tick.
        mStatus = -1;
        Update1S();
        QuillAdsManager.mIns?.showIntersitialAds(null, null, null, null);
    }

    private static void Build(UIOnlineGiftDialog dialog, DialogFrame frame)
    {
        var rows = UIObject.Create("Rows", frame.Body);
        rows.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(880, UIItem.CellSize.Y), new Vector2(0.5f, 1));
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.Gap * 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.mRT = UIObject.Rect(rows);
        var time = UiKit.Text(frame.Body, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Time");
        time.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(600, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        dialog.mTextTime = time;
        var claim = UiKit.PrimaryButton(frame.Body, "textClaim", name: "BtnClaim");
        // The button sits at the same bottom-centre spot as the countdown text, which works
        // because Update1S shows one and hides the other.
        claim.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        claim.OnClick.SetListener(dialog.mmmBtnClaim);
        dialog.mGo_Claim = claim.GameObject;
    }
}
