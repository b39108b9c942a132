using Farmstead.Engine.Audio;

namespace Farmstead.Engine.Headless;

/// <summary>An audio device with no output that remembers what it was asked to play.</summary>
public sealed class SilentAudio : IAudioDevice
{
    public bool IsAvailable => false;
    public List<string> Played { get; } = new();
    /// <summary>Every tune started, in order; <see cref="Music"/> is the one playing.</summary>
    public List<string> MusicPlayed { get; } = new();
    public string? Music { get; private set; }
    public float MusicVolume { get; private set; }

    public Sound? LoadSound(byte[] data, string name) => data.Length == 0 ? null : new Sound(name, null);
    public void Play(Sound sound, float volume) => Played.Add(sound.Name);
    /// <summary>Every effect stopped, in order.</summary>
    public List<string> Stopped { get; } = new();
    public void Stop(Sound sound) => Stopped.Add(sound.Name);

    public void PlayMusic(Sound sound, float volume, bool loop)
    {
        Music = sound.Name;
        MusicVolume = volume;
        MusicPlayed.Add(sound.Name);
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void StopMusic() => Music = null;
    public void Update() { }
}
