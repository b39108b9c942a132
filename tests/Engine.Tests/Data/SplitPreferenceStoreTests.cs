/*
 * Checks that an engine host's preferences look like one store to callers while credentials live
 * in a second file. Each test opens a headless host on a temporary folder through Open, uses the
 * store it exposes, then opens another host on the same folder to see what persisted. Damage is
 * simulated by overwriting one of the two files between the openings, and the other file's content
 * must not suffer.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Data;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Data;

/// <summary>The credentials kept in a private file of their own, apart from the other preferences.</summary>
[Collection(HostCollection.Name)]
public sealed class SplitPreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farmstead-split-").FullName;

    private string General => Path.Combine(_folder, "prefs.json");
    private string Credentials => Path.Combine(_folder, EngineHost.CredentialsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Starts a host with "secret" and "phase" as credential keys and shuts it down before
    /// returning. The store stays usable after the host is disposed, and callers must call Save
    /// themselves to persist what they set.
    /// </summary>
    private IPreferenceStore Open(out bool damaged)
    {
        var host = HeadlessBackend.CreateHost(new EngineOptions { UserDataDir = _folder, CredentialKeys = ["secret", "phase"] });
        damaged = host.CredentialsDamaged;
        var prefs = host.Prefs;
        host.Dispose();
        return prefs;
    }

    [Fact]
    public void Credentials_go_to_their_own_owner_only_file_and_everything_else_stays_in_the_preferences()
    {
        var prefs = Open(out _);
        prefs.SetString("secret", "s3cret-value-0123456789");
        prefs.SetInt("phase", 2);
        prefs.SetInt("volume", 7);
        prefs.Save();

        Assert.DoesNotContain("s3cret", File.ReadAllText(General));
        Assert.Contains("s3cret", File.ReadAllText(Credentials));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the permission
        // check is skipped there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Credentials));
        var again = Open(out var damaged);
        Assert.False(damaged);
        Assert.Equal(("s3cret-value-0123456789", 2, 7), (again.GetString("secret"), again.GetInt("phase"), again.GetInt("volume")));
    }

    [Fact]
    public void Credentials_an_older_preferences_file_holds_move_to_their_own_file_with_their_kinds()
    {
        // A plain PreferenceStore puts everything in the one general file, which gives the
        // starting state for the move.
        var old = new PreferenceStore(General);
        old.SetString("secret", "old-secret-0123456789");
        old.SetInt("phase", 3);
        // This key is not among the CredentialKeys given in Open, yet it must move to the
        // credentials file as well.
        old.SetString("device_id", "0123456789abcdef0123456789abcdef");
        old.SetInt("volume", 4);
        old.Save();

        // No Save follows, so the move must already be on disk once the host has been opened and
        // disposed.
        var prefs = Open(out _);

        Assert.Equal(("old-secret-0123456789", 3, 4), (prefs.GetString("secret"), prefs.GetInt("phase"), prefs.GetInt("volume")));
        Assert.DoesNotContain("old-secret", File.ReadAllText(General));
        Assert.Contains("0123456789abcdef0123456789abcdef", File.ReadAllText(Credentials));
    }

    [Theory]
    [InlineData("{\"secret\":")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[]")]
    public void A_damaged_preferences_file_keeps_the_credentials(string damage)
    {
        var prefs = Open(out _);
        prefs.SetString("secret", "kept-secret-0123456789");
        prefs.SetInt("volume", 7);
        prefs.Save();
        File.WriteAllText(General, damage);

        var again = Open(out var damaged);

        Assert.False(damaged);
        Assert.Equal("kept-secret-0123456789", again.GetString("secret"));
        // The general file is lost, so "volume" falls back to the default 0 instead of the saved
        // 7.
        Assert.Equal(0, again.GetInt("volume"));
    }

    [Fact]
    public void A_damaged_credentials_file_is_kept_aside_and_told()
    {
        var prefs = Open(out _);
        prefs.SetString("secret", "lost-secret-0123456789");
        prefs.Save();
        // JSON cut off in the middle, as an interrupted write could leave it.
        File.WriteAllText(Credentials, "{\"secret\":{\"string\":");

        var again = Open(out var damaged);

        Assert.True(damaged);
        Assert.False(again.HasKey("secret"));
        Assert.Equal("{\"secret\":{\"string\":", File.ReadAllText(Credentials + ".corrupt"));
    }
}
