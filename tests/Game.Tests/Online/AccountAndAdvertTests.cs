/*
 * Runs account deletion and advert counting from the game client against a running server, then
 * checks what can be seen from outside. The evidence is the request the probe recorded, the line
 * the client logged and, for deletion, the ranking page the server returns. The tests begin with
 * StartOnFarm, open the log capture before the call under test and let Settle run before
 * asserting, because the result arrives after the call returns.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class AccountAndAdvertTests : OnlineTest, IClassFixture<BackendFixture>
{
    public AccountAndAdvertTests(BackendFixture server) : base(server)
    {
    }

    [Fact]
    public void Deleting_the_own_account_removes_it_from_the_backend()
    {
        StartOnFarm();
        Client!.mmmSysUserData();
        Settle();
        // Proves the account is listed before the deletion; without this, the closing
        // DoesNotContain would also pass for an account that was never synced.
        Assert.Contains(Me.Id, Server.RankingIds(Me));
        using var log = Log.BeginCapture();

        Client.mmmDeleteAccount(Me.Id);
        Settle();

        Assert.Equal(Me.Id, WebProbe.Query(Probe.To("brae/deleteUser")[0].Spec, "userId"));
        Assert.True(log.Contains("HalvekServerBase DeleteAccount Success ok"));
        Assert.DoesNotContain(Me.Id, Server.RankingIds(Me));
    }

    [Fact]
    public void Deleting_another_account_is_refused_and_only_logged()
    {
        StartOnFarm();
        var other = Server.SyncedGuest("other", "Other", 2);
        using var log = Log.BeginCapture();

        Client!.mmmDeleteAccount(other.Id);
        Settle();

        Assert.True(log.Contains("HalvekServerBase DeleteAccount Error 403"));
        Assert.Contains(other.Id, Server.RankingIds(Me));
    }

    /// <summary>
    /// Kind 0 goes out as "reward", while 1 and 7 both go out as "full", so a nonzero kind need not
    /// be 1 to count as full.
    /// </summary>
    [Theory]
    [InlineData(0, "reward")]
    [InlineData(1, "full")]
    [InlineData(7, "full")]
    public void An_advert_view_is_counted_by_its_kind(int kind, string type)
    {
        StartOnFarm();
        using var log = Log.BeginCapture();

        // Two identical calls must give two requests and two log lines, so neither is dropped as a
        // repeat or merged.
        Client!.mmmAdsCall(kind);
        Client.mmmAdsCall(kind);
        Settle();

        var sent = Probe.To("brae/updateAds");
        Assert.Equal(2, sent.Count);
        Assert.All(sent, r => Assert.Equal((Me.Id, type), (WebProbe.Query(r.Spec, "userId"), WebProbe.Query(r.Spec, "type"))));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("HalvekServerBase Ads Success ok", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_advert_count_while_the_server_is_down_is_only_logged()
    {
        StartOnFarm();
        ServerDown();
        using var log = Log.BeginCapture();

        Client!.mmmAdsCall(0);
        Settle();

        Assert.True(log.Contains("HalvekServerBase Ads Error"));
    }
}
