/*
 * Pins the rule CloudPath.IsValidSegment applies to one path segment: ASCII letters, digits,
 * dashes and underscores, from 1 to 128 characters, with null answered by false instead of an
 * exception.
 */
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class CloudPathTests
{
    /// <summary>
    /// The row ending in a newline guards against a pattern closed with $, which in .NET also
    /// matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("0f3a9c2e5b7d4e1f8a6b2c9d0e4f1a3b", true)]
    [InlineData("108923451234567890123", true)]
    [InlineData("guest_device-1", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("../players", false)]
    [InlineData("a/b", false)]
    [InlineData("a b", false)]
    [InlineData("a.b", false)]
    [InlineData("a%2Fb", false)]
    [InlineData("ü", false)]
    [InlineData("id\n", false)]
    public void Only_ascii_letters_digits_dashes_and_underscores_make_a_segment(string? segment, bool valid)
    {
        Assert.Equal(valid, CloudPath.IsValidSegment(segment));
    }

    [Fact]
    public void A_segment_may_be_128_characters_long_and_no_longer()
    {
        Assert.True(CloudPath.IsValidSegment(new string('a', 128)));
        Assert.False(CloudPath.IsValidSegment(new string('a', 129)));
    }
}
