/*
 * Checks the sound code from recognising a file to playing it, and then the sound files that ship
 * with the game. The type tests feed only leading bytes to AudioFileType, while the RaylibAudio
 * tests load a clip built in memory by SilentWav, so they need no content folder. The shipping
 * test does need one: it gathers names from NamedSounds and the prefab catalogue, then measures
 * each file through Decode, which uses raylib directly without opening an audio device.
 */
using System.Text;
using System.Text.Json;
using Farmstead.Desktop;
using Farmstead.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Desktop.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// Latin1 turns each character up to U+00FF into the one byte of the same value, so the strings
    /// spell exact file starts. FF FB is an MP3 frame header; FF E0 has the sync bits too, but its
    /// layer bits are the reserved 00, so it must give null. A RIFF file counts only when WAVE
    /// follows the size.
    /// </summary>
    [Theory]
    [InlineData("RIFF\0\0\0\0WAVEfmt ", ".wav")]
    [InlineData("OggS\0\u0002", ".ogg")]
    [InlineData("ID3\u0004\0", ".mp3")]
    [InlineData("qoaf\0\0", ".qoa")]
    [InlineData("\u00FF\u00FB\u0090\0", ".mp3")]
    [InlineData("\u00FF\u00E0\0\0", null)]
    [InlineData("RIFF\0\0\0\0AVI LIST", null)]
    [InlineData("<html>", null)]
    [InlineData("", null)]
    public void Sound_files_are_known_by_their_first_bytes(string start, string? expected) =>
        Assert.Equal(expected, AudioFileType.Of(Encoding.Latin1.GetBytes(start)));

    [Fact]
    public void Sounds_load_and_play_whether_or_not_the_machine_has_an_audio_device()
    {
        using var audio = new RaylibAudio();

        // Unrecognised bytes must give null, not an exception.
        Assert.Null(audio.LoadSound(Encoding.ASCII.GetBytes("not a sound"), "junk"));
        var click = audio.LoadSound(SilentWav(), "click");
        Assert.NotNull(click);

        // Without a device these are no-ops; with one they play a tenth of a second of silence.
        audio.Play(click!, 0.5f);
        // A volume above 1 must be accepted as well.
        audio.Play(click!, 2f);
        audio.PlayMusic(click!, 0.3f, loop: true);
        audio.SetMusicVolume(0.1f);
        // Update runs once with music started and once after the stop, so both states are covered.
        audio.Update();
        audio.StopMusic();
        audio.Update();
    }

    [Fact]
    public void A_device_opened_silent_accepts_everything_and_reports_itself_unavailable()
    {
        using var audio = new RaylibAudio(openDevice: false);
        var sound = audio.LoadSound(SilentWav(), "click");

        Assert.False(audio.IsAvailable);
        Assert.NotNull(sound);
        audio.Play(sound!, 1f);
        audio.PlayMusic(sound!, 1f, loop: false);
        audio.Update();
        audio.StopMusic();
    }

    // The effects the game's code plays, the clearing tools' sounds and those of the mini-games; the animals' come from the catalogue.
    private static readonly string[] NamedSounds =
    [
        "tap", "sfxOpenPopup", "sfxHarvest", "sfxClickRewardVideo", "sell", "sfxCar", "beep", "firework", "sfxLevelUp",
        "shine_short", "SingleWaveLoop", "hammer", "saw", "shovel", "wheel_rotate", "slots_spin_stop", "wheel_win",
    ];

    [Fact]
    public void Every_sound_the_game_names_ships_as_a_short_clip_and_each_loop_as_a_tune_of_twenty_to_forty_seconds()
    {
        var content = ContentLocator.Find(null, AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no content folder");
        using var prefabs = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "catalog", "prefabs.json")));
        var animals = prefabs.RootElement.GetProperty("arrBuildingPrefab").EnumerateArray()
            .Select(p => p.GetProperty("nameSound").GetString()).Where(n => !string.IsNullOrEmpty(n)).ToArray();
        // Without this, a catalogue with only empty sound names would leave the animals unchecked
        // and the test would still pass.
        Assert.NotEmpty(animals);

        foreach (var name in NamedSounds.Concat(animals!))
        {
            var (seconds, _) = Decode(Path.Combine(content, "Sounds", name + ".ogg"));
            Assert.InRange(seconds, 0.03, 4.0);
        }
        foreach (var name in new[] { "loading", "farm" })
        {
            var (seconds, channels) = Decode(Path.Combine(content, "music", name + ".ogg"));
            Assert.InRange(seconds, 20.0, 40.0);
            Assert.Equal(2u, channels);
        }
    }

    private static (double Seconds, uint Channels) Decode(string file)
    {
        Assert.True(File.Exists(file), "missing " + file);
        // The wave lives in native memory that the garbage collector does not free, so the
        // validity check sits inside the try and a failed assert still unloads it.
        var wave = RL.LoadWaveFromMemory(".ogg", File.ReadAllBytes(file));
        try
        {
            Assert.True(RL.IsWaveValid(wave), "cannot decode " + file);
            // raylib counts frames here (one sample per channel).
            return ((double)wave.SampleCount / wave.SampleRate, wave.Channels);
        }
        finally
        {
            RL.UnloadWave(wave);
        }
    }

    /// <summary>A tenth of a second of 8 kHz, 16-bit mono silence.</summary>
    private static byte[] SilentWav()
    {
        // 800 samples at 8000 a second last 0.1 s. At two bytes each they fill 1600 bytes.
        const int samples = 800;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own eight leading bytes: 36 of remaining header plus 1600
        // of samples gives 1636, for a file of 1644 bytes.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second: 8000 samples × 1 channel × 2 bytes. It must change together with the
        // rate, channels or sample width.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }
}
