using System.Diagnostics;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Net;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Online;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The game as a player starts it, on the headless host: the real scenes from "0_Loads" on, against the real server
/// on loopback. A restart disposes the host and makes a new one on the same user data folder, as a new process
/// would. Waits step frames (short ones, with a little sleep, while an answer is on its way) and give up after a bound.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class GameFlowTest : IDisposable
{
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(40);

    protected GameFlowTest()
    {
        Server = LiveServer.Start();
        UserData = Directory.CreateTempSubdirectory("farmstead-flow-").FullName;
        _otherFolders.Add(UserData);
        CreateHost();
    }

    protected LiveServer Server { get; }
    protected string UserData { get; private set; }

    // Every player's folder of this test, the first one included.
    private readonly List<string> _otherFolders = new();
    protected EngineHost Host { get; private set; } = null!;
    protected HeadlessBackend Backend { get; private set; } = null!;
    protected WebProbe Probe { get; private set; } = null!;

    protected string Scene => Host.Scenes.ActiveScene.Name;
    protected string DeviceId => Host.Device.DeviceId;
    protected UILoadGame Loading => Host.FindObjectOfType<UILoadGame>() ?? throw new InvalidOperationException("no loading screen");
    protected PlayerInfo Player => GameData.mPlayer() ?? throw new InvalidOperationException("no player loaded");

    /// <summary>A new host on the user data folder, before any scene: preferences can be set as an earlier run left them.</summary>
    protected void CreateHost()
    {
        Host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = TestContent.Root, UserDataDir = UserData });
        Backend = HeadlessBackend.Of(Host);
        (Host.Web as IDisposable)?.Dispose();
        Probe = new WebProbe(new HttpWebService());
        Host.Web = Probe;
        BackendSession.BaseAddress = Server.BaseAddress;
        BackendSession.ApiKey = Server.ApiKey;
        TestServices.Compose(Host);
        GameScenes.Register(Host);
    }

    /// <summary>Opens the start scene, as launching the game does.</summary>
    protected void Launch() => Host.Scenes.LoadNow(GameScenes.Start);

    /// <summary>Quits (without the exit path, as a killed process would) and launches again on the same folder.</summary>
    protected void Restart()
    {
        Host.Dispose();
        CreateHost();
        Launch();
    }

    /// <summary>A user data folder for another player's game on this machine, removed with the test.</summary>
    protected string NewPlayerFolder()
    {
        var folder = Directory.CreateTempSubdirectory("farmstead-flow-").FullName;
        _otherFolders.Add(folder);
        return folder;
    }

    /// <summary>Quits the game in play (as a killed process would) and makes a new host on <paramref name="userData"/>: another player's game on the same server.</summary>
    protected void SwitchPlayer(string userData)
    {
        Host.Dispose();
        UserData = userData;
        CreateHost();
    }

    /// <summary>The device was signed in as its guest in an earlier run.</summary>
    protected void AsGuestBefore()
    {
        Host.Prefs.SetString(GameData.KeyUserId, DeviceId);
        Host.Prefs.SetString(GameData.KeyUserIdOwn, DeviceId);
        Host.Prefs.Save();
    }

    protected void WaitFor(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < WaitBound, "gave up waiting for " + what + " (" + State() + ")");
            Step();
        }
    }

    private string State()
    {
        var screen = Host.FindObjectOfType<UILoadGame>();
        return "scene " + Scene + ", panel " + (screen?.ShownPanel ?? "-") + ", configured " + (GameData.mIns?.mIDUserSaveServer.isGameConfig ?? false)
            + ", record read " + QuillServer.IsReady + ", clock " + QuillSystem.isTimeReady + ", id '" + GameData.USER_ID + "'";
    }

    protected void WaitForScene(string name) => WaitFor(() => Scene == name, "the scene " + name);

    /// <summary>
    /// Waits for the farm: the main scene with its saved buildings made and started (a new game's fields have been
    /// planted and paid for by then), and no request on its way.
    /// </summary>
    protected void WaitForFarm()
    {
        WaitForScene(MainUiScene.Name);
        WaitFor(() => Host.FindObjectOfType<GridBuildingSystem>()?.isLoadMap == true && Host.FindObjectOfType<MapLockManager>()?.isFinishLoads == true, "the farm to load");
        Step();
        Step();
        Settle();
    }

    /// <summary>Starts the game and signs in as a new guest through the sign-in panel, until the farm is up.</summary>
    protected void SignInAsGuest()
    {
        Launch();
        WaitForPanel("signin");
        Tap("Guest");
        WaitForFarm();
    }

    protected void WaitForPanel(string panel) => WaitFor(() => Scene == LoadsScene.Name && Loading.ShownPanel == panel, "the " + panel + " panel");

    /// <summary>Runs game time, answering requests as they come, and then lets the last answers in.</summary>
    protected void Run(float seconds)
    {
        Play(seconds);
        Settle();
    }

    /// <summary>Runs game time, its frames short while an answer is on its way.</summary>
    protected void Play(float seconds)
    {
        var start = Host.Time.Time;
        WaitFor(() => Host.Time.Time - start >= seconds, seconds + " seconds of play");
    }

    /// <summary>Steps until no request is on its way and the answers have been handled.</summary>
    protected void Settle()
    {
        var quiet = 0;
        WaitFor(() => (quiet = Probe.Pending ? 0 : quiet + 1) > 20, "the requests to end");
    }

    /// <summary>Taps a button at its place on the screen.</summary>
    protected void Tap(string buttonName)
    {
        var button = Host.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == buttonName && b.IsActiveAndEnabled)
            ?? throw new InvalidOperationException("no button " + buttonName + " is shown");
        PressButton(button.GameObject);
    }

    /// <summary>Presses and releases the button at its place on the screen, without waiting for the requests it makes.</summary>
    protected void PressButton(GameObject go)
    {
        var button = go.GetComponent<Button>()!;
        UISystem.For(Host).ForceLayout();
        var at = button.Rect().GetScreenRect().Center;
        Backend.ScriptedInput.MoveTo(at);
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
    }

    /// <summary>Taps the button and waits until the requests it made have been answered.</summary>
    protected void TapButton(GameObject go)
    {
        PressButton(go);
        Settle();
    }

    /// <summary>Where a point of the world shows on the screen.</summary>
    protected static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    /// <summary>Moves the pointer there and presses it.</summary>
    protected void Press(Vector2 at)
    {
        Backend.ScriptedInput.MoveTo(at);
        Step();
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
    }

    /// <summary>Drags the pressed pointer from one point to another in even steps.</summary>
    protected void MoveTo(Vector2 from, Vector2 to, int steps = 20)
    {
        for (var i = 1; i <= steps; i++)
        {
            Backend.ScriptedInput.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
    }

    protected void Release()
    {
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
        Step();
    }

    /// <summary>Pans to a point of the world, as a player does before tapping it, and taps it.</summary>
    protected void TapWorld(Vector3 world)
    {
        CameraManager.mIns!.mmmMove(world.X, world.Y, world.Z);
        Play(1.2f);
        Press(Screen(world));
        Step();
        Release();
        Play(1.2f);
    }

    /// <summary>Types into the text field of that name.</summary>
    protected void TypeInto(string fieldName, string text)
    {
        var field = Host.FindObjectsOfType<InputField>().First(f => f.Name == fieldName);
        field.ActivateInputField();
        Backend.ScriptedInput.Type(text);
        Step();
        field.DeactivateInputField();
    }

    /// <summary>The stored record of the id on the server, read back as a player.</summary>
    protected PlayerInfo? Stored(string id) => Server.Record(id) is { } text ? PlayerRecordText.Read(text) : null;

    private readonly WallPacedFrames _paced = new();

    protected void Step()
    {
        if (Probe.RealPending)
        {
            _paced.Frame(Host, 1f / 600f);
        }
        else if (Probe.Pending)
        {
            Host.Frame(1f / 600f);
            Thread.Sleep(1);
        }
        else
        {
            Host.Frame(1f / 60f);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
        foreach (var folder in _otherFolders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        GC.SuppressFinalize(this);
    }
}
