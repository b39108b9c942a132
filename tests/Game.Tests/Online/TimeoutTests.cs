/*
 * Checks that a request without an answer ends by itself and frees its running flag, under two
 * separate limits. The first test uses a real connection and the limit inside HttpWebService,
 * waited for in real time. The others give WebProbe a script that returns null, so no answer
 * comes, and use Run to move the host's time to just before and just past the client's own limit.
 */
using Farmstead.Engine.Net;
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class TimeoutTests : OnlineTest, IClassFixture<BackendFixture>
{
    public TimeoutTests(BackendFixture server) : base(server)
    {
    }

    [Fact]
    public void A_server_that_takes_the_connection_and_never_answers_ends_in_the_error_callback()
    {
        StartOnFarm();
        using var hung = new SilentListener();
        (Probe.Inner as IDisposable)?.Dispose();
        // Swapped in after StartOnFarm, so the setup still talks to the working backend and only
        // what follows meets the 200 ms limit.
        Probe.Inner = new HttpWebService(TimeSpan.FromMilliseconds(200));
        BackendSession.BaseAddress = hung.Address;
        int successes = 0, errors = 0;

        Client!.mmmFriendTake(() => successes++, () => errors++);
        WaitFor(() => errors > 0, "the friend list to time out");
        Settle();

        Assert.Equal((0, 1), (successes, errors));
        Assert.Equal("timed out", Probe.To("brae/getAllFriends")[0].Response!.Error);
        Assert.False(Client.IsFriendRunning);
        // One sync is on record besides the friend list. Once things have settled, its running
        // flag must be down as well.
        Assert.Equal(1, Probe.Count("brae/synUserData"));
        Assert.False(HalvekServerBase.isSysRunning);
    }

    public static TheoryData<string> Requests => new() { "sync", "ranking", "friends", "action", "invitations", "search" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_the_service_never_answers_fails_after_the_limit_and_a_late_answer_is_ignored(string kind)
    {
        StartOnFarm();
        var unanswered = new List<WebRequest>();
        // Set after StartOnFarm, so the requests made during setup are still answered.
        Probe.Script = _ => null;
        Client!.mTimeOut = 10f;
        int successes = 0, errors = 0;
        Action ok = () => successes++, failed = () => errors++;
        // Friend list, action, invitations and search share one running flag, so they all fall to
        // the default arm.
        Func<bool> running = kind switch
        {
            "sync" => () => HalvekServerBase.isSysRunning,
            "ranking" => () => Client.IsRankingRunning,
            _ => () => Client.IsFriendRunning,
        };

        switch (kind)
        {
            case "sync": Client.mmmSysUserData_2(ok, failed); break;
            case "ranking": Client.mmmListPlayerTournament(ok, failed, 0); break;
            case "friends": Client.mmmFriendTake(ok, failed); break;
            case "action": Client.mmmFriendAction(HalvekServerBase.ActionInvite, Me.Id, "anyone", ok, failed); break;
            case "invitations": Client.mmmInviteAll(ok, failed); break;
            case "search": Client.mmmFriendFind(Me.Id, "x", ok, failed); break;
        }
        // Taken right after the call, while the newest entry is still the request under test.
        var request = Probe.Sent[^1];
        // Stops just short of the limit of 10. The further 0.2 brings the total to 10.1, so the
        // failure must fall between the two checks.
        Run(9.9f);
        Assert.Equal((0, 0), (successes, errors));
        Assert.True(running());

        Run(0.2f);
        Assert.Equal((0, 1), (successes, errors));
        Assert.False(running());

        // The late answer has a body of the right shape for its kind, so it is ignored for being
        // late and not for being unreadable.
        request.Finish(WebProbe.Ok(kind == "ranking" ? "{\"farmUsers\":[]}" : "[]"));
        Run(0.5f);
        Assert.Equal((0, 1), (successes, errors));
    }

    [Fact]
    public void A_configuration_that_never_comes_frees_the_request_after_the_limit()
    {
        // Must be set before AddClient, because the client asks for its configuration as it
        // starts. mTimeOut is left as it is here, so this also checks that its preset value lies
        // between 9.9 and 10.1 seconds.
        Probe.Script = _ => null;
        AddHub();
        var client = AddClient();

        Run(9.9f);
        Assert.True(client.isRunningConfig);
        Run(0.2f);

        Assert.False(client.isRunningConfig);
        Assert.False(Farmstead.Game.State.GameData.mIns!.mIDUserSaveServer.isGameConfig);
    }
}
