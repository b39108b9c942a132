/*
 * Feeds StandaloneKey.Read different values of the environment variable and checks the returned
 * key together with the reason given.
 */
using Farmstead.Desktop;

namespace Farmstead.Desktop.Tests;

/// <summary>The key a game pointed at a standalone server must carry, or the reason it cannot start.</summary>
public class StandaloneKeyTests
{
    /// <summary>
    /// The hyphenated key has 27 characters, so only the hyphen rules it out. The last case shows
    /// that surrounding blanks are trimmed.
    /// </summary>
    [Theory]
    [InlineData(null, null, "needs the server's key")]
    [InlineData("  ", null, "needs the server's key")]
    [InlineData("short1", null, "16 to 128 letters and digits")]
    [InlineData("Key0123456789-Key0123456789", null, "16 to 128 letters and digits")]
    [InlineData(" Key0123456789Key0123456789 ", "Key0123456789Key0123456789", "")]
    public void The_key_comes_from_the_environment_or_the_reason_is_told(string? variable, string? key, string problem)
    {
        var read = StandaloneKey.Read(name => name == "FARMSTEAD_API_KEY" ? variable : null, out var reason);

        Assert.Equal(key, read);
        if (problem.Length == 0) Assert.Equal("", reason);
        else Assert.Contains(problem, reason);
    }
}
