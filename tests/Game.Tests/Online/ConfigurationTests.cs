/*
 * Follows the game configuration request of HalvekServerBase from start-up to its effects on the
 * balance, the arrived flag and the clock. Adding the client starts the request as soon as a data
 * hub exists; Settle lets it finish, and Probe keeps what was sent. Answers come from the test
 * server or are replaced with AnswerWith. The outcome hangs on whether an answer came at all: an
 * unreadable one still counts as arrived, while a dead server leaves the flag unset and the client
 * free to ask again.
 */
using System.Globalization;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because GameData,
/// QuillSystem and BackendSession hold static state.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class ConfigurationTests : OnlineTest, IClassFixture<BackendFixture>
{
    public ConfigurationTests(BackendFixture server) : base(server)
    {
    }

    /// <summary>
    /// Read afresh on each use, so it follows GameData.GameConfig if that is replaced. It needs the
    /// hub or player to be loaded first.
    /// </summary>
    private VexaGameConfig Balance => GameData.GameConfig!;

    [Fact]
    public void The_configuration_at_start_sets_the_balance_marks_it_arrived_and_anchors_the_clock()
    {
        (int full, int reward)? delays = null;
        // The link has to be set before the client is added, or the delays would arrive with
        // nobody listening.
        Services.OnlineLinks.AdvertDelays = (full, reward) => delays = (full, reward);
        LoadPlayer();

        var client = AddClient();
        Settle();

        Assert.Equal(1, Probe.Count("brae/getAppConfig"));
        var request = Probe.To("brae/getAppConfig")[0].Spec;
        Assert.Equal("GET", request.Method);
        Assert.Equal("android", WebProbe.Query(request, "os"));
        Assert.Equal(HalvekServerBase.PackageName, WebProbe.Query(request, "package_name"));
        Assert.Equal(QuillSystem.mmmDataTimeToUnixTimeSeconds(DeviceNow).ToString(CultureInfo.InvariantCulture), WebProbe.Query(request, "currentTime"));

        Assert.Equal(BackendFixture.InitCoin, Balance.CoinBase);
        Assert.Equal(1.5f, Balance.mMultiExp);
        Assert.Equal(1.2f, Balance.mMultiGold);
        Assert.Equal(0.8f, Balance.mMultiTime);
        // The server's initGem lands in mServerGameConfig but does not touch DiamondBase, unlike
        // initCoin, which becomes CoinBase.
        Assert.Equal(VexaGameConfig.Defaults.DiamondBase, Balance.DiamondBase);
        Assert.Equal((BackendFixture.TimeFullAds, BackendFixture.TimeRewardAds), delays);
        Assert.Equal(BackendFixture.InitGem, client.mServerGameConfig!.initGem);
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig);
        Assert.False(client.isRunningConfig);
        Assert.Equal(DeviceNow.Day, QuillSystem.mDayGet);
        Assert.True(QuillSystem.isTimeReady);
    }

    [Fact]
    public void The_request_waits_for_the_data_hub()
    {
        AddClient();
        // A full second with a client but no hub sends nothing. Adding the hub is enough to
        // release the request; no second call is needed.
        Run(1f);
        Assert.Equal(0, Probe.Count("brae/getAppConfig"));

        AddHub();
        Settle();

        Assert.Equal(1, Probe.Count("brae/getAppConfig"));
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig);
    }

    [Fact]
    public void A_second_request_while_one_runs_is_ignored_and_one_after_it_goes_out()
    {
        AddHub();
        var client = AddClient();
        // One short frame lets the client start its own request, so both calls below fall into a
        // running one.
        Host.Frame(0.01f);
        client.mmmConfigGame();
        client.mmmConfigGame();
        Settle();
        Assert.Equal(1, Probe.Count("brae/getAppConfig"));

        client.mmmConfigGame();
        Settle();
        Assert.Equal(2, Probe.Count("brae/getAppConfig"));
    }

    /// <summary>
    /// The cases fail at different depths: no text, no JSON, JSON that is not an object, and an
    /// object whose number is a word.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>busy</html>")]
    [InlineData("[1,2]")]
    [InlineData("{\"expEarn\":\"lots\"}")]
    public void An_unreadable_answer_still_counts_as_arrived_and_leaves_the_balance_alone(string answer)
    {
        AnswerWith(answer);
        LoadPlayer();
        using var log = Log.BeginCapture();

        var client = AddClient();
        Settle();

        Assert.True(log.Contains("HalvekServerBase Config Success Convert Error "));
        Assert.Equal(100, Balance.CoinBase);
        Assert.Equal(1f, Balance.mMultiExp);
        Assert.Null(client.mServerGameConfig);
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig);
        Assert.Equal(DeviceNow.Day, QuillSystem.mDayGet);
        Assert.False(client.isRunningConfig);
    }

    [Fact]
    public void Keys_the_answer_lacks_keep_the_defaults_and_a_zero_or_negative_multiplier_is_not_applied()
    {
        AnswerWith("{\"initCoin\":300,\"expEarn\":0,\"coinEarn\":-50}");
        AddHub();
        // The answer has no key for this multiplier, yet the 2 set here becomes 1: a missing key
        // puts the default back and does not leave the current value alone.
        Balance.mMultiTime = 2f;

        AddClient();
        Settle();

        Assert.Equal(300, Balance.CoinBase);
        Assert.Equal(1f, Balance.mMultiExp);
        Assert.Equal(1f, Balance.mMultiGold);
        Assert.Equal(1f, Balance.mMultiTime);
    }

    [Fact]
    public void A_server_that_is_down_leaves_the_configuration_missing_and_the_request_free()
    {
        ServerDown();
        AddHub();

        var client = AddClient();
        Settle();

        Assert.False(GameData.mIns!.mIDUserSaveServer.isGameConfig);
        Assert.False(client.isRunningConfig);
        Assert.Equal(100, Balance.CoinBase);
        // -1 is the day while the clock has no anchor; without an answer it stays so.
        Assert.Equal(-1, QuillSystem.mDayGet);

        // The same client is used again with the address restored, which works only if the failure
        // cleared its running state.
        BackendSession.BaseAddress = Server.BaseAddress;
        client.mmmConfigGame();
        Settle();
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig);
    }

    [Fact]
    public void The_configuration_goes_without_a_token_and_a_second_client_destroys_itself()
    {
        AddHub();
        var first = AddClient();
        // The second component comes while the first already holds mIns, so it has to destroy
        // itself without sending a request of its own.
        var second = new Farmstead.Engine.Core.GameObject("second").AddComponent<HalvekServerBase>();
        Settle();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, HalvekServerBase.mIns);
        Assert.Equal(1, Probe.Count("brae/getAppConfig"));
        Assert.Null(Probe.To("brae/getAppConfig")[0].Spec.Headers);
    }
}
