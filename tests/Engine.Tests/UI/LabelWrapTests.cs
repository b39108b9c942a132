/*
 * Checks where a label breaks its text and how it treats text beyond its character cap. LabelOf
 * builds a label of known width, a Frame lays it out, and the tests read label.Lines.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

/// <summary>How a label breaks its text into lines (the headless measure: each character is half the size wide).</summary>
public sealed class LabelWrapTests : UiTest
{
    /// <summary>
    /// The box's width limits the label; its height of 400 is ample for the short samples.
    /// </summary>
    private Label LabelOf(string text, float width)
    {
        var box = UIObject.Create("Box", NewCanvas().Transform).AddComponent<Image>();
        box.Rect().SizeDelta = new Vector2(width, 400);
        box.Color = Color.Clear;
        return UIBuilder.Label(box.Transform, text, 20);
    }

    // At size 20 a character is 10 wide: a width of 55 holds five characters.
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three", "one|two|three")]
    [InlineData("ab cd ef gh", "ab cd|ef gh")]
    [InlineData("abcdefghijkl", "abcde|fghij|kl")]
    [InlineData("ab abcdefghijkl", "ab|abcde|fghij|kl")]
    [InlineData("abcd\nef gh ij", "abcd|ef gh|ij")]
    [InlineData("ab  cd", "ab |cd")]
    [InlineData("a😀b😀c😀d", "a😀b|😀c😀|d")]
    public void Words_wrap_at_spaces_and_a_word_wider_than_the_line_is_cut_between_letters(string text, string lines)
    {
        // In "ab  cd" only the space at the break is dropped, so the first one stays. An emoji
        // counts as two chars: "a😀b" is four, and the next pair would make six, so it moves down
        // whole.
        var label = LabelOf(text, 55);
        Frame();

        Assert.Equal(lines.Split('|'), label.Lines);
    }

    [Fact]
    public void An_unbreakable_text_far_longer_than_a_label_is_cut_at_the_cap_and_wrapped_into_whole_lines()
    {
        var name = new string('W', 200_000);
        // A width of 105 at 10 per character holds ten characters.
        var label = LabelOf(name, 105);
        Frame();

        // Exact only while MaxCharacters is a multiple of ten, because integer division drops a
        // partly filled last line.
        Assert.Equal(Label.MaxCharacters / 10, label.Lines.Count);
        Assert.All(label.Lines.Take(label.Lines.Count - 1), l => Assert.Equal(10, l.Length));
        Assert.EndsWith("\u2026", label.Lines[^1]);
        // The ellipsis counts towards the cap.
        Assert.Equal(Label.MaxCharacters, label.Lines.Sum(l => l.Length));
    }
}
