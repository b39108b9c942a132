/*
 * Turns a tap on a world object into a dialog or an event, chosen by the object's type, and
 * refreshes the heads-up buttons from the game data. For objects with a timer, the time left and
 * the harvest flag in the message pick between a countdown, suggestions and a harvest event.
 * Market and order taps also read the tutorial's step and sub-step, and the market tap moves the
 * sub-step on. The refresh is separate from the taps: mmmCheckUpdate sends at most one pending
 * request per call, then redraws the buttons.
 */
namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    /// <summary>A tap on a world object opens its dialog, behind the tutorial and the level gates.</summary>
    public void OnClickObjectHanlde(object? message)
    {
        // A payload of another type is dropped without a word, as is any tap while IsTutorialStop
        // holds.
        if (message is not MessageObject obj || IsTutorialStop) return;
        var tutorial = GameData.Tutorial;
        switch (obj.type)
        {
            case ObjectMouseDown.Silo:
            case ObjectMouseDown.Storage:
                if (IsTutorial) return;
                Show(DialogType.UISiloStorage, new SiloStorageArgs(obj.type, null));
                break;
            case ObjectMouseDown.MainHouse:
                if (IsTutorial || !mmmLevelGate(Config.LevelUnlockAchie)) return;
                Show(DialogType.UIAchievement);
                break;
            case ObjectMouseDown.Market:
                if (!mmmLevelGate(Config.LevelUnlockMarket)) return;
                GameData.MarketAsset?.LoadNewProductBuy();
                Show(DialogType.UiMarket, new MarketArgs(TabName.BuyMarket));
                // Moves the sub-step from 0 to 1 once, after the dialog is requested; later taps
                // leave it alone. The null-forgiving access relies on GameData.Tutorial being set
                // whenever IsTutorial is true.
                if (IsTutorial && tutorial!.stepTutorialCurrent == 0) tutorial.stepTutorialCurrent = 1;
                break;
            case ObjectMouseDown.Orders:
                // During the tutorial the orders open only at step 9, sub-step 0; at 9/1 the tap
                // does nothing.
                if (IsTutorial && !(tutorial!.stepTutorial == 9 && tutorial.stepTutorialCurrent == 0)) return;
                Show(DialogType.UiOrder);
                break;
            case ObjectMouseDown.Crops:
            case ObjectMouseDown.Garbage:
            case ObjectMouseDown.OldTree:
                // With 0 left the suggestions open; with 45 left the countdown opens instead. The
                // camera zooms in both cases.
                if (obj.timeCount <= 0) Suggestions(obj);
                else CountDownBig(obj.name, obj.data, obj.timeCount, "");
                Zoom();
                break;
            case ObjectMouseDown.MapLock:
                if (IsTutorial) return;
                Log.Info("GameUIManager UiExpand.msg  idMap" + obj.idMap);
                Show(DialogType.UIExpand, obj);
                break;
            case ObjectMouseDown.Cage:
                // Three cases: no time left gives suggestions, time left without raising gives the
                // countdown alone, and time left while raising gives both. In the last case the
                // check for open suggestions comes before the countdown, so a repeated tap reopens
                // neither.
                if (obj.timeCount <= 0) Suggestions(obj);
                else if (!obj.isRaising) CountDownBig(obj.nameKey, obj.data, obj.timeCount, obj.nameCage);
                else if (!IsShowing(DialogType.UiSuggestions))
                {
                    CountDownBig(obj.nameKey, obj.data, obj.timeCount, obj.nameCage);
                    Suggestions(obj);
                }
                Zoom();
                break;
            case ObjectMouseDown.Factory:
                Zoom();
                // A harvest wins over the dialog: the factory's id goes out as an event and no
                // suggestions open, whatever time is left.
                if (obj.isHarvest) QuillSystem.mmmEventCall((int)EventID.OnThuHoachFactory, obj.idFactory);
                else if (!IsShowing(DialogType.UiSuggestions))
                {
                    Show(DialogType.UiSuggestions, new SuggestionsArgs(obj, new MessagerUiFactory { isShow = true, time = obj.timeCount, idFactory = obj.idFactory }));
                }
                break;
            case ObjectMouseDown.Gift:
                GameServices.Current.HubLinks.OnlineGiftTap();
                break;
            case ObjectMouseDown.Harbor:
                if (!mmmLevelGate(Config.LevelUnlockOrderHarbor)) return;
                Show(DialogType.UiHarbor);
                break;
            case ObjectMouseDown.GoldMine:
                if (!mmmLevelGate(Config.LevelUnlockGoldMine)) return;
                // Running time is tested before the harvest flag, so a mine with time left shows
                // its countdown even if isHarvest is set. Mine data opens only when neither
                // applies.
                if (obj.timeCount > 0)
                {
                    Show(DialogType.UiCountDown, new CountDownArgs(obj.name, obj.data, obj.timeCount, obj.nameKey, false));
                }
                else if (obj.isHarvest) QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
                else
                {
                    Show(DialogType.UIGoldMine, obj);
                }
                break;
        }
    }

    private static void Suggestions(MessageObject obj)
    {
        // While suggestions are showing, a new request is dropped along with its object, so the
        // open dialog keeps the object it was given.
        if (IsShowing(DialogType.UiSuggestions)) return;
        Show(DialogType.UiSuggestions, new SuggestionsArgs(obj));
    }

    private static void CountDownBig(string name, ProductDataAssetItem? data, int timeCount, string nameCage)
    {
        Show(DialogType.UiCountDown, new CountDownArgs(name, data, timeCount, nameCage, true));
    }

    private static void Zoom() => QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, true);

    /// <summary>Which heads-up buttons and badges show; during the tutorial the farm's own buttons are hidden.</summary>
    public void mmmCheckUpdate()
    {
        // The first tick after each enabling syncs the summary, the second fetches friends and then invitations.
        var links = GameServices.Current.HubLinks;
        // With both flags set, the first call syncs, the second fetches friends and the third
        // sends nothing. Each flag is cleared before its request, so a request that fails is not
        // repeated by the next call.
        if (isSendSys)
        {
            isSendSys = false;
            links.SyncUser();
        }
        else if (isSendRequest)
        {
            isSendRequest = false;
            links.FriendsThenInvitations();
        }
        ShowHeadsUp();
    }

    private void ShowHeadsUp()
    {
        // Returning here keeps the code below from showing the hidden buttons again. Once the
        // tutorial ends, the next call restores them from the current data.
        if (IsTutorial)
        {
            foreach (var go in new[] { mCarOrderBtn, mHomeBtn, mShipBtn, mDailyBtn, mBtnBuy, mBtnSell, mBtnMineral, notiDaily, notiBtnHome, mBtnSpin, mBtnRanking, mBtnHighscore, notiFriend })
                go?.SetActive(false);
            return;
        }
        var player = GameData.mPlayer();
        foreach (var go in new[] { mBtnRanking, mBtnSpin, mDailyBtn, mBtnHighscore }) go?.SetActive(true);
        // A missing player counts as zero spins, which hides the badge; the asset checks below
        // likewise fall back to false.
        notiSpin?.SetActive((player?.mmmItemGetAmount(GameItemType.Spin) ?? 0) > 0);
        notiFriend?.SetActive(FriendData.isNotice());
        notiDaily?.SetActive(GameServices.Current.HubLinks.DailyGift());
        mCarOrderBtn?.SetActive(GameData.DataCity?.isOrderCompleted() ?? false);
        var achievements = GameData.AchievementAsset;
        var ready = achievements?.isOrderCompleted() ?? false;
        mHomeBtn?.SetActive(ready);
        notiBtnHome?.SetActive(ready);
        mShipBtn?.SetActive(GameData.OrderHarborAsset?.isOrderCompleted() ?? false);
        mBtnBuy?.SetActive(GameData.MarketAsset?.isMarketBuy ?? false);
        mBtnSell?.SetActive(mmmItemsSell());
    }

    /// <summary>True when the silo or the barn is full, or a market sale has completed.</summary>
    public static bool mmmItemsSell()
    {
        var products = GameData.ProductAsset;
        var upgrade = GameData.mPlayer()?.mDataUpgrade;
        if (products != null && upgrade != null)
        {
            // A store exactly at its room counts as full, so 70 of 70 returns true and 69 of 70
            // goes on to the next check. Without products or upgrade data, the completed sale
            // alone decides.
            if (products.GetTotal(ObjectMouseDown.Silo) >= upgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore) return true;
            if (products.GetTotal(ObjectMouseDown.Storage) >= upgrade.mmmItems(ObjectMouseDown.Storage).mMaxStore) return true;
        }
        return GameData.MarketAsset?.isSaleComplete() ?? false;
    }
}
