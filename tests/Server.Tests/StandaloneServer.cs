using System.Diagnostics;

namespace Farmstead.Server.Tests;

/// <summary>The server run as its own process, as the README starts it: <c>--urls</c>, <c>--db</c> and <c>FARMSTEAD_API_KEY</c>.</summary>
public sealed class StandaloneServer : IDisposable
{
    private readonly Process process;

    private StandaloneServer(Process process, Uri baseAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    /// <summary>Starts the server on a free port and waits for the line that names its address.</summary>
    public static async Task<StandaloneServer> StartAsync(string databasePath, string? apiKey)
    {
        var process = Start(databasePath, apiKey);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var line = await process.StandardOutput.ReadLineAsync(timeout.Token);
        var at = line?.IndexOf("http://", StringComparison.Ordinal) ?? -1;
        if (at < 0)
        {
            var error = await process.StandardError.ReadToEndAsync(timeout.Token);
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException($"the server did not start: {line} {error}");
        }
        return new StandaloneServer(process, new Uri(line![at..line!.IndexOf(' ', at)]));
    }

    /// <summary>Runs the server to its end, as when it refuses to start; its exit code and what it wrote to stderr.</summary>
    public static async Task<(int Code, string Error)> RunToEndAsync(string databasePath, string? apiKey)
    {
        using var process = Start(databasePath, apiKey);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var error = await process.StandardError.ReadToEndAsync(timeout.Token);
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, error);
    }

    /// <summary>kill -9: no clean-up of any kind runs in the server.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
    }

    private static Process Start(string databasePath, string? apiKey)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Farmstead.Server.dll"), "--urls", "http://127.0.0.1:0", "--db", databasePath })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment.Remove("FARMSTEAD_API_KEY");
        if (apiKey is not null)
        {
            start.Environment["FARMSTEAD_API_KEY"] = apiKey;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the server");
    }
}
