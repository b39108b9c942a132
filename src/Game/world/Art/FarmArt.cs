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

    // The keys the worker painting ahead was asked for, in order, so it can pack them.
    [ThreadStatic]
    private static List<string>? _touched;

    // The pages the worker packed during the loading bar, for the farm's start to upload; the generation tells a
    // worker whose pages are no longer wanted (the farm started without them) to drop them.
    private static FarmAtlas? _packedAhead;
    private static int _aheadGeneration;

    /// <summary>The key of the icon sheet when it is packed with the farm's pictures.</summary>
    public const string IconSheetKey = "icon_sheet";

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

    /// <summary>The icon sheet where it lies in the farm's atlas, or null before the farm packed it (or without one).</summary>
    public static Sprite? IconSheet
    {
        get
        {
            return EngineHost.Current?.Services.Find<Uploaded>()?.Sprites.GetValueOrDefault(IconSheetKey);
        }
    }

    /// <summary>The picture of the key, painted by <paramref name="paint"/> inside the world box (min, max) around the pivot the first time.</summary>
    public static Sprite Picture(string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        if (_paintOnly)
        {
            PaintOnce(key, min, max, paint);
            _touched?.Add(key);
            return PaintOnlyPlaceholder;
        }
        var host = EngineHost.Require();
        if (Of(host).Sprites.TryGetValue(key, out var cached)) return cached;
        var painted = PaintOnce(key, min, max, paint);
        return Upload(host, key, painted);
    }

    /// <summary>
    /// Paints everything <paramref name="touchAll"/> asks for and packs it, with the icon sheet when one is given,
    /// into atlas pages, so those pictures draw from one texture; pictures asked for later get textures of their
    /// own. When the pages were packed ahead on a worker (<see cref="PaintAhead"/>), this waits for them and
    /// only uploads.
    /// </summary>
    public static void Preload(Action touchAll, Func<PaintedPicture?>? iconSheet = null)
    {
        var host = EngineHost.Require();
        var uploaded = Of(host);
        var ahead = TakeAhead();
        uploaded.Collecting = new List<(string, PaintedPicture)>();
        try
        {
            touchAll();
        }
        finally
        {
            var collected = uploaded.Collecting;
            uploaded.Collecting = null;
            var wanted = new List<(string Key, PaintedPicture Picture)>();
            var keys = new HashSet<string>();
            foreach (var c in collected)
                if (!uploaded.Sprites.ContainsKey(c.Item1) && keys.Add(c.Item1)) wanted.Add(c);
            var needSheet = iconSheet != null && !uploaded.Sprites.ContainsKey(IconSheetKey);
            var atlas = ahead;
            if (atlas == null || wanted.Exists(w => !atlas.Holds(w.Key)) || (needSheet && !atlas.Holds(IconSheetKey)))
            {
                if (needSheet && iconSheet!() is { } sheet) wanted.Add((IconSheetKey, sheet));
                atlas = wanted.Count > 0 ? FarmAtlas.Pack(wanted) : null;
            }
            if (atlas != null)
            {
                var graphics = host.Backend.Graphics;
                var (sprites, shapes, texels) = atlas.Upload(graphics, PixelsPerUnit);
                foreach (var (key, sprite) in sprites) uploaded.Sprites[key] = sprite;
                graphics.UseShapeTexels(shapes, texels);
            }
        }
    }

    /// <summary>
    /// The pages packed ahead when the worker is done with them; null when none were or it is still at work, in
    /// which case the farm packs on its own rather than hold up the frame (and the worker's pages are dropped).
    /// </summary>
    private static FarmAtlas? TakeAhead()
    {
        Interlocked.Increment(ref _aheadGeneration);
        return Interlocked.Exchange(ref _packedAhead, null);
    }

    /// <summary>A picture made of layers painted in one box and laid over each other, each tinted (a tinted wall under a tinted roof under the trim).</summary>
    public static Sprite Composite(string key, Vector2 min, Vector2 max, params (string LayerKey, Action<Painter> Paint, Color Tint)[] layers)
    {
        if (_paintOnly)
        {
            Painted(key, min, max, layers);
            _touched?.Add(key);
            return PaintOnlyPlaceholder;
        }
        var host = EngineHost.Require();
        if (Of(host).Sprites.TryGetValue(key, out var cached)) return cached;
        return Upload(host, key, Painted(key, min, max, layers));
    }

    /// <summary>
    /// Paints, on a worker thread, every picture <paramref name="touchAll"/> asks for into the kept paint and packs
    /// them, with the icon sheet when one is given, into atlas pages, so the farm's start only uploads them. What
    /// it has not reached by then is painted there as usual. <paramref name="touchAll"/> and
    /// <paramref name="iconSheet"/> must only ask for pictures and read files: they run off the main thread.
    /// </summary>
    public static Task PaintAhead(Action touchAll, Func<PaintedPicture?>? iconSheet = null)
    {
        var generation = Interlocked.Increment(ref _aheadGeneration);
        Interlocked.Exchange(ref _packedAhead, null);
        return Task.Run(() =>
        {
            _paintOnly = true;
            _touched = new List<string>();
            try
            {
                touchAll();
                var pictures = new List<(string, PaintedPicture)>(_touched.Count + 1);
                lock (Gate)
                    foreach (var key in _touched)
                        if (Paint.TryGetValue(key, out var painted)) pictures.Add((key, painted));
                if (iconSheet?.Invoke() is { } sheet) pictures.Add((IconSheetKey, sheet));
                var atlas = FarmAtlas.Pack(pictures);
                if (Volatile.Read(ref _aheadGeneration) == generation) Interlocked.Exchange(ref _packedAhead, atlas);
            }
            catch (Exception e)
            {
                Log.Exception("FarmArt painting ahead", e);
            }
            finally
            {
                _paintOnly = false;
                _touched = null;
            }
        });
    }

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
        // The kept paint stays as painted; the copy gets its hidden edge coloured for filtering.
        var rgba = (byte[])painted.Rgba.Clone();
        AlphaBleed.Apply(rgba, painted.Width, painted.Height);
        var texture = host.Backend.Graphics.CreateTextureRgba(painted.Width, painted.Height, rgba, "farm/" + key);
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
