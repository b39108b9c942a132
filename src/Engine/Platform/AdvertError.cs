namespace Farmstead.Engine.Platform;

/// <summary>Why an advert, a consent step or a show failed: the SDK's code and its message.</summary>
public sealed record AdvertError(int Code, string Message)
{
    /// <summary>The code an SDK gives when it had no advert to serve.</summary>
    public const int NoFillCode = 3;

    /// <summary>No advert to serve right now.</summary>
    public static AdvertError NoFill { get; } = new(NoFillCode, "No fill.");
}
