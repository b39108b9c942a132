/*
 * Runs the cloud save against a fake cloud that logs its operations and can be held, taken offline
 * or told to fail writes. A typical test picks an account, puts a record in the cloud or straight
 * into the hub, acts, then steps the host so that pending reads and writes finish before the
 * asserts. Enabling the component starts the read, so the account, the stored value and flags such
 * as isBack have to be set before AddCloudSave. The tests and the code under test meet in static
 * state (QuillServer, GameData, QuillSystem).
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The cloud save of a scene: reading the account's record into the data hub, and saving only the own farm.</summary>
[Collection(HostCollection.Name)]
public sealed class CloudSaveTests : CloudHostTest
{
    [Fact]
    public void Without_an_account_nothing_is_read_or_saved()
    {
        // UseAccount is not called first, so the read on enabling and the explicit save both lack
        // an account; the empty operation list rules out both kinds of traffic.
        AddCloudSave();
        QuillServer.mmmSave();
        Host.Step(1f);

        Assert.Empty(Cloud.Operations);
        Assert.False(QuillServer.IsReady);
    }

    [Fact]
    public void The_stored_record_is_read_when_the_component_is_enabled_and_loaded_into_the_hub()
    {
        UseAccount("player-1");
        // A quote and a backslash are the characters JSON text has to escape, so the name only
        // survives if the record is parsed properly.
        Cloud.Values[PathOf("player-1")] = RecordText(432, "Quote \" and \\ back");
        AddCloudSave();
        Steps(4);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(432, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal("Quote \" and \\ back", GameData.mPlayer()!.mName);
    }

    [Fact]
    public void No_stored_record_gives_a_new_player_and_counts_as_read()
    {
        UseAccount("player-1");
        AddCloudSave();
        Steps(4);

        Assert.True(QuillServer.IsReady);
        Assert.NotNull(GameData.mPlayer());
        // A missing record is a valid answer: it sets IsReady and gives a player with mLvExp 1,
        // unlike a failed read, which gives no player at all.
        Assert.Equal(1, GameData.mPlayer()!.mLvExp);
    }

    [Fact]
    public void A_failed_read_leaves_the_record_unread_so_the_loading_screen_shows_its_error()
    {
        UseAccount("player-1");
        Cloud.Offline = true;
        AddCloudSave();
        Steps(4);

        // An unreachable cloud must not look like an empty one. If this ended ready with a new
        // player, a later save could replace a farm that is still stored.
        Assert.False(QuillServer.IsReady);
        Assert.Null(GameData.mPlayer());
    }

    [Fact]
    public void A_damaged_record_is_kept_as_it_is_and_nothing_is_written_over_it()
    {
        UseAccount("player-1");
        // The text stops inside an item, so it cannot be parsed, yet it still holds part of a
        // farm. That is why it must stay byte for byte in the cloud.
        const string damaged = "{\"mName\":\"half a farm\",\"arrItem\":[{\"mGameItemType\":";
        Cloud.Values[PathOf("player-1")] = damaged;
        var save = AddCloudSave();
        Steps(4);

        Assert.False(QuillServer.IsReady);
        Assert.NotNull(GameData.LoadFailure);
        // Both ways on are tried after the load failure: a save, which could overwrite the text,
        // and another read, which could clear the failure and open the way for one.
        QuillServer.mmmSave();
        save.mmmReadFile();
        Host.Step(4f);

        Assert.Empty(Cloud.Of("set"));
        Assert.Equal(damaged, Cloud.Values[PathOf("player-1")]);
    }

    [Fact]
    public void While_a_read_is_answered_or_in_flight_another_read_is_not_started()
    {
        UseAccount("player-1");
        // Holding leaves the first get unanswered, so the next two calls meet a read in flight.
        // The call after Release meets one already answered; a single get covers both cases.
        Cloud.Holding = true;
        var save = AddCloudSave();
        save.mmmReadFile();
        save.mmmReadFile();
        Cloud.Holding = false;
        Cloud.Release();
        Steps(4);
        save.mmmReadFile();
        Steps(4);

        Assert.Single(Cloud.Of("get"));
    }

    [Fact]
    public void A_read_the_busy_watchdog_stopped_waiting_for_never_replaces_the_live_record()
    {
        UseAccount("player-1");
        Cloud.Values[PathOf("player-1")] = RecordText(100);
        Cloud.Holding = true;
        var save = AddCloudSave();
        // Taking Update1S off the system's action list leaves the six direct calls below as what
        // drives the watchdog from here, so host time cannot add ticks.
        QuillSystem.mIns!.mUnityAction.Remove(save.Update1S);
        for (var i = 0; i < 6; i++) save.Update1S();
        Assert.False(save.isBusy);

        // The hub now holds 999 while the late answer carries 100. Gold still at 999 shows the
        // answer was dropped, and IsReady staying false shows it does not count as a read either.
        Hub.mmmPlayerInfoGet(RecordText(999, "Live"));
        Cloud.Holding = false;
        Cloud.Release();
        Steps(4);

        Assert.Equal(999, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Assert.False(QuillServer.IsReady);
    }

    [Fact]
    public void The_save_writes_the_whole_record_under_the_account_in_use()
    {
        UseAccount("player-1");
        Hub.mmmPlayerInfoGet(RecordText(250));
        // Neither AddCloudSave nor a read comes first: the static save works from the record in
        // the hub and the account in use.
        QuillServer.mmmSave();
        Steps(4);

        Assert.Equal(250, StoredCoins("player-1"));
        Assert.Equal(1, QuillServer.SavesConfirmed);
    }

    [Fact]
    public void On_a_friends_farm_nothing_is_saved_not_even_by_an_explicit_save()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10, "Me"));
        // The order is that of a visit: the own record is loaded and set aside in mPI_, then the
        // flag and the id change, then the friend's record goes through the same hub call. From
        // then on the hub holds 777 coins that belong to someone else.
        Hub.mPI_ = Hub.mPI;
        GameData.isPlayerShow = false;
        GameData.USER_ID = "friend";
        Hub.mmmPlayerInfoGet(RecordText(777, "Friend"));

        QuillServer.mmmSave();
        Hub.mmmSave();
        Steps(6);

        Assert.Empty(Cloud.Of("set"));
    }

    [Fact]
    public void A_visited_farm_whose_name_is_huge_and_holds_hidden_characters_loads_with_a_name_fit_to_show()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10, "Me"));
        Hub.mPI_ = Hub.mPI;
        GameData.isPlayerShow = false;
        GameData.USER_ID = "friend";
        // U+202E is an invisible direction mark. Exactly MaxLength letters are expected, so it has
        // to go before the cut; cutting first would leave the name one letter short.
        Cloud.Values[PathOf("friend")] = RecordText(5, "\u202E" + new string('W', 200_000));
        var save = AddCloudSave(settle: false);
        save.mmmReadFile();
        Steps(6);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(new string('W', ShownName.MaxLength), GameData.mPlayer()!.mName);
    }

    [Fact]
    public void A_save_for_an_id_that_is_not_the_own_account_is_refused()
    {
        UseAccount("me");
        // isPlayerShow is not switched off here, so the refusal has to come from USER_ID differing
        // from the account.
        GameData.USER_ID = "someone-else";
        Hub.mmmPlayerInfoGet(RecordText(10));
        QuillServer.mmmSave();
        Steps(6);

        Assert.Empty(Cloud.Of("set"));
    }

    [Fact]
    public void A_failed_save_stays_dirty_and_the_next_tick_on_the_farm_sends_the_latest_record()
    {
        UseAccount("player-1");
        Hub.mmmPlayerInfoGet(RecordText(100));
        // No save is called in this test. The periodic tick in this scene does the sending, and
        // 3.2 seconds is enough for it to try once.
        Host.Scenes.LoadNow("1_Main_UI");
        Cloud.Offline = true;
        GameData.mPlayer()!.mmmItemAdd(new PlayerItem(GameItemType.Gold, 50));
        Host.Step(3.2f);
        Assert.True(QuillServer.LastSaveFailed);
        // The flag stays set after the failure; it is what makes the next tick send again.
        Assert.True(QuillSystem.mIns!.isSendDataServer);

        Cloud.Offline = false;
        // 100 + 50 + 25 = 175. Sending the failed snapshot again would store 150, so the retry has
        // to take the record as it is now.
        GameData.mPlayer()!.mmmItemAdd(new PlayerItem(GameItemType.Gold, 25));
        Host.Step(3.2f);

        Assert.Equal(175, StoredCoins("player-1"));
        Assert.False(QuillServer.LastSaveFailed);
    }

    [Fact]
    public void The_way_back_from_a_visit_marks_the_record_ready_without_a_read()
    {
        UseAccount("me");
        UILoadPlayer.isBack = true;
        AddCloudSave();
        Steps(4);

        Assert.True(QuillServer.IsReady);
        Assert.Empty(Cloud.Of("get"));
    }

    [Fact]
    public void Deleting_an_account_reports_the_databases_answer()
    {
        Cloud.Values[PathOf("me")] = "farm";
        var save = AddCloudSave();
        var outcome = "";
        // The callbacks append to one string, so a wrong, missing or repeated callback changes the
        // result; the leading space marks the second call.
        QuillServer.mmmDeleteAccount("me", () => outcome += "ok", () => outcome += "error");
        Steps(4);
        Cloud.Offline = true;
        QuillServer.mmmDeleteAccount("me", () => outcome += " ok", () => outcome += " error");
        Steps(4);

        Assert.Equal("ok error", outcome);
        Assert.False(Cloud.Values.ContainsKey(PathOf("me")));
    }
    [Fact]
    public void A_deletion_drops_the_saves_waiting_for_the_account_and_lets_none_out_after_it()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10));
        // The first set stays in flight, so the second save, with 15 gold, has to wait behind it
        // when the deletion arrives.
        Cloud.Holding = true;
        QuillServer.mmmSave();
        Steps(2);
        GameData.mPlayer()!.mmmItemAdd(new PlayerItem(GameItemType.Gold, 5));
        QuillServer.mmmSave();
        var deleted = false;

        QuillServer.mmmDeleteAccount("me", () => deleted = true, null);
        QuillServer.mmmSave();
        Cloud.Holding = false;
        Cloud.Release();
        Steps(8);
        QuillServer.mmmSave();
        Steps(8);

        Assert.True(deleted);
        // The set already under way finishes, then the removal runs. The waiting save, the one
        // made during the deletion and the one after it are all dropped; any of them would bring
        // the deleted record back.
        Assert.Equal(new[] { "set", "remove" }, Cloud.Operations.Select(o => o.Kind));
        Assert.False(Cloud.Values.ContainsKey(PathOf("me")));
    }

    [Fact]
    public void A_failed_deletion_lets_the_saves_go_again_and_marks_the_record_changed()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(40));
        Cloud.Values[PathOf("me")] = RecordText(40);
        // One failing write is used up by the removal, so the save that follows can succeed. The
        // failed removal is still logged, hence "remove" before "set" below.
        Cloud.FailWrites = 1;
        var failed = false;

        QuillServer.mmmDeleteAccount("me", null, () => failed = true);
        Steps(6);
        QuillServer.mmmSave();
        Steps(6);

        Assert.True(failed);
        Assert.True(QuillSystem.mIns!.isSendDataServer);
        Assert.Equal(new[] { "remove", "set" }, Cloud.Operations.Select(o => o.Kind));
        Assert.Equal(40, StoredCoins("me"));
    }
}
