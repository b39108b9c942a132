namespace Farmstead.Game.State;

/// <summary>Progress of the first-play tutorial.</summary>
[Serializable]
public class QuillDataTutorial
{
    public int stepTutorial;
    public int stepTutorialCurrent;
    public bool IsTutorial = true;

    /// <summary>
    /// True while the tutorial runs and its talk bubble is still writing: input everywhere waits for it. The
    /// bubble answers through the game services' link; with no bubble there is nothing to wait for.
    /// </summary>
    public bool isTutorialStop() => IsTutorial && !(GameServices.Running?.DataLinks.TalkTextLoaded() ?? true);
}
