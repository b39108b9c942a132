using System.Globalization;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Timing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Platform;

/// <summary>
/// The local advert on screen: a dimmed backdrop that takes every touch, a coloured card with its countdown and
/// progress bar, and a close button. It reports opened and paid as it first runs, the reward when a rewarded
/// advert's countdown ends, and closed once it has faded out after the close button. Closing a rewarded advert
/// before its countdown ends closes it without the reward, as a skipped video does.
/// Texts are asked for by key: adTag, adTitle, adBody, adRewardIn, adRewardEarned, adEndsIn, adCanClose, adClose
/// (the two countdown texts hold {0} for the seconds left).
/// </summary>
public sealed class LocalAdvertOverlay : Component
{
    /// <summary>Above the game's dialogs and overlays, as an advert covers the whole app.</summary>
    public const int SortOrder = CanvasOrder.Overlay + 800;

    /// <summary>Real seconds the overlay takes to fade out after the close button.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>The text sizes and widths the card's one-line texts have room for (the game checks its translations against them).</summary>
    public const float TagTextSize = 36;
    public const float TagMinWidth = 110;
    public const float TagPadding = 20;
    public const float LineWidth = 1100;
    public const float TitleTextSize = 84;
    public const float BodyTextSize = 40;
    public const float StatusTextSize = 42;
    public const float CloseWidth = 230;
    public const float CloseTextSize = 40;

    private static readonly Color RewardedCard = Color.FromBytes(104, 58, 183);
    private static readonly Color InterstitialCard = Color.FromBytes(22, 128, 140);
    private static readonly Color TagYellow = Color.FromBytes(255, 206, 64);
    private static readonly Color Night = Color.FromBytes(24, 18, 38);

    private LocalAdvert _advert = null!;
    private LocalAdvertOptions _options = null!;
    private CanvasGroup _group = null!;
    private Label _count = null!;
    private Label _status = null!;
    private Image _progress = null!;
    private int _shownSeconds = -1;
    private bool _rewarded;
    private float _fade = -1;

    /// <summary>Real seconds since the advert opened.</summary>
    public float Watched { get; private set; }

    /// <summary>The close button was pressed; the overlay is fading out.</summary>
    public bool IsClosing => _fade >= 0;

    /// <summary>The countdown has ended.</summary>
    public bool IsWatched => Watched >= _options.WatchSeconds;

    public AdvertKind Kind => _advert.Kind;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>The status line under the countdown, as shown.</summary>
    public string Status => _status.Text;

    internal static LocalAdvertOverlay Open(LocalAdvert advert, LocalAdvertOptions options)
    {
        var canvas = UIObject.CreateCanvas("Advert", SortOrder);
        // An advert stays over the app whatever the app does underneath, scene loads included.
        DontDestroyOnLoad(canvas.GameObject);
        var overlay = canvas.AddComponent<LocalAdvertOverlay>();
        overlay._advert = advert;
        overlay._options = options;
        overlay._group = canvas.AddComponent<CanvasGroup>();
        overlay.Build(canvas.Transform);
        return overlay;
    }

    /// <summary>Presses the close button.</summary>
    public void Close()
    {
        if (IsClosing) return;
        _fade = 0;
        _group.Interactable = false;
    }

    protected override void Start()
    {
        _advert.ReportOpened();
        _advert.ReportPaid();
        Refresh();
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (IsClosing)
        {
            _fade += dt;
            _group.Alpha = Math.Clamp(1 - _fade / FadeSeconds, 0, 1);
            if (_fade < FadeSeconds) return;
            Destroy(GameObject);
            _advert.ReportClosed();
            return;
        }
        Watched += dt;
        if (IsWatched && !_rewarded && _advert.Kind == AdvertKind.Rewarded)
        {
            _rewarded = true;
            _advert.ReportRewarded();
        }
        Refresh();
    }

    private void Refresh()
    {
        var total = Math.Max(_options.WatchSeconds, 0.001f);
        _progress.FillAmount = Math.Clamp(Watched / total, 0, 1);
        var left = (int)MathF.Ceiling(Math.Max(0, _options.WatchSeconds - Watched));
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        var seconds = left.ToString(CultureInfo.InvariantCulture);
        _count.Text = left > 0 ? seconds : "0";
        var rewarded = _advert.Kind == AdvertKind.Rewarded;
        _status.Text = left > 0
            ? Text(rewarded ? "adRewardIn" : "adEndsIn").Replace("{0}", seconds, StringComparison.Ordinal)
            : Text(rewarded ? "adRewardEarned" : "adCanClose");
    }

