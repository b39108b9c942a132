namespace Farmstead.Game.Tests.Support;

/// <summary>Tests that run a host share the game's static singletons, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "Game host";
}
