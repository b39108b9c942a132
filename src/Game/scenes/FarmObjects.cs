using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The make-up every placeable object of the farm shares: the object at its footprint's origin corner with a
/// plate, a collider, a depth sorter and its placement component, and its pictures in the child "Art".
/// </summary>
public static class FarmObjects
{
    // Animation data only, shared by every host.
    private static readonly Lazy<AnimatorController> Settle = new(MakeSettle);
    private static readonly Lazy<AnimatorController> Clearing = new(MakeClearing);

    /// <summary>Gives a root object what every placeable object has; the art goes under the returned building's <c>art</c>.</summary>
    public static Building Placeable(GameObject root, int sizeX, int sizeY, float height, bool placed, bool notMove, Color plate)
    {
        var art = new GameObject("Art");
        art.Transform.SetParent(root.Transform, false);
        var plateRenderer = root.AddComponent<FootprintPlate>();
        plateRenderer.Color = plate;
        plateRenderer.Inset = plate.A > 0 ? 0.04f : 0f;
        root.AddComponent<PolygonCollider2D>();
        root.AddComponent<SpriteOrder>();
        var b = root.AddComponent<Building>();
        b.area = new CellBounds(0, 0, 0, sizeX, sizeY, 1);
        b.height = height;
        b.placed = placed;
        b.isNotMove = notMove;
        b.art = art.Transform;
        b.AlignArt();
        return b;
    }

    /// <summary>A picture under a parent at a local point.</summary>
    public static SpriteRenderer AddSprite(Transform parent, string name, Sprite? sprite, Vector2 at, Color? tint = null, float scale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        if (scale != 1f) go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = tint ?? Color.White;
        return r;
    }

    /// <summary>Hands the object's renderers to its depth sorter in drawing order: the plate, then the art.</summary>
    public static void FinishOrder(GameObject root, bool withPlate = true)
    {
        var order = root.GetComponent<SpriteOrder>();
        if (order == null) return;
        var list = new List<Renderer2D>();
        foreach (var r in root.GetComponentsInChildren<Renderer2D>(includeInactive: true))
        {
            if (!withPlate && r.GameObject == root) continue;
            list.Add(r);
        }
        order.sprites = list.ToArray();
    }

    /// <summary>The lift, drop and rest animation of a building being moved ("dungyen" rests it, "datxuong" drops it).</summary>
    public static AnimatorController SettleController() => Settle.Value;

    private static AnimatorController MakeSettle()
    {
        var lift = new AnimationClip("lift", 0.8f).SetCurve("", AnimatedProperty.PositionY,
            AnimationCurve.Smooth(new Keyframe(0, 0.16f), new Keyframe(0.4f, 0.28f), new Keyframe(0.8f, 0.16f)));
        var drop = new AnimationClip("drop", 0.3f)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0, 0.2f), new Keyframe(0.14f, 0), new Keyframe(0.22f, 0.04f), new Keyframe(0.3f, 0)))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Smooth(new Keyframe(0, 1), new Keyframe(0.15f, 0.9f), new Keyframe(0.24f, 1.04f), new Keyframe(0.3f, 1)));
        var rest = new AnimationClip("rest", 0.1f)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Constant(0))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Constant(1));
        var c = new AnimatorController("settle").AddBool("dungyen").AddBool("datxuong");
        c.AddState("Lift", lift, loop: true).AddTransition("Drop").If("dungyen");
        var dropState = c.AddState("Drop", drop, loop: false);
        dropState.AddTransition("Rest").AfterExitTime(1f);
        dropState.AddTransition("Lift").IfNot("dungyen");
        c.AddState("Rest", rest, loop: true).AddTransition("Lift").IfNot("dungyen");
        c.DefaultStateName = "Rest";
        return c;
    }

    /// <summary>The clutter's animation: a slow sway, the tool at work ("stonePickaxe") and the break-up ("stoneDestroy").</summary>
    public static AnimatorController ClearingController() => Clearing.Value;

    private static AnimatorController MakeClearing()
    {
        var idle = new AnimationClip("idle", 2.4f).SetCurve("", AnimatedProperty.Rotation,
            AnimationCurve.Smooth(new Keyframe(0, -1.2f), new Keyframe(1.2f, 1.2f), new Keyframe(2.4f, -1.2f)));
        var work = new AnimationClip("stonePickaxe", 0.5f)
            .SetCurve("", AnimatedProperty.Rotation, AnimationCurve.Smooth(new Keyframe(0, 0), new Keyframe(0.12f, -4), new Keyframe(0.25f, 3), new Keyframe(0.5f, 0)))
            .SetCurve("Tool", AnimatedProperty.Active, AnimationCurve.Constant(1))
            .SetCurve("Tool", AnimatedProperty.Rotation, AnimationCurve.Smooth(new Keyframe(0, 35), new Keyframe(0.25f, -20), new Keyframe(0.5f, 35)))
            .AddEvent(0.25f, "EventSound");
        var destroy = new AnimationClip("stoneDestroy", 0.5f)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear(0, 1, 0.5f, 0.2f))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear(0, 1, 0.5f, 0.1f))
            .SetCurve("Tool", AnimatedProperty.Active, AnimationCurve.Constant(0));
        var c = new AnimatorController("clearing");
        c.AddState("Idle", idle, loop: true);
        c.AddState("stonePickaxe", work, loop: true);
        c.AddState("stoneDestroy", destroy, loop: false);
        c.DefaultStateName = "Idle";
        return c;
    }

    /// <summary>A child that the settle animation moves, holding the pictures.</summary>
    public static Transform SettleBody(Transform art)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(art, false);
        var anim = body.AddComponent<Animator>();
        anim.Controller = SettleController();
        anim.Enabled = false;
        return body.Transform;
    }
}
