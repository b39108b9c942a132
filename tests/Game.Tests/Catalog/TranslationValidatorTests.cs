/*
 * Checks the validator that compares translations with the English texts. Most tests build one
 * through Validator(), with a single French file and the real font faces, and run one check on it:
 * keys, sentence keys, widths or glyphs. The checks return their problems as text, so the tests
 * compare messages or count them. The last test measures the shipped languages against the same
 * faces.
 */
using Farmstead.Engine.Content;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Catalog;

public sealed class TranslationValidatorTests
{
    /// <summary>
    /// The content and both faces are static, so they are read once and shared by the tests. The
    /// order of the fields matters, because static initialisers run from top to bottom and the
    /// faces need Content.
    /// </summary>
    private static readonly ContentResources Content = new(ShippedContent.Root);
    private static readonly FontFaceSet Regular = UiFontFiles.Read(Content, UiFontFiles.Regular);
    private static readonly FontFaceSet Bold = UiFontFiles.Read(Content, UiFontFiles.Bold);

    private static Dictionary<string, string> Table(string text)
    {
        var table = new Dictionary<string, string>();
        QuillLanguage.Parse(text, table);
        return table;
    }

    private static TranslationValidator Validator(string english, string french, params string[] names) =>
        new(Table(english), new Dictionary<string, string?> { ["fr"] = french }, names) { Regular = Regular, Bold = Bold };

    [Fact]
    public void A_key_missing_from_a_language_or_a_missing_file_is_reported()
    {
        // A null text stands for a language whose file is missing, which is reported once and not
        // key by key.
        var problems = new TranslationValidator(Table("textYes=Yes\ntextNo=No\n"),
            new Dictionary<string, string?> { ["fr"] = "textYes=Oui\n", ["de"] = null }, Array.Empty<string>()).CheckKeys();

        // The order is part of the check: de comes before fr although fr was added first. Keys are
        // reported in lower case.
        Assert.Equal(new[] { "lg/de: the file is missing", "lg/fr: no text for key \"textno\"" }, problems);
    }

    [Theory]
    [InlineData("textPasswordHint=At least {0} characters", "textPasswordHint=Au moins caractères", "number slots differ")]
    [InlineData("textYes=Yes", "textYes=Oui\ntextYse=Oui", "key \"textyse\" is not in the English file")]
    [InlineData("textYes=Yes", "textYes=", "no text for key \"textyes\"")]
    public void A_translation_that_loses_a_number_slot_adds_a_key_or_is_empty_is_reported(string english, string french, string expected)
    {
        var problems = Validator(english, french).CheckKeys();
        // Only the expected problem is looked for, so further problems in the same list do not
        // fail the test.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Play as Guest=Play as Guest", true)] // a blank: a sentence
    [InlineData("Oops!=Oops!", true)] // a closing mark
    [InlineData("Bird Feed=Bird Feed", false)] // a catalogue name the game looks up as written
    [InlineData("textPlayGuest=Play as Guest", false)]
    public void A_sentence_used_as_a_key_is_reported_but_a_catalogue_name_is_not(string line, bool reported)
    {
        // The same line serves as both files, so the keys agree and only their form can be
        // reported. "Bird Feed" has a blank like a sentence, but is passed in as a catalogue name
        // and so is let through.
        var problems = Validator(line, line, "Bird Feed").CheckSentenceKeys();
        // A key found in both files must give one problem, not one for each file.
        Assert.Equal(reported, problems.Count == 1);
    }

    [Fact]
    public void A_text_wider_than_its_widget_at_the_widgets_smallest_size_is_reported()
    {
        // "Spieleinstellungen" does not fit a round farm button even at its smallest size; "Optionen" does.
        var round = TextSlots.All.Single(s => s.Widget == "round farm button");
        // Checking a single slot keeps the limits of other widgets out of the result.
        var slots = new[] { round };

        var tooWide = Validator("textSetting=Settings", "textSetting=Spieleinstellungen").CheckWidths(slots);
        var fits = Validator("textSetting=Settings", "textSetting=Optionen").CheckWidths(slots);

        // One unit too many, 120 against 119, is already reported.
        Assert.Equal(new[] { "lg/fr \"textSetting\": \"Spieleinstellungen\" is 120 wide at size 18, the round farm button has room for 119" }, tooWide);
        Assert.Empty(fits);
    }

    [Fact]
    public void Widths_are_measured_from_the_font_files_advances()
    {
        // Noto Sans Bold at 64 px: "W" advances 58 px and "i" 19; at 32 px a line of both is half of that, plus the spacing.
        Assert.Equal((Bold.Files[0].Advance('W', 64) + Bold.Files[0].Advance('i', 64)) / 2f + 1, Bold.Width("Wi", 32, 1));
        Assert.True(Bold.Width("W", 64) > Regular.Width("W", 64));
        Assert.True(Regular.Width("日本", 32) > 0); // drawn from the CJK subset
    }

    [Fact]
    public void A_character_no_font_has_is_reported_and_every_shipped_language_is_covered_by_both_faces()
    {
        var missing = Validator("textYes=Yes", "textYes=Oui \u0E01").CheckGlyphs(); // a Thai letter: neither face has it
        // One character gives two problems, because the regular and the bold face are checked
        // separately.
        Assert.Equal(2, missing.Count);
        Assert.All(missing, p => Assert.EndsWith("U+0E01", p, StringComparison.Ordinal));

        var shipped = ShippedContent.Load();
        foreach (var (code, text) in shipped.Languages)
        {
            Assert.NotNull(text);
            var table = Table(text!);
            Assert.All(table.Values, t => Assert.Empty(Regular.Missing(t)));
            Assert.All(table.Values, t => Assert.Empty(Bold.Missing(t)));
            // Fewer entries than English would mean that texts are missing.
            Assert.True(table.Count >= shipped.English.Count, code + " lacks texts");
        }
    }
}
