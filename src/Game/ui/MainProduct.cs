/*
 * Shows what a factory is producing and offers two ways to finish it early. While enabled it
 * listens to two events: a MessageFactory redraws the whole slot through OnShowUIFactoryHandle,
 * and a plain number of seconds only rewrites the clock. The redraw also stores the factory's key
 * and the price in time skips, which the pay button hands to TimeSkipPayment; the video button
 * sends the same key with the OnSpeedUp event. Until a first message arrives there is neither a
 * key nor a price.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The queue panel's main slot: the product in production with its time left, the pay button that finishes it
/// for time skips, and the video that finishes it for free.
/// </summary>
public class MainProduct : Component
{
    public static readonly Vector2 Size = new(300, 210);

    /// <summary>
    /// Holds a copy of the front slot's type and end time, not the slot itself. It is created once
    /// and overwritten, and keeps its old values when no slot is found.
    /// </summary>
    public ProductItemBuild? mProductItemBuild;
    public Label? txtTime;
    public Label? txtEmpty;
    public Image? imgIcon;
    public Image? imgIconSpeedUp;
    public Button? btnTime;
    public Label? txtDiamond;
    public GameObject? txtX6FeedPet;
    public GameObject? mRegionSpeed;
    public ProductDataAssetItem? product;
    public int mItemAmountNeed;
    public string key = "";
    public Button? mBtnAds;

    /// <summary>
    /// Both handlers are kept in fields because OnDisable must pass the same delegates that were
    /// registered; a newly written lambda would not match them.
    /// </summary>
    private Action<object?>? _queued;
    private Action<object?>? _second;

    protected override void OnEnable()
    {
        // Events carry a plain object, so a payload of another type is ignored instead of failing
        // on a cast. Creating the handlers only once keeps them the same over repeated enabling.
        _queued ??= m => { if (m is MessageFactory f) OnShowUIFactoryHandle(f); };
        _second ??= m => { if (m is int seconds && txtTime != null) txtTime.Text = Util.ConvertTime(seconds); };
        QuillSystem.mmmEventEnable((int)EventID.OnAddProductFactory, _queued);
        QuillSystem.mmmEventEnable((int)EventID.OnSendTimeFactory, _second);
        // The field is still null if this runs while Build is adding the component, hence the null
        // check.
        mBtnAds?.GameObject.SetActive(QuillAdsManager.mIns != null);
    }

    protected override void OnDisable()
    {
        if (_queued != null) QuillSystem.mmmEventDisable((int)EventID.OnAddProductFactory, _queued);
        if (_second != null) QuillSystem.mmmEventDisable((int)EventID.OnSendTimeFactory, _second);
    }

    public void OnShowUIFactoryHandle(MessageFactory f)
    {
        // The factory id as text in a culture-independent form; both speed-up routes use it to
        // name the countdown they finish.
        key = f.id.ToString(CultureInfo.InvariantCulture);
        // Child 0 is the head of the factory's queue, the product being made. Without factory data
        // the slot is null and is drawn as empty.
        var slot = GameData.Factory?.mmmItems(f.id).mmmChild(0);
        mProductItemBuild ??= new ProductItemBuild();
        if (slot != null)
        {
            mProductItemBuild.gameItemType = slot.gameItemType;
            mProductItemBuild.mTimeEnd = slot.mTimeEnd;
        }
        // An existing slot still counts as idle when its end time is zero, so both conditions are
        // needed before any product is looked up.
        var busy = slot != null && slot.mTimeEnd > 0;
        product = busy ? GameData.ProductAsset?.mmmProductDataAssetItemGet(slot!.gameItemType) : null;
        mRegionSpeed?.SetActive(busy);
        txtTime?.GameObject.SetActive(busy);
        imgIcon?.GameObject.SetActive(busy);
        imgIconSpeedUp?.GameObject.SetActive(busy);
        btnTime?.GameObject.SetActive(busy);
        txtEmpty?.GameObject.SetActive(!busy);
        // Switched off before the idle return, so the label cannot linger from an earlier pet food
        // product; it comes back below only for that tab.
        txtX6FeedPet?.SetActive(false);
        // An idle slot needs no icon or price: the speed region is already hidden and takes both
        // buttons with it, so the old price cannot be clicked.
        if (!busy)
        {
            if (txtEmpty != null) txtEmpty.Text = QuillLanguage.Translate("textEmpty");
            return;
        }
        // Gives the clock its first value; later values come from the OnSendTimeFactory handler.
        if (txtTime != null) txtTime.Text = Util.ConvertTime(f.time);
        var icon = ItemIcons.Get(product?.icon);
        foreach (var image in new[] { imgIcon, imgIconSpeedUp })
        {
            if (image == null) continue;
            image.Sprite = icon;
            // An image without a sprite is made transparent so that no blank white square shows.
            image.Color = icon != null ? UiStyle.White : Color.Clear;
        }
        txtX6FeedPet?.SetActive(product?.tabName == TabName.FoodPet);
        // Worked out from the time in this message, so the clock's ticks leave the price as it is
        // until the next message. Default settings stand in when no configuration is loaded.
        mItemAmountNeed = (GameData.GameConfig ?? new VexaGameConfig()).GetDiamondTime(f.time);
        if (txtDiamond != null) txtDiamond.Text = mItemAmountNeed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Finishes the product in production for time skips; too few open the time shop.</summary>
    public void Btn_Diamond_Click() => TimeSkipPayment.TryPay(mItemAmountNeed, key);

    /// <summary>Finishes the product in production for a video.</summary>
    public void Btn_SpeedUp_Click()
    {
        var ads = QuillAdsManager.mIns;
        if (ads == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        // Copied because the callback runs later, when the panel may already show another factory
        // and key may have changed; the video must speed up the one it was started for.
        var speedKey = key;
        ads.showRewardAds(
            onAdShow: () =>
            {
                QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = speedKey });
                QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("Speed Up Complete");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    /// <summary>The video button's look follows the advert's readiness: full colour, dimmed while loading, hidden without one.</summary>
    public void ShowVideoState()
    {
        if (mBtnAds == null) return;
        // Replaces the simpler choice made in OnEnable, which only asks whether an advert manager
        // exists.
        mBtnAds.GameObject.SetActive(VideoButton.Shown);
        VideoButton.Tint(mBtnAds.TargetGraphic as Image, UiStyle.Blue);
    }

    public static MainProduct Build(Transform parent)
    {
        var card = UiKit.Card(parent, Size, "MainProduct");
        var main = card.GameObject.AddComponent<MainProduct>();

        var empty = UIObject.Create("Empty", card.Transform);
        empty.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size.X - 20, 60), new Vector2(0.5f, 0.5f));
        main.txtEmpty = UiKit.Text(empty.Transform, "", UiStyle.BodySize, UiStyle.InkSoft, bold: true);

        // Holds the small icon and both buttons, so one switch hides them together. The large
        // icon, the clock and the pet label sit directly on the card and are switched one by one.
        var region = UIObject.Create("Speed", card.Transform);
        UIObject.Rect(region).Stretch();
        main.mRegionSpeed = region;
        main.imgIcon = UiKit.Icon(card.Transform, null, new Vector2(110, 110), "Icon");
        main.imgIcon.GameObject.Place(new Vector2(0, 1), new Vector2(14, -14), new Vector2(110, 110), new Vector2(0, 1));
        main.imgIconSpeedUp = UiKit.Icon(region.Transform, null, new Vector2(36, 36), "SpeedIcon");
        // Overlaps the lower right corner of the large icon: that one ends at 14 + 110 = 124, this
        // one at 94 + 36 = 130.
        main.imgIconSpeedUp.GameObject.Place(new Vector2(0, 1), new Vector2(94, -94), new Vector2(36, 36), new Vector2(0, 1));

        var time = UIObject.Create("Time", card.Transform);
        time.Place(new Vector2(1, 1), new Vector2(-12, -30), new Vector2(150, 50), new Vector2(1, 1));
        main.txtTime = UiKit.Text(time.Transform, "", UiStyle.BodySize, UiStyle.Ink, bold: true);
        main.txtTime.BestFit = true;
        main.txtTime.MinFontSize = 16;
        main.txtTime.MaxFontSize = UiStyle.BodySize;

        var pet = UIObject.Create("FeedPet", card.Transform);
        pet.Place(new Vector2(0, 1), new Vector2(14, -128), new Vector2(60, 30), new Vector2(0, 1));
        UiKit.Text(pet.Transform, "x6", UiStyle.CaptionSize, UiStyle.OrangeDark, bold: true);
        main.txtX6FeedPet = pet;

        var pay = UiKit.StyledButton(region.Transform, "", UiStyle.Green, UiStyle.GreenDark, new Vector2(130, 62), "Pay");
        pay.GameObject.Place(new Vector2(0, 0), new Vector2(14, 14), new Vector2(130, 62), new Vector2(0, 0));
        var skip = UiKit.Icon(pay.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(40, 40), "Skip");
        skip.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        // Relies on StyledButton naming its text child "Label"; under another name this lookup
        // would throw while the panel is being built.
        main.txtDiamond = pay.Transform.Find("Label")!.GameObject.GetComponent<Label>();
        // The skip icon ends at 10 + 40 = 50, so the number starts at 54 to stay clear of it.
        main.txtDiamond!.Rect().OffsetMin = new Vector2(54, 4);
        pay.OnClick.SetListener(main.Btn_Diamond_Click);
        main.btnTime = pay;

        var video = UiKit.StyledButton(region.Transform, "textFree", UiStyle.Blue, UiStyle.BlueDark, new Vector2(130, 62), "Video");
        // Mirrors the pay button: two widths of 130 and two margins of 14 leave a gap of 12 in the
        // 300 wide card.
        video.GameObject.Place(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(130, 62), new Vector2(1, 0));
        video.OnClick.SetListener(main.Btn_SpeedUp_Click);
        main.mBtnAds = video;
        return main;
    }
}
