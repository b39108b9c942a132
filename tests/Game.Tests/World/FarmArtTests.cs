/*
 * Checks when FarmArt calls a painter and when it reuses earlier paint, by counting the painter's
 * calls. Pictures can be painted ahead on a worker or in Preload; a later request with the same
 * key should then return a sprite without painting again. Tests that need an empty store put their
 * own FarmPaint into the services first, and the others use keys that are new on each run. The
 * last test covers the pixel storage that canvases borrow from.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm's painted pictures: painted once for a host, also when painted ahead on a worker, and not held once uploaded.</summary>
public sealed class FarmArtTests : GameHostTest
{
    private static readonly Vector2 Min = new(-0.1f, -0.1f);
    private static readonly Vector2 Max = new(0.1f, 0.1f);

    // The pictures are uploaded on this thread, the host's, so the test waits here rather than awaiting.
    private static void Finish(Task painting) => Assert.True(SpinWait.SpinUntil(() => painting.IsCompleted, TimeSpan.FromSeconds(30)));

    [Fact]
    public void Pictures_painted_ahead_are_only_uploaded_when_the_farm_asks_for_them()
    {
        // A fresh key per run, so paint kept from elsewhere cannot answer the request and spoil
        // the count.
        var key = "test-ahead-" + Guid.NewGuid().ToString("N");
        var layerKey = key + "-layer";
        var painted = 0;
        void Dot(Painter p)
        {
            // The painter runs on a worker here, so the count is raised atomically.
            Interlocked.Increment(ref painted);
            p.Circle(Vector2.Zero, 0.08f, Color.White);
        }

        Finish(FarmArt.PaintAhead(() =>
        {
            FarmArt.Picture(key, Min, Max, Dot);
            FarmArt.Composite(key + "-composite", Min, Max, (layerKey, Dot, Color.White));
        }));
        // One call for the picture and one for the composite's layer.
        Assert.Equal(2, painted);

        var sprite = FarmArt.Picture(key, Min, Max, Dot);
        var composite = FarmArt.Composite(key + "-composite", Min, Max, (layerKey, Dot, Color.White));

        Assert.Equal(2, painted);
        // The picture spans 0.2 units and comes out 20 pixels wide, which is 100 pixels to the
        // unit.
        Assert.Equal(20, sprite.Texture.Width);
        Assert.Equal(20, composite.Texture.Width);
    }

    [Fact]
    public void A_failure_while_painting_ahead_is_logged_and_leaves_the_picture_to_be_painted_later()
    {
        var key = "test-broken-" + Guid.NewGuid().ToString("N");
        using var capture = Farmstead.Engine.Diagnostics.Log.BeginCapture();

        // Finish passes only if the task completes in spite of the exception. The key must stay
        // unpainted, so that the working painter below gets its turn.
        Finish(FarmArt.PaintAhead(() => FarmArt.Picture(key, Min, Max, _ => throw new InvalidOperationException("no paint"))));
        Assert.True(capture.Contains("FarmArt painting ahead"));

        var sprite = FarmArt.Picture(key, Min, Max, p => p.Circle(Vector2.Zero, 0.05f, Color.White));
        Assert.Equal(20, sprite.Texture.Width);
    }

    [Fact]
    public void The_game_s_own_paint_is_let_go_once_the_farm_s_atlas_is_up_and_later_pictures_still_come()
    {
        // An empty store of the test's own, so Count speaks only of the pictures made here and
        // plain keys are enough.
        var paint = new FarmPaint();
        Services.World.Pictures.Paint = paint;
        var painted = 0;
        void Dot(Painter p)
        {
            painted++;
            p.Circle(Vector2.Zero, 0.08f, Color.White);
        }

        FarmArt.Preload(() =>
        {
            FarmArt.Picture("dot", Min, Max, Dot);
            FarmArt.Composite("dots", Min, Max, ("dot-layer", Dot, Color.White));
        });
        var dot = FarmArt.Picture("dot", Min, Max, Dot);
        Assert.Equal(0, paint.Count);
        Assert.Equal(2, painted);
        Assert.Equal("farm/atlas0", dot.Texture.Name);

        // Painted after the atlas went up, so the painter runs a third time. The paint is let go
        // again but the sprite is kept, which is why the second request returns the same one.
        var late = FarmArt.Picture("late", Min, Max, Dot);
        Assert.Equal(3, painted);
        Assert.Equal(0, paint.Count);
        Assert.Same(late, FarmArt.Picture("late", Min, Max, Dot));
        Assert.Equal(3, painted);
    }

    [Fact]
    public void The_farm_uploads_the_pages_painted_ahead_and_paints_only_what_they_lack()
    {
        var paint = new FarmPaint();
        Services.World.Pictures.Paint = paint;
        // Counted per key, and in a concurrent dictionary because the painters run on the worker
        // as well as for the host.
        var painted = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        Action<Painter> Dot(string key) => p =>
        {
            painted.AddOrUpdate(key, 1, (_, n) => n + 1);
            p.Circle(Vector2.Zero, 0.08f, Color.White);
        };

        Finish(FarmArt.PaintAhead(() => FarmArt.Picture("ahead", Min, Max, Dot("ahead"))));
        // Packed into pages, the worker's paint is not held on to.
        Assert.Equal(0, paint.Count);

        FarmArt.Preload(() =>
        {
            FarmArt.Picture("ahead", Min, Max, Dot("ahead"));
            FarmArt.Picture("lacking", Min, Max, Dot("lacking"));
        });
        var ahead = FarmArt.Picture("ahead", Min, Max, Dot("ahead"));
        var lacking = FarmArt.Picture("lacking", Min, Max, Dot("lacking"));

        Assert.Equal(1, painted["ahead"]);
        Assert.Equal(1, painted["lacking"]);
        Assert.StartsWith("farm/atlas", ahead.Texture.Name);
        Assert.StartsWith("farm/atlas", lacking.Texture.Name);
        // The page packed ahead is not reopened: the lacking picture lands on another texture.
        Assert.NotSame(ahead.Texture, lacking.Texture);
        // Once the farm has its atlas, a new loading screen does not paint it all again.
        Assert.True(FarmArt.PaintAhead(() => FarmArt.Picture("ahead", Min, Max, Dot("ahead"))).IsCompleted);
        // The repeated call hands back a finished task and leaves the count at one, so its painter
        // was not run.
        Assert.Equal(1, painted["ahead"]);
    }

    [Fact]
    public void The_painting_storage_lends_its_pixels_to_one_canvas_at_a_time()
    {
        var storage = new CanvasStorage();
        var outer = storage.Canvas(4, 4);
        // A picture painted while another is being painted must not paint over it.
        var inner = storage.Canvas(2, 2);
        Assert.NotSame(outer.Pixels, inner.Pixels);
        storage.Return(inner);
        storage.Return(outer);

        // The 3×3 canvas needs 9 pixels, which fit in the 16 of the returned 4×4 one but not in
        // the 4 of the inner one. A lent array can therefore be longer than its canvas needs.
        Assert.Same(outer.Pixels, storage.Canvas(3, 3).Pixels);
    }
}
