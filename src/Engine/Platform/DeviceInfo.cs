using System.Globalization;
using System.Security.Cryptography;
using Farmstead.Engine.Data;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>Device facts from the running system; the device id lives in a preference store, and the clock and time zone can be replaced for tests.</summary>
public sealed class DeviceInfo : IDeviceInfo
{
    /// <summary>The region reported when the culture has none.</summary>
    public const string FallbackRegion = "US";

    /// <summary>The preference key the device id is kept under unless another is given.</summary>
    public const string DefaultIdKey = "device_id";

    private readonly IPreferenceStore _store;
    private readonly string _deviceIdKey;
    private readonly object _idGate = new();
    private string? _deviceId;

    /// <summary>Device facts whose id is kept in store under deviceIdKey; localNow and timeZone replace the system clock and zone when given.</summary>
    public DeviceInfo(IPreferenceStore store, string deviceIdKey = DefaultIdKey, Func<DateTime>? localNow = null, TimeZoneInfo? timeZone = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentException.ThrowIfNullOrEmpty(deviceIdKey);
        _store = store;
        _deviceIdKey = deviceIdKey;
        LocalClock = localNow;
        TimeZone = timeZone ?? TimeZoneInfo.Local;
    }

    /// <summary>Replaces the system clock for LocalNow when set (tests, time travel while debugging).</summary>
    public Func<DateTime>? LocalClock { get; set; }

    /// <summary>The zone UtcOffset is taken from; the system's by default.</summary>
    public TimeZoneInfo TimeZone { get; set; }

    /// <summary>The wall time in <see cref="TimeZone"/> (local-kind in the system's zone): the clock every other reading goes through.</summary>
    public DateTime LocalNow => LocalClock?.Invoke() ?? TimeZoneInfo.ConvertTime(DateTime.UtcNow, TimeZone);

    public TimeSpan UtcOffset
    {
        get
        {
            var now = LocalNow;
            // A local-kind time from the clock belongs to the system zone; read it as a wall time of ours.
            return TimeZone.GetUtcOffset(DateTime.SpecifyKind(now, DateTimeKind.Unspecified));
        }
    }

    public string RegionCode => RegionOf(CultureInfo.CurrentCulture);

    public string DeviceId
    {
        get
        {
            lock (_idGate)
            {
                return _deviceId ??= LoadOrMakeId();
            }
        }
    }

    private long? _systemMemoryMb;
    private long? _graphicsMemoryMb;
    private string? _platform;

    /// <summary>The system's figure unless one was set (tests, a machine that misreports).</summary>
    public long SystemMemoryMb
    {
        get => _systemMemoryMb ?? GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        set => _systemMemoryMb = value;
    }

    /// <summary>
    /// A quarter of the system memory unless one was set: a desktop cannot ask its graphics card without the
    /// vendor's own interface, and the graphics that share the system memory take about that much of it.
    /// </summary>
    public long GraphicsMemoryMb
    {
        get => _graphicsMemoryMb ?? SystemMemoryMb / 4;
        set => _graphicsMemoryMb = value;
    }

    /// <summary>The running system's name unless one was set.</summary>
    public string Platform
    {
        get => _platform ?? (OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux");
        set => _platform = value;
    }

    /// <summary>The two-letter ISO region of a culture, or "US" when it has none (neutral, invariant, or a numeric region).</summary>
    public static string RegionOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (culture.Name.Length == 0 || culture.IsNeutralCulture)
        {
            return FallbackRegion;
        }

        try
        {
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return region.Length == 2 && char.IsAsciiLetter(region[0]) && char.IsAsciiLetter(region[1])
                ? region.ToUpperInvariant()
                : FallbackRegion;
        }
        catch (ArgumentException)
        {
            return FallbackRegion;
        }
    }

    /// <summary>True for 32 lowercase hex characters, the form every device id has.</summary>
    public static bool IsDeviceId(string? value)
    {
        if (value is null || value.Length != 32)
        {
            return false;
        }

        foreach (var c in value)
        {
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f'))
            {
                return false;
            }
        }

        return true;
    }

    private string LoadOrMakeId()
    {
        var stored = _store.GetString(_deviceIdKey, string.Empty);
        if (IsDeviceId(stored))
        {
            return stored;
        }

        if (_store.HasKey(_deviceIdKey))
        {
            Log.Warning($"Stored device id under \"{_deviceIdKey}\" is not 32 lowercase hex characters; making a new one.");
        }

        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        _store.SetString(_deviceIdKey, id);
        // Saved at once: an id that changes after a crash would look like a new device.
        _store.Save();
        return id;
    }
}