    private string Text(string key) => _options.Text(key);

    private void Build(Transform root)
    {
        UIObject.CreateBlocker(root, Night.WithAlpha(0.86f), "Backdrop");

        var card = UIBuilder.Panel(root, _advert.Kind == AdvertKind.Rewarded ? RewardedCard : InterstitialCard, 48, "Card");
        card.BorderColor = Color.White;
        card.BorderWidth = 8;
        card.RaycastTarget = false;
        card.GameObject.Place(new Vector2(0.5f), new Vector2(0, -20), new Vector2(1240, 720));
        var body = card.Transform;

        // A few soft circles so the card reads as a picture rather than a plain box.
        Circle(body, new Vector2(0, 1), new Vector2(120, -100), 300, 0.10f);
        Circle(body, new Vector2(1, 0), new Vector2(-140, 120), 380, 0.08f);
        Circle(body, new Vector2(1, 1), new Vector2(-260, -150), 140, 0.12f);

        var tag = UIBuilder.Panel(body, TagYellow, 14, "Tag");
        tag.RaycastTarget = false;
        var tagWords = Words(tag.Transform, Text("adTag"), TagTextSize, Night);
        // The tag grows with its word ("Ad" is short, most languages' word is not).
        var tagWidth = MathF.Max(TagMinWidth, MathF.Ceiling(tagWords.PreferredWidth) + 2 * TagPadding);
        tag.GameObject.Place(new Vector2(0, 1), new Vector2(40, -40), new Vector2(tagWidth, 58), new Vector2(0, 1));

        var title = Words(body, Text("adTitle"), TitleTextSize, Color.White, "Title");
        title.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(LineWidth, 120), new Vector2(0.5f, 1));
        title.ShadowOffset = new Vector2(0, -5);
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var line = Words(body, Text("adBody"), BodyTextSize, new Color(1, 1, 1, 0.85f), "Body");
        line.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(LineWidth, 70), new Vector2(0.5f, 1));

        var ring = UIBuilder.Panel(body, Color.White, 95, "Countdown");
        ring.RaycastTarget = false;
        ring.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(190, 190), new Vector2(0.5f, 0));
        _count = Words(ring.Transform, "", 104, card.Color, "Seconds");

        _status = Words(body, "", StatusTextSize, Color.White, "Status");
        _status.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(LineWidth, 70), new Vector2(0.5f, 0));

        var track = UIBuilder.Panel(body, new Color(0, 0, 0, 0.3f), 14, "Progress");
        track.RaycastTarget = false;
        track.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1000, 28), new Vector2(0.5f, 0));
        _progress = UIBuilder.Panel(track.Transform, TagYellow, 14, "Fill");
        _progress.RaycastTarget = false;
        _progress.Rect().Stretch();
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillAmount = 0;

        var size = new Vector2(CloseWidth, 96);
        CloseButton = UIBuilder.Button(root, Text("adClose"), Color.FromBytes(40, 34, 56), size, "Close");
        CloseButton.GameObject.Place(new Vector2(1, 1), new Vector2(-40, -40), size, new Vector2(1, 1));
        var edge = CloseButton.GetComponent<Image>()!;
        edge.CornerRadius = 48;
        edge.BorderColor = Color.White;
        edge.BorderWidth = 5;
        var label = CloseButton.GetComponentInChildren<Label>()!;
        label.Font = _options.Font;
        label.FontSize = CloseTextSize;
        CloseButton.OnClick.AddListener(Close);
    }

    private Label Words(Transform parent, string text, float size, Color color, string name = "Label")
    {
        var label = UIBuilder.Label(parent, text, size, color, TextAnchor.MiddleCenter, name);
        label.Font = _options.Font;
        return label;
    }

    private static void Circle(Transform parent, Vector2 anchor, Vector2 at, float size, float alpha)
    {
        var circle = UIBuilder.Panel(parent, new Color(1, 1, 1, alpha), size / 2, "Circle");
        circle.RaycastTarget = false;
        circle.GameObject.Place(anchor, at, new Vector2(size, size));
    }
}
