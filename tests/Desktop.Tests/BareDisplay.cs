using System.Diagnostics;

namespace Farmstead.Desktop.Tests;

/// <summary>An X server of the test's own that accepts connections but offers no OpenGL (Xvfb without GLX).</summary>
internal sealed class BareDisplay : IDisposable
{
    private readonly Process _server;

    private BareDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name, such as ":3".</summary>
    public string Name { get; }

    /// <summary>Starts the server, or skips the test where Xvfb is not installed (on CI a missing Xvfb fails).</summary>
    public static BareDisplay Start()
    {
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb == null)
        {
            if (Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail("CI needs Xvfb installed.");
            Skip.If(true, "Xvfb is not installed.");
        }
        var start = new ProcessStartInfo(xvfb!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server picks a free display itself and writes its number on the descriptor named.
        foreach (var a in new[] { "-displayfd", "1", "-extension", "GLX", "-noreset", "-nolisten", "tcp", "-screen", "0", "640x480x24" })
            start.ArgumentList.Add(a);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            Assert.Fail("Xvfb did not say which display it took.");
        }
        return new BareDisplay(server, ":" + line.Result!.Trim());
    }

    /// <summary>A display name that no server answers: no socket and no lock file for it.</summary>
    public static string Unanswered()
    {
        for (var n = 990; n > 900; n--)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
        throw new InvalidOperationException("Every display from :901 to :990 is taken.");
    }

    public void Dispose()
    {
        try
        {
            _server.Kill();
            _server.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _server.Dispose();
    }
}
