namespace Farmstead.Engine.Platform;

/// <summary>Facts about the machine the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The local date and time now.</summary>
    DateTime LocalNow { get; }

    /// <summary>How far local time is ahead of UTC right now.</summary>
    TimeSpan UtcOffset { get; }

    /// <summary>The local date and time now with its offset from UTC: the same clock as <see cref="LocalNow"/>, as a point in time.</summary>
    DateTimeOffset OffsetNow => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Unspecified), UtcOffset);

    /// <summary>The two-letter ISO region of the current culture ("US" when it names none).</summary>
    string RegionCode { get; }

    /// <summary>A random id for this installation, made once and kept: 32 lowercase hex characters.</summary>
    string DeviceId { get; }

    /// <summary>The memory the process may use, in megabytes.</summary>
    long SystemMemoryMb { get; }

    /// <summary>The memory of the graphics card, in megabytes.</summary>
    long GraphicsMemoryMb { get; }

    /// <summary>"Windows", "OSX" or "Linux".</summary>
    string Platform { get; }

    /// <summary>The name of the store that installed the game; "" when no store did (always so on the desktop).</summary>
    string InstallerName => "";
}
