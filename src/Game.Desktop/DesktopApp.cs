using Farmstead.Desktop.Bench;
using Farmstead.Engine.Content;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Raylib;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Server;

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
                BenchKind.Farm => FarmBench.Run(options.BenchCount, output),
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

        string? standaloneKey = null;
        if (options.Server != null && (standaloneKey = StandaloneKey.Read(Environment.GetEnvironmentVariable, out var keyProblem)) == null)
        {
            errors.WriteLine(keyProblem);
            return ExitUsage;
        }

        var dataDir = Path.GetFullPath(options.DataDir ?? UserDataFolder.Default());
        var madeNow = !Directory.Exists(dataDir);
        Directory.CreateDirectory(dataDir);
        if (madeNow || options.DataDir == null) UserDataFolder.KeepPrivate(dataDir);
        OpenLog(dataDir);
        GameServer? server = null;
        Task<GameServer>? starting = null;
        try
        {
            Log.Info($"Farmstead starting: content {content}, data {dataDir}{(options.Server != null ? $", server {options.Server}" : "")}.");
            // The embedded server starts while the window opens and the fonts load.
            var phases = System.Diagnostics.Stopwatch.StartNew();
            starting = options.Server == null ? EmbeddedServer.StartAsync(dataDir) : null;
            var catalogs = Task.Run(() => GameCatalogs.Load(new ContentResources(content)));
            var faces = Task.Run(() => DesktopFonts.Rasterize(new ContentResources(content)));
            // Multisampling doubles the cost of drawing in software GL and does nothing for textured sprites.
            using var backend = OpenBackend(new RaylibWindowOptions { Msaa = false });
            var window = phases.Elapsed.TotalSeconds;
            using var host = new EngineHost(backend, new EngineOptions { ContentRoot = content, UserDataDir = dataDir, CredentialKeys = CredentialKeys.All });
            // The game's services live with the host: the data hub takes the catalogues read ahead as it wakes.
            GameServices.Of(host).State.PreloadedCatalogs = catalogs;
            var fonts = DesktopFonts.Load(backend.RaylibGraphics, faces.GetAwaiter().GetResult());
            // Rasterising the faces freed thousands of glyph pictures in the middle of the native heap.
            LoadingGarbage.Release();
            UiFonts.Use(fonts.Regular, fonts.Bold);
            var fontsUp = phases.Elapsed.TotalSeconds;
            DesktopPlatform.Install(host, options, fonts, dataDir);
            server = Connect(options, starting, standaloneKey);
            var serverUp = phases.Elapsed.TotalSeconds;
            GameScenes.Register(host);
            DesktopScenes.Register(host, fonts.Regular, fonts.Bold);
            if (!host.Scenes.IsRegistered(options.Scene))
            {
                errors.WriteLine($"No scene named '{options.Scene}'.");
                return ExitUsage;
            }
            UILoadGame.AutoGuest = options.Guest;
            UILoadGame.AutoProvider = options.SignIn ?? "";
            host.Scenes.LoadNow(options.Scene);
            Log.Info(FormattableString.Invariant($"Farmstead start-up: window {window:0.000} s, fonts {fontsUp - window:0.000} s, server {serverUp - fontsUp:0.000} s, first scene {phases.Elapsed.TotalSeconds - serverUp:0.000} s."));

            var raylibWindow = backend.RaylibWindow;
            using var signals = new StopSignals(host);
            long frames;
            using var timed = options.Seconds != null || options.Until != null
                ? new TimedExit(host, raylibWindow, options.Seconds, options.Until, options.Screenshot)
                : null;
            if (options.Screenshot != null && timed == null && options.FrameLimit is { } limit)
            {
                // The last frame is kept as it is drawn: what a buffer holds after it was shown is up to the driver.
                frames = FrameLoop.Run(host, raylibWindow, limit - 1);
                raylibWindow.CaptureNextFrame();
                frames += FrameLoop.Run(host, raylibWindow, 1);
            }
            else
            {
                frames = FrameLoop.Run(host, raylibWindow, options.FrameLimit);
            }
            Log.Info($"Farmstead ran {frames} frames.");
            if (timed is { GaveUp: true })
            {
                errors.WriteLine($"The game did not reach the screen '{options.Until}' within {options.Seconds} s.");
                return ExitFailed;
            }
            if (options.Screenshot != null)
            {
                var written = timed != null ? timed.ScreenshotWritten ?? backend.Window.SaveScreenshot(options.Screenshot) : backend.Window.SaveScreenshot(options.Screenshot);
                if (!written)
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
            // A start that failed later (no window) still has a server to stop.
            if (server == null && starting != null) server = Started(starting);
            if (server != null) server.StopAsync().GetAwaiter().GetResult();
            Log.CloseFile();
        }
    }

    private static GameServer? Started(Task<GameServer> starting)
    {
        try
        {
            return starting.Wait(TimeSpan.FromSeconds(10)) ? starting.Result : null;
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>Points the game at its server: the embedded one once it has started, or the one named on the command line.</summary>
    private static GameServer? Connect(DesktopOptions options, Task<GameServer>? starting, string? standaloneKey)
    {
        if (starting == null)
        {
            BackendSession.BaseAddress = options.Server!.ToString();
            // A standalone server checks the sync key it was started with; the game never carries one built in.
            BackendSession.ApiKey = standaloneKey ?? "";
            // Its cloud root is asked of it before the first record is read (brae/cloudRoot); the configuration comes
            // from it as from the embedded one.
            GameServices.Current.Online.CloudRootPending = true;
            return null;
        }
        try
        {
            var server = starting.GetAwaiter().GetResult();
            BackendSession.BaseAddress = server.BaseAddress.ToString();
            BackendSession.ApiKey = server.ApiKey;
            QuillFireBase.RootSegment = server.CloudRoot;
            Log.Info($"Farmstead server on {server.BaseAddress}.");
            return server;
        }
        catch (Exception e)
        {
            // The game still starts: its loading screen shows the error panel, as with a server that is away.
            Log.Exception("Farmstead could not start its server", e);
            return null;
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
        // Debug lines carry whole records; a developer tracing a fault asks for them, nobody else gets them.
        Log.DebugEnabled = Environment.GetEnvironmentVariable("FARMSTEAD_LOG_DEBUG") == "1";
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
