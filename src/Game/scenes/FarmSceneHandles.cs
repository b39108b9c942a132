using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The pieces of a built farm scene, for the scene's own wiring, tests and benchmarks.</summary>
public sealed class FarmSceneHandles
{
    public required Camera Camera { get; init; }
    public required TouchCamera TouchCamera { get; init; }
    public required CameraManager CameraManager { get; init; }
    public required GridBuildingSystem Grid { get; init; }
    public required MapLockManager Areas { get; init; }
    public required EffectManager Effects { get; init; }
    public required GameCoreManager Core { get; init; }
    public required Canvas Canvas { get; init; }
    public required UIMove MoveWidget { get; init; }
    public required IReadOnlyDictionary<string, GameObject> Fixed { get; init; }

    /// <summary>The areas and their clutter are in their saved state and the saved buildings are made.</summary>
    public bool IsLoaded => Areas.isFinishLoads && Grid.isLoadMap;
}
