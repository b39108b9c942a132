using System.Globalization;

namespace Farmstead.Game.Dev;

/// <summary>The lines of the developer log: newest first, at most a given number kept.</summary>
public static class LogLines
{
    /// <summary>The time stamp's pattern: the device's clock, in twelve-hour form.</summary>
    public const string datePatt = "hh:mm:ss tt";

    public const string Rule = "--------------------";

    /// <summary>The lines one message makes: one line, or an error line between two rules.</summary>
    public static string[] Entry(DateTime time, object? message, bool isError)
    {
        var stamp = time.ToString(datePatt, CultureInfo.InvariantCulture);
        return isError
            ? new[] { Rule + "\n", stamp + " - [ERROR] - " + message + "\n", Rule + "\n" }
            : new[] { stamp + " - " + message + "\n" };
    }

    /// <summary>
    /// Puts an entry's lines in front. While the list is full, the line that goes is the first one equal to the
    /// oldest line, so a repeated line leaves where it was last written; enough go that the list never holds more
    /// than <paramref name="most"/>.
    /// </summary>
    public static void Add(List<string> events, IReadOnlyList<string> entry, int most)
    {
        most = Math.Max(1, most);
        while (events.Count > 0 && events.Count + entry.Count > most)
        {
            var oldest = events[^1];
            events.RemoveAt(events.IndexOf(oldest));
        }
        // The entry's first line ends up first: lines go in from its last one.
        for (var i = entry.Count - 1; i >= 0; i--) events.Insert(0, entry[i]);
        while (events.Count > most) events.RemoveAt(events.Count - 1);
    }
}
