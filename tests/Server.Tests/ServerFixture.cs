/*
 * Runs a GameServer inside the test process on a manual clock and wraps its HTTP calls for the
 * tests. InitializeAsync must finish before any request, since Server and Http are null until
 * then; xUnit calls it and DisposeAsync for a class fixture, while a test that builds its own
 * instance calls both itself. Requests go through PostAsync, PostOkAsync adds the check for status
 * 200, and PostJsonAsync parses the answer. The player helpers build on these three.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Farmstead.Server.Tests;

/// <summary>One real server on a free loopback port with a temporary database, and the calls the game makes to it.</summary>
public class ServerFixture : IAsyncLifetime
{
    private readonly string directory;
    /// <summary>
    /// True only when the fixture made up its own directory; DisposeAsync then deletes it with all
    /// its contents.
    /// </summary>
    private readonly bool ownsDirectory;

    public ServerFixture()
    {
        directory = Path.Combine(Path.GetTempPath(), "farmstead-server-" + Guid.NewGuid().ToString("N"));
        DatabasePath = Path.Combine(directory, "game.db");
        ownsDirectory = true;
    }

    /// <summary>A server on an existing database file, which stays when the server stops.</summary>
    internal ServerFixture(string databasePath)
    {
        // The path needs a directory part: a bare file name gives an empty string here, which
        // CreateDirectory rejects.
        directory = Path.GetDirectoryName(databasePath)!;
        DatabasePath = databasePath;
    }

    public GameServer Server { get; private set; } = null!;
    public HttpClient Http { get; private set; } = null!;
    /// <summary>
    /// The server takes its time from this clock, so a test can pass a lockout with Advance instead
    /// of waiting.
    /// </summary>
    public ManualClock Clock { get; } = new();
    public string DatabasePath { get; }
    public string Root => Server.CloudRoot;

    public virtual async Task InitializeAsync()
    {
        // Does nothing when the directory exists, so both constructors can share this step.
        Directory.CreateDirectory(directory);
        // The machine's own FARMSTEAD_API_KEY stays out: each test server makes its key.
        Server = await GameServer.StartAsync(new ServerOptions { DatabasePath = DatabasePath, Clock = Clock, Environment = _ => null });
        Http = new HttpClient { BaseAddress = Server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public async Task DisposeAsync()
    {
        // The client goes first, then the server, and the directory last, because a running server
        // still uses the database in it.
        Http.Dispose();
        await Server.DisposeAsync();
        if (ownsDirectory)
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// Escapes a query value, so "old TIMER" is sent as "old%20TIMER" and an ampersand in a name
    /// cannot start a new parameter.
    /// </summary>
    public static string Q(string value) => Uri.EscapeDataString(value);

    /// <summary>
    /// Adds a hyphen and 12 hex digits, so "Lock" becomes 17 characters; tests sharing a server
    /// thus avoid each other's names.
    /// </summary>
    public static string UniqueId(string prefix) => prefix + "-" + Guid.NewGuid().ToString("N")[..12];

    /// <summary>A POST as the game sends it: JSON content type, the body only when given.</summary>
    public Task<HttpResponseMessage> PostAsync(string pathAndQuery, string? token, string? jsonBody = null)
    {
        // The path is relative and is resolved against the client's base address. The status is
        // not checked, so tests of refusals use this method and dispose the response themselves.
        var request = new HttpRequestMessage(HttpMethod.Post, pathAndQuery)
        {
            Content = new StringContent(jsonBody ?? "", Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        return Http.SendAsync(request);
    }

    public async Task<string> PostOkAsync(string pathAndQuery, string? token, string? jsonBody = null)
    {
        using var response = await PostAsync(pathAndQuery, token, jsonBody);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.StatusCode == HttpStatusCode.OK, $"{pathAndQuery}: {(int)response.StatusCode} {text}");
        return text;
    }

    public async Task<JsonElement> PostJsonAsync(string pathAndQuery, string? token, string? jsonBody = null)
    {
        using var document = JsonDocument.Parse(await PostOkAsync(pathAndQuery, token, jsonBody));
        // The clone outlives the document, which is disposed on return; reading the bare root
        // element afterwards would throw.
        return document.RootElement.Clone();
    }

    /// <summary>
    /// Each call makes a new device id and so a new guest. The secret follows from the id, and the
    /// player's id and token are taken from the server's answer.
    /// </summary>
    public async Task<Player> GuestAsync(string prefix)
    {
        var id = UniqueId(prefix);
        var answer = await PostJsonAsync("auth/guest", null, GuestBody(id, "secret-of-" + id));
        return new Player(answer.GetProperty("id").GetString()!, answer.GetProperty("token").GetString()!);
    }

    public static string GuestBody(string deviceId, string secret) => JsonSerializer.Serialize(new { deviceId, secret });

    public static string ProviderBody(string provider, string name, string password, string pictureUrl = "") =>
        JsonSerializer.Serialize(new { provider, name, password, pictureUrl });

    /// <summary>The user-data body the game's sync sends.</summary>
    public string SyncBody(Player player, string name, int level, string? profile = null, string? apiKey = null, string? id = null) =>
        JsonSerializer.Serialize(SyncFields(player, name, level, profile, apiKey, id));

    /// <summary>The fields of <see cref="SyncBody"/>, for a test to change one.</summary>
    public Dictionary<string, object> SyncFields(Player player, string name, int level, string? profile = null, string? apiKey = null, string? id = null) =>
        new()
        {
            ["id"] = id ?? player.Id, ["name"] = name, ["level"] = level, ["gem"] = 10, ["gold"] = 100 + level, ["times"] = 1,
            ["custom_data"] = profile ?? Profile.Json(player.Id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
            ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0,
            ["tokenFirebase"] = apiKey ?? Server.ApiKey,
        };

    /// <summary>
    /// Fails the test unless the server answers 200. SyncFields derives gold from the level, so
    /// level 7 is sent with gold 107, and puts in the server's own API key.
    /// </summary>
    public Task SyncAsync(Player player, string name, int level, string? profile = null) =>
        PostOkAsync("brae/synUserData?currentTime=1773489600000", player.Token, SyncBody(player, name, level, profile));

    /// <summary>
    /// The name follows from the prefix alone: two calls with "seeker" give two players, both named
    /// "Farmer seeker", with different ids.
    /// </summary>
    public async Task<Player> SyncedGuestAsync(string prefix, int level = 1)
    {
        var player = await GuestAsync(prefix);
        await SyncAsync(player, "Farmer " + prefix, level);
        return player;
    }

    public Task<JsonElement> FriendsAsync(Player player) => PostJsonAsync($"brae/getAllFriends?id={Q(player.Id)}", player.Token);

    public Task<JsonElement> InvitationsAsync(Player player) => PostJsonAsync($"brae/getAllInviteFriends?id={Q(player.Id)}", player.Token);

    public Task<JsonElement> SearchAsync(Player player, string text) =>
        PostJsonAsync($"brae/findUserByName?id={Q(player.Id)}&searchText={Q(text)}", player.Token);

    /// <summary>
    /// The acting player is the sender and its token signs the request. The raw response is
    /// returned so that a test can also expect a refusal.
    /// </summary>
    public Task<HttpResponseMessage> ActionAsync(string path, Player me, Player other) =>
        PostAsync($"brae/{path}?senderId={Q(me.Id)}&receiverId={Q(other.Id)}", me.Token);

    public async Task<string> RelationshipAsync(Player me, Player other) =>
        await PostOkAsync($"brae/getRelationship?senderId={Q(me.Id)}&receiverId={Q(other.Id)}", me.Token);
}
