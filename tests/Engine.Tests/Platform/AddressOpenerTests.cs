/*
 * Offers each bad string to both the system opener and the recording one, and expects refusal from
 * both. The accepted case uses the recording opener alone, because a system opener would hand a
 * good address to the desktop during the test run.
 */
using Farmstead.Engine.Platform;

namespace Farmstead.Engine.Tests.Platform;

/// <summary>Every address opener takes absolute http and https addresses only: nothing else reaches the desktop's opener.</summary>
public sealed class AddressOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("--help")]
    [InlineData("review page")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused(string address)
    {
        Assert.False(new SystemAddressOpener().Open(address));
        var recording = new RecordingAddressOpener();
        Assert.False(recording.Open(address));
        Assert.Empty(recording.Opened);
    }

    [Fact]
    public void A_web_address_is_accepted()
    {
        var recording = new RecordingAddressOpener();
        // The spaces around the address are trimmed before it is recorded.
        Assert.True(recording.Open(" https://farmstead.example/review?id=a "));
        Assert.Equal(["https://farmstead.example/review?id=a"], recording.Opened);
    }
}
