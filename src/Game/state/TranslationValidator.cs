using System.Globalization;
using System.Text.RegularExpressions;
using Farmstead.Engine.Drawing;
using Farmstead.Game.UI;

namespace Farmstead.Game.State;

/// <summary>
/// Checks the language files against the English one: every key in every supported language, no sentence used
/// as a key, the same number slots ("{0}") as English, a glyph in the game's fonts for every character, and every
/// text of a fixed-width widget (<see cref="TextSlots"/>) no wider than the widget at its smallest text size.
/// One readable line per problem; an empty answer means the translations are sound.
/// </summary>
public sealed partial class TranslationValidator
{
    private readonly IReadOnlyDictionary<string, string> _english;
    private readonly IReadOnlyDictionary<string, string?> _files;
    private readonly HashSet<string> _names;

    /// <param name="english">The English table (lower-case key → text).</param>
    /// <param name="files">The raw text of each supported language's file by code, null for a file that is missing.</param>
    /// <param name="names">Catalogue names the game looks up as keys (products, buildings, factories, city buildings): names, not sentences.</param>
    public TranslationValidator(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string?> files, IEnumerable<string> names)
    {
        _english = english ?? throw new ArgumentNullException(nameof(english));
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _names = new HashSet<string>((names ?? throw new ArgumentNullException(nameof(names))).Select(n => n.Trim().ToLowerInvariant()));
    }

    /// <summary>The regular face the texts are measured and checked with; no glyph or width checks without it.</summary>
    public FontFaceSet? Regular { get; init; }

    /// <summary>The bold face of buttons, tabs and titles; the regular face stands in when it is missing.</summary>
    public FontFaceSet? Bold { get; init; }

    /// <summary>The table of every language by code, English included, each parsed as the game parses it.</summary>
    public SortedDictionary<string, Dictionary<string, string>> Tables()
    {
        var tables = new SortedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal) { ["en"] = new(_english) };
        foreach (var (code, text) in _files)
        {
            if (text == null) continue;
            var table = new Dictionary<string, string>();
            Framework.QuillLanguage.Parse(text, table);
            tables[code] = table;
        }
        return tables;
    }

    public List<string> Validate()
    {
        var all = CheckKeys();
        all.AddRange(CheckSentenceKeys());
        all.AddRange(CheckGlyphs());
        all.AddRange(CheckWidths());
        return all;
    }

    /// <summary>Every supported language has a file with a non-empty text for every English key, keeps its number slots and adds no key of its own.</summary>
    public List<string> CheckKeys()
    {
        var problems = new List<string>();
        var tables = Tables();
        foreach (var (code, text) in _files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            if (text == null)
            {
                problems.Add("lg/" + code + ": the file is missing");
                continue;
            }
            var table = tables[code];
            foreach (var (key, englishText) in _english.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                if (!table.TryGetValue(key, out var translated) || translated.Length == 0)
                {
                    problems.Add("lg/" + code + ": no text for key " + Quote(key));
                    continue;
                }
                var wanted = Slots(englishText);
                if (!wanted.SetEquals(Slots(translated)))
                    problems.Add("lg/" + code + " " + Quote(key) + ": the number slots differ from English (" + string.Join(" ", wanted.Order()) + ")");
            }
            foreach (var key in table.Keys.Where(k => !_english.ContainsKey(k)).Order(StringComparer.Ordinal))
                problems.Add("lg/" + code + ": key " + Quote(key) + " is not in the English file");
        }
        return problems;
    }

    /// <summary>
    /// Keys are names such as "textShop": a key with a blank or a sentence's closing mark is a sentence used as a
    /// key, unless it is a catalogue name the game looks up as it is written.
    /// </summary>
    public List<string> CheckSentenceKeys()
    {
        var problems = new List<string>();
        foreach (var (key, text) in _english.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (_names.Contains(key)) continue;
            if (key.Any(char.IsWhiteSpace) || key.IndexOfAny(SentenceMarks) >= 0)
                problems.Add("lg/en: the key " + Quote(key) + " is a sentence; give the text a key such as \"textSomething\"");
            else if (string.Equals(key, text.Trim(), StringComparison.OrdinalIgnoreCase) && text.Trim().Any(char.IsWhiteSpace))
                problems.Add("lg/en: the key " + Quote(key) + " is its own English sentence");
        }
        return problems;
    }

    /// <summary>Every character of every language has a glyph in the regular and the bold face.</summary>
    public List<string> CheckGlyphs()
    {
        var problems = new List<string>();
        if (Regular == null) return problems;
        foreach (var (code, table) in Tables())
            foreach (var (face, set) in new[] { ("regular", Regular), ("bold", Bold ?? Regular) })
            {
                var missing = table.Values.SelectMany(set.Missing).Distinct().Order().ToList();
                if (missing.Count > 0)
                    problems.Add("lg/" + code + ": the " + face + " font has no glyph for " + string.Join(" ", missing.Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture))));
            }
        return problems;
    }

    /// <summary>Every text of a fixed-width widget fits the widget on one line, at the smallest size the widget gives it.</summary>
    public List<string> CheckWidths(IReadOnlyList<TextSlot>? slots = null)
    {
        var problems = new List<string>();
        if (Regular == null) return problems;
        foreach (var (code, table) in Tables())
            foreach (var slot in slots ?? TextSlots.All)
                foreach (var key in slot.Keys)
                {
                    if (!table.TryGetValue(key.Trim().ToLowerInvariant(), out var text)) continue;
                    var shown = text + slot.Suffix;
                    var width = (slot.Bold ? Bold ?? Regular : Regular).Width(shown, slot.Size, slot.Spacing);
                    if (width > slot.Width)
                        problems.Add("lg/" + code + " " + Quote(key) + ": " + Quote(shown) + " is " + Whole(width) + " wide at size " + Whole(slot.Size)
                            + ", the " + slot.Widget + " has room for " + Whole(slot.Width));
                }
        return problems;
    }

    private static readonly char[] SentenceMarks = { '.', '!', '?', '…', ':', ',', ';' };

    private static HashSet<string> Slots(string text) => SlotPattern().Matches(text).Select(m => m.Value).ToHashSet();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex SlotPattern();

    private static string Whole(float value) => MathF.Ceiling(value).ToString(CultureInfo.InvariantCulture);

    private static string Quote(string? s) => "\"" + s + "\"";
}
