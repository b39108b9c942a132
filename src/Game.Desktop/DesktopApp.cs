using Farmstead.Desktop.Bench;
using Farmstead.Engine.Content;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop;

/// <summary>The composition root: reads the command line, picks folders, opens the raylib backend and runs the game.</summary>
public static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    /// <summary>Runs the program as its command line asks and returns the process exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            errors.WriteLine(error);
            errors.WriteLine(DesktopOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            output.WriteLine(DesktopOptions.Usage);
            return ExitOk;
        }

        try
        {
            return options.Bench switch
            {
                BenchKind.Headless => HeadlessBench.Run(options.BenchCount, output),
                BenchKind.Sprites => SpriteBench.Run(options.BenchCount, output),
                _ => RunGame(options, output, errors),
            };
        }
        catch (WindowUnavailableException e)
        {
            errors.WriteLine(e.Message);
            return ExitFailed;
        }
    }

    private static int RunGame(DesktopOptions options, TextWriter output, TextWriter errors)
    {
        var content = ContentFolder(options);
        if (content == null)
        {
            errors.WriteLine(options.ContentDir != null
                ? $"No content folder with fonts at '{options.ContentDir}'."
                : "No content folder found next to the program or above the current folder; name one with --content DIR.");
            return ExitFailed;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? UserDataFolder.Default());
        Directory.CreateDirectory(dataDir);
        OpenLog(dataDir);
        try
        {
            Log.Info($"Farmstead starting: content {content}, data {dataDir}{(options.Server != null ? $", server {options.Server}" : "")}.");
            using var backend = OpenBackend(new RaylibWindowOptions());
            using var host = new EngineHost(backend, new EngineOptions { ContentRoot = content, UserDataDir = dataDir });
            var fonts = DesktopFonts.Load(backend.Graphics, new ContentResources(content));
            DesktopScenes.Register(host, fonts);
            if (!host.Scenes.IsRegistered(options.Scene))
            {
                errors.WriteLine($"No scene named '{options.Scene}'.");
                return ExitUsage;
            }
            host.Scenes.LoadNow(options.Scene);

            var window = backend.RaylibWindow;
            long frames;
            if (options.Screenshot != null && options.FrameLimit is { } limit)
            {
                // The last frame is kept as it is drawn: what a buffer holds after it was shown is up to the driver.
                frames = FrameLoop.Run(host, window, limit - 1);
                window.CaptureNextFrame();
                frames += FrameLoop.Run(host, window, 1);
            }
            else
            {
                frames = FrameLoop.Run(host, window, options.FrameLimit);
            }
            Log.Info($"Farmstead ran {frames} frames.");
            if (options.Screenshot != null)
            {
                if (!backend.Window.SaveScreenshot(options.Screenshot))
                {
                    errors.WriteLine($"Could not write the screenshot {options.Screenshot}.");
                    return ExitFailed;
                }
                output.WriteLine($"screenshot={Path.GetFullPath(options.Screenshot)}");
            }
            return ExitOk;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>The named content folder, or the one found from the current folder or from the program's own.</summary>
    internal static string? ContentFolder(DesktopOptions options) =>
        ContentLocator.Find(options.ContentDir, Environment.CurrentDirectory, AppContext.BaseDirectory);

    internal static RaylibBackend OpenBackend(RaylibWindowOptions window, bool audio = true)
    {
        try
        {
            return new RaylibBackend(window, audio);
        }
        catch (InvalidOperationException e)
        {
            throw new WindowUnavailableException(e.Message, e);
        }
    }

    private static void OpenLog(string dataDir)
    {
        try
        {
            Log.OpenFile(Path.Combine(dataDir, "Farmstead.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file in {dataDir}: {e.Message}");
        }
    }
}
