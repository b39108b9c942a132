using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The weekly event: the tokens collected this week, the countdown to the week's end and the twenty milestones
/// in a row, each with a free and a VIP reward. A second after it opens the row scrolls to the milestone in
/// progress.
/// </summary>
public class UIWeekly : QuillDialog
{
    public const string VipPackId = "pvip";
    public const float ScrollDelay = 1f;
    public static readonly Vector2 RowOffset = new(500, 0);
    public static readonly Vector2 PanelSize = new(1700, 900);

    public static UIWeekly? mIns => GameServices.Instance<UIWeekly>();

    public ScrollRect? mScrollRect;
    public Image? mIconWeekly;
    public Image? mIconNoti;
    public Label? mTextWeeklyAmount;
    public Template? mPrefabs;
    public RectTransform? mParentPrefabs;
    public GameObject? mBtnVips;
    public double mDTEnd;
    public Label? mTextTimes;
    public RectTransform? mRT_Pos;
    public string mIDSpecial = VipPackId;

    private readonly Action _update1S;

    public UIWeekly() => _update1S = Update1S;

    public static readonly Template Template = UiKit.DialogTemplate<UIWeekly>(DialogType.UIWeekly, "textWeeklyEvent", PanelSize, Build);

    /// <summary>The milestone rows made so far, in order.</summary>
    public IReadOnlyList<UIWeeklyPrefabs> Rows =>
        mParentPrefabs == null ? Array.Empty<UIWeeklyPrefabs>() : mParentPrefabs.GameObject.GetComponentsInChildren<UIWeeklyPrefabs>(true);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
        mmmTimeLoads();
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public override void mmmEnableVirtual()
    {
        QuillEventManager.mmmUpdate1SAddListener(_update1S);
        mmmLoads();
        // The countdown shows from the first frame, not from the first tick.
        Update1S();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuillEventManager.mmmUpdate1SRemoveListenner(_update1S);
    }

    /// <summary>Takes the week's end once the clock is ready, starting a new week when the last one is over.</summary>
    public void mmmTimeLoads()
    {
        if (!QuillSystem.isTimeReady) return;
        mDTEnd = QuillSystem.mTimeEndWeek;
        var weekly = GameData.WeeklyEvent;
        if (weekly == null) return;
        weekly.mmmResetNewWeek();
        // A run that went past the clock's week end has the week's own end ahead of it.
        if (weekly.mTimeEnd > mDTEnd) mDTEnd = weekly.mTimeEnd;
    }

    public void Update1S()
    {
        if (QuillSystem.isTimeReady && mDTEnd > QuillSystem.mTimeSystem)
        {
            var left = TimeSpan.FromSeconds(mDTEnd - QuillSystem.mTimeSystem);
            if (mTextTimes != null)
                mTextTimes.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", left.Days, left.Hours, left.Minutes, left.Seconds);
            return;
        }
        mmmTimeLoads();
    }

    /// <summary>Marks the milestones reached and draws the week; the rows are made at the first opening.</summary>
    public void mmmLoads()
    {
        if (!QuillSystem.isTimeReady) return;
        var weekly = GameData.WeeklyEvent;
        var player = GameData.mPlayer();
        if (weekly == null || player == null) return;
        if (mScrollRect != null) mScrollRect.Inertia = false;
        weekly.mmmWeeklyCheck();

        var token = UIWeeklyBtn.mmmImageGet((int)weekly.mType);
        SetIcon(mIconWeekly, token);
        SetIcon(mIconNoti, token);
        if (mTextWeeklyAmount != null) mTextWeeklyAmount.Text = weekly.mAmount.ToString(CultureInfo.InvariantCulture);

        if (mParentPrefabs != null && mPrefabs != null && mParentPrefabs.ChildCount < 2)
        {
            for (var i = 0; i < QuillDataWeeklyEvent.WEEK_AMOUNT; i++)
                Instantiate(mPrefabs, mParentPrefabs).GetComponent<UIWeeklyPrefabs>()?.mmmInit(i);
        }
        else
        {
            // Rows made at an earlier opening: their bars and the scroll target follow the tokens since then.
            mRT_Pos = null;
            foreach (var row in Rows) row.mmmLoads();
        }

        mBtnVips?.SetActive(!player.isVip);
        StartCoroutine(ScrollToProgress());
    }

    private IEnumerator ScrollToProgress()
    {
        yield return new WaitForSecondsRealtime(ScrollDelay);
        if (mScrollRect != null) mScrollRect.Inertia = true;
        if (mRT_Pos != null) QuillSystem.mmmScrollViewChild(mParentPrefabs, mRT_Pos, RowOffset);
    }

    public void mmmHide() => mmmDialogHidden(false);

    /// <summary>The VIP offer.</summary>
    public void mmmShowPackSpecial() => UISpecialPack.mmmShow(mIDSpecial);

    /// <summary>Waits half a second, then draws the week.</summary>
    public IEnumerator mmmInit()
    {
        yield return new WaitForSeconds(0.5f);
        mmmLoads();
    }

    private static void SetIcon(Image? image, Farmstead.Engine.Drawing.Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = sprite == null ? Farmstead.Engine.Drawing.Color.Clear : UiStyle.White;
    }

