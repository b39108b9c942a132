namespace Farmstead.Engine.Platform;

/// <summary>The answer of a cloud database's dependency check; only <see cref="Available"/> lets it be used.</summary>
public enum CloudDependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableMisconfigured,
    UnavailableOther,
}
