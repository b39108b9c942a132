using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Farmstead.Server.Bench;

/// <summary>A game server on a free loopback port with a database in a temporary folder that goes when it stops.</summary>
internal sealed class BenchServer : IAsyncDisposable
{
    private readonly string folder;

    private BenchServer(string folder, GameServer server)
    {
        this.folder = folder;
        Server = server;
    }

    public GameServer Server { get; }
    public string DatabasePath => Path.Combine(folder, "bench.db");

    public static async Task<BenchServer> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("farmstead-bench-").FullName;
        var server = await GameServer.StartAsync(new ServerOptions { DatabasePath = Path.Combine(folder, "bench.db"), Port = 0, Environment = _ => null });
        return new BenchServer(folder, server);
    }

    /// <summary>A client of its own, as one game window has.</summary>
    public HttpClient NewClient() => new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
    {
        BaseAddress = Server.BaseAddress,
        Timeout = TimeSpan.FromSeconds(10),
    };

    public static HttpRequestMessage Post(string pathAndQuery, string? token, string body = "")
    {
        var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    public static HttpRequestMessage Post(string pathAndQuery, string token, ReadOnlyMemory<byte> body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery) { Content = new ReadOnlyMemoryContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return request;
    }

    /// <summary>Signs in the guest of that device id; its bearer token.</summary>
    public static async Task<string> GuestAsync(HttpClient http, string deviceId)
    {
        using var request = Post("auth/guest", null, JsonSerializer.Serialize(new { deviceId, secret = "bench-secret-" + deviceId }));
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return json.RootElement.GetProperty("token").GetString()!;
    }

    /// <summary>The body the game's user-data sync sends, with a profile of the usual size.</summary>
    public string SyncBody(string id, string name, int level) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["id"] = id, ["name"] = name, ["level"] = level, ["gem"] = 10, ["gold"] = 1_000 + level, ["times"] = 2,
        ["custom_data"] = Profile(id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
        ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0,
        ["tokenFirebase"] = Server.ApiKey,
    });

    public static string Profile(string id, string name) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["mDeviceID"] = id, ["mID_FB"] = "", ["mID_Google"] = "", ["mID_Apple"] = "", ["mName"] = name, ["mIDIcon"] = 4,
        ["mIDFlag"] = 12, ["mIDVip"] = 0, ["mIDBorderIcon"] = 2, ["urlIcGoogle"] = "", ["urlIcFacebook"] = "",
    });

    /// <summary>A player record of about <paramref name="size"/> characters once sent as a string, with its counter <c>n</c>.</summary>
    public static string Record(string id, int n, int size)
    {
        // Buildings as the game writes them; each one is about 140 bytes sent, its quotes escaped as \\u0022.
        var count = Math.Max(1, size / 140);
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["mDeviceID"] = id, ["n"] = n, ["mName"] = "Bench " + id,
            ["list"] = Enumerable.Range(0, count).Select(b => new Dictionary<string, object>
            {
                ["mID_Build"] = b, ["mPosX"] = b * 1.25, ["mPosY"] = -b * 0.75, ["mAreaX"] = b % 40, ["mName"] = "Bakery",
            }),
        });
    }

    /// <summary>A stored value as a cloud read gives it back: quoted, with only backslash and double quote escaped.</summary>
    public static string Quoted(string value) => "\"" + value.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
