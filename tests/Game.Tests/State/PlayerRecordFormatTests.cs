/*
 * Pins the stored JSON form of PlayerInfo, as PlayerRecordText reads and writes it, against the
 * fixture player-full.json. Some tests send the fixture through an object and back, others parse
 * it with JsonDocument so that key order and number kinds are checked without the reader under
 * test. The rest feed Read short texts that are incomplete, hold nulls or are malformed, and check
 * what the finished record holds. When a stored field is added, renamed or moved, the fixture,
 * FullRecord.Make and the key list below have to change together.
 */
using System.Text.Json;
using Farmstead.Engine.Data;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.State;

[Collection(HostCollection.Name)]
public sealed class PlayerRecordFormatTests
{
    /// <summary>
    /// Line endings are reduced to \n here and in Pretty, because a checkout or an indenting writer
    /// may produce \r\n and the comparisons are on the whole text.
    /// </summary>
    private static string Golden() => File.ReadAllText(TestContent.Fixture("player-full.json")).ReplaceLineEndings("\n");

    private static string Pretty(PlayerInfo p) => PlayerRecordText.Write(p, pretty: true).ReplaceLineEndings("\n");

    [Fact]
    public void The_golden_record_reads_and_writes_back_to_the_same_text()
    {
        var golden = Golden();
        var read = PlayerRecordText.Read(golden);
        // Comparing text rather than objects also covers key order and number formatting, so a
        // field that Read drops or Write renames fails here.
        Assert.Equal(golden, Pretty(read));
        // And compact text carries the same keys and values.
        Assert.Equal(golden, Pretty(PlayerRecordText.Read(PlayerRecordText.Write(read))));
    }

    [Fact]
    public void The_golden_text_is_what_the_code_writes_for_the_full_record()
    {
        // Ties the object built in code to the fixture. Without this link, a new field missing
        // from both the fixture and the reader could pass the round trip unnoticed.
        Assert.Equal(Golden(), Pretty(FullRecord.Make()));
    }

