using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The farm's pictures, painted in code the first time a host asks for them and kept as that host's sprites
/// (<see cref="FarmPictures"/> on its services). A picture is painted inside a box of world units around its
/// pivot, at 100 pixels per unit.
/// </summary>
public static class FarmArt
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The key of the icon sheet when it is packed with the farm's pictures.</summary>
    public const string IconSheetKey = "icon_sheet";

    // Set only on the loading bar's worker, for the time it paints ahead: the art's painters are plain static
    // calls, so this is how they learn that they run there, paint into that host's store and upload nothing.
    [ThreadStatic]
    private static AheadWork? _ahead;

    /// <summary>What a worker painting ahead paints into, and what it painted, in order, so it can pack them.</summary>
    private sealed class AheadWork(FarmPaint paint)
    {
        public readonly FarmPaint Paint = paint;
        public readonly List<(string Key, PaintedPicture Picture)> Painted = new();
        public readonly CanvasStorage Storage = new();
        public readonly Sprite Placeholder = new(new Texture(1, 1, null, "farm/painting"), new RectF(0, 0, 1, 1));
    }

    /// <summary>How many pictures the running game holds.</summary>
    public static int Pictures => GameServices.Running?.World.Pictures.Sprites.Count ?? 0;

    /// <summary>The icon sheet where it lies in the farm's atlas, or null before the farm packed it (or without one).</summary>
    public static Sprite? IconSheet => GameServices.Running?.World.Pictures.Sprites.GetValueOrDefault(IconSheetKey);

    /// <summary>The picture of the key, painted by <paramref name="paint"/> inside the world box (min, max) around the pivot the first time.</summary>
    public static Sprite Picture(string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        if (_ahead is { } ahead)
        {
            ahead.Painted.Add((key, PaintOnce(ahead.Paint, ahead.Storage, key, min, max, paint)));
            return ahead.Placeholder;
        }
        var host = EngineHost.Require();
        var pictures = GameServices.Of(host).World.Pictures;
        if (pictures.Sprites.TryGetValue(key, out var cached)) return cached;
        return Upload(host, pictures, key, PaintOnce(pictures.Paint, pictures.Storage, key, min, max, paint));
    }

    /// <summary>A picture made of layers painted in one box and laid over each other, each tinted (a tinted wall under a tinted roof under the trim).</summary>
    public static Sprite Composite(string key, Vector2 min, Vector2 max, params (string LayerKey, Action<Painter> Paint, Color Tint)[] layers)
    {
        if (_ahead is { } ahead)
        {
            ahead.Painted.Add((key, Painted(ahead.Paint, ahead.Storage, key, min, max, layers)));
            return ahead.Placeholder;
        }
        var host = EngineHost.Require();
        var pictures = GameServices.Of(host).World.Pictures;
        if (pictures.Sprites.TryGetValue(key, out var cached)) return cached;
        return Upload(host, pictures, key, Painted(pictures.Paint, pictures.Storage, key, min, max, layers));
    }

    /// <summary>
    /// Packs everything <paramref name="touchAll"/> asks for, with the icon sheet when one is given, into atlas
    /// pages and uploads them, so those pictures draw from one texture; pictures asked for later get textures of
    /// their own. The pages packed ahead on a worker (<see cref="PaintAhead"/>) are uploaded as they are, when they
    /// are ready; only what they lack is painted here, onto pages of its own.
    /// </summary>
    public static void Preload(Action touchAll, Func<PaintedPicture?>? iconSheet = null)
    {
        var host = EngineHost.Require();
        var pictures = GameServices.Of(host).World.Pictures;
        var graphics = host.Backend.Graphics;
        var shapesSet = false;
        // The worker's pages go up first, so the farm's asking below finds their pictures and paints only the rest;
        // nothing holds the pages after that.
        if (pictures.TakeAhead() is { } ahead) UploadAtlas(graphics, pictures, ahead, ref shapesSet);
        pictures.Collecting = new List<(string, PaintedPicture)>();
        pictures.Storage = new CanvasStorage();
        try
        {
            touchAll();
        }
        finally
        {
            var collected = pictures.Collecting;
            pictures.Collecting = null;
            pictures.Storage = null;
            var wanted = new List<(string Key, PaintedPicture Picture)>();
            var keys = new HashSet<string>();
            foreach (var c in collected)
                if (!pictures.Sprites.ContainsKey(c.Key) && keys.Add(c.Key)) wanted.Add(c);
            if (iconSheet != null && !pictures.Sprites.ContainsKey(IconSheetKey) && iconSheet() is { } sheet) wanted.Add((IconSheetKey, sheet));
            if (wanted.Count > 0) UploadAtlas(graphics, pictures, FarmAtlas.Pack(wanted), ref shapesSet);
            pictures.AtlasUploaded = true;
            pictures.Paint.Close();
            // The pages are on the device now; a store that lets its paint go gives the memory back too.
            if (!pictures.Paint.KeepsAfterUpload) LoadingGarbage.Release();
        }
    }

    private static void UploadAtlas(IGraphicsDevice graphics, FarmPictures pictures, FarmAtlas atlas, ref bool shapesSet)
    {
        var (sprites, shapes, texels) = atlas.Upload(graphics, PixelsPerUnit);
        foreach (var (key, sprite) in sprites) pictures.Sprites[key] = sprite;
        // Shapes fill from the first page uploaded, the one the farm's pictures are on.
        if (shapesSet) return;
        graphics.UseShapeTexels(shapes, texels);
        shapesSet = true;
    }

    /// <summary>
    /// Paints, on a worker thread, every picture <paramref name="touchAll"/> asks for and packs them, with the icon
    /// sheet when one is given, into atlas pages, so the farm's start only uploads them. What it has not reached by
    /// then is painted there as usual. <paramref name="touchAll"/> and <paramref name="iconSheet"/> must only ask
    /// for pictures and read files: they run off the main thread. Once the host's farm has its atlas there is
    /// nothing to paint ahead.
    /// </summary>
    public static Task PaintAhead(Action touchAll, Func<PaintedPicture?>? iconSheet = null)
    {
        var pictures = GameServices.Current.World.Pictures;
        if (pictures.AtlasUploaded) return Task.CompletedTask;
        var generation = pictures.BeginAhead();
        var paint = pictures.Paint;
        return Task.Run(() =>
        {
            try
            {
                // Once in pages the paint is not wanted again: the farm uploads the pages and paints only what they lack.
                if (pictures.Hand(PackAhead(paint, touchAll, iconSheet), generation)) paint.Close();
                // The pictures now in pages go before the farm uploads them (or the pages themselves, when the farm
                // started without them).
                if (!paint.KeepsAfterUpload) LoadingGarbage.Release();
            }
            catch (Exception e)
            {
                Log.Exception("FarmArt painting ahead", e);
            }
        });
    }

    // Its own method, so nothing of the painting (the canvas, the list of pictures) is still held when the caller collects.
    private static FarmAtlas PackAhead(FarmPaint paint, Action touchAll, Func<PaintedPicture?>? iconSheet)
    {
        AheadWork? work = new AheadWork(paint);
        _ahead = work;
        try
        {
            touchAll();
        }
        finally
        {
            _ahead = null;
        }
        if (iconSheet?.Invoke() is { } sheet) work.Painted.Add((IconSheetKey, sheet));
        var painted = work.Painted;
        // The canvas and what reading the sheet left go before the pages are made, so they are not held beside them.
        work = null;
        if (!paint.KeepsAfterUpload) LoadingGarbage.Release();
        return FarmAtlas.Pack(painted);
    }

    private static PaintedPicture Painted(FarmPaint store, CanvasStorage? storage, string key, Vector2 min, Vector2 max,
        (string LayerKey, Action<Painter> Paint, Color Tint)[] layers)
    {
        if (store.TryGet(key, out var done)) return done;
        var parts = layers.Select(l => (PaintOnce(store, storage, l.LayerKey, min, max, l.Paint), l.Tint)).ToList();
        done = Compose(parts);
        store.Keep(key, done);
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

    private static Sprite Upload(EngineHost host, FarmPictures pictures, string key, PaintedPicture painted)
    {
        if (pictures.Collecting != null)
        {
            pictures.Collecting.Add((key, painted));
            return pictures.CollectingPlaceholder;
        }
        // The paint stays as painted (a keeping store may hand it to another host); the copy gets its hidden edge coloured for filtering.
        var rgba = (byte[])painted.Rgba.Clone();
        AlphaBleed.Apply(rgba, painted.Width, painted.Height);
        var texture = host.Backend.Graphics.CreateTextureRgba(painted.Width, painted.Height, rgba, "farm/" + key);
        var sprite = new Sprite(texture, new RectF(0, 0, painted.Width, painted.Height), painted.Pivot, PixelsPerUnit, key);
        pictures.Sprites[key] = sprite;
        pictures.Paint.Forget(key);
        return sprite;
    }

    private static PaintedPicture PaintOnce(FarmPaint store, CanvasStorage? storage, string key, Vector2 min, Vector2 max, Action<Painter> paint)
    {
        if (store.TryGet(key, out var done)) return done;
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * PixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * PixelsPerUnit));
        var canvas = storage?.Canvas(width, height) ?? new PixelCanvas(width, height);
        var pivotPx = new Vector2(-min.X * PixelsPerUnit, max.Y * PixelsPerUnit);
        var rgba = new byte[width * height * 4];
        try
        {
            paint(new Painter(canvas, pivotPx, PixelsPerUnit));
            var pixels = canvas.Pixels;
            for (var i = 0; i < width * height; i++)
            {
                var c = pixels[i];
                rgba[4 * i] = ToByte(c.R);
                rgba[4 * i + 1] = ToByte(c.G);
                rgba[4 * i + 2] = ToByte(c.B);
                rgba[4 * i + 3] = ToByte(c.A);
            }
        }
        finally
        {
            storage?.Return(canvas);
        }
        var painted = new PaintedPicture(width, height, rgba, new Vector2(pivotPx.X / width, 1f - pivotPx.Y / height));
        store.Keep(key, painted);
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

