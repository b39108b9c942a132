/*
 * Shows one running timer: the time left, its progress bar and the price of ending it now.
 * mmmEnableVirtual reads the opening arguments, subscribes to the progress event and the second
 * tick, and draws the form chosen by isShow; OnDisable drops both subscriptions. Both forms meet
 * in DrawTime, which writes the time and price and gives Update a new bar target to glide to.
 * mTimeCount is the shared state: the tick lowers it, a matching progress message overwrites it,
 * and the pay button prices it.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The running timer of a world object with its progress, and two ways to finish it now: time-skip items or a
/// rewarded video. The big form counts a product's timer down itself; the gold-mine form follows the mine's
/// progress messages.
/// </summary>
public class UiCountDown : QuillDialog
{
    public static UiCountDown? instance => GameServices.Instance<UiCountDown>();

    public Image? icon;
    public Image? fill;
    public Label? txtName;
    public Label? txtTime;
    public Label? txtDiamond;
    public string spGoldMine = "gold_nugget";
    public ProductDataAssetItem? data;
    /// <summary>
    /// Identifies the timer: a progress message counts only when its keyId equals this, and both
    /// ways of finishing pass it along.
    /// </summary>
    public string key = "";
    /// <summary>
    /// True selects the big form, which counts itself down; false selects the gold-mine form, which
    /// waits for messages.
    /// </summary>
    public bool isShow = true;
    public int diamond;
    public int timeLife;
    /// <summary>
    /// Full length of the timer in seconds, the divisor of the progress share; mTimeCount is what
    /// remains of it.
    /// </summary>
    public int time;
    public GameObject? mBtnAds;
    public Label? mTextSpeedup;
    public int mTimeCount;
    public string mNameCage = "";
    public string mName = "";

    private Image? _adsPicture;
    private Farmstead.Engine.Drawing.Color _adsColor;
    private Action<object?>? _progress;
    private Action? _tick;
    private float _fillFrom;
    private float _fillTo;
    /// <summary>
    /// Starts at its end value, so Update leaves the bar alone until MoveFill sets it to zero.
    /// </summary>
    private float _fillMoved = FillSeconds;

    public const float FillSeconds = 0.1f;

    public static readonly Template Template = UiKit.DialogTemplate<UiCountDown>(DialogType.UiCountDown, "textSpeedUp", new Vector2(900, 560), Build);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;

    /// <summary>The price of finishing a timer with <paramref name="secondsLeft"/> to go, in time-skip items.</summary>
    public static int Price(int secondsLeft) => Config.GetDiamondTime(secondsLeft);

    public override void mmmEnableVirtual()
    {
        // Opened without arguments, the dialog keeps the values it already holds.
        if (ArgsAs<CountDownArgs>() is { } args)
        {
            isShow = args.Big;
            mTimeCount = args.TimeCount;
            data = args.Data;
            if (args.Big)
            {
                key = args.Name;
                mNameCage = args.NameCage;
            }
            else
            {
                mName = args.Name;
                // Without a NameCage the key falls back to "mineral", and only progress messages
                // with that keyId are then followed.
                key = string.IsNullOrEmpty(args.NameCage) ? "mineral" : args.NameCage;
            }
        }
        // Created once and kept, so OnDisable removes the very delegates added here and can skip
        // removal when there are none.
        _progress ??= OnUpdateProgress;
        _tick ??= mmmUpdate1S;
        QuillSystem.mmmEventEnable((int)EventID.OnUpdateProgress, _progress);
        QuillEventManager.mmmUpdate1SAddListener(_tick);
        var ads = VideoButton.Shown;
        mBtnAds?.SetActive(ads);
        mTextSpeedup?.GameObject.SetActive(ads);
        if (isShow) DrawBig();
        else DrawGoldMine();
    }

    protected override void OnDisable()
    {
        if (_progress != null) QuillSystem.mmmEventDisable((int)EventID.OnUpdateProgress, _progress);
        if (_tick != null) QuillEventManager.mmmUpdate1SRemoveListenner(_tick);
        base.OnDisable();
    }

    private void DrawBig()
    {
        // Without a product, or one that takes no time, there is nothing to count down.
        if (mTimeCount <= 0 || data == null || data.mTimeProduct() <= 0) return;
        time = data.mTimeProduct();
        if (txtName != null) txtName.Text = data.GetName();
        var picture = data.icon;
        // A pet product shows the animal found through mNameCage; if the shop has none, the
        // product's own icon stays.
        if (data.tabName == TabName.Pet && GameData.ShopAsset?.GetAnimalsByProduct(mNameCage) is { } animal) picture = animal.spIcon;
        SetIcon(ItemIcons.Get(picture));
        DrawTime(mTimeCount);
    }

    private void DrawGoldMine()
    {
        time = Config.timeGoldMine;
        if (txtName != null) txtName.Text = mName;
        SetIcon(ItemIcons.Get(spGoldMine));
        DrawTime(mTimeCount);
    }

    /// <summary>
    /// Redraws for the given seconds left. The field time must be set first, because the bar's
    /// share is worked out from it.
    /// </summary>
    private void DrawTime(int left)
    {
        if (txtTime != null) txtTime.Text = Util.ConvertTime(left);
        diamond = Price(left);
        if (txtDiamond != null) txtDiamond.Text = diamond.ToString(CultureInfo.InvariantCulture);
        MoveFill(Fraction(time, left));
    }

    /// <summary>The share of the timer already run, in floating point and within 0..1.</summary>
    public static float Fraction(int total, int left)
    {
        // A total of zero or less counts as finished, which also avoids a division by zero.
        if (total <= 0) return 1f;
        // The cast comes before the division, since whole numbers would give 0 until the very end:
        // total 120 with 30 left gives 90 / 120 = 0.75. A left above the total would turn negative
        // and is held at 0.
        return Math.Clamp((float)(total - left) / total, 0f, 1f);
    }

    private void MoveFill(float to)
    {
        // Starts from where the bar stands now, so a new target set in mid-glide causes no jump.
        _fillFrom = fill?.FillAmount ?? 0;
        _fillTo = to;
        _fillMoved = 0;
    }

    protected override void Update()
    {
        // Placed before the early return so that the tint is also refreshed on frames where the
        // bar is at rest.
        VideoButton.Tint(_adsPicture, _adsColor);
        if (fill == null || _fillMoved >= FillSeconds) return;
        // The cap makes the last step land on _fillTo. Halfway, at 0.05 s, a move from 0.5 to 0.6
        // stands at 0.55.
        _fillMoved = Math.Min(FillSeconds, _fillMoved + Time.UnscaledDeltaTime);
        fill.FillAmount = _fillFrom + (_fillTo - _fillFrom) * (_fillMoved / FillSeconds);
    }

    private void SetIcon(Farmstead.Engine.Drawing.Sprite? sprite)
    {
        if (icon == null) return;
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        // With no sprite the image is made fully transparent, so no blank square shows in the
        // picture's place.
        icon.Color = sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
    }

    /// <summary>Each second: the video button's state, and in the big form the count itself.</summary>
    public void mmmUpdate1S()
    {
        mBtnAds?.SetActive(VideoButton.Shown);
        if (!isShow) return;
        mTimeCount--;
        if (mTimeCount <= 0)
        {
            QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
            return;
        }
        // A time of 0 means no form has set a total yet, so there is no share to draw.
        if (time > 0) DrawTime(mTimeCount);
    }

    private void OnUpdateProgress(object? message)
    {
        if (GameData.Tutorial?.isTutorialStop() ?? false) return;
        // Messages for other timers end here. isShow is not tested, so a message with the big
        // form's key resets its count too.
        if (message is not MessagerCountDown msg || msg.keyId != key) return;
        // The dialog closes at 1 second left, not at 0; the lowest time drawn from a message is 2.
        if (msg.timeLife < 2)
        {
            Hide();
            return;
        }
        timeLife = msg.timeLife;
        mTimeCount = timeLife;
        DrawTime(timeLife);
    }

    /// <summary>Finishes the timer for the price of the time left as last shown.</summary>
    public void Btn_SpeedUp_Click()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        // The price is worked out from mTimeCount at the press. A refused payment leaves the
        // dialog open and the tutorial step unchanged.
        if (!TimeSkipPayment.TryPay(Price(mTimeCount), key)) return;
        Hide();
        // Only step 4 of tutorial stage 3 moves on, to 5; a paid skip at any other point leaves
        // the tutorial as it is.
        if (tutorial is { IsTutorial: true, stepTutorial: 3, stepTutorialCurrent: 4 }) tutorial.stepTutorialCurrent = 5;
    }

    public void Btn_AdsSpeedUp_Click()
    {
        var manager = QuillAdsManager.mIns;
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        // Copied because the callback runs later: the field may by then hold another timer's key
        // if the dialog was opened again.
        var speedKey = key;
        manager.showRewardAds(
            onAdShow: () =>
            {
                QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = speedKey });
                Hide();
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("Speed UI Count Down");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void Hide()
    {
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        mmmDialogHidden(false);
    }

    private static void Build(UiCountDown dialog, DialogFrame frame)
    {
        var body = frame.Body;
        frame.Close.OnClick.SetListener(dialog.Hide);
        dialog.icon = UiKit.Icon(body, null, new Vector2(150, 150));
        dialog.icon.GameObject.Place(new Vector2(0, 1), new Vector2(20, -10), new Vector2(150, 150), new Vector2(0, 1));
        dialog.txtName = UiKit.Text(body, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Name");
        dialog.txtName.GameObject.Place(new Vector2(0, 1), new Vector2(200, -10), new Vector2(600, 60), new Vector2(0, 1));
        dialog.txtName.Alignment = TextAnchor.MiddleLeft;
        dialog.txtName.BestFit = true;
        dialog.txtName.MinFontSize = 20;

        var bar = UIObject.Create("Progress", body);
        bar.Place(new Vector2(0, 1), new Vector2(200, -90), new Vector2(600, 56), new Vector2(0, 1));
        var back = bar.AddComponent<Image>();
        back.Color = UiStyle.Pill;
        back.CornerRadius = 26;
        back.RaycastTarget = false;
        var fill = UiKit.BarFill(bar.Transform);
        dialog.fill = fill;
        dialog.txtTime = UiKit.Text(bar.Transform, "", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Time");
        dialog.txtTime.ShadowOffset = new Vector2(0, -2);
        dialog.txtTime.ShadowColor = UiStyle.TextShadow;

        var pay = UiKit.StyledButton(body, "", UiStyle.Green, UiStyle.GreenDark, UiStyle.ButtonSize, "BtnSpeedUp");
        pay.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-170, 10), UiStyle.ButtonSize, new Vector2(0.5f, 0));
        pay.OnClick.SetListener(dialog.Btn_SpeedUp_Click);
        // The button is built with empty text and its own label is reused for the price, so
        // StyledButton has to supply a label.
        var price = pay.GetComponentInChildren<Label>(true)!;
        price.Rect().OffsetMin = new Vector2(20, 4);
        // The right margin of 100 clears the time-skip icon, which takes up 20 to 90 from the
        // right edge.
        price.Rect().OffsetMax = new Vector2(-100, -4);
        dialog.txtDiamond = price;
        var skip = UiKit.Icon(pay.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(70, 70), "TimeSkip");
        skip.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(70, 70), new Vector2(1, 0.5f));

        var ads = UiKit.OfferButton(body, "textWatchVideo", name: "BtnAds");
        ads.GameObject.Place(new Vector2(0.5f, 0), new Vector2(170, 10), UiStyle.ButtonSize, new Vector2(0.5f, 0));
        ads.OnClick.SetListener(dialog.Btn_AdsSpeedUp_Click);
        dialog.mBtnAds = ads.GameObject;
        dialog._adsPicture = ads.GetComponent<Image>();
        // The untouched colour is remembered here as the base that Update passes to the tint on
        // each frame.
        dialog._adsColor = dialog._adsPicture?.Color ?? Farmstead.Engine.Drawing.Color.White;
        dialog.mTextSpeedup = UiKit.Translated(body, "textSpeedUpVideo", UiStyle.CaptionSize, UiStyle.InkSoft, name: "VideoInfo");
        dialog.mTextSpeedup.GameObject.Place(new Vector2(0.5f, 0), new Vector2(170, 110), new Vector2(400, 50), new Vector2(0.5f, 0));
    }
}
