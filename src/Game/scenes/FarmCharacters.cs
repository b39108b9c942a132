using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;
using Pose = Farmstead.Game.World.Art.CharacterArt.Pose;

namespace Farmstead.Game.Scenes;

/// <summary>The two farmers of the farm: the old woman waving by the barn, the old man walking about the open land beside the first fields.</summary>
public static class FarmCharacters
{
    /// <summary>Where the old woman stands.</summary>
    public static readonly CellPos GranmaCell = new(3, 1);

    /// <summary>Where the old man starts, and the cells he walks in (the maxima are not included).</summary>
    public static readonly CellPos GranpaCell = new(8, -3);
    public const int WalkMinX = 7, WalkMaxX = 11, WalkMinY = -4, WalkMaxY = 0;

    private const string BodyPath = "Body";

    public static (GranmaChar Granma, GranpaChar Granpa) Build(Transform parent, GridBuildingSystem grid)
    {
        var granmaGo = Figure(parent, "Granma", grid.GetPosCell(GranmaCell.X, GranmaCell.Y), CharacterArt.Granma, walks: false, out var granmaClips, out var granmaMesh);
        var granma = granmaGo.AddComponent<GranmaChar>();
        granma.anim = granmaClips;
        granma.mesh = granmaMesh;

        var granpaGo = Figure(parent, "Granpa", grid.GetPosCell(GranpaCell.X, GranpaCell.Y), CharacterArt.Granpa, walks: true, out var granpaClips, out var granpaMesh);
        var granpa = granpaGo.AddComponent<GranpaChar>();
        granpa.anim = granpaClips;
        granpa.mesh = granpaMesh;
        granpa.grid = grid;
        granpa.minX = WalkMinX;
        granpa.maxX = WalkMaxX;
        granpa.minY = WalkMinY;
        granpa.maxY = WalkMaxY;
        // Sorted from his first frame, not only once he has moved.
        granpaMesh.SortingOrder = (int)(-100 * granpaGo.Transform.Position.Y);
        return (granma, granpa);
    }

    private static GameObject Figure(Transform parent, string name, Vector3 at, Func<Pose, Sprite> art, bool walks, out ClipPlayer clips, out SpriteRenderer mesh)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = at;
        var body = new GameObject(BodyPath);
        body.Transform.SetParent(go.Transform, false);
        mesh = body.AddComponent<SpriteRenderer>();
        mesh.Sprite = art(Pose.Stand);
        mesh.SortingLayerName = "Default";
        clips = go.AddComponent<ClipPlayer>();
        clips.Target = body.Transform;
        // The pictures look left; the farmers face right until they turn.
        clips.Facing = -1;
        clips.AddClip("idle", Idle(art));
        clips.AddClip("vaytay", Wave(art));
        if (walks) clips.AddClip("go", Walk(art));
        return go;
    }

    /// <summary>Standing and breathing.</summary>
    private static AnimationClip Idle(Func<Pose, Sprite> art) =>
        new AnimationClip("idle", 1.6f)
            .SetSprites(BodyPath, new SpriteKeyframe(0, art(Pose.Stand)))
            .SetCurve(BodyPath, AnimatedProperty.ScaleY, AnimationCurve.Smooth(new Keyframe(0, 1), new Keyframe(0.8f, 1.025f), new Keyframe(1.6f, 1)));

    /// <summary>The arm raised, swung from side to side.</summary>
    private static AnimationClip Wave(Func<Pose, Sprite> art) =>
        new AnimationClip("vaytay", 0.5f)
            .SetSprites(BodyPath, new SpriteKeyframe(0, art(Pose.WaveA)), new SpriteKeyframe(0.25f, art(Pose.WaveB)))
            .SetCurve(BodyPath, AnimatedProperty.Rotation, AnimationCurve.Smooth(new Keyframe(0, -2), new Keyframe(0.25f, 2), new Keyframe(0.5f, -2)));

    /// <summary>Two steps with a hop each.</summary>
    private static AnimationClip Walk(Func<Pose, Sprite> art) =>
        new AnimationClip("go", 0.6f)
            .SetSprites(BodyPath, new SpriteKeyframe(0, art(Pose.StepA)), new SpriteKeyframe(0.3f, art(Pose.StepB)))
            .SetCurve(BodyPath, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0, 0), new Keyframe(0.15f, 0.05f), new Keyframe(0.3f, 0), new Keyframe(0.45f, 0.05f), new Keyframe(0.6f, 0)));
}
