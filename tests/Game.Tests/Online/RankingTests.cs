/*
 * Checks the client's ranking pages against a running test server: what a page asks for, the order
 * and content of its rows, and what happens on a second request or a failure. A test starts the
 * player on the farm, takes a level base from Top where order matters, adds rivals through Server
 * and reads the result with Page. Players of earlier tests are still ranked on the shared server,
 * so assertions on order look only at the first few rows, which the higher base makes the test's
 * own.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class RankingTests : OnlineTest, IClassFixture<BackendFixture>
{
    private const string RankingPath = "brae/getPageUserByLevel";

    // The server is shared by the whole class: each test puts its players above everyone before it.
    private static int _top = 10_000;

    public RankingTests(BackendFixture server) : base(server)
    {
    }

    /// <summary>
    /// Interlocked.Add returns the raised value, so the first call gives 11,000 and the next
    /// 12,000. Tests add at most 100 to it, which keeps their ranges apart.
    /// </summary>
    private static int Top() => Interlocked.Add(ref _top, 1_000);

    /// <summary>
    /// The level has to be on the server before a page is asked for, so this sends the user data
    /// and settles before returning.
    /// </summary>
    private void SyncMe(int level)
    {
        GameData.mPlayer()!.mLvExp = level;
        Client!.mmmSysUserData();
        Settle();
    }

    /// <summary>
    /// Settles before reading the client's list, so the answer has been handled when the rows are
    /// returned.
    /// </summary>
    private List<QuillUserInfoScore> Page(int page, Action? success = null, Action? error = null)
    {
        Client!.mmmListPlayerTournament(success, error, page);
        Settle();
        return Client.arrQuillUserInfoScore;
    }

    [Fact]
    public void A_page_lists_the_players_by_level_with_their_profiles_and_the_players_own_rank()
    {
        var top = Top();
        StartOnFarm("Me In The Middle");
        var high = Server.SyncedGuest("high", "Ångström \"High\"", top + 90);
        SyncMe(top + 50);
        var low = Server.SyncedGuest("low", "Low \\ Player", top + 10);
        int successes = 0, errors = 0;

        var list = Page(0, () => successes++, () => errors++);

        Assert.Equal((1, 0), (successes, errors));
        var spec = Assert.Single(Probe.To(RankingPath)).Spec;
        Assert.Equal((Me.Id, "20", "0"), (WebProbe.Query(spec, "userId"), WebProbe.Query(spec, "count"), WebProbe.Query(spec, "page")));
        Assert.Equal([high.Id, Me.Id, low.Id], list.Take(3).Select(p => p.mmmUserIDGet()).ToArray());
        Assert.Equal(["Ångström \"High\"", "Me In The Middle", "Low \\ Player"], list.Take(3).Select(p => p.mName).ToArray());
        Assert.Equal([top + 90, top + 50, top + 10], list.Take(3).Select(p => p.mScore).ToArray());
        Assert.Equal(3, list[0].mIDIcon);
        // The rank counts from zero: one player stands above, so second place is 1.
        Assert.Equal((1, top + 50), (Client!.mHVRankingData!.rank_user, Client.mHVRankingData.level));
        Assert.False(Client.IsRankingRunning);
    }

    [Fact]
    public void The_second_page_is_the_servers_next_twenty()
    {
        var top = Top();
        StartOnFarm();
        // Levels fall from top + 100 to top + 79. With twenty rows a page, p0 to p19 fill page 0,
        // and p20 and p21 open page 1; older players may follow them.
        var players = Enumerable.Range(0, 22).Select(i => Server.SyncedGuest("p" + i, "Player " + i, top + 100 - i)).ToList();

        var list = Page(1);

        Assert.Equal("1", WebProbe.Query(Probe.To(RankingPath)[0].Spec, "page"));
        Assert.Equal(players.Skip(20).Select(p => p.Id), list.Take(2).Select(p => p.mmmUserIDGet()));
    }

    [Fact]
    public void A_row_whose_profile_names_another_account_is_left_out_and_not_deleted()
    {
        var top = Top();
        StartOnFarm();
        var honest = Server.SyncedGuest("honest", "Honest", top + 3);
        var odd = Server.SyncedGuest("odd", "Odd", top + 2, BackendFixture.Profile("someone-else", "Odd"));
        // The icon is text where the client expects a number, so this profile cannot be read.
        var unreadable = Server.SyncedGuest("unreadable", "Unreadable", top + 1, "{\"mIDIcon\":\"three\"}");
        using var log = Log.BeginCapture();

        var list = Page(0);

        var served = Server.RankingIds(Me, 20);
        Assert.Equal([honest.Id, odd.Id, unreadable.Id], served.Take(3).ToArray());
        // The server serves both rows; the client drops the mismatched and the unreadable one,
        // hence two fewer.
        Assert.Equal(served.Count - 2, list.Count);
        Assert.Equal(honest.Id, list[0].mmmUserIDGet());
        Assert.DoesNotContain(list, p => p.mmmUserIDGet() == "someone-else");
        Assert.Equal(0, Probe.Count("brae/deleteUser"));
        Assert.True(log.Contains("row " + odd.Id + " holds the profile of someone-else; not deleting it"));
        Assert.Contains(odd.Id, Server.RankingIds(Me));
    }

    [Fact]
    public void A_request_while_one_runs_is_ignored_with_its_callbacks()
    {
        StartOnFarm();
        int first = 0, second = 0;

        // The error callback adds 100, so a failure could not pass for the single success expected
        // below.
        Client!.mmmListPlayerTournament(() => first++, () => first += 100, 0);
        Assert.True(Client.IsRankingRunning);
        Client.mmmListPlayerTournament(() => second++, () => second++, 1);
        Settle();

        Assert.Equal(1, Probe.Count(RankingPath));
        Assert.Equal((1, 0), (first, second));
        Assert.NotEmpty(Client.arrQuillUserInfoScore);
    }

    [Fact]
    public void Asking_again_empties_the_list_at_once()
    {
        StartOnFarm();
        SyncMe(Top());
        Assert.NotEmpty(Page(0));

        // Not settled yet: the old rows must be gone before the answer arrives.
        Client!.mmmListPlayerTournament(null, null, 0);

        Assert.Empty(Client.arrQuillUserInfoScore);
        Settle();
        Assert.NotEmpty(Client.arrQuillUserInfoScore);
    }

    public static TheoryData<string> Failures => new() { "unknown token", "server down", "unreadable answer", "bad page" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_page_calls_the_error_callback_and_sends_a_plain_sync(string failure)
    {
        StartOnFarm();
        var page = 0;
        // Three cases break the session, the connection or the answer once the farm has started;
        // the last leaves them alone and asks for page -1.
        switch (failure)
        {
            case "unknown token": BackendSession.Token = "not-a-token"; break;
            case "server down": ServerDown(); break;
            case "unreadable answer": AnswerWith("{\"farmUsers\":7}"); break;
            case "bad page": page = -1; break;
        }
        int successes = 0, errors = 0;

        var list = Page(page, () => successes++, () => errors++);

        Assert.Equal((0, 1), (successes, errors));
        Assert.Empty(list);
        Assert.Equal(1, Probe.Count("brae/synUserData"));
        Assert.False(Client!.IsRankingRunning);
    }
}
