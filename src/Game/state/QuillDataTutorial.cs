namespace Farmstead.Game.State;

/// <summary>Progress of the first-play tutorial.</summary>
[Serializable]
public class QuillDataTutorial
{
    public int stepTutorial;
    public int stepTutorialCurrent;
    public bool IsTutorial = true;

    /// <summary>
    /// Whether the tutorial's talk bubble has finished writing its text. The tutorial plugs in here; until it
    /// exists there is no bubble to wait for.
    /// </summary>
    public static Func<bool>? TalkTextLoaded { get; set; }

    /// <summary>True while the tutorial runs and its talk bubble is still writing: input everywhere waits for it.</summary>
    public bool isTutorialStop() => IsTutorial && !(TalkTextLoaded?.Invoke() ?? true);
}
