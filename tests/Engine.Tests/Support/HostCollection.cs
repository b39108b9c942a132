namespace Farmstead.Engine.Tests.Support;

/// <summary>Tests that run a host share static engine state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Engine host";
}
