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
        Assert.Equal(JsonValueKind.String, root.GetProperty("id").ValueKind);
        Assert.Equal(39, server.Server.ApiKey.Length);
        Assert.Equal("players", server.Root);
    }

    [Fact]
    public async Task A_settings_file_sets_the_configuration_the_cloud_root_and_the_api_key()
    {
        var directory = Path.Combine(Path.GetTempPath(), "farmstead-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var settings = Path.Combine(directory, "settings.json");
        File.WriteAllText(settings, """
            { "cloudRoot": "farms", "apiKey": "Key0123456789Key0123456789Key0123456789",
              "config": { "id": "spring", "expEarn": 150, "timeFullAds": 60 } }
            """);
        await using var custom = await GameServer.StartAsync(new ServerOptions { DatabasePath = Path.Combine(directory, "game.db"), SettingsPath = settings });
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
        }
        finally
        {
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
        File.WriteAllText(settings, """{ "cloudRoot": "../escape" }""");
        try
        {
            await Assert.ThrowsAsync<InvalidDataException>(() =>
                GameServer.StartAsync(new ServerOptions { DatabasePath = Path.Combine(directory, "game.db"), SettingsPath = settings }));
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
}
