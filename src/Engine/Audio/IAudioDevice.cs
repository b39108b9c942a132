namespace Farmstead.Engine.Audio;

/// <summary>Sound output. A device without sound hardware still accepts every call and plays nothing.</summary>
public interface IAudioDevice
{
    /// <summary>False when no output exists and the device is silent.</summary>
    bool IsAvailable { get; }

    /// <summary>Decodes a sound file (WAV, OGG, MP3); null when it cannot be read.</summary>
    Sound? LoadSound(byte[] data, string name);
    void Play(Sound sound, float volume);
    /// <summary>Stops every playing copy of an effect started with <see cref="Play"/>.</summary>
    void Stop(Sound sound);
    void PlayMusic(Sound sound, float volume, bool loop);
    void SetMusicVolume(float volume);
    void StopMusic();
    /// <summary>Called once per frame so streamed music keeps playing.</summary>
    void Update();
}
