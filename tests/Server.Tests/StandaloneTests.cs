/*
 * Tests the server as a separate process, started through StandaloneServer and reached only over
 * HTTP. One test syncs two guests, reads the ranking and search, then starts a second process on
 * the same database file to see that the players are kept. The other starts the server without an
 * API key and expects it to exit with an error. The static helpers here take the HttpClient as an
 * argument, because each start has its own address and client.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Tests;

public class StandaloneTests
{
    /// <summary>
    /// Given to the process as FARMSTEAD_API_KEY and sent in each accepted sync as tokenFirebase;
    /// the two must match.
    /// </summary>
    private const string Key = "Standalone0123456789Standalone012345678";

    private static async Task<HttpResponseMessage> PostAsync(HttpClient http, string path, string? token, string body = "")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        // Awaited here, not returned as a bare task, because the request would otherwise be
        // disposed while it is still being sent.
        return await http.SendAsync(request);
    }

    /// <summary>
    /// Returns the body of a 200 answer; any other status fails the test with the path, status and
    /// body in the message.
    /// </summary>
    private static async Task<string> OkAsync(HttpClient http, string path, string? token, string body = "")
    {
        using var response = await PostAsync(http, path, token, body);
        var text = await response.Content.ReadAsStringAsync();
        Assert.True(response.StatusCode == HttpStatusCode.OK, $"{path}: {(int)response.StatusCode} {text}");
        return text;
    }

    /// <summary>
    /// The secret follows from the id, so calling this again after the restart signs in the same
    /// guest and does not count as a wrong secret.
    /// </summary>
    private static async Task<string> GuestAsync(HttpClient http, string id)
    {
        using var answer = JsonDocument.Parse(await OkAsync(http, "auth/guest", null, ServerFixture.GuestBody(id, "secret-of-" + id)));
        return answer.RootElement.GetProperty("token").GetString()!;
    }

    /// <summary>
    /// Callers pass the device id as the player id; the ranking returns the same ids.
    /// </summary>
    private static string SyncBody(string id, string name, int level, string key) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["id"] = id, ["name"] = name, ["level"] = level, ["gem"] = 1, ["gold"] = 2, ["times"] = 0,
        ["custom_data"] = Profile.Json(id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
        ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0, ["tokenFirebase"] = key,
    });

    [Fact]
    public async Task Set_up_as_the_readme_says_the_server_syncs_and_ranks_two_players_and_keeps_them_over_a_restart()
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-standalone-").FullName;
        var database = Path.Combine(directory, "farm.db");
        try
        {
            // The client is disposed before the server. Disposing the server kills its process
            // without clean-up, so the second start finds only what had already reached the disk.
            using (var server = await StandaloneServer.StartAsync(database, Key))
            using (var http = new HttpClient { BaseAddress = server.BaseAddress })
            {
                var ann = await GuestAsync(http, "ann-device");
                var bob = await GuestAsync(http, "bob-device");
                await OkAsync(http, "brae/synUserData?currentTime=1", ann, SyncBody("ann-device", "Ann", 7, Key));
                await OkAsync(http, "brae/synUserData?currentTime=1", bob, SyncBody("bob-device", "Bob", 3, Key));
                // This key has the same 39 characters in length as the right one, so its content
                // must be what is refused. Bob's valid token does not make up for it.
                using var wrongKey = await PostAsync(http, "brae/synUserData?currentTime=1", bob, SyncBody("bob-device", "Bob", 4, "Other0123456789Other0123456789Other0123"));
                Assert.Equal(HttpStatusCode.Forbidden, wrongKey.StatusCode);

                using var ranking = JsonDocument.Parse(await OkAsync(http, "brae/getPageUserByLevel?userId=bob-device&count=20&page=0", bob));
                // The highest level comes first: Ann with 7, then Bob with 3.
                Assert.Equal(["ann-device", "bob-device"], ranking.RootElement.GetProperty("farmUsers").EnumerateArray().Select(u => u.GetProperty("id").GetString()));
                // The rank counts from zero, so Bob in second place has rank 1.
                Assert.Equal(1, ranking.RootElement.GetProperty("rank_user").GetInt32());
                using var found = JsonDocument.Parse(await OkAsync(http, "brae/findUserByName?id=ann-device&searchText=bob", ann));
                Assert.Equal("Bob", found.RootElement[0].GetProperty("name").GetString());
            }

            // The same key on the next start: the same sync is still accepted.
            using (var again = await StandaloneServer.StartAsync(database, Key))
            using (var http = new HttpClient { BaseAddress = again.BaseAddress })
            {
                var ann = await GuestAsync(http, "ann-device");
                await OkAsync(http, "brae/synUserData?currentTime=1", ann, SyncBody("ann-device", "Ann", 8, Key));
                using var ranking = JsonDocument.Parse(await OkAsync(http, "brae/getPageUserByLevel?userId=ann-device&count=20&page=0", ann));
                // Only Ann synced after the restart, so Bob can come only from the database. A
                // count of two also shows that Ann's new sync updated her entry and did not add
                // another.
                Assert.Equal(2, ranking.RootElement.GetProperty("farmUsers").GetArrayLength());
            }
        }
        finally
        {
            // Closes pooled SQLite connections of the test process, which could otherwise keep
            // files in the directory open.
            SqliteConnection.ClearAllPools();
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task Without_a_key_the_standalone_server_says_so_and_does_not_start()
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-standalone-").FullName;
        try
        {
            // A null key removes the variable from the child's environment, so a key set on the
            // machine cannot let the server start. The call returns once the process has ended by
            // itself, or throws after 60 seconds.
            var (code, error) = await StandaloneServer.RunToEndAsync(Path.Combine(directory, "farm.db"), apiKey: null);
            Assert.Equal(2, code);
            Assert.Contains("FARMSTEAD_API_KEY", error);
            // Lines of a .NET stack trace begin this way, so the error must be a plain message and
            // not an unhandled exception.
            Assert.DoesNotContain("   at ", error);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
