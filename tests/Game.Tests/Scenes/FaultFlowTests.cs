/*
 * Plays the running game through failures and departures and checks what the server holds
 * afterwards. Each test gets onto the farm or launches with prepared preferences, breaks something
 * or leaves, then compares the stored record with the expected gold or with the exact text put
 * there. Player is whichever farm is loaded, so during a visit it is the friend's, and the
 * player's own values have to be read before the visit starts.
 */
using Farmstead.Engine.Platform;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Faults in play: the server going away and coming back, a damaged stored record, and leaving while saving.</summary>
[Collection(HostCollection.Name)]
public sealed class FaultFlowTests : GameFlowTest
{
    private void OnTheFarm()
    {
        // The saved ids must be in the preferences before the launch, which then goes on to the
        // farm without the sign-in panel.
        AsGuestBefore();
        Launch();
        WaitForFarm();
    }

    [Fact]
    public void The_server_killed_during_play_and_started_again_loses_no_change()
    {
        OnTheFarm();
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);
        Server.Stop();
        Player.mmmItemAdd(GameItemType.Gold, 70);
        // Long enough in play for a save to be tried; with the server stopped it fails, which the
        // next line checks.
        Run(3.1f);
        Assert.True(QuillServer.LastSaveFailed);
        Player.mmmItemAdd(GameItemType.Gold, 5);
        Run(3.1f);

        Server.Restart();
        // A connection kept from before the crash may fail once more; the record stays dirty until one save lands.
        for (var i = 0; i < 4 && (QuillServer.LastSaveFailed || Farmstead.Game.Framework.QuillSystem.mIns!.isSendDataServer); i++) Run(3.1f);

