/*
 * Holds a table of widths, font sizes and translation keys, against which translated texts can be
 * measured without building the screens. A row stands for one kind of widget, and its keys are the
 * texts that widget may show, so a key used in several widgets appears in several rows and has to
 * fit the tightest of them. The table is filled once, when the class is first used, and draws on
 * constants and key lists of the widget classes. ToastKeys is kept apart from it and feeds the
 * toast row. A new fixed-width widget, or a new key on an old one, is covered only once it is
 * entered here.
 */
using Farmstead.Engine.Platform;

namespace Farmstead.Game.UI;

/// <summary>
/// The fixed-width widgets whose texts are checked against every language: the buttons, tabs, round farm
/// buttons, title ribbons, the pet-food tag, the sign-in and error screens' buttons and ribbons, and the toast.
/// Widths are the widget's width less its label's padding, from the same constants the widgets are built with;
/// sizes are the smallest a best-fitting label goes to (a longer text would overflow), or the fixed size of one
/// that does not shrink. Texts that wrap over several lines (dialog bodies, descriptions) are not listed.
/// </summary>
public static class TextSlots
{
    /// <summary>The narrowest window the toast is checked for, in screen pixels.</summary>
    public const float NarrowestScreen = 1280;

    /// <summary>The keys the game's code shows as a toast.</summary>
    public static IReadOnlyList<string> ToastKeys { get; } = new[]
    {
        "toastCif", "toastCiso", "toastNec", "toastNectb", "toastNectp", "toastNed", "toastNeftf", "toastNei", "toastNem", "toastNepm",
        "toastNes", "toastPaas", "toastPcto", "toastPotpm", "toastPvna", "toastTwif", "textToastShipdoing", "ects", "ufpta",
        "textBoughtOut", "toastPwftns", "toastPaos",
    };

