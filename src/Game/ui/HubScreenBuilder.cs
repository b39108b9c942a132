using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>Builds the farm screen's hub: its counters, level bar and heads-up buttons, wired to a new <see cref="GameUIManager"/>.</summary>
public static class HubScreenBuilder
{
    /// <summary>
    /// Builds the hub on the farm screen's canvas: the level bar under the profile, the coin and gem counters the
    /// flying rewards land on, and the heads-up buttons with their badges. The screen's place holders (its own
    /// level badge and counters) give way to the hub's live ones; its visitor bar becomes the hub's.
    /// </summary>
    public static GameUIManager Build(Canvas canvas, GameObject? visitorBar, IEnumerable<GameObject> placeHolders)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        QuillItemManager.Ensure();
        var root = canvas.Transform;
        foreach (var holder in placeHolders) holder.SetActive(false);

        var screenGo = UIObject.CreateStretched("MainScreen", root);
        screenGo.SetActive(false);
        var main = screenGo.AddComponent<UIMainScreen>();
        var bar = UIObject.Create("ExpBar", screenGo.Transform).AddComponent<Image>();
        bar.Color = UiStyle.Pill;
        bar.CornerRadius = UiStyle.PillRadius;
        bar.RaycastTarget = false;
        bar.GameObject.Place(new Vector2(0, 1), new Vector2(190, -175), new Vector2(340, 52), new Vector2(0, 0.5f));
        var fill = UiKit.BarFill(bar.Transform);
        main.fillExp = fill;
        var level = UiKit.Text(bar.Transform, "Lv: 1", UiStyle.CounterSize, UiStyle.White, bold: true, name: "Level");
        level.ShadowOffset = new Vector2(0, -3);
        level.ShadowColor = UiStyle.TextShadow;
        main.txtLevel = level;
        var star = UiKit.Icon(bar.Transform, ItemIcons.Get(GameItemType.Exp), new Vector2(84, 84), "ExpIcon");
        star.GameObject.Place(new Vector2(0, 0.5f), new Vector2(-40, 0), new Vector2(84, 84), new Vector2(0, 0.5f));

        var hub = screenGo.AddComponent<GameUIManager>();
        hub.canvas = canvas;
        hub.mainScreen = main;
        hub.mUIGuess = visitorBar;
        hub.headerExp = Header(screenGo, star.GameObject, null, GameItemType.Exp);

        var coins = UiKit.Counter(screenGo.Transform, ItemIcons.Get(GameItemType.Gold), "0", out var coinPlus, name: "CoinCounter");
        coins.Transform.Parent!.GameObject.Place(new Vector2(1, 1), new Vector2(-420, -48), new Vector2(300, 56), new Vector2(1, 0.5f));
        coinPlus?.OnClick.SetListener(hub.mmmShopCoinShow);
        hub.headerCoin = Header(coins.Transform.Parent.GameObject, coins.Transform.Parent.GetChild(1).GameObject, coins, GameItemType.Gold);
        var gems = UiKit.Counter(screenGo.Transform, ItemIcons.Get(GameItemType.Gem), "0", out var gemPlus, name: "GemCounter");
        gems.Transform.Parent!.GameObject.Place(new Vector2(1, 1), new Vector2(-60, -48), new Vector2(300, 56), new Vector2(1, 0.5f));
        gemPlus?.OnClick.SetListener(hub.mmmShopGem);
        hub.headerGem = Header(gems.Transform.Parent.GameObject, gems.Transform.Parent.GetChild(1).GameObject, gems, GameItemType.Gem);

        var coinManager = screenGo.AddComponent<CoinManager>();
        coinManager.defaultTarget = root;
        coinManager.targetCoin = hub.headerCoin.mGO_Scale!.Transform;
        coinManager.targetDiamond = hub.headerGem.mGO_Scale!.Transform;
        coinManager.targetExp = star.Transform;

