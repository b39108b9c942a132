using Farmstead.Engine.Drawing;
using P = Farmstead.Game.Showcase.ShowcasePalette;

namespace Farmstead.Game.Showcase;

/// <summary>The test card's pictures, painted in code so the card needs no image files.</summary>
public static class ShowcaseTextures
{
    private static readonly Color Black = Color.FromBytes(30, 24, 20);

    /// <summary>A red barn with a dark roof, a white-framed door and a hayloft window.</summary>
    public static PixelCanvas Barn()
    {
        var c = new PixelCanvas(96, 96, samples: 4);
        c.Polygon(P.Trim, 4, 42, 48, 5, 92, 42);
        c.Polygon(P.Roof, 10, 40, 48, 10, 86, 40);
        c.Rect(14, 38, 82, 92, P.BarnRed);
        c.Rect(14, 38, 82, 41, P.Roof);
        c.Rect(33, 56, 63, 92, P.Trim);
        c.Rect(36, 59, 60, 92, P.BarnRed);
        c.Line(37, 60, 59, 91, 3, P.Trim);
        c.Line(59, 60, 37, 91, 3, P.Trim);
        c.Rect(41, 42, 55, 53, P.Trim);
        c.Rect(43.5f, 44.5f, 52.5f, 50.5f, Black);
        return c;
    }

    /// <summary>A red apple with a stem, a leaf and a highlight.</summary>
    public static PixelCanvas Apple()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Line(32, 20, 34, 7, 3.5f, P.Stem);
        c.Ellipse(42, 12, 9, 4.5f, -25, P.Leaf);
        c.Circle(24, 38, 20, P.AppleRed);
        c.Circle(40, 38, 20, P.AppleRed);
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
        c.Polygon(P.WoodDark, 3, 20, 40, 20, 40, 8, 63, 32, 40, 56, 40, 44, 3, 44);
        c.Polygon(P.Wood, 6, 23, 43, 23, 43, 15, 58.5f, 32, 43, 49, 43, 41, 6, 41);
        c.Line(9, 28, 38, 28, 1.5f, P.WoodDark.WithAlpha(0.5f));
        c.Line(9, 36, 38, 36, 1.5f, P.WoodDark.WithAlpha(0.5f));
        return c;
    }

    /// <summary>A chick facing right, with its feet down: lopsided both ways, so every flip shows.</summary>
    public static PixelCanvas Chick()
    {
        var c = new PixelCanvas(64, 64, samples: 4);
        c.Line(24, 50, 24, 60, 2.5f, P.Beak);
        c.Line(34, 50, 34, 60, 2.5f, P.Beak);
        c.Line(20, 60, 28, 60, 2.5f, P.Beak);
        c.Line(30, 60, 38, 60, 2.5f, P.Beak);
        c.Ellipse(28, 38, 21, 16, 0, P.Chick);
        c.Circle(42, 21, 12, P.Chick);
        c.Ellipse(23, 39, 10, 6, -15, P.ChickWing);
        c.Polygon(P.Beak, 52, 17, 62, 22, 52, 27);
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
        }, P.SunRay);
        c.Circle(48, 48, 26, P.Sun);
        c.Circle(48, 48, 20, Color.Lerp(P.Sun, Color.White, 0.25f));
        return c;
    }

    /// <summary>Uploads a painted picture to the device.</summary>
    public static Texture Upload(IGraphicsDevice graphics, PixelCanvas canvas, string name) =>
        graphics.CreateTexture(canvas.Width, canvas.Height, canvas.Pixels, name);
}
