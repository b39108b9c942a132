/*
 * Checks how sprites get their sorting order from their height on the screen. The static BaseOrder
 * gives the number, LoadOrder spreads it over a building's sprites and cage slots, and
 * SpriteOrderUpdate does the same for things that move. A lower object gets a higher number and so
 * is drawn in front.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>Depth sorting: lower on the screen draws in front, from plain integer orders.</summary>
public sealed class SpriteOrderTests : GameHostTest
{
    private sealed class Slot : ISortedPart
    {
        /// <summary>
        /// Stays null until ReloadOrder is called, so a slot that was passed over would fail the
        /// comparison.
        /// </summary>
        public (string Layer, int Order)? Got;

        public void ReloadOrder(string nameLayer, int order) => Got = (nameLayer, order);
    }

    private static (SpriteOrder Order, SpriteRenderer[] Sprites) Building(float y, float offSetY, params string[] names)
    {
        var go = new GameObject("building");
        go.Transform.Position = new Vector3(3, y, 0);
        var sprites = names.Select(n =>
        {
            var child = new GameObject(n);
            child.Transform.SetParent(go.Transform, false);
            var r = child.AddComponent<SpriteRenderer>();
            // A layer that no test asks for, so a sprite still on Canvas was left out of the layer
            // change.
            r.SortingLayerName = "Canvas";
            return r;
        }).ToArray();
        var order = go.AddComponent<SpriteOrder>();
        order.offSetY = offSetY;
        order.sprites = sprites.Cast<Renderer2D>().ToArray();
        return (order, sprites);
    }

    /// <summary>
    /// For y 2.345 and offset 0.5 the height is 1.845, which gives -184.5 and, cut towards zero,
    /// -184. Decoration lies a further 10000 behind, at -10184. A height of exactly 0 gives -1
    /// rather than 0.
    /// </summary>
    [Theory]
    [InlineData(2.345f, 0.5f, false, -184)]
    [InlineData(2.345f, 0.5f, true, -10184)]
    [InlineData(0.5f, 0.5f, false, -1)]
    [InlineData(-3.2f, 0f, false, 320)]
    public void The_base_order_is_minus_a_hundred_times_the_sort_height_truncated(float y, float offSetY, bool deco, int expected)
    {
        Assert.Equal(expected, SpriteOrder.BaseOrder(y, offSetY, deco, out _));
    }

    [Fact]
    public void Each_sprite_takes_the_base_order_plus_its_place_and_the_layer_asked_for()
    {
        var (order, sprites) = Building(2.345f, 0.5f, "walls", "roof", "sign");

        order.LoadOrder("Middle");

        Assert.Equal(new[] { -184, -183, -182 }, sprites.Select(s => s.SortingOrder));
        Assert.All(sprites, s => Assert.Equal("Middle", s.SortingLayerName));
        // GetTempY keeps the value before the cut and with its sign turned.
        Assert.Equal(184.5f, order.GetTempY(), 2);
    }

    [Fact]
    public void The_harvest_background_and_the_product_icon_keep_their_layer_but_not_their_order()
    {
        var (order, sprites) = Building(1f, 0f, "walls", "bg_thuhoach", "icon_Product");

        order.LoadOrder("Middle");
        // The second call shows that the two named sprites are skipped every time, while the first
        // one follows the latest layer.
        order.LoadOrder("Default");

        Assert.Equal("Default", sprites[0].SortingLayerName);
        Assert.Equal("Canvas", sprites[1].SortingLayerName);
        Assert.Equal("Canvas", sprites[2].SortingLayerName);
        // The skipped sprites still use up their places in the numbering.
        Assert.Equal(new[] { -100, -99, -98 }, sprites.Select(s => s.SortingOrder));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void The_last_sprite_draws_in_front_of_the_cage_slots_only_when_there_are_slots(int slots)
    {
        var (order, sprites) = Building(1f, 0f, "ground", "middle", "front");
        var parts = Enumerable.Range(0, slots).Select(_ => new Slot()).ToArray();
        order.cagesOder = parts.Cast<ISortedPart>().ToArray();

        order.LoadOrder("Default");

        for (var j = 0; j < slots; j++) Assert.Equal(("Default", -100 + j), parts[j].Got);
        // With two slots, these take -100 and -99 and the front sprite follows at -98. Without
        // slots it keeps its own place, index 2, which is also -98.
        var last = slots > 0 ? -100 + slots : -100 + 2;
        Assert.Equal(last, sprites[^1].SortingOrder);
    }

    [Fact]
    public void An_object_without_sprites_sorts_its_own_renderer_as_map_decoration()
    {
        var go = new GameObject("deco");
        go.Transform.Position = new Vector3(0, 1, 0);
        var r = go.AddComponent<SpriteRenderer>();
        go.AddComponent<SpriteOrder>();

        // LoadOrder is not called here; the component has to sort by itself once frames run.
        Host.Frame(1f / 60f);

        Assert.Equal(-10100, r.SortingOrder);
    }

    [Fact]
    public void A_moving_sprite_sorts_by_its_height_on_frames_it_moved_whatever_its_direction()
    {
        var go = new GameObject("walker");
        var a = go.AddComponent<SpriteRenderer>();
        var b = go.AddComponent<SpriteRenderer>();
        var mover = go.AddComponent<SpriteOrderUpdate>();
        mover.spr = new Renderer2D[] { a, b };
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        // Lets the mover take in its starting position, so that the next change counts as a
        // movement.
        Host.Frame(1f / 60f);

        go.Transform.Position = new Vector3(2, -0.5f, 0);
        Host.Frame(1f / 60f);
        Assert.Equal((50, 51), (a.SortingOrder, b.SortingOrder));

        // A value the mover would not give: if it survives the next frame, a resting object is not
        // sorted again.
        a.SortingOrder = 7;
        Host.Frame(1f / 60f);
        Assert.Equal(7, a.SortingOrder);

        go.Transform.Position = new Vector3(-1, 1.5f, 0);
        Host.Frame(1f / 60f);
        // This move goes left and up, the earlier one right and down, and both are sorted: 1.5
        // gives -150.
        Assert.Equal((-150, -149), (a.SortingOrder, b.SortingOrder));
    }
}
