namespace Farmstead.Server.Tests;

/// <summary>A clock that moves only when a test moves it, so gift days never depend on the wall clock.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset now = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
