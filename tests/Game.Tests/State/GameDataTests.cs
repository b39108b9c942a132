/*
 * Checks how the GameData hub turns a stored value into the current player record, and what it
 * does when that value is absent, damaged or belongs to a friend. Most tests add a hub or call
 * LoadPlayer, pass text to mmmPlayerInfoGet and then read the static GameData members; Host moves
 * frames and time forward where a result needs them. A successful load sets mPlayer and
 * isPlayerLoads, while a failed one leaves no player, fills LoadFailure and writes a backup. Own
 * and visited records are held apart, with isPlayerShow telling whose farm is on show.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class GameDataTests : DataHostTest
{
    /// <summary>
    /// Turns record text into the form the hub receives from storage, where the record is itself
    /// the content of a JSON string. Some tests pass a bare object instead, and the hub reads that
    /// too.
    /// </summary>
    private static string AsStoredValue(string recordText) => StoredValue.Of(recordText);

    [Fact]
    public void A_visit_ended_by_killing_the_app_is_undone_at_the_next_start()
    {
        // Both preferences must be in place before AddHub, because the ids are checked straight
        // after it with no frame in between. "mus" holds the visited id and "musp" the player's
        // own, and the own id has to win.
        Host.Prefs.SetString("mus", "friend-77");
        Host.Prefs.SetString("musp", "me-1");

        AddHub();

        Assert.Equal("me-1", GameData.USER_ID);
        Assert.Equal("me-1", GameData.USER_ID_P);
        Assert.False(GameData.isPlayerLoads);
        Assert.Null(GameData.mPlayer());
    }

    [Fact]
    public void A_second_hub_destroys_itself_and_the_first_keeps_its_record()
    {
        var p = LoadPlayer();
        // The static record must still be the first hub's after the newcomer has started and a
        // frame has passed, so starting a hub may not reset shared state before it finds that one
        // exists.
        var second = AddHub();
        Host.Frame(0.01f);

        Assert.True(second.IsDestroyed);
        Assert.Same(p, GameData.mPlayer());
    }

    [Fact]
    public void An_empty_object_loads_as_a_new_player_with_every_sub_record()
    {
        // The text names no field, so the level, the items and the sub-records below must come
        // from defaults. A missing arrItem brings the starting items, whereas an explicit empty
        // list stays empty on loading, as The_start_up_routine_waits_for_a_record shows.
        var p = LoadPlayer(AsStoredValue("{}"));

        Assert.Null(GameData.LoadFailure);
        Assert.True(GameData.isPlayerLoads);
        Assert.Equal(1, p.mLvExp);
        Assert.Equal(100, p.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(10, p.mmmItemGetAmount(GameItemType.Gem));
        Assert.NotNull(GameData.Tutorial);
        Assert.NotNull(GameData.DataCity);
        Assert.NotNull(GameData.OrderHarborAsset);
        Assert.NotNull(GameData.MarketAsset);
        Assert.NotNull(GameData.Factory);
        Assert.NotNull(GameData.Map);
        Assert.NotNull(GameData.Upgrade);
        Assert.NotNull(GameData.Socials);
        Assert.NotNull(GameData.Daily);
        Assert.NotNull(GameData.Ship);
        Assert.NotNull(GameData.Car);
        Assert.NotNull(GameData.OldTree);
        Assert.NotNull(GameData.Mineral);
        Assert.NotNull(GameData.WeeklyEvent);
        Assert.NotNull(p.mOnlineGift);
        Assert.NotNull(p.mFriendData);
    }

    /// <summary>
    /// Three ways of having no record: no text, a JSON string with nothing in it, and a JSON null.
    /// They must stay apart from damaged text, which returns false and blocks play.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void A_missing_record_is_no_failure_but_a_new_player(string stored)
    {
        var hub = AddHub();

        Assert.True(hub.mmmPlayerInfoGet(stored));

        Assert.Null(GameData.LoadFailure);
        Assert.NotNull(GameData.mPlayer());
        Assert.True(GameData.isPlayerLoads);
        // Searches UserData for an entry called "backups" instead of listing that folder, since
        // listing a folder that does not exist would throw.
        Assert.Empty(Directory.GetFileSystemEntries(UserData, "backups"));
    }

    [Fact]
    public void A_stored_name_with_quotes_accents_and_escapes_reads_back_unchanged()
    {
        var record = FullRecord.Make();
        var name = "Zoë \"Ranch\" Nuñez\\2\n\u00e9t\u00e9 \u263A";
        record.mName = name;

        // Quotes and backslashes are escaped twice on this path, once by Write for the record and
        // once by the stored form around it. The load has to undo both layers, in reverse order.
        var p = LoadPlayer(AsStoredValue(PlayerRecordText.Write(record)));

        Assert.Equal(name, p.mName);
        Assert.Equal(14, p.mLvExp);
    }

    [Fact]
    public void The_golden_record_loads_through_the_hub_as_stored()
    {
        var golden = File.ReadAllText(TestContent.Fixture("player-full.json"));
        var p = LoadPlayer(AsStoredValue(golden));

        // The fixture goes through Read and Write before the comparison, so its spacing and layout
        // do not count, only the content that the record type keeps.
        Assert.Equal(PlayerRecordText.Write(PlayerRecordText.Read(golden)), PlayerRecordText.Write(p));
        Assert.Equal(12345, p.mmmItemGetAmount(GameItemType.Gold));
    }

    /// <summary>
    /// The cases fail at different depths: a stored string cut off before its closing quote, a
    /// valid string holding an array instead of an object, a field of the wrong type, and a
    /// server's error page that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("\"{\\\"mName\\\":\\\"cut")]
    [InlineData("\"[1,2]\"")]
    [InlineData("\"{\\\"mLvExp\\\":true}\"")]
    [InlineData("<html>500 Internal Server Error</html>")]
    public void A_damaged_record_keeps_a_backup_loads_nothing_and_reports_the_failure(string stored)
    {
        var hub = AddHub();
        var saves = 0;
        Services.DataLinks.CloudSave = _ => saves++;
        using var log = Log.BeginCapture();

        Assert.False(hub.mmmPlayerInfoGet(stored));

        var failure = Assert.IsType<PlayerLoadFailure>(GameData.LoadFailure);
        Assert.Null(GameData.mPlayer());
        Assert.False(GameData.isPlayerLoads);
        Assert.False(HubLinks.IsPlayerLoaded);
        Assert.NotNull(failure.BackupPath);
        Assert.StartsWith(Path.Combine(UserData, "backups"), failure.BackupPath);
        // The backup holds the stored value exactly as received, outer quotes and escapes
        // included, not the unwrapped record.
        Assert.Equal(stored, File.ReadAllText(failure.BackupPath!));
        Assert.True(log.Contains("Error mmmPlayerInfoGet"));

        // Nothing that runs afterwards can write a new player over the stored record.
        hub.mmmSave();
        // The save step drops its mark in the loading scene, which would make a count of zero
        // meaningless. With the main scene loaded, a save requested and more than three seconds
        // stepped, only the missing record is left to hold the save back.
        Host.Scenes.LoadNow("1_Main_UI");
        System.mmmSaveSendDataServer();
        Host.Step(3.1f, 0.05f);
        Assert.Equal(0, saves);
    }

    /// <summary>
    /// 1e400 and -1e999 lie outside the range of a double, about 1.8e308 either way, and the other
    /// two cases name non-finite values as strings. The rest of the record does not rescue it: the
    /// second case has a valid level and is still refused.
    /// </summary>
    [Theory]
    [InlineData("{\"mTimeSystem\":1e400}")]
    [InlineData("{\"mTimeSystem\":-1e999,\"mLvExp\":3}")]
    [InlineData("{\"mTimeSystem\":\"NaN\"}")]
    [InlineData("{\"mTimeSystem\":\"Infinity\"}")]
    public void A_record_whose_clock_is_not_a_finite_number_is_refused_as_damaged(string record)
    {
        var hub = AddHub();
        var stored = AsStoredValue(record);

        Assert.False(hub.mmmPlayerInfoGet(stored));

        var failure = Assert.IsType<PlayerLoadFailure>(GameData.LoadFailure);
        Assert.Null(GameData.mPlayer());
        Assert.Equal(stored, File.ReadAllText(failure.BackupPath!));
    }

    [Fact]
    public void Only_the_last_few_unreadable_records_are_kept()
    {
        var hub = AddHub();
        var paths = new List<string>();
        // Writes three more than the limit, so the three oldest must go. The paths must also
        // differ although the failures follow each other at once; a reused name would break the
        // comparison.
        for (var i = 0; i < PlayerRecordBackups.Kept + 3; i++)
        {
            Assert.False(hub.mmmPlayerInfoGet("garbage " + i));
            paths.Add(GameData.LoadFailure!.BackupPath!);
        }

        // GetFiles promises no order, so both sides are sorted the same way before they are
        // compared.
        var kept = Directory.GetFiles(Path.Combine(UserData, PlayerRecordBackups.FolderName)).Order(StringComparer.Ordinal);
        Assert.Equal(paths.TakeLast(PlayerRecordBackups.Kept).Order(StringComparer.Ordinal), kept);
        Assert.Equal("garbage " + (PlayerRecordBackups.Kept + 2), File.ReadAllText(paths[^1]));
    }

    [Fact]
    public void A_load_keeps_the_record_text_out_of_the_ordinary_log()
    {
        var hub = AddHub();
        using var log = Log.BeginCapture();

        Assert.True(hub.mmmPlayerInfoGet(AsStoredValue("{\"mName\":\"Marguerite\",\"mLvExp\":4}")));

        Assert.DoesNotContain(log.Lines, line => line.Contains("Marguerite", StringComparison.Ordinal));
        // Shows that the load did write to the captured log, so the missing name above is not just
        // the result of an empty capture.
        Assert.Contains(log.Lines, line => line.Contains("Read File Success", StringComparison.Ordinal));
    }

    [Fact]
    public void A_good_read_after_a_failure_clears_the_report()
    {
        var hub = AddHub();
        // Both reads go through one hub, so the failure must not leave it unable to load.
        Assert.False(hub.mmmPlayerInfoGet("garbage"));
        Assert.True(hub.mmmPlayerInfoGet(AsStoredValue("{\"mLvExp\":3}")));
        Assert.Null(GameData.LoadFailure);
        Assert.Equal(3, GameData.mPlayer()!.mLvExp);
    }

    [Fact]
    public void The_start_up_routine_gives_a_level_1_player_the_starting_coins_again()
    {
        var p = LoadPlayer(AsStoredValue("{\"mLvExp\":1,\"arrItem\":[{\"mType\":0,\"mAmount\":500}]}"));
        Assert.Equal(500, p.mmmItemGetAmount(GameItemType.Gold));

        // The record is intact right after loading; the routine acts only once frames run. It sets
        // the coins instead of adding to them: 500 becomes 100, not 600. The axes come from the
        // same routine.
        Host.Step(0.5f, 0.05f);

        Assert.Equal(100, p.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(3, p.mmmItemGetAmount(GameItemType.Axe));
    }

    [Fact]
    public void The_start_up_routine_leaves_a_level_2_player_alone()
    {
        var p = LoadPlayer(AsStoredValue("{\"mLvExp\":2,\"arrItem\":[{\"mType\":0,\"mAmount\":500}]}"));
        Host.Step(0.5f, 0.05f);
        Assert.Equal(500, p.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(0, p.mmmItemGetAmount(GameItemType.Axe));
    }

    [Fact]
    public void The_start_up_routine_waits_for_a_record()
    {
        var hub = AddHub();
        // A full second passes with no record, longer than the routine needs once it has one. It
        // must keep waiting through that time and then act within 0.3 seconds of the load; the
        // zero checked in between shows that the load itself gives no coins.
        Host.Step(1f, 0.05f);
        hub.mmmPlayerInfoGet("{\"mLvExp\":1,\"arrItem\":[]}");
        Assert.Equal(0, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Host.Step(0.3f, 0.05f);
        Assert.Equal(100, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void The_core_reads_the_record_through_the_hub()
    {
        var hub = AddHub();
        var links = HubLinks;
        Assert.False(links.IsPlayerLoaded);
        Assert.True(links.IsPlayerShow);

        hub.mmmPlayerInfoGet("");
        Assert.True(links.IsPlayerLoaded);
        // Written through the link and read back from the record, which shows that the link has no
        // copy of its own.
        links.PlayerTimeOrigin = 1_767_225_600_000;
        Assert.Equal(1_767_225_600_000, GameData.mPlayer()!.mTimeSystem);

        GameData.isPlayerShow = false;
        Assert.False(links.IsPlayerShow);
    }

    [Fact]
    public void The_first_anchoring_stores_the_clock_origin_in_the_record()
    {
        var p = LoadPlayer();
        // Set before the clock, so that 08:00 given as local time is also 08:00 UTC and the
        // expected value does not depend on the machine's time zone.
        Services.Framework.DeviceTimeZone = TimeZoneInfo.Utc;
        QuillSystem.mmmDateTimeSet(new DateTime(2026, 3, 1, 8, 0, 0));
        Host.Frame(0.01f);
        Assert.Equal(new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), p.mTimeSystem);
        Assert.True(QuillSystem.isTimeReady);
    }

    [Fact]
    public void Visiting_a_friend_keeps_the_own_record_and_quitting_there_restores_the_own_id()
    {
        var own = LoadPlayer();
        own.mID_Google = "g-own";
        GameData.USER_ID = "g-own";
        GameData.USER_ID_P = "g-own";
        var visitStarted = 0;
        Services.DataLinks.VisitStarting = () => visitStarted++;

        GameData.mmmViewHouse("friend-9");
        Host.Frame(0.01f);

        Assert.Equal(1, visitStarted);
        Assert.False(GameData.isPlayerShow);
        Assert.Equal("friend-9", GameData.USER_ID);
        Assert.Equal("LoadPlayer", SceneManager.GetActiveScene().Name);
        // mPI_ keeps the own record throughout the visit. Once the friend's text is loaded,
        // mPlayer answers with the friend instead, so code that needs the owner during a visit
        // must not go through mPlayer.
        Assert.Same(own, GameData.mIns!.mPI_);
        Assert.False(GameData.mIns!.IsDestroyed);

        GameData.mIns.mmmPlayerInfoGet(AsStoredValue("{\"mName\":\"Friend\",\"mDeviceID\":\"friend-9\"}"));
        Assert.Equal("Friend", GameData.mPlayer()!.mName);

        Host.Quit();
        Assert.Equal("g-own", GameData.USER_ID);
    }

    [Fact]
    public void A_second_visit_from_a_friends_farm_keeps_the_own_record()
    {
        var own = LoadPlayer();
        GameData.mmmViewHouse("friend-1");
        Host.Frame(0.01f);
        GameData.mIns!.mmmPlayerInfoGet(AsStoredValue("{\"mName\":\"First Friend\",\"mDeviceID\":\"friend-1\"}"));

        // At this point mPlayer is the first friend. Setting aside the current player again on
        // this second visit would put that friend in mPI_ and lose the own record.
        GameData.mmmViewHouse("friend-2");
        Host.Frame(0.01f);

        Assert.Same(own, GameData.mIns!.mPI_);
        Assert.Equal("friend-2", GameData.USER_ID);
    }

    [Fact]
    public void A_focus_change_asks_the_backend_for_a_sync()
    {
        AddHub();
        var syncs = 0;
        Services.DataLinks.BackendSyncUserData = () => syncs++;
        Host.SetFocus(false);
        Host.SetFocus(true);
        // Losing focus and regaining it count separately, one sync each.
        Assert.Equal(2, syncs);
    }

    [Fact]
    public void Without_a_record_every_accessor_answers_none_and_setters_write_nothing()
    {
        AddHub();
        // The assignment must neither throw nor be remembered, so the getter below still answers
        // null. GameConfig does not depend on a record, and the level band falls back to 1.
        GameData.Map = new QuillDataMap();
        Assert.Null(GameData.mPlayer());
        Assert.Null(GameData.Map);
        Assert.Null(GameData.WeeklyEvent);
        Assert.NotNull(GameData.GameConfig);
        Assert.Equal(1, GameData.mmmIDLevel());
    }

    /// <summary>
    /// Levels 6 and 7 sit on either side of the edge between bands 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    public void The_level_band(int level, int band)
    {
        LoadPlayer().mLvExp = level;
        Assert.Equal(band, GameData.mmmIDLevel());
    }
}
