using System.Globalization;

namespace Farmstead.Game.Framework;

/// <summary>Text helpers for durations, hours and amounts, the over-interface test of touches, and the last tapped object.</summary>
public static class Util
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Suffixes of abbreviated amounts: thousands, millions, billions, trillions, then "aa" to "az".</summary>
    public static readonly string[] format = MakeFormat();

    /// <summary>The world object tapped last; drag-token targets compare with it.</summary>
    public static GameObject? objClick { get => GameServices.Current.Framework.objClick; set => GameServices.Current.Framework.objClick = value; }

    private static string[] MakeFormat()
    {
        var suffixes = new List<string> { "K", "M", "B", "T" };
        for (var c = 'a'; c <= 'z'; c++) suffixes.Add("a" + c);
        return suffixes.ToArray();
    }

    /// <summary>"hh:mm:ss" and "s", with the days and ":" first from one day on (the hours then modulo 24).</summary>
    public static string ConvertTime(int seconds)
    {
        var days = seconds / 86400;
        var hours = seconds / 3600;
        var minutes = seconds / 60 % 60;
        var secs = seconds % 60;
        var text = "";
        if (seconds >= 86400)
        {
            text = days.ToString(Invariant) + ":";
            hours %= 24;
        }
        return text + Convert(hours) + ":" + Convert(minutes) + ":" + Convert(secs) + "s";
    }

    /// <summary>The number with a leading "0" when it is 9 or less.</summary>
    public static string Convert(int value)
    {
        var text = value.ToString(Invariant);
        return value <= 9 ? "0" + text : text;
    }

    /// <summary>
    /// An amount for coins and experience: whole below 1,000; else divided by the smallest power of 1,000 that
    /// brings it below 1,000, with one decimal below 100, and the suffix of that power ("1.2K", "150K", "2.5M").
    /// </summary>
    public static string Convert(double value)
    {
        if (value < 1000) return Math.Round(value, MidpointRounding.ToEven).ToString(Invariant);
        var divisor = 1.0;
        for (var i = 1; i <= format.Length; i++)
        {
            divisor *= 1000;
            var quotient = value / divisor;
            if (quotient < 1000)
            {
                var shown = quotient < 100 ? Math.Round(quotient, 1, MidpointRounding.ToEven) : Math.Round(quotient, MidpointRounding.ToEven);
                return shown.ToString(Invariant) + format[i - 1];
            }
        }
        return (value / divisor).ToString(Invariant);
    }

    /// <summary>An hour of the day as "9 Am", "12 Pm", "3 Pm".</summary>
    public static string ConvertTime24H(int hour)
    {
        if (hour < 12) return hour.ToString(Invariant) + " Am";
        if (hour == 12) return "12 Pm";
        return (hour - 12).ToString(Invariant) + " Pm";
    }

    /// <summary>The pointer (the mouse, or the first touch) is over an interface element; world input ignores it then.</summary>
    public static bool IsMouseOverUI => EngineHost.Current?.Input.IsPointerOverInterface ?? false;

    /// <summary>"hh:mm:ss" from one hour on, else "mm:ss".</summary>
    public static string ConvertTimeClock(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        var hours = (int)t.TotalHours;
        return hours >= 1
            ? string.Format(Invariant, "{0:D2}:{1:D2}:{2:D2}", hours, t.Minutes, t.Seconds)
            : string.Format(Invariant, "{0:D2}:{1:D2}", t.Minutes, t.Seconds);
    }

    /// <summary>Days and ":" from one day on, hours and ":" from one hour on, then the minutes and "m".</summary>
    public static string ConvertTimeMinute(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        var text = "";
        if (t.Days >= 1) text += t.Days.ToString(Invariant) + ":";
        if ((int)t.TotalHours >= 1) text += t.Hours.ToString(Invariant) + ":";
        return text + t.Minutes.ToString(Invariant) + "m";
    }

    /// <summary>A production time in words: "2 day 3 hour of production", "45 mins of production".</summary>
    public static string GetTextDesTime(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        var text = "";
        if (t.Days >= 1) text += t.Days.ToString(Invariant) + " day ";
        if ((int)t.TotalHours >= 1) text += t.Hours.ToString(Invariant) + " hour ";
        else text += t.Minutes.ToString(Invariant) + " mins ";
        return text + "of production";
    }

    public static int GetTimeSeconds(int seconds) => seconds;

    /// <summary>The number with "," between groups of three digits, whatever the machine's culture.</summary>
    public static string ConvertNumber(int value) => value.ToString("#,0", Invariant);

    /// <summary>The countdown layouts of the offers for a number of seconds.</summary>
    public static string ConvertTime2(int seconds) => QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(seconds));
}
