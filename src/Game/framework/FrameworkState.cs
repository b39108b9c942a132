using Farmstead.Engine.Audio;

namespace Farmstead.Game.Framework;

/// <summary>The framework's shared state for one host: the game clock and its calendar, the event bus, the touch bands, translations' default and the loaded sounds.</summary>
public sealed class FrameworkState
{
    public bool isTimeReady;
    public double mTimeSystem;
    public double mTimeEndWeek;
    public int mDayGet = -1;
    public DateTime mDateTimeSystem = DateTime.MinValue;
    public DayOfWeek mDayOfWeek = DayOfWeek.Monday;
    public int mDayOfYear = 1;

    /// <summary>The data hub, cloud save and backend client as the core sees them.</summary>
    public IQuillSystemLinks Links = new RecordedQuillSystemLinks();

    /// <summary>The device's time zone, used when a local date-time becomes Unix time.</summary>
    public TimeZoneInfo DeviceTimeZone = TimeZoneInfo.Local;

    /// <summary>The event bus.</summary>
    public readonly EventBus Bus = new();

    public int mXLeft, mXRight, mYBottom, mYTop;

    public string mLanguageDefault = "";

    /// <summary>Loaded sound effects by name.</summary>
    public readonly Dictionary<string, Sound> Sounds = new();

    /// <summary>The object the last world tap hit.</summary>
    public GameObject? objClick;

    /// <summary>A generic singleton has gone: the game is ending.</summary>
    public bool applicationIsQuitting;

    /// <summary>Puts the clock, the calendar, the event bus and the touch bands back to their start values.</summary>
    public void ResetClock()
    {
        isTimeReady = false;
        mTimeSystem = 0;
        mTimeEndWeek = 0;
        mDayGet = -1;
        mDateTimeSystem = DateTime.MinValue;
        mDayOfWeek = DayOfWeek.Monday;
        mDayOfYear = 1;
        Bus.Clear();
        mXLeft = mXRight = mYBottom = mYTop = 0;
    }
}
