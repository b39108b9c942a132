using System.Runtime.InteropServices;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The game's sound through the real raylib audio: into an ALSA device made of a file sink, and without any device at all.
/// </summary>
public sealed class SoundOutputTests
{
    // Only guards against a run that never makes a sound; the loading loop starts within the first second or two.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>Skips where the ALSA library is missing, except on CI, which installs it.</summary>
    private static void RequireAlsa()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip.If(true, "ALSA is Linux's sound system.");
        }
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            NativeLibrary.Free(alsa);
            return;
        }
        if (System.Environment.GetEnvironmentVariable("CI") == "true") Assert.Fail("CI must install libasound2.");
        Skip.If(true, "No ALSA library (libasound2).");
    }

    [SkippableFact]
    public void The_loading_loop_reaches_an_alsa_device_as_sound()
    {
        DesktopProcess.RequireDisplay();
        RequireAlsa();
        using var temp = new TempFolder();
        string output;
        using (var sink = new AlsaFileSink(temp.Path, soundSeconds: 0.5))
        {
            // The game would leave by itself after a minute; it is stopped as soon as its sound has come through.
            using var game = DesktopProcess.Start(temp.Path, sink.Environment, "--data", temp.File("data"), "--seconds", "60");
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            var exited = new ManualResetEventSlim();
            game.EnableRaisingEvents = true;
            game.Exited += (_, _) => exited.Set();
            if (game.HasExited) exited.Set();
            WaitHandle.WaitAny([sink.Heard.WaitHandle, exited.WaitHandle], Limit);
            var heard = sink.Heard.IsSet;
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            output = stdout.Result + stderr.Result;
            Assert.True(heard, "no sound reached the device" + (exited.IsSet ? $" (the game ended with {game.ExitCode})" : "") + "\n" + output);
        }

        var (seconds, format) = AlsaFileSink.SoundIn(temp.File("recording.wav"));
        Assert.True(seconds >= 0.5, $"{seconds:0.00} s of sound in the recording ({format})");
        Assert.DoesNotContain("no playback device", output);
    }

    [SkippableFact]
    public void Without_a_sound_card_the_game_runs_silent_and_alsa_prints_nothing()
    {
        DesktopProcess.RequireDisplay();
        RequireAlsa();
        using var temp = new TempFolder();
        // An ALSA configuration with no device in it is a machine without a sound card.
        var config = temp.File("asound.conf");
        File.WriteAllText(config, "");
        var environment = new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = config,
            ["PULSE_SERVER"] = "unix:" + temp.File("no-sound-server"),
        };

        var run = DesktopProcess.Run(temp.Path, environment, "--data", temp.File("data"), "--seconds", "2");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.Contains("RaylibAudio: no playback device; the game runs silent.", File.ReadAllText(temp.File("data/Farmstead.log")));
    }
}