    [Fact]
    public void Keys_are_the_field_names_in_declared_order_profile_first()
    {
        using var doc = JsonDocument.Parse(Golden());
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The arrays are compared position by position, so moving a field within the record breaks
        // this test just as renaming it does.
        Assert.Equal(new[]
        {
            "mDeviceID", "mID_FB", "mID_Google", "mID_Apple", "mName", "mIDIcon", "mIDFlag", "mIDVip", "mIDBorderIcon", "urlIcGoogle", "urlIcFacebook",
            "mTimeSystem", "IsFirtOpen", "isVip", "bonusOrder", "isSound", "isMusic", "isRated", "isRemoveAds", "mQuality", "mLanguage",
            "mSiloAmount", "mStorageAmount", "mLvExp", "arrItem", "arrGameItemTypeUnlock", "listProductHarvest", "mDataMarket", "mDataHarbor",
            "mDataCity", "mDataMap", "mDataUpgrade", "mDataFactory", "mDataTutorials", "mDataSocial", "mDataDaily", "mDataShip", "mDataCar",
            "mDataOldTree", "mDataMineral", "mDataWeeklyEvents", "arrPurchaseSale", "mOnlineGift", "mFriendData",
        }, keys);

        // Nested records keep a fixed key order too; the first harbor order and the first market
        // slot stand in for their lists.
        var harborOrder = doc.RootElement.GetProperty("mDataHarbor").GetProperty("list")[0];
        Assert.Equal(new[] { "coin", "exp", "index", "name", "isUnlocked", "mTimeEnd", "productNeeds", "isComplete" },
            harborOrder.EnumerateObject().Select(p => p.Name));
        var marketSlot = doc.RootElement.GetProperty("mDataMarket").GetProperty("listBuy")[0];
        Assert.Equal(new[] { "id", "type", "gem", "nameProduct", "description", "countProduct", "unlocked", "isSold" },
            marketSlot.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Enumerations_are_stored_as_their_numbers()
    {
        using var doc = JsonDocument.Parse(Golden());
        var root = doc.RootElement;
        // The numbers are spelled out instead of cast from the enumerations, so renumbering a
        // member, which would change the meaning of records already stored, fails here. The
        // positions, such as entry 5, depend on the order in the fixture.
        Assert.Equal(189, root.GetProperty("arrItem")[5].GetProperty("mType").GetInt32()); // Emerald
        Assert.Equal(2, root.GetProperty("mDataUpgrade").GetProperty("list")[1].GetProperty("mID").GetInt32()); // Storage
        Assert.Equal(4, root.GetProperty("arrPurchaseSale")[0].GetProperty("mEmPurPack").GetInt32()); // _Gold
        Assert.Equal(2, root.GetProperty("mDataWeeklyEvents").GetProperty("mType").GetInt32());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("arrGameItemTypeUnlock")[0].ValueKind);
    }

    [Fact]
    public void An_older_text_keeps_the_new_player_values_for_the_keys_it_lacks()
    {
        // Only three keys are given, so each other value checked below has to come from what a new
        // PlayerInfo starts with.
        var p = PlayerRecordText.Read("""{"mName":"Old Farm","mLvExp":5,"arrItem":[{"mType":0,"mAmount":900}]}""");

        Assert.Equal("Old Farm", p.mName);
        Assert.Equal(5, p.mLvExp);
        Assert.Equal(900, p.mmmItemGetAmount(GameItemType.Gold));
        // The new player's tools were in the default list; the stored list replaced it.
        Assert.Equal(0, p.mmmItemGetAmount(GameItemType.Saw));
        Assert.True(p.isSound);
        Assert.True(p.IsFirtOpen);
        Assert.Equal(-1, p.mQuality);
        Assert.Equal(50, p.mSiloAmount);
        Assert.NotNull(p.mDataWeeklyEvents);
        // An end of zero lies behind a running clock, so the first reset with a ready clock can
        // draw a week for this player.
        Assert.Equal(0, p.mDataWeeklyEvents.mTimeEnd);
        Assert.Equal(9, p.mDataMarket.listBuy.Count);
        Assert.Equal(9, p.mDataCity.lisName.Count);
        Assert.Equal(-1, p.mOnlineGift.mDay);
        Assert.Equal(-1, p.mDataUpgrade.IDChoose);
    }

    [Fact]
    public void A_stored_list_replaces_the_default_list_instead_of_adding_to_it()
    {
        // The full record differs from the defaults in list length, which exposes appending: nine
        // default city names plus the three stored ones would read back as twelve, and the nine
        // market slots as eighteen.
        var text = PlayerRecordText.Write(FullRecord.Make());
        var p = PlayerRecordText.Read(text);

        Assert.Equal(7, p.mDataFactory.list[0].arrFactoryIndex.Count);
        Assert.Equal(9, p.mDataMarket.listSell.Count);
        Assert.Equal(new[] { "Schools", "Jewelry Shop", "Grocery Store" }, p.mDataCity.lisName);
        Assert.Equal(2, p.mDataWeeklyEvents.arrListBase.Count);
    }

    [Fact]
    public void A_factory_queue_stored_with_fewer_than_seven_slots_is_padded_to_seven()
    {
        // Two damaged queues in one text: building 4 has a single slot, building 5 has null where
        // its list should be.
        var p = PlayerRecordText.Read("""{"mDataFactory":{"list":[{"mID_Build":4,"mFactoryLevel":0,"arrFactoryIndex":[{"gameItemType":10,"mTimeEnd":50}]},{"mID_Build":5,"arrFactoryIndex":null}]}}""");

        var queue = p.mDataFactory.mmmItems(4);
        Assert.Equal(7, queue.arrFactoryIndex.Count);
        // The stored slot stays at index 0 and the six empty ones follow it, so a running job
        // keeps its place and its end time.
        Assert.Equal(GameItemType.Bread, queue.arrFactoryIndex[0].gameItemType);
        Assert.Equal(50, queue.arrFactoryIndex[0].mTimeEnd);
        Assert.All(queue.arrFactoryIndex.Skip(1), s => Assert.True(s.isNull()));
        // A null queue is treated like one with no slots, and all seven are made.
        Assert.Equal(7, p.mDataFactory.mmmItems(5).arrFactoryIndex.Count);
    }

    [Fact]
    public void Sub_records_and_lists_stored_as_null_are_repaired_after_the_read()
    {
        // Null is placed at each depth: a whole sub-record, a list inside a sub-record, an entry
        // of a list, and a list inside an entry. Unlike a missing key, an explicit null can
        // overwrite a default, so the record needs mending after the values are in.
        var p = PlayerRecordText.Read("""
            {"mName":null,"arrItem":null,"arrGameItemTypeUnlock":null,"listProductHarvest":[null,{"idBuilding":2,"arrProductName":null}],
             "mDataMarket":{"listBuy":null},"mDataHarbor":null,"mDataCity":{"lisName":null},"mDataMap":{"list":[null],"arrQuillMapBase":[{"mID_Map":1,"arrLock":null}]},
             "mDataUpgrade":null,"mDataFactory":{"list":null,"listCage":[{"mID_Build":1,"arrChild":[null]}]},"mDataTutorials":null,"mDataSocial":null,
             "mDataDaily":null,"mDataShip":null,"mDataCar":null,"mDataOldTree":{"list":null},"mDataMineral":null,"mDataWeeklyEvents":{"arrListBase":null},
             "arrPurchaseSale":null,"mOnlineGift":null,"mFriendData":null}
            """);

        Assert.Equal("", p.mName);
        Assert.Empty(p.arrItem);
        Assert.NotNull(p.arrGameItemTypeUnlock);
        // The null entry is dropped, not replaced: two entries were stored and one is left.
        Assert.Equal(2, Assert.Single(p.listProductHarvest).idBuilding);
        Assert.Empty(p.mmmItemHarvest(2).arrProductName);
        // Market slots and city names come back as their nine defaults, while arrItem and the
        // factory list come back empty. A new list field needs a decision as to which of the two
        // it follows.
        Assert.Equal(9, p.mDataMarket.listBuy.Count);
        Assert.Equal(9, p.mDataCity.lisName.Count);
        Assert.Empty(p.mDataMap.list);
        // The entry alone marks area 1 as unlocked. Its null arrLock becomes an empty list, which
        // means no clutter is left, so piece 0 reads as destroyed.
        Assert.False(p.mDataMap.isMapBaseLock(1));
        Assert.True(p.mDataMap.mmmQuillMapBaseGet(1)!.isDestroy(0));
        Assert.NotNull(p.mDataHarbor.list);
        Assert.NotNull(p.mDataUpgrade.list);
        Assert.Empty(p.mDataFactory.list);
        // Here the null child is replaced by a blank one and keeps its place in arrChild, unlike
        // the null harvest entry above, which is removed.
        Assert.Equal("", p.mDataFactory.mmmItemCage(1).arrChild[0].mNameProduct);
        Assert.True(p.mDataTutorials.IsTutorial);
        Assert.NotNull(p.mDataSocial.list);
        Assert.Equal(-1, p.mDataDaily.mDailySave);
        Assert.Equal(1, p.mDataShip.coinOrder);
        Assert.NotNull(p.mDataCar);
        Assert.NotNull(p.mDataOldTree.list);
        Assert.True(p.mDataMineral.isNewUnlock);
        Assert.NotNull(p.mDataWeeklyEvents.arrListBase);
        Assert.NotNull(p.arrPurchaseSale);
        Assert.Equal(-1, p.mOnlineGift.mDay);
        Assert.NotNull(p.mFriendData);
    }

    /// <summary>
    /// Each row fails in its own way: no JSON, an array or a string as the root, text where a
    /// number belongs, an object where a list belongs, and a text cut short.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("\"a string\"")]
    [InlineData("{\"mLvExp\":\"five\"}")]
    [InlineData("{\"arrItem\":{\"mType\":0}}")]
    [InlineData("{\"mName\":\"cut off")]
    public void A_text_that_is_no_player_record_is_refused(string text)
    {
        // Assert.Throws accepts the exact type only, so a JsonException escaping from the parser
        // fails the test. Callers can rely on catching one exception for each of these cases.
        Assert.Throws<JsonRecordException>(() => PlayerRecordText.Read(text));
    }
}