        hub.mBtnShop = Round(screenGo.Transform, "basket", "textShop", new Vector2(-40, 40), new Vector2(1, 0), hub.mmmShopShow);
        hub.mBtnSetting = Round(screenGo.Transform, "settings", "textSetting", new Vector2(-40, -120), new Vector2(1, 1), hub.mmmShowUISetting);
        HarborButton(screenGo.Transform, main);
        hub.mDailyBtn = Round(screenGo.Transform, "time_gift", "textDaily", new Vector2(40, -330), new Vector2(0, 1), hub.mmmDailyShow).GameObject;
        hub.notiDaily = BadgeOn(hub.mDailyBtn);
        var dailyTime = TimeTag(hub.mDailyBtn.Transform);
        hub.mDailyBtn.AddComponent<UIDailyBtn>().txtTime = dailyTime;
        BuildRewardButtons(hub, screenGo);
        hub.mBtnSpin = Round(screenGo.Transform, "spin", "textSpin", new Vector2(40, -500), new Vector2(0, 1), hub.mmmUISpin).GameObject;
        hub.notiSpin = BadgeOn(hub.mBtnSpin);
        var pack = Round(screenGo.Transform, "gem", "textPackOffer", new Vector2(210, -330), new Vector2(0, 1), () => QuillBtnPackSpecials.instance?.mmmSpecialsShow());
        // The button's level check runs on the screen, so hiding the button does not stop it.
        screenGo.AddComponent<QuillBtnPackSpecials>().packSpecial = pack.GameObject;
        var weekly = UIWeeklyBtn.Build(screenGo.Transform, hub.mmmUIWeeklyShow);
        weekly.GameObject.Place(new Vector2(0, 1), new Vector2(210, -500), new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), new Vector2(0, 1));
        coinManager.arrParWeek.AddRange(weekly.arrListIcon);
        var adsFree = QuillAdsFree.Build(screenGo.Transform);
        adsFree.mBtnActives!.Place(new Vector2(0, 1), new Vector2(40, -670), new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), new Vector2(0, 1));
        hub.mBtnRanking = Round(screenGo.Transform, "golden_trophy", "textRanking", new Vector2(40, 40), new Vector2(0, 0), hub.mmmUIRankingShow).GameObject;
        hub.FriendsButton = Round(screenGo.Transform, "avatar_20", "textFriends", new Vector2(210, 40), new Vector2(0, 0), hub.mmmUIFriend).GameObject;
        hub.notiFriend = BadgeOn(hub.FriendsButton);
        HubMiniGameButtons.Build(hub, screenGo);
        HubTruckButton.Build(hub, screenGo);
        hub.mBtnBuy = Round(screenGo.Transform, "market", "textBuy", new Vector2(-210, 40), new Vector2(1, 0), hub.mmmBtnBuy).GameObject;
        hub.mBtnSell = Round(screenGo.Transform, "gold", "textSell", new Vector2(-380, 40), new Vector2(1, 0), hub.mmmBtnSell).GameObject;
#if DEBUG
        Dev.DeveloperPanel.Build(hub, screenGo);
