using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// What a loaded sound holds in raylib: the file bytes, the decoded clip for effects (with a few aliases so a
/// clip can overlap itself) and, once played as music, a stream that reads from a native copy of the bytes.
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    private const int MaxVoices = 4;

    private readonly List<RlSound> _voices = new();
    private bool _clipFailed;
    private bool _musicFailed;
    private byte* _musicBytes;

    public RaylibClip(string name, byte[] data, string fileType)
    {
        Name = name;
        Data = data;
        FileType = fileType;
    }

    public string Name { get; }
    public byte[] Data { get; }
    public string FileType { get; }

    public Music Music;
    public bool HasMusic { get; private set; }

    /// <summary>Decodes the whole file into a playable clip once; false when it cannot be decoded.</summary>
    public bool EnsureClip()
    {
        if (_voices.Count > 0) return true;
        if (_clipFailed) return false;
        var wave = RL.LoadWaveFromMemory(FileType, Data);
        if (!RL.IsWaveValid(wave))
        {
            _clipFailed = true;
            return false;
        }
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound))
        {
            _clipFailed = true;
            return false;
        }
        _voices.Add(sound);
        return true;
    }

    /// <summary>A voice of this clip that is not playing, or the first one when all are busy.</summary>
    public RlSound FreeVoice()
    {
        foreach (var v in _voices)
            if (!RL.IsSoundPlaying(v)) return v;
        if (_voices.Count < MaxVoices)
        {
            var alias = RL.LoadSoundAlias(_voices[0]);
            _voices.Add(alias);
            return alias;
        }
        return _voices[0];
    }

    /// <summary>Opens the music stream once; false when the file cannot be streamed.</summary>
    /// <summary>Silences every voice of this clip that is still playing.</summary>
    public void StopVoices()
    {
        foreach (var v in _voices)
        {
            if (RL.IsSoundPlaying(v)) RL.StopSound(v);
        }
    }

    public bool EnsureMusic()
    {
        if (HasMusic) return true;
        if (_musicFailed) return false;
        // The stream decodes from this memory while it plays, so it must stay put and alive: a native copy.
        _musicBytes = (byte*)NativeMemory.Alloc((nuint)Data.Length);
        Data.AsSpan().CopyTo(new Span<byte>(_musicBytes, Data.Length));
        Music music;
        fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(FileType + "\0"))
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, _musicBytes, Data.Length);
        if (!RL.IsMusicValid(music))
        {
            NativeMemory.Free(_musicBytes);
            _musicBytes = null;
            _musicFailed = true;
            return false;
        }
        Music = music;
        HasMusic = true;
        return true;
    }

    public void Dispose()
    {
        // Aliases share the first voice's samples, so they go first.
        for (var i = _voices.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(_voices[i]);
        if (_voices.Count > 0) RL.UnloadSound(_voices[0]);
        _voices.Clear();
        if (HasMusic)
        {
            RL.UnloadMusicStream(Music);
            HasMusic = false;
        }
        if (_musicBytes != null)
        {
            NativeMemory.Free(_musicBytes);
            _musicBytes = null;
        }
    }
}
