using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>The test card's pictures, painted in code so the card needs no image files.</summary>
public static class ShowcaseTextures
{
    // The paints of the pictures, shared with the checks that look at the test card's screenshot.
    public static readonly Color BarnRed = Color.FromBytes(190, 42, 34);
    public static readonly Color Roof = Color.FromBytes(110, 34, 28);
    public static readonly Color Trim = Color.FromBytes(246, 240, 228);
    public static readonly Color AppleRed = Color.FromBytes(214, 38, 48);
    public static readonly Color Leaf = Color.FromBytes(70, 160, 60);
    public static readonly Color Stem = Color.FromBytes(105, 70, 40);
    public static readonly Color Wood = Color.FromBytes(201, 142, 78);
    public static readonly Color WoodDark = Color.FromBytes(120, 78, 40);
    public static readonly Color ChickYellow = Color.FromBytes(255, 214, 64);
    public static readonly Color ChickWing = Color.FromBytes(236, 176, 40);
    public static readonly Color Beak = Color.FromBytes(240, 120, 30);
    public static readonly Color SunYellow = Color.FromBytes(255, 200, 40);
    public static readonly Color SunRay = Color.FromBytes(255, 160, 30);

    /// <summary>The colours the blank fruit is tinted in.</summary>
    public static readonly Color TintRed = Color.FromBytes(230, 60, 60);
    public static readonly Color TintOrange = Color.FromBytes(255, 150, 40);
    public static readonly Color TintYellow = Color.FromBytes(250, 225, 60);
    public static readonly Color TintPurple = Color.FromBytes(150, 80, 200);

    private static readonly Color Black = Color.FromBytes(30, 24, 20);

    /// <summary>A red barn with a dark roof, a white-framed door and a hayloft window.</summary>
    public static PixelCanvas Barn()
    {
        var c = new PixelCanvas(96, 96, samples: 4);
        c.Polygon(Trim, 4, 42, 48, 5, 92, 42);
        c.Polygon(Roof, 10, 40, 48, 10, 86, 40);
        c.Rect(14, 38, 82, 92, BarnRed);
        c.Rect(14, 38, 82, 41, Roof);
        c.Rect(33, 56, 63, 92, Trim);
        c.Rect(36, 59, 60, 92, BarnRed);
        c.Line(37, 60, 59, 91, 3, Trim);
        c.Line(59, 60, 37, 91, 3, Trim);
        c.Rect(41, 42, 55, 53, Trim);
        c.Rect(43.5f, 44.5f, 52.5f, 50.5f, Black);
        return c;
    }

    /// <summary>A red apple with a stem, a leaf and a highlight.</summary>
    public static PixelCanvas Apple()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Line(32, 20, 34, 7, 3.5f, Stem);
        c.Ellipse(42, 12, 9, 4.5f, -25, Leaf);
        c.Circle(24, 38, 20, AppleRed);
        c.Circle(40, 38, 20, AppleRed);
        c.Ellipse(22, 32, 4, 7, 20, Color.White.WithAlpha(0.55f));
        return c;
    }

    /// <summary>A white fruit meant to be tinted: shading and detail are greys, so any tint colours all of it.</summary>
    public static PixelCanvas BlankFruit()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Line(32, 20, 34, 7, 3.5f, new Color(0.55f, 0.55f, 0.55f));
        c.Ellipse(42, 12, 9, 4.5f, -25, new Color(0.7f, 0.7f, 0.7f));
        c.Fill((x, y) => (x - 32) * (x - 32) + (y - 38) * (y - 38) <= 23 * 23, (x, y) =>
        {
            // Lit from the top left: a little darker towards the bottom right.
            var d = MathF.Sqrt((x - 24) * (x - 24) + (y - 30) * (y - 30)) / 36f;
            var v = 1f - 0.3f * Math.Clamp(d, 0f, 1f);
            return new Color(v, v, v);
        });
        c.Ellipse(23, 31, 4, 6.5f, 20, Color.White.WithAlpha(0.8f));
        return c;
    }

    /// <summary>A wooden sign pointing right, so its rotation can be read.</summary>
    public static PixelCanvas Arrow()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Polygon(WoodDark, 3, 20, 40, 20, 40, 8, 63, 32, 40, 56, 40, 44, 3, 44);
        c.Polygon(Wood, 6, 23, 43, 23, 43, 15, 58.5f, 32, 43, 49, 43, 41, 6, 41);
        c.Line(9, 28, 38, 28, 1.5f, WoodDark.WithAlpha(0.5f));
        c.Line(9, 36, 38, 36, 1.5f, WoodDark.WithAlpha(0.5f));
        return c;
    }

    /// <summary>A chick facing right, with its feet down: lopsided both ways, so every flip shows.</summary>
    public static PixelCanvas Chick()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Line(24, 50, 24, 60, 2.5f, Beak);
        c.Line(34, 50, 34, 60, 2.5f, Beak);
        c.Line(20, 60, 28, 60, 2.5f, Beak);
        c.Line(30, 60, 38, 60, 2.5f, Beak);
        c.Ellipse(28, 38, 21, 16, 0, ChickYellow);
        c.Circle(42, 21, 12, ChickYellow);
        c.Ellipse(23, 39, 10, 6, -15, ChickWing);
        c.Polygon(Beak, 52, 17, 62, 22, 52, 27);
        c.Circle(45, 18, 2.5f, Black);
        return c;
    }

    /// <summary>A sun with twelve pointed rays.</summary>
    public static PixelCanvas Sun()
    {
        var c = new PixelCanvas(96, 96, samples: 4);
        const int rays = 12;
        c.Fill((x, y) =>
        {
            var dx = x - 48;
            var dy = y - 48;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            if (r < 24 || r > 46) return false;
            var sector = MathF.Atan2(dy, dx) / (2 * MathF.PI) * rays;
            var off = MathF.Abs(sector - MathF.Round(sector)) * (2 * MathF.PI / rays) * r;
            return off < 7.5f * (46 - r) / 20f;
        }, SunRay);
        c.Circle(48, 48, 26, SunYellow);
        c.Circle(48, 48, 20, Color.Lerp(SunYellow, Color.White, 0.25f));
        return c;
    }

    /// <summary>Uploads a painted picture to the device.</summary>
    public static Texture Upload(IGraphicsDevice graphics, PixelCanvas canvas, string name) =>
        graphics.CreateTexture(canvas.Width, canvas.Height, canvas.Pixels, name);
}
