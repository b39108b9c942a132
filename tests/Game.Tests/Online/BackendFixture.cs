using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Farmstead.Engine.Data;
using Farmstead.Game.State;
using Farmstead.Server;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// The real game server on a free loopback port with a temporary database, serving one test class, and calls made
/// to it from outside the game (other players signing in, syncing, inviting). Its configuration differs from every
/// balance default so that applying it shows.
/// </summary>
public sealed class BackendFixture : IAsyncLifetime
{
    public const int InitCoin = 250;
    public const int InitGem = 77;
    public const int TimeProduct = 80;
    public const int ExpEarn = 150;
    public const int CoinEarn = 120;
    public const int TimeRewardAds = 30;
    public const int TimeFullAds = 45;

    private readonly string _folder = Directory.CreateTempSubdirectory("farmstead-online-").FullName;
    private GameServer? _server;
    private HttpClient? _http;

    public GameServer Server => _server ?? throw new InvalidOperationException("The server has not started.");
    public string BaseAddress => Server.BaseAddress.ToString();
    public string ApiKey => Server.ApiKey;

    public async Task InitializeAsync()
    {
        var settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(settings, JsonSerializer.Serialize(new
        {
            config = new
            {
                id = "test", initCoin = InitCoin, initGem = InitGem, timeProduct = TimeProduct, expEarn = ExpEarn,
                coinEarn = CoinEarn, timeRewardAds = TimeRewardAds, timeFullAds = TimeFullAds,
            },
        }));
        _server = await GameServer.StartAsync(new ServerOptions
        {
            DatabasePath = Path.Combine(_folder, "game.db"),
            SettingsPath = settings,
            Port = 0,
        });
        _http = new HttpClient { BaseAddress = _server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public async Task DisposeAsync()
    {
        _http?.Dispose();
        if (_server != null) await _server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public static string UniqueId(string prefix) => prefix + "-" + Guid.NewGuid().ToString("N")[..12];

    /// <summary>Signs in as the guest of that device id, as a game would.</summary>
    public RemotePlayer Guest(string deviceId)
    {
        var answer = Post("auth/guest", null, JsonSerializer.Serialize(new { deviceId, secret = "secret-of-" + deviceId }));
        Assert.True(answer.Status == 200, "guest sign-in: " + answer.Status + " " + answer.Text);
        using var json = JsonDocument.Parse(answer.Text);
        return new RemotePlayer(json.RootElement.GetProperty("id").GetString()!, json.RootElement.GetProperty("token").GetString()!);
    }

    /// <summary>A new guest whose summary is on the server.</summary>
    public RemotePlayer SyncedGuest(string prefix, string name, int level, string? profile = null)
    {
        var player = Guest(UniqueId(prefix));
        Sync(player, name, level, profile);
        return player;
    }

    /// <summary>The profile text a game of that account would send.</summary>
    public static string Profile(string accountId, string name) =>
        JsonRecord.ToJson(new QuillUserInfo { mDeviceID = accountId, mName = name, mIDIcon = 3 });

    public void Sync(RemotePlayer player, string name, int level, string? profile = null)
    {
        var body = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["id"] = player.Id, ["name"] = name, ["level"] = level, ["gem"] = 5, ["gold"] = 50, ["times"] = 1,
            ["custom_data"] = profile ?? Profile(player.Id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
            ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0,
            ["tokenFirebase"] = ApiKey,
        });
        var answer = Post("brae/synUserData?currentTime=0", player.Token, body);
        Assert.True(answer.Status == 200, "sync: " + answer.Status + " " + answer.Text);
    }

    /// <summary>A friend action of the outside player towards another, by the server's path name.</summary>
    public RemoteAnswer Act(string path, RemotePlayer me, string otherId) =>
        Post("brae/" + path + "?senderId=" + Uri.EscapeDataString(me.Id) + "&receiverId=" + Uri.EscapeDataString(otherId), me.Token);

    /// <summary>The ids on one ranking page, as the server orders them.</summary>
    public List<string> RankingIds(RemotePlayer asker, int count = 100)
    {
        var answer = Post("brae/getPageUserByLevel?userId=" + Uri.EscapeDataString(asker.Id) + "&count=" + count + "&page=0", asker.Token);
        Assert.Equal(200, answer.Status);
        using var json = JsonDocument.Parse(answer.Text);
        return json.RootElement.GetProperty("farmUsers").EnumerateArray().Select(u => u.GetProperty("id").GetString()!).ToList();
    }

    public RemoteAnswer Post(string pathAndQuery, string? token, string? body = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery)
        {
            Content = new StringContent(body ?? "", Encoding.UTF8, "application/json"),
        };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = _http!.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return new RemoteAnswer((int)response.StatusCode, reader.ReadToEnd());
    }
}
