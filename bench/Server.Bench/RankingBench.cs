/*
 * Measures how long a ranking page takes when the users table is large. RunAsync starts the
 * server, Seed fills the table directly through SQLite, and one signed-in caller then asks for
 * pages strictly one after another. Random, first and last pages go into separate Latencies, since
 * their cost may differ with depth. Each gets an output line saying whether its p99 is under the
 * goal. A missed goal only shows there, while a refused request or a short page throws and ends
 * the run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Bench;

/// <summary>Ranking pages of 20 with 10,000 players in the database, asked one at a time over loopback.</summary>
internal static class RankingBench
{
    private const int Players = 10_000;
    private const int PageSize = 20;
    private const int WarmUp = 200;
    private const int Requests = 2_000;
    private const double GoalMs = 5;

    public static async Task<int> RunAsync()
    {
        await using var bench = await BenchServer.StartAsync();
        // Must follow StartAsync: Seed only inserts and relies on the users table being there.
        Seed(bench.DatabasePath);
        using var http = bench.NewClient();
        const string me = "bench-ranking-caller";
        var token = await BenchServer.GuestAsync(http, me);
        // The caller syncs a summary of its own, which is why the output counts Players + 1.
        using (var sync = BenchServer.Post("brae/synUserData?currentTime=0", token, bench.SyncBody(me, "Caller", 50)))
        using (var synced = await http.SendAsync(sync))
        {
            synced.EnsureSuccessStatusCode();
        }

        // Pages count from 0, so 10,000 / 20 = 500 is the page after the 500 full ones. With the
        // caller there are 10,001 players, which leaves one for it.
        var lastPage = Players / PageSize;
        // A fixed seed makes each run ask for the same sequence of pages.
        var random = new Random(6);
        async Task<long> Page(int page)
        {
            using var request = BenchServer.Post($"brae/getPageUserByLevel?userId={me}&count={PageSize}&page={page}", token);
            var start = Stopwatch.GetTimestamp();
            using var response = await http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            // Taken after the body is read but before it is parsed, so the checks below are not
            // part of the latency.
            var ticks = Stopwatch.GetTimestamp() - start;
            response.EnsureSuccessStatusCode();
            using var json = JsonDocument.Parse(text);
            // The last page is exempt because it is not expected to be full.
            if (page < lastPage && json.RootElement.GetProperty("farmUsers").GetArrayLength() != PageSize)
                throw new InvalidOperationException($"page {page} is not full");
            return ticks;
        }

        // Next excludes its upper bound, so + 1 lets the last page be drawn. These results are
        // dropped.
        for (var i = 0; i < WarmUp; i++) await Page(random.Next(lastPage + 1));
        Latencies any = new(), first = new(), deepest = new();
        for (var i = 0; i < Requests; i++)
        {
            any.Add(await Page(random.Next(lastPage + 1)));
            // Every fourth round adds a first and a last page: 500 of each beside 2,000 random
            // ones, spread over the whole run.
            if (i % 4 == 0)
            {
                first.Add(await Page(0));
                deepest.Add(await Page(lastPage));
            }
        }

        foreach (var (name, latencies) in new[] { ("ranking_any_page", any), ("ranking_first_page", first), ("ranking_last_page", deepest) })
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "case={0} players={1} page_size={2} {3} goal_p99_ms={4} goal_met={5}",
                name, Players + 1, PageSize, latencies.Figures(), GoalMs, latencies.Percentile(0.99) < GoalMs ? "yes" : "no"));
        }
        return 0;
    }

    // Signing in 10,000 guests would spend the run hashing passwords; their summaries, which are all a ranking page
    // reads, go straight into the server's users table instead.
    private static void Seed(string databasePath)
    {
        // Without pooling, disposing the connection really closes the database file, so no handle
        // is left when BenchServer deletes its folder.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString());
        connection.Open();
        // One transaction for all rows; otherwise SQLite would commit each of the 10,000 inserts
        // separately, which is far slower.
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = """
            INSERT INTO users(id, name, level, gem, gold, times, custom_data, os, package_name, ab_test_type, ab_test_value, synced_ms)
            VALUES($id, $name, $level, 10, 100, 0, $custom, 'android', 'com.farmstead.game', '', 0, $synced);
            """;
        // The parameters are created once, and the loop changes only their values before each
        // execution.
        var id = insert.Parameters.Add("$id", SqliteType.Text);
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        var level = insert.Parameters.Add("$level", SqliteType.Integer);
        var custom = insert.Parameters.Add("$custom", SqliteType.Text);
        var synced = insert.Parameters.Add("$synced", SqliteType.Integer);
        var random = new Random(1);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var i = 0; i < Players; i++)
        {
            var playerId = "bench-" + i.ToString("D5", CultureInfo.InvariantCulture);
            id.Value = playerId;
            name.Value = "Farmer " + i.ToString(CultureInfo.InvariantCulture);
            // Levels run from 1 to 100, so about a hundred players share each one and the ranking
            // has many ties.
            level.Value = 1 + random.Next(100);
            custom.Value = BenchServer.Profile(playerId, "Farmer " + i.ToString(CultureInfo.InvariantCulture));
            // Spreads the sync times over the last 24 hours, in milliseconds.
            synced.Value = now - random.Next(86_400_000);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
