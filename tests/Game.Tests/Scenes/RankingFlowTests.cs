/*
 * Fills a real server with players of chosen levels, opens the board as the signed-in guest and
 * compares its rows with the expected order. Other creates the rivals and must run before
 * OpenRanking, since the board shows the page as the server had it when asked. Rows reads the
 * listed page, while the player's own place is a separate row on the board. Failures come from
 * stopping the server, and a request that hangs from the Probe's script.
 */
using Farmstead.Game.Scenes;
using Farmstead.Engine.Core;
using System.Text.Json;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Online;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The ranking board in the running game: its rows and own place, its pages and arrows, its sync, and the visit from a row.</summary>
[Collection(HostCollection.Name)]
public sealed class RankingFlowTests : GameFlowTest
{
    private const string RankingPath = "brae/getPageUserByLevel";

    /// <summary>
    /// Signs in a guest under a random device name, so repeated calls make separate accounts, then
    /// syncs its name and level, from which the ranking is built. A refused sync fails here with
    /// the server's answer, not later as a missing row.
    /// </summary>
    private RemotePlayer Other(string name, int level)
    {
        var (id, token) = Server.Guest("device-" + Guid.NewGuid().ToString("N")[..12]);
        var player = new RemotePlayer(id, token);
        var body = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["id"] = id, ["name"] = name, ["level"] = level, ["gem"] = 5, ["gold"] = 50, ["times"] = 1,
            ["custom_data"] = BackendFixture.Profile(id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
            ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0,
            ["tokenFirebase"] = Server.ApiKey,
        });
        var (status, text) = Server.Post("brae/synUserData?currentTime=0", token, body);
        Assert.True(status == 200, "sync " + status + " " + text);
        return player;
    }

    private void OnTheFarm(int level)
    {
        AsGuestBefore();
        Launch();
        WaitForFarm();
        // The first-play tutorial keeps the ranking button shut; this player is past it.
        Player.mDataTutorials.IsTutorial = false;
        // Set after the farm has loaded, onto the loaded player; opening the board then carries it
        // into GameData.mLvRank.
        Player.mLvExp = level;
        Run(1.5f);
    }

    private UIRanking? Board => Host.FindObjectsOfType<UIRanking>().FirstOrDefault(d => d.IsActiveAndEnabled);

    /// <summary>
    /// Collected afresh on each use, because turning a page changes the rows. The own-place row is
    /// not among them: three players give three rows.
    /// </summary>
    private List<UIRankingItem> Rows => Board!.mRT_Main!.GameObject.GetComponentsInChildren<UIRankingItem>().ToList();

    private void OpenRanking()
    {
        Tap("BtntextRanking");
        WaitFor(() => Board != null, "the ranking board");
        Settle();
    }

    private static string Place(UIRankingItem row) => row.mTextSTT!.Text;

    /// <summary>
    /// False for a missing object, and for one whose parent is hidden even if it is active itself.
    /// </summary>
    private bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>
    /// Levels 900, 50 and 1 put the guest in the middle, so a row above and a row below can both be
    /// checked for the visit button that the own row lacks.
    /// </summary>
    [Fact]
    public void Players_are_listed_by_level_with_the_own_place_twice_and_a_rows_visit_changes_nothing_and_comes_home_to_the_board()
    {
        var high = Other("High Hazel", 900);
        var farm = new PlayerInfo(true) { mName = "High Hazel", mLvExp = 900 };
        farm.mmmItemSet(GameItemType.Gold, 5151);
        var farmText = PlayerRecordText.Write(farm);
        // Gives the rival a farm whose exact text is known; it is compared after the visit and
        // again after coming home.
        Server.SetRecord(high.Id, high.Token, farmText);
        var low = Other("Low Lily", 1);
        OnTheFarm(level: 50);

        OpenRanking();

        Assert.Equal(50, GameData.mLvRank);
        var rows = Rows;
        Assert.Equal([high.Id, DeviceId, low.Id], rows.Select(r => r.userInfo!.mmmUserIDGet()).ToArray());
        Assert.Equal(["1st", "2nd", "3rd"], rows.Select(Place).ToArray());
        Assert.Equal(["Lv:900", "Lv:50", "Lv:1"], rows.Select(r => r.mTextLv!.Text).ToArray());
        Assert.Equal([true, false, true], rows.Select(r => Shown(r.mGO_BtnView)).ToArray());
        var own = Board!.mGo_UIRankingItemPlayer!;
        Assert.Equal(("2nd", DeviceId), (Place(own), own.userInfo!.mmmUserIDGet()));
        Assert.False(Shown(own.mGO_BtnView));

        TapButton(rows[0].mGO_BtnView!);
        WaitForScene(MainUiScene.Name);
        // The scene name can't tell the visited farm from the own one, so the wait also looks at
        // the flag and the shown player's name.
        WaitFor(() => !GameData.isPlayerShow && GameData.mPlayer()?.mName == "High Hazel", "the visited farm");
        // Makes a change during the visit and leaves 3.5 seconds for a save, which must not reach
        // the visited player's record.
        Player.mmmItemAdd(GameItemType.Gold, 7);
        Run(3.5f);
        Assert.Equal(farmText, Server.Record(high.Id));

        Tap("Home");
        // The loading scene is awaited first; the visit already runs in the main scene, so waiting
        // for that alone would end at once.
        WaitForScene(LoadPlayerScene.Name);
        WaitForScene(MainUiScene.Name);
        WaitFor(() => Board != null, "the ranking to open again");
        Settle();

        Assert.True(GameData.isPlayerShow);
        Assert.Equal(DeviceId, GameData.USER_ID);
        Assert.Equal(50, Player.mLvExp);
        Assert.False(GameData.isRankingShow);
        Assert.Equal(farmText, Server.Record(high.Id));
        Assert.Equal(3, Rows.Count);
    }

    /// <summary>
    /// The 44 others have levels 1000 down to 957, so the guest at level 2 comes last, as 45th.
    /// With 20 rows a page, the pages start at places 1, 21 and 41.
    /// </summary>
    [Fact]
    public void Pages_number_their_rows_on_and_the_arrows_follow_the_page()
    {
        for (var i = 0; i < 44; i++) Other("Player " + i, 1000 - i);
        OnTheFarm(level: 2);
        OpenRanking();
        var board = Board!;
        Assert.Equal((false, true), (Shown(board.mGO_BtnLeft), Shown(board.mGO_BtnRight)));

        TapButton(board.mGO_BtnRight!);
        TapButton(board.mGO_BtnRight!);

        // Pages count from zero, so two steps right from the first give 2.
        Assert.Equal(2, board.mID_Board);
        // 44 others and the player: the third page holds five, the player last.
        Assert.Equal(["41st", "42nd", "43rd", "44th", "45th"], Rows.Select(Place).ToArray());
        Assert.Equal(DeviceId, Rows[^1].userInfo!.mmmUserIDGet());
        Assert.Equal(("45th", "Lv:2"), (Place(board.mGo_UIRankingItemPlayer!), board.mGo_UIRankingItemPlayer!.mTextLv!.Text));
        Assert.Equal((true, false), (Shown(board.mGO_BtnLeft), Shown(board.mGO_BtnRight)));

        TapButton(board.mGO_BtnLeft!);

        // Reads the page number from the latest request: page 1 starts at 1 * 20 + 1 = 21.
        Assert.Equal("1", WebProbe.Query(Probe.To(RankingPath)[^1].Spec, "page"));
        Assert.Equal("21st", Place(Rows[0]));
        // The own place stays on view although this page doesn't list the player.
        Assert.Equal(("45th", false), (Place(board.mGo_UIRankingItemPlayer!), Shown(board.mGo_UIRankingItemPlayer!.mGO_BtnView)));
        Assert.Equal((true, true), (Shown(board.mGO_BtnLeft), Shown(board.mGO_BtnRight)));
    }

    /// <summary>
    /// 25 others and the guest fill two pages, so the right arrow has somewhere to go and only the
    /// running request can hold it back.
    /// </summary>
    [Fact]
    public void A_page_asked_while_one_runs_keeps_the_page_and_its_arrows()
    {
        for (var i = 0; i < 25; i++) Other("Player " + i, 500 - i);
        OnTheFarm(level: 3);
        OpenRanking();
        var board = Board!;
        var asked = Probe.To(RankingPath).Count;

        // The page's answer never comes, so the arrow is surely pressed while it is on its way (on a busy
        // machine the loopback server could otherwise answer between the two lines).
        Probe.Script = _ => null;
        HalvekServerBase.mIns!.mmmListPlayerTournament(null, null, 0);
        PressButton(board.mGO_BtnRight!);

        Assert.Equal(0, board.mID_Board);
        // One request more than before is the direct call above; the arrow press added none.
        Assert.Equal(asked + 1, Probe.To(RankingPath).Count);
        Assert.True(Shown(board.mGO_BtnRight));
    }

    /// <summary>
    /// The board is opened while the server still answers, so the first page's 20 rows are there to
    /// be kept.
    /// </summary>
    [Fact]
    public void A_failed_page_keeps_the_rows_shown_with_their_page_and_arrows()
    {
        for (var i = 0; i < 25; i++) Other("Player " + i, 500 - i);
        OnTheFarm(level: 3);
        OpenRanking();
        var board = Board!;
        Server.Stop();

        TapButton(board.mGO_BtnRight!);

        Assert.Equal(0, board.mID_Board);
        Assert.Equal(20, Rows.Count);
        Assert.Equal("1st", Place(Rows[0]));
        Assert.Equal((false, true), (Shown(board.mGO_BtnLeft), Shown(board.mGO_BtnRight)));
    }

    [Fact]
    public void Opening_while_a_sync_runs_waits_for_it_and_then_syncs_and_lists()
    {
        Other("Someone", 10);
        OnTheFarm(level: 12);
        HalvekServerBase.mIns!.mmmSysUserData();
        // Makes sure the sync is still under way when the board is opened; otherwise the wait
        // would go untested.
        Assert.True(HalvekServerBase.isSysRunning);

        OpenRanking();

        // The guest's level 12 beats the other's 10, so first place shows that the new level was
        // synced before the list was asked for.
        Assert.Equal(12, GameData.mLvRank);
        Assert.Equal(2, Rows.Count);
        Assert.Equal("1st", Place(Rows[0]));
        Assert.Equal(DeviceId, Rows[0].userInfo!.mmmUserIDGet());
    }

    [Fact]
    public void A_failed_sync_closes_the_board_and_leaves_the_ranked_level_unset()
    {
        OnTheFarm(level: 9);
        var before = GameData.mLvRank;
        Server.Stop();

        Tap("BtntextRanking");
        // Runs a fixed time instead of waiting for a condition, because the expected result is
        // that no board stays open.
        Run(2f);

        Assert.Null(Board);
        Assert.Equal(before, GameData.mLvRank);
        // Rules out that the level was 9 beforehand, in which case the comparison above would pass
        // even after a wrong update.
        Assert.NotEqual(9, GameData.mLvRank);
    }

    /// <summary>
    /// Asks for the same player's page three times: with that player's token, with none, and with a
    /// stranger's. The last may fail with whatever status, as long as it isn't 200.
    /// </summary>
    [Fact]
    public void The_ranking_answers_only_the_signed_in_caller()
    {
        var player = Other("Named Player", 7);
        var stranger = Other("Stranger", 3);
        var path = RankingPath + "?userId=" + player.Id + "&count=20&page=0";

        Assert.Equal(200, Server.Post(path, player.Token).Status);
        Assert.Equal(401, Server.Post(path, null).Status);
        Assert.NotEqual(200, Server.Post(path, stranger.Token).Status);
    }
}
