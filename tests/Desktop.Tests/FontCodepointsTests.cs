/*
 * Checks which codepoints FontCodepoints asks a font to load: Base gives the fixed set, and For
 * collects what is needed to draw the given texts, skipping control characters.
 */
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop.Tests;

public sealed class FontCodepointsTests
{
    /// <summary>
    /// Several cases sit on range ends: space and '~' bound printable ASCII, 'ÿ' ends Latin-1 and
    /// 'ſ' (U+017F) ends Latin Extended-A.
    /// </summary>
    [Theory]
    [InlineData(' ')]
    [InlineData('~')]
    [InlineData('é')]
    [InlineData('ÿ')]
    [InlineData('Ő')]
    [InlineData('ſ')]
    [InlineData('…')]
    [InlineData('’')]
    [InlineData('“')]
    [InlineData('—')]
    [InlineData('•')]
    [InlineData('€')]
    public void The_base_set_covers_the_latin_letters_and_the_marks_translators_use(char c) =>
        Assert.Contains((int)c, FontCodepoints.Base());

    [Theory]
    [InlineData(0x00)]
    [InlineData(0x0A)]
    [InlineData(0x7F)]
    [InlineData(0x85)]
    [InlineData(0x9F)]
    public void Control_characters_get_no_glyph(int codepoint)
    {
        Assert.DoesNotContain(codepoint, FontCodepoints.Base());
        // The added 'a' gives the text one drawable character beside the control character.
        Assert.DoesNotContain(codepoint, FontCodepoints.For(new[] { char.ConvertFromUtf32(codepoint) + "a" }));
    }

    [Fact]
    public void Texts_add_their_characters_once_in_ascending_order_including_ones_beyond_the_basic_plane()
    {
        var points = FontCodepoints.For(new[] { "Привет\nмир", "日本", "🍎 и 🍎", null, "" });

        Assert.Contains('П', points.Select(p => (char)p));
        Assert.Contains(0x65E5, points);
        Assert.Contains(0x1F34E, points);
        // 0xD83C is the first half of the apple's surrogate pair; finding it would mean the text
        // was read by UTF-16 unit, not by codepoint.
        Assert.DoesNotContain(0xD83C, points);
        // One comparison proves both rules: a repeated or misplaced codepoint would make the
        // sequences differ.
        Assert.Equal(points.Distinct().Order(), points);
    }
}
