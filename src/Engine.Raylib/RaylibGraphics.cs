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

/// <summary>Draws through raylib, whose batcher merges consecutive draws of one texture into one draw call.</summary>
public sealed unsafe class RaylibGraphics : IGraphicsDevice, IDisposable
{
    /// <summary>Distance between the tops of two lines of text, in text heights.</summary>
    public const float LineHeight = TextMetrics.LineHeight;

    private readonly RaylibWindow _window;
    private readonly ClipStack _clips = new();
    private readonly Utf8Line _utf8 = new();
    private readonly List<RlFont> _fonts = new();
    private readonly RlFont _builtInFont;
    private readonly BatchCounter _batches = new();
    private readonly uint _shapesTexture;
    private bool _inFrame;

    // raylib's primitive kinds (rlgl's RL_TRIANGLES and RL_QUADS): a change of kind starts a new draw call.
    private const int Triangles = 0x0004;
    private const int Quads = 0x0007;

    // Most draws in a frame share a tint; converting it once saves four float-to-byte conversions per sprite.
    private Color _lastTint = Color.White;
    private RlColor _lastTintBytes = new(255, 255, 255, 255);

    internal RaylibGraphics(RaylibWindow window)
    {
        _window = window;
        _builtInFont = RL.GetFontDefault();
        _shapesTexture = RL.GetShapesTexture().Id;
    }

    public int ScreenWidth => _window.Width;
    public int ScreenHeight => _window.Height;

    public Font? DefaultFont { get; set; }

    /// <summary>How long handing the last frame to the display took: raylib flushes its batch there and the driver renders and swaps.</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>How many draw calls raylib's batcher made for the last frame: one per run of draws sharing a texture.</summary>
    public int LastFrameBatches => _batches.LastFrame;

    public void BeginFrame(Color clear)
    {
        if (_inFrame) EndFrame();
        _clips.Clear();
        RL.BeginDrawing();
        RL.ClearBackground(RaylibColors.ToRaylib(clear));
        _batches.BeginFrame();
        _inFrame = true;
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        if (_clips.Depth > 0) RL.EndScissorMode();
        _clips.Clear();
        _batches.EndFrame();
        _window.BeforeFrameShown();
        var start = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        LastPresentMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _inFrame = false;
        _window.OnFrameShown();
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        if (texture.Handle is not Texture2D t) return;
        _batches.Draw(t.Id, Quads);
        RL.DrawTexturePro(
            t,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            origin,
            rotation,
            Tint(tint));
    }

    public void DrawRect(RectF rect, Vector2 origin, float rotation, Color color)
    {
        _batches.Draw(_shapesTexture, Quads);
        RL.DrawRectanglePro(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), origin, rotation, Tint(color));
    }

    public void DrawRoundedRect(RectF rect, float roundness, Color color)
    {
        _batches.Draw(_shapesTexture, Quads, 64);
        // Zero segments lets raylib pick enough for a smooth corner at this size.
        RL.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Math.Clamp(roundness, 0f, 1f), 0, Tint(color));
    }

    public void DrawRectOutline(RectF rect, float thickness, Color color)
    {
        if (thickness <= 0) return;
        _batches.Draw(_shapesTexture, Quads, 4);
        RL.DrawRectangleLinesEx(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), thickness, Tint(color));
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        if (!(radius > 0)) return;
        _batches.Draw(_shapesTexture, Quads, 32);
        // A sector with zero segments gets as many as its size needs; DrawCircleV always uses 36.
        RL.DrawCircleSector(center, radius, 0f, 360f, 0, Tint(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // raylib strokes a line as plain triangles, not quads.
        _batches.Draw(_shapesTexture, Triangles);
        RL.DrawLineEx(from, to, thickness, Tint(color));
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib culls triangles wound the wrong way; accept either winding.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        _batches.Draw(_shapesTexture, Quads);
        RL.DrawTriangle(a, b, c, Tint(color));
    }

    public void DrawText(Font? font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        var f = Resolve(font);
        var tint = Tint(color);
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

    public Vector2 MeasureText(Font? font, string text, float size, float spacing)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return new Vector2(0, Math.Max(0, size));
        var f = Resolve(font);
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
        return new Vector2(widest, size + (lines - 1) * size * LineHeight);
    }

    public void BeginClip(RectF rect)
    {
        var clip = _clips.Push(rect);
        _batches.Flush();
        RL.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    public void EndClip()
    {
        if (!_clips.Pop()) return;
        _batches.Flush();
        if (_clips.Current is { } outer) RL.BeginScissorMode(outer.X, outer.Y, outer.Width, outer.Height);
        else RL.EndScissorMode();
    }

    public Texture CreateTexture(int width, int height, ReadOnlySpan<Color> pixels, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));

        var count = width * height * 4;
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
            fixed (byte* data = bytes)
            {
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = RL.LoadTextureFromImage(image);
                if (!RL.IsTextureValid(texture)) throw new InvalidOperationException($"The GPU refused texture '{name}' ({width}×{height}).");
                return Wrap(texture, name);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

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
            RL.UnloadImage(image);
        }
    }

    public void ReleaseTexture(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.IsReleased) return;
        if (texture.Handle is Texture2D t) RL.UnloadTexture(t);
        texture.Handle = null;
        texture.IsReleased = true;
    }

    public Font? LoadFont(byte[] ttf, string name, int baseSize, IReadOnlyCollection<int> codepoints)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        ArgumentNullException.ThrowIfNull(codepoints);
        if (ttf.Length == 0) return null;
        var size = Math.Clamp(baseSize, 8, 256);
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

        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts.Add(font);
        return new Font(name, size, font);
    }

    public void Dispose()
    {
        foreach (var f in _fonts) RL.UnloadFont(f);
        _fonts.Clear();
    }

    private RlFont Resolve(Font? font)
    {
        if (font?.Handle is RlFont f) return f;
        if (DefaultFont?.Handle is RlFont d) return d;
        return _builtInFont;
    }

    private RlColor Tint(in Color c)
    {
        if (c.R != _lastTint.R || c.G != _lastTint.G || c.B != _lastTint.B || c.A != _lastTint.A)
        {
            _lastTint = c;
            _lastTintBytes = RaylibColors.ToRaylib(c);
        }
        return _lastTintBytes;
    }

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
        if (data.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47])) return ".png\0"u8.ToArray();
        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return ".jpg\0"u8.ToArray();
        if (data.StartsWith("GIF8"u8)) return ".gif\0"u8.ToArray();
        if (data.StartsWith("qoif"u8)) return ".qoi\0"u8.ToArray();
        if (data.StartsWith("BM"u8)) return ".bmp\0"u8.ToArray();
        return null;
    }
}