    private static void Build(UIWeekly dialog, DialogFrame frame)
    {
        var body = frame.Body;

        // The tokens of the week.
        var tokens = UIBuilder.Panel(body, UiStyle.Pill, UiStyle.PillRadius, "Tokens");
        tokens.RaycastTarget = false;
        tokens.GameObject.Place(new Vector2(0, 1), new Vector2(50, -14), new Vector2(260, 72), new Vector2(0, 1));
        dialog.mIconWeekly = UiKit.Icon(tokens.Transform, null, new Vector2(100, 100), "Token");
        dialog.mIconWeekly.GameObject.Place(new Vector2(0, 0.5f), new Vector2(-40, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        var amount = UiKit.Text(tokens.Transform, "0", UiStyle.HeadingSize, UiStyle.White, bold: true, name: "Amount");
        amount.Rect().OffsetMin = new Vector2(64, 0);
        amount.Wrap = false;
        amount.ShadowOffset = new Vector2(0, -3);
        amount.ShadowColor = UiStyle.TextShadow;
        dialog.mTextWeeklyAmount = amount;

        // The countdown to the week's end.
        var ends = UiKit.Well(body, "Ends");
        ends.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-40, -10), EndsSize, new Vector2(0.5f, 1));
        var caption = UiKit.Translated(ends.Transform, "textWeeklyEnds", UiStyle.CaptionSize, UiStyle.InkSoft, bold: true, TextAnchor.MiddleRight, "Caption");
        caption.Rect().AnchorMax = new Vector2(0.5f, 1);
        caption.Rect().OffsetMax = new Vector2(-10, 0);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 18;
        caption.MaxFontSize = UiStyle.CaptionSize;
        var times = UiKit.Text(ends.Transform, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, TextAnchor.MiddleLeft, "Times");
        times.Rect().AnchorMin = new Vector2(0.5f, 0);
        times.Rect().OffsetMin = new Vector2(10, 0);
        times.Wrap = false;
        dialog.mTextTimes = times;

        var vips = UiKit.OfferButton(body, "textWeeklyGetVip", name: "BtnWeeklyVips");
        vips.GameObject.Place(new Vector2(1, 1), new Vector2(0, -6), UiStyle.ButtonSize, new Vector2(1, 1));
        vips.OnClick.SetListener(dialog.mmmShowPackSpecial);
        dialog.mBtnVips = vips.GameObject;

        // The two tracks: their names at the left, the milestones scrolling beside them.
        var list = UIObject.Create("Milestones", body);
        list.Place(new Vector2(0, 1), new Vector2(0, -110), new Vector2(PanelSize.X - 2 * UiStyle.PanelMargin, UIWeeklyPrefabs.Size.Y), new Vector2(0, 1));
        var well = UiKit.Well(list.Transform, "Back");
        well.Rect().Stretch();
        TrackName(list.Transform, "textWeeklyVip", UiStyle.Gold, UiStyle.OrangeDark, 1);
        TrackName(list.Transform, "textFree", UiStyle.Green, UiStyle.GreenDark, 0);
        var scroll = UiKit.ScrollList(list.Transform, vertical: false, spacing: 0);
        scroll.Rect().OffsetMin = new Vector2(TrackNameWidth + UiStyle.Gap, 0);
        scroll.Rect().OffsetMax = new Vector2(-UiStyle.GapSmall, 0);
        dialog.mScrollRect = scroll;
        dialog.mParentPrefabs = scroll.Content;
        dialog.mPrefabs = UIWeeklyPrefabs.Template;

        var hint = UIObject.Create("Hint", body);
        hint.Place(new Vector2(0.5f, 0), new Vector2(0, 0), HintSize, new Vector2(0.5f, 0));
        dialog.mIconNoti = UiKit.Icon(hint.Transform, null, new Vector2(64, 64), "Token");
        dialog.mIconNoti.GameObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(64, 64), new Vector2(0, 0.5f));
        var how = UiKit.Translated(hint.Transform, "textWeeklyHow", UiStyle.CaptionSize, UiStyle.Ink, alignment: TextAnchor.MiddleLeft, name: "How");
        how.Rect().OffsetMin = new Vector2(80, 0);
        how.Wrap = false;
        how.BestFit = true;
        how.MinFontSize = 20;
        how.MaxFontSize = UiStyle.CaptionSize;
    }

    public const float TrackNameWidth = 150;
    public static readonly Vector2 EndsSize = new(620, 80);
    public static readonly Vector2 HintSize = new(1300, 64);

    /// <summary>The name of a track on a coloured tag, beside its cells: the top one for <paramref name="top"/> 1, the bottom one for 0.</summary>
    private static void TrackName(Transform parent, string key, Farmstead.Engine.Drawing.Color fill, Farmstead.Engine.Drawing.Color edge, int top)
    {
        var tag = UIBuilder.Panel(parent, fill, UiStyle.CardRadius, "Track " + key);
        tag.BorderColor = edge;
        tag.BorderWidth = UiStyle.CardBorder;
        tag.RaycastTarget = false;
        tag.GameObject.Place(new Vector2(0, top), new Vector2(UiStyle.GapSmall, top == 1 ? -8 : 8), new Vector2(TrackNameWidth, UIWeeklyItem.CellSize.Y), new Vector2(0, top));
        var name = UiKit.Translated(tag.Transform, key, UiStyle.BodySize, UiStyle.White, bold: true);
        name.Rect().OffsetMin = new Vector2(8, 0);
        name.Rect().OffsetMax = new Vector2(-8, 0);
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 18;
        name.MaxFontSize = UiStyle.BodySize;
        name.OutlineColor = edge;
        name.OutlineWidth = 3;
    }
}
