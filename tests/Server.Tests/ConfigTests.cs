/*
 * Checks where the server's settings come from and which values stop it from starting. The
 * defaults and the sync are tested on the shared ServerFixture; the other tests start their own
 * GameServer with a temporary directory, a settings file or an Environment function in place of
 * the real environment variables. Those servers must be stopped before their directory is deleted,
 * since the database lies in it.
 */
using System.Net;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class ConfigTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task Without_a_settings_file_the_configuration_is_the_balance_defaults()
    {
        // No token: the configuration is fetched before anyone signs in.
        var text = await server.Http.GetStringAsync("brae/getAppConfig?os=android&package_name=com.farmstead.game&currentTime=1773489600000");
        using var config = JsonDocument.Parse(text);
        var root = config.RootElement;
        Assert.Equal(100, root.GetProperty("initCoin").GetInt32());
        Assert.Equal(10, root.GetProperty("initGem").GetInt32());
        Assert.Equal(100, root.GetProperty("timeProduct").GetInt32());
        Assert.Equal(100, root.GetProperty("expEarn").GetInt32());
        Assert.Equal(100, root.GetProperty("coinEarn").GetInt32());
        Assert.Equal(180, root.GetProperty("timeRewardAds").GetInt32());
        Assert.Equal(180, root.GetProperty("timeFullAds").GetInt32());
        // The id has no fixed default here; it just has to be a string and not null or a number.
        Assert.Equal(JsonValueKind.String, root.GetProperty("id").ValueKind);
        Assert.Equal(39, server.Server.ApiKey.Length);
        Assert.Equal("players", server.Root);
        // The root is asked for without a token too, and must agree with the one the fixture uses
        // for its record paths.
        using var cloudRoot = JsonDocument.Parse(await server.Http.GetStringAsync("brae/cloudRoot"));
        Assert.Equal("players", cloudRoot.RootElement.GetProperty("cloudRoot").GetString());
    }

    [Fact]
    public async Task A_settings_file_sets_the_configuration_the_cloud_root_and_the_api_key()
    {
        var directory = Path.Combine(Path.GetTempPath(), "farmstead-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var settings = Path.Combine(directory, "settings.json");
        // The file sets three of the config values and leaves out the rest. initCoin is one of
        // those left out and must still read 100 below, so the file is laid over the defaults and
        // does not replace them.
        File.WriteAllText(settings, """
            { "cloudRoot": "farms", "apiKey": "Key0123456789Key0123456789Key0123456789",
              "config": { "id": "spring", "expEarn": 150, "timeFullAds": 60 } }
            """);
        // Environment answers null for each name, which keeps variables set on the test machine
        // from changing the result.
        await using var custom = await GameServer.StartAsync(new ServerOptions
        {
            DatabasePath = Path.Combine(directory, "game.db"), SettingsPath = settings, Environment = _ => null,
        });
        using var http = new HttpClient { BaseAddress = custom.BaseAddress };
        try
        {
            using var config = JsonDocument.Parse(await http.GetStringAsync("brae/getAppConfig"));
            Assert.Equal("spring", config.RootElement.GetProperty("id").GetString());
            Assert.Equal(150, config.RootElement.GetProperty("expEarn").GetInt32());
            Assert.Equal(60, config.RootElement.GetProperty("timeFullAds").GetInt32());
            Assert.Equal(100, config.RootElement.GetProperty("initCoin").GetInt32());
            Assert.Equal("Key0123456789Key0123456789Key0123456789", custom.ApiKey);
            Assert.Equal("farms", custom.CloudRoot);
            // A game pointed at this server asks it for the root, with no token yet.
            using var root = JsonDocument.Parse(await http.GetStringAsync("brae/cloudRoot"));
            Assert.Equal("farms", root.RootElement.GetProperty("cloudRoot").GetString());
            // The root can be read but not posted to: the path exists, so the answer is 405 and
            // not 404.
            using var post = await http.PostAsync("brae/cloudRoot", new StringContent("{}", System.Text.Encoding.UTF8, "application/json"));
            Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        }
        finally
        {
            // The await using at the top disposes the server when the method ends, which is after
            // this block. The explicit stop is needed so that the database is let go before its
            // directory is deleted.
            await custom.StopAsync();
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task A_settings_file_with_a_bad_root_stops_the_start()
    {
        var directory = Path.Combine(Path.GetTempPath(), "farmstead-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var settings = Path.Combine(directory, "settings.json");
        // A root becomes a part of the db/{root}/{id} paths, and this one holds dots and a slash.
        // The start must fail with InvalidDataException instead of going on with another root.
        File.WriteAllText(settings, """{ "cloudRoot": "../escape" }""");
        try
        {
            await Assert.ThrowsAsync<InvalidDataException>(() =>
                GameServer.StartAsync(new ServerOptions { DatabasePath = Path.Combine(directory, "game.db"), SettingsPath = settings, Environment = _ => null }));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task A_sync_with_the_server_key_is_accepted()
    {
        var player = await server.GuestAsync("keyed");
        using var response = await server.PostAsync("brae/synUserData?currentTime=1", player.Token, server.SyncBody(player, "Keyed", 2));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// Three different keys, so that the one the server reports tells which source won. Each is 39
    /// letters and digits, the length of the key the fixture's server has.
    /// </summary>
    private const string SettingsKey = "Settings0123456789Settings0123456789abc";
    private const string VariableKey = "Variable0123456789Variable0123456789abc";
    private const string OptionKey = "Option0123456789Option0123456789abcdefg";

    /// <summary>
    /// The rows add one source at a time: the file alone, then the variable over the file, then the
    /// option over both. The last row has no settings file and shows that the variable is enough by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, SettingsKey)]
    [InlineData(null, VariableKey, true, VariableKey)]
    [InlineData(OptionKey, VariableKey, true, OptionKey)]
    [InlineData(null, VariableKey, false, VariableKey)]
    public async Task The_api_key_comes_from_the_options_then_FARMSTEAD_API_KEY_then_the_settings_file(
        string? option, string? variable, bool withSettings, string expected)
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-key-").FullName;
        var settings = Path.Combine(directory, "settings.json");
        // With two dollar signs the double braces insert the key, while the single braces stay as
        // JSON.
        File.WriteAllText(settings, $$"""{ "apiKey": "{{SettingsKey}}" }""");
        try
        {
            // Declared inside the try, so the server is disposed when that block ends, before the
            // finally deletes the directory. The settings file is written for each row but passed
            // on just when withSettings is true.
            await using var keyed = await GameServer.StartAsync(new ServerOptions
            {
                DatabasePath = Path.Combine(directory, "game.db"), SettingsPath = withSettings ? settings : null, ApiKey = option,
                Environment = name => name == "FARMSTEAD_API_KEY" ? variable : null, RequireApiKey = true,
            });
            Assert.Equal(expected, keyed.ApiKey);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// The rows are no key, one that is too short, and one of 40 characters whose spaces and
    /// exclamation marks are the trouble. No settings file or option is given, so the variable is
    /// the one source left.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("short")]
    [InlineData("has spaces and symbols!! 0123456789 0123")]
    public async Task A_server_that_needs_a_key_does_not_start_without_a_good_one(string? variable)
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-key-").FullName;
        try
        {
            var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServer.StartAsync(new ServerOptions
            {
                DatabasePath = Path.Combine(directory, "game.db"), Environment = _ => variable, RequireApiKey = true,
            }));
            // The two failures need different messages: without a key the operator must learn the
            // name of the variable to set, and with a bad key what it may consist of.
            Assert.Contains(variable is null ? "FARMSTEAD_API_KEY" : "letters and digits", error.Message);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
