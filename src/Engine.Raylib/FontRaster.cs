using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// A font's glyphs rasterised into one atlas image in memory, not yet on the GPU. Rasterising is plain CPU work and
/// may run on any thread (the desktop host does it while the window opens); <see cref="RaylibGraphics.LoadFont(FontRaster)"/>
/// then uploads it on the main thread and takes the glyph table over.
/// </summary>
public sealed unsafe class FontRaster : IDisposable
{
    public const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(string name, int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Name = name;
        Size = size;
        Count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public string Name { get; }
    public int Size { get; }
    public int Count { get; }

    /// <summary>
    /// Reads each part's glyphs at the size and packs them all into one atlas, as raylib packs a single file, so text
    /// of any script draws from one texture. Null when no part gave a glyph.
    /// </summary>
    public static FontRaster? Rasterize(IReadOnlyList<FontPart> parts, string name, int baseSize)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var size = Math.Clamp(baseSize, 8, 256);
        var pieces = new List<(IntPtr Glyphs, int Count)>();
        var total = 0;
        foreach (var part in parts)
        {
            if (part.Data.Length == 0 || part.Codepoints.Count == 0) continue;
            var points = part.Codepoints.ToArray();
            GlyphInfo* glyphs;
            fixed (byte* data = part.Data)
            fixed (int* cps = points)
                glyphs = RL.LoadFontData(data, part.Data.Length, size, cps, points.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning($"RaylibGraphics: could not read a part of font '{name}'.");
                continue;
            }
            pieces.Add(((IntPtr)glyphs, points.Length));
            total += points.Length;
        }
        if (total == 0)
        {
            Log.Warning($"RaylibGraphics: could not load font '{name}'.");
            return null;
        }

        var all = (GlyphInfo*)RL.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        var at = 0;
        foreach (var (glyphs, count) in pieces)
        {
            Buffer.MemoryCopy((void*)glyphs, all + at, (long)(total - at) * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
            RL.MemFree((void*)glyphs);
            at += count;
        }
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(all, &recs, total, size, Padding, 0);
        RaylibGraphics.DropGlyphPictures(all, total);
        return new FontRaster(name, size, total, all, recs, atlas);
    }

    /// <summary>Uploads the atlas and hands over the glyph table; the raster is empty afterwards.</summary>
    internal Raylib_cs.Font Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var texture = RL.LoadTextureFromImage(_atlas);
        RL.UnloadImage(_atlas);
        var font = new Raylib_cs.Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        for (var i = 0; i < Count; i++) RL.UnloadImage(_glyphs[i].Image);
        RL.MemFree(_glyphs);
        RL.MemFree(_recs);
        RL.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
