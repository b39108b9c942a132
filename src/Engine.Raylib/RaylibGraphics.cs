/*
 * Queues sprites, shapes and text as QueuedDraw slots, replays them through raylib, and uploads
 * the textures and fonts they use. A draw method works out a batching key and a screen box, takes
 * a slot from Queue and fills it; Flush later walks the groups in BatchOrder and Emit makes the
 * raylib calls. State that waiting draws depend on, such as the clip, the shape texture or a
 * texture about to be released, may change only after a Flush. BeginFrame and EndFrame bracket the
 * work, with BeginClip and EndClip nested between them. The window has to be open before
 * construction and stay open until Dispose has run.
 */
using System.Buffers;
using System.Diagnostics;
using System.Numerics;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Raylib_cs;
using Color = Farmstead.Engine.Drawing.Color;
using Font = Farmstead.Engine.Drawing.Font;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// Draws through raylib, whose batcher merges consecutive draws of one texture into one draw call. Draws wait in
/// a queue until the frame ends or the clip changes, and go out regrouped by texture where they do not overlap
/// on screen (<see cref="BatchOrder"/>), so a frame makes few draw calls whatever order its layers come in.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphicsDevice, IDisposable
{
    /// <summary>Distance between the tops of two lines of text, in text heights.</summary>
    public const float LineHeight = TextMetrics.LineHeight;

    // raylib's primitive kinds (rlgl's RL_TRIANGLES and RL_QUADS): a change of kind starts a new draw call.
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    private readonly RaylibWindow _window;
    /// <summary>
    /// Raylib has one scissor rectangle and no nesting, so the open clips are kept here and EndClip
    /// can put the outer one back.
    /// </summary>
    private readonly ClipStack _clips = new();
    private readonly Utf8Line _utf8 = new();
    /// <summary>
    /// Fonts loaded here belong to this object and stay loaded until Dispose, as there is no way to
    /// release a single one.
    /// </summary>
    private readonly List<RlFont> _fonts = new();
    /// <summary>
    /// Serves as the last resort in Resolve, and as the mark by which LoadFont recognises a failed
    /// load.
    /// </summary>
    private readonly RlFont _builtInFont;
    /// <summary>
    /// Keeps its own tally beside raylib's batcher, so a new raylib draw or a step that flushes the
    /// batcher must be reported here too, or LastFrameBatches drifts.
    /// </summary>
    private readonly BatchCounter _batches = new();
    private readonly BatchOrder _order = new();
    /// <summary>
    /// Raylib's shape texture and its source rectangle as found at construction, kept so that
    /// UseShapeTexels can restore them.
    /// </summary>
    private readonly Texture2D _defaultShapes;
    private readonly Rectangle _defaultShapesSource;
    /// <summary>
    /// Slots are addressed by the index BatchOrder hands out and reused after each Flush; the array
    /// grows but does not shrink.
    /// </summary>
    private QueuedDraw[] _queue = new QueuedDraw[256];
    /// <summary>
    /// Id of the texture raylib now fills shapes from. It goes into the key of each shape, so it
    /// must change together with SetShapesTexture.
    /// </summary>
    private uint _shapesTexture;
    /// <summary>
    /// The engine texture behind the shapes, or null for raylib's own; ReleaseTexture compares
    /// against it so that shapes are not left pointing at an unloaded texture.
    /// </summary>
    private Texture? _shapeTexels;
    private bool _inFrame;

    // Most draws in a frame share a tint; converting it once saves four float-to-byte conversions per sprite.
    private Color _lastTint = Color.White;
    /// <summary>
    /// Must stay the converted form of _lastTint; the starting pair, white and four times 255,
    /// already matches.
    /// </summary>
    private RlColor _lastTintBytes = new(255, 255, 255, 255);

    /// <summary>
    /// Raylib sets up its default font along with the window, so the window must be open by now.
    /// </summary>
    internal RaylibGraphics(RaylibWindow window)
    {
        _window = window;
        _builtInFont = RL.GetFontDefault();
        _defaultShapes = RL.GetShapesTexture();
        _defaultShapesSource = RL.GetShapesTextureRectangle();
        _shapesTexture = _defaultShapes.Id;
    }

    public int ScreenWidth => _window.Width;
    public int ScreenHeight => _window.Height;

    public Font? DefaultFont { get; set; }

    /// <summary>How long handing the last frame to the display took: raylib flushes its batch there and the driver renders and swaps.</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>How many draw calls raylib's batcher made for the last frame: one per run of draws sharing a texture.</summary>
    public int LastFrameBatches => _batches.LastFrame;

    /// <summary>
    /// A frame left open is ended first, so two calls in a row show the first frame and do not nest
    /// BeginDrawing.
    /// </summary>
    public void BeginFrame(Color clear)
    {
        if (_inFrame) EndFrame();
        _clips.Clear();
        RL.BeginDrawing();
        RL.ClearBackground(RaylibColors.ToRaylib(clear));
        _batches.BeginFrame();
        // Draws queued before the frame began are emitted here. This has to come after
        // ClearBackground, which would otherwise paint over them.
        Flush();
        _inFrame = true;
    }

    /// <summary>
    /// Does nothing outside a frame. The timer starts before the flush, so the time it reports
    /// covers replaying the queue as well as the swap.
    /// </summary>
    public void EndFrame()
    {
        if (!_inFrame) return;
        var start = Stopwatch.GetTimestamp();
        // Runs while a clip left open is still in force, so the draws made under it are cut as
        // intended; only then is the scissor switched off.
        Flush();
        if (_clips.Depth > 0) RL.EndScissorMode();
        _clips.Clear();
        _batches.EndFrame();
        _window.BeforeFrameShown();
        RL.EndDrawing();
        LastPresentMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Cleared before the window is told, so a BeginFrame made from OnFrameShown would not try
        // to end this frame again.
        _inFrame = false;
        _window.OnFrameShown();
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        // A released texture has a null Handle, so drawing it is skipped without an error.
        if (texture.Handle is not Texture2D t) return;
        QueueTexture(t, QuadBox(dest, origin, rotation), QueuedDraw.Op.Texture, source, dest, origin, rotation, tint);
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint, SpriteOutline outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (texture.Handle is not Texture2D t) return;
        // Only an unturned sprite gets the tight box around its outline; a turned one falls back
        // to the box of the whole picture, which is larger but still covers it.
        var box = rotation == 0 ? OutlineBox(source, dest, origin, outline) : QuadBox(dest, origin, rotation);
        // The slot comes back by reference, so the outline is stored in the queue itself. Without
        // the ref it would be set on a copy and EmitOutlined would find null.
        QueueTexture(t, box, QueuedDraw.Op.OutlinedTexture, source, dest, origin, rotation, tint).Outline = outline;
    }

    /// <summary>
    /// Fills the fields both kinds of sprite share. Width and height of the source are passed on
    /// with their sign, as a negative one mirrors the picture.
    /// </summary>
    private ref QueuedDraw QueueTexture(Texture2D t, RectF box, QueuedDraw.Op kind, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        ref var d = ref Queue(Key(t.Id, Quads), box);
        d.Kind = kind;
        d.Texture = t;
        d.Source = new Rectangle(source.X, source.Y, source.Width, source.Height);
        d.Dest = new Rectangle(dest.X, dest.Y, dest.Width, dest.Height);
        d.Origin = origin;
        d.Value = rotation;
        d.Color = Tint(tint);
        return ref d;
    }

    public void DrawRect(RectF rect, Vector2 origin, float rotation, Color color)
    {
        // Shapes are textured quads too, so they can join the same batch as sprites when the shape
        // texels lie in the sprites' texture.
        ref var d = ref Queue(Key(_shapesTexture, Quads), QuadBox(rect, origin, rotation));
        d.Kind = QueuedDraw.Op.Rect;
        d.Dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        d.Origin = origin;
        d.Value = rotation;
        d.Color = Tint(color);
    }

    public void DrawRoundedRect(RectF rect, float roundness, Color color)
    {
        ref var d = ref Queue(Key(_shapesTexture, Quads), Box(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height));
        d.Kind = QueuedDraw.Op.RoundedRect;
        d.Dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // Raylib takes roundness as a share from 0 to 1, so 1.5 is stored as 1 and -0.2 as 0.
        d.Value = Math.Clamp(roundness, 0f, 1f);
        d.Color = Tint(color);
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        if (thickness <= 0) return;
        ref var d = ref Queue(Key(_shapesTexture, Quads), Box(rect.X, rect.Y, rect.X + rect.Width, rect.Y + rect.Height));
        d.Kind = QueuedDraw.Op.RectOutline;
        d.Dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        d.Value = thickness;
        d.Color = Tint(color);
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        // Written as a negated comparison so that a NaN radius is rejected along with zero and
        // negative ones.
        if (!(radius > 0)) return;
        ref var d = ref Queue(Key(_shapesTexture, Quads), Box(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius));
        d.Kind = QueuedDraw.Op.Circle;
        d.A = center;
        d.Value = radius;
        d.Color = Tint(color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // The stroke lies half on each side of the line: a thickness of 6 from (10, 10) to (50,
        // 10) gives a box from (7, 7) to (53, 13), before the margin Box adds.
        var half = MathF.Abs(thickness) * 0.5f;
        // raylib strokes a line as plain triangles, not quads.
        ref var d = ref Queue(Key(_shapesTexture, Triangles),
            Box(MathF.Min(from.X, to.X) - half, MathF.Min(from.Y, to.Y) - half, MathF.Max(from.X, to.X) + half, MathF.Max(from.Y, to.Y) + half));
        d.Kind = QueuedDraw.Op.Line;
        d.A = from;
        d.B = to;
        d.Value = thickness;
        d.Color = Tint(color);
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib culls triangles wound the wrong way; accept either winding.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // With y pointing down, a (0, 0), b (1, 0), c (0, 1) gives a cross product of 1, which is
        // clockwise on screen; swapping b and c makes it -1, the winding raylib draws. A product
        // of 0 means the corners lie on one line.
        if (cross > 0) (b, c) = (c, b);
        ref var d = ref Queue(Key(_shapesTexture, Quads),
            Box(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        d.Kind = QueuedDraw.Op.Triangle;
        d.A = a;
        d.B = b;
        d.C = c;
        d.Color = Tint(color);
    }

    /// <summary>
    /// The font is resolved now and not at Flush, so a later change of DefaultFont leaves queued
    /// text as it was. The text is measured as well, since the queue needs its box to judge
    /// overlap.
    /// </summary>
    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        var f = Resolve(font);
        var extent = Measure(f, text, size, spacing);
        ref var d = ref Queue(Key(f.Texture.Id, Quads), Box(position.X, position.Y, position.X + extent.X, position.Y + extent.Y));
        d.Kind = QueuedDraw.Op.Text;
        d.Font = f;
        d.Text = text;
        d.A = position;
        d.Value = size;
        // A text slot has no field of its own for spacing, so it travels in B.X, where Emit reads
        // it.
        d.B = new Vector2(spacing, 0);
        d.Color = Tint(color);
    }

    /// <summary>
    /// Null or empty text still has the height of one line and no width, so a layout keeps its row;
    /// a negative size counts as 0.
    /// </summary>
    public Vector2 MeasureText(Font? font, string text, float size, float spacing)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return new Vector2(0, Math.Max(0, size));
        return Measure(Resolve(font), text, size, spacing);
    }

    public void BeginClip(RectF rect)
    {
        // Waiting draws belong to the clip in force when they were made, so they go out before the
        // scissor changes.
        Flush();
        var clip = _clips.Push(rect);
        // BeginScissorMode makes raylib draw its pending batch, so the counter is told that the
        // current run ends here.
        _batches.Flush();
        RL.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    /// <summary>
    /// A call without a matching BeginClip is ignored. Otherwise the draws made inside go out
    /// first, and then the enclosing clip is set again, or the scissor switched off when none is
    /// left.
    /// </summary>
    public void EndClip()
    {
        if (_clips.Depth == 0) return;
        Flush();
        if (!_clips.Pop()) return;
        _batches.Flush();
        if (_clips.Current is { } outer) RL.BeginScissorMode(outer.X, outer.Y, outer.Width, outer.Height);
        else RL.EndScissorMode();
    }

    public void UseShapeTexels(Texture? texture, RectF source)
    {
        // Shapes waiting in the queue were keyed by the texture they had when drawn.
        Flush();
        if (texture?.Handle is Texture2D t && !texture.IsReleased)
        {
            RL.SetShapesTexture(t, new Rectangle(source.X, source.Y, source.Width, source.Height));
            _shapesTexture = t.Id;
            _shapeTexels = texture;
        }
        else
        {
            RL.SetShapesTexture(_defaultShapes, _defaultShapesSource);
            _shapesTexture = _defaultShapes.Id;
            _shapeTexels = null;
        }
    }

    /// <summary>
    /// Expects tightly packed rows of four bytes a pixel, so a 2×2 texture takes exactly 16 bytes.
    /// The bytes are uploaded as given, without the alpha bleed that the other ways of making a
    /// texture apply.
    /// </summary>
    public Texture CreateTextureRgba(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        fixed (byte* data = rgba)
        {
            // The image only borrows the pinned span for the upload, so it must not go to
            // UnloadImage, which would free memory raylib does not own.
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            if (!RL.IsTextureValid(texture)) throw new InvalidOperationException($"The GPU refused texture '{name}' ({width}×{height}).");
            return Wrap(texture, name);
        }
    }

    public Texture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));

        var count = width * height * 4;
        // The pool may hand out a longer array with old contents, so everything below works on the
        // first count bytes.
        var bytes = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                var c = RaylibColors.ToRaylib(pixels[i]);
                bytes[i * 4] = c.R;
                bytes[i * 4 + 1] = c.G;
                bytes[i * 4 + 2] = c.B;
                bytes[i * 4 + 3] = c.A;
            }
            AlphaBleed.Apply(bytes.AsSpan(0, count), width, height);
            return CreateTextureRgba(width, height, bytes.AsSpan(0, count), name);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Returns null when the picture cannot be used: without a word for an unknown type, with a
    /// warning when decoding or the upload fails.
    /// </summary>
    public Texture? LoadTexture(byte[] encoded, string name)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        var type = ImageFileType(encoded);
        if (type == null) return null;

        Image image;
        fixed (byte* data = encoded)
        fixed (byte* fileType = type)
            image = RL.LoadImageFromMemory((sbyte*)fileType, data, encoded.Length);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Log.Warning($"RaylibGraphics: could not decode picture '{name}'.");
            return null;
        }

        try
        {
            // These two formats have no alpha channel and go up as they are; other formats are
            // brought to four bytes a pixel first, because the bleed works on that layout.
            if (image.Format != PixelFormat.UncompressedR8G8B8 && image.Format != PixelFormat.UncompressedGrayscale)
            {
                // Anything that may carry transparency gets its hidden pixels coloured before upload.
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
                AlphaBleed.Apply(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            }
            var texture = RL.LoadTextureFromImage(image);
            if (!RL.IsTextureValid(texture))
            {
                Log.Warning($"RaylibGraphics: the GPU refused picture '{name}' ({image.Width}×{image.Height}).");
                return null;
            }
            return Wrap(texture, name);
        }
        finally
        {
            // The texture has its own copy on the GPU by now, so the decoded pixels are freed on
            // success, refusal and exception alike.
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Releasing twice is harmless, as the second call returns early. Clearing Handle makes later
    /// DrawTexture calls with this texture do nothing.
    /// </summary>
    public void ReleaseTexture(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.IsReleased) return;
        // Queued draws hold the raylib texture by value, so they are emitted before the unload.
        // UseShapeTexels flushes by itself, which is why the plain Flush stands in the else
        // branch.
        if (ReferenceEquals(texture, _shapeTexels)) UseShapeTexels(null, default);
        else Flush();
        if (texture.Handle is Texture2D t) RL.UnloadTexture(t);
        texture.Handle = null;
        texture.IsReleased = true;
    }

    public Font? LoadFont(byte[] ttf, string name, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        ArgumentNullException.ThrowIfNull(codepoints);
        if (ttf.Length == 0) return null;
        // The size the glyphs are rasterised at is held between 8 and 256, so a request for 4
        // gives 8; the Font returned carries the clamped size.
        var size = Math.Clamp(baseSize, 8, 256);
        // An empty collection means the base set of characters, not a font without glyphs.
        var points = codepoints.Count > 0 ? codepoints.ToArray() : FontCodepoints.Base();

        RlFont font;
        fixed (byte* data = ttf)
        fixed (int* cps = points)
        fixed (byte* fileType = ".ttf\0"u8)
            font = RL.LoadFontFromMemory((sbyte*)fileType, data, ttf.Length, size, cps, points.Length);

        // On failure raylib hands back its built-in font instead, which must not be mistaken for ours.
        if (font.Glyphs == null || font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == _builtInFont.Texture.Id)
        {
            Log.Warning($"RaylibGraphics: could not load font '{name}'.");
            return null;
        }

        DropGlyphPictures(font.Glyphs, font.GlyphCount);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts.Add(font);
        return new Font(name, size, font);
    }

    /// <summary>
    /// Frees each glyph's own picture: text is drawn from the atlas and the glyphs' places in it, and raylib only keeps
    /// the pictures for drawing text into images on the processor, which the game never does (megabytes a face).
    /// </summary>
    internal static void DropGlyphPictures(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            // UnloadFont frees the glyph pictures again in Dispose; an emptied image gives it a
            // null pointer to free, where the old one would be freed twice.
            glyphs[i].Image = default;
        }
    }

    /// <summary>
    /// The raster is disposed here once its atlas is uploaded; null means that rasterising or the
    /// upload failed.
    /// </summary>
    public Font? LoadFont(IReadOnlyList<FontPart> parts, string name, int baseSize)
    {
        using var raster = FontRaster.Rasterize(parts, name, baseSize);
        return raster == null ? null : LoadFont(raster);
    }

    /// <summary>Uploads a font rasterised ahead (on any thread); the raster is used up.</summary>
    public Font? LoadFont(FontRaster raster)
    {
        ArgumentNullException.ThrowIfNull(raster);
        var font = raster.Upload();
        if (!RL.IsTextureValid(font.Texture))
        {
            // Unlike a failed LoadFontFromMemory, this font is our own and not raylib's built-in
            // one, so it is unloaded before giving up.
            RL.UnloadFont(font);
            Log.Warning($"RaylibGraphics: the GPU refused the atlas of font '{raster.Name}'.");
            return null;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts.Add(font);
        return new Font(raster.Name, raster.Size, font);
    }

    /// <summary>
    /// Draws still waiting are dropped, not drawn. Textures are not tracked here, so whoever
    /// created them releases them; unloading the fonts needs the window still open.
    /// </summary>
    public void Dispose()
    {
        _order.Clear();
        foreach (var f in _fonts) RL.UnloadFont(f);
        _fonts.Clear();
    }

    /// <summary>
    /// Packs the texture id above the low eight bits that hold the primitive kind: texture 5 with
    /// Quads (7) gives 5 × 256 + 7 = 1287. Emit takes it apart again with a shift and a mask.
    /// </summary>
    private static long Key(uint texture, int mode) => ((long)texture << 8) | (uint)mode;

    /// <summary>A slot at the end of the queue for a draw with this batching key and screen box.</summary>
    private ref QueuedDraw Queue(long key, RectF box)
    {
        var index = _order.Add(key, box);
        // Growing moves the slots to a new array, so a reference returned earlier must not be
        // written to after another call to Queue.
        if (index == _queue.Length) Array.Resize(ref _queue, _queue.Length * 2);
        ref var d = ref _queue[index];
        // Slots are reused, and a draw method sets only the fields its kind needs, so what the
        // last draw left is wiped first.
        d = default;
        d.Key = key;
        return ref d;
    }

    /// <summary>Hands the queued draws to raylib, group by group.</summary>
    private void Flush()
    {
        for (var g = 0; g < _order.Groups; g++)
            for (var i = _order.First(g); i >= 0; i = _order.Next(i))
            {
                Emit(in _queue[i]);
                // The slot outlives this frame, so its references are dropped to let strings and
                // outlines be collected.
                _queue[i].Text = null;
                _queue[i].Outline = null;
            }
        _order.Clear();
    }

    /// <summary>
    /// Reports each draw to the batch counter just before making it, with the texture and kind
    /// unpacked from the key. The meaning of Value, A and B depends on the kind: Value is a
    /// rotation, roundness, thickness, radius or text size.
    /// </summary>
    private void Emit(in QueuedDraw d)
    {
        var texture = (uint)(d.Key >> 8);
        var mode = (int)(d.Key & 0xFF);
        switch (d.Kind)
        {
            case QueuedDraw.Op.Texture:
                _batches.Draw(texture, mode);
                RL.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Value, d.Color);
                break;
            case QueuedDraw.Op.OutlinedTexture:
                EmitOutlined(in d, texture, mode);
                break;
            case QueuedDraw.Op.Rect:
                _batches.Draw(texture, mode);
                RL.DrawRectanglePro(d.Dest, d.Origin, d.Value, d.Color);
                break;
            case QueuedDraw.Op.RoundedRect:
                _batches.Draw(texture, mode, 64);
                // Zero segments lets raylib pick enough for a smooth corner at this size.
                RL.DrawRectangleRounded(d.Dest, d.Value, 0, d.Color);
                break;
            case QueuedDraw.Op.RectOutline:
                _batches.Draw(texture, mode, 4);
                RL.DrawRectangleLinesEx(d.Dest, d.Value, d.Color);
                break;
            case QueuedDraw.Op.Circle:
                _batches.Draw(texture, mode, 32);
                // A sector with zero segments gets as many as its size needs; DrawCircleV always uses 36.
                RL.DrawCircleSector(d.A, d.Value, 0f, 360f, 0, d.Color);
                break;
            case QueuedDraw.Op.Line:
                _batches.Draw(texture, mode);
                RL.DrawLineEx(d.A, d.B, d.Value, d.Color);
                break;
            case QueuedDraw.Op.Triangle:
                _batches.Draw(texture, mode);
                RL.DrawTriangle(d.A, d.B, d.C, d.Color);
                break;
            case QueuedDraw.Op.Text:
                EmitText(d.Font, d.Text!, d.A, d.Value, d.B.X, d.Color);
                break;
        }
    }

    /// <summary>Draws the outline's polygon as a fan of quads from its first corner, placed as raylib places a whole picture.</summary>
    private void EmitOutlined(in QueuedDraw d, uint texture, int mode)
    {
        var corners = d.Outline!.Corners;
        var n = corners.Length;
        Span<Vector2> at = stackalloc Vector2[n];
        Span<Vector2> uv = stackalloc Vector2[n];
        OutlineVertices.Place(corners, d.Source, d.Dest, d.Origin, d.Value, d.Texture.Width, d.Texture.Height, at, uv);
        // A fan over n corners has n - 2 triangles, two to a quad, rounded up. Six corners give 2
        // quads, (0, 1, 2, 3) and (0, 3, 4, 5); five also give 2, the second being (0, 3, 4, 4).
        // The fan fills the polygon properly only if the whole of it can be seen from the first
        // corner.
        var quads = (n - 1) / 2;
        _batches.Draw(texture, mode, quads);
        // Makes room for the vertices before Begin, so a full batch is drawn ahead of this polygon
        // and not in the middle of it.
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(d.Color.R, d.Color.G, d.Color.B, d.Color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        for (var q = 0; q < quads; q++)
        {
            Corner(at, uv, 0);
            Corner(at, uv, 2 * q + 1);
            Corner(at, uv, 2 * q + 2);
            // An odd corner count ends in a triangle: its quad repeats the last corner.
            Corner(at, uv, Math.Min(2 * q + 3, n - 1));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> uv, int i)
    {
        // Rlgl attaches the current texture coordinate to the next vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
        Rlgl.Vertex2f(at[i].X, at[i].Y);
    }

    /// <summary>
    /// Splits the text itself and draws line by line, so the line distance is LineHeight and not
    /// raylib's own setting. An empty line draws nothing but still moves y down. Measure splits the
    /// same way; change both together, or the queued box no longer fits the text.
    /// </summary>
    private void EmitText(RlFont f, string text, Vector2 position, float size, float spacing, RlColor tint)
    {
        var y = position.Y;
        var rest = text.AsSpan();
        while (true)
        {
            var nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            if (line.Length > 0)
            {
                _batches.Draw(f.Texture.Id, Quads, line.Length);
                fixed (byte* p = _utf8.Encode(line))
                    RL.DrawTextEx(f, (sbyte*)p, new Vector2(position.X, y), size, spacing, tint);
            }
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
            y += size * LineHeight;
        }
    }

    private Vector2 Measure(RlFont f, string text, float size, float spacing)
    {
        var widest = 0f;
        var lines = 0;
        var rest = text.AsSpan();
        while (true)
        {
            lines++;
            var nl = rest.IndexOf('\n');
            var line = nl < 0 ? rest : rest[..nl];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            if (line.Length > 0)
            {
                fixed (byte* p = _utf8.Encode(line))
                    widest = MathF.Max(widest, RL.MeasureTextEx(f, (sbyte*)p, size, spacing).X);
            }
            if (nl < 0) break;
            rest = rest[(nl + 1)..];
        }
        // The last line adds only its own height: three lines at size 10 measure 10 + 2 × 10 ×
        // LineHeight. A trailing newline counts as one more, empty line.
        return new Vector2(widest, size + (lines - 1) * size * LineHeight);
    }

    /// <summary>The screen box a draw may touch, a pixel wider each way for filtering; anything not finite covers everything.</summary>
    private static RectF Box(float x0, float y0, float x1, float y1)
    {
        // A box this large overlaps the other draws, so one with NaN or infinite coordinates is
        // not moved past them when the queue is regrouped.
        if (!float.IsFinite(x0) || !float.IsFinite(y0) || !float.IsFinite(x1) || !float.IsFinite(y1))
            return new RectF(-1e9f, -1e9f, 2e9f, 2e9f);
        // Corners (10, 20) and (30, 40) become a box at (9, 19) of 22 by 22, so it ends at (31,
        // 41).
        return new RectF(x0 - 1, y0 - 1, x1 - x0 + 2, y1 - y0 + 2);
    }

    /// <summary>The box of a rectangle whose point <paramref name="origin"/> lands on (dest.X, dest.Y), turned by degrees around it.</summary>
    private static RectF QuadBox(RectF dest, Vector2 origin, float rotation)
    {
        var w = MathF.Abs(dest.Width);
        var h = MathF.Abs(dest.Height);
        // With dest (100, 50, 20, 10) and origin (10, 5) the rectangle spans 90 to 110 across and
        // 45 to 55 down.
        if (rotation == 0) return Box(dest.X - origin.X, dest.Y - origin.Y, dest.X - origin.X + w, dest.Y - origin.Y + h);
        // Turned: every corner stays within the reach of the farthest one from the pivot.
        var far = MathF.Sqrt(MathF.Max(origin.X * origin.X, (w - origin.X) * (w - origin.X)) + MathF.Max(origin.Y * origin.Y, (h - origin.Y) * (h - origin.Y)));
        // The same square serves for every angle. A 3 by 4 rectangle turned around its own corner
        // reaches 5 at most, so at (100, 100) the square runs from 95 to 105 each way.
        return Box(dest.X - far, dest.Y - far, dest.X + far, dest.Y + far);
    }

    /// <summary>The screen box of the outline's bounds inside an unturned picture.</summary>
    private static RectF OutlineBox(RectF source, RectF dest, Vector2 origin, SpriteOutline outline)
    {
        var b = outline.Bounds;
        // Bounds are fractions of the picture, and a negative source size mirrors it, so the far
        // edge becomes the near one: 0.2 to 0.5 turns into 0.5 to 0.8. At a width of 100 that
        // starts 50 pixels in and is 30 wide.
        var x0 = source.Width < 0 ? 1f - b.XMax : b.X;
        var y0 = source.Height < 0 ? 1f - b.YMax : b.Y;
        var w = MathF.Abs(dest.Width);
        var h = MathF.Abs(dest.Height);
        var left = dest.X - origin.X + x0 * w;
        var top = dest.Y - origin.Y + y0 * h;
        return Box(left, top, left + b.Width * w, top + b.Height * h);
    }

    /// <summary>
    /// Falls back from the given font to DefaultFont and then to raylib's built-in one, so text is
    /// drawn even before a font has been loaded.
    /// </summary>
    private RlFont Resolve(Font? font)
    {
        if (font?.Handle is RlFont f) return f;
        if (DefaultFont?.Handle is RlFont d) return d;
        return _builtInFont;
    }

    private RlColor Tint(in Color c)
    {
        // Compares the channels exactly. A NaN channel is unequal even to itself, so such a colour
        // is converted on each call, with the same result.
        if (c.R != _lastTint.R || c.G != _lastTint.G || c.B != _lastTint.B || c.A != _lastTint.A)
        {
            _lastTint = c;
            _lastTintBytes = RaylibColors.ToRaylib(c);
        }
        return _lastTintBytes;
    }

    /// <summary>
    /// Stores the raylib struct as the engine texture's Handle, which the drawing methods and
    /// ReleaseTexture later test for and unpack.
    /// </summary>
    private static Texture Wrap(Texture2D texture, string name)
    {
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Sprites must not pick up the opposite edge when filtered at their border.
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Texture(texture.Width, texture.Height, texture, name);
    }

    /// <summary>raylib's loader wants the file type; it is read from the leading bytes, as the name may not say.</summary>
    internal static byte[]? ImageFileType(ReadOnlySpan<byte> data)
    {
        // Each result ends in a zero byte because raylib reads it as a C string. Data that is
        // empty, too short or of another kind matches none of the signatures and gives null.
        if (data.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47])) return ".png\0"u8.ToArray();
        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return ".jpg\0"u8.ToArray();
        if (data.StartsWith("GIF8"u8)) return ".gif\0"u8.ToArray();
        if (data.StartsWith("qoif"u8)) return ".qoi\0"u8.ToArray();
        if (data.StartsWith("BM"u8)) return ".bmp\0"u8.ToArray();
        return null;
    }
}
