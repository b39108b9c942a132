namespace Farmstead.Engine.Platform;

/// <summary>The debug settings of a consent update: act as if in the European Economic Area, and the hashed ids of test devices.</summary>
public sealed record AdvertConsentRequest(bool DebugGeographyEea, IReadOnlyList<string> TestDeviceIds);
