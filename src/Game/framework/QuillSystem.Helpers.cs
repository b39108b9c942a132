using System.Globalization;

namespace Farmstead.Game.Framework;

public partial class QuillSystem
{
    // Screen edge bands of the touch guard, in screen pixels with the origin at the bottom left.
    public static int mXLeft { get => S.mXLeft; set => S.mXLeft = value; }
    public static int mXRight { get => S.mXRight; set => S.mXRight = value; }
    public static int mYBottom { get => S.mYBottom; set => S.mYBottom = value; }
    public static int mYTop { get => S.mYTop; set => S.mYTop = value; }

    private static void ComputeTouchBands(int width, int height)
    {
        mXLeft = width / 8;
        mXRight = width - mXLeft;
        mYBottom = height / 4;
        mYTop = height - mYBottom;
    }

    /// <summary>Starts a routine on the runner when it is enabled and active, stopping the previous one first.</summary>
    public static void mmmCorotineStart(Coroutine? previous, IEnumerator routine, Component? runner)
    {
        if (runner == null || !runner.IsActiveAndEnabled) return;
        if (previous != null) runner.StopCoroutine(previous);
        runner.StartCoroutine(routine);
    }

    /// <summary>A Unix time as a UTC date-time: milliseconds when the value has more than 11 digits, else seconds.</summary>
    public static DateTime mmmUnixTimeConvert(double value)
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Length > 11)
        {
            Log.Info("Time Double " + text);
            if (TryAdd(epoch, value, milliseconds: true, out var ms)) return ms;
            return TryAdd(epoch, value, milliseconds: false, out var s2) ? s2 : epoch;
        }
        if (TryAdd(epoch, value, milliseconds: false, out var s)) return s;
        Log.Info("UIRanking Time Double " + text);
        return TryAdd(epoch, value, milliseconds: true, out var ms2) ? ms2 : epoch;
    }

    private static bool TryAdd(DateTime epoch, double value, bool milliseconds, out DateTime result)
    {
        try
        {
            result = milliseconds ? epoch.AddMilliseconds(value) : epoch.AddSeconds(value);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            result = epoch;
            return false;
        }
    }

    /// <summary>Unix time in milliseconds (not seconds); a local or unspecified date-time uses the device's offset.</summary>
    public static long mmmDataTimeToUnixTimeSeconds(DateTime dateTime)
    {
        if (dateTime.Kind == DateTimeKind.Utc) return new DateTimeOffset(dateTime).ToUnixTimeMilliseconds();
        var local = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        var offset = DeviceTimeZone.GetUtcOffset(local);
        return new DateTimeOffset(local, offset).ToUnixTimeMilliseconds();
    }
}
