using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Framework;

/// <summary>The message of OnClickObject: a tapped world object, or a request to pan the camera to a place.</summary>
public class MessageObject
{
    /// <summary>
    /// What a tapped object adds to its own point in <see cref="pos"/>: the camera centres a little above the object,
    /// so the panel that opens over it has room. Take it off to find the object itself.
    /// </summary>
    public static readonly Vector3 TapLift = new(0, 1.5f, 0);

    public Vector3 pos;
    public Action? callBack;
    public int numTargetZoomCam;
    public ObjectMouseDown type;
    public string name = "";
    public GameObject? wiltedTree;
    public bool isHarvest;
    public bool isRaising;
    public int timeCount;
    public ProductDataAssetItem? data;
    public Sprite? spRaising;
    public string nameKey = "";
    public string nameCage = "";
    public int idFactory;
    public int idMap;
    public Building? building;
}
