using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The farm's pictures, painted in code the first time they are asked for and kept for the running game. A
/// picture is painted inside a box of world units around its pivot, at 100 pixels per unit.
/// </summary>
public static class FarmArt
{
    public const float PixelsPerUnit = 100f;

    private static readonly Dictionary<string, Sprite> Cache = new();
    private static EngineHost? _host;

    // Painting is the slow part; the paint is kept for the whole run, so a new host or a reloaded farm only uploads it.
    private static readonly Dictionary<string, PaintedPicture> Paint = new();
    private static readonly object Gate = new();

    private sealed record PaintedPicture(int Width, int Height, byte[] Rgba, Vector2 Pivot);

    /// <summary>How many pictures the running game holds.</summary>
    public static int Pictures => Cache.Count;

    /// <summary>The picture of the key, painted by <paramref name="paint"/> inside the world box (min, max) around the pivot the first time.</summary>
    public static Sprite Picture(string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        var host = EngineHost.Require();
        if (!ReferenceEquals(host, _host))
        {
            // Textures belong to the host that made them.
            Cache.Clear();
            _host = host;
        }
        if (Cache.TryGetValue(key, out var cached)) return cached;
        var painted = PaintOnce(key, min, max, paint);
        var pixels = new Color[painted.Width * painted.Height];
        var rgba = painted.Rgba;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(rgba[4 * i] / 255f, rgba[4 * i + 1] / 255f, rgba[4 * i + 2] / 255f, rgba[4 * i + 3] / 255f);
        var texture = host.Backend.Graphics.CreateTexture(painted.Width, painted.Height, pixels, "farm/" + key);
        var sprite = new Sprite(texture, new RectF(0, 0, painted.Width, painted.Height), painted.Pivot, PixelsPerUnit, key);
        Cache[key] = sprite;
        return sprite;
    }

    private static PaintedPicture PaintOnce(string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        lock (Gate)
        {
            if (Paint.TryGetValue(key, out var done)) return done;
        }
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * PixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * PixelsPerUnit));
        var canvas = new PictureCanvas(width, height);
        var pivotPx = new Vector2(-min.X * PixelsPerUnit, max.Y * PixelsPerUnit);
        paint(new Painter(canvas, pivotPx, PixelsPerUnit));
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < canvas.Pixels.Length; i++)
        {
            var c = canvas.Pixels[i];
            rgba[4 * i] = ToByte(c.R);
            rgba[4 * i + 1] = ToByte(c.G);
            rgba[4 * i + 2] = ToByte(c.B);
            rgba[4 * i + 3] = ToByte(c.A);
        }
        var painted = new PaintedPicture(width, height, rgba, new Vector2(pivotPx.X / width, 1f - pivotPx.Y / height));
        lock (Gate) Paint[key] = painted;
        return painted;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>A colour scaled towards black (below 1) or white (above 1), keeping its alpha.</summary>
    public static Color Shade(Color c, float k)
    {
        if (k <= 1) return new Color(c.R * k, c.G * k, c.B * k, c.A);
        var t = k - 1;
        return new Color(c.R + (1 - c.R) * t, c.G + (1 - c.G) * t, c.B + (1 - c.B) * t, c.A);
    }

    public static Color Rgb(byte r, byte g, byte b, byte a = 255) => Color.FromBytes(r, g, b, a);
}
