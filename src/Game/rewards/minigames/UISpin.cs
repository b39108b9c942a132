using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The lucky wheel played with spin tickets. One ticket spins the wheel: it speeds up to a random top speed, then
/// brakes at the same rate, and the sector under the pointer when it stands is the prize, granted through the
/// reward list. Ten tickets draw ten prizes at once without turning the wheel. A ticket costs gems or a video.
/// </summary>
public class UISpin : QuillDialog
{
    public List<PlayerItem> arrPlayerItem = new();
    public List<Image> arrImgIcon = new();
    public List<Label> arrItemAmount = new();
    public List<float> arrSpinAngle = new();
    public bool isSpin;
    public float mAngle;
    public float mAngleSpeed;
    public float mAngularAcceleration;
    public int mMulti = 1;
    public float mAngleSpeedMax;
    public RectTransform? mRT_Spin;
    public int mSpinGemCost = 10;
    public GameObject? mGO_Btn_Gem;
    public GameObject? mGO_Btn_Ad;
    private Coroutine? _refresh;
    public Image? mImgBtn;
    public Sprite? mSpriBtnSpinOn;
    public Sprite? mSpriBtnSpinOff;

    /// <summary>The ticket count beside the buttons.</summary>
    public Label? mTextTickets;

    /// <summary>Where the draws come from; tests give a seeded one.</summary>
    public GameRandom random = GameRandom.Shared;

    /// <summary>The sound of a spin that starts.</summary>
    public string soundSpin = "wheel_rotate";

    public const int TenDraws = 10;
    public const float WheelSize = 560;

    public static readonly Template Template = UiKit.DialogTemplate<UISpin>(DialogType.UISpin, "textLuckyWheel", new Vector2(1240, 780), Build);

    /// <summary>The prizes and their boundaries a new wheel starts with, one per sector, 45 degrees each.</summary>
    public static IEnumerable<(PlayerItem Prize, float Angle)> DefaultSectors() => new (PlayerItem, float)[]
    {
        (new PlayerItem(GameItemType.Gold, 500), 22.5f),
        (new PlayerItem(GameItemType.Gem, 5), 67.5f),
        (new PlayerItem(GameItemType.TimeFast, 2), 112.5f),
        (new PlayerItem(GameItemType.Gold, 1000), 157.5f),
        (new PlayerItem(GameItemType.Spin, 1), 202.5f),
        (new PlayerItem(GameItemType.Exp, 50), 247.5f),
        (new PlayerItem(GameItemType.Gem, 10), 292.5f),
        (new PlayerItem(GameItemType.Gold, 200), 337.5f),
    };

    private static PlayerInfo? Player => GameData.mPlayer();
    private int Tickets => Player?.mmmItemGetAmount(GameItemType.Spin) ?? 0;

    protected override void Start()
    {
        (arrPlayerItem, arrSpinAngle) = LuckyWheelContent.Validate(arrPlayerItem, arrSpinAngle, "UISpin");
        DrawWheel();
    }

    public override void mmmEnableVirtual()
    {
        Time.TimeScale = 1;
        if (_refresh != null) StopCoroutine(_refresh);
        _refresh = StartCoroutine(Refreshes());
        isHoldingBack = isSpin;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
    }

    private IEnumerator Refreshes()
    {
        mmmLoadsText();
        for (var i = 0; i < 3; i++)
        {
            yield return new WaitForSeconds(1f);
            mmmLoadsText();
        }
    }

    /// <summary>The spin button's face, the video button and the counters.</summary>
    public void mmmLoadsText()
    {
        if (mImgBtn != null) mImgBtn.Sprite = Tickets <= 0 ? mSpriBtnSpinOff : mSpriBtnSpinOn;
        mGO_Btn_Ad?.SetActive(QuillAdsManager.mIns?.isRewardReady() == 0);
        if (mTextTickets != null) mTextTickets.Text = Tickets.ToString(System.Globalization.CultureInfo.InvariantCulture);
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
    }

    private bool Idle => !isBusy && !isSpin;

    /// <summary>Spends one ticket and sets the wheel turning with a random rate and top speed.</summary>
    public void mmmSpinStart()
    {
        if (!Idle || Tickets <= 0) return;
        Player?.mmmItemAdd(GameItemType.Spin, -1);
        mmmLoadsText();
        isSpin = true;
        isHoldingBack = true;
        mMulti = 1;
        mAngleSpeed = 0;
        mAngularAcceleration = random.Range(120f, 200f);
        mAngleSpeedMax = random.Range(300f, 450f);
        QuillAudio.Play(soundSpin);
    }

    protected override void Update()
    {
        if (isSpin) Turn(Time.DeltaTime);
    }

