using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The farm's pictures, painted in code the first time they are asked for and kept for the running game. A
/// picture is painted inside a box of world units around its pivot, at 100 pixels per unit.
/// </summary>
public static class FarmArt
{
    public const float PixelsPerUnit = 100f;


    // Painting is the slow part; the paint is kept for the whole run, so a new host or a reloaded farm only uploads it.
    private static readonly Dictionary<string, PaintedPicture> Paint = new();
    private static readonly object Gate = new();

    private static readonly Lazy<Sprite> CollectingPlaceholder = new(() => new Sprite(new Texture(1, 1, null, "farm/placeholder"), new RectF(0, 0, 1, 1)));

    // Set on a worker that paints ahead: pictures are painted into the kept paint and nothing else is touched.
    [ThreadStatic]
    private static bool _paintOnly;

    private static readonly Sprite PaintOnlyPlaceholder = new(new Texture(1, 1, null, "farm/painting"), new RectF(0, 0, 1, 1));

    /// <summary>How many pictures the running game holds.</summary>
    public static int Pictures => EngineHost.Current?.Services.Find<Uploaded>()?.Sprites.Count ?? 0;

    /// <summary>The pictures uploaded for one host: textures belong to the host that made them.</summary>
    private sealed class Uploaded
    {
        public readonly Dictionary<string, Sprite> Sprites = new();

        // While collecting, pictures are painted but not uploaded: they go into the atlas together.
        public List<(string, PaintedPicture)>? Collecting;
    }

    private static Uploaded Of(EngineHost host) => host.Services.GetOrAdd(static () => new Uploaded());

    /// <summary>The picture of the key, painted by <paramref name="paint"/> inside the world box (min, max) around the pivot the first time.</summary>
    public static Sprite Picture(string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        if (_paintOnly)
        {
            PaintOnce(key, min, max, paint);
            return PaintOnlyPlaceholder;
        }
        var host = EngineHost.Require();
        if (Of(host).Sprites.TryGetValue(key, out var cached)) return cached;
        var painted = PaintOnce(key, min, max, paint);
        return Upload(host, key, painted);
    }

    /// <summary>
    /// Paints everything <paramref name="touchAll"/> asks for and packs it into atlas pages, so those pictures draw
    /// from a few textures; pictures asked for later get textures of their own.
    /// </summary>
    public static void Preload(Action touchAll)
    {
        var host = EngineHost.Require();
        var uploaded = Of(host);
        uploaded.Collecting = new List<(string, PaintedPicture)>();
        try
        {
            touchAll();
        }
        finally
        {
            var collected = uploaded.Collecting;
            uploaded.Collecting = null;
            var wanted = collected.Where(c => !uploaded.Sprites.ContainsKey(c.Item1)).GroupBy(c => c.Item1).Select(g => g.First()).ToList();
            foreach (var (key, sprite) in FarmAtlas.Pack(host.Backend.Graphics, wanted, PixelsPerUnit)) uploaded.Sprites[key] = sprite;
        }
    }

    /// <summary>A picture made of layers painted in one box and laid over each other, each tinted (a tinted wall under a tinted roof under the trim).</summary>
    public static Sprite Composite(string key, Vector2 min, Vector2 max, params (string LayerKey, Action<Painter> Paint, Color Tint)[] layers)
    {
        if (_paintOnly)
        {
            Painted(key, min, max, layers);
            return PaintOnlyPlaceholder;
        }
        var host = EngineHost.Require();
        if (Of(host).Sprites.TryGetValue(key, out var cached)) return cached;
        return Upload(host, key, Painted(key, min, max, layers));
    }

    /// <summary>
    /// Paints, on a worker thread, every picture <paramref name="touchAll"/> asks for into the kept paint, so the
    /// farm's start only packs and uploads them. What it has not reached by then is painted there as usual.
    /// <paramref name="touchAll"/> must only ask for pictures: it runs off the main thread.
    /// </summary>
    public static Task PaintAhead(Action touchAll) => Task.Run(() =>
    {
        _paintOnly = true;
        try
        {
            touchAll();
        }
        catch (Exception e)
        {
            Log.Exception("FarmArt painting ahead", e);
        }
        finally
        {
            _paintOnly = false;
        }
    });

    private static PaintedPicture Painted(string key, Vector2 min, Vector2 max, (string LayerKey, Action<Painter> Paint, Color Tint)[] layers)
    {
        PaintedPicture? done;
        lock (Gate) Paint.TryGetValue(key, out done);
        if (done == null)
        {
            var parts = layers.Select(l => (PaintOnce(l.LayerKey, min, max, l.Paint), l.Tint)).ToList();
            done = Compose(parts);
            lock (Gate) Paint[key] = done;
        }
        return done;
    }

    private static PaintedPicture Compose(List<(PaintedPicture Picture, Color Tint)> parts)
    {
        var first = parts[0].Picture;
        var rgba = new byte[first.Width * first.Height * 4];
        foreach (var (pic, tint) in parts)
        {
            if (pic.Width != first.Width || pic.Height != first.Height) throw new ArgumentException("Composed layers must share their box.");
            for (var i = 0; i < rgba.Length; i += 4)
            {
                var sa = pic.Rgba[i + 3] / 255f * tint.A;
                if (sa <= 0) continue;
                var da = rgba[i + 3] / 255f;
                var a = sa + da * (1 - sa);
                for (var c = 0; c < 3; c++)
                {
                    var t = c == 0 ? tint.R : c == 1 ? tint.G : tint.B;
                    var s = pic.Rgba[i + c] / 255f * t;
                    var d = rgba[i + c] / 255f;
                    rgba[i + c] = ToByte((s * sa + d * da * (1 - sa)) / a);
                }
                rgba[i + 3] = ToByte(a);
            }
        }
        return new PaintedPicture(first.Width, first.Height, rgba, first.Pivot);
    }

    private static Sprite Upload(EngineHost host, string key, PaintedPicture painted)
    {
        var uploaded = Of(host);
        if (uploaded.Collecting != null)
        {
            uploaded.Collecting.Add((key, painted));
            return CollectingPlaceholder.Value;
        }
        var pixels = new Color[painted.Width * painted.Height];
        var rgba = painted.Rgba;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(rgba[4 * i] / 255f, rgba[4 * i + 1] / 255f, rgba[4 * i + 2] / 255f, rgba[4 * i + 3] / 255f);
        var texture = host.Backend.Graphics.CreateTexture(painted.Width, painted.Height, pixels, "farm/" + key);
        var sprite = new Sprite(texture, new RectF(0, 0, painted.Width, painted.Height), painted.Pivot, PixelsPerUnit, key);
        uploaded.Sprites[key] = sprite;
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
        var canvas = new PixelCanvas(width, height);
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
