using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Online;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// Two players, each with the game on a folder of its own, taking turns on one real server on loopback (one
/// engine host runs at a time, so each turn quits the other's game as a killed process would): they find each
/// other, become friends, send and collect a gift, visit, rank, rename and delete, all through the game's screens.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class TwoPlayerFlowTests : GameFlowTest
{
    private sealed record Farmer(string Folder, string Name, int Level)
    {
        public string Id = "";
        public string Token = "";
        public RemotePlayer Remote => new(Id, Token);
    }

    /// <summary>The farmer's game, launched on its folder, on the farm past the tutorial; the first turn also names the farmer and sends the summary.</summary>
    private void TurnOf(Farmer farmer)
    {
        var first = farmer.Id.Length == 0;
        if (UserData != farmer.Folder) SwitchPlayer(farmer.Folder);
        if (first) AsGuestBefore();
        Launch();
        WaitForFarm();
        Player.mDataTutorials.IsTutorial = false;
        if (first)
        {
            Player.mName = farmer.Name;
            Player.mLvExp = farmer.Level;
            QuillSystem.mIns!.mmmSaveSendDataServer();
        }
        HalvekServerBase.mIns!.mmmSysUserData();
        Run(3.5f);
        farmer.Id = DeviceId;
        farmer.Token = BackendSession.Token;
    }

    private UIFriend? Friends => Host.FindObjectsOfType<UIFriend>().FirstOrDefault(d => d.IsActiveAndEnabled);

    private void OpenFriends(EmUIFriendTab tab)
    {
        UIFriend.emUIFriendTab = tab;
        Tap("BtntextFriends");
        WaitFor(() => Friends != null, "the friends dialog");
        Run(1f);
    }

    private List<T> Rows<T>() where T : FriendRow => Host.FindObjectsOfType<T>().Where(r => r.IsActiveAndEnabled).ToList();

    private T Row<T>(string name) where T : FriendRow => Rows<T>().Single(r => r.mTextName!.Text == name);

    private void TapButtonAndPlay(GameObject go)
    {
        PressButton(go);
        Run(1f);
    }

    private static GameObject Child(Component row, string name) => row.GameObject.GetComponentsInChildren<Button>(true).First(b => b.Name == name).GameObject;

    private UIReward? Reward => Host.FindObjectsOfType<UIReward>().FirstOrDefault(r => r.IsActiveAndEnabled);

    private void ClaimReward()
    {
        WaitFor(() => Reward?.mGO_BtnClaim is { ActiveSelf: true }, "the reward's claim button");
        TapButtonAndPlay(Reward!.mGO_BtnClaim!);
        Run(1f);
    }

    private void OpenProfile()
    {
        Tap("Avatar Ring");
        WaitFor(() => Host.FindObjectsOfType<UIPlayerInfo>().Any(d => d.IsActiveAndEnabled), "the profile");
        Run(3f);
    }

    [Fact]
    public void Two_players_find_each_other_befriend_exchange_a_gift_visit_read_only_and_rank_in_order()
    {
        var alpha = new Farmer(UserData, "Alpha Acres", 30);
        var bravo = new Farmer(NewPlayerFolder(), "Bravo Barn", 12);
        TurnOf(alpha);
        TurnOf(bravo);

        // Alpha finds Bravo by name and invites.
        TurnOf(alpha);
        OpenFriends(EmUIFriendTab._FriendAdd);
        Friends!.inputFieldSearch!.Text = "Bravo";
        Tap("BtnSearch");
        Settle();
        TapButtonAndPlay(Child(Row<UIFriendFind>("Bravo Barn"), "BtnRequest"));
        Assert.Equal([alpha.Id], Server.InviterIds(bravo.Remote));

        // Bravo accepts.
        TurnOf(bravo);
        OpenFriends(EmUIFriendTab._FriendRequest);
        TapButtonAndPlay(Child(Row<UIFriendInvite>("Alpha Acres"), "BtnAccept"));
        Assert.Equal([alpha.Id], Server.FriendList(bravo.Remote).Select(f => f.Id));

        // Alpha sends a gift, for a gift-time item and with a time skip of its own.
        TurnOf(alpha);
        Player.mmmItemSet(GameItemType.TimeGift, 1);
        var alphaSkips = Player.mmmItemGetAmount(GameItemType.TimeFast);
        OpenFriends(EmUIFriendTab._Friend);
        TapButtonAndPlay(Row<UIFriendItem>("Bravo Barn").mGo_ButtonSendGift!);
        ClaimReward();
        Assert.Equal((0, alphaSkips + 1), (Player.mmmItemGetAmount(GameItemType.TimeGift), Player.mmmItemGetAmount(GameItemType.TimeFast)));

        // Bravo collects it.
        TurnOf(bravo);
        var bravoSkips = Player.mmmItemGetAmount(GameItemType.TimeFast);
        OpenFriends(EmUIFriendTab._Friend);
        var fromAlpha = Row<UIFriendItem>("Alpha Acres");
        Assert.True(fromAlpha.mGo_ButtonGift!.ActiveSelf);
        TapButtonAndPlay(fromAlpha.mGo_ButtonGift);
        ClaimReward();
        Assert.Equal(bravoSkips + 1, Player.mmmItemGetAmount(GameItemType.TimeFast));
        Run(3.5f);

        // Alpha visits Bravo's farm: nothing written there, and home is Alpha's own farm.
        TurnOf(alpha);
        var bravoRecord = Server.Record(bravo.Id);
        Assert.NotNull(bravoRecord);
        OpenFriends(EmUIFriendTab._Friend);
        TapButtonAndPlay(Child(Row<UIFriendItem>("Bravo Barn"), "BtnView"));
        WaitForScene(MainUiScene.Name);
        WaitFor(() => !GameData.isPlayerShow && GameData.mPlayer()?.mName == "Bravo Barn", "Bravo's farm");
        Player.mmmItemAdd(GameItemType.Gold, 11);
        Run(5f);
        Assert.Equal(bravoRecord, Server.Record(bravo.Id));
        Tap("Home");
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);
        WaitFor(() => Friends != null, "the friends dialog again");
        Assert.Equal((alpha.Id, "Alpha Acres"), (GameData.USER_ID, Player.mName));
        Assert.Equal(bravoRecord, Server.Record(bravo.Id));

        // Both on the ranking, by level.
        var ranked = Server.RankingIds(alpha.Remote);
        Assert.True(ranked.IndexOf(alpha.Id) is >= 0 and var a && ranked.IndexOf(bravo.Id) is var b && a < b, string.Join(",", ranked));
    }

    [Fact]
    public void A_new_name_reaches_the_friend_a_deleted_player_is_gone_for_the_friend_and_no_one_without_the_token_acts_as_them()
    {
        var alpha = new Farmer(UserData, "Alpha Acres", 30);
        var bravo = new Farmer(NewPlayerFolder(), "Bravo Barn", 12);
        TurnOf(alpha);
        TurnOf(bravo);
        Server.Befriend(bravo.Remote, alpha.Remote);

        // Alpha renames; the name goes with the next summary.
        TurnOf(alpha);
        OpenProfile();
        Host.FindObjectsOfType<InputField>().First(f => f.Name == "UserName").Text = "";
        TypeInto("UserName", "Alpha Renamed");
        Host.FindObjectsOfType<UIPlayerInfo>().First(d => d.IsActiveAndEnabled).mmmDialogHidden(false);
        Run(1f);
        HalvekServerBase.mIns!.mmmSysUserData();
        Run(3.5f);

        TurnOf(bravo);
        OpenFriends(EmUIFriendTab._Friend);
        Assert.Equal(["Alpha Renamed"], Rows<UIFriendItem>().Select(r => r.mTextName!.Text));

        // A third client with Alpha's id but without its token can do none of it.
        var stranger = Server.Synced("Stranger", 1);
        foreach (var path in new[]
        {
            "brae/getAllFriends?id=" + alpha.Id, "brae/getAllInviteFriends?id=" + alpha.Id, "brae/findUserByName?id=" + alpha.Id + "&searchText=B",
            "brae/inviteFriend?senderId=" + alpha.Id + "&receiverId=" + stranger.Id, "brae/deleteFriend?senderId=" + alpha.Id + "&receiverId=" + bravo.Id,
            "brae/sendGift?senderId=" + alpha.Id + "&receiverId=" + bravo.Id, "brae/deleteUser?userId=" + alpha.Id,
            "brae/getPageUserByLevel?userId=" + alpha.Id + "&count=20&page=0",
        })
        {
            Assert.Equal(401, Server.Post(path, null).Status);
            Assert.Equal(403, Server.Post(path, stranger.Token).Status);
        }
        Assert.NotEqual(200, Server.Post("db/" + Server.CloudRoot + "/" + alpha.Id, stranger.Token, "\"{}\"").Status);
        Assert.Equal([alpha.Id], Server.FriendList(bravo.Remote).Select(f => f.Id));
        Assert.NotNull(Server.Record(alpha.Id));

        // Alpha deletes the account through the profile.
        TurnOf(alpha);
        OpenProfile();
        Tap("BtnDelete");
        WaitFor(() => Host.FindObjectsOfType<Button>().Any(b => b.Name == "BtnYes" && b.IsActiveAndEnabled), "the question");
        Run(1f);
        Tap("BtnYes");
        WaitForPanel("signin");

        Assert.Empty(Server.FriendList(bravo.Remote));
        Assert.DoesNotContain(alpha.Id, Server.RankingIds(bravo.Remote));
        Assert.Null(Server.Record(alpha.Id));
        TurnOf(bravo);
        OpenFriends(EmUIFriendTab._Friend);
        Assert.Empty(Rows<UIFriendItem>());
    }
}
