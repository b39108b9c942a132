/*
 * Builds a simple heads-up display on its own canvas and keeps it in step with the loaded player.
 * Build creates the panels, stores the widgets in the component's fields and calls Refresh once;
 * after that Update calls Refresh about four times a second. Refresh reads the player from
 * GameData and rewrites a text only when its value differs from the remembered one in the _shown
 * fields. PlaceHolders hands out the level badge and counter panels, so that a caller can put them
 * away when live ones take over.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Where the interface hub goes on the farm screen, held until the hub itself is built: the player's avatar, name
/// and level, the coin and gem counters, and on a friend's farm the visitor bar with the way home.
/// </summary>
public class HubPlace : Component
{
    /// <summary>
    /// Build fills these widget fields; Refresh tests each one before use and passes over any that
    /// is missing.
    /// </summary>
    public Label? mName;
    public Label? mLevel;
    public Label? mCoins;
    public Label? mGems;
    public Image? mAvatar;
    public GameObject? mVisitorBar;
    public Label? mVisiting;

    /// <summary>
    /// Seconds until the next refresh; it starts at 0, so the first Update refreshes at once.
    /// </summary>
    private float _refresh;
    private string? _shownName, _shownVisiting;
    /// <summary>
    /// int.MinValue stands for "nothing shown yet", so even a first amount of 0 counts as a change
    /// and gets written.
    /// </summary>
    private int _shownLevel = int.MinValue, _shownCoins = int.MinValue, _shownGems = int.MinValue;

    /// <summary>The place's own level badge and counters, which give way to the hub's live ones.</summary>
    public IEnumerable<GameObject> PlaceHolders()
    {
        // The label's parent is the badge or counter panel, so the caller gets the whole piece
        // with its background and icon, not just the text.
        foreach (var label in new[] { mLevel, mCoins, mGems })
            if (label?.Transform.Parent?.GameObject is { } holder) yield return holder;
    }

    public static HubPlace Build()
    {
        var canvas = UIObject.CreateCanvas("Hub", CanvasOrder.Hud);
        var hub = canvas.AddComponent<HubPlace>();
        var root = canvas.Transform;

        var plate = UIBuilder.Panel(root, UiStyle.Pill, 30, "Profile");
        plate.GameObject.Place(new Vector2(0, 1), new Vector2(110, -40), new Vector2(420, 96), new Vector2(0, 1));
        hub.mName = UiKit.Text(plate.Transform, "", 36, Color.White, bold: true, alignment: TextAnchor.MiddleLeft, name: "Name");
        // The ring spans 30 to 170 and the plate starts at 110, so an inset of 100 puts the name
        // at 210, clear of the avatar.
        hub.mName.Rect().OffsetMin = new Vector2(100, 0);
        hub.mName.ShadowOffset = new Vector2(0, -3);
        var ring = UIBuilder.Panel(root, UiStyle.Gold, 70, "Avatar Ring");
        ring.BorderColor = UiStyle.OrangeDark;
        ring.BorderWidth = 6;
        ring.GameObject.Place(new Vector2(0, 1), new Vector2(30, -20), new Vector2(140, 140), new Vector2(0, 1));
        hub.mAvatar = UIObject.Create("Avatar", ring.Transform).AddComponent<Image>();
        hub.mAvatar.PreserveAspect = true;
        hub.mAvatar.RaycastTarget = false;
        hub.mAvatar.GameObject.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(104, 104));
        var badge = UIBuilder.Panel(root, UiStyle.Green, 30, "Level");
        badge.BorderColor = UiStyle.GreenDark;
        badge.BorderWidth = 5;
        // Placed by its centre, the badge covers 120 to 180 across and so sits over the ring's
        // lower right edge, which ends at 170.
        badge.GameObject.Place(new Vector2(0, 1), new Vector2(150, -146), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
        hub.mLevel = UiKit.Text(badge.Transform, "1", 34, Color.White, bold: true, name: "Level Text");

        hub.mCoins = Counter(root, "gold", new Vector2(-420, -48));
        hub.mGems = Counter(root, "gem", new Vector2(-60, -48));

        var bar = UIBuilder.Panel(root, UiStyle.Cream, 40, "Visitor Bar");
        bar.BorderColor = UiStyle.Wood;
        bar.BorderWidth = 7;
        bar.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1120, 130), new Vector2(0.5f, 0));
        hub.mVisiting = UiKit.Text(bar.Transform, "", 38, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Visiting");
        hub.mVisiting.Rect().OffsetMin = new Vector2(40, 0);
        // Room for the two buttons: the invite button's left edge is 284 + 240 = 524 from the
        // bar's right side, which leaves 36 free after the text.
        hub.mVisiting.Rect().OffsetMax = new Vector2(-560, 0);
        var size = new Vector2(240, 90);
        var back = UiKit.RimButton(bar.Transform, QuillLanguage.Translate("textHome"), UiStyle.Orange, UiStyle.OrangeDark, size, "Home", FarmVisit.ReturnHome, 40);
        back.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), size, new Vector2(1, 0.5f));
        // The friend request to the farm's owner, offered when the backend says one could be sent.
        var guess = bar.GameObject.AddComponent<UIGuess>();
        // UIGuess has to exist first, since the button takes its method as the tap handler; the
        // button is then handed back through mGO_Btn.
        var invite = UiKit.RimButton(bar.Transform, QuillLanguage.Translate("textAddFriend"), UiStyle.Blue, UiStyle.BlueDark, size, "BtnInviteFriend", guess.mmmBtnInviteFriend, 36);
        invite.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-284, 0), size, new Vector2(1, 0.5f));
        guess.mGO_Btn = invite.GameObject;
        // Hidden until the backend says a request could go; the bar was enabled before the button was given to it.
        invite.GameObject.SetActive(false);
        hub.mVisitorBar = bar.GameObject;
        // Runs once all fields are set, so the visitor bar is already shown or hidden before the
        // first Update.
        hub.Refresh();
        return hub;
    }

    protected override void Update()
    {
        // Unscaled time keeps the counters current even while game time is slowed or stopped.
        _refresh -= Time.UnscaledDeltaTime;
        if (_refresh > 0) return;
        _refresh = 0.25f;
        Refresh();
    }

    /// <summary>Shows the loaded player's profile and stock.</summary>
    public void Refresh()
    {
        var player = GameData.mPlayer();
        var visiting = !GameData.isPlayerShow;
        // Comes before the null check, so the bar follows the visiting state even when no player
        // is loaded.
        if (mVisitorBar) mVisitorBar!.SetActive(visiting);
        if (player == null) return;
        var name = player.mName.Length > 0 ? player.mName : QuillLanguage.Translate("textFarmer");
        // Texts are made only when what they show changed: this runs a few times a second.
        var visitingWord = QuillLanguage.Translate("textVisiting");
        // Compares references, not letters: an equal text in a new string object only costs one
        // extra rewrite. Both labels are written together because the visiting line contains the
        // name as well.
        if (!ReferenceEquals(name, _shownName) || !ReferenceEquals(visitingWord, _shownVisiting))
        {
            _shownName = name;
            _shownVisiting = visitingWord;
            if (mName) mName!.Text = name;
            if (mVisiting) mVisiting!.Text = visitingWord + " " + name;
        }
        // The label is tested first, so Changed does not record a level that no label has shown.
        if (mLevel && Changed(ref _shownLevel, player.mLvExp)) mLevel!.Text = player.mLvExp.ToString(CultureInfo.InvariantCulture);
        var gold = player.mmmItemGetAmount(GameItemType.Gold);
        if (mCoins && Changed(ref _shownCoins, gold)) mCoins!.Text = gold.ToString("N0", CultureInfo.InvariantCulture);
        var gems = player.mmmItemGetAmount(GameItemType.Gem);
        if (mGems && Changed(ref _shownGems, gems)) mGems!.Text = gems.ToString("N0", CultureInfo.InvariantCulture);
        // Filled only while empty, so a picture once set stays. A negative id becomes 0, an id
        // without an icon falls back to avatar_0, and if that is missing too the next refresh
        // tries again.
        if (mAvatar && mAvatar!.Sprite == null) mAvatar.Sprite = SceneArt.Icon("avatar_" + Math.Max(0, player.mIDIcon).ToString(CultureInfo.InvariantCulture)) ?? SceneArt.Icon("avatar_0");
    }

    /// <summary>
    /// Records the new value as it tests, so a second call with the same number returns false; call
    /// it only when the text will really be written.
    /// </summary>
    private static bool Changed(ref int shown, int now)
    {
        if (shown == now) return false;
        shown = now;
        return true;
    }

    /// <summary>
    /// Returns the amount label, whose parent is the pill that PlaceHolders looks up. Despite its
    /// name, rightTop is the middle of the pill's right edge, measured from the screen's top right
    /// corner: y = -48 with height 60 covers -18 to -78.
    /// </summary>
    private static Label Counter(Transform root, string icon, Vector2 rightTop)
    {
        var pill = UIBuilder.Panel(root, UiStyle.Pill, 28, icon + " Counter");
        pill.GameObject.Place(new Vector2(1, 1), rightTop, new Vector2(300, 60), new Vector2(1, 0.5f));
        var value = UiKit.Text(pill.Transform, "0", 38, Color.White, bold: true, name: "Amount");
        // The icon reaches 66 into the pill (-24 + 90), so the text area is moved to the right to
        // make room for it.
        value.Rect().OffsetMin = new Vector2(50, 0);
        value.ShadowOffset = new Vector2(0, -3);
        var image = UIObject.Create("Icon", pill.Transform).AddComponent<Image>();
        image.Sprite = SceneArt.Icon(icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.GameObject.Place(new Vector2(0, 0.5f), new Vector2(-24, 0), new Vector2(90, 90), new Vector2(0, 0.5f));
        return value;
    }
}
