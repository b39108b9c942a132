/*
 * Assembles the harbor's moving parts and wires them to the controllers that run them. Build finds
 * the dock, makes the ship and the canoe, creates the manager with a marker at the dock's centre,
 * and adds the waves last. Ship and canoe follow the same pattern: a ShipRoute holds the start,
 * the waypoints and the travel time, and two child objects show the outward and the homeward look,
 * with the homeward one hidden at first. Positions come from layout cells turned into world points
 * by the grid. The sailing animation is made once and shared.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Tiles;
using Farmstead.Engine.Tweening;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The harbor's moving parts on the map: the harbor manager by the dock, the ship at its mooring with its route
/// out to sea, the canoe on its round, and the waves that break while the camera looks at the sea.
/// </summary>
public static class FarmHarbor
{
    /// <summary>Seconds the ship takes from the mooring to the far end of its route, and the canoe for its round.</summary>
    public const float ShipRouteSeconds = 36f;
    public const float CanoeRouteSeconds = 20f;

    // The camera looks at the sea once it is this far down and left (the harbor view; home is up and right).
    private const float SeaViewY = -5f;
    private const float SeaViewX = -3f;

    // Animation data only, shared by every host.
    private static readonly Lazy<AnimatorController> Sailing = new(MakeSailing);

    /// <summary>Builds the harbor's parts under the parent; the dock is the fixed object of that name there.</summary>
    public static HarborManager Build(Transform parent, Grid grid)
    {
        // The dock is looked up by name, so the fixed buildings must already stand under the same
        // parent for it to be found.
        var dock = parent.Find("Harbor");
        var ship = Ship(parent, grid);
        Canoe(parent, grid);

        var managerGo = new GameObject("HarborManager");
        managerGo.Transform.SetParent(parent, false);
        var manager = managerGo.AddComponent<HarborManager>();
        // Takes the building's centre if the dock has a Building, else the dock's own position,
        // and without a dock the centre of cell (4, -18).
        var harborAt = dock != null ? dock.GameObject.GetComponent<Building>()?.CentrePosition ?? dock.Position : grid.GetCellCenterWorld(new CellPos(4, -18));
        var place = new GameObject("HarborPlace");
        place.Transform.SetParent(managerGo.Transform, false);
        // Set as a world position after parenting, so the marker lands on the dock wherever the
        // manager object stands.
        place.Transform.Position = harborAt;
        manager.harbor = place.Transform;
        manager.shipController = ship;
        manager.partical = new[] { UnlockSparkle(place.Transform) };

        Sea(parent, grid);
        return manager;
    }

    private static ShipController Ship(Transform parent, Grid grid)
    {
        var port = grid.GetCellCenterWorld(FarmMapLayout.ShipCell);
        var go = new GameObject("Ship");
        go.Transform.SetParent(parent, false);
        go.Transform.Position = port;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2.2f, 1.8f);
        collider.Offset = new Vector2(0, 0.8f);
        var route = go.AddComponent<ShipRoute>();
        route.port = port;
        // The mooring is handed over separately as the port; these are the cells of the ship's
        // path as world points, in their authored order.
        route.waypoints = FarmMapLayout.ShipPath.Select(c => grid.GetCellCenterWorld(c)).ToArray();
        route.seconds = ShipRouteSeconds;
        // Things lower on the map are drawn in front: a mooring at y = -9.5 gives 950. It is
        // worked out once from the mooring, and the ship's other parts add small steps to it:
        // cargo and pay 2, the gift 5, the coins 6.
        var order = (int)(-100 * port.Y);

        var outward = Look(go.Transform, "ShipGo", facing: 1f, order, out var outwardAnim);
        var homeward = Look(go.Transform, "ShipBack", facing: -1f, order, out var homewardAnim);
        // Child 0 is the body that Look creates, so the cargo bobs and sways with the hull.
        // Another child put before the body in Look would break this.
        var cargoOut = FarmObjects.AddSprite(outward.Transform.GetChild(0), "Cargo", SeaArt.Cargo(), new Vector2(0.1f, 0.7f));
        cargoOut.SortingOrder = order + 2;
        // The homeward look is mirrored, so the offset of -0.1 ends up at +0.1 beside the ship's
        // middle, the same side as the cargo.
        var payBack = FarmObjects.AddSprite(homeward.Transform.GetChild(0), "Pay", SeaArt.Pay(), new Vector2(-0.1f, 0.75f));
        payBack.SortingOrder = order + 2;
        homeward.SetActive(false);

        var gift = FarmObjects.AddSprite(go.Transform, "GiftIcon", WorldIcons.Get("gold"), new Vector2(0, 2.3f));
        gift.Size = new Vector2(0.9f, 0.9f);
        gift.SortingOrder = order + 5;
        // Swings between the starting height of 2.3 and 2.5, taking 0.7 seconds each way.
        gift.Transform.TweenLocalMoveY(2.5f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        gift.GameObject.SetActive(false);

        var ship = go.AddComponent<ShipController>();
        // Outward first, homeward second; each animator belongs to the look assigned in the same
        // order below.
        ship.anims = new[] { outwardAnim, homewardAnim };
        ship.objShipGo = outward;
        ship.objShipBack = homeward;
        ship.thunghang = new[] { cargoOut.GameObject };
        ship.rewardShip = new[] { payBack.GameObject };
        ship.iconGiftReward = new[] { gift.GameObject };
        ship.path = route;
        ship.particle = CoinBurst(go.Transform, order + 6);
        // The ship starts at its mooring in the outward look, with neither cargo nor pay showing.
        cargoOut.GameObject.SetActive(false);
        payBack.GameObject.SetActive(false);
        return ship;
    }

    // One look of the ship: an animated body (moored bob, sailing sway) holding the picture, turned to its way.
    private static GameObject Look(Transform ship, string name, float facing, int order, out Animator anim)
    {
        var look = new GameObject(name);
        look.Transform.SetParent(ship, false);
        // A facing of -1 flips the look and everything under it, so one hull picture serves both
        // ways.
        look.Transform.LocalScale = new Vector3(facing, 1, 1);
        var body = new GameObject("Body");
        body.Transform.SetParent(look.Transform, false);
        anim = body.AddComponent<Animator>();
        anim.Controller = Sailing.Value;
        var hull = FarmObjects.AddSprite(body.Transform, "Hull", WorldIcons.Get("ship"), new Vector2(0, 0.9f));
        hull.Size = new Vector2(2.4f, 2.4f);
        hull.SortingOrder = order;
        return look;
    }

    /// <summary>
    /// Two looping states switched by the "go" flag. Each curve ends on the value it began with, so
    /// a loop restarts without a jump; a changed clip length needs its last key moved along with
    /// it.
    /// </summary>
    private static AnimatorController MakeSailing()
    {
        var moored = new AnimationClip("moored", 3.2f).SetCurve("", AnimatedProperty.PositionY,
            AnimationCurve.Smooth(new Keyframe(0, 0), new Keyframe(1.6f, 0.08f), new Keyframe(3.2f, 0)));
        // Rise and roll share one 1.6 second beat: the hull is highest at 0.8 seconds, just as the
        // tilt reaches 3 degrees.
        var sailing = new AnimationClip("sailing", 1.6f)
            .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0, 0), new Keyframe(0.8f, 0.12f), new Keyframe(1.6f, 0)))
            .SetCurve("", AnimatedProperty.Rotation, AnimationCurve.Smooth(new Keyframe(0, -3f), new Keyframe(0.8f, 3f), new Keyframe(1.6f, -3f)));
        var c = new AnimatorController("ship").AddBool("go");
        c.AddState("Moored", moored, loop: true).AddTransition("Sailing").If("go");
        c.AddState("Sailing", sailing, loop: true).AddTransition("Moored").IfNot("go");
        c.DefaultStateName = "Moored";
        return c;
    }

    private static void Canoe(Transform parent, Grid grid)
    {
        // The first cell serves as both the starting place and the port, and the rest become
        // waypoints. The path needs at least one cell, since points[0] throws on an empty one.
        var points = FarmMapLayout.CanoePath.Select(c => grid.GetCellCenterWorld(c)).ToArray();
        var go = new GameObject("Canoe");
        go.Transform.SetParent(parent, false);
        go.Transform.Position = points[0];
        var route = go.AddComponent<ShipRoute>();
        route.port = points[0];
        route.waypoints = points.Skip(1).ToArray();
        route.seconds = CanoeRouteSeconds;
        var outward = FarmObjects.AddSprite(go.Transform, "CanoeGo", PropArt.Canoe(), Vector2.Zero);
        // A fixed order, unlike the ship's: it keeps the canoe above the waves, which are at
        // -2500.
        outward.SortingOrder = -2000;
        var homeward = FarmObjects.AddSprite(go.Transform, "CanoeBack", PropArt.Canoe(), Vector2.Zero);
        // The same picture mirrored for the way back.
        homeward.Transform.LocalScale = new Vector3(-1, 1, 1);
        homeward.SortingOrder = -2000;
        homeward.GameObject.SetActive(false);
        var canoe = go.AddComponent<CanoController>();
        canoe.path = route;
        canoe.objGo = outward.GameObject;
        canoe.objBack = homeward.GameObject;
    }

    // The waves near the harbor, each rising and fading on its own beat; hidden until the camera looks at the sea.
    private static void Sea(Transform parent, Grid grid)
    {
        var go = new GameObject("SeaManager");
        go.Transform.SetParent(parent, false);
        var sea = go.AddComponent<SeaManager>();
        sea.targetY = SeaViewY;
        sea.targetX = SeaViewX;
        var cells = new CellPos[] { new(0, -21), new(2, -24), new(-3, -23), new(6, -25), new(-6, -20), new(1, -27), new(-8, -25), new(9, -28) };
        var waves = new List<GameObject>();
        for (var i = 0; i < cells.Length; i++)
        {
            var at = grid.GetCellCenterWorld(cells[i]);
            var wave = FarmObjects.AddSprite(go.Transform, "Wave" + i, SeaArt.Wave(), new Vector2(at.X, at.Y));
            wave.SortingOrder = -2500;
            // Each wave is a little slower than the one before, and its swelling and fading run at
            // different lengths: 1.2 and 1.4 seconds for the first, 2.25 and 2.1 for the eighth.
            // This keeps them from moving in step.
            wave.Transform.TweenScale(new Vector3(1.25f, 1.1f, 1), 1.2f + 0.15f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            wave.TweenFade(0.25f, 1.4f + 0.1f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            waves.Add(wave.GameObject);
        }
        sea.fxWWarter = waves.ToArray();
    }

    private static GameObject UnlockSparkle(Transform place)
    {
        var go = new GameObject("UnlockSparkle");
        go.Transform.SetParent(place, false);
        go.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = FarmEffects.Sparkle();
        e.SortingLayerName = "Middle";
        e.SortingOrder = 30000;
        e.Looping = true;
        e.Duration = 6f;
        // At 8 particles a second living 0.8 to 1.4 seconds, about nine are in view at a time.
        e.RateOverTime = 8;
        e.ShapeRadius = 1.4f;
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1.4f;
        e.SpeedMin = 0.2f;
        e.SpeedMax = 0.6f;
        e.StartSizeMin = 0.2f;
        e.StartSizeMax = 0.4f;
        e.ColorOverLifeStart = new Color(1f, 0.95f, 0.6f);
        e.ColorOverLifeEnd = new Color(1f, 0.95f, 0.6f, 0);
        return go;
    }

    private static ParticleEmitter CoinBurst(Transform ship, int order)
    {
        var go = new GameObject("PayBurst");
        go.Transform.SetParent(ship, false);
        go.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = PropArt.Coin();
        e.SortingOrder = order;
        e.Looping = false;
        e.PlayOnStart = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0;
        // With the rate at zero, the coins come from this burst alone.
        e.BurstCount = 12;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.9f;
        e.SpeedMin = 2f;
        e.SpeedMax = 3.4f;
        e.Direction = 90;
        e.Spread = 70;
        // The strong pull brings the coins down again: one thrown straight up at 3.4 peaks after
        // about half a second, within the longest lifetime of 0.9.
        e.Gravity = new Vector2(0, -7f);
        e.StartSizeMin = 0.25f;
        e.StartSizeMax = 0.4f;
        e.ColorOverLifeEnd = Color.White.WithAlpha(0);
        // The object is left inactive and PlayOnStart is off, so showing it and starting the burst
        // are both left to the ship's controller, which receives the emitter.
        go.SetActive(false);
        return e;
    }
}