        // Both additions made while the server was down have arrived: 70 + 5 = 75 above the
        // starting gold.
        Assert.Equal(coins + 75, Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Gold));
        Assert.False(QuillServer.LastSaveFailed);
    }

    [Fact]
    public void A_damaged_record_is_kept_as_it_is_the_error_panel_shows_and_nothing_is_overwritten()
    {
        // The text breaks off after a colon, so it cannot be parsed as JSON.
        const string damaged = "{\"mName\":\"half a farm\",\"mLvExp\":9,\"arrItem\":[{\"mType\":";
        var guest = Server.Guest(DeviceId, "not this device's secret-123");
        Server.SeedRecord(guest.Id, damaged);
        AsGuestBefore();
        // Kind, id and token together make the launch start as the guest who owns the damaged
        // record.
        Host.Prefs.SetString(QuillAccount.KeyKind, SignInKind.Guest);
        Host.Prefs.SetString(QuillAccount.KeyId, guest.Id);
        Host.Prefs.SetString(QuillAccount.KeyToken, guest.Token);
        Launch();

        WaitForPanel("error");
        Tap("Retry");
        WaitForPanel("error");
        // Four seconds is longer than the 3.1 in which other tests here expect a save, so an
        // overwrite would have had time to show.
        Run(4f);

        Assert.Equal(damaged, Server.Record(DeviceId));
        Assert.NotNull(GameData.LoadFailure);
        var backups = Directory.GetFiles(Path.Combine(UserData, "backups"));
        Assert.NotEmpty(backups);
        Assert.All(backups, b => Assert.Equal(damaged, Farmstead.Game.Framework.QuillSystem.mmmJsonStringGet(File.ReadAllText(b))));
    }

    [Fact]
    public void The_close_button_saves_waits_for_the_answer_and_then_quits()
    {
        OnTheFarm();
        Run(3.1f);
        // No frame runs between adding the gold and asking to close, so the change is still
        // unsaved when closing begins.
        Player.mmmItemAdd(GameItemType.Gold, 999);
        var coins = Player.mmmItemGetAmount(GameItemType.Gold);

        Backend.ScriptedInput.RequestClose();
        WaitFor(() => Host.QuitRequested, "the game to quit");

        Assert.Equal(coins, Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Gold));
        Assert.True(QuillFireBase.mIns!.IsFlushed);
    }

    [Fact]
    public void Visiting_a_friend_shows_their_farm_writes_nothing_to_it_and_the_way_back_brings_the_own_farm()
    {
        var friend = Server.Guest("friend-device-0001");
        var friendFarm = new PlayerInfo(true) { mName = "Friendly Fern", mLvExp = 8 };
        friendFarm.mmmItemSet(GameItemType.Gold, 4242);
        // Kept as text, so that the later checks notice a change to the friend's record anywhere,
        // not only in its gold.
        var friendText = PlayerRecordText.Write(friendFarm);
        Server.SetRecord(friend.Id, friend.Token, friendText);
        OnTheFarm();
        Player.mName = "Me Myself";
        Player.mmmItemAdd(GameItemType.Gold, 11);
        var own = Player.mmmItemGetAmount(GameItemType.Gold);

        GameData.mmmViewHouse(friend.Id);
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);
        Assert.Equal("Friendly Fern", Player.mName);
        Assert.False(GameData.isPlayerShow);
        // This gold goes to the friend's loaded farm; play then runs long enough for a save, and
        // the stored text must still be the same.
        Player.mmmItemAdd(GameItemType.Gold, 1);
        Run(3.1f);
        Assert.Equal(friendText, Server.Record(friend.Id));
        // The 11 gold was added right before the visit, with no play in between, so the own farm
        // was saved although the visit began at once.
        Assert.Equal(own, Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Gold));

        Tap("Home");
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);

        Assert.True(GameData.isPlayerShow);
        Assert.Equal("Me Myself", Player.mName);
        Assert.Equal(DeviceId, GameData.USER_ID);
        Assert.Equal(friendText, Server.Record(friend.Id));
    }

    [Fact]
    public void Leaving_during_a_visit_writes_nothing_to_the_friends_farm_and_the_next_start_is_at_home()
    {
        var friend = Server.Guest("friend-device-0002");
        var friendText = PlayerRecordText.Write(new PlayerInfo(true) { mName = "Far Friend", mLvExp = 6 });
        Server.SetRecord(friend.Id, friend.Token, friendText);
        OnTheFarm();
        Player.mLvExp = 2;
        Player.mName = "Homebody";
        Player.mmmItemAdd(GameItemType.Gold, 3);

        GameData.mmmViewHouse(friend.Id);
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);
        Player.mmmItemAdd(GameItemType.Gold, 50);
        Backend.ScriptedInput.RequestClose();
        WaitFor(() => Host.QuitRequested, "the game to quit");
        Settle();

        Assert.Equal(friendText, Server.Record(friend.Id));
        // The restart keeps the user data folder, so an id left there by the visit would bring up
        // the friend's farm here.
        Restart();
        WaitForScene(MainUiScene.Name);
        Assert.Equal(DeviceId, GameData.USER_ID);
        Assert.Equal("Homebody", Player.mName);
    }

    [Fact]
    public void A_friends_farm_that_cannot_be_read_shows_the_error_panel_and_the_way_home_still_works()
    {
        const string damaged = "{\"mName\":\"broken";
        var friend = Server.Guest("friend-device-0003");
        Server.SeedRecord(friend.Id, damaged);
        OnTheFarm();
        Player.mName = "Stay Home";

        GameData.mmmViewHouse(friend.Id);
        WaitForScene(LoadPlayerScene.Name);
        // WaitForPanel looks only at the loading screen of the start scene, so the passage's own
        // panel is polled here; until its object exists the condition is simply false.
        WaitFor(() => Host.FindObjectOfType<UILoadPlayer>()?.ShownPanel == "error", "the passage's error panel");
        Tap("Home");
        WaitForScene(MainUiScene.Name);

        Assert.True(GameData.isPlayerShow);
        Assert.Equal("Stay Home", Player.mName);
        Assert.Equal(damaged, Server.Record(friend.Id));
    }
}