#endif
        // Shown while a finished dig's rewards wait at the gold mine.
        hub.mBtnMineral = Round(screenGo.Transform, "gold_mine", "textMine", new Vector2(-550, 40), new Vector2(1, 0), hub.mmmMine).GameObject;
        hub.mBtnMineral.SetActive(false);
        hub.mShipBtn = Round(screenGo.Transform, "ship", "textHarborShip", new Vector2(550, 40), new Vector2(0, 0), hub.mmmShipCollect).GameObject;
        BadgeOn(hub.mShipBtn).SetActive(true);
        hub.mShipBtn.SetActive(false);
        screenGo.SetActive(true);
        return hub;
    }

    /// <summary>
    /// The right-hand column under the settings: the online gift with its countdown, the achievements (shown while
    /// one is ready, with the count on its badge) and the inventory; and the achievement tracker with its video hint.
    /// </summary>
    private static void BuildRewardButtons(GameUIManager hub, GameObject screenGo)
    {
        var gift = Round(screenGo.Transform, "time_fast", "textGift", new Vector2(-40, -290), new Vector2(1, 1), () => UIOnlineGift.instance?.BtnOnlineGift());
        hub.mBtnOnlineGift = gift;
        var widget = gift.GameObject.AddComponent<UIOnlineGift>();
        widget.mTextTime = TimeTag(gift.Transform);
        widget.mTimeRegion = widget.mTextTime.Transform.Parent!.GameObject;
        var marker = UiKit.Icon(gift.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(56, 56), "GiftGold");
        marker.GameObject.Place(new Vector2(0, 1), new Vector2(-4, 4), new Vector2(56, 56), new Vector2(0, 1));
        marker.AddComponent<UIGiftGold>();

        hub.mHomeBtn = Round(screenGo.Transform, "wreath", "textAchievement", new Vector2(-40, -530), new Vector2(1, 1), hub.mmmUIAchievementShow).GameObject;
        hub.notiBtnHome = CountBadgeOn(hub.mHomeBtn);
        var tracker = screenGo.AddComponent<AchievementManager>();
        // The video hint: a small blue "Ad" tag on the button's corner.
        var hint = UIBuilder.Panel(hub.mHomeBtn.Transform, UiStyle.Blue, 18, "WatchVideo");
        hint.BorderColor = UiStyle.White;
        hint.BorderWidth = 4;
        hint.RaycastTarget = false;
        hint.GameObject.Place(new Vector2(0, 1), new Vector2(-6, 6), new Vector2(64, 40), new Vector2(0, 1));
        UiKit.Text(hint.Transform, QuillLanguage.Translate("adTag"), UiStyle.SmallSize, UiStyle.White, bold: true).Wrap = false;
        hint.GameObject.SetActive(false);
        tracker.watchVideo = hint.GameObject;
        hub.mHomeBtn.SetActive(false);

        hub.mBtnInventory = Round(screenGo.Transform, "storage", "textInventory", new Vector2(-40, -700), new Vector2(1, 1), hub.mmmUIInventory);
    }

    /// <summary>A small dark tag under a round button for a countdown; returns its text (the tag is the text's parent).</summary>
    internal static Label TimeTag(Transform button)
    {
        var tag = UIBuilder.Panel(button, UiStyle.Pill, 18, "Time");
        tag.RaycastTarget = false;
        tag.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, -44), new Vector2(190, 40), new Vector2(0.5f, 1));
        var text = UiKit.Text(tag.Transform, "", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Text");
        text.Wrap = false;
        return text;
    }

    /// <summary>A badge with a number: the badge's second child is the count's text.</summary>
    private static GameObject CountBadgeOn(GameObject button)
    {
        var badge = BadgeOn(button);
        UIObject.Create("Pad", badge.Transform);
        var count = UiKit.Text(badge.Transform, "0", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Count");
        count.Wrap = false;
        return badge;
    }

    /// <summary>Writes <paramref name="count"/> on a badge made by <see cref="CountBadgeOn"/>.</summary>
    internal static void SetBadgeCount(GameObject? badge, int count)
    {
        if (badge == null || badge.Transform.ChildCount < 2) return;
        var label = badge.Transform.GetChild(1).GameObject.GetComponent<Label>();
        if (label != null) label.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // The camera button: one place, two faces (the harbor seen from home, home seen from the harbor); hidden at first.
    // It stands beside the settings, at the top of the second column, as the right column is full.
    private static void HarborButton(Transform parent, UIMainScreen main)
    {
        var at = new Vector2(-270, -120);
        var anchor = new Vector2(1, 1);
        var button = UIObject.Create("BtnHarbor", parent);
        button.Place(anchor, at, new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), anchor);
        main.iconHarbor = Round(button.Transform, "harbor", "textHarbor", Vector2.Zero, new Vector2(0.5f), main.Btn_Harbor_Click).GameObject;
        main.iconHome = Round(button.Transform, "home", "textHome", Vector2.Zero, new Vector2(0.5f), main.Btn_Harbor_Click).GameObject;
        main.iconHome.SetActive(false);
        main.btnHarbor = button;
        button.SetActive(false);
    }

    private static QuillItemManagerHeader Header(GameObject host, GameObject scale, Label? text, GameItemType type)
    {
        var header = host.AddComponent<QuillItemManagerHeader>();
        header.arrGameItemType.Add(type);
        header.mGO_Scale = scale;
        header.mTextAmount = text;
        header.mmmUpdateTextLoads();
        return header;
    }

    private static Button Round(Transform parent, string icon, string key, Vector2 at, Vector2 anchor, Action click)
    {
        var button = UiKit.RoundButton(parent, ItemIcons.Get(icon), key, "Btn" + key);
        button.GameObject.Place(anchor, at, new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), anchor);
        button.OnClick.SetListener(click);
        return button;
    }

    private static GameObject BadgeOn(GameObject button)
    {
        var badge = UiKit.Badge(button.Transform, "Noti");
        badge.GameObject.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(40, 40), new Vector2(1, 1));
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
