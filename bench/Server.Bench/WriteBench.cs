/*
 * Times two kinds of write, each described by a Case that holds its name, request count, goal and
 * a function building its path and body. RunAsync picks the cases by name and runs them one after
 * another, each on a new server with its own database. RunCaseAsync signs in the clients, warms
 * up, runs the measured loops side by side and prints one line. Failed requests decide the exit
 * code; a missed latency goal is only printed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Farmstead.Server.Bench;

/// <summary>
/// 16 game windows writing at once over loopback: the summary sync, and the 200 KB cloud write of a large farm.
/// One <c>key=value</c> line per case with the latency percentiles and the goal.
/// </summary>
internal static class WriteBench
{
    private const int Clients = 16;
    private const int WarmUpPerClient = 30;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Request gets the bench, the player id, the counter n and the caller's RecordBody. The bytes
    /// it returns may lie in that RecordBody's buffer, so they must be sent before the next call
    /// with it.
    /// </summary>
    private sealed record Case(string Name, int RequestsPerClient, double GoalP99Ms, Func<BenchServer, string, int, RecordBody, (string Path, ReadOnlyMemory<byte> Body)> Request);

    private const int CloudRecordBytes = 200 * 1024;

    /// <summary>
    /// Ignores the RecordBody, as the small sync body is built anew each time.
    /// </summary>
    private static readonly Case Sync = new("sync", 1_000, 10, (bench, id, n, _) =>
        ("brae/synUserData?currentTime=1773489600000", Encoding.UTF8.GetBytes(bench.SyncBody(id, "Bench " + id, 1 + n % 90))));

    // The record of a large farm is about 120 KB; sent as a string with its quotes escaped, 200 KB is its body.
    private static readonly Case Cloud = new("cloud_write_200kb", 200, 40, (bench, id, n, body) =>
        ($"db/{bench.Server.CloudRoot}/{id}", body.Write(id, n, CloudRecordBytes)));

    public static async Task<int> RunAsync(string which)
    {
        // Any word other than `sync` or `cloud` selects both cases.
        var cases = which switch
        {
            "sync" => new[] { Sync },
            "cloud" => [Cloud],
            _ => [Sync, Cloud],
        };
        var failed = 0;
        foreach (var benchCase in cases)
        {
            // Each case adds 0 or 1, so a case with failures does not keep the next from running.
            failed += await RunCaseAsync(benchCase);
        }
        return failed == 0 ? 0 : 1;
    }

    private static async Task<int> RunCaseAsync(Case benchCase)
    {
        // Throws before a server is started if the reused buffers would send anything other than
        // the serialised record.
        RecordBody.CheckSameAsSerialised("bench-check", CloudRecordBytes);
        await using var bench = await BenchServer.StartAsync();
        var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async i =>
        {
            var http = bench.NewClient();
            var id = $"bench-{benchCase.Name}-{i}";
            return (Http: http, Id: id, Token: await BenchServer.GuestAsync(http, id));
        }));

        var failures = 0;
        async Task<Latencies> Loop((HttpClient Http, string Id, string Token) player, int count, Stopwatch? clock)
        {
            var latencies = new Latencies();
            // One per loop, since clients run at once and each Write overwrites the buffers of the
            // one before. Its first Write also builds the list of buildings, outside the timed
            // part.
            var scratch = new RecordBody();
            for (var n = 0; n < count && (clock == null || clock.Elapsed < TimeLimit); n++)
            {
                var (path, body) = benchCase.Request(bench, player.Id, n, scratch);
                using var request = BenchServer.Post(path, player.Token, body);
                var start = Stopwatch.GetTimestamp();
                using var response = await player.Http.SendAsync(request);
                // Reading the answer to its end completes the request before the next turn reuses
                // the body's buffer.
                await response.Content.ReadAsByteArrayAsync();
                latencies.Add(Stopwatch.GetTimestamp() - start);
                if (!response.IsSuccessStatusCode) Interlocked.Increment(ref failures);
            }
            return latencies;
        }

        await Task.WhenAll(players.Select(p => Loop(p, WarmUpPerClient, null)));
        // Reset between the rounds, when no loop is running, so that only measured requests count.
        failures = 0;
        var clock = Stopwatch.StartNew();
        var results = await Task.WhenAll(players.Select(p => Task.Run(() => Loop(p, benchCase.RequestsPerClient, clock))));
        clock.Stop();

        var all = new Latencies();
        foreach (var r in results) all.AddRange(r);
        // With no latencies the percentile is NaN, the comparison is false and the goal is
        // reported as not met.
        var met = all.Percentile(0.99) <= benchCase.GoalP99Ms;
        // body_bytes is the size for n = 0; later bodies can be slightly longer, as a cloud record
        // with n = 199 has two more digits.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "case={0} clients={1} body_bytes={2} {3} requests_per_s={4:F0} failed={5} goal_p99_ms={6} goal_met={7}",
            benchCase.Name, Clients, benchCase.Request(bench, players[0].Id, 0, new RecordBody()).Body.Length,
            all.Figures(), all.Count / clock.Elapsed.TotalSeconds, failures, benchCase.GoalP99Ms, met ? "yes" : "no"));
        foreach (var p in players) p.Http.Dispose();
        return failures == 0 ? 0 : 1;
    }
}
