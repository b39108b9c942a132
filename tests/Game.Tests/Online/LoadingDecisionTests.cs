/*
 * Drives the loading screen frame by frame and checks where it goes once its bar has run for four
 * seconds: the farm, the sign-in panel or the error panel. Entering the farm takes three things
 * together: the game configuration, a player record that was read, and a ready clock. Each test
 * sets or withholds these through Configured, Cloud and QuillSystem.isTimeReady, builds the panels
 * with Screen, starts the cloud read with AddCloudSave and then steps time with Host.Step. The
 * outcome is read from ShownPanel or from the active scene's name.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The loading screen's decision when its bar is full, and its buttons.</summary>
[Collection(HostCollection.Name)]
public sealed class LoadingDecisionTests : CloudHostTest
{
    /// <summary>
    /// Builds the screen without its scene. The panels and labels are set before any frame is
    /// stepped, and only the loading panel starts active, so ShownPanel begins as "loading".
    /// </summary>
    private UILoadGame Screen()
    {
        var go = new GameObject("UILoadGame");
        var screen = go.AddComponent<UILoadGame>();
        screen.mUILoading = new GameObject("Loading");
        screen.mUISignIn = new GameObject("SignIn");
        screen.mUIError = new GameObject("Error");
        screen.mUISignIn.SetActive(false);
        screen.mUIError.SetActive(false);
        screen.mErrorMessage = new GameObject("Message").AddComponent<Farmstead.Engine.UI.Label>();
        screen.mErrorButton = new GameObject("Retry").AddComponent<Farmstead.Engine.UI.Label>();
        return screen;
    }

    /// <summary>
    /// Sets the flag directly, in place of a configuration answer. A test that does not call this
    /// runs without the configuration.
    /// </summary>
    private void Configured(bool on = true) => Hub.mIDUserSaveServer.isGameConfig = on;

    [Fact]
    public void Without_a_stored_account_the_sign_in_panel_shows_when_the_bar_is_full()
    {
        Configured();
        var screen = Screen();
        // With settle off no time is meant to pass here, so the steps that follow measure the bar
        // from its start.
        AddCloudSave(settle: false);
        // The two steps stand on either side of the limit: 3.9 seconds is too early, 3.9 + 0.2 =
        // 4.1 is past it.
        Host.Step(3.9f);
        Assert.Equal("loading", screen.ShownPanel);
        Host.Step(0.2f);

        Assert.Equal("signin", screen.ShownPanel);
    }

    [Fact]
    public void A_read_record_with_the_configuration_and_an_anchored_clock_enters_the_farm_at_four_seconds()
    {
        Configured();
        UseAccount("me");
        Cloud.Values[PathOf("me")] = RecordText(10);
        Screen();
        AddCloudSave(settle: false);
        // The clock is made ready by hand; with the record and the configuration there too, only
        // the bar holds the screen back.
        QuillSystem.isTimeReady = true;
        Host.Step(3.9f);
        Assert.Equal("0_Loads", Host.Scenes.ActiveScene.Name);
        Host.Step(0.2f);

        Assert.Equal("1_Main_UI", Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Without_the_configuration_the_error_panel_shows_and_Retry_waits_for_it_before_entering()
    {
        UseAccount("me");
        Cloud.Values[PathOf("me")] = RecordText(10);
        var screen = Screen();
        AddCloudSave(settle: false);
        QuillSystem.isTimeReady = true;
        Host.Step(4.1f);
        Assert.Equal("error", screen.ShownPanel);

        // Retry does not go straight back to the error: the bar shows again and leaves time for
        // the configuration to arrive.
        screen.mmmBtnRetry();
        Host.Step(0.5f);
        Assert.Equal("loading", screen.ShownPanel);
        Configured();
        Host.Step(4f);

        Assert.Equal("1_Main_UI", Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Retry_with_the_record_read_waits_for_the_clock_before_entering()
    {
        Configured();
        UseAccount("me");
        Cloud.Values[PathOf("me")] = RecordText(10);
        var screen = Screen();
        // A full bar waits this much longer for the clock before giving up: 4 + 1 = 5 seconds, so
        // the error is there at 5.2.
        screen.mTimeClockWait = 1f;
        AddCloudSave(settle: false);
        Host.Step(5.2f);
        Assert.Equal("error", screen.ShownPanel);

        screen.mmmBtnRetry();
        // The record is already read, yet two frames after Retry the farm must not open, since the
        // clock is still missing.
        Host.Frames(2);
        Assert.Equal("0_Loads", Host.Scenes.ActiveScene.Name);
        QuillSystem.isTimeReady = true;
        Host.Step(4.1f);

        Assert.Equal("1_Main_UI", Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_failed_read_shows_the_error_panel_and_Retry_reads_again()
    {
        Configured();
        UseAccount("me");
        Cloud.Offline = true;
        var screen = Screen();
        AddCloudSave(settle: false);
        Host.Step(4.1f);
        Assert.Equal("error", screen.ShownPanel);

        Cloud.Offline = false;
        Cloud.Values[PathOf("me")] = RecordText(10);
        screen.mmmBtnRetry();
        Host.Step(1f);

        Assert.True(QuillServer.IsReady);
        // One read failed while offline and one came from Retry, so the second press of work is a
        // real request and not a reused result.
        Assert.Equal(2, Cloud.Of("get").Count);
    }

    /// <summary>
    /// The causes that the error panel must tell apart, each with its own message.
    /// </summary>
    public enum Failure
    {
        ServerAway,
        DamagedRecord,
        GuestRefused,
    }

    [Theory]
    [InlineData(Failure.ServerAway, "textConnectFailed", "textRetry")]
    [InlineData(Failure.DamagedRecord, "textRecordDamaged", "textRetry")]
    [InlineData(Failure.GuestRefused, "textSignInRefused", "textSignIn")]
    public void The_error_panel_tells_what_went_wrong_and_a_refused_sign_in_goes_back_to_sign_in(Failure failure, string message, string button)
    {
        Configured();
        AddAccount();
        UseAccount(DeviceId);
        if (failure == Failure.ServerAway) Cloud.Offline = true;
        // The JSON breaks off after the colon, so the read itself succeeds but its text cannot be
        // parsed.
        if (failure == Failure.DamagedRecord) Cloud.Values[PathOf(DeviceId)] = "{\"mName\":";
        if (failure == Failure.GuestRefused)
        {
            // Another secret holds this device id: the server refuses the guest, and without a token the read too.
            Web.Script = spec => ScriptedWeb.PathOf(spec) == "auth/guest" ? ScriptedWeb.Status(401, "wrong secret") : null;
            Cloud.ReadFault = _ => 401;
        }
        var screen = Screen();
        AddCloudSave(settle: false);
        Host.Step(4.1f);

        Assert.Equal("error", screen.ShownPanel);
        Assert.Equal(QuillLanguage.Translate(message), screen.mErrorMessage!.Text);
        Assert.Equal(QuillLanguage.Translate(button), screen.mErrorButton!.Text);
        // One method serves both button texts. After a refused sign-in it returns to the choice
        // and clears the user id; otherwise it keeps the id and loads again.
        screen.mmmBtnRetry();
        Host.Step(0.5f);
        Assert.Equal(failure == Failure.GuestRefused ? "signin" : "loading", screen.ShownPanel);
        // The device's secret is never replaced by a new one behind the player's back.
        Assert.Equal(failure == Failure.GuestRefused ? "" : DeviceId, GameData.USER_ID);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_copies_the_waiting_social_profile_and_its_provider_id_replaces_the_others(bool retry)
    {
        Configured();
        const string google = "111122223333444455556";
        UseAccount(google);
        // The stored record carries an id of the other provider, which must be empty after
        // entering with this one.
        var stored = new PlayerInfo(true) { mName = "Old", mLvExp = 4, mID_FB = "9999888877776666" };
        Cloud.Values[PathOf(google)] = PlayerRecordText.Write(stored);
        // These statics hold the profile from the sign-in until the farm is entered. Entering
        // copies them into the player and lowers isGoogle, so they are applied once.
        UILoadGame.isGoogle = true;
        UILoadGame.mName = "New Name";
        UILoadGame.mUrlGoogle = "https://pictures.example/me.png";
        var screen = Screen();
        AddCloudSave(settle: false);
        QuillSystem.isTimeReady = !retry;
        // In the retry case the clock is not ready, so 6.5 seconds pass without entering. Once it
        // is ready, Retry enters within two frames and must copy the profile just as the direct
        // way does.
        Host.Step(retry ? 6.5f : 4.1f);
        if (retry)
        {
            QuillSystem.isTimeReady = true;
            screen.mmmBtnRetry();
            Host.Frames(2);
        }

        var player = GameData.mPlayer()!;
        Assert.Equal("1_Main_UI", Host.Scenes.ActiveScene.Name);
        Assert.Equal(("New Name", google, "", "https://pictures.example/me.png"), (player.mName, player.mID_Google, player.mID_FB, player.urlIcGoogle));
        Assert.Equal(google, player.mmmUserIDGet());
        Assert.False(UILoadGame.isGoogle);
        // The changed player is marked for sending, so the new name and ids also reach the server.
        Assert.True(QuillSystem.mIns!.isSendDataServer);
    }

    [Fact]
    public void The_Guest_button_signs_in_by_device_id_and_reads_that_record()
    {
        Configured();
        // The 66 is the record's gold, so finding it below proves that the record under the device
        // id was the one read.
        Cloud.Values[PathOf(DeviceId)] = RecordText(66);
        AddAccount();
        var screen = Screen();
        AddCloudSave();
        Host.Step(4.1f);
        Assert.Equal("signin", screen.ShownPanel);

        screen.mmmBtnSignInGuess();
        Host.Step(1f);

        Assert.Equal((DeviceId, DeviceId), (GameData.USER_ID, GameData.USER_ID_P));
        Assert.True(QuillServer.IsReady);
        Assert.Equal(66, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        // A single guest request shows that the button does not sign in twice.
        Assert.Equal(1, Web.Count("auth/guest"));
        Assert.Equal("loading", screen.ShownPanel);
    }

    [Fact]
    public void The_bar_waits_hidden_while_a_providers_window_is_open_and_a_cancel_is_back_on_the_choice_at_once()
    {
        Configured();
        AddAccount();
        var screen = Screen();
        AddCloudSave();
        var google = new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();
        screen.mmmBtnGoogle();
        // Ten seconds is more than twice what the bar needs, so a running bar would have ended by
        // now.
        Host.Step(10f);

        // Hidden behind the window, so the bar's ends do not show beside it; and it stands still.
        Assert.Equal("", screen.ShownPanel);
        Assert.Equal(0f, screen.mTimeUpdate);
        // Capture starts only now, so the check covers the cancel alone: closing the window is a
        // choice and must not be logged as an error.
        using var log = Log.BeginCapture();
        ProviderLoginDialog.Current!.OnCancelClick();
        Host.Step(0.1f);
        Assert.Equal("signin", screen.ShownPanel);
        Assert.DoesNotContain(log.Lines, line => line.Contains("Error", StringComparison.OrdinalIgnoreCase));
        Assert.NotNull(google);
    }
}
