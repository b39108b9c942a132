using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;

namespace Farmstead.Engine.Tests.Support;

/// <summary>Gives each test a fresh headless host and disposes it afterwards.</summary>
[Collection(HostCollection.Name)]
public abstract class HostTest : IDisposable
{
    protected HostTest()
    {
        Host = HeadlessBackend.CreateHost();
        Backend = HeadlessBackend.Of(Host);
    }

    protected EngineHost Host { get; }
    protected HeadlessBackend Backend { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
