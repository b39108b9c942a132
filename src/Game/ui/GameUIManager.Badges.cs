namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    /// <summary>A tap on a world object opens its dialog, behind the tutorial and the level gates.</summary>
    public void OnClickObjectHanlde(object? message)
    {
        if (message is MessageObject obj) _taps.Route(obj);
    }

    /// <summary>Which heads-up buttons and badges show; during the tutorial the farm's own buttons are hidden.</summary>
    public void mmmCheckUpdate()
    {
        // The first tick after each enabling syncs the summary, the second fetches friends and then invitations.
        // Not on a friend's farm: the id in use there is the friend's, and the requests act as the player.
        if (GameData.isPlayerShow) SendRequests(GameServices.Current.HubLinks);
        ShowHeadsUp();
    }

    private void SendRequests(HubLinks links)
    {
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
    }

    private void ShowHeadsUp()
    {
        if (IsTutorial)
        {
            // The video wheel and the reel slot stand beside the high-score button, and the friends button beside the
            // ranking: they keep out of the tutorial with them.
            SetAllActive(false, mCarOrderBtn, mHomeBtn, mShipBtn, mDailyBtn, mBtnBuy, mBtnSell, mBtnMineral, notiDaily, notiBtnHome, mBtnSpin, mBtnRanking, mBtnHighscore, notiFriend, mBtnVideoSpin, mBtnSlots, FriendsButton);
            return;
        }
        var player = GameData.mPlayer();
        SetAllActive(true, mBtnRanking, mBtnSpin, mDailyBtn, mBtnHighscore, mBtnVideoSpin, mBtnSlots, FriendsButton);
        notiSpin?.SetActive((player?.mmmItemGetAmount(GameItemType.Spin) ?? 0) > 0);
        notiFriend?.SetActive(FriendData.isNotice());
        notiDaily?.SetActive(GameServices.Current.HubLinks.DailyGift());
        mCarOrderBtn?.SetActive(GameData.DataCity?.isOrderCompleted() ?? false);
        HubScreenBuilder.SetBadgeCount(notiCarOrder, DeliverableOrders());
        var achievements = GameData.AchievementAsset;
        var ready = achievements?.isOrderCompleted() ?? false;
        mHomeBtn?.SetActive(ready);
        notiBtnHome?.SetActive(ready);
        HubScreenBuilder.SetBadgeCount(notiBtnHome, achievements?.sum ?? 0);
        mShipBtn?.SetActive(GameData.OrderHarborAsset?.isOrderCompleted() ?? false);
        mBtnBuy?.SetActive(GameData.MarketAsset?.isMarketBuy ?? false);
        mBtnSell?.SetActive(mmmItemsSell());
        if (GoldMineManager.mIns is { } mine) mBtnMineral?.SetActive(mine.isHarvest());
    }

    // Runs every second: the span keeps the list of buttons off the heap.
    private static void SetAllActive(bool active, params ReadOnlySpan<GameObject?> objects)
    {
        foreach (var go in objects) go?.SetActive(active);
    }

    /// <summary>True when the silo or the barn is full, or a market sale has completed.</summary>
    public static bool mmmItemsSell()
    {
        var products = GameData.ProductAsset;
        var upgrade = GameData.mPlayer()?.mDataUpgrade;
        if (products != null && upgrade != null)
        {
            if (products.GetTotal(ObjectMouseDown.Silo) >= upgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore) return true;
            if (products.GetTotal(ObjectMouseDown.Storage) >= upgrade.mmmItems(ObjectMouseDown.Storage).mMaxStore) return true;
        }
        return GameData.MarketAsset?.isSaleComplete() ?? false;
    }
}
