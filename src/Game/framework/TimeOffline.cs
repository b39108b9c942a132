using System.Globalization;

namespace Farmstead.Game.Framework;

/// <summary>Duration texts of an offline timer; kept for the screens that may show it.</summary>
public class TimeOffline : Component
{
    public static int CurrentTime(string key) => 0;

    /// <summary>"05h:04m:03s" from one hour on, "04m:03s" from one minute on, else "03s".</summary>
    public static string ConvertTime(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        var hours = (int)t.TotalHours;
        if (hours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:00h}:{1:00m}:{2:00s}", hours, t.Minutes, t.Seconds);
        if (t.Minutes >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:00m}:{1:00s}", t.Minutes, t.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00s}", t.Seconds);
    }
}
