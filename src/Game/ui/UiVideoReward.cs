/*
 * Offers coins or gems for watching a video and swaps the offers for a countdown while no video is
 * ready. Build assembles the panel; while it is enabled, a one-second tick calls Update1S, which
 * asks the ads manager for its state and shows either mItemAds or noWatchVideo. A click goes
 * through Watch, which hands the matching payment to the manager as its onAdShow callback. Whether
 * noWatchVideo is active doubles as the record of which side is showing, so the two objects must
 * be switched together.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The free video panel: 100 coins or 5 gems for a video, paid as the video opens and not counted against the
/// daily video count; while the video wait runs, the wait shows instead of the buttons.
/// </summary>
public class UiVideoReward : Component
{
    /// <summary>
    /// Build passes this and Gems to Offer for the labels, and the payment methods use the same
    /// constants, so the promise and the payout agree.
    /// </summary>
    public const int Coins = 100;
    public const int Gems = 5;

    public static UiVideoReward? instance => GameServices.Instance<UiVideoReward>();

    public GameObject? mItemAds;
    public GameObject? noWatchVideo;
    public GameObject? mPackShowAgains;
    public GameObject? mPackShowAgains1;
    public Label? txtName;
    public float mTimeUpdate;

    /// <summary>
    /// Made once in the constructor, so that OnEnable and OnDisable add and remove the same
    /// delegate.
    /// </summary>
    private readonly Action _update1S;

    public UiVideoReward() => _update1S = Update1S;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void OnEnable()
    {
        QuillSystem.mmmUpdate1SAdd(_update1S);
        // Called at once, since the first tick may be up to a second away and the panel would show
        // an old state until then.
        Update1S();
    }

    /// <summary>
    /// Pairs with the add in OnEnable; without it a hidden panel would go on ticking, and reopening
    /// would add the tick again.
    /// </summary>
    protected override void OnDisable() => QuillSystem.mmmUpdate1Remove(_update1S);

    public void Show()
    {
        GameObject.SetActive(true);
        mPackShowAgains?.SetActive(true);
        mPackShowAgains1?.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Depends on the label being the first child of noWatchVideo. It gives null when that object,
    /// its child or the Label is missing, and the callers then skip the text.
    /// </summary>
    private Label? WaitText => noWatchVideo != null && noWatchVideo.Transform.ChildCount > 0 ? noWatchVideo.Transform.GetChild(0).GameObject.GetComponent<Label>() : null;

    /// <summary>The wait as the panel writes it: "0" + minutes, then " : 0" or " : " and the seconds (75 s gives 01 : 15).</summary>
    public static string WaitTextOf(int seconds)
    {
        // The seconds are padded by hand: 125 gives 2 minutes and 5 seconds, written 02 : 05.
        var s = seconds % 60;
        return "0" + (seconds / 60).ToString(CultureInfo.InvariantCulture) + (s <= 9 ? " : 0" : " : ") + s.ToString(CultureInfo.InvariantCulture);
    }

    public void Update1S()
    {
        var r = QuillAdsManager.mIns?.isRewardReady() ?? -1;
        // Covers both a wait (above 0) and no advert or no manager (-1). Both hide the offers, but
        // the text is rewritten just for a wait, since -1 is not a time.
        if (r != 0)
        {
            // Testing ActiveSelf limits the switch to the tick on which the state changes.
            if (noWatchVideo != null && !noWatchVideo.ActiveSelf)
            {
                noWatchVideo.SetActive(true);
                mItemAds?.SetActive(false);
            }
            if (noWatchVideo != null && noWatchVideo.ActiveSelf && r > 0 && WaitText is { } text) text.Text = WaitTextOf(r);
            return;
        }
        if (noWatchVideo != null && noWatchVideo.ActiveSelf)
        {
            noWatchVideo.SetActive(false);
            mItemAds?.SetActive(true);
        }
    }

    public void On_ClickAdsCoin() => Watch(ClickAdsCompleteCoin, "Free Coin Popup Reward");

    public void On_ClickAdsAmount() => Watch(ClickAdsCompleteAmount, "Free Gem Popup Reward");

    private void Watch(Action paid, string eventName)
    {
        var manager = QuillAdsManager.mIns;
        // Written before the advert opens, so the label already holds the full wait when the next
        // tick brings it up. Without a manager it falls back to 180 seconds, 03 : 00.
        if (WaitText is { } text) text.Text = WaitTextOf(manager?.delayShowRewardAdmob ?? 180);
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        manager.showRewardAds(
            onAdShow: () =>
            {
                // Payment and log entry share this callback, so a video that is not available
                // brings the toast and neither of them.
                paid();
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo(eventName);
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    public void On_ClickButtonTime() => QuillToast.mIns?.mmmToastShow("toastPvna");

    public void ClickAdsCompleteCoin() => CoinManager.AddCoin(Coins, Transform, null, "Canvas");

    public void ClickAdsCompleteAmount() => CoinManager.AddDiamond(Gems, Transform, null, "Canvas");

    public void mmmLoadsAgain() => _ = QuillAdsManager.mIns?.isRewardReady();

    public static readonly Vector2 Size = new(320, 500);

    /// <summary>The panel: a coin and a gem video button, and the wait in their place while it runs.</summary>
    public static UiVideoReward Build(Transform parent)
    {
        var card = UiKit.Card(parent, Size, "UiVideoReward");
        // Kept off while the parts are made, so that OnEnable and its first Update1S run at the
        // end, with mItemAds and noWatchVideo already set.
        card.GameObject.SetActive(false);
        var panel = card.GameObject.AddComponent<UiVideoReward>();
        var title = UiKit.Text(card.Transform, QuillLanguage.Translate("textFreeVideo"), UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Title");
        title.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(Size.X - 20, 56), new Vector2(0.5f, 1));
        var ads = UIObject.Create("Ads", card.Transform);
        ads.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(Size.X, 400), new Vector2(0.5f, 1));
        Offer(ads.Transform, GameItemType.Gold, Coins, 0, panel.On_ClickAdsCoin);
        Offer(ads.Transform, GameItemType.Gem, Gems, -200, panel.On_ClickAdsAmount);
        panel.mItemAds = ads;
        // Its first child is the label the wait is written in.
        var wait = UIBuilder.Button(card.Transform, "", UiStyle.Ink, new Vector2(280, UiStyle.ButtonSize.Y), "Wait");
        wait.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(280, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0.5f));
        wait.OnClick.SetListener(panel.On_ClickButtonTime);
        // Starts hidden with the offers visible, the pairing Update1S relies on when it switches.
        wait.GameObject.SetActive(false);
        panel.noWatchVideo = wait.GameObject;
        card.GameObject.SetActive(true);
        return panel;
    }

    private static void Offer(Transform parent, GameItemType type, int amount, float y, Action click)
    {
        // The offer hangs from y: icon and amount side by side, then the button 96 lower, which
        // clears the 90 high icon by 6. The gem offer at -200 has its button at -296.
        var icon = UiKit.Icon(parent, ItemIcons.Get(type), new Vector2(90, 90), type + "Icon");
        icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-60, y), new Vector2(90, 90), new Vector2(0.5f, 1));
        var text = UiKit.Text(parent, "+" + amount.ToString(CultureInfo.InvariantCulture), UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: type + "Amount");
        text.GameObject.Place(new Vector2(0.5f, 1), new Vector2(60, y), new Vector2(140, 90), new Vector2(0.5f, 1));
        var watch = UiKit.OfferButton(parent, "textWatchVideo", new Vector2(280, UiStyle.ButtonSize.Y), type + "Watch");
        watch.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, y - 96), new Vector2(280, UiStyle.ButtonSize.Y), new Vector2(0.5f, 1));
        watch.OnClick.SetListener(click);
    }
}
