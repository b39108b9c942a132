/*
 * Measures summary syncs from several clients running at once, each sending its next request only
 * after the last answer. RunAsync signs the guests in one by one, then runs the local function
 * Loop twice per player: a warm-up without a clock, then the measured round. Each Loop fills its
 * own Latencies, which are merged after all have ended, and only the failure count is shared. The
 * exit code is 0 if no measured request was refused.
 */
using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Server.Bench;

/// <summary>16 game windows syncing their summaries at once over loopback: requests per second and latency.</summary>
internal static class SyncBench
{
    private const int Clients = 16;
    private const int WarmUpPerClient = 50;
    private const int RequestsPerClient = 1_000;
    /// <summary>
    /// Checked before each request, so a slow run stops with fewer than the 16 x 1,000 requests;
    /// the rate uses the number actually timed.
    /// </summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    public static async Task<int> RunAsync()
    {
        await using var bench = await BenchServer.StartAsync();
        var players = new List<(HttpClient Http, string Id, string Token)>();
        for (var i = 0; i < Clients; i++)
        {
            var http = bench.NewClient();
            var id = "bench-sync-" + i.ToString(CultureInfo.InvariantCulture);
            players.Add((http, id, await BenchServer.GuestAsync(http, id)));
        }

        var failures = 0;
        async Task<Latencies> Loop((HttpClient Http, string Id, string Token) player, int count, Stopwatch? clock)
        {
            var latencies = new Latencies();
            // A null clock means no time limit, which is how the warm-up runs.
            for (var n = 0; n < count && (clock == null || clock.Elapsed < TimeLimit); n++)
            {
                // The level cycles from 1 to 90: n = 89 gives 90 and n = 90 gives 1 again. The
                // body is built before the timestamp, so that work is not timed.
                var body = bench.SyncBody(player.Id, "Bench " + player.Id, 1 + n % 90);
                using var request = BenchServer.Post("brae/synUserData?currentTime=1773489600000", player.Token, body);
                var start = Stopwatch.GetTimestamp();
                using var response = await player.Http.SendAsync(request);
                await response.Content.ReadAsByteArrayAsync();
                latencies.Add(Stopwatch.GetTimestamp() - start);
                if (!response.IsSuccessStatusCode) Interlocked.Increment(ref failures);
            }
            return latencies;
        }

        await Task.WhenAll(players.Select(p => Loop(p, WarmUpPerClient, null)));
        // Drops the warm-up failures; this must wait until all warm-up loops have ended, or a late
        // one would be counted in the measured round.
        failures = 0;
        var clock = Stopwatch.StartNew();
        var results = await Task.WhenAll(players.Select(p => Task.Run(() => Loop(p, RequestsPerClient, clock))));
        clock.Stop();

        var all = new Latencies();
        foreach (var r in results) all.AddRange(r);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "sync: {0} clients, {1} requests in {2:F2} s: {3:F0} requests/s; {4}; {5} failed",
            Clients, all.Count, clock.Elapsed.TotalSeconds, all.Count / clock.Elapsed.TotalSeconds, all.Summary(), failures));
        foreach (var p in players) p.Http.Dispose();
        return failures == 0 ? 0 : 1;
    }
}