    /// <summary>One frame of the wheel: speeding up until the top speed, then braking until it stands.</summary>
    public void Turn(float dt)
    {
        mAngleSpeed += dt * mMulti * mAngularAcceleration;
        if (mAngleSpeed >= mAngleSpeedMax) mMulti = -1;
        else if (mAngleSpeed <= 0)
        {
            Stop();
            return;
        }
        else
        {
            mAngle += mAngleSpeed * dt;
            if (mAngle >= 360) mAngle -= 360;
            if (mRT_Spin != null) mRT_Spin.LocalRotation = mAngle;
        }
    }

    private void Stop()
    {
        isSpin = false;
        isHoldingBack = false;
        while (mAngle >= 360) mAngle -= 360;
        if (mRT_Spin != null) mRT_Spin.LocalRotation = mAngle;
        if (arrPlayerItem.Count == 0) return;
        var prize = arrPlayerItem[mID_SpinGet()];
        UIReward.mmmUIRewardShow(DialogType._menuSpin, new List<PlayerItem> { new(prize.mType, prize.mAmount) });
    }

    /// <summary>The sector under the pointer: the range between two boundaries that holds the angle, or sector 0 across the wrap.</summary>
    public int mID_SpinGet() => SectorAt(arrSpinAngle, mAngle);

    public static int SectorAt(IReadOnlyList<float> bounds, float angle)
    {
        for (var i = 0; i < bounds.Count - 1; i++)
            if (bounds[i] <= angle && angle < bounds[i + 1]) return i + 1;
        return 0;
    }

    /// <summary>Ten tickets for ten prizes drawn at once, each sector as likely as any other, merged by item.</summary>
    public void mmm10Spin()
    {
        if (!Idle || Tickets < TenDraws || arrPlayerItem.Count == 0) return;
        Player?.mmmItemAdd(GameItemType.Spin, -TenDraws);
        mmmLoadsText();
        var merged = new List<PlayerItem>();
        for (var i = 0; i < TenDraws; i++)
        {
            var prize = arrPlayerItem[random.Range(0, arrPlayerItem.Count - 1)];
            var entry = merged.Find(e => e.mType == prize.mType);
            if (entry == null) merged.Add(new PlayerItem(prize.mType, prize.mAmount));
            else entry.mAmount += prize.mAmount;
        }
        UIReward.mmmUIRewardShow(DialogType._menuSpin, merged);
    }

    /// <summary>One ticket for its gem price; with too few gems nothing happens.</summary>
    public void mmmBuySpinWithCoin()
    {
        var player = Player;
        if (player == null || player.mmmItemGetAmount(GameItemType.Gem) < mSpinGemCost) return;
        player.mmmItemAdd(GameItemType.Gem, -mSpinGemCost);
        player.mmmItemAdd(GameItemType.Spin, 1);
        mmmLoadsText();
    }

    /// <summary>One ticket for a watched video; a failed or missing video says so.</summary>
    public void mmmViewAdsBonusSpin()
    {
        var ads = QuillAdsManager.mIns;
        if (!Idle || ads == null || ads.isRewardReady() != 0) return;
        void Failed() => UINotice.mmmShow("Error", "noti010", "rateClose", null, "", null);
        ads.showRewardAds(null, Failed, Failed, () =>
        {
            Player?.mmmItemAdd(GameItemType.Spin, 1);
            mmmLoadsText();
        }, null);
    }

    /// <summary>Closes only while the wheel stands.</summary>
    public void mmmBtnClose()
    {
        if (Idle) mmmDialogHidden(false);
    }

    /// <summary>Where each sector begins, clockwise from the top: sector 0 at the last boundary, sector k at boundary k - 1.</summary>
    public static List<float> SectorStarts(IReadOnlyList<float> bounds)
    {
        var n = bounds.Count;
        var starts = new List<float>();
        for (var k = 0; k < n; k++) starts.Add(k == 0 ? bounds[n - 1] : bounds[k - 1]);
        return starts;
    }

