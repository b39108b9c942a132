/*
 * Checks how a rectangle follows from anchors, pivot, anchored position, offsets and size delta,
 * and how the interface object helpers treat templates, child removal and sprite sizes. The
 * placement tests hang a child under a plain 400×200 parent and compare it through TopLeftRectIn,
 * which flips y to run down. Anchors, pivots and offsets themselves run y up, so (0, 1) is the
 * top-left corner. Tests that need screen pixels, a sprite or object lifetime build a canvas
 * instead.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    /// <summary>
    /// With no parent above it, the root's size delta is its whole size.
    /// </summary>
    private RectTransform Parent()
    {
        var root = UIObject.Create("Parent");
        var rt = UIObject.Rect(root);
        rt.SizeDelta = new Vector2(400, 200);
        return rt;
    }

    // Expected rectangles are measured from the parent's top-left corner, y down.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 150f, 75f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 100f, 50f, 10f, 10f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 290f, 140f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 380f, 160f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 0f, 0f, 400f, 30f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY, float posX, float posY, float sdX, float sdY,
        float x, float y, float w, float h)
    {
        var parent = Parent();
        var child = UIObject.Rect(UIObject.Create("Child", parent));
        child.AnchorMin = new Vector2(aMinX, aMinY);
        child.AnchorMax = new Vector2(aMaxX, aMaxY);
        child.Pivot = new Vector2(pX, pY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sdX, sdY);

        // In the third case anchor and pivot sit on the bottom-right corner, so the left edge is
        // 400 - 10 - 100 = 290 and the top 200 - 10 - 50 = 140. In the fourth the anchors span the
        // parent, so the size delta is a difference: 400 - 20 = 380 wide, 200 - 40 = 160 high.
        Near(new RectF(x, y, w, h), TopLeftRectIn(parent, child));
    }

    [Fact]
    public void Offsets_inset_a_stretched_child_from_each_edge()
    {
        var parent = Parent();
        var child = UIObject.Rect(UIObject.Create("Child", parent));
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // OffsetMin insets left and bottom, OffsetMax right and top, so the top is 40, the width
        // 400 - 10 - 30 = 360 and the height 200 - 20 - 40 = 140.
        Near(new RectF(10, 40, 360, 140), TopLeftRectIn(parent, child));
    }

    [Fact]
    public void A_parent_resize_moves_and_stretches_children_by_their_anchors()
    {
        var parent = Parent();
        var corner = UIObject.Rect(UIObject.Create("Corner", parent));
        corner.Place(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(20, 20));
        var fill = UIObject.Rect(UIObject.CreateStretched("Fill", parent));

        parent.SizeDelta = new Vector2(600, 300);

        // The corner point given to Place acts as pivot as well as anchor: the right edge stays 5
        // inside, so x is 600 - 5 - 20 = 575.
        Near(new RectF(575, 5, 20, 20), TopLeftRectIn(parent, corner));
        Near(new Vector2(600, 300), fill.Size);
    }

    [Fact]
    public void Moving_the_transform_directly_becomes_the_anchored_position()
    {
        var parent = Parent();
        var child = UIObject.Rect(UIObject.Create("Child", parent));
        child.Place(new Vector2(0, 0), new Vector2(50, 50), new Vector2(10, 10));
        // A tween or game code writes the local position; the anchored position must follow, and survive a parent resize.
        child.LocalPosition = new Vector3(-100, -50, 0);
        // Local position counts from the parent's pivot at its centre, where the bottom-left
        // anchor is (-200, -100); (-100, -50) is therefore (100, 50) away from the anchor.
        Near(new Vector2(100, 50), child.AnchoredPosition);

        parent.SizeDelta = new Vector2(800, 400);
        // The anchor has moved to (-400, -200), and adding the kept (100, 50) gives the new local
        // position.
        Near(new Vector2(-300, -150), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
    }

    [Fact]
    public void Local_scale_shrinks_the_element_around_its_pivot_on_screen()
    {
        Backend.HeadlessWindow.Resize(1920, 1080);
        var canvas = NewCanvas();
        var panel = UIObject.Rect(UIObject.Create("Panel", canvas.Transform));
        panel.SizeDelta = new Vector2(400, 200);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Ui.ForceLayout();

        // At 1920×1080 a canvas unit is one pixel, so the halved panel is 200×100 around (960,
        // 540).
        Near(new RectF(860, 490, 200, 100), panel.GetScreenRect());
    }

    [Fact]
    public void Templates_made_for_the_interface_have_rect_transform_roots()
    {
        var canvas = NewCanvas();
        var template = UIObject.Template("Card", go => UIObject.Rect(go).SizeDelta = new Vector2(120, 80));
        var copy = template.Instantiate(canvas.Transform);

        var rt = Assert.IsType<RectTransform>(copy.Transform);
        Assert.Equal(new Vector2(120, 80), rt.Size);
        Assert.Same(canvas.Transform, rt.Parent);
    }

    [Fact]
    public void Remove_all_children_empties_the_parent_at_once_and_destroys_them_at_frame_end()
    {
        var canvas = NewCanvas();
        var list = UIObject.Create("List", canvas.Transform).Transform;
        // ToList creates the rows once; a lazy query would create five more objects at each later
        // enumeration.
        var kids = Enumerable.Range(0, 5).Select(i => UIObject.Create($"Row{i}", list)).ToList();

        list.RemoveAllChildren();
        Assert.Equal(0, list.ChildCount);
        var fresh = UIObject.Create("New", list);
        Assert.Same(fresh.Transform, list.GetChild(0));

        Frame();
        Assert.All(kids, k => Assert.True(k.IsDestroyed));
        // Detached rows must not linger as root objects of the scene either.
        Assert.DoesNotContain(Host.RootObjects, r => kids.Contains(r));
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void Set_native_size_takes_the_sprite_size_in_canvas_units()
    {
        var canvas = NewCanvas();
        var tex = Host.Backend.Graphics.CreateTexture(64, 32, new Color[64 * 32], "icon");
        var image = UIObject.Create("Icon", canvas.Transform).AddComponent<Image>();
        image.Sprite = new Sprite(tex, new RectF(0, 0, 64, 32), pixelsPerUnit: 50);
        image.SetNativeSize();

        // At 50 pixels per unit the size doubles: 64 × 100 / 50 = 128.
        Assert.Equal(new Vector2(128, 64), image.Rect().Size);
    }
}
