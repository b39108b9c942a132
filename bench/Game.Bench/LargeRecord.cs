/*
 * Builds one big PlayerInfo in memory for SaveBench, which checks that it survives a write and
 * read and then times both. Make fills it section by section: stock, buildings, map areas,
 * upgrades, market and orders, weekly events, then social counters and purchases. The values it
 * sets come from literals, enum values and loop counters, not from a clock or random source, so
 * each run sets the same data. SaveBench also prints the three constants in its heading.
 */
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Bench;

/// <summary>A late-game farm: 300 buildings with their production, every product in stock and unlocked, every map area with its clutter.</summary>
internal static class LargeRecord
{
    public const int Buildings = 300;
    public const int Areas = 48;
    public const int ClutterPerArea = 24;

    public static PlayerInfo Make()
    {
        // The accented name takes non-ASCII letters through SaveBench's write, read and write
        // check.
        var p = new PlayerInfo(false)
        {
            mDeviceID = "0123456789abcdef0123456789abcdef",
            mID_Google = "g-110293847561",
            mName = "Zoë Nuñez 512",
            mTimeSystem = 1767225600000,
            mLanguage = "fr",
        };
        p.mLvExp = 62;

        // Cleared first so that the list holds just the entries added below; SaveBench prints its
        // count as the stock entries.
        p.arrItem.Clear();
        foreach (var type in Enum.GetValues<GameItemType>())
        {
            p.arrItem.Add(new PlayerItem(type, 1000 + (int)type * 37));
            // Types numbered below 10 are stocked but not added to the unlock list here.
            if ((int)type >= 10) p.arrGameItemTypeUnlock.Add(type);
        }

        // The same instant as mTimeSystem, kept as a double; the end times below are offsets from
        // it.
        var t = 1767225600000.0;
        for (var id = 0; id < Buildings; id++)
        {
            // The five kinds repeat, 60 buildings each. Id 7 gives kind 2: a Chicken Coop at
            // (8.75, -5.25), cell (7, 0), direction -1, whose six eggs end at t + 77 to t + 82.
            // Kind 4 matches no case below, so a Fountain gets no production.
            var kind = id % 5;
            var name = kind switch { 0 => "Bakery", 1 => "Field", 2 => "Chicken Coop", 3 => "Apple Tree", _ => "Fountain" };
            p.mDataMap.mmmObjectAdd(id, id * 1.25f, -id * 0.75f, id % 40, id / 40, id % 2 == 0 ? 1 : -1, kind == 1 ? "Wheat" : "", name);
            switch (kind)
            {
                case 0:
                    var queue = p.mDataFactory.mmmItems(id);
                    queue.mFactoryLevel = 5;
                    // Queues seven consecutive enum values starting at Bread, with times 300, 360
                    // and so on up to 660.
                    for (var s = 0; s < 7; s++) queue.mmmAddProduct(GameItemType.Bread + s, 300 + s * 60);
                    p.mmmItemHarvest(id).arrProductName.AddRange(new[] { "Bread", "Cookies" });
                    break;
                case 1:
                case 2:
                    var cage = p.mDataFactory.mmmItemCage(id);
                    for (var c = 0; c < (kind == 2 ? 6 : 1); c++)
                    {
                        cage.mmmChild(c).mNameProduct = kind == 2 ? "Egg" : "Wheat";
                        cage.mmmChild(c).mTimeEnd = t + id * 11 + c;
                    }
                    break;
                case 3:
                    p.mDataOldTree.mmmItems(id).countHarvest = id % 3;
                    p.mDataFactory.mmmItemCage(id).mmmChild(0).mNameProduct = "Apple";
                    break;
            }
        }

        for (var area = 0; area < Areas; area++) p.mDataMap.mmmMapBaseUnlock(area, ClutterPerArea);
        // Areas 0 to 47 were unlocked above, so this is their count, one past the last index.
        p.mDataMap.LevelMap = Areas;

        p.mDataUpgrade.list.Add(new QuillDataUpgradeItem { mID = ObjectMouseDown.Silo, mMaxStore = 500, mLevel = 30 });
        p.mDataUpgrade.list.Add(new QuillDataUpgradeItem { mID = ObjectMouseDown.Storage, mMaxStore = 480, mLevel = 29 });

        for (var i = 0; i < 9; i++)
        {
            // Assigned by index, not added: both market lists must already hold at least nine
            // entries in a new PlayerInfo, or this throws.
            p.mDataMarket.listBuy[i].nameProduct = p.mDataMarket.listBuy[i].description = "Cheese";
            p.mDataMarket.listBuy[i].countProduct = i + 1;
            p.mDataMarket.listSell[i].nameProduct = "Corn";
            p.mDataMarket.listSell[i].countProduct = 10;

            var order = new QuillDataCityOrder(QuillDataCity.DefaultNames[i]) { coin = 500 + i, exp = 40 + i, id = i, index = i };
            var harbor = new QuillDataHarborOrder { coin = 900 + i, exp = 90 + i, index = i, name = "OrderHarbor" + i, mTimeEnd = t + i };
            for (var l = 0; l < 5; l++)
            {
                order.productNeeds.Add(new DataItemOrder { name = "Bread", need = l + 1 });
                harbor.productNeeds.Add(new DataItemOrderHarbor { name = "Cheese", need = l + 2 });
            }
            p.mDataCity.list.Add(order);
            p.mDataHarbor.list.Add(harbor);
        }

        for (var i = 1; i <= QuillDataWeeklyEvent.WEEK_AMOUNT; i++)
        {
            p.mDataWeeklyEvents.arrListBase.Add(new QuillDataWeeklyEventItem("Nails", 1, 5 * i));
            p.mDataWeeklyEvents.arrListVip.Add(new QuillDataWeeklyEventItem("Nails", 3, 5 * i));
        }

        for (var i = 0; i < 40; i++) p.mDataSocial.mmmItem("achievement" + i).countAchire = i * 7;
        // _None is left out, so each pack added has a real kind and an id made from its number.
        foreach (var kind in Enum.GetValues<EmPurPack>())
            if (kind != EmPurPack._None) p.arrPurchaseSale.Add(new PurchaseSale { mID = "pack" + (int)kind, mEmPurPack = kind, mTimeEnd = t });
        return p;
    }
}