    /// <summary>Paints the sectors for the checked boundaries and sets each prize's picture and amount in its sector.</summary>
    private void DrawWheel()
    {
        if (mRT_Spin == null) return;
        var wheel = mRT_Spin.GameObject.GetComponent<Image>();
        var n = arrSpinAngle.Count;
        var starts = SectorStarts(arrSpinAngle);
        if (wheel != null && n > 0) wheel.Sprite = MiniGameArt.Wheel(starts);
        mRT_Spin.RemoveAllChildren();
        arrImgIcon.Clear();
        arrItemAmount.Clear();
        for (var k = 0; k < n; k++)
        {
            var to = starts[(k + 1) % n];
            while (to <= starts[k]) to += 360;
            var middle = (starts[k] + to) / 2;
            var at = MiniGameArt.Clockwise(middle, WheelSize * 0.33f);
            var slot = UIObject.Create("Sector" + k, mRT_Spin);
            slot.Place(new Vector2(0.5f, 0.5f), at, new Vector2(120, 150));
            slot.Transform.LocalRotation = -middle;
            var icon = UiKit.Icon(slot.Transform, ItemIcons.Get(arrPlayerItem[k].mType), new Vector2(84, 84));
            icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(84, 84), new Vector2(0.5f, 1));
            arrImgIcon.Add(icon);
            var amountGo = UIObject.Create("Amount", slot.Transform);
            amountGo.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(120, 44), new Vector2(0.5f, 0));
            var amount = UiKit.Title(amountGo.Transform, arrPlayerItem[k].mAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, UiStyle.Ink);
            arrItemAmount.Add(amount);
        }
    }

    private static void Build(UISpin dialog, DialogFrame frame)
    {
        frame.Close.OnClick.SetListener(dialog.mmmBtnClose);
        foreach (var (prize, angle) in DefaultSectors())
        {
            dialog.arrPlayerItem.Add(prize);
            dialog.arrSpinAngle.Add(angle);
        }
        var wheelGo = UIObject.Create("Wheel", frame.Body);
        wheelGo.Place(new Vector2(0, 0.5f), new Vector2(40 + WheelSize / 2, -20), new Vector2(WheelSize, WheelSize), new Vector2(0.5f, 0.5f));
        var wheelImage = wheelGo.AddComponent<Image>();
        wheelImage.RaycastTarget = false;
        dialog.mRT_Spin = UIObject.Rect(wheelGo);
        var pointer = UiKit.Icon(frame.Body, MiniGameArt.Pointer(), new Vector2(90, 110), "Pointer");
        pointer.GameObject.Place(new Vector2(0, 0.5f), new Vector2(40 + WheelSize / 2, WheelSize / 2 - 50), new Vector2(90, 110), new Vector2(0.5f, 0.5f));

        var column = UIObject.Create("Buttons", frame.Body);
        column.Place(new Vector2(1, 0.5f), new Vector2(-30, -10), new Vector2(440, 560), new Vector2(1, 0.5f));
        var tickets = UiKit.Counter(column.Transform, ItemIcons.Get(GameItemType.Spin), "0", out _, withPlus: false, width: 260, name: "Tickets");
        tickets.Transform.Parent!.GameObject.Place(new Vector2(0.5f, 1), new Vector2(20, -30), new Vector2(260, 56), new Vector2(0.5f, 1));
        dialog.mTextTickets = tickets;

        var spin = UiKit.StyledButton(column.Transform, "textSpinOnce", UiStyle.White, UiStyle.GreenDark, new Vector2(380, 110), "BtnSpin");
        spin.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(380, 110), new Vector2(0.5f, 1));
        var face = spin.GetComponent<Image>()!;
        face.BorderWidth = 0;
        face.CornerRadius = 0;
        dialog.mImgBtn = face;
        dialog.mSpriBtnSpinOn = MiniGameArt.ButtonFace(true);
        dialog.mSpriBtnSpinOff = MiniGameArt.ButtonFace(false);
        face.Sprite = dialog.mSpriBtnSpinOn;
        spin.OnClick.SetListener(dialog.mmmSpinStart);

        var ten = UiKit.PrimaryButton(column.Transform, "textSpinTen", new Vector2(380, 96), "BtnSpin10");
        ten.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(380, 96), new Vector2(0.5f, 1));
        ten.OnClick.SetListener(dialog.mmm10Spin);

        var gem = UiKit.OfferButton(column.Transform, "", new Vector2(380, 96), "BtnGem");
        gem.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -366), new Vector2(380, 96), new Vector2(0.5f, 1));
        var price = gem.GetComponentInChildren<Label>(true)!;
        price.Text = dialog.mSpinGemCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var ticketIcon = UiKit.Icon(gem.Transform, ItemIcons.Get(GameItemType.Spin), new Vector2(60, 60), "TicketIcon");
        ticketIcon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(60, 60), new Vector2(0, 0.5f));
        var gemIcon = UiKit.Icon(gem.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(56, 56), "GemIcon");
        gemIcon.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(56, 56), new Vector2(1, 0.5f));
        gem.OnClick.SetListener(dialog.mmmBuySpinWithCoin);
        dialog.mGO_Btn_Gem = gem.GameObject;

        var ad = UiKit.OfferButton(column.Transform, "textWatchVideo", new Vector2(380, 96), "BtnAd");
        ad.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -482), new Vector2(380, 96), new Vector2(0.5f, 1));
        ad.OnClick.SetListener(dialog.mmmViewAdsBonusSpin);
        dialog.mGO_Btn_Ad = ad.GameObject;
    }
}
