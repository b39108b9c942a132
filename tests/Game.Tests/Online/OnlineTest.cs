using System.Diagnostics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Net;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// A headless game signed in as a guest on the test server: the host's web service is a probe over the real HTTP
/// service, the device clock is fixed, and the backend session points at the server. Waits step frames and, while
/// an answer is on its way over loopback, sleep a little; every wait gives up after a bound.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class OnlineTest : DataHostTest
{
    /// <summary>The device's local date and time in every online test.</summary>
    protected static readonly DateTime DeviceNow = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Unspecified);

    private const float FrameSeconds = 1f / 600f;
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);

    protected OnlineTest(BackendFixture server)
    {
        Server = server;
        (Host.Web as IDisposable)?.Dispose();
        Probe = new WebProbe(new HttpWebService());
        Host.Web = Probe;
        ((DeviceInfo)Host.Device).LocalClock = () => DeviceNow;

        Me = server.Guest(Host.Device.DeviceId);
        GameData.USER_ID_P = Me.Id;
        GameData.USER_ID = Me.Id;
        BackendSession.BaseAddress = server.BaseAddress;
        BackendSession.ApiKey = server.ApiKey;
        BackendSession.Token = Me.Token;
    }

    protected BackendFixture Server { get; }
    protected WebProbe Probe { get; }
    protected RemotePlayer Me { get; }
    protected HalvekServerBase? Client { get; private set; }

    /// <summary>Makes the backend client, as the loading scene does; it asks for the configuration at its start.</summary>
    protected HalvekServerBase AddClient()
    {
        Client = new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        return Client;
    }

    /// <summary>The loaded own record on the own farm, with the client started and its configuration in.</summary>
    protected PlayerInfo StartOnFarm(string name = "Farmer Me", int level = 4)
    {
        var player = LoadPlayer();
        player.mName = name;
        player.mLvExp = level;
        AddClient();
        EnterFarm();
        Settle();
        Assert.True(GameData.mIns!.mIDUserSaveServer.isGameConfig, "the configuration did not arrive");
        return player;
    }

    /// <summary>On the farm with the player's record synced to the backend, as the friend screens expect it.</summary>
    protected PlayerInfo StartSynced()
    {
        var player = StartOnFarm();
        Client!.mmmSysUserData();
        Settle();
        return player;
    }

    protected void EnterFarm() => Host.Scenes.LoadNow("1_Main_UI");

    /// <summary>Steps frames until the condition holds; fails after the bound.</summary>
    protected void WaitFor(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < WaitBound, "gave up waiting for " + what);
            Step();
        }
    }

    /// <summary>Steps frames until no request is on its way and the answers have been handled.</summary>
    protected void Settle()
    {
        var watch = Stopwatch.StartNew();
        var quiet = 0;
        while (quiet < 30)
        {
            Assert.True(watch.Elapsed < WaitBound, "requests still running after the bound");
            quiet = Probe.Pending ? 0 : quiet + 1;
            Step();
        }
    }

    /// <summary>Steps the given seconds of game time without waiting for anything.</summary>
    protected void Run(float seconds) => Host.Step(seconds, FrameSeconds * 10);

    private void Step()
    {
        if (Probe.RealPending)
        {
            _paced.Frame(Host, FrameSeconds);
            return;
        }
        Host.Frame(FrameSeconds);
        if (Probe.Pending) Thread.Sleep(1);
    }

    private readonly WallPacedFrames _paced = new();

    /// <summary>Answers every later request with the given text and status, as a stand-in server would.</summary>
    protected void AnswerWith(string text, int status = 200) =>
        Probe.Script = _ => new WebResponse(status is >= 200 and < 300, status, text, global::System.Text.Encoding.UTF8.GetBytes(text),
            status is >= 200 and < 300 ? null : "HTTP " + status);

    /// <summary>Points the client at a loopback port where nothing listens.</summary>
    protected void ServerDown() => BackendSession.BaseAddress = "http://127.0.0.1:" + ClosedPort.Get() + "/";

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
