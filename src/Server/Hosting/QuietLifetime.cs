namespace Farmstead.Server.Hosting;

/// <summary>A host lifetime that leaves the process's signals alone: whoever hosts the server decides when it stops.</summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
