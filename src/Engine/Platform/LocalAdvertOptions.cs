using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Platform;

/// <summary>How the local advert stand-in behaves and speaks.</summary>
public sealed class LocalAdvertOptions
{
    /// <summary>Every load fails with no fill, so the game's failure paths can be played.</summary>
    public bool FailWithNoFill { get; init; }

    /// <summary>Real seconds a load takes before it answers.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>Real seconds an advert runs before a rewarded one pays its reward.</summary>
    public float WatchSeconds { get; init; } = 5f;

    /// <summary>What each shown advert reports as paid, in millionths of <see cref="Currency"/>.</summary>
    public long PaidMicros { get; init; } = 12_500;

    public string Currency { get; init; } = "USD";

    /// <summary>The face of the advert's texts; null uses the device's default font.</summary>
    public Font? Font { get; init; }

    /// <summary>The text shown for each of the overlay's keys (see <see cref="LocalAdvertOverlay"/>); the key itself by default.</summary>
    public Func<string, string> Text { get; init; } = static key => key;
}
