/*
 * Checks what DeviceInfo reports about the machine and its user: a lasting device id, the local
 * clock and its offset, the region, the memory and the platform. The id tests go through a
 * preference store, in memory where the number of saves or a planted value matters, and in a
 * temporary folder's file where a restart is imitated by opening a second store on the same path.
 * Clock and zone are passed in, so those results don't depend on the real time. The region test
 * changes the current culture and has to put it back.
 */
using System.Globalization;
using Farmstead.Engine.Data;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Tests.Data;

namespace Farmstead.Engine.Tests.Platform;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_device_id_is_made_once_and_kept_by_every_instance_sharing_the_store()
    {
        var store = new MemoryPreferenceStore();

        var first = new DeviceInfo(store, "device_id").DeviceId;
        var again = new DeviceInfo(store, "device_id").DeviceId;

        // An id is exactly 32 lower-case hex digits, the form a stored value must also have to be
        // kept.
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.Equal(first, store.GetString("device_id"));
        // One save for two instances: the second reads the stored id and writes nothing.
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void The_device_id_survives_a_restart_through_the_file_store()
    {
        var path = _folder.File("prefs.json");

        var first = new DeviceInfo(new PreferenceStore(path), "device_id").DeviceId;
        // This store shares no memory with the first, so the id can match only if reading DeviceId
        // had already put it in the file; the test itself never flushes.
        var afterRestart = new DeviceInfo(new PreferenceStore(path), "device_id").DeviceId;

        Assert.Equal(first, afterRestart);
    }

    [Fact]
    public void Separate_stores_or_keys_get_different_ids()
    {
        var store = new MemoryPreferenceStore();

        var a = new DeviceInfo(store, "device_id").DeviceId;
        var b = new DeviceInfo(store, "other_id").DeviceId;
        var c = new DeviceInfo(new MemoryPreferenceStore(), "device_id").DeviceId;

        Assert.NotEqual(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [InlineData("not-an-id")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcde")]
    public void A_malformed_stored_id_is_replaced(string stored)
    {
        var store = new MemoryPreferenceStore();
        // The planted values each break one part of the form: wrong characters, upper-case digits,
        // and 31 digits in place of 32.
        store.SetString("device_id", stored);

        var id = new DeviceInfo(store, "device_id").DeviceId;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The replacement is written back over the bad value; otherwise the next start would make
        // yet another id.
        Assert.Equal(id, store.GetString("device_id"));
    }

    [Fact]
    public void A_well_formed_stored_id_is_used_as_it_is()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("device_id", "0123456789abcdef0123456789abcdef");

        Assert.Equal("0123456789abcdef0123456789abcdef", new DeviceInfo(store, "device_id").DeviceId);
    }

    [Fact]
    public void The_clock_override_drives_local_now_and_the_offset_of_that_moment()
    {
        // A zone with summer time shows the offset is taken for the overridden moment, not the real one.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 1));
        // The base offset is 5:30, and the rule adds one hour from 1 March 02:00 to 1 October
        // 03:00.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Farm", TimeSpan.FromHours(5.5), "Farm", "Farm", "Farm Summer", [rule]);
        var now = new DateTime(2025, 1, 15, 8, 30, 0);
        // The lambda captures the variable, not its value, so assigning now later moves the
        // device's clock.
        var device = new DeviceInfo(new MemoryPreferenceStore(), "device_id", () => now, zone);

        Assert.Equal(now, device.LocalNow);
        Assert.Equal(TimeSpan.FromHours(5.5), device.UtcOffset);

        // July lies inside the summer rule, so the offset becomes 5.5 + 1 = 6.5 hours.
        now = new DateTime(2025, 7, 15, 8, 30, 0);
        Assert.Equal(now, device.LocalNow);
        Assert.Equal(TimeSpan.FromHours(6.5), device.UtcOffset);

        device.LocalClock = () => new DateTime(2030, 2, 1);
        Assert.Equal(new DateTime(2030, 2, 1), device.LocalNow);
    }

    [Theory]
    [InlineData("en-US", "US")]
    [InlineData("de-DE", "DE")]
    [InlineData("fr-CA", "CA")]
    [InlineData("ja-JP", "JP")]
    [InlineData("en", "US")]
    [InlineData("de", "US")]
    [InlineData("", "US")]
    [InlineData("es-419", "US")]
    public void The_region_comes_from_the_current_culture(string culture, string expected)
    {
        // The culture outlives the test on this thread, so it is restored even when the assertion
        // fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);

            // Cultures without a country (en, de, the invariant one) and es-419, whose region is a
            // number and not two letters, fall back to US.
            Assert.Equal(expected, new DeviceInfo(new MemoryPreferenceStore()).RegionCode);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Memory_and_platform_are_reported()
    {
        var device = new DeviceInfo(new MemoryPreferenceStore());

        Assert.True(device.SystemMemoryMb > 0);
        Assert.Equal(
            OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux",
            device.Platform);
    }
}
