using System.Diagnostics;

namespace Farmstead.Desktop.Tests;

/// <summary>Runs the built game as a child process: raylib keeps one window per process, so each run gets its own.</summary>
internal static class DesktopProcess
{
    // Only a guard against a hung window; a normal run takes a few seconds.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private const int Sigterm = 15;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Skips when there is no display, except on CI, where a missing display is a failure.</summary>
    public static void RequireDisplay()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                         || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (hasDisplay) return;
        if (Environment.GetEnvironmentVariable("CI") == "true")
            Assert.Fail("CI must run the desktop tests with a display, e.g. under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\".");
        Skip.If(true, "No display: run under xvfb-run to exercise the real window.");
    }

    public static Result Run(string workingDirectory, params string[] args) => Run(workingDirectory, null, args);

    /// <summary>Runs the game to its end with some environment variables set (or removed, when null) for it alone.</summary>
    public static Result Run(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var process = Start(workingDirectory, environment, args);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        WaitForEnd(process);
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs the game and, once it has printed a line containing <paramref name="cue"/>, sends it a termination
    /// request (SIGTERM); returns how it ended.
    /// </summary>
    public static Result RunAndTerminate(string workingDirectory, string cue, params string[] args)
    {
        using var process = Start(workingDirectory, null, args);
        var errors = process.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var signalled = false;
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (output) output.AppendLine(line);
                if (!signalled && line.Contains(cue, StringComparison.Ordinal))
                {
                    signalled = true;
                    Assert.Equal(0, kill(process.Id, Sigterm));
                }
            }
        });
        WaitForEnd(process);
        reading.Wait(TimeSpan.FromSeconds(30));
        Assert.True(signalled, $"The game never printed '{cue}'.\n{output}");
        lock (output) return new Result(process.ExitCode, output.ToString(), errors.Result);
    }

    /// <summary>
    /// Runs the game and, once it has printed a line containing <paramref name="cue"/>, calls <paramref name="onCue"/>
    /// with its process (to kill it, signal it or take the server away); returns how it ended.
    /// </summary>
    public static Result RunWithCue(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, string cue, Action<Process> onCue, params string[] args)
    {
        using var process = Start(workingDirectory, environment, args);
        var errors = process.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var seen = false;
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (output) output.AppendLine(line);
                if (seen || !line.Contains(cue, StringComparison.Ordinal)) continue;
                seen = true;
                onCue(process);
            }
        });
        WaitForEnd(process);
        reading.Wait(TimeSpan.FromSeconds(30));
        Assert.True(seen, $"The game never printed '{cue}'.\n{output}");
        lock (output) return new Result(process.ExitCode, output.ToString(), errors.Result);
    }

    /// <summary>Sends the process a termination request (SIGTERM), as a desktop does when it shuts down.</summary>
    public static void Terminate(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        Assert.Equal(0, kill(process.Id, Sigterm));
    }

    /// <summary>Starts the game with some environment variables set (or removed, when null); the caller reads its output and waits for it.</summary>
    public static Process Start(string workingDirectory, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Farmstead.dll");
        Assert.True(File.Exists(program), $"The game was not built next to the tests: {program}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    private static void WaitForEnd(Process process)
    {
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not finish within {Limit.TotalMinutes} minutes.");
        }
        process.WaitForExit();
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return current;
        return "dotnet";
    }
}
