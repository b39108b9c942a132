using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Online;

/// <summary>
/// The free-gem button of the farm screen, for players above level 3: the time left while the least delay between
/// two videos runs, "Free" when a video is ready, and 3 gems when the video opens. The graphics of the button's
/// children 0, 1 and 4 are tinted white when ready and grey while waiting.
/// </summary>
public class QuillAdsFree : Component
{
    public const int LevelShown = 3;
    public const int Gems = 3;
    public const string FreeKey = "textFree";

    public static QuillAdsFree? mIns;

    public GameObject? mBtnActives;
    public Label? mTextTimeInactive;

    private bool _playerSeen;

    protected override void Awake() => mIns = this;

    protected override void OnDestroy()
    {
        if (mIns == this) mIns = null;
    }

    protected override void Start() => StartCoroutine(WaitForPlayer());

    private IEnumerator WaitForPlayer()
    {
        var wait = new WaitForSeconds(0.5f);
        while (GameData.mPlayer() == null) yield return wait;
        _playerSeen = true;
        mBtnActives?.SetActive(GameData.mPlayer()!.mLvExp > LevelShown);
    }

    private int _shownSeconds = -1;

    protected override void Update()
    {
        if (!_playerSeen || GameData.mPlayer() is not { } player || player.mLvExp <= LevelShown || mBtnActives == null) return;
        var r = QuillAdsManager.mIns?.isRewardReady() ?? -1;
        if (r < 0)
        {
            mBtnActives.SetActive(false);
            return;
        }
        mBtnActives.SetActive(true);
        if (r == 0)
        {
            _shownSeconds = -1;
            var free = QuillLanguage.Translate(FreeKey);
            if (mTextTimeInactive == null || mTextTimeInactive.Text == free) return;
            mTextTimeInactive.Text = free;
            Tint(Color.White);
            return;
        }
        if (TintOf(0) == Color.White) Tint(UiStyle.VideoWaitTint);
        if (mTextTimeInactive != null && mTextTimeInactive.GameObject.ActiveInHierarchy)
        {
            // The wait is asked every frame but changes once a second: the text is made only when it does.
            if (r != _shownSeconds)
            {
                _shownSeconds = r;
                mTextTimeInactive.Text = TimeText(r);
            }
        }
    }

    /// <summary>The wait as the button shows it: minutes after a "0", then the seconds; 179 is "02 : 59", 600 is "010 : 00".</summary>
    public static string TimeText(int seconds)
    {
        var minutes = (seconds / 60).ToString(CultureInfo.InvariantCulture);
        var rest = seconds % 60;
        return "0" + minutes + (rest < 10 ? " : 0" : " : ") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The press: shows the full delay, then asks for a video that grants the gems as it opens.</summary>
    public void mmmAdShow()
    {
        var manager = QuillAdsManager.mIns;
        if (mTextTimeInactive != null) mTextTimeInactive.Text = TimeText(manager?.delayShowRewardAdmob ?? 180);
        _shownSeconds = -1;
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        manager.showRewardAds(
            onAdShow: () => CoinManager.AddDiamond(Gems, mBtnActives?.Transform),
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    /// <summary>Grants the button's gems; nothing calls it.</summary>
    public void AdsFreeComplete() => CoinManager.AddDiamond(Gems, mBtnActives?.Transform);

    private void Tint(Color color)
    {
        foreach (var index in TintedChildren)
            if (Graphic(index) is { } graphic) graphic.StateTint = color;
    }

    private Color TintOf(int index) => Graphic(index)?.StateTint ?? Color.White;

    private static readonly int[] TintedChildren = [0, 1, 4];

    private Graphic? Graphic(int index) =>
        mBtnActives != null && index < mBtnActives.Transform.ChildCount ? mBtnActives.Transform.GetChild(index).GameObject.GetComponent<Graphic>() : null;


    /// <summary>The button, round like the farm screen's others, under <paramref name="parent"/>: gem, time ribbon, video disc with its "+3", and a spark.</summary>
    public static QuillAdsFree Build(Transform parent)
    {
        var holder = UIObject.CreateStretched("AdsFree", parent);
        var free = holder.AddComponent<QuillAdsFree>();
        var size = UiStyle.RoundButtonSize;
        var go = UIObject.Create("BtnAdsFree", holder.Transform);
        UIObject.Rect(go).SizeDelta = new Vector2(size, size);
        var face = go.AddComponent<Image>();
        face.Color = UiStyle.Blue;
        face.CornerRadius = size * 0.5f;
        face.BorderColor = UiStyle.BlueDark;
        face.BorderWidth = UiStyle.CloseBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        go.AddComponent<UiButtonFeel>();
        button.OnClick.SetListener(free.mmmAdShow);

        var gem = UiKit.Icon(go.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(size * 0.6f, size * 0.6f), "Gem");
        gem.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, size * 0.1f), new Vector2(size * 0.6f, size * 0.6f));
        var ribbon = UIBuilder.Panel(go.Transform, UiStyle.Wood, 16, "Ribbon");
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(size * 0.95f, 40), new Vector2(0.5f, 0));
        free.mTextTimeInactive = UiKit.Text(ribbon.Transform, "", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Time");
        var disc = UIBuilder.Panel(go.Transform, UiStyle.Red, 26, "Video");
        disc.RaycastTarget = false;
        disc.BorderColor = UiStyle.White;
        disc.BorderWidth = 4;
        disc.GameObject.Place(new Vector2(1, 1), new Vector2(6, 6), new Vector2(64, 52), new Vector2(1, 1));
        UiKit.Text(disc.Transform, "+" + Gems.ToString(CultureInfo.InvariantCulture), UiStyle.SmallSize, UiStyle.White, bold: true, name: "Amount").RaycastTarget = false;
        var spacer = UIObject.Create("Badge Space", go.Transform);
        spacer.Place(new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var spark = UIBuilder.Panel(go.Transform, UiStyle.White.WithAlpha(0.8f), 9, "Spark");
        spark.RaycastTarget = false;
        spark.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(-size * 0.2f, size * 0.28f), new Vector2(18, 18));
        free.mBtnActives = go;
        go.SetActive(false);
        return free;
    }
}
