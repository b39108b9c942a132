/*
 * Takes a guest from the farm into the profile and leaves the account in three ways, checking both
 * the device and the server afterwards. OnTheFarm must run before OpenProfile, which taps a button
 * of the main screen. Each test stores the account's id in a local first and uses it for the later
 * checks, because leaving empties GameData.USER_ID.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The profile's account buttons in the running game against the real server: sign out after a pending change, and the account's deletion, done and failed.</summary>
[Collection(HostCollection.Name)]
public sealed class ProfileFlowTests : GameFlowTest
{
    private void OnTheFarm()
    {
        AsGuestBefore();
        Launch();
        WaitForFarm();
        Player.mDataTutorials.IsTutorial = false;
        Run(1.5f);
    }

    /// <summary>
    /// Null while no profile is open, which is what the waits test for.
    /// </summary>
    private UIPlayerInfo? Profile => Host.FindObjectsOfType<UIPlayerInfo>().FirstOrDefault(d => d.IsActiveAndEnabled);

    private void OpenProfile()
    {
        Tap("Avatar Ring");
        WaitFor(() => Profile != null, "the profile");
        Run(3f);
    }

    /// <summary>
    /// Looks for the id in file names, not in their contents; a missing journal folder counts as
    /// holding nothing.
    /// </summary>
    private bool JournalHolds(string id) => Directory.Exists(Path.Combine(UserData, "journal"))
        && Directory.EnumerateFiles(Path.Combine(UserData, "journal")).Any(f => Path.GetFileName(f).Contains(id, StringComparison.Ordinal));

    [Fact]
    public void Signing_out_sends_the_pending_change_under_the_account_first_then_shows_the_sign_in()
    {
        OnTheFarm();
        var own = DeviceId;
        OpenProfile();

        TypeInto("UserName", " Renamed Farmer");
        // Proves that the rename is still unsent, without which the test would say nothing about
        // the order of sending and signing out.
        Assert.True(QuillSystem.mIns!.isSendDataServer);
        Tap("BtnSignOut");
        WaitForPanel("signin");

        Assert.Equal("", GameData.USER_ID);
        Assert.Equal("", GameData.USER_ID_P);
        // Read under the old id, as the device no longer has a current one.
        Assert.Contains("Renamed Farmer", Stored(own)!.mName);
    }

    /// <summary>
    /// The onlooker is a second account, because the ranking must still be asked after the first
    /// one is gone.
    /// </summary>
    [Fact]
    public void Deleting_the_account_removes_it_from_the_backend_and_the_cloud_and_keeps_nothing_on_the_device()
    {
        var other = Server.Synced("Onlooker", 3);
        OnTheFarm();
        var own = DeviceId;
        // Presence is checked beforehand, so the absence at the end is the deletion's doing.
        Assert.Contains(own, Server.RankingIds(other));
        Assert.NotNull(Server.Record(own));
        OpenProfile();
        // Leaves fresh changes behind just before the deletion; the four seconds run after it give
        // a late save time to show up as a returned record.
        TypeInto("UserName", "X");
        Player.mmmItemAdd(GameItemType.Gold, 3);

        Tap("BtnDelete");
        WaitFor(() => Host.FindObjectsOfType<Button>().Any(b => b.Name == "BtnYes" && b.IsActiveAndEnabled), "the question");
        Run(1f);
        Tap("BtnYes");
        WaitForPanel("signin");
        Run(4f);

        Assert.Equal("", GameData.USER_ID);
        Assert.DoesNotContain(own, Server.RankingIds(other));
        Assert.Null(Server.Record(own));
        Assert.False(JournalHolds(own));
    }

    [Fact]
    public void A_deletion_the_backend_does_not_answer_keeps_the_player_signed_in_with_the_button_usable_and_says_so()
    {
        OnTheFarm();
        var own = DeviceId;
        OpenProfile();
        Tap("BtnDelete");
        WaitFor(() => Host.FindObjectsOfType<Button>().Any(b => b.Name == "BtnYes" && b.IsActiveAndEnabled), "the question");
        Run(1f);
        // The server stops only once the question is open, so the deletion request is what goes
        // unanswered.
        Server.Stop();

        Tap("BtnYes");
        WaitFor(() => UINotice.mIns is { IsActiveAndEnabled: true, mStr_Title: "Error" }, "the error");
        Run(1f);

        Assert.Equal("textDeleteFailed", UINotice.mIns!.mStr_Des);
        Assert.Equal(own, GameData.USER_ID);
        // This button closes the error notice; it has the same name as the one that confirmed the
        // deletion.
        Tap("BtnYes");
        WaitFor(() => Profile != null, "the profile back");
        Assert.False(Profile!.IsLeaving);
        Assert.True(Profile.mBtnDel!.Interactable);
        Assert.Equal(MainUiScene.Name, Scene);
    }
}
