using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Tests.World;

public sealed class FarmAtlasTests
{
    /// <summary>A picture filled with one opaque colour, its size written into the colour so copies can be told apart.</summary>
    private static PaintedPicture Solid(int width, int height, byte tag)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = tag;
            rgba[i + 1] = (byte)width;
            rgba[i + 2] = (byte)height;
            rgba[i + 3] = 255;
        }
        return new PaintedPicture(width, height, rgba, new Vector2(0.5f, 0.25f));
    }

    private static (byte R, byte G, byte B, byte A) Pixel(FarmAtlas atlas, int page, int x, int y)
    {
        var bytes = atlas.PageBytes(page);
        var i = (y * FarmAtlas.PageWidth + x) * 4;
        return (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
    }

    [Fact]
    public void Pictures_are_copied_whole_apart_from_each_other_and_the_page_is_as_tall_as_it_needs()
    {
        var pictures = new List<(string, PaintedPicture)>();
        for (byte i = 0; i < 40; i++) pictures.Add(("p" + i, Solid(60 + i * 7, 30 + i % 5 * 11, i)));
        pictures.Add(("p3", Solid(5, 5, 99))); // a key given twice keeps its first picture

        var atlas = FarmAtlas.Pack(pictures);

        var (width, height) = Assert.Single(atlas.PageSizes);
        Assert.Equal(FarmAtlas.PageWidth, width);
        Assert.True(height < 300, $"forty small pictures need a low page, got {height} rows");
        var rects = new List<PixelRect>();
        for (byte i = 0; i < 40; i++)
        {
            var (page, rect) = atlas.Place("p" + i)!.Value;
            Assert.Equal(0, page);
            Assert.Equal((60 + i * 7, 30 + i % 5 * 11), (rect.Width, rect.Height));
            // Corners and centre hold the picture's own colour.
            foreach (var (x, y) in new[] { (rect.X, rect.Y), (rect.Right - 1, rect.Bottom - 1), (rect.X + rect.Width / 2, rect.Y + rect.Height / 2) })
                Assert.Equal((i, (byte)rect.Width, (byte)rect.Height, (byte)255), Pixel(atlas, 0, x, y));
            // Hidden just outside, but coloured like the picture so filtering leaves no dark fringe.
            Assert.Equal((i, (byte)rect.Width, (byte)rect.Height, (byte)0), Pixel(atlas, 0, rect.Right, rect.Y));
            rects.Add(rect);
        }
        // Two pixels at least between any two pictures, so neither one's filtered edge reaches the other.
        for (var a = 0; a < rects.Count; a++)
            for (var b = a + 1; b < rects.Count; b++)
            {
                var r = rects[a];
                var s = rects[b];
                var apart = r.Right + 2 <= s.X || s.Right + 2 <= r.X || r.Bottom + 2 <= s.Y || s.Bottom + 2 <= r.Y;
                Assert.True(apart, $"{r} and {s} are closer than the gap");
            }
    }

    [Fact]
    public void Pictures_past_one_page_go_on_the_next_and_upload_gives_each_its_sprite_and_the_white_texels()
    {
        // Eighteen pictures of 1000×1000: four fit across a page, so four rows of four fill the first page.
        var pictures = Enumerable.Range(0, 18).Select(i => ("big" + i, Solid(1000, 1000, (byte)i))).ToList();
        pictures.Add(("too big", Solid(FarmAtlas.PageWidth + 1, 10, 1)));

        var atlas = FarmAtlas.Pack(pictures);
        Assert.Equal(2, atlas.PageSizes.Count());
        Assert.False(atlas.Holds("too big"));

        var graphics = new RecordingGraphics(1280, 720);
        var (sprites, shapes, texels) = atlas.Upload(graphics, 100f);

        Assert.Equal(18, sprites.Count);
        Assert.Equal(2, sprites.Values.Select(s => s.Texture).Distinct().Count());
        var sprite = sprites["big17"];
        var (page, rect) = atlas.Place("big17")!.Value;
        Assert.Equal(1, page);
        Assert.Equal(new RectF(rect.X, rect.Y, rect.Width, rect.Height), sprite.Source);
        Assert.Equal(new Vector2(0.5f, 0.25f), sprite.Pivot);
        Assert.Equal(new Vector2(10, 10), sprite.WorldSize);
        // Shapes are filled from the first page's white patch, well inside it.
        Assert.Same(sprites["big0"].Texture, shapes);
        for (var y = (int)texels.Y - 1; y <= (int)(texels.Y + texels.Height); y++)
            for (var x = (int)texels.X - 1; x <= (int)(texels.X + texels.Width); x++)
                Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), Pixel(atlas, 0, x, y));
    }
}
