using Farmstead.Engine.Drawing;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Tests.World;

/// <summary>What the farm packs into its atlas keeps the outline of what shows, so it draws fewer pixels.</summary>
public sealed class GroundOutlineTests : GameHostTest
{
    [Fact]
    public void Ground_tiles_packed_into_the_atlas_draw_as_diamonds_and_opaque_pictures_as_rectangles()
    {
        var tiles = new Func<Sprite>[]
        {
            () => GroundArt.GrassLight(0), () => GroundArt.GrassDark(1), () => GroundArt.Wild(2), () => GroundArt.SandTile(0),
            () => GroundArt.RoadTile(1), () => GroundArt.WaterTile(0, deep: true), () => GroundArt.ShoreTile(2),
        };
        var opaque = "test-opaque-" + Guid.NewGuid().ToString("N");
        void Square(Painter p) => p.Poly(Color.White, new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0.3f, 0.3f), new(-0.3f, 0.3f));

        FarmArt.Preload(() =>
        {
            foreach (var tile in tiles) tile();
            FarmArt.Picture(opaque, new(-0.3f, -0.3f), new(0.3f, 0.3f), Square);
        });

        foreach (var tile in tiles)
        {
            var sprite = tile();
            // The diamond's tips are clear of the picture's edge, so four corners hold it: one quad, half the pixels.
            Assert.True(sprite.Outline is { Corners.Length: 4 }, $"{sprite.Name} has no four-cornered outline");
            Assert.InRange(sprite.Outline!.Share, 0.38f, 0.5f);
        }
        Assert.Null(FarmArt.Picture(opaque, new(-0.3f, -0.3f), new(0.3f, 0.3f), Square).Outline);
    }
}
