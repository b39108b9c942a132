using System.Text.RegularExpressions;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Framework;

/// <summary>The English file of the game has a text for every key the code asks for.</summary>
public sealed class EnglishTextsTests
{
    private static readonly string[] KeysInCode =
    {
        "toastCif", "toastCiso", "toastNec", "toastNectb", "toastNectp", "toastNed", "toastNeftf", "toastNei", "toastNem", "toastNepm",
        "toastNes", "toastPaas", "toastPcto", "toastPotpm", "toastPvna", "toastTwif", "textToastShipdoing", "ects", "ufpta", "textUnlocklevel",
    };

    [Fact]
    public void Every_key_has_an_english_text()
    {
        var table = new Dictionary<string, string>();
        QuillLanguage.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "lg", "en.txt")), table);

        foreach (var key in KeysInCode.Concat(QuillDataCity.DefaultNames))
        {
            Assert.True(table.TryGetValue(key.ToLowerInvariant(), out var text), "no English text for " + key);
            Assert.False(string.IsNullOrWhiteSpace(text));
        }
    }

    [Fact]
    public void No_text_line_of_the_english_file_is_lost_to_a_second_equals_sign()
    {
        // The loader skips such lines without a word; comments and blank lines are meant to be skipped.
        var lines = File.ReadAllLines(Path.Combine(TestContent.Root, "lg", "en.txt"))
            .Where(l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#'));
        Assert.All(lines, l => Assert.Matches(new Regex("^[^=]+=[^=]+$"), l));
    }
}
