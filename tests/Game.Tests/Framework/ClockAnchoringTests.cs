/*
 * These tests pin how the game clock is set from a device date and how it runs on from there. A
 * date goes in through QuillSystem.mmmDateTimeSet, waits until the player record is loaded, and is
 * then turned into mTimeSystem relative to the stored PlayerTimeOrigin. The origin is a Unix time
 * in milliseconds, yet the clock adds elapsed seconds to it, so the expected sums mix the two
 * units on purpose.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

public sealed class ClockAnchoringTests : GameHostTest
{
    /// <summary>
    /// A custom zone without daylight saving rules stays at two hours on any date, so the offset is
    /// 7200 seconds whatever machine runs the tests.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");

    public ClockAnchoringTests() => Services.Framework.DeviceTimeZone = PlusTwo;

    /// <summary>
    /// The record must already be loaded, or the request keeps waiting. The frame lets the request
    /// take effect and is far too short for a one-second tick, so the clock still shows the
    /// anchored value.
    /// </summary>
    private void Anchor(DateTime local)
    {
        QuillSystem.mmmDateTimeSet(local);
        Host.Frame(0.01f);
    }

    [Fact]
    public void A_new_player_stores_a_13_digit_origin_and_an_hour_later_the_clock_adds_the_hour_and_the_offset()
    {
        Links.IsPlayerLoaded = true;
        var first = new DateTime(2026, 12, 23, 10, 0, 0); // a Wednesday, device local time
        Anchor(first);

        var origin = Links.PlayerTimeOrigin;
        Assert.Equal(13, ((long)origin).ToString().Length);
        Assert.Equal(new DateTimeOffset(first, TimeSpan.FromHours(2)).ToUnixTimeMilliseconds(), (long)origin);
        Assert.Equal(origin, QuillSystem.mTimeSystem);
        Assert.True(QuillSystem.isTimeReady);

        // The origin is 08:00 UTC, but the new local time of 11:00 is compared with it
        // unconverted: three hours, or 3600 + 7200 seconds.
        Anchor(first.AddHours(1));
        Assert.Equal(origin + 3600 + 7200, QuillSystem.mTimeSystem, 3);
    }

    [Fact]
    public void Anchoring_waits_for_the_record_and_uses_the_later_of_two_requests()
    {
        Links.PlayerTimeOrigin = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        QuillSystem.mmmDateTimeSet(new DateTime(2026, 12, 10, 0, 0, 0));
        Host.Step(2f, 0.05f);
        Assert.False(QuillSystem.isTimeReady);

        // This second request replaces the waiting one: the 11th lies ten days after the origin,
        // the 10th only nine.
        QuillSystem.mmmDateTimeSet(new DateTime(2026, 12, 11, 0, 0, 0));
        Links.IsPlayerLoaded = true;
        Host.Step(0.6f, 0.05f);

        Assert.True(QuillSystem.isTimeReady);
        Assert.Equal(Links.PlayerTimeOrigin + 10 * 86400, QuillSystem.mTimeSystem, 3);
        Assert.Equal(11, QuillSystem.mDayGet);
        Assert.Equal(DayOfWeek.Friday, QuillSystem.mDayOfWeek);
        Assert.Equal(345, QuillSystem.mDayOfYear);
    }

    [Theory]
    [InlineData(2026, 12, 27, 7)] // Sunday: the next Sunday is a week ahead
    [InlineData(2026, 12, 26, 1)] // Saturday: one day ahead
    [InlineData(2026, 12, 21, 6)] // Monday
    public void The_week_ends_at_the_next_Sunday_midnight(int y, int m, int d, int daysAhead)
    {
        Links.IsPlayerLoaded = true;
        Links.PlayerTimeOrigin = new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        var noon = new DateTime(y, m, d, 12, 0, 0);
        Anchor(noon);

        // The difference cancels the origin and leaves plain seconds. Sunday noon gives 7 * 86400
        // - 43200 = 561600, as a Sunday never counts as its own week end.
        var weekEndAt = QuillSystem.mTimeEndWeek - QuillSystem.mTimeSystem;
        Assert.Equal(daysAhead * 86400 - 12 * 3600, weekEndAt, 3);
    }

    [Fact]
    public void Between_anchorings_the_clock_and_the_device_date_advance_by_the_ticks()
    {
        Links.IsPlayerLoaded = true;
        Links.PlayerTimeOrigin = 1_700_000_000_000;
        Anchor(new DateTime(2026, 12, 26, 9, 0, 0));
        var at = QuillSystem.mTimeSystem;
        var date = QuillSystem.mDateTimeSystem;

        // Five frames of 1.01 s give five ticks, and the clock moves by 5 and not 5.05, because it
        // counts ticks and not frame time.
        for (var i = 0; i < 5; i++) Host.Frame(1.01f);
        Assert.Equal(at + 5, QuillSystem.mTimeSystem, 3);
        Assert.Equal(date.AddSeconds(5), QuillSystem.mDateTimeSystem);
    }

    [Theory]
    [InlineData(1_766_000_000_123d, 2025, 12, 17)] // 13 digits: milliseconds
    [InlineData(1_766_000_000d, 2025, 12, 17)]     // 10 digits: seconds
    public void Unix_values_are_read_as_milliseconds_or_seconds_by_their_length(double value, int y, int m, int d)
    {
        var date = QuillSystem.mmmUnixTimeConvert(value);
        Assert.Equal(new DateTime(y, m, d), date.Date);
        Assert.Equal(DateTimeKind.Utc, date.Kind);
    }
}
