/*
 * Builds one densely filled PlayerInfo from fixed literals, for tests that need a record whose
 * content is known beforehand. Make sets the plain fields in an object initializer, then replaces
 * the item lists and sub-records one after another and edits entries that some of those
 * sub-records already hold after construction. It therefore depends on how many slots and names
 * the constructors supply. Each call builds a new record, so a test may change its copy, as
 * GameDataTests does with mName.
 */
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.State;

/// <summary>A player record with every field and every sub-record set away from its default: the golden fixture's content.</summary>
internal static class FullRecord
{
    /// <summary>
    /// The times form a series in steps of 100000, from 1767225600000 in mTimeSystem to
    /// 1767226800000 in mOnlineGift. No two fields share a value, so a time that ends up in the
    /// wrong field shows in a comparison. Keep a new time distinct as well.
    /// </summary>
    public static PlayerInfo Make()
    {
        var p = new PlayerInfo(false)
        {
            mDeviceID = "0123456789abcdef0123456789abcdef",
            mID_FB = "fb-1001",
            mID_Google = "g-2002",
            mID_Apple = "a-3003",
            // Accents, a quote, a backslash and a line break: all must survive the trip through a JSON string.
            mName = "Zoë \"Ranch\" Nuñez\\2\nsecond line",
            mIDIcon = 4,
            mIDFlag = 17,
            mIDVip = 2,
            mIDBorderIcon = 3,
            urlIcGoogle = "https://example.test/g.png",
            urlIcFacebook = "https://example.test/f.png",
            mTimeSystem = 1767225600000,
            IsFirtOpen = false,
            isVip = true,
            bonusOrder = 7,
            isSound = false,
            isMusic = false,
            isRated = true,
            isRemoveAds = true,
            mQuality = 2,
            mLanguage = "fr",
            mSiloAmount = 70,
            mStorageAmount = 80,
        };
        p.mLvExp = 14;
        // The list is assigned directly because mmmItemAdd would scale Gold and Exp by the
        // configured multipliers. This way Gold is exactly 12345, the amount GameDataTests expects
        // from the golden record.
        p.arrItem = new List<PlayerItem>
        {
            new(GameItemType.Gold, 12345),
            new(GameItemType.Exp, 678),
            new(GameItemType.Gem, 42),
            new(GameItemType.TimeFast, 5),
            new(GameItemType.Wheat, 31),
            new(GameItemType.Emerald, 1),
        };
        p.arrGameItemTypeUnlock = new List<GameItemType> { GameItemType.Bread, GameItemType.Cheese };
        // The inner braces call Add on the list ProductHarvest already holds instead of assigning
        // a new one, so arrProductName must not be null after construction.
        p.listProductHarvest = new List<ProductHarvest> { new(3) { arrProductName = { "Bread", "Cornbread" } } };

        // The half millisecond in mTimeBuy fits a double exactly, so a round trip that cuts times
        // to whole numbers would change the record.
        p.mDataMarket = new QuillDataMarket { mTimeBuy = 1767225700000.5, mTimeSell = 1767225800000, isMarketBuy = true };
        // The market must come with at least two buy slots and four sell slots, because the lines
        // below index listBuy[1] and listSell[3] without adding anything.
        p.mDataMarket.listBuy[0].nameProduct = "Wheat";
        p.mDataMarket.listBuy[0].description = "Wheat";
        p.mDataMarket.listBuy[0].countProduct = 4;
        p.mDataMarket.listBuy[0].isSold = true;
        p.mDataMarket.listBuy[1].type = "t";
        p.mDataMarket.listSell[2].nameProduct = "Corn";
        p.mDataMarket.listSell[2].countProduct = 10;
        p.mDataMarket.listSell[3].unlocked = true;

        p.mDataHarbor = new QuillDataHarbor
        {
            mutilOrder = 0.75f,
            maxOrderHarbor = 6,
            minItemNeed = 2,
            maxItemNeed = 5,
            maxCountNeed = 4,
            IsNewHarbor = false,
            KEY_NAME_ORDER = "Ship",
            list =
            {
                new QuillDataHarborOrder
                {
                    coin = 300, exp = 40, index = 0, name = "Ship0", isUnlocked = true, mTimeEnd = 1767225900000, isComplete = true,
                    productNeeds = { new DataItemOrderHarbor { name = "Bread", need = 3 }, new DataItemOrderHarbor { name = "Cheese", need = 2 } },
                },
            },
        };

        p.mDataCity = new QuillDataCity { mTimeEndOrder = 1767226000000 };
        // Drops the names at indexes 3 to 8 and keeps the first three. RemoveRange throws if the
        // constructor supplies fewer than nine names.
        p.mDataCity.lisName.RemoveRange(3, 6);
        p.mDataCity.list.Add(new QuillDataCityOrder("Schools")
        {
            coin = 120, exp = 12, id = 0, index = 0, isComplete = true,
            productNeeds = { new DataItemOrder { name = "Wheat", need = 2 } },
        });

        p.mDataMap = new QuillDataMap { LevelMap = 3 };
        p.mDataMap.mmmObjectAdd(0, 1.5f, -2.25f, 10, 11, -1, "Wheat", "Field");
        p.mDataMap.mmmObjectAdd(1, 4f, 5f, 12, 13, 1, "", "Bakery");
        p.mDataMap.list[1].isDeleted = true;
        p.mDataMap.mmmMapBaseUnlock(5, 3);
        p.mDataMap.mmmMapBaseUnlock(9, 0);

        p.mDataUpgrade = new QuillDataUpgrade { IDChoose = 1 };
        p.mDataUpgrade.list.Add(new QuillDataUpgradeItem { mID = ObjectMouseDown.Silo, mMaxStore = 96, mLevel = 2 });
        p.mDataUpgrade.list.Add(new QuillDataUpgradeItem { mID = ObjectMouseDown.Storage, mMaxStore = 83, mLevel = 1 });

        p.mDataFactory = new QuillDataFactory();
        var queue = new QuillDataFactoryItem(1, 2);
        // Slots 0, 1 and 6 are filled and 2 to 5 stay as constructed, so the queue needs at least
        // seven slots. The gap matters: code that closed it up while reading or writing would
        // change the record.
        queue.arrFactoryIndex[0].gameItemType = GameItemType.Bread;
        queue.arrFactoryIndex[0].mTimeEnd = 1767226100000;
        queue.arrFactoryIndex[1].gameItemType = GameItemType.Cornbread;
        queue.arrFactoryIndex[1].mTimeEnd = 1767226200000;
        queue.arrFactoryIndex[6].gameItemType = GameItemType.Cookies;
        p.mDataFactory.list.Add(queue);
        var cage = new QuillDataFactoryCage(0);
        // Both calls with index 0 must return the same child, or the name and the time would land
        // on different objects. The later call with index 1 drops its result and is made only for
        // its effect on the cage.
        cage.mmmChild(0).mNameProduct = "Wheat";
        cage.mmmChild(0).mTimeEnd = 1767226300000;
        cage.mmmChild(1);
        p.mDataFactory.listCage.Add(cage);

        p.mDataTutorials = new QuillDataTutorial { stepTutorial = 9, stepTutorialCurrent = 2, IsTutorial = false };
        p.mDataSocial = new QuillDataSocial { list = { new QuillDataSocialItem("harvest") { level = 2, countAchire = 57 } } };
        p.mDataDaily = new QuillDataDaily { mDailySave = 14, mDayGet = 3, mDayActive = 4 };
        p.mDataShip = new QuillDataShip { isHarborNewUnlock = false, mIDOrder = 0, isRun = true, isCompliteOrder = true, coinOrder = 300, expOrder = 40 };
        p.mDataCar = new QuillDataCar { isClick = true, isCarback = true, isRun = true, coinOrder = 120, expOrder = 12 };
        p.mDataOldTree = new QuillDataOldTree { list = { new QuillDataOldTreeItem(6) { countHarvest = 2, mTimeEnd = 1767226400000 } } };
        p.mDataMineral = new QuillDataMineral { isNewUnlock = false, isExploiting = true, mTimeEnd = 1767226500000 };
        // The four items carry inActive 2, 1, 1 and, for the last Plank, whatever the constructor
        // gives, so the two lists do not share one state.
        p.mDataWeeklyEvents = new QuillDataWeeklyEvent
        {
            mType = QuillWeekItemGet._type2,
            mAmount = 37,
            mTimeEnd = 1767226600000,
            arrListBase = { new QuillDataWeeklyEventItem("Nails", 1, 5) { inActive = 2 }, new QuillDataWeeklyEventItem("Plank", 1, 10) { inActive = 1 } },
            arrListVip = { new QuillDataWeeklyEventItem("Nails", 3, 5) { inActive = 1 }, new QuillDataWeeklyEventItem("Plank", 3, 10) },
        };
        p.arrPurchaseSale = new List<PurchaseSale> { new() { mID = "pgold1", mEmPurPack = EmPurPack._Gold, mTimeEnd = 1767226700000 } };
        p.mOnlineGift = new OnlineGift { mID = 2, mDay = 14, mTimeEnd = 1767226800000 };
        p.mFriendData = new FriendData { isFriendInvite = true, isFriendFind = true };
        return p;
    }
}
