using System.Buffers.Binary;
using System.Text;

namespace Farmstead.Engine.Drawing;

/// <summary>
/// The character map and horizontal metrics of a TrueType or OpenType font file, read without a renderer: which
/// code points have a glyph, and how wide a line of text is when the font is rasterised at a base size and
/// drawn scaled, glyph advances rounded down at the base size as the renderer keeps them.
/// </summary>
public sealed class FontFile
{
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly ushort[] _advances;

    private FontFile(string name, int ascender, int descender, ushort[] advances)
    {
        Name = name;
        Ascender = ascender;
        Descender = descender;
        _advances = advances;
    }

    public string Name { get; }

    /// <summary>The line's ascent and descent in font units (the descent is negative); the renderer fits their span to the pixel size.</summary>
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>Every code point the font has a glyph for, ascending.</summary>
    public IReadOnlyList<int> Codepoints => _glyphOf.Keys.Order().ToArray();

    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>The glyph's advance in pixels when rasterised at baseSize, as a whole number; 0 for a code point without a glyph.</summary>
    public int Advance(int codepoint, int baseSize)
    {
        if (!_glyphOf.TryGetValue(codepoint, out var glyph) || _advances.Length == 0) return 0;
        var units = _advances[Math.Min(glyph, _advances.Length - 1)];
        var span = Ascender - Descender;
        return span <= 0 ? 0 : (int)(units * (float)baseSize / span);
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not one or lacks the tables needed.</summary>
    public static FontFile Read(byte[] data, string name = "")
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            return Parse(data, name);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("Font " + name + " is cut short or damaged.", e);
        }
    }

    private static FontFile Parse(byte[] data, string name)
    {
        var span = data.AsSpan();
        var tag = BinaryPrimitives.ReadUInt32BigEndian(span);
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException("Font " + name + " is not a TrueType or OpenType file.");
        int tables = U16(span, 4);
        var where = new Dictionary<string, int>();
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            where[Encoding.ASCII.GetString(data, record, 4)] = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]));
        }
        foreach (var needed in new[] { "cmap", "hhea", "hmtx" })
            if (!where.ContainsKey(needed)) throw new InvalidDataException("Font " + name + " has no " + needed + " table.");

        var hhea = where["hhea"];
        var ascender = (short)U16(span, hhea + 4);
        var descender = (short)U16(span, hhea + 6);
        int metrics = U16(span, hhea + 34);
        var advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++) advances[i] = U16(span, where["hmtx"] + i * 4);

        var font = new FontFile(name, ascender, descender, advances);
        font.ReadCharacterMap(span, where["cmap"]);
        return font;
    }

    private void ReadCharacterMap(ReadOnlySpan<byte> span, int cmap)
    {
        int count = U16(span, cmap + 2);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(span, record), encoding = U16(span, record + 2);
            var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 4)..]);
            int format = U16(span, offset);
            // A full-repertoire map (format 12) beats the basic-plane one (format 4).
            var rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding == 1)) ? 1 : 0;
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }
        if (best < 0) throw new InvalidDataException("Font " + Name + " has no Unicode character map.");
        if (bestRank == 2) ReadFormat12(span, best);
        else ReadFormat4(span, best);
    }

    private void ReadFormat4(ReadOnlySpan<byte> span, int at)
    {
        var segments = U16(span, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(span, ends + s * 2), start = U16(span, starts + s * 2);
            var delta = (short)U16(span, deltas + s * 2);
            int rangeOffset = U16(span, ranges + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(span, ranges + s * 2 + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _glyphOf[c] = glyph;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> span, int at)
    {
        var groups = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(at + 12)..]));
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + g * 12;
            var start = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[group..]));
            var end = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(group + 4)..]));
            var glyph = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(group + 8)..]));
            if (end < start || end > 0x10FFFF) throw new InvalidDataException("Font " + Name + " has a bad character range.");
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) _glyphOf[c] = glyph + (c - start);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> span, int at) => BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
}
