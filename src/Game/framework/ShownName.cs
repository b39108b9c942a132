using System.Globalization;
using System.Text;

namespace Farmstead.Game.Framework;

/// <summary>
/// A name as it may be shown: without control, formatting (bidirectional overrides, zero-width characters),
/// separator, private-use, unassigned or invisible filler characters, and at most <see cref="MaxLength"/>
/// characters. Names come from other players' records and the backend's rows, so nothing in one can reorder,
/// hide or swamp another player's screen; the same rule is what the server asks of the names it is sent.
/// </summary>
public static class ShownName
{
    /// <summary>The longest name shown (and sent): the backend's own bound.</summary>
    public const int MaxLength = 64;

    /// <summary>The name with every character that may not be shown left out, trimmed and cut to <see cref="MaxLength"/>.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new StringBuilder(Math.Min(name.Length, MaxLength));
        var count = 0;
        for (var i = 0; i < name.Length && count < MaxLength; i++)
        {
            var c = name[i];
            Rune rune;
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                rune = new Rune(c, name[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(c)) continue;
            else rune = new Rune(c);
            if (!MayShow(rune)) continue;
            // Whitespace of any kind shows as one plain space.
            if (Rune.IsWhiteSpace(rune)) rune = new Rune(' ');
            sb.Append(rune.ToString());
            count += rune.Utf16SequenceLength;
        }
        return sb.ToString().Trim();
    }

    /// <summary>True when every character of the name may be shown as it is.</summary>
    public static bool IsClean(string? name) => (name ?? "") == Clean(name);

    private static bool MayShow(Rune rune)
    {
        switch (Rune.GetUnicodeCategory(rune))
        {
            case UnicodeCategory.Control:
            case UnicodeCategory.Format:
            case UnicodeCategory.LineSeparator:
            case UnicodeCategory.ParagraphSeparator:
            case UnicodeCategory.PrivateUse:
            case UnicodeCategory.OtherNotAssigned:
            case UnicodeCategory.Surrogate:
                return false;
        }
        // Fillers that draw nothing at all.
        return rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F or 0x180E);
    }
}