    /// <summary>
    /// Must stay below ToastKeys: static initializers run in textual order, and the toast row would
    /// otherwise receive null. Widths are label space, so "queue slot" is 110 - 12 = 98 at size 12,
    /// "title ribbon" 560 - 48 = 512 at size 30, and "provider button" 640 - 2 * 100 = 440 at size
    /// 40. Rows using a widget's constant follow its changes; plain numbers such as 560 must be
    /// edited by hand when the widget changes. Suffixes reserve room for a number: " 99" on a card,
    /// " 999" in the level toast. The language rows take their keys from UiSetting.Languages, so a
    /// language added there is included.
    /// </summary>
    public static IReadOnlyList<TextSlot> All { get; } = new[]
    {
        new TextSlot("button", UiStyle.ButtonSize.X - 32, 20, true,
            new[] { "textYes", "textNo", "textClaim", "textOk", "textRateNo", "textRateYes", "textWatchVideo", "textBuyAll", "textClaimX2", "textTake", "textTakeX2", "textSpinOnce", "textSpinTen", "rateClose", "textSpinVideo", "textSlotsLuck", "Upgrade", "textExpandButton", "textWeeklyGetVip", "textGoldMineButton" }),
        new TextSlot("small button", UiStyle.SmallButtonSize.X - 32, 20, true, new[] { "textBuy" }),
        new TextSlot("tutorial skip button", TutorialScreenBuilder.SkipSize.X - 32, 20, true, new[] { "textSkip" }),
        new TextSlot("harbor board button", UiStyle.ButtonSize.X - 32, 20, true, new[] { "textHarborSend", "textHarborReplace" }),
        new TextSlot("harbor round button", UiStyle.RoundButtonSize * 0.95f - 24, 18, true, new[] { "textHarborShip" }),
        new TextSlot("requirement's find button", 128 - 32, 20, true, new[] { "textFind" }),
        new TextSlot("round farm button", UiStyle.RoundButtonSize * 0.95f - 24, 18, true,
            new[] { "textShop", "textSetting", "textDaily", "textSpin", "textRanking", "textBuy", "textSell", "textGift", "textAchievement", "textInventory", "textVideoWheelButton", "textSlotsButton", "textCoinSlotsButton", "textWeekly", "textDeveloper", "textMine", "textFriends" }),
        new TextSlot("tab", UiStyle.TabSize.X - 24, 18, true, new[] { "textTabCrops", "textTabGoods", "textTabAnimals" }),
        new TextSlot("build shop tab", 200 - 24, 18, true,
            new[] { "textShopFarms", "textShopFactories", "textTabAnimals", "textShopPlants", "textShopDecorations" }),
        new TextSlot("build shop card lock", 154, 12, true, new[] { "textBoughtOut" }),
        new TextSlot("build shop card level lock", 154, 12, true, new[] { "textUnlocklevel" }, Suffix: " 99"),
        new TextSlot("queue slot", SmallProduct.Size.X - 12, 12, true, new[] { "textEmpty" }),
        new TextSlot("queue video button", 130 - 32, 20, true, new[] { "textFree" }),
        new TextSlot("order board ribbon", 560 - 48, 30, true, new[] { "textOrders" }),
        new TextSlot("order board truck button", UiStyle.RoundButtonSize * 0.95f - 24, 18, true, new[] { "textOrders" }),
        new TextSlot("order board send button", 300 - 32, 20, true, new[] { "textSend" }),
        new TextSlot("order board discard button", 220 - 32, 20, true, new[] { "textDeleteOrder" }),
        new TextSlot("order card customer", ItemOrder.Size.X - 40, 20, true, QuillDataCity.DefaultNames),
        new TextSlot("title ribbon", 560 - 48, 30, true,
            new[] { "textSetting", "textDeveloper", "textNotEnough", "textRateTitle", QuillDialogManager.ExitTitle, "textReward", "textFarmShop", "titLevelUp", "textAchievement", "textDailyReward", "textOnlineGift", "textInventory", "textFreeCoins", "textLuckyWheel", "textVideoWheel", "textSlotsTitle", "textCoinSlotsTitle", "titSilo", "titStorage", "textSpeedUp", "textExpand", "textWeeklyEvent", "textMiningMines", "textMarketTableBuy", "textMarketTableSell" }),
        new TextSlot("store tab", UISiloStorage.TabSize.X - 24, 18, true,
            new[] { "textTabCrops", "textTabFlowers", "textTabFruit", "textTabAnimalGoods", "textTabFood", "textTabGarments", "textPetFood", "Silo", "Storage" }),
        new TextSlot("market tab", UiMarket.TabSize.X - 24, 18, true, new[] { "textBuy", "textSell" }),
        new TextSlot("market sold band", ItemMarket.Size.X - 16, 18, true, new[] { "textSold" }),
        new TextSlot("market empty slot", ItemMarket.Size.X - 16, 16, true, new[] { "textMarketAdd" }),
        new TextSlot("market timer caption", 420, 20, true, new[] { "textGoodsAvailable", "textTimeSell" }),
        new TextSlot("sale picker max button", 120 - 32, 20, true, new[] { "textMax" }),
        new TextSlot("sale picker name", 420, 20, true, new[] { "textPickItem" }),
        new TextSlot("pet-food tag", 84, 12, true, new[] { "textPetFood" }),
        new TextSlot("guest button", 640 - 40, 42, true, new[] { "textPlayGuest" }),
        // The provider's round mark sits at the button's left end; the centred text keeps clear of it on both sides.
        new TextSlot("provider button", 640 - 2 * 100, 40, true, new[] { "textSignInGoogle", "textSignInFacebook" }),
        new TextSlot("error panel button", 360 - 20, 46, true, new[] { "textRetry", "textHome" }),
        new TextSlot("visit bar button", 240 - 20, 40, true, new[] { "textHome" }),
        new TextSlot("provider dialog button", 300 - 20, 40, true, new[] { "textCancel", "textSignIn", "textSigningIn" }),
        new TextSlot("provider dialog caption", 240, 36, true, new[] { "textName", "textPassword" }),
        new TextSlot("sign-in ribbon", 560 - 40, 54, true, new[] { "textWelcome" }),
        new TextSlot("error ribbon", 440 - 40, 54, true, new[] { "textOops" }),
        new TextSlot("free-gem ribbon", UiStyle.RoundButtonSize * 0.95f - 16, UiStyle.SmallSize, true, new[] { "textFree" }),
        // The desktop's stand-in advert: its card's lines and close button (the tag grows with its word).
        new TextSlot("advert title", LocalAdvertOverlay.LineWidth, LocalAdvertOverlay.TitleTextSize, true, new[] { "adTitle" }),
        new TextSlot("advert line", LocalAdvertOverlay.LineWidth, LocalAdvertOverlay.BodyTextSize, true, new[] { "adBody" }),
        new TextSlot("advert countdown line", LocalAdvertOverlay.LineWidth, LocalAdvertOverlay.StatusTextSize, true,
            new[] { "adRewardIn", "adRewardEarned", "adEndsIn", "adCanClose" }),
        new TextSlot("advert close button", LocalAdvertOverlay.CloseWidth - 32, LocalAdvertOverlay.CloseTextSize, true, new[] { "adClose" }),
        new TextSlot("weekly track name", UIWeekly.TrackNameWidth - 16, 18, true, new[] { "textWeeklyVip", "textFree" }),
        new TextSlot("weekly countdown caption", UIWeekly.EndsSize.X / 2 - 10, 18, true, new[] { "textWeeklyEnds" }),
        new TextSlot("weekly hint", UIWeekly.HintSize.X - 80, 20, false, new[] { "textWeeklyHow" }),
        new TextSlot("settings button", UiStyle.ButtonSize.X - 32, 20, true, new[] { "textRateTitle", "textPrivacy", "textTerms", "textQuit", "textBack" }),
        new TextSlot("settings caption", UiSetting.CaptionWidth, 22, true, new[] { "textMusic", "textSound", "textVibrate", "textLanguage", "textQuality" }),
        new TextSlot("settings switch", UiSetting.SwitchWordWidth, 16, true, new[] { "textOn", "textOff" }),
        new TextSlot("settings quality", UiSetting.QualityNameWidth, 20, true, new[] { "textQualityLow", "textQualityNormal", "textQualityHigh", "textQualityUltra" }),
        new TextSlot("settings language button", UiSetting.LanguageButtonWidth, 20, true, UiSetting.Languages.Select(UiSetting.LanguageKey).ToArray()),
        new TextSlot("settings language card", UiSetting.LanguageCardWidth, 18, true, UiSetting.Languages.Select(UiSetting.LanguageKey).ToArray()),
        // The developer tools of debug builds.
        new TextSlot("developer button", 560 - 32, 20, true, new[] { "textCheatLevel", "textCheatExp", "textCheatFarm", "textCheatTime" }),
        new TextSlot("developer mark", 240 - 24, 16, true, new[] { "textMarkTutorial", "textMarkMoving", "textMarkDragging", "textMarkZoomed", "textMarkLocked" }),
        new TextSlot("developer switch", 260 - 72 - 16, 16, true, new[] { "textDebug", "textLog" }),
        new TextSlot("developer screenshot button", 280 - 32, 20, true, new[] { "textScreenshot" }),
        new TextSlot("profile account button", UIPlayerInfo.AccountButtonSize.X - 32, 20, true, new[] { "textSignIn", "textSignOut", "textDeleteAccount" }),
        new TextSlot("profile tab", UiStyle.TabSize.X - 32, 20, true, new[] { "textAvatars", "textFlags", "textFrames" }),
        new TextSlot("profile ribbon", 560 - 48, 30, true, new[] { "textProfile" }),
        new TextSlot("friends tab", UIFriendLayout.TabSize.X - 32, 20, true, new[] { "FRIEND", "EXPLORE", "textFriendRequest", "HELPER" }),
        new TextSlot("friends ribbon", 560 - 48, 30, true, new[] { "textFriends", "FRIEND", "EXPLORE", "textFriendRequest", "HELPER" }),
        new TextSlot("friend row button", FriendRowLook.ButtonSize.X - 32, 20, true,
            new[] { "textRankingVisit", "Unfriend", "textSendGift", "textCollect", "textAddFriend", "textAccept", "textReject" }),
        new TextSlot("friend search button", UIFriendLayout.SearchButtonSize.X - 32, 20, true, new[] { "textSearch" }),
        new TextSlot("visit bar friend button", 240 - 20, 36, true, new[] { "textAddFriend" }),
        new TextSlot("toast", NarrowestScreen - 56, 28, false, ToastKeys, Spacing: 1),
        new TextSlot("level toast", NarrowestScreen - 56, 28, false, new[] { "textUnlocklevel" }, Spacing: 1, Suffix: " 999"),
    };
}
