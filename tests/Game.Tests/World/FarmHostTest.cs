using System.Numerics;
using Farmstead.Engine.Tiles;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>
/// A headless host with the data hub, the shipped catalogues and the real farm scene built by the farm world's
/// builder. Tests start the farm from a saved text (or a new player), step until it has loaded, and tap real
/// screen positions through the pointer router.
/// </summary>
public abstract class FarmHostTest : DataHostTest
{
    public const string SceneName = "FarmWorldTest";

    private FarmSceneHandles? _farm;

    protected FarmHostTest()
    {
        Host.Scenes.Register(SceneName, scene => _farm = FarmSceneBuilder.Build(scene));
    }

    protected FarmSceneHandles Farm => _farm ?? throw new InvalidOperationException("The farm has not been started.");

    protected GridBuildingSystem Grid => Farm.Grid;

    /// <summary>Loads the player from the text (a new player when empty), lets the test change it, builds the farm and waits for it to load.</summary>
    protected PlayerInfo StartFarm(string text = "", Action<PlayerInfo>? prepare = null, bool tutorial = false)
    {
        var player = LoadPlayer(text);
        player.mDataTutorials.IsTutorial = tutorial;
        prepare?.Invoke(player);
        Host.Scenes.LoadNow(SceneName);
        new Engine.Core.GameObject("Toast").AddComponent<QuillToast>();
        StepUntil(() => Farm.IsLoaded);
        Host.Frames(2);
        return player;
    }

    protected void StepUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames && !condition(); i++) Host.Frame(1f / 60f);
        Assert.True(condition(), "The farm did not get there in time.");
    }

    /// <summary>The building made for a saved record, or null.</summary>
    protected Building? BuildingOf(int id) =>
        Host.FindObjectsOfType<Building>().FirstOrDefault(b => b.Base != null && b.Base.idBuilding == id);

    protected TileType MainTile(CellPos cell) => TypeOf(Grid.mainmap!.GetTile(cell));

    protected TileType PreviewTile(CellPos cell) => TypeOf(Grid.tempmap!.GetTile(cell));

    private static TileType TypeOf(TileBase? tile)
    {
        foreach (var (type, t) in GridBuildingSystem.tileBases)
            if (t != null && ReferenceEquals(t, tile)) return type;
        return TileType.Empty;
    }

    protected static IEnumerable<CellPos> Cells(CellBounds area) => area;

    /// <summary>The screen point (pixels, top-left origin) of a world point through the farm camera.</summary>
    protected Vector2 ScreenOf(Vector3 world) => Farm.Camera.WorldToScreenPoint(world);

    /// <summary>Points the camera at a world point at once, leaving the debounce run down.</summary>
    protected void LookAt(Vector3 world)
    {
        Farm.CameraManager.mmmCameraMoveStop();
        Farm.Camera.Transform.Position = new Vector3(world.X, world.Y, -10);
        Farm.TouchCamera.Clamp();
        CameraManager.mTimeUpdateMove = 0;
        Host.Frame(1f / 60f);
    }

    /// <summary>Presses and releases at a screen point within one frame's time: a tap.</summary>
    protected void Tap(Vector2 screen)
    {
        var input = Backend.ScriptedInput;
        input.PointerDown(screen.X, screen.Y);
        Host.Frame(1f / 60f);
        input.PointerUp();
        Host.Frame(1f / 60f);
    }

    /// <summary>Holds the pointer at a screen point for a time, then releases it there.</summary>
    protected void Hold(Vector2 screen, float seconds)
    {
        var input = Backend.ScriptedInput;
        input.PointerDown(screen.X, screen.Y);
        Host.Step(seconds);
        input.PointerUp();
        Host.Frame(1f / 60f);
    }

    /// <summary>Records every raise of an event while the test runs.</summary>
    protected List<object?> Listen(EventID id)
    {
        var heard = new List<object?>();
        QuillSystem.mmmEventEnable((int)id, m => heard.Add(m));
        return heard;
    }

    /// <summary>A saved farm: a new player's record with the given buildings in place of the starting layout.</summary>
    protected string SavedFarm(params (int id, string name, int x, int y, int facing)[] buildings)
    {
        var hub = GameData.mIns ?? AddHub();
        var player = hub.mmmPlayerInfoNew();
        foreach (var (id, name, x, y, facing) in buildings)
            player.mDataMap.mmmObjectAdd(id, 0, 0, x, y, facing, "", name);
        return PlayerRecordText.Write(player);
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
