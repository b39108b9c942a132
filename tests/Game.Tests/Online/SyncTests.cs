/*
 * Runs the user-data sync of HalvekServerBase against the backend in BackendFixture and checks
 * both ends: the request as Probe recorded it and what the server then holds, read through
 * RankingIds. A test first sets up the scene, usually with StartOnFarm, then starts a sync, then
 * calls Settle or Run before it counts callbacks. mmmSysUserData_2 takes a success and an error
 * callback, while mmmSysUserData takes none. Outcomes are also read from static state, such as
 * HalvekServerBase.isSysRunning and QuillSystem.mDayGet, so the order of setup, sync and check
 * matters.
 */
using System.Text.Json;
using Farmstead.Engine.Data;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which the static state in GameData,
/// QuillSystem and BackendSession needs. The fixture is made once for the class, so the ranking
/// checks look for Me.Id instead of comparing the whole list.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class SyncTests : OnlineTest, IClassFixture<BackendFixture>
{
    /// <summary>
    /// Has no leading slash because WebProbe.PathOf trims it before comparing.
    /// </summary>
    private const string SyncPath = "brae/synUserData";

    public SyncTests(BackendFixture server) : base(server)
    {
    }

    [Fact]
    public void A_sync_sends_the_summary_in_its_key_order_and_the_server_keeps_it()
    {
        // The quote, the backslash and the non-ASCII letter have to survive two rounds of JSON
        // escaping: custom_data is itself a JSON text stored as a string inside the JSON body.
        var player = StartOnFarm("Zoë \"Quote\" \\ Back", level: 7);
        player.mmmItemSet(GameItemType.Gem, 12);
        player.mmmItemSet(GameItemType.Gold, 345);
        player.mmmItemSet(GameItemType.TimeFast, 6);
        int successes = 0, errors = 0;

        Client!.mmmSysUserData_2(() => successes++, () => errors++);
        Settle();

        Assert.Equal((1, 0), (successes, errors));
        // Assert.Single fails on a second request too, so one call must lead to exactly one send.
        var spec = Assert.Single(Probe.To(SyncPath)).Spec;
        Assert.Equal("POST", spec.Method);
        Assert.Equal("application/json", spec.ContentType);
        Assert.Equal("Bearer " + Me.Token, spec.Headers!["Authorization"]);
        using var body = JsonDocument.Parse(spec.Body!);
        // EnumerateObject yields the properties in the order they stand in the text, so this fails
        // when a key is moved as well as when one is added or lost.
        Assert.Equal(
            ["id", "name", "level", "gem", "gold", "times", "custom_data", "os", "package_name", "createAt", "updateAt", "activeDate",
             "abTestType", "abTestValue", "tokenFirebase"],
            body.RootElement.EnumerateObject().Select(p => p.Name).ToArray());
        var sent = JsonRecord.FromJson<HVServerBase>(spec.Body!);
        Assert.Equal((Me.Id, player.mName, 7, 12, 345, 6), (sent.id, sent.name, sent.level, sent.gem, sent.gold, sent.times));
        // The app key travels in the body as tokenFirebase, while the player's own token goes in
        // the Authorization header checked above.
        Assert.Equal(("android", HalvekServerBase.PackageName, Server.ApiKey), (sent.os, sent.package_name, sent.tokenFirebase));
        var profile = JsonRecord.FromJson<QuillUserInfo>(sent.custom_data);
        Assert.Equal((Me.Id, player.mName), (profile.mmmUserIDGet(), profile.mName));

        Assert.True(GameData.mIns!.mIDUserSaveServer.isSysSuccess);
        Assert.False(HalvekServerBase.isSysRunning);
        Assert.Contains(Me.Id, Server.RankingIds(Me));
    }

    [Fact]
    public void A_player_whose_record_holds_hidden_characters_and_out_of_range_values_still_syncs_cleaned()
    {
        var player = StartOnFarm("Rosa", level: 3);
        // As an old record or a mended file could hold them: a bidi override, a NUL, a line break, a level 0, minus gold.
        player.mName = "Ro\u202Esa\u0000\nFarm";
        // Level 0 has to leave as 1 and gold -40 as 0. The three unwanted characters in the name
        // are dropped rather than replaced by spaces, which gives "RosaFarm".
        player.mLvExp = 0;
        player.mmmItemSet(GameItemType.Gold, -40);
        int successes = 0, errors = 0;

        Client!.mmmSysUserData_2(() => successes++, () => errors++);
        Settle();

        Assert.Equal((1, 0), (successes, errors));
        var sent = JsonRecord.FromJson<HVServerBase>(Assert.Single(Probe.To(SyncPath)).Spec.Body!);
        Assert.Equal(("RosaFarm", 1, 0), (sent.name, sent.level, sent.gold));
        // The name goes out twice, in the summary and in the nested profile, and both copies must
        // be cleaned.
        Assert.Equal("RosaFarm", JsonRecord.FromJson<QuillUserInfo>(sent.custom_data).mName);
        Assert.Contains(Me.Id, Server.RankingIds(Me));
    }

    [Fact]
    public void A_successful_sync_anchors_the_clock_again()
    {
        StartOnFarm();
        // StartOnFarm leaves today's day here. Overwriting it with -1 makes sure that the value
        // checked below was set by the sync.
        QuillSystem.mDayGet = -1;

        Client!.mmmSysUserData();
        Settle();

        Assert.Equal(DeviceNow.Day, QuillSystem.mDayGet);
    }

    public static TheoryData<string> Refusals => new() { "no player", "friend's farm", "loading scene" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Nothing_is_sent_and_no_callback_called_without_a_player_on_a_friends_farm_or_in_the_loading_scene(string where)
    {
        // Each case lacks one condition for a sync: the first never calls LoadPlayer, the second
        // enters the farm but turns isPlayerShow off, and the third has a player but never calls
        // EnterFarm.
        if (where == "no player")
        {
            AddHub();
            AddClient();
            EnterFarm();
        }
        else
        {
            LoadPlayer();
            AddClient();
            if (where == "friend's farm")
            {
                EnterFarm();
                GameData.isPlayerShow = false;
            }
        }
        Settle();
        var called = 0;

        // Tries the three ways in: with callbacks, plain, and through the data link. The error
        // callback stays silent as well, so a caller cannot count on hearing back from a refused
        // sync.
        Client!.mmmSysUserData_2(() => called++, () => called++);
        Client.mmmSysUserData();
        Services.DataLinks.BackendSyncUserData();
        // Gives a send that was merely put off time to show up before the count is taken.
        Run(1f);

        Assert.Equal(0, Probe.Count(SyncPath));
        Assert.Equal(0, called);
        Assert.False(HalvekServerBase.isSysRunning);
    }

    [Fact]
    public void A_sync_with_callbacks_while_one_runs_calls_neither_and_only_notes_newer_data()
    {
        StartOnFarm();
        int firstOk = 0, secondOk = 0, secondError = 0;

        Client!.mmmSysUserData_2(() => firstOk++, null);
        // True here means that nothing has changed since the running sync started. The second call
        // turns it false instead of sending, so one request goes out and only the first caller's
        // callback runs.
        Assert.True(HalvekServerBase.isSysCanUpdateData);
        Client.mmmSysUserData_2(() => secondOk++, () => secondError++);
        Assert.False(HalvekServerBase.isSysCanUpdateData);
        Settle();

        Assert.Equal(1, Probe.Count(SyncPath));
        Assert.Equal((1, 0, 0), (firstOk, secondOk, secondError));
    }

    [Fact]
    public void The_plain_form_goes_out_beside_a_running_sync_and_leaves_its_callbacks_to_it()
    {
        StartOnFarm();
        var ok = 0;

        Client!.mmmSysUserData_2(() => ok++, null);
        Client.mmmSysUserData();
        Client.mmmSysUserData();
        Settle();

        // One sync with callbacks and two plain ones make three requests. The plain form is not
        // held back by a running sync, and its answers must not set off the callback a second
        // time.
        Assert.Equal(3, Probe.Count(SyncPath));
        Assert.Equal(1, ok);
    }

    [Fact]
    public void An_inventory_change_during_a_sync_reaches_the_client_through_the_data_hub()
    {
        var player = StartOnFarm();
        Client!.mmmSysUserData();
        Assert.True(HalvekServerBase.isSysCanUpdateData);

        // The flag is checked before any time passes, so the change must reach the client within
        // this call.
        player.mmmItemAdd(GameItemType.Gold, 5);

        Assert.False(HalvekServerBase.isSysCanUpdateData);
        // Lets the request still under way finish before the test ends.
        Settle();
    }

    [Fact]
    public void Losing_focus_sends_a_plain_sync()
    {
        StartOnFarm();

        Host.SetFocus(false);
        Settle();

        Assert.Equal(1, Probe.Count(SyncPath));
        Assert.True(GameData.mIns!.mIDUserSaveServer.isSysSuccess);
    }

    /// <summary>
    /// Each case breaks one thing only after StartOnFarm has succeeded, so the failure belongs to
    /// the sync and not to the setup. The last case keeps a valid token but pairs it with the id of
    /// another guest.
    /// </summary>
    public static TheoryData<string> Failures => new() { "unknown token", "wrong app key", "server down", "another account's id" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_sync_calls_the_error_callback_forgets_the_day_and_leaves_the_ranked_level_unset(string failure)
    {
        StartOnFarm(level: 9);
        switch (failure)
        {
            case "unknown token": BackendSession.Token = "not-a-token"; break;
            case "wrong app key": Client!.mKeyFirebase = "0123456789"; break;
            case "server down": ServerDown(); break;
            case "another account's id": GameData.USER_ID = Server.Guest(BackendFixture.UniqueId("other")).Id; break;
        }
        // Pins the starting value, so that the -1 found afterwards is known to come from the
        // failed sync.
        Assert.Equal(DeviceNow.Day, QuillSystem.mDayGet);
        int successes = 0, errors = 0;

        Client!.mmmSysUserData_2(() => successes++, () => errors++);
        Settle();

        Assert.Equal((0, 1), (successes, errors));
        Assert.Equal(-1, QuillSystem.mDayGet);
        Assert.False(GameData.mIns!.mIDUserSaveServer.isSysSuccess);
        // Only a sync that landed tells the ranking the level is known.
        Assert.Equal(-1, GameData.mLvRank);
        Assert.False(HalvekServerBase.isSysRunning);
        Assert.DoesNotContain(Me.Id, Server.RankingIds(Me));
    }

    [Fact]
    public void Neither_the_app_key_nor_the_token_is_logged()
    {
        // Opened before StartOnFarm so that lines logged during setup are searched too.
        using var log = Log.BeginCapture();
        StartOnFarm();

        Client!.mmmSysUserData();
        Settle();
        // The wrong token contains the real one, so logging either of them would trip the last
        // check.
        BackendSession.Token = "wrong-" + Me.Token;
        Client.mmmSysUserData();
        Settle();

        // Both outcomes must have been logged. Without these two checks an empty log would pass
        // the searches below.
        Assert.Contains(log.Lines, l => l.Contains("HalvekServerBase Sys Success", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("HalvekServerBase Sys Error", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Server.ApiKey, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Me.Token, StringComparison.Ordinal));
    }
}
