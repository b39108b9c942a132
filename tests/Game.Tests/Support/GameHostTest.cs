/*
 * Gives each test its own headless host, composed services and game core, and takes the host down
 * afterwards. xUnit constructs the class anew for each test case, and this constructor runs before
 * a derived one, so subclasses can use Host, Services and System from their first line.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Game.Framework;

namespace Farmstead.Game.Tests.Support;

/// <summary>A fresh headless host per test, with the framework core and the second tick source in place.</summary>
[Collection(HostCollection.Name)]
public abstract class GameHostTest : IDisposable
{
    /// <summary>
    /// Links goes in through the Compose callback, so the recorder is in place before QuillSystem
    /// is added. Both scene names are registered before the first load.
    /// </summary>
    protected GameHostTest()
    {
        Host = HeadlessBackend.CreateHost();
        Backend = HeadlessBackend.Of(Host);
        Links = new RecordedQuillSystemLinks();
        Services = TestServices.Compose(Host, s => s.Framework.Links = Links);
        Host.Scenes.Register("0_Loads", _ => { });
        Host.Scenes.Register("1_Main_UI", _ => { });
        Host.Scenes.LoadNow("0_Loads");
        var core = new GameObject("QuillSystem");
        System = core.AddComponent<QuillSystem>();
        Events = core.AddComponent<QuillEventManager>();
    }

    protected EngineHost Host { get; }
    protected HeadlessBackend Backend { get; }
    protected RecordedQuillSystemLinks Links { get; }
    protected GameServices Services { get; }
    protected QuillSystem System { get; }
    protected QuillEventManager Events { get; }

    protected void EnterFarm()
    {
        Host.Scenes.LoadNow("1_Main_UI");
    }

    /// <summary>
    /// Overrides do their own cleanup first and call this last, because the host is gone once it
    /// returns.
    /// </summary>
    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
