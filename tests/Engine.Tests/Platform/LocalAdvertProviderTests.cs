/*
 * Drives the local advert provider on a headless host, where time passes only as the tests step
 * frames. Loaded takes an advert through its loading wait and hooks its events up to a list of
 * strings, so a test can compare both what was raised and in which order. Show then puts a
 * LocalAdvertOverlay on the host, which the tests find by type and close either by a scripted
 * click or by a direct call. Between steps nothing advances, so each assertion sees a fixed
 * moment.
 */
using System.Numerics;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.Platform;

/// <summary>The desktop's advert stand-in: loads answer after a wait, and a shown advert raises its events as an SDK's does.</summary>
public sealed class LocalAdvertProviderTests : HostTest
{
    private const float Frame = 1f / 60f;
    private readonly List<string> _events = new();

    /// <summary>
    /// Returns an advert ready to show. It also pins the wait: no answer after 0.4 s, an answer by
    /// 0.6 s. Handlers are attached before Show, so no event is missed.
    /// </summary>
    private IAdvert Loaded(AdvertKind kind, LocalAdvertOptions? options = null)
    {
        var provider = new LocalAdvertProvider(Host, options);
        IAdvert? advert = null;
        provider.Load(kind, "unit", a => advert = a, e => _events.Add("load failed " + e.Code));
        Host.Step(0.4f, Frame);
        Assert.Null(advert);
        Host.Step(0.2f, Frame);
        Assert.NotNull(advert);
        advert!.Opened += () => _events.Add("opened");
        // The invariant culture keeps the decimal point, so the text matches "paid 0.0125 USD" on
        // any machine.
        advert.Paid += v => _events.Add("paid " + v.Units.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + v.CurrencyCode);
        advert.RewardEarned += _ => _events.Add("reward");
        advert.Closed += () => _events.Add("closed");
        advert.FailedToShow += e => _events.Add("failed to show");
        return advert;
    }

    /// <summary>
    /// Looked up anew on each use, as the overlay exists only while an advert is on screen.
    /// </summary>
    private LocalAdvertOverlay Overlay => Host.FindObjectOfType<LocalAdvertOverlay>() ?? throw new InvalidOperationException("no advert on screen");

    private void Click(Vector2 screen)
    {
        // Press and release each get a frame of their own, so the host sees the pointer down
        // before it goes up.
        Backend.ScriptedInput.PointerDown(screen.X, screen.Y);
        Host.Frame(Frame);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(Frame);
    }

    private static Vector2 CentreOf(RectTransform rt)
    {
        var r = rt.GetScreenRect();
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_opens_pays_rewards_and_closes_after_its_close_button()
    {
        var advert = Loaded(AdvertKind.Rewarded);
        advert.Show();
        Host.Frame(Frame);
        Assert.Equal(["opened", "paid 0.0125 USD"], _events);
        // The texts are asked for by key; with no translations the keys themselves show.
        Assert.Equal("adRewardIn", Overlay.Status);

        // The reward comes when the countdown ends, while the advert is still on screen waiting to
        // be closed.
        Host.Step(5.1f, Frame);
        Assert.Equal("reward", _events[^1]);
        Assert.Equal("adRewardEarned", Overlay.Status);

        Click(CentreOf(Overlay.CloseButton.Rect()));
        // Closing starts a fade; the closed event waits until it is over.
        Assert.DoesNotContain("closed", _events);
        Host.Step(LocalAdvertOverlay.FadeSeconds + 0.1f, Frame);
        Assert.Equal(["opened", "paid 0.0125 USD", "reward", "closed"], _events);
        Assert.Null(Host.FindObjectOfType<LocalAdvertOverlay>());
        Assert.False(advert.CanShow);
    }

    [Fact]
    public void A_rewarded_advert_closed_before_its_countdown_ends_closes_without_the_reward()
    {
        var advert = Loaded(AdvertKind.Rewarded);
        advert.Show();
        Host.Step(2f, Frame);
        Overlay.Close();
        // 2 s + 4 s goes past the countdown's end, so a reward still running after the close would
        // show up in the list.
        Host.Step(4f, Frame);
        Assert.Equal(["opened", "paid 0.0125 USD", "closed"], _events);
    }

    [Fact]
    public void The_advert_covers_the_game_and_takes_every_touch()
    {
        // The game's canvas uses the Overlay order itself, and the advert must still lie above it.
        var behind = UIObject.CreateCanvas("Game", CanvasOrder.Overlay);
        var pressed = 0;
        var button = Farmstead.Engine.UI.Widgets.UIBuilder.Button(behind.Transform, "Behind");
        button.OnClick.AddListener(() => pressed++);
        Loaded(AdvertKind.Interstitial).Show();
        Host.Frame(Frame);
        Click(CentreOf(button.Rect()));
        Assert.Equal(0, pressed);
        Assert.Equal("adEndsIn", Overlay.Status);
    }

    [Fact]
    public void A_second_show_fails_to_show()
    {
        var advert = Loaded(AdvertKind.Interstitial);
        advert.Show();
        advert.Show();
        // No frame has run yet, so the first show hasn't raised "opened"; the refusal of the
        // second arrives at once.
        Assert.Equal(["failed to show"], _events);
    }

    [Fact]
    public void Told_to_fail_every_load_answers_no_fill()
    {
        var provider = new LocalAdvertProvider(Host, new LocalAdvertOptions { FailWithNoFill = true });
        AdvertError? error = null;
        provider.Load(AdvertKind.Rewarded, "unit", _ => _events.Add("loaded"), e => error = e);
        // Long enough for a normal load to answer, so the empty list shows that no advert came.
        Host.Step(0.6f, Frame);
        Assert.Empty(_events);
        Assert.Equal(AdvertError.NoFillCode, error?.Code);
    }
}
