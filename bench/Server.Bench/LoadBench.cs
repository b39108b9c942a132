/*
 * Checks that acknowledged writes survive many clients writing at once. RunAsync starts a
 * BenchServer, signs in one guest per client, and lets each client send its writes one after
 * another while the clients run side by side. Each writer notes its last acknowledged record
 * counter and level in its own array slot. After all writers end, the first player reads back one
 * ranking page and each cloud record, and these are compared with the slots. The exit code is 0
 * only if no request failed and no value differed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Farmstead.Server.Bench;

/// <summary>
/// A bounded load test: 50 game windows each make 200 writes over loopback, a cloud save and a summary sync in
/// turn, and stop by themselves after their writes or two minutes. Then every player's final record and level
/// are read back and checked against the last write that was acknowledged.
/// </summary>
internal static class LoadBench
{
    private const int Clients = 50;
    private const int WritesPerClient = 200;
    private const int RecordBytes = 20 * 1024;
    /// <summary>
    /// Tested only before a new write starts, so a request already under way is still finished.
    /// </summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(2);

    public static async Task<int> RunAsync()
    {
        await using var bench = await BenchServer.StartAsync();
        // Task.WhenAll keeps the input order, so players[i] is "load-i" and i also indexes
        // lastRecord and lastLevel.
        var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(async i =>
        {
            var http = bench.NewClient();
            var id = "load-" + i.ToString(CultureInfo.InvariantCulture);
            return (Http: http, Id: id, Token: await BenchServer.GuestAsync(http, id));
        }));

        var failures = 0;
        // Task i alone writes slot i, and the slots are read after Task.WhenAll, so they need no
        // lock. The failure count is shared by the tasks and therefore uses Interlocked.
        var lastRecord = new int[Clients];
        var lastLevel = new int[Clients];
        var clock = Stopwatch.StartNew();
        // Task.Run moves each loop to the thread pool; without it, the work before each first
        // await would run in turn on the calling thread.
        var results = await Task.WhenAll(players.Select((p, i) => Task.Run(async () =>
        {
            var latencies = new Latencies();
            for (var n = 1; n <= WritesPerClient && clock.Elapsed < TimeLimit; n++)
            {
                // Odd n is a cloud save and even n a sync. A full run of 200 writes therefore ends
                // with record counter 199 and level 1 + 200 = 201.
                var cloud = n % 2 == 1;
                var level = 1 + n % 900;
                // Record already returns JSON text; serialising it again sends that text as one
                // JSON string.
                var (path, body) = cloud
                    ? ($"db/{bench.Server.CloudRoot}/{p.Id}", JsonSerializer.Serialize(BenchServer.Record(p.Id, n, RecordBytes)))
                    : ("brae/synUserData?currentTime=1773489600000", bench.SyncBody(p.Id, "Load " + p.Id, level));
                using var request = BenchServer.Post(path, p.Token, body);
                var start = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await p.Http.SendAsync(request);
                    await response.Content.ReadAsByteArrayAsync();
                    // Timed once the whole body has arrived and before the status check, so
                    // refused requests count in the percentiles too. A request that throws adds no
                    // latency.
                    latencies.Add(Stopwatch.GetTimestamp() - start);
                    if (!response.IsSuccessStatusCode)
                    {
                        Interlocked.Increment(ref failures);
                    }
                    else if (cloud)
                    {
                        lastRecord[i] = n;
                    }
                    else
                    {
                        lastLevel[i] = level;
                    }
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failures);
                }
            }
            return latencies;
        })));
        clock.Stop();

        var all = new Latencies();
        foreach (var r in results) all.AddRange(r);

        // Every final value is the last one acknowledged to its writer.
        var wrong = 0;
        var reader = players[0];
        // Asks for 100 entries, more than the 50 clients, so that page 0 has room for all of them.
        using (var page = BenchServer.Post($"brae/getPageUserByLevel?userId={reader.Id}&count=100&page=0", reader.Token))
        using (var answer = await reader.Http.SendAsync(page))
        {
            using var json = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            var levels = json.RootElement.GetProperty("farmUsers").EnumerateArray()
                .ToDictionary(u => u.GetProperty("id").GetString()!, u => u.GetProperty("level").GetInt32());
            for (var i = 0; i < Clients; i++)
            {
                if (!levels.TryGetValue(players[i].Id, out var level) || level != lastLevel[i]) wrong++;
            }
        }
        for (var i = 0; i < Clients; i++)
        {
            using var get = BenchServer.Post($"db/{bench.Server.CloudRoot}/{players[i].Id}/get", reader.Token);
            using var answer = await reader.Http.SendAsync(get);
            using var json = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            var raw = json.RootElement.GetProperty("raw").GetString();
            // Rebuilt with the same id, counter and size as the write, because the comparison is
            // on the exact text.
            var expected = BenchServer.Record(players[i].Id, lastRecord[i], RecordBytes);
            if (raw != BenchServer.Quoted(expected)) wrong++;
        }

        // Two values are checked per client, its level and its record: 100 in all.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "case=load clients={0} writes_per_client={1} seconds={2:F2} writes_per_s={3:F0} {4} failed={5} final_values_checked={6} final_values_wrong={7}",
            Clients, WritesPerClient, clock.Elapsed.TotalSeconds, all.Count / clock.Elapsed.TotalSeconds, all.Figures(), failures, Clients * 2, wrong));
        foreach (var p in players) p.Http.Dispose();
        return failures == 0 && wrong == 0 ? 0 : 1;
    }
}
