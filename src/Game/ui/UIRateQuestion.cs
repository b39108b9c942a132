/*
 * Asks whether the player likes the game and then thanks them, using two panels in one dialog of
 * which one is shown at a time. Opening runs Show, which either presents the question or closes
 * the dialog again. Both answers go through Thanks, which marks the player as rated and swaps the
 * panels; a like then also tries to open the review page. The thank-you's button closes the
 * dialog.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>The rating question: like or not, then a thank-you; a like opens the game's store page.</summary>
public class UIRateQuestion : QuillDialog
{
    public GameObject? mPanelRate;
    public GameObject? mPanelThanks;
    public int mRATE_VALUE;

    public static readonly Template Template = UiKit.DialogTemplate<UIRateQuestion>(DialogType.UIRateQuestion, "textRateTitle", new Vector2(980, 520), Build);

    public override void mmmEnableVirtual() => Show();

    public void Show()
    {
        // Any value but 0 closes the dialog before the panels are touched.
        if (mRATE_VALUE != 0)
        {
            mmmDialogHidden(false);
            return;
        }
        mPanelRate?.SetActive(true);
        mPanelThanks?.SetActive(false);
    }

    /// <summary>A like: thanks, and the game's review page opens in the browser (the desktop has no in-app review).</summary>
    public void mmmLike()
    {
        // Thanks runs first, so the mark and the panel swap are done even when there is no host or
        // the page cannot be opened.
        Thanks();
        if (EngineHost.Current is not { } host) return;
        var address = PlatformSettings.Load(host.Content).reviewAddress;
        if (!host.Addresses.Open(address)) Log.Warning("UIRateQuestion could not open the review page");
    }

    public void mmmDislike() => Thanks();

    public void mmmClose() => mmmDialogHidden(false);

    private void Thanks()
    {
        // A dislike sets this too: it records that the question was answered, not which way.
        // Without a player only the panels change.
        if (GameData.mPlayer() is { } player) player.isRated = true;
        mPanelRate?.SetActive(false);
        mPanelThanks?.SetActive(true);
    }

    private static void Build(UIRateQuestion dialog, DialogFrame frame)
    {
        var rate = UIObject.CreateStretched("Rate", frame.Body);
        var ask = UiKit.Translated(rate.Transform, "textRateAsk", UiStyle.HeadingSize, UiStyle.Ink, name: "Ask");
        // The text's lower edge is raised by a button's height plus a gap, which keeps it clear of
        // the buttons below.
        ask.Rect().OffsetMin = new Vector2(20, UiStyle.ButtonSize.Y + UiStyle.Gap);
        var row = UiKit.ButtonRow(rate.Transform);
        UiKit.SecondaryButton(row.Transform, "textRateNo", name: "BtnDislike").OnClick.SetListener(dialog.mmmDislike);
        UiKit.PrimaryButton(row.Transform, "textRateYes", name: "BtnLike").OnClick.SetListener(dialog.mmmLike);
        dialog.mPanelRate = rate;

        var thanks = UIObject.CreateStretched("Thanks", frame.Body);
        var text = UiKit.Translated(thanks.Transform, "textRateThanks", UiStyle.HeadingSize, UiStyle.Ink, name: "Thanks");
        text.Rect().OffsetMin = new Vector2(20, UiStyle.ButtonSize.Y + UiStyle.Gap);
        var ok = UiKit.PrimaryButton(thanks.Transform, "textOk", name: "BtnClose");
        ok.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        ok.OnClick.SetListener(dialog.mmmClose);
        dialog.mPanelThanks = thanks;
        // Both panels fill the same body, so the second starts hidden.
        thanks.SetActive(false);
    }
}
