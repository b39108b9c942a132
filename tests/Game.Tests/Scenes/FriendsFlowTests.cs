/*
 * Drives the friends dialog by tapping its buttons while other players act directly on the same
 * server. A test makes the other players, gets onto the farm, sets up friendships, gifts or
 * requests from outside, and then opens the dialog so that its lists load with them. Checks look
 * at both ends: the rows and labels on the screen, and the friend lists, inviters and records on
 * the server. The helpers count only active rows and labels, because the dialog hides a row once
 * it is dealt with.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Online;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The friends dialog in the running game against the real server, with other players acting from outside: its tabs, gifts, requests and the visit.</summary>
[Collection(HostCollection.Name)]
public sealed class FriendsFlowTests : GameFlowTest
{
    /// <summary>
    /// Built from the current session token at each use, so it is meant for after the game has
    /// signed in; the server then takes its acts as the player's own.
    /// </summary>
    private RemotePlayer Me => new(DeviceId, BackendSession.Token);

    private void OnTheFarm(int timeGifts = 0)
    {
        AsGuestBefore();
        Launch();
        WaitForFarm();
        // The tutorial is switched off and the time gifts are set, not added, so a test starts
        // from an exact number whatever a new farm holds.
        Player.mDataTutorials.IsTutorial = false;
        Player.mmmItemSet(GameItemType.TimeGift, timeGifts);
        Run(3f);
    }

    /// <summary>
    /// Null while the dialog is closed or hidden, which lets the tests poll it until it opens.
    /// </summary>
    private UIFriend? Dialog => Host.FindObjectsOfType<UIFriend>().FirstOrDefault(d => d.IsActiveAndEnabled);

    private void OpenFriends(EmUIFriendTab tab = EmUIFriendTab._Friend)
    {
        // The tab is static and has to be chosen before the tap, since the dialog opens on it.
        UIFriend.emUIFriendTab = tab;
        Tap("BtntextFriends");
        WaitFor(() => Dialog != null, "the friends dialog");
        Run(1f);
    }

    private List<T> Rows<T>() where T : FriendRow => Host.FindObjectsOfType<T>().Where(r => r.IsActiveAndEnabled).ToList();

    /// <summary>
    /// Single throws when no row or more than one has the name, so the players of a test need
    /// different names.
    /// </summary>
    private T Row<T>(string name) where T : FriendRow => Rows<T>().Single(r => r.mTextName!.Text == name);

    /// <summary>
    /// Inactive buttons are searched too, so finding one does not prove that it is shown.
    /// </summary>
    private static GameObject Child(Component row, string name) => row.GameObject.GetComponentsInChildren<Button>(true).First(b => b.Name == name).GameObject;

    /// <summary>
    /// A hidden label counts as empty, so text left in it from an earlier state is not taken for a
    /// message on the screen.
    /// </summary>
    private static string Status(Label? label) => label != null && label.GameObject.ActiveSelf ? label.Text : "";

    /// <summary>
    /// Unlike the check in Status, this one also needs the parents to be active: a button on a
    /// hidden row is not shown.
    /// </summary>
    private bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    [Fact]
    public void The_friend_list_shows_each_friends_gifts_and_a_gift_is_collected_and_sent_with_a_time_skip_each()
    {
        var giver = Server.Synced("Gift Giver", 4);
        var quiet = Server.Synced("Quiet Quinn", 2);
        OnTheFarm(timeGifts: 1);
        Server.Befriend(giver, Me);
        Server.Befriend(quiet, Me);
        // Sent before the dialog opens, so the row already offers the gift when the list loads.
        Assert.Equal(200, Server.Act("sendGift", giver, DeviceId));

        OpenFriends();
        var row = Row<UIFriendItem>("Gift Giver");
        Assert.True(Shown(row.mGo_ButtonGift));
        Assert.True(Shown(row.mGo_ButtonSendGift));
        Assert.Equal("Gifts received: 0", row.mTextGiftAmount!.Text);
        Assert.Equal("Online", row.mTextTime!.Text);
        Assert.False(Shown(Row<UIFriendItem>("Quiet Quinn").mGo_ButtonGift));

        TapButton(row.mGo_ButtonGift!);
        Assert.False(Shown(row.mGo_ButtonGift));
        Run(1f);
        Assert.Equal(GameItemType.TimeFast, Assert.Single(Host.FindObjectOfType<UIReward>()!.arrPlayerItem!).mType);
        // This reward dialog is closed first, so that the active one looked for further down can
        // only come from sending the gift.
        Host.FindObjectOfType<UIReward>()!.mmmDialogHidden(false);
        Run(1f);

        TapButton(Row<UIFriendItem>("Quiet Quinn").mGo_ButtonSendGift!);
        Run(1f);
        // Sending costs a time gift: the one given at the start is spent, 1 - 1 = 0.
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.TimeGift));
        Assert.NotNull(Host.FindObjectsOfType<UIReward>().FirstOrDefault(r => r.IsActiveAndEnabled));
        // The friend's list now holds the gift from the player.
        Assert.Contains(Server.FriendList(quiet), f => f.Id == DeviceId);
        // A second gift to the same friend is refused with a conflict, so the first one did count
        // on the server.
        Assert.Equal(409, Server.Act("sendGift", Me, quiet.Id));
    }

    [Fact]
    public void A_gift_refused_by_the_server_gives_the_send_button_back()
    {
        var friend = Server.Synced("Fern", 4);
        OnTheFarm(timeGifts: 2);
        Server.Befriend(friend, Me);
        OpenFriends();
        var row = Row<UIFriendItem>("Fern");
        // Sent from elsewhere already today: the server refuses the second one.
        Assert.Equal(200, Server.Act("sendGift", Me, friend.Id));

        TapButton(row.mGo_ButtonSendGift!);

        Assert.True(Shown(row.mGo_ButtonSendGift));
        Assert.Equal(1, row.mHVFriendDataUser!.is_send_gift);
        // Nothing is spent on the refused gift: both time gifts are still there.
        Assert.Equal(2, Player.mmmItemGetAmount(GameItemType.TimeGift));
    }

    [Fact]
    public void Explore_lists_players_a_search_finds_by_name_and_a_request_reaches_the_other_player()
    {
        var bramble = Server.Synced("Bramble Hill", 6);
        Server.Synced("Juniper Vale", 3);
        OnTheFarm();
        OpenFriends(EmUIFriendTab._FriendAdd);
        var dialog = Dialog!;
        // Just the two other players are listed; the player is not among them.
        Assert.Equal(2, Rows<UIFriendFind>().Count);

        dialog.inputFieldSearch!.Text = "Bramble";
        Tap("BtnSearch");
        Settle();
        var found = Assert.Single(Rows<UIFriendFind>());
        Assert.Equal("Bramble Hill", found.mTextName!.Text);

        TapButton(Child(found, "BtnRequest"));
        Assert.False(found.GameObject.ActiveSelf);
        Assert.Contains(Server.InviterIds(bramble), id => id == DeviceId);

        dialog.inputFieldSearch.Text = "Nobody Here";
        Tap("BtnSearch");
        Settle();
        // An empty answer shows a message without the retry button; the failed request to the
        // stopped server below shows the button as well.
        Assert.Equal(("No players found.", false), (Status(dialog.mTextFriendAdd), Shown(dialog.mGO_BtnRetry)));

        Server.Stop();
        Tap("BtnSearch");
        Settle();
        Assert.Equal(("Could not send the friend request.", true), (Status(dialog.mTextFriendAdd), Shown(dialog.mGO_BtnRetry)));
    }

    [Fact]
    public void With_twenty_friends_explore_and_requests_ask_nothing_but_a_search_still_searches()
    {
        OnTheFarm();
        var me = Me;
        // The friendships are made before the dialog opens, so the list it loads is already at the
        // limit.
        for (var i = 0; i < UIFriend.FriendLimit; i++) Server.Befriend(Server.Synced("Friend " + i, 2), me);
        OpenFriends();
        Assert.Equal(UIFriend.FriendLimit, Rows<UIFriendItem>().Count);
        // The count so far is the baseline: opening the two tabs must leave it alone, and the
        // tapped search must raise it by exactly one.
        var finds = Probe.To("brae/findUserByName").Count;

        Dialog!.mmmBtnTab((int)EmUIFriendTab._FriendAdd);
        Settle();
        Assert.Equal("Your friend list is full.", Status(Dialog.mTextFriendAdd));
        Dialog.mmmBtnTab((int)EmUIFriendTab._FriendRequest);
        Settle();
        Assert.Equal("Your friend list is full.", Status(Dialog.mTextInviteAll));
        Assert.Equal(finds, Probe.To("brae/findUserByName").Count);

        Dialog.mmmBtnTab((int)EmUIFriendTab._FriendAdd);
        Tap("BtnSearch");
        Settle();
        Assert.Equal(finds + 1, Probe.To("brae/findUserByName").Count);
    }

    [Fact]
    public void Requests_are_answered_in_the_list_and_the_row_goes_at_once()
    {
        var asker = Server.Synced("Asking Ash", 5);
        var pest = Server.Synced("Pesky Pete", 5);
        OnTheFarm();
        Assert.Equal(200, Server.Act("inviteFriend", asker, DeviceId));
        Assert.Equal(200, Server.Act("inviteFriend", pest, DeviceId));
        OpenFriends(EmUIFriendTab._FriendRequest);
        Assert.Equal(2, Rows<UIFriendInvite>().Count);

        TapButton(Child(Row<UIFriendInvite>("Asking Ash"), "BtnAccept"));
        TapButton(Child(Row<UIFriendInvite>("Pesky Pete"), "BtnReject"));

        // Both rows are gone without a reload of the tab, the accepted one and the rejected one
        // alike.
        Assert.Empty(Rows<UIFriendInvite>());
        // Accepting makes the friendship on the asker's side too, while the rejected player's list
        // stays empty.
        Assert.Equal([DeviceId], Server.FriendList(asker).Select(f => f.Id));
        Assert.Empty(Server.FriendList(pest));
        // Leaving the tab and coming back shows the requests afresh, now with the message for an
        // empty list.
        Dialog!.mmmBtnTab((int)EmUIFriendTab._Friend);
        Settle();
        Dialog.mmmBtnTab((int)EmUIFriendTab._FriendRequest);
        Settle();
        Assert.Equal("No friend requests.", Status(Dialog.mTextInviteAll));
    }

    [Fact]
    public void Unfriending_asks_first_and_then_the_list_is_loaded_without_the_friend()
    {
        var friend = Server.Synced("Former Friend", 5);
        OnTheFarm();
        Server.Befriend(friend, Me);
        OpenFriends();

        TapButton(Child(Row<UIFriendItem>("Former Friend"), "BtnUnfriend"));
        Run(1f);
        Assert.Equal("Are you sure you want to unfriend Former Friend?", UINotice.mIns!.mTextInfo!.Text);
        Run(1f);
        Tap("BtnYes");
        Settle();
        // The friends dialog is waited for again after the answer, because the list is read from
        // it next.
        WaitFor(() => Dialog != null, "the friends dialog again");
        Run(1f);

        Assert.Empty(Rows<UIFriendItem>());
        // The friendship is gone from the other player's list as well, not only from the rows on
        // the screen.
        Assert.Empty(Server.FriendList(friend));
    }

    [Fact]
    public void A_friends_farm_is_visited_read_only_with_no_request_in_the_friends_name_and_home_reopens_the_friends()
    {
        var friend = Server.Synced("Farm Owner", 8);
        var farm = new PlayerInfo(true) { mName = "Farm Owner", mLvExp = 8 };
        var farmText = PlayerRecordText.Write(farm);
        Server.SetRecord(friend.Id, friend.Token, farmText);
        OnTheFarm();
        Server.Befriend(friend, Me);
        OpenFriends();
        // Requests sent up to here are skipped later, so that only those made from the visit on
        // are examined.
        var before = Probe.Sent.Count;

        TapButton(Child(Row<UIFriendItem>("Farm Owner"), "BtnView"));
        WaitForScene(MainUiScene.Name);
        // The own farm has the same scene name, so the wait above can be met before the visit has
        // begun; the loaded player's name and isPlayerShow tell that the friend's farm is really
        // there.
        WaitFor(() => !GameData.isPlayerShow && GameData.mPlayer()?.mName == "Farm Owner", "the friend's farm");
        Player.mmmItemAdd(GameItemType.Gold, 9);
        // Five seconds with changed gold give a save or a friend list request time to go out, if
        // the visit made one.
        Run(5f);

        // Already friends: the visitor bar offers no request.
        Assert.False(Shown(Host.FindObjectOfType<UIGuess>()!.mGO_Btn));
        var during = Probe.Sent.Skip(before).Select(r => r.Spec.Url).ToList();
        Assert.DoesNotContain(during, u => u.Contains("synUserData", StringComparison.Ordinal) || u.Contains("getAllFriends", StringComparison.Ordinal));
        Assert.Equal(farmText, Server.Record(friend.Id));

        Tap("Home");
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);
        // Nothing taps the friends button here: the dialog has to open by itself after the way
        // home.
        WaitFor(() => Dialog != null, "the friends dialog to open again");
        Assert.True(GameData.isPlayerShow);
        Assert.Equal(DeviceId, GameData.USER_ID);
    }

    [Fact]
    public void On_a_strangers_farm_the_visitor_bar_offers_a_request_that_reaches_the_owner()
    {
        var owner = Server.Synced("Stranger Sam", 8);
        Server.SetRecord(owner.Id, owner.Token, PlayerRecordText.Write(new PlayerInfo(true) { mName = "Stranger Sam" }));
        OnTheFarm();
        OpenFriends(EmUIFriendTab._FriendAdd);

        TapButton(Child(Row<UIFriendFind>("Stranger Sam"), "BtnView"));
        WaitForScene(MainUiScene.Name);
        // Shown takes null, so the wait goes on while the visitor bar does not exist yet.
        WaitFor(() => !GameData.isPlayerShow && Shown(Host.FindObjectOfType<UIGuess>()?.mGO_Btn), "the request button");
        Run(2f);
        Tap("BtnInviteFriend");
        Settle();

        Assert.False(Shown(Host.FindObjectOfType<UIGuess>()!.mGO_Btn));
        Assert.Contains(Server.InviterIds(owner), id => id == DeviceId);
    }

    [Fact]
    public void Opened_while_another_friend_request_runs_the_friend_list_asks_once_it_has_ended_instead_of_failing()
    {
        var friend = Server.Synced("Patient Pat", 3);
        OnTheFarm();
        Server.Befriend(friend, Me);
        // An invitations request that is never answered holds the one friend request until the client gives up on it.
        Probe.Script = _ => null;
        HalvekServerBase.mIns!.mmmInviteAll(null, null);
        Probe.Script = null;
        Assert.True(HalvekServerBase.mIns.IsFriendRunning);

        // OpenFriends is not used here because its Run waits until no request is on its way; Play
        // only lets time pass.
        UIFriend.emUIFriendTab = EmUIFriendTab._Friend;
        Tap("BtntextFriends");
        WaitFor(() => Dialog != null, "the friends dialog");
        Play(1f);
        Assert.Equal("Loading...", Status(Dialog!.mTextUIFriend));
        // Playing for the length of the client's timeout makes it give up the held request, after
        // which the waiting list sends its own.
        Play(HalvekServerBase.mIns.mTimeOut);
        WaitFor(() => Rows<UIFriendItem>().Count > 0, "the friend list");

        Assert.Equal("", Status(Dialog.mTextUIFriend));
        Assert.Equal("Patient Pat", Assert.Single(Rows<UIFriendItem>()).mTextName!.Text);
    }
}
