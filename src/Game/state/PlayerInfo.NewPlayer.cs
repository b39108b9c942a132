using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

public partial class PlayerInfo
{
    private static readonly GameItemType[] StartTools =
        { GameItemType.Saw, GameItemType.Shovel, GameItemType.Hammer, GameItemType.Rope, GameItemType.Axe };

    /// <summary>The new-player set-up: level 1, a random name when there is none, every sub-record present, the start values.</summary>
    public void mmmLoadBegin()
    {
        bonusOrder = 0;
        IsFirtOpen = true;
        isVip = false;
        mLvExp = 1;
        if (string.IsNullOrEmpty(mName)) mName = RandomName();
        arrPurchaseSale ??= new List<PurchaseSale>();
        mmmDataCheck();
        mDataTutorials.IsTutorial = mLvExp < 2;
        mmmDataBegin();
    }

    /// <summary>A first name from the item table, a blank and a number from 100 to 999; "" when there is no name to draw.</summary>
    private static string RandomName()
    {
        var names = GameData.AssetData?.arrPlayerName;
        if (names == null || names.Count == 0) return "";
        var first = GameRandom.Shared.Pick(names);
        return (first ?? "") + " " + GameRandom.Shared.Range(100, 999).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The start values of a player below level 2: store sizes, gems and coins from the configuration, and the
    /// starting tools. The data hub runs this at every start, so a player still at level 1 gets them back each time.
    /// </summary>
    public void mmmDataBegin()
    {
        if (mLvExp >= 2) return;
        var config = GameData.GameConfig;
        if (config != null)
        {
            mSiloAmount = config.BaseStoreSlilo;
            mStorageAmount = config.BaseStoreStorage;
            Log.Info("GameItemType.Gem =  " + config.DiamondBase);
            mmmItemSet(GameItemType.Gem, config.DiamondBase);
            mmmItemSet(GameItemType.Gold, config.CoinBase);
        }
        mLvExp = 1;
        foreach (var tool in StartTools) mmmItemSet(tool, 3);
        mmmItemSet(GameItemType.BirdFeed, 1);
    }

    /// <summary>Makes every missing list and sub-record, and repairs what a stored text left null, so none is ever null.</summary>
    public void mmmDataCheck()
    {
        CheckProfile();
        mLanguage ??= "";
        arrItem ??= new List<PlayerItem>();
        arrItem.RemoveAll(i => i == null);
        arrGameItemTypeUnlock ??= new List<GameItemType>();
        listProductHarvest ??= new List<ProductHarvest>();
        listProductHarvest.RemoveAll(h => h == null);
        foreach (var h in listProductHarvest)
        {
            h.arrProductName ??= new List<string>();
            h.arrProductName.RemoveAll(n => n == null);
        }

        mDataMarket ??= new QuillDataMarket();
        mDataMarket.mmmDataCheck();
        mDataHarbor ??= new QuillDataHarbor();
        mDataHarbor.mmmDataCheck();
        mDataCity ??= new QuillDataCity();
        mDataCity.mmmDataCheck();
        mDataMap ??= new QuillDataMap();
        mDataMap.mmmDataCheck();
        mDataUpgrade ??= new QuillDataUpgrade();
        mDataUpgrade.mmmDataCheck();
        mDataFactory ??= new QuillDataFactory();
        mDataFactory.mmmDataCheck();
        mDataTutorials ??= new QuillDataTutorial();
        mDataSocial ??= new QuillDataSocial();
        mDataSocial.mmmDataCheck();
        mDataDaily ??= new QuillDataDaily();
        mDataShip ??= new QuillDataShip();
        mDataCar ??= new QuillDataCar();
        mDataOldTree ??= new QuillDataOldTree();
        mDataOldTree.mmmDataCheck();
        mDataMineral ??= new QuillDataMineral();
        mDataWeeklyEvents ??= new QuillDataWeeklyEvent();
        mDataWeeklyEvents.mmmDataCheck();
        arrPurchaseSale ??= new List<PurchaseSale>();
        arrPurchaseSale.RemoveAll(p => p == null);
        foreach (var p in arrPurchaseSale) p.mID ??= "";
        mOnlineGift ??= new OnlineGift();
        mFriendData ??= new FriendData();
    }
}
