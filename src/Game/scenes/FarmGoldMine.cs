using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The gold mine's object on the farm: the closed look (the entrance boarded up, greyed, with the lock sign), the
/// open look with the pickaxe and the dust of a dig, the sparkle of the first opening and the reward markers.
/// </summary>
public static class FarmGoldMine
{
    // Animation data only, shared by every host.
    private static readonly Lazy<AnimatorController> Dig = new(MakeDig);

    /// <summary>Where the pickaxe works, in the mine picture's units (by the entrance).</summary>
    private static readonly Vector2 Entrance = new(-0.55f, 0.25f);

    /// <summary>Gives the mine's fixed object its looks and its controller; the art is the object's "Art" child.</summary>
    public static GoldMineManager Dress(GameObject root, Transform art)
    {
        var mine = root.AddComponent<GoldMineManager>();
        mine.childScale = art;

        var closed = new GameObject("Lock");
        closed.Transform.SetParent(art, false);
        FarmObjects.AddSprite(closed.Transform, "Mine", PropArt.GoldMine(), Vector2.Zero, new Color(0.72f, 0.7f, 0.7f, 1f));
        FarmObjects.AddSprite(closed.Transform, "Boards", PropArt.GoldMineBoards(), Vector2.Zero);
        FarmObjects.AddSprite(closed.Transform, "Sign", PropArt.LockSign(), new Vector2(-1.45f, -0.95f), null, 0.55f);
        mine.objLock = closed;

        var open = new GameObject("Active");
        open.Transform.SetParent(art, false);
        FarmObjects.AddSprite(open.Transform, "Mine", PropArt.GoldMine(), Vector2.Zero);
        // Turned to face the entrance, so its head strikes the rock by the door.
        var pick = FarmObjects.AddSprite(open.Transform, "Pick", PropArt.Pickaxe(), Entrance + new Vector2(0.95f, -0.75f));
        pick.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        pick.GameObject.SetActive(false);
        mine.fxExpoit = Dust(open.Transform);
        open.SetActive(false);
        mine.objActive = open;

        var sparkle = Sparkle(art);
        mine.partical = new[] { sparkle };

        var markers = new List<ItemProductComplite>();
        for (var i = 0; i < GoldMineContent.Markers; i++) markers.Add(Marker(art, i));
        mine.itemComplites = markers.ToArray();
        mine.nameProducts = GoldMineContent.RewardNames.ToArray();

        var anim = root.AddComponent<Animator>();
        anim.Controller = Dig.Value;
        anim.Enabled = false;
        mine.anim = anim;
        return mine;
    }

    /// <summary>The dig: the pickaxe swings at the entrance once a second, kicking up dust and ticking the countdown.</summary>
    private static AnimatorController MakeDig()
    {
        const string pick = "Art/Active/Pick";
        var idle = new AnimationClip("idle", 0.5f).SetCurve(pick, AnimatedProperty.Active, AnimationCurve.Constant(0));
        var dig = new AnimationClip("dig", 1f)
            .SetCurve(pick, AnimatedProperty.Active, AnimationCurve.Constant(1))
            .SetCurve(pick, AnimatedProperty.Rotation, AnimationCurve.Smooth(new Keyframe(0, 40), new Keyframe(0.35f, -25), new Keyframe(0.5f, -30), new Keyframe(1f, 40)))
            .AddEvent(0.4f, "EventAnimFxExploit")
            .AddEvent(0.5f, "EventCoundown");
        var c = new AnimatorController("goldmine").AddBool("exploit");
        c.AddState("Idle", idle, loop: true).AddTransition("Dig").If("exploit");
        c.AddState("Dig", dig, loop: true).AddTransition("Idle").IfNot("exploit");
        c.DefaultStateName = "Idle";
        return c;
    }

    private static ParticleEmitter Dust(Transform parent)
    {
        var go = new GameObject("Dust");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(Entrance + new Vector2(0.25f, -0.45f), 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = FarmEffects.Puff();
        e.Looping = false;
        e.PlayOnStart = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0;
        e.BurstCount = 9;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.8f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.1f;
        e.Direction = 70;
        e.Spread = 50;
        e.Gravity = new Vector2(0, -0.6f);
        e.StartSizeMin = 0.25f;
        e.StartSizeMax = 0.4f;
        e.SizeOverLifeEnd = 1.6f;
        e.ColorOverLifeStart = new Color(0.85f, 0.78f, 0.66f, 0.85f);
        e.ColorOverLifeEnd = new Color(0.85f, 0.78f, 0.66f, 0);
        e.SimulationSpace = SimulationSpace.World;
        return e;
    }

    private static GameObject Sparkle(Transform parent)
    {
        var go = new GameObject("Sparkle");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = FarmEffects.Sparkle();
        e.Looping = true;
        e.Duration = 1f;
        e.RateOverTime = 6;
        e.LifetimeMin = 0.6f;
        e.LifetimeMax = 1.1f;
        e.SpeedMin = 0.3f;
        e.SpeedMax = 0.8f;
        e.Direction = 90;
        e.Spread = 180;
        e.StartSizeMin = 0.2f;
        e.StartSizeMax = 0.4f;
        e.SizeOverLifeEnd = 0.2f;
        e.ColorOverLifeStart = new Color(1f, 0.9f, 0.4f, 1f);
        e.ColorOverLifeEnd = new Color(1f, 0.95f, 0.6f, 0);
        go.SetActive(false);
        return go;
    }

    /// <summary>A reward marker over the hill: the product on a white bubble with a golden rim. It takes no tap of its own.</summary>
    private static ItemProductComplite Marker(Transform art, int slot)
    {
        var go = new GameObject("Reward" + slot);
        go.Transform.SetParent(art, false);
        go.Transform.LocalPosition = new Vector3((slot - 1) * 0.95f, 2.55f + (slot == 1 ? 0.3f : 0), 0);
        var rim = go.AddComponent<ShapeRenderer>();
        rim.Shape = ShapeKind.Circle;
        rim.Size = new Vector2(0.85f, 0.85f);
        rim.Color = new Color(0.93f, 0.68f, 0.12f, 1f);
        var discGo = new GameObject("Disc");
        discGo.Transform.SetParent(go.Transform, false);
        var disc = discGo.AddComponent<ShapeRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Size = new Vector2(0.74f, 0.74f);
        disc.Color = new Color(1f, 0.99f, 0.94f, 1f);
        var picGo = new GameObject("Icon");
        picGo.Transform.SetParent(go.Transform, false);
        var pic = picGo.AddComponent<SpriteRenderer>();
        pic.Size = new Vector2(0.6f, 0.6f);
        go.AddComponent<Bob>();
        var marker = go.AddComponent<ItemProductComplite>();
        marker.sprIcon = pic;
        go.SetActive(false);
        return marker;
    }
}
