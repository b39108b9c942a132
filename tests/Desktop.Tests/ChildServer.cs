using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The game server run as its own process exactly as the README starts it (<c>FARMSTEAD_API_KEY=KEY dotnet ...Server
/// --urls ... --db ...</c>), so it can be killed with -9 and started again on the same port and database; and the
/// calls from outside that read what the game left there.
/// </summary>
internal sealed class ChildServer : IDisposable
{
    public const string Key = "DesktopFaultKey0123456789abcdef";

    private readonly string _database;
    private Process? _process;

    private ChildServer(string database) => _database = database;

    public Uri BaseAddress { get; private set; } = null!;

    public static ChildServer Start(string database)
    {
        var server = new ChildServer(database);
        server.Up("http://127.0.0.1:0");
        return server;
    }

    /// <summary>kill -9: nothing in the server gets to run.</summary>
    public void Kill()
    {
        if (_process is not { HasExited: false } process) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Starts it again on the same port and database.</summary>
    public void Restart()
    {
        Kill();
        _process?.Dispose();
        Up(BaseAddress.ToString().TrimEnd('/'));
    }

    private void Up(string urls)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Farmstead.Server.dll"), "--urls", urls, "--db", _database }) start.ArgumentList.Add(a);
        start.Environment["FARMSTEAD_API_KEY"] = Key;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        // The first line names the address (later lines are the server's log).
        var line = _process.StandardOutput.ReadLine() ?? "";
        var at = line.IndexOf("http://", StringComparison.Ordinal);
        if (at < 0)
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail("the server did not start: " + line + _process.StandardError.ReadToEnd());
        }
        BaseAddress = new Uri(line[at..line.IndexOf(' ', at)]);
        // Its output is drained so it never blocks on a full pipe.
        _ = _process.StandardOutput.ReadToEndAsync();
        _ = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The device id the game keeps in its credentials file.</summary>
    public static string DeviceId(string dataDir)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "credentials.json")));
        return prefs.RootElement.GetProperty("device_id").GetProperty("string").GetString()!;
    }

    /// <summary>The stored text of a record, read by an outside guest, or null.</summary>
    public string? Record(string id)
    {
        using var answer = JsonDocument.Parse(Post("db/players/" + id + "/get", Reader()));
        if (!answer.RootElement.GetProperty("exists").GetBoolean()) return null;
        return JsonSerializer.Deserialize<string>(answer.RootElement.GetProperty("raw").GetString()!);
    }

    /// <summary>The ids of the ranking's first page, as an outside player sees it.</summary>
    public List<string> RankingIds()
    {
        var id = "ranker-" + Guid.NewGuid().ToString("N")[..10];
        var token = Guest(id);
        using var page = JsonDocument.Parse(Post("brae/getPageUserByLevel?userId=" + id + "&count=100&page=0", token));
        return page.RootElement.GetProperty("farmUsers").EnumerateArray().Select(u => u.GetProperty("id").GetString()!).ToList();
    }

    private string Reader() => Guest("reader-" + Guid.NewGuid().ToString("N")[..10]);

    private string Guest(string id)
    {
        var reader = Post("auth/guest", null, JsonSerializer.Serialize(new { deviceId = id, secret = "reader-secret-0123456789" }));
        return JsonDocument.Parse(reader).RootElement.GetProperty("token").GetString()!;
    }

    private string Post(string path, string? token, string? body = null)
    {
        using var http = new HttpClient { BaseAddress = BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body ?? "", Encoding.UTF8, "application/json") };
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, path + " answered " + (int)response.StatusCode);
        return response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Kill();
        _process?.Dispose();
    }
}
