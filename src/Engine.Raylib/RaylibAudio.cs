/*
 * Plays short sounds and one streamed tune at a time through raylib. LoadSound wraps a RaylibClip
 * in the Sound it returns, and the play and stop methods get it back from the handle, ignoring a
 * Sound without one. IsAvailable guards the raylib calls after start-up. Update has to be called
 * regularly while music plays, because it feeds the stream.
 */
using Farmstead.Engine.Audio;
using Farmstead.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Engine.Raylib;

/// <summary>Sound through raylib's mixer. Without a playback device it stays silent: every call is accepted and does nothing.</summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    // Short clips are decoded as they load, so the first play does not stall; longer files (the music loops, which
    // are streamed) wait until they are needed.
    private const int DecodeAtLoadBytes = 192 * 1024;

    private readonly List<RaylibClip> _clips = new();
    /// <summary>
    /// The tune Update feeds, or null when none is playing.
    /// </summary>
    private RaylibClip? _music;
    private float _musicVolume = 1f;
    private bool _disposed;

    /// <summary>Opens the default playback device; pass false to stay silent without trying.</summary>
    public RaylibAudio(bool openDevice = true)
    {
        if (!openDevice) return;
        AlsaErrors.Silence();
        RL.InitAudioDevice();
        IsAvailable = RL.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("RaylibAudio: no playback device; the game runs silent.");
        }
    }

    public bool IsAvailable { get; private set; }

    public Sound? LoadSound(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The type is checked before the device, so unrecognised data gives null on a silent
        // machine too, while recognised data gives a Sound with no clip.
        var type = AudioFileType.Of(data);
        if (type == null) return null;
        if (!IsAvailable) return new Sound(name, null);

        var clip = new RaylibClip(name, data, type);
        // A file of exactly 196,608 bytes is still decoded here; a larger one skips EnsureClip, so
        // a decoding failure shows up only when it is played.
        if (data.Length <= DecodeAtLoadBytes && !clip.EnsureClip())
        {
            Log.Warning($"RaylibAudio: could not decode sound '{name}'.");
            return null;
        }
        _clips.Add(clip);
        return new Sound(name, clip);
    }

    public void Play(Sound sound, float volume)
    {
        if (!IsAvailable || sound?.Handle is not RaylibClip clip) return;
        if (!clip.EnsureClip()) return;
        var voice = clip.FreeVoice();
        RL.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(voice);
    }

    public void Stop(Sound sound)
    {
        if (!IsAvailable || sound?.Handle is not RaylibClip clip) return;
        clip.StopVoices();
    }

    public void PlayMusic(Sound sound, float volume, bool loop)
    {
        if (!IsAvailable || sound?.Handle is not RaylibClip clip) return;
        if (_music != null && _music != clip) RL.StopMusicStream(_music.Music);
        // Cleared before the new stream is opened, so a failure leaves Update nothing to feed.
        _music = null;
        if (!clip.EnsureMusic())
        {
            Log.Warning($"RaylibAudio: could not stream music '{clip.Name}'.");
            return;
        }
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        clip.Music.Looping = loop;
        // Stopping rewinds the stream, so asking for the tune already playing starts it again from
        // the beginning.
        RL.StopMusicStream(clip.Music);
        RL.SetMusicVolume(clip.Music, _musicVolume);
        RL.PlayMusicStream(clip.Music);
        _music = clip;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (IsAvailable && _music != null) RL.SetMusicVolume(_music.Music, _musicVolume);
    }

    public void StopMusic()
    {
        if (!IsAvailable || _music == null) return;
        RL.StopMusicStream(_music.Music);
        _music = null;
    }

    public void Update()
    {
        if (!IsAvailable || _music == null) return;
        RL.UpdateMusicStream(_music.Music);
        // A tune played once stops by itself at its end.
        if (!RL.IsMusicStreamPlaying(_music.Music)) _music = null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsAvailable) return;
        // Music stops and the clips are released while the device is still open; clearing
        // IsAvailable afterwards turns later calls into silent ones.
        StopMusic();
        foreach (var c in _clips) c.Dispose();
        _clips.Clear();
        RL.CloseAudioDevice();
        IsAvailable = false;
    }
}
