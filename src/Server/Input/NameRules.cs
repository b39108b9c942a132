using System.Globalization;
using System.Text;

namespace Farmstead.Server.Input;

/// <summary>
/// What a name shown to other players may hold, and the folded form names are compared in: a name is
/// refused when it holds control, formatting (bidirectional overrides, zero-width joiners and spaces),
/// separator, private-use, unassigned or invisible filler characters, so nothing in one player's name can
/// reorder, hide or break another player's screen.
/// </summary>
internal static class NameRules
{
    /// <summary>Null when every character of <paramref name="name"/> may be shown, else the reason.</summary>
    public static string? Problem(string name)
    {
        if (!IsWellFormed(name))
        {
            return "the name is not valid text";
        }
        foreach (var rune in name.EnumerateRunes())
        {
            if (!MayShow(rune))
            {
                return $"the name may not hold the character U+{rune.Value:X4}";
            }
        }
        return null;
    }

    /// <summary>The form two names are compared in: compatibility-normalised (full-width and styled letters become plain ones) and lower-cased.</summary>
    public static string Fold(string name)
    {
        var text = IsWellFormed(name) ? name.Normalize(NormalizationForm.FormKC) : name;
        return text.ToLowerInvariant().Normalize(NormalizationForm.FormKC);
    }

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
        // Letters and marks that draw nothing: Hangul fillers, the braille blank, the combining grapheme
        // joiner and the Mongolian vowel separator.
        return rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F or 0x180E);
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }
        return true;
    }
}
