using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm's painted pictures: painted once for the whole run, also when painted ahead on a worker.</summary>
public sealed class FarmArtTests : GameHostTest
{
    private static readonly Vector2 Min = new(-0.1f, -0.1f);
    private static readonly Vector2 Max = new(0.1f, 0.1f);

    // The pictures are uploaded on this thread, the host's, so the test waits here rather than awaiting.
    private static void Finish(Task painting) => Assert.True(SpinWait.SpinUntil(() => painting.IsCompleted, TimeSpan.FromSeconds(30)));

    [Fact]
    public void Pictures_painted_ahead_are_only_uploaded_when_the_farm_asks_for_them()
    {
        var key = "test-ahead-" + Guid.NewGuid().ToString("N");
        var layerKey = key + "-layer";
        var painted = 0;
        void Dot(Painter p)
        {
            Interlocked.Increment(ref painted);
            p.Circle(Vector2.Zero, 0.08f, Color.White);
        }

        Finish(FarmArt.PaintAhead(() =>
        {
            FarmArt.Picture(key, Min, Max, Dot);
            FarmArt.Composite(key + "-composite", Min, Max, (layerKey, Dot, Color.White));
        }));
        Assert.Equal(2, painted);

        var sprite = FarmArt.Picture(key, Min, Max, Dot);
        var composite = FarmArt.Composite(key + "-composite", Min, Max, (layerKey, Dot, Color.White));

        Assert.Equal(2, painted);
        Assert.Equal(20, sprite.Texture.Width);
        Assert.Equal(20, composite.Texture.Width);
    }

    [Fact]
    public void A_failure_while_painting_ahead_is_logged_and_leaves_the_picture_to_be_painted_later()
    {
        var key = "test-broken-" + Guid.NewGuid().ToString("N");
        using var capture = Farmstead.Engine.Diagnostics.Log.BeginCapture();

        Finish(FarmArt.PaintAhead(() => FarmArt.Picture(key, Min, Max, _ => throw new InvalidOperationException("no paint"))));
        Assert.True(capture.Contains("FarmArt painting ahead"));

        var sprite = FarmArt.Picture(key, Min, Max, p => p.Circle(Vector2.Zero, 0.05f, Color.White));
        Assert.Equal(20, sprite.Texture.Width);
    }
}
