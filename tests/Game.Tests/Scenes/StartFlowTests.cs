/*
 * Takes the game from launch to the farm scene against a test server, checking both the player in
 * memory and the record stored under an id. Each test prepares its starting state first, then
 * launches, plays or waits on the stepped clock, and acts through taps. A change is read back from
 * the server after a run of about three seconds, time enough for the periodic save. Restart begins
 * the game again while the server keeps its records, which is how the tests show that progress
 * survived.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>From launch to the farm: the guest's first start, the save, the restart, a social sign-in and a server that is away.</summary>
[Collection(HostCollection.Name)]
public sealed class StartFlowTests : GameFlowTest
{
    [Fact]
    public void A_new_guest_reaches_the_farm_a_change_is_saved_within_one_tick_and_a_restart_goes_straight_back()
    {
        Launch();
        // Just short of four seconds the loading panel is still up, so the sign-in panel has to be
        // waited for.
        Play(3.9f);
        Assert.Equal("loading", Loading.ShownPanel);
        WaitForPanel("signin");

        Tap("Guest");
        WaitForFarm();
        // Past level 1, so the start values of a new player are not given again at the next start.
        Player.mLvExp = 2;
        var before = Player.mmmItemGetAmount(GameItemType.Gold);

        Player.mmmItemAdd(GameItemType.Gold, 1234);
        Run(3.05f);

        // The guest's record is stored under the device id, the same value USER_ID must hold after
        // the restart.
        Assert.Equal(before + 1234, Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Gold));

        Restart();
        Play(3.9f);
        Assert.Equal(LoadsScene.Name, Scene);
        WaitForScene(MainUiScene.Name);
        Assert.Equal(before + 1234, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(DeviceId, GameData.USER_ID);
    }

    [Fact]
    public void A_Google_sign_in_takes_over_the_guest_farm_and_the_guest_record_goes_once_it_is_saved_under_the_new_id()
    {
        AsGuestBefore();
        Launch();
        WaitForFarm();
        Player.mName = "Guest Grower";
        Player.mLvExp = 3;
        Player.mmmItemAdd(GameItemType.Gold, 500);
        Run(3.1f);
        // Taken from the stored record, not from memory, so the later comparisons start from what
        // the server held.
        var guestCoins = Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Gold);

        // Signed out in the profile: the next start shows the sign-in panel, the guest record still stored.
        GameData.USER_ID = "";
        GameData.USER_ID_P = "";
        Restart();
        WaitForPanel("signin");
        Tap("Google");
        Assert.NotNull(ProviderLoginDialog.Current);
        // The typed name differs from "Guest Grower", so the check on mName shows which one the
        // record ends up with.
        TypeInto("Name", "Taker Tom");
        TypeInto("Password", "green fields 7");
        Tap("Submit");
        WaitForScene(MainUiScene.Name);
        Run(3.1f);

        var social = GameData.USER_ID;
        Assert.Matches("^[0-9]{21}$", social);
        Assert.Equal(guestCoins, Player.mmmItemGetAmount(GameItemType.Gold));
        var moved = Stored(social)!;
        Assert.Equal(guestCoins, moved.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(social, moved.mID_Google);
        Assert.Equal(social, moved.mmmUserIDGet());
        Assert.Equal("Taker Tom", moved.mName);
        // Asked after the three-second run, when the farm is already stored under the new id.
        Assert.Null(Stored(DeviceId));

        Restart();
        WaitForScene(MainUiScene.Name);
        Assert.Equal(social, GameData.USER_ID);
        Assert.Equal(guestCoins, Player.mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void With_the_server_down_at_start_the_error_panel_shows_and_Retry_enters_the_farm_once_it_is_back()
    {
        AsGuestBefore();
        Server.Stop();
        Launch();
        WaitForPanel("error");
        // Two more seconds show that the panel stays up until Retry is tapped.
        Play(2f);
        Assert.Equal("error", Loading.ShownPanel);
        Assert.Equal(QuillLanguage.Translate("textConnectFailed"), Loading.mErrorMessage!.Text);
        Assert.Equal(QuillLanguage.Translate("textRetry"), Loading.mErrorButton!.Text);

        Server.Restart();
        Tap("Retry");
        WaitForScene(MainUiScene.Name);

        Assert.True(QuillSystem.isTimeReady);
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig);
    }

    [Fact]
    public void A_damaged_record_on_the_server_is_told_as_damaged_and_kept()
    {
        AsGuestBefore();
        // The JSON breaks off inside arrItem and cannot be parsed; the last assertion compares the
        // same text to show nothing was written over it.
        Server.SeedRecord(DeviceId, "{\"mName\":\"half a farm\",\"arrItem\":[");
        Launch();
        WaitForPanel("error");

        Assert.Equal(QuillLanguage.Translate("textRecordDamaged"), Loading.mErrorMessage!.Text);
        // If a missing translation came back as its own key, the equality above would still pass;
        // this line rules that out.
        Assert.NotEqual("textRecordDamaged", Loading.mErrorMessage.Text);
        Assert.Equal("{\"mName\":\"half a farm\",\"arrItem\":[", Server.Record(DeviceId));
    }

    [Fact]
    public void The_farm_opens_at_four_seconds_and_never_earlier()
    {
        AsGuestBefore();
        Launch();
        Play(1f);
        Settle();
        // The server is ready after about a second, so the rest of the wait is not spent on it.
        Assert.True(QuillServer.IsReady);
        while (Host.Time.Time < 3.95) Step();
        Assert.Equal(LoadsScene.Name, Scene);
        WaitForScene(MainUiScene.Name);
        Assert.InRange(Host.Time.Time, 4.0, 4.6);
    }
}
