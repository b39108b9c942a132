/*
 * Checks what the world renderer sends to the graphics backend: draw order, screen placement,
 * culling and the camera's conversions between screen and world. The constructor supplies the
 * camera that the tests reach through Camera.Main. Most tests build sprites with the Sprite
 * helper, run one host frame through Draw and read the recorded commands, which Names reduces to
 * texture names in draw order. Renderer or camera changes only show in the commands after another
 * Draw.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class WorldRenderPassTests : HostTest
{
    private readonly Texture _texture = new(100, 50, null, "plank");

    public WorldRenderPassTests()
    {
        new GameObject("camera").AddComponent<Camera>().OrthographicSize = 5; // 72 px per unit at 720 px
    }

    /// <summary>
    /// The layer list is set through a static call, so it would outlast the test that changed it.
    /// It goes back to the single default layer before the host is torn down.
    /// </summary>
    public override void Dispose()
    {
        SortingLayers.Define("Default");
        base.Dispose();
    }

    private SpriteRenderer Sprite(string name, Vector2 at, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        // Each sprite gets a texture of its own name, so the recorded frame says who was drawn when.
        r.Sprite = Farmstead.Engine.Drawing.Sprite.FromTexture(new Texture(_texture.Width, _texture.Height, null, name));
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private IReadOnlyList<DrawCommand> Draw()
    {
        Host.Frame(0.016f);
        return Backend.RecordingGraphics.LastFrame;
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_creation_and_resort_when_changed()
    {
        SortingLayers.Define("Default", "Middle", "Canvas");
        var canvas = Sprite("canvas", Vector2.Zero, "Canvas");
        Sprite("mid-high", Vector2.Zero, "Middle", 5);
        Sprite("mid-low", Vector2.Zero, "Middle", -5);
        var first = Sprite("default-a", Vector2.Zero);
        Sprite("default-b", Vector2.Zero);

        // The layer decides first, then the order within it, so -5 draws before 5 in Middle. The
        // two default sprites tie on both, and the one made first draws first.
        Assert.Equal(new[] { "default-a", "default-b", "mid-low", "mid-high", "canvas" }, Names(Draw()));

        first.SortingLayerName = "Canvas";
        // Both sprites are now on Canvas. With equal orders the older one, canvas, would draw
        // first, so order 1 is what puts it after default-a.
        canvas.SortingOrder = 1;
        Assert.Equal(new[] { "default-b", "mid-low", "mid-high", "default-a", "canvas" }, Names(Draw()));
    }

    [Fact]
    public void Removing_many_renderers_keeps_the_rest_in_order_and_a_removed_one_comes_back_in_its_place()
    {
        var all = new List<SpriteRenderer>();
        // Orders fall as the index rises, so s39 with order 1 draws first and s00 with order 40
        // last. Creation order alone would give the reverse.
        for (var i = 0; i < 40; i++) all.Add(Sprite("s" + i.ToString("00"), Vector2.Zero, order: 40 - i));
        // One frame runs with all forty, so the removals below act on renderers that have already
        // been drawn.
        Draw();

        // Every other one goes, some by disabling, some with their objects.
        for (var i = 0; i < 40; i += 2)
        {
            // Indexes 0, 4, 8 and so on are only disabled and can return; 2, 6, 10 and so on lose
            // their objects for good.
            if (i % 4 == 0) all[i].Enabled = false;
            else Host.Destroy(all[i].GameObject);
        }
        var kept = Enumerable.Range(0, 40).Where(i => i % 2 == 1).OrderByDescending(i => i).Select(i => "s" + i.ToString("00")).ToList();
        Assert.Equal(kept, Names(Draw()));

        // Back again, and a removal and a return in one frame: each draws once, by its order.
        all[4].Enabled = true;
        all[5].Enabled = false;
        all[5].Enabled = true;
        // s04 has order 36, between s05 with 35 and s03 with 37, so it belongs directly before
        // s03.
        kept.Insert(kept.IndexOf("s03"), "s04");
        Assert.Equal(kept, Names(Draw()));
    }

    private static List<string> Names(IReadOnlyList<DrawCommand> commands) =>
        commands.Where(c => c.Kind == DrawKind.Texture).Select(c => c.Texture!.Name).ToList();

    [Fact]
    public void A_sprite_lands_on_screen_at_its_pivot_with_its_size_rotation_tint_and_flip()
    {
        var r = Sprite("plank", new Vector2(1, 1));
        r.Transform.LocalRotation = 30;
        r.Transform.LocalScale = new Vector3(-2, 1, 1);
        r.Color = new Color(1, 0, 0);

        var c = Assert.Single(Draw(), d => d.Kind == DrawKind.Texture);
        // The camera looks at the origin, which is the screen centre (640, 360). The rectangle's X
        // and Y hold the pivot, not a corner: a corner would be at 640 here, half of the 144 pixel
        // width further left.
        Assert.Equal(640 + 72, c.Rect.X, 2);
        Assert.Equal(360 - 72, c.Rect.Y, 2);
        Assert.Equal(2 * 72, c.Rect.Width, 2);  // 1 unit wide, scaled by 2
        Assert.Equal(36, c.Rect.Height, 2);
        Assert.Equal(-30, c.Rotation, 3);        // counter-clockwise in the world is clockwise on screen
        // The mirror is carried by the source rectangle alone; the target width above stays
        // positive.
        Assert.True(c.Source.Width < 0);         // a negative scale flips
        Assert.Equal(new Color(1, 0, 0), c.Color);
    }

    [Fact]
    public void Renderers_outside_the_camera_view_are_culled()
    {
        Sprite("seen", Vector2.Zero);
        Sprite("far", new Vector2(50, 0));
        var commands = Draw();
        Assert.Single(commands, d => d.Kind == DrawKind.Texture);
        // At 1280 by 720 the camera sees about 8.9 units to each side, so a sprite at 50 is well
        // outside.
        Assert.Equal(1, Host.WorldRendering.LastCulled);

        Camera.Main!.Transform.Position = new Vector3(50, 0, 0);
        Assert.Single(Draw(), d => d.Kind == DrawKind.Texture);
        // The camera has moved to the other sprite, so the roles swap. The count is still 1 and
        // not 2, because it covers the last frame only.
        Assert.Equal(1, Host.WorldRendering.LastCulled);
    }

    [Fact]
    public void Screen_and_world_conversion_round_trip_through_a_moved_zoomed_camera()
    {
        var cam = Camera.Main!;
        cam.Transform.Position = new Vector3(3, -2, -10);
        cam.OrthographicSize = 2.5f;
        // With 144 pixels per unit, (100, 600) is 3.75 units left of and about 1.67 below the
        // camera, so about (-0.75, -3.67) in the world.
        var world = cam.ScreenToWorldPoint(new Vector2(100, 600));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(100, back.X, 3);
        Assert.Equal(600, back.Y, 3);
        // A round trip would also pass if both conversions shared the same error, so two known
        // points are checked as well: the screen centre is the camera's position, and the top edge
        // is one orthographic size above it.
        Assert.Equal(3, cam.ScreenToWorldPoint(new Vector2(640, 360)).X, 4);
        Assert.Equal(-2 + 2.5f, cam.ScreenToWorldPoint(new Vector2(640, 0)).Y, 4);
    }
}
