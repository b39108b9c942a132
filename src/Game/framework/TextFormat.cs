using System.Globalization;

namespace Farmstead.Game.Framework;

/// <summary>The game's short texts for times, ranks and amounts, always in the invariant culture.</summary>
public static class TextFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>"dd:hh:mm:ss" from one day on, "hh:mm:ss" from one hour on, else "mm:ss" (two digits at least).</summary>
    public static string Countdown(TimeSpan time)
    {
        if (time.Days > 0) return string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", time.Days, time.Hours, time.Minutes, time.Seconds);
        if ((int)time.TotalHours > 0) return string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}", time.Hours, time.Minutes, time.Seconds);
        return string.Format(Invariant, "{0:D2}:{1:D2}", time.Minutes, time.Seconds);
    }

    /// <summary>A last-seen text: whole days and "D", else whole hours and "H", else "Online".</summary>
    public static string LastSeen(long seconds)
    {
        var days = seconds / 86400;
        if (days > 0) return days.ToString(Invariant) + "D";
        var hours = seconds / 3600;
        if (hours > 0) return hours.ToString(Invariant) + "H";
        return "Online";
    }

    /// <summary>"1st", "2nd", "3rd", "4th", "11th" …; "0th" for 0 and "--" for a negative number.</summary>
    public static string Ordinal(int number)
    {
        if (number == 0) return "0th";
        if (number < 0) return "--";
        var text = number.ToString(Invariant);
        var lastTwo = number % 100;
        if (lastTwo is >= 11 and <= 13) return text + "th";
        return (number % 10) switch
        {
            1 => text + "st",
            2 => text + "nd",
            3 => text + "rd",
            _ => text + "th",
        };
    }

    /// <summary>An amount shortened with K, M or B: one decimal below ten of the unit, whole units above.</summary>
    public static string ShortAmount(long value)
    {
        if (value > 1_000_000_000) return (value / 1e9).ToString("0.0", Invariant) + "B";
        if (value > 9_999_999) return (value / 1_000_000).ToString(Invariant) + "M";
        if (value > 999_999) return (value / 1e6).ToString("0.0", Invariant) + "M";
        if (value > 9_999) return (value / 1000).ToString(Invariant) + "K";
        if (value >= 1000) return (value / 1e3).ToString("0.0", Invariant) + "K";
        return value.ToString(Invariant);
    }

    /// <summary>The text cut to its first n − 3 characters and "..."; unchanged when n is below 4 or the text is shorter than n.</summary>
    public static string Compact(string? text, int n)
    {
        text ??= "";
        if (n < 4 || text.Length < n) return text;
        return text[..(n - 3)] + "...";
    }
}
