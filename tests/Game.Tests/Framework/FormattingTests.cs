/*
 * These tests pin the text layouts for numbers, durations, ranks and names, mostly as tables of
 * input and exact output. The constructor switches the thread to cultures whose separators and
 * casing differ from the expected texts, and Dispose puts the old ones back, so a formatter that
 * leans on the machine's culture fails here. Similar looking formatters round and pad differently,
 * and the tables keep those differences apart.
 */
using System.Globalization;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Framework;

/// <summary>Every text is formatted the same whatever the machine's culture: these run under German and Turkish settings.</summary>
[Collection(HostCollection.Name)]
public sealed class FormattingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the cultures from
    /// before the switch.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public FormattingTests()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        CultureInfo.CurrentUICulture = new CultureInfo("tr-TR");
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _uiCulture;
    }

    /// <summary>
    /// Days appear only from 86400 seconds on and are not padded: 90061 is 86400 + 3600 + 60 + 1,
    /// hence "1:01:01:01s".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00s")]
    [InlineData(59, "00:00:59s")]
    [InlineData(3725, "01:02:05s")]
    [InlineData(86399, "23:59:59s")]
    [InlineData(90061, "1:01:01:01s")]
    [InlineData(3 * 86400 + 5, "3:00:00:05s")]
    public void Countdown_texts(int seconds, string text) => Assert.Equal(text, Util.ConvertTime(seconds));

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void Two_digits_at_least(int value, string text) => Assert.Equal(text, Util.Convert(value));

    /// <summary>
    /// Each suffix stands for another factor of 1000, with at most one decimal and no trailing
    /// ".0". 1250 is 1.25 thousands and gives "1.2K"; 3.2e15 has passed 1000 five times and takes
    /// the fifth suffix, "aa".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(2.5, "2")] // halves to even
    [InlineData(3.5, "4")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1234, "1.2K")]
    [InlineData(1250, "1.2K")]
    [InlineData(99_940, "99.9K")]
    [InlineData(150_000, "150K")]
    [InlineData(999_000, "999K")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(7_000_000_000, "7B")]
    [InlineData(1.5e12, "1.5T")]
    [InlineData(3.2e15, "3.2aa")]
    [InlineData(4e90, "4az")]
    public void Abbreviated_amounts(double value, string text) => Assert.Equal(text, Util.Convert(value));

    /// <summary>
    /// K, M, B and T are followed by the 26 pairs from "aa" to "az". The thirtieth stands for 1000
    /// to the power of 30, which is why 4e90 above reads "4az".
    /// </summary>
    [Fact]
    public void There_are_thirty_suffixes()
    {
        Assert.Equal(30, Util.format.Length);
        Assert.Equal(new[] { "K", "M", "B", "T", "aa", "ab" }, Util.format.Take(6));
        Assert.Equal("az", Util.format[^1]);
    }

    /// <summary>
    /// Grouping uses commas even though the German culture set here would write dots.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-9876543, "-9,876,543")]
    public void Thousands_separators(int value, string text) => Assert.Equal(text, Util.ConvertNumber(value));

    /// <summary>
    /// Unlike Util.Convert, this keeps one decimal below ten units, even a zero, and rounds 1250 up
    /// to "1.3K". From ten units on the rest is cut off, so 999,999 is "999K". The layout is chosen
    /// before rounding, which lets 9,999,999 become "10.0M".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1250, "1.3K")]
    [InlineData(10_000, "10K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(9_999_999, "10.0M")]
    [InlineData(10_000_000, "10M")]
    [InlineData(1_000_000_001, "1.0B")]
    [InlineData(2_147_483_647, "2.1B")]
    public void Short_numbers(int value, string text) => Assert.Equal(text, QuillSystem.mmmNumberFormat(value));

    /// <summary>
    /// Hours and days are added only once they are reached. 93784 is one day, 2 h, 3 min and 4 s.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(3600, "01:00:00")]
    [InlineData(93784, "01:02:03:04")]
    [InlineData(0, "00:00")]
    public void Offer_countdowns(int seconds, string text) => Assert.Equal(text, QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Less than an hour counts as online. Larger values are cut to whole hours or days, so 86399
    /// is still "23H".
    /// </summary>
    [Theory]
    [InlineData(0, "Online")]
    [InlineData(3599, "Online")]
    [InlineData(7200, "2H")]
    [InlineData(86399, "23H")]
    [InlineData(172_800, "2D")]
    public void Last_seen(long seconds, string text) => Assert.Equal(text, QuillSystem.mmmTimeOnline(seconds));

    /// <summary>
    /// The last two digits decide first: 11, 12, 13 and 112 take "th", while 21, 101 and 1023
    /// follow their last digit. Negative ranks show as "--".
    /// </summary>
    [Theory]
    [InlineData(0, "0th")]
    [InlineData(-3, "--")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(101, "101st")]
    [InlineData(112, "112th")]
    [InlineData(1023, "1023rd")]
    public void Ranks(int rank, string text) => Assert.Equal(text, QuillSystem.mmmConvertNumberToOrdinalString(rank));

    /// <summary>
    /// The three dots count towards the limit, so a limit of 8 keeps five letters. A limit of 3
    /// leaves no room for a letter, and the name stays whole.
    /// </summary>
    [Theory]
    [InlineData("Farmer1234", 8, "Farme...")]
    [InlineData("Farmer1234", 3, "Farmer1234")]
    [InlineData("Farm", 8, "Farm")]
    [InlineData("Farmer12", 8, "Farme...")] // as long as the limit: cut too
    [InlineData("", 8, "")]
    public void Names_on_icons(string name, int n, string text) => Assert.Equal(text, QuillSystem.mmmStringCompact(name, n));

    [Theory]
    [InlineData(0, "0 Am")]
    [InlineData(11, "11 Am")]
    [InlineData(12, "12 Pm")]
    [InlineData(15, "3 Pm")]
    public void Hours_of_the_day(int hour, string text) => Assert.Equal(text, Util.ConvertTime24H(hour));

    /// <summary>
    /// The clock and offline layouts let hours run past 24 (90061 gives 25), while the other two
    /// split off days. The minute layout drops the seconds without padding, and the wording leaves
    /// out the minutes once there is an hour.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "0m", "0 mins of production", "59s")]
    [InlineData(3725, "01:02:05", "1:2m", "1 hour of production", "01h:02m:05s")]
    [InlineData(90061, "25:01:01", "1:1:1m", "1 day 1 hour of production", "25h:01m:01s")]
    [InlineData(125, "02:05", "2m", "2 mins of production", "02m:05s")]
    public void The_other_duration_layouts(int seconds, string clock, string minute, string words, string offline)
    {
        Assert.Equal(clock, Util.ConvertTimeClock(seconds));
        Assert.Equal(minute, Util.ConvertTimeMinute(seconds));
        Assert.Equal(words, Util.GetTextDesTime(seconds));
        Assert.Equal(offline, TimeOffline.ConvertTime(seconds));
    }
}
