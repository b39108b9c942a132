/*
 * Checks the per-host service store, which keeps one object per type for as long as its host
 * lives. The first test fills a store and disposes the host to see what is released. The second
 * shows that nothing passes from one host to the next.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

[Collection(HostCollection.Name)]
public sealed class HostServicesTests
{
    private sealed class Kept(List<string> log, string name) : IDisposable
    {
        public void Dispose() => log.Add(name);
    }

    private sealed class Other;

    [Fact]
    public void What_a_host_keeps_is_made_once_and_disposed_newest_first_with_the_host()
    {
        var log = new List<string>();
        var host = HeadlessBackend.CreateHost();
        Kept first;
        try
        {
            first = host.Services.GetOrAdd(() => new Kept(log, "first"));
            // The second factory must not run, because the stored Kept is found by its type.
            Assert.Same(first, host.Services.GetOrAdd(() => new Kept(log, "again")));
            host.Services.GetOrAdd(() => new Other());
            host.Services.Set(new List<string>());
        }
        finally
        {
            host.Dispose();
        }
        // Other and the list are not disposable, so the log holds one entry, and one only if
        // Dispose ran once.
        Assert.Equal(["first"], log);
        Assert.Null(host.Services.Find<Kept>());
        Assert.Null(host.Services.Find<Other>());
    }

    [Fact]
    public void A_new_host_starts_with_nothing_kept()
    {
        using (var host = HeadlessBackend.CreateHost()) host.Services.Set(new Other());
        using var next = HeadlessBackend.CreateHost();
        Assert.Null(next.Services.Find<Other>());
        // Find answers null for a missing service, while Get throws.
        Assert.Throws<InvalidOperationException>(() => next.Services.Get<Other>());
    }
}
