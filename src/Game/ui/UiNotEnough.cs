using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The missing-goods dialog: the product that is short, how many, and the gems that buy the shortfall.</summary>
public class UiNotEnough : QuillDialog
{
    public static UiNotEnough? instance => GameServices.Instance<UiNotEnough>();
    /// <summary>The product that is short and how many are needed, as handed over when the dialog opened.</summary>
    public MessagerUiNotEnought? mObj;

    public List<ItemExpand> itemExpand = new();
    public ProductDataAssetItem? product;
    public GameObject? mBtnAds;
    public GameObject? mBtnClose;

    private Image? _adsPicture;
    private Farmstead.Engine.Drawing.Color _adsColor;

    public static readonly Template Template = UiKit.DialogTemplate<UiNotEnough>(DialogType.UiNotEnough, "textNotEnough", new Vector2(1000, 480), Build);

    /// <summary>Opens without the busy window: the back key and the buttons answer at once.</summary>
    protected override bool HasOpeningWindow => false;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    public override void mmmEnableVirtual()
    {
        mObj = ArgsAs<MessagerUiNotEnought>();
        product = mObj?.productData;
        foreach (var row in itemExpand) row.GameObject.SetActive(false);
        if (product != null && itemExpand.Count > 0)
        {
            itemExpand[0].GameObject.SetActive(true);
            itemExpand[0].FillData(product, mObj!.need);
        }
        var ads = VideoButton.Shown;
        mBtnAds?.SetActive(ads);
        mBtnClose?.SetActive(!ads);
    }

    // The video button's picture in its own colour while a video is ready, greyed while one is cooling down or missing.
    protected override void Update()
    {
        VideoButton.Tint(_adsPicture, _adsColor);
    }

    /// <summary>The video's reward, granted as the video opens: exactly one unit of the missing product.</summary>
    public void Btn_BuyAds_Click()
    {
        var manager = QuillAdsManager.mIns;
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        var wanted = product;
        manager.showRewardAds(
            onAdShow: () =>
            {
                wanted?.totalSet(wanted.totalGet() + 1);
                mmmDialogHidden(false);
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("UI Not Enough");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UiNotEnough dialog, DialogFrame frame)
    {
        dialog.mBtnClose = frame.Close.GameObject;
        var info = UiKit.Translated(frame.Body, "textNotEnoughInfo", UiStyle.BodySize, UiStyle.InkSoft, name: "Info");
        info.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(900, 60), new Vector2(0.5f, 1));
        var list = UIObject.Create("Rows", frame.Body);
        list.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(ItemExpand.RowSize.X, ItemExpand.RowSize.Y), new Vector2(0.5f, 1));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiStyle.Gap;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        dialog.itemExpand.Add(ItemExpand.Build(list.Transform));
        var ads = UiKit.OfferButton(frame.Body, "textWatchVideo", name: "BtnAds");
        ads.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        ads.OnClick.SetListener(dialog.Btn_BuyAds_Click);
        dialog.mBtnAds = ads.GameObject;
        dialog._adsPicture = ads.GetComponent<Image>();
        dialog._adsColor = dialog._adsPicture?.Color ?? Farmstead.Engine.Drawing.Color.White;
    }
}
