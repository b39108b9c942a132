/*
 * Checks that ShownName.Clean trims a name, drops control, invisible and private-use characters,
 * turns a no-break space into a plain one, and caps the length.
 */
using Farmstead.Game.Framework;

namespace Farmstead.Game.Tests.Framework;

/// <summary>Names from records and backend rows as they may be shown.</summary>
public sealed class ShownNameTests
{
    [Theory]
    [InlineData("Rosa", "Rosa")]
    [InlineData("  Zoë Farm ", "Zoë Farm")]
    [InlineData("Ro\u202Esa", "Rosa")]
    [InlineData("a\u200Bb\u200Dc\u2066d", "abcd")]
    [InlineData("line\nbreak\ttab\u0000nul", "linebreaktabnul")]
    [InlineData("para\u2029sep\u2028line", "parasepline")]
    [InlineData("\u3164\u115F", "")]
    [InlineData("private\uE000use", "privateuse")]
    [InlineData("farm\u00A0name", "farm name")]
    [InlineData("農場🌾", "農場🌾")]
    [InlineData(null, "")]
    public void Only_what_may_be_shown_is_kept(string? name, string shown)
    {
        Assert.Equal(shown, ShownName.Clean(name));
    }

    [Fact]
    public void A_lone_half_of_a_pair_is_left_out()
    {
        // Joined at run time because attribute strings are stored as UTF-8, which cannot hold half
        // a surrogate pair.
        Assert.Equal("lonehalf", ShownName.Clean("lone" + '\uD800' + "half"));
    }

    [Fact]
    public void A_long_name_is_cut_without_splitting_a_character()
    {
        Assert.Equal(ShownName.MaxLength, ShownName.Clean(new string('W', 200_000)).Length);
        // Each emoji takes two chars, so 100 of them make 200, and a careless cut could fall
        // inside a pair.
        var emoji = ShownName.Clean(string.Concat(Enumerable.Repeat("🌾", 100)));
        Assert.Equal(ShownName.MaxLength, emoji.Length);
        // A high surrogate at the end would mean that its other half was cut off.
        Assert.False(char.IsHighSurrogate(emoji[^1]));
    }
}
