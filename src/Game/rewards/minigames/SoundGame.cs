namespace Farmstead.Game.Rewards;

/// <summary>
/// The mini-games' shared sound player: it plays the spinning sound once and stops it when the game stands.
/// One on the farm screen.
/// </summary>
public class SoundGame : Component
{
    public static SoundGame? instance => GameServices.Instance<SoundGame>();

    /// <summary>The effect this player is playing now; empty when it stands.</summary>
    public string source = "";

    /// <summary>The spinning sound.</summary>
    public string audioClip = "wheel_rotate";

    protected override void Start() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        if (instance == this) GameServices.Running?.Unregister(this);
    }

    /// <summary>Plays the spinning sound once.</summary>
    public void PlaySound()
    {
        source = audioClip;
        QuillAudio.Play(audioClip);
    }

    /// <summary>Stops what this player plays.</summary>
    public void StopSound()
    {
        if (source.Length == 0) return;
        QuillAudio.Stop(source);
        source = "";
    }
}
