/*
 * Tests how QuillLanguage picks, loads and merges its key=text files and how lookups behave.
 * WriteContent writes small English, French and Chinese files, and AddLanguage creates the
 * component, which reads the current culture to choose the start language. A culture therefore has
 * to be set before AddLanguage is called. Loading a language adds to the table instead of
 * replacing it, and several tests rest on that. The last tests tie the choice to the player record
 * and the settings picker.
 */
using System.Globalization;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Framework;

public sealed class QuillLanguageTests : DataHostTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the culture from before
    /// the test changed anything.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public QuillLanguageTests()
        : base(WriteContent)
    {
        // Fixes the start language to English whatever the machine's region is; tests that need
        // another culture set it again before AddLanguage.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
    }

    public override void Dispose()
    {
        // Puts the culture back so that a test that switched it does not affect later ones on the
        // same thread.
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    private static void WriteContent(string dir)
    {
        Directory.CreateDirectory(Path.Combine(dir, "lg"));
        // One line for each parsing rule: a Windows line ending, padding around key and text, a
        // line with two equals signs, a comment, a blank line, and a second "hello" that must
        // replace the first. The key onlyen is missing from the other two files.
        File.WriteAllText(Path.Combine(dir, "lg", "en.txt"), "Hello=Hello\r\n  Toast Key  =  Not enough coins.  \nbad=line=here\n# a comment\n\nhello=Hello again\nonlyen=English only\n");
        File.WriteAllText(Path.Combine(dir, "lg", "fr.txt"), "hello=Bonjour\nonlyfr=Seulement en français\n");
        File.WriteAllText(Path.Combine(dir, "lg", "zh.txt"), "hello=你好\n");
    }

    private QuillLanguage AddLanguage() => new GameObject("QuillLanguage").AddComponent<QuillLanguage>();

    [Fact]
    public void File_lines_give_trimmed_lower_case_keys_skip_bad_lines_and_let_later_lines_win()
    {
        var language = AddLanguage();

        Assert.Equal("Not enough coins.", language.GetTranslation("toast key"));
        Assert.Equal("Hello again", language.GetTranslation("hello"));
        Assert.False(language.mLanguage.ContainsKey("bad"));
        // The first line ends in \r\n; splitting on \n alone without trimming would leave the \r
        // in the text.
        Assert.DoesNotContain(language.mLanguage.Values, v => v.Contains('\r'));
    }

    [Fact]
    public void Lookups_are_trimmed_and_case_blind_and_a_missing_key_comes_back_unchanged()
    {
        var language = AddLanguage();
        using var log = Log.BeginCapture();

        Assert.Equal("Not enough coins.", language.GetTranslation("  TOAST KEY "));
        // On a miss the key returns with its spaces and capitals intact, not in the normalised
        // form used for the lookup.
        Assert.Equal("  No Such Key ", language.GetTranslation("  No Such Key "));
        Assert.True(log.Contains("Translation not found for key:   No Such Key "));
    }

    [Theory]
    [InlineData(false, "toast key", "toast key")]
    [InlineData(false, "", "")]
    [InlineData(false, null, "")]
    [InlineData(true, "toast key", "Not enough coins.")]
    [InlineData(true, "No Such Key", "No Such Key")]
    [InlineData(true, null, "")]
    public void The_translate_call_uses_the_loaded_table_and_falls_back_to_the_key(bool loaded, string? key, string expected)
    {
        if (loaded) AddLanguage();

        // Without a component there is no table, so the key itself comes back. A null key gives an
        // empty text in both states, never null.
        Assert.Equal(expected, QuillLanguage.Translate(key));
    }

    [Fact]
    public void Lower_casing_ignores_the_machine_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        var language = AddLanguage();
        language.mLanguage["item"] = "Item";
        Assert.Equal("Item", language.GetTranslation("ITEM"));
    }

    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "fr")]
    [InlineData("zh-CN", "en")] // the region ("cn") is taken as the language code, and has no file
    [InlineData("vi-VN", "vn")]
    public void The_device_region_picks_the_start_language(string culture, string expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        AddLanguage();
        // The code comes from the region half of the culture name: vi-VN gives vn, not vi. That
        // row expects vn although WriteContent writes no file of that name.
        Assert.Equal(expected, QuillLanguage.mLanguagePath);
    }

    [Fact]
    public void Switching_languages_keeps_earlier_texts_for_keys_the_new_file_lacks_and_refreshes_texts()
    {
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        var language = AddLanguage();
        var widget = new GameObject("label");
        var text = widget.AddComponent<TextHolder>();
        // The holder's text is the key at first; QuillUIText replaces it with the translation once
        // a frame has run.
        text.text = "onlyfr";
        widget.AddComponent<QuillUIText>();
        Host.Frame(0.01f);
        Assert.Equal("Seulement en français", text.text);

        // Emptied so that the French text seen below can only come from the refresh made by
        // mmmLanguageChange.
        text.text = "";
        language.mmmLanguageChange("zh");

        Assert.Equal("你好", language.GetTranslation("hello"));
        // The Chinese file has only "hello", so this key still holds what the French file put in
        // the table.
        Assert.Equal("Seulement en français", language.GetTranslation("onlyfr"));
        Assert.Equal("Seulement en français", text.text);
        Assert.Equal("zh", QuillLanguage.mLanguagePath);
    }

    [Theory]
    [InlineData("fr-FR", "hello", "Bonjour")]
    [InlineData("fr-FR", "onlyen", "English only")] // the French file lacks it: English shows, not the key
    [InlineData("fr-FR", "onlyfr", "Seulement en français")]
    [InlineData("de-DE", "onlyen", "English only")] // no German file here: English alone
    public void English_is_loaded_first_so_a_key_a_language_lacks_shows_in_english(string culture, string key, string expected)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var language = AddLanguage();
        // Capturing starts after loading, so the log holds only what the lookup itself writes.
        using var log = Log.BeginCapture();

        Assert.Equal(expected, language.GetTranslation(key));
        Assert.False(log.Contains("Translation not found"));
    }

    [Fact]
    public void A_missing_language_file_keeps_the_table()
    {
        var language = AddLanguage();
        using var log = Log.BeginCapture();
        language.mmmLanguageChange("ru");
        // A failed change is logged and leaves the texts loaded earlier in place.
        Assert.True(log.Contains("Language file not found: ru"));
        Assert.Equal("Hello again", language.GetTranslation("hello"));
    }

    [Fact]
    public void The_language_lives_in_the_loaded_record_once_there_is_one()
    {
        var language = AddLanguage();
        var p = LoadPlayer();
        Assert.Equal("en", QuillLanguage.mLanguagePath); // a new record takes the start language
        Assert.Equal("en", p.mLanguage);

        language.mmmLanguageChange("fr");
        // The change was made on the component, yet the record carries it, so the choice is saved
        // along with the player.
        Assert.Equal("fr", p.mLanguage);
    }

    [Fact]
    public void The_picker_marks_the_row_in_use_and_loads_the_chosen_language()
    {
        var language = AddLanguage();
        var picker = new GameObject("picker").AddComponent<QuillSettingLanguage>();
        picker.arrListName = new List<string> { "fr", "en", "zh" };
        picker.arrImgSel = picker.arrListName.Select(n => new GameObject("mark " + n)).ToList();
        // The names and marks must be in place before this frame. The picker then finds "en" at
        // position 1 and switches on that mark alone.
        Host.Frame(0.01f);
        Assert.Equal(1, picker.mIDSetting);
        Assert.Equal(new[] { false, true, false }, picker.arrImgSel.Select(m => m.ActiveSelf));

        // The argument is a position in arrListName, so 2 means "zh"; arrImgSel has to keep the
        // same order.
        picker.mmmBtnSetting(2);
        Assert.Equal(new[] { false, false, true }, picker.arrImgSel.Select(m => m.ActiveSelf));
        Assert.Equal("你好", language.GetTranslation("hello"));
    }
}
