using Farmstead.Engine.Core;
using System.Diagnostics;
using Farmstead.Engine.Net;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// A headless host with the data hub, the sign-in session and the cloud database service talking HTTP to the real
/// server on loopback. Waits step frames, sleeping a little while an answer is on its way; each gives up after a bound.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class LiveHostTest : DataHostTest
{
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);

    protected LiveHostTest()
        : this("players")
    {
    }

    /// <summary>A server that keeps its records under its own root, as a standalone one set up with a settings file.</summary>
    protected LiveHostTest(string cloudRoot)
    {
        Server = LiveServer.Start(cloudRoot);
        BackendSession.BaseAddress = Server.BaseAddress;
        BackendSession.ApiKey = Server.ApiKey;
        (Host.Web as IDisposable)?.Dispose();
        Probe = new WebProbe(new HttpWebService());
        Host.Web = Probe;
        Hub = AddHub();
        Account = new GameObject("QuillAccount").AddComponent<QuillAccount>();
        FireBase = new GameObject("QuillFireBase").AddComponent<QuillFireBase>();
        Host.Frames(2);
    }

    protected LiveServer Server { get; }
    protected WebProbe Probe { get; }
    protected GameData Hub { get; }
    protected QuillAccount Account { get; }
    protected QuillFireBase FireBase { get; }

    /// <summary>Steps frames until the condition holds; fails after the bound.</summary>
    protected void WaitFor(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < WaitBound, "gave up waiting for " + what);
            if (Probe.RealPending)
            {
                _paced.Frame(Host, 1f / 120f);
            }
            else
            {
                Host.Frame(1f / 120f);
                if (Probe.Pending) Thread.Sleep(1);
            }
        }
    }

    private readonly WallPacedFrames _paced = new();

    /// <summary>Steps frames until no request is on its way and the answers have been handled.</summary>
    protected void Settle()
    {
        var quiet = 0;
        WaitFor(() => (quiet = Probe.Pending ? 0 : quiet + 1) > 20, "the requests to end");
    }

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }
}
