using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Farmstead.Server;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// The real game server on a loopback port with a temporary database, for one test: it can be stopped (as a crash
/// would take it away) and started again on the same port and database. Calls from outside the game read and write
/// the cloud as other players would.
/// </summary>
public sealed class LiveServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farmstead-live-").FullName;
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private GameServer? _server;

    private readonly string? _settings;

    private LiveServer(string cloudRoot)
    {
        CloudRoot = cloudRoot;
        if (cloudRoot == "players") return;
        _settings = Path.Combine(_folder, "settings.json");
        File.WriteAllText(_settings, JsonSerializer.Serialize(new { cloudRoot }));
    }

    public int Port { get; private set; }
    public string BaseAddress => "http://127.0.0.1:" + Port + "/";
    public string ApiKey { get; } = "TestKey0123456789TestKey0123456789abcde";
    public string CloudRoot { get; }
    public bool IsRunning => _server != null;
    public string DatabasePath => Path.Combine(_folder, "game.db");

    /// <summary>A server keeping its records under <paramref name="cloudRoot"/> (told by its settings file).</summary>
    public static LiveServer Start(string cloudRoot = "players")
    {
        var live = new LiveServer(cloudRoot);
        live.Up(0);
        return live;
    }

    /// <summary>Takes the server away at once, as a crash of its process would.</summary>
    public void Stop()
    {
        var server = _server;
        _server = null;
        if (server != null) Task.Run(() => server.StopAsync()).GetAwaiter().GetResult();
    }

    /// <summary>Starts it again on the same port and database.</summary>
    public void Restart()
    {
        Stop();
        Up(Port);
    }

    private void Up(int port)
    {
        _server = Task.Run(() => GameServer.StartAsync(new ServerOptions { DatabasePath = DatabasePath, Port = port, ApiKey = ApiKey, SettingsPath = _settings })).GetAwaiter().GetResult();
        Port = _server.BaseAddress.Port;
    }

    /// <summary>Signs a device in as its guest; the id and token.</summary>
    public (string Id, string Token) Guest(string deviceId, string secret = "outside-secret-0123456789")
    {
        var (status, text) = Post("auth/guest", null, JsonSerializer.Serialize(new { deviceId, secret }));
        Assert.True(status == 200, "guest sign-in " + status + " " + text);
        using var json = JsonDocument.Parse(text);
        return (json.RootElement.GetProperty("id").GetString()!, json.RootElement.GetProperty("token").GetString()!);
    }

    /// <summary>The stored text of a record, or null when there is none.</summary>
    public string? Record(string id)
    {
        var reader = Guest("reader-" + Guid.NewGuid().ToString("N")[..12]);
        var (status, text) = Post("db/" + CloudRoot + "/" + id + "/get", reader.Token);
        Assert.True(status == 200, "cloud read " + status + " " + text);
        using var json = JsonDocument.Parse(text);
        if (!json.RootElement.GetProperty("exists").GetBoolean()) return null;
        // Only backslash and quote are escaped in the raw form, so reading it as a JSON string gives the text back.
        return JsonSerializer.Deserialize<string>(json.RootElement.GetProperty("raw").GetString()!);
    }

    /// <summary>Stores a record text as its owner.</summary>
    public void SetRecord(string id, string token, string text)
    {
        var (status, answer) = Post("db/" + CloudRoot + "/" + id, token, JsonSerializer.Serialize(text));
        Assert.True(status == 200, "cloud write " + status + " " + answer);
    }

    /// <summary>Puts a record text straight into the server's database, as damage from outside would: the server itself stores only JSON object records.</summary>
    public void SeedRecord(string id, string text)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA busy_timeout=5000; INSERT INTO cloud(root, id, value, updated_ms) VALUES($root, $id, $value, 0) " +
            "ON CONFLICT(root, id) DO UPDATE SET value = excluded.value;";
        command.Parameters.AddWithValue("$root", CloudRoot);
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$value", text);
        command.ExecuteNonQuery();
    }

    public (int Status, string Text) Post(string path, string? token, string? body = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, BaseAddress + path)
        {
            Content = new StringContent(body ?? "", Encoding.UTF8, "application/json"),
        };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = _http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, reader.ReadToEnd());
    }

    public void Dispose()
    {
        Stop();
        _http.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
