using Farmstead.Engine.Audio;

namespace Farmstead.Game.Framework;

/// <summary>
/// Sound effects by name from "Sounds/", the music loop of the screen shown (from "music/"), and the music and effect
/// volumes that follow the player's switches. One instance, made in the loading scene, kept across scene loads.
/// </summary>
public class QuillAudio : Component
{
    public const float OnVolume = 0.6f;

    public static QuillAudio? mIns => GameServices.Instance<QuillAudio>();

    /// <summary>Loaded effects by name; a name is looked up once it has a sound.</summary>
    public static Dictionary<string, Sound> allSounds => GameServices.Current.Framework.Sounds;

    /// <summary>Volume of the music source.</summary>
    public float mMusic;

    /// <summary>Volume of the effect source.</summary>
    public float mSound;
    public string soundPath = "Sounds";
    public string musicPath = "music";

    /// <summary>The name of the loop the music source plays; empty while none does.</summary>
    public string mMusicName = "";

    /// <summary>The loaded player's music switch; on while no player is loaded.</summary>
    public static bool IsMusic
    {
        get => GameData.mPlayer()?.isMusic ?? true;
        set
        {
            if (GameData.mPlayer() is { } p) p.isMusic = value;
        }
    }

    /// <summary>The loaded player's sound switch; on while no player is loaded.</summary>
    public static bool IsSound
    {
        get => GameData.mPlayer()?.isSound ?? true;
        set
        {
            if (GameData.mPlayer() is { } p) p.isSound = value;
        }
    }

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        mmmAudioLoads();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        // The sounds belong to the audio device of the host that is going away.
        allSounds.Clear();
    }

    /// <summary>Sets both volumes from the switches: 0.6 when on, 0 when off.</summary>
    public static void mmmAudioLoads()
    {
        if (mIns == null) return;
        mIns.mMusic = IsMusic ? OnVolume : 0f;
        mIns.mSound = IsSound ? OnVolume : 0f;
        EngineHost.Current?.Backend.Audio.SetMusicVolume(mIns.mMusic);
    }

    /// <summary>Plays an effect once, over any still playing; nothing with the sound switch off or no such sound.</summary>
    public static void Play(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !IsSound || mIns == null) return;
        var host = EngineHost.Current;
        if (host == null) return;
        if (!allSounds.TryGetValue(fileName, out var sound))
        {
            var loaded = host.Assets.Sound(mIns.soundPath + "/" + fileName);
            if (loaded == null) return;
            allSounds[fileName] = sound = loaded;
        }
        host.Backend.Audio.Play(sound, mIns.mSound);
    }

    /// <summary>Stops an effect still playing; nothing when it was never loaded.</summary>
    public static void Stop(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || mIns == null || EngineHost.Current is not { } host) return;
        if (allSounds.TryGetValue(fileName, out var sound)) host.Backend.Audio.Stop(sound);
    }

    /// <summary>
    /// Loops a tune on the music source at the music volume; the tune already playing goes on undisturbed, and with
    /// the music switch off it plays silently, so switching it on brings it in where it is. Nothing when there is no such tune.
    /// </summary>
    public static void PlayMusic(string? name)
    {
        if (string.IsNullOrEmpty(name) || mIns == null) return;
        var host = EngineHost.Current;
        if (host == null || mIns.mMusicName == name) return;
        var music = host.Assets.Sound(mIns.musicPath + "/" + name);
        if (music == null) return;
        host.Backend.Audio.PlayMusic(music, mIns.mMusic, loop: true);
        mIns.mMusicName = name;
    }
}
