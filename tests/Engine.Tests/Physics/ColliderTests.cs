/*
 * Checks colliders from the player's and the physics side: which one a pointer press reaches, what
 * a press reports until its release, where a turned or custom shape is hit, and when triggers
 * fire. Box builds an object whose collider and drawn shape match, and its Tappable writes each
 * callback into the shared journal. Tests move the scripted pointer or the objects, run host
 * frames and compare the journal, so the order of callbacks is checked along with their presence.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Physics;

public sealed class ColliderTests : HostTest
{
    /// <summary>
    /// One list for all objects of a test, so the entries show the order across objects too. The
    /// test framework makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Records the callbacks its object receives as name.event, with the other collider's name in
    /// brackets for triggers. Journal has to be set before the first callback arrives.
    /// </summary>
    private sealed class Tappable : Component
    {
        public List<string>? Journal;
        protected override void OnMouseDown() => Journal!.Add($"{Name}.down");
        protected override void OnMouseDrag() => Journal!.Add($"{Name}.drag");
        protected override void OnMouseUp() => Journal!.Add($"{Name}.up");
        protected override void OnMouseUpAsButton() => Journal!.Add($"{Name}.click");
        protected override void OnMouseExit() => Journal!.Add($"{Name}.exit");
        protected override void OnTriggerEnter2D(Collider2D other) => Journal!.Add($"{Name}.enter({other.Name})");
        protected override void OnTriggerExit2D(Collider2D other) => Journal!.Add($"{Name}.leave({other.Name})");
    }

    public ColliderTests()
    {
        // One world unit is 72 screen pixels: a 720-pixel-high screen shows 10 units.
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5;
    }

    /// <summary>
    /// The box is solid and has no rigid body; tests that need a moving body add one themselves.
    /// </summary>
    private GameObject Box(string name, Vector2 at, int order = 0, string layer = "Default")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(2, 2);
        shape.SortingOrder = order;
        shape.SortingLayerName = layer;
        go.AddComponent<Tappable>().Journal = _journal;
        return go;
    }

    /// <summary>
    /// The scripted pointer works in screen pixels, so world points go through the camera first.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));

    [Fact]
    public void A_tap_reaches_the_front_most_collider_with_down_up_and_click()
    {
        Box("back", Vector2.Zero, order: 5);
        // The point at x = 0.2 lies in both boxes. The front one has the lower order but the
        // higher layer, so it wins only if the layer is compared first, as it is in drawing.
        Box("front", new Vector2(0.5f, 0), order: 1, layer: "Middle");
        // The boxes already name their layers at this point, but no frame has run yet, so the
        // press is judged by this order.
        SortingLayers.Define("Default", "Middle");
        var p = Screen(new Vector2(0.2f, 0));

        Backend.ScriptedInput.PointerDown(p.X, p.Y);
        Host.Frame(0.016f);
        // A frame with the pointer held but not moved; holding is enough for a drag to be
        // reported.
        Host.Frame(0.016f);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(0.016f);

        Assert.Equal(new[] { "front.down", "front.drag", "front.up", "front.click" }, _journal);
        SortingLayers.Define("Default");
    }

    [Fact]
    public void Releasing_elsewhere_ends_the_press_without_a_click()
    {
        Box("a", Vector2.Zero);
        var p = Screen(Vector2.Zero);
        Backend.ScriptedInput.PointerDown(p.X, p.Y);
        Host.Frame(0.016f);
        // 400 pixels are about 5.6 units, far outside a box that reaches one unit from its centre.
        Backend.ScriptedInput.MoveTo(p.X + 400, p.Y);
        Host.Frame(0.016f);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(0.016f);

        // The press stays with its collider while dragged away from it.
        Assert.Equal(new[] { "a.down", "a.drag", "a.exit", "a.up" }, _journal);
    }

    [Fact]
    public void A_rotated_and_scaled_box_is_hit_where_it_is_drawn()
    {
        var box = Box("turned", Vector2.Zero);
        box.Transform.LocalRotation = 45;
        box.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var collider = box.GetComponent<BoxCollider2D>()!;

        // Along the rotated long axis the box reaches two units out; across it, half a unit.
        var along = new Vector2(MathF.Cos(MathF.PI / 4), MathF.Sin(MathF.PI / 4));
        // This point is about (1.34, 1.34). A box that was scaled but not turned reaches only 0.5
        // upwards and would miss it.
        Assert.True(collider.OverlapPoint(along * 1.9f));
        // Here the point is about (-0.49, 0.49), inside the box if either the turn or the scale
        // were ignored, so both must be applied for a miss.
        Assert.False(collider.OverlapPoint(new Vector2(-along.Y, along.X) * 0.7f));
    }

    [Fact]
    public void Triggers_report_enter_once_and_leave_when_a_moving_body_parts()
    {
        var token = new GameObject("token");
        token.AddComponent<Rigidbody2D>();
        // One trigger among the two colliders is enough: the field is solid, and both sides are
        // still told.
        token.AddComponent<CircleCollider2D>().IsTrigger = true;
        token.AddComponent<Tappable>().Journal = _journal;
        token.Transform.Position = new Vector3(10, 0, 0);
        Box("field", Vector2.Zero);

        Host.Frame(0.016f);
        Assert.Empty(_journal);
        token.Transform.Position = new Vector3(0.5f, 0, 0);
        // Three frames of contact must give a single enter for each side, not one per frame.
        Host.Frames(3);
        token.Transform.Position = new Vector3(10, 0, 0);
        Host.Frame(0.016f);

        Assert.Equal(new[] { "token.enter(field)", "field.enter(token)", "token.leave(field)", "field.leave(token)" },
            _journal.Where(j => j.Contains("enter") || j.Contains("leave")));
    }

    /// <summary>A right triangle filling the lower-left half of its unit square; knows a circle exactly.</summary>
    private sealed class Wedge : Collider2D
    {
        /// <summary>
        /// Only the position is taken off, so a wedge is expected to be neither turned nor scaled.
        /// </summary>
        private Vector2 Local(Vector2 world) => new(world.X - Transform.Position.X, world.Y - Transform.Position.Y);

        public override bool OverlapPoint(Vector2 world)
        {
            var p = Local(world);
            return p.X >= 0 && p.Y >= 0 && p.X + p.Y <= 1;
        }

        /// <summary>
        /// The bounds are the whole unit square, twice the area of the triangle. They can only say
        /// that a touch is possible; Overlaps has to decide.
        /// </summary>
        public override (Vector2 Min, Vector2 Max) WorldBounds()
        {
            var o = new Vector2(Transform.Position.X, Transform.Position.Y);
            return (o, o + Vector2.One);
        }

        /// <summary>
        /// Shapes other than circles are left to the base class. For a circle, (x + y - 1) / √2 is
        /// the distance of its centre beyond the slanted side: 0.57 for (0.9, 0.9), more than the
        /// radius of 0.1, but 0.07 for (0.55, 0.55), which touches.
        /// </summary>
        public override bool Overlaps(Collider2D other)
        {
            if (other is not CircleCollider2D c) return base.Overlaps(other);
            var p = Local(c.WorldCenter);
            var inside = p.X >= 0 && p.Y >= 0 && p.X + p.Y <= 1;
            return inside || (p.X + p.Y - 1) / MathF.Sqrt(2) <= c.WorldRadius && p.X <= 1 && p.Y <= 1;
        }
    }

    [Theory]
    [InlineData(0.9f, 0.9f, false)] // inside the wedge's bounds but beyond its slanted side
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.55f, 0.55f, true)] // just over the slanted side, within the circle's reach
    public void A_circle_touches_a_shape_only_where_the_shape_really_is(float x, float y, bool touches)
    {
        var token = new GameObject("token");
        token.AddComponent<Rigidbody2D>();
        token.AddComponent<CircleCollider2D>().Radius = 0.1f;
        token.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        token.AddComponent<Tappable>().Journal = _journal;
        token.Transform.Position = new Vector3(x, y, 0);
        // The wedge stays at the origin, so the theory's coordinates are also its local ones. It
        // keeps no journal; only the token's entry is looked for.
        new GameObject("wedge").AddComponent<Wedge>();

        Host.Frames(2);

        Assert.Equal(touches, _journal.Contains("token.enter(wedge)"));
    }

    [Fact]
    public void Two_solid_colliders_report_no_trigger()
    {
        var body = Box("body", Vector2.Zero);
        body.AddComponent<Rigidbody2D>();
        // The boxes overlap by 1.5 units and one has a rigid body, so the missing trigger flag is
        // the only reason for silence.
        Box("wall", new Vector2(0.5f, 0));
        Host.Frames(2);
        Assert.DoesNotContain(_journal, j => j.Contains("enter"));
    }
}
