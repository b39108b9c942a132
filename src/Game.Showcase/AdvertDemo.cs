using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Showcase;

/// <summary>
/// A developer's button over the farm that plays a rewarded video through the advert facade and says what it
/// granted: 3 gems once the reward is earned, nothing for a video closed early, a toast when none is ready.
/// </summary>
public class AdvertDemo : Component
{
    public const int Gems = 3;

    public Button? mButton;
    public Label? mResult;

    /// <summary>Plays a rewarded video, as the button does.</summary>
    public void mmmPlay()
    {
        var manager = QuillAdsManager.mIns;
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        var granted = false;
        manager.showRewardAds(
            onAdShow: () => Say(QuillLanguage.Translate("textAdDemoWatching")),
            onShowError: () => Say(QuillLanguage.Translate("textAdDemoFailed")),
            onAdNotAvailable: () =>
            {
                Say(QuillLanguage.Translate("toastPvna"));
                QuillToast.mIns?.mmmToastShow("toastPvna");
            },
            onReward: () =>
            {
                granted = true;
                CoinManager.AddDiamond(Gems, mButton?.Transform);
                Say(QuillLanguage.Translate("textAdDemoGranted").Replace("{0}", "+" + Gems.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            },
            onAdClose: () =>
            {
                if (!granted) Say(QuillLanguage.Translate("textAdDemoNothing"));
            });
    }

    private void Say(string text)
    {
        if (mResult != null) mResult.Text = text;
    }

    /// <summary>The button and its result line at the bottom centre of a canvas of their own, over the farm screen.</summary>
    public static AdvertDemo Build()
    {
        var canvas = UIObject.CreateCanvas("Advert Demo", CanvasOrder.Hud + 10);
        var demo = canvas.AddComponent<AdvertDemo>();
        var size = new Vector2(380, 100);
        var button = UiKit.OfferButton(canvas.Transform, "textAdDemo", size, "BtnAdvertDemo");
        button.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), size, new Vector2(0.5f, 0));
        button.OnClick.SetListener(demo.mmmPlay);
        demo.mButton = button;
        var plate = UiKit.Panel(canvas.Transform, new Vector2(700, 70), "Result");
        plate.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(700, 70), new Vector2(0.5f, 0));
        plate.RaycastTarget = false;
        demo.mResult = UiKit.Text(plate.Transform, QuillLanguage.Translate("textAdDemoReady"), UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Text");
        return demo;
    }
}
