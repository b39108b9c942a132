/*
 * Offers a fixed sum of coins for a rewarded video. Showing the dialog sets coinReward and fills
 * the picture and the amount; the button asks the ads manager for a video, and its onAdShow
 * callback runs AdsCoinComplete, which pays and closes. coinReward is the state these steps share:
 * above 0 a payment is still open, at 0 there is nothing to pay.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>Free coins: watch a video and the coins are paid as it opens.</summary>
public class UiGiftMain : QuillDialog
{
    public static UiGiftMain? instance => GameServices.Instance<UiGiftMain>();

    public Label? txtCoin;
    public Image? icon;
    public Sprite? spCoinSmall;
    public Sprite? spCoinBig;
    public int coinReward;

    public const int Coins = 100;

    public static readonly Template Template = UiKit.DialogTemplate<UiGiftMain>(DialogType.UiGiftMain, "textFreeCoins", new Vector2(900, 600), Build);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    /// <summary>
    /// Reads Running with a null check, where Awake uses Current, so destroying the dialog with no
    /// services running does nothing.
    /// </summary>
    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public override void mmmEnableVirtual() => Show();

    public void Show()
    {
        // Leaves before coinReward is set, so a showing without an ads manager opens no new
        // payment.
        if (QuillAdsManager.mIns == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        coinReward = Coins;
        if (icon != null)
        {
            // The atlas keeps small copies of the pictures: the coin is drawn at the size of its place.
            icon.Sprite = spCoinSmall;
            // With no picture the image is made fully transparent, so no blank square shows in its
            // place.
            icon.Color = spCoinSmall != null ? UiStyle.White : Color.Clear;
        }
        if (txtCoin != null) txtCoin.Text = "+" + coinReward.ToString(CultureInfo.InvariantCulture);
    }

    public void Btn_AdsCoin_Click()
    {
        if (QuillAdsManager.mIns is not { } manager)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        manager.showRewardAds(
            onAdShow: () =>
            {
                AdsCoinComplete();
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("Free coin Gift");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void AdsCoinComplete()
    {
        // The callback comes some time after the press, so the state is checked again: a dialog
        // hidden in the meantime pays nothing.
        if (coinReward <= 0 || !GameObject.ActiveSelf) return;
        // Copied because the field is cleared before AddCoin runs; a call arriving during the
        // payment already finds 0.
        var coins = coinReward;
        // Paid once: a second opening of the same video pays nothing.
        coinReward = 0;
        CoinManager.AddCoin(coins, Transform);
        mmmDialogHidden(true);
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UiGiftMain dialog, DialogFrame frame)
    {
        frame.Close.OnClick.SetListener(dialog.Hide);
        dialog.spCoinSmall = ItemIcons.Get(GameItemType.Gold);
        dialog.spCoinBig = dialog.spCoinSmall;
        var holder = UIObject.Create("Coin", frame.Body);
        holder.Place(new Vector2(0.5f, 1), new Vector2(-90, -40), new Vector2(160, 160), new Vector2(0.5f, 1));
        dialog.icon = UiKit.Icon(holder.Transform, null, new Vector2(160, 160));
        dialog.txtCoin = UiKit.Text(frame.Body, "+0", UiStyle.TitleSize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Amount");
        dialog.txtCoin.GameObject.Place(new Vector2(0.5f, 1), new Vector2(20, -40), new Vector2(260, 160), new Vector2(0, 1));
        var watch = UiKit.OfferButton(frame.Body, "textWatchVideo", new Vector2(360, 90), "BtnAdsCoin");
        watch.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(360, 90), new Vector2(0.5f, 0));
        watch.OnClick.SetListener(dialog.Btn_AdsCoin_Click);
    }
}
