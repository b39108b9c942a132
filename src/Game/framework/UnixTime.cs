using System.Globalization;

namespace Farmstead.Game.Framework;

/// <summary>Conversions between Unix times and date-times.</summary>
public static class UnixTime
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A Unix time as a UTC date-time: milliseconds when the value has more than 11 digits, else seconds.</summary>
    public static DateTime ToDateTime(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Length > 11)
        {
            Log.Info("Time Double " + text);
            if (TryAdd(value, milliseconds: true, out var ms)) return ms;
            return TryAdd(value, milliseconds: false, out var s2) ? s2 : Epoch;
        }
        if (TryAdd(value, milliseconds: false, out var s)) return s;
        Log.Info("UIRanking Time Double " + text);
        return TryAdd(value, milliseconds: true, out var ms2) ? ms2 : Epoch;
    }

    private static bool TryAdd(double value, bool milliseconds, out DateTime result)
    {
        try
        {
            result = milliseconds ? Epoch.AddMilliseconds(value) : Epoch.AddSeconds(value);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            result = Epoch;
            return false;
        }
    }

    /// <summary>Unix time in milliseconds; a local or unspecified date-time uses the zone's offset at that time.</summary>
    public static long ToMilliseconds(DateTime dateTime, TimeZoneInfo zone)
    {
        if (dateTime.Kind == DateTimeKind.Utc) return new DateTimeOffset(dateTime).ToUnixTimeMilliseconds();
        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        var offset = zone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset).ToUnixTimeMilliseconds();
    }
}
