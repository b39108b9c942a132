using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.State;

namespace Farmstead.Game.Bench;

/// <summary>
/// Writes and reads a large player record the way the game saves it, and the same record with System.Text.Json's
/// own field serialization, and prints the medians and the text sizes.
/// </summary>
internal static class SaveBench
{
    private static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(3);
    private const int Rounds = 400;
    private const double Goal = 1.3;

    private static readonly JsonSerializerOptions Plain = new() { IncludeFields = true };

    public static int Run()
    {
        // The new-player set-up logs a line per record read; the benchmark measures the record, not the console.
        Log.ToConsole = false;
        var record = LargeRecord.Make();
        var gameText = PlayerRecordText.Write(record);
        var plainText = JsonSerializer.Serialize(record, Plain);

        var check = PlayerRecordText.Write(PlayerRecordText.Read(gameText));
        if (check != gameText)
        {
            Console.Error.WriteLine("The record does not read back to the same text; nothing to measure.");
            return 1;
        }

        var work = new Func<int>[]
        {
            () => PlayerRecordText.Write(record).Length,
            () => JsonSerializer.Serialize(record, Plain).Length,
            () => PlayerRecordText.Read(gameText).arrItem.Count,
            () => JsonSerializer.Deserialize<PlayerInfo>(plainText, Plain)!.arrItem.Count,
        };
        var medians = Medians(work);
        var (gameWrite, plainWrite, gameRead, plainRead) = (medians[0], medians[1], medians[2], medians[3]);

        Console.WriteLine($"Player record: {LargeRecord.Buildings} buildings, {record.arrItem.Count} stock entries, {LargeRecord.Areas} areas x {LargeRecord.ClutterPerArea} clutter");
        Console.WriteLine($"text size: game {gameText.Length:N0} chars ({Encoding.UTF8.GetByteCount(gameText):N0} bytes UTF-8), plain {plainText.Length:N0} chars");
        Console.WriteLine($"{"",-8}{"game (ms)",12}{"plain (ms)",12}{"ratio",8}");
        var ok = Row("write", gameWrite, plainWrite) & Row("read", gameRead, plainRead) & Row("both", gameWrite + gameRead, plainWrite + plainRead);
        Console.WriteLine(ok ? $"within {Goal} of the plain serializer" : $"NOT within {Goal} of the plain serializer");
        return 0;
    }

    private static bool Row(string what, double game, double plain)
    {
        var ratio = game / plain;
        Console.WriteLine($"{what,-8}{game,12:F3}{plain,12:F3}{ratio,8:F2}");
        return ratio <= Goal;
    }

    /// <summary>
    /// Median milliseconds of one run of each piece of work. Everything is warmed up first, long enough for the
    /// runtime to finish optimising it, and the rounds are interleaved so that each piece meets the same machine.
    /// </summary>
    private static double[] Medians(Func<int>[] work)
    {
        var sink = 0;
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < WarmupTime)
            foreach (var w in work) sink += w();

        var times = new double[work.Length][];
        for (var k = 0; k < work.Length; k++) times[k] = new double[Rounds];
        for (var i = 0; i < Rounds; i++)
        {
            for (var k = 0; k < work.Length; k++)
            {
                var start = Stopwatch.GetTimestamp();
                sink += work[k]();
                times[k][i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        GC.KeepAlive(sink);
        var medians = new double[work.Length];
        for (var k = 0; k < work.Length; k++)
        {
            Array.Sort(times[k]);
            medians[k] = times[k][Rounds / 2];
        }
        return medians;
    }
}
