using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The heads-up weekly button: from level 4 it opens the weekly event and counts down to the week's end; below
/// that a padlock stands in its place. Weekly tokens stream to it.
/// </summary>
public class UIWeeklyBtn : Component
{
    public const int LevelShown = 4;

    /// <summary>The four token pictures, by the week's token kind.</summary>
    public static readonly string[] TokenPictures = { "week_token_0", "week_token_1", "week_token_2", "week_token_3" };

    public static UIWeeklyBtn? mIns => GameServices.Instance<UIWeeklyBtn>();

    public GameObject? mGO_Button;
    public GameObject? mImgLock;
    public Label? mTextTimes;
    public List<Sprite?> arrListIcon = new();

    /// <summary>The button's picture: the token of the week.</summary>
    public Image? mImgToken;
    public GameObject? mBase;
    public bool isLock = true;

    private readonly Action _update1S;

    public UIWeeklyBtn() => _update1S = Update1S;

    private static int Level => GameData.mPlayer()?.mLvExp ?? 0;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        GameData.WeeklyEvent?.mmmResetNewWeek();
    }

    protected override void OnEnable()
    {
        if (GameData.mPlayer() != null)
        {
            mGO_Button?.SetActive(Level >= LevelShown);
            mImgLock?.SetActive(Level < LevelShown);
        }
        QuillEventManager.mmmUpdate1SAddListener(_update1S);
        ShowToken();
        Update1S();
    }

    protected override void OnDisable() => QuillEventManager.mmmUpdate1SRemoveListenner(_update1S);

    protected override void OnDestroy()
    {
        arrListIcon.Clear();
        GameServices.Running?.Unregister(this);
    }

    public void Update1S()
    {
        if (mGO_Button == null) return;
        if (!mGO_Button.ActiveSelf)
        {
            // The padlock is switched only when the button is enabled again.
            if (Level >= LevelShown) mGO_Button.SetActive(true);
            return;
        }
        var weekly = GameData.WeeklyEvent;
        if (weekly == null) return;
        if (weekly.mTimeEnd <= QuillSystem.mTimeSystem)
        {
            weekly.mmmResetNewWeek();
            ShowToken();
            return;
        }
        if (mTextTimes != null) mTextTimes.Text = QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(weekly.mTimeEnd - QuillSystem.mTimeSystem));
    }

    /// <summary>Grants weekly tokens, streaming from <paramref name="mTfFrom"/> to this button.</summary>
    public void mmmEffectWeekly(int mAmount, Transform? mTfFrom) =>
        CoinManager.AddIcWeekly(mAmount, mTfFrom, mGO_Button != null ? mGO_Button.Transform : Transform);

    /// <summary>The token picture of a token kind; none for another value or while there is no button.</summary>
    public static Sprite? mmmImageGet(int mType)
    {
        var button = mIns;
        if (button == null || mType < 0 || mType > 3 || mType >= button.arrListIcon.Count) return null;
        return button.arrListIcon[mType];
    }

    private void ShowToken()
    {
        if (mImgToken == null || GameData.WeeklyEvent is not { } weekly) return;
        var kind = (int)weekly.mType;
        if (kind >= 0 && kind < arrListIcon.Count) mImgToken.Sprite = arrListIcon[kind];
    }

    /// <summary>
    /// The button on the farm screen, calling <paramref name="click"/>: a round button with the week's token and
    /// the countdown tag, over a grey padlocked disc. Its size is a round farm button's.
    /// </summary>
    public static UIWeeklyBtn Build(Transform parent, Action click)
    {
        var size = UiStyle.RoundButtonSize;
        var root = UIObject.Create("Weekly", parent);
        UIObject.Rect(root).SizeDelta = new Vector2(size, size);

        // The padlock comes first, so a button shown over it covers it.
        var locked = UIBuilder.Panel(root.Transform, UiStyle.Grey, size * 0.5f, "WeeklyLock");
        locked.BorderColor = UiStyle.GreyDark;
        locked.BorderWidth = UiStyle.CloseBorder;
        locked.RaycastTarget = false;
        locked.Rect().Stretch();
        var padlock = UiKit.Icon(locked.Transform, ItemDrag.Padlock(), new Vector2(size * 0.55f, size * 0.55f), "Padlock");
        padlock.Color = UiStyle.White;
        padlock.GameObject.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f));

        var icons = TokenPictures.Select(name => ItemIcons.Get(name)).ToList();
        var button = UiKit.RoundButton(root.Transform, icons[0], "textWeekly", "BtntextWeekly");
        button.Rect().Stretch();
        button.OnClick.SetListener(click);
        var times = HubScreenBuilder.TimeTag(button.Transform);
        button.GameObject.SetActive(false);

        var weekly = root.AddComponent<UIWeeklyBtn>();
        weekly.mGO_Button = button.GameObject;
        weekly.mImgLock = locked.GameObject;
        weekly.mTextTimes = times;
        weekly.mImgToken = button.Transform.GetChild(0).GameObject.GetComponent<Image>();
        weekly.mBase = root;
        weekly.arrListIcon.AddRange(icons);
        return weekly;
    }
}
