using System.Text;

namespace Farmstead.Engine.Drawing;

/// <summary>
/// Font files that make one face together, in order of preference: each code point is drawn from the first file
/// that has a glyph for it (a Latin face first, a CJK face after it). Says which file serves which code points,
/// and measures text the way the renderer does once the glyphs are rasterised at <see cref="BaseSize"/>.
/// </summary>
public sealed class FontFaceSet
{
    public FontFaceSet(int baseSize, IReadOnlyList<FontFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (baseSize <= 0) throw new ArgumentOutOfRangeException(nameof(baseSize));
        BaseSize = baseSize;
        Files = files;
    }

    public int BaseSize { get; }
    public IReadOnlyList<FontFile> Files { get; }

    /// <summary>The first file with a glyph for the code point, or -1 when none has one.</summary>
    public int FileFor(int codepoint)
    {
        for (var i = 0; i < Files.Count; i++)
            if (Files[i].HasGlyph(codepoint)) return i;
        return -1;
    }

    public bool Covers(int codepoint) => FileFor(codepoint) >= 0;

    /// <summary>The wanted code points split by the file that serves them (one list per file, in file order); those no file has are left out.</summary>
    public List<int>[] Split(IEnumerable<int> codepoints)
    {
        ArgumentNullException.ThrowIfNull(codepoints);
        var lists = Files.Select(_ => new List<int>()).ToArray();
        foreach (var c in codepoints.Distinct().Order())
        {
            var file = FileFor(c);
            if (file >= 0) lists[file].Add(c);
        }
        return lists;
    }

    /// <summary>
    /// The width of one line drawn at size with spacing between characters: each glyph's whole-pixel advance at
    /// the base size, scaled to the size. A character no file has counts as nothing.
    /// </summary>
    public float Width(string text, float size, float spacing = 0)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return 0;
        var advance = 0;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            count++;
            var file = FileFor(rune.Value);
            if (file >= 0) advance += Files[file].Advance(rune.Value, BaseSize);
        }
        return advance * (size / BaseSize) + (count - 1) * spacing;
    }

    /// <summary>The code points of the text that no file has a glyph for (control characters aside).</summary>
    public List<int> Missing(string text)
    {
        var missing = new List<int>();
        foreach (var rune in (text ?? "").EnumerateRunes())
            if (!Rune.IsControl(rune) && !Covers(rune.Value) && !missing.Contains(rune.Value)) missing.Add(rune.Value);
        return missing;
    }
}
