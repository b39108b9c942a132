namespace Farmstead.Game.Framework;

/// <summary>
/// The game clock's arithmetic: one step per second of real time, and the anchoring of the clock to the device's
/// date and time against the player's time origin. The values live in the host's <see cref="FrameworkState"/>.
/// </summary>
public static class GameClock
{
    /// <summary>One tick: the clock and the device date-time move on by a second.</summary>
    public static void Advance(FrameworkState state)
    {
        state.mTimeSystem += 1.0;
        if (state.mDateTimeSystem < DateTime.MaxValue.AddSeconds(-1)) state.mDateTimeSystem = state.mDateTimeSystem.AddSeconds(1);
    }

    /// <summary>Sets the clock, the calendar and the week's end from the device date-time; a first run also sets the player's origin.</summary>
    public static void Anchor(FrameworkState state, IQuillSystemLinks links)
    {
        var before = state.mTimeSystem;
        var origin = links.PlayerTimeOrigin;
        DateTime originDate;
        if (origin > 0)
        {
            originDate = UnixTime.ToDateTime(origin);
            // Face value on purpose: the local wall clock minus the UTC origin, without converting zones.
            state.mTimeSystem = origin + (Unspecified(state.mDateTimeSystem) - Unspecified(originDate)).TotalSeconds;
        }
        else
        {
            originDate = state.mDateTimeSystem;
            state.mTimeSystem = UnixTime.ToMilliseconds(state.mDateTimeSystem, state.DeviceTimeZone);
            links.PlayerTimeOrigin = state.mTimeSystem;
        }

        state.isTimeReady = true;
        Log.Info("QuillSystem 0 mTimeSystem = " + before.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info("QuillSystem 1 mTimeSystem = " + state.mTimeSystem.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var now = state.mDateTimeSystem;
        state.mDayGet = now.Day;
        state.mDayOfWeek = now.DayOfWeek;
        state.mDayOfYear = now.DayOfYear;
        var nextSunday = now.Date.AddDays(7 - (int)state.mDayOfWeek);
        state.mTimeEndWeek = links.PlayerTimeOrigin + (Unspecified(nextSunday) - Unspecified(originDate)).TotalSeconds;
    }

    private static DateTime Unspecified(DateTime d) => DateTime.SpecifyKind(d, DateTimeKind.Unspecified);
}
