using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.World;

/// <summary>The farm world's shared switches for one host: moves and drags in progress, the camera's locks, and the grid's tiles.</summary>
public sealed class WorldState
{
    /// <summary>A building is being pressed or dragged.</summary>
    public bool isMoveBuilding;

    /// <summary>A drag token exists.</summary>
    public bool isTokenActive;

    /// <summary>A target has used the drag token.</summary>
    public bool isTokenTrigger;

    public bool LockCam;
    public bool isZoomCam;
    public bool isMoveObject;
    public bool DraggedThisPress;

    /// <summary>Seconds before a tap may pan the camera again.</summary>
    public float mTimeUpdateMove = 0.2f;

    /// <summary>The grid's tile of each type, made for this host.</summary>
    public readonly Dictionary<TileType, TileBase?> Tiles = new();

    /// <summary>The farm's painted pictures made for this host.</summary>
    public FarmPictures Pictures { get; } = new();

    /// <summary>Forgets the camera's switches (a new farm scene).</summary>
    public void ResetCameraSwitches()
    {
        LockCam = false;
        isZoomCam = false;
        isMoveObject = false;
        DraggedThisPress = false;
    }
}
