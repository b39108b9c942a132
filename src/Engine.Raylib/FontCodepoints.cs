using System.Text;

namespace Farmstead.Engine.Raylib;

/// <summary>Which glyphs to rasterise into a font atlas: the Latin sets every text needs, plus whatever the given texts use.</summary>
public static class FontCodepoints
{
    /// <summary>Typographic marks translators reach for: … ’ ‘ “ ” – — • and the euro sign.</summary>
    private static readonly int[] Marks = { 0x2026, 0x2019, 0x2018, 0x201C, 0x201D, 0x2013, 0x2014, 0x2022, 0x20AC };

    /// <summary>Printable ASCII, Latin-1 Supplement, Latin Extended-A, common punctuation marks and €, in ascending order.</summary>
    public static int[] Base() => For(Array.Empty<string>());

    /// <summary>The base set plus every printable code point of the texts, ascending and without repeats.</summary>
    public static int[] For(IEnumerable<string?> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var set = new HashSet<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x100, 0x17F);
        foreach (var m in Marks) set.Add(m);

        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text)) continue;
            foreach (var rune in text.EnumerateRunes())
            {
                // Control characters have no glyph; a lone surrogate comes out as the replacement character, which is worth a glyph.
                if (Rune.IsControl(rune)) continue;
                set.Add(rune.Value);
            }
        }

        var result = set.ToArray();
        Array.Sort(result);
        return result;
    }

    private static void AddRange(HashSet<int> set, int first, int last)
    {
        for (var c = first; c <= last; c++) set.Add(c);
    }
}
