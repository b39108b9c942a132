using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Farmstead.Server.Tests;

public class RefusalTests(RefusalFixture server) : IClassFixture<RefusalFixture>
{
    private string Me => server.Me.Id;
    private string Other => server.Other.Id;
    private string Root => server.Root;

    [Theory]
    [InlineData("no token", HttpStatusCode.Unauthorized)]
    [InlineData("unknown token", HttpStatusCode.Unauthorized)]
    [InlineData("no token on a cloud write", HttpStatusCode.Unauthorized)]
    [InlineData("no token on a cloud read", HttpStatusCode.Unauthorized)]
    [InlineData("sync as another player", HttpStatusCode.Forbidden)]
    [InlineData("sync with a wrong API key", HttpStatusCode.Forbidden)]
    [InlineData("sync without an API key", HttpStatusCode.Forbidden)]
    [InlineData("ranking as another player", HttpStatusCode.Forbidden)]
    [InlineData("friends of another player", HttpStatusCode.Forbidden)]
    [InlineData("invitations of another player", HttpStatusCode.Forbidden)]
    [InlineData("search as another player", HttpStatusCode.Forbidden)]
    [InlineData("unfriend as another player", HttpStatusCode.Forbidden)]
    [InlineData("invite as another player", HttpStatusCode.Forbidden)]
    [InlineData("relationship as another player", HttpStatusCode.Forbidden)]
    [InlineData("send a gift as another player", HttpStatusCode.Forbidden)]
    [InlineData("receive another player's gift", HttpStatusCode.Forbidden)]
    [InlineData("delete another player", HttpStatusCode.Forbidden)]
    [InlineData("count another player's adverts", HttpStatusCode.Forbidden)]
    [InlineData("write another player's cloud record", HttpStatusCode.Forbidden)]
    [InlineData("remove another player's cloud record", HttpStatusCode.Forbidden)]
    [InlineData("GET on a POST path", HttpStatusCode.MethodNotAllowed)]
    [InlineData("GET on a cloud path", HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST on the configuration path", HttpStatusCode.MethodNotAllowed)]
    [InlineData("POST with a text body", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("POST without a content type", HttpStatusCode.UnsupportedMediaType)]
    [InlineData("an Origin header", HttpStatusCode.Forbidden)]
    [InlineData("an Origin header on the configuration", HttpStatusCode.Forbidden)]
    [InlineData("a foreign Host", HttpStatusCode.BadRequest)]
    [InlineData("a Host on another port", HttpStatusCode.BadRequest)]
    [InlineData("a search text over 30 characters", HttpStatusCode.BadRequest)]
    [InlineData("a cloud body over 4 MB", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("a sync body over 64 KB", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("a cloud write that is not UTF-8", HttpStatusCode.BadRequest)]
    [InlineData("a cloud string with a lone surrogate", HttpStatusCode.BadRequest)]
    [InlineData("a cloud record with a lone surrogate", HttpStatusCode.BadRequest)]
    [InlineData("a cloud record key with a lone surrogate", HttpStatusCode.BadRequest)]
    [InlineData("a cloud value that is plain text", HttpStatusCode.BadRequest)]
    [InlineData("a cloud value that is an array", HttpStatusCode.BadRequest)]
    [InlineData("a cloud value that is empty", HttpStatusCode.BadRequest)]
    [InlineData("a cloud body with text after the string", HttpStatusCode.BadRequest)]
    [InlineData("a sync body that is not UTF-8", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a lone surrogate", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a NUL", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a newline", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a bidi override", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a zero-width space", HttpStatusCode.BadRequest)]
    [InlineData("a sync name with a Hangul filler", HttpStatusCode.BadRequest)]
    [InlineData("a sync at level 0", HttpStatusCode.BadRequest)]
    [InlineData("a sync at level 100001", HttpStatusCode.BadRequest)]
    [InlineData("a sync with negative gold", HttpStatusCode.BadRequest)]
    [InlineData("a sync with negative gems", HttpStatusCode.BadRequest)]
    [InlineData("a sync with negative times", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile is an array", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile holds a lone surrogate", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile name holds a bidi override", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile picture is on loopback", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile picture is on a private network", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile picture is a file", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile picture is another loopback path", HttpStatusCode.BadRequest)]
    [InlineData("a cloud id with a dot", HttpStatusCode.BadRequest)]
    [InlineData("a cloud id over 128 characters", HttpStatusCode.BadRequest)]
    [InlineData("a cloud path under another root", HttpStatusCode.NotFound)]
    [InlineData("a cloud value that is not a string", HttpStatusCode.BadRequest)]
    [InlineData("a sync whose profile is not JSON", HttpStatusCode.BadRequest)]
    [InlineData("a sync body that is not JSON", HttpStatusCode.BadRequest)]
    [InlineData("an unknown advert type", HttpStatusCode.BadRequest)]
    [InlineData("a ranking page without a count", HttpStatusCode.BadRequest)]
    public async Task Refused_requests_change_nothing(string name, HttpStatusCode expected)
    {
        var before = DatabaseSnapshot.Take(server.DatabasePath);
        using var request = Build(name);
        using var response = await server.Http.SendAsync(request);
        Assert.Equal(expected, response.StatusCode);
        Assert.Equal(before, DatabaseSnapshot.Take(server.DatabasePath));
    }

    [Theory]
    [InlineData("%")]
    [InlineData("_")]
    [InlineData("%%")]
    [InlineData("\\")]
    public async Task Search_wildcards_match_nothing_literally(string text)
    {
        Assert.NotEqual(0, (await server.SearchAsync(server.Other, "")).GetArrayLength());
        Assert.Equal(0, (await server.SearchAsync(server.Other, text)).GetArrayLength());
    }

    [Fact]
    public async Task The_account_acting_for_itself_is_let_through()
    {
        // The control for the table above: the same requests with one's own ids succeed.
        await server.PostOkAsync($"brae/getAllFriends?id={Me}", server.Me.Token);
        await server.PostOkAsync($"brae/updateAds?userId={Me}&type=reward", server.Me.Token);
        await server.PostOkAsync($"db/{Root}/{Me}/get", server.Me.Token);
        await server.PostOkAsync($"db/{Root}/{Other}/get", server.Me.Token);
        Assert.Equal(1, DatabaseSnapshot.Count(server.DatabasePath, "SELECT count FROM ad_counts WHERE kind = 'reward';"));
    }

    private HttpRequestMessage Build(string name)
    {
        var me = server.Me.Token;
        return name switch
        {
            "no token" => Post($"brae/getAllFriends?id={Me}", null),
            "unknown token" => Post($"brae/getAllFriends?id={Me}", "not-a-token"),
            "no token on a cloud write" => Post($"db/{Root}/{Me}", null, "\"x\""),
            "no token on a cloud read" => Post($"db/{Root}/{Me}/get", null),
            "sync as another player" => Post("brae/synUserData?currentTime=1", me, server.SyncBody(server.Me, "hijack", 99, id: Other)),
            "sync with a wrong API key" => Post("brae/synUserData?currentTime=1", me, server.SyncBody(server.Me, "renamed", 99, apiKey: "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")),
            "sync without an API key" => Post("brae/synUserData?currentTime=1", me, server.SyncBody(server.Me, "renamed", 99, apiKey: "")),
            "ranking as another player" => Post($"brae/getPageUserByLevel?userId={Other}&count=20&page=0", me),
            "friends of another player" => Post($"brae/getAllFriends?id={Other}", me),
            "invitations of another player" => Post($"brae/getAllInviteFriends?id={Other}", me),
            "search as another player" => Post($"brae/findUserByName?id={Other}&searchText=", me),
            "unfriend as another player" => Post($"brae/deleteFriend?senderId={Other}&receiverId={Me}", me),
            "invite as another player" => Post($"brae/inviteFriend?senderId={Other}&receiverId={Me}", me),
            "relationship as another player" => Post($"brae/getRelationship?senderId={Other}&receiverId={Me}", me),
            "send a gift as another player" => Post($"brae/sendGift?senderId={Other}&receiverId={Me}", me),
            "receive another player's gift" => Post($"brae/receiveGift?myID={Other}&myFriendID={Me}", me),
            "delete another player" => Post($"brae/deleteUser?userId={Other}", me),
            "count another player's adverts" => Post($"brae/updateAds?userId={Other}&type=full", me),
            "write another player's cloud record" => Post($"db/{Root}/{Other}", me, "\"overwritten\""),
            "remove another player's cloud record" => Post($"db/{Root}/{Other}/remove", me),
            "GET on a POST path" => WithToken(new HttpRequestMessage(HttpMethod.Get, $"brae/getAllFriends?id={Me}"), me),
            "GET on a cloud path" => WithToken(new HttpRequestMessage(HttpMethod.Get, $"db/{Root}/{Me}"), me),
            "POST on the configuration path" => Post("brae/getAppConfig?os=android&package_name=x&currentTime=1", me),
            "POST with a text body" => WithToken(new HttpRequestMessage(HttpMethod.Post, $"db/{Root}/{Me}") { Content = new StringContent("\"x\"", Encoding.UTF8, "text/plain") }, me),
            "POST without a content type" => WithToken(new HttpRequestMessage(HttpMethod.Post, $"brae/deleteUser?userId={Me}"), me),
            "an Origin header" => WithHeader(Post($"brae/deleteUser?userId={Me}", me), "Origin", "http://evil.example"),
            "an Origin header on the configuration" => WithHeader(new HttpRequestMessage(HttpMethod.Get, "brae/getAppConfig"), "Origin", "http://evil.example"),
            "a foreign Host" => WithHost(Post($"brae/deleteUser?userId={Me}", me), $"rebound.example:{server.Server.BaseAddress.Port}"),
            "a Host on another port" => WithHost(Post($"brae/deleteUser?userId={Me}", me), $"127.0.0.1:{server.Server.BaseAddress.Port + 1}"),
            "a search text over 30 characters" => Post($"brae/findUserByName?id={Me}&searchText={new string('a', 31)}", me),
            "a cloud body over 4 MB" => Post($"db/{Root}/{Me}", me, "\"{\\\"x\\\":\\\"" + new string('x', 4 * 1024 * 1024) + "\\\"}\""),
            "a sync body over 64 KB" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["os"] = new string('x', 70 * 1024))),
            "a cloud write that is not UTF-8" => PostBytes($"db/{Root}/{Me}", me, [(byte)'"', (byte)'{', (byte)'}', 0xC3, 0x28, (byte)'"']),
            "a cloud string with a lone surrogate" => Post($"db/{Root}/{Me}", me, "\"{}\\ud800\""),
            "a cloud record with a lone surrogate" => Post($"db/{Root}/{Me}", me, "\"{\\\"mName\\\":\\\"\\\\ud800\\\"}\""),
            "a cloud record key with a lone surrogate" => Post($"db/{Root}/{Me}", me, "\"{\\\"\\\\udc00\\\":1}\""),
            "a cloud value that is plain text" => Post($"db/{Root}/{Me}", me, "\"farm\""),
            "a cloud value that is an array" => Post($"db/{Root}/{Me}", me, "\"[1,2]\""),
            "a cloud value that is empty" => Post($"db/{Root}/{Me}", me, "\"\""),
            "a cloud body with text after the string" => Post($"db/{Root}/{Me}", me, "\"{}\" \"{}\""),
            "a sync body that is not UTF-8" => PostBytes("brae/synUserData?currentTime=1", me,
                Encoding.UTF8.GetBytes(Sync(f => f["name"] = "BAD")).SelectMany(b => b == (byte)'B' ? new byte[] { 0xFF } : [b]).ToArray()),
            "a sync name with a lone surrogate" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "LONE").Replace("LONE", "\\ud800")),
            "a sync name with a NUL" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "nul\0name")),
            "a sync name with a newline" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "two\nlines")),
            "a sync name with a bidi override" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "evil\u202Egnp.exe")),
            "a sync name with a zero-width space" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "Far\u200Bmer")),
            "a sync name with a Hangul filler" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["name"] = "\u3164")),
            "a sync at level 0" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["level"] = 0)),
            "a sync at level 100001" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["level"] = 100_001)),
            "a sync with negative gold" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["gold"] = -1)),
            "a sync with negative gems" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["gem"] = -5)),
            "a sync with negative times" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["times"] = int.MinValue)),
            "a sync whose profile is an array" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "[{}]")),
            "a sync whose profile holds a lone surrogate" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"mName\":\"\\ud800\"}")),
            "a sync whose profile name holds a bidi override" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"mName\":\"a\u2066b\"}")),
            "a sync whose profile picture is on loopback" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"urlIcGoogle\":\"http://127.0.0.1:631/printers\"}")),
            "a sync whose profile picture is on a private network" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"urlIcFacebook\":\"http://10.0.0.1/a.png\"}")),
            "a sync whose profile picture is another loopback path" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"urlIcGoogle\":\"http://127.0.0.1:8080/avatars/1.png?x=1\"}")),
            "a sync whose profile picture is a file" => Post("brae/synUserData?currentTime=1", me, Sync(f => f["custom_data"] = "{\"urlIcGoogle\":\"file:///etc/passwd\"}")),
            "a cloud id with a dot" => Post($"db/{Root}/a.b", me, "\"x\""),
            "a cloud id over 128 characters" => Post($"db/{Root}/{new string('a', 129)}/get", me),
            "a cloud path under another root" => Post($"db/elsewhere/{Me}", me, "\"x\""),
            "a cloud value that is not a string" => Post($"db/{Root}/{Me}", me, "{\"value\":1}"),
            "a sync whose profile is not JSON" => Post("brae/synUserData?currentTime=1", me, server.SyncBody(server.Me, "renamed", 99, profile: "not json")),
            "a sync body that is not JSON" => Post("brae/synUserData?currentTime=1", me, "{\"id\":"),
            "an unknown advert type" => Post($"brae/updateAds?userId={Me}&type=banner", me),
            "a ranking page without a count" => Post($"brae/getPageUserByLevel?userId={Me}&page=0", me),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>A sync body of the first player with one change made.</summary>
    private string Sync(Action<Dictionary<string, object>> change)
    {
        var fields = server.SyncFields(server.Me, "renamed", 42);
        change(fields);
        return System.Text.Json.JsonSerializer.Serialize(fields);
    }

    private static HttpRequestMessage PostBytes(string path, string? token, byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return WithToken(new HttpRequestMessage(HttpMethod.Post, path) { Content = content }, token);
    }

    private static HttpRequestMessage Post(string path, string? token, string? body = null) =>
        WithToken(new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body ?? "", Encoding.UTF8, "application/json") }, token);

    private static HttpRequestMessage WithToken(HttpRequestMessage request, string? token)
    {
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        return request;
    }

    private static HttpRequestMessage WithHeader(HttpRequestMessage request, string header, string value)
    {
        request.Headers.Add(header, value);
        return request;
    }

    private static HttpRequestMessage WithHost(HttpRequestMessage request, string host)
    {
        request.Headers.Host = host;
        return request;
    }
}
