using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Random;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.State;

/// <summary>
/// A headless host with the framework core, a user data folder of its own and the game's content folder (or a
/// content folder the test writes). The game services are linked as the game links them (and go with the host), and
/// the shared random source is seeded.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class DataHostTest : IDisposable
{
    private readonly GameRandom _previousRandom = GameRandom.Shared;

    private readonly string? _ownContent;

    /// <param name="writeContent">Writes a content folder of the test's own into the folder given; null uses the game's.</param>
    protected DataHostTest(Action<string>? writeContent = null)
    {
        GameRandom.Shared = new GameRandom(1234);
        UserData = Directory.CreateTempSubdirectory("farmstead-data-").FullName;
        if (writeContent != null)
        {
            _ownContent = Directory.CreateTempSubdirectory("farmstead-content-").FullName;
            writeContent(_ownContent);
        }
        Host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = _ownContent ?? TestContent.Root, UserDataDir = UserData });
        Backend = HeadlessBackend.Of(Host);
        Services = TestServices.Compose(Host);
        Host.Scenes.Register("0_Loads", _ => { });
        Host.Scenes.Register("1_Main_UI", _ => { });
        Host.Scenes.Register("LoadPlayer", _ => { });
        Host.Scenes.LoadNow("0_Loads");
        var core = new GameObject("QuillSystem");
        System = core.AddComponent<QuillSystem>();
        Events = core.AddComponent<QuillEventManager>();
    }

    protected EngineHost Host { get; }
    protected HeadlessBackend Backend { get; }
    protected GameServices Services { get; }
    protected QuillSystem System { get; }
    protected QuillEventManager Events { get; }
    protected string UserData { get; }

    /// <summary>Makes the data hub, as the loading scene does.</summary>
    protected GameData AddHub()
    {
        var go = new GameObject("GameData");
        return go.AddComponent<GameData>();
    }

    /// <summary>Makes the hub and loads the text into it, as the cloud-save client does after a read.</summary>
    protected PlayerInfo LoadPlayer(string text = "")
    {
        var hub = GameData.mIns ?? AddHub();
        Assert.True(hub.mmmPlayerInfoGet(text));
        return GameData.mPlayer()!;
    }

    protected GameDataLinks HubLinks => Assert.IsType<GameDataLinks>(QuillSystem.Links);

    private static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GameRandom.Shared = _previousRandom;
        Remove(UserData);
        if (_ownContent != null) Remove(_ownContent);
        GC.SuppressFinalize(this);
    }
}
