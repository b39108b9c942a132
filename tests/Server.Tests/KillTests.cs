using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Tests;

public class KillTests
{
    private const string Key = "Killed0123456789Killed0123456789Killed0";
    private const int Writers = 8;

    [Fact]
    public async Task Killing_the_server_mid_write_keeps_the_file_whole_and_every_acknowledged_write()
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-kill-").FullName;
        var database = Path.Combine(directory, "farm.db");
        var acknowledged = new int[Writers];
        var attempted = new int[Writers];
        try
        {
            using (var server = await StandaloneServer.StartAsync(database, Key))
            using (var http = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(10) })
            {
                var tokens = await Task.WhenAll(Enumerable.Range(0, Writers).Select(i => GuestAsync(http, Id(i))));
                var kill = new CancellationTokenSource();
                var writers = Enumerable.Range(0, Writers).Select(i => Task.Run(async () =>
                {
                    // Each writer counts up; a write that got its "ok" is acknowledged.
                    for (var n = 1; !kill.IsCancellationRequested; n++)
                    {
                        attempted[i] = n;
                        try
                        {
                            using var response = await PostAsync(http, $"db/players/{Id(i)}", tokens[i], JsonSerializer.Serialize(Record(i, n)));
                            if (response.IsSuccessStatusCode)
                            {
                                acknowledged[i] = n;
                            }
                        }
                        catch (HttpRequestException)
                        {
                            return;
                        }
                        catch (TaskCanceledException)
                        {
                            return;
                        }
                    }
                })).ToArray();

                // Kill while every writer is busy: each has had a few writes acknowledged and has one in flight.
                var waited = System.Diagnostics.Stopwatch.StartNew();
                while (acknowledged.Min() < 5 && waited.Elapsed < TimeSpan.FromSeconds(30))
                {
                    await Task.Delay(10);
                }
                server.Kill();
                kill.Cancel();
                await Task.WhenAll(writers);
            }
            Assert.All(acknowledged, n => Assert.True(n >= 5, "every writer had writes acknowledged before the kill"));

            Assert.Equal("ok", IntegrityCheck(database));
            using (var restarted = await StandaloneServer.StartAsync(database, Key))
            using (var http = new HttpClient { BaseAddress = restarted.BaseAddress })
            {
                var reader = await GuestAsync(http, "reader-after-kill");
                for (var i = 0; i < Writers; i++)
                {
                    using var answer = JsonDocument.Parse(await (await PostAsync(http, $"db/players/{Id(i)}/get", reader, "")).Content.ReadAsStringAsync());
                    var stored = ClientText.Unwrap(answer.RootElement.GetProperty("raw").GetString()!);
                    using var record = JsonDocument.Parse(stored);
                    var n = record.RootElement.GetProperty("n").GetInt32();
                    Assert.InRange(n, acknowledged[i], attempted[i]);
                    Assert.Equal(Record(i, n), stored);
                }
            }
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(directory, recursive: true);
        }
    }

    private static string Id(int writer) => "killed-writer-" + writer;

    // About 50 KB, so that a write spans many pages and the kill can land inside one.
    private static string Record(int writer, int n) =>
        JsonSerializer.Serialize(new { n, writer, pad = new string((char)('a' + writer), 50_000 + n % 97) });

    private static string IntegrityCheck(string database)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check;";
        return (string)command.ExecuteScalar()!;
    }

    private static async Task<string> GuestAsync(HttpClient http, string id)
    {
        using var response = await PostAsync(http, "auth/guest", null, ServerFixture.GuestBody(id, "secret-of-" + id));
        response.EnsureSuccessStatusCode();
        using var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return answer.RootElement.GetProperty("token").GetString()!;
    }

    private static async Task<HttpResponseMessage> PostAsync(HttpClient http, string path, string? token, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        return await http.SendAsync(request);
    }
}
